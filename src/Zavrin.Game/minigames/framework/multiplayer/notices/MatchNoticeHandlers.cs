using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

// The match notices that may come over the realtime connection too: questions, answers, results, and the way back
// into a room that is still running.

/// <summary>The next question. One that cannot be read still reaches the quiz arena, which leaves the match.</summary>
[EventMessageHandler(NotifyType.N_GAME_QUESTION)]
public sealed class GameQuestionHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        SingleQuestionResponse? body = null;
        try
        {
            body = SocketCommon.ParseObjectSocket<SingleQuestionResponse>(message.Data);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException)
        {
            RealtimeMainThread.Post(() => Debugger.LogTCP("N_GAME_QUESTION: Parse data fail :" + e.Message));
        }
        HandleReponse(body);
        return RoomNotices.Done;
    }

    private static void HandleReponse(SingleQuestionResponse? body) =>
        RealtimeMainThread.Post(() =>
        {
            if (body is not null)
                Debugger.LogTCP("N_GAME_QUESTION: " + WireJson.Describe(body));
            (MultiplayerGameBase.instance as IQuestionMatch)?.GameNextQuestion(body);
        });
}

/// <summary>Someone answered the question.</summary>
[EventMessageHandler(NotifyType.N_ANSWER_QUESTION)]
public sealed class GameAnswerQuestionHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandleReponse(SocketCommon.ParseObjectSocket<SingleAnswerQuestionResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandleReponse(SingleAnswerQuestionResponse? body) =>
        RoomNotices.Post("N_ANSWER_QUESTION: ", body, b => (MultiplayerGameBase.instance as IAnsweredQuestionMatch)?.AnswerQuestion(b.UserId, b.Id));
}

/// <summary>The result of the question.</summary>
[EventMessageHandler(NotifyType.N_GAME_QUESTION_RESULT)]
public sealed class GameQuestionResultHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandleReponse(SocketCommon.ParseObjectSocket<ResultQuestionResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandleReponse(ResultQuestionResponse? body) =>
        RoomNotices.Post("N_GAME_QUESTION_RESULT: ", body, b => (MultiplayerGameBase.instance as IQuestionMatch)?.GameQuestionResult(b));
}

/// <summary>
/// The player's room is still running (after a new realtime connection): back into its scene when the player is
/// elsewhere, then into the room; a closed or finished room is gone and changes nothing.
/// </summary>
[EventMessageHandler(NotifyType.N_GAME_RECONNECT_ROOM)]
public sealed class ReconnectRoomHandler : BaseHandler
{
    public const string WaitReconnectKey = "WaitReconnect";

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var body = SocketCommon.ParseObjectSocket<RoomInfoResponse>(message.Data);
        if (body is null || body.Status is RoomStatus.Close or RoomStatus.Finish)
            return RoomNotices.Done;
        HandlePlayerJoinRoom(body);
        return RoomNotices.Done;
    }

    private static void HandlePlayerJoinRoom(RoomInfoResponse body) =>
        RealtimeMainThread.Post(() =>
        {
            RoomNotices.Log("N_GAME_RECONNECT_ROOM: ", body);
            if (MultiplayerGameBase.instance is { } game)
                Rejoin(game, body, "MultiplayerGameBase ReconnectJoinRoom error ");
            else
                UserJoinRoom(body);
        });

    /// <summary>The player is outside the game: its scene opens alone behind the loading screen, then the room.</summary>
    private static void UserJoinRoom(RoomInfoResponse body)
    {
        var scene = Utils.GetSceneNameConfigByGameType(body.GameType);
        if (scene.Length == 0)
            return;
        SceneGameManager.Instance.LoadSceneWithLoading(scene, LoadSceneMode.Single, () =>
        {
            Debugger.Log("ReconnectRoom loaded " + body.RoomId, LogLevel.NORMAL);
            if (MultiplayerGameBase.instance is { } loaded)
                Rejoin(loaded, body, "MultiplayerGameBase ReconnectJoinRoom ");
            LoadingProcess.Instance.SetActive(false);
            PopupManager.Instance.HideLoading(WaitReconnectKey);
        }, true, false).Forget("Returning to the room");
    }

    private static void Rejoin(MultiplayerGameBase game, RoomInfoResponse body, string failure)
    {
        try
        {
            game.ReconnectJoinRoom(body, body.GameType);
        }
        catch (Exception e)
        {
            Debugger.Log(failure + e, LogLevel.ERROR);
        }
    }
}

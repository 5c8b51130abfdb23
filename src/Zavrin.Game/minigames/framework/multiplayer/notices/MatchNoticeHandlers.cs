using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;
using Zavrin.SslSocket.Common;

namespace Zavrin.SslSocket.Handler;

// The match notices that may come over the realtime connection too: questions, answers, results, and the way back
// into a room that is still running.

/// <summary>The next question. One that cannot be read still reaches the game, which leaves the match.</summary>
[EventMessageHandler(NotifyType.N_GAME_QUESTION)]
public sealed class GameQuestionHandler : BaseHandler
{
    public override Task<bool> Handle(Request.NotifyMessage message, TcpSocket? session)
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
        RealtimeMainThread.Post(() =>
        {
            if (body is not null)
                Debugger.LogTCP("N_GAME_QUESTION: " + WireJson.Describe(body));
            (MultiplayerGameBase.instance as IQuestionMatch)?.GameNextQuestion(body);
        });
        return Task.FromResult(true);
    }
}

/// <summary>Someone answered the question.</summary>
[EventMessageHandler(NotifyType.N_ANSWER_QUESTION)]
public sealed class GameAnswerQuestionHandler : NoticeHandler<SingleAnswerQuestionResponse>
{
    protected override ValueTask Apply(SingleAnswerQuestionResponse body)
    {
        RoomNotices.Log("N_ANSWER_QUESTION: ", body);
        (MultiplayerGameBase.instance as IAnsweredQuestionMatch)?.AnswerQuestion(body.UserId, body.Id);
        return default;
    }
}

/// <summary>The result of the question.</summary>
[EventMessageHandler(NotifyType.N_GAME_QUESTION_RESULT)]
public sealed class GameQuestionResultHandler : NoticeHandler<ResultQuestionResponse>
{
    protected override ValueTask Apply(ResultQuestionResponse body)
    {
        RoomNotices.Log("N_GAME_QUESTION_RESULT: ", body);
        (MultiplayerGameBase.instance as IQuestionMatch)?.GameQuestionResult(body);
        return default;
    }
}

/// <summary>
/// The player's room is still running (after a new realtime connection): back into its scene when the player is
/// elsewhere, then into the room; a closed or finished room is gone and changes nothing.
/// </summary>
[EventMessageHandler(NotifyType.N_GAME_RECONNECT_ROOM)]
public sealed class ReconnectRoomHandler : BaseHandler
{
    public const string WaitReconnectKey = "WaitReconnect";

    public override Task<bool> Handle(Request.NotifyMessage message, TcpSocket? session)
    {
        var body = SocketCommon.ParseObjectSocket<RoomInfoResponse>(message.Data);
        if (body is null || body.Status is RoomStatus.Close or RoomStatus.Finish)
            return Task.FromResult(true);
        RealtimeMainThread.Post(() =>
        {
            RoomNotices.Log("N_GAME_RECONNECT_ROOM: ", body);
            if (MultiplayerGameBase.instance is { } game)
            {
                Rejoin(game, body);
                return;
            }
            var scene = Utils.GetSceneNameConfigByGameType(body.GameType);
            if (scene.Length == 0)
                return;
            SceneGameManager.Instance.LoadSceneWithLoading(scene, LoadSceneMode.Single, () =>
            {
                Debugger.Log("ReconnectRoom loaded " + body.RoomId, LogLevel.NORMAL);
                if (MultiplayerGameBase.instance is { } loaded)
                    Rejoin(loaded, body);
                LoadingProcess.Instance.SetActive(false);
                PopupManager.Instance.HideLoading(WaitReconnectKey);
            }, true, false).Forget("Returning to the room");
        });
        return Task.FromResult(true);
    }

    private static void Rejoin(MultiplayerGameBase game, RoomInfoResponse body)
    {
        try
        {
            game.ReconnectJoinRoom(body, body.GameType);
        }
        catch (Exception e)
        {
            Debugger.Log("MultiplayerGameBase ReconnectJoinRoom " + e, LogLevel.ERROR);
        }
    }
}

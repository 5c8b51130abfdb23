/*
 * Ties each notice of a quiz-arena match to the type of its body and to a call on the live
 * DerevUdeController. RegisterMessageHandler and RegisterActionHandler use the same keys, so a new
 * notice needs an entry in both. Notices that are useless without a body go through Logged, which
 * checks the type, logs and forwards. Question, pause and resume have callbacks of their own,
 * because they reach the arena even when no body of the expected type came.
 */
using System.Net;
using Zavrin.Common;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket;

/// <summary>
/// The game connection of a quiz-arena match and the notices it understands. Each callback logs its notice and hands it
/// to the live arena, when there is one.
/// </summary>
public sealed class TcpSocketGameDerevude : TcpSocketGameBase
{
    public TcpSocketGameDerevude(TlsContext context, string address, int port, Func<bool> hasInternet, string? targetHost = null)
        : base(context, address, port, hasInternet, targetHost)
    {
    }

    public TcpSocketGameDerevude(TlsContext context, IPAddress address, int port, Func<bool> hasInternet)
        : base(context, address, port, hasInternet)
    {
    }

    /// <summary>The resume countdown in whole seconds: the notice's milliseconds, 3 without a body.</summary>
    public static int ResumeSeconds(ResumeGameResponse? body) => body is null ? 3 : body.TimeWaitResume / 1000;

    /// <summary>
    /// Gives the body type of each notice. It assigns a new table before adding to it, so only the
    /// notices listed here are in it afterwards. Pause is registered with the plain ResponseDTO,
    /// since its callback ignores the body.
    /// </summary>
    protected override void RegisterMessageHandler()
    {
        messageHandler = [];
        AddMessageHandler(NotifyType.N_GAME_QUESTION_RESULT, typeof(ResultQuestionResponse));
        AddMessageHandler(NotifyType.N_GAME_LIST_PLAYER, typeof(GamePlayersReponse));
        AddMessageHandler(NotifyType.N_ANSWER_QUESTION, typeof(SingleAnswerQuestionResponse));
        AddMessageHandler(NotifyType.N_GAME_QUESTION, typeof(SingleQuestionResponse));
        AddMessageHandler(NotifyType.N_GAME_USER_CONNECT, typeof(GameUserDisconnect));
        AddMessageHandler(NotifyType.N_CHANGE_TO_VIEWER, typeof(ChangeToViewerResponse));
        AddMessageHandler(NotifyType.N_GAME_PAUSE, typeof(ResponseDTO));
        AddMessageHandler(NotifyType.N_GAME_RESUME, typeof(ResumeGameResponse));
    }

    protected override void RegisterActionHandler()
    {
        actionHandler = [];
        AddActionHandler(NotifyType.N_GAME_QUESTION_RESULT, reply => Logged<ResultQuestionResponse>("N_GAME_QUESTION_RESULT: ", reply, (arena, body) => arena.GameQuestionResult(body)));
        AddActionHandler(NotifyType.N_GAME_LIST_PLAYER, reply => Logged<GamePlayersReponse>("N_GAME_LIST_PLAYER: ", reply, Snapshot));
        AddActionHandler(NotifyType.N_ANSWER_QUESTION, reply => Logged<SingleAnswerQuestionResponse>("N_ANSWER_QUESTION: ", reply, (arena, body) => arena.AnswerQuestion(body.UserId, body.Id)));
        AddActionHandler(NotifyType.N_GAME_QUESTION, reply =>
        {
            // A question without a body still reaches the arena, whose play screen finds nothing to read and leaves.
            if (reply is SingleQuestionResponse body)
                Debugger.LogTCP("N_GAME_QUESTION: " + WireJson.Describe(body));
            // The cast yields null for a reply of another type as well as for no reply, so the
            // arena sees both cases alike.
            DerevUdeController.Instance?.GameNextQuestion(reply as SingleQuestionResponse);
        });
        AddActionHandler(NotifyType.N_GAME_USER_CONNECT, reply => Logged<GameUserDisconnect>("N_GAME_USER_CONNECT: ", reply, (arena, body) => arena.UpdateConnectedStatus(body)));
        AddActionHandler(NotifyType.N_CHANGE_TO_VIEWER, reply => Logged<ChangeToViewerResponse>("N_CHANGE_TO_VIEWER: ", reply, (arena, body) => arena.ChangeToViewer(body)));
        AddActionHandler(NotifyType.N_GAME_PAUSE, _ =>
        {
            Debugger.LogTCP("N_GAME_PAUSE");
            DerevUdeController.Instance?.PauseGame();
        });
        AddActionHandler(NotifyType.N_GAME_RESUME, reply =>
        {
            var body = reply as ResumeGameResponse;
            Debugger.LogTCP("N_GAME_RESUME " + (body is null ? "Null" : WireJson.Describe(body)));
            // A missing body still resumes, with a countdown of 3. Integer division drops the
            // remainder: 2500 ms gives 2, and anything from 0 to 999 ms gives 0.
            DerevUdeController.Instance?.ResumeGame(ResumeSeconds(body));
        });
    }

    /// <summary>The snapshot marks everyone connected (it comes over a live connection) before the arena reads it.</summary>
    private static void Snapshot(DerevUdeController arena, GamePlayersReponse body)
    {
        foreach (var user in body.UserRooms ?? [])
            user.IsConnected = true;
        foreach (var score in body.ScoreState ?? [])
            score.IsConnected = true;
        // Logged has already written this notice under N_GAME_LIST_PLAYER with the flags as
        // received; this second entry shows the body as StartGame gets it, with the flags set.
        Debugger.LogTCP("N_GAME_ROOM_INFO: " + WireJson.Describe(body));
        arena.StartGame(body);
    }

    /// <summary>
    /// A null reply and a reply of another type both fail the test, are logged as "Null" and go no
    /// further. A good body is logged even while no arena is live, and the arena found here is
    /// passed to the callback.
    /// </summary>
    private static void Logged<T>(string prefix, ResponseDTO? reply, Action<DerevUdeController, T> call) where T : ResponseDTO
    {
        if (reply is not T body)
        {
            Debugger.LogTCP(prefix + "Null");
            return;
        }
        Debugger.LogTCP(prefix + WireJson.Describe(body));
        if (DerevUdeController.Instance is { } arena)
            call(arena, body);
    }
}

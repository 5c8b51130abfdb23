using System.Net;
using Zavrin.Common;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket;

/// <summary>
/// The game connection of a typing race: question results, the race as it stands, questions and connection changes.
/// The answer notice is not the race's business (the world does not send it there), so it is not taken.
/// </summary>
public sealed class TcpSocketGameTypingRace : TcpSocketGameBase
{
    public TcpSocketGameTypingRace(TlsContext context, string address, int port, Func<bool> hasInternet, string? host = null)
        : base(context, address, port, hasInternet, host)
    {
    }

    public TcpSocketGameTypingRace(TlsContext context, IPAddress address, int port, Func<bool> hasInternet)
        : base(context, address, port, hasInternet)
    {
    }

    protected override void RegisterMessageHandler()
    {
        base.RegisterMessageHandler();
        AddMessageHandler(NotifyType.N_GAME_QUESTION_RESULT, typeof(ResultQuestionResponse));
        AddMessageHandler(NotifyType.N_GAME_LIST_PLAYER, typeof(GamePlayersReponse));
        AddMessageHandler(NotifyType.N_GAME_QUESTION, typeof(SingleQuestionResponse));
        AddMessageHandler(NotifyType.N_GAME_USER_CONNECT, typeof(GameUserDisconnect));
    }

    protected override void RegisterActionHandler()
    {
        base.RegisterActionHandler();
        AddActionHandler(NotifyType.N_GAME_QUESTION_RESULT, body => Deliver("N_GAME_QUESTION_RESULT", body, (race, data) => race.GameQuestionResult(data)));
        AddActionHandler(NotifyType.N_GAME_LIST_PLAYER, body => Deliver("N_GAME_LIST_PLAYER", body, (race, data) => race.StartGame(data)));
        AddActionHandler(NotifyType.N_GAME_QUESTION, body =>
        {
            // A question without a body says nothing, not even to the log.
            if (body is SingleQuestionResponse question)
                Deliver("N_GAME_QUESTION", question, (race, data) => race.GameNextQuestion(data));
        });
        AddActionHandler(NotifyType.N_GAME_USER_CONNECT, body => Deliver("N_GAME_USER_CONNECT", body, (race, data) => race.UpdateConnectedStatus(data)));
    }

    private static void Deliver(string notify, ResponseDTO? body, Action<TypingRaceMultiplayerControl, ResponseDTO> call)
    {
        if (body is null)
        {
            Debugger.LogTCP(notify + ": Null");
            return;
        }
        Debugger.LogTCP(notify + ": " + WireJson.Describe(body));
        if (TypingRaceMultiplayerControl.Instance is { } race)
            call(race, body);
    }
}

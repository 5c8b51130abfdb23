using Microsoft.Extensions.Logging;
using Zavrin.DerevUde;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of a quiz-arena match whose connections drop under the child: the question with an answer picked; the
/// child back in the same match, held by the world while no child was in it, its countdown, then the question going on
/// with the answer still picked in its place; and the question's result after the child confirms it. Meant for a fresh
/// data folder.
/// </summary>
internal static class ArenaReconnectShotsRun
{
    private const int MaxFrames = 20000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<ArenaReconnectShotDirector>(settings, folder, loggers, log, "Zavrin arena reconnect", MaxFrames, "arena reconnect screenshots");
}

internal sealed class ArenaReconnectShotDirector : ArenaShotScript
{
    private SslSocket.TcpSocket? _dropped;

    private static bool NetworkLostShown => FindObjectsByType<PopupNoticeNetworkLost>().Any(n => !n.IsDestroyed && n.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        QuickPlay();
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && TcpInitialized.Instance.IsIdentifySuccess);
        Wait(90);
        CloseWelcome();
        Task? bought = null;
        Do(() => bought = BuyTickets());
        Until(() => bought!.IsCompleted);
        OpenLobby();
        CreateRoom(questions: 5, () => 4);
        // A bot comes to play with a child alone in a new room.
        Until(() => Arena!.GetPlayerCount() > 1, frames: 3000);
        Wait(30);
        Do(() => Arena!.derevUdeWaitingUI!.btStart!.OnClick.Invoke());
        Until(() => Arena!.Gameplay!.GameObject.ActiveSelf && Answers!.NumberOfAnswers > 0 && !Arena.Gameplay.txtCountDown!.Transform.Parent!.GameObject.ActiveSelf,
            frames: 3000);
        Wait(60);
        // The child picks an answer and has not confirmed it yet.
        Do(() => Answers!.answers[1].btn!.OnClick.Invoke());
        Wait(20);
        Shot("arena-answer-picked");

        // Both connections end at once, as when the network goes away.
        Do(() =>
        {
            _dropped = TcpInitialized.Instance.MainTcp;
            _dropped?.DisconnectAsync();
            Arena!.GameConnection?.DisconnectAsync();
        });
        // Back in the match, which the world held while no child was in it; it goes on after its short countdown.
        Until(() => TcpInitialized.Instance is { IsIdentifySuccess: true, MainTcp: { } again } && again != _dropped
            && Arena?.GameConnection is { IsHandshaked: true } && !NetworkLostShown, frames: 1800);
        Until(() => Arena!.Gameplay!.pauseGameMessage is { ActiveSelf: true } || Arena.Gameplay.resumeGameMessage is { ActiveSelf: true }, frames: 600);
        Shot("arena-back-held");
        Until(() => Arena!.Gameplay!.resumeGameMessage is { ActiveSelf: true }, frames: 600);
        Wait(30);
        Shot("arena-back-resuming");
        Until(() => Arena!.Gameplay!.resumeGameMessage is { ActiveSelf: false } && Arena.GetRoomStatus() == RoomStatus.Playing, frames: 600);
        Wait(30);
        Shot("arena-back-after-drop");
        Do(() => Answers!.btnConfirm!.OnClick.Invoke());
        Until(() => Answers!.answers.Any(a => a.Status == StatusAns.CORRECT), frames: 3000);
        Wait(30);
        Shot("arena-back-result");
        End();
    }
}

using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Async;
using Zavrin.Engine.Runtime;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// One of several game processes playing one quiz-arena room together against a shared world: the first to start
/// opens the room and starts the match once the others are in it, every player answers each question after a short
/// thought, and each logs when the first frame showing a question was drawn (the machine's monotonic clock, the one
/// the world logs its sends with) and the play screen's frame times, in its own folder.
/// </summary>
internal static class ArenaPlayerRun
{
    private const int MaxFrames = 60000;

    public static int Run(AppSettings settings, string folder, int players, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<ArenaPlayerDirector>(settings, folder, loggers, log, "Zavrin arena player", MaxFrames,
            "arena player", director => director.Players = players);
}

internal sealed class ArenaPlayerDirector : ShotScript
{
    /// <summary>The file of a player's question frames: the question's id and the time its first frame was drawn.</summary>
    public const string QuestionFramesFile = "question-frames.tsv";

    /// <summary>The file of a player's play-screen frame times, in milliseconds, one a line.</summary>
    public const string FrameTimesFile = "frame-times.txt";

    private const string JoinedStage = "joined";
    private const string LobbyStage = "lobby";

    private readonly List<float> _frameTimes = [];
    private PlayerRendezvous _rendezvous = null!;
    private FrameMark? _mark;
    private string? _answered;
    private int _thinking;

    public int Players { get; set; } = 1;

    private static bool Settled => !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static MultiplayerGamesScreen? Screen => MultiplayerGamesControler.Instance as MultiplayerGamesScreen;

    private static DerevUdeController? Arena => DerevUdeController.Instance;

    private static DerevUdeGroupAnswers? Answers => Arena?.Gameplay?.derevUdeGroupAnswers;

    protected override void Start()
    {
        _rendezvous = new PlayerRendezvous(Folder);
        _mark = new FrameMark(Path.Combine(Folder, QuestionFramesFile));
        EngineRuntime.Current.AddRenderPass(_mark);
        QuickPlay("Bạn " + Path.GetFileName(Path.GetFullPath(Folder)));
        Until(() => CitySetup.Current is not null && Settled && TcpInitialized.Instance.IsIdentifySuccess, frames: 6000);
        Wait(60);
        CloseWelcome();
        // Creating, joining and starting a room each take an entry ticket: without one the lobby offers the ticket's
        // cart instead of the new room's form, and the world refuses the join.
        Task? bought = null;
        Do(() => bought = ArenaShotDirector.BuyTickets());
        Until(() => bought!.IsCompletedSuccessfully);
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena"));
        Until(() => Screen is { MutiplayerGameSelect.Entries.Count: > 0 } && Settled, frames: 3000);
        Do(() => _rendezvous.Reached(LobbyStage));
        // The room is opened when everyone can come at once, so the world's visitor bot finds a full room of children.
        Until(() => _rendezvous.CountReached(LobbyStage) >= Players, frames: 20000);
        Do(() =>
        {
            if (_rendezvous.IsOwner)
                Screen!.OpenMutiplayerLobby(GameType.DerevUde, null, false);
        });
        Until(() => !_rendezvous.IsOwner || Screen!.MutiplayerLobby is { Rows.Count: > 0 }, frames: 3000);
        Do(() =>
        {
            if (!_rendezvous.IsOwner)
                return;
            var lobby = Screen!.MutiplayerLobby!;
            lobby.CreateRoom();
        });
        Until(() => !_rendezvous.IsOwner || Screen!.MutiplayerLobby!.createPopup is { GameObject.ActiveSelf: true, config: not null }, frames: 3000);
        Do(() =>
        {
            if (!_rendezvous.IsOwner)
                return;
            var create = Screen!.MutiplayerLobby!.createPopup!;
            create.inputName!.Text = "Cả lớp cùng chơi";
            create.numberQuestion = 10;
            create.maxPlayer = Players + 1;
            create.CreateRoom();
        });
        Until(() => _rendezvous.IsOwner || _rendezvous.Room is not null, frames: 6000);
        Do(() =>
        {
            if (!_rendezvous.IsOwner)
                TcpInitialized.Instance.OnPlayerJoinRoom(_rendezvous.Room!, false, string.Empty);
        });
        Until(() => Arena is { derevUdeWaitingUI.IsShown: true } && Settled, frames: 3000);
        Do(() =>
        {
            if (_rendezvous.IsOwner)
                _rendezvous.PublishRoom(Arena!.GetRoomInfo()!.RoomId!);
            else
                _rendezvous.Reached(JoinedStage);
            Arena!.Gameplay!.QuestionShown += _mark.Shown;
        });
        Until(() => !_rendezvous.IsOwner || _rendezvous.CountReached(JoinedStage) >= Players - 1, frames: 6000);
        Wait(60);
        Do(() =>
        {
            if (_rendezvous.IsOwner)
                Arena!.derevUdeWaitingUI!.btStart!.OnClick.Invoke();
        });
        Until(() => Arena!.Gameplay!.GameObject.ActiveSelf, frames: 3000);
        Until(Play, frames: 50000);
        Do(WriteFrameTimes);
        End();
    }

    /// <summary>One frame of the match: each question is answered once after a short thought; done when the match has ended.</summary>
    private bool Play()
    {
        if (Arena is not { } arena || arena.derevudeEndGame!.GameObject.ActiveSelf)
            return true;
        _frameTimes.Add(Zavrin.Engine.Runtime.Time.UnscaledDeltaTime * 1000f);
        if (Answers is not { NumberOfAnswers: > 0 } answers || answers.GetQuestionId() == _answered
            || arena.Gameplay!.txtCountDown!.Transform.Parent!.GameObject.ActiveSelf)
            return false;
        if (_thinking == 0)
            _thinking = Random.Shared.Next(60, 240);
        if (--_thinking > 0)
            return false;
        _answered = answers.GetQuestionId();
        var pick = answers.answers[Random.Shared.Next(answers.NumberOfAnswers)];
        pick.btn!.OnClick.Invoke();
        answers.btnConfirm!.OnClick.Invoke();
        return false;
    }

    private void WriteFrameTimes() => File.WriteAllLines(Path.Combine(Folder, FrameTimesFile),
        _frameTimes.Select(ms => ms.ToString("0.00", CultureInfo.InvariantCulture)));

    /// <summary>
    /// The last pass of a frame: when a question was shown since the last frame, notes the time this frame holding it
    /// finished drawing, just before it goes to the screen.
    /// </summary>
    private sealed class FrameMark(string path) : IRenderPass
    {
        private string? _pending;

        public int Order => int.MaxValue;

        public void Shown(string questionId) => _pending = questionId;

        public void Render(EngineRuntime runtime)
        {
            if (_pending is null)
                return;
            File.AppendAllText(path, _pending + "\t" + Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture) + "\n");
            _pending = null;
        }
    }
}

using System.Globalization;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// One of several game processes racing each other in the typing race against a shared world: each goes from quick
/// play to the race's room screen, all press quick play together so the world seats them in one race, and each types
/// the sentences key by key at its own pace; screenshots of the waiting places, the race mid-way and the podium go to
/// the player's own folder, with the race screen's frame times.
/// </summary>
internal static class RacePlayerRun
{
    private const int MaxFrames = 30000;

    public static int Run(AppSettings settings, string folder, int players, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<RacePlayerDirector>(settings, folder, loggers, log, "Zavrin race player", MaxFrames,
            "race player", director => director.Players = players);
}

internal sealed class RacePlayerDirector : ShotScript
{
    private const string RoomScreenStage = "room-screen";

    private readonly List<float> _frameTimes = [];
    private PlayerRendezvous _rendezvous = null!;
    private int _pace;
    private int _untilKey;

    public int Players { get; set; } = 1;

    private static bool Settled => !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static TypingRaceMultiplayerControl? Race => TypingRaceMultiplayerControl.Instance;

    private static MultiplayerGamesScreen Screen => (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;

    private static KeyBoard.KeyBoard? Board => Race?.typingRaceMultiplayerUI?.GamePlayUI?.keyBoard;

    protected override void Start()
    {
        _rendezvous = new PlayerRendezvous(Folder);
        var name = Path.GetFileName(Path.GetFullPath(Folder));
        // Each child types at its own pace (every few frames a key, by its number), so the runners part on the track.
        _pace = 4 + (int.TryParse(name, out var number) ? number % 3 : 0) * 3;
        QuickPlay("Bạn " + name);
        Until(() => CitySetup.Current is not null && Settled && UIGlobalScreen.Instance is not null, frames: 6000);
        Wait(60);
        Do(() =>
        {
            PopupManager.Instance.DestroyUpComing();
            foreach (var news in FindObjectsByType<NewsPopup>())
                news.btnCloses.FirstOrDefault()?.OnClick.Invoke();
        });
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("The arena's entry"));
        Until(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 } && Settled, frames: 3000);
        Do(() => Screen.MutiplayerGameSelect!.ShowMutiplayerLobby(new GameTypeData { GameType = GameType.TypingRace }));
        Until(() => Screen.RoomGame is { GameObject.ActiveSelf: true });
        Do(() => _rendezvous.Reached(RoomScreenStage));
        // Everyone presses quick play within the world's start time-out, or it sends the early ones to bots.
        Until(() => _rendezvous.CountReached(RoomScreenStage) >= Players, frames: 20000);
        Do(() => Screen.RoomGame!.btnQuickPlay!.OnClick.Invoke());
        Until(() => Screen.RoomGame!.cartEquipmentView is { GameObject.ActiveSelf: true } || Race is not null);
        Do(() =>
        {
            if (Screen.RoomGame!.cartEquipmentView is { GameObject.ActiveSelf: true } cart)
                cart.btnBuy!.OnClick.Invoke();
        });
        Until(() => Race is { typingRaceMultiplayerUI.PopupWaitingOtherPlayer.GameObject.ActiveSelf: true } && Settled, frames: 3000);
        Wait(30);
        Shot("race-waiting");
        Until(() => Race is { IsFinished: false } race && race.Question is not null && Board is { interactable: true }, frames: 6000);
        Do(() =>
        {
            if (Race!.gameMode == 2)
                Debugger.Log("Race player: the world sent this player to bots", Zavrin.Common.LogLevel.ERROR);
        });
        for (var level = 0; level < 4; level++)
            TypeSentence(level);
        Until(() => Race is { IsFinished: true }, frames: 6000);
        Wait(120);
        Shot("race-podium");
        Do(WriteFrameTimes);
        End();
    }

    /// <summary>Types the shown sentence a key every few frames; the second one is photographed half-way.</summary>
    private void TypeSentence(int level)
    {
        Until(() => Race!.Question is not null && Board is { interactable: true }, frames: 3000);
        var photographed = false;
        Until(() =>
        {
            _frameTimes.Add(Zavrin.Engine.Runtime.Time.UnscaledDeltaTime * 1000f);
            var board = Board!;
            var content = Race!.Question?.content ?? string.Empty;
            var done = board.GetContent();
            if (!board.interactable)
                return true;
            if (level == 1 && !photographed && done.Length == content.Length / 2)
            {
                photographed = true;
                Picture("race-mid-word");
            }
            if (--_untilKey > 0 || done.Length >= content.Length)
                return false;
            _untilKey = _pace;
            TypingRaceShotDirector.PressOn(board, content[done.Length]);
            return false;
        }, frames: 6000);
    }

    private void WriteFrameTimes() => File.WriteAllLines(Path.Combine(Folder, ArenaPlayerDirector.FrameTimesFile),
        _frameTimes.Select(ms => ms.ToString("0.00", CultureInfo.InvariantCulture)));
}

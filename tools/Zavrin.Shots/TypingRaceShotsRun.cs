using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Hosting;
using Zavrin.MiniGame;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// The typing race played as a child would, with the real scenes: from quick play into the city, the game master's
/// selection, the race alone typed key by key (a slip corrected on the way) to the podium. Meant for a fresh data folder.
/// </summary>
internal static class TypingRaceShotsRun
{
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<TypingRaceShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = MaxFrames, Title = "Zavrin typing race" },
            "typing race screenshots");
}

internal sealed class TypingRaceShotDirector : ShotScript
{
    private static bool Settled => !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static TypingRaceController? Race => FindFirstObjectByType<TypingRaceController>();

    private static TypingRaceHud Hud => (TypingRaceHud)Race!.Hud!;

    protected override void Start()
    {
        QuickPlay();
        Until(() => CitySetup.Current is not null && Settled && UIGlobalScreen.Instance is not null);
        Wait(60);

        // The child closes the city's welcome notice and news first.
        Until(() => FindFirstObjectByType<NewsPopup>() is not null);
        Do(() =>
        {
            PopupManager.Instance.DestroyUpComing();
            foreach (var news in FindObjectsByType<NewsPopup>())
                news.btnCloses.FirstOrDefault()?.OnClick.Invoke();
        });
        // The game master's button, then the race's tile of the selection.
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect));
        Wait(30);
        Do(() => FindObjectsByType<ButtonJoinMiniGame>().First(b => b.gameType == GameType.TypingRace).JoinMiniGame().Forget("Joining the race"));
        Until(() => Race is not null && Settled);
        Wait(60);
        Shot("race-start-panel");
        Do(() => Hud.btnPlayGame!.OnClick.Invoke());
        Until(() => Hud.textStartCountDown is { GameObject.ActiveSelf: true } text && text.Value == "3");
        Shot("race-countdown");
        Until(() => Race!.IsPlaying && Race.currentQuestion is not null);
        Wait(20);
        for (var level = 0; level < 4; level++)
        {
            if (level == 1)
                Measure("the race alone while a sentence is shown", 300);
            TypeSentence(level);
        }
        Until(() => Race!.ResultPopup is { GameObject.ActiveSelf: true });
        // A finished run earns the event's resources, whose notice comes over the podium: the child closes it first.
        CloseEventNotice(3);
        Wait(90);
        Shot("race-podium");

        // Back to the city, then the arena's entry: the multiplayer games, the race's card, its room screen.
        Do(() => Race!.ResultPopup!.btnQuit!.OnClick.Invoke());
        Until(() => CitySetup.Current is not null && Settled);
        Wait(30);
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("The arena's entry"));
        Until(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 } && Settled);
        Wait(20);
        Do(() => Screen.MutiplayerGameSelect!.ShowMutiplayerLobby(new GameTypeData { GameType = GameType.TypingRace }));
        Until(() => Screen.RoomGame is { GameObject.ActiveSelf: true });
        Wait(20);
        Shot("race-room-screen");
        // Quick play: without a ticket the cart opens, and the purchase goes on to the quick play.
        Do(() => Screen.RoomGame!.btnQuickPlay!.OnClick.Invoke());
        Until(() => Screen.RoomGame!.cartEquipmentView is { GameObject.ActiveSelf: true } || Multi is not null);
        Wait(10);
        Shot("race-ticket-cart");
        Do(() =>
        {
            if (Screen.RoomGame!.cartEquipmentView is { GameObject.ActiveSelf: true } cart)
                cart.btnBuy!.OnClick.Invoke();
        });
        Until(() => Multi is { typingRaceMultiplayerUI.PopupWaitingOtherPlayer.GameObject.ActiveSelf: true } && Settled);
        Wait(60);
        Shot("race-waiting");
        // A reward the world sends meanwhile is taken first: under it, the free places and the room's chat button.
        Do(() =>
        {
            foreach (var reward in FindObjectsByType<ExchangeEventPopupReward>().Where(p => p.GameObject.ActiveInHierarchy))
                reward.btnClose?.OnClick.Invoke();
        });
        Wait(40);
        Shot("race-waiting-places");
        // No one else comes: the world says too few are ready, and the race goes on against bots.
        Until(() => Multi is { gameMode: 2, IsFinished: false } && Multi.Question is not null && Multi.typingRaceMultiplayerUI!.GamePlayUI!.keyBoard!.interactable);
        Wait(20);
        Shot("race-bots-start");
        for (var level = 0; level < 4; level++)
        {
            if (level == 1)
                Measure("the race against bots while a sentence is shown", 300);
            TypeTogether(level);
        }
        Until(() => Multi is { IsFinished: true });
        Wait(90);
        Shot("race-bots-end");
        End();
    }

    private static TypingRaceMultiplayerControl? Multi => TypingRaceMultiplayerControl.Instance;

    private static MultiplayerGamesScreen Screen => (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;

    /// <summary>Types the sentence of the race with others key by key.</summary>
    private void TypeTogether(int level)
    {
        Until(() => Multi!.Question is not null && Multi.typingRaceMultiplayerUI!.GamePlayUI!.keyBoard is { interactable: true });
        Until(() =>
        {
            var board = Multi!.typingRaceMultiplayerUI!.GamePlayUI!.keyBoard!;
            var content = Multi.Question?.content ?? string.Empty;
            var done = board.GetContent();
            if (!board.interactable)
                return true;
            if (done.Length < content.Length)
                PressOn(board, content[done.Length]);
            return false;
        });
        if (level == 1)
        {
            Wait(10);
            Shot("race-bots-running");
        }
    }

    /// <summary>Types the shown sentence on the on-screen keys; the first one with a slip that is rubbed out again.</summary>
    private void TypeSentence(int level)
    {
        Until(() => Race!.currentQuestion is not null && Hud.keyBoard is { interactable: true });
        var slipped = false;
        Until(() =>
        {
            var content = Race!.currentQuestion?.content ?? string.Empty;
            var board = Hud.keyBoard!;
            var done = board.GetContent();
            if (!board.interactable)
                return true;
            if (level == 0 && !slipped && done.Length == 6)
            {
                Press('q');
                slipped = true;
                return false;
            }
            if (done.Length > 0 && !TypingRaceRules.SameLetter(done[^1], content[done.Length - 1]))
            {
                if (level == 0 && !ShotTaken)
                {
                    Picture("race-strip-mid-word");
                    ShotTaken = true;
                    return false;
                }
                board.btnBackSpace!.OnClick.Invoke();
                return false;
            }
            if (done.Length < content.Length)
                Press(content[done.Length]);
            return false;
        });
        if (level == 0)
        {
            // The answer's points on their way to the score, the bonus after them.
            Until(() => Race!.myPlayer?.pointEffectObject?.normal is { GameObject.ActiveSelf: true }, frames: 300);
            Wait(15);
            Shot("race-points-flying");
        }
        if (level == 1)
        {
            Wait(5);
            Shot("race-track-runners");
        }
    }

    private bool ShotTaken { get; set; }

    /// <summary>Taps the key that carries the character, the way a finger does; capitals come through their lower-case key.</summary>
    private static void Press(char c) => PressOn(Hud.keyBoard!, c);

    internal static void PressOn(KeyBoard.KeyBoard board, char c)
    {
        var key = board.lines.SelectMany(line => line._keys).FirstOrDefault(k => k.GetKey() == char.ToLowerInvariant(c));
        if (key is null)
        {
            board.EnterKey(c);
            return;
        }
        key.PointerDown();
        key.PointerUp();
    }
}

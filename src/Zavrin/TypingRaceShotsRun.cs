using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Hosting;
using Zavrin.Login;
using Zavrin.MiniGame;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.App;

/// <summary>
/// The typing race played as a child would, with the real scenes: from quick play into the city, the game master's
/// selection, the race alone typed key by key (a slip corrected on the way) to the podium. Meant for a fresh data folder.
/// </summary>
internal static class TypingRaceShotsRun
{
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<TypingRaceShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = 1280, Height = 720, FitToScreen = false, MaxFrames = MaxFrames, Title = "Zavrin typing race" },
            "typing race screenshots");
}

internal sealed class TypingRaceShotDirector : ShotScript
{
    private static LoginPresenter Login => FindFirstObjectByType<LoginPresenter>()!;

    private static bool Settled => !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static TypingRaceController? Race => FindFirstObjectByType<TypingRaceController>();

    private static TypingRaceHud Hud => (TypingRaceHud)Race!.Hud!;

    protected override void Start()
    {
        Do(() => Login.Screen.OnClickQuickLogin());
        Until(() => Login.Creation.IsShown);
        Do(() =>
        {
            Login.Creation.AgeUser.btnAge[3].OnClick.Invoke();
            Login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        });
        Wait(30);
        Do(() => Login.Creation.SkinUser.Complete().Forget("Character creation"));
        Until(() => CitySetup.Current is not null && Settled && UIGlobalScreen.Instance is not null);
        Wait(60);

        // The child closes the welcome notice first.
        Do(() => PopupManager.Instance.DestroyUpComing());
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
            TypeSentence(level);
        Until(() => Race!.ResultPopup is { GameObject.ActiveSelf: true });
        Wait(90);
        Shot("race-podium");
        End();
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
                    Host.ScreenshotAsync(System.IO.Path.Combine(Folder, "race-strip-mid-word.png"));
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
        if (level == 1)
        {
            Wait(5);
            Shot("race-track-runners");
        }
    }

    private bool ShotTaken { get; set; }

    /// <summary>Taps the key that carries the character, the way a finger does; capitals come through their lower-case key.</summary>
    private static void Press(char c)
    {
        var board = Hud.keyBoard!;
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

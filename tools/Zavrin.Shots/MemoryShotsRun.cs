using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.MiniGame.MemoryCards;
using Zavrin.Popups;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// The memory cards played from the city as a child plays them, photographed into a folder: opened from the game
/// master's selection, a Training run to its result and ranking, then a lesson lost on time to its result.
/// The play screen's frame times are written beside the pictures.
/// </summary>
internal static class MemoryShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        MinigameShots.Run<MemoryShotDirector>(settings, folder, loggers, log, "Zavrin memory cards", 20_000, MemoryCardLook.Register);
}

/// <summary>Walks the memory cards through their screens, waiting on the game rather than on frame counts.</summary>
internal sealed class MemoryShotDirector : ScriptedShotDirector
{
    /// <summary>The lesson the learning area opens the game for.</summary>
    private const string Lesson = "e3u1g4";

    private MemoryCardController _game = null!;

    private LevelMemorycardController Board => _game.levelController!;

    protected override IEnumerator Script()
    {
        // The city first, past its loading screen, then the game choice with its cards in place.
        yield return Until(() => CitySetup.Current is not null);
        yield return ShotWaits.Settled();
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        ButtonJoinMiniGame? memory = null;
        yield return Until(() => (memory = FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.MemoryCard && b.GameObject.ActiveInHierarchy)) is not null);
        yield return ShotWaits.Settled();
        yield return Frames(20);
        yield return Snap("memory-00-selection");
        memory!.btn?.OnClick.Invoke();
        MemoryCardController? game = null;
        yield return Until(() => (game = FindFirstObjectByType<MemoryCardController>()) is not null);
        _game = game!;
        // The game's start menu, once its scene has loaded and the loading screen has gone.
        yield return Until(() => _game.memoryCardHud?.maingameOb is { GameObject.ActiveInHierarchy: true } && !PopupManager.Instance.IsLoadingShown);
        yield return ShotWaits.Settled();
        yield return Frames(30);
        yield return Snap("memory-01-menu");
        yield return TrainingRun();
        yield return LessonRun();
        Host.Quit();
    }

    private IEnumerator TrainingRun()
    {
        _game.memoryCardHud!.maingameOb!.btnPlay!.OnClick.Invoke();
        yield return Until(() => _game.memoryCardHud.transitionPopup!.nextLevel!.GameObject.ActiveSelf);
        yield return Frames(25);
        yield return Snap("memory-02-level-1");
        yield return Until(() => Board.ShownCards.Any() && Board.IsShuffling);
        yield return Frames(40);
        yield return Snap("memory-03-shuffle");
        yield return Until(() => _game.IsPlaying && !Board.IsShuffling);
        yield return Frames(10);
        yield return Snap("memory-04-start");
        _timing.Measuring = true;

        var pairs = Pairs();
        yield return Tap(pairs[0].A);
        yield return Tap(pairs[1].A, wait: false);
        yield return Frames(14);
        yield return Snap("memory-05-wrong");
        yield return Until(() => !pairs[1].A.IsSelected && !_game.IsChecking);
        yield return Frames(10);

        var first = true;
        foreach (var (a, b) in Pairs())
        {
            yield return Tap(a);
            yield return Tap(b, wait: !first);
            if (!first)
                continue;
            first = false;
            yield return Frames(16);
            yield return Snap("memory-06-right");
            yield return Until(() => !_game.IsChecking);
        }
        yield return Until(() => _game.memoryCardHud.memoryCardAnimControl!.IsReacting);
        yield return Frames(70);
        yield return Snap("memory-07-level-won");
        yield return Until(() => Board.LevelCurrent == 1);
        yield return Frames(12);
        yield return Snap("memory-08-level-2");
        yield return Until(() => _game.IsPlaying);
        yield return Frames(10);
        yield return Snap("memory-09-level-2-board");
        foreach (var (a, b) in Pairs())
        {
            yield return Tap(a);
            yield return Tap(b);
        }
        _timing.Measuring = false;
        yield return Until(() => _game.memoryCardHud.winLosePopup!.GameObject.ActiveSelf && !PopupManager.Instance.IsLoadingShown);
        yield return ShotWaits.Settled();
        yield return Snap("memory-10-result");
        _game.memoryCardHud.winLosePopup!.btnRanking!.OnClick.Invoke();
        yield return Until(() => _game.Ranking!.GameObject.ActiveSelf);
        yield return ShotWaits.Settled();
        yield return Snap("memory-11-ranking");
        _game.Ranking!.OnClickBack();
        _timing.Write(Folder, "memory-cards");
        _game.memoryCardHud.winLosePopup.btnQuit!.OnClick.Invoke();
        yield return Frames(20);
    }

    /// <summary>As the learning area does once the scene is open: the game becomes the lesson's; half the words, then the clock runs out.</summary>
    private IEnumerator LessonRun()
    {
        EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, Lesson);
        yield return Frames(20);
        yield return Snap("memory-12-lesson-menu");
        _game.memoryCardHud!.maingameOb!.btnPlay!.OnClick.Invoke();
        yield return Until(() => _game.IsPlaying && !Board.IsShuffling && Board.ShownCards.Any());
        foreach (var (a, b) in Pairs())
        {
            yield return Tap(a);
            yield return Tap(b);
        }
        // Four words of ten: the lesson is not passed when the clock runs out.
        yield return Until(() => Board.LevelCurrent == 1 && _game.IsPlaying);
        _game.LevelTimer!.CountTime = 11.5f;
        yield return Until(() => _game.LevelTimer.CountTime < 8);
        yield return Snap("memory-13-lesson-clock");
        var result = _game.memoryCardHud.winLosePopup!;
        yield return Until(() => result.GameObject.ActiveSelf && result.ShowsTimeUp);
        yield return Frames(30);
        yield return Snap("memory-14-lesson-time-up");
        yield return Until(() => !result.ShowsTimeUp && !PopupManager.Instance.IsLoadingShown);
        yield return ShotWaits.Settled();
        yield return Snap("memory-15-lesson-result");
        result.btnQuit!.OnClick.Invoke();
        yield return Frames(30);
        yield return Snap("memory-16-lesson-menu-again");
    }

    /// <summary>A picture, then a few frames so that it is taken before the script changes the screen.</summary>
    private IEnumerator Snap(string name)
    {
        Shot(name);
        yield return Frames(3);
    }

    private List<(ItemMemoryCard A, ItemMemoryCard B)> Pairs() =>
        Board.ShownCards.Where(c => !c.IsSelected).GroupBy(c => c.id).Select(g => (g.First(), g.Last())).ToList();

    private IEnumerator Tap(ItemMemoryCard card, bool wait = true)
    {
        card.btnItem!.OnClick.Invoke();
        yield return Frames(12);
        if (wait)
            yield return Until(() => !_game.IsShowingItem && !_game.IsChecking || !_game.IsPlaying);
    }
}

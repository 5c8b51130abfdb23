using Zavrin.Engine.Content;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.MiniGame.MemoryCards;

namespace Zavrin.Game.Tests.Minigames.MemoryCards;

/// <summary>
/// The memory-cards scene loaded as the game loads it, against a local world that serves the built content (the
/// scene, the card pictures and word sounds) and the runs; the cards are turned by their own buttons.
/// </summary>
public abstract class MemoryCardTest : LocalWorldClientTest
{
    protected MemoryCardTest() : base(withContent: true)
    {
        MemoryCardLook.Register(UseWorldContent());
        GameManager.Instance.SetInternet(true);
    }

    private static Engine.Content.ContentService Content => ContentController.Catalogue!;

    protected static MemoryCardController Game => FindGame() ?? throw new InvalidOperationException("The memory cards are not open.");

    private static MemoryCardController? FindGame() => Engine.Core.EngineObject.FindFirstObjectByType<MemoryCardController>();

    protected static LevelMemorycardController Board => Game.levelController!;

    protected static MemoryCardHud Hud => Game.memoryCardHud!;

    /// <summary>Loads the scene as the minigame select does and waits until the game is put together.</summary>
    protected MemoryCardController Open(string? lesson = null)
    {
        Host.Run(() => Content.LoadSceneAsync(SceneNameConfig.MEMORYCARD + SceneDescription.FileExtension));
        FramesUntil(() => FindGame()?.memoryCardHud is not null, "the memory cards to be put together");
        if (lesson is not null)
            EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, lesson);
        return Game;
    }

    /// <summary>Play on the main screen, then the deal; waits until the cards can be turned.</summary>
    protected void Play()
    {
        Assert.True(MiniGameController.MODE is MiniGameMode.Training or MiniGameMode.Study, "mode " + MiniGameController.MODE);
        Hud.maingameOb!.btnPlay!.OnClick.Invoke();
        // The run's loading overlay gives up after its time in game time: the reply and the media are waited for in real time.
        RealTimeFramesUntil(() => Game.levelController!.ShownCards.Any() || PopupManager.Instance.Shown.Count > 0, "the run to load", TimeSpan.FromSeconds(60));
        Assert.True(Game.levelController!.ShownCards.Any(), "popups: " + string.Join(", ", PopupManager.Instance.Shown));
        // The reply is in; the number, the deal and the shuffle take game time only.
        GameTimeUntil(() => Game.IsPlaying && !Board.IsShuffling, "the first board to be dealt", 15);
    }

    /// <summary>Taps a card and waits until it has turned and the game is ready for the next tap.</summary>
    protected void Tap(ItemMemoryCard card)
    {
        card.btnItem!.OnClick.Invoke();
        GameTimeUntil(() => !Game.IsShowingItem && !Game.IsChecking || !Game.IsPlaying, "the card to turn and be judged", 3);
    }

    /// <summary>The pairs of the board not matched yet, as the child finds them.</summary>
    protected static List<(ItemMemoryCard A, ItemMemoryCard B)> Pairs() => Board.ShownCards.Where(c => !c.IsSelected).GroupBy(c => c.id)
        .Select(g => (g.First(), g.Last())).ToList();

    /// <summary>Two face-down cards of different words: a wrong pair.</summary>
    protected void TapWrongPair()
    {
        var pairs = Pairs();
        var (first, second) = (pairs[0].A, pairs[1].A);
        Tap(first);
        Tap(second);
        GameTimeUntil(() => !first.IsSelected && !second.IsSelected, "the wrong pair to turn back", 3);
    }

    /// <summary>Matches the pairs of the board, leaving <paramref name="leave"/> of them face down.</summary>
    protected void MatchAll(int leave = 0)
    {
        foreach (var (a, b) in Pairs().SkipLast(leave))
        {
            Tap(a);
            Tap(b);
        }
    }

    /// <summary>Waits until the next level's board is dealt and playable.</summary>
    protected void WaitForLevel(int index) =>
        GameTimeUntil(() => Board.LevelCurrent == index && Game.IsPlaying, "level " + (index + 1), 15);

    protected static MemorycardResultPopup Result => Hud.winLosePopup!;

    protected void WaitForResult() =>
        FramesUntil(() => Result.GameObject.ActiveSelf && !PopupManager.Instance.IsLoadingShown, "the result", TimeSpan.FromSeconds(60));
}

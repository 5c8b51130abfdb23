/*
 * Drives the weekly leaderboard popup from the boards held in the shared
 * LeaderBoardMiniGameDataManager cache. Choosing a tab or switching week leads to GetDataRanking,
 * which picks the cached board for that game and week and hands it to Init to rebuild the rows.
 * _currentTab and _currentWeek hold the choice, so one can change while the other stays. Start
 * wires the buttons, fills the first tab, then the leaders on the tabs, and starts the countdown;
 * OnDestroy takes the listeners off and clears the flag that marks the popup as shown.
 */
using System.Collections;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Async;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>
/// The weekly leaderboard popup: one tab per game, this week or last week, the week's countdown, the
/// player's own row and the title the leader holds.
/// </summary>
public sealed class LeaderBoardMiniGameController : Behaviour
{
    private static readonly Dictionary<GameType, string> TabEvents = new()
    {
        [GameType.DontFall] = "LBClickFlyUp",
        [GameType.MemoryCard] = "LBClickMemory",
        [GameType.Jumpy] = "LBClickJumpy",
        [GameType.MiceGrab] = "LBClickMiceGrab",
        [GameType.TypingRace] = "LBClickTypingRace",
        [GameType.ClawMachine] = "LBClickClawmachine",
    };

    public List<LeaderBoardMiniGameTabItem> tabMinigames = [];
    public Button? btnCurrentWeek;
    public Button? btnPreviousWeek;
    public Button? btnBack;
    public Transform? content;
    public Func<Transform, LeaderBoardMiniGameItem>? itemRanking;
    public LeaderBoardMiniGameItem? itemMine;
    public Text? txtNameMiniGame;
    public Text? txtTimeLeft;
    public Image? imgMiniGame;
    public List<Sprite> listImgMiniGame = [];
    public PopupDetailTitle? popupDetailTitle;
    public ScrollRect? scrollView;

    /// <summary>The game whose tab opens first; the first tab when none is given.</summary>
    public GameType firstGame;

    /// <summary>
    /// 0 is this week and 1 is last week, the same number that GetDataLeaderBoard takes.
    /// </summary>
    private int _currentWeek;
    private LeaderBoardMiniGameTabItem? _currentTab;
    /// <summary>
    /// Init stores the titled entry of the list here for OnClickTitle; if several entries carry a
    /// title, the last one wins.
    /// </summary>
    private MiniGameRankingItemDTO? _itemTopOne;
    private readonly Dictionary<GameType, MiniGameRankingItemDTO> _summaryMiniRanking = [];
    private Routine? _routine;

    public int CurrentWeek => _currentWeek;

    public LeaderBoardMiniGameTabItem? CurrentTab => _currentTab;

    private static LeaderBoardMiniGameDataManager Cache => LeaderBoardMiniGameDataManager.Instance;

    protected override void Start()
    {
        GameManager.Instance.isShowLeaderBoradMiniGame = true;
        ChangeStatusLocalSO.AddEventWithGameObject(GameObject, UserStatusEnum.IN_LEADERBOARD_MINIGAME);
        EventManager.Instance.AddEvent(EventName.ClickTitle, OnClickTitle);
        btnCurrentWeek?.OnClick.AddListener(OnClickCurrentWeek);
        btnPreviousWeek?.OnClick.AddListener(OnClickPreviousWeek);
        btnBack?.OnClick.AddListener(OnClickBack);
        foreach (var tab in tabMinigames)
            tab.Btn?.OnClick.AddListener(() => OnClickTab(tab));
        // Selecting a tab also fills the list, so the first rows come from this call. An unmatched
        // firstGame falls back to the first tab.
        if (tabMinigames.Count > 0)
            OnClickTab(tabMinigames.FirstOrDefault(tab => tab.gameType == firstGame) ?? tabMinigames[0]);
        SetTimeLeft();
        GetDataSummaryRanking();
        // Last week is fetched only when its cache is empty, and it is not awaited, so the popup
        // opens without waiting for it.
        if (Cache.PreviousWeekLeaderBoardDatas.Count == 0)
            Cache.GetDataLeaderBoard(1).Forget("Fetching last week's leaderboards");
        // _currentWeek is still 0 here, so this only sets the week buttons and shows the
        // countdown; the rows are not built a second time.
        OnClickCurrentWeek();
        _routine?.Stop();
        _routine = StartRoutine(UpdateCountdown());
    }

    protected override void OnDestroy()
    {
        // The check keeps teardown from reaching for GameManager once it is no longer active.
        if (GameManager.IsActive)
            GameManager.Instance.isShowLeaderBoradMiniGame = false;
        btnCurrentWeek?.OnClick.RemoveAllListeners();
        btnPreviousWeek?.OnClick.RemoveAllListeners();
        btnBack?.OnClick.RemoveAllListeners();
        foreach (var tab in tabMinigames)
            tab.Btn?.OnClick.RemoveAllListeners();
        EventManager.Instance.RemoveEvent(EventName.ClickTitle, OnClickTitle);
    }

    public void OnClickTab(LeaderBoardMiniGameTabItem tab)
    {
        GetDataRanking(tab.gameType);
        // Deselecting before selecting matters when the open tab is clicked again: both calls hit
        // the same tab, and it has to end up selected.
        _currentTab?.SetDeSelected();
        _currentTab = tab;
        tab.SetSelected();
        if (txtNameMiniGame is not null)
            txtNameMiniGame.Value = tab.GetNameMiniGame();
        // An index outside the sprite list leaves the previous picture in place.
        if (imgMiniGame is not null && tab.IndexImage >= 0 && tab.IndexImage < listImgMiniGame.Count)
            imgMiniGame.Sprite = listImgMiniGame[tab.IndexImage];
        // Only the games with an event of their own are counted; an event without a name is never sent.
        if (TabEvents.TryGetValue(tab.gameType, out var name))
        {
            // The rank comes from this week's board even while last week is on screen; -1 is sent
            // when the player has no entry there.
            var rank = Cache.CurrentWeekLeaderBoardDatas.GetValueOrDefault(tab.gameType)?.currentInfo?.rank ?? -1;
            var text = rank.ToString(CultureInfo.InvariantCulture);
            AnalyticsManager.Instance.LogEventWithParameter(name, new Dictionary<string, object?> { ["UserRank"] = text });
            Debugger.Log(name + " " + text, LogLevel.NORMAL);
        }
    }

    public void OnClickPreviousWeek()
    {
        SetWeekButtons(current: false);
        // The week has to change before Refill, because GetDataRanking reads it to choose the
        // cache. The countdown is hidden afterwards, as it runs to the end of the current week
        // only.
        _currentWeek = 1;
        Refill();
        txtTimeLeft?.GameObject.SetActive(false);
    }

    public void OnClickCurrentWeek()
    {
        SetWeekButtons(current: true);
        if (_currentWeek != 0)
        {
            _currentWeek = 0;
            Refill();
        }
        txtTimeLeft?.GameObject.SetActive(true);
    }

    public void OnClickBack()
    {
        PopupManager.Instance.HideLeaderBoardMiniGame();
        var events = EventManager.Instance;
        events.Notify(EventName.UnlockCamera, true);
        events.Notify(EventName.ShowUIMyHouse);
        events.Notify(EventName.ShowUIGlobal);
    }

    /// <summary>Whichever row's title was pressed, the details are those of the list's titled leader.</summary>
    public void OnClickTitle()
    {
        if (popupDetailTitle is null)
            return;
        popupDetailTitle.GameObject.SetActive(true);
        popupDetailTitle.InitData(_itemTopOne);
    }

    private void SetWeekButtons(bool current)
    {
        // The button of the week on show is disabled, leaving only the other one to press.
        if (btnCurrentWeek is not null)
            btnCurrentWeek.Interactable = !current;
        if (btnPreviousWeek is not null)
            btnPreviousWeek.Interactable = current;
    }

    private void Refill()
    {
        if (_currentTab is not null)
            GetDataRanking(_currentTab.gameType);
    }

    private void GetDataRanking(GameType gameType)
    {
        var boards = _currentWeek switch
        {
            0 => Cache.CurrentWeekLeaderBoardDatas,
            1 => Cache.PreviousWeekLeaderBoardDatas,
            _ => null,
        };
        if (boards is null)
            return;
        // A game missing from the cache becomes an empty board, which Init draws as placeholders
        // with the player's row hidden.
        Init(boards.GetValueOrDefault(gameType) ?? new MiniGameLeaderBoardDTO());
    }

    /// <summary>Rebuilds the list: the board's entries, or five placeholders for an empty board, and the player's row.</summary>
    public void Init(MiniGameLeaderBoardDTO data)
    {
        if (content is not null)
        {
            // Destroying a child changes the collection, so the loop walks a copy. The immediate
            // destroy clears the old rows before new ones are added under the same parent.
            foreach (var child in content.Children.ToList())
                DestroyImmediate(child.GameObject);
        }
        // 1 is the top of the scroll range, so a new list does not open at the old position.
        if (scrollView?.VerticalScrollbar is { } bar)
            bar.Value = 1;
        if (data.leaderBoard is { Count: > 0 } entries)
        {
            foreach (var entry in entries)
            {
                var row = NewRow();
                row?.Initialized(entry, entry.rank);
                var titled = !string.IsNullOrEmpty(entry.title);
                row?.SetActiveTitle(titled);
                if (titled)
                    _itemTopOne = entry;
            }
            ShowMine(data.currentInfo, withTitle: true);
            return;
        }
        // The rank is passed separately because the placeholder's own rank is -1: the five rows
        // are numbered 1 to 5 and each has "-" for a name.
        for (var rank = 1; rank <= 5; rank++)
        {
            var row = NewRow();
            row?.Initialized(Placeholder("-"), rank);
            row?.SetActiveTitle(false);
        }
        ShowMine(data.currentInfo, withTitle: false);
    }

    /// <summary>
    /// The child's own line shows the board's own entry, ranked or not; a board without one (a week not fetched yet,
    /// a game the world left out) hides the line rather than leave another tab's or week's entry on it.
    /// </summary>
    private void ShowMine(MiniGameRankingItemDTO? mine, bool withTitle)
    {
        if (itemMine is null)
            return;
        itemMine.GameObject.SetActive(mine is not null);
        if (mine is null)
            return;
        itemMine.Initialized(mine, mine.rank);
        // Over placeholder rows the player's title stays hidden even if the entry has one.
        itemMine.SetActiveTitle(withTitle && !string.IsNullOrEmpty(mine.title));
    }

    /// <summary>
    /// Gives null when the parent or the row factory is not set; callers then skip the drawing.
    /// </summary>
    private LeaderBoardMiniGameItem? NewRow() => content is not null ? itemRanking?.Invoke(content) : null;

    /// <summary>
    /// The spread builds a new outfit collection for each placeholder instead of handing out the
    /// shared default.
    /// </summary>
    private static MiniGameRankingItemDTO Placeholder(string name) => new()
    {
        userId = "-",
        displayName = name,
        score = -1,
        rank = -1,
        correctAnswerCount = -1,
        timePlay = -1,
        avatarFrameUniqueName = ItemMemoryCardRanking.DefaultAvatarFrame,
        equipments = [.. ItemMemoryCardRanking.DefaultOutfit],
        level = 0,
    };

    private void GetDataSummaryRanking()
    {
        _summaryMiniRanking.Clear();
        foreach (var (gameType, board) in Cache.CurrentWeekLeaderBoardDatas)
        {
            if (board is null)
                continue;
            // The leader is taken as the first entry, so this relies on the board arriving sorted
            // by rank. An empty board gets a placeholder, while a null board gets no key and its
            // tab receives null.
            _summaryMiniRanking[gameType] = board.leaderBoard is { Count: > 0 } list ? list[0] : Placeholder(string.Empty);
        }
        InitializedTopRaning();
    }

    /// <summary>Each tab shows its game's leader, or none.</summary>
    private void InitializedTopRaning()
    {
        foreach (var tab in tabMinigames)
            tab.SetDataTopOneRanking(_summaryMiniRanking.GetValueOrDefault(tab.gameType)?.displayName);
    }

    private void SetTimeLeft()
    {
        if (txtTimeLeft is not null)
            txtTimeLeft.Value = WeekCountdown.FormatTimeForDisplay(WeekCountdown.GetTimeUtilEndOfWeek());
    }

    private IEnumerator UpdateCountdown()
    {
        // Runs until the routine is stopped; the realtime wait keeps the countdown ticking
        // whatever the game's time scale.
        while (true)
        {
            SetTimeLeft();
            yield return new WaitForSecondsRealtime(1);
        }
    }
}

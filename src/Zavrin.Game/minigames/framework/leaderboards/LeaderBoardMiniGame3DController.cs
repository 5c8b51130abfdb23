using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.TimerUtils;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>
/// A board in the city that shows this week's top ten of every minigame in turn, a game every five seconds,
/// and opens the weekly leaderboard popup when tapped.
/// </summary>
public sealed class LeaderBoardMiniGame3DController : Behaviour
{
    public const string LoadingKey = "ClickLeaderBoardMiniGame";

    public List<LeaderBoradMiniGame3DItem> itemRankings = [];

    /// <summary>The game the board shows now; the popup opens on its tab.</summary>
    public GameType gameType;
    public Text? txtNameMiniGame;
    public Text? txtTimeLeft;
    private int _currenIndexGameTypeCache;
    private TimeEmitter? _timer;
    private Routine? _routine;

    public int CurrentIndex => _currenIndexGameTypeCache;

    protected override void Start() => StartBoard().Forget("Starting a leaderboard board");

    private async Task StartBoard()
    {
        // The first board to start fills the week's cache, which lives for the whole run from then on.
        if (LeaderBoardMiniGameDataManager.Instance.CurrentWeekLeaderBoardDatas.Count == 0)
            await LeaderBoardMiniGameDataManager.Instance.GetDataLeaderBoard(0);
        if (IsDestroyed)
            return;
        if (TimeManager.Instance is { } time)
        {
            _timer = time.GetTimeEmitterLoop(GameObject, 5, 0.1f, UpdateDataRanking);
            _timer.StartTimer();
            _timer.Transform.SetParent(Transform, false);
        }
        _routine?.Stop();
        _routine = StartRoutine(Countdown(txtTimeLeft));
    }

    protected override void OnDestroy() => TimeManager.TryReleaseTimeEmitter(GameObject);

    /// <summary>
    /// Shows the next game whose board has entries. The search wraps around the list once, so an empty board at
    /// the end never holds the rotation.
    /// </summary>
    public void UpdateDataRanking()
    {
        var cache = LeaderBoardMiniGameDataManager.Instance;
        var games = cache.ListGameTypes;
        if (cache.CurrentWeekLeaderBoardDatas.Count == 0 || games.Count == 0)
            return;
        for (var tried = 0; tried < games.Count; tried++)
        {
            var index = (_currenIndexGameTypeCache + tried) % games.Count;
            var gameType = games[index];
            if (cache.CurrentWeekLeaderBoardDatas.GetValueOrDefault(gameType) is { leaderBoard.Count: > 0 } board)
            {
                Init(board);
                SetNameMiniGame(gameType);
                this.gameType = gameType;
                _currenIndexGameTypeCache = (index + 1) % games.Count;
                return;
            }
        }
    }

    public void Init(MiniGameLeaderBoardDTO data) => LeaderBoardLines.Fill(itemRankings, data);

    public void SetNameMiniGame(GameType gameType)
    {
        if (txtNameMiniGame is not null && MiniGameNames.Of(gameType) is { } name)
            txtNameMiniGame.Value = name;
    }

    public void ClickLeaderBoard()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        var popups = PopupManager.Instance;
        popups.ShowLoading(LoadingKey, null, 30);
        GameServices.Get<ILeaderBoardPopup>().OpenLeaderBoard(gameType);
        var events = EventManager.Instance;
        events.Notify(EventName.LockCamera);
        events.Notify(EventName.HideUIMyHouse);
        events.Notify(EventName.HideUIGlobal);
        events.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        events.Notify(EventName.RESET_TIME_HINT);
        popups.HideHintPopup();
        popups.HideLoading(LoadingKey);
        AnalyticsManager.Instance.LogEventWithParameter("Z_Click", new Dictionary<string, object?> { ["ButtonName"] = "LeaderBoard2D" });
        AnalyticsManager.Instance.LogEvent("ClickLeaderboard");
    }

    /// <summary>Writes the week's countdown at once and then every second.</summary>
    public static IEnumerator Countdown(Text? text)
    {
        while (true)
        {
            if (text is not null)
                text.Value = WeekCountdown.FormatTimeForDisplay(WeekCountdown.GetTimeUtilEndOfWeek());
            yield return new WaitForSecondsRealtime(1);
        }
    }
}

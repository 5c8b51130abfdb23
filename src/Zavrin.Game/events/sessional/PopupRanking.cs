/*
 * Fills a leaderboard panel from a list of rows and a list of rewards per rank. Build creates the
 * title, the pinned row, the scrolling list with its pool and the notice for an empty board, and
 * returns the view. Init stores its input first, then takes the player's row from the full list
 * and the visible rows from a filtered, sorted and cut one. Taps on a reward in either place go
 * through ShowDetail to OnShowDetailAction.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>A sessional event's leaderboard: the player's own row pinned, then the ranked players in rank order.</summary>
public sealed class PopupRanking : Behaviour
{
    public const int DefaultLimit = 20;

    public GameObject? objNoData;
    public ScrollRect? scrollbar;
    public Pooler<ItemRankingView> poolerItemRankingView = new();
    public ItemRankingView? myItemRankingView;
    private List<SessionalRankingDto> _data = [];
    private List<SessionalRewardRankDto> _rewards = [];
    /// <summary>
    /// Zero means DefaultLimit: of 35 ranked rows, a limit of 0 shows 20 and a limit of 30 shows
    /// 30.
    /// </summary>
    private int _limitUserInRank;

    public Action<RewardItemModel>? OnShowDetailAction { get; set; }

    /// <summary>
    /// The height runs to the card's bottom less the gap the layout leaves: PopupSessionalEvent
    /// passes a top of 124 and a height of PanelSize.Y - 140, which leaves 16.
    /// </summary>
    public static PopupRanking Build(Transform parent, Vector2 at, Vector2 size)
    {
        var root = UiFactory.Group(parent, "Ranking", stretch: false);
        // Reaches down the card as far as in the layout, so a taller (4:3) window shows more rows.
        UiFactory.TallToBottom(root, 0, at, size.X, EventLook.PanelSize.Y - at.Y - size.Y);
        var view = root.GameObject.AddComponent<PopupRanking>();
        var title = UiFactory.Label(root, EventTerms.SEASONAL_event_ranking, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(title.RectTransform, Vector2.Zero, new Vector2(4, 0), new Vector2(size.X, 32));
        view.myItemRankingView = EngineRuntime.Current.Templates.Instantiate<ItemRankingView>(ItemRankingView.Template, root, true);
        UiFactory.Place(view.myItemRankingView!.GameObject.RectTransform!, Vector2.Zero, new Vector2(0, 36), ItemRankingView.Size);
        var (scroll, content) = UiScroll.Vertical(root, "Rows", Vector2.Zero, new Vector2(0, 100), new Vector2(size.X, size.Y - 100), 6);
        UiFactory.TallToBottom(scroll.GameObject.RectTransform!, 0, new Vector2(0, 100), size.X, 0);
        view.scrollbar = scroll;
        view.poolerItemRankingView = new Pooler<ItemRankingView> { itemPrefab = ItemRankingView.Template, parent = content, maxPoolSize = 30 };
        var empty = UiFactory.Label(root, EventTerms.SEASONAL_event_no_ranking, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(empty.RectTransform, Vector2.Zero, new Vector2(0, 160), new Vector2(size.X, 40));
        view.objNoData = empty.GameObject;
        return view;
    }

    /// <summary>
    /// The rewards and the limit must be stored before the rows are made, since RewardsOf and
    /// GetDataShowScroller read them. Null lists count as empty.
    /// </summary>
    public void Init(List<SessionalRankingDto>? leaderboard, List<SessionalRewardRankDto>? rewardsPerRank, int limitUserInRank)
    {
        _rewards = rewardsPerRank ?? [];
        _limitUserInRank = limitUserInRank;
        SetData(leaderboard ?? []);
        SetMineItemRankingView(GetDataMine(_data));
        var rows = GetDataShowScroller(_data);
        GenerateItemRanking(rows);
        // Judged by the filtered rows, so a board holding only rows without a positive rank shows
        // the notice too.
        SetObjectNoData(rows);
    }

    public void SetData(List<SessionalRankingDto> list) => _data = list;

    /// <summary>
    /// Searches the full list, not the cut one, so a player ranked 35th still gets their own row
    /// when only 20 are shown. A player not in the list gets the default row.
    /// </summary>
    public static SessionalRankingDto GetDataMine(List<SessionalRankingDto> list)
    {
        var me = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        return list.FirstOrDefault(row => row.UserId == me) ?? SessionalRankingDto.GetDefaultValueMine();
    }

    public void SetMineItemRankingView(SessionalRankingDto row)
    {
        if (myItemRankingView is null)
            return;
        // Rewards are looked up only for a row that OnRankable accepts; otherwise the pinned row
        // gets none.
        myItemRankingView.Init(row, row.OnRankable() ? RewardsOf(row.Rank) : null);
        myItemRankingView.OnShowDetail = ShowDetail;
    }

    /// <summary>The ranked rows in rank order (equal ranks as received), as many as the limit, 20 when it is 0.</summary>
    public List<SessionalRankingDto> GetDataShowScroller(List<SessionalRankingDto> list) =>
        list.Where(row => row.Rank > 0).OrderBy(row => row.Rank).Take(_limitUserInRank == 0 ? DefaultLimit : _limitUserInRank).ToList();

    public void GenerateItemRanking(List<SessionalRankingDto> rows)
    {
        if (scrollbar is not null)
            scrollbar.VerticalNormalizedPosition = 1;
        StartRoutine(Utils.GeneratePool<ItemRankingView, SessionalRankingDto>(poolerItemRankingView, rows, (view, row) =>
        {
            // Assigned, not added, so a pooled view used again keeps a single handler.
            view.OnShowDetail = ShowDetail;
            view.Init(row, RewardsOf(row.Rank));
            // Rows start invisible at scale zero. Nothing else in this class scales them up; that
            // is left to the animation passed to GeneratePool.
            view.Transform.LocalScale = Vector3.Zero;
        }, 0.15f, Utils.OnAnimationItemPool));
    }

    public void SetObjectNoData(List<SessionalRankingDto> rows) => objNoData?.SetActive(rows.Count == 0);

    /// <summary>
    /// Rows hold this method instead of the action itself, so OnShowDetailAction may be set after
    /// Init, as can happen when PopupSessionalEvent sets it in Start.
    /// </summary>
    public void ShowDetail(RewardItemModel reward) => OnShowDetailAction?.Invoke(reward);

    /// <summary>
    /// Needs an exact match: with entries for ranks 1 to 3, rank 4 gives null. The first entry wins
    /// if a rank appears twice.
    /// </summary>
    private List<RewardItemModel>? RewardsOf(int rank) => _rewards.FirstOrDefault(r => r.rank == rank)?.rewardItemDtos;
}

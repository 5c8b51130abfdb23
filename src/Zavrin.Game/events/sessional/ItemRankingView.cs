/*
 * Lays out and fills one leaderboard row. Build creates all four backgrounds and badges up front,
 * and filling a row only switches on the pair that fits its rank. Init stores the row and its
 * rewards first, then each setter reads them from the fields, so a setter called alone shows
 * whatever was stored last. Reward cells come from a pool, and their clicks are passed to the
 * owner through OnShowDetail.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>One leaderboard row: rank, name, points and up to two of the rank's rewards.</summary>
public sealed class ItemRankingView : Behaviour
{
    public const string Template = "ItemRankingView";
    public static readonly Vector2 Size = new(348, 56);

    public Pooler<SessionalEventItemModelView> poolRewards = new();
    /// <summary>
    /// The position in each list is the rank it stands for, with 0 as the fallback, so the order in
    /// which Build adds the objects matters.
    /// </summary>
    public List<GameObject> objBackgrounds = [], objIndexs = [];
    public Text? txtIndex, txtStar, txtName;
    private SessionalRankingDto? _data;
    private List<RewardItemModel> _rewards = [];

    public Action<RewardItemModel>? OnShowDetail { get; set; }

    public SessionalRankingDto? Data => _data;

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = Size;
        root.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        var view = root.AddComponent<ItemRankingView>();
        // Index 0 is the look of unranked and far-ranked rows; 1 to 3 the podium's.
        Color[] backs = [Color.White, new(1f, 0.93f, 0.6f), new(0.9f, 0.92f, 0.96f), new(0.98f, 0.86f, 0.74f)];
        Color[] badges = [UiTheme.Cloud, new(1f, 0.78f, 0.1f), new(0.72f, 0.76f, 0.84f), new(0.85f, 0.55f, 0.3f)];
        foreach (var back in backs)
        {
            var image = UiFactory.Sliced(root.Transform, "Background", UiSprites.Panel, back);
            image.RectTransform.StretchToParent();
            view.objBackgrounds.Add(image.GameObject);
        }
        // Created after the backgrounds, so the badges lie over them, and before the rank label,
        // which takes the same 42 by 42 place on top.
        foreach (var badge in badges)
        {
            var image = UiFactory.Sliced(root.Transform, "Badge", UiSprites.CircleButton, badge);
            UiFactory.Place(image.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(42, 42));
            view.objIndexs.Add(image.GameObject);
        }
        // Left to right, each in its own column: rank, name, points, then the rank's rewards against the right edge.
        view.txtIndex = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtIndex.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(42, 42));
        view.txtName = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText + 2, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        // Player names are shown as typed, so a name containing markup cannot change its own look.
        view.txtName.RichText = false;
        // A long name shrinks to stay inside its row rather than spilling over the rows around it.
        view.txtName.ResizeTextForBestFit = true;
        view.txtName.ResizeTextMinSize = (int)UiTheme.SmallText - 6;
        view.txtName.ResizeTextMaxSize = (int)UiTheme.SmallText + 2;
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(128, 48));
        view.txtStar = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText + 2, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(view.txtStar.RectTransform, new Vector2(0, 0.5f), new Vector2(188, 0), new Vector2(56, 40));
        // Ends 8 before the right edge, so its 92 width covers 248 to 340 of the 348-wide row. The
        // points column ends at 188 + 56 = 244, which leaves a gap of 4.
        var rewards = UiFactory.Row(root.Transform, "Rewards", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(92, 44), 4);
        view.poolRewards = new Pooler<SessionalEventItemModelView> { itemPrefab = SessionalEventItemModelView.Template, parent = rewards, maxPoolSize = 4 };
    }

    public void Init(SessionalRankingDto row, List<RewardItemModel>? rewards)
    {
        // Must come first, because every call below reads the stored row or rewards.
        SetData(row, rewards);
        SetTextIndex();
        SetTextPoint();
        SetTextName();
        SetBackground(objBackgrounds);
        SetBackground(objIndexs);
        GenerateRewards();
    }

    public void SetData(SessionalRankingDto row, List<RewardItemModel>? rewards)
    {
        _data = row;
        // Keeps the first two rewards in a list of its own; null becomes an empty list, so
        // GenerateRewards needs no check.
        _rewards = (rewards ?? []).Take(2).ToList();
    }

    public void SetTextIndex() => Set(txtIndex, _data?.GetDisplayRank());

    public void SetTextPoint() => Set(txtStar, _data?.Point.ToString(CultureInfo.InvariantCulture));

    public void SetTextName() => Set(txtName, _data?.UserName);

    /// <summary>Shows the group's object at the row's rank, or at index 0 when the rank is not an index of it.</summary>
    public void SetBackground(List<GameObject> group)
    {
        var rank = _data?.Rank ?? 0;
        // With four objects, rank 2 shows index 2, while ranks 7 and -1 fall outside the list and
        // show index 0. Missing data also counts as rank 0.
        var shown = rank >= 0 && rank < group.Count ? rank : 0;
        for (var i = 0; i < group.Count; i++)
            group[i].SetActive(i == shown);
    }

    public void GenerateRewards()
    {
        // Gives back the cells of the previous fill first; otherwise a refilled row would add its
        // rewards to the old ones.
        poolRewards.ReturnAll();
        foreach (var reward in _rewards)
        {
            // Placing each cell last keeps the order on screen the same as in the list, whichever
            // cell the pool hands out.
            var view = poolRewards.GetAsLastSibling();
            view.Init(reward);
            // Assigned rather than added, so a reused cell does not report one click several
            // times.
            view.OnClick = OnClickItemRewards;
        }
    }

    public void OnClickItemRewards(SessionalEventItemModelView view)
    {
        if (view.Data is { } reward)
            OnShowDetail?.Invoke(reward);
    }

    /// <summary>
    /// A missing value clears the label, so a reused row does not keep the text of the one before.
    /// </summary>
    private static void Set(Text? label, string? value)
    {
        if (label is not null)
            label.Value = value ?? string.Empty;
    }
}

/*
 * Draws a row of pips for the configured online-time milestones and colours each by today's gift
 * state. OnlineRewardUIGlobal builds the row and calls Init at each refresh: after a sync, a
 * passed milestone or a claim. Init hands one milestone to each pip, which looks up its own id in
 * the shared OnlineRewardResponse. Nothing here listens for changes, so the colours stand until
 * Init runs again.
 */
using System.Globalization;
using System.Numerics;
using Tessaly;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The online gift's milestones under its button, one pip each in table order, reused between layouts.</summary>
public sealed class OnlineRewardManager : Behaviour
{
    private readonly List<ItemOnlineTargetView> _views = new();
    private APIDataType.OnlineRewardConfig? _data;

    /// <summary>
    /// Filters into a new list on each read, leaving out hidden pips kept from a longer table.
    /// </summary>
    public IReadOnlyList<ItemOnlineTargetView> Views => _views.Where(v => v.GameObject.ActiveSelf).ToList();

    public static OnlineRewardManager Build(RectTransform parent, Vector2 position)
    {
        var row = UiFactory.Row(parent, "Milestones", new Vector2(0.5f, 0), position, new Vector2(240, 30), 4);
        return row.GameObject.AddComponent<OnlineRewardManager>();
    }

    /// <summary>One pip per configured milestone, in the table's order.</summary>
    public void Init()
    {
        _data = MasterManager.DataManager?.OnlineRewardConfig.Config;
        // Hiding all pips first leaves the surplus hidden: after five milestones, a table of three
        // shows pips 0 to 2 again, while 3 and 4 stay in the list for reuse.
        foreach (var view in _views)
            view.GameObject.SetActive(false);
        var milestones = _data?.Rewards ?? [];
        for (var i = 0; i < milestones.Count; i++)
        {
            // The index grows by one per pass, so at most one pip is missing here.
            if (i == _views.Count)
                _views.Add(ItemOnlineTargetView.Build(GameObject.RectTransform!));
            _views[i].GameObject.SetActive(true);
            _views[i].Transform.SetAsLastSibling();
            _views[i].SetData(milestones[i]);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(GameObject.RectTransform!);
    }
}

/// <summary>One milestone pip: its minutes, green once taken, gold while its box waits, grey until reached.</summary>
public sealed class ItemOnlineTargetView : Behaviour
{
    private const float Width = 54, Height = 28;

    public APIDataType.OnlineTarget? _data;
    public Image? background;
    public Text? txtTarget;

    public static ItemOnlineTargetView Build(RectTransform row)
    {
        var pip = UiFactory.Sliced(row, "Milestone", UiSprites.Pill, UiTheme.Gray.Fill);
        pip.RectTransform.SizeDelta = new Vector2(Width, Height);
        var element = pip.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = Width;
        element.PreferredHeight = Height;
        var view = pip.GameObject.AddComponent<ItemOnlineTargetView>();
        view.background = pip;
        view.txtTarget = UiFactory.Label(pip.Transform, string.Empty, UiTheme.SmallText - 6, Color.White, bold: true);
        return view;
    }

    public void SetData(APIDataType.OnlineTarget target) => Init(target);

    public void Init(APIDataType.OnlineTarget target)
    {
        _data = target;
        if (txtTarget is not null)
            txtTarget.Value = target.Target.ToString(CultureInfo.CurrentCulture) + "'";
        var state = MasterManager.DataManager?.OnlineRewardConfig.OnlineRewardResponse;
        // Taken is tested before waiting, so an id in both lists shows green; an id in neither
        // list, or no data manager, gives grey.
        if (background is not null)
            background.Color = (state?.DoneQuestIds.Contains(target.Id!) == true ? UiTheme.Green
                : state?.WaitQuestIds.Contains(target.Id!) == true ? UiTheme.Orange : UiTheme.Gray).Fill;
    }
}

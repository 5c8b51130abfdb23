/*
 * Shows a sessional event's gifts in a scrolling grid of three columns and opens the exchange
 * popup for a gift not yet taken. Build creates the scroll area, grid and cell pool; Init then
 * stores the event and starts the routine that fills the cells. A click on a cell comes back to
 * OnClickReward, which hands the popup a callback that marks the cell taken and tells the owner
 * through OnExchangeDoneAction.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>The gift grid of a sessional event: an untaken gift opens its exchange; a done exchange marks it taken.</summary>
public sealed class ContentSessionEventReward : Behaviour
{
    public ScrollRect? scrollbar;
    public SessionalEventGridLayoutScreen? sessionalEventGridLayoutScreen;
    public Pooler<ItemSessionalRewardView> poolItemInventoryView = new();
    private BaseEventDto? _data;

    public Action<SessionalRewardDto>? OnExchangeDoneAction { get; set; }

    public static ContentSessionEventReward Build(Transform parent, Vector2 at, Vector2 size)
    {
        var (scroll, content) = UiScroll.Frame(parent, "Gifts", Vector2.Zero, at, size);
        // Reaches down the card as far as in the layout, so a taller (4:3) window shows more gifts.
        UiFactory.TallToBottom(scroll.GameObject.RectTransform!, 0, at, size.X, EventLook.PanelSize.Y - at.Y - size.Y);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // Lets the content grow with its rows, which gives the scroll area something to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = scroll.GameObject.AddComponent<ContentSessionEventReward>();
        view.scrollbar = scroll;
        // Three cells across the design width; a wider or narrower panel scales them.
        view.sessionalEventGridLayoutScreen = content.GameObject.AddComponent<SessionalEventGridLayoutScreen>();
        view.sessionalEventGridLayoutScreen.gridLayoutGroup = grid;
        view.sessionalEventGridLayoutScreen.gridLayoutGroupRect = content;
        // Three cell widths plus the two 12-wide gaps between them. It has to change together with
        // ConstraintCount and the spacing below.
        view.sessionalEventGridLayoutScreen.gridLayoutWidth = 3 * ItemSessionalRewardView.Size.X + 2 * 12;
        view.sessionalEventGridLayoutScreen.cellSize = ItemSessionalRewardView.Size;
        view.sessionalEventGridLayoutScreen.spacing = new Vector2(12, 12);
        // Comes after the grid, width, cell size and spacing are assigned, because the layout is
        // worked out from them.
        view.sessionalEventGridLayoutScreen.Rebuild();
        view.poolItemInventoryView = new Pooler<ItemSessionalRewardView> { itemPrefab = ItemSessionalRewardView.Template, parent = content, maxPoolSize = 16 };
        return view;
    }

    public void Init(BaseEventDto model)
    {
        SetData(model);
        GenerateRewards();
    }

    public void SetData(BaseEventDto model) => _data = model;

    public void Rebuild() => sessionalEventGridLayoutScreen?.Rebuild();

    public void GenerateRewards()
    {
        // 1 is the top of the scroll range, so a new list starts at its first gift.
        if (scrollbar is not null)
            scrollbar.VerticalNormalizedPosition = 1;
        StartRoutine(Utils.GeneratePool<ItemSessionalRewardView, SessionalRewardDto>(poolItemInventoryView,
            _data?.SessionalEvent?.sessionalRewardUserDto ?? [], (cell, gift) =>
            {
                // Both conditions look at the cell's data when they are called, and missing data
                // counts as not owned. They are set before Init so that they are in place when the
                // cell is filled.
                cell.ConditionShowGold = c => c.Data?.IsOwned != true;
                cell.ConditionShowOwner = c => c.Data?.IsOwned == true;
                cell.Init(gift, OnClickReward);
                // Starts the cell at nothing, ready for the entrance animation, which begins 0.15
                // s later for each next cell.
                cell.Transform.LocalScale = Vector3.Zero;
            }, 0.15f, Utils.OnAnimationItemPool));
    }

    public void OnClickReward(ItemSessionalRewardView cell)
    {
        // A cell without data, a gift already owned or an event without an id ends the click here,
        // so the popup always gets a gift and an event id.
        if (cell.Data is not { IsOwned: false } gift || _data?.SessionalEvent?.EventId is not { } eventId)
            return;
        PopupManager.Instance.ShowPopupSessionalEventExchangeGifts(eventId, gift, _data.CurrentUserPoint, done =>
        {
            cell.MarkTaken();
            OnExchangeDoneAction?.Invoke(gift);
        });
    }
}

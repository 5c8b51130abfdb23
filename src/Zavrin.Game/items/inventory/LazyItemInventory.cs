/*
 * Registers the prefab of the inventory's grid cell and drives that cell. UpdateContent binds one
 * entry and paints it, and ClickItem passes a tap to the shared Context. A cell that listens to
 * lastSelect copies the selected item's new state into its own entry and repaints through
 * UpdateContent again.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// A cell of the inventory's lists: the owned item with its amount and its new-item dot, the empty look for a
/// placeholder, and the chosen frame. A tap chooses the item; a tap on the chosen one changes nothing.
/// </summary>
public class LazyItemInventory : ItemCell
{
    public const string Template = "LazyItemInventory";

    public bool listenLastSelectedChange;
    public InventoryItemVariable? lastSelect;
    public static void RegisterTemplate(TemplateLibrary templates)
    {
        // A repeated call leaves the first registration in place.
        if (templates.Contains(Template))
            return;
        templates.Register(Template, root =>
        {
            root.RectTransform!.SizeDelta = ItemScreenFrame.CellSize;
            root.AddComponent<LazyItemInventory>().Take(ItemsUi.BuildCell(root, showPrice: false, FeatureEnum.INVENTORY));
        });
    }

    protected override void Start()
    {
        btn?.OnClick.AddListener(ClickItem);
        // The flag and lastSelect are read here once, so they must be set before Start.
        if (listenLastSelectedChange)
            lastSelect?.AddListener(OnChangeDataItemLastSelected);
    }

    protected override void OnDestroy() => lastSelect?.RemoveListener(OnChangeDataItemLastSelected);

    public override void UpdateContent(object? data)
    {
        // Data of another type becomes null and ends in the empty look. The entry is set before
        // CheckAndShowSelected, which judges the selection of this cell.
        _data = data as InventoryItemVariable;
        CheckAndShowSelected();
        var real = _data is { HasItem: true };
        if (real)
        {
            if (inventoryItemView?.itemModelView is { } card)
                card.CheckNoticeEvent = CheckNoticeEvent;
            inventoryItemView?.SetData([_data]);
            dotItem?.SetData(_data!.Value.ItemId);
        }
        SetHasDataState(real);
    }

    public static bool CheckNoticeEvent(ItemModel itemData) => itemData.RedDot;

    public virtual void ClickItem()
    {
        if (!IsSelected())
            Context.SelectAtIndex(_data);
        // Runs even when the item was already chosen, so the step still hears the tap.
        if (MasterManager.DataManager?.UserDataVariable.CurrentStepNewbie.Value == 4)
        {
            EventManager.Instance.Notify(EventName.CLICK_ITEM_INVENTORY);
            AnalyticsManager.Instance.LogEvent("Newbie6TapHead");
        }
    }

    public void OnChangeDataItemLastSelected()
    {
        if (_data is not { HasItem: true } || lastSelect is null)
            return;
        // An emptied selection clears only the frame; the cell keeps its item.
        if (!lastSelect.HasItem)
        {
            OnDeselectUI();
            return;
        }
        if (lastSelect.Value.ItemId != _data.Value.ItemId)
            return;
        // Reached only for the same ItemId, so the cell never takes over another item.
        _data.Value = lastSelect.Value;
        UpdateContent(_data);
    }
}

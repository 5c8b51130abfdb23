using LazyScroller;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// What the shop's and the inventory's item cells share: the card of the entry, the chosen frame, the item
/// and empty looks, the red dot, and the rule that a cell is chosen when the list's choice is its item.
/// </summary>
public abstract class ItemCell : LazyItem
{
    public InventoryItemView? inventoryItemView;
    public Button? btn;
    public List<GameObject> objLastSelecteds = new();
    public GameObject? objHasData;
    public GameObject? objNoData;
    public DotItem? dotItem;
    protected InventoryItemVariable? _data;

    public InventoryItemVariable? Data => _data;

    /// <summary>The parts a template made, handed to the cell.</summary>
    public void Take(ItemsUi.CellParts parts)
    {
        inventoryItemView = parts.View;
        btn = parts.Button;
        objLastSelecteds.Add(parts.Selected);
        objHasData = parts.HasData;
        objNoData = parts.NoData;
        dotItem = parts.Dot;
    }

    public override bool IsSelected() =>
        Context.SelectedData is InventoryItemVariable { HasItem: true } chosen && _data is { HasItem: true } && chosen.Value.ItemId == _data.Value.ItemId;

    public override void OnSelectUI() => ShowChosen(true);

    public override void OnDeselectUI() => ShowChosen(false);

    public void SetHasDataState(bool hasData)
    {
        objHasData?.SetActive(hasData);
        objNoData?.SetActive(!hasData);
    }

    public void Click() => btn?.OnClick.Invoke();

    /// <summary>The entry of a list's chosen cell, or none.</summary>
    public static InventoryItemVariable? EntryOf(LazyItem? cell) => (cell as ItemCell)?.Data;

    private void ShowChosen(bool shown)
    {
        foreach (var mark in objLastSelecteds)
            mark.SetActive(shown);
    }
}

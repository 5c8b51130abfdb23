using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A bar of the four shop categories (clothes, house ware, pet, other) over a tab manager of the shop's items.
/// Only its clothes button is hooked: a press makes clothes the chosen category and hands on the clothes of the
/// manager's list. The shop screen keeps its own two-level bar.
/// </summary>
public sealed class TabShopView : Behaviour
{
    public Button btnClothes = null!, btnHouseWare = null!, btnPet = null!, btnOther = null!;
    public LevelTabManager<InventoryItemVariable> tabsManager = new();

    /// <summary>Called with the items of the chosen category.</summary>
    public Action<List<InventoryItemVariable>>? OnSelected { get; set; }

    protected override void Start()
    {
        tabsManager.filters[btnClothes] = holder => holder.Value is { } record && record.IsClothes();
        btnClothes.OnClick.AddListener(ClickClothes);
    }

    public void ClickClothes()
    {
        tabsManager.ClickButtonParent(btnClothes);
        OnSelected?.Invoke(tabsManager.GetDataInParent(btnClothes));
    }
}

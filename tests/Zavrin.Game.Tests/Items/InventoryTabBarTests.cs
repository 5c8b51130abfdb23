/*
 * Runs the inventory's category bar and item tab bar together on hand-made buttons. The two share
 * one selectedCategory value: a click on a category changes it, and the item bar answers by
 * showing that category's tabs and choosing a start tab. The value is shared before Register,
 * which starts the listening that Unregister ends.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class InventoryTabBarTests : GameTest
{
    private static EffectButton Tab(string name)
    {
        var tab = new GameObject(name).AddComponent<EffectButton>();
        // The inner button is assigned by hand, since these objects are not built by a screen.
        tab.btn = tab.GameObject.AddComponent<Button>();
        return tab;
    }

    [Fact]
    public void The_category_bar_drives_the_item_tabs_clothes_start_on_the_head_other_on_its_one_tab()
    {
        var category = new GameObject("Categories").AddComponent<InventoryCatagoryTabView>();
        (category.btnClothes, category.btnOther) = (Tab("clothes"), Tab("other"));
        var items = new GameObject("Tabs").AddComponent<InventoryItemTabView>();
        (items.btnSetClothes, items.btnClothesHead, items.btnClothesUpperBody) = (Tab("set"), Tab("head"), Tab("upper"));
        (items.btnClothesLowerBody, items.btnClothesFoot, items.btnOther) = (Tab("lower"), Tab("foot"), Tab("other-items"));
        items.selectedCategory = category.selectedCategory;
        category.Register();
        items.Register();
        var all = new[] { items.btnSetClothes, items.btnClothesHead, items.btnClothesUpperBody, items.btnClothesLowerBody, items.btnClothesFoot, items.btnOther };

        category.btnOther.onClick!.Invoke();
        Assert.Equal(((int)EItemTab.Inventory_Food, "other-items"), (items.selectedItemTab.Value, Shown()));

        category.ClickFirstButton();
        Assert.Equal(((int)EItemTab.ClothesHead, "head upper lower foot"), (items.selectedItemTab.Value, Shown()));
        items.btnClothesFoot.onClick!.Invoke();
        Assert.Equal((int)EItemTab.ClothesFoot, items.selectedItemTab.Value);

        // Once unregistered, the item bar must ignore the category: a live one would move to
        // Inventory_Food here.
        items.Unregister();
        category.btnOther.onClick!.Invoke();
        Assert.Equal((int)EItemTab.ClothesFoot, items.selectedItemTab.Value);

        // Names are joined in the order of the array above, so the expected strings depend on that
        // order.
        string Shown() => string.Join(" ", all.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name));
    }
}

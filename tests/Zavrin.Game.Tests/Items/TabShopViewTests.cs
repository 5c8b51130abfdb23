/*
 * Checks that the shop's tab bar reacts to its clothes button only, and that the button hands on
 * just the clothes of the bar's list. The selection arrives through OnSelected, whose item ids are
 * gathered in a list.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class TabShopViewTests : GameTest
{
    private static InventoryItemVariable Holder(ItemCategoryEnum category, ItemTypeEnum type, string id)
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, CategoryType = category, ItemType = type });

    [Fact]
    public void Only_the_clothes_button_is_hooked_and_it_chooses_clothes_and_hands_on_the_clothes_of_the_list()
    {
        var bar = new GameObject("TabShop").AddComponent<TabShopView>();
        Button Tab(string name) => new GameObject(name, bar.Transform).AddComponent<Button>();
        (bar.btnClothes, bar.btnHouseWare, bar.btnPet, bar.btnOther) = (Tab("clothes"), Tab("house ware"), Tab("pet"), Tab("other"));
        bar.tabsManager.Data =
        [
            Holder(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, "hat"),
            Holder(ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, "sofa"),
            Holder(ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT, "boots"),
        ];
        var chosen = new List<string?>();
        bar.OnSelected = items => chosen.AddRange(items.Select(h => h.Value.ItemId));
        // A frame passes before the first click, so what the bar sets up as it starts is in place.
        NextFrame();

        foreach (var unhooked in new[] { bar.btnHouseWare, bar.btnPet, bar.btnOther })
            unhooked.OnClick.Invoke();
        // The other three buttons must neither hand on items nor mark themselves as selected.
        Assert.Empty(chosen);
        Assert.Null(bar.tabsManager.CurrentButtonParentSelected);

        bar.btnClothes.OnClick.Invoke();
        // The sofa between the two is left out, and the order of the list is kept.
        Assert.Equal(["hat", "boots"], chosen);
        Assert.Same(bar.btnClothes, bar.tabsManager.CurrentButtonParentSelected);
    }
}

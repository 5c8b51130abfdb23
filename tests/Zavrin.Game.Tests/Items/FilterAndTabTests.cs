/*
 * Pins how item categories, item types and screen tabs translate into one another, through the
 * filters of FilterService and the static helpers of ShopCommonFuntion. The tests call these
 * directly on hand-built items, without a game host or loaded data. Tab to types, tab to filter
 * and category to filter are separate lookups, so a tab can load one set of types and filter by
 * another, and a change to one has to be checked against the others. The last test covers the
 * dispatcher that turns a category and a list of types into a callback.
 */
namespace Zavrin.Game.Tests.Items;

public class FilterAndTabTests
{
    private static InventoryItemVariable Holder(ItemCategoryEnum category, ItemTypeEnum type, string id = "x")
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, CategoryType = category, ItemType = type });

    /// <summary>
    /// The arrays are compared in order, so the order of the types in the mapping is pinned too. An
    /// empty array means the tab loads nothing, while a lone None is still one entry. ClothesCombo
    /// maps to HEAD, not to COMBO.
    /// </summary>
    [Theory]
    [InlineData(EItemTab.ClothesHead, new[] { ItemTypeEnum.HEAD })]
    [InlineData(EItemTab.ClothesCombo, new[] { ItemTypeEnum.HEAD })]
    [InlineData(EItemTab.ClothesFoot, new[] { ItemTypeEnum.FOOT })]
    [InlineData(EItemTab.AllFurniture, new[] { ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, ItemTypeEnum.HOUSE_BUILDING_DECORATION })]
    [InlineData(EItemTab.OutdoorFurniture, new ItemTypeEnum[0])]
    [InlineData(EItemTab.PetMedicine, new ItemTypeEnum[0])]
    [InlineData(EItemTab.FurnitureOther, new[] { ItemTypeEnum.None })]
    [InlineData(EItemTab.ClothesSet, new[] { ItemTypeEnum.None })]
    [InlineData(EItemTab.Inventory_Other, new[] { ItemTypeEnum.GIFT_BOX, ItemTypeEnum.Ticket, ItemTypeEnum.EXP_POTION, ItemTypeEnum.MINI_GAME_TICKET, ItemTypeEnum.NORMAL_WHEEL_TICKET })]
    public void A_tab_loads_its_item_types(EItemTab tab, ItemTypeEnum[] types)
        => Assert.Equal(types, ShopCommonFuntion.MapTabToItemTypes((int)tab));

    [Fact]
    public void Category_and_tab_filters_keep_only_the_tab_in_list_order()
    {
        var filters = new FilterService();
        var list = new[]
        {
            Holder(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, "hat1"),
            Holder(ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT, "boots"),
            Holder(ItemCategoryEnum.HouseWare, ItemTypeEnum.HEAD, "odd"),
            Holder(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, "hat2"),
            Holder(ItemCategoryEnum.Clothes, ItemTypeEnum.HOUSE_BUILDING_OTHER, "other"),
        };

        // An item has to pass both filters: the category filter drops "odd", a HEAD in HouseWare,
        // and the tab filter drops "boots" and "other".
        var heads = FilterService.Get(list,
            ShopCommonFuntion.GetFilterFromSelectedCatagory(filters, ItemCategoryEnum.Clothes)!,
            ShopCommonFuntion.GetFilterFromSelectedItem(filters, EItemTab.ClothesHead));

        Assert.Equal(["hat1", "hat2"], heads.Select(h => h.Value.ItemId));
        Assert.Empty(FilterService.Get(list, filters.Inventory_Pet_Food));
        Assert.Equal(list, FilterService.Get(list));
        Assert.Equal(["other"], FilterService.Get(list, filters.FilterInventory_ItemOther).Select(h => h.Value.ItemId));
        // A category without a filter gives null, hence the null-forgiving mark in the call above.
        Assert.Null(ShopCommonFuntion.GetFilterFromSelectedCatagory(filters, ItemCategoryEnum.Vehicle));
        // Same compares references, so FilterService has to hand out one stable delegate for this
        // filter and not build a new one on each read.
        Assert.Same(filters.Inventory_Pet_Medicine, ShopCommonFuntion.GetFilterFromSelectedItem(filters, EItemTab.ClothesSet));
    }

    [Fact]
    public void Item_type_13_is_outdoor_furniture_for_the_filters_and_the_shop_tabs()
    {
        var filters = new FilterService();
        var wall = new ItemModel { CategoryType = ItemCategoryEnum.HouseWare, ItemType = (ItemTypeEnum)13 };

        Assert.True(filters.FilterOutdoorFurniture(wall));
        Assert.True(filters.FilterInventory_OutdoorFurniture(Holder(ItemCategoryEnum.HouseWare, (ItemTypeEnum)13)));
        Assert.False(filters.FilterIndoorFurniture(wall));
        // No page of the outdoor tab is ever requested, and the tab matches no furniture check.
        Assert.Empty(ShopCommonFuntion.MapTabToItemTypes((int)EItemTab.OutdoorFurniture));
        Assert.False(ShopCommonFuntion.CheckItemInTab(EItemTab.OutdoorFurniture, wall));
    }

    /// <summary>
    /// Each row holds a category, the item types and the callback expected, with null for none. The
    /// first two rows show the precedence: COMBO alone in HouseWare gives houseWareCombo, but with
    /// HOUSE_BUILDING_DECORATION beside it equipment wins.
    /// </summary>
    public static TheoryData<ItemCategoryEnum, ItemTypeEnum[], string?> ShopKinds => new()
    {
        { ItemCategoryEnum.HouseWare, [ItemTypeEnum.COMBO], "houseWareCombo" },
        { ItemCategoryEnum.HouseWare, [ItemTypeEnum.COMBO, ItemTypeEnum.HOUSE_BUILDING_DECORATION], "equipment" },
        { ItemCategoryEnum.Clothes, [ItemTypeEnum.COMBO, ItemTypeEnum.HEAD], "clothesCombo" },
        { ItemCategoryEnum.Clothes, [ItemTypeEnum.FOOT], "clothesNormal" },
        { ItemCategoryEnum.Clothes, [ItemTypeEnum.GIFT_BOX], null },
        { ItemCategoryEnum.Food, [ItemTypeEnum.FOOD], null },
        { ItemCategoryEnum.PetMedicine, [ItemTypeEnum.PET_MEDICINE], "petItem" },
        { ItemCategoryEnum.Ingredient, [ItemTypeEnum.Ingredient], "other" },
        { ItemCategoryEnum.Vehicle, [ItemTypeEnum.VEHICLE], "vehicle" },
        { ItemCategoryEnum.Pet, [ItemTypeEnum.PET_FOOD], "pet" },
    };

    [Theory]
    [MemberData(nameof(ShopKinds))]
    public void The_first_matching_rule_picks_the_shop_action(ItemCategoryEnum category, ItemTypeEnum[] types, string? expected)
    {
        var called = new List<string>();
        // The callbacks are passed by position, so these lambdas must follow the parameter order;
        // a swap still compiles and shows up only as a wrong name in the list.
        ShopCommonFuntion.ActionByItemTypeInShop(category, types,
            () => called.Add("clothesCombo"), () => called.Add("clothesNormal"), () => called.Add("pet"), () => called.Add("equipment"),
            () => called.Add("houseWareCombo"), () => called.Add("other"), () => called.Add("petItem"), () => called.Add("vehicle"));

        // Comparing the whole list also catches a second callback running after the first match.
        Assert.Equal(expected is null ? [] : [expected], called);
    }
}

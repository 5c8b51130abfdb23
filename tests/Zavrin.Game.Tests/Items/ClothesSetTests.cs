/*
 * Checks how clothes sets are ordered and priced, and what choosing one tries on. Every test
 * starts from the same five-piece shop built in the constructor, where an amount of 0 means not
 * owned. The service test needs Register before its selections have any effect.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class ClothesSetTests : GameTest
{
    private static InventoryItemVariable Piece(string id, string set, ItemTypeEnum type, long gold, long amount)
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, ClothesSetId = set, CategoryType = ItemCategoryEnum.Clothes, ItemType = type, Gold = gold, Amount = amount });

    private readonly InventoryDataVariable _shop = new();

    public ClothesSetTests()
    {
        LoadMaster();
        // The data is set to an empty list first, and the pieces are then added to it.
        _shop.SetDataIntoInventoryData([]);
        _shop.InventoryData.AddRange(
        [
            Piece("cap", "school", ItemTypeEnum.HEAD, 300, 0),
            Piece("tee", "school", ItemTypeEnum.UPPER_BODY, 200, 1),
            Piece("hat", "beach", ItemTypeEnum.HEAD, 100, 1),
            Piece("shorts", "beach", ItemTypeEnum.LOWER_BODY, 50, 1),
            Piece("crown", "royal", ItemTypeEnum.HEAD, 9000, 0),
        ]);
    }

    [Fact]
    public void Sets_not_fully_owned_come_first_by_their_whole_price_and_a_set_costs_what_is_missing()
    {
        var sets = new[] { "beach", "royal", "school", "empty" }.Select(id => new ClothesSetModel { Id = id }).ToList();

        // Whole prices are 500 for school and 9000 for royal. The set without pieces and the fully
        // owned beach follow them.
        Assert.Equal(["school", "royal", "empty", "beach"], ClothesSetOrder.Sort(sets, _shop).Select(s => s.Id));
        // Only the missing cap is charged; the owned tee's 200 is left out.
        Assert.Equal(300, ShopCommonFuntion.CaculatorGetGoldClothesSet("school", _shop));
        Assert.Equal(0, ShopCommonFuntion.CaculatorGetGoldClothesSet("beach", _shop));
    }

    [Fact]
    public void Choosing_a_set_tries_on_its_pieces_not_worn_and_none_tries_nothing()
    {
        var service = new GameObject("Shop").AddComponent<ShopDataService>();
        service.allItems = _shop;
        // Index 1 is the tee, so of the school set just the cap remains to try on.
        service.currentlyWornClothes.SetItems([_shop.InventoryData[1]]);
        service.selectedCategory.Value = (int)ItemCategoryEnum.Clothes;
        service.Register();
        service.selectedItemTab.Value = (int)EItemTab.ClothesSet;

        service.selectedClothesSet.Value = new ClothesSetModel { Id = "school" };
        Assert.Equal(["cap"], service.beingTriedClothes.GetItemModelCurrent()!.Select(h => h.Value.ItemId));
        Assert.Equal(300, service.totalCostBeingTriedClothes.Value);

        // A model without an id means no set and clears the fitting.
        service.selectedClothesSet.Value = new ClothesSetModel();
        Assert.Empty(service.beingTriedClothes.GetItemModelCurrent()!);
        Assert.Equal(0, service.totalCostBeingTriedClothes.Value);

        service.Unregister();
        service.selectedClothesSet.Value = new ClothesSetModel { Id = "school" };
        // After Unregister a new selection is no longer followed.
        Assert.Empty(service.beingTriedClothes.GetItemModelCurrent()!);
    }
}

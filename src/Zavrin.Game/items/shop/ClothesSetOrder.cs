namespace Zavrin;

/// <summary>The order of a list of clothes sets: sets not fully owned first, then by the summed price of all their items.</summary>
public static class ClothesSetOrder
{
    /// <summary>A set with no item in the list counts as fully owned; equal keys keep the input order.</summary>
    public static List<ClothesSetModel> Sort(IEnumerable<ClothesSetModel> sets, InventoryDataVariable allItems)
        => sets.OrderBy(set => FullyOwned(set, allItems) ? 1 : 0)
            .ThenBy(set => ShopCommonFuntion.GetClothesSet(set.Id, allItems.InventoryData).Sum(h => h.Value.Gold))
            .ToList();

    public static bool FullyOwned(ClothesSetModel set, InventoryDataVariable allItems)
        => ShopCommonFuntion.GetClothesSet(set.Id, allItems.InventoryData).All(h => h.Value.Amount != 0);
}

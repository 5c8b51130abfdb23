using Zavrin.Common;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>The red-dot store's questions: which dots show, which tabs hold new items, and the sub-category keys of a feature.</summary>
public partial class RedDotSO
{
    /// <summary>The feature has an entry that is a system entry or visible.</summary>
    public bool GetStatusCatagory(FeatureEnum feature) =>
        notices.TryGetValue(Key(feature), out var entry) && (entry.IsSystem || entry.Status == RedDotStatus.VISIBLE);

    /// <summary>Whether any of the features shows its dot; never for an empty list.</summary>
    public bool GetStatusCatagories(IEnumerable<FeatureEnum> checkFeatures) => checkFeatures.Any(GetStatusCatagory);

    public bool GetStatusItem(FeatureEnum feature, string? itemId) =>
        itemId is not null && GetStatusCatagory(feature) && notices[Key(feature)].SubIds.Contains(itemId);

    /// <summary>A shop tab shows its dot when an id new in its category is also new in one of its item types.</summary>
    public bool GetStatusTabItemTypeInShop(ItemCategoryEnum category, IEnumerable<ItemTypeEnum> itemTypes) =>
        TabHasNew(MapCatagoryShopToFeatureEnum(category), itemTypes.Select(MapItemTypeShopToFeatureEnum));

    /// <summary>An inventory category tab shows its dot while its category entry lists a new item.</summary>
    public bool GetStatusTabCatagoryInInventory(ItemCategoryEnum catagory) =>
        notices.TryGetValue(Key(MapCatagoryInventoryToFeatureEnum(catagory)), out var entry) && entry.SubIds.Count > 0;

    /// <summary>An inventory item-type tab, as the shop's: an id new in its category and in one of its types.</summary>
    public bool GetStatusTabItemTypeInInventory(ItemCategoryEnum category, IEnumerable<ItemTypeEnum> itemTypes) =>
        TabHasNew(MapCatagoryInventoryToFeatureEnum(category), itemTypes.Select(MapItemTypeInventoryToFeatureEnum));

    public string GetKey(FeatureEnum feature, string itemId) =>
        $"{MasterManager.DataManager?.UserDataVariable.Value?.UserId}_{Key(feature)}_{itemId}";

    public bool CheckSeen(FeatureEnum feature, string itemId) => DevicePrefs.HasKey(GetKey(feature, itemId));

    public static FeatureEnum MapCatagoryShopToFeatureEnum(ItemCategoryEnum catagory) => (FeatureEnum)(1000 + (int)catagory);

    public static FeatureEnum MapItemTypeShopToFeatureEnum(ItemTypeEnum itemType) => (FeatureEnum)(2000 + (int)itemType);

    public static FeatureEnum MapCatagoryInventoryToFeatureEnum(ItemCategoryEnum catagory) => (FeatureEnum)(3000 + (int)catagory);

    public static FeatureEnum MapItemTypeInventoryToFeatureEnum(ItemTypeEnum itemType) => (FeatureEnum)(4000 + (int)itemType);

    /// <summary>The feature and the sub-category keys whose items it marks read.</summary>
    public static List<FeatureEnum> GetListFeauture(FeatureEnum feature) => feature switch
    {
        FeatureEnum.INVENTORY =>
        [
            FeatureEnum.INVENTORY, FeatureEnum.Inventory_Clothes, FeatureEnum.Inventory_Food, FeatureEnum.Inventory_House,
            FeatureEnum.Inventory_Material, FeatureEnum.Inventory_Other, FeatureEnum.Inventory_Pet, FeatureEnum.Inventory_HouseWare,
            .. Enumerable.Range(4001, 23).Select(v => (FeatureEnum)v),
        ],
        FeatureEnum.SHOP =>
        [
            FeatureEnum.SHOP, FeatureEnum.Shop_Clothes, FeatureEnum.Shop_Food, FeatureEnum.Shop_House, FeatureEnum.Shop_Material,
            FeatureEnum.Shop_Other, FeatureEnum.Shop_Pet, FeatureEnum.Shop_HouseWare,
            .. Enumerable.Range(2001, 23).Where(v => v != (int)FeatureEnum.Shop_GIFT_BOX).Select(v => (FeatureEnum)v),
        ],
        _ => [feature],
    };

    private bool TabHasNew(FeatureEnum category, IEnumerable<FeatureEnum> types)
    {
        if (!notices.TryGetValue(Key(category), out var inCategory))
            return false;
        var typeIds = types.SelectMany(t => notices.TryGetValue(Key(t), out var entry) ? entry.SubIds : []).ToHashSet(StringComparer.Ordinal);
        return inCategory.SubIds.Any(typeIds.Contains);
    }
}

/// <summary>A holder of a notices table; the store keeps its own.</summary>
[Serializable]
public class RedDotData
{
    public SerializableDictionary<string, NoticeRedDotItem> notices = new();
}

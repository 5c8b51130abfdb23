/*
 * Sorts items into tabs and categories, works out what the player owns, wears, tries on or must
 * still pay for, and merges server replies into item lists. The methods keep no state of their
 * own: they work on the lists passed in and read the user record and the item catalogue from
 * MasterManager.DataManager. Amount is the sign of ownership throughout, with 0 meaning listed but
 * not owned. Item ids are compared exactly, case included. Both list loads pass through Merge,
 * which drops ids the catalogue lacks, so the catalogue has to be filled before them.
 */
using Zavrin.API;
using Zavrin.Common;

namespace Zavrin;

/// <summary>Helpers the shop, the inventory and other features share: item kinds and tabs, prices, worn and tried clothes, the whole-list loads.</summary>
public static partial class ShopCommonFuntion
{
    /// <summary>
    /// The order matters: GetAllDisplayedClothingAtPosition returns its entries in it, and the
    /// popup for bought clothes sorts by index in it. A type missing here has index -1 and would
    /// sort before HEAD.
    /// </summary>
    public static readonly ItemTypeEnum[] BodyParts = [ItemTypeEnum.HEAD, ItemTypeEnum.UPPER_BODY, ItemTypeEnum.LOWER_BODY, ItemTypeEnum.FOOT];

    /// <summary>
    /// Names the same four types as BodyParts, so a change to one needs the same change in the
    /// other.
    /// </summary>
    public static bool IsBodyPart(ItemTypeEnum type) => type is ItemTypeEnum.HEAD or ItemTypeEnum.UPPER_BODY or ItemTypeEnum.LOWER_BODY or ItemTypeEnum.FOOT;

    private static bool HasBodyPart(IEnumerable<ItemTypeEnum> types) => types.Any(IsBodyPart);

    /// <summary>The item types a tab loads page by page; unmapped tabs give the one-element list of None.</summary>
    public static List<ItemTypeEnum> MapTabToItemTypes(int tabSelected) => (EItemTab)tabSelected switch
    {
        EItemTab.ClothesHead or EItemTab.ClothesCombo => [ItemTypeEnum.HEAD],
        EItemTab.ClothesUpperBody => [ItemTypeEnum.UPPER_BODY],
        EItemTab.ClothesLowerBody => [ItemTypeEnum.LOWER_BODY],
        EItemTab.ClothesFoot => [ItemTypeEnum.FOOT],
        EItemTab.AllFurniture => [ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, ItemTypeEnum.HOUSE_BUILDING_DECORATION],
        EItemTab.IndoorFurniture => [ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE],
        EItemTab.FurnitureDecoration => [ItemTypeEnum.HOUSE_BUILDING_DECORATION],
        EItemTab.PetIcon => [ItemTypeEnum.PET],
        EItemTab.Inventory_Food => [ItemTypeEnum.FOOD],
        EItemTab.Inventory_Material => [ItemTypeEnum.MATERIAL],
        EItemTab.Inventory_Other => [ItemTypeEnum.GIFT_BOX, ItemTypeEnum.Ticket, ItemTypeEnum.EXP_POTION, ItemTypeEnum.MINI_GAME_TICKET, ItemTypeEnum.NORMAL_WHEEL_TICKET],
        EItemTab.OutdoorFurniture or EItemTab.PetFood or EItemTab.PetMedicine => [],
        _ => [ItemTypeEnum.None],
    };

    /// <summary>
    /// AllFurniture accepts whatever it is given, even null, without looking at the type. In the
    /// other furniture and pet tabs a null item fails the comparison and gives false, as do tabs
    /// with no arm here, such as the clothes tabs.
    /// </summary>
    public static bool CheckItemInTab(EItemTab tab, ItemModel? item) => tab switch
    {
        EItemTab.AllFurniture => true,
        EItemTab.IndoorFurniture => item?.ItemType == ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE,
        EItemTab.FurnitureDecoration => item?.ItemType == ItemTypeEnum.HOUSE_BUILDING_DECORATION,
        EItemTab.FurnitureOther => item?.ItemType == ItemTypeEnum.HOUSE_BUILDING_OTHER,
        EItemTab.PetIcon => item?.ItemType == ItemTypeEnum.PET,
        _ => false,
    };

    /// <summary>
    /// Null means the category has no filter of its own, so callers must handle it, unlike the
    /// lookup by tab below, which returns a filter for any tab.
    /// </summary>
    public static FilterHandle<InventoryItemVariable>? GetFilterFromSelectedCatagory(FilterService filters, ItemCategoryEnum category) => category switch
    {
        ItemCategoryEnum.Clothes => filters.Inventory_Catagory_Clothes,
        ItemCategoryEnum.Other => filters.FilterInventory_ItemOther,
        ItemCategoryEnum.HouseWare => filters.Inventory_Catagory_HouseWare,
        ItemCategoryEnum.Pet => filters.Inventory_Catagory_Pet,
        _ => null,
    };

    /// <summary>
    /// PetMedicine has no arm of its own; it is reached through the default, together with any tab
    /// not named above. A new tab therefore needs its own arm to get its own filter.
    /// </summary>
    public static FilterHandle<InventoryItemVariable> GetFilterFromSelectedItem(FilterService filters, EItemTab tab) => tab switch
    {
        EItemTab.ClothesHead => filters.Inventory_Clothes_Head,
        EItemTab.ClothesUpperBody => filters.Inventory_Clothes_UppperBody,
        EItemTab.ClothesLowerBody => filters.Inventory_Clothes_LowerBody,
        EItemTab.ClothesFoot => filters.Inventory_Clothes_Foot,
        EItemTab.AllFurniture => filters.Inventory_HouseWare_All,
        EItemTab.IndoorFurniture => filters.Inventory_HouseWare_InDoor,
        EItemTab.FurnitureDecoration => filters.Inventory_HouseWare_Decoration,
        EItemTab.PetIcon => filters.Inventory_Pet_Icon,
        EItemTab.PetFood => filters.Inventory_Pet_Food,
        _ => filters.Inventory_Pet_Medicine,
    };

    /// <summary>
    /// Category and type must both match, because a type alone can be ambiguous: COMBO occurs under
    /// Clothes and under HouseWare. Holders without a record are dropped.
    /// </summary>
    public static List<InventoryItemVariable> GetItemsWithFilterConfigTabItemTypeSO(IEnumerable<InventoryItemVariable> items, ConfigTabItemTypeSO config)
        => items.Where(h => h.Value is { } r && r.CategoryType == config.Category && config.ItemTypes.Contains(r.ItemType)).ToList();

    /// <summary>Calls at most one action by the first rule that applies to the category and item types.</summary>
    public static void ActionByItemTypeInShop(ItemCategoryEnum category, IReadOnlyCollection<ItemTypeEnum> itemTypes,
        Action? onClothesCombo, Action? onClothesNormal, Action? onPet, Action? onEquipment, Action? onHouseWareCombo,
        Action? onOther, Action? onPetItem, Action? onVehicle)
    {
        // The order of the arms decides. Clothes with [COMBO, HEAD] count as a combo because that
        // test comes first, and clothes with neither a combo nor a body part get no action. House
        // ware is stricter: only a list of exactly one COMBO is a combo, so COMBO plus another
        // type goes to onEquipment.
        Action? chosen = category switch
        {
            ItemCategoryEnum.Clothes when itemTypes.Contains(ItemTypeEnum.COMBO) => onClothesCombo,
            ItemCategoryEnum.Clothes when HasBodyPart(itemTypes) => onClothesNormal,
            ItemCategoryEnum.Pet => onPet,
            ItemCategoryEnum.PetFood or ItemCategoryEnum.PetMedicine => onPetItem,
            ItemCategoryEnum.HouseWare when itemTypes.Count == 1 && itemTypes.First() == ItemTypeEnum.COMBO => onHouseWareCombo,
            ItemCategoryEnum.HouseWare => onEquipment,
            ItemCategoryEnum.Other or ItemCategoryEnum.CleaningTool or ItemCategoryEnum.Ingredient => onOther,
            ItemCategoryEnum.Vehicle => onVehicle,
            _ => null,
        };
        // Null when no rule applied, or when the caller passed no action for the rule that did;
        // both end quietly.
        chosen?.Invoke();
    }

    public static void ActionByItemTypeInShop(InventoryItemVariable? data, Action? onClothesCombo, Action? onClothesNormal, Action? onPet,
        Action? onEquipment, Action? onHouseWareCombo, Action? onOther, Action? onPetItem, Action? onVehicle)
    {
        // An empty holder, or a record whose id is null or empty, triggers no action.
        if (data?.Value is not { ItemId.Length: > 0 } record)
            return;
        // The item's type is passed as a list of one, which is what lets a house ware combo meet
        // the exact count test.
        ActionByItemTypeInShop(record.CategoryType, [record.ItemType], onClothesCombo, onClothesNormal, onPet, onEquipment,
            onHouseWareCombo, onOther, onPetItem, onVehicle);
    }

    /// <summary>Calls at most one action: pets, other items, or clothes of a body part.</summary>
    public static void ActionByItemTypeInInventory(ItemCategoryEnum category, IReadOnlyCollection<ItemTypeEnum> itemTypes, Action? onClothes, Action? onOther, Action? onPet)
    {
        // Clothes need at least one body part type, so a list holding only COMBO does nothing
        // here, although the shop version has an action for it.
        Action? chosen = category switch
        {
            ItemCategoryEnum.Pet => onPet,
            ItemCategoryEnum.Other => onOther,
            ItemCategoryEnum.Clothes when HasBodyPart(itemTypes) => onClothes,
            _ => null,
        };
        chosen?.Invoke();
    }

    public static void ActionByItemTypeInInventory(InventoryItemVariable? data, Action? onClothes, Action? onOther, Action? onPet)
    {
        if (data?.Value is { } record)
            ActionByItemTypeInInventory(record.CategoryType, [record.ItemType], onClothes, onOther, onPet);
    }

    /// <summary>
    /// The category test covers the whole list of types: FOOD under Other is usable, while FOOD
    /// under any other category is not.
    /// </summary>
    public static bool CheckItemUseable(ItemModel? item) => item is { CategoryType: ItemCategoryEnum.Other } && item.ItemType is
        ItemTypeEnum.GIFT_BOX or ItemTypeEnum.EXP_POTION or ItemTypeEnum.GOLD_BOX or ItemTypeEnum.GIFT_FRIEND or ItemTypeEnum.MATERIAL
        or ItemTypeEnum.FOOD or ItemTypeEnum.Ticket or ItemTypeEnum.NORMAL_WHEEL_TICKET or ItemTypeEnum.MINI_GAME_TICKET;

    public static bool IsItemBuyOnlyOne(ItemModel? model) => model is not null && (model.IsPetItem() || model.IsCombo() || model.IsClothes() || model.IsVehicle());

    public static bool CheckInTabClothesSet(ItemCategoryEnum category, EItemTab itemTab) => category == ItemCategoryEnum.Clothes && itemTab == EItemTab.ClothesSet;

    /// <summary>
    /// Together with CheckInTabClothesSet this splits the Clothes category: for Clothes exactly one
    /// of the two is true, for other categories neither.
    /// </summary>
    public static bool CheckInTabClothing(ItemCategoryEnum category, EItemTab itemTab) => category == ItemCategoryEnum.Clothes && itemTab != EItemTab.ClothesSet;

    /// <summary>
    /// A missing model, a null id and an empty id all count as no item; the two checks below follow
    /// the same rule.
    /// </summary>
    public static bool CheckNullItemModel(ItemModel? model) => string.IsNullOrEmpty(model?.ItemId);

    public static bool CheckNullInventoryModel(InventoryItemModel? model) => string.IsNullOrEmpty(model?.ItemId);

    public static bool CheckNullClothesSetModel(ClothesSetModel? model) => string.IsNullOrEmpty(model?.Id);

    /// <summary>
    /// Scans from the start and returns the first holder with the id, or null. The holder is the
    /// list's own, so changing its record is seen by everyone sharing it.
    /// </summary>
    public static InventoryItemVariable? GetItemInInventoryById(InventoryDataVariable allItems, string? itemId)
        => allItems.InventoryData.Find(h => string.Equals(h.Value?.ItemId, itemId, StringComparison.Ordinal));

    /// <summary>
    /// Being listed is not enough: an item listed with amount 0 counts as absent, the same as an id
    /// that is not found.
    /// </summary>
    public static bool CheckInInventory(InventoryDataVariable inventories, string? id) => GetItemInInventoryById(inventories, id) is { Value.Amount: not 0 };

    public static List<InventoryItemVariable> GetClothesSet(string? idClothesSet, IEnumerable<InventoryItemVariable> list)
        => list.Where(h => h.Value is { } r && string.Equals(r.ClothesSetId, idClothesSet, StringComparison.Ordinal)).ToList();

    /// <summary>The price of the set's items that the player does not own.</summary>
    public static long CaculatorGetGoldClothesSet(string? id, InventoryDataVariable allItems)
    {
        // For a set priced 100, 200 and 300 with amounts 0, 1 and 0, the sum is 100 + 300 = 400. A
        // set owned in full, or an id without items, gives 0.
        long sum = 0;
        foreach (var holder in GetClothesSet(id, allItems.InventoryData))
        {
            if (GetItemInInventoryById(allItems, holder.Value.ItemId) is { Value.Amount: 0 } listed)
                sum += listed.Value.Gold;
        }
        return sum;
    }

    /// <summary>
    /// Price 500 with amount 0 costs 500; with amount 1 it costs 0, as does a missing item.
    /// ShopDataSO adds this up over the tried clothes to get the total still to pay.
    /// </summary>
    public static long GetCostMustBuyBuyOnlyOne(InventoryItemVariable? data) => data?.Value is { } r && r.Amount <= 0 ? r.Gold : 0;

    public static List<InventoryItemVariable> GetClothesMustBuy(InventoryItemVariableCollection beingTriedClothes, InventoryDataVariable allItems)
    {
        var result = new List<InventoryItemVariable>();
        foreach (var tried in beingTriedClothes.GetItemModelCurrent() ?? [])
        {
            // Amount is read from the inventory's holder, found by id, and that holder is returned
            // instead of the tried one. Tried pieces the inventory does not list are left out.
            if (GetItemInInventoryById(allItems, tried.Value?.ItemId) is { Value.Amount: 0 } listed)
                result.Add(listed);
        }
        return result;
    }

    /// <summary>
    /// Relies on the amounts in the given holders, with no inventory lookup. A holder without a
    /// record is left out, since null is not equal to 0.
    /// </summary>
    public static List<InventoryItemVariable> GetClothesMustBuy(IEnumerable<InventoryItemVariable> list) => list.Where(h => h.Value?.Amount == 0).ToList();

    /// <summary>Rebuilds the worn list from the user record's equipment, without notifying; ids the list lacks are logged and skipped.</summary>
    public static void MapUserInfoTocurrentlyWornClothes(InventoryItemVariableCollection currentlyWornClothes, InventoryDataVariable allItems)
    {
        var worn = currentlyWornClothes.GetItemModelCurrent();
        if (worn is null)
        {
            // The new list is handed over before it is filled, so the collection must keep this
            // same list for the pieces added below to show up in it.
            worn = new List<InventoryItemVariable>();
            currentlyWornClothes.SetItems(worn);
        }
        // Emptied before the user record is read, so a record without equipment, or no data
        // manager, leaves nothing worn.
        worn.Clear();
        foreach (var id in MasterManager.DataManager?.UserDataVariable.Equipments.Value ?? [])
        {
            var holder = GetItemInInventoryById(allItems, id);
            if (holder is null)
            {
                Debugger.Log("Đồ đang mặc không có trong cache: " + id, LogLevel.ERROR);
                continue;
            }
            worn.Add(holder);
        }
    }

    /// <summary>
    /// True when the id is in neither list; a null list counts as empty. ShopDataSO asks this
    /// before adding a part, which keeps worn pieces out of the tried list and its cost, and stops
    /// a piece from being added twice.
    /// </summary>
    public static bool CheckCanBeingTriedClothes(InventoryItemVariable item, IEnumerable<InventoryItemVariable>? worn, IEnumerable<InventoryItemVariable>? tried)
    {
        var id = item.Value?.ItemId;
        if (worn?.Any(h => string.Equals(h.Value?.ItemId, id, StringComparison.Ordinal)) == true)
            return false;
        return tried?.Any(h => string.Equals(h.Value?.ItemId, id, StringComparison.Ordinal)) != true;
    }

    /// <summary>
    /// A tried piece hides the worn one of the same position: with a worn and a tried HEAD the
    /// tried one is returned, and the worn one only when no tried piece has that type. Within a
    /// list the first match wins.
    /// </summary>
    public static ItemModel? GetDisplayedClothingAtPosition(IEnumerable<InventoryItemVariable>? worn, IEnumerable<InventoryItemVariable>? tried, ItemTypeEnum typePosition)
        => tried?.FirstOrDefault(h => h.Value?.ItemType == typePosition)?.Value
           ?? worn?.FirstOrDefault(h => h.Value?.ItemType == typePosition)?.Value;

    /// <summary>One entry per position head, upper body, lower body, foot; an uncovered position is null.</summary>
    public static List<ItemModel?> GetAllDisplayedClothingAtPosition(IEnumerable<InventoryItemVariable>? worn, IEnumerable<InventoryItemVariable>? tried)
        => BodyParts.Select(part => GetDisplayedClothingAtPosition(worn, tried, part)).ToList();

    /// <summary>Adds, with amount 1, every worn item that the list lacks and the catalogue knows.</summary>
    public static List<InventoryItemModel> TryAddCurrentWearing(List<InventoryItemModel> items)
    {
        foreach (var id in MasterManager.DataManager?.UserDataVariable.Value?.Equipments ?? [])
        {
            // Checks the growing list, so an id that appears twice in the equipment is added only
            // once.
            if (items.Exists(r => string.Equals(r.ItemId, id, StringComparison.Ordinal)))
                continue;
            var definition = MasterManager.DataManager?.ItemDataSO.ListItemData.Find(d => string.Equals(d.ItemId, id, StringComparison.Ordinal));
            if (definition is null)
            {
                Debugger.Log("Error: No part in data", LogLevel.ERROR);
                continue;
            }
            var copy = InventoryDataVariable.Copy(definition);
            // A nonzero amount makes the piece count as owned in checks such as CheckInInventory.
            copy.Amount = 1;
            items.Add(copy);
            Debugger.LogInventory("Init quan ao ben client");
        }
        // This is the caller's own list, extended in place.
        return items;
    }

    /// <summary>
    /// A null reply becomes an empty list, so the result alone does not tell a failed load from an
    /// empty inventory.
    /// </summary>
    public static async Task<List<InventoryItemModel>> GetInventoryItems(Action<APIException>? onError = null, APIOptions? options = null)
        => Merge(await APIMasterCall.GetInventoryItems(onError, options), takeShopId: false);

    /// <summary>
    /// Takes the entry's Id as well, which the inventory load leaves as the catalogue copy has it.
    /// </summary>
    public static async Task<List<InventoryItemModel>> GetShoppingItem(Action<APIException>? onError = null, APIOptions? options = null)
        => Merge(await APIMasterCall.GetShoppingItems(onError, options), takeShopId: true);

    /// <summary>The reply's entries (a repeated id keeps its first place and takes the later values) merged into catalogue copies.</summary>
    internal static List<InventoryItemModel> Merge(List<ItemShopModel>? reply, bool takeShopId)
    {
        var entries = new Dictionary<string, ItemShopModel>(StringComparer.Ordinal);
        // The order is kept apart because a Dictionary does not promise one. A reply of A at 10,
        // B, then A at 30 gives A at 30 followed by B.
        var order = new List<string>();
        foreach (var entry in reply ?? [])
        {
            if (entry.ItemId is null)
                continue;
            if (!entries.ContainsKey(entry.ItemId))
                order.Add(entry.ItemId);
            entries[entry.ItemId] = entry;
        }
        // Indexed once so that each reply entry is a direct lookup instead of a scan of the whole
        // catalogue.
        var catalogue = new Dictionary<string, ItemModel>(StringComparer.Ordinal);
        foreach (var definition in MasterManager.DataManager?.ItemDataSO.ListItemData ?? [])
        {
            if (definition.ItemId is not null)
                catalogue[definition.ItemId] = definition;
        }
        var result = new List<InventoryItemModel>();
        foreach (var id in order)
        {
            // Ids the catalogue does not know are skipped without a log, so the result can be
            // shorter than the reply.
            if (!catalogue.TryGetValue(id, out var definition))
                continue;
            var entry = entries[id];
            var copy = InventoryDataVariable.Copy(definition);
            // Price, red dot and amount come from the server and overwrite the copy; the remaining
            // values, such as type and category, stay as the catalogue gives them.
            copy.Gold = entry.Gold;
            copy.RedDot = entry.RedDot;
            copy.Amount = entry.Amount;
            if (takeShopId)
                copy.Id = entry.Id;
            result.Add(copy);
        }
        return result;
    }

    /// <summary>Whether downloadable content has the item's picture, and for house ware other than combos its shop model.</summary>
    public static bool ValidateItemEnoughAssets(InventoryItemModel item)
    {
        if (item.ItemId is null || !ItemContent.ContentResourceExists(item.ItemId))
            return false;
        // The model is looked up only when the first two tests fail, so clothes, pets and house
        // ware combos pass on their picture alone.
        return item.CategoryType != ItemCategoryEnum.HouseWare || item.ItemType == ItemTypeEnum.COMBO
               || ItemContent.ContentResourceExists(ItemContent.GetId3DInShop(item.ItemId));
    }

    /// <summary>Brings the head-up display back after a screen closes.</summary>
    public static void UnloadSceneAndBackMainGame(string sceneName)
    {
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }
}

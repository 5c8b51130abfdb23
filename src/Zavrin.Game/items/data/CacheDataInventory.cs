/*
 * Holds the items behind the inventory and shop screens in one list, inventorySO, beside a record
 * of the last page received per category and item type. The two whole loads replace the list,
 * while the page calls append to it and let the page record decide whether a request goes out. Tab
 * queries, rewards and purchases then work on the same list and its holders. Clear resets list and
 * record together and has to run before pages are fetched afresh.
 */
using System.Text.Json;
using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The item list of the inventory or the shop screen: loaded whole when the screen opens, queried by tab,
/// merged with rewards, and extended page by page for a category and item type.
/// </summary>
public class CacheDataInventory : DataAsset
{
    public const int PageSize = 100;

    public InventoryDataVariable inventorySO = new();

    /// <summary>
    /// The key names category and type but not shop or inventory, so a page received for one counts
    /// for the other until Clear. Whole loads neither read nor write this table.
    /// </summary>
    private readonly Dictionary<string, PageModel> receivedPageIndexes = new(StringComparer.Ordinal);

    public InventoryDataVariable InventorySO => inventorySO;

    /// <summary>The user's whole inventory, with the worn items it lacks, replacing the list.</summary>
    public async Task GetDataInventory()
    {
        // Worn items are added before the filter runs, so they too must pass the asset check to be
        // listed.
        var items = ShopCommonFuntion.TryAddCurrentWearing(await ShopCommonFuntion.GetInventoryItems());
        inventorySO.SetDataIntoInventoryData(items.Where(ShopCommonFuntion.ValidateItemEnoughAssets));
    }

    /// <summary>The whole shop, replacing the list; pet food and medicine are not sold here.</summary>
    public async Task GetDataShop()
    {
        var items = ShopCommonFuntion.TryAddCurrentWearing(await ShopCommonFuntion.GetShoppingItem());
        inventorySO.SetDataIntoInventoryData(items.Where(ShopCommonFuntion.ValidateItemEnoughAssets)
            .Where(r => r.CategoryType != ItemCategoryEnum.PetFood)
            .Where(r => r.CategoryType != ItemCategoryEnum.PetMedicine));
    }

    public Task UpdateItemsInInventory(ItemCategoryEnum category, ItemTypeEnum type, int pageIndex)
        => UpdatePage(category, type, pageIndex, shop: false);

    public Task UpdateItemsInShop(ItemCategoryEnum category, ItemTypeEnum type, int pageIndex)
        => UpdatePage(category, type, pageIndex, shop: true);

    /// <summary>The page after the last one received; without a page of that key nothing is fetched (a whole-list load leaves nothing more).</summary>
    public Task UpdateItemsInInventoryNextPage(ItemCategoryEnum category, ItemTypeEnum type)
        => receivedPageIndexes.TryGetValue(GenerateKeyFromCatagoryAndType(category, type), out var page)
            ? UpdateItemsInInventory(category, type, page.PageIndex + 1)
            : Task.CompletedTask;

    public Task UpdateItemsInShopNextPage(ItemCategoryEnum category, ItemTypeEnum type)
        => receivedPageIndexes.TryGetValue(GenerateKeyFromCatagoryAndType(category, type), out var page)
            ? UpdateItemsInShop(category, type, page.PageIndex + 1)
            : Task.CompletedTask;

    /// <summary>
    /// Fetches one page and appends its items. A first request for a key goes out with whatever
    /// index it is given; later ones must move forward.
    /// </summary>
    private async Task UpdatePage(ItemCategoryEnum category, ItemTypeEnum type, int pageIndex, bool shop)
    {
        var key = GenerateKeyFromCatagoryAndType(category, type);
        // After page 2 of 5, a request for 2 or 6 returns here and 3 to 5 go out. Appending does
        // not look for duplicates, so this test is what keeps a received page from being listed
        // twice. Jumping from 2 to 5 also rules out 3 and 4 afterwards.
        if (receivedPageIndexes.TryGetValue(key, out var record) && !(pageIndex <= record.TotalPages && pageIndex > record.PageIndex))
            return;
        var reply = shop
            ? await APIMasterCall.GetItemsInShop(category, type, pageIndex, PageSize)
            : await APIMasterCall.GetItemsInInventory(category, type, pageIndex, PageSize);
        // A reply without paging data leaves the record as it was, so the same page can be asked
        // for again.
        if (reply?.Paged is { } paged)
            receivedPageIndexes[key] = paged;
        foreach (var item in reply?.Items ?? [])
        {
            // An amount of zero drops an item from the inventory only; in the shop such an item
            // stays listed.
            if (!ValidateItem(item) || (!shop && item.Amount == 0))
                continue;
            inventorySO.InventoryData.Add(InventoryItemVariable.Create(item));
        }
    }

    public void Clear()
    {
        // The page record goes with the list: if it stayed, a new request for page 1 would be
        // refused and the emptied list could not be refilled from the start.
        receivedPageIndexes.Clear();
        inventorySO.ClearData();
    }

    public bool CheckEmptyData() => inventorySO.InventoryData.Count == 0;

    /// <summary>
    /// A new list, but of the shared holders, so a change to a holder's amount shows in the cache
    /// as well. Holders without a value match no tab.
    /// </summary>
    public List<InventoryItemVariable> ShowItems(ItemCategoryEnum category, ItemTypeEnum itemType)
        => inventorySO.InventoryData.Where(h => h.Value?.CategoryType == category && h.Value.ItemType == itemType).ToList();

    /// <summary>
    /// Categories come in the order of the enum's values, not in the order of the items, so tabs
    /// keep their places as the list changes.
    /// </summary>
    public List<ItemCategoryEnum> GetListItemCatagoryHasData()
        => Enum.GetValues<ItemCategoryEnum>().Where(c => inventorySO.InventoryData.Any(h => h.Value?.CategoryType == c)).ToList();

    public List<ItemTypeEnum> GetListItemTypeHasData(ItemCategoryEnum category)
        => Enum.GetValues<ItemTypeEnum>().Where(t => inventorySO.InventoryData.Any(h => h.Value?.CategoryType == category && h.Value.ItemType == t)).ToList();

    /// <summary>
    /// The first match wins. A null id matches a holder that has no value or no id, so callers
    /// should check the id first.
    /// </summary>
    public InventoryItemVariable? Get(string? itemId)
        => inventorySO.InventoryData.Find(h => string.Equals(h.Value?.ItemId, itemId, StringComparison.Ordinal));

    /// <summary>
    /// Clothes and HEAD give "Clothes_HEAD". Reading and writing the page record both go through
    /// here, so the format can change in this one place.
    /// </summary>
    public static string GenerateKeyFromCatagoryAndType(ItemCategoryEnum category, ItemTypeEnum type) => $"{category}_{type}";

    public static bool ValidateItem(InventoryItemModel record) => ShopCommonFuntion.ValidateItemEnoughAssets(record);

    /// <summary>Merges an item reward: adds to the listed holder, or adds the item from the catalogue.</summary>
    public void HandleRecevieGift(RewardItemModel reward)
    {
        // Leaves before the look-up, because Get with a null id could pick a holder that has none.
        if (reward.ItemId is null)
            return;
        if (Get(reward.ItemId) is { } holder)
            holder.AddAmount(reward.Amount);
        else
            inventorySO.AddItem(reward.ItemId, reward.Amount);
    }

    /// <summary>
    /// The amount is the new total, not an increase: a holder of 3 bought up to 5 is passed 5. An
    /// id that is not listed is ignored.
    /// </summary>
    public void OnBoughtItem(string id, long amount)
    {
        if (Get(id) is { } holder)
            holder.Value.Amount = amount;
    }

    /// <summary>
    /// Keeps one holder per item id: when the id is listed, the existing holder takes over the
    /// amount and the passed one is not stored, so references to the listed holder stay valid. The
    /// amount replaces the old one, unlike a reward, which is added.
    /// </summary>
    public void TryAddItem(InventoryItemVariable holder)
    {
        if (Get(holder.Value?.ItemId) is { } listed)
            listed.Value.Amount = holder.Value!.Amount;
        else
            inventorySO.InventoryData.Add(holder);
    }

    public void RemoveItemNotOwner(InventoryItemVariable holder) => inventorySO.InventoryData.Remove(holder);

    // Development aids.
    public List<InventoryItemVariable> LogItemWithId(string itemId)
        => inventorySO.InventoryData.Where(h => string.Equals(h.Value?.ItemId, itemId, StringComparison.Ordinal)).ToList();

    public void ShowNumberToClothing(ItemCategoryEnum category, ItemTypeEnum type)
        => Debugger.Log("dddddd" + ShowItems(category, type).Count, LogLevel.NORMAL);

    public void LogDictionary()
        => Debugger.Log("ffffff" + JsonSerializer.Serialize(receivedPageIndexes, GameJson.LogOptions), LogLevel.NORMAL);
}

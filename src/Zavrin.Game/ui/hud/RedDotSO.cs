using Zavrin.Common;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// The red dots of the player: one notice entry per feature key, saying whether the feature's dot shows and which of
/// its items are new. Looking at something new removes its marker and tells the server (new shop items are marked
/// seen on the device instead). Changes end with one <see cref="OnChange"/>, on which every badge refreshes.
/// </summary>
public partial class RedDotSO : DataAsset, IClearable
{
    public Dictionary<string, NoticeRedDotItem> notices = new();
    private readonly List<FeatureEnum> _featureIgnores = new();
    private readonly SemaphoreSlim semaphoreUpdateByTcp = new(1, 1);

    /// <summary>The item records of ids, to spread new items over their tabs; the item data holder's lookup, set with the data holders.</summary>
    public Func<List<string>, Task<List<InventoryItemModel>>>? GetItems { get; set; }

    /// <summary>The change callback: badges add themselves while enabled.</summary>
    public event Action? OnChange;

    /// <summary>How many times the store was loaded (once per login, at the first head-up display start).</summary>
    public int LoadCount { get; private set; }

    public IReadOnlyList<FeatureEnum> FeatureIgnores => _featureIgnores;

    /// <summary>The features that show their dot at each login until they are opened.</summary>
    public static readonly IReadOnlyList<FeatureEnum> DefaultFeatures =
    [
        FeatureEnum.CHAT_GLOBAL, FeatureEnum.INVENTORY, FeatureEnum.SHOP, FeatureEnum.HOME, FeatureEnum.PROFILE, FeatureEnum.RELAX,
        FeatureEnum.FRIEND_GIFT, FeatureEnum.MAP, FeatureEnum.MY_HOUSE, FeatureEnum.ARENA, FeatureEnum.MINIGAME, FeatureEnum.LEARNING,
        FeatureEnum.QUEST, FeatureEnum.DIRECTION, FeatureEnum.MAIL, FeatureEnum.EVENT,
    ];

    /// <summary>A feature's store key: its member name, or its number when it has none (a shop category 13 is "1013").</summary>
    public static string Key(FeatureEnum feature) => feature.ToString();

    /// <summary>
    /// Starts the login's notices: every default feature has news until it is opened. The login emptied the store
    /// before the realtime connection began; what the server pushed since stays, for on a slow device its red dots
    /// arrive before the head-up display first starts.
    /// </summary>
    public void GetData()
    {
        LoadCount++;
        Init();
    }

    public void Init()
    {
        foreach (var feature in DefaultFeatures)
            TryAddCatagory(feature);
    }

    public void Clear()
    {
        notices.Clear();
        _featureIgnores.Clear();
    }

    public void Raise() => OnChange?.Invoke();

    public void Get() => Raise();

    /// <summary>Does nothing: the shop's data service calls it when it registers.</summary>
    public void HardCodeShop()
    {
    }

    public void LogNotices()
    {
        foreach (var (key, item) in notices)
            Debugger.LogInventory(key, item.Status, item.IsSystem, string.Join(",", item.SubIds));
    }

    // ---- local edits: no server call; the caller raises the change ----

    public void TryAddCatagory(FeatureEnum catagory)
    {
        var key = Key(catagory);
        if (!notices.ContainsKey(key))
            notices[key] = new NoticeRedDotItem { Status = RedDotStatus.VISIBLE };
    }

    public void TryAddItem(FeatureEnum catagory, string itemId)
    {
        TryAddCatagory(catagory);
        var ids = notices[Key(catagory)].SubIds;
        if (!ids.Contains(itemId))
            ids.Add(itemId);
    }

    public void AddItemIds(FeatureEnum feature, IEnumerable<string> ids)
    {
        foreach (var id in ids)
            TryAddItem(feature, id);
        TryAddCatagory(feature);
    }

    /// <summary>Drops the entry when it holds no item and is not a system entry.</summary>
    public void TryRemoveCatagoryEmpty(FeatureEnum catagory) => TryRemoveEmpty(Key(catagory));

    public void TryRemoveFeature(FeatureEnum feature) => TryRemoveCatagoryEmpty(feature);

    public bool TryRemoveItem(FeatureEnum category, string itemId)
    {
        var removed = notices.TryGetValue(Key(category), out var entry) && entry.SubIds.Remove(itemId);
        TryRemoveCatagoryEmpty(category);
        return removed;
    }

    public void IgnoreFeatures(IEnumerable<FeatureEnum> features)
    {
        foreach (var feature in features)
        {
            if (!_featureIgnores.Contains(feature))
                _featureIgnores.Add(feature);
        }
    }

    public void RemoveIgnoreFeatures(IEnumerable<FeatureEnum> features)
    {
        foreach (var feature in features)
            _featureIgnores.Remove(feature);
    }

    public void SeenByCachePlayerPrefs(FeatureEnum shop, string valueItemId) => DevicePrefs.SetString(GetKey(shop, valueItemId), "a");

    /// <summary>Adds the ids of the items that qualify; false, changing nothing, when none does. It never takes ids away.</summary>
    public bool SetReddotFromItems<T>(FeatureEnum feature, IEnumerable<T> items, Func<T, bool> conditionReddot, Func<T, string> getItemId)
    {
        var ids = items.Where(conditionReddot).Select(getItemId).ToList();
        if (ids.Count == 0)
            return false;
        TryAddCatagory(feature);
        foreach (var id in ids)
            TryAddItem(feature, id);
        return true;
    }

    // ---- operations that end with the change callback ----

    /// <summary>A feature's screen or button was opened: its dot goes unless it still lists items or is a system entry.</summary>
    public void ClickFeature(FeatureEnum feature)
    {
        Debugger.LogInventory(feature);
        TryRemoveFeature(feature);
        Raise();
    }

    /// <summary>As <see cref="SetReddotFromItems{T}"/>; with nothing qualifying the feature is marked read as a whole, without waiting.</summary>
    public void SetReddotFromItemsAndRaise<T>(FeatureEnum feature, IEnumerable<T> items, Func<T, bool> conditionReddot, Func<T, string> getItemId)
    {
        if (!SetReddotFromItems(feature, items, conditionReddot, getItemId))
            _ = RemoveCatagory(feature);
        Raise();
    }

    /// <summary>Inventory or shop items the screens found new: they join the feature's entry and are spread over its tabs.</summary>
    public async Task AddNewItems(FeatureEnum feature, IEnumerable<string> ids)
    {
        AddItemIds(feature, ids);
        if (feature == FeatureEnum.SHOP)
            await CacheShop();
        else if (feature == FeatureEnum.INVENTORY)
            await CacheInventory();
        Raise();
    }

    /// <summary>The player looked at one item: the shop marks it on the device, other features tell the server.</summary>
    public async Task RemoveItem(FeatureEnum feature, string id)
    {
        if (feature == FeatureEnum.SHOP)
            SeenByCachePlayerPrefs(feature, id);
        else
            await APIMasterCall.DotNoticeReadRedDot(feature, id);
        var changed = false;
        foreach (var sub in GetListFeauture(feature))
        {
            if (notices.TryGetValue(Key(sub), out var entry) && entry.SubIds.Remove(id))
            {
                TryRemoveCatagoryEmpty(sub);
                changed = true;
            }
        }
        if (changed)
            Raise();
    }

    public Task RemoveCatagory(FeatureEnum feature) => RemoveCatagory(notices, feature);

    /// <summary>Marks every item of the feature and its sub-categories read on the server, one call at a time, and drops their entries from <paramref name="map"/>.</summary>
    public static async Task RemoveCatagory(Dictionary<string, NoticeRedDotItem> map, FeatureEnum feature)
    {
        foreach (var sub in GetListFeauture(feature))
        {
            var key = Key(sub);
            if (!map.TryGetValue(key, out var entry))
                continue;
            foreach (var id in entry.SubIds.ToList())
                await APIMasterCall.DotNoticeReadRedDot(feature, id);
            map.Remove(key);
        }
    }

    /// <summary>Merges one realtime notice, one notice at a time: ignored features are marked read instead of kept.</summary>
    public async Task UpdateByTcp(NoticeRedDotTcpModel noticeRedDotTcpModel)
    {
        await semaphoreUpdateByTcp.WaitAsync();
        try
        {
            var received = noticeRedDotTcpModel.ListItemNotificationSystem;
            foreach (var feature in _featureIgnores.ToList())
            {
                if (received.ContainsKey(Key(feature)))
                    await RemoveCatagory(received, feature);
            }
            foreach (var (key, item) in received)
            {
                Debugger.LogInventory("TCPAdd", key, item.Status, string.Join(",", item.SubIds));
                item.SubIds ??= new List<string>();
                notices[key] = item;
            }
            await CacheShop();
            await CacheInventory();
            Raise();
        }
        finally
        {
            semaphoreUpdateByTcp.Release();
        }
    }

    /// <summary>Replaces the whole map; ignored features are dropped without telling the server.</summary>
    public async Task SetData(NoticeRedDotTcpModel noticeRedDotTcpModel)
    {
        notices = noticeRedDotTcpModel.ListItemNotificationSystem;
        foreach (var feature in _featureIgnores)
            notices.Remove(Key(feature));
        await CacheShop();
        await CacheInventory();
        Raise();
    }

    /// <summary>Spreads the new shop items not seen on this device over their category and item-type entries.</summary>
    public async Task CacheShop()
    {
        if (!notices.TryGetValue(Key(FeatureEnum.SHOP), out var shop))
            return;
        shop.SubIds = shop.SubIds.Where(id => !CheckSeen(FeatureEnum.SHOP, id)).ToList();
        TryRemoveCatagoryEmpty(FeatureEnum.SHOP);
        if (shop.SubIds.Count == 0 || GetItems is not { } lookup)
            return;
        foreach (var item in await lookup(shop.SubIds))
        {
            if (item.ItemId is { } id && !CheckSeen(FeatureEnum.SHOP, id))
            {
                TryAddItem(MapCatagoryShopToFeatureEnum(item.CategoryType), id);
                TryAddItem(MapItemTypeShopToFeatureEnum(item.ItemType), id);
            }
        }
    }

    /// <summary>
    /// Spreads the new inventory items over their category and item-type entries. An item looked at while the
    /// lookup was away has left the inventory entry by then and keeps no dot.
    /// </summary>
    public async Task CacheInventory()
    {
        if (!notices.TryGetValue(Key(FeatureEnum.INVENTORY), out var inventory) || inventory.SubIds.Count == 0 || GetItems is not { } lookup)
            return;
        foreach (var item in await lookup(inventory.SubIds.ToList()))
        {
            if (item.ItemId is { } id && notices.TryGetValue(Key(FeatureEnum.INVENTORY), out var still) && still.SubIds.Contains(id))
            {
                TryAddItem(MapCatagoryInventoryToFeatureEnum(item.CategoryType), id);
                TryAddItem(MapItemTypeInventoryToFeatureEnum(item.ItemType), id);
            }
        }
    }

    private void TryRemoveEmpty(string key)
    {
        if (notices.TryGetValue(key, out var entry) && !entry.IsSystem && entry.SubIds.Count == 0)
            notices.Remove(key);
    }
}

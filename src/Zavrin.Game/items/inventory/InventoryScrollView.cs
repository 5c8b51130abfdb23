using Zavrin.Common;
using Zavrin.Engine.Core;
using Lazy = LazyScroller.LazyScroller;

namespace Zavrin;

/// <summary>
/// The inventory's item area: four virtualised lists (clothing of one body part, pets and their supplies,
/// other items, vehicles), of which the one that fits the chosen tab shows, with only what the player still
/// owns. It remembers the choice of every kind (and of every body part) in the shared selection, takes in
/// rewards, drops used-up items, and reports each choice through <see cref="OnSelectedData"/>.
/// </summary>
public sealed class InventoryScrollView : Behaviour
{
    public ShopDataSO shopDataSo = new();
    public CacheDataInventory cacheDataInventory = new();
    public Lazy lazyClothing = null!, lazyPet = null!, lazyOther = null!, lazyVehicle = null!;
    public GameObject? objNoData;

    /// <summary>For whoever wants to hear that every item of the screen was seen; the grid does not track that.</summary>
    public Action? OnSeenAllItemInScreen;
    public ValueAsset<int> selectedCategory = new();
    public ValueAsset<int> selectedItemTab = new();
    public ValueAsset<int> selectedTabItem = new();
    private List<RewardItemModel>? _lastRewards;

    public event OnSelectedCell? OnSelectedData;

    public Action? OnUpdateCompleteInventoryWhenReward { get; set; }

    public Action? OnSimulationClickDefault { get; set; }

    public Action<ItemCategoryEnum>? OnSimulationClickDefaultCatagory { get; set; }

    public Func<List<InventoryItemVariable>>? OnGetDataInCurrentTabCategory { get; set; }

    public Func<List<InventoryItemVariable>>? OnGetDataInCurrentTabItemType { get; set; }

    public Lazy LazyClothing => lazyClothing;

    private Lazy[] Lists => [lazyClothing, lazyPet, lazyOther, lazyVehicle];

    public Lazy? Shown => Lists.FirstOrDefault(l => l.GameObject.ActiveSelf);

    public void Register()
    {
        EventManager.Instance.AddEvent(EventName.UpdateRewardItemsInInventory, UpdateRewardItemsInInventory);
        EventManager.Instance.AddEvent(EventNameInventory.ReloadScrollerInventory, ReloadScrollerInventory);
        selectedItemTab.Changed += ChangeSelectedItemTab;
        foreach (var list in Lists)
            list.OnInitItem += index => LazyLoad(list, index);
        foreach (var list in Lists)
            list.Initialize();
        lazyClothing.OnSelectItem = OnSelectItemClothing;
        lazyPet.OnSelectItem = OnSelectItemPet;
        lazyOther.OnSelectItem = OnSelectItemOther;
        lazyVehicle.OnSelectItem = OnSelectItemVehicle;
        foreach (var list in Lists)
        {
            list.OnHasData = () => objNoData?.SetActive(false);
            list.OnNoData = () => objNoData?.SetActive(false);
        }
    }

    public void Unregister()
    {
        EventManager.Instance.RemoveEvent(EventName.UpdateRewardItemsInInventory, UpdateRewardItemsInInventory);
        EventManager.Instance.RemoveEvent(EventNameInventory.ReloadScrollerInventory, ReloadScrollerInventory);
        selectedItemTab.Changed -= ChangeSelectedItemTab;
    }

    public void ChangeSelectedItemTab(int _) => ClearAllLazyScroller();

    public void SelectedItemTypes(List<InventoryItemVariable>? data)
    {
        Debugger.LogInventory("fffff", data);
        if (data is null || data.Count == 0 || data[0].Value is not { } first)
            return;
        var config = new ConfigTabItemTypeSO { Category = first.CategoryType, ItemTypes = data.Select(h => h.Value.ItemType).Distinct().ToList() };
        shopDataSo.configTabItemTypeSo = config;
        ClearAllLazyScroller();
        Dispatch(config, data);
    }

    public void ShowAgainInCurrentTab(ConfigTabItemTypeSO config)
    {
        shopDataSo.configTabItemTypeSo = config;
        ClearAllLazyScroller();
        Dispatch(config, OnGetDataInCurrentTabItemType?.Invoke() ?? []);
    }

    private void Dispatch(ConfigTabItemTypeSO config, List<InventoryItemVariable> data)
    {
        var entries = SortItemsDisplay(data.Where(h => h.Value?.Amount > 0));
        ActionByItemTypeInInventory(config.Category, config.ItemTypes,
            () => ShowClothings(entries), () => ShowOther(entries), () => ShowPet(entries), () => ShowVehicle(entries));
    }

    /// <summary>Calls the show step of the category's kind; clothing only for body-part types.</summary>
    public static void ActionByItemTypeInInventory(ItemCategoryEnum category, List<ItemTypeEnum> itemTypes, Action? onClothes, Action? onOther, Action? onPet, Action? onVehicle)
    {
        var chosen = category switch
        {
            ItemCategoryEnum.Clothes when itemTypes.Any(ShopCommonFuntion.IsBodyPart) => onClothes,
            ItemCategoryEnum.Other or ItemCategoryEnum.Ingredient or ItemCategoryEnum.CleaningTool => onOther,
            ItemCategoryEnum.Pet or ItemCategoryEnum.PetFood or ItemCategoryEnum.PetMedicine => onPet,
            ItemCategoryEnum.Vehicle => onVehicle,
            _ => null,
        };
        chosen?.Invoke();
    }

    public void ShowClothings(List<InventoryItemVariable?> items) => Load(lazyClothing, items, shopDataSo.GetPartByConfig(shopDataSo.configTabItemTypeSo));

    public void ShowPet(List<InventoryItemVariable?> items)
    {
        InventoryItemVariable? chosen;
        if (shopDataSo.pet is { Value.Amount: not 0 } remembered)
            chosen = remembered;
        else if (MasterManager.DataManager?.UserDataVariable.GetCurrentPetId() is not { Length: > 0 } petId)
            chosen = items[0];
        else
            chosen = items.FirstOrDefault(h => h?.Value.ItemId == petId);
        shopDataSo.pet = Remembered(items, chosen);
        Load(lazyPet, items, shopDataSo.pet);
    }

    public void ShowOther(List<InventoryItemVariable?> items)
    {
        shopDataSo.other = Remembered(items, shopDataSo.other is { Value.Amount: not 0 } remembered ? remembered : items[0]);
        Load(lazyOther, items, shopDataSo.other);
    }

    public void ShowVehicle(List<InventoryItemVariable?> items)
    {
        shopDataSo.vehicle = Remembered(items, shopDataSo.vehicle is { Value.Amount: not 0 } remembered ? remembered : items[0]);
        Load(lazyVehicle, items, shopDataSo.vehicle);
    }

    // A list without a real entry remembers nothing.
    private static InventoryItemVariable? Remembered(List<InventoryItemVariable?> items, InventoryItemVariable? chosen) => items[0] is null ? null : chosen;

    private void Load(Lazy list, List<InventoryItemVariable?> entries, InventoryItemVariable? chosen)
    {
        list.Context.SelectedData = chosen;
        list.GameObject.SetActive(true);
        FirstLoadDataToScroller(list, entries);
        RaiseOnSelectedData(chosen);
    }

    public static void FirstLoadDataToScroller(Lazy scroller, List<InventoryItemVariable?> items) => ItemLists.FirstLoad(scroller, items);

    public void RaiseOnSelectedData(object? selectedData) => OnSelectedData?.Invoke(selectedData as InventoryItemVariable);

    /// <summary>By price, then name (every entry shown is owned), placeholders last, 12 at least.</summary>
    public List<InventoryItemVariable?> SortItemsDisplay(IEnumerable<InventoryItemVariable?> items) =>
        ItemGridOrder.Sort(items.OfType<InventoryItemVariable>(), true, h => ShopCommonFuntion.CheckInInventory(cacheDataInventory.inventorySO, h.Value.ItemId));

    public void ClearAllLazyScroller() => ItemLists.ClearAll(Lists);

    private void OnSelectItemClothing(LazyScroller.LazyItem? cell)
    {
        shopDataSo.ChooseClothing(ItemCell.EntryOf(cell), entry => OnSelectedData?.Invoke(entry));
    }

    private void OnSelectItemPet(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.pet = v);

    private void OnSelectItemOther(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.other = v);

    private void OnSelectItemVehicle(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.vehicle = v);

    /// <summary>Marks the chosen item read for the inventory's red dots.</summary>
    public async void OnSelectedCellMethod(InventoryItemVariable? data)
    {
        if (data?.Value?.ItemId is not { Length: > 0 } id || MasterManager.DataManager?.RedDotSo is not { } dots || !dots.GetStatusItem(FeatureEnum.INVENTORY, id))
            return;
        try
        {
            await dots.RemoveItem(FeatureEnum.INVENTORY, id);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Red dot not cleared: " + e.Message, LogLevel.WARNING);
        }
    }

    /// <summary>
    /// Items a reward popup showed join the inventory, and the tab shows them when they belong to it. A list
    /// handed over twice (by the box and by a reward popup) counts once.
    /// </summary>
    public async void UpdateRewardItemsInInventory(List<RewardItemModel>? rewards)
    {
        if (rewards is null || ReferenceEquals(rewards, _lastRewards))
            return;
        _lastRewards = rewards;
        if (ItemLists.AddRewards(cacheDataInventory, rewards) == 0)
            return;
        OnUpdateCompleteInventoryWhenReward?.Invoke();
        var ids = rewards.Where(r => r.RewardType == (int)RewardTypeEnum.ITEM && r.ItemId is not null).Select(r => r.ItemId!).ToList();
        if (MasterManager.DataManager?.ItemInventoryDataSO is not { } store || shopDataSo.configTabItemTypeSo is not { } config)
            return;
        List<InventoryItemModel> records;
        try
        {
            records = await store.GetItems(ids);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Reward items not read: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (!IsDestroyed && records.Any(r => r.CategoryType == config.Category && config.ItemTypes.Contains(r.ItemType)))
            ShowAgainInCurrentTab(config);
    }

    /// <summary>A used-up item leaves the list; the tab, the category or the clothes are shown again by what is left.</summary>
    public void ReloadScrollerInventory(InventoryItemVariable holder)
    {
        if (holder.Value.Amount != 0)
            return;
        cacheDataInventory.RemoveItemNotOwner(holder);
        if (!(OnGetDataInCurrentTabCategory?.Invoke() ?? []).Any(h => h.Value.Amount > 0))
            OnSimulationClickDefault?.Invoke();
        else if ((OnGetDataInCurrentTabItemType?.Invoke() ?? []).Any(h => h.Value.Amount > 0) && shopDataSo.configTabItemTypeSo is { } config)
            ShowAgainInCurrentTab(config);
        else
            OnSimulationClickDefaultCatagory?.Invoke(shopDataSo.configTabItemTypeSo?.Category ?? ItemCategoryEnum.Clothes);
    }

    private async Task LazyLoad(Lazy list, int index)
    {
        if (list.IsLoading)
            return;
        list.IsLoading = true;
        if (index <= list.Data.Count - 2)
        {
            list.IsLoading = false;
            return;
        }
        var before = cacheDataInventory.inventorySO.InventoryData.Count;
        try
        {
            foreach (var type in ShopCommonFuntion.MapTabToItemTypes(selectedTabItem.Value))
                await cacheDataInventory.UpdateItemsInInventoryNextPage((ItemCategoryEnum)selectedCategory.Value, type);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Inventory page not loaded: " + e.Message, LogLevel.WARNING);
            return;
        }
        // Only a page that brought items changes the list: a whole-list load leaves nothing more to fetch.
        if (cacheDataInventory.inventorySO.InventoryData.Count != before)
            list.UpdateData([.. GetItems(selectedCategory.Value, selectedItemTab.Value)]);
        list.IsLoading = false;
    }

    /// <summary>The owned items of a category and an item tab, ordered and padded.</summary>
    public List<InventoryItemVariable?> GetItems(int catagory, int itemTab) => SortItemsDisplay(GetItemsByFilter(catagory, itemTab).Where(h => h.Value.Amount != 0));

    /// <summary>The entry to choose in a list: the first one when nothing was chosen, else the first real entry of the chosen item id, or none.</summary>
    public static InventoryItemVariable? GetDataSelected(List<InventoryItemVariable?> items, InventoryItemVariable lastSelected)
        => ShopCommonFuntion.CheckNullInventoryModel(lastSelected.Value)
            ? items.FirstOrDefault()
            : items.Find(h => h?.Value is { } r && string.Equals(r.ItemId, lastSelected.Value.ItemId, StringComparison.Ordinal));

    /// <summary>Works out the current tab's items without showing them; the lists are filled by the tab's own show.</summary>
    public void LoadCurrent() => _ = GetItemsByFilter(selectedCategory.Value, selectedItemTab.Value);

    public List<InventoryItemVariable> GetItemsByFilter(int catagory, int itemTab)
    {
        var types = ShopCommonFuntion.MapTabToItemTypes(itemTab);
        return cacheDataInventory.inventorySO.InventoryData.Where(h => h.Value is { } r && (int)r.CategoryType == catagory && types.Contains(r.ItemType)).ToList();
    }
}

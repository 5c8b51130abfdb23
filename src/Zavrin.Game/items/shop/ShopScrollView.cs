using Zavrin.Common;
using Zavrin.Engine.Core;
using Lazy = LazyScroller.LazyScroller;

namespace Zavrin;

/// <summary>The choice of an item list: the chosen entry, or none.</summary>
public delegate void OnSelectedCell(InventoryItemVariable? data);

/// <summary>
/// The shop's item area: six virtualised lists, one per kind of item (clothing, house ware, pets, clothes
/// combos, other items, vehicles), of which the one that fits the chosen tab shows. It orders and pads the
/// tab's items, remembers the last choice of every kind (and of every body part) in the shop's selection,
/// and reports each choice through <see cref="OnSelectedData"/>.
/// </summary>
public sealed class ShopScrollView : Behaviour
{
    public ShopDataSO shopDataSo = new();
    public CacheDataInventory cacheDataInventory = new();
    public Lazy lazyClothing = null!, lazyEquipment = null!, lazyPet = null!, lazyCombo = null!, lazyOther = null!, lazyVehicle = null!;
    public GameObject? objNoData;
    public ValueAsset<int> selectedCategory = new();
    public ValueAsset<int> selectedItemTab = new();
    public InventoryDataVariable allItems = new();
    public ValueAsset<int> selectedTabItem = new();
    public FilterService filterService = new();
    private List<RewardItemModel>? _lastRewards;

    public event OnSelectedCell? OnSelectedData;

    /// <summary>The current choice must be shown again (an amount changed under it).</summary>
    public Action? OnUpdateItemSelected { get; set; }

    public CacheDataInventory CacheDataInventory => cacheDataInventory;

    private Lazy[] Lists => [lazyClothing, lazyEquipment, lazyPet, lazyCombo, lazyOther, lazyVehicle];

    /// <summary>The list that shows now, if any.</summary>
    public Lazy? Shown => Lists.FirstOrDefault(l => l.GameObject.ActiveSelf);

    public void Regiter()
    {
        foreach (var list in new[] { lazyClothing, lazyEquipment, lazyPet, lazyOther, lazyVehicle })
            list.OnInitItem += index => LazyLoad(list, index);
        foreach (var list in Lists)
            list.Initialize();
        lazyClothing.OnSelectItem = OnSelectItemClothing;
        lazyEquipment.OnSelectItem = OnSelectItemEquipment;
        lazyPet.OnSelectItem = OnSelectItemPet;
        lazyCombo.OnSelectItem = OnSelectItemCombo;
        lazyOther.OnSelectItem = OnSelectItemOther;
        lazyVehicle.OnSelectItem = OnSelectItemVehicle;
        foreach (var list in new[] { lazyClothing, lazyEquipment, lazyPet, lazyOther, lazyVehicle })
        {
            list.OnHasData = () => objNoData?.SetActive(false);
            list.OnNoData = () => objNoData?.SetActive(false);
        }
        selectedItemTab.Changed += OnSelectedItemTabChanged;
    }

    public void Unregister() => selectedItemTab.Changed -= OnSelectedItemTabChanged;

    public void Apply()
    {
    }

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.UpdateRewardItemsInInventory, UpdateRewardItemsInInventory);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.UpdateRewardItemsInInventory, UpdateRewardItemsInInventory);

    private void OnSelectedItemTabChanged(int _) => ClearAllLazyScroller();

    /// <summary>Shows the items of the tab the tab bar chose.</summary>
    public void SelectedItemTypes(List<InventoryItemVariable>? data)
    {
        Debugger.LogInventory(data);
        if (data is null || data.Count == 0 || data[0].Value is not { } first)
            return;
        var config = new ConfigTabItemTypeSO { Category = first.CategoryType, ItemTypes = data.Select(h => h.Value.ItemType).Distinct().ToList() };
        shopDataSo.configTabItemTypeSo = config;
        ClearAllLazyScroller();
        Dispatch(config, data);
    }

    /// <summary>Shows the cached items of a tab configuration.</summary>
    public void SelectedItemTypes(ConfigTabItemTypeSO config)
    {
        shopDataSo.configTabItemTypeSo = config;
        ClearAllLazyScroller();
        Dispatch(config, ShopCommonFuntion.GetItemsWithFilterConfigTabItemTypeSO(cacheDataInventory.inventorySO.InventoryData, config));
    }

    private void Dispatch(ConfigTabItemTypeSO config, List<InventoryItemVariable> items) =>
        ShopCommonFuntion.ActionByItemTypeInShop(config.Category, config.ItemTypes,
            () => ShowClothesCombo(items), () => ShowClothings(items), () => ShowPet(items), () => ShowHouseWare(items),
            () => ShowHouseWareCombo(items), () => ShowOther(items), () => ShowOther(items), () => ShowVehicle(items));

    /// <summary>Clothing of one body part: the part's tried item is chosen, never one picked for the child.</summary>
    public void ShowClothings(List<InventoryItemVariable> items)
    {
        var ordered = SortItemsDisplay(items, sortByInventory: true);
        Load(lazyClothing, ordered, shopDataSo.GetPartByConfig(shopDataSo.configTabItemTypeSo));
    }

    public void ShowHouseWare(List<InventoryItemVariable> items) => Show(lazyEquipment, items, false, () => shopDataSo.houseware, v => shopDataSo.houseware = v);

    public void ShowHouseWareCombo(List<InventoryItemVariable> items) => ShowHouseWare(items);

    public void ShowPet(List<InventoryItemVariable> items) => Show(lazyPet, items, true, () => shopDataSo.pet, v => shopDataSo.pet = v);

    public void ShowOther(List<InventoryItemVariable> items) => Show(lazyOther, items, true, () => shopDataSo.otherTab, v => shopDataSo.otherTab = v);

    public void ShowVehicle(List<InventoryItemVariable> items) => Show(lazyVehicle, items, true, () => shopDataSo.vehicle, v => shopDataSo.vehicle = v);

    public void ShowClothesCombo(List<InventoryItemVariable> items) => Show(lazyCombo, items, true, () => shopDataSo.clothesCombo, v => shopDataSo.clothesCombo = v);

    /// <summary>Orders a kind's list and chooses its remembered item, or the first entry when none is remembered.</summary>
    private void Show(Lazy list, List<InventoryItemVariable> items, bool sortByInventory, Func<InventoryItemVariable?> remembered, Action<InventoryItemVariable?> remember)
    {
        var ordered = SortItemsDisplay(items, sortByInventory);
        var chosen = remembered();
        if (chosen is null)
        {
            chosen = ordered[0];
            remember(chosen);
        }
        Load(list, ordered, chosen);
    }

    private void Load(Lazy list, List<InventoryItemVariable?> entries, InventoryItemVariable? chosen)
    {
        list.Context.SelectedData = chosen;
        list.GameObject.SetActive(true);
        ItemLists.FirstLoad(list, entries);
        OnSelectedData?.Invoke(chosen);
    }

    /// <summary>Real entries first (not owned before owned when asked, then by price and name), placeholders last, 12 at least.</summary>
    public List<InventoryItemVariable?> SortItemsDisplay(IEnumerable<InventoryItemVariable?> items, bool sortByInventory) =>
        ItemGridOrder.Sort(items.OfType<InventoryItemVariable>(), sortByInventory, h => ShopCommonFuntion.CheckInInventory(allItems, h.Value.ItemId));

    public void ClearAllLazyScroller() => ItemLists.ClearAll(Lists);

    private void OnSelectItemClothing(LazyScroller.LazyItem? cell)
    {
        shopDataSo.ChooseClothing(ItemCell.EntryOf(cell), entry => OnSelectedData?.Invoke(entry));
    }

    private void OnSelectItemEquipment(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.houseware = v);

    private void OnSelectItemPet(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.pet = v);

    private void OnSelectItemCombo(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.clothesCombo = v);

    private void OnSelectItemOther(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.otherTab = v);

    private void OnSelectItemVehicle(LazyScroller.LazyItem? cell) => ItemLists.Select(cell, OnSelectedData, v => shopDataSo.vehicle = v);

    /// <summary>Takes every tried piece back: the clothing list chooses nothing.</summary>
    public void ClearSelectedClothing() => lazyClothing.Context.DeselectAll();

    /// <summary>A piece left the clothes cart: the list stops showing it chosen.</summary>
    public void OnCancleItemClothes(InventoryItemVariable item)
    {
        if (shopDataSo.clothes == item)
            shopDataSo.clothes = null;
        if (lazyClothing.Context.SelectedData is InventoryItemVariable selected)
        {
            if (selected.Value?.ItemId != item.Value?.ItemId)
                return;
            lazyClothing.Context.SelectedData = null;
            lazyClothing.DeselectUIAll();
        }
        OnSelectedData?.Invoke(null);
    }

    /// <summary>Marks the chosen item seen for the shop's red dots.</summary>
    public async void OnSelectedCellMethod(InventoryItemVariable? data)
    {
        if (data?.Value?.ItemId is { Length: > 0 } id && MasterManager.DataManager?.RedDotSo is { } dots)
            await dots.RemoveItem(FeatureEnum.SHOP, id);
    }

    /// <summary>Items a reward popup showed join the shop's list; a list handed over twice counts once.</summary>
    private void UpdateRewardItemsInInventory(List<RewardItemModel>? rewards)
    {
        if (rewards is null || ReferenceEquals(rewards, _lastRewards))
            return;
        _lastRewards = rewards;
        if (ItemLists.AddRewards(cacheDataInventory, rewards) > 0)
            OnUpdateItemSelected?.Invoke();
    }

    /// <summary>
    /// Asks for the next page when the list builds its last cell; one load per list at a time. A failed page
    /// leaves the list marked loading, so it asks for no more.
    /// </summary>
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
        var category = (ItemCategoryEnum)selectedCategory.Value;
        var before = cacheDataInventory.inventorySO.InventoryData.Count;
        try
        {
            foreach (var type in ShopCommonFuntion.MapTabToItemTypes(selectedTabItem.Value))
                await cacheDataInventory.UpdateItemsInShopNextPage(category, type);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Shop page not loaded: " + e.Message, LogLevel.WARNING);
            return;
        }
        // Only a page that brought items changes the list: a whole-list load leaves nothing more to fetch.
        if (cacheDataInventory.inventorySO.InventoryData.Count != before)
            list.UpdateData([.. GetItems(selectedCategory.Value, selectedItemTab.Value, category != ItemCategoryEnum.HouseWare)]);
        list.IsLoading = false;
    }

    /// <summary>The shop's items of a category and an item tab, ordered and padded.</summary>
    public List<InventoryItemVariable?> GetItems(int catagory, int itemTab, bool sortByInventory)
    {
        var filters = new List<FilterHandle<InventoryItemVariable>>();
        if (ShopCommonFuntion.GetFilterFromSelectedCatagory(filterService, (ItemCategoryEnum)catagory) is { } byCategory)
            filters.Add(byCategory);
        filters.Add(ShopCommonFuntion.GetFilterFromSelectedItem(filterService, (EItemTab)itemTab));
        return SortItemsDisplay(FilterService.Get(allItems.InventoryData, [.. filters]), sortByInventory);
    }

    /// <summary>Sets not fully owned first, then by the summed price of all their items.</summary>
    public List<ClothesSetModel> SortClothesSet(List<ClothesSetModel> items) => ClothesSetOrder.Sort(items, allItems);
}

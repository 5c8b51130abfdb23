using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The shop screen: the tab bar, the item grid, the 3D preview (the player's character trying clothes on,
/// or the chosen item's model) with its buy button, the carts and the congratulation popups. The popup
/// service makes it when the shop opens and destroys it when it closes; every opening starts afresh.
/// </summary>
public class UIShop : Behaviour
{
    public const string FogKey = "Shop";

    private readonly ShopDataSO _shop = new();
    private ItemScreenFrame _frame = null!;
    private ShopView _shopView = null!;
    private ShopTabView _tabs = null!;
    private ShopScrollView _grid = null!;
    private ShopDataService _service = null!;
    private ClothesSetPreview _setPanel = null!;
    private LazyScroller.LazyScroller _sets = null!;
    private PlayerAnimation _animation = null!;
    private Previews _previews = null!;
    private Carts _carts = null!;
    private CartClothesView _clothesCart = null!;
    private CartEquipmentView _amountCart = null!;
    private CartEquipmentView _singleCart = null!;
    private PopupCongratutionClothing _clothesDone = null!;
    private PopupCongratutionEquipment _itemDone = null!;
    private InventoryItemVariable? _selected;

    public ShopDataSO ShopData => _shop;

    public ShopTabView Tabs => _tabs;

    public ShopScrollView ShopScrollView => _grid;

    public ShopCategoryTabView CategoryLinks { get; private set; } = null!;

    public ShopItemTabView ItemTypeLinks { get; private set; } = null!;

    public ItemPreviewStage Stage => _frame.Stage;

    /// <summary>The preview area: the card for the chosen item's kind.</summary>
    public Previews Previews => _previews;

    public InventoryItemVariable? Selected => _selected;

    public CartClothesView ClothesCart => _clothesCart;

    public CartEquipmentView AmountCart => _amountCart;

    public CartEquipmentView CartPetView => _singleCart;

    public PopupCongratutionClothing ClothesCongratulation => _clothesDone;

    public PopupCongratutionEquipment PopupCongrationEquipment => _itemDone;

    public LazyScroller.LazyScroller ClothesSets => _sets;

    public ClothesSetPreview ClothesSetPreview => _setPanel;

    protected override void Awake()
    {
        var cache = ItemScreens.ShopCache;
        LazyItemShop.RegisterTemplates(EngineRuntime.Current.Templates);
        LazyItemClothesSet.RegisterTemplate(EngineRuntime.Current.Templates);
        // The close button is the shop view's: it binds it when it starts.
        _frame = ItemScreenFrame.Build(GameObject, "ShopCanvas", TextTerms.ITEMS_shop_title, UiIcon.Shop, UiTheme.Cream, UiTheme.Cloud, null);
        _service = GameObject.AddComponent<ShopDataService>();
        _service.allItems = cache.InventorySO;
        _service.currentlyWornClothes = _shop.currentlyWornClothes;
        _service.beingTriedClothes = _shop.beingTriedClothes;
        _shopView = GameObject.AddComponent<ShopView>();
        _shopView.btnClose = _frame.Close;
        _shopView.selectedCategory = _service.selectedCategory;
        _tabs = GameObject.AddComponent<ShopTabView>();
        _tabs.Build(_frame);
        BuildGrid(cache);
        BuildPreview();
        BuildPopups();
        BuildLinks(cache);
        _animation = Stage.Character.GameObject.AddComponent<PlayerAnimation>();
        MasterManager.DataManager?.RedDotSo.SetNewItems(FeatureEnum.SHOP,
            cache.InventorySO.InventoryData.Where(h => h.Value?.RedDot == true && h.HasItem).Select(h => h.Value.ItemId!));
    }

    protected override void OnEnable()
    {
        var cache = ItemScreens.ShopCache;
        ModelPreview.SetLayer(Stage.Character.Transform, Layers.UI3D);
        _service.StartByContainer();
        _tabs.tabsManager.Data = cache.InventorySO.InventoryData;
        _tabs.Register();
        _tabs.OnSelected = _grid.SelectedItemTypes;
        _tabs.OnTabChosen = OnTabChosen;
        _tabs.OnSelectedClothesSet = ShowClothesSets;
        _grid.OnSelectedData += OnSelectDataScroller;
        _grid.OnSelectedData += _grid.OnSelectedCellMethod;
        _grid.OnUpdateItemSelected = _previews.Reload;
        _previews.OnBuy(BuyFromPreview);
        _service.Register();
        _shopView.Register();
        _grid.Regiter();
        Stage.Character.currentlyWornClothes = _shop.currentlyWornClothes;
        Stage.Character.beingTriedClothes = _shop.beingTriedClothes;
        Stage.Character.Register();
        _setPanel.Register();
        _grid.Apply();
        Stage.Character.Apply();
        _shopView.Apply();
        _tabs.ClickFirstCatagory();
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_SHOP);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_SHOP);
        _animation.CancelDance();
        SetFogEnvironmentSO.CreateFogAction(FogKey, false, 1500, Transform);
        _service.availableGold.Changed += ShowGold;
        _shop.beingTriedClothes.CollectionChanged += RefreshInfo;
        ShowGold(_service.availableGold.Value);
    }

    private void RefreshInfo() => _previews.Reload();

    protected override void OnDisable()
    {
        _service.availableGold.Changed -= ShowGold;
        _shop.beingTriedClothes.CollectionChanged -= RefreshInfo;
        _grid.OnSelectedData -= OnSelectDataScroller;
        _grid.OnSelectedData -= _grid.OnSelectedCellMethod;
        _shopView.Unregister();
        _grid.Unregister();
        Stage.Character.Unregister();
        _setPanel.Unregister();
        _service.Unregister();
        _shop.Clear();
    }

    private void ShowGold(long gold) => _frame.Gold.Value = Utils.GoldText(gold);

    private void BuildGrid(CacheDataInventory cache)
    {
        _grid = GameObject.AddComponent<ShopScrollView>();
        _grid.shopDataSo = _shop;
        _grid.cacheDataInventory = cache;
        _grid.allItems = cache.InventorySO;
        _grid.selectedCategory = _service.selectedCategory;
        _grid.selectedItemTab = _service.selectedItemTab;
        _grid.selectedTabItem = _service.selectedItemTab;
        _grid.objNoData = _frame.NoData;
        _grid.lazyClothing = _frame.List("Clothing", LazyItemShop.ClothingTemplate);
        _grid.lazyEquipment = _frame.List("Equipment", LazyItemShop.EquipmentTemplate);
        _grid.lazyPet = _frame.List("Pets", LazyItemShop.EquipmentTemplate);
        _grid.lazyCombo = _frame.List("Combos", LazyItemShop.EquipmentTemplate);
        _grid.lazyOther = _frame.List("Other", LazyItemShop.EquipmentTemplate);
        _grid.lazyVehicle = _frame.List("Vehicles", LazyItemShop.EquipmentTemplate);
        _sets = _frame.List("Sets", LazyItemClothesSet.Template);
        _sets.Context = new ClothesSetContext { selectedClothesSet = _service.selectedClothesSet, beingTriedClothes = _shop.beingTriedClothes, allItems = _service.allItems };
        _sets.Initialize();
    }

    private void BuildPreview()
    {
        var panel = _frame.Preview;
        _previews = Previews.Build(Stage, panel, _shop, _service.availableGold);
        _setPanel = ClothesSetPreview.Build(panel, _service, _shop.beingTriedClothes, _service.allItems);
        _setPanel.btnReload.OnClick.AddListener(() =>
        {
            _shop.CancelAllItemClothes();
            _grid.lazyClothing.Context.SelectedData = null;
            _grid.lazyClothing.DeselectUIAll();
            _previews.SetData(null);
        });
    }

    /// <summary>The category and item tab of a press: the shop data follows them, and clothing tabs keep every tried piece.</summary>
    private void OnTabChosen(ItemCategoryEnum category, EItemTab tab)
    {
        ItemLists.Clear(_sets);
        if (tab != EItemTab.ClothesSet && _service.selectedItemTab.Value == (int)EItemTab.ClothesSet)
            _service.selectedClothesSet.Value = new ClothesSetModel();
        _service.selectedCategory.Value = (int)category;
        _service.selectedItemTab.Value = (int)tab;
    }

    /// <summary>The sets that have items on sale, not fully owned first; a tap tries a set on or takes it off.</summary>
    private void ShowClothesSets()
    {
        _shop.configTabItemTypeSo = new ConfigTabItemTypeSO { Category = ItemCategoryEnum.Clothes };
        _shop.CancelAllItemClothes();
        _grid.ClearAllLazyScroller();
        var sets = _grid.SortClothesSet(MasterManager.DataManager?.ClothesSetsSO.ClothesSets ?? [])
            .Where(set => ShopCommonFuntion.GetClothesSet(set.Id, _service.allItems.InventoryData).Count > 0).ToList();
        _sets.GameObject.SetActive(true);
        ItemLists.FirstLoad(_sets, sets);
        _clothesCart.SetClothesSet();
        OnSelectDataScroller(null);
    }

    /// <summary>A choice of the grid: clothes are tried on at once, other items show their model and card.</summary>
    private void OnSelectDataScroller(InventoryItemVariable? data)
    {
        _selected = data;
        _previews.SetData(data);
        if (data?.Value is not { ItemId.Length: > 0 } item)
            return;
        if (item.CategoryType is ItemCategoryEnum.HouseWare or ItemCategoryEnum.Pet)
            Stage.ResetRotation();
        if (item.IsClothes() && !item.IsCombo())
        {
            _animation.CancelDance();
            Utils.Coroutine_WaitFrames(2, _animation.Dance);
        }
        TrackingShop.ClickItem(item);
    }

    /// <summary>A preview's buy button: the cart of the item's kind; clothes outside the sets tab are bought piece by piece.</summary>
    private void BuyFromPreview(InventoryItemVariable? data)
    {
        if (_service.selectedItemTab.Value != (int)EItemTab.ClothesSet)
            PlayerPreviewClickShowDetail(data);
        _carts.SetData(data);
    }

    public void PlayerPreviewClickShowDetail(InventoryItemVariable? variable) => _clothesCart.SetNormal();

    public void OnCompleteBuyClothesItems(List<InventoryItemVariable> itemBought)
    {
        _clothesDone.Show(itemBought);
        _previews.OnCompleteBuyItems(itemBought);
        _previews.Reload();
    }

    public void OnCompleteBuyEquipmentItems(InventoryItemVariable itemBought, int amount, bool _)
    {
        _itemDone.Show(itemBought, amount, false);
        _previews.OnCompleteBuyItems(itemBought, amount, false);
    }

    public void OnCompleteBuyPetItems(InventoryItemVariable itemBought, int amount, bool _) => OnCompleteBuyEquipmentItems(itemBought, amount, false);

    private void BuildPopups()
    {
        var root = _frame.Root;
        _carts = GameObject.AddComponent<Carts>();
        _clothesCart = ShopPopups.ClothesCart(root, _shop, _service.availableGold);
        _amountCart = ShopPopups.EquipmentCart(root, _service.availableGold, withAmount: true);
        _singleCart = ShopPopups.EquipmentCart(root, _service.availableGold, withAmount: false);
        _carts.cartClothes = _clothesCart;
        _carts.cartEquipmentControlAmount = _amountCart;
        _carts.cartEquipmentNonControlAmount = _singleCart;
        _clothesDone = ShopPopups.ClothesCongratulation(root, _shop);
        _itemDone = ShopPopups.ItemCongratulation(root);
        _clothesCart.OnCancelItemEvent = item =>
        {
            _grid.OnCancleItemClothes(item);
            _previews.Reload();
        };
        _clothesCart.OnCompleteBuyItems = OnCompleteBuyClothesItems;
        _clothesDone.OnCancel = _grid.ClearSelectedClothing;
        _amountCart.OnCompleteBuyItems = OnCompleteBuyEquipmentItems;
        _singleCart.OnCompleteBuyItems = OnCompleteBuyPetItems;
    }

    /// <summary>The category and item-type buttons as other features address them (by category, by item type).</summary>
    private void BuildLinks(CacheDataInventory cache)
    {
        CategoryLinks = GameObject.AddComponent<ShopCategoryTabView>();
        CategoryLinks.cacheDataInventory = cache;
        foreach (var (button, category) in new[]
        {
            (_tabs.btnCategoryClothes, ItemCategoryEnum.Clothes), (_tabs.btnCategoryPet, ItemCategoryEnum.Pet), (_tabs.btnCategoryOther, ItemCategoryEnum.Other),
            (_tabs.btnCatagoryHouseWare, ItemCategoryEnum.HouseWare), (_tabs.btnCatagoryVehicle, ItemCategoryEnum.Vehicle),
        })
        {
            var link = button.GameObject.AddComponent<ButtonTabCatagory>();
            (link.btn, link.catagory) = (button, category);
            CategoryLinks.btns.Add(link);
        }
        ItemTypeLinks = GameObject.AddComponent<ShopItemTabView>();
        ItemTypeLinks.cacheDataInventory = cache;
        foreach (var (button, category, type) in new[]
        {
            (_tabs.btnClothesHead, ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD), (_tabs.btnClothesUpperBody, ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY),
            (_tabs.btnClothesLowerBody, ItemCategoryEnum.Clothes, ItemTypeEnum.LOWER_BODY), (_tabs.btnClothesFoot, ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT),
            (_tabs.btnPetPet, ItemCategoryEnum.Pet, ItemTypeEnum.PET), (_tabs.btnPetFood, ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD),
            (_tabs.btnPetMedicineId, ItemCategoryEnum.PetMedicine, ItemTypeEnum.PET_MEDICINE),
            (_tabs.btnHouseWareIndoor, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE),
            (_tabs.btnHouseWareOutdoor, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_WALL_HANG),
            (_tabs.btnHouseWareDecoration, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_DECORATION),
            (_tabs.btnVehicleVehicle, ItemCategoryEnum.Vehicle, ItemTypeEnum.VEHICLE),
        })
        {
            var link = button.GameObject.AddComponent<ButtonTabItemType>();
            link.btn = button;
            link.configTabItemTypeSo = new ConfigTabItemTypeSO { Category = category, ItemTypes = [type] };
            ItemTypeLinks.btns.Add(link);
        }
    }

    /// <summary>Opens the shop as the head-up display does, then on a category and an item type; a missing part does nothing.</summary>
    public static async Task OpenOn(ItemCategoryEnum category, ItemTypeEnum itemType)
    {
        await ItemScreens.OpenShop();
        ItemScreens.Shop?.GameObject.GetComponent<ShopCategoryTabView>()?.ClickWithTabCategory(category);
        ItemScreens.Shop?.GameObject.GetComponent<ShopItemTabView>()?.ClickWithItemTab(itemType);
    }
}

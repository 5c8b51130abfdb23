/*
 * Assembles the shop screen and carries the player's choices between its parts. Awake builds the
 * parts and hands them the same data holders, OnEnable attaches the handlers and presses the first
 * category, and OnDisable detaches them and empties the shop data. A tab press updates the chosen
 * category and tab, a grid choice goes to OnSelectDataScroller and on to the preview, and the
 * preview's buy button opens a cart through BuyFromPreview. A finished purchase returns through
 * the OnCompleteBuy methods, which show the congratulation and update the preview.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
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

    /// <summary>How many frames after opening the preview's model is put back under its spot, while the layout settles.</summary>
    public const int PlacementFrames = 20;

    /// <summary>
    /// Shared by reference with the grid, the previews, the clothes cart and its congratulation
    /// popup, so a piece tried on in one of them is seen by the others. OnDisable clears it.
    /// </summary>
    private readonly ShopDataSO shopDataSo = new();
    private ItemScreenFrame _frame = null!;
    private FrameActionExecutor frameActionExecutor = null!;
    private ShopView shopView = null!;
    private ShopTabView shopTabView = null!;
    private ShopScrollView shopScrollView = null!;
    private ShopDataService shopDataComponent = null!;
    private ClothesSetPreview clothesSetPreview = null!;
    private LazyScroller.LazyScroller _sets = null!;
    private PlayerAnimation playerAnimation = null!;
    private Previews previews = null!;
    private Carts carts = null!;
    private EquipmentLoader equipmentLoader = null!;
    private ListenRotation listenRotation = null!;
    private CartClothesView cartClothesView = null!;
    private CartEquipmentView cartEquipmentView = null!;
    private CartEquipmentView cartPetView = null!;
    private PopupCongratutionClothing popupCongrationClothing = null!;
    private PopupCongratutionEquipment popupCongrationEquipment = null!;
    /// <summary>
    /// The last choice passed to OnSelectDataScroller; null when nothing is chosen, as after the
    /// sets tab opens.
    /// </summary>
    private InventoryItemVariable? _selected;

    public ShopDataSO ShopData => shopDataSo;

    /// <summary>The screen's root: what is placed here after the shop is built lies above its carts and popups.</summary>
    public Transform Root => _frame.Root;

    public ShopTabView Tabs => shopTabView;

    public ShopScrollView ShopScrollView => shopScrollView;

    public ShopCategoryTabView CategoryLinks { get; private set; } = null!;

    public ShopItemTabView ItemTypeLinks { get; private set; } = null!;

    public ItemPreviewStage Stage => _frame.Stage;

    /// <summary>The preview area: the card for the chosen item's kind.</summary>
    public Previews Previews => previews;

    public InventoryItemVariable? Selected => _selected;

    public CartClothesView ClothesCart => cartClothesView;

    public CartEquipmentView AmountCart => cartEquipmentView;

    public CartEquipmentView CartPetView => cartPetView;

    public PopupCongratutionClothing ClothesCongratulation => popupCongrationClothing;

    public PopupCongratutionEquipment PopupCongrationEquipment => popupCongrationEquipment;

    public LazyScroller.LazyScroller ClothesSets => _sets;

    public ClothesSetPreview ClothesSetPreview => clothesSetPreview;

    protected override void Awake()
    {
        var cache = ItemScreens.ShopCache;
        // Registered before BuildGrid, whose lists are created with these templates.
        LazyItemShop.RegisterTemplates(EngineRuntime.Current.Templates);
        LazyItemClothesSet.RegisterTemplate(EngineRuntime.Current.Templates);
        // The close button is the shop view's: it binds it when it starts.
        _frame = ItemScreenFrame.Build(GameObject, "ShopCanvas", TextTerms.ITEMS_shop_title, UiIcon.Shop, UiTheme.Cream, UiTheme.Cloud, null);
        // The data service comes before the views because they take its holders (category, tab,
        // gold, chosen set) by reference. Replacing a holder after this point would leave the
        // views on the old one.
        shopDataComponent = GameObject.AddComponent<ShopDataService>();
        shopDataComponent.allItems = cache.InventorySO;
        shopDataComponent.currentlyWornClothes = shopDataSo.currentlyWornClothes;
        shopDataComponent.beingTriedClothes = shopDataSo.beingTriedClothes;
        shopView = GameObject.AddComponent<ShopView>();
        shopView.btnClose = _frame.Close;
        shopView.selectedCategory = shopDataComponent.selectedCategory;
        shopTabView = GameObject.AddComponent<ShopTabView>();
        shopTabView.Build(_frame);
        // The build order matters. The preview's reload button and the popups use the scroll view
        // made here, and BuildLinks puts components on tab buttons that shopTabView.Build has to
        // have made.
        BuildGrid(cache);
        BuildPreview();
        BuildPopups();
        BuildLinks(cache);
        playerAnimation = Stage.Character.GameObject.AddComponent<PlayerAnimation>();
        (equipmentLoader, listenRotation) = (Stage.Loader, Stage.Rotation);
        frameActionExecutor = GameObject.AddComponent<FrameActionExecutor>();
        // Reports the items that carry a red dot and pass HasItem as new in the shop. The task is
        // not awaited, so building the screen does not wait for it, and without a data manager the
        // whole chain is skipped.
        MasterManager.DataManager?.RedDotSo.AddNewItems(FeatureEnum.SHOP,
            cache.InventorySO.InventoryData.Where(h => h.Value?.RedDot == true && h.HasItem).Select(h => h.Value.ItemId!)).Forget("Shop red dots");
    }

    protected override void OnEnable()
    {
        var cache = ItemScreens.ShopCache;
        ModelPreview.SetLayer(Stage.Character.Transform, Layers.UI3D);
        shopDataComponent.StartByContainer();
        // The tab manager filters this inventory list, so it gets the list before
        // ClickFirstCatagory makes the first press below.
        shopTabView.tabsManager.Data = cache.InventorySO.InventoryData;
        shopTabView.Register();
        shopTabView.OnSelected = shopScrollView.SelectedItemTypes;
        shopTabView.OnTabChosen = OnTabChosen;
        shopTabView.OnSelectedClothesSet = ShowClothesSets;
        // Handlers run in the order they were added: the preview and _selected take the new choice
        // first, then the grid's own cell handler runs.
        shopScrollView.OnSelectedData += OnSelectDataScroller;
        shopScrollView.OnSelectedData += shopScrollView.OnSelectedCellMethod;
        shopScrollView.OnUpdateItemSelected = previews.Reload;
        previews.OnBuy(BuyFromPreview);
        shopDataComponent.Register();
        shopView.Register();
        shopScrollView.Regiter();
        Stage.Character.currentlyWornClothes = shopDataSo.currentlyWornClothes;
        Stage.Character.beingTriedClothes = shopDataSo.beingTriedClothes;
        Stage.Character.Register();
        clothesSetPreview.Register();
        equipmentLoader.Register();
        shopScrollView.Apply();
        Stage.Character.Apply();
        shopView.Apply();
        // Comes after the callbacks are set and the views registered, so that the opening press
        // travels the same path as a player's press and fills the grid. Moved higher up, it would
        // find some of them not yet attached.
        shopTabView.ClickFirstCatagory();
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_SHOP);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_SHOP);
        playerAnimation.CancelDance();
        frameActionExecutor.SetAction(Stage.Placement.SetPosition).SetFrameCount(PlacementFrames).Begin();
        SetFogEnvironmentSO.CreateFogAction(FogKey, false, 1500, Transform);
        // The event reports later changes only, which is why ShowGold is also called by hand below
        // with the present amount.
        shopDataComponent.availableGold.Changed += ShowGold;
        shopDataSo.beingTriedClothes.CollectionChanged += RefreshInfo;
        ShowGold(shopDataComponent.availableGold.Value);
    }

    private void RefreshInfo() => previews.Reload();

    /// <summary>
    /// Takes off the handlers OnEnable added with +=; any left behind would run twice after the
    /// next enabling. The callbacks set with a plain assignment need no removal, as a new
    /// assignment replaces the old one.
    /// </summary>
    protected override void OnDisable()
    {
        shopDataComponent.availableGold.Changed -= ShowGold;
        shopDataSo.beingTriedClothes.CollectionChanged -= RefreshInfo;
        shopScrollView.OnSelectedData -= OnSelectDataScroller;
        shopScrollView.OnSelectedData -= shopScrollView.OnSelectedCellMethod;
        shopView.Unregister();
        shopScrollView.Unregister();
        Stage.Character.Unregister();
        equipmentLoader.Unregister();
        clothesSetPreview.Unregister();
        shopDataComponent.Unregister();
        // Emptied last, when RefreshInfo is already detached, so that clearing the tried clothes
        // does not reload the preview of a closing screen.
        shopDataSo.Clear();
    }

    private void ShowGold(long gold) => _frame.Gold.Value = Utils.GoldText(gold);

    private void BuildGrid(CacheDataInventory cache)
    {
        shopScrollView = GameObject.AddComponent<ShopScrollView>();
        shopScrollView.shopDataSo = shopDataSo;
        shopScrollView.cacheDataInventory = cache;
        shopScrollView.allItems = cache.InventorySO;
        shopScrollView.selectedCategory = shopDataComponent.selectedCategory;
        // This field and selectedTabItem below get the same holder, so the two cannot disagree
        // about the chosen tab.
        shopScrollView.selectedItemTab = shopDataComponent.selectedItemTab;
        shopScrollView.selectedTabItem = shopDataComponent.selectedItemTab;
        shopScrollView.objNoData = _frame.NoData;
        // Clothing has a template of its own, while the next five lists share the equipment
        // template. They remain separate lists, with separate contents.
        shopScrollView.lazyClothing = _frame.List("Clothing", LazyItemShop.ClothingTemplate);
        shopScrollView.lazyEquipment = _frame.List("Equipment", LazyItemShop.EquipmentTemplate);
        shopScrollView.lazyPet = _frame.List("Pets", LazyItemShop.EquipmentTemplate);
        shopScrollView.lazyCombo = _frame.List("Combos", LazyItemShop.EquipmentTemplate);
        shopScrollView.lazyOther = _frame.List("Other", LazyItemShop.EquipmentTemplate);
        shopScrollView.lazyVehicle = _frame.List("Vehicles", LazyItemShop.EquipmentTemplate);
        _sets = _frame.List("Sets", LazyItemClothesSet.Template);
        // The set cells work on the same chosen-set holder and tried clothes as the rest of the
        // screen, so a set picked in a cell needs no copying back.
        _sets.Context = new ClothesSetContext { selectedClothesSet = shopDataComponent.selectedClothesSet, beingTriedClothes = shopDataSo.beingTriedClothes, allItems = shopDataComponent.allItems };
        _sets.Initialize();
    }

    private void BuildPreview()
    {
        var panel = _frame.Preview;
        previews = Previews.Build(Stage, panel, shopDataSo, shopDataComponent.availableGold);
        clothesSetPreview = ClothesSetPreview.Build(panel, shopDataComponent, shopDataSo.beingTriedClothes, shopDataComponent.allItems);
        // Taking the clothes off is not enough: the clothing list also remembers its selected item
        // and marks its cell. Both are reset here, and the null empties the preview's choice.
        clothesSetPreview.btnReload.OnClick.AddListener(() =>
        {
            shopDataSo.CancelAllItemClothes();
            shopScrollView.lazyClothing.Context.SelectedData = null;
            shopScrollView.lazyClothing.DeselectUIAll();
            previews.SetData(null);
        });
    }

    /// <summary>The category and item tab of a press: the shop data follows them, and clothing tabs keep every tried piece.</summary>
    private void OnTabChosen(ItemCategoryEnum category, EItemTab tab)
    {
        // The sets list is not one of the lists given to the scroll view, so this class has to
        // clear it itself on a tab press.
        ItemLists.Clear(_sets);
        // Leaving the sets tab drops the chosen set. The holder still has the old tab here, so
        // this test must come before the assignment at the end. An empty model is stored rather
        // than null, and its id decides whether a set counts as chosen.
        if (tab != EItemTab.ClothesSet && shopDataComponent.selectedItemTab.Value == (int)EItemTab.ClothesSet)
            shopDataComponent.selectedClothesSet.Value = new ClothesSetModel();
        // The category is written before the tab, because a listener of the tab may read both and
        // would otherwise pair the new tab with the old category.
        shopDataComponent.selectedCategory.Value = (int)category;
        shopDataComponent.selectedItemTab.Value = (int)tab;
    }

    /// <summary>The sets that have items on sale, not fully owned first; a tap tries a set on or takes it off.</summary>
    private void ShowClothesSets()
    {
        shopDataSo.configTabItemTypeSo = new ConfigTabItemTypeSO { Category = ItemCategoryEnum.Clothes };
        // Pieces tried on earlier are taken off first, so that a set is not mixed with them.
        shopDataSo.CancelAllItemClothes();
        shopScrollView.ClearAllLazyScroller();
        // Without a data manager the list is empty and the tab shows no sets. The filter keeps the
        // order SortClothesSet gave, and drops a set for which no item is found in the inventory.
        var sets = shopScrollView.SortClothesSet(MasterManager.DataManager?.ClothesSetsSO.ClothesSets ?? [])
            .Where(set => ShopCommonFuntion.GetClothesSet(set.Id, shopDataComponent.allItems.InventoryData).Count > 0).ToList();
        _sets.GameObject.SetActive(true);
        ItemLists.FirstLoad(_sets, sets);
        // Puts the clothes cart in its set mode, which lasts until a purchase from another tab
        // calls SetNormal.
        cartClothesView.SetClothesSet();
        // A null choice clears _selected and the preview, and returns before the dance and the
        // activity log.
        OnSelectDataScroller(null);
    }

    /// <summary>A choice of the grid: clothes are tried on at once, other items show their model and card.</summary>
    private void OnSelectDataScroller(InventoryItemVariable? data)
    {
        _selected = data;
        previews.SetData(data);
        // Stops for a null holder, a null item and a missing or empty id alike. The preview has
        // been given the choice by then, so it is cleared even when nothing else happens.
        if (data?.Value is not { ItemId.Length: > 0 } item)
            return;
        // The model may have been turned by hand for the previous item, so house ware and pets
        // start again from the initial rotation.
        if (item.CategoryType is ItemCategoryEnum.HouseWare or ItemCategoryEnum.Pet)
            listenRotation.ResetRotation();
        if (item.IsClothes() && !item.IsCombo())
        {
            // A running dance is cancelled and a new one starts two frames later, so choosing
            // several clothes in a row restarts it. Combos are left out.
            playerAnimation.CancelDance();
            Utils.RunAfterFrames(2, playerAnimation.Dance);
        }
        TrackingShop.ClickItem(item);
    }

    /// <summary>A preview's buy button: the cart of the item's kind; clothes outside the sets tab are bought piece by piece.</summary>
    private void BuyFromPreview(InventoryItemVariable? data)
    {
        // The cart's mode is settled before carts.SetData hands over the item. On the sets tab the
        // mode set by ShowClothesSets is left alone.
        if (shopDataComponent.selectedItemTab.Value != (int)EItemTab.ClothesSet)
            PlayerPreviewClickShowDetail(data);
        carts.SetData(data);
    }

    public void PlayerPreviewClickShowDetail(InventoryItemVariable? variable) => cartClothesView.SetNormal();

    /// <summary>
    /// The clothes cart's callback after a purchase. The previews are told what was bought before
    /// they reload, so that the reload works from the updated state.
    /// </summary>
    public void OnCompleteBuyClothesItems(List<InventoryItemVariable> itemBought)
    {
        popupCongrationClothing.Show(itemBought);
        previews.OnCompleteBuyItems(itemBought);
        previews.Reload();
    }

    public void OnCompleteBuyEquipmentItems(InventoryItemVariable itemBought, int amount, bool _)
    {
        popupCongrationEquipment.Show(itemBought, amount, false);
        previews.OnCompleteBuyItems(itemBought, amount, false);
    }

    /// <summary>
    /// Pets come from the cart without an amount choice but end in the same congratulation popup as
    /// equipment.
    /// </summary>
    public void OnCompleteBuyPetItems(InventoryItemVariable itemBought, int amount, bool _) => OnCompleteBuyEquipmentItems(itemBought, amount, false);

    private void BuildPopups()
    {
        var root = _frame.Root;
        carts = GameObject.AddComponent<Carts>();
        cartClothesView = ShopPopups.ClothesCart(root, shopDataSo, shopDataComponent.availableGold);
        // The two item carts differ only in the amount choice: this one has it, and the one for
        // pets below does not.
        cartEquipmentView = ShopPopups.EquipmentCart(root, shopDataComponent.availableGold, withAmount: true);
        cartPetView = ShopPopups.EquipmentCart(root, shopDataComponent.availableGold, withAmount: false);
        carts.cartClothes = cartClothesView;
        carts.cartEquipmentControlAmount = cartEquipmentView;
        carts.cartEquipmentNonControlAmount = cartPetView;
        popupCongrationClothing = ShopPopups.ClothesCongratulation(root, shopDataSo);
        popupCongrationEquipment = ShopPopups.ItemCongratulation(root);
        // Removing a piece in the cart also has to undo it in the grid; the preview reloads
        // afterwards so that it shows what is left.
        cartClothesView.OnCancelItemEvent = item =>
        {
            shopScrollView.OnCancleItemClothes(item);
            previews.Reload();
        };
        cartClothesView.OnCompleteBuyItems = OnCompleteBuyClothesItems;
        // Binds to the scroll view that exists now, so BuildGrid must have run; with the field
        // still null this line would throw.
        popupCongrationClothing.OnCancel = shopScrollView.ClearSelectedClothing;
        cartEquipmentView.OnCompleteBuyItems = OnCompleteBuyEquipmentItems;
        cartPetView.OnCompleteBuyItems = OnCompleteBuyPetItems;
    }

    /// <summary>The category and item-type buttons as other features address them (by category, by item type).</summary>
    private void BuildLinks(CacheDataInventory cache)
    {
        CategoryLinks = GameObject.AddComponent<ShopCategoryTabView>();
        CategoryLinks.cacheDataInventory = cache;
        foreach (var (button, category) in new[]
        {
            (shopTabView.btnCategoryClothes, ItemCategoryEnum.Clothes), (shopTabView.btnCategoryPet, ItemCategoryEnum.Pet), (shopTabView.btnCategoryOther, ItemCategoryEnum.Other),
            (shopTabView.btnCatagoryHouseWare, ItemCategoryEnum.HouseWare), (shopTabView.btnCatagoryVehicle, ItemCategoryEnum.Vehicle),
        })
        {
            var link = button.GameObject.AddComponent<ButtonTabCatagory>();
            (link.btn, link.catagory) = (button, category);
            CategoryLinks.btns.Add(link);
        }
        ItemTypeLinks = GameObject.AddComponent<ShopItemTabView>();
        ItemTypeLinks.cacheDataInventory = cache;
        // Food and medicine sit among the pet buttons but have categories of their own, PetFood
        // and PetMedicine. A search by category therefore has to use those and not Pet.
        foreach (var (button, category, type) in new[]
        {
            (shopTabView.btnClothesHead, ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD), (shopTabView.btnClothesUpperBody, ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY),
            (shopTabView.btnClothesLowerBody, ItemCategoryEnum.Clothes, ItemTypeEnum.LOWER_BODY), (shopTabView.btnClothesFoot, ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT),
            (shopTabView.btnPetPet, ItemCategoryEnum.Pet, ItemTypeEnum.PET), (shopTabView.btnPetFood, ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD),
            (shopTabView.btnPetMedicineId, ItemCategoryEnum.PetMedicine, ItemTypeEnum.PET_MEDICINE),
            (shopTabView.btnHouseWareIndoor, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE),
            (shopTabView.btnHouseWareOutdoor, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_WALL_HANG),
            (shopTabView.btnHouseWareDecoration, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_DECORATION),
            (shopTabView.btnVehicleVehicle, ItemCategoryEnum.Vehicle, ItemTypeEnum.VEHICLE),
        })
        {
            var link = button.GameObject.AddComponent<ButtonTabItemType>();
            link.btn = button;
            link.configTabItemTypeSo = new ConfigTabItemTypeSO { Category = category, ItemTypes = [type] };
            // The red dot gets the same config object as the link, so the two stand for the same
            // category and item type.
            DotTab.Attach<DotTabItemTypeInShop>(button.Transform).configTabItemTypeSo = link.configTabItemTypeSo;
            ItemTypeLinks.btns.Add(link);
        }
    }

    /// <summary>Opens the shop as the head-up display does, then on a category and an item type; a missing part does nothing.</summary>
    public static async Task OpenOn(ItemCategoryEnum category, ItemTypeEnum itemType)
    {
        await ItemScreens.OpenShop();
        // Looks for the links on the shop's own game object, where BuildLinks adds them, so the
        // opening is awaited first. The category is pressed before the item type so that the
        // narrower choice is the last one made.
        ItemScreens.Shop?.GameObject.GetComponent<ShopCategoryTabView>()?.ClickWithTabCategory(category);
        ItemScreens.Shop?.GameObject.GetComponent<ShopItemTabView>()?.ClickWithItemTab(itemType);
    }
}

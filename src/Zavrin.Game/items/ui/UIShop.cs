/*
 * Runs the shop screen over one ShopDataSO, which holds the remembered and tried clothes, and a
 * ShopDataService, which holds the gold and the current category, tab and set. Awake builds the
 * screen and its popups, connects both objects and opens the first category. A tab choice enters
 * SelectedItemTypes: the sets tab is drawn by ShowClothesSets with its own cells and marks, while
 * other tabs go through Fill and Select to ShowPreview. Both paths end in ShowInfo, which decides
 * the name, the price and whether buying is offered. Buy hands the choice to the carts, whose
 * callbacks lead back to Select, ShowInfo and the congratulation popups.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The shop screen: categories and item-type tabs on the left and top, the item grid in the middle, the 3D
/// preview (the player's character trying clothes on, or the chosen item's model) and the buy button on the
/// right, with the carts and the congratulation popups over it.
/// </summary>
public class UIShop : Behaviour
{
    private readonly ShopDataSO _shop = new();
    private readonly ItemTabBar _tabs = new();
    private readonly List<(InventoryItemVariable Holder, GameObject Selected)> _cells = new();
    private ShopDataService _service = null!;
    private ItemPreviewStage _stage = null!;
    private RectTransform _grid = null!;
    private Text _gold = null!;
    private Text _itemName = null!;
    private Text _itemPrice = null!;
    private Button _buy = null!;
    private Carts _carts = null!;
    private CartClothesView _clothesCart = null!;
    private CartEquipmentView _amountCart = null!;
    private CartEquipmentView _singleCart = null!;
    private PopupCongratutionClothing _clothesDone = null!;
    private PopupCongratutionEquipment _itemDone = null!;
    private InventoryItemVariable? _selected;

    public ShopDataSO ShopData => _shop;

    public ItemTabBar Tabs => _tabs;

    public ItemPreviewStage Stage => _stage;

    public InventoryItemVariable? Selected => _selected;

    public CartClothesView ClothesCart => _clothesCart;

    public CartEquipmentView AmountCart => _amountCart;

    public PopupCongratutionClothing ClothesCongratulation => _clothesDone;

    protected override void Awake()
    {
        var cache = ItemScreens.ShopCache;
        var root = ItemsUi.ScreenCanvas(GameObject, "ShopCanvas");
        var background = UiFactory.Sliced(root, "Background", UiSprites.Panel, UiTheme.Cream);
        background.RectTransform.StretchToParent();
        background.RaycastTarget = true;

        // The service shares the clothes objects of _shop instead of having its own. It must exist
        // before BuildPopups, which passes its availableGold to the carts, and it receives these
        // fields before StartByContainer runs.
        _service = GameObject.AddComponent<ShopDataService>();
        _service.allItems = cache.InventorySO;
        _service.currentlyWornClothes = _shop.currentlyWornClothes;
        _service.beingTriedClothes = _shop.beingTriedClothes;

        _gold = ItemsUi.ScreenHeader(root, TextTerms.ITEMS_shop_title, UiIcon.Shop, Close);
        BuildPreview(root);
        _grid = ItemsUi.ScreenGrid(root);
        foreach (var category in ShopCategories())
            _tabs.Add(category);
        ItemsUi.TabButtons(root, _tabs, UiTheme.Orange);
        BuildPopups(root);

        _service.StartByContainer();
        _tabs.Data = cache.InventorySO.InventoryData;
        _tabs.OnSelected = (items, tab) => SelectedItemTypes(items, tab);
        _service.Register();
        _stage.Character.currentlyWornClothes = _shop.currentlyWornClothes;
        _stage.Character.beingTriedClothes = _shop.beingTriedClothes;
        _stage.Character.Register();
        _stage.Character.Apply();
        _service.availableGold.Changed += ShowGold;
        ShowGold(_service.availableGold.Value);
        // Comes last, because opening a category leads to OnSelected, which uses the grid, the
        // stage, the clothes cart and the service.
        _tabs.ClickFirstCategory();
    }

    protected override void OnDestroy()
    {
        _service.availableGold.Changed -= ShowGold;
        _stage.Character.Unregister();
        _service.Unregister();
        _shop.Clear();
    }

    private void ShowGold(long gold) => _gold.Value = ItemsUi.Gold(gold);

    private void BuildPreview(Transform root)
    {
        var panel = ItemsUi.PreviewPanel(root, UiTheme.Cloud, out _stage);
        _itemName = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_itemName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(400, 40));
        _itemPrice = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(_itemPrice.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 460), new Vector2(400, 36));
        _buy = UiFactory.Button(panel, TextTerms.ITEMS_buy, UiTheme.Green, Buy, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(_buy.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(260, UiTheme.ButtonHeight));
    }

    /// <summary>The shop's categories and their item-type tabs, with the filters of the shop's tab bar.</summary>
    public static List<ItemTabBar.Category> ShopCategories() =>
    [
        new(TextTerms.ITEMS_tab_clothes, ItemCategoryEnum.Clothes, i => i.IsClothes(),
        [
            new(TextTerms.ITEMS_tab_head, i => i.IsHead(), EItemTab.ClothesHead),
            new(TextTerms.ITEMS_tab_upper, i => i.IsUpperBody(), EItemTab.ClothesUpperBody),
            new(TextTerms.ITEMS_tab_lower, i => i.IsLowerBody(), EItemTab.ClothesLowerBody),
            new(TextTerms.ITEMS_tab_foot, i => i.IsFoot(), EItemTab.ClothesFoot),
            new(TextTerms.ITEMS_tab_combo, i => i.IsCombo(), EItemTab.ClothesCombo),
            new(TextTerms.ITEMS_tab_sets, i => !string.IsNullOrEmpty(i.ClothesSetId), EItemTab.ClothesSet),
        ]),
        new(TextTerms.ITEMS_tab_pet, ItemCategoryEnum.Pet, i => i.IsCategoryPet() || i.IsPetFoodCategory() || i.IsPetMedicineIdCategory(),
        [
            new(TextTerms.ITEMS_tab_pets, i => i.IsPetItem(), EItemTab.PetIcon),
            new(TextTerms.ITEMS_tab_pet_food, i => i.IsPetFoodItemType(), EItemTab.PetFood),
            new(TextTerms.ITEMS_tab_medicine, i => i.IsPetMedicineIdItemType(), EItemTab.PetMedicine),
        ]),
        new(TextTerms.ITEMS_tab_other, ItemCategoryEnum.Other, i => i.IsOther() || i.IsTool() || i.IsIngredient(),
        [
            new(TextTerms.ITEMS_tab_all, _ => true, EItemTab.Inventory_Other),
        ]),
        new(TextTerms.ITEMS_tab_houseware, ItemCategoryEnum.HouseWare, i => i.IsHouseWare(),
        [
            new(TextTerms.ITEMS_tab_all, _ => true, EItemTab.AllFurniture),
            new(TextTerms.ITEMS_tab_indoor, i => i.IsIndoor(), EItemTab.IndoorFurniture),
            new(TextTerms.ITEMS_tab_outdoor, i => i.IsOutdoor(), EItemTab.OutdoorFurniture),
            new(TextTerms.ITEMS_tab_decoration, i => i.IsDecoration(), EItemTab.FurnitureDecoration),
            new(TextTerms.ITEMS_tab_combo, i => i.IsCombo(), EItemTab.AllFurniture),
        ]),
        new(TextTerms.ITEMS_tab_vehicle, ItemCategoryEnum.Vehicle, i => i.IsVehicle(),
        [
            new(TextTerms.ITEMS_tab_vehicle, _ => true, EItemTab.None),
        ]),
    ];

    /// <summary>Shows a tab's items, ordered and padded, and selects the remembered choice of the kind.</summary>
    public void SelectedItemTypes(List<InventoryItemVariable> data, ItemTabBar.Tab tab)
    {
        // An empty list changes nothing: grid, config and selection stay as they were, and data[0]
        // below is never read without an element.
        if (data.Count == 0)
            return;
        if (tab.ItemTab == EItemTab.ClothesSet)
        {
            ShowClothesSets();
            return;
        }
        // Opening any other tab drops the chosen set by storing an empty model, the same value
        // that a second tap on a set stores.
        _service.selectedClothesSet.Value = new ClothesSetModel();
        // The config is taken from the items themselves; GetPartByConfig here and SetPartByConfig
        // in Select use it to find the body part concerned.
        var config = new ConfigTabItemTypeSO { Category = data[0].Value.CategoryType, ItemTypes = data.Select(h => h.Value.ItemType).Distinct().ToList() };
        _shop.configTabItemTypeSo = config;
        _service.selectedCategory.Value = (int)config.Category;
        _service.selectedItemTab.Value = (int)tab.ItemTab;
        var byOwnership = config.Category != ItemCategoryEnum.HouseWare;
        var ordered = ItemGridOrder.Sort(data, byOwnership, h => ShopCommonFuntion.CheckInInventory(_service.allItems, h.Value.ItemId));
        Fill(ordered);
        // A clothes tab gets back the piece remembered for its part, or null when there is none;
        // other tabs open on their first real item, skipping the null entries that pad the grid.
        var remembered = config.IsInClothesTab() ? _shop.GetPartByConfig(config) : ordered.FirstOrDefault(h => h is not null);
        Select(remembered, fromTap: false);
    }

    /// <summary>The sets that have items on sale, not fully owned first, then by their whole price; a tap tries a set on or takes it off.</summary>
    private void ShowClothesSets()
    {
        _shop.configTabItemTypeSo = new ConfigTabItemTypeSO { Category = ItemCategoryEnum.Clothes, ItemTypes = [ItemTypeEnum.None] };
        _shop.CancelAllItemClothes();
        _service.selectedCategory.Value = (int)ItemCategoryEnum.Clothes;
        _service.selectedItemTab.Value = (int)EItemTab.ClothesSet;
        ShopPopups.Clear(_grid);
        _cells.Clear();
        // Set cells are not entered in _cells, which holds single items; their marks live in the
        // local list below instead. With _selected null, Buy passes no single item to the carts.
        _selected = null;
        // The filter keeps the sorted order and drops sets without any item in the inventory data,
        // which is what makes reading element [0] in the loop below valid.
        var sets = ClothesSetOrder.Sort(MasterManager.DataManager?.ClothesSetsSO.ClothesSets ?? [], _service.allItems)
            .Where(set => ShopCommonFuntion.GetClothesSet(set.Id, _service.allItems.InventoryData).Count > 0).ToList();
        var marks = new List<(ClothesSetModel Set, GameObject Mark)>();
        foreach (var set in sets)
        {
            var (button, view, selected) = ItemsUi.Cell(_grid, showPrice: true);
            var first = ShopCommonFuntion.GetClothesSet(set.Id, _service.allItems.InventoryData)[0];
            // The cell is filled from the first item of the set, then its name and price are
            // overwritten with those of the whole set, so Initialized has to come first.
            view.itemModelView!.Initialized(first.Value);
            view.itemModelView.txtName!.Value = set.Name ?? string.Empty;
            var price = ShopCommonFuntion.CaculatorGetGoldClothesSet(set.Id, _service.allItems);
            view.itemModelView.txtGold!.Value = Utils.FormatGoldDown(price, 1, ".");
            view.itemModelView.ShowGoldObject(price != 0);
            view.objOwner?.SetActive(ClothesSetOrder.FullyOwned(set, _service.allItems));
            marks.Add((set, selected));
            button.OnClick.AddListener(() =>
            {
                // Tapping the chosen set again replaces it with an empty model; any other tap
                // takes the tapped set. The new value is stored before SetClothesSet and ShowInfo
                // run, as ShowInfo prices whatever is being tried on by then.
                var chosen = _service.selectedClothesSet.Value?.Id == set.Id ? new ClothesSetModel() : set;
                _service.selectedClothesSet.Value = chosen;
                foreach (var (cellSet, mark) in marks)
                    mark.SetActive(cellSet.Id == chosen.Id);
                _clothesCart.SetClothesSet();
                _stage.ShowCharacter();
                _itemName.Value = chosen.Name ?? string.Empty;
                ShowInfo(null);
            });
        }
        _stage.ShowCharacter();
        _itemName.Value = string.Empty;
        ShowInfo(null);
    }

    private void Fill(List<InventoryItemVariable?> entries)
    {
        for (var i = _grid.ChildCount - 1; i >= 0; i--)
            Destroy(_grid.GetChild(i).GameObject);
        _cells.Clear();
        foreach (var entry in entries)
        {
            var (button, view, selected) = ItemsUi.Cell(_grid, showPrice: true);
            if (entry is null)
            {
                // Padding keeps its place in the grid but has its icon, price and owner mark
                // hidden, takes no taps and is not added to _cells.
                view.itemModelView!.imgIcon!.GameObject.SetActive(false);
                view.itemModelView.objGold?.SetActive(false);
                view.objOwner?.SetActive(false);
                button.Interactable = false;
                continue;
            }
            view.SetData([entry]);
            // A second tap on chosen clothes passes null, which takes the piece off; a second tap
            // on any other item selects it again.
            button.OnClick.AddListener(() => Select(entry == _selected && entry.Value.IsClothes() ? null : entry, fromTap: true));
            _cells.Add((entry, selected));
        }
    }

    /// <summary>A choice of the grid: clothes are tried on at once, other items show their model and card.</summary>
    public void Select(InventoryItemVariable? entry, bool fromTap)
    {
        _selected = entry;
        foreach (var (holder, mark) in _cells)
            mark.SetActive(holder == entry);
        var config = _shop.configTabItemTypeSo;
        if (config?.IsInClothesTab() == true)
        {
            // Three cases matter. A given piece is stored for its part; a tap that passes null
            // clears that part; null without a tap, as when a tab opens with nothing remembered,
            // leaves the stored part untouched. CaculatorPartClothes runs in all three, after the
            // part is up to date.
            if (fromTap || entry is not null)
            {
                _shop.clothes = entry;
                _shop.SetPartByConfig(config, entry);
            }
            _shop.CaculatorPartClothes();
        }
        ShowPreview(entry);
    }

    private void ShowPreview(InventoryItemVariable? entry)
    {
        var config = _shop.configTabItemTypeSo;
        if (entry?.Value is not { } item)
        {
            if (config?.IsInClothesTab() == true)
                _stage.ShowCharacter();
            else
                _stage.HideAll();
            ShowInfo(null);
            return;
        }
        // Combos reach neither the character nor the model: a clothes combo fails the first test
        // and a houseware combo the second, because the combo check applies to the whole category
        // pattern, so both end in HideAll.
        if (item.IsClothes() && !item.IsCombo())
            _stage.ShowCharacter();
        else if (item.CategoryType is ItemCategoryEnum.HouseWare or ItemCategoryEnum.Pet or ItemCategoryEnum.Vehicle && !item.IsCombo())
        {
            _stage.ResetRotation();
            _ = _stage.LoadItem3D(item.ItemId!);
        }
        else
            _stage.HideAll();
        ShowInfo(entry);
    }

    private void ShowInfo(InventoryItemVariable? entry)
    {
        var tried = ShopCommonFuntion.GetClothesMustBuy(_shop.beingTriedClothes.GetItemModelCurrent() ?? []);
        // Anything but a single clothing piece is priced by itself. An item that can be bought
        // only once and has amount 1 reads as owned and loses the buy button; one that can be
        // bought again keeps both price and button even at amount 5.
        if (entry?.Value is { } item && !(item.IsClothes() && !item.IsCombo()))
        {
            _itemName.Value = item.Name ?? string.Empty;
            var once = ShopCommonFuntion.IsItemBuyOnlyOne(item);
            _itemPrice.Value = once && item.Amount > 0 ? TextTerms.ITEMS_owned : ItemsUi.Gold(item.Gold) + " " + TextTerms.ITEMS_cart_total;
            _buy.GameObject.SetActive(!(once && item.Amount > 0));
            return;
        }
        // On the sets tab a null entry leaves the name alone, because ShowClothesSets and its cell
        // handlers write the name themselves before calling this.
        if (entry is not null || _service.selectedItemTab.Value != (int)EItemTab.ClothesSet)
            _itemName.Value = entry?.Value?.Name ?? string.Empty;
        // Clothes are priced together, not by the tapped piece: tried pieces of 100 and 250 show
        // 350. When none must be bought, the price is blank and the button hidden.
        _itemPrice.Value = tried.Count == 0 ? string.Empty : string.Format("{0} {1}", ItemsUi.Gold(tried.Sum(h => h.Value.Gold)), TextTerms.ITEMS_cart_total);
        _buy.GameObject.SetActive(tried.Count > 0);
    }

    private void Buy()
    {
        // The clothes cart is switched with SetNormal unless the sets tab is open, where the cell
        // handler calls SetClothesSet instead. The item passed on is null for ordinary clothes,
        // the same split ShowInfo uses, since those are priced through the tried pieces.
        if (_service.selectedItemTab.Value != (int)EItemTab.ClothesSet)
            _clothesCart.SetNormal();
        _carts.SetData(_selected?.Value is { } item && !(item.IsClothes() && !item.IsCombo()) ? _selected : null);
    }

    private void Close()
    {
        ItemScreens.HideShop();
        ShopCommonFuntion.UnloadSceneAndBackMainGame(string.Empty);
    }

    private void BuildPopups(Transform root)
    {
        _carts = GameObject.AddComponent<Carts>();
        _clothesCart = ShopPopups.ClothesCart(root, _shop, _service.availableGold);
        _amountCart = ShopPopups.EquipmentCart(root, _service.availableGold, withAmount: true);
        _singleCart = ShopPopups.EquipmentCart(root, _service.availableGold, withAmount: false);
        _carts.cartClothes = _clothesCart;
        _carts.cartEquipmentControlAmount = _amountCart;
        _carts.cartEquipmentNonControlAmount = _singleCart;
        _clothesDone = ShopPopups.ClothesCongratulation(root, _shop);
        _itemDone = ShopPopups.ItemCongratulation(root);
        // Taking the selected piece out of the cart also clears the grid's choice; fromTap is
        // false, so Select writes no part itself. Either way ShowInfo runs again, because the
        // total of the tried pieces may have changed.
        _clothesCart.OnCancelItemEvent = item =>
        {
            if (_selected == item)
                Select(null, fromTap: false);
            ShowInfo(_selected);
        };
        _clothesCart.OnCompleteBuyItems = bought =>
        {
            _clothesDone.Show(bought);
            ShowInfo(_selected);
        };
        // fromTap is true here, so in a clothes tab the stored part is cleared too, not just the
        // mark.
        _clothesDone.OnCancel = () => Select(null, fromTap: true);
        // Both one-item carts report to the same popup, and ShowInfo follows so that a one-time
        // item now owned can lose its buy button.
        foreach (var cart in new[] { _amountCart, _singleCart })
        {
            cart.OnCompleteBuyItems = (item, amount, _) =>
            {
                _itemDone.Show(item, amount, false);
                ShowInfo(_selected);
            };
        }
    }
}

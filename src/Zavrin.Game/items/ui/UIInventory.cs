/*
 * Runs the inventory screen: Awake builds the controls, loads the worn outfit into a ShopDataSO
 * owned by the screen, and ends by opening the first category. From then on a tab choice passes
 * through SelectedItemTypes, which sets the current tab config, redraws the grid with Fill and
 * picks an entry with Select, whose last step is ShowPreview. Two events, for a used-up item and
 * for received rewards, change the inventory cache and refresh the tabs. ClickClose saves the
 * tried clothes before leaving, and OnDestroy undoes the registrations made in Awake.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The inventory screen: what the player owns by category and tab, the preview character that tries
/// clothes on at once, the picture card of other items with their use button, the box popups, and the
/// close button that makes the tried clothes the outfit.
/// </summary>
public class UIInventory : Behaviour
{
    private readonly ShopDataSO _shop = new();
    private readonly ItemTabBar _tabs = new();
    private readonly List<(InventoryItemVariable Holder, GameObject Selected)> _cells = new();
    private ItemPreviewStage _stage = null!;
    private RectTransform _grid = null!;
    private Text _itemName = null!;
    private Text _itemDescription = null!;
    private Image _itemPicture = null!;
    private Button _use = null!;
    private OpenChessAdapter _adapter = null!;
    private BoxPopup _boxPopup = null!;
    private InventoryItemVariable? _selected;
    /// <summary>
    /// Set while a save is awaited, so a second tap on close does nothing. It is released when a
    /// failed save is reported; after a success it stays set, as the screen is on its way out.
    /// </summary>
    private bool _closing;

    public ShopDataSO ShopData => _shop;

    public ItemTabBar Tabs => _tabs;

    public BoxPopup Boxes => _boxPopup;

    public InventoryItemVariable? Selected => _selected;

    protected override void Awake()
    {
        var cache = ItemScreens.InventoryCache;
        var root = ItemsUi.ScreenCanvas(GameObject, "InventoryCanvas");
        var background = UiFactory.Sliced(root, "Background", UiSprites.Panel, UiTheme.Mint);
        background.RectTransform.StretchToParent();
        background.RaycastTarget = true;
        var gold = ItemsUi.ScreenHeader(root, TextTerms.ITEMS_inventory_title, UiIcon.Bag, () => _ = ClickClose());
        gold.Value = ItemsUi.Gold(MasterManager.DataManager?.UserDataVariable.TotalGold.Value ?? 0);
        BuildPreview(root);
        _grid = ItemsUi.ScreenGrid(root);
        AddTabs();
        ItemsUi.TabButtons(root, _tabs, UiTheme.Teal);
        // BoxPopup.Create takes the adapter, while the adapter's callbacks need the popup; hence
        // the adapter is created first and wired afterwards.
        _adapter = GameObject.AddComponent<OpenChessAdapter>();
        _boxPopup = BoxPopup.Create(root, _adapter);
        _adapter.ShowPopup = (kind, holder) => _boxPopup.Show(kind, holder);
        _adapter.ShowReward = _boxPopup.ShowRewards;
        _adapter.OnUseType2Action = (holder, amount, _) => _boxPopup.ShowChoice(holder, amount);
        EventManager.Instance.AddEvent(EventName.ReloadScrollerInventory, ReloadScrollerInventory);
        EventManager.Instance.AddEvent(EventName.UpdateRewardItemsInInventory, UpdateRewardItemsInInventory);

        // Worn clothes are read from the inventory first and then mapped to the last selection.
        // Both must be done before the first category opens, because a clothes tab asks _shop for
        // the piece to select.
        ShopCommonFuntion.MapUserInfoTocurrentlyWornClothes(_shop.currentlyWornClothes, cache.InventorySO);
        _shop.MapCurrentlyWornClothesToLastSelected();
        _tabs.Data = cache.InventorySO.InventoryData;
        _tabs.OnSelected = SelectedItemTypes;
        _stage.Character.currentlyWornClothes = _shop.currentlyWornClothes;
        _stage.Character.beingTriedClothes = _shop.beingTriedClothes;
        _stage.Character.Register();
        _stage.Character.Apply();
        // This leads to the first SelectedItemTypes call, so the tab data, the handler and the
        // stage's character have to be set by now.
        _tabs.ClickFirstCategory();
    }

    protected override void OnDestroy()
    {
        // The same methods as in Awake are passed, so the event manager can match them; left
        // registered, they could still be called for a destroyed screen.
        EventManager.Instance.RemoveEvent(EventName.ReloadScrollerInventory, ReloadScrollerInventory);
        EventManager.Instance.RemoveEvent(EventName.UpdateRewardItemsInInventory, UpdateRewardItemsInInventory);
        _stage.Character.Unregister();
        _shop.Clear();
    }

    private void BuildPreview(Transform root)
    {
        var panel = ItemsUi.PreviewPanel(root, UiTheme.Paper, out _stage);
        _itemPicture = GameObject.CreateUI("Picture", panel).AddComponent<Image>();
        UiFactory.Place(_itemPicture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(260, 260));
        _itemPicture.PreserveAspect = true;
        _itemPicture.RaycastTarget = false;
        _itemName = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_itemName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(400, 40));
        _itemDescription = UiFactory.Label(panel, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(_itemDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 462), new Vector2(400, 40));
        // The handler reads _selected at the moment of the tap, so one button serves whatever item
        // is chosen and does nothing when there is none.
        _use = UiFactory.Button(panel, TextTerms.ITEMS_use, UiTheme.Purple, () =>
        {
            if (_selected is not null)
                _adapter.SetData(_selected);
        }, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(_use.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(240, UiTheme.ButtonHeight));
    }

    private void AddTabs()
    {
        // Clothes is added first, which makes it the category that Awake opens. Each category has
        // a filter of its own and its tabs carry a further one; a tab whose filter is constantly
        // true leaves the category unnarrowed.
        _tabs.Add(new(TextTerms.ITEMS_tab_clothes, ItemCategoryEnum.Clothes, i => i.IsClothes(),
        [
            new(TextTerms.ITEMS_tab_head, i => i.IsHead(), EItemTab.ClothesHead),
            new(TextTerms.ITEMS_tab_upper, i => i.IsUpperBody(), EItemTab.ClothesUpperBody),
            new(TextTerms.ITEMS_tab_lower, i => i.IsLowerBody(), EItemTab.ClothesLowerBody),
            new(TextTerms.ITEMS_tab_foot, i => i.IsFoot(), EItemTab.ClothesFoot),
        ]));
        _tabs.Add(new(TextTerms.ITEMS_tab_pet, ItemCategoryEnum.Pet, i => i.IsCategoryPet() || i.IsPetFoodCategory() || i.IsPetMedicineIdCategory(),
        [
            new(TextTerms.ITEMS_tab_pets, i => i.IsPetItem(), EItemTab.PetIcon),
            new(TextTerms.ITEMS_tab_pet_food, i => i.IsPetFoodItemType(), EItemTab.PetFood),
            new(TextTerms.ITEMS_tab_medicine, i => i.IsPetMedicineIdItemType(), EItemTab.PetMedicine),
        ]));
        _tabs.Add(new(TextTerms.ITEMS_tab_other, ItemCategoryEnum.Other, i => i.IsOther() || i.IsTool() || i.IsIngredient(),
        [
            new(TextTerms.ITEMS_tab_all, _ => true, EItemTab.Inventory_Other),
            new(TextTerms.ITEMS_tab_material, i => i.IsMaterial(), EItemTab.Inventory_Material),
            new(TextTerms.ITEMS_tab_food, i => i.IsFood(), EItemTab.Inventory_Food),
        ]));
        _tabs.Add(new(TextTerms.ITEMS_tab_vehicle, ItemCategoryEnum.Vehicle, i => i.IsVehicle(),
        [
            new(TextTerms.ITEMS_tab_vehicle, _ => true, EItemTab.None),
        ]));
    }

    /// <summary>Shows the owned items of a tab, ordered and padded; clothing selects the piece of its body part.</summary>
    public void SelectedItemTypes(List<InventoryItemVariable> data, ItemTabBar.Tab tab)
    {
        if (data.Count == 0)
            return;
        // The config is derived from the items, not from the tab: the category of the first one
        // and each item type once, so types A, A, B give A, B. Items with amount 0 still count
        // here, though the sorting step below drops them from the grid.
        var config = new ConfigTabItemTypeSO { Category = data[0].Value.CategoryType, ItemTypes = data.Select(h => h.Value.ItemType).Distinct().ToList() };
        _shop.configTabItemTypeSo = config;
        var ordered = ItemGridOrder.Sort(data.Where(h => h.Value.Amount > 0), byOwnership: true, h => h.Value.Amount != 0);
        Fill(ordered);
        // Clothing restores the piece held for this body part, which may be null; other tabs take
        // the first entry that is not padding. fromTap is false, so restoring a piece neither
        // writes it back nor recalculates the outfit.
        var chosen = config.IsInClothesTab() ? _shop.GetPartByConfig(config) : ordered.FirstOrDefault(h => h is not null);
        Select(chosen, fromTap: false);
    }

    private void Fill(List<InventoryItemVariable?> entries)
    {
        ShopPopups.Clear(_grid);
        _cells.Clear();
        foreach (var entry in entries)
        {
            var (button, view, selected) = ItemsUi.Cell(_grid, showPrice: false);
            if (entry is null)
            {
                view.itemModelView!.imgIcon!.GameObject.SetActive(false);
                button.Interactable = false;
                continue;
            }
            view.itemModelView!.CheckNoticeEvent = item => item.RedDot;
            view.SetData([entry]);
            // Tapping the chosen item again is ignored, so a tap here swaps clothes but does not
            // take them off.
            button.OnClick.AddListener(() =>
            {
                if (entry != _selected)
                    Select(entry, fromTap: true);
            });
            _cells.Add((entry, selected));
        }
    }

    public void Select(InventoryItemVariable? entry, bool fromTap)
    {
        _selected = entry;
        foreach (var (holder, mark) in _cells)
            mark.SetActive(holder == entry);
        var config = _shop.configTabItemTypeSo;
        // Only a tap in a clothes tab changes the outfit. The piece is stored for its body part
        // before CaculatorPartClothes runs, so that the calculation sees the new choice.
        if (config?.IsInClothesTab() == true && fromTap)
        {
            _shop.clothes = entry;
            _shop.SetPartByConfig(config, entry);
            _shop.CaculatorPartClothes();
        }
        _ = ShowPreview(entry);
    }

    private async Task ShowPreview(InventoryItemVariable? entry)
    {
        _itemPicture.GameObject.SetActive(false);
        _use.GameObject.SetActive(false);
        _itemName.Value = entry?.Value?.Name ?? string.Empty;
        _itemDescription.Value = entry?.Value?.Description ?? string.Empty;
        if (entry?.Value is not { } item)
        {
            if (_shop.configTabItemTypeSo?.IsInClothesTab() == true)
                _stage.ShowCharacter();
            else
                _stage.HideAll();
            return;
        }
        if (item.IsClothes())
        {
            _stage.ShowCharacter();
            return;
        }
        if (item.CategoryType is ItemCategoryEnum.Pet or ItemCategoryEnum.Vehicle)
        {
            _stage.ResetRotation();
            await _stage.LoadItem3D(item.ItemId!);
            return;
        }
        _stage.HideAll();
        _use.GameObject.SetActive(ShopCommonFuntion.CheckItemUseable(item));
        var picture = await ItemContent.LoadImageContent(item.ItemId!);
        // The selection may have changed during the await. If A is tapped and then B before A's
        // picture arrives, _selected is B and A's picture is dropped; the other two tests cover a
        // load without a result and a picture object already destroyed.
        if (picture is not null && !_itemPicture.IsDestroyed && _selected == entry)
        {
            _itemPicture.Sprite = new Sprite(picture);
            _itemPicture.GameObject.SetActive(true);
        }
    }

    /// <summary>A used-up item leaves the list; the tab, the category or the clothes are shown again by what is left.</summary>
    private void ReloadScrollerInventory(object? data)
    {
        // Only a holder whose amount is exactly 0 passes; null, another type or an amount of 3
        // leaves the screen alone.
        if (data is not InventoryItemVariable { Value.Amount: 0 } holder)
            return;
        ItemScreens.InventoryCache.RemoveItemNotOwner(holder);
        _tabs.Refresh();
    }

    private void UpdateRewardItemsInInventory(object? data)
    {
        var handled = false;
        // Data that is null or of another type becomes an empty list. Rewards other than items are
        // skipped, and the tabs are refreshed once at the end, so three items cost one refresh.
        foreach (var reward in data as List<RewardItemModel> ?? [])
        {
            if (reward.RewardType != (int)RewardTypeEnum.ITEM)
                continue;
            ItemScreens.InventoryCache.HandleRecevieGift(reward);
            handled = true;
        }
        if (handled)
            _tabs.Refresh();
    }

    /// <summary>
    /// Saves the outfit, then closes. When the save fails the screen stays with the tried clothes, and the
    /// player may still leave without saving.
    /// </summary>
    public async Task ClickClose()
    {
        if (_closing)
            return;
        _closing = true;
        try
        {
            await new SaveCurrentlyWornClothes().Save(_shop.currentlyWornClothes, _shop.beingTriedClothes);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Outfit not saved: " + e.Message, LogLevel.WARNING);
            // Released before the notice appears, so a player who stays can press close again and
            // retry the save.
            _closing = false;
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ITEMS_outfit_not_saved, TextTerms.ITEMS_close_without_saving,
                TextTerms.ITEMS_stay, Close, null, true);
            return;
        }
        Close();
    }

    private void Close()
    {
        ItemScreens.HideInventory();
        ShopCommonFuntion.UnloadSceneAndBackMainGame(string.Empty);
    }
}

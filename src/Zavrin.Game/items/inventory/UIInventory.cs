/*
 * Builds the inventory screen in code and joins its pieces with callbacks. Awake adds the
 * components and hands them the shared shopDataSo and the inventory cache; Start then connects and
 * registers them and clicks the first category, so it relies on what Awake built. A chosen cell
 * travels through OnSelectedData to the preview, the grid's own handler, the dance and the detail
 * button. The preview cards in turn pass vehicles to VehicleController and pets to the panel that
 * PetPanel made. OnDestroy unhooks the handlers, unregisters the parts and clears the shared data.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The inventory screen: what the player owns by category and tab, the preview panel (clothes tried on the
/// preview character at once, pets and vehicles in 3D with their panels, other items as a picture with their
/// use button), the box popups, and the close button that makes the tried clothes the outfit.
/// </summary>
public class UIInventory : Behaviour
{
    /// <summary>
    /// Names this screen's fog action when Start creates it.
    /// </summary>
    public const string FogKey = "Inventory";

    /// <summary>
    /// One instance per screen, shared by the data service, the grid and the previews; its worn and
    /// tried collections also go to View and the preview character. OnDestroy clears it.
    /// </summary>
    private readonly ShopDataSO shopDataSo = new();
    private ItemScreenFrame _frame = null!;
    private TabInventoryView tabInventoryView = null!;
    private InventoryScrollView inventoryScrollView = null!;
    private InventoryDataService inventoryDataService = null!;
    private InventoryPreviews inventoryPreviews = null!;
    private OpenChessAdapter openChessAdapter = null!;
    private BoxPopup _boxPopup = null!;
    private VehicleController vehicleController = null!;
    /// <summary>
    /// What the pet panel wants called for each pet shown. It stays null when no PetPanel was set,
    /// and the pet card then has no listener.
    /// </summary>
    private Action<InventoryItemVariable?>? petInteractInventory;
    private PlayerAnimation playerAnimation = null!;
    private FrameActionExecutor frameActionExecutor = null!;
    private Text _amount = null!;
    /// <summary>
    /// The same button that InventoryPreviewCharacterView holds for its click; it is kept here so
    /// ShowDetailButton can hide it.
    /// </summary>
    private Button _detailButton = null!;

    public ShopDataSO ShopData => shopDataSo;

    public TabInventoryView TabInventoryView => tabInventoryView;

    public InventoryScrollView Grid => inventoryScrollView;

    public InventoryPreviews InventoryPreviews => inventoryPreviews;

    public BoxPopup Boxes => _boxPopup;

    public VehicleController Vehicle => vehicleController;

    /// <summary>
    /// Comes from the frame, so it can be read only once Awake has built that.
    /// </summary>
    public ItemPreviewStage Stage => _frame.Stage;

    public InventoryView View { get; private set; } = null!;

    public InventoryDetails Details { get; private set; } = null!;

    /// <summary>
    /// The order matters: the frame comes first because nearly every part is built on it, the tab
    /// view and lists come before the helpers that use them, and callbacks between parts wait for
    /// Start.
    /// </summary>
    protected override void Awake()
    {
        var cache = ItemScreens.InventoryCache;
        // Done before the four lists below are made from LazyItemInventory.Template.
        LazyItemInventory.RegisterTemplate(EngineRuntime.Current.Templates);
        // The close action reads View when it is tapped, not now: View is still null here and is
        // set on the next line.
        _frame = ItemScreenFrame.Build(GameObject, "InventoryCanvas", TextTerms.ITEMS_inventory_title, UiIcon.Bag, UiTheme.Mint, UiTheme.Paper, () => _ = View!.ClickClose());
        View = GameObject.AddComponent<InventoryView>();
        View.currentlyWornClothes = shopDataSo.currentlyWornClothes;
        View.beingTriedClothes = shopDataSo.beingTriedClothes;
        View.btnClose = _frame.Close;
        View.tmpGold = _frame.Gold;
        View.skinData = MasterManager.DataManager?.SkinDataSO;
        View.itemDataSO = MasterManager.DataManager?.ItemDataSO;
        View.objScrollerItemNoData = _frame.NoData;
        tabInventoryView = GameObject.AddComponent<TabInventoryView>();
        tabInventoryView.Build(_frame);
        inventoryDataService = GameObject.AddComponent<InventoryDataService>();
        inventoryDataService.shopDataSO = shopDataSo;
        inventoryDataService.cacheDataInventory = cache;
        inventoryDataService.allItems = cache.InventorySO;
        inventoryDataService.currentlyWornClothes = shopDataSo.currentlyWornClothes;
        inventoryDataService.beingTriedClothes = shopDataSo.beingTriedClothes;
        inventoryScrollView = GameObject.AddComponent<InventoryScrollView>();
        inventoryScrollView.shopDataSo = shopDataSo;
        inventoryScrollView.cacheDataInventory = cache;
        // The same "no data" object that View holds, so both act on one object.
        inventoryScrollView.objNoData = _frame.NoData;
        inventoryScrollView.lazyClothing = _frame.List("Clothing", LazyItemInventory.Template);
        inventoryScrollView.lazyPet = _frame.List("Pets", LazyItemInventory.Template);
        inventoryScrollView.lazyOther = _frame.List("Other", LazyItemInventory.Template);
        inventoryScrollView.lazyVehicle = _frame.List("Vehicles", LazyItemInventory.Template);
        // Must follow the tab view, whose pet refresh method goes into the pet popup hooks, and
        // precede Start, which uses the previews and the vehicle controller made inside.
        BuildPreviews();
        // The adapter and the popup need each other: the adapter is made first so the popup can
        // take it, then it receives the popup's reward and choice callbacks.
        openChessAdapter = GameObject.AddComponent<OpenChessAdapter>();
        _boxPopup = BoxPopup.Create(_frame.Root, openChessAdapter);
        openChessAdapter.ShowReward = _boxPopup.ShowRewards;
        openChessAdapter.OnUseType2Action = _boxPopup.Choice.SetData;
        // The use call is asynchronous and the popup does not wait for it; Forget lets it run on
        // under the given label.
        _boxPopup.Choice.OnUse = (holder, amount, selected) => openChessAdapter.OnUseNormal(holder, amount, selected).Forget("Gift choice");
        // Added to the preview character, not to the screen object, since it is the character that
        // dances.
        playerAnimation = Stage.Character.GameObject.AddComponent<PlayerAnimation>();
        frameActionExecutor = GameObject.AddComponent<FrameActionExecutor>();
        BuildNewbieGuidance();
        // Reports owned items flagged with a red dot. A holder with a null value fails the RedDot
        // test first, so reading its ItemId afterwards cannot hit null. Without a DataManager the
        // whole call is skipped.
        MasterManager.DataManager?.RedDotSo.AddNewItems(FeatureEnum.INVENTORY,
            cache.InventorySO.InventoryData.Where(h => h.Value?.RedDot == true && h.HasItem).Select(h => h.Value.ItemId!)).Forget("Inventory red dots");
    }

    /// <summary>
    /// Wires first, registers next and selects last, so that the first category click already finds
    /// its handlers in place.
    /// </summary>
    protected override void Start()
    {
        var cache = ItemScreens.InventoryCache;
        // Puts the character on the layer that EquipmentLoader also gives its models.
        ModelPreview.SetLayer(Stage.Character.Transform, Layers.UI3D);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_INVENTORY);
        // The grid asks the tab view for the current items through these two delegates, so it
        // holds no reference to the tab view itself.
        inventoryScrollView.OnGetDataInCurrentTabCategory = tabInventoryView.GetDatInCurrentTabCategory;
        inventoryScrollView.OnGetDataInCurrentTabItemType = tabInventoryView.GetDatInCurrentTabItemType;
        tabInventoryView.tabsManager.Data = cache.InventorySO.InventoryData;
        tabInventoryView.Register();
        tabInventoryView.OnSelected = inventoryScrollView.SelectedItemTypes;
        // The enums are stored as ints because the grid's selection values are ints. The tab goes
        // into two values, selectedItemTab and selectedTabItem, which must stay equal.
        tabInventoryView.OnTabChosen = (category, tab) =>
        {
            inventoryScrollView.selectedCategory.Value = (int)category;
            inventoryScrollView.selectedItemTab.Value = (int)tab;
            inventoryScrollView.selectedTabItem.Value = (int)tab;
        };
        // Handlers run in the order they are added, so the preview takes the item before the grid,
        // the dance and the detail button react. Each one added here needs its matching removal in
        // OnDestroy.
        inventoryScrollView.OnSelectedData += inventoryPreviews.SetData;
        inventoryScrollView.OnSelectedData += inventoryScrollView.OnSelectedCellMethod;
        inventoryScrollView.OnSelectedData += OnSelectedCellMethod;
        inventoryScrollView.OnSelectedData += ShowDetailButton;
        inventoryScrollView.OnSimulationClickDefault = tabInventoryView.OnSimulationClickDefault;
        inventoryScrollView.OnSimulationClickDefaultCatagory = tabInventoryView.OnSimulationClickDefaultCatagory;
        inventoryPreviews.OnUse(openChessAdapter.SetData);
        inventoryScrollView.OnUpdateCompleteInventoryWhenReward = tabInventoryView.OnUpdateCompleteInventoryWhenReward;
        // Passes the item on so the ride and park buttons fit it. If the vehicle in use is "a",
        // choosing "a" leaves only park enabled and choosing "b" only ride. A null holder is
        // stored as no item and leaves the buttons as they were.
        inventoryPreviews.vehiclePreview.OnSetData = holder => vehicleController.SetDataInventoryItem(holder?.Value);
        inventoryPreviews.petPreview.OnSetData = petInteractInventory;
        inventoryDataService.Register();
        // The character gets its two collections before Register and Apply, which come after it.
        Stage.Character.currentlyWornClothes = shopDataSo.currentlyWornClothes;
        Stage.Character.beingTriedClothes = shopDataSo.beingTriedClothes;
        Stage.Character.Register();
        inventoryScrollView.Register();
        // Comes before Apply, so the character is dressed after the worn clothes have been mapped
        // to the last selection.
        shopDataSo.MapCurrentlyWornClothesToLastSelected();
        Stage.Character.Apply();
        tabInventoryView.ClickFirstCatagory();
        playerAnimation.CancelDance();
        // Uses the shop screen's frame count, so a change to UIShop.PlacementFrames affects this
        // screen too.
        frameActionExecutor.SetAction(Stage.Placement.SetPosition).SetFrameCount(UIShop.PlacementFrames).Begin();
        SetFogEnvironmentSO.CreateFogAction(FogKey, false, 1500, Transform);
        if (MasterManager.DataManager?.UserDataVariable.TotalGold is { } gold)
        {
            // The handler hears of later changes only, so the present amount is also shown once by
            // hand.
            gold.Changed += ShowGold;
            ShowGold(gold.Value);
        }
    }

    /// <summary>The veil over the whole screen and the hand above what it lifts, both hidden until the newbie step in the bag.</summary>
    private void BuildNewbieGuidance()
    {
        // Needs the clothing list, so Awake calls this after the lists exist. The veil takes taps
        // while it shows, and the hand is drawn above whatever the veil lifts.
        View.overlaySorting = AddingCanvasOverlaySorting.Build(_frame.Root, blocksTaps: true);
        View.handMovement = HandMovement.Build(_frame.Root, "Hand");
        AddingCanvasOverlaySorting.DrawOverLifted(View.handMovement.GameObject, ItemScreens.SortingOrder);
        View.scrollRect = inventoryScrollView.lazyClothing.scrollRect;
        TutorialAnchor.Mark(inventoryScrollView.lazyClothing.GameObject, TutorialAnchorKind.InventoryClothing);
    }

    /// <summary>
    /// A named method rather than a lambda, so that OnDestroy can remove the very handler Start
    /// added.
    /// </summary>
    private void ShowGold(long gold) => _frame.Gold.Value = Utils.GoldText(gold);

    /// <summary>
    /// Undoes the wiring of Start. The shared data is cleared only after the grid, the character
    /// and the data service have been unregistered.
    /// </summary>
    protected override void OnDestroy()
    {
        inventoryScrollView.OnSelectedData -= inventoryPreviews.SetData;
        inventoryScrollView.OnSelectedData -= inventoryScrollView.OnSelectedCellMethod;
        inventoryScrollView.OnSelectedData -= OnSelectedCellMethod;
        inventoryScrollView.OnSelectedData -= ShowDetailButton;
        inventoryPreviews.vehiclePreview.OnSetData = null;
        inventoryPreviews.petPreview.OnSetData = null;
        inventoryScrollView.Unregister();
        Stage.Character.Unregister();
        inventoryDataService.Unregister();
        shopDataSo.Clear();
        Details.Dispose();
        // The gold value belongs to the user data and outlives this screen; a handler left on it
        // would keep the destroyed screen referenced and called.
        if (MasterManager.DataManager?.UserDataVariable.TotalGold is { } gold)
            gold.Changed -= ShowGold;
    }

    /// <summary>Clothing (not a combo) makes the preview character dance two frames later.</summary>
    private void OnSelectedCellMethod(InventoryItemVariable? data)
    {
        // The null check comes first because the rest reads data.Value directly. Pets, vehicles,
        // other items and combos return here without touching a dance already under way.
        if (ShopCommonFuntion.CheckNullInventoryModel(data?.Value) || data!.Value.CategoryType != ItemCategoryEnum.Clothes || data.Value.ItemType == ItemTypeEnum.COMBO)
            return;
        // Stops the dance of the previous choice, so each new piece of clothing starts its own.
        playerAnimation.CancelDance();
        Utils.RunAfterFrames(2, playerAnimation.Dance);
    }

    /// <summary>"Xem thêm" shows only while an item is shown: an empty cell has no details to open.</summary>
    private void ShowDetailButton(InventoryItemVariable? data) => _detailButton.GameObject.SetActive(data?.HasItem == true);

    private void BuildPreviews()
    {
        var panel = _frame.Preview;
        inventoryPreviews = GameObject.AddComponent<InventoryPreviews>();
        inventoryPreviews.shopDataSo = shopDataSo;
        inventoryPreviews.stage = Stage;
        // The flags decide which parts a card has: only the picture card gets a picture and a use
        // button, and the pet card goes without a description. Preview fields for parts left out
        // are not filled here.
        inventoryPreviews.preview = Card(panel, "ClothingCard", picture: false, use: false, description: true);
        inventoryPreviews.previewHasImage = Card(panel, "PictureCard", picture: true, use: true, description: true);
        inventoryPreviews.petPreview = Card(panel, "PetCard", picture: false, use: false, description: false);
        inventoryPreviews.vehiclePreview = Card(panel, "VehicleCard", picture: false, use: false, description: true);
        _amount = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_amount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(380, 40));
        // The label sits on the panel rather than in a card, so hiding the picture card does not
        // hide it. InventoryPreviews receives the object, while this class writes only the text.
        inventoryPreviews.objAmount = _amount.GameObject;
        _amount.GameObject.SetActive(false);
        // Fills in the owned amount when the picture card gets an item. A null holder or value
        // leaves the old text in place.
        inventoryPreviews.previewHasImage.OnSetData = holder =>
        {
            if (holder?.Value is { } item)
                _amount.Value = TextTerms.Format(TextTerms.ITEMS_you_have, item.Amount);
        };
        BuildDetails(panel);
        BuildVehiclePanel(inventoryPreviews.vehiclePreview.GameObject.RectTransform!);
        // The food and medicine popups lie over the preview: its model goes while one is open.
        var hooks = new PetPopupHooks(Stage.Placement.ShowObject, Stage.Placement.HideObject, tabInventoryView.ShowIfHasDataChildrenCategoryPet);
        // Builds the pet panel inside the pet card and its popups on the frame's root, and keeps
        // the returned listener for Start to attach.
        petInteractInventory = PetPanel?.Invoke(inventoryPreviews.petPreview.GameObject.RectTransform!, _frame.Root, hooks);
    }

    /// <summary>A card of the preview panel: the name and description under the stage, a picture over it, a use button.</summary>
    private static Preview Card(RectTransform panel, string name, bool picture, bool use, bool description)
    {
        var root = UiFactory.Group(panel, name);
        // Hidden until an item of its kind is chosen.
        root.GameObject.SetActive(false);
        var card = root.GameObject.AddComponent<Preview>();
        if (picture)
        {
            card.imgPicture = GameObject.CreateUI("Picture", root).AddComponent<Image>();
            UiFactory.Place(card.imgPicture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(260, 260));
            card.imgPicture.PreserveAspect = true;
            // Lets taps pass through the picture instead of stopping at it.
            card.imgPicture.RaycastTarget = false;
        }
        card.txtName = UiFactory.Label(root, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        // The name sits at 420 and the description at 462, both 40 high, which leaves a gap of 2.
        // Move them together.
        UiFactory.Place(card.txtName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(400, 40));
        if (description)
        {
            card.txtDescription = UiFactory.Label(root, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
            UiFactory.Place(card.txtDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 462), new Vector2(400, 40));
        }
        if (use)
        {
            card.hasButtonUse = true;
            // Made without a click action; Start hands the use handler to InventoryPreviews.
            card.btnUse = UiFactory.Button(root, TextTerms.ITEMS_use, UiTheme.Purple, null, new Vector2(240, UiTheme.ButtonHeight));
            UiFactory.Place(card.btnUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(240, UiTheme.ButtonHeight));
        }
        return card;
    }

    /// <summary>The "more" button of the preview and the detail card it opens over the screen.</summary>
    private void BuildDetails(RectTransform panel)
    {
        var more = UiFactory.Button(panel, TextTerms.ITEMS_details, UiTheme.Blue, null, new Vector2(150, UiTheme.MinTarget));
        UiFactory.Place(more.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(150, UiTheme.MinTarget));
        var character = panel.GameObject.AddComponent<InventoryPreviewCharacterView>();
        // The view gets the button for its click, which reaches OnClickDetail, set at the end of
        // this method.
        character.btnShowDetail = more;
        _detailButton = more;
        character.shopSkinPlayer = Stage.Character;
        var (root, card) = ItemsUi.Modal(_frame.Root, "ItemDetails", new Vector2(760, 480), TextTerms.ITEMS_details);
        var popup = root.AddComponent<InventoryPopupDetailView>();
        root.AddComponent<InventoryPopupConfirmView>();
        View.popupDetail = root;
        var info = root.AddComponent<InventoryInfoDetailView>();
        popup.myDetails = info;
        var (_, view, _) = ItemsUi.Cell(card, showPrice: false);
        UiFactory.Place(view.GameObject.RectTransform!, Vector2.Zero, new Vector2(40, 90), ItemsUi.CellSize);
        // The cell is borrowed from the grid only to show the item, so its button is switched off.
        view.GameObject.GetComponent<Button>()!.Interactable = false;
        info.itemView = view.itemModelView;
        var y = 90f;
        // Each setter stores one label in its info field, so the array order is the order on the
        // card. The lines fall at 90, 134, 178, 222 and 266, and the description follows at 320; a
        // sixth line would land at 310 and overlap it.
        foreach (var assign in new Action<Text>[] { t => info.txtName = t, t => info.txtType = t, t => info.txtLevel = t, t => info.txtWeight = t, t => info.txtReliability = t })
        {
            // Only the first line, the name, is bold. Comparing floats is exact here because y
            // starts as 90f and only grows.
            var line = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: y == 90f);
            UiFactory.Place(line.RectTransform, Vector2.Zero, new Vector2(260, y), new Vector2(460, 40));
            assign(line);
            y += 44;
        }
        info.txtDescription = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(info.txtDescription.RectTransform, Vector2.Zero, new Vector2(40, 320), new Vector2(680, 70));
        info.txtDescription.HorizontalOverflow = HorizontalWrapMode.Wrap;
        popup.btnClose = UiFactory.Button(card, TextTerms.COMMON_button_close, UiTheme.Green, null, new Vector2(220, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnClose.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(220, UiTheme.ButtonHeight));
        // The owned items are passed as a deferred query, so the filter runs when InventoryDetails
        // reads it, not on this line.
        Details = new InventoryDetails(popup, character, ItemScreens.InventoryCache.InventorySO.InventoryData.Where(h => h.HasItem).Select(h => (ItemModel)h.Value));
        Details.Character.OnClickDetail = () =>
        {
            // Reads the item at the moment of the tap, so the card shows the latest choice. A
            // missing item, or one with a null or empty id, opens nothing.
            if (inventoryPreviews.Data?.Value is { ItemId.Length: > 0 } item)
                Details.Show(item);
        };
    }

    /// <summary>Ride and park buttons under the vehicle's model.</summary>
    private void BuildVehiclePanel(RectTransform card)
    {
        var ride = UiFactory.Button(card, TextTerms.ITEMS_ride, UiTheme.Green, null, new Vector2(180, UiTheme.ButtonHeight));
        // Offsets of -96 and 96 put the 180 wide buttons 192 apart, which leaves a gap of 12
        // between them.
        UiFactory.Place(ride.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-96, -18), new Vector2(180, UiTheme.ButtonHeight));
        var park = UiFactory.Button(card, TextTerms.ITEMS_recall, UiTheme.Orange, null, new Vector2(180, UiTheme.ButtonHeight));
        UiFactory.Place(park.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(96, -18), new Vector2(180, UiTheme.ButtonHeight));
        // The buttons are assigned after the component is added and must be in place before its
        // Start, where it attaches their click handlers.
        vehicleController = card.GameObject.AddComponent<VehicleController>();
        vehicleController.btnCallVehicle = ride;
        vehicleController.btnRecallVehicle = park;
    }

    /// <summary>
    /// The pet panel under the pet's model (its stamina, state and the take-along, feed and treat buttons) and its
    /// popups over the screen: the pet feature builds it, gives its popups the screen's hooks and hears of each pet
    /// the card shows.
    /// </summary>
    public static Func<RectTransform, Transform, PetPopupHooks, Action<InventoryItemVariable?>>? PetPanel { get => PetPanelSlot.Value; set => PetPanelSlot.Value = value; }
    /// <summary>
    /// Holds what PetPanel gets and sets. BuildPreviews calls it once during Awake, so it must be
    /// set before the screen is made; a later change does not reach a screen already built.
    /// </summary>
    private static readonly RuntimeLocal<Func<RectTransform, Transform, PetPopupHooks, Action<InventoryItemVariable?>>?> PetPanelSlot = new();
}

/// <summary>What the bag's pet popups call on the screen: show and hide the preview's model, and refresh the pet tab.</summary>
public sealed record PetPopupHooks(Action ShowModel, Action HideModel, Action ReloadPets);

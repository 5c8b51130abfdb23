using System.Numerics;
using LazyScroller;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// A clothes set on a card: its icon (the first piece's picture when the set has none), name and what the
/// player still has to pay for the pieces not owned; a fully owned set shows the owned mark instead.
/// </summary>
public sealed class ClothesSetView : Behaviour
{
    public bool isHasIcon = true;
    public Image? imgIcon;
    public Sprite? iconDefault;
    public bool isHasName = true;
    public string formatName = "{0}";
    public Text? txtName;
    public bool isHasDescription;
    public string formatDescription = "{0}";
    public Text? txtDescription;
    public bool isHasGold = true;
    public Text? txtGold;
    public GameObject? objGold;
    public GameObject? objOwner;
    public InventoryDataVariable allItems = new();
    private ClothesSetModel? _data;
    private int _iconRequest;

    public ClothesSetModel? Data => _data;

    public void Initialized(ClothesSetModel? model)
    {
        _data = model;
        if (model is null)
            return;
        if (isHasIcon)
            ShowIcon(model).Forget("Set icon");
        if (isHasDescription && txtDescription is not null)
            txtDescription.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, formatDescription, model.Description);
        if (isHasName && txtName is not null)
            txtName.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, formatName, model.Name);
        if (!isHasGold)
            return;
        var price = ShopCommonFuntion.CaculatorGetGoldClothesSet(model.Id, allItems);
        if (txtGold is not null)
            txtGold.Value = Utils.GoldText(price);
        objGold?.SetActive(price != 0);
        objOwner?.SetActive(price == 0);
    }

    private async Task ShowIcon(ClothesSetModel model)
    {
        if (imgIcon is null)
        {
            Debugger.Log("ImgIcon missing", LogLevel.ERROR);
            return;
        }
        var request = ++_iconRequest;
        // Without a picture of its own, a set shows its first piece's.
        var texture = await ItemContent.GetImageById(model.Id ?? string.Empty);
        if (texture is null && ShopCommonFuntion.GetClothesSet(model.Id, allItems.InventoryData).FirstOrDefault()?.Value.ItemId is { } first)
            texture = await ItemContent.LoadImageContent(first);
        if (request != _iconRequest || imgIcon.IsDestroyed)
            return;
        var sprite = texture is null ? iconDefault : new Sprite(texture);
        if (sprite is null)
            return;
        imgIcon.Sprite = sprite;
        imgIcon.Color = Color.White;
    }
}

/// <summary>What the cells of a set list share: the chosen set, the tried clothes and the shop's items.</summary>
public sealed class ClothesSetContext : LazyContext
{
    public ClothesSetModelVariable selectedClothesSet = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public InventoryDataVariable allItems = new();
}

/// <summary>A set cell: a tap chooses the set, a tap on the chosen one takes it back; the chosen set shows its frame.</summary>
public sealed class ShopItemClothesSet : Behaviour, ISetDatable
{
    public Button? btn;
    public List<GameObject> objLastSelecteds = new();
    public ClothesSetView clothesSetView = null!;
    public ClothesSetModelVariable selectedClothesSet = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    private ClothesSetModel? _data;
    private bool _isRegistered;

    /// <summary>The set's items as a list others may watch; the cell shows the set through its view instead.</summary>
    public ListEvent<ItemModel> AllItems { get; } = new();

    public bool IsSelected => selectedClothesSet.Value is { Id.Length: > 0 } chosen && chosen.Id == _data?.Id;

    public void SetData(object?[] args)
    {
        _data = args.Length > 0 ? args[0] as ClothesSetModel : null;
        clothesSetView.Initialized(_data);
        ShowSelection();
    }

    public void ResetData() => SetData([_data]);

    public void HandleClickButton() => selectedClothesSet.Value = IsSelected || _data is null ? new ClothesSetModel() : _data;

    public void RegisterOneTime()
    {
        if (_isRegistered || btn is null)
            return;
        btn.OnClick.AddListener(HandleClickButton);
        _isRegistered = true;
    }

    public void Unregister()
    {
        btn?.OnClick.RemoveListener(HandleClickButton);
        _isRegistered = false;
    }

    public void Click() => btn?.OnClick.Invoke();

    /// <summary>Follows another shared choice and tried list (a pooled cell gets its list's when it shows a row).</summary>
    public void Bind(ClothesSetModelVariable selected, InventoryItemVariableCollection tried)
    {
        if (ReferenceEquals(selected, selectedClothesSet) && ReferenceEquals(tried, beingTriedClothes))
            return;
        OnDisable();
        (selectedClothesSet, beingTriedClothes) = (selected, tried);
        if (GameObject.ActiveInHierarchy)
            OnEnable();
    }

    protected override void OnEnable()
    {
        selectedClothesSet.Changed += OnChosenChanged;
        beingTriedClothes.CollectionChanged += ResetData;
    }

    protected override void OnDisable()
    {
        selectedClothesSet.Changed -= OnChosenChanged;
        beingTriedClothes.CollectionChanged -= ResetData;
    }

    protected override void OnDestroy() => _isRegistered = false;

    private void OnChosenChanged(ClothesSetModel _) => ResetData();

    private void ShowSelection()
    {
        var shown = IsSelected;
        foreach (var mark in objLastSelecteds)
            mark.SetActive(shown);
    }
}

/// <summary>A row of the set list: the set cell over a lazy list whose context carries the shared set state.</summary>
public sealed class LazyItemClothesSet : LazyItem
{
    public const string Template = "LazyItemClothesSet";

    public ShopItemClothesSet cell = null!;

    public static void RegisterTemplate(TemplateLibrary templates)
    {
        if (templates.Contains(Template))
            return;
        templates.Register(Template, root =>
        {
            root.RectTransform!.SizeDelta = ItemScreenFrame.CellSize;
            var parts = ItemsUi.BuildCell(root, showPrice: true, FeatureEnum.SHOP);
            var card = parts.View.itemModelView!;
            var view = root.AddComponent<ClothesSetView>();
            view.imgIcon = card.imgIcon;
            view.iconDefault = UiIcons.Get(UiIcon.Gift);
            view.txtName = card.txtName;
            view.txtGold = card.txtGold;
            view.objGold = card.objGold;
            view.objOwner = parts.View.objOwner;
            var set = root.AddComponent<ShopItemClothesSet>();
            set.btn = parts.Button;
            set.objLastSelecteds.Add(parts.Selected);
            set.clothesSetView = view;
            card.imgBackground!.Color = new Color(1f, 0.88f, 0.5f);
            root.AddComponent<LazyItemClothesSet>().cell = set;
        });
    }

    public override void UpdateContent(object? data)
    {
        if (Context is ClothesSetContext shared)
        {
            cell.Bind(shared.selectedClothesSet, shared.beingTriedClothes);
            cell.clothesSetView.allItems = shared.allItems;
        }
        cell.RegisterOneTime();
        cell.SetData([data]);
    }

    public override void Unregister() => cell.Unregister();
}

/// <summary>
/// The set panel of the shop's preview: the chosen set's name, and the button that takes every tried piece
/// off (shown while something is tried).
/// </summary>
public sealed class ClothesSetPreview : Behaviour
{
    public ClothesSetView clothesSetView = null!;
    public Button btnReload = null!;
    public ClothesSetModelVariable selectedClothesSet = new();
    public InventoryItemVariableCollection beingTriedClothes = new();

    public static ClothesSetPreview Build(RectTransform panel, ShopDataService service, InventoryItemVariableCollection tried, InventoryDataVariable allItems)
    {
        var preview = panel.GameObject.AddComponent<ClothesSetPreview>();
        preview.selectedClothesSet = service.selectedClothesSet;
        preview.beingTriedClothes = tried;
        preview.btnReload = UiFactory.IconButton(panel, UiIcon.Back, UiTheme.Orange, preview.ClickReload, 64);
        UiFactory.Place(preview.btnReload.GameObject.RectTransform!, Vector2.Zero, new Vector2(18, 18), new Vector2(64, 64));
        var name = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(260, 40));
        preview.clothesSetView = panel.GameObject.AddComponent<ClothesSetView>();
        preview.clothesSetView.isHasIcon = false;
        preview.clothesSetView.isHasGold = false;
        preview.clothesSetView.txtName = name;
        preview.clothesSetView.allItems = allItems;
        preview.btnReload.GameObject.SetActive(false);
        Watch(panel, "ReloadWhileTrying", (ButtonReloadBeingTriedClothes reload) => (reload.btnReload, reload.beingTriedClothes) = (preview.btnReload, tried));
        // The set's name only on the sets tab, while a set is chosen.
        Watch(panel, "SetNameOnSetsTab", (DisableEnableByItemModelVariable shown) =>
        {
            shown.model = name.GameObject;
            shown.tabItems = [EItemTab.ClothesSet];
            shown.catagory = ItemCategoryEnum.Clothes;
            shown.selectedCatagory = service.selectedCategory;
            shown.selectedTabItem = service.selectedItemTab;
            shown.checkNullLastClothesSet = true;
            shown.lastSelectedClothesSet = service.selectedClothesSet;
            shown.listenLastSelectedClothesSetChange = true;
        });
        return preview;
    }

    // A widget on its own holder, wired before it wakes so that it subscribes to the screen's data.
    private static void Watch<T>(RectTransform panel, string name, Action<T> wire) where T : Behaviour, new()
    {
        var holder = new GameObject(name, panel);
        holder.SetActive(false);
        wire(holder.AddComponent<T>());
        holder.SetActive(true);
    }

    public void Register() => selectedClothesSet.Changed += ShowSet;

    public void Unregister() => selectedClothesSet.Changed -= ShowSet;

    /// <summary>Takes every tried piece off and lets the chosen set go.</summary>
    public void ClickReload()
    {
        beingTriedClothes.Clear();
        selectedClothesSet.Value = new ClothesSetModel();
    }

    private void ShowSet(ClothesSetModel set)
    {
        if (clothesSetView.txtName is { } name)
            name.Value = string.Empty;
        if (!string.IsNullOrEmpty(set?.Id))
            clothesSetView.Initialized(set);
    }
}

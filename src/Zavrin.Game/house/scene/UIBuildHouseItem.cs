using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// One cell of the furniture panel: the owned piece's picture on its tier's colour, how many are in storage and its
/// red dot, or an empty placeholder. A tap hands the piece and its model to the placement (or the pet to the change
/// panel); the cell follows its piece's amount and hides when none are left.
/// </summary>
public sealed class UIBuildHouseItem : Behaviour, IResetComponent
{
    public const string Template = "UIBuildHouseItem";
    public static readonly Vector2 CellSize = new(124, 134);
    // A free slot reads as a soft grey hollow on the panel's paper.
    private static readonly Color EmptyColour = new(0.86f, 0.87f, 0.9f);

    public Button? btnSelect;
    public GameObject? objSelected, objEmpty, objNormal;
    public Image? imgItem, imgBackground;
    public Text? txtAmount;
    public DotItem? dotItem;
    public ImageTierSO imageTierSO = ImageTierSO.Default;
    public BuildHouseItemBackground buildHouseItemBackground = BuildHouseItemBackground.Default;
    public UIBuildHouse? uIBuildHouse;
    private LastSelectedVariable? _lastSelectedVariable;
    private (Mesh Mesh, Texture2D? Texture)? _templates;
    private UserHouseWareModel? _houseWare;

    public InventoryItemVariable? InventoryItemVariable { get; private set; }

    /// <summary>The piece's model, once loaded for the piece the cell shows now.</summary>
    public (Mesh Mesh, Texture2D? Texture)? Templates => _templates;

    /// <summary>Whether a tap would hand anything over: the picture is in and, for a piece, its model too.</summary>
    public bool IsReady => objEmpty is { ActiveSelf: false } && InventoryItemVariable is { HasItem: true } holder
        && (holder.Value.CategoryType != ItemCategoryEnum.HouseWare || _houseWare is not null);

    private static PetSelectedVariable? PetSelected => MasterManager.DataManager?.PetSelectedVariable;

    public static void RegisterTemplate(TemplateLibrary templates)
    {
        if (templates.Contains(Template))
            return;
        templates.Register(Template, Build);
    }

    private static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = CellSize;
        var cell = root.AddComponent<UIBuildHouseItem>();
        var back = root.AddComponent<Image>();
        back.Sprite = UiSprites.Panel;
        back.Type = ImageType.Sliced;
        cell.imgBackground = back;
        cell.btnSelect = root.AddComponent<Button>();
        cell.btnSelect.TargetGraphic = back;
        // Wired here, not on enable: a new cell is enabled before it has its button, and would ignore taps until hidden and shown again.
        cell.btnSelect.OnClick.AddListener(cell.OnClickSelect);
        var mark = UiFactory.Sliced(root.Transform, "Selected", UiSprites.Panel, UiTheme.Green.Fill);
        mark.RectTransform.StretchToParent();
        mark.RectTransform.SizeDelta = new Vector2(10, 10);
        mark.RaycastTarget = false;
        mark.Transform.SetAsFirstSibling();
        cell.objSelected = mark.GameObject;
        var empty = UiFactory.Sliced(root.Transform, "Empty", UiSprites.Panel, new Color(1, 1, 1, 0.25f));
        empty.RectTransform.StretchToParent();
        empty.RaycastTarget = false;
        cell.objEmpty = empty.GameObject;
        var normal = UiFactory.Group(root.Transform, "Item");
        cell.objNormal = normal.GameObject;
        cell.imgItem = GameObject.CreateUI("Picture", normal).AddComponent<Image>();
        UiFactory.Place(cell.imgItem.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(96, 96));
        cell.imgItem.PreserveAspect = true;
        cell.imgItem.RaycastTarget = false;
        var pill = UiFactory.Sliced(normal, "Amount", UiSprites.Pill, UiTheme.Ink);
        UiFactory.Place(pill.RectTransform, new Vector2(1, 1), new Vector2(-6, -6), new Vector2(52, 32));
        pill.RaycastTarget = false;
        cell.txtAmount = UiFactory.Label(pill.Transform, string.Empty, UiTheme.SmallText, Color.White, bold: true);
        cell.txtAmount.RaycastTarget = false;
        var dot = UiFactory.Badge(root.Transform);
        cell.dotItem = root.AddComponent<DotItem>();
        cell.dotItem.feature = FeatureEnum.INVENTORY;
        cell.dotItem.objNotify = dot.GameObject;
        dot.GameObject.SetActive(false);
        cell.ResetToDefault();
    }

    /// <summary>The panel's selection holder; the cell hears every change of it from now on.</summary>
    public void Bind(UIBuildHouse panel, LastSelectedVariable? lastSelected)
    {
        uIBuildHouse = panel;
        if (ReferenceEquals(_lastSelectedVariable, lastSelected))
            return;
        _lastSelectedVariable?.Changed.RemoveListener(OnSelected);
        _lastSelectedVariable = lastSelected;
        _lastSelectedVariable?.Changed.AddListener(OnSelected);
    }

    protected override void OnEnable()
    {
        if (PetSelected is { } pets)
            pets.Changed += OnChangePet;
    }

    protected override void OnDisable()
    {
        if (PetSelected is { } pets)
            pets.Changed -= OnChangePet;
    }

    protected override void OnDestroy()
    {
        _lastSelectedVariable?.Changed.RemoveListener(OnSelected);
        InventoryItemVariable?.RemoveListener(OnChangeAmount);
    }

    /// <summary>Taken from the pool: no piece, no picture, and the model and record of an earlier piece dropped.</summary>
    public void ResetToDefault()
    {
        InventoryItemVariable?.RemoveListener(OnChangeAmount);
        InventoryItemVariable = null;
        _templates = null;
        _houseWare = null;
        imgItem?.GameObject.SetActive(false);
        objEmpty?.SetActive(true);
        objNormal?.SetActive(false);
        objSelected?.SetActive(false);
        SetBackground(null);
    }

    public void InitEmpty()
    {
        objNormal?.SetActive(false);
        objEmpty?.SetActive(true);
    }

    public async Task Init(InventoryItemVariable data)
    {
        ArgumentNullException.ThrowIfNull(data);
        InventoryItemVariable = data;
        var item = data.Value;
        dotItem?.SetData(item.ItemId);
        data.RemoveListener(OnChangeAmount);
        data.AddListener(OnChangeAmount);
        HideSelected();
        ShowImageItem();
        SetBackground(item.ItemTier);
        SetAmout(item.Amount);
        if (item.Amount == 0)
            GameObject.SetActive(false);
        if (item.CategoryType == ItemCategoryEnum.HouseWare)
            await InitBuildHouseItem();
        else if (item.CategoryType == ItemCategoryEnum.Pet)
            InitPetItem();
    }

    /// <summary>Loads the piece's model; one that comes after the cell was given another piece is dropped.</summary>
    public async Task InitBuildHouseItem()
    {
        if (InventoryItemVariable?.Value.ItemId is not { } id)
            return;
        if (await MyHouseData.GetTemplatesItem(id) is not { } loaded || IsDestroyed || InventoryItemVariable?.Value.ItemId != loaded.Id)
            return;
        _templates = loaded.Model;
        _houseWare = MappingItemHouseWare();
    }

    /// <summary>A placement record of the piece from its size in the catalogue, not yet placed anywhere.</summary>
    public UserHouseWareModel? MappingItemHouseWare()
    {
        if (InventoryItemVariable?.Value is not { ItemId: { } id } item)
            return null;
        var config = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id)?.itemConfig ?? item.itemConfig;
        if (config is null)
            return null;
        var own = new ItemConfigModel { Height = config.Height, PositionSetFurniture = config.PositionSetFurniture };
        return new UserHouseWareModel(id, (long)config.Length, (long)config.Width, own);
    }

    public void SetBackground(ItemTierEnum? tier)
    {
        if (imgBackground is null)
            return;
        imgBackground.Color = tier is { } known && imageTierSO.Icons.Dictionary.TryGetValue(known, out var colour) ? colour : EmptyColour;
    }

    public void SetAmout(long amount)
    {
        if (txtAmount is null)
            return;
        txtAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
        txtAmount.GameObject.SetActive(true);
    }

    public void ShowImageItem()
    {
        if (InventoryItemVariable?.Value.ItemId is { } id)
            ShowImageItemAsync(id).Forget("Furniture picture");
    }

    private async Task ShowImageItemAsync(string id)
    {
        var (loadedId, texture) = await GetIconItem(id);
        if (IsDestroyed || InventoryItemVariable?.Value.ItemId != loadedId || imgItem is null)
            return;
        if (texture is not null)
            imgItem.Sprite = new Sprite(texture);
        imgItem.GameObject.SetActive(true);
        objEmpty?.SetActive(false);
        objNormal?.SetActive(true);
    }

    public static async Task<(string Id, Texture2D? Picture)> GetIconItem(string id) => (id, await ItemContent.LoadImageContent(id));

    public void ShowSelected()
    {
        objSelected?.SetActive(true);
        if (imgBackground is not null)
            imgBackground.Sprite = buildHouseItemBackground.GetBackground(BuildHouseItemBackground.Chosen);
    }

    public void HideSelected()
    {
        objSelected?.SetActive(false);
        if (imgBackground is not null)
            imgBackground.Sprite = buildHouseItemBackground.GetBackground(BuildHouseItemBackground.Normal);
    }

    /// <summary>The mark follows the panel's choice; a pet chosen leaves the chosen piece marked.</summary>
    public void OnSelected(InventoryItemModel? chosen)
    {
        if (_lastSelectedVariable?.Value?.CategoryType == ItemCategoryEnum.Pet)
            return;
        if (InventoryItemVariable?.Value is { } own)
        {
            if (_lastSelectedVariable is { IsSelected: true } holder && holder.Value?.ItemId == own.ItemId)
            {
                ShowSelected();
                return;
            }
            if (own.CategoryType == ItemCategoryEnum.Pet)
                return;
        }
        HideSelected();
    }

    /// <summary>None left hides the cell and shows a placeholder in its place; one back shows it again.</summary>
    public void OnChangeAmount()
    {
        if (InventoryItemVariable?.Value is not { } item)
            return;
        if (item.Amount < 1)
        {
            if (GameObject.ActiveSelf)
            {
                GameObject.SetActive(false);
                uIBuildHouse?.AddNumberEmptyItem();
            }
            return;
        }
        if (!GameObject.ActiveSelf)
        {
            uIBuildHouse?.MinusNumberEmptyItem();
            GameObject.SetActive(true);
        }
        SetAmout(item.Amount);
    }

    /// <summary>Marks the pet that is out.</summary>
    public void ShowPetUse()
    {
        if (InventoryItemVariable?.Value is { } item)
            objSelected?.SetActive(MyHouseData.IsUsePet(item.ItemId));
    }

    public void OnChangePet(string? pet)
    {
        if (InventoryItemVariable?.Value?.CategoryType == ItemCategoryEnum.Pet)
            ShowPetUse();
    }

    public void InitPetItem() => ShowPetUse();

    /// <summary>Ignored until the cell shows its piece and holds its model: a reused cell never hands out an old one.</summary>
    public void OnClickSelect()
    {
        if (!IsReady || InventoryItemVariable?.Value is not { } item || _lastSelectedVariable is null)
            return;
        var record = _houseWare;
        // Placement keeps the record it is given; the next tap gets a fresh one.
        if (record is not null)
            _houseWare = MappingItemHouseWare();
        _lastSelectedVariable.SetData(item, _templates, record);
        dotItem?.Seen();
    }
}

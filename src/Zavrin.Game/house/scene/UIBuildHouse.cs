using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The decoration panel along the bottom: the tabs of house items and the pets' button over a scrolling row of cells,
/// one per owned piece with pieces in storage, then placeholders so the row never shows fewer than twelve cells. A
/// tapped piece goes to the placement; a tapped pet opens the change-pet panel.
/// </summary>
public sealed class UIBuildHouse : Behaviour
{
    public const int NUMBERITEMVIEW = 12;
    private const float Spacing = 12;
    private const float HideSize = 60;
    private const float OpenWidth = 190;

    public FilterService filterService = new();
    public Pooler<UIBuildHouseItem> buildHouseItem = new() { itemPrefab = UIBuildHouseItem.Template, maxPoolSize = 40 };
    public ScrollRect? scrollbar;

    /// <summary>Open the item area again on the pets or on the furniture; they show only while it is collapsed.</summary>
    public Button? btnOpenPet, btnOpenInventory;

    /// <summary>Expands (on) or collapses (off) the item area.</summary>
    public ButtonToggle? btnHideObj;
    private GameObject? _items;
    private GameObject? _openButtons;
    public BuildHouseSystem? buildHouseSystem;
    private TabButtonBuildHouse? _tabButtonBuildHouse;
    private readonly List<UIBuildHouseItem> _listEmptyItem = new();
    private readonly List<UIBuildHouseItem> _cells = new();
    private LastSelectedVariable? _listening;
    private Text? _empty;
    private int _numberEmptyItem;
    private int _petLoad;

    /// <summary>Opens the change-pet panel for a tapped pet; the house screen sets it.</summary>
    public Action<InventoryItemModel>? ShowChangePet;

    public TabButtonBuildHouse? TabButtonBuildHouse => _tabButtonBuildHouse;

    public bool IsPetTab { get; private set; }

    /// <summary>The cells of the owned items of the last list, in order; those with none in storage are hidden.</summary>
    public IReadOnlyList<UIBuildHouseItem> Cells => _cells;

    /// <summary>The placeholders after them, of which the first <see cref="NumberEmptyItem"/> show.</summary>
    public IReadOnlyList<UIBuildHouseItem> EmptyCells => _listEmptyItem;

    public int NumberEmptyItem => _numberEmptyItem;

    private LastSelectedVariable? LastSelected => buildHouseSystem?.lastSelectedVariable;

    public static UIBuildHouse Create(Transform parent)
    {
        UIBuildHouseItem.RegisterTemplate(EngineRuntime.Current.Templates);
        var panel = UiFactory.Group(parent, "UIBuildHouse", stretch: true).GameObject.AddComponent<UIBuildHouse>();
        // As wide as the window allows, so no cell is cut off on a narrow screen.
        var root = UiFactory.Group(panel.Transform, "Items", stretch: false);
        root.AnchorMin = new Vector2(0, 1);
        root.AnchorMax = new Vector2(1, 1);
        root.Pivot = new Vector2(0.5f, 1);
        root.AnchoredPosition = new Vector2(0, -12);
        root.SizeDelta = new Vector2(-32, 226);
        panel._items = root.GameObject;
        UiFactory.Sliced(root, "Back", UiSprites.Panel, UiTheme.Paper).RectTransform.StretchToParent();
        var tabs = UiFactory.Row(root, "Tabs", new Vector2(0, 0), new Vector2(16, 10), new Vector2(5 * 150 + 4 * 10, 52), 10);
        panel._tabButtonBuildHouse = TabButtonBuildHouse.Create(tabs, panel);
        var hide = UiFactory.IconButton(root, UiIcon.Up, UiTheme.Teal, null, HideSize);
        // The arrow points the way the panel goes: down, off the screen's edge.
        foreach (var glyph in hide.GameObject.GetComponentsInChildren<Image>().Where(image => image.Sprite == UiIcons.Get(UiIcon.Up)))
            glyph.Transform.LocalScale = new Vector3(1, -1, 1);
        UiFactory.Place(hide.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-16, 4), new Vector2(HideSize, HideSize));
        panel.btnHideObj = hide.GameObject.AddComponent<ButtonToggle>(toggle => toggle.btn = hide);
        panel.btnHideObj.OnStatus.AddListener(() => root.GameObject.SetActive(true));
        panel.btnHideObj.OffStatus.AddListener(() => root.GameObject.SetActive(false));
        // Outside the item area, so they stay when it is collapsed.
        var open = UiFactory.Row(panel.Transform, "OpenButtons", new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(2 * OpenWidth + 12, UiTheme.ButtonHeight), 12);
        panel.btnOpenInventory = UiFactory.Button(open, HouseTerms.HOUSE_open_furniture, UiTheme.Orange, null, new Vector2(OpenWidth, UiTheme.ButtonHeight));
        panel.btnOpenPet = UiFactory.Button(open, HouseTerms.HOUSE_tab_pet, UiTheme.Teal, null, new Vector2(OpenWidth, UiTheme.ButtonHeight));
        panel._openButtons = open.GameObject;
        open.GameObject.SetActive(false);

        var (scroll, content) = UiScroll.Frame(root, "Cells", new Vector2(0, 0), new Vector2(0, 76), new Vector2(0, UIBuildHouseItem.CellSize.Y + 8));
        var frame = scroll.GameObject.RectTransform!;
        frame.AnchorMin = new Vector2(0, 0);
        frame.AnchorMax = new Vector2(1, 0);
        frame.Pivot = new Vector2(0.5f, 0);
        frame.AnchoredPosition = new Vector2(0, 70);
        frame.SizeDelta = new Vector2(-32, UIBuildHouseItem.CellSize.Y + 8);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        panel.scrollbar = scroll;
        panel.buildHouseItem.parent = content;
        panel._empty = UiFactory.Label(root, HouseTerms.HOUSE_storage_empty, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(panel._empty.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(900, 60));
        panel._empty.RaycastTarget = false;
        return panel;
    }

    /// <summary>The scene's filter table, shared with the tabs.</summary>
    [Inject]
    public void Construct(FilterService filters) => filterService = filters;

    protected override void OnEnable()
    {
        Listen();
        btnHideObj?.OnStatus.AddListener(ShowPanelSelectItem);
        btnHideObj?.OffStatus.AddListener(HidePanelSelectItem);
        btnOpenPet?.OnClick.AddListener(OnClickOpenPet);
        btnOpenInventory?.OnClick.AddListener(OnClickOpenInventory);
    }

    protected override void OnDisable()
    {
        _listening?.Changed.RemoveListener(OnChosen);
        _listening = null;
        btnHideObj?.OnStatus.RemoveListener(ShowPanelSelectItem);
        btnHideObj?.OffStatus.RemoveListener(HidePanelSelectItem);
        btnOpenPet?.OnClick.RemoveListener(OnClickOpenPet);
        btnOpenInventory?.OnClick.RemoveListener(OnClickOpenInventory);
    }

    // The placement's holder is given after the panel is made, so the panel starts hearing it once it is there.
    private void Listen()
    {
        if (ReferenceEquals(_listening, LastSelected))
            return;
        _listening?.Changed.RemoveListener(OnChosen);
        _listening = LastSelected;
        _listening?.Changed.AddListener(OnChosen);
    }

    /// <summary>
    /// Expands the item area (the open buttons go) or collapses it: closed by the child, the open buttons come to
    /// bring it back; closed with the category buttons (while a piece is placed), they stay as they were.
    /// </summary>
    public void SetActivePanel(bool isActive, bool isCloseBtnCategory)
    {
        if (isActive)
            SetActiveButtonOpen(false);
        else if (!isCloseBtnCategory)
            SetActiveButtonOpen(true);
        if (btnHideObj is not null)
            btnHideObj.Value = isActive;
        SetActiveBtnHideObject(isActive);
    }

    /// <summary>Whether the item area shows.</summary>
    public bool IsExpanded => _items?.ActiveSelf == true;

    public void SetActiveButtonOpen(bool isActive) => _openButtons?.SetActive(isActive);

    public void SetActiveBtnHideObject(bool isActive)
    {
        if (btnHideObj is not null)
            btnHideObj.Interactable = isActive;
    }

    public void ShowPanelSelectItem() => SetActiveButtonOpen(false);

    public void HidePanelSelectItem() => SetActiveButtonOpen(true);

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The furniture again, on everything.</summary>
    public void OnClickOpenInventory()
    {
        SetActivePanel(true, false);
        Listen();
        IsPetTab = false;
        _petLoad++;
        _tabButtonBuildHouse?.Show();
    }

    /// <summary>The player's pets.</summary>
    public void OnClickOpenPet()
    {
        SetActivePanel(true, false);
        Listen();
        IsPetTab = true;
        _tabButtonBuildHouse?.Unmark();
        ShowPetItems().Forget("Pets in the panel");
    }

    /// <summary>The list shown again from the inventory (after a piece was placed or stored).</summary>
    public void Reload()
    {
        if (IsPetTab)
            ShowPetItems().Forget("Pets in the panel");
        else
            _tabButtonBuildHouse?.Reload();
    }

    public async Task ShowPetItems()
    {
        var load = ++_petLoad;
        if (MasterManager.DataManager?.InventoryDataSo is not { } inventory)
            return;
        var owned = await inventory.GetData();
        if (load != _petLoad || IsDestroyed || !IsPetTab)
            return;
        LoadBuildHouseItem(FilterService.Get(owned, filterService.FilterInventory_Pet));
    }

    /// <summary>
    /// Fills the row: the listable items by type then catalogue order, each with a cell (hidden while none is in
    /// storage), then twelve placeholders of which as many show as the row needs to keep twelve cells.
    /// </summary>
    public void LoadBuildHouseItem(List<InventoryItemVariable> itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        buildHouseItem.ReturnAll();
        _cells.Clear();
        _listEmptyItem.Clear();
        var items = itemData.Where(h => h.HasItem && ValidateItem(h.Value)).OrderBy(h => h.Value.ItemType).ThenBy(h => h.Value.Index).ToList();
        _numberEmptyItem = NUMBERITEMVIEW;
        foreach (var holder in items)
        {
            if (holder.Value.Amount > 0)
                _numberEmptyItem--;
            var cell = TakeCell();
            _cells.Add(cell);
            cell.Init(holder).Forget("Furniture cell");
        }
        for (var j = 0; j < NUMBERITEMVIEW; j++)
        {
            var cell = TakeCell();
            cell.InitEmpty();
            cell.GameObject.SetActive(false);
            _listEmptyItem.Add(cell);
        }
        for (var j = 0; j < _numberEmptyItem && j < _listEmptyItem.Count; j++)
            _listEmptyItem[j].GameObject.SetActive(true);
        _empty?.GameObject.SetActive(items.All(h => h.Value.Amount < 1));
        ScrollToTop();
    }

    private UIBuildHouseItem TakeCell()
    {
        var cell = buildHouseItem.GetAsLastSibling();
        cell.Bind(this, LastSelected);
        return cell;
    }

    /// <summary>Listed only with content to show and never as a set of pieces.</summary>
    public static bool ValidateItem(InventoryItemModel item) =>
        item.ItemId is { } id && ItemContent.ContentResourceExists(id) && item.ItemType != ItemTypeEnum.COMBO;

    public void ScrollToTop()
    {
        if (scrollbar is not null && scrollbar.GameObject.ActiveInHierarchy)
            scrollbar.HorizontalNormalizedPosition = 0;
    }

    /// <summary>One more placeholder shows (a piece of the list ran out).</summary>
    public void AddNumberEmptyItem()
    {
        if (_numberEmptyItem >= 0 && _numberEmptyItem < _listEmptyItem.Count)
            _listEmptyItem[_numberEmptyItem].GameObject.SetActive(true);
        _numberEmptyItem++;
        _empty?.GameObject.SetActive(_cells.All(c => !c.GameObject.ActiveSelf));
    }

    /// <summary>One fewer placeholder shows (a piece came back).</summary>
    public void MinusNumberEmptyItem()
    {
        _numberEmptyItem--;
        if (_numberEmptyItem >= 0 && _numberEmptyItem < _listEmptyItem.Count)
            _listEmptyItem[_numberEmptyItem].GameObject.SetActive(false);
        _empty?.GameObject.SetActive(false);
    }

    // A tapped pet opens the change-pet panel; a tapped piece is the house scene's to place.
    private void OnChosen(InventoryItemModel? item)
    {
        if (LastSelected is { IsSelected: true } && item?.CategoryType == ItemCategoryEnum.Pet)
            ShowChangePet?.Invoke(item);
    }
}

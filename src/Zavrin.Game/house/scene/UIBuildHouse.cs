using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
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

    public FilterService filterService = new();
    public Pooler<UIBuildHouseItem> buildHouseItem = new() { itemPrefab = UIBuildHouseItem.Template, maxPoolSize = 40 };
    public ScrollRect? scrollbar;
    public Button? btnOpenPet;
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
        // As wide as the window allows, so no cell is cut off on a narrow screen.
        var root = UiFactory.Group(parent, "UIBuildHouse", stretch: false);
        root.AnchorMin = new Vector2(0, 1);
        root.AnchorMax = new Vector2(1, 1);
        root.Pivot = new Vector2(0.5f, 1);
        root.AnchoredPosition = new Vector2(0, -12);
        root.SizeDelta = new Vector2(-32, 226);
        var panel = root.GameObject.AddComponent<UIBuildHouse>();
        UiFactory.Sliced(root, "Back", UiSprites.Panel, UiTheme.Paper).RectTransform.StretchToParent();
        var tabs = UiFactory.Row(root, "Tabs", new Vector2(0, 0), new Vector2(16, 10), new Vector2(5 * 150 + 4 * 10, 52), 10);
        panel._tabButtonBuildHouse = TabButtonBuildHouse.Create(tabs, panel);
        panel.btnOpenPet = UiFactory.Button(root, HouseTerms.HOUSE_tab_pet, UiTheme.Teal, panel.OnClickOpenPet, new Vector2(150, 52));
        UiFactory.Place(panel.btnOpenPet.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-16, 10), new Vector2(150, 52));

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

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        _listening?.Changed.RemoveListener(OnChosen);
        _listening = null;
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
    /// Expands the item area or collapses it while a piece is placed. Its tabs and pet button open with it, so
    /// closing the category buttons or not comes to the same here.
    /// </summary>
    public void SetActivePanel(bool isActive, bool isCloseBtnCategory) => GameObject.SetActive(isActive);

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The furniture again, on everything.</summary>
    public void OnClickOpenInventory()
    {
        Listen();
        IsPetTab = false;
        _petLoad++;
        _tabButtonBuildHouse?.Show();
    }

    /// <summary>The player's pets.</summary>
    public void OnClickOpenPet()
    {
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

using System.Globalization;
using System.Numerics;
using Zavrin.Engine.UI;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The decoration panel along the top: a tab per way of hanging furniture and one for the pets, a page of cells per
/// owned piece in storage with its picture and count (placeholders fill the rest of the page). A tapped piece goes to
/// the placement; a tapped pet opens the change-pet panel, and the pet out wears a mark.
/// </summary>
public sealed class FurniturePanel : Behaviour
{
    public const int NUMBERITEMVIEW = 8;
    private static readonly Vector2 CellSize = new(128, 138);

    private static readonly (PositionSetFurnitureEnum Kind, Func<string> Title)[] Tabs =
    [
        (PositionSetFurnitureEnum.PUT, () => HouseTerms.HOUSE_tab_standing),
        (PositionSetFurnitureEnum.PUT_ON_THE_FLOOR, () => HouseTerms.HOUSE_tab_floor),
        (PositionSetFurnitureEnum.HANG_ON_THE_WALL, () => HouseTerms.HOUSE_tab_wall),
        (PositionSetFurnitureEnum.HANG_ON_THE_CEILING, () => HouseTerms.HOUSE_tab_ceiling),
    ];

    private readonly List<Button> _tabButtons = new();
    private readonly List<GameObject> _cells = new();
    private readonly List<GameObject> _listEmptyItem = new();
    private readonly Dictionary<string, GameObject> _petMarks = new(StringComparer.Ordinal);
    private RectTransform? _row;
    private Text? _empty;
    private int _tab;
    private int _reload;
    private int _page;
    private int _numberEmptyItem;
    private Button? _previous, _next;

    public BuildHouseSystem? buildHouseSystem;

    /// <summary>Opens the change-pet panel for a tapped pet; the house screen sets it.</summary>
    public Action<InventoryItemModel>? ShowChangePet;

    /// <summary>The index of the pets' tab, after the furniture kinds.</summary>
    public static int PetTab => Tabs.Length;

    public bool IsPetTab => _tab == PetTab;

    public int Page => _page;

    /// <summary>The placeholders shown after the cells of the page.</summary>
    public IReadOnlyList<GameObject> EmptyCells => _listEmptyItem;

    /// <summary>The pieces the current tab lists, in order (for tests and the screenshots' walk).</summary>
    public IReadOnlyList<GameObject> Cells => _cells;

    public static FurniturePanel Create(Transform parent)
    {
        // As wide as the window allows, so no cell is cut off on a narrow screen.
        var root = UiFactory.Group(parent, "FurniturePanel", stretch: false);
        root.AnchorMin = new Vector2(0, 1);
        root.AnchorMax = new Vector2(1, 1);
        root.Pivot = new Vector2(0.5f, 1);
        root.AnchoredPosition = new Vector2(0, -12);
        root.SizeDelta = new Vector2(-32, 230);
        var panel = root.GameObject.AddComponent<FurniturePanel>();
        var back = UiFactory.Sliced(root, "Back", UiSprites.Panel, UiTheme.Paper);
        back.RectTransform.StretchToParent();
        var tabs = UiFactory.Row(root, "Tabs", new Vector2(0, 0), new Vector2(16, 10), new Vector2(820, 56), 10);
        for (var i = 0; i < Tabs.Length; i++)
        {
            var index = i;
            panel._tabButtons.Add(UiFactory.Button(tabs, Tabs[i].Title(), UiTheme.Gray, () => panel.OnClickTab(index), new Vector2(160, 52)));
        }
        panel._tabButtons.Add(UiFactory.Button(tabs, HouseTerms.HOUSE_tab_pet, UiTheme.Gray, panel.OnClickOpenPet, new Vector2(160, 52)));
        panel._previous = UiFactory.IconButton(root, UiIcon.Back, UiTheme.Teal, () => panel.OnClickPage(-1), 52);
        UiFactory.Place(panel._previous.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-132, 10), new Vector2(52, 52));
        panel._next = UiFactory.IconButton(root, UiIcon.Back, UiTheme.Teal, () => panel.OnClickPage(1), 52);
        UiFactory.Place(panel._next.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-70, 10), new Vector2(52, 52));
        panel._next.Transform.LocalScale = new Vector3(-1, 1, 1);
        panel._row = UiFactory.Row(root, "Cells", new Vector2(0, 0), new Vector2(16, 76), new Vector2(CellSize.X * NUMBERITEMVIEW + 12 * (NUMBERITEMVIEW - 1), CellSize.Y), 12);
        panel._row.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        panel._empty = UiFactory.Label(root, HouseTerms.HOUSE_storage_empty, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(panel._empty.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(900, 60));
        return panel;
    }

    protected override void OnEnable()
    {
        if (MasterManager.DataManager?.PetSelectedVariable is { } pets)
            pets.Changed += OnChangePet;
    }

    protected override void OnDisable()
    {
        if (MasterManager.DataManager?.PetSelectedVariable is { } pets)
            pets.Changed -= OnChangePet;
    }

    public void OnClickTab(int index)
    {
        _tab = index;
        _page = 0;
        Reload();
    }

    /// <summary>The furniture again, from its first tab.</summary>
    public void OnClickOpenInventory() => OnClickTab(0);

    /// <summary>The player's pets.</summary>
    public void OnClickOpenPet() => OnClickTab(PetTab);

    public void OnClickPage(int step)
    {
        _page = Math.Max(0, _page + step);
        Reload();
    }

    /// <summary>The pet out changed: the mark moves to it.</summary>
    public void OnChangePet(string? pet) => ShowPetUse();

    /// <summary>Marks the pet that is out among the pet cells.</summary>
    public void ShowPetUse()
    {
        foreach (var (itemId, mark) in _petMarks)
            if (mark.IsAlive())
                mark.SetActive(MyHouseData.IsUsePet(itemId));
    }

    /// <summary>Lists the current tab's pieces (or the pets) again from the inventory, a page at a time.</summary>
    public void Reload()
    {
        for (var i = 0; i < _tabButtons.Count; i++)
            _tabButtons[i].GetComponent<Image>()!.Color = (i == _tab ? UiTheme.Blue : UiTheme.Gray).Fill;
        foreach (var cell in _cells.Concat(_listEmptyItem))
            Destroy(cell);
        _cells.Clear();
        _listEmptyItem.Clear();
        _petMarks.Clear();
        var owned = LoadBuildHouseItem();
        var pages = Math.Max(1, (owned.Count + NUMBERITEMVIEW - 1) / NUMBERITEMVIEW);
        _page = Math.Min(_page, pages - 1);
        var request = ++_reload;
        foreach (var item in owned.Skip(_page * NUMBERITEMVIEW).Take(NUMBERITEMVIEW))
            _cells.Add(Cell(item, request));
        _numberEmptyItem = 0;
        for (var j = _cells.Count; j < NUMBERITEMVIEW; j++)
            _listEmptyItem.Add(InitEmpty());
        _empty?.GameObject.SetActive(owned.Count == 0);
        _previous?.GameObject.SetActive(pages > 1);
        _next?.GameObject.SetActive(pages > 1);
        if (_previous is not null)
            _previous.Interactable = _page > 0;
        if (_next is not null)
            _next.Interactable = _page < pages - 1;
        ShowPetUse();
    }

    /// <summary>The owned items the current tab lists: the furniture of its kind, or the pets.</summary>
    public List<InventoryItemModel> LoadBuildHouseItem()
    {
        var catalogue = MasterManager.DataManager?.ItemDataSO;
        var kind = IsPetTab ? default : Tabs[_tab].Kind;
        return (MasterManager.DataManager?.InventoryDataSo.InventoryData ?? [])
            .Select(holder => holder.Value)
            .Where(item => item is { Amount: > 0, ItemId: not null } && (IsPetTab
                ? item.CategoryType == ItemCategoryEnum.Pet
                : item.CategoryType == ItemCategoryEnum.HouseWare
                  && (catalogue?.GetItemByItemID(item.ItemId!)?.itemConfig ?? item.itemConfig)?.PositionSetFurniture == kind))
            .Select(item => item!)
            .ToList();
    }

    /// <summary>A placeholder cell: the page keeps its shape with fewer pieces.</summary>
    public GameObject InitEmpty()
    {
        var empty = UiFactory.Sliced(_row!, "Empty", UiSprites.Panel, new Color(1, 1, 1, 0.35f));
        empty.RectTransform.SizeDelta = CellSize;
        _numberEmptyItem++;
        return empty.GameObject;
    }

    /// <summary>One more placeholder shows (a piece of the page ran out).</summary>
    public void AddNumberEmptyItem()
    {
        if (_numberEmptyItem < _listEmptyItem.Count)
            _listEmptyItem[_numberEmptyItem].SetActive(true);
        _numberEmptyItem++;
    }

    /// <summary>One fewer placeholder shows (a piece came back).</summary>
    public void MinusNumberEmptyItem()
    {
        _numberEmptyItem--;
        if (_numberEmptyItem >= 0 && _numberEmptyItem < _listEmptyItem.Count)
            _listEmptyItem[_numberEmptyItem].SetActive(false);
    }

    private GameObject Cell(InventoryItemModel item, int request)
    {
        var button = UiFactory.Button(_row!, string.Empty, new ButtonStyle(UiTheme.Cream, UiTheme.Ink), () => OnClickItem(item), CellSize);
        if (item.CategoryType == ItemCategoryEnum.Pet)
        {
            var mark = UiFactory.Icon(button.Transform, UiIcon.Check, 34, UiTheme.Green.Fill);
            UiFactory.Place(mark.RectTransform, new Vector2(0, 1), new Vector2(8, -6), new Vector2(34, 34));
            mark.RaycastTarget = false;
            _petMarks[item.ItemId!] = mark.GameObject;
        }
        var picture = GameObject.CreateUI("Picture", button.Transform).AddComponent<Image>();
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(96, 96));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Color = Color.Clear;
        var amount = UiFactory.Label(button.Transform, "x" + item.Amount.ToString(CultureInfo.InvariantCulture), UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(amount.RectTransform, new Vector2(1, 1), new Vector2(-8, -6), new Vector2(80, 28));
        // Until its picture is in, a cell takes no taps: a reused list never hands out a piece it has not shown.
        button.Interactable = false;
        ShowPicture(picture, button, item.ItemId!, request).Forget("Furniture picture");
        return button.GameObject;
    }

    private async Task ShowPicture(Image picture, Button button, string itemId, int request)
    {
        var texture = await ItemContent.LoadImageContent(itemId);
        if (request != _reload || picture.IsDestroyed)
            return;
        if (texture is not null)
        {
            picture.Sprite = new Sprite(texture);
            picture.Color = Color.White;
        }
        button.Interactable = true;
    }

    private void OnClickItem(InventoryItemModel item)
    {
        if (item.CategoryType == ItemCategoryEnum.Pet)
        {
            ShowChangePet?.Invoke(item);
            return;
        }
        if (buildHouseSystem is not { Selected: null } placement || item.ItemId is not { } itemId)
            return;
        var config = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(itemId)?.itemConfig ?? item.itemConfig;
        if (config is null)
            return;
        var own = new ItemConfigModel { Height = config.Height, PositionSetFurniture = config.PositionSetFurniture };
        var record = new UserHouseWareModel(itemId, (long)config.Length, (long)config.Width, own);
        placement.lastSelectedVariable.Select(itemId);
        PlaceNew(placement, record).Forget("New furniture");
    }

    private static async Task PlaceNew(BuildHouseSystem placement, UserHouseWareModel record)
    {
        var template = await MyHouseData.GetTemplatesItem(record.ItemId!);
        if (placement.IsAlive())
            await placement.AddNewItemFromInventory(template?.Model, record);
    }
}

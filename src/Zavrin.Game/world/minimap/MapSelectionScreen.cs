/*
 * Builds the map picker in code and runs its paging and the trip to the chosen map.
 * MapSelectionScreen.Create assembles the canvas, the page and its buttons. The first open event
 * then cuts the map list into pages, and ShowPage hands the current one to GroupMapItem, whose
 * buttons are BtnMapItem objects reused from page to page. A tap on a button either starts a
 * CityTrip or sends the close event. _pages and _currentPage hold the paging state, and whatever
 * changes them must end in ShowPage so that buttons, page text and arrows agree.
 */
using Zavrin.Engine.Async;
using System.Numerics;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

/// <summary>
/// The screen on which the player picks a map: four map buttons a page (thumbnail, name, number), previous
/// and next page buttons offered only for more than three maps, and a close button. Shown on
/// "ON_OPEN_SELECT_MAP", hidden on "ON_CLOSE_SELECT_MAP".
/// </summary>
public sealed class MapSelectionScreen : Behaviour
{
    /// <summary>
    /// Sets both how many maps go on a page and how many buttons Create builds. The buttons are 270
    /// apart from x = 50 and 250 wide, so the fourth ends at 1110 inside the 1160 panel, while a
    /// fifth would run to 1380.
    /// </summary>
    public const int PageSize = 4;

    private readonly List<List<MapModel>> _pages = new();
    private GroupMapItem _page = null!;
    public Button nextButton = null!;
    public Button prevButton = null!;
    public Text pageText = null!;
    private GameObject _panel = null!;
    private int _currentPage;
    /// <summary>
    /// Set at the first opening, so later openings keep the pages and the page the player left.
    /// </summary>
    private bool _filled;

    public int CurrentPage => _currentPage;

    public int PageCount => _pages.Count;

    public IReadOnlyList<IReadOnlyList<MapModel>> Pages => _pages;

    /// <summary>
    /// One button answers for both, because ActivePage switches the two together.
    /// </summary>
    public bool PageButtonsShown => nextButton.GameObject.ActiveSelf;

    public bool NextInteractable => nextButton.Interactable;

    public bool PrevInteractable => prevButton.Interactable;

    public IReadOnlyList<BtnMapItem> Slots => _page.items.Items;

    /// <summary>
    /// The handlers sit on the canvas object and only _panel is hidden, so the open event still
    /// arrives while the screen is closed.
    /// </summary>
    protected override void Start()
    {
        EventManager.Instance.AddEvent(EventName.ON_OPEN_SELECT_MAP, Open);
        EventManager.Instance.AddEvent(EventName.ON_CLOSE_SELECT_MAP, Close);
    }

    /// <summary>
    /// Takes out the same two handlers that Start added; otherwise the event manager would go on
    /// calling a destroyed screen.
    /// </summary>
    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_SELECT_MAP, Open);
        EventManager.Instance.RemoveEvent(EventName.ON_CLOSE_SELECT_MAP, Close);
    }

    private void Open()
    {
        if (!_filled)
        {
            _filled = true;
            SetDataListMap(MasterManager.DataManager?.MapDataSo.ListMapData ?? []);
        }
        _panel.SetActive(true);
    }

    private void Close() => _panel.SetActive(false);

    public void SetDataListMap(List<MapModel> datas)
    {
        _pages.Clear();
        _pages.AddRange(Utils.ChunkBy(datas, PageSize));
        // A new list starts at its first page, since the old index may lie beyond the new last
        // page.
        _currentPage = 0;
        ActivePage(datas.Count > 3);
        ShowPage();
    }

    public void ChangePage(int bonus)
    {
        // The inner Max covers an empty list: Count - 1 would be -1, and Math.Clamp throws when
        // the upper limit is below the lower. With three pages, going on from index 2 gives 3,
        // which is clamped back to 2.
        _currentPage = Math.Clamp(_currentPage + bonus, 0, Math.Max(0, _pages.Count - 1));
        ShowPage();
    }

    public void NextPage() => ChangePage(1);

    public void PreviousPage() => ChangePage(-1);

    /// <summary>
    /// Works from the index alone. With three pages, index 0 allows only next, 1 allows both and 2
    /// only previous; with no pages 0 &lt; -1 fails, so both are off.
    /// </summary>
    public void CheckDisableButton()
    {
        nextButton.Interactable = _currentPage < _pages.Count - 1;
        prevButton.Interactable = _currentPage >= 1;
    }

    public void ActivePage(bool isActive)
    {
        nextButton.GameObject.SetActive(isActive);
        prevButton.GameObject.SetActive(isActive);
    }

    /// <summary>
    /// Closes by the event and not by calling Close, so other listeners to the same event learn of
    /// it too.
    /// </summary>
    public void OnClickClose() => EventManager.Instance.Notify(EventName.ON_CLOSE_SELECT_MAP);

    /// <summary>Fills the page's buttons with the page's maps.</summary>
    public static void SetDataCellView(GroupMapItem cell, object? data) => cell.SetData(data);

    private void ShowPage()
    {
        // An empty list has no page 0 to read, so null is passed on in its place.
        SetDataCellView(_page, _currentPage < _pages.Count ? _pages[_currentPage] : null);
        // The index counts from zero and the text from one: index 0 of three pages is given as 1
        // and 3.
        pageText.Value = _pages.Count == 0 ? string.Empty : TextTerms.Format(Utils.GetLocalize("MAP_SELECT_page"), _currentPage + 1, _pages.Count);
        CheckDisableButton();
    }

    public static MapSelectionScreen Create(Transform parent)
    {
        var canvas = UiFactory.Canvas("MapSelection", sortingOrder: 35);
        canvas.Transform.SetParent(parent);
        // The component goes on the canvas and not on the shade, because the shade is what gets
        // switched off.
        var screen = canvas.GameObject.AddComponent<MapSelectionScreen>();
        var shade = UiFactory.ModalBackdrop(canvas.Transform).GameObject;
        // Hidden from the start, so that it counts as an open popup only while shown.
        shade.SetActive(false);
        shade.AddComponent<UIRequestCursor>();
        shade.AddComponent<InputManagerAffecter>();
        screen._panel = shade;
        var panel = UiFactory.Panel(shade.Transform, new Vector2(1160, 580));
        var head = UiFactory.Group(panel, "Head", stretch: false);
        UiFactory.Place(head, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(900, 60));
        UiFactory.Label(head, Utils.GetLocalize("MAP_SELECT_title"), UiTheme.TitleText, UiTheme.Title, bold: true);
        var close = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, screen.OnClickClose);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-16, 12), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen._page = panel.GameObject.AddComponent<GroupMapItem>();
        // Buttons are made once here and refilled for each page, so paging creates no new objects.
        for (var i = 0; i < PageSize; i++)
            screen._page.items.Items.Add(BtnMapItem.Create(panel, new Vector2(50 + i * 270, 100)));
        screen.prevButton = PageButton(panel, "<", new Vector2(0, 1), new Vector2(40, -24), screen.PreviousPage);
        screen.nextButton = PageButton(panel, ">", new Vector2(1, 1), new Vector2(-40, -24), screen.NextPage);
        var pageBox = UiFactory.Group(panel, "Page", stretch: false);
        UiFactory.Place(pageBox, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(300, 50));
        screen.pageText = UiFactory.Label(pageBox, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, bold: true);
        return screen;
    }

    private static Button PageButton(Transform panel, string caption, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = UiFactory.Button(panel, caption, UiTheme.Green, onClick, new Vector2(120, UiTheme.ButtonHeight));
        UiFactory.Place(button.GameObject.RectTransform!, anchor, position, new Vector2(120, UiTheme.ButtonHeight));
        return button;
    }
}

/// <summary>One map's button: its thumbnail, name and number; choosing it travels there, or only closes the screen for the map the player is in.</summary>
public sealed class BtnMapItem : Behaviour, ISetDatable
{
    public Text txtMapName = null!;
    public Text order = null!;
    public Image imageBackground = null!;
    public Button btnSelectMap = null!;
    private string _mapURL = string.Empty;
    private string _mapId = string.Empty;
    private MapModel? _map;

    public string MapName => txtMapName.Value;

    /// <summary>
    /// Entry for callers that hand over untyped data; when the first argument is no MapModel, the
    /// button keeps what it shows.
    /// </summary>
    public void SetData(object?[] args)
    {
        if (args.FirstOrDefault() is MapModel map)
            SetData(map, null);
    }

    public void SetData(MapModel mapData, MapSelectionScreen? mapSelectionScreen)
    {
        _map = mapData;
        txtMapName.Value = mapData.Name ?? string.Empty;
        order.Value = mapData.Order.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _mapURL = mapData.UniqueName ?? string.Empty;
        _mapId = mapData.Id ?? string.Empty;
        // Not awaited: name and number appear at once and the picture follows when it has loaded.
        LoadThumbnail(mapData.ThumbnailUrl).Forget("Map thumbnail");
    }

    private async Task LoadThumbnail(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        var picture = await WorldContent.LoadPictureAsync(key);
        // The button may have been destroyed or given another map during the wait. If the player
        // turns the page while picture A loads, the button's map now names picture B, and A is
        // dropped.
        if (picture is not null && this.IsAlive() && _map?.ThumbnailUrl == key)
        {
            imageBackground.Sprite = new Sprite(picture);
            // Create gave this image a sliced panel sprite tinted as a placeholder; a photo needs
            // the simple type, and white so that no tint colours it.
            imageBackground.Type = ImageType.Simple;
            imageBackground.Color = Color.White;
        }
    }

    /// <summary>
    /// Travels to the map: from the house the map replaces the house; from another map the map the player is in
    /// closes and the chosen one opens under the head-up display. Its content is downloaded first when missing.
    /// </summary>
    public void OnSelectMap()
    {
        // Covers a tap before any map was set and a map without a unique name, as neither gives a
        // scene to load.
        if (_mapURL.Length == 0)
            return;
        var inHouse = SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.MY_HOUSE);
        // The current map id counts only outside the house. From inside it, choosing the map with
        // that same id must still start a trip, because the player is not standing in it.
        if (!inHouse && _mapId == MasterManager.DataManager?.UserDataVariable.GetCurrentMapId())
        {
            EventManager.Instance.Notify(EventName.ON_CLOSE_SELECT_MAP);
            return;
        }
        // Shown before the trip starts, so the player sees a response while the trip runs on
        // unawaited.
        LoadingProcess.Instance.SetActive(true);
        // The first argument names the scene being left, which is the house or a city map.
        new CityTrip().JoinMap(inHouse ? UIGlobalService.Scenes.MyHouse : UIGlobalService.Scenes.CityMap, _mapId, _mapURL).Forget("Map trip");
    }

    public static BtnMapItem Create(Transform parent, Vector2 at)
    {
        var card = UiFactory.Panel(parent, new Vector2(250, 340), fill: Color.White, edge: UiTheme.Cloud, name: "Map");
        UiFactory.Place(card, new Vector2(0, 0), at, new Vector2(250, 340));
        var item = card.GameObject.AddComponent<BtnMapItem>();
        var picture = UiFactory.Sliced(card, "Thumbnail", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(222, 222));
        item.imageBackground = picture;
        var badge = UiFactory.Sliced(card, "Order", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(badge.RectTransform, new Vector2(0, 0), new Vector2(6, 6), new Vector2(52, 52));
        item.order = UiFactory.Label(badge.Transform, string.Empty, UiTheme.ButtonText, UiTheme.Yellow.Text, bold: true);
        var name = UiFactory.Group(card, "Name", stretch: false);
        UiFactory.Place(name, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(236, 64));
        item.txtMapName = UiFactory.Label(name, string.Empty, UiTheme.ButtonText, UiTheme.Ink, bold: true);
        // The button component sits on the card itself, so the card as a whole is the tap target.
        // The listener is added once and reads the fields that SetData last wrote, so refilling
        // needs no new listener.
        item.btnSelectMap = card.GameObject.AddComponent<Button>();
        item.btnSelectMap.OnClick.AddListener(item.OnSelectMap);
        return item;
    }
}

using System.Numerics;
using LazyScroller;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The frame the shop and the inventory share: the header with the screen's title, the gold pill and the
/// close button; the category column on the left; the item-type tab row over the item grid; the preview
/// card on the right with its 3D stage. Each screen puts its own tabs, lists and popups into it.
/// </summary>
public sealed class ItemScreenFrame
{
    public static readonly Vector2 CellSize = new(190, 178);

    private const float GridLeft = 200, GridTop = 168, GridWidth = 630, GridBottomMargin = 8;
    private const float PreviewTop = 100, PreviewWidth = 420, PreviewBottomMargin = 16;
    private const int Columns = 3;

    private ItemScreenFrame(Transform root)
    {
        Root = root;
    }

    public Transform Root { get; }

    public Text Gold { get; private set; } = null!;

    public Button Close { get; private set; } = null!;

    public RectTransform Categories { get; private set; } = null!;

    public RectTransform TabRow { get; private set; } = null!;

    /// <summary>The rectangle of the item grid; every list of the screen fills it and only one shows at a time.</summary>
    public RectTransform GridArea { get; private set; } = null!;

    public GameObject NoData { get; private set; } = null!;

    public RectTransform Preview { get; private set; } = null!;

    public ItemPreviewStage Stage { get; private set; } = null!;

    public static ItemScreenFrame Build(GameObject screen, string name, string title, UiIcon icon, Color background, Color previewFill, Action? close)
    {
        var frame = new ItemScreenFrame(ItemsUi.ScreenCanvas(screen, name));
        var back = UiFactory.Sliced(frame.Root, "Background", UiSprites.Panel, background);
        back.RectTransform.StretchToParent();
        back.RaycastTarget = true;
        frame.BuildHeader(title, icon, close);
        frame.Categories = Column(frame.Root, new Vector2(16, 106), new Vector2(172, 460), vertical: true);
        frame.TabRow = Column(frame.Root, new Vector2(GridLeft, 96), new Vector2(GridWidth, 64), vertical: false);
        frame.GridArea = UiFactory.Group(frame.Root, "Grid", stretch: false);
        // The grid and the preview reach down to the bottom of the screen, so a taller (4:3) screen shows more rows.
        UiFactory.TallToBottom(frame.GridArea, 0, new Vector2(GridLeft, GridTop), GridWidth, GridBottomMargin);
        frame.BuildNoData();
        frame.BuildPreview(previewFill);
        return frame;
    }

    private void BuildHeader(string title, UiIcon icon, Action? close)
    {
        var bar = UiFactory.Sliced(Root, "Header", UiSprites.Panel, UiTheme.HudBar);
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(1320, 92));
        var label = UiFactory.Label(bar.Transform, title, UiTheme.TitleText, UiTheme.OnDark, TextAnchor.MiddleLeft, bold: true);
        label.RectTransform.SizeDelta = new Vector2(-140, 0);
        label.RectTransform.AnchoredPosition = new Vector2(100, 6);
        var glyph = UiFactory.Icon(bar.Transform, icon, 48);
        UiFactory.Place(glyph.RectTransform, new Vector2(0, 0.5f), new Vector2(40, 6), new Vector2(48, 48));
        Gold = ItemsUi.GoldPill(Root, new Vector2(1, 0), new Vector2(-120, 14));
        Close = UiFactory.IconButton(Root, UiIcon.Close, UiTheme.Red, close, 64);
        UiFactory.Place(Close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 8), new Vector2(64, 64));
    }

    private void BuildNoData()
    {
        var label = UiFactory.Label(GridArea, TextTerms.ITEMS_no_items, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        label.RectTransform.SizeDelta = new Vector2(-40, 0);
        NoData = label.GameObject;
    }

    private void BuildPreview(Color fill)
    {
        Preview = UiFactory.Panel(Root, new Vector2(PreviewWidth, 604), fill);
        UiFactory.TallToBottom(Preview, 1, new Vector2(-20, PreviewTop), PreviewWidth, PreviewBottomMargin);
        var view = GameObject.CreateUI("Stage", Preview).RectTransform!;
        UiFactory.Place(view, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(390, 400));
        Stage = view.GameObject.AddComponent<ItemPreviewStage>();
    }

    private static RectTransform Column(Transform root, Vector2 position, Vector2 size, bool vertical)
    {
        var rect = UiFactory.Group(root, vertical ? "Categories" : "Tabs", stretch: false);
        UiFactory.Place(rect, Vector2.Zero, position, size);
        HorizontalOrVerticalLayoutGroup layout = vertical ? rect.GameObject.AddComponent<VerticalLayoutGroup>() : rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = vertical ? 12 : 4;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A category button of the left column, in the screen's category colour.</summary>
    public Button CategoryButton(string caption, ButtonStyle style) => TabButton(Categories, caption, style, new Vector2(170, 62));

    /// <summary>An item-type tab of the row over the grid; a row shows only the tabs of the chosen category.</summary>
    public Button ItemTypeButton(string caption) => TabButton(TabRow, caption, UiTheme.Blue, new Vector2(122, 58));

    private static Button TabButton(RectTransform parent, string caption, ButtonStyle style, Vector2 size)
    {
        var button = UiFactory.Button(parent, caption, style, null, size);
        button.GameObject.AddComponent<LayoutElement>().PreferredWidth = size.X;
        if (UiFactory.CaptionOf(button) is { } label)
        {
            // One line: a long word shrinks instead of breaking the row of tabs.
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            label.ResizeTextMinSize = 18;
        }
        // The chosen tab is not pressable: keep it bright, in its chosen colour.
        button.Colors = button.Colors with { Disabled = Color.White };
        button.GameObject.AddComponent<ChosenTabLook>().normal = style.Fill;
        return button;
    }

    /// <summary>
    /// A virtualised list of item cells over the grid rectangle: three columns, cells only for the rows in
    /// view, made from <paramref name="cellTemplate"/>; the list starts hidden.
    /// </summary>
    public LazyScroller.LazyScroller List(string name, string cellTemplate)
    {
        var view = UiFactory.Group(GridArea, name);
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Group(view, "Content", stretch: false);
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        scroll.Viewport = view;
        var layout = view.GameObject.AddComponent<GridLayout>();
        (layout.cellSizeX, layout.cellSizeY, layout.paddingX, layout.paddingY, layout.numberCellOnRow) = (CellSize.X, CellSize.Y, 12, 10, Columns);
        var list = view.GameObject.AddComponent<LazyScroller.LazyScroller>();
        list.scrollRect = scroll;
        list.layout = layout;
        list.pooler = new Pooler<LazyItem> { itemPrefab = cellTemplate, parent = content, maxPoolSize = 40 };
        // Up to four rows in view (five on a 4:3 screen) and one more below and above it, in cells.
        list.numberCellBefore = Columns;
        list.numberCellDisplay = Columns * 5;
        list.numberCellAfter = Columns;
        view.GameObject.SetActive(false);
        return list;
    }
}

/// <summary>A tab button painted green while it is the chosen one of its group (the group makes it not pressable).</summary>
public sealed class ChosenTabLook : Behaviour
{
    public Color normal;
    private Button? _button;

    protected override void Awake() => _button = GameObject.GetComponent<Button>();

    protected override void Update()
    {
        if (_button?.TargetGraphic is { } face)
            face.Color = _button.Interactable ? normal : UiTheme.Green.Fill;
    }
}

using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The pieces the item screens share: item cells, grids, tab rows, the gold pill and popup cards.</summary>
public static class ItemsUi
{
    public static readonly Vector2 CellSize = new(178, 178);

    private static readonly Color SelectedEdge = new(0.11f, 0.43f, 0.82f);

    /// <summary>An item cell: tier-coloured card with icon, name, price or amount, owned mark and selected frame.</summary>
    public static (Button Button, InventoryItemView View, GameObject Selected) Cell(Transform parent, bool showPrice)
    {
        var root = GameObject.CreateUI("Cell", parent);
        root.RectTransform!.SizeDelta = CellSize;
        var selected = UiFactory.Sliced(root.Transform, "Selected", UiSprites.Panel, SelectedEdge);
        selected.RectTransform.StretchToParent();
        selected.RectTransform.SizeDelta = new Vector2(8, 8);
        var background = UiFactory.Sliced(root.Transform, "Background", UiSprites.Panel, ImageTierSO.Default.Icons.Dictionary[ItemTierEnum.COMMON]);
        background.RectTransform.StretchToParent();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        var icon = GameObject.CreateUI("Icon", root.Transform).AddComponent<Image>();
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(96, 96));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Color = Color.Clear;
        var name = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(CellSize.X - 10, 44));
        name.HorizontalOverflow = HorizontalWrapMode.Wrap;
        name.VerticalOverflow = VerticalWrapMode.Truncate;
        name.LineSpacing = 0.95f;
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 17;
        name.ResizeTextMaxSize = (int)UiTheme.SmallText;
        var gold = GameObject.CreateUI("Gold", root.Transform);
        UiFactory.Place(gold.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(CellSize.X - 16, 28));
        var coin = UiFactory.Icon(gold.Transform, UiIcon.Coin, 24);
        UiFactory.Place(coin.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(24, 24));
        var price = UiFactory.Label(gold.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        price.RectTransform.SizeDelta = new Vector2(-24, 0);
        price.RectTransform.AnchoredPosition = new Vector2(12, 0);
        var owned = UiFactory.Icon(root.Transform, UiIcon.Check, 34, UiTheme.Green.Fill);
        UiFactory.Place(owned.RectTransform, new Vector2(1, 0), new Vector2(-4, 4), new Vector2(34, 34));
        var amount = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(amount.RectTransform, new Vector2(0, 0), new Vector2(8, 4), new Vector2(60, 28));
        var card = root.AddComponent<ItemModelView>();
        card.imgIcon = icon;
        card.imgBackground = background;
        card.txtName = name;
        card.txtGold = price;
        card.objGold = showPrice ? gold : null;
        if (!showPrice)
            gold.SetActive(false);
        var view = root.AddComponent<InventoryItemView>();
        view.itemModelView = card;
        view.txtAmount = amount;
        view.formatAmount = "x{0}";
        view.objOwner = showPrice ? owned.GameObject : null;
        if (!showPrice)
            owned.GameObject.SetActive(false);
        selected.GameObject.SetActive(false);
        return (button, view, selected.GameObject);
    }

    /// <summary>A vertically scrolling grid of fixed cells; returns the content to fill.</summary>
    public static RectTransform Grid(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 cell, int columns)
    {
        var frame = GameObject.CreateUI("Grid", parent).RectTransform!;
        UiFactory.Place(frame, anchor, position, size);
        frame.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = GameObject.CreateUI("Viewport", frame).RectTransform!;
        viewport.StretchToParent();
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(12, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Viewport = viewport;
        scroll.Content = content;
        return content;
    }

    /// <summary>A tab button; the chosen one turns green and cannot be pressed again (see <see cref="MarkChosen"/>).</summary>
    public static Button Tab(Transform parent, string caption, Action onClick, float width = 150, ButtonStyle? style = null)
    {
        var button = UiFactory.Button(parent, caption, style ?? UiTheme.Blue, onClick, new Vector2(width, UiTheme.MinTarget));
        var colors = button.Colors;
        button.Colors = colors with { Disabled = Color.White };
        if (UiFactory.CaptionOf(button) is { } label)
        {
            // One line: a long word shrinks instead of breaking the row of tabs.
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            label.ResizeTextMinSize = 18;
        }
        return button;
    }

    /// <summary>Shows a tab as chosen (green, not pressable) or as one to choose (its own colour).</summary>
    public static void MarkChosen(Button button, bool chosen, ButtonStyle normal)
    {
        button.Interactable = !chosen;
        if (button.TargetGraphic is { } face)
            face.Color = chosen ? UiTheme.Green.Fill : normal.Fill;
    }

    public static void Choose(IEnumerable<Button> group, Button chosen)
    {
        foreach (var button in group)
            button.Interactable = button != chosen;
    }

    /// <summary>A pill with a coin and an amount of gold.</summary>
    public static Text GoldPill(Transform parent, Vector2 anchor, Vector2 position)
    {
        var pill = UiFactory.Sliced(parent, "Gold", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.9f));
        UiFactory.Place(pill.RectTransform, anchor, position, new Vector2(200, 52));
        var coin = UiFactory.Icon(pill.Transform, UiIcon.Coin, 40);
        UiFactory.Place(coin.RectTransform, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(40, 40));
        var amount = UiFactory.Label(pill.Transform, "0", UiTheme.BodyText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        amount.RectTransform.SizeDelta = new Vector2(-56, 0);
        amount.RectTransform.AnchoredPosition = new Vector2(20, 0);
        return amount;
    }

    public static string Gold(long gold) => gold.ToString("N0", CultureInfo.GetCultureInfo("vi-VN"));

    /// <summary>A modal card over a dimmed screen; the card's rectangle holds the content.</summary>
    public static (GameObject Root, RectTransform Card) Modal(Transform parent, string name, Vector2 size, string title)
    {
        var root = UiFactory.Group(parent, name).GameObject;
        UiFactory.ModalBackdrop(root.Transform);
        var card = UiFactory.Panel(root.Transform, size);
        var heading = UiFactory.Label(card, title, UiTheme.TitleText, UiTheme.Title, TextAnchor.UpperCenter, bold: true);
        heading.RectTransform.SizeDelta = new Vector2(-40, -28);
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>The header bar of an item screen: its icon and title, the gold pill and the close button; returns the gold text.</summary>
    public static Text ScreenHeader(Transform root, string title, UiIcon icon, Action close)
    {
        var bar = UiFactory.Sliced(root, "Header", UiSprites.Panel, UiTheme.HudBar);
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(1320, 92));
        var label = UiFactory.Label(bar.Transform, title, UiTheme.TitleText, UiTheme.OnDark, TextAnchor.MiddleLeft, bold: true);
        label.RectTransform.SizeDelta = new Vector2(-140, 0);
        label.RectTransform.AnchoredPosition = new Vector2(100, 6);
        var glyph = UiFactory.Icon(bar.Transform, icon, 48);
        UiFactory.Place(glyph.RectTransform, new Vector2(0, 0.5f), new Vector2(40, 6), new Vector2(48, 48));
        var gold = GoldPill(root, new Vector2(1, 0), new Vector2(-120, 14));
        var button = UiFactory.IconButton(root, UiIcon.Close, UiTheme.Red, close, 64);
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 8), new Vector2(64, 64));
        return gold;
    }

    /// <summary>The right-hand preview card of an item screen, with its 3D stage at the top.</summary>
    public static RectTransform PreviewPanel(Transform root, Color fill, out ItemPreviewStage stage)
    {
        var panel = UiFactory.Panel(root, new Vector2(420, 600), fill);
        UiFactory.Place(panel, new Vector2(1, 0), new Vector2(-20, 100), new Vector2(420, 600));
        var view = GameObject.CreateUI("Preview", panel).RectTransform!;
        UiFactory.Place(view, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(390, 400));
        stage = view.GameObject.AddComponent<ItemPreviewStage>();
        return panel;
    }

    /// <summary>The category column and the item-type tab row of a tab bar.</summary>
    public static void TabButtons(Transform root, ItemTabBar tabs, ButtonStyle categoryStyle)
    {
        tabs.MarkChosen = (button, chosen, isCategory) => MarkChosen(button, chosen, isCategory ? categoryStyle : UiTheme.Blue);
        var y = 110f;
        foreach (var category in tabs.Categories)
        {
            var button = Tab(root, category.Name, () => tabs.ClickCategory(category), 170, categoryStyle);
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, y), new Vector2(170, 60));
            category.Button = button;
            y += 72;
            var x = 200f;
            foreach (var tab in category.Tabs)
            {
                var tabButton = Tab(root, tab.Name, () => tabs.ClickTab(tab), 104);
                UiFactory.Place(tabButton.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(x, 100), new Vector2(104, 56));
                tab.Button = tabButton;
                x += 106;
            }
        }
    }

    /// <summary>The item grid of an item screen.</summary>
    public static RectTransform ScreenGrid(Transform root) => Grid(root, new Vector2(0, 0), new Vector2(200, 168), new Vector2(570, 540), CellSize, 3);

    /// <summary>The screen's root canvas: the screen object itself when it is an interface object (a popup template), else a new child.</summary>
    public static Transform ScreenCanvas(GameObject screen, string name)
    {
        if (screen.RectTransform is null)
        {
            var child = UiFactory.Canvas(name, ItemScreens.SortingOrder, null);
            child.Transform.SetParent(screen.Transform, worldPositionStays: false);
            return child.Transform;
        }
        var canvas = screen.GetComponent<Canvas>() ?? screen.AddComponent<Canvas>();
        canvas.SortingOrder = ItemScreens.SortingOrder;
        var scaler = screen.GetComponent<CanvasScaler>() ?? screen.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiTheme.ReferenceResolution;
        scaler.MatchWidthOrHeight = UiTheme.MatchWidthOrHeight;
        return screen.Transform;
    }
}

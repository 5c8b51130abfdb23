using System.Numerics;
using Zavrin.Engine.Core;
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
    public static Vector2 CellSize => ItemScreenFrame.CellSize;

    private static readonly Color SelectedEdge = new(0.11f, 0.43f, 0.82f);

    private static readonly Color EmptyCell = new(0.84f, 0.83f, 0.8f);

    /// <summary>The parts of an item cell that its owner fills.</summary>
    public sealed record CellParts(Button Button, InventoryItemView View, GameObject Selected, GameObject HasData, GameObject NoData, DotItem Dot);

    /// <summary>An item cell as a child of <paramref name="parent"/> (the box popups' item card).</summary>
    public static (Button Button, InventoryItemView View, GameObject Selected) Cell(Transform parent, bool showPrice)
    {
        var root = GameObject.CreateUI("Cell", parent);
        root.RectTransform!.SizeDelta = CellSize;
        var parts = BuildCell(root, showPrice, FeatureEnum.INVENTORY);
        return (parts.Button, parts.View, parts.Selected);
    }

    /// <summary>A button over a cell whose card takes the taps (the factory's cards are decorative and let taps through).</summary>
    public static Button TapArea(GameObject cell, Image card)
    {
        card.RaycastTarget = true;
        var button = cell.AddComponent<Button>();
        button.TargetGraphic = card;
        return button;
    }

    /// <summary>
    /// An item cell on <paramref name="root"/>: a tier-coloured card with the icon, the name, the price or the
    /// amount, the owned mark and the red dot; a grey empty card for a placeholder; a blue frame while chosen.
    /// </summary>
    public static CellParts BuildCell(GameObject root, bool showPrice, FeatureEnum feature)
    {
        var selected = UiFactory.Sliced(root.Transform, "Selected", UiSprites.Panel, SelectedEdge);
        selected.RectTransform.StretchToParent();
        selected.RectTransform.SizeDelta = new Vector2(8, 8);
        var empty = UiFactory.Sliced(root.Transform, "Empty", UiSprites.Panel, EmptyCell);
        empty.RectTransform.StretchToParent();
        var item = UiFactory.Group(root.Transform, "Item");
        var background = UiFactory.Sliced(item, "Background", UiSprites.Panel, ImageTierSO.Default.Icons.Dictionary[ItemTierEnum.COMMON]);
        background.RectTransform.StretchToParent();
        var button = TapArea(root, background);
        var icon = GameObject.CreateUI("Icon", item).AddComponent<Image>();
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(96, 96));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Color = Color.Clear;
        var name = UiFactory.Label(item, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, showPrice ? -32 : -8), new Vector2(CellSize.X - 10, 48));
        name.HorizontalOverflow = HorizontalWrapMode.Wrap;
        name.VerticalOverflow = VerticalWrapMode.Truncate;
        name.LineSpacing = 0.95f;
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 17;
        name.ResizeTextMaxSize = (int)UiTheme.SmallText;
        var gold = GameObject.CreateUI("Gold", item);
        UiFactory.Place(gold.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(CellSize.X - 16, 28));
        var coin = UiFactory.Icon(gold.Transform, UiIcon.Coin, 24);
        UiFactory.Place(coin.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(24, 24));
        var price = UiFactory.Label(gold.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        price.RectTransform.SizeDelta = new Vector2(-24, 0);
        price.RectTransform.AnchoredPosition = new Vector2(12, 0);
        var owned = UiFactory.Icon(item, UiIcon.Check, 34, UiTheme.Green.Fill);
        UiFactory.Place(owned.RectTransform, new Vector2(1, 0), new Vector2(-4, 4), new Vector2(34, 34));
        var amount = UiFactory.Label(item, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(amount.RectTransform, new Vector2(0, 0), new Vector2(10, 6), new Vector2(80, 30));
        var notice = UiFactory.Badge(item);
        // The item's own new mark and the feature's red dot sit on the same corner and read as one dot.
        var featureDot = UiFactory.Badge(item);
        var card = root.AddComponent<ItemModelView>();
        card.imgIcon = icon;
        card.imgBackground = background;
        card.txtName = name;
        card.txtGold = price;
        card.objGold = showPrice ? gold : null;
        card.objNotice = notice.GameObject;
        if (!showPrice)
            gold.SetActive(false);
        var view = root.AddComponent<InventoryItemView>();
        view.itemModelView = card;
        view.txtAmount = amount;
        view.formatAmount = "x{0}";
        view.objOwner = showPrice ? owned.GameObject : null;
        if (!showPrice)
            owned.GameObject.SetActive(false);
        var dot = root.AddComponent<DotItem>();
        dot.feature = feature;
        dot.objNotify = featureDot.GameObject;
        notice.GameObject.SetActive(false);
        featureDot.GameObject.SetActive(false);
        selected.GameObject.SetActive(false);
        empty.GameObject.SetActive(false);
        return new CellParts(button, view, selected.GameObject, item.GameObject, empty.GameObject, dot);
    }

    /// <summary>A vertically scrolling grid of fixed cells; returns the content to fill.</summary>
    public static RectTransform Grid(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 cell, int columns)
    {
        var (_, content) = UiScroll.Frame(parent, "Grid", anchor, position, size);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(12, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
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
        UiTheme.ScaleFromLayout(scaler);
        return screen.Transform;
    }
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Login;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.UiKit;

/// <summary>
/// Builds the pieces every screen is made of, all in the one look of <see cref="UiTheme"/>.
/// <para>Usage: make a root with <see cref="Canvas"/>, then add pieces under any transform:</para>
/// <code>
/// var canvas = UiFactory.Canvas("Shop", sortingOrder: 10);
/// UiFactory.ModalBackdrop(canvas.Transform);                       // dims and blocks what lies below
/// var card = UiFactory.Panel(canvas.Transform, new Vector2(640, 420)); // centred rounded card with a shadow
/// UiFactory.Label(card, TextTerms.SHOP_title, UiTheme.TitleText, UiTheme.Title, TextAnchor.UpperCenter);
/// var buy = UiFactory.Button(card, TextTerms.BUY, UiTheme.Green, OnBuy);
/// UiFactory.Place(buy.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(220, UiTheme.ButtonHeight));
/// UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, Close);    // round icon button, 76x76
/// </code>
/// <para>
/// Sizes are canvas units of a 1280x720 layout. Texts are 22 units or larger, buttons 56 or larger;
/// <see cref="Place"/> positions anything by one anchor that is also its pivot. Texts that carry another
/// player's words go through <see cref="Text.Escape"/> before they are set.
/// </para>
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// A root canvas scaled from the 1280x720 layout (<see cref="UiTheme.ScaleFromLayout"/>: whole, or, for a layer
    /// held to the window's edges, <paramref name="edgeAnchored"/>); higher sorting orders draw on top.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null, bool edgeAnchored = false)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // A canvas under a scene's plain root object is a screen of its own and scales like one.
        if (parent?.GetComponentInParent<Canvas>() is null)
        {
            var scaler = go.AddComponent<CanvasScaler>();
            UiTheme.ScaleFromLayout(scaler, edgeAnchored);
        }
        else
        {
            canvas.OverrideSorting = true;
            go.RectTransform!.StretchToParent();
        }
        return canvas;
    }

    /// <summary>Anchors a rectangle at one point of its parent (0,0 top-left to 1,1 bottom-right), which is also its pivot.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A placed row that lines its children up side by side, centred, each at its own size.</summary>
    public static RectTransform Row(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing)
    {
        var row = Group(parent, name, stretch: false);
        Place(row, anchor, position, size);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>An empty rectangle, for grouping.</summary>
    public static RectTransform Group(Transform parent, string name, bool stretch = true)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        if (stretch)
            rect.StretchToParent();
        return rect;
    }

    /// <summary>
    /// The 1280x720 layout's own rectangle, centred in its parent: a screen placed from its top-left corner
    /// inside it stays centred when the window is taller (4:3) or wider (21:9) than the layout.
    /// </summary>
    public static RectTransform LayoutFrame(Transform parent, string name)
        => Place(GameObject.CreateUI(name, parent).RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, UiTheme.ReferenceResolution);

    /// <summary>
    /// Placed from the top on the left (x anchor 0) or the right (1), as tall as its parent leaves above the margin:
    /// a taller (4:3) screen shows more of it instead of an empty band.
    /// </summary>
    public static void TallToBottom(RectTransform rect, float xAnchor, Vector2 topCorner, float width, float bottomMargin)
    {
        rect.AnchorMin = new Vector2(xAnchor, 0);
        rect.AnchorMax = new Vector2(xAnchor, 1);
        rect.Pivot = new Vector2(xAnchor, 0);
        rect.AnchoredPosition = topCorner;
        rect.SizeDelta = new Vector2(width, -(topCorner.Y + bottomMargin));
    }

    /// <summary>A full-screen dim layer that catches every tap below a modal popup; <paramref name="onTap"/> runs on a tap on it.</summary>
    public static Image ModalBackdrop(Transform parent, Action? onTap = null)
    {
        var go = GameObject.CreateUI("Backdrop", parent);
        go.RectTransform!.StretchToParent();
        // Reaches well past the edges, so a scaled or moved parent never shows a gap.
        go.RectTransform.SizeDelta = new Vector2(400, 400);
        var image = go.AddComponent<Image>();
        image.Color = UiTheme.Backdrop;
        var button = go.AddComponent<Button>();
        button.Transition = Transition.None;
        if (onTap is not null)
            button.OnClick.AddListener(onTap);
        return image;
    }

    /// <summary>
    /// A rounded card with a soft shadow, centred in its parent unless placed otherwise. Returns the
    /// card's rectangle, the parent for its content.
    /// </summary>
    public static RectTransform Panel(Transform parent, Vector2 size, Color? fill = null, Color? edge = null, string name = "Panel")
    {
        var root = GameObject.CreateUI(name, parent).RectTransform!;
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Shadow(root, offset: 8);
        var edgeImage = Sliced(root, "Edge", UiSprites.Panel, edge ?? UiTheme.PaperEdge);
        edgeImage.RectTransform.StretchToParent();
        var body = Sliced(root, "Body", UiSprites.Panel, fill ?? UiTheme.Paper);
        body.RectTransform.StretchToParent();
        body.RectTransform.SizeDelta = new Vector2(-10, -10);
        // The card's own rectangle catches taps, so a tap on the card does not fall through to the backdrop.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        return root;
    }

    /// <summary>
    /// A soft shadow behind a rectangle, drawn first among its children. Children draw over their parent,
    /// so the owner must not draw a picture itself: give it the shadow and a body child (as <see cref="Panel"/> does).
    /// </summary>
    public static Image Shadow(RectTransform owner, float offset = 6)
    {
        var shadow = Sliced(owner, "Shadow", UiSprites.Shadow, UiTheme.Shadow);
        shadow.RaycastTarget = false;
        var rect = shadow.RectTransform;
        rect.StretchToParent();
        rect.SizeDelta = new Vector2(UiSprites.ShadowSpread * 2, UiSprites.ShadowSpread * 2);
        rect.AnchoredPosition = new Vector2(0, offset);
        rect.SetAsFirstSibling();
        return shadow;
    }

    /// <summary>A sliced picture stretched to nothing in particular (the caller places it).</summary>
    public static Image Sliced(Transform parent, string name, Sprite sprite, Color color)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The line spacing of <see cref="Label"/>: room for the marks above and below Vietnamese letters.</summary>
    public const float LabelLineSpacing = 1.1f;

    /// <summary>A text stretched over its parent. Vietnamese marks get room: the text may draw past its rectangle vertically.</summary>
    public static Text Label(Transform parent, string text, float size = UiTheme.BodyText, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var go = GameObject.CreateUI("Label", parent);
        go.RectTransform!.StretchToParent();
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = Math.Max(size, UiTheme.SmallText);
        label.Color = color ?? UiTheme.Ink;
        label.Alignment = alignment;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        label.LineSpacing = LabelLineSpacing;
        label.RaycastTarget = false;
        if (bold)
            label.FontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>
    /// A rounded button with a caption, at least 56 units tall; press and hover darken it slightly.
    /// Place it with <see cref="Place"/>; its default size is 220x64.
    /// </summary>
    public static Button Button(Transform parent, string caption, ButtonStyle style, Action? onClick = null, Vector2? size = null)
    {
        var button = Pressable(parent, "Button " + caption, UiSprites.Button, style, onClick, AtLeastTarget(size ?? new Vector2(220, UiTheme.ButtonHeight)));
        var go = button.GameObject;
        var label = Label(go.Transform, caption, UiTheme.ButtonText, style.Text, TextAnchor.MiddleCenter, bold: true);
        // Sit the caption on the raised face, above the lip.
        label.RectTransform.SizeDelta = new Vector2(-20, -6);
        label.RectTransform.AnchoredPosition = new Vector2(0, -3);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)UiTheme.SmallText;
        label.ResizeTextMaxSize = (int)UiTheme.ButtonText;
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        button.FadedWhenDisabled.Add(label);
        return button;
    }

    // A tinted picture that presses: darker and a little smaller while held.
    private static Button Pressable(Transform parent, string name, Sprite sprite, ButtonStyle style, Action? onClick, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.Color = style.Fill;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = PressColors;
        go.AddComponent<ZaviButtonEffect>();
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The caption text of a button made by <see cref="Button"/>, found while its screen is still switched off.</summary>
    public static Text? CaptionOf(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>A picture of an icon, placed by the caller.</summary>
    public static Image Icon(Transform parent, UiIcon icon, float size = 48, Color? tint = null)
    {
        var go = GameObject.CreateUI("Icon " + icon, parent);
        Place(go.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Sprite = UiIcons.Get(icon);
        image.PreserveAspect = true;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A round coloured button with a white icon (76 units by default, never under 56), and an optional
    /// caption on a small pill under it.
    /// </summary>
    public static Button IconButton(Transform parent, UiIcon icon, ButtonStyle style, Action? onClick = null, float size = UiTheme.IconButtonSize, string? caption = null)
    {
        size = Math.Max(size, UiTheme.MinTarget);
        var button = Pressable(parent, "IconButton " + icon, UiSprites.CircleButton, style, onClick, new Vector2(size, size));
        var go = button.GameObject;
        var glyph = Icon(go.Transform, icon, size * 0.56f, UiIcons.IsColored(icon) ? Color.White : style.Text);
        glyph.RectTransform.AnchoredPosition = new Vector2(0, -3);
        if (caption is not null)
            Caption(go.RectTransform!, caption, size);
        return button;
    }

    /// <summary>A dark pill with a white word under an icon button; its label is returned for captions that change.</summary>
    public static Text Caption(RectTransform owner, string caption, float size)
    {
        var pill = Sliced(owner, "Caption", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.88f));
        // Just under the button, overlapping its lip a little so the two read as one.
        Place(pill.RectTransform, new Vector2(0.5f, 1), new Vector2(0, 26), new Vector2(size + 52, 30));
        var label = Label(pill.Transform, caption, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        // One line: a long word shrinks a little instead of wrapping.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 20;
        label.ResizeTextMaxSize = (int)UiTheme.SmallText;
        label.RectTransform.SizeDelta = new Vector2(-10, 0);
        return label;
    }

    /// <summary>A white rounded text field with a placeholder, at least 56 units tall.</summary>
    public static InputField InputField(Transform parent, string placeholder, Vector2? size = null, ContentType contentType = ContentType.Standard)
    {
        var go = GameObject.CreateUI("Input " + placeholder, parent);
        Place(go.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, AtLeastTarget(size ?? new Vector2(420, UiTheme.ButtonHeight)));
        var box = go.AddComponent<Image>();
        box.Sprite = UiSprites.Field;
        box.Type = ImageType.Sliced;
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.ContentType = contentType;
        field.CaretColor = UiTheme.Title;
        var hint = Label(go.Transform, placeholder, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        hint.FontStyle = FontStyle.Italic;
        hint.RectTransform.SizeDelta = new Vector2(-36, 0);
        var text = Label(go.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        text.RectTransform.SizeDelta = new Vector2(-36, 0);
        text.RichText = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A small round badge (a red dot with an optional count).</summary>
    public static Image Badge(Transform parent, string? count = null)
    {
        var image = Sliced(parent, "RedDot", UiSprites.Pill, UiTheme.Red.Fill);
        Place(image.RectTransform, new Vector2(1, 0), new Vector2(4, -4), new Vector2(count is null ? 24 : 32, count is null ? 24 : 32));
        if (count is not null)
            Label(image.Transform, count, UiTheme.SmallText, Color.White, TextAnchor.MiddleCenter, bold: true);
        return image;
    }

    private static readonly ColorBlock PressColors = new(
        Color.White,
        new Color(0.94f, 0.94f, 0.94f),
        new Color(0.8f, 0.8f, 0.8f),
        Color.White,
        new Color(0.7f, 0.7f, 0.7f, 0.6f));

    private static Vector2 AtLeastTarget(Vector2 size) => Vector2.Max(size, new Vector2(UiTheme.MinTarget, UiTheme.MinTarget));
}

/*
 * Builds the account screens' UI objects in code from one palette and one rounded shape. Box is
 * the base: Centered, Button, Input and EyeToggle call it, then change its anchors or add a
 * control, and Label supplies their text. The rounded sprite is made on first use and shared by
 * the boxes that ask for it, so changing it changes them all. Remember and SetEnabled work as a
 * pair through a ButtonColor component on the button, which keeps the colour to return to after
 * the disabled look.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login;

/// <summary>
/// The look of the account screens in one place: colours, rounded panels, buttons, labels, text inputs, toggles
/// and sliders. Coordinates are from the top left of the parent, in the 1280 x 720 reference size.
/// </summary>
public static class AccountsLook
{
    public static readonly Color Sky = new(0.53f, 0.80f, 0.98f);
    public static readonly Color Card = new(1f, 0.99f, 0.95f);
    public static readonly Color Ink = new(0.16f, 0.20f, 0.35f);
    public static readonly Color Soft = new(0.45f, 0.50f, 0.62f);
    /// <summary>
    /// Also the colour SetEnabled falls back to when a button has no remembered colour and none is
    /// passed.
    /// </summary>
    public static readonly Color Primary = new(1f, 0.62f, 0.18f);
    public static readonly Color Secondary = new(0.22f, 0.62f, 0.95f);
    public static readonly Color Success = new(0.30f, 0.75f, 0.40f);
    public static readonly Color Danger = new(0.90f, 0.30f, 0.30f);
    public static readonly Color Disabled = new(0.75f, 0.77f, 0.80f);
    public static readonly Color Field = new(0.95f, 0.96f, 0.99f);
    /// <summary>
    /// The alpha of 0.55 lets the screen behind show through.
    /// </summary>
    public static readonly Color Shade = new(0.05f, 0.08f, 0.18f, 0.55f);
    public static readonly Color Pink = new(0.94f, 0.36f, 0.66f);

    /// <summary>
    /// Null until Rounded is first read, then kept for later boxes.
    /// </summary>
    private static Sprite? _rounded;

    /// <summary>A white rounded square drawn sliced, so any size keeps its corners.</summary>
    public static Sprite Rounded => _rounded ??= MakeRounded(64, 20);

    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        // Gives width and height equal weight when the 1280 x 720 layout is scaled to a window of
        // another shape.
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>An area filling its parent (a screen or the dark shade behind a popup).</summary>
    public static RectTransform Fill(Transform parent, string name, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        rect.StretchToParent();
        go.AddComponent<Image>().Color = color;
        return rect;
    }

    /// <summary>A rounded box at <paramref name="position"/> (its top left) of the given size.</summary>
    public static RectTransform Box(Transform parent, string name, Color color, Vector2 position, Vector2 size, bool rounded = true)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        // With anchors and pivot all at the parent's top left, AnchoredPosition is the offset of
        // the box's own top left corner and SizeDelta is its full size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = color;
        if (rounded)
        {
            image.Sprite = Rounded;
            image.Type = ImageType.Sliced;
        }
        return rect;
    }

    /// <summary>A box centred in its parent.</summary>
    public static RectTransform Centered(Transform parent, string name, Color color, Vector2 size)
    {
        var rect = Box(parent, name, color, Vector2.Zero, size);
        // Replaces the top left anchoring set by Box. The anchors still coincide, so SizeDelta
        // keeps meaning the full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Creates wrapped text that is either placed in a box of its own or stretched over its parent,
    /// as the captions of buttons and inputs are.
    /// </summary>
    public static Text Label(Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft,
        Vector2? position = null, Vector2? boxSize = null)
    {
        var go = GameObject.CreateUI("Label", parent);
        var rect = go.RectTransform!;
        // Both values are needed to place the label; if just one is given it is ignored and the
        // label fills its parent.
        if (position is { } at && boxSize is { } extent)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = at;
            rect.SizeDelta = extent;
        }
        else
        {
            rect.StretchToParent();
        }
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        // Keeps the text from catching pointer hits meant for the button or input beneath it.
        label.RaycastTarget = false;
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }

    /// <summary>
    /// Returns the caption along with the button so callers can change its text later. The colour
    /// is only painted here, not stored: a button that will go through SetEnabled needs Remember
    /// too, unless its colour is passed there.
    /// </summary>
    public static (Button Button, Text Caption) Button(Transform parent, string caption, Vector2 position, Vector2 size, Color color, float fontSize = 26)
    {
        var rect = Box(parent, "Button " + caption, color, position, size);
        var button = rect.GameObject.AddComponent<Button>();
        // The box's own image becomes the target graphic, which is the one SetEnabled recolours.
        button.TargetGraphic = rect.GameObject.GetComponent<Image>();
        var text = Label(rect, caption, fontSize, Color.White, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        return (button, text);
    }

    /// <summary>A one-line text input with a placeholder; a password input masks what is typed.</summary>
    public static InputField Input(Transform parent, string placeholder, Vector2 position, Vector2 size, bool password = false)
    {
        var rect = Box(parent, "Input " + placeholder, Field, position, size);
        var field = rect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = rect.GameObject.GetComponent<Image>();
        var hint = Label(rect, placeholder, 22, Soft);
        // The label is stretched over the input, so a negative width is an inset: a 300 wide input
        // leaves 264 for text. The typed text below gets the same inset, so it lines up with the
        // placeholder.
        hint.RectTransform.SizeDelta = new Vector2(-36, 0);
        var text = Label(rect, string.Empty, 24, Ink);
        text.RectTransform.SizeDelta = new Vector2(-36, 0);
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = password ? ContentType.Password : ContentType.Standard;
        return field;
    }

    /// <summary>A small error line under a field, hidden until set.</summary>
    public static Text ErrorLine(Transform parent, Vector2 position, float width)
    {
        // The object starts inactive, so a caller has to activate it as well as set its text.
        var line = Label(parent, string.Empty, 18, Danger, TextAnchor.MiddleLeft, position, new Vector2(width, 26));
        line.GameObject.SetActive(false);
        return line;
    }

    /// <summary>The show/hide-password switch beside a password input, hidden while the input is empty.</summary>
    public static Toggle EyeToggle(InputField field)
    {
        var rect = Box(field.Transform, "Show password", Secondary, Vector2.Zero, new Vector2(54, 36));
        // Moves the box from the top left to the middle of the input's right edge; with the offset
        // of -8 and a width of 54 it covers the strip from 62 to 8 units before that edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0.5f);
        rect.AnchoredPosition = new Vector2(-8, 0);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = rect.GameObject.GetComponent<Image>();
        var label = Label(rect, "👁", 20, Color.White, TextAnchor.MiddleCenter);
        // The caption names what the next tap does: "ẩn" (hide) while the password is readable,
        // "hiện" (show) while it is masked.
        toggle.OnValueChanged.AddListener(on =>
        {
            field.ContentType = on ? ContentType.Standard : ContentType.Password;
            label.Value = on ? "ẩn" : "hiện";
        });
        // The listener runs only on a change, so the starting caption is set by hand, replacing
        // the symbol passed to Label.
        label.Value = "hiện";
        field.OnValueChanged.AddListener(text => rect.GameObject.SetActive(text.Length > 0));
        // Matches an input that is still empty; from then on the text listener above decides
        // whether the switch shows.
        rect.GameObject.SetActive(false);
        return toggle;
    }

    /// <summary>Gives a button the enabled or the disabled look with its interactivity.</summary>
    public static void SetEnabled(Button button, bool enabled, Color? enabledColor = null)
    {
        button.Interactable = enabled;
        // The enabled colour is the argument if given, else the remembered one, else Primary. A
        // target graphic that is not an Image keeps its colour, and only the interactivity
        // changes.
        if (button.TargetGraphic is Image image)
            image.Color = enabled ? enabledColor ?? (button.GameObject.GetComponent<ButtonColor>()?.Color ?? Primary) : Disabled;
    }

    /// <summary>Remembers a button's own colour for <see cref="SetEnabled"/>.</summary>
    public static void Remember(Button button, Color color) => button.GameObject.AddComponent<ButtonColor>().Color = color;

    /// <summary>
    /// Draws a white square whose alpha fades out past quarter circles of the given radius at the
    /// corners, leaving the colour to the Image tint.
    /// </summary>
    private static Sprite MakeRounded(int size, int radius)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // How far the pixel's centre lies outside the middle band, 0 within it. For size
                // 64 and radius 20 the band is 20 to 44, so x = 0 and x = 63 both give 19.5.
                var dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)), 0);
                var dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)), 0);
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                // The half pixel offset gives a soft edge about one pixel wide. With radius 20,
                // pixel (0, 0) is 27.6 away and clear, (6, 5) is 19.8 away and gets about 0.69,
                // and (6, 6) is 19.1 away and solid.
                var alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }
        texture.Apply();
        // The borders equal the radius, so slicing keeps the four 20 pixel corners and stretches
        // only the 24 pixels between them.
        return new Sprite(texture, null, new Vector4(radius, radius, radius, radius));
    }
}

/// <summary>The colour a button shows while it is enabled.</summary>
public sealed class ButtonColor : Behaviour
{
    /// <summary>
    /// Written by AccountsLook.Remember and read by SetEnabled. Remember adds a new component on
    /// each call, so it is meant to be called once per button.
    /// </summary>
    public Color Color { get; set; }
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The shell's screens (loading screen, retry popup, settings) in the game's visual language: its colours,
/// rounded cards and buttons, placed by an anchor with the position measured from it (y downwards).
/// </summary>
internal static class ShellLook
{
    public static readonly Color Sky = new(0.45f, 0.76f, 0.98f);
    public static readonly Color SkyDeep = UiTheme.HudBar;
    public static readonly Color Sun = UiTheme.Gold;
    public static readonly Color Grass = new(0.42f, 0.8f, 0.4f);
    public static readonly Color GrassDark = new(0.32f, 0.7f, 0.34f);
    public static readonly Color Cream = UiTheme.Cream;
    public static readonly Color Ink = UiTheme.Ink;
    public static readonly Color Shade = UiTheme.Backdrop;
    public static readonly Color Track = new(1f, 1f, 1f, 0.55f);
    public static readonly ButtonStyle Primary = UiTheme.Blue;
    public static readonly ButtonStyle Go = UiTheme.Green;
    public static readonly ButtonStyle Stop = UiTheme.Red;
    public static readonly ButtonStyle Chosen = UiTheme.Yellow;
    public static readonly ButtonStyle Idle = UiTheme.Gray;

    /// <summary>A canvas scaled from the 1280x720 layout, also under an object that is not part of the interface.</summary>
    public static Canvas Canvas(Transform? parent, string name, int sortingOrder)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiTheme.ReferenceResolution;
        scaler.MatchWidthOrHeight = UiTheme.MatchWidthOrHeight;
        return canvas;
    }

    /// <summary>A flat coloured rectangle whose pivot is its anchor.</summary>
    public static RectTransform Box(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        UiFactory.Place(go.RectTransform!, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return go.RectTransform!;
    }

    /// <summary>A flat rectangle centred on its anchor.</summary>
    public static RectTransform Centered(Transform parent, string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Box(parent, name, color, anchor, offset, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>A round shape (sun, cloud puff) centred on its anchor.</summary>
    public static RectTransform Round(Transform parent, string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Centered(parent, name, color, anchor, offset, size);
        rect.GameObject.GetComponent<Image>()!.Sprite = UiSprites.Circle;
        return rect;
    }

    /// <summary>A rounded card with a shadow, centred on its anchor.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var card = UiFactory.Panel(parent, size, name: name);
        card.AnchorMin = card.AnchorMax = anchor;
        card.AnchoredPosition = offset;
        return card;
    }

    public static RectTransform Fill(Transform parent, string name, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.StretchToParent();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return go.RectTransform!;
    }

    public static Text Label(Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
        => UiFactory.Label(parent, text, size, color, alignment, bold);

    /// <summary>A game button centred on its anchor; returns it with its caption.</summary>
    public static (Button Button, Text Caption) Button(Transform parent, string name, ButtonStyle style, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var button = UiFactory.Button(parent, name, style, onClick, size);
        var rect = button.GameObject.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = offset;
        var caption = CaptionOf(button);
        caption.Value = string.Empty;
        return (button, caption);
    }

    /// <summary>Gives a button made here another colour (a chosen or an idle option).</summary>
    public static void Restyle(Button button, ButtonStyle style)
    {
        button.GameObject.GetComponent<Image>()!.Color = style.Fill;
        CaptionOf(button).Color = style.Text;
    }

    /// <summary>The caption of a button made here, also while its screen is hidden.</summary>
    public static Text CaptionOf(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    /// <summary>A rounded horizontal bar: a track and a fill that grows with the value.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill, bool interactable, Color? track = null)
    {
        var trackRect = Centered(parent, name, track ?? Track, anchor, offset, size);
        var trackImage = trackRect.GameObject.GetComponent<Image>()!;
        trackImage.Sprite = UiSprites.Pill;
        trackImage.Type = ImageType.Sliced;
        trackImage.RaycastTarget = interactable;
        var area = GameObject.CreateUI("Fill Area", trackRect).RectTransform!;
        area.StretchToParent();
        var fillRect = Fill(area, "Fill", fill);
        var fillImage = fillRect.GameObject.GetComponent<Image>()!;
        fillImage.Sprite = UiSprites.Pill;
        fillImage.Type = ImageType.Sliced;
        var slider = trackRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.Interactable = interactable;
        return slider;
    }

    /// <summary>A bar the player drags, with a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var slider = Bar(parent, name, anchor, offset, size, UiTheme.Blue.Fill, interactable: true, UiTheme.Cloud);
        var handleArea = GameObject.CreateUI("Handle Slide Area", slider.Transform).RectTransform!;
        handleArea.StretchToParent();
        var handle = GameObject.CreateUI("Handle", handleArea).RectTransform!;
        handle.SizeDelta = new Vector2(size.Y + 18, size.Y + 18);
        var image = handle.GameObject.AddComponent<Image>();
        image.Sprite = UiSprites.Circle;
        image.Color = Sun;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>The text of one row, left-aligned, in a box of its own.</summary>
    public static Text RowLabel(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 26)
    {
        var box = GameObject.CreateUI("RowLabel", parent).RectTransform!;
        UiFactory.Place(box, anchor, offset, size);
        return Label(box, string.Empty, fontSize, Ink, TextAnchor.MiddleLeft, bold: true);
    }
}

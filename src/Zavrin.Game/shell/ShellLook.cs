using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI;

namespace Zavrin;

/// <summary>
/// The look of the shell's own screens (loading screen, retry popup, settings): colours and a few builders,
/// kept in one place so the screens follow the game's visual language from here.
/// </summary>
internal static class ShellLook
{
    public static readonly Color Sky = new(0.38f, 0.72f, 0.98f);
    public static readonly Color SkyDeep = new(0.16f, 0.42f, 0.85f);
    public static readonly Color Sun = new(1f, 0.8f, 0.25f);
    public static readonly Color Grass = new(0.36f, 0.78f, 0.38f);
    public static readonly Color Cream = new(1f, 0.98f, 0.92f);
    public static readonly Color Ink = new(0.14f, 0.18f, 0.32f);
    public static readonly Color Shade = new(0.05f, 0.08f, 0.2f, 0.55f);
    public static readonly Color ButtonBlue = new(0.2f, 0.56f, 0.96f);
    public static readonly Color ButtonGreen = new(0.26f, 0.72f, 0.36f);
    public static readonly Color ButtonRed = new(0.93f, 0.36f, 0.36f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.45f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.74f);

    public static Canvas Canvas(Transform? parent, string name, int sortingOrder)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>A coloured rectangle; position and size in reference pixels from the anchor, y downwards.</summary>
    public static RectTransform Box(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        go.AddComponent<Image>().Color = color;
        return rect;
    }

    /// <summary>A box centred on its anchor.</summary>
    public static RectTransform Centered(Transform parent, string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Box(parent, name, color, anchor, offset, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    public static RectTransform Fill(Transform parent, string name, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.StretchToParent();
        go.AddComponent<Image>().Color = color;
        return go.RectTransform!;
    }

    public static Text Label(Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = GameObject.CreateUI("Label", parent);
        go.RectTransform!.StretchToParent();
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    public static (Button Button, Text Caption) Button(Transform parent, string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var rect = Centered(parent, name, color, anchor, offset, size);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var caption = Label(rect, string.Empty, 24, Color.White);
        return (button, caption);
    }

    /// <summary>A horizontal bar: a track, a fill that grows with the value, no handle.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill, bool interactable)
    {
        var track = Centered(parent, name, Track, anchor, offset, size);
        var area = GameObject.CreateUI("Fill Area", track).RectTransform!;
        area.StretchToParent();
        var fillRect = Fill(area, "Fill", fill);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.Interactable = interactable;
        return slider;
    }

    /// <summary>A slider the player drags: a track, a fill and a round-ish handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var slider = Bar(parent, name, anchor, offset, size, ButtonBlue, interactable: true);
        var handleArea = GameObject.CreateUI("Handle Slide Area", slider.Transform).RectTransform!;
        handleArea.StretchToParent();
        var handle = GameObject.CreateUI("Handle", handleArea).RectTransform!;
        handle.SizeDelta = new Vector2(size.Y + 10, size.Y + 10);
        handle.GameObject.AddComponent<Image>().Color = Sun;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A text of one row, left-aligned, in a box of its own.</summary>
    public static Text RowLabel(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 26)
    {
        var box = GameObject.CreateUI("RowLabel", parent).RectTransform!;
        box.AnchorMin = box.AnchorMax = box.Pivot = anchor;
        box.AnchoredPosition = offset;
        box.SizeDelta = size;
        return Label(box, string.Empty, fontSize, Ink, TextAnchor.MiddleLeft);
    }
}

/*
 * Assembles interface objects in code, layer on layer: Panel makes a coloured rectangle, Button is
 * a panel with a click handler and a Label, and ScrollList is a panel holding a clipped viewport
 * and a growing content. Callers create a canvas first and pass its transform as the parent, then
 * add rows to the content that ScrollList returns. Positions and sizes are in the canvas's 1280 by
 * 720 reference units.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.App.Demo;

/// <summary>Small builders for the demo's interface: a canvas, panels, labels, buttons and a scrolling list.</summary>
internal static class DemoUi
{
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        // Halfway between following the width and following the height, so a window of another
        // shape weighs both equally.
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>
    /// The pivot is set to anchorMin, so position is the offset of that corner from the anchor.
    /// With equal anchors size is the full size; with spread anchors it is added to the span, so
    /// anchors (0,0) to (1,0) and size (0, 90) fill the parent's width at a height of 90.
    /// </summary>
    public static RectTransform Panel(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = anchorMin;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        go.AddComponent<Image>().Color = color;
        return rect;
    }

    public static Text Label(Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var go = GameObject.CreateUI("Label", parent);
        go.RectTransform!.StretchToParent();
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        // Keeps the text from taking pointer hits meant for the button or panel beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// The caption also names the object; callers that fill the text later pass an empty one.
    /// </summary>
    public static Button Button(Transform parent, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = Panel(parent, caption, new Color(0.18f, 0.55f, 0.95f), new Vector2(0, 0), new Vector2(0, 0), position, size);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label(rect, caption, 24, Color.White, TextAnchor.MiddleCenter);
        return button;
    }

    /// <summary>A vertical scroll view with a viewport that clips its rows; returns the content to fill.</summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollList(Transform parent, Vector2 position, Vector2 size)
    {
        var frame = Panel(parent, "List", new Color(1, 1, 1, 0.85f), new Vector2(0, 0), new Vector2(0, 0), position, size);
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var viewport = GameObject.CreateUI("Viewport", frame).RectTransform!;
        viewport.StretchToParent();
        // Set after the stretch, so it shrinks the viewport to 12 units less than the frame: 360
        // by 560 leaves 348 by 548.
        viewport.SizeDelta = new Vector2(-12, -12);
        viewport.GameObject.AddComponent<RectMask2D>();

        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        // Leaves each row the height it was given, 44 in Row.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        // Grows the content with its rows, which is what gives the view something to scroll: 30
        // rows need 30 * 44 + 29 * 6 = 1494 units.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        scroll.Viewport = viewport;
        scroll.Content = content;
        return (scroll, content);
    }

    public static Text Row(RectTransform content, int index)
    {
        var go = GameObject.CreateUI($"Row {index}", content);
        go.RectTransform!.SizeDelta = new Vector2(0, 44);
        go.AddComponent<Image>().Color = index % 2 == 0 ? new Color(0.93f, 0.96f, 1f) : new Color(0.85f, 0.91f, 0.99f);
        var label = Label(go.Transform, string.Empty, 20, new Color(0.1f, 0.15f, 0.3f));
        // Insets the text within its stretched rectangle, 24 units narrower than the row.
        label.RectTransform.SizeDelta = new Vector2(-24, 0);
        return label;
    }
}

/*
 * Builds the basic pieces of the world screens from code: a scaled canvas, then panels, fills,
 * labels and buttons placed under it. Each method creates a UI object under the given parent, adds
 * its components and returns the part a caller goes on to use. Button is composed from Panel and
 * Label, so a change to either of those also changes the buttons.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.World;

/// <summary>The world screens' look in one place: canvases, rounded-feel panels, labels and buttons in the game's friendly colours.</summary>
public static class WorldUi
{
    public static readonly Color Sky = new(0.36f, 0.68f, 0.98f);
    public static readonly Color Grass = new(0.35f, 0.78f, 0.42f);
    public static readonly Color Sun = new(1f, 0.78f, 0.22f);
    public static readonly Color Berry = new(0.95f, 0.36f, 0.45f);
    public static readonly Color Paper = new(1f, 0.98f, 0.93f);
    public static readonly Color Ink = new(0.2f, 0.22f, 0.3f);
    /// <summary>
    /// Black at 0.45 opacity, so what lies behind it is dimmed but still visible.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.45f);

    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        UiTheme.ScaleFromLayout(scaler);
        return canvas;
    }

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent (0,0 top-left, 1,1 bottom-right), pivoted there too.</summary>
    public static RectTransform Panel(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        // With both anchors on one point the size does not depend on the parent, so SizeDelta is
        // the full size. With anchor (1,1) and position (-20,-20), the panel's bottom-right corner
        // sits 20 units in from the parent's.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        go.AddComponent<Image>().Color = color;
        return rect;
    }

    public static RectTransform Fill(Transform parent, string name, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.StretchToParent();
        go.AddComponent<Image>().Color = color;
        return go.RectTransform;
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
        // Labels let the pointer through, so a caption stretched over a button does not take its
        // taps.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, float fontSize = 24)
    {
        // The panel supplies the button's coloured image, and the caption is then stretched across
        // the same rectangle, always in bold white, so choose a colour that white reads well on.
        var rect = Panel(parent, name, color, anchor, position, size);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Label(rect, caption, fontSize, Color.White);
        label.FontStyle = FontStyle.Bold;
        return button;
    }
}

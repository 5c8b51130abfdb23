/*
 * Gives interface tests their building blocks on top of EngineTest. MakeCanvas makes a root, Place
 * puts an element under any component, and MakeImage and MakeButton add graphics and controls to
 * what Place returns, so calls nest by passing one result as the next parent. HitNames then asks
 * the current EventSystem what lies under a point.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.Tests.UI;

/// <summary>Builds small interfaces in screen pixels: elements placed by their top-left corner and size.</summary>
public abstract class UITest : EngineTest
{
    protected static EventSystem Events => EventSystem.Current;

    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// With both anchors and the pivot at zero, the position is the offset from the parent's
    /// top-left corner. As the anchors coincide, SizeDelta is the size itself rather than a
    /// difference from the parent's.
    /// </summary>
    protected static RectTransform Place(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = GameObject.CreateUI(name, parent.Transform).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    protected static Image MakeImage(string name, Component parent, float x, float y, float width, float height) =>
        Place(name, parent, x, y, width, height).GameObject.AddComponent<Image>();

    /// <summary>
    /// The image goes on the same object first, giving the button a graphic that can be hit.
    /// </summary>
    protected static Button MakeButton(string name, Component parent, float x, float y, float width, float height)
    {
        var image = MakeImage(name, parent, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Keeps the order of the raycast, topmost first, so tests can compare whole lists.
    /// </summary>
    protected static List<string> HitNames(float x, float y) => Events.RaycastAll(new Vector2(x, y)).Select(h => h.GameObject.Name).ToList();
}

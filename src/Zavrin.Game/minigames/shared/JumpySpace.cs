using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The river's units on screen: every part of the river is an interface object whose place in river units
/// (x to the right, y up) is its anchored position divided by the scale, y turned to point down.
/// </summary>
public static class JumpySpace
{
    /// <summary>Layout pixels per river unit.</summary>
    public const float PixelsPerUnit = 50f;

    public static Vector2 Get(Transform transform) =>
        transform is RectTransform rect ? new Vector2(rect.AnchoredPosition.X, -rect.AnchoredPosition.Y) / PixelsPerUnit : new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y);

    public static void Set(Transform transform, Vector2 units)
    {
        if (transform is RectTransform rect)
            rect.AnchoredPosition = new Vector2(units.X, -units.Y) * PixelsPerUnit;
        else
            transform.LocalPosition = new Vector3(units, transform.LocalPosition.Z);
    }

    /// <summary>The river position of a part, adding its parents' places (turned by their turns) up to the river itself.</summary>
    public static Vector2 World(Transform transform, Transform? river)
    {
        if (transform == river)
            return Vector2.Zero;
        var point = Get(transform);
        for (var t = transform.Parent; t is not null && t != river; t = t.Parent)
            point = Get(t) + Turn(point, t.LocalRotation);
        return point;
    }

    // A turn in screen space (y down) applied to a point in river units (y up).
    private static Vector2 Turn(Vector2 units, Quaternion rotation)
    {
        if (rotation.IsIdentity)
            return units;
        var turned = Vector3.Transform(new Vector3(units.X, -units.Y, 0), rotation);
        return new Vector2(turned.X, -turned.Y);
    }

    public static Vector2 Pixels(Vector2 units) => units * PixelsPerUnit;

    /// <summary>An empty interface object of the given size, centred on its parent.</summary>
    public static RectTransform Part(string name, Transform parent, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        return rect;
    }
}

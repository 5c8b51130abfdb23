using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;

namespace Zavrin.MiniGame.Jumpy;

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

    /// <summary>The river position of a part, adding its parents' places up to the river itself.</summary>
    public static Vector2 World(Transform transform, Transform? river)
    {
        var sum = Vector2.Zero;
        for (var t = transform; t is not null && t != river; t = t.Parent)
            sum += Get(t);
        return sum;
    }

    public static Vector2 Pixels(Vector2 units) => units * PixelsPerUnit;
}

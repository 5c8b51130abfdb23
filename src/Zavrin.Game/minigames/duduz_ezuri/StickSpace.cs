using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The side view's world: positions in world units, x to the right and y up, with the street (the pillars'
/// tops) at height 0. Objects are interface rectangles in one world panel, placed by their world position.
/// </summary>
public static class StickSpace
{
    /// <summary>Pixels per world unit.</summary>
    public const float PixelsPerUnit = 64;

    public static Vector2 ToPixels(Vector3 world) => new(world.X * PixelsPerUnit, -world.Y * PixelsPerUnit);

    public static void Place(RectTransform rect, Vector3 world) => rect.AnchoredPosition = ToPixels(world);

    public static Vector3 Of(RectTransform rect) => new(rect.AnchoredPosition.X / PixelsPerUnit, -rect.AnchoredPosition.Y / PixelsPerUnit, 0);
}

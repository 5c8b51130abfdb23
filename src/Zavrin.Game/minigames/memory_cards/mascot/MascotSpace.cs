using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The mascot's stage in units: the origin at the middle of the layout, y up, the layout ten units tall. Its
/// figures stand on a layer anchored at the layout's centre.
/// </summary>
public static class MascotSpace
{
    public const float Unit = 72f;

    public static Vector2 ToLayout(Vector3 units) => new(units.X * Unit, -units.Y * Unit);

    public static Vector3 ToUnits(Vector2 layout) => new(layout.X / Unit, -layout.Y / Unit, 0);

    public static Vector3 Get(RectTransform rect) => ToUnits(rect.AnchoredPosition);

    public static void Set(RectTransform rect, Vector3 units) => rect.AnchoredPosition = ToLayout(units);
}

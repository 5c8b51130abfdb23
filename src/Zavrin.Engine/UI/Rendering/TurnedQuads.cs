using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The corners of a picture whose rectangle is turned in the screen's plane: each corner of a local rectangle goes
/// through the rectangle's own matrix, so a turned hook or needle draws turned instead of as its screen bounds.
/// </summary>
internal static class TurnedQuads
{
    private const float Tolerance = 1e-4f;

    /// <summary>True when the matrix turns its x axis off the screen's x axis (a mirror or a scale alone does not).</summary>
    public static bool IsTurned(in Matrix4x4 world) => MathF.Abs(world.M12) > Tolerance || MathF.Abs(world.M21) > Tolerance;

    /// <summary>The four screen corners of a local rectangle: top-left, top-right, bottom-right, bottom-left.</summary>
    public static (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners(in Matrix4x4 world, RectF local) => (
        Vector2.Transform(new Vector2(local.X, local.Y), world),
        Vector2.Transform(new Vector2(local.XMax, local.Y), world),
        Vector2.Transform(new Vector2(local.XMax, local.YMax), world),
        Vector2.Transform(new Vector2(local.X, local.YMax), world));

    /// <summary>The most cells <see cref="SlicedCells"/> writes.</summary>
    public const int MaxSlicedCells = 9;

    /// <summary>
    /// The nine cells of a sliced picture in local units (the border in texture pixels, as the local layout measures
    /// it), each with its share of the sprite's texture, written into <paramref name="cells"/> (room for
    /// <see cref="MaxSlicedCells"/>); empty cells are left out. Returns how many were written. Drawn every frame, so
    /// nothing here is allocated.
    /// </summary>
    public static int SlicedCells(RectF local, Vector4 border, RectF uv, Vector4 borderUv, Span<(RectF Local, RectF Uv)> cells)
    {
        var left = MathF.Min(border.X, local.Width / 2);
        var top = MathF.Min(border.Y, local.Height / 2);
        var right = MathF.Min(border.Z, local.Width / 2);
        var bottom = MathF.Min(border.W, local.Height / 2);
        Span<float> xs = [local.X, local.X + left, local.XMax - right, local.XMax];
        Span<float> ys = [local.Y, local.Y + top, local.YMax - bottom, local.YMax];
        Span<float> us = [uv.X, borderUv.X, borderUv.Z, uv.XMax];
        Span<float> vs = [uv.Y, borderUv.Y, borderUv.W, uv.YMax];
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0 || ys[row + 1] - ys[row] <= 0)
                    continue;
                cells[count++] = (new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    new RectF(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]));
            }
        }
        return count;
    }
}

/*
 * Checks the geometry for drawing rectangles that plain axis-aligned ones cannot show. IsTurned
 * tells from a matrix whether an element is rotated, Corners gives the four transformed corners,
 * and SlicedCells cuts a bordered picture into cells with their texture coordinates. The first
 * test uses real elements on a canvas; the others pass in bare matrices and rectangles.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Rendering;

namespace Zavrin.Engine.Tests.UI;

public sealed class TurnedQuadsTests : UITest
{
    [Fact]
    public void A_turned_child_draws_its_corners_turned_about_its_pivot()
    {
        var canvas = MakeCanvas();
        // The holder has no size, so it is just a point at (200, 100) for the needle to hang from
        // by its top middle.
        var holder = Place("holder", canvas, 200, 100, 0, 0);
        var needle = Place("needle", holder, 0, 0, 20, 100);
        needle.Pivot = new Vector2(0.5f, 0);
        needle.AnchoredPosition = Vector2.Zero;
        Assert.False(TurnedQuads.IsTurned(needle.LocalToWorldMatrix));

        holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
        var matrix = needle.LocalToWorldMatrix;
        Assert.True(TurnedQuads.IsTurned(matrix));
        var (topLeft, topRight, bottomRight, bottomLeft) = TurnedQuads.Corners(matrix, needle.Rect);

        // The pivot stays where it was; the far end swings 30 degrees off the straight line down.
        var pivot = (topLeft + topRight) / 2;
        Assert.Equal(200, pivot.X, 3);
        Assert.Equal(100, pivot.Y, 3);
        var far = (bottomLeft + bottomRight) / 2 - pivot;
        Assert.Equal(100, far.Length(), 3);
        // Y runs down the screen, so a positive turn swings the far end to the left, to about
        // (-50, 86.6) from the pivot. Negating x makes the angle come out as +30.
        Assert.Equal(30, MathF.Atan2(-far.X, far.Y) * 180 / MathF.PI, 2);
        Assert.Equal(20, Vector2.Distance(topLeft, topRight), 3);
    }

    /// <summary>
    /// These matrices keep edges parallel to the axes, even where a negative scale flips the
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    public void Scales_and_mirrors_alone_are_not_turns(float sx, float sy) =>
        Assert.False(TurnedQuads.IsTurned(Matrix4x4.CreateScale(sx, sy, 1) * Matrix4x4.CreateTranslation(40, 30, 0)));

    [Fact]
    public void Sliced_cells_tile_the_rectangle_and_keep_the_corner_sizes()
    {
        var local = new RectF(0, 0, 100, 40);
        var cells = Sliced(local);
        Assert.Equal(9, cells.Count);
        Assert.Equal(100 * 40, cells.Sum(c => c.Local.Width * c.Local.Height), 3);
        Assert.Equal(new RectF(0, 0, 10, 10), cells[0].Local);
        Assert.Equal(new RectF(0, 0, 0.25f, 0.25f), cells[0].Uv);

        // A rectangle narrower than its two borders gives up the middle column rather than folding over.
        var narrow = Sliced(new RectF(0, 0, 12, 40));
        // Borders of 10 and 10 do not fit in 12, so two columns by three rows are left.
        Assert.Equal(6, narrow.Count);
        Assert.All(narrow, c => Assert.True(c.Local.Width > 0));
    }

    /// <summary>
    /// Borders are 10 on each side and cut the texture at a quarter and three quarters. The buffer
    /// has room for the largest result, and only the first count cells are filled, so the rest is
    /// cut off.
    /// </summary>
    private static List<(RectF Local, RectF Uv)> Sliced(RectF local)
    {
        var cells = new (RectF, RectF)[TurnedQuads.MaxSlicedCells];
        var count = TurnedQuads.SlicedCells(local, new Vector4(10, 10, 10, 10), new RectF(0, 0, 1, 1), new Vector4(0.25f, 0.25f, 0.75f, 0.75f), cells);
        return cells[..count].ToList();
    }
}

using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Turns land cells into world positions through the land's grid layout: fine cell (x, y) lies at the layout's origin
/// plus the cell size per step on the ground's X and Z; everything that stands on the land stands on a coarse cell's centre.
/// </summary>
public sealed class GridMultiplication : Behaviour
{
    public const int SizeX = 60;
    public const int SizeY = 60;

    public LandGridLayout grid = new(Vector3.Zero, new Vector3(0.5f, 0, 0.5f));

    public Vector3 GetPositionAtIndex(int x, int y) => grid.CellToWorld(x, y);

    public Vector3 GetPositionAtIndex(LandCell cell) => GetPositionAtIndex(cell.x, cell.y);

    public Vector3 GetPositionAtIndexMultiplication(int x, int y) => grid.CellToWorld(2 * x, 2 * y) + new Vector3(Size * 0.5f, 0, Size * 0.5f);

    public Vector3 GetPositionAtIndexMultiplication(LandCell cell) => GetPositionAtIndexMultiplication(cell.x, cell.y);

    public float Size => grid.CellSize.X;

    /// <summary>The four fine cells of a coarse cell, in the order (2X, 2Y), (2X+1, 2Y), (2X, 2Y+1), (2X+1, 2Y+1).</summary>
    public static List<LandCell> GetIndexsMultiplication(int x, int y) =>
        [new(2 * x, 2 * y), new(2 * x + 1, 2 * y), new(2 * x, 2 * y + 1), new(2 * x + 1, 2 * y + 1)];

    /// <summary>The coarse cell of a fine cell; the division truncates toward zero, so fine −1 belongs to coarse 0.</summary>
    public static LandCell GetIndexsMultiplicationFromIndex(int x, int y) => new(x / 2, y / 2);
}

/// <summary>The land's grid layout: where fine cell (0, 0) lies and how large a fine cell is on the ground.</summary>
public readonly record struct LandGridLayout(Vector3 Origin, Vector3 CellSize)
{
    public Vector3 CellToWorld(int x, int y) => Origin + new Vector3(CellSize.X * x, 0, CellSize.Z * y);
}

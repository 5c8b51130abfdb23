using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A rectangular tile grid on the ground: cell (x, y) lies a cell's width and height per step from the start position, and any point snaps to its nearest cell.</summary>
public sealed class GirdXZ : Behaviour
{
    public Vector3 beginPosition;
    public float cellHeight = 1f;
    public float cellWidth = 1f;

    public Vector3 Get(int x, int y) => new(beginPosition.X + cellWidth * x, beginPosition.Y, beginPosition.Z + cellHeight * y);

    public Vector3 Get(LandCell cell) => Get(cell.x, cell.y);

    /// <summary>The nearest cell per axis; a point exactly half-way goes to the higher cell.</summary>
    public LandCell GetIndex(Vector3 position) => new(
        (int)MathF.Floor((position.X - beginPosition.X) / cellWidth + 0.5f),
        (int)MathF.Floor((position.Z - beginPosition.Z) / cellHeight + 0.5f));

    public Vector3 GetRealPosition(Vector3 position) => Get(GetIndex(position));

    /// <summary>From a cell's position to its corner.</summary>
    public Vector3 OffsetToZezo() => new(-cellWidth * 0.5f, 0, -cellHeight * 0.5f);
}

/// <summary>Lays out a block of tiles on a <see cref="GirdXZ"/>, the old ones given back first.</summary>
public sealed class GenerateTile : Behaviour
{
    public int XSize;
    public int YSize;
    public GirdXZ? girdXZ;
    public Func<Transform, ItemTile>? poolerTile;
    private readonly List<ItemTile> _tiles = [];

    public IReadOnlyList<ItemTile> Tiles => _tiles;

    public void Generate()
    {
        foreach (var tile in _tiles)
            Destroy(tile.GameObject);
        _tiles.Clear();
        if (XSize < 1 || YSize < 1 || girdXZ is null || poolerTile is null)
            return;
        for (var i = 0; i < XSize; i++)
        {
            for (var j = 0; j < YSize; j++)
            {
                var tile = poolerTile(Transform);
                tile.Transform.Position = girdXZ.Get(i, j);
                _tiles.Add(tile);
            }
        }
    }
}

/// <summary>Marks a tile of a generated grid.</summary>
public sealed class ItemTile : Behaviour
{
}

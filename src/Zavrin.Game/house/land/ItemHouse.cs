using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A house's footprint on the land's fine grid (2 × sizeX by 2 × sizeY cells of 0.2 units), placed by its centre and turned by quarter turns about it.</summary>
public sealed class ItemHouse : Behaviour
{
    private const float FineCell = 0.2f;

    public int sizeX = 1;
    public int sizeY = 1;
    private readonly List<LandCell> _indexs = [];

    public Action? OnChangeIndexs { get; set; }

    public List<LandCell> Indexs => _indexs;

    /// <summary>Lists every fine cell of the footprint; the list is not emptied first.</summary>
    public void Map()
    {
        for (var i = 0; i < 2 * sizeX; i++)
        {
            for (var j = 0; j < 2 * sizeY; j++)
                _indexs.Add(new LandCell(i, j));
        }
    }

    public void SetPosition(Vector3 position) => Transform.Position = GetStartPosition(position);

    /// <summary>Where the object stands for a footprint centred at <paramref name="position"/>: its origin is its first fine cell's centre.</summary>
    public Vector3 GetStartPosition(Vector3 position) =>
        new(position.X - (sizeX - 0.5f) * FineCell, position.Y, position.Z - (sizeY - 0.5f) * FineCell);

    /// <summary>A quarter turn: the object by +90° and each cell about the footprint's centre.</summary>
    public void Rotation()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var centre = new Vector3(sizeX - 0.5f, 0, sizeY - 0.5f);
        for (var i = 0; i < _indexs.Count; i++)
        {
            var turned = RotatePointAroundY(new Vector3(_indexs[i].x, 0, _indexs[i].y), centre, 90);
            _indexs[i] = new LandCell((int)MathF.Round(turned.X, MidpointRounding.ToEven), (int)MathF.Round(turned.Z, MidpointRounding.ToEven));
        }
        OnChangeIndexs?.Invoke();
    }

    /// <summary><paramref name="pointB"/> plus the offset to <paramref name="pointA"/> turned by <paramref name="angle"/> degrees about the vertical.</summary>
    public static Vector3 RotatePointAroundY(Vector3 pointA, Vector3 pointB, float angle)
    {
        var radians = angle * MathF.PI / 180f;
        var (sin, cos) = (MathF.Sin(radians), MathF.Cos(radians));
        var offset = pointA - pointB;
        return new Vector3(pointB.X + offset.X * cos + offset.Z * sin, pointB.Y + offset.Y, pointB.Z + offset.Z * cos - offset.X * sin);
    }
}

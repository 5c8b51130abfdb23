using System.Numerics;

namespace Zavrin.Engine.Core;

/// <summary>A point or step on an integer grid.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    /// <summary>The grid's origin.</summary>
    public static Vector3Int Zero => default;

    /// <summary>The sum, axis by axis.</summary>
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>The difference, axis by axis.</summary>
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>The sum, axis by axis.</summary>
    public static Vector3Int Add(Vector3Int a, Vector3Int b) => a + b;

    /// <summary>The difference, axis by axis.</summary>
    public static Vector3Int Subtract(Vector3Int a, Vector3Int b) => a - b;

    /// <summary>The same point in floating point.</summary>
    public Vector3 ToVector3() => new(X, Y, Z);
}

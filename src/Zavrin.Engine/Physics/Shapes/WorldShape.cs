using System.Numerics;

namespace Zavrin.Engine.Physics.Shapes;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider placed in the world. Spheres and capsules are a core (a point, or the segment P0-P1) grown
/// by <see cref="Radius"/>; a box is oriented, with unit axes and half extents along them.
/// </summary>
internal readonly struct WorldShape
{
    public ShapeKind Kind { get; private init; }
    public Vector3 P0 { get; private init; }
    public Vector3 P1 { get; private init; }
    public float Radius { get; private init; }
    public Vector3 AxisX { get; private init; }
    public Vector3 AxisY { get; private init; }
    public Vector3 AxisZ { get; private init; }
    public Vector3 Half { get; private init; }

    /// <summary>The box centre, or the middle of a sphere's or capsule's core.</summary>
    public Vector3 Center => (P0 + P1) * 0.5f;

    public static WorldShape Sphere(Vector3 center, float radius)
        => new() { Kind = ShapeKind.Sphere, P0 = center, P1 = center, Radius = radius };

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
        => new() { Kind = ShapeKind.Capsule, P0 = p0, P1 = p1, Radius = radius };

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
        => new() { Kind = ShapeKind.Box, P0 = center, P1 = center, AxisX = axisX, AxisY = axisY, AxisZ = axisZ, Half = half };

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Box)
            {
                var extents = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
                return new Bounds(P0, extents);
            }
            var r = new Vector3(Radius);
            return Bounds.FromMinMax(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
        }
    }

    /// <summary>The point expressed in the box's axes, relative to its centre.</summary>
    public Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - P0;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 BoxAxis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>Local axis a capsule's height runs along.</summary>
public enum CapsuleDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>
/// A capsule: <see cref="Height"/> is the full length end to end, caps included. The height scales with the
/// object's scale along the capsule's axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public CapsuleDirection Direction { get; set; } = CapsuleDirection.Y;

    internal override WorldShape GetWorldShape()
    {
        var m = Transform.LocalToWorldMatrix;
        var axes = new ColliderScale(m);
        var axis = (int)Direction;
        var radius = MathF.Abs(Radius) * MathF.Max(axes.Scale((axis + 1) % 3), axes.Scale((axis + 2) % 3));
        var halfSegment = MathF.Max(MathF.Abs(Height) * axes.Scale(axis) * 0.5f - radius, 0f);
        var center = Vector3.Transform(Center, m);
        var offset = axes.Axis(axis) * halfSegment;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }
}

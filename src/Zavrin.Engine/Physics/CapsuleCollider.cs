using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>Local axis a capsule's height runs along.</summary>
public enum CapsuleDirection
{
    /// <summary>Along local X.</summary>
    X = 0,
    /// <summary>Along local Y.</summary>
    Y = 1,
    /// <summary>Along local Z.</summary>
    Z = 2,
}

/// <summary>
/// A capsule: <see cref="Height"/> is the full length end to end, caps included. The height scales with the
/// object's scale along the capsule's axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The capsule's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The radius of its ends.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Its full length, ends included.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The local axis it lies along.</summary>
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

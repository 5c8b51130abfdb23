using System.Numerics;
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
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>The capsule's centre in local space.</summary>
    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    /// <summary>The radius of its ends.</summary>
    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    /// <summary>Its full length, ends included.</summary>
    public float Height { get => _height; set => SetShape(ref _height, value); }

    /// <summary>The local axis it lies along.</summary>
    public CapsuleDirection Direction { get => _direction; set => SetShape(ref _direction, value); }

    private protected override WorldShape PlaceShape(in Matrix4x4 m)
    {
        var axes = new ColliderScale(m);
        var axis = (int)Direction;
        var radius = MathF.Abs(Radius) * MathF.Max(axes.Scale((axis + 1) % 3), axes.Scale((axis + 2) % 3));
        var halfSegment = MathF.Max(MathF.Abs(Height) * axes.Scale(axis) * 0.5f - radius, 0f);
        var center = Vector3.Transform(Center, m);
        var offset = axes.Axis(axis) * halfSegment;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }
}

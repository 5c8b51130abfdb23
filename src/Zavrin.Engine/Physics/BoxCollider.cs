using System.Numerics;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>A box in the object's local space; rotated and scaled with it, so an oriented box in the world.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in local space.</summary>
    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    /// <summary>The box's size in local space.</summary>
    public Vector3 Size { get => _size; set => SetShape(ref _size, value); }

    private protected override WorldShape PlaceShape(in Matrix4x4 m)
    {
        var axes = new ColliderScale(m);
        var half = Vector3.Abs(Size) * 0.5f * new Vector3(axes.Scale0, axes.Scale1, axes.Scale2);
        return WorldShape.Box(Vector3.Transform(Center, m), axes.Axis0, axes.Axis1, axes.Axis2, half);
    }
}

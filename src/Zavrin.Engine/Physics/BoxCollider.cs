using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>A box in the object's local space; rotated and scaled with it, so an oriented box in the world.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape GetWorldShape()
    {
        var m = Transform.LocalToWorldMatrix;
        var axes = new ColliderScale(m);
        var half = Vector3.Abs(Size) * 0.5f * new Vector3(axes.Scale0, axes.Scale1, axes.Scale2);
        return WorldShape.Box(Vector3.Transform(Center, m), axes.Axis0, axes.Axis1, axes.Axis2, half);
    }
}

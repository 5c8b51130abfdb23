using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The sphere's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Its radius.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape GetWorldShape()
    {
        var m = Transform.LocalToWorldMatrix;
        var axes = new ColliderScale(m);
        return WorldShape.Sphere(Vector3.Transform(Center, m), MathF.Abs(Radius) * axes.MaxScale);
    }
}

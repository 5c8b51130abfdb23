using System.Numerics;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere's centre in local space.</summary>
    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    /// <summary>Its radius.</summary>
    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    private protected override WorldShape PlaceShape(in Matrix4x4 m)
    {
        var axes = new ColliderScale(m);
        return WorldShape.Sphere(Vector3.Transform(Center, m), MathF.Abs(Radius) * axes.MaxScale);
    }
}

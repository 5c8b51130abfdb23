using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The object hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the object hit.</summary>
    public Transform Transform => Collider.Transform;
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>What a canvas is measured against: where the camera stands, where an object stands, and what a ray meets.</summary>
public interface ICanvasWorld
{
    /// <summary>The camera's position, or none when there is no camera.</summary>
    Vector3? Eye { get; }

    Vector3 PositionOf(Transform transform);

    bool Raycast(Ray ray, float maxDistance, int layer, out Vector3 point);
}

/// <summary>The 3D world: the main camera, world positions and the colliders of the physics scene.</summary>
public sealed class PhysicsCanvasWorld : ICanvasWorld
{
    public static readonly PhysicsCanvasWorld Instance = new();

    private PhysicsCanvasWorld()
    {
    }

    public Vector3? Eye => Camera.Main?.Transform.Position;

    public Vector3 PositionOf(Transform transform) => transform.Position;

    public bool Raycast(Ray ray, float maxDistance, int layer, out Vector3 point)
    {
        var hit = Physics.Raycast(ray, out var found, maxDistance, layer);
        point = hit ? found.Point : Vector3.Zero;
        return hit;
    }
}

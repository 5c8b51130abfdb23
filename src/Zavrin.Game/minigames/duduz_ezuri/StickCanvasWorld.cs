using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin;

/// <summary>
/// The side view as a canvas over it sees it: the world is the plane at depth 0, in the world's units (x right, y up,
/// from the world panel's origin), and the camera stands one unit in front of the middle of the view. Every ray
/// towards the plane meets it.
/// </summary>
public sealed class StickCanvasWorld(RectTransform world, RectTransform view) : ICanvasWorld
{
    public Vector3? Eye => ScenePoint(new Vector3(view.WorldRect.Center, 0)) with { Z = -1 };

    public Vector3 PositionOf(Transform transform) => ScenePoint(transform.Position);

    public bool Raycast(Ray ray, float maxDistance, int layer, out Vector3 point)
    {
        point = Vector3.Zero;
        if (ray.Direction.Z <= 0)
            return false;
        var distance = -ray.Origin.Z / ray.Direction.Z;
        if (distance < 0 || distance > maxDistance)
            return false;
        point = ray.Origin + ray.Direction * distance;
        return true;
    }

    private Vector3 ScenePoint(Vector3 screen)
    {
        var local = world.Transform.InverseTransformPoint(screen);
        return new Vector3(local.X / StickSpace.PixelsPerUnit, -local.Y / StickSpace.PixelsPerUnit, 0);
    }
}

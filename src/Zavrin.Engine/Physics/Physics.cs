/*
 * Answers ray and sphere queries by testing the current runtime's colliders one by one. Each query
 * takes candidates from PhysicsWorld, drops those Accepts refuses, and hands the collider's world
 * shape to ShapeRaycast or ShapeOverlap. The ray queries walk only the lists of the mask's layers,
 * while OverlapSphere goes through the whole list and leaves the layer check to Accepts.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Shapes;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Physics;

/// <summary>Queries against the colliders of the current runtime. Distances are world units.</summary>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; triggers only when asked for.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        foreach (var c in PhysicsWorld.For(EngineRuntime.Current).On(layerMask))
        {
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            var shape = c.GetWorldShape();
            // Since best starts at maxDistance and shrinks with each hit, one comparison checks
            // both range and nearness: of hits met at 7, 3 and 5, the last is passed over. On
            // equal distances the later collider wins.
            if (ShapeRaycast.Cast(shape, ray, out var distance, out var normal) && distance <= best)
            {
                best = distance;
                hit = new RaycastHit(ray.GetPoint(distance), normal, distance, c);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in PhysicsWorld.For(EngineRuntime.Current).On(layerMask))
        {
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            if (ShapeRaycast.Cast(c.GetWorldShape(), ray, out var distance, out var normal) && distance <= maxDistance)
                hits.Add(new RaycastHit(ray.GetPoint(distance), normal, distance, c));
        }
        // List.Sort is not stable, so hits at equal distances come out in no fixed order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>The colliders that touch or lie inside the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        var probe = WorldShape.Sphere(center, radius);
        var probeBounds = probe.Bounds;
        var found = new List<Collider>();
        var colliders = PhysicsWorld.For(EngineRuntime.Current).Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            var shape = c.GetWorldShape();
            // The cheap bounds test spares the exact test for colliders away from the sphere.
            if (probeBounds.Intersects(shape.Bounds) && ShapeOverlap.Test(probe, shape))
                found.Add(c);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Reads the object's layer at call time, whereas the per-layer lists go by the layer stored at
    /// registration or the last Relayer.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers)
        => (hitTriggers || !c.IsTrigger) && (layerMask & (1 << c.GameObject.Layer)) != 0 && c.IsActiveAndEnabled;
}

/*
 * Finds where a ray first enters a sphere, capsule or box. Cast picks the routine by kind; the
 * sphere and capsule routines give only a distance, from which Cast derives the normal, while Box
 * knows the face it entered and gives the normal itself. The direction must have unit length, as
 * Ray keeps it, because the quadratics leave out its squared length. On a miss, Cast returns
 * distance 0 and a default normal.
 */
using System.Numerics;

namespace Zavrin.Engine.Physics.Shapes;

/// <summary>Ray against one shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, in Ray ray, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                if (Sphere(ray.Origin, ray.Direction, shape.P0, shape.Radius, out distance))
                {
                    normal = Vector3.Normalize(ray.GetPoint(distance) - shape.P0);
                    return true;
                }
                break;
            case ShapeKind.Capsule:
                if (Capsule(ray.Origin, ray.Direction, shape.P0, shape.P1, shape.Radius, out distance))
                {
                    var point = ray.GetPoint(distance);
                    // The normal points away from the nearest point of the core segment, which
                    // suits the side and the round ends alike.
                    normal = Vector3.Normalize(point - ShapeDistance.ClosestOnSegment(point, shape.P0, shape.P1));
                    return true;
                }
                break;
            default:
                return Box(shape, ray, out distance, out normal);
        }
        distance = 0;
        normal = default;
        return false;
    }

    private static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0;
        var oc = origin - center;
        var c = oc.LengthSquared() - radius * radius;
        // Zero or less means the origin is inside or on the surface.
        if (c <= 0)
            return false;
        var b = Vector3.Dot(oc, direction);
        var h = b * b - c;
        if (h < 0)
            return false;
        // The smaller root is the entry, and a negative one lies behind the origin. From 5 units
        // in front of the centre with radius 1: b = -5, c = 24, h = 1, distance 4.
        distance = -b - MathF.Sqrt(h);
        return distance >= 0;
    }

    // A capsule is the union of a finite cylinder and two end spheres; the ray enters the union where it
    // first enters one of them. The cylinder's flat ends lie inside the spheres, so only its side counts.
    private static bool Capsule(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, float radius, out float distance)
    {
        distance = 0;
        // The whole capsule is checked first, since an origin inside the cylinder but outside both
        // end spheres could otherwise hit an end sphere from within.
        if (ShapeDistance.PointSegmentSquared(origin, p0, p1) <= radius * radius)
            return false;
        var best = float.PositiveInfinity;
        if (Sphere(origin, direction, p0, radius, out var t))
            best = t;
        if (Sphere(origin, direction, p1, radius, out t) && t < best)
            best = t;
        var ba = p1 - p0;
        var oa = origin - p0;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var a = baba - bard * bard;
        // a nears zero when the ray runs along the axis or the two ends coincide; dividing by it
        // would fail, and the end spheres alone decide.
        if (a > 1e-9f * MathF.Max(baba, 1f))
        {
            var baoa = Vector3.Dot(ba, oa);
            var b = baba * Vector3.Dot(direction, oa) - baoa * bard;
            var c = baba * oa.LengthSquared() - baoa * baoa - radius * radius * baba;
            var h = b * b - a * c;
            if (h >= 0)
            {
                t = (-b - MathF.Sqrt(h)) / a;
                var y = baoa + t * bard;
                // y is the position along the axis times its squared length, so 0 to baba spans
                // the cylinder: with ends 2 apart, baba is 4 and the middle is 2.
                if (t >= 0 && y > 0 && y < baba && t < best)
                    best = t;
            }
        }
        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        return true;
    }

    private static bool Box(in WorldShape box, in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = box.ToBoxLocal(ray.Origin);
        var d = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var entryAxis = -1;
        var entrySign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var hi = box.Half[i];
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, and otherwise they set no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                    return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The ray is inside the box only once it has passed the entry face of each axis, so
            // the latest entry counts, and its axis gives the normal. With Half 1, a ray from x =
            // -5 towards +X has t1 = 4 and t2 = 6, so it enters at 4 with normal -AxisX.
            if (t1 > tNear)
            {
                tNear = t1;
                entryAxis = i;
                entrySign = di > 0 ? -1f : 1f;
            }
            tFar = MathF.Min(tFar, t2);
            // The ray leaves one pair of faces before it enters another, so it passes the box by.
            if (tNear > tFar)
                return false;
        }
        // Behind the ray, or the ray starts inside.
        if (entryAxis < 0 || tNear < 0)
            return false;
        distance = tNear;
        normal = box.BoxAxis(entryAxis) * entrySign;
        return true;
    }
}

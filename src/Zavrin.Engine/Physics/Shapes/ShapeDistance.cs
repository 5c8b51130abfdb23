/*
 * Measures how far points and segments lie from segments and oriented boxes. The results are
 * squared, so callers compare them with a squared radius and no root is taken. The segment-to-box
 * case has no closed formula here; it searches along the segment, using the point-to-box distance
 * as its probe.
 */
using System.Numerics;

namespace Zavrin.Engine.Physics.Shapes;

/// <summary>Closest points and distances between the cores of shapes.</summary>
internal static class ShapeDistance
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // A segment with no length would divide by zero below; its start is then the closest
        // point.
        if (len < 1e-12f)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    public static float PointSegmentSquared(Vector3 p, Vector3 a, Vector3 b) => Vector3.DistanceSquared(p, ClosestOnSegment(p, a, b));

    /// <summary>Squared distance between segments p1-q1 and p2-q2 (closest points of two segments).</summary>
    public static float SegmentSegmentSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
            return r.LengthSquared();
        if (a < 1e-12f)
        {
            s = 0;
            // The first segment is a point, so s stays 0 and t is that point's projection onto the
            // second.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // A denom near zero means parallel segments, where many pairs are equally close,
                // so s may start at 0 and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves [0, 1] it is pinned to that end, and s must be solved again for
                // the pinned point.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    public static Vector3 ClosestOnBox(Vector3 p, in WorldShape box)
    {
        var local = box.ToBoxLocal(p);
        // Clamping in the box's own axes gives the closest point: with Half (1, 1, 1), local (3,
        // 0.5, -2) becomes (1, 0.5, -1). A point inside stays put, so its distance is 0 up to
        // rounding.
        var c = Vector3.Clamp(local, -box.Half, box.Half);
        return box.P0 + box.AxisX * c.X + box.AxisY * c.Y + box.AxisZ * c.Z;
    }

    public static float PointBoxSquared(Vector3 p, in WorldShape box) => Vector3.DistanceSquared(p, ClosestOnBox(p, box));

    /// <summary>
    /// The distance from a point moving along the segment to a convex box is convex in the segment
    /// parameter, so a golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBoxSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        const float invPhi = 0.618034f;
        var lo = 0f;
        var hi = 1f;
        var x1 = hi - invPhi * (hi - lo);
        var x2 = lo + invPhi * (hi - lo);
        var f1 = PointBoxSquared(Vector3.Lerp(a, b, x1), box);
        var f2 = PointBoxSquared(Vector3.Lerp(a, b, x2), box);
        for (var i = 0; i < 32 && f1 > 0 && f2 > 0; i++)
        {
            // The minimum lies on the side of the lower probe. The golden ratio lets the surviving
            // probe serve again, so each pass costs one new evaluation: probes start at 0.382 and
            // 0.618, and 0.382 is again 0.618 of the shortened range.
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - invPhi * (hi - lo);
                f1 = PointBoxSquared(Vector3.Lerp(a, b, x1), box);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + invPhi * (hi - lo);
                f2 = PointBoxSquared(Vector3.Lerp(a, b, x2), box);
            }
        }
        // The probes only approach the segment's ends, so both ends are measured too.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(PointBoxSquared(a, box), PointBoxSquared(b, box)));
    }
}

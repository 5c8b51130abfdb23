/*
 * Decides whether two world shapes touch, counting bare contact as overlap. Test sends two boxes
 * to the separating axis test and a box with a round shape to RoundedCoreBox, whichever way round
 * they come. Two round shapes are compared as core segments grown by their radii.
 */
using System.Numerics;

namespace Zavrin.Engine.Physics.Shapes;

/// <summary>Whether two shapes touch or overlap.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxBox(a, b);
        if (a.Kind == ShapeKind.Box)
            return RoundedCoreBox(b, a);
        if (b.Kind == ShapeKind.Box)
            return RoundedCoreBox(a, b);
        // Spheres go through the segment formula as well, which needs their P0 and P1 to coincide.
        // Radii 1 and 0.5 touch when the cores are 1.5 apart, compared as 2.25.
        var r = a.Radius + b.Radius;
        return ShapeDistance.SegmentSegmentSquared(a.P0, a.P1, b.P0, b.P1) <= r * r;
    }

    private static bool RoundedCoreBox(in WorldShape rounded, in WorldShape box)
    {
        var r2 = rounded.Radius * rounded.Radius;
        return rounded.Kind == ShapeKind.Sphere
            ? ShapeDistance.PointBoxSquared(rounded.P0, box) <= r2
            : ShapeDistance.SegmentBoxSquared(rounded.P0, rounded.P1, box) <= r2;
    }

    // Separating axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // Entry i * 3 + j is the cosine between axis i of a and axis j of b, which needs
                // unit axes; the table expresses b in a's frame.
                r[i * 3 + j] = Vector3.Dot(a.BoxAxis(i), b.BoxAxis(j));
                // The epsilon keeps near-parallel edge axes from producing false separations.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        }
        var d = b.P0 - a.P0;
        var t = new Vector3(Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ));
        var ha = a.Half;
        var hb = b.Half;
        // Face axes of a: ra and rb are the half-widths of the boxes projected on the axis.
        // Aligned boxes of half-width 1 part once their centres are more than 2 apart, and one
        // separating axis settles it.
        for (var i = 0; i < 3; i++)
        {
            var ra = ha[i];
            var rb = hb.X * absR[i * 3] + hb.Y * absR[i * 3 + 1] + hb.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb)
                return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ha.X * absR[j] + ha.Y * absR[3 + j] + ha.Z * absR[6 + j];
            var rb = hb[j];
            var tj = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(tj) > ra + rb)
                return false;
        }
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                var rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                // The cross product of axis i of a and axis j of b is not normalized; tl, ra and
                // rb all carry its length, so the comparison still holds.
                var tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb)
                    return false;
            }
        }
        return true;
    }
}

/*
 * Derives six inward-facing planes from the matrix columns once, then tests spheres by signed
 * distance to each.
 */
using System.Numerics;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>The six planes of a view, from a world-to-clip matrix (row vectors, OpenGL depth), for sphere tests.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    public Frustum(in Matrix4x4 m)
    {
        // Clip space keeps x >= -w, so column 4 plus column 1 gives the left plane; subtracting
        // gives x <= w, the right.
        _left = Normalize(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _right = Normalize(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _bottom = Normalize(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _top = Normalize(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        // Adding column 3 relies on OpenGL's z >= -w.
        _near = Normalize(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43);
        _far = Normalize(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>
    /// Conservative: a sphere just outside a corner can still pass all six tests.
    /// </summary>
    public readonly bool IntersectsSphere(Vector3 center, float radius)
        => Side(_left, center, radius) && Side(_right, center, radius) && Side(_bottom, center, radius)
        && Side(_top, center, radius) && Side(_near, center, radius) && Side(_far, center, radius);

    private static bool Side(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    /// <summary>
    /// Unit normals make the plane value a distance, comparable with the radius.
    /// </summary>
    private static Plane Normalize(float a, float b, float c, float d) => Plane.Normalize(new Plane(a, b, c, d));
}

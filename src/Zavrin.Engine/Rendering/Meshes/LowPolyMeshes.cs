using System.Numerics;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>
/// Flat-shaded shapes with few faces for a low-poly look: every triangle has its own vertices and the
/// normal of its face, so neighbouring faces show as separate facets.
/// </summary>
public static class LowPolyMeshes
{
    /// <summary>A cone of diameter 1 and height 1 around Y, its base at -0.5.</summary>
    public static Mesh Cone(int sides = 8)
    {
        var b = new FacetBuilder();
        var apex = new Vector3(0, 0.5f, 0);
        var center = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < sides; i++)
        {
            var a = Rim(i, sides, -0.5f);
            var c = Rim(i + 1, sides, -0.5f);
            b.Triangle(a, c, apex);
            b.Triangle(c, a, center);
        }
        return b.Build("Cone");
    }

    /// <summary>A cylinder of diameter 1 and height 1 around Y.</summary>
    public static Mesh Pillar(int sides = 8)
    {
        var b = new FacetBuilder();
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = Rim(i, sides, -0.5f);
            var a1 = Rim(i + 1, sides, -0.5f);
            var b0 = Rim(i, sides, 0.5f);
            var b1 = Rim(i + 1, sides, 0.5f);
            b.Triangle(a0, a1, b1);
            b.Triangle(a0, b1, b0);
            b.Triangle(b0, b1, top);
            b.Triangle(a1, a0, bottom);
        }
        return b.Build("Pillar");
    }

    /// <summary>A unit box (-0.5 to 0.5) whose upper half rises to a ridge along X at the top: walls below, roof slopes above.</summary>
    public static Mesh Wedge()
    {
        var b = new FacetBuilder();
        var h = 0.5f;
        // The ridge runs along X at y = 0.5, z = 0; the eaves are at y = -0.5.
        var r0 = new Vector3(-h, h, 0);
        var r1 = new Vector3(h, h, 0);
        var f0 = new Vector3(-h, -h, h);
        var f1 = new Vector3(h, -h, h);
        var k0 = new Vector3(-h, -h, -h);
        var k1 = new Vector3(h, -h, -h);
        b.Triangle(f0, f1, r1);
        b.Triangle(f0, r1, r0);
        b.Triangle(k1, k0, r0);
        b.Triangle(k1, r0, r1);
        b.Triangle(k0, f0, r0);
        b.Triangle(f1, k1, r1);
        b.Triangle(f0, k0, k1);
        b.Triangle(f0, k1, f1);
        return b.Build("Wedge");
    }

    /// <summary>A faceted sphere of diameter 1: an icosahedron split once.</summary>
    public static Mesh Blob()
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var b = new FacetBuilder();
        for (var i = 0; i < faces.Length; i += 3)
        {
            var a = Vector3.Normalize(v[faces[i]]);
            var c = Vector3.Normalize(v[faces[i + 1]]);
            var d = Vector3.Normalize(v[faces[i + 2]]);
            var ac = Vector3.Normalize(a + c);
            var cd = Vector3.Normalize(c + d);
            var da = Vector3.Normalize(d + a);
            b.Triangle(a * 0.5f, ac * 0.5f, da * 0.5f);
            b.Triangle(ac * 0.5f, c * 0.5f, cd * 0.5f);
            b.Triangle(da * 0.5f, cd * 0.5f, d * 0.5f);
            b.Triangle(ac * 0.5f, cd * 0.5f, da * 0.5f);
        }
        return b.Build("Blob");
    }

    private static Vector3 Rim(int i, int sides, float y)
    {
        var angle = 2f * MathF.PI * i / sides;
        return new Vector3(0.5f * MathF.Sin(angle), y, 0.5f * MathF.Cos(angle));
    }

    /// <summary>Triangles with their own vertices and face normals, wound counter-clockwise seen from outside.</summary>
    private sealed class FacetBuilder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Vector3.Cross(b - a, c - a);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            _positions.Add(a);
            _positions.Add(b);
            _positions.Add(c);
            _normals.Add(n);
            _normals.Add(n);
            _normals.Add(n);
        }

        public Mesh Build(string name)
        {
            var indices = new int[_positions.Count];
            for (var i = 0; i < indices.Length; i++)
                indices[i] = i;
            return new Mesh(_positions.ToArray(), indices, _normals.ToArray(), name: name);
        }
    }
}

using System.Numerics;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>The built-in shapes.</summary>
public enum PrimitiveType
{
    /// <summary>A unit cube.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 2.</summary>
    Cylinder,
    /// <summary>A capsule of diameter 1 and height 2.</summary>
    Capsule,
    /// <summary>A flat square of side 10 facing up.</summary>
    Plane,
    /// <summary>A square of side 1 facing the viewer.</summary>
    Quad,
    /// <summary>Flat-shaded, eight-sided, diameter 1 and height 1, its apex up.</summary>
    Cone,
    /// <summary>A unit box whose top closes in a ridge along X: a gable roof.</summary>
    Wedge,
    /// <summary>A flat-shaded sphere of diameter 1 with few faces, for low-poly treetops and bushes.</summary>
    Blob,
    /// <summary>A flat-shaded eight-sided cylinder of diameter 1 and height 1.</summary>
    Pillar,
}

/// <summary>
/// Generators for the basic shapes, centred on the origin: a unit cube, a sphere of diameter 1, a cylinder
/// and a capsule of diameter 1 and height 2 along Y, a 10 by 10 plane facing +Y and a unit quad facing +Z.
/// </summary>
public static class PrimitiveMeshes
{
    private static readonly Dictionary<PrimitiveType, Mesh> SharedMeshes = new();

    /// <summary>
    /// One mesh per shape at the default detail, shared by everything drawn with it; round shapes carry a
    /// coarser version that the renderer uses where they cover only a few pixels.
    /// </summary>
    public static Mesh Shared(PrimitiveType type)
    {
        lock (SharedMeshes)
        {
            if (!SharedMeshes.TryGetValue(type, out var mesh))
            {
                mesh = Create(type);
                mesh.LowDetail = type switch
                {
                    PrimitiveType.Sphere => Sphere(segments: 6, rings: 4),
                    PrimitiveType.Cylinder => Cylinder(segments: 6),
                    PrimitiveType.Capsule => Capsule(segments: 6, rings: 4),
                    _ => null,
                };
                SharedMeshes[type] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>The mesh of a built-in shape at its default size.</summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        PrimitiveType.Cone => LowPolyMeshes.Cone(),
        PrimitiveType.Wedge => LowPolyMeshes.Wedge(),
        PrimitiveType.Blob => LowPolyMeshes.Blob(),
        PrimitiveType.Pillar => LowPolyMeshes.Pillar(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>A cube centred on the origin.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Texture "up" is +Y on the sides; the top face's points away (-Z), the bottom's towards +Z.
            var v = n.Y > 0.5f ? -Vector3.UnitZ : n.Y < -0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(v, n);
            b.Quad(n * h, u * h, v * h);
        }
        return b.Build("Cube");
    }

    /// <summary>A sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 10)
    {
        CheckDetail(segments, rings);
        var b = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var n = Around(theta, 2 * MathF.PI * j / segments);
                b.Add(n * radius, n, new Vector2(j / (float)segments, i / (float)rings));
            }
        }
        Grid(b, 0, segments, rings, skipTopRow: true, skipBottomRow: true);
        return b.Build("Sphere");
    }

    /// <summary>A cylinder along Y centred on the origin.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 16)
    {
        CheckDetail(segments, 2);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        for (var j = 0; j <= segments; j++)
        {
            var n = Around(MathF.PI / 2, 2 * MathF.PI * j / segments);
            var u = j / (float)segments;
            b.Add(n * radius + new Vector3(0, h, 0), n, new Vector2(u, 0));
            b.Add(n * radius - new Vector3(0, h, 0), n, new Vector2(u, 1));
        }
        for (var j = 0; j < segments; j++)
        {
            var top = j * 2;
            b.Triangle(top, top + 1, top + 3);
            b.Triangle(top, top + 3, top + 2);
        }
        Cap(b, radius, h, segments, up: true);
        Cap(b, radius, -h, segments, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>A capsule along Y centred on the origin, ends included in its height.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 16, int rings = 10)
    {
        CheckDetail(segments, rings);
        var half = Math.Max(1, rings / 2);
        var b = new MeshBuilder();
        var h = MathF.Max(height * 0.5f - radius, 0f);
        var total = height;
        // Each hemisphere gets half the rings; the equator appears twice, once per hemisphere, forming the body.
        for (var i = 0; i <= half * 2 + 1; i++)
        {
            var top = i <= half;
            var theta = top ? MathF.PI / 2 * i / half : MathF.PI / 2 + MathF.PI / 2 * (i - half - 1) / half;
            var offset = new Vector3(0, top ? h : -h, 0);
            for (var j = 0; j <= segments; j++)
            {
                var n = Around(theta, 2 * MathF.PI * j / segments);
                var p = n * radius + offset;
                b.Add(p, n, new Vector2(j / (float)segments, total > 0 ? 0.5f - p.Y / total : 0.5f));
            }
        }
        Grid(b, 0, segments, half * 2 + 1, skipTopRow: true, skipBottomRow: true);
        return b.Build("Capsule");
    }

    /// <summary>A flat square in the XZ plane facing up.</summary>
    public static Mesh Plane(float size = 10f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.Quad(Vector3.Zero, Vector3.UnitX * h, -Vector3.UnitZ * h);
        return b.Build("Plane");
    }

    /// <summary>A square in the XY plane facing +Z.</summary>
    public static Mesh Quad(float size = 1f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.Quad(Vector3.Zero, Vector3.UnitX * h, Vector3.UnitY * h);
        return b.Build("Quad");
    }

    /// <summary>Unit direction at polar angle theta from +Y and azimuth phi measured from +Z towards +X.</summary>
    private static Vector3 Around(float theta, float phi)
        => new(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));

    // Rows of (segments + 1) vertices from top to bottom; the rows that collapse to a pole skip their empty triangle.
    private static void Grid(MeshBuilder b, int first, int segments, int rows, bool skipTopRow, bool skipBottomRow)
    {
        var stride = segments + 1;
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = first + i * stride + j;
                var below = a + stride;
                if (!(skipTopRow && i == 0))
                    b.Triangle(a, below + 1, a + 1);
                if (!(skipBottomRow && i == rows - 1))
                    b.Triangle(a, below, below + 1);
            }
        }
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var d = Around(MathF.PI / 2, 2 * MathF.PI * j / segments);
            b.Add(d * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f - d.Z * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            var a = center + 1 + j;
            if (up)
                b.Triangle(center, a, a + 1);
            else
                b.Triangle(center, a + 1, a);
        }
    }

    private static void CheckDetail(int segments, int rings)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round shape needs at least 3 segments.");
        if (rings < 2)
            throw new ArgumentOutOfRangeException(nameof(rings), rings, "A round shape needs at least 2 rings.");
    }
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>
/// Triangle geometry on the CPU: positions, unit normals, texture coordinates (origin at the top left of the
/// image), optional vertex colours, and three indices per triangle wound counter-clockwise seen from the
/// front. The arrays are the mesh's own: build a new mesh rather than changing them.
/// </summary>
public sealed class Mesh
{
    /// <summary>A mesh of those vertices and triangles; normals are worked out when not given.</summary>
    public Mesh(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null, string name = "Mesh")
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Triangle index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
        }
        CheckLength(normals, vertices.Length, nameof(normals));
        CheckLength(uvs, vertices.Length, nameof(uvs));
        CheckLength(colors, vertices.Length, nameof(colors));
        Name = name;
        Vertices = vertices;
        Triangles = triangles;
        Normals = normals ?? ComputeNormals(vertices, triangles);
        Uvs = uvs ?? new Vector2[vertices.Length];
        Colors = colors;
        Bounds = ComputeBounds(vertices);
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>Vertex normals, one per vertex.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, one per vertex.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Vertex colours, one per vertex, or null.</summary>
    public Color[]? Colors { get; }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; }

    /// <summary>The number of vertices.</summary>
    public int VertexCount => Vertices.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    /// <summary>A coarser stand-in of the same shape and size for when the mesh covers only a few pixels.</summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>
    /// The radius on screen, in pixels of the window's height, below which <see cref="LowDetail"/> is drawn
    /// instead; a stand-in much cruder than the mesh takes a smaller one.
    /// </summary>
    public float LowDetailPixels { get; set; } = 20f;

    /// <summary>Drawing data derived once per mesh by the window's renderer.</summary>
    internal object? RenderCache { get; set; }

    /// <summary>Area-weighted smooth normals.</summary>
    public static Vector3[] ComputeNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
            return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }

    private static void CheckLength<T>(T[]? array, int count, string name)
    {
        if (array is not null && array.Length != count)
            throw new ArgumentException($"{name} has {array.Length} entries for {count} vertices.", name);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}

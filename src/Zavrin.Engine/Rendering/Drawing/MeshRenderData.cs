using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// A mesh prepared for batching: split into parts small enough for 16-bit indices, with the bounding
/// sphere used for culling. Built once per mesh and kept on it.
/// </summary>
internal sealed class MeshRenderData
{
    private MeshRenderData(MeshPart[] parts, Vector3 center, float radius)
    {
        Parts = parts;
        Center = center;
        Radius = radius;
    }

    public MeshPart[] Parts { get; }

    /// <summary>Bounding sphere in mesh space.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }

    public static MeshRenderData For(Mesh mesh)
    {
        if (mesh.RenderCache is MeshRenderData cached)
            return cached;
        var data = Build(mesh);
        mesh.RenderCache = data;
        return data;
    }

    private static MeshRenderData Build(Mesh mesh)
    {
        var parts = new List<MeshPart>();
        var remap = new Dictionary<int, ushort>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = mesh.Colors is null ? null : new List<Color>();
        var indices = new List<ushort>();
        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (positions.Count + 3 > BatchLimits.MaxVertices || indices.Count + 3 > BatchLimits.MaxIndices)
                Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = triangles[t + k];
                if (!remap.TryGetValue(source, out var local))
                {
                    local = (ushort)positions.Count;
                    remap[source] = local;
                    positions.Add(mesh.Vertices[source]);
                    normals.Add(mesh.Normals[source]);
                    uvs.Add(mesh.Uvs[source]);
                    colors?.Add(mesh.Colors![source]);
                }
                indices.Add(local);
            }
        }
        Flush();
        var bounds = mesh.Bounds;
        return new MeshRenderData(parts.ToArray(), bounds.Center, bounds.Extents.Length());

        void Flush()
        {
            if (indices.Count == 0)
                return;
            parts.Add(new MeshPart(positions.ToArray(), normals.ToArray(), uvs.ToArray(), colors?.ToArray(), indices.ToArray()));
            remap.Clear();
            positions.Clear();
            normals.Clear();
            uvs.Clear();
            colors?.Clear();
            indices.Clear();
        }
    }
}

/// <summary>Vertices and local 16-bit triangle indices of one batchable piece of a mesh.</summary>
internal sealed record MeshPart(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, Color[]? Colors, ushort[] Indices)
{
    public int VertexCount => Positions.Length;

    public int IndexCount => Indices.Length;

    /// <summary>The part's vertices as last lit by the batcher, for a big part that holds still.</summary>
    public LitVertices? Lit { get; set; }
}

internal static class BatchLimits
{
    /// <summary>16-bit indices address this many vertices per draw.</summary>
    public const int MaxVertices = 65535;

    public const int MaxIndices = MaxVertices * 6;
}

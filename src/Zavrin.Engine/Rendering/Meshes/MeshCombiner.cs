using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>
/// Gathers meshes, each placed by a matrix and tinted by a colour, into one vertex-coloured mesh: the
/// placement is baked into the vertices (normals through the inverse transpose, mirrored placements keep
/// their winding) and the tint into the vertex colours.
/// </summary>
public sealed class MeshCombiner
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Vertices gathered so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Triangle indices gathered so far; a mesh added next starts its own at this one.</summary>
    public int IndexCount => _indices.Count;

    /// <summary>Adds a mesh placed by <paramref name="placement"/> and tinted by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = placement.GetDeterminant() < 0;
        var first = _positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Vertices[i], placement));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(mesh.Uvs[i]);
            _colors.Add(mesh.Colors is { } own ? own[i] * tint : tint);
        }
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            _indices.Add(first + t[i]);
            _indices.Add(first + (mirrored ? t[i + 2] : t[i + 1]));
            _indices.Add(first + (mirrored ? t[i + 1] : t[i + 2]));
        }
    }

    /// <summary>The gathered mesh; the combiner can go on gathering afterwards.</summary>
    public Mesh ToMesh(string name) =>
        new(_positions.ToArray(), _indices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), name);
}

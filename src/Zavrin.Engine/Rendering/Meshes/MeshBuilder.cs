using System.Numerics;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>Accumulates vertices and triangles for the primitive generators.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A flat rectangle around <paramref name="center"/> spanned by the half vectors u and v; its front faces u x v.</summary>
    public void Quad(Vector3 center, Vector3 u, Vector3 v)
    {
        var n = Vector3.Normalize(Vector3.Cross(u, v));
        var i = Add(center - u - v, n, new Vector2(0, 1));
        Add(center + u - v, n, new Vector2(1, 1));
        Add(center + u + v, n, new Vector2(1, 0));
        Add(center - u + v, n, new Vector2(0, 0));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    public Mesh Build(string name) => new(_vertices.ToArray(), _triangles.ToArray(), _normals.ToArray(), _uvs.ToArray(), name: name);
}

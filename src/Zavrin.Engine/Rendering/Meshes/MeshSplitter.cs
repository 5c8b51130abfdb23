using System.Numerics;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>
/// Sorts the parts of a mesh into regions, so that they can follow different bones: a pair of trousers into
/// two legs, a shirt into a trunk and two sleeves. A part is a set of triangles joined by shared corners
/// (corners at the same position count as shared, so a flat-shaded box is one part); each part goes whole to
/// the region of its centre, and no triangle is cut.
/// </summary>
public static class MeshSplitter
{
    /// <summary>
    /// One mesh per region (null where no part falls), keeping positions, normals, texture coordinates and
    /// colours. <paramref name="regionOf"/> gives the region, from 0 to <paramref name="regions"/> - 1, of a
    /// part's centre (the middle of its bounding box); other values drop the part.
    /// </summary>
    public static Mesh?[] Split(Mesh mesh, int regions, Func<Vector3, int> regionOf)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(regions, 1);
        var remaps = new Dictionary<int, int>[regions];
        var triangles = new List<int>[regions];
        for (var r = 0; r < regions; r++)
        {
            remaps[r] = new Dictionary<int, int>();
            triangles[r] = new List<int>();
        }
        var t = mesh.Triangles;
        var partRegions = PartRegions(mesh, regionOf);
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var region = partRegions[t[i]];
            if (region < 0 || region >= regions)
                continue;
            for (var k = 0; k < 3; k++)
            {
                var source = t[i + k];
                if (!remaps[region].TryGetValue(source, out var index))
                    remaps[region][source] = index = remaps[region].Count;
                triangles[region].Add(index);
            }
        }
        var pieces = new Mesh?[regions];
        for (var r = 0; r < regions; r++)
        {
            if (triangles[r].Count == 0)
                continue;
            var count = remaps[r].Count;
            var positions = new Vector3[count];
            var normals = new Vector3[count];
            var uvs = new Vector2[count];
            var colors = mesh.Colors is null ? null : new Core.Color[count];
            foreach (var (source, index) in remaps[r])
            {
                positions[index] = mesh.Vertices[source];
                normals[index] = mesh.Normals[source];
                uvs[index] = mesh.Uvs[source];
                if (colors is not null)
                    colors[index] = mesh.Colors![source];
            }
            pieces[r] = new Mesh(positions, triangles[r].ToArray(), normals, uvs, colors, $"{mesh.Name} [{r}]");
        }
        return pieces;
    }

    /// <summary>The region of each vertex's part.</summary>
    private static int[] PartRegions(Mesh mesh, Func<Vector3, int> regionOf)
    {
        var vertices = mesh.Vertices;
        var parent = new int[vertices.Length];
        for (var i = 0; i < parent.Length; i++)
            parent[i] = i;
        var byPosition = new Dictionary<Vector3, int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            if (byPosition.TryGetValue(vertices[i], out var same))
                Union(parent, i, same);
            else
                byPosition[vertices[i]] = i;
        }
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            Union(parent, t[i], t[i + 1]);
            Union(parent, t[i], t[i + 2]);
        }
        var min = new Dictionary<int, Vector3>();
        var max = new Dictionary<int, Vector3>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var root = Find(parent, i);
            min[root] = min.TryGetValue(root, out var low) ? Vector3.Min(low, vertices[i]) : vertices[i];
            max[root] = max.TryGetValue(root, out var high) ? Vector3.Max(high, vertices[i]) : vertices[i];
        }
        var regions = new Dictionary<int, int>();
        foreach (var (root, low) in min)
            regions[root] = regionOf((low + max[root]) * 0.5f);
        var result = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            result[i] = regions[Find(parent, i)];
        return result;
    }

    private static int Find(int[] parent, int i)
    {
        while (parent[i] != i)
        {
            parent[i] = parent[parent[i]];
            i = parent[i];
        }
        return i;
    }

    private static void Union(int[] parent, int a, int b)
    {
        var ra = Find(parent, a);
        var rb = Find(parent, b);
        if (ra != rb)
            parent[ra] = rb;
    }
}

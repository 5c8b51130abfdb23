/*
 * Turns OBJ text into a single Mesh in one pass over its lines. Load decodes the bytes as UTF-8
 * and hands them to Parse, which gathers positions, texture coordinates and normals in file order
 * and resolves face corners against them through Corner and Index. Since a Mesh has one index per
 * vertex while OBJ has up to three, each distinct combination becomes one output vertex. Malformed
 * numbers, indices and faces throw a FormatException that gives the line.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>
/// Reads Wavefront OBJ text: positions (v), texture coordinates (vt), normals (vn) and faces (f) with any of the
/// v, v/vt, v//vn and v/vt/vn forms, negative (relative) indices and polygons (split into a fan). Groups,
/// objects, smoothing and materials are ignored; all faces form one mesh. Missing normals are computed.
/// </summary>
public static class ObjLoader
{
    /// <summary>Reads a Wavefront OBJ file.</summary>
    public static Mesh Load(ReadOnlySpan<byte> data, string name = "Mesh") => Parse(Encoding.UTF8.GetString(data), name);

    /// <summary>Reads Wavefront OBJ text.</summary>
    public static Mesh Parse(string text, string name = "Mesh")
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var normals = new List<Vector3>();
        // These three lists grow in step, one entry per distinct corner, whereas the lists above
        // follow the file's own numbering. A position that no face uses never reaches the mesh.
        var vertices = new List<Vector3>();
        var vertexUvs = new List<Vector2>();
        var vertexNormals = new List<Vector3>();
        var triangles = new List<int>();
        // Maps zero-based (position, uv, normal), with -1 for an absent part, to the output
        // vertex. A cube with 8 positions and 6 face normals thus yields 24 vertices, which keeps
        // its edges sharp.
        var corners = new Dictionary<(int, int, int), int>();
        var anyMissingNormal = false;
        var face = new List<int>();

        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            // Counted before blank lines are skipped, so that error messages match the text.
            lineNumber++;
            var line = rawLine.AsSpan().Trim();
            var comment = line.IndexOf('#');
            if (comment >= 0)
                line = line[..comment].TrimEnd();
            if (line.IsEmpty)
                continue;
            var parts = line.ToString().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Keywords are case-sensitive, and a line with an unlisted one is skipped without
            // error.
            switch (parts[0])
            {
                case "v":
                    positions.Add(new Vector3(Number(parts, 1, lineNumber), Number(parts, 2, lineNumber), Number(parts, 3, lineNumber)));
                    break;
                case "vt":
                    // OBJ counts v from the bottom of the image; meshes count it from the top.
                    uvs.Add(new Vector2(Number(parts, 1, lineNumber), 1f - (parts.Length > 2 ? Number(parts, 2, lineNumber) : 0f)));
                    break;
                case "vn":
                    var n = new Vector3(Number(parts, 1, lineNumber), Number(parts, 2, lineNumber), Number(parts, 3, lineNumber));
                    normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                    break;
                case "f":
                    if (parts.Length < 4)
                        throw new FormatException($"Line {lineNumber}: a face needs at least three corners.");
                    face.Clear();
                    for (var i = 1; i < parts.Length; i++)
                    {
                        // The counts are those reached at this line, so a face can only use
                        // elements defined above it, and negative indices count back from here.
                        var key = Corner(parts[i], positions.Count, uvs.Count, normals.Count, lineNumber);
                        if (!corners.TryGetValue(key, out var index))
                        {
                            index = vertices.Count;
                            corners[key] = index;
                            vertices.Add(positions[key.Item1]);
                            vertexUvs.Add(key.Item2 >= 0 ? uvs[key.Item2] : Vector2.Zero);
                            vertexNormals.Add(key.Item3 >= 0 ? normals[key.Item3] : Vector3.Zero);
                            anyMissingNormal |= key.Item3 < 0;
                        }
                        face.Add(index);
                    }
                    // Corners 0 to 4 give (0,1,2), (0,2,3) and (0,3,4): the winding is kept, and
                    // the shape is right for convex polygons.
                    for (var i = 1; i + 1 < face.Count; i++)
                    {
                        triangles.Add(face[0]);
                        triangles.Add(face[i]);
                        triangles.Add(face[i + 1]);
                    }
                    break;
            }
        }
        var vertexArray = vertices.ToArray();
        var triangleArray = triangles.ToArray();
        // A single corner without a normal has them all recomputed, the file's own included, so
        // the zero placeholders never reach the mesh.
        var normalArray = anyMissingNormal ? Mesh.ComputeNormals(vertexArray, triangleArray) : vertexNormals.ToArray();
        return new Mesh(vertexArray, triangleArray, normalArray, vertexUvs.ToArray(), name: name);
    }

    private static (int, int, int) Corner(string token, int positionCount, int uvCount, int normalCount, int line)
    {
        var fields = token.Split('/');
        if (fields.Length > 3 || fields[0].Length == 0)
            throw new FormatException($"Line {line}: '{token}' is not a face corner.");
        var position = Index(fields[0], positionCount, line);
        // An empty field counts as absent, so "3//5" gives (2, -1, 4).
        var uv = fields.Length > 1 && fields[1].Length > 0 ? Index(fields[1], uvCount, line) : -1;
        var normal = fields.Length > 2 && fields[2].Length > 0 ? Index(fields[2], normalCount, line) : -1;
        return (position, uv, normal);
    }

    // OBJ indices start at 1; negative ones count back from the latest element.
    private static int Index(string field, int count, int line)
    {
        if (!int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value == 0)
            throw new FormatException($"Line {line}: '{field}' is not an index.");
        // With 8 elements, 1 becomes 0, -1 becomes 7 and -8 becomes 0, while 9 and -9 fall outside
        // and throw.
        var index = value > 0 ? value - 1 : count + value;
        if (index < 0 || index >= count)
            throw new FormatException($"Line {line}: index {value} refers to nothing (only {count} defined so far).");
        return index;
    }

    /// <summary>
    /// Field 0 is the keyword, so values start at 1. The invariant culture reads "0.5" alike where
    /// the system's decimal sign is a comma.
    /// </summary>
    private static float Number(string[] parts, int i, int line)
    {
        if (i >= parts.Length || !float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"Line {line}: expected a number at field {i}.");
        return value;
    }
}

/*
 * Builds one triangle mesh from a figure's pieces and writes it as OBJ text. Build passes each
 * piece to Add, which appends a unit shape around the origin through Box, Cylinder or Sphere and
 * then moves only the newly added vertices into place. Positions, Normals and Uvs run in parallel,
 * one entry per vertex, and Triangles holds three indices into them per triangle. Triangles wind
 * counter-clockwise seen from outside; the rasterizer relies on that to drop back faces.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zavrin.ContentBuilding.Figures;

/// <summary>The triangles of a figure's pieces in one list, with normals and texture coordinates (v from the top).</summary>
internal sealed class FigureMesh
{
    /// <summary>
    /// The v at which the texture changes from pattern to accent; it must agree with the row where
    /// FigureTexture.Pixels switches colour.
    /// </summary>
    private const float PatternRows = 0.5f;

    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<int> Triangles { get; } = new();

    public static FigureMesh Build(IEnumerable<FigurePiece> pieces)
    {
        var mesh = new FigureMesh();
        foreach (var piece in pieces)
            mesh.Add(piece);
        return mesh;
    }

    /// <summary>Wavefront OBJ text with positions, texture coordinates (v from the bottom) and normals.</summary>
    public string ToObj()
    {
        var text = new StringBuilder("# generated figure\n");
        var c = CultureInfo.InvariantCulture;
        // Four decimals in the invariant culture, since a decimal comma would break the OBJ
        // numbers.
        foreach (var p in Positions)
            text.Append(c, $"v {p.X:0.####} {p.Y:0.####} {p.Z:0.####}\n");
        foreach (var uv in Uvs)
            text.Append(c, $"vt {uv.X:0.####} {1 - uv.Y:0.####}\n");
        foreach (var n in Normals)
            text.Append(c, $"vn {n.X:0.###} {n.Y:0.###} {n.Z:0.###}\n");
        for (var i = 0; i < Triangles.Count; i += 3)
        {
            // OBJ counts from 1, and one number serves position, texture coordinate and normal
            // because the three lists are parallel.
            var a = Triangles[i] + 1;
            var b = Triangles[i + 1] + 1;
            var d = Triangles[i + 2] + 1;
            text.Append(c, $"f {a}/{a}/{a} {b}/{b}/{b} {d}/{d}/{d}\n");
        }
        return text.ToString();
    }

    private void Add(FigurePiece piece)
    {
        var scale = Vec(piece.Scale, Vector3.One);
        // The array is in X, Y, Z order, while the call takes yaw (Y) first, then pitch (X) and
        // roll (Z).
        var rotation = Quaternion.CreateFromYawPitchRoll(
            Deg(piece.Rotation, 1), Deg(piece.Rotation, 0), Deg(piece.Rotation, 2));
        var position = Vec(piece.Position, Vector3.Zero);
        // With row vectors the leftmost matrix acts first: scale in the piece's own axes, then
        // turn, then move. Another order would skew turned pieces or shift their centres.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var segments = Math.Clamp(piece.Segments, 3, 32);
        // Marks where this piece starts, so that the steps after the switch leave earlier pieces
        // untouched.
        var first = Positions.Count;
        var firstTriangle = Triangles.Count;
        switch (piece.Shape)
        {
            case "box": Box(); break;
            case "cylinder": Cylinder(piece.Taper, segments, !piece.Open); break;
            // The tip keeps a radius of 0.01 (0.5 × 0.02), which Cap finds too small to close, so
            // a cone gets only its base.
            case "cone": Cylinder(0.02f, segments, !piece.Open); break;
            // Rings follow the segments: 10 segments give a sphere 5 rings and a dome 2.
            case "sphere": Sphere(segments, Math.Max(3, segments / 2), 0f); break;
            case "dome": Sphere(segments, Math.Max(2, segments / 4), 0.5f); break;
            case "disc": Cylinder(1f, segments, true, height: 0.02f); break;
            default: throw new InvalidDataException($"A figure piece has an unknown shape '{piece.Shape}'.");
        }
        // The unit piece's texture rows map to the pattern half or to the accent half of the texture.
        var top = piece.Accent ? PatternRows + 0.02f : 0.02f;
        // Normals need the inverse transpose to stay perpendicular under uneven scale. A flat
        // scale (0 on an axis) has no inverse, and the normals are then left as the unit shape had
        // them.
        var inverse = Matrix4x4.Transpose(Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity);
        for (var i = first; i < Positions.Count; i++)
        {
            Positions[i] = Vector3.Transform(Positions[i], world);
            var n = Vector3.TransformNormal(Normals[i], inverse);
            Normals[i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            // Squeezes v from 0..1 into 0.02..0.48 for the pattern or 0.52..0.98 for the accent;
            // the 0.02 margin keeps samples from crossing into the other half.
            Uvs[i] = new Vector2(Uvs[i].X, top + Uvs[i].Y * (PatternRows - 0.04f));
        }
        // A mirroring scale turns triangles inside out; put their winding back.
        if (scale.X * scale.Y * scale.Z < 0)
        {
            // An odd number of negative axes mirrors: (-1, 1, 1) swaps two corners of each
            // triangle, while (-1, -1, 1) is only a half turn and is left alone.
            for (var t = firstTriangle; t < Triangles.Count; t += 3)
                (Triangles[t + 1], Triangles[t + 2]) = (Triangles[t + 2], Triangles[t + 1]);
        }
    }

    /// <summary>
    /// Adds to the three lists together, which keeps them parallel, and returns the index for Tri.
    /// </summary>
    private int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        Positions.Add(p);
        Normals.Add(n);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    private void Box()
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Y × n would be zero on the top and bottom faces, so these take X instead. In both
            // cases u × v = n, which makes a, b, d, e run counter-clockwise from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // Each face has four corners of its own, so normals are not shared across edges and
            // the box shades flat.
            var a = Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
            var b = Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
            var d = Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
            var e = Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
            Tri(a, b, d);
            Tri(a, d, e);
        }
    }

    private void Cylinder(float taper, int segments, bool caps, float height = 1f)
    {
        var half = height / 2;
        var rTop = 0.5f * taper;
        const float rBottom = 0.5f;
        // Tilts the side normals to match the taper: with taper 0.5 and height 1 the slope is
        // 0.25, so they point slightly up; a taper above 1 points them down.
        var slope = (rBottom - rTop) / height;
        // One column more than segments: the last repeats the first position with u = 1, so the
        // texture does not run backwards across the seam.
        var ring = new int[segments + 1, 2];
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var (s, c) = MathF.SinCos(angle);
            var normal = Vector3.Normalize(new Vector3(s, slope, c));
            ring[i, 0] = Vertex(new Vector3(s * rBottom, -half, c * rBottom), normal, new Vector2(i / (float)segments, 1));
            ring[i, 1] = Vertex(new Vector3(s * rTop, half, c * rTop), normal, new Vector2(i / (float)segments, 0));
        }
        for (var i = 0; i < segments; i++)
        {
            Tri(ring[i, 0], ring[i + 1, 0], ring[i + 1, 1]);
            Tri(ring[i, 0], ring[i + 1, 1], ring[i, 1]);
        }
        if (!caps)
            return;
        Cap(half, rTop, Vector3.UnitY, segments);
        Cap(-half, rBottom, -Vector3.UnitY, segments);
    }

    private void Cap(float y, float radius, Vector3 normal, int segments)
    {
        if (radius < 0.02f)
            return;
        // The cap has its own rim vertices because its normal differs from the side's; the texture
        // is laid on flat, as a circle about its middle.
        var centre = Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var rim = new int[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / segments);
            rim[i] = Vertex(new Vector3(s * radius, y, c * radius), normal, new Vector2(0.5f + s * 0.5f, 0.5f + c * 0.5f));
        }
        for (var i = 0; i < segments; i++)
        {
            // The rim runs from +Z towards +X, which is counter-clockwise from above, so a cap
            // facing down needs the opposite order.
            if (normal.Y > 0)
                Tri(centre, rim[i], rim[i + 1]);
            else
                Tri(centre, rim[i + 1], rim[i]);
        }
    }

    /// <summary>A unit-diameter sphere, or its upper part from <paramref name="from"/> (0 whole, 0.5 the upper half) of the latitude range.</summary>
    private void Sphere(int segments, int rings, float from)
    {
        var grid = new int[rings + 1, segments + 1];
        for (var r = 0; r <= rings; r++)
        {
            // Ring 0 is the lowest and the last ring is the top pole. A dome (from 0.5) with 2
            // rings has heights 0, 0.354 and 0.5, so its flat base, not its middle, lies at the
            // piece's position.
            var lat = MathF.PI * (from + (1 - from) * r / rings);
            var y = MathF.Cos(MathF.PI - lat);
            var radius = MathF.Sin(lat);
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(MathF.Tau * i / segments);
                var n = new Vector3(s * radius, y, c * radius);
                grid[r, i] = Vertex(n * 0.5f, n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY, new Vector2(i / (float)segments, 1 - r / (float)rings));
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var i = 0; i < segments; i++)
            {
                Tri(grid[r, i], grid[r, i + 1], grid[r + 1, i + 1]);
                Tri(grid[r, i], grid[r + 1, i + 1], grid[r + 1, i]);
            }
        }
        // Closes the cut at the lowest ring, for a dome a disc of radius 0.5 at height 0; a whole
        // sphere has no cut.
        if (from > 0)
            Cap(MathF.Cos(MathF.PI - MathF.PI * from) * 0.5f, MathF.Sin(MathF.PI * from) * 0.5f, -Vector3.UnitY, segments);
    }

    /// <summary>
    /// Anything but exactly three values counts as absent.
    /// </summary>
    private static Vector3 Vec(float[]? values, Vector3 fallback) => values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : fallback;

    private static float Deg(float[]? values, int i) => values is { Length: 3 } ? values[i] * MathF.PI / 180f : 0f;
}

/*
 * Renders a mesh in software to RGBA bytes, four per pixel, top row first. Render turns the
 * points, picks the window and maps it to pixels, then sends triangles through Fill, which calls
 * back for each covered pixel with its weights. The callbacks share one depth buffer, where a
 * larger z is nearer the viewer. Occluders go first and write depth only, the mesh follows with
 * colour, and Outline runs last because it reads the finished alpha.
 */
using System.Numerics;

namespace Zavrin.ContentBuilding.Figures;

/// <summary>Draws a figure mesh into a square picture: an orthographic front view turned by yaw and pitch, depth-tested, lit from the upper left, on a transparent background.</summary>
internal static class FigureRasterizer
{
    /// <summary>
    /// Fixed relative to the viewer: normals are turned before they are lit, so the light does not
    /// turn with the figure.
    /// </summary>
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.4f, 0.7f, 0.6f));

    public static byte[] Render(FigureMesh mesh, FigureMesh? occluders, byte[] texture, int size, float yawDegrees, float pitchDegrees, FigureView? view)
    {
        // Yaw acts first, then pitch, so the tilt is about the picture's horizontal axis whatever
        // the yaw.
        var turn = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateRotationX(pitchDegrees * MathF.PI / 180f);
        var points = mesh.Positions.Select(p => Vector3.Transform(p, turn)).ToArray();
        var normals = mesh.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, turn))).ToArray();
        // The window is measured in turned coordinates, and occluders do not widen the automatic
        // frame.
        var (cx, cy, side) = view is null ? Frame(points) : (view.X, view.Y, view.Size);
        var pixels = new byte[size * size * 4];
        var depth = new float[size * size];
        Array.Fill(depth, float.NegativeInfinity);
        var scale = size / side;
        // Puts the window's centre mid-picture and flips Y. With centre (0, 1.6), side 0.8 and
        // size 128 the scale is 160, so (0.2, 1.6) lands on (96, 64).
        Vector2 Screen(Vector3 p) => new((p.X - cx) * scale + size / 2f, (cy - p.Y) * scale + size / 2f);

        // Depth without colour: mesh parts behind an occluder fail the later depth test, and those
        // pixels stay transparent. This has to come before the mesh is drawn.
        if (occluders is not null)
        {
            var hidden = occluders.Positions.Select(p => Vector3.Transform(p, turn)).ToArray();
            for (var t = 0; t < occluders.Triangles.Count; t += 3)
            {
                var (ia, ib, ic) = (occluders.Triangles[t], occluders.Triangles[t + 1], occluders.Triangles[t + 2]);
                Fill(Screen(hidden[ia]), Screen(hidden[ib]), Screen(hidden[ic]), size, (index, w0, w1, w2) =>
                {
                    var z = w0 * hidden[ia].Z + w1 * hidden[ib].Z + w2 * hidden[ic].Z;
                    if (z > depth[index])
                        depth[index] = z;
                });
            }
        }
        var tris = mesh.Triangles;
        for (var t = 0; t < tris.Count; t += 3)
        {
            int ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
            Fill(Screen(points[ia]), Screen(points[ib]), Screen(points[ic]), size, (index, w0, w1, w2) =>
            {
                // Plain weights are exact for depth and texture because the view has no
                // perspective.
                var z = w0 * points[ia].Z + w1 * points[ib].Z + w2 * points[ic].Z;
                if (z <= depth[index])
                    return;
                depth[index] = z;
                var uv = w0 * mesh.Uvs[ia] + w1 * mesh.Uvs[ib] + w2 * mesh.Uvs[ic];
                var n = Vector3.Normalize(w0 * normals[ia] + w1 * normals[ib] + w2 * normals[ic]);
                // Ranges from 0.55 facing away to 1.1 facing the light: a channel of 200 becomes
                // 110 to 220, and 255 is capped by Shade.
                var light = 0.55f + 0.55f * MathF.Max(0, Vector3.Dot(n, TowardsLight));
                var color = FigureTexture.Sample(texture, uv.X, uv.Y);
                pixels[index * 4] = Shade(color.R, light);
                pixels[index * 4 + 1] = Shade(color.G, light);
                pixels[index * 4 + 2] = Shade(color.B, light);
                pixels[index * 4 + 3] = 255;
            });
        }
        Outline(pixels, size);
        return pixels;
    }

    /// <summary>Calls the action for each pixel a front-facing triangle covers, with the pixel's barycentric weights.</summary>
    private static void Fill(Vector2 a, Vector2 b, Vector2 c, int size, Action<int, float, float, float> pixel)
    {
        // Twice the signed area. A front face such as (0,0), (10,0), (0,-10) gives -100; back
        // faces and slivers near zero are skipped, which also keeps the divisions below from
        // dividing by zero.
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Screen Y runs down, so a front face (counter-clockwise seen from +Z) has a negative area here.
        if (area >= -1e-6f)
            return;
        // Clipping the bounding box to the picture keeps the index inside the buffers; a triangle
        // wholly outside gives an empty loop.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Edge has the sign of the area for points inside, so the negative signs cancel
                // and the weights are positive. Each weight belongs to the corner opposite its
                // edge: b–c gives a's.
                var w0 = Edge(b, c, p) / area;
                var w1 = Edge(c, a, p) / area;
                var w2 = 1 - w0 - w1;
                if (w0 >= 0 && w1 >= 0 && w2 >= 0)
                    pixel(y * size + x, w0, w1, w2);
            }
        }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static byte Shade(byte channel, float light) => (byte)Math.Clamp(channel * light, 0, 255);

    /// <summary>Centre and side of a square around the points with a margin.</summary>
    private static (float, float, float) Frame(Vector3[] points)
    {
        // Min and Max throw on an empty array, so no points gives a unit window.
        if (points.Length == 0)
            return (0, 0, 1);
        var minX = points.Min(p => p.X);
        var maxX = points.Max(p => p.X);
        var minY = points.Min(p => p.Y);
        var maxY = points.Max(p => p.Y);
        // The longer extent plus 15 percent, centred: a 2 by 1 figure gets a side of 2.301. The
        // small constant keeps the side above zero when the points coincide.
        return ((minX + maxX) / 2, (minY + maxY) / 2, MathF.Max(maxX - minX, maxY - minY) * 1.15f + 1e-3f);
    }

    /// <summary>A dark one-pixel outline around the figure, so that pale items read on pale cards.</summary>
    private static void Outline(byte[] pixels, int size)
    {
        // A snapshot taken before drawing; testing the live pixels would let the outline count as
        // figure and spread.
        var filled = new bool[size * size];
        for (var i = 0; i < filled.Length; i++)
            filled[i] = pixels[i * 4 + 3] != 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                if (filled[y * size + x])
                    continue;
                // Only the four direct neighbours count, and the checks on x and y keep the lookup
                // from wrapping to another row or leaving the array.
                var edge = (x > 0 && filled[y * size + x - 1]) || (x < size - 1 && filled[y * size + x + 1])
                    || (y > 0 && filled[(y - 1) * size + x]) || (y < size - 1 && filled[(y + 1) * size + x]);
                if (!edge)
                    continue;
                var i = (y * size + x) * 4;
                pixels[i] = 40;
                pixels[i + 1] = 36;
                pixels[i + 2] = 48;
                pixels[i + 3] = 200;
            }
        }
    }
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.UI.Images;

/// <summary>
/// Paints anti-aliased shapes into a texture's pixels, blending over what is there (source over).
/// Each shape is a signed distance (negative inside) turned into coverage, so edges stay smooth at any
/// size. Coordinates are texture pixels, top-left origin; call <see cref="Texture2D.Apply()"/> when done.
/// </summary>
public sealed class ShapePainter(Texture2D texture)
{
    /// <summary>The texture painted into.</summary>
    public Texture2D Texture { get; } = texture;

    /// <summary>Fills a rectangle with rounded corners.</summary>
    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var center = rect.Center;
        var half = rect.Size / 2;
        Fill(Bounds(rect, 1), color, p => RoundedBox(p - center, half, radius));
    }

    /// <summary>A rounded rectangle whose alpha falls off smoothly over <paramref name="blur"/> pixels around its edge: a soft shadow.</summary>
    public void SoftRoundedRect(RectF rect, float radius, float blur, Color color)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var center = rect.Center;
        var half = rect.Size / 2;
        blur = MathF.Max(blur, 1);
        Fill(Bounds(rect, blur), color, p =>
        {
            // Map the distance so coverage runs from 1 (blur/2 inside) to 0 (blur/2 outside), eased.
            var t = Math.Clamp(0.5f - RoundedBox(p - center, half, radius) / blur, 0, 1);
            return 0.5f - t * t * (3 - 2 * t);
        });
    }

    /// <summary>Fills a circle.</summary>
    public void FillCircle(Vector2 center, float radius, Color color) =>
        Fill(Bounds(new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), 1), color, p => Vector2.Distance(p, center) - radius);

    /// <summary>Paints a ring of that thickness inside the radius.</summary>
    public void FillRing(Vector2 center, float radius, float thickness, Color color) =>
        Fill(Bounds(new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), 1), color,
            p => MathF.Abs(Vector2.Distance(p, center) - (radius - thickness / 2)) - thickness / 2);

    /// <summary>A line with round ends.</summary>
    public void FillCapsule(Vector2 from, Vector2 to, float radius, Color color)
    {
        var min = Vector2.Min(from, to) - new Vector2(radius);
        var max = Vector2.Max(from, to) + new Vector2(radius);
        Fill(Bounds(RectF.FromMinMax(min, max), 1), color, p =>
        {
            var pa = p - from;
            var ba = to - from;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
            return (pa - ba * h).Length() - radius;
        });
    }

    /// <summary>Any simple polygon, its corners in order.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
            return;
        var copy = points.ToArray();
        var min = copy[0];
        var max = copy[0];
        foreach (var p in copy)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Fill(Bounds(RectF.FromMinMax(min, max), 1), color, p => Polygon(p, copy));
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public void FillStar(Vector2 center, float outer, float inner, int points, Color color)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = MathF.PI * i / points - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        FillPolygon(corners, color);
    }

    /// <summary>Clears a shape back to transparent (for holes and cut-outs).</summary>
    public void EraseCircle(Vector2 center, float radius)
    {
        var bounds = Bounds(new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), 1);
        var pixels = Texture.Pixels;
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                var coverage = Math.Clamp(0.5f - (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center) - radius), 0, 1);
                if (coverage <= 0)
                    continue;
                var i = (y * Texture.Width + x) * 4 + 3;
                pixels[i] = (byte)(pixels[i] * (1 - coverage));
            }
        }
    }

    private readonly record struct PixelBounds(int X0, int Y0, int X1, int Y1);

    private PixelBounds Bounds(RectF rect, float margin) => new(
        Math.Max(0, (int)MathF.Floor(rect.X - margin)),
        Math.Max(0, (int)MathF.Floor(rect.Y - margin)),
        Math.Min(Texture.Width, (int)MathF.Ceiling(rect.XMax + margin)),
        Math.Min(Texture.Height, (int)MathF.Ceiling(rect.YMax + margin)));

    private void Fill(PixelBounds bounds, Color color, Func<Vector2, float> distance)
    {
        var pixels = Texture.Pixels;
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
                if (coverage > 0)
                    Blend(pixels, (y * Texture.Width + x) * 4, color, coverage);
            }
        }
    }

    private static void Blend(Span<byte> pixels, int i, Color color, float coverage)
    {
        var srcA = color.A * coverage;
        var dstA = pixels[i + 3] / 255f;
        var outA = srcA + dstA * (1 - srcA);
        if (outA <= 0)
            return;
        pixels[i] = Mix(color.R, pixels[i], srcA, dstA, outA);
        pixels[i + 1] = Mix(color.G, pixels[i + 1], srcA, dstA, outA);
        pixels[i + 2] = Mix(color.B, pixels[i + 2], srcA, dstA, outA);
        pixels[i + 3] = Texture2D.ToByte(outA);
    }

    private static byte Mix(float src, byte dst, float srcA, float dstA, float outA) =>
        Texture2D.ToByte((src * srcA + dst / 255f * dstA * (1 - srcA)) / outA);

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    // Signed distance to a simple polygon: nearest edge, sign by the even-odd crossing rule.
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-6f), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }
}

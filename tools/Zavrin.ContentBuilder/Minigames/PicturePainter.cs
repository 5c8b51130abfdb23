/*
 * Draws simple shapes into a canvas pixel by pixel, for the picture generators to layer into a
 * scene. Ellipse, RoundBox, Gradient and Polygon do the blending themselves, and the other shapes
 * are built from them: a disc is an ellipse, a star a polygon, a line a row of discs. The canvas
 * is the only state, so the order of calls decides what lies on top, and Png belongs after the
 * last of them. Shapes aren't cut to the canvas here; pixels beyond its edge are passed to Blend
 * as well.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>Soft-edged shapes for the minigames' pictures: discs, ellipses, rounded boxes, bands and stars.</summary>
internal sealed class PicturePainter(PictureCanvas canvas)
{
    /// <summary>
    /// Open to callers because text is drawn on the canvas directly.
    /// </summary>
    public PictureCanvas Canvas => canvas;

    public int Width => canvas.Width;

    public int Height => canvas.Height;

    public byte[] Png() => PngWriter.Encode(canvas.Width, canvas.Height, canvas.Pixels);

    /// <summary>A filled ellipse with a one-pixel soft edge.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Rgba color)
    {
        for (var y = (int)(cy - ry - 1); y <= (int)(cy + ry + 1); y++)
        {
            for (var x = (int)(cx - rx - 1); x <= (int)(cx + rx + 1); x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Turns the relative distance into an approximate pixel distance from the rim and
                // uses it as coverage. For a radius of 10, a pixel centre 9.5 away gives (1 -
                // 0.95) * 10 = 0.5, so half the alpha. A zero radius draws nothing.
                var edge = Math.Clamp((1 - d) * MathF.Min(rx, ry), 0, 1);
                if (edge > 0)
                    canvas.Blend(x, y, color with { A = (byte)(color.A * edge) });
            }
        }
    }

    public void Disc(float cx, float cy, float r, Rgba color) => Ellipse(cx, cy, r, r, color);

    /// <summary>A box with rounded corners of radius <paramref name="r"/>.</summary>
    public void RoundBox(float x0, float y0, float w, float h, float r, Rgba color)
    {
        // A radius beyond half the shorter side is cut to that half, which gives a pill shape.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        for (var y = (int)y0; y < (int)(y0 + h); y++)
        {
            for (var x = (int)x0; x < (int)(x0 + w); x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // How far the pixel lies outside the inner box that holds the corner centres; it
                // is 0 between them. In a corner both parts count, so the distance runs in a
                // circle, and with r = 4 a pixel exactly 4 from the corner's centre gets half the
                // alpha.
                var qx = MathF.Max(MathF.Max(x0 + r - px, px - (x0 + w - r)), 0);
                var qy = MathF.Max(MathF.Max(y0 + r - py, py - (y0 + h - r)), 0);
                var d = MathF.Sqrt(qx * qx + qy * qy) - r;
                var edge = Math.Clamp(-d + 0.5f, 0, 1);
                if (edge > 0)
                    canvas.Blend(x, y, color with { A = (byte)(color.A * edge) });
            }
        }
    }

    /// <summary>A vertical blend from <paramref name="top"/> to <paramref name="bottom"/> over rows y0 to y1.</summary>
    public void Gradient(int y0, int y1, Rgba top, Rgba bottom)
    {
        for (var y = y0; y < y1; y++)
        {
            // Dividing by the row count less one makes the first row exactly top and the last
            // exactly bottom; the Max avoids dividing by zero for a single row.
            var t = (y - y0) / (float)Math.Max(1, y1 - y0 - 1);
            var c = Mix(top, bottom, t);
            for (var x = 0; x < canvas.Width; x++)
                canvas.Blend(x, y, c);
        }
    }

    /// <summary>A five-pointed star.</summary>
    public void Star(float cx, float cy, float r, Rgba color)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and goes round in steps of 36 degrees, with tips at r and notches
            // at 0.45 of r in turn.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = (cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        Polygon(points, color);
    }

    /// <summary>A filled polygon (even-odd rule).</summary>
    public void Polygon((float X, float Y)[] points, Rgba color)
    {
        // Min throws on an empty array, so at least one point is needed.
        var minY = (int)points.Min(p => p.Y);
        var maxY = (int)points.Max(p => p.Y) + 1;
        var minX = (int)points.Min(p => p.X);
        var maxX = (int)points.Max(p => p.X) + 1;
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var inside = false;
                for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
                {
                    // Counts the edges to the right of the pixel's centre; an odd count means
                    // inside. An edge counts only if its ends lie on different sides of the row,
                    // so a level edge is skipped and the division never meets a zero. Pixels are
                    // either in or out, without a soft edge.
                    if ((points[i].Y > py) != (points[j].Y > py)
                        && px < (points[j].X - points[i].X) * (py - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                        inside = !inside;
                }
                if (inside)
                    canvas.Blend(x, y, color);
            }
        }
    }

    /// <summary>A thick straight line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Rgba color)
    {
        // Places discs about a pixel apart: from (0, 0) to (3, 4) there are 5 steps and 6 discs.
        // They overlap, so a translucent colour would build up along the line. The minimum of 1
        // keeps the division valid when both ends coincide.
        var steps = (int)MathF.Max(1, MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)));
        for (var i = 0; i <= steps; i += 1)
        {
            var t = i / (float)steps;
            Disc(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, thickness / 2, color);
        }
    }

    /// <summary>A pointing hand (the tutorials' hint) filling a picture of <paramref name="w"/> × <paramref name="h"/>.</summary>
    public void Hand(float w, float h)
    {
        // Palm and finger are each a dark box with a lighter, smaller one on top, which leaves a
        // dark outline. The finger comes last and reaches down into the palm.
        RoundBox(w * 0.3f, h * 0.42f, w * 0.44f, h * 0.47f, 20, new Rgba(200, 140, 100));
        RoundBox(w * 0.31f, h * 0.43f, w * 0.41f, h * 0.44f, 18, new Rgba(255, 214, 170));
        RoundBox(w * 0.41f, h * 0.06f, w * 0.16f, h * 0.47f, 10, new Rgba(200, 140, 100));
        RoundBox(w * 0.42f, h * 0.08f, w * 0.13f, h * 0.44f, 8, new Rgba(255, 214, 170));
    }

    /// <summary>Bright stars and strips scattered over a picture of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Confetti(int seed, int count, int width, int height)
    {
        var bits = new Random(seed);
        Rgba[] colours = [new(255, 82, 82), new(255, 213, 79), new(105, 240, 174), new(64, 196, 255), new(224, 64, 251)];
        for (var i = 0; i < count; i++)
        {
            var x = bits.Next(0, width);
            var y = bits.Next(0, height);
            // Every third piece is a star centred on the point; the others are strips with their
            // top left corner there, so pieces can reach past the edges.
            if (i % 3 == 0)
                Star(x, y, 9, colours[i % colours.Length]);
            else
                RoundBox(x, y, 10, 16, 3, colours[i % colours.Length]);
        }
    }

    /// <summary>
    /// Expects t from 0 to 1, giving a at 0 and b at 1. Alpha is mixed too, and fractions are cut
    /// off: 236 to 204 at 0.5 gives 220.
    /// </summary>
    public static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}

/*
 * Paints a small square RGBA texture and reads colours back from it. Pixels asks InPattern, texel
 * by texel, whether the second colour shows in the upper half, and fills the lower half with the
 * accent. Sample serves the rasterizer, while the generator encodes the same bytes as PNG.
 */
namespace Zavrin.ContentBuilding.Figures;

/// <summary>The figure's texture: the pattern in the upper half, the accent colour in the lower half.</summary>
internal static class FigureTexture
{
    /// <summary>
    /// A multiple of the patterns' 8 and 16 texel repeats, so a pattern meets itself where u goes
    /// from 1 back to 0.
    /// </summary>
    public const int Size = 64;

    public static byte[] Pixels(FigurePattern pattern)
    {
        var canvas = new byte[Size * Size * 4];
        var baseColor = Rgba.Parse(pattern.Base);
        var second = Rgba.Parse(pattern.Second);
        var accent = Rgba.Parse(pattern.Accent);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var color = y >= Size / 2 ? accent : (InPattern(pattern.Style, x, y) ? second : baseColor);
                var i = (y * Size + x) * 4;
                canvas[i] = color.R;
                canvas[i + 1] = color.G;
                canvas[i + 2] = color.B;
                canvas[i + 3] = 255;
            }
        }
        return canvas;
    }

    /// <summary>
    /// Takes the nearest texel without blending; the clamp matters at u = 1, which would give
    /// column 64 and is held at 63.
    /// </summary>
    public static Rgba Sample(ReadOnlySpan<byte> pixels, float u, float v)
    {
        var x = Math.Clamp((int)(u * Size), 0, Size - 1);
        var y = Math.Clamp((int)(v * Size), 0, Size - 1);
        var i = (y * Size + x) * 4;
        return new Rgba(pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    /// <summary>
    /// The remainders repeat a small cell across the texture. Pixels calls this only for the upper
    /// half, and an unknown style throws at the first texel.
    /// </summary>
    private static bool InPattern(string style, int x, int y) => style switch
    {
        "plain" => false,
        "stripes" => y % 8 < 3,
        "dots" => Near(x % 8, y % 8, 4, 4, 2),
        "checks" => (x / 8 + y / 8) % 2 == 0,
        "stars" => Star(x % 16, y % 16),
        "hearts" => Heart(x % 16, y % 16),
        _ => throw new InvalidDataException($"A figure pattern has an unknown style '{style}'."),
    };

    private static bool Near(int x, int y, int cx, int cy, int r) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    private static bool Star(int x, int y) => (x == 8 && y is >= 4 and <= 12) || (y == 8 && x is >= 4 and <= 12) || Math.Abs(x - 8) + Math.Abs(y - 8) <= 2;

    /// <summary>
    /// Two round lobes over a triangle that narrows from x 3..13 at y = 7 to the single point x = 8
    /// at y = 12.
    /// </summary>
    private static bool Heart(int x, int y) => Near(x, y, 6, 6, 2) || Near(x, y, 10, 6, 2) || (y >= 7 && y <= 12 && Math.Abs(x - 8) <= 12 - y);
}

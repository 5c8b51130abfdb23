using SkiaSharp;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.ContentBuilding;

/// <summary>
/// Letters, digits and signs on generated pictures, drawn with the system's TrueType font (DejaVu Sans Bold
/// on Debian), so that every character shows: "=", apostrophes, Vietnamese letters.
/// </summary>
internal static class LabelFont
{
    public const string Missing = "No TrueType font for the pictures' labels was found: apt-get install fonts-dejavu-core.";

    private static readonly Lazy<SKTypeface?> Face = new(() =>
    {
        var (regular, bold) = FontLocator.Find();
        return (bold ?? regular) is { } path ? SKTypeface.FromFile(path) : null;
    });

    /// <summary>One line of text as large as fits <paramref name="maxWidth"/> by <paramref name="maxHeight"/>, in straight RGBA.</summary>
    public static (byte[] Pixels, int Width, int Height) Draw(string text, int maxWidth, int maxHeight, Rgba color)
    {
        var face = Face.Value ?? throw new InvalidDataException(Missing);
        using var font = new SKFont(face, Math.Max(4, maxHeight)) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // Fit the line's full height (ascent and descent) first, then its width.
        var metrics = font.Metrics;
        font.Size *= maxHeight / Math.Max(1f, metrics.Descent - metrics.Ascent);
        var width = font.MeasureText(text);
        if (width > maxWidth)
            font.Size *= maxWidth / width;
        metrics = font.Metrics;
        var w = Math.Max(1, (int)Math.Ceiling(font.MeasureText(text)) + 2);
        var h = Math.Max(1, (int)Math.Ceiling(metrics.Descent - metrics.Ascent) + 2);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(color.R, color.G, color.B, color.A), IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, 1, 1 - metrics.Ascent, SKTextAlign.Left, font, paint);
        }
        return (bitmap.Bytes, w, h);
    }
}

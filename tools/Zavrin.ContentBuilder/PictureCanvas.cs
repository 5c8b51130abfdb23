namespace Zavrin.ContentBuilding;

/// <summary>An RGBA pixel buffer with the few shapes that generated pictures need.</summary>
internal sealed class PictureCanvas
{
    private readonly byte[] _pixels;

    public PictureCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    public void FillRect(int x0, int y0, int w, int h, Rgba color)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
                Set(x, y, color);
    }

    /// <summary>An ellipse filling the whole canvas.</summary>
    public void FillEllipse(Rgba color)
    {
        var rx = Width / 2.0;
        var ry = Height / 2.0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var dx = (x + 0.5 - rx) / rx;
                var dy = (y + 0.5 - ry) / ry;
                if (dx * dx + dy * dy <= 1.0)
                    Set(x, y, color);
            }
        }
    }

    /// <summary>Round dots of one colour in a row, or two rows when there are many, evenly spaced.</summary>
    public void FillDots(int count, Rgba color)
    {
        foreach (var (x, y, radius) in DotPlaces(count))
            FillCircle(x, y, radius, color);
    }

    /// <summary>A filled disc, clipped to the canvas.</summary>
    public void FillCircle(double cx, double cy, double radius, Rgba color)
    {
        for (var y = Math.Max(0, (int)(cy - radius)); y <= Math.Min(Height - 1, (int)(cy + radius)); y++)
            for (var x = Math.Max(0, (int)(cx - radius)); x <= Math.Min(Width - 1, (int)(cx + radius)); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius)
                    Set(x, y, color);
    }

    /// <summary>Draws a line of text centred on the canvas, as large as fits.</summary>
    public void DrawCenteredText(string text, Rgba color) => DrawText(text, Height / 2, Width * 8 / 10, Height * 4 / 10, color);

    /// <summary>A line of text centred across the canvas around the height <paramref name="middle"/>, as large as fits a fifth of the height.</summary>
    public void DrawTextAt(string text, int middle, Rgba color) => DrawText(text, middle, Width * 9 / 10, Height / 5, color);

    private void DrawText(string text, int middle, int maxWidth, int maxHeight, Rgba color)
    {
        if (text.Length == 0)
            return;
        var (pixels, width, height) = LabelFont.Draw(text, maxWidth, maxHeight, color);
        DrawPixels(pixels, width, height, (Width - width) / 2, middle - height / 2);
    }

    /// <summary>Lays straight RGBA pixels over the canvas with their top-left corner at (left, top).</summary>
    public void DrawPixels(ReadOnlySpan<byte> pixels, int width, int height, int left, int top)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                Blend(left + x, top + y, new Rgba(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]));
            }
        }
    }

    /// <summary>The centres and radius of <paramref name="count"/> evenly spaced round places: a row, or two rows when there are many.</summary>
    public IEnumerable<(double X, double Y, double Radius)> DotPlaces(int count)
    {
        var rows = count > 5 ? 2 : 1;
        var perRow = (count + rows - 1) / rows;
        var cell = Math.Min(Width / (double)perRow, Height / (double)rows);
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var inRow = row == rows - 1 ? count - perRow * (rows - 1) : perRow;
            yield return (Width / 2.0 + (i % perRow - (inRow - 1) / 2.0) * cell, Height / 2.0 + (row - (rows - 1) / 2.0) * cell, cell * 0.38);
        }
    }

    /// <summary>Lays a colour over a pixel by its alpha; points outside the canvas are ignored.</summary>
    public void Blend(int x, int y, Rgba color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || color.A == 0)
            return;
        var i = (y * Width + x) * 4;
        var a = color.A / 255f;
        var below = _pixels[i + 3] / 255f;
        var outA = a + below * (1 - a);
        if (outA <= 0)
            return;
        _pixels[i] = (byte)((color.R * a + _pixels[i] * below * (1 - a)) / outA);
        _pixels[i + 1] = (byte)((color.G * a + _pixels[i + 1] * below * (1 - a)) / outA);
        _pixels[i + 2] = (byte)((color.B * a + _pixels[i + 2] * below * (1 - a)) / outA);
        _pixels[i + 3] = (byte)(outA * 255);
    }

    private void Set(int x, int y, Rgba color)
    {
        var i = (y * Width + x) * 4;
        _pixels[i] = color.R;
        _pixels[i + 1] = color.G;
        _pixels[i + 2] = color.B;
        _pixels[i + 3] = color.A;
    }
}

/// <summary>A colour parsed from "#RRGGBB" or "#RRGGBBAA".</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba Parse(string? text)
    {
        var hex = text?.TrimStart('#') ?? "";
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new InvalidDataException($"'{text}' is not a colour like \"#RRGGBB\".");
        return hex.Length == 6
            ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Black or white, whichever reads better on this colour.</summary>
    public Rgba Contrasting => 0.299 * R + 0.587 * G + 0.114 * B > 150 ? new Rgba(0, 0, 0) : new Rgba(255, 255, 255);
}

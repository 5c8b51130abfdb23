using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// An image in memory: width, height and RGBA pixels (row by row from the top). It works without a
/// window; the window's renderer uploads it to the graphics device the first time it is drawn, and
/// again after <see cref="Apply()"/>.
/// </summary>
public sealed class Texture2D : IDisposable
{
    private const int MaxRegions = 32;
    private readonly byte[] _pixels;
    private readonly List<(int Version, PixelRegion Region)> _regions = new();
    private int _wholeAt = 1;

    /// <summary>A transparent texture of that size.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel; call <see cref="Apply()"/> after changing them.</summary>
    public Span<byte> Pixels => _pixels;

    /// <summary>Bumped by <see cref="Apply()"/> so the renderer knows to upload again.</summary>
    internal int Version { get; private set; } = 1;

    /// <summary>Set when the texture is no longer needed; the renderer then frees the device copy.</summary>
    internal bool Disposed { get; private set; }

    /// <summary>How the texture is sampled when drawn larger or smaller.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        var r = ToByte(color.R);
        var g = ToByte(color.G);
        var b = ToByte(color.B);
        var a = ToByte(color.A);
        for (var i = 0; i < texture._pixels.Length; i += 4)
        {
            texture._pixels[i] = r;
            texture._pixels[i + 1] = g;
            texture._pixels[i + 2] = b;
            texture._pixels[i + 3] = a;
        }
        return texture;
    }

    /// <summary>Decodes PNG or JPEG bytes (no window needed).</summary>
    public static unsafe Texture2D FromEncoded(ReadOnlySpan<byte> data)
    {
        var type = DetectType(data) ?? throw new FormatException("The image is neither PNG nor JPEG.");
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type + "\0");
        Raylib_cs.Image image;
        fixed (byte* bytes = data)
        fixed (byte* typePtr = typeBytes)
        {
            image = Raylib_cs.Raylib.LoadImageFromMemory((sbyte*)typePtr, bytes, data.Length);
        }
        if (image.Data == null || image.Width <= 0)
            throw new FormatException("The image could not be decoded.");
        try
        {
            Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture2D(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, texture._pixels.Length).CopyTo(texture._pixels);
            return texture;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>A texture from a PNG or JPEG file.</summary>
    public static Texture2D FromFile(string path) => FromEncoded(File.ReadAllBytes(path));

    /// <summary>The pixel's colour, top-left origin.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets the pixel's colour, top-left origin; call <see cref="Apply()"/> when done.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Marks the pixels as changed, for upload before the next draw.</summary>
    public void Apply()
    {
        Version++;
        _regions.Clear();
        _wholeAt = Version;
    }

    /// <summary>
    /// Marks only the rectangle's pixels as changed: a large texture drawn into piece by piece (an atlas)
    /// then uploads the changed rows and columns rather than the whole image.
    /// </summary>
    public void Apply(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The region {x},{y} {width}x{height} is not inside the {Width}x{Height} texture.");
        Version++;
        _regions.Add((Version, new PixelRegion(x, y, width, height)));
        if (_regions.Count > MaxRegions)
            _regions.RemoveAt(0);
    }

    /// <summary>
    /// The one rectangle covering every change since <paramref name="version"/>; null when the whole image
    /// changed or the changes go back further than the regions kept.
    /// </summary>
    internal PixelRegion? ChangedSince(int version)
    {
        if (_wholeAt > version || _regions.Count == 0 || _regions[0].Version > version + 1)
            return null;
        PixelRegion? union = null;
        foreach (var (at, region) in _regions)
        {
            if (at > version)
                union = union is { } u ? u.Union(region) : region;
        }
        return union;
    }

    private int _opaqueAt;
    private bool _opaque;
    private (int Version, PixelRegion Region, bool Opaque) _lastRegion;

    /// <summary>
    /// Whether every pixel is wholly opaque as last applied: drawn at full alpha, the picture hides whatever lies
    /// beneath it. Worked out once a version.
    /// </summary>
    internal bool IsOpaque
    {
        get
        {
            if (_opaqueAt != Version)
            {
                _opaque = OpaqueIn(new PixelRegion(0, 0, Width, Height));
                _opaqueAt = Version;
            }
            return _opaque;
        }
    }

    /// <summary>
    /// Whether every pixel of <paramref name="region"/> (clamped to the picture) is wholly opaque as last applied; the
    /// last region asked is kept, as a screen asks of the same part of its background frame after frame.
    /// </summary>
    internal bool IsOpaqueIn(PixelRegion region)
    {
        var x = Math.Clamp(region.X, 0, Width);
        var y = Math.Clamp(region.Y, 0, Height);
        var clamped = new PixelRegion(x, y, Math.Clamp(region.X + region.Width, x, Width) - x, Math.Clamp(region.Y + region.Height, y, Height) - y);
        if (_lastRegion.Version != Version || _lastRegion.Region != clamped)
            _lastRegion = (Version, clamped, OpaqueIn(clamped));
        return _lastRegion.Opaque;
    }

    private bool OpaqueIn(PixelRegion region)
    {
        // RGBA bytes read as little-endian words: the alpha is the top byte.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan());
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            var row = words.Slice(y * Width + region.X, region.Width);
            for (var i = 0; i < row.Length; i++)
            {
                if (row[i] < 0xFF000000u)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Marks the texture as no longer needed.</summary>
    public void Dispose() => Disposed = true;

    internal ReadOnlySpan<byte> RawPixels => _pixels;

    private static string? DetectType(ReadOnlySpan<byte> data)
    {
        if (data.Length > 8 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G')
            return ".png";
        if (data.Length > 3 && data[0] == 0xFF && data[1] == 0xD8)
            return ".jpg";
        return null;
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>How a texture is sampled.</summary>
public enum TextureFilter
{
    /// <summary>The nearest pixel: hard edges.</summary>
    Point,
    /// <summary>A blend of the nearest pixels: smooth.</summary>
    Bilinear,
}

/// <summary>A rectangle of a texture's pixels, top-left origin.</summary>
internal readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public PixelRegion Union(PixelRegion other)
    {
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelRegion(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}

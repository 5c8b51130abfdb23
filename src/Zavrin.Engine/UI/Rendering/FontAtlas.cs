using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The glyphs of a font's faces (regular, and bold when it has a file) rasterised at one size, in
/// one picture. The interface's page of pictures takes it in, so text
/// shares the page's texture with shapes and icons; a picture too large for the page goes to the
/// graphics card as a texture of its own when that is first asked for.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Transparent texels around each glyph's bitmap.</summary>
    public const int Padding = 2;

    private readonly Dictionary<int, int>[] _index;
    private readonly int[] _fallback;
    private readonly Rectangle[] _recs;
    private readonly GlyphInfo[] _glyphs;
    private RlTexture? _texture;

    private FontAtlas(Image image, int[] codepoints, Rectangle[] recs, GlyphInfo[] glyphs, int faces, int perFace)
    {
        Width = image.Width;
        Height = image.Height;
        Pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Codepoints = codepoints;
        _recs = recs;
        _glyphs = glyphs;
        _index = new Dictionary<int, int>[faces];
        _fallback = new int[faces];
        for (var face = 0; face < faces; face++)
        {
            var index = _index[face] = new Dictionary<int, int>(perFace);
            for (var i = face * perFace; i < (face + 1) * perFace; i++)
                index.TryAdd(glyphs[i].Value, i);
            _fallback[face] = index.GetValueOrDefault(0x25A1, index.GetValueOrDefault('?', face * perFace));
        }
    }

    /// <summary>The picture's own texture, for when the interface's page cannot hold it.</summary>
    public RlTexture Texture => _texture ??= Upload();

    /// <summary>The picture's size in pixels.</summary>
    public int Width { get; }

    /// <summary>The picture's size in pixels.</summary>
    public int Height { get; }

    /// <summary>The picture's RGBA rows, top first.</summary>
    public byte[] Pixels { get; }

    /// <summary>The characters rasterised, the same for every face.</summary>
    public int[] Codepoints { get; }

    /// <summary>Whether the character was rasterised (otherwise it draws as the missing-glyph box).</summary>
    public bool Covers(int codepoint) => _index[0].ContainsKey(codepoint);

    /// <summary>Set once freed: the page forgets its place.</summary>
    public bool Disposed { get; private set; }

    /// <summary>Rasterises each face (file bytes and raster size) with the same codepoints and packs them together.</summary>
    public static FontAtlas Create(IReadOnlyList<(byte[] File, int RasterSize)> faces, int[] codepoints)
    {
        var perFace = codepoints.Length;
        var count = perFace * faces.Count;
        var rasterised = new GlyphInfo*[faces.Count];
        var combined = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var maxSize = 0;
        Rectangle* recs = null;
        try
        {
            for (var f = 0; f < faces.Count; f++)
            {
                rasterised[f] = Rasterise(faces[f].File, faces[f].RasterSize, codepoints);
                if (rasterised[f] == null)
                    throw new InvalidOperationException("The font file could not be rasterised.");
                new Span<GlyphInfo>(rasterised[f], perFace).CopyTo(new Span<GlyphInfo>(combined + f * perFace, perFace));
                maxSize = Math.Max(maxSize, faces[f].RasterSize);
            }
            // Skyline packing places glyphs by their real size: stacked Vietnamese marks rise above the nominal size.
            // Raylib sizes the page from the size it is given, so it is given the tallest glyph's: a page guessed from
            // the nominal size is too small for them, and the glyphs that do not fit are left out.
            for (var i = 0; i < count; i++)
                maxSize = Math.Max(maxSize, combined[i].Image.Height);
            var image = Raylib.GenImageFontAtlas(combined, &recs, count, maxSize, Padding, 1);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // The image is sized in powers of two, mostly empty for the few characters a size holds: keep what is used.
            float usedWidth = 0, usedHeight = 0;
            for (var i = 0; i < count; i++)
            {
                usedWidth = MathF.Max(usedWidth, recs[i].X + recs[i].Width + Padding + 1);
                usedHeight = MathF.Max(usedHeight, recs[i].Y + recs[i].Height + Padding + 1);
            }
            Raylib.ImageCrop(ref image, new Rectangle(0, 0, MathF.Min(image.Width, MathF.Ceiling(usedWidth)), MathF.Min(image.Height, MathF.Ceiling(usedHeight))));

            var managedRecs = new Rectangle[count];
            var managedGlyphs = new GlyphInfo[count];
            for (var i = 0; i < count; i++)
            {
                managedRecs[i] = recs[i];
                managedGlyphs[i] = combined[i] with { Image = default };
            }
            try
            {
                return new FontAtlas(image, codepoints, managedRecs, managedGlyphs, faces.Count, perFace);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            // The combined list only borrowed the glyph images; they are freed with their own lists.
            Raylib.MemFree(combined);
            if (recs != null)
                Raylib.MemFree(recs);
            for (var f = 0; f < faces.Count; f++)
            {
                if (rasterised[f] != null)
                    Raylib.UnloadFontData(rasterised[f], perFace);
            }
        }
    }

    /// <summary>Renders the glyphs; Raylib's warnings about marks taller than the nominal size are expected for Vietnamese and muted.</summary>
    public static GlyphInfo* Rasterise(byte[] file, int rasterSize, int[] codepoints)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* data = file)
            fixed (int* cps = codepoints)
                return Raylib.LoadFontData(data, file.Length, rasterSize, cps, codepoints.Length, FontType.Default);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>A face's glyph: its rectangle in the texture (with padding) and its offset from the pen at the line's top.</summary>
    public (Rectangle Source, Vector2 Offset) Glyph(int face, int codepoint)
    {
        var i = _index[face].TryGetValue(codepoint, out var found) ? found : _fallback[face];
        var rec = _recs[i];
        var glyph = _glyphs[i];
        var source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
        return (source, new Vector2(glyph.OffsetX - Padding, glyph.OffsetY - Padding));
    }

    private RlTexture Upload()
    {
        RlTexture texture;
        fixed (byte* pixels = Pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        if (_texture is { } texture)
            Raylib.UnloadTexture(texture);
        _texture = null;
        Disposed = true;
    }
}

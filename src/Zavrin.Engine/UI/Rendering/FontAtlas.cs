using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The glyphs of a font's faces (regular, and bold when it has a file) rasterised at one size, in
/// one texture that also holds a white block: plain, bold text and rectangles drawn with it share a
/// texture and so a draw call. The image goes to the graphics card when the texture is first asked for.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int Padding = 2;

    private readonly Dictionary<int, int>[] _index;
    private readonly int[] _fallback;
    private readonly Rectangle[] _recs;
    private readonly GlyphInfo[] _glyphs;
    private Image _image;
    private RlTexture? _texture;

    private FontAtlas(Image image, int[] codepoints, Rectangle[] recs, GlyphInfo[] glyphs, int faces, int perFace, Vector2 whiteUv)
    {
        _image = image;
        Codepoints = codepoints;
        _recs = recs;
        _glyphs = glyphs;
        WhiteUv = whiteUv;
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

    public RlTexture Texture => _texture ??= Upload();

    /// <summary>The characters rasterised, the same for every face.</summary>
    public int[] Codepoints { get; }

    /// <summary>Whether the character was rasterised (otherwise it draws as the missing-glyph box).</summary>
    public bool Covers(int codepoint) => _index[0].ContainsKey(codepoint);

    /// <summary>Texture coordinates of a texel inside the white block.</summary>
    public Vector2 WhiteUv { get; }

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
            var image = Raylib.GenImageFontAtlas(combined, &recs, count, maxSize, Padding, 1);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var atlasHeight = image.Height;
            Raylib.ImageResizeCanvas(ref image, image.Width, atlasHeight + 4, 0, 0, new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.ImageDrawRectangle(ref image, 0, atlasHeight, 4, 4, new Raylib_cs.Color(255, 255, 255, 255));
            var whiteUv = new Vector2(2f / image.Width, (atlasHeight + 2f) / image.Height);

            var managedRecs = new Rectangle[count];
            var managedGlyphs = new GlyphInfo[count];
            for (var i = 0; i < count; i++)
            {
                managedRecs[i] = recs[i];
                managedGlyphs[i] = combined[i] with { Image = default };
            }
            return new FontAtlas(image, codepoints, managedRecs, managedGlyphs, faces.Count, perFace, whiteUv);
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
        var texture = Raylib.LoadTextureFromImage(_image);
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        Raylib.UnloadImage(_image);
        _image = default;
        return texture;
    }

    public void Dispose()
    {
        if (_texture is { } texture)
            Raylib.UnloadTexture(texture);
        else
            Raylib.UnloadImage(_image);
        _texture = null;
        _image = default;
    }
}

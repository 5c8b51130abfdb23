using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The glyphs of one font file rasterised at one size, in one texture that also holds a white
/// block, so rectangles drawn with it batch with the text.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, int> _index = new();
    private readonly Rectangle[] _recs;
    private readonly GlyphInfo[] _glyphs;
    private readonly int _fallback;

    private FontAtlas(RlTexture texture, Rectangle[] recs, GlyphInfo[] glyphs, int padding, Vector2 whiteUv)
    {
        Texture = texture;
        _recs = recs;
        _glyphs = glyphs;
        Padding = padding;
        WhiteUv = whiteUv;
        for (var i = 0; i < glyphs.Length; i++)
            _index.TryAdd(glyphs[i].Value, i);
        _fallback = _index.GetValueOrDefault(0x25A1, _index.GetValueOrDefault('?', 0));
    }

    public RlTexture Texture { get; }

    public int Padding { get; }

    /// <summary>Texture coordinates of a texel inside the white block.</summary>
    public Vector2 WhiteUv { get; }

    public static FontAtlas Create(byte[] file, int rasterSize, int[] codepoints)
    {
        const int padding = 2;
        var glyphs = Rasterise(file, rasterSize, codepoints);
        if (glyphs == null)
            throw new InvalidOperationException("The font file could not be rasterised.");
        Rectangle* recs = null;
        // Skyline packing places glyphs by their real size: stacked Vietnamese marks rise above the nominal size.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, rasterSize, padding, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var atlasHeight = image.Height;
        Raylib.ImageResizeCanvas(ref image, image.Width, atlasHeight + 4, 0, 0, new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(ref image, 0, atlasHeight, 4, 4, new Raylib_cs.Color(255, 255, 255, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        var whiteUv = new Vector2(2f / image.Width, (atlasHeight + 2f) / image.Height);
        Raylib.UnloadImage(image);

        var managedRecs = new Rectangle[codepoints.Length];
        var managedGlyphs = new GlyphInfo[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++)
        {
            managedRecs[i] = recs[i];
            managedGlyphs[i] = glyphs[i] with { Image = default };
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        Raylib.MemFree(recs);
        return new FontAtlas(texture, managedRecs, managedGlyphs, padding, whiteUv);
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

    /// <summary>The glyph's rectangle in the texture (with padding) and its offset from the pen at the line's top.</summary>
    public (Rectangle Source, Vector2 Offset) Glyph(int codepoint)
    {
        var i = _index.TryGetValue(codepoint, out var found) ? found : _fallback;
        var rec = _recs[i];
        var glyph = _glyphs[i];
        var source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
        return (source, new Vector2(glyph.OffsetX - Padding, glyph.OffsetY - Padding));
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

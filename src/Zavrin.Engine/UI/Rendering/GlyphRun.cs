using Zavrin.Engine.UI.Typography;
using Color = Zavrin.Engine.Core.Color;
using Font = Zavrin.Engine.UI.Typography.Font;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// A text's letters ready to draw: for each visible glyph its offset from the text's origin at the drawn scale,
/// its texture and texture coordinates, and its quad's offset and size, found once in the font's atlas. A label
/// whose layout, scale, font and atlases stay the same draws from it each frame without looking a glyph up again;
/// colour and opacity are applied when drawing, so a fading or recoloured label keeps its run.
/// </summary>
internal sealed class GlyphRun
{
    private readonly List<RunGlyph> _glyphs = new();

    // What the run was made for: the layout build, scale, the scale rasterised at, font, and the versions of the atlases it points into.
    private (int Builds, float Scale, float Raster, Font? Font, int Fonts, int Page, object? Cache) _key;
    private float? _lastScale;

    public IReadOnlyList<RunGlyph> Glyphs => _glyphs;

    /// <summary>
    /// Makes the run match the layout at the scale, laying it out again only when the layout, scale or font changed,
    /// or when an atlas it points into was rendered again (<see cref="RaylibFontCache.Version"/>) or moved in the page
    /// (<paramref name="page"/>, its count of repacks). Atlases only grow, so an unchanged layout needs no new characters.
    /// While the scale changes from one refresh to the next (a card flipping, a label popping), the letters are drawn
    /// from the atlas at <paramref name="restScale"/>, their quads scaled: rasterising the font at every pixel size the
    /// animation passes would render an atlas a frame. A scale held for two refreshes is rasterised as it is.
    /// </summary>
    /// <param name="layout">The text's current layout.</param>
    /// <param name="font">The font it is drawn in.</param>
    /// <param name="scale">Screen pixels per canvas unit.</param>
    /// <param name="restScale">The scale of the text's canvas, which its letters are rasterised at while its own scale moves.</param>
    /// <param name="fonts">The window's fonts.</param>
    /// <param name="page">The page's count of repacks.</param>
    /// <param name="picture">Where a font atlas is drawn from.</param>
    /// <returns>Whether the run was laid out again.</returns>
    public bool Refresh(TextLayout layout, Font font, float scale, float restScale, RaylibFontCache fonts, int page, Func<FontAtlas, AtlasRegion> picture)
    {
        var raster = _lastScale is { } last && last != scale ? restScale : scale;
        _lastScale = scale;
        if (_key == (layout.Builds, scale, raster, font, fonts.Version, page, fonts))
            return false;
        fonts.Require(font, layout.Glyphs, raster);
        Build(layout, font, scale, raster, fonts, picture);
        _key = (layout.Builds, scale, raster, font, fonts.Version, page, fonts);
        return true;
    }

    private void Build(TextLayout layout, Font font, float scale, float raster, RaylibFontCache fonts, Func<FontAtlas, AtlasRegion> picture)
    {
        _glyphs.Clear();
        var placed = layout.Glyphs;
        for (var i = 0; i < placed.Count; i++)
        {
            var glyph = placed[i];
            if (glyph.Codepoint is ' ' or '\n' or '\t')
                continue;
            var size = glyph.Size * scale;
            var em = RaylibFontCache.EmPixels(glyph.Size * raster);
            var x = glyph.X * scale;
            var y = glyph.Y * scale;
            var bold = (glyph.Style & FontStyle.Bold) != 0;
            var italic = (glyph.Style & FontStyle.Italic) != 0;
            if (fonts.Glyphs(font, glyph.Style, em) is not { } found)
            {
                _glyphs.Add(new RunGlyph(x, y, size, glyph.Color, glyph.Codepoint, default, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, bold, italic));
                continue;
            }
            var (atlas, face, file) = found;
            var region = picture(atlas);
            var (source, offset) = atlas.Glyph(face, glyph.Codepoint);
            var ratio = size / em;
            // The pen is rounded where the padded box starts, as always; the quad then leaves out all but one texel
            // of the padding, whose samples are transparent and change no pixel, so letters cost less fill.
            const int trim = FontAtlas.Padding - 1;
            _glyphs.Add(new RunGlyph(x, y, size, glyph.Color, glyph.Codepoint, region,
                offset.X * ratio, offset.Y * ratio, trim * ratio, (source.Width - 2 * trim) * ratio, (source.Height - 2 * trim) * ratio,
                region.U(source.X + trim), region.V(source.Y + trim), region.U(source.X + source.Width - trim), region.V(source.Y + source.Height - trim),
                italic ? file.Info.AscentFor(size) : 0, bold && face == 0, italic));
        }
    }
}

/// <summary>
/// One letter of a <see cref="GlyphRun"/>: its pen offset from the text's origin, its padded box's offset from
/// the pen, and the drawn quad, <see cref="Inset"/> inside that box. <see cref="Region"/> has no texture for a
/// font without a file, which draws the codepoint with the built-in font.
/// </summary>
internal readonly record struct RunGlyph(
    float X, float Y, float Size, Color? RunColor, int Codepoint, AtlasRegion Region,
    float OffsetX, float OffsetY, float Inset, float Width, float Height, float U0, float V0, float U1, float V1,
    float Ascent, bool Thicken, bool Italic);

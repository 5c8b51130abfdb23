using Zavrin.Engine.UI.Rendering;
using Zavrin.Engine.UI.Typography;
using Font = Zavrin.Engine.UI.Typography.Font;

namespace Zavrin.Engine.Tests.UI;

/// <summary>
/// Atlases hold only the characters texts at their size used; these render glyphs on the processor
/// (no window: the texture is uploaded only when drawn).
/// </summary>
public sealed class FontAtlasTests : IDisposable
{
    private static readonly Font DejaVu = TestFonts.DejaVu;
    private readonly RaylibFontCache _fonts = new();

    [Fact]
    public void A_character_first_seen_later_is_rendered_as_a_full_atlas_would()
    {
        _fonts.Require(DejaVu, Run("Zavrin", FontStyle.Normal), 1);
        var first = _fonts.Glyphs(DejaVu, FontStyle.Normal, 102)!.Value.Atlas;
        Assert.True(first.Covers('Z'));
        Assert.False(first.Covers('ơ'));
        Assert.Equal(Box(first, 0), first.Glyph(0, 'ơ'));

        // A later text at the same size, bold, with Vietnamese marks.
        _fonts.Require(DejaVu, [.. Run("Zavrin", FontStyle.Normal), .. Run("CHƠI thật vui ỹ", FontStyle.Bold)], 1);
        var grown = _fonts.Glyphs(DejaVu, FontStyle.Bold, 102)!.Value.Atlas;
        Assert.NotSame(first, grown);
        var faces = new List<(byte[] File, int RasterSize)>();
        foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
        {
            var file = _fonts.FileFor(DejaVu, style)!;
            faces.Add((file.Data, (int)MathF.Round(file.Info.RasterHeight(102))));
        }
        using var full = FontAtlas.Create(faces, TextCodepoints.Vietnamese());
        foreach (var (face, codepoint) in new[] { (0, 'Z'), (0, 'n'), (1, 'Ơ'), (1, 'ậ'), (1, 'ỹ'), (1, 'C') })
        {
            Assert.True(grown.Covers(codepoint));
            Assert.NotEqual(Box(grown, face), grown.Glyph(face, codepoint));
            // The same bitmap size and placement as when every character is rendered up front.
            var (source, offset) = grown.Glyph(face, codepoint);
            var (fullSource, fullOffset) = full.Glyph(face, codepoint);
            Assert.Equal((fullSource.Width, fullSource.Height, fullOffset), (source.Width, source.Height, offset));
        }
        // The replaced atlas stays usable until the frame has drawn.
        Assert.True(first.Covers('Z'));
        _fonts.ReleaseReplaced();
    }

    [Theory]
    [InlineData("日本")] // not a character the interface loads: drawn as the box, nothing rendered again
    [InlineData("vui\n")]
    [InlineData("")]
    public void Texts_with_nothing_new_keep_the_atlas(string text)
    {
        _fonts.Require(DejaVu, Run("vui", FontStyle.Normal), 1);
        var atlas = _fonts.Glyphs(DejaVu, FontStyle.Normal, 102)!.Value.Atlas;
        _fonts.Require(DejaVu, Run(text, FontStyle.Normal), 1);
        Assert.Same(atlas, _fonts.Glyphs(DejaVu, FontStyle.Normal, 102)!.Value.Atlas);
        foreach (var codepoint in text.Where(c => c > 0x2000))
            Assert.Equal(Box(atlas, 0), atlas.Glyph(0, codepoint));
    }

    [Fact]
    public void A_number_brings_every_digit_so_a_counter_counting_on_keeps_its_atlas()
    {
        _fonts.Require(DejaVu, Run("Điểm: 7", FontStyle.Normal), 1);
        var atlas = _fonts.Glyphs(DejaVu, FontStyle.Normal, 102)!.Value.Atlas;
        foreach (var shown in new[] { "Điểm: 8", "Điểm: 19", "Điểm: 2056", "00:43" })
        {
            _fonts.Require(DejaVu, Run(shown, FontStyle.Normal), 1);
            Assert.Same(atlas, _fonts.Glyphs(DejaVu, FontStyle.Normal, 102)!.Value.Atlas);
        }
    }

    [Fact]
    public void Each_drawn_size_has_its_own_characters()
    {
        _fonts.Require(DejaVu, Run("ơ", FontStyle.Normal), 2);
        Assert.True(_fonts.Glyphs(DejaVu, FontStyle.Normal, 204)!.Value.Atlas.Covers('ơ'));
        Assert.False(_fonts.Glyphs(DejaVu, FontStyle.Normal, 102)!.Value.Atlas.Covers('ơ'));
    }

    [Fact]
    public unsafe void Advances_measured_one_character_at_a_time_match_the_whole_font_rendered_at_once()
    {
        foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
        {
            var file = _fonts.FileFor(DejaVu, style)!;
            var codepoints = TextCodepoints.Vietnamese();
            var rasterSize = (int)MathF.Round(file.Info.RasterHeight(64));
            var rasterEm = rasterSize * file.Info.UnitsPerEm / (float)(file.Info.Ascender - file.Info.Descender);
            var all = FontAtlas.Rasterise(file.Data, rasterSize, codepoints);
            try
            {
                // Asked in an order of their own, as texts meet them; 'W' and 'i' are the widest and narrowest.
                foreach (var codepoint in "Wiơ ?ậỹ.Z")
                {
                    var index = Array.IndexOf(codepoints, codepoint);
                    Assert.True(index >= 0);
                    Assert.Equal(all[index].AdvanceX * 64 / rasterEm, _fonts.Advance(DejaVu, style, 64, codepoint), 3);
                }
            }
            finally
            {
                Raylib_cs.Raylib.UnloadFontData(all, codepoints.Length);
            }
        }
        // A character the interface does not load takes the question mark's advance.
        Assert.Equal(_fonts.Advance(DejaVu, FontStyle.Normal, 64, '?'), _fonts.Advance(DejaVu, FontStyle.Normal, 64, '日'));
    }

    public void Dispose() => _fonts.Dispose();

    private static PlacedGlyph[] Run(string text, FontStyle style) =>
        text.Select(c => new PlacedGlyph { Codepoint = c, Size = 102, Style = style }).ToArray();

    private static (Raylib_cs.Rectangle, System.Numerics.Vector2) Box(FontAtlas atlas, int face) => atlas.Glyph(face, 0x25A1);
}

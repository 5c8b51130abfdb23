using System.Numerics;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Rendering;
using Zavrin.Engine.UI.Typography;
using Font = Zavrin.Engine.UI.Typography.Font;

namespace Zavrin.Engine.Tests.UI;

/// <summary>
/// A label's kept letters against the letters laid out from scratch for its current state: a kept run that is not
/// laid out again after a change would draw the old look. Glyphs are rendered on the processor (no window).
/// </summary>
public sealed class GlyphRunTests : UITest
{
    private static readonly Font DejaVu = TestFonts.DejaVu;
    private const string Plate = "<color=#FFD54F><size=22>Nhà thám hiểm</size></color>\n<b>Minh</b>";
    private readonly RaylibFontCache _fonts = new();
    private readonly Dictionary<FontAtlas, uint> _textures = new();

    public GlyphRunTests()
    {
        Events.FontMetrics = _fonts;
    }

    [Theory]
    [InlineData("name")]
    [InlineData("title")]
    [InlineData("run colour")]
    [InlineData("size")]
    [InlineData("style")]
    [InlineData("rectangle")]
    [InlineData("window scale")]
    public void A_changed_label_draws_its_new_letters_at_the_next_frame(string change)
    {
        var label = Label(Plate);
        var run = new GlyphRun();
        Assert.True(run.Refresh(label.Layout, DejaVu, 1f, _fonts, 0, Picture));
        var before = run.Glyphs.ToList();
        Assert.False(run.Refresh(label.Layout, DejaVu, 1f, _fonts, 0, Picture));

        var scale = 1f;
        switch (change)
        {
            case "name": label.Value = Plate.Replace("Minh", "Lan", StringComparison.Ordinal); break;
            case "title": label.Value = Plate.Replace("Nhà thám hiểm", "Vua", StringComparison.Ordinal); break;
            case "run colour": label.Value = Plate.Replace("FFD54F", "00FF00", StringComparison.Ordinal); break;
            case "size": label.FontSize = 21; break;
            case "style": label.FontStyle = FontStyle.Italic; break;
            case "rectangle": label.RectTransform.SizeDelta = new Vector2(60, 56); break;
            default: scale = 1.25f; break;
        }
        Assert.True(run.Refresh(label.Layout, DejaVu, scale, _fonts, 0, Picture), change);
        // A new scale is drawn from a stepped size in the frame it changes; held, from the label's own.
        if (scale != 1f)
            Assert.True(run.Refresh(label.Layout, DejaVu, scale, _fonts, 0, Picture));
        Assert.Equal(Fresh(label, scale), run.Glyphs);
        Assert.NotEqual(before, run.Glyphs);
    }

    [Fact]
    public void Letters_follow_their_atlas_when_another_label_adds_characters_at_their_size_or_the_page_is_repacked()
    {
        var first = Label("Minh");
        var run = new GlyphRun();
        run.Refresh(first.Layout, DejaVu, 1f, _fonts, 0, Picture);
        var old = run.Glyphs[0].Region.Texture;

        // The same size meets new letters: its atlas is rendered again, and the first label must draw from the new one.
        var second = Label("Quỳnh Đức");
        new GlyphRun().Refresh(second.Layout, DejaVu, 1f, _fonts, 0, Picture);
        Assert.True(run.Refresh(first.Layout, DejaVu, 1f, _fonts, 0, Picture));
        Assert.NotEqual(old, run.Glyphs[0].Region.Texture);
        Assert.Equal(Fresh(first, 1f), run.Glyphs);

        Assert.True(run.Refresh(first.Layout, DejaVu, 1f, _fonts, 1, Picture));
        Assert.False(run.Refresh(first.Layout, DejaVu, 1f, _fonts, 1, Picture));
    }

    [Fact]
    public void A_label_scaled_frame_after_frame_draws_from_a_few_stepped_sizes_then_from_its_own_once_it_holds()
    {
        var label = Label("Con mèo");
        var run = new GlyphRun();
        run.Refresh(label.Layout, DejaVu, 1f, _fonts, 0, Picture);
        var before = _fonts.Version;
        var size = label.Layout.Glyphs[0].Size;
        var stepped = new HashSet<int>();
        var frames = new List<(float Scale, List<RunGlyph> Glyphs)>();
        // A card turning over on a canvas scaled by two: narrowed to nothing and widened again over 60 frames, the
        // last at 2.04, its letters passing through some 37 pixel sizes.
        for (var frame = 1; frame <= 60; frame++)
        {
            var scale = 2 * (MathF.Abs(1 - frame / 30f) + 0.02f);
            Assert.True(run.Refresh(label.Layout, DejaVu, scale, _fonts, 0, Picture));
            var em = RaylibFontCache.SteppedEmPixels(size * scale);
            stepped.Add(em);
            Assert.Equal(Picture(_fonts.Glyphs(DejaVu, FontStyle.Normal, em)!.Value.Atlas).Texture, run.Glyphs[0].Region.Texture);
            frames.Add((scale, run.Glyphs.ToList()));
        }
        // Each stepped size rendered once: a handful of atlases.
        Assert.Equal(stepped.Count, _fonts.Version - before);
        Assert.InRange(stepped.Count, 2, 10);
        // Placed and sized as at the label's own size; only the picture its letters are shrunk from differs.
        foreach (var (scale, glyphs) in frames)
            Assert.Equal(Fresh(label, scale).Select(g => (g.Codepoint, g.X, g.Y, g.Size)), glyphs.Select(g => (g.Codepoint, g.X, g.Y, g.Size)));

        Assert.True(run.Refresh(label.Layout, DejaVu, 2.04f, _fonts, 0, Picture));
        Assert.Equal(Fresh(label, 2.04f), run.Glyphs);
        Assert.False(run.Refresh(label.Layout, DejaVu, 2.04f, _fonts, 0, Picture));
    }

    [Fact]
    public void Stepped_sizes_are_few_and_never_below_the_drawn_size()
    {
        var steps = Enumerable.Range(1, 200).Select(em => (Em: em, Stepped: RaylibFontCache.SteppedEmPixels(em))).ToList();
        Assert.All(steps, s => Assert.InRange(s.Stepped, s.Em, MathF.Ceiling(s.Em * 1.42f)));
        Assert.InRange(steps.Where(s => s.Em <= 64).Select(s => s.Stepped).Distinct().Count(), 8, 13);
    }

    [Fact]
    public void A_run_holds_only_visible_letters_at_the_drawn_scale()
    {
        var label = Label("<b>A b</b>\nc");
        var run = new GlyphRun();
        run.Refresh(label.Layout, DejaVu, 2f, _fonts, 0, Picture);
        var letters = label.Layout.Glyphs.Where(g => g.Codepoint is not (' ' or '\n')).ToList();
        Assert.Equal(letters.Select(g => (g.Codepoint, g.X * 2, g.Y * 2, g.Size * 2)), run.Glyphs.Select(g => (g.Codepoint, g.X, g.Y, g.Size)));
        // The regular face thickened stands in for bold only where the font has no bold file.
        Assert.All(run.Glyphs, g => Assert.False(g.Thicken));
    }

    public override void Dispose()
    {
        _fonts.Dispose();
        base.Dispose();
    }

    private static Text Label(string value)
    {
        var text = Place("Plate", MakeCanvas(), 0, 0, 260, 56).GameObject.AddComponent<Text>();
        text.Font = DejaVu;
        text.FontSize = 18;
        text.Alignment = TextAnchor.LowerCenter;
        text.Value = value;
        return text;
    }

    private List<RunGlyph> Fresh(Text label, float scale)
    {
        var run = new GlyphRun();
        run.Refresh(label.Layout, DejaVu, scale, _fonts, 0, Picture);
        return run.Glyphs.ToList();
    }

    // Each atlas its own texture number, so a run drawing from a replaced atlas shows.
    private AtlasRegion Picture(FontAtlas atlas)
    {
        if (!_textures.TryGetValue(atlas, out var id))
            _textures[atlas] = id = (uint)_textures.Count + 1;
        return AtlasRegion.Whole(id, atlas.Width, atlas.Height);
    }
}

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
        Assert.True(run.Refresh(label.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture));
        var before = run.Glyphs.ToList();
        Assert.False(run.Refresh(label.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture));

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
        Assert.True(run.Refresh(label.Layout, DejaVu, scale, scale, _fonts, 0, Picture), change);
        Assert.Equal(Fresh(label, scale), run.Glyphs);
        Assert.NotEqual(before, run.Glyphs);
    }

    [Fact]
    public void Letters_follow_their_atlas_when_another_label_adds_characters_at_their_size_or_the_page_is_repacked()
    {
        var first = Label("Minh");
        var run = new GlyphRun();
        run.Refresh(first.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture);
        var old = run.Glyphs[0].Region.Texture;

        // The same size meets new letters: its atlas is rendered again, and the first label must draw from the new one.
        var second = Label("Quỳnh Đức");
        new GlyphRun().Refresh(second.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture);
        Assert.True(run.Refresh(first.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture));
        Assert.NotEqual(old, run.Glyphs[0].Region.Texture);
        Assert.Equal(Fresh(first, 1f), run.Glyphs);

        Assert.True(run.Refresh(first.Layout, DejaVu, 1f, 1f, _fonts, 1, Picture));
        Assert.False(run.Refresh(first.Layout, DejaVu, 1f, 1f, _fonts, 1, Picture));
    }

    [Fact]
    public void A_run_holds_only_visible_letters_at_the_drawn_scale()
    {
        var label = Label("<b>A b</b>\nc");
        var run = new GlyphRun();
        run.Refresh(label.Layout, DejaVu, 2f, 2f, _fonts, 0, Picture);
        var letters = label.Layout.Glyphs.Where(g => g.Codepoint is not (' ' or '\n')).ToList();
        Assert.Equal(letters.Select(g => (g.Codepoint, g.X * 2, g.Y * 2, g.Size * 2)), run.Glyphs.Select(g => (g.Codepoint, g.X, g.Y, g.Size)));
        // The regular face thickened stands in for bold only where the font has no bold file.
        Assert.All(run.Glyphs, g => Assert.False(g.Thicken));
    }

    [Fact]
    public void A_label_scaled_by_an_animation_draws_from_its_canvas_size_without_rendering_or_allocating_until_it_holds()
    {
        var label = Label(Plate);
        var run = new GlyphRun();
        run.Refresh(label.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture);
        var atlases = _fonts.Version;
        var atRest = run.Glyphs.ToList();

        // A card flipping: its scale passes a new pixel size every frame and comes back. The first flip warms the path;
        // the delegate is made once, as the interface pass keeps its own.
        Func<FontAtlas, AtlasRegion> picture = Picture;
        Span<float> flip = [0.93f, 0.71f, 0.38f, 0.06f, 0.29f, 0.64f, 0.88f];
        foreach (var scale in flip)
            run.Refresh(label.Layout, DejaVu, scale, 1f, _fonts, 0, picture);
        var laidOut = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (var scale in flip)
            laidOut += run.Refresh(label.Layout, DejaVu, scale, 1f, _fonts, 0, picture) ? 1 : 0;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(flip.Length, laidOut);
        Assert.Equal(atlases, _fonts.Version);
        Assert.Equal(atRest[0].Region, run.Glyphs[0].Region);
        Assert.Equal(atRest[0].Width * 0.88f, run.Glyphs[0].Width, 3);

        Assert.True(run.Refresh(label.Layout, DejaVu, 1f, 1f, _fonts, 0, Picture));
        Assert.Equal(atRest, run.Glyphs);

        // A scale that stays is rasterised as it is from its second frame.
        Assert.True(run.Refresh(label.Layout, DejaVu, 0.5f, 1f, _fonts, 0, Picture));
        Assert.Equal(atlases, _fonts.Version);
        Assert.True(run.Refresh(label.Layout, DejaVu, 0.5f, 1f, _fonts, 0, Picture));
        Assert.Equal(Fresh(label, 0.5f), run.Glyphs);
        Assert.False(run.Refresh(label.Layout, DejaVu, 0.5f, 1f, _fonts, 0, Picture));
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
        run.Refresh(label.Layout, DejaVu, scale, scale, _fonts, 0, Picture);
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

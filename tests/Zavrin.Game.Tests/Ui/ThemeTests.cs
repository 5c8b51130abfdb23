/*
 * Checks the theme's colours by contrast ratio and the UI factory's canvases and controls by
 * measured size. The class has no shared game fixture, so each test that needs layout creates and
 * disposes its own HeadlessHost. Canvas sizes are in layout units rather than window pixels, and a
 * step must run after a canvas is created before its size or scale is read.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Ui;

public class ThemeTests
{
    /// <summary>
    /// Each row is a text colour and the surface it is drawn on; a new pairing in the theme is
    /// covered only once it is added here.
    /// </summary>
    public static TheoryData<string, Color, Color> TextOnSurface => new()
    {
        { "ink on paper", UiTheme.Ink, UiTheme.Paper },
        { "soft ink on paper", UiTheme.InkSoft, UiTheme.Paper },
        { "title on paper", UiTheme.Title, UiTheme.Paper },
        { "ink on cream", UiTheme.Ink, UiTheme.Cream },
        { "ink on mint", UiTheme.Ink, UiTheme.Mint },
        { "ink on cloud", UiTheme.Ink, UiTheme.Cloud },
        { "white on the HUD bar", UiTheme.OnDark, UiTheme.HudBar },
        { "gold on the HUD bar", UiTheme.Gold, UiTheme.HudBar },
    };

    [Theory]
    [MemberData(nameof(TextOnSurface))]
    public void Every_text_colour_reads_at_AA_on_its_surface(string pair, Color text, Color surface) =>
        Assert.True(UiTheme.Contrast(text, surface) >= 4.5f, $"{pair}: {UiTheme.Contrast(text, surface):0.00}");

    [Fact]
    public void Every_button_caption_reads_at_AA_on_its_button()
    {
        // Walks the theme's own list, so a style added there is checked without touching this
        // test.
        foreach (var style in UiTheme.ButtonStyles)
            Assert.True(UiTheme.Contrast(style.Text, style.Fill) >= 4.5f, $"{style}: {UiTheme.Contrast(style.Text, style.Fill):0.00}");
    }

    /// <summary>
    /// White on black gives (1 + 0.05) / (0 + 0.05) = 21, the top of the scale, and two equal
    /// colours give 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1f)]
    public void Contrast_spans_one_to_twenty_one(float r1, float g1, float b1, float r2, float g2, float b2, float expected) =>
        Assert.Equal(expected, UiTheme.Contrast(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void The_whole_layout_is_in_view_at_any_window_shape(int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        var canvas = UiFactory.Canvas("Screen");
        host.Step();
        var size = canvas.RectTransform.SizeDelta;
        Assert.True(size.X >= 1279.5f && size.Y >= 719.5f, $"at {width}x{height} the canvas is {size}: part of the 1280x720 layout is cut off");
        // One axis must match the layout exactly while the other may have room to spare. At
        // 1024x768 the scale is 1024 / 1280 = 0.8, so the canvas measures 1280 by 960; at
        // 2560x1080 it is 1.5, giving about 1707 by 720.
        Assert.True(Math.Abs(size.X - 1280) < 0.5f || Math.Abs(size.Y - 720) < 0.5f, $"at {width}x{height} the canvas is {size}: the layout does not fill the window");
        var frame = UiFactory.LayoutFrame(canvas.Transform, "Frame");
        host.Step();
        var shown = frame.WorldRect;
        // The frame has to stay centred in the window, whichever axis has the spare room.
        Assert.Equal((width / 2f, height / 2f), (MathF.Round(shown.Center.X), MathF.Round(shown.Center.Y)));
    }

    [Fact]
    public void A_layer_held_to_the_window_edges_keeps_its_pieces_larger_on_a_4_3_window()
    {
        using var host = new HeadlessHost(1024, 768);
        var whole = UiFactory.Canvas("Screen");
        var edges = UiFactory.Canvas("Display", edgeAnchored: true);
        host.Step();
        // 0.8 is the width ratio 1024 / 1280, the smaller of the two; the edge-anchored canvas may
        // exceed it because its pieces need not fit the whole layout.
        Assert.Equal(0.8f, whole.ScaleFactor, 3);
        Assert.True(edges.ScaleFactor > 0.9f, $"the display is drawn at {edges.ScaleFactor}");
    }

    [Fact]
    public void Pieces_keep_text_and_targets_large_enough()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.Canvas("Test");
        // The sizes 20, 10 and 12 are asked for deliberately small, to show that the factory
        // raises them to the theme's minimums.
        var tiny = UiFactory.Button(canvas.Transform, "Ok", UiTheme.Blue, null, new System.Numerics.Vector2(20, 20));
        var icon = UiFactory.IconButton(canvas.Transform, UiIcon.Close, UiTheme.Red, size: 10);
        var label = UiFactory.Label(canvas.Transform, "nhỏ", size: 12);

        Assert.True(tiny.GameObject.RectTransform!.SizeDelta.X >= UiTheme.MinTarget && tiny.GameObject.RectTransform.SizeDelta.Y >= UiTheme.MinTarget);
        Assert.True(icon.GameObject.RectTransform!.SizeDelta.X >= UiTheme.MinTarget);
        Assert.True(label.FontSize >= UiTheme.SmallText);
    }
}

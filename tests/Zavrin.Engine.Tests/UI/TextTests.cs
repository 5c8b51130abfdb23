/*
 * Checks the way a string becomes placed glyphs: tags parsed into runs, colours read, a font size
 * chosen, lines broken and aligned. The parsing and layout tests call RichText, Color and
 * TextLayout directly, while the best-fit and composition tests go through a Text component on a
 * canvas. Expected numbers follow from approximate metrics that depend only on the font size, 0.55
 * of it for a character's width and 1.2 of it for a line's height, so no font file is needed.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

public sealed class TextTests : UITest
{
    /// <summary>
    /// A template with a length of 0: the layout tests copy it with the length of their text, so
    /// that one run covers the whole string.
    /// </summary>
    private static readonly TextRun Plain = new(0, 0, FontStyle.Normal, null, null);

    /// <summary>
    /// Expected runs read style:start-end, then ":c" if a colour is set and ":size" if a size is.
    /// Positions count in the plain text, not the source: "Học" is 0-3 although its tag comes
    /// before it. In the fourth row nothing is a known tag in its place, so all 32 characters stay
    /// as one run.
    /// </summary>
    [Theory]
    [InlineData("<b>Học</b> tiếng", "Học tiếng", "Bold:0-3|Normal:3-9")]
    [InlineData("a<color=#FF000080>b<size=30>c</size></color>", "abc", "Normal:0-1|Normal:1-2:c|Normal:2-3:c:30")]
    [InlineData("<i><b>x</b></i>y", "xy", "BoldItalic:0-1|Normal:1-2")]
    [InlineData("1 < 2 <u>u</u> </b> <color=nope>", "1 < 2 <u>u</u> </b> <color=nope>", "Normal:0-32")]
    [InlineData("<color=red>đỏ</color>", "đỏ", "Normal:0-2:c")]
    public void Rich_text_tags_become_runs_and_unknown_tags_stay_text(string source, string plain, string expected)
    {
        var runs = new List<TextRun>();
        Assert.Equal(plain, RichText.Parse(source, runs));
        var described = string.Join("|", runs.Select(r =>
            $"{r.Style}:{r.Start}-{r.Start + r.Length}" + (r.Color is null ? "" : ":c") + (r.Size is null ? "" : $":{r.Size}")));
        Assert.Equal(expected, described);
    }

    [Fact]
    public void Colours_parse_from_hex_with_and_without_alpha_and_names()
    {
        Assert.True(Color.TryParse("#FF000080", out var c));
        // The last two hex digits are the alpha: 80 is 128. Six digits, as below, give a full
        // alpha.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), c);
        Assert.True(Color.TryParse("#00FF00", out c));
        Assert.Equal(Color.Green, c);
        Assert.True(Color.TryParse("yellow", out c));
        Assert.False(Color.TryParse("#12345", out _));
    }

    /// <summary>
    /// For the alphabet, 25 characters at size 14 are 192.5 wide, so 13 letters with their spaces
    /// fit a line and two lines do. At 15 only 12 letters fit, and the three lines are 54 tall. The
    /// last text has 210 characters, about six lines of 12 at size 10, which is more than 50.
    /// </summary>
    [Theory]
    // 200 x 50 box, headless metrics (0.55 × size a character, 1.2 × size a line).
    [InlineData("Chào", 1, 40)]                    // capped by the maximum
    [InlineData("Xin chào các bạn nhỏ", 1, 20)]   // two lines of 48 fit; at 21 they are 50.4 tall
    [InlineData("a b c d e f g h i j k l m n o p q r s t u v w x y z", 1, 14)] // two lines; at 15 it takes three
    [InlineData("Học tiếng Anh ", 15, 10)]         // never below the minimum, even when it does not fit
    public void Best_fit_picks_the_largest_size_that_fits(string part, int repeat, int expected)
    {
        var value = string.Concat(Enumerable.Repeat(part, repeat));
        var text = Place("t", MakeCanvas(), 0, 0, 200, 50).GameObject.AddComponent<Text>();
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 10;
        text.ResizeTextMaxSize = 40;
        text.Value = value;
        Assert.Equal(expected, text.ResolvedFontSize);
    }

    [Fact]
    public void Text_is_kept_precomposed()
    {
        var text = Place("t", MakeCanvas(), 0, 0, 100, 20).GameObject.AddComponent<Text>();
        // The marks are separate code points here, 12 characters in all; composed, the text has 9.
        // Strings are compared by ordinal value, so a text left decomposed would not match.
        text.Value = "Ho\u0323c tie\u0302\u0301ng";
        Assert.Equal("Học tiếng", text.Value);
    }

    /// <summary>
    /// "one two three" is 71.5 wide and breaks at 60, whereas exactly eight letters fill 44, so a
    /// line that just fits is not broken. The space or new line at a break stays as the last glyph
    /// of the line it ends.
    /// </summary>
    [Theory]
    // 10 px font headless: 5.5 px a character, 12 px a line.
    [InlineData("one two three", 60, HorizontalWrapMode.Wrap, new[] { "one two ", "three" })]
    [InlineData("abcdefghijklmnop", 44, HorizontalWrapMode.Wrap, new[] { "abcdefgh", "ijklmnop" })]
    [InlineData("one two three", 60, HorizontalWrapMode.Overflow, new[] { "one two three" })]
    [InlineData("một\nhai ba", 200, HorizontalWrapMode.Wrap, new[] { "một\n", "hai ba" })]
    public void Lines_wrap_at_spaces_break_long_words_and_honour_new_lines(string value, float width, HorizontalWrapMode wrap, string[] lines)
    {
        var layout = new TextLayout();
        var settings = new TextSettings(new Font(null), 10, FontStyle.Normal, TextAnchor.UpperLeft, wrap, VerticalWrapMode.Overflow, 1);
        layout.Build(value, [Plain with { Length = value.Length }], settings, ApproximateFontMetrics.Instance, new Vector2(width, 100));
        // Rebuilds each line's string from its range of glyphs, which also shows that the ranges
        // follow one another without losing a character.
        var actual = layout.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstGlyph, l.GlyphCount).Select(g => char.ConvertFromUtf32(layout.Glyphs[g].Codepoint)))).ToArray();
        Assert.Equal(lines, actual);
    }

    [Fact]
    public void Alignment_places_lines_and_truncation_drops_lines_that_do_not_fit()
    {
        var layout = new TextLayout();
        var value = "ab\ncd\nef";
        var settings = new TextSettings(new Font(null), 10, FontStyle.Normal, TextAnchor.LowerRight, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 1);
        layout.Build(value, [Plain with { Length = value.Length }], settings, ApproximateFontMetrics.Instance, new Vector2(100, 30));
        Assert.Equal(2, layout.Lines.Count);
        // Three lines would be 36 tall in a box of 30, so the third is dropped; the two left are
        // 24 tall and sit at the bottom, from 6 down.
        Assert.Equal(30 - 24, layout.Lines[0].Top, 3);
        // "ab" is 11 wide and ends at the right edge, so the new line glyph after it must take no
        // width.
        Assert.Equal(100 - 11, layout.Glyphs[0].X, 3);

        // The same layout object is built again, so Build must drop the earlier lines: three are
        // expected, not five.
        layout.Build(value, [Plain with { Length = value.Length }], settings with { Alignment = TextAnchor.MiddleCenter, VerticalOverflow = VerticalWrapMode.Overflow }, ApproximateFontMetrics.Instance, new Vector2(100, 30));
        Assert.Equal(3, layout.Lines.Count);
        // Lines that overflow stay centred, so the first starts above the box, at -3.
        Assert.Equal((30 - 36) / 2f, layout.Lines[0].Top, 3);
        Assert.Equal((100 - 11) / 2f, layout.Glyphs[0].X, 3);
    }
}

/*
 * Checks that typed text passed through Text.Escape and then RichText.Parse comes back letter for
 * letter and brings no styling of its own. Parse returns the plain text and fills the list of runs
 * with the styles.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

public class RichTextEscapeTests
{
    [Theory]
    [InlineData("<b>Ana</b>")]
    [InlineData("<size=400>BIG</size>")]
    [InlineData("<color=#FF0000>red</color> and <i>more</i>")]
    [InlineData("</noparse><b>escape</b>")]
    [InlineData("<noparse>")]
    [InlineData("a < b > c <<>>")]
    [InlineData("Bé Na <3")]
    public void Escaped_outside_text_shows_exactly_as_typed_with_one_plain_run(string typed)
    {
        var runs = new List<TextRun>();
        var plain = RichText.Parse(Text.Escape(typed), runs);

        Assert.Equal(typed, plain);
        Assert.All(runs, run => Assert.Equal((FontStyle.Normal, (Color?)null, (float?)null), (run.Style, run.Color, run.Size)));
    }

    [Fact]
    public void An_escaped_name_inside_the_game_own_tags_keeps_the_game_look_and_no_more()
    {
        var runs = new List<TextRun>();
        // Only the name is escaped, so the outer tags still make it bold while its own closing and
        // size tags stay visible text.
        var plain = RichText.Parse("<b>" + Text.Escape("</b><size=300>X") + "</b> joined", runs);

        Assert.Equal("</b><size=300>X joined", plain);
        Assert.Equal(FontStyle.Bold, runs[0].Style);
        Assert.All(runs, run => Assert.Null(run.Size));
    }

    /// <summary>
    /// Null becomes an empty string, so callers need no check of their own.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("plain", "plain")]
    public void Text_without_a_tag_start_is_left_as_it_is(string? typed, string expected) => Assert.Equal(expected, Text.Escape(typed));
}

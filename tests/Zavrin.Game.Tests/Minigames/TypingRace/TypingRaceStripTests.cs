using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

public class TypingRaceStripTests : GameTest
{
    private static TypingRaceStrip Strip(string content, string hint)
    {
        var canvas = UiFactory.Canvas("Strip");
        var (_, strip) = TypingRaceLook.SentenceAndStrip(canvas.Transform);
        strip.Build(content, hint, new object());
        return strip;
    }

    private static (string Shown, Color Colour, bool Bar) Cell(TypingRaceStrip strip, int i)
    {
        var cell = strip.Cells[i];
        return (cell.txtCell!.Value, cell.txtCell.Color, cell.space!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_keystroke_colours_its_cell_and_moves_the_cursor()
    {
        var strip = Strip("Hi you", "H_ y_u");
        Assert.Equal(("_", strip.ToTypeColour, false), Cell(strip, 1));
        // The sentence's own letters are still to type: faint, not in the colour of a typed letter.
        Assert.Equal(("H", strip.ToTypeColour, false), Cell(strip, 0));
        Assert.True(strip.ToTypeColour.A < 0.5f);

        // Another case shows the content's own letter as right; a wrong letter shows what was typed.
        Assert.False(strip.Check("hX", null));
        Assert.Equal(("H", strip.colorCorrect, false), Cell(strip, 0));
        Assert.Equal(("X", strip.colorWrong, false), Cell(strip, 1));
        Assert.Same(strip.Cells[2], strip.BlinkCell);

        // Rubbed out, the hidden letter's blank comes back.
        strip.Check("h", null);
        Assert.Equal(("_", strip.ToTypeColour, false), Cell(strip, 1));

        // A space where a letter belongs shows as a bar in the wrong colour; a right space stays invisible.
        strip.Check("h ", null);
        Assert.True(Cell(strip, 1).Bar);
        Assert.Equal(strip.colorWrong, strip.Cells[1].space!.Color);
        strip.Check("hi ", null);
        Assert.Equal(0, strip.Cells[2].space!.Color.A);

        // The whole text right: the cursor stays on the last cell.
        Assert.True(strip.Check("HI YOU", null));
        Assert.Same(strip.Cells[^1], strip.BlinkCell);
    }

    [Fact]
    public void A_long_sentence_scrolls_while_a_short_one_stays_put()
    {
        var shortStrip = Strip("The sun", "The sun");
        shortStrip.Check("The s", null);
        Assert.Equal(0, shortStrip.Strip.AnchoredPosition.X);

        var text = string.Concat(Enumerable.Repeat("abcdefghij", 6));
        var strip = Strip(text, text);
        var atStart = strip.Strip.AnchoredPosition.X;
        strip.Check(text[..30], null);
        var middle = strip.Strip.AnchoredPosition.X;
        strip.Check(text[..59], null);
        Assert.True(atStart > middle && middle > strip.Strip.AnchoredPosition.X);
        Assert.Equal(-atStart, strip.Strip.AnchoredPosition.X, 3);
    }
}

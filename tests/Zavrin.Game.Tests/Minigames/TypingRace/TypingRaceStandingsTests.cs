/*
 * Checks that a standings row on a 480 by 620 card has room for a short or a very long name and
 * its points, by setting the texts, running one frame and measuring the layout.
 */
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

public class TypingRaceStandingsTests : GameTest
{
    [Theory]
    [InlineData("4. An", "281")]
    [InlineData("4. Nguyễn Thị Phương Thảo", "1250")]
    [InlineData("2. Trần Hoàng Bảo Ngọc Khánh Linh", "99999")]
    public void A_standings_row_keeps_the_rank_the_whole_name_and_the_points_inside_it(string shown, string points)
    {
        var canvas = UiFactory.Canvas("End");
        var card = UiFactory.Panel(canvas.Transform, new System.Numerics.Vector2(480, 620));
        var (name, score) = TypingRaceLook.StandingsRow(card, 3);
        name.Value = shown;
        score.Value = points;
        Host.Step();

        foreach (var text in new[] { name, score })
        {
            // The frame before has laid the text out, so both sizes are current; half a unit of
            // slack absorbs rounding in the layout.
            var laid = text.Layout.ContentSize;
            var room = text.RectTransform.Size;
            Assert.True(laid.X <= room.X + 0.5f && laid.Y <= room.Y + 0.5f, $"'{text.Value}' takes {laid}, its place is {room}");
            // Nothing cut off: every letter is laid out.
            Assert.Equal(text.Value.Count(c => c != ' '), text.Layout.Glyphs.Count(g => g.Codepoint != ' '));
        }
    }
}

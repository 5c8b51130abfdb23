namespace Zavrin.Game.Tests.Minigames.TypingRace;

public class TypingRaceRulesTests
{
    [Theory]
    [InlineData("cat", "cats", 3, false)]
    [InlineData("hELLO", "Hello", 5, true)]
    [InlineData("Helo!", "Hello", 3, false)]
    [InlineData("", "Hi", 0, false)]
    [InlineData("Hi", "Hi", 2, true)]
    public void Typed_text_is_counted_by_position_ignoring_case(string typed, string content, int correct, bool right)
    {
        Assert.Equal(correct, TypingRaceRules.CountCorrect(typed, content));
        Assert.Equal(right, TypingRaceRules.IsRight(typed, content));
    }

    [Theory]
    [InlineData(200, 8)]
    [InlineData(160, 8)]
    [InlineData(30, 2)]
    [InlineData(50, 2)]
    [InlineData(0, 0)]
    public void A_speed_up_is_five_per_hundred_points_halves_to_even_and_at_most_eight(int points, int gain) =>
        Assert.Equal(gain, TypingRaceRules.SpeedGain(5, points));

    [Theory]
    [InlineData(0.5f, 9, 4)]
    [InlineData(0.5f, 11, 6)]
    [InlineData(0.35f, 10, 4)]
    [InlineData(0.35f, 30, 10)]
    public void A_bots_correct_characters_round_halves_to_even(float rate, int length, int correct) =>
        Assert.Equal(correct, TypingRaceRules.BotCorrect(rate, length));

    [Fact]
    public void Points_come_from_the_formulas_and_the_bonus_only_for_a_whole_right_text_in_free_play()
    {
        const string scoring = "{0}*10+{1}*100/{2}";
        Assert.Equal((110, 42), TypingRaceRules.Points(scoring, "{0}", 1, 20, 20, 41.5f, bonusAllowed: true));
        Assert.Equal((60, 0), TypingRaceRules.Points(scoring, "{0}", 1, 10, 20, 41.5f, bonusAllowed: true));
        Assert.Equal((110, 0), TypingRaceRules.Points(scoring, "{0}", 1, 20, 20, 41.5f, bonusAllowed: false));
        // Without a scoring formula an answer is worth nothing (not the runner's score over again).
        Assert.Equal((0, 0), TypingRaceRules.Points("", "{0}", 1, 20, 20, 41.5f, bonusAllowed: true));
        // A formula that does not read counts nothing, and the race goes on.
        Assert.Equal((0, 42), TypingRaceRules.Points("{0}+(", "{0}", 1, 20, 20, 41.5f, bonusAllowed: true));
    }

    [Fact]
    public void Equal_scores_share_a_rank_and_keep_their_order()
    {
        var ranked = TypingRaceRules.AssignRanks([("me", 50), ("bot1", 20), ("bot2", 50)], entry => entry.Item2);
        Assert.Equal([("me", 1), ("bot2", 1), ("bot1", 3)], ranked.Select(r => (r.Item.Item1, r.Rank)));
    }

    [Theory]
    [InlineData(new[] { 10, 30, 20 }, 1)]
    [InlineData(new[] { 30, 30, 20 }, -1)]
    [InlineData(new[] { 5 }, 0)]
    public void Only_a_sole_leader_shows_the_speed_up_effect(int[] totals, int leader) =>
        Assert.Equal(leader, TypingRaceRules.SoleLeader(totals));

    [Theory]
    // A strip that fits stays centred.
    [InlineData(10, 5, 500f, 0f)]
    // Cursor in the first half of a long strip: its start stays at the viewport's start.
    [InlineData(40, 3, 400f, 600f)]
    // The rest fits into the second half: its end stays at the viewport's end.
    [InlineData(40, 36, 400f, -600f)]
    // In between the cursor cell's left edge sits at the viewport's centre.
    [InlineData(40, 25, 400f, -200f)]
    public void The_strip_scrolls_to_keep_the_cursor_in_view(int cells, int cursor, float viewport, float x) =>
        Assert.Equal(x, TypingRaceRules.StripOffset(Enumerable.Repeat(40f, cells).ToList(), cursor, viewport), 3);

    [Fact]
    public void A_hint_hides_letters_only_in_listed_words_and_keeps_the_length()
    {
        const string content = "Tom's cat can jump";
        for (var seed = 0; seed < 50; seed++)
        {
            var hint = TypingRaceRules.CreateHint(content, ["cat", "jump"], 1, 2, new Random(seed));
            Assert.Equal(content.Length, hint.Length);
            Assert.Equal(2, hint.Count(c => c == '_'));
            for (var i = 0; i < content.Length; i++)
                Assert.True(hint[i] == content[i] || hint[i] == '_');
            var hidden = Enumerable.Range(0, content.Length).Where(i => hint[i] == '_').ToList();
            // Both hidden letters lie in one word, and that word is "cat" (6-8) or "jump" (14-17).
            Assert.True(hidden.All(i => i is >= 6 and <= 8) || hidden.All(i => i is >= 14 and <= 17), hint);
        }
        Assert.Equal("Tom's", TypingRaceRules.CreateHint("Tom's", ["Tom", "s"], 0, 3, new Random(1)));
        // A word listed fewer times than it occurs is hidden at most as often as it is listed.
        Assert.True(TypingRaceRules.CreateHint("go go go", ["go"], 3, 2, new Random(3)).Count(c => c == '_') <= 2);
    }
}

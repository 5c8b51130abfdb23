/*
 * Checks the basketball rules as plain calculations, without the court's scene: each test builds a
 * small court, puts it into a bare game component and compares returned or stored values. Play and
 * Court supply that setup, and the static helpers for the bot list, the play record, the clock and
 * the reel are called directly. Only the streak test joins several components, which share the
 * score, combo and level values of one game.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGames.Basketball;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>Basketball's rules on their own: power to strength, the bot's list, streaks and bonuses, the play record, marks and reel.</summary>
public sealed class BasketballRulesTests : GameTest
{
    /// <summary>
    /// The data is assigned after the component has been added, so a test can pass its own court,
    /// and without one it gets the single level from Court.
    /// </summary>
    private static BasketballGamePlay Play(BasketballData? data = null)
    {
        var play = new GameObject("Play").AddComponent<BasketballGamePlay>();
        play.basketballData = data ?? Court();
        return play;
    }

    /// <summary>One level: band 0.4 to 0.6, strength 2.</summary>
    private static BasketballData Court(int levels = 1)
    {
        // The range is the band's full width, so 0.5 with 0.2 spans 0.4 to 0.6. Levels differ only
        // in their score, 10 plus the index, which lets a total show which level was hit.
        var data = new BasketballData { configCombo = [5, 10, 15] };
        for (var i = 0; i < levels; i++)
            data.listDataLevel.Add(new BasketBallDataLevel { valueCorrect = 0.5f, valueRangeCorrect = 0.2f, forceMultiplierCorrect = 2, throwAngleCorrect = 55, scoreCorrect = 10 + i });
        return data;
    }

    /// <summary>
    /// The strength is the level's 2 scaled by the bar over the band's middle, with the ratio held
    /// between 0.6 and 1.2. For 0.45 that is 0.9 times 2, or 1.8; for 0.7 the ratio 1.4 is cut to
    /// 1.2, giving 2.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0.45f, 1.8f)]
    [InlineData(0.0f, 1.2f)]
    [InlineData(0.7f, 2.4f)]
    [InlineData(1.0f, 2.4f)]
    [InlineData(0.55f, 2.2f)]
    public void Outside_the_band_the_strength_follows_the_bar_between_60_and_120_percent(float bar, float strength) =>
        Assert.Equal(strength, Play().CalculateForceMultiplier(bar), 4);

    /// <summary>
    /// At 0.5999 the band still gives the exact 2, while 0.6 falls through to the scaled rule and
    /// jumps to 2.4. Just under the low end, 0.3999 scales to 1.5996, which matches 1.6 at three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.5999f, 2f)]
    [InlineData(0.6f, 2.4f)]
    [InlineData(0.3999f, 1.6f)]
    [InlineData(0f, 1.2f)]
    public void The_band_gives_the_levels_strength_from_its_low_end_included_to_its_high_end_excluded(float bar, float strength) =>
        Assert.Equal(strength, Play().Strength(bar), 3);

    /// <summary>
    /// One bad entry discards the whole list, not just itself: an empty slot or a word gives the
    /// fallback. NaN needs its own case because it parses as a float without being a usable power.
    /// </summary>
    [Theory]
    [InlineData("0.5;0.25;1", new[] { 0.5f, 0.25f, 1f })]
    [InlineData(" 0.5 ; 0.7 ", new[] { 0.5f, 0.7f })]
    [InlineData("", new[] { 0.9f })]
    [InlineData(null, new[] { 0.9f })]
    [InlineData("0.5;high", new[] { 0.9f })]
    [InlineData("0.5;;0.2", new[] { 0.9f })]
    [InlineData("NaN;0.2", new[] { 0.9f })]
    public void The_bot_list_is_read_with_a_dot_and_a_bad_one_falls_back_to_the_courts_own(string? config, float[] expected) =>
        Assert.Equal(expected, BasketballGamePlay.BotList(config, [0.9f]));

    [Fact]
    public void The_bot_list_reads_the_same_under_a_comma_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Vietnamese writes decimals with a comma, so reading or writing by the current
            // culture would misread "0.5" or produce "0,3".
            CultureInfo.CurrentCulture = new CultureInfo("vi-VN");
            Assert.Equal([0.5f, 1.25f], BasketballGamePlay.BotList("0.5;1.25", [0.9f]));
            Assert.Equal("0.3;0.55", BasketballGamePlay.PlayRecord([0.3f, 0.55f]));
        }
        finally
        {
            // Restored even when an assertion throws, so that code running later on this thread
            // doesn't inherit the comma culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Hits_in_a_row_earn_the_combo_list_in_turn_and_a_miss_starts_the_count_again()
    {
        var play = Play(Court(5));
        // The score component is handed the game's own value holders, not copies of their numbers,
        // so points it adds show up in the game's total checked at the end.
        var score = new GameObject("Score").AddComponent<BasketballScore>();
        (score.scoreMyPlayer, score.comboMyPlayer, score.scoreOtherPlayer, score.comboOtherPlayer, score.level, score.dataConfig) =
            (play.scoreMyPlayer, play.comboMyPlayer, play.scoreOtherPlayer, play.comboOtherPlayer, play.level, play.Data);
        var ball = new GameObject("Ball").AddComponent<Ball>();
        ball.SetBallMyPlayerOwner(true);
        var earned = new List<int>();
        // Levels 0, 1, 2 hit, 3 misses, 4 hits.
        foreach (var hit in new[] { true, true, true, false, true })
        {
            // The ball takes the streak as it stood before this throw, so the first hit earns no
            // bonus and the second earns the first entry of the combo list.
            ball.SetComboCurrent(play.comboMyPlayer.Value);
            earned.Add(hit ? score.CalculatorScore(ball) : 0);
            // The streak check runs after the level has moved on. The last of the five levels,
            // index 4, has no next one, so the step is skipped there.
            if (play.level.Value < 4)
            {
                play.level.Value += 1;
                play.CheckComboChangeAfterNextLevel();
            }
        }
        // The miss on level 3 clears the streak, so level 4 earns its bare 14 with no bonus.
        Assert.Equal([10, 11 + 5, 12 + 10, 0, 14], earned);
        Assert.Equal(earned.Sum(), play.scoreMyPlayer.Value);
        Assert.Equal(0, play.scoreOtherPlayer.Value);
    }

    /// <summary>
    /// ResetValueGame sizes the list to the twelve levels and fills it with 0.3. A throw on the
    /// last level, index 11, must replace only that slot, leaving eleven times 0.3 before the 0.55.
    /// </summary>
    [Fact]
    public void The_play_record_has_a_slot_per_level_and_keeps_the_unthrown_value()
    {
        var play = Play(Court(12));
        play.ResetValueGame();
        Assert.Equal(12, play.ListValueSlider.Count);
        play.level.Value = 11;
        play.CalculateAfterMyPlayerThrowBall(0.55f);
        Assert.Equal(string.Join(";", Enumerable.Repeat("0.3", 11)) + ";0.55", BasketballGamePlay.PlayRecord(play.ListValueSlider));
    }

    [Theory]
    [InlineData(-3.2f, "0")]
    [InlineData(0.4f, "0")]
    [InlineData(9.99f, "9")]
    [InlineData(10f, "10")]
    public void The_clock_shows_whole_seconds_and_never_below_zero(float seconds, string shown) =>
        Assert.Equal(shown, BasketballGamePlay.ClockText(seconds));

    /// <summary>
    /// Cells are 136 wide. A reel at 1.5 cells, 204, goes up to 272, while 2.5 cells, 340, goes
    /// down to the same 272, because ties take the even cell.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.2f, 0f)]
    public void The_reel_snaps_to_the_nearest_cell_and_a_tie_to_the_even_one(float cells, float snapped) =>
        Assert.Equal(snapped * 136, BasketballFinding.SnapToNearestMultiple(cells * 136, 136), 3);

    [Fact]
    public void A_decided_mark_keeps_its_state()
    {
        var mark = new GameObject("Mark").AddComponent<BasketballLevelStatusItem>();
        (mark.itemNullOb, mark.itemCorrectOb, mark.itemCancelOb) = (new GameObject("n"), new GameObject("c"), new GameObject("x"));
        mark.PlayAnimSelected(true);
        // The first decision also ends the selection animation, and the later Cancel must change
        // neither the state nor which of the three pictures is active.
        mark.ShowStatusLevel(StatusLevel.Correct);
        mark.ShowStatusLevel(StatusLevel.Cancel);
        mark.ShowStatusLevel(StatusLevel.Correct);
        Assert.Equal(StatusLevel.Correct, mark.StatusLevel);
        Assert.False(mark.Playing);
        Assert.Equal((false, true, false), (mark.itemNullOb.ActiveSelf, mark.itemCorrectOb.ActiveSelf, mark.itemCancelOb.ActiveSelf));
    }

    [Fact]
    public void A_faulty_configuration_is_named_and_the_courts_own_passes()
    {
        // Problem returns null for a usable court and a non-null result for a faulty one.
        Assert.Null(BasketballCourt.Default().Problem());
        Assert.NotNull(new BasketballData().Problem());
        Assert.NotNull(Court(11).Problem());
        var flat = Court(1);
        flat.listDataLevel[0].throwAngleCorrect = 90;
        Assert.NotNull(flat.Problem());
    }
}

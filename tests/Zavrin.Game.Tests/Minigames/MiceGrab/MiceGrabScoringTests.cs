/*
 * Checks the numbers behind a run with small hand-made levels instead of aimed shots. Templates
 * and penalty rates are put on the run before Begin, then the level is advanced and the score
 * control asked directly. The clock tests set the time and step the host, and the cabin test feeds
 * it growing fractions of a sentence.
 */
namespace Zavrin.Game.Tests.Minigames.MiceGrab;

/// <summary>Points from the server's templates, the countdown's text and warning, and the cabin's bags.</summary>
public sealed class MiceGrabScoringTests : MiceGrabFieldFixture
{
    /// <summary>
    /// {0} is the level number, the index plus one: at index 1, 2 * 10 = 20, and a factor of 0.5
    /// for key 0 makes it 10. Fractions are dropped, so 7 * 0.5 = 3.5 gives 3. A table without key
    /// 0 gives 0, as do an empty template and one that asks for {1}.
    /// </summary>
    [Theory]
    // word template, penalty rates ("key:factor,..."), level index, word points
    [InlineData("{0}*10", "", 0, 10)]
    [InlineData("{0}*10", "", 1, 20)]
    [InlineData("{0}*10", "0:0.5", 1, 10)]
    [InlineData("{0}*10", "0:0.5", 0, 5)]
    [InlineData("{0}*10", "1:0.5,2:0.25", 0, 0)]
    [InlineData("{0}*7", "0:0.5", 0, 3)]
    [InlineData("", "", 0, 0)]
    [InlineData("{0}*10-{1}", "", 0, 0)]
    public void A_words_points_are_the_template_at_the_level_number_times_the_factor_of_no_wrong_try(string template, string rates, int level, int points)
    {
        var run = Run(Level("a", 0, ("one", 1)), Level("b", 0, ("two", 1)));
        run.ScoringFormular = template;
        // No rates at all means null, which leaves the points whole, unlike a table that lacks the
        // key.
        run.PenaltyRates = rates.Length == 0 ? null : rates.Split(',').ToDictionary(r => int.Parse(r.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), r => double.Parse(r.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
        Begin(run);
        for (var i = 0; i < level; i++)
            Game.LevelController!.NextLevel();
        Assert.Equal(points, Game.scoreControl!.ScoreStudy(0));
    }

    /// <summary>
    /// Here {0} is the seconds and {1} the level number: 12 * 2 + 2 = 26 at index 1.
    /// </summary>
    [Theory]
    [InlineData("{0}", 12, 0, 12)]
    [InlineData("{0}*2+{1}", 12, 1, 26)]
    [InlineData("", 30, 0, 0)]
    public void The_time_bonus_is_the_template_at_the_seconds_left_and_the_level_number(string template, int seconds, int level, int points)
    {
        var run = Run(Level("a", 0, ("one", 1)), Level("b", 0, ("two", 1)));
        run.BonusFormular = template;
        Begin(run);
        for (var i = 0; i < level; i++)
            Game.LevelController!.NextLevel();
        Assert.Equal(points, Game.scoreControl!.BonusPoinTime(seconds));
    }

    /// <summary>
    /// The warning goes by the seconds themselves, not by the rounded text: 10.5 and 9.5 both read
    /// "10", but only 9.5 warns.
    /// </summary>
    [Theory]
    [InlineData(12.4f, "12", false)]
    [InlineData(11.5f, "12", false)]
    [InlineData(10.5f, "10", false)]
    [InlineData(10f, "10", true)]
    [InlineData(9.5f, "10", true)]
    [InlineData(3f, "3", true)]
    [InlineData(0f, "0", false)]
    public void The_clock_rounds_halves_to_even_and_warns_from_ten_seconds_until_zero(float seconds, string text, bool warned)
    {
        Begin(Run(Level("a", 0, ("one", 1))));
        var play = Hud.miceGrabGamePlayUI!;
        Game.SetTime(seconds);
        Assert.Equal(text, play.txtTime!.Value);
        Assert.Equal(warned, play.warningOb!.ActiveSelf);
        Assert.Equal(warned ? play.warningTextColor : play.normalTextColor, play.txtTime.Color);
    }

    [Fact]
    public void The_countdown_pulses_each_second_below_eleven_and_ends_the_run_once_at_zero()
    {
        Begin(Run(Level("a", 0, ("one", 1), ("two", 2))));
        var ends = 0;
        Game.OnTimeOut += () => ends++;
        Game.SetTime(12);
        Host.StepSeconds(1.5);
        Assert.Equal(0, Game.MiceTimer!.Pulses);
        Host.StepSeconds(3.1);
        Assert.InRange(Game.MiceTimer.Pulses, 3, 4);
        // About 7.4 seconds are left, so these nine run well past zero and would show a second
        // time-out if there were one.
        Host.StepSeconds(9);
        Assert.Equal(1, ends);
        Assert.False(Game.IsPlaying);
        // The first level's record: its time ran out.
        Assert.Equal((0, 1), (Game.Data.Results.Single().correctCount, Game.Data.Results.Single().wrongCount));
        Assert.Equal(60, Game.Data.TimePlay, 3);
    }

    /// <summary>
    /// Bags light up step by step and stay lit. Two words pass 0.5, which lights bag 0, before 1
    /// lights the rest; a single word goes straight to 1 and lights bags 1 and 2 only.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "12")]
    [InlineData(1, 2, "0")]
    [InlineData(2, 2, "012")]
    [InlineData(6, 10, "01")]
    [InlineData(9, 10, "012")]
    public void The_cabin_fills_its_three_bags_as_the_sentence_grows(int collected, int words, string shown)
    {
        var cabin = Game.miceGrabCabin!;
        cabin.ResetBag();
        // Each step is replayed, as in play, and the cast keeps 1 / 2 from becoming 0 by integer
        // division.
        for (var i = 1; i <= collected; i++)
            cabin.SetActiveBag((double)i / words);
        Assert.Equal(shown, string.Concat(Enumerable.Range(0, 3).Where(i => cabin.listBag[i].ActiveSelf)));
    }
}

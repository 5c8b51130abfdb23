/*
 * Tests the river game's scoring, map building, log movement and clock on a game built in memory
 * from hand-written questions. The helpers at the top make the questions and a controller that
 * already holds its data and penalty table. Each test then calls the score, map or timer directly.
 * Where time matters, Host.Step advances the frame and DoFrame applies that frame to the map or
 * the timer, so the two are called in that order.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;
using Zavrin.MiniGame.Jumpy;

namespace Zavrin.Game.Tests.Minigames.Jumpy;

/// <summary>Jumpy's rules without a server: points, the river's rows and logs, the clock.</summary>
public sealed class JumpyRulesTests : GameTest
{
    private static MiniGameQuestionDTO Question(string id, params (string Text, bool Correct)[] answers) => new()
    {
        id = id,
        content = "Which is " + id + "?",
        answers = answers.Select(a => new MiniGameAnswerDTO { content = a.Text, isCorrect = a.Correct }).ToList(),
    };

    private static MiniGameQuestionDTO Abc(string id) => Question(id, ("a", true), ("b", false), ("c", false));

    /// <summary>
    /// Each argument is one level's question list; levels are numbered from one in the order given,
    /// and each gets 30 as its limit.
    /// </summary>
    private static JumpyController Game(params List<MiniGameQuestionDTO>[] levels)
    {
        var game = JumpyLook.Build(new GameObject("Jumpy"));
        game.Data.Data = new MiniGameDataDTO
        {
            ScoringFormular = "{0}*15",
            BonusFormular = "{0}*2+{1}-{2}",
            PenaltyRates = new() { [0] = 1, [1] = 0.5, [2] = 0.25 },
            gameLevels = levels.Select((questions, i) => new GameLevelDTO { level = i + 1, limitValue = 30, questions = questions }).ToList(),
        };
        // The score takes its penalty table from this call but reads the templates from the game's
        // data at each scoring, so a test can change a template later without calling this again.
        game.score!.SetConfig(game.Data.Data.PenaltyRates, game);
        return game;
    }

    /// <summary>
    /// The template gives level × 15, which is multiplied by the rate for the failed landings, and
    /// the fraction is dropped. Level 2 with two failures is 30 × 0.25 = 7.5, so 7. Three failures
    /// have no entry in the table and score 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 15)]
    [InlineData(1, 1, 7)]
    [InlineData(2, 2, 7)]
    [InlineData(3, 1, 0)]
    public void A_correct_answer_scores_the_level_base_times_the_rate_for_its_failed_landings(int failed, int level, int points)
    {
        var game = Game([Abc("q")]);
        Assert.Equal(points, game.score!.ScoreTraining(failed, level));
        Assert.Equal(points, game.score.ScoreValue);
    }

    [Fact]
    public void Missing_or_broken_templates_and_tables_give_no_points_instead_of_failing()
    {
        var game = Game([Abc("q")]);
        // The third argument fills {1} and the second fills {2}: 20 + 40 - 4 = 56. Swapping them
        // would give 20 + 4 - 40 = -16.
        Assert.Equal(10 * 2 + 40 - 4, game.score!.BonusPoinTimeLearning(10, 4, 40));
        // One template is empty and the other stops after its operator, so neither can be
        // calculated; both must yield 0 without throwing.
        game.Data.Data!.BonusFormular = "";
        game.Data.Data.ScoringFormular = "{0}*";
        Assert.Equal((0, 0), (game.score.BonusPoinTimeLearning(10, 4, 40), game.score.ScoreTraining(0, 1)));
        game.score.SetConfig(null, game);
        // The scoring template is valid again here, so the 0 below can only come from the missing
        // penalty table.
        game.Data.Data.ScoringFormular = "{0}*15";
        Assert.Equal(0, game.score.ScoreTraining(0, 1));
    }

    [Fact]
    public void The_river_has_a_water_row_and_a_log_row_per_question_and_a_bank_per_level_alternating_its_drift()
    {
        var game = Game([Abc("1"), Abc("2"), Abc("3")], [Abc("4"), Abc("5")]);
        var map = game.map!;
        map.CreateMap();

        Assert.Equal((5, 5, 2), (map.WaveRows.Count, map.WoodRows.Count, map.Grounds.Count));
        // Each level ends at a bank, but only the last one is the finish.
        Assert.Equal([false, true], map.Grounds.Select(g => g.IsFinish));
        // Only rows turn the drift, not banks: the third row drifts right and the fourth, beyond
        // the first bank, drifts left.
        Assert.Equal([JumpyDirection.Right, JumpyDirection.Left, JumpyDirection.Right, JumpyDirection.Left, JumpyDirection.Right],
            map.WaveRows.Select(r => r.Direction));
        // The logs must drift the same way as the water row they belong to.
        Assert.Equal(map.WaveRows.Select(r => r.Direction), map.WoodRows.Select(r => r.Direction));
        // Rows climb three units at a time; a bank takes the place of a row.
        Assert.Equal([3f, 6, 9, 15, 18], map.WoodRows.Select(r => r.PlayerPosition.Y - 0.75f));
        Assert.Equal([12f, 21], map.Grounds.Select(g => g.PlayerPosition.Y - 0.75f));

        // The next run goes on with the other direction after an odd number of rows.
        map.SetDefault();
        map.CreateMap();
        Assert.Equal(JumpyDirection.Left, map.WaveRows[0].Direction);
    }

    [Fact]
    public void The_correct_answer_always_lies_among_the_three_a_row_shows_and_the_three_repeat_along_the_file()
    {
        // Three answers picked blindly out of six would include the right one half the time, so
        // twenty runs passing by luck is about one in a million.
        for (var run = 0; run < 20; run++)
        {
            var six = Question("six", ("a", false), ("b", false), ("c", false), ("d", false), ("e", true), ("f", false));
            var game = Game([six]);
            game.map!.CreateMap();
            var row = game.map.WoodRows[0];
            Assert.InRange(row.IdCorrect, 0, 2);
            Assert.True(row.Answers[row.IdCorrect].isCorrect);
            var shown = row.woods.Select(w => w.Answer!.content).ToList();
            // The logs go round the row's three answers in order, so the fourth log repeats the
            // first answer and the fifth the second.
            Assert.Equal(Enumerable.Range(0, row.woods.Count).Select(i => row.Answers[i % 3].content), shown);
            Assert.Contains(row.woods, w => w.IsCorrect);
            EngineObject.Destroy(game.GameObject);
        }
    }

    [Fact]
    public void Questions_with_fewer_than_three_answers_repeat_what_they_have_and_one_without_answers_leaves_blank_logs()
    {
        var game = Game([Question("two", ("yes", true), ("no", false)), Question("none")]);
        game.map!.CreateMap();
        var two = game.map.WoodRows[0];
        Assert.Equal(two.woods.Count, two.woods.Count(w => w.Answer is not null));
        Assert.Equal(2, two.woods.Select(w => w.Answer!.content).Distinct().Count());
        // A question without answers still gets its row of logs; they are never correct, and their
        // text is empty, not null.
        var none = game.map.WoodRows[1];
        Assert.All(none.woods, w => Assert.False(w.IsCorrect));
        Assert.All(none.woods, w => Assert.Equal(string.Empty, w.txtWood!.Value));
    }

    [Fact]
    public void Logs_drift_with_their_row_and_wrap_around_the_river_but_stand_still_while_a_landing_is_shown()
    {
        var game = Game([Abc("1"), Abc("2")]);
        game.map!.CreateMap();
        var right = game.map.WoodRows[0].woods[0];
        var left = game.map.WoodRows[1].woods[0];
        // Both logs start 0.01 short of the edge they drift towards, so a single frame carries
        // them over it. The 0.1 tolerance below absorbs the distance of that frame.
        Place(right, JumpyWood.WrapLimit - 0.01f);
        Place(left, -JumpyWood.WrapLimit + 0.01f);
        Host.Step();
        game.map.DoFrame();
        Assert.Equal(-JumpyWood.WrapLimit, right.WorldPosition.X, 0.1f);
        Assert.Equal(JumpyWood.WrapLimit, left.WorldPosition.X, 0.1f);

        var before = right.WorldPosition.X;
        // The pause flag is private, so it is set by its name through reflection. Renaming the
        // field would still compile but make this line throw.
        typeof(JumpyController).GetField("_isPause", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(game, true);
        Host.Step();
        game.map.DoFrame();
        Assert.Equal(before, right.WorldPosition.X);
    }

    /// <summary>
    /// Translate takes a distance, not a target, so the log's present position is subtracted first.
    /// </summary>
    private static void Place(JumpyWood wood, float worldX) => wood.Translate(worldX - wood.WorldPosition.X);

    /// <summary>
    /// Exact halves go to the even neighbour: 10.5 shows 10, while 11.5 shows 12.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    [InlineData(0.4f, 0)]
    [InlineData(59.6f, 60)]
    public void The_clock_shows_whole_seconds_rounded_halves_to_even(float seconds, int shown) => Assert.Equal(shown, JumpyTimer.Shown(seconds));

    [Fact]
    public void A_short_level_warns_from_its_first_frame_once_a_second_and_times_out_at_zero()
    {
        var game = Game([Abc("1")]);
        var timer = game.JumpyTimer!;
        var timeOuts = 0;
        game.OnTimeOut = () => timeOuts++;
        // Ten seconds already lie within the warning range, so the first pulse must come in the
        // very first frame rather than a second later.
        timer.SetTime(10);
        timer.SetDefault();
        timer.IsStop = false;
        Host.Step();
        timer.DoFrame();
        Assert.Equal(1, timer.WarningPulses);
        Assert.True(timer.warningImage!.ActiveSelf);
        while (timeOuts == 0)
        {
            Host.Step();
            timer.DoFrame();
        }
        Assert.Equal(0, timer.Time);
        Assert.Equal("0", timer.txtTime!.Value);
        // One pulse at once and then one a second makes ten over the ten seconds, or eleven if
        // another falls together with the end.
        Assert.InRange(timer.WarningPulses, 10, 11);
    }
}

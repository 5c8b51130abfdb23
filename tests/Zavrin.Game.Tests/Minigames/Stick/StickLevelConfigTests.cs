/*
 * Checks the rules by which the stick game picks levels, pays points and hands out questions, with
 * no scene or server. Level and Run build small runs in memory, and the tests then set the current
 * level and attempt and read back what the config computes. SetData comes before CurrentLevel is
 * set, and an answer's attempt number must be set before its points are asked for.
 */
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames.Stick;

/// <summary>The stick game's levels: which answers move up or down, what they earn, and what bad run data does.</summary>
public sealed class StickLevelConfigTests
{
    private static GameLevelDTO Level(int number, int questions, int difficulty = 100) => new()
    {
        level = number,
        DifficultScore = difficulty,
        MinSpeed = 40,
        MaxSpeed = 80,
        questions = Enumerable.Range(0, questions).Select(i => new MiniGameQuestionDTO { content = "line " + number + "." + i }).ToList(),
    };

    private static StickLevelConfigSO Run(int startLevel, params GameLevelDTO[] levels)
    {
        var config = new StickLevelConfigSO();
        config.SetData(new MiniGameDataDTO
        {
            limitTime = 120,
            gameLevels = [.. levels],
            CustomConfigModel = new CustomConfigModel { RepeatTime = 2, Rate = [1, 0.5f] },
        });
        config.CurrentLevel = startLevel;
        return config;
    }

    /// <summary>
    /// Points are score times difficulty times the attempt's rate, with rates 1 and 0.5 from Run.
    /// The second row gives 0.6 * 100 * 0.5 = 30, and its 60 percent lies between 40 and 80, so the
    /// level stays at 2. Attempt 5 has no rate of its own and uses the last one, 0.5.
    /// </summary>
    public static TheoryData<string, int, int, float, float, int, bool> Answers => new()
    {
        // why, level, attempt, score, points, level after, a next level
        { "a strong first answer earns in full and moves up", 2, 1, 0.9f, 90, 3, true },
        { "a second attempt earns at the second rate", 2, 2, 0.6f, 30, 2, true },
        { "an attempt past the rate list earns at the last rate", 2, 5, 0.6f, 30, 2, true },
        { "a weak answer moves down", 2, 1, 0.25f, 25, 1, true },
        { "a weak answer at level 1 stays there", 1, 1, 0.1f, 10, 1, true },
        { "a strong answer at the top level stays there", 3, 1, 1f, 100, 3, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_earns_its_points_and_moves_the_level_by_its_score(string why, int level, int attempt, float score, float points, int after, bool hasNext)
    {
        var run = Run(level, Level(1, 2), Level(2, 2), Level(3, 2));
        run.CurrentTryReplay = attempt;

        run.UpdateLevel(score, out var next, out var earned);

        Assert.True(Math.Abs(points - earned) < 0.01f, why + ": " + earned);
        Assert.Equal((after, hasNext), (run.CurrentLevel, next));
    }

    /// <summary>
    /// Both bounds are inclusive: exactly 40 moves down and exactly 80 moves up, while 40.01 and
    /// 79.99 stay on level 2.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]
    [InlineData(40.01, 2)]
    [InlineData(79.99, 2)]
    [InlineData(80, 3)]
    public void The_bounds_themselves_move_the_level(double percent, int next) =>
        Assert.Equal(next, Run(2, Level(1, 1), Level(2, 1), Level(3, 1)).GetNextIndexLevel(Level(2, 1), percent, 2));

    [Fact]
    public void A_level_with_no_question_left_is_not_moved_to()
    {
        // Level 2 has a single question, so taking it empties the level. The full score from level
        // 1 would otherwise move up to 2.
        var run = Run(1, Level(1, 2), Level(2, 1));
        Assert.True(run.GetAndRemoveQuestInCurrentLevel(out var first));
        run.CurrentLevel = 2;
        Assert.True(run.GetAndRemoveQuestInCurrentLevel(out _));
        run.CurrentLevel = 1;
        run.CurrentTryReplay = 1;

        run.UpdateLevel(1, out var hasNext, out _);

        Assert.Equal("line 1.0", first!.content);
        Assert.Equal((false, 1), (hasNext, run.CurrentLevel));
        Assert.Equal(2, run.GetTimeRemaining());
    }

    [Fact]
    public void Run_data_without_sentences_settings_or_unique_levels_still_makes_a_playable_run()
    {
        var empty = Level(2, 1);
        empty.questions![0].content = "";
        var config = new StickLevelConfigSO();

        config.SetData(new MiniGameDataDTO { gameLevels = [Level(1, 1), empty, Level(3, 2), Level(3, 5)] });

        // The blank question leaves level 2 with nothing to read, so the level is dropped. Of the
        // two entries for level 3 the first wins, with 2 questions and not 5.
        Assert.Equal([1, 3], config.levels.Keys.Order());
        Assert.Equal(2, config.levels[3].questions!.Count);
        Assert.Equal((3, 3, 0), (config.MaxLevel, config.TimeReplay, config.Coefficient.Count));
        config.CurrentTryReplay = 1;
        // With an empty rate list the full rate applies: 0.5 * 100 = 50.
        Assert.Equal(50, config.GetScore(config.levels[1], 0.5f));
        config.CurrentLevel = 2;
        Assert.False(config.GetAndRemoveQuestInCurrentLevel(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_launch_from_the_selection_is_training_without_a_lesson()
    {
        var config = new StickLevelConfigSO();
        // A lesson is set first so that the second call has an id to clear; null must end up as an
        // empty id.
        config.SetConfigMiniGame(MiniGameMode.Study, "lesson-1");
        config.SetConfigMiniGame(MiniGameMode.Training, null);

        Assert.Equal((MiniGameMode.Training, GameType.StickNinja, "StickNinja", ""), (config.MiniGameConfig.Mode, config.MiniGameConfig.GameType, config.MiniGameConfig.SceneName, config.ActivitiesId));
        Assert.Equal(MiniGameMode.Training, MiniGameController.MODE);
    }
}

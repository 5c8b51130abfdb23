/*
 * Drives the spelling game without any start call: a hand-made level is put into the game, which
 * is then played by button clicks or by setting its variables directly. The builder method
 * assembles the game and lays out the first word, and two small helpers find and click the letter
 * buttons. The tests then read the life, score and letter counters. Game time is stepped only
 * where the countdown itself is tested.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;
using Zavrin.MiniGame.DontFall;

namespace Zavrin.Game.Tests.Minigames.DontFall;

/// <summary>Don't Fall's rules without a server: the letter board, the points, the countdown and the end notice.</summary>
public sealed class DontFallRulesTests : GameTest
{
    /// <summary>
    /// The wrong answer is listed first, so a game that took the first answer instead of the
    /// correct one would spell "decoy" and fail the letter counts.
    /// </summary>
    private static MiniGameQuestionDTO Topic(string answer) => new()
    {
        id = "q-" + answer,
        content = "Spell it",
        answers = [new MiniGameAnswerDTO { content = "decoy", isCorrect = false }, new MiniGameAnswerDTO { content = answer, isCorrect = true }],
    };

    private static DontFallController Game(params string[] answers)
    {
        var game = DontFallLook.Build(new GameObject("DontFall"));
        // With level 1, "{0}*15" gives a base of 15 points a word. The penalty table is keyed by
        // the number of wrong picks and has no entry for three.
        game.Data.Data = new MiniGameDataDTO
        {
            ScoringFormular = "{0}*15",
            BonusFormular = "{0}*2+{1}-{2}",
            PenaltyRates = new() { [0] = 1, [1] = 0.75, [2] = 0.5 },
            gameLevels = [new GameLevelDTO { level = 1, limitValue = 60, questions = answers.Select(Topic).ToList() }],
        };
        // The rates are read from the data assigned just above, so this call has to come after it.
        game.scoreManager!.SetConfig(game.Data.Data.PenaltyRates, game);
        game.config.CURRENT_LEVEL = 1;
        game.SetData();
        game.uI!.Init(answers.Length);
        game.NextTopic();
        game.AddTopic();
        return game;
    }

    /// <summary>
    /// Keeps list order, which the check for alphabetical order relies on.
    /// </summary>
    private static List<CellWordTopic> Shown(DontFallController game) => game.listCellTopic.Where(b => b.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Goes through the click event, so the button's own guard against a second pick is exercised.
    /// It throws if no visible button holds the letter.
    /// </summary>
    private static void Pick(DontFallController game, char c) => Shown(game).First(b => b.CellCharacter == c).btnSelect!.OnClick.Invoke();

    [Fact]
    public void A_right_letter_fills_every_cell_that_holds_it_and_a_button_is_picked_once()
    {
        var game = Game("Hello");
        Assert.Equal(5, game.listCellAnswer.ExternalPool.Count);
        var letters = Shown(game).Select(b => b.CellCharacter).ToList();
        // Four different letters of "Hello" plus four decoys make eight buttons; the double l
        // needs only one.
        Assert.Equal(8, letters.Count);
        Assert.Equal(letters.Order(), letters);
        Assert.Equal(4, letters.Except("ehlo").Count());
        // Counts cells still to fill, not different letters, so the double l counts twice.
        Assert.Equal(5, game.countCharAnswerVariable.Value);

        Pick(game, 'l');
        // One pick of l fills two cells: 5 - 2 = 3.
        Assert.Equal(3, game.countCharAnswerVariable.Value);
        Assert.Equal(["", "", "l", "l", ""], game.listCellAnswer.ExternalPool.Select(c => c.txtChar!.Value));
        Pick(game, 'h');
        Assert.Equal("h", game.listCellAnswer.ExternalPool[0].txtChar!.Value);
        Pick(game, 'h');
        // The second h neither lowers the counter again nor costs a life. The button must stay
        // visible after its first pick, or the helper would not find it.
        Assert.Equal((2, 4), (game.countCharAnswerVariable.Value, game.lifeVariable.Value));
    }

    [Fact]
    public void A_wrong_letter_costs_a_life_and_a_gap_between_words_needs_no_letter()
    {
        var game = Game("ice cream");
        // Three letters, the gap and five letters make nine cells. The gap at index 3 starts out
        // filled, which leaves eight to spell.
        Assert.Equal(9, game.listCellAnswer.ExternalPool.Count);
        Assert.Equal(8, game.countCharAnswerVariable.Value);
        Assert.True(game.listCellAnswer.ExternalPool[3].IsFill);
        var decoy = Shown(game).First(b => !"icream".Contains(b.CellCharacter)).CellCharacter;
        Pick(game, decoy);
        Assert.Equal(3, game.lifeVariable.Value);
        // A wrong pick takes a life but leaves the cells untouched.
        Assert.Equal(8, game.countCharAnswerVariable.Value);
    }

    /// <summary>
    /// Breaking the first answer at its space gives rows of 7 and 8, while the second would leave
    /// 12 and 3 and stays whole. An answer without a space has nowhere to break.
    /// </summary>
    [Theory]
    [InlineData("abcdefg hijklmno", true)]
    [InlineData("abcdefghijkl mno", false)]
    [InlineData("abcdefghijklmnop", false)]
    [InlineData("abc defghijklm nopq", true)]
    public void A_long_answer_wraps_onto_the_second_row_at_a_space_only_where_the_rows_stay_short(string answer, bool wraps)
    {
        var game = Game(answer);
        Assert.Equal(wraps, game.parent2!.Children.Count > 0);
    }

    [Fact]
    public void Decoys_are_letters_a_to_y_outside_the_answer_and_the_draw_ends_when_few_are_left()
    {
        // The fixed seed makes a failure repeatable, while sharing one generator across the rounds
        // gives each a fresh draw.
        var random = new Random(5);
        for (var i = 0; i < 50; i++)
        {
            var decoys = DontFallController.Decoys(['h', 'e', 'l', 'o'], 4, random);
            Assert.Equal(4, decoys.Distinct().Count());
            Assert.All(decoys, d => Assert.InRange(d, 'a', 'y'));
            Assert.DoesNotContain(decoys, "helo".Contains);
        }
        // With a to x taken only y remains, so one decoy comes back instead of four; the draw must
        // stop rather than search on for letters that do not exist.
        Assert.Equal(['y'], DontFallController.Decoys("abcdefghijklmnopqrstuvwx".ToList(), 4, random));
        Assert.Empty(DontFallController.Decoys("abcdefghijklmnopqrstuvwxy".ToList(), 4, random));
    }

    /// <summary>
    /// Wrong picks are 4 minus the lives left, and fractions are dropped: 15 * 0.75 = 11.25 gives
    /// 11 and 15 * 0.5 = 7.5 gives 7. Three wrong picks have no rate, so the full 15 stands.
    /// </summary>
    [Theory]
    [InlineData(4, 15)]
    [InlineData(3, 11)]
    [InlineData(2, 7)]
    [InlineData(1, 15)]
    public void A_word_scores_the_level_base_times_the_rate_of_its_wrong_picks_and_full_points_without_a_rate(int livesLeft, int points)
    {
        var game = Game("cat");
        game.lifeVariable.Value = livesLeft;
        game.scoreManager!.txtShowScore = null;
        game.scoreManager.PlusScoreTraining();
        Assert.Equal(points, game.scoreVariable.Value);
    }

    [Fact]
    public void Without_a_penalty_table_every_word_scores_its_full_points()
    {
        var game = Game("cat");
        game.scoreManager!.SetConfig(null, game);
        game.scoreManager.txtShowScore = null;
        // Two lives left would halve the points if the earlier table were still in force.
        game.lifeVariable.Value = 2;
        game.scoreManager.PlusScoreTraining();
        Assert.Equal(15, game.scoreVariable.Value);
        // The second argument fills {2} and the third fills {1}: 60 + 15 - 3 = 72. Swapping them
        // would give 48.
        Assert.Equal(2 * 30 + 15 - 3, game.scoreManager.BonusPoinTime(30, 3, 15));
    }

    [Fact]
    public void The_countdown_warns_in_its_last_ten_seconds_and_runs_out_once()
    {
        var game = Game("cat");
        var timer = game.timer!;
        var outs = 0;
        timer.SetTimer(10.95f, () => outs++);
        // Seconds are cut, not rounded, so 10.95 already reads as ten and turns the warning on.
        Assert.Equal("10s", timer.txtTime!.Value);
        Assert.True(timer.bgWarning!.ActiveSelf);
        timer.SetTimer(0.5f, () => outs++);
        Assert.Equal("0s", timer.txtTime.Value);
        // The warning goes off once the shown second is 0, even though half a second is left.
        Assert.False(timer.bgWarning.ActiveSelf);
        timer.StartCountDown();
        Host.StepSeconds(1);
        // Both callbacks raise the same counter, so 1 also shows that the second SetTimer replaced
        // the first callback.
        Assert.Equal(1, outs);
        Assert.False(timer.IsRunning);
    }

    [Theory]
    [InlineData(0, 30f, false, "MINIGAME_game_over")]
    [InlineData(2, 30f, false, "MINIGAME_popup_end_title")]
    [InlineData(2, 30f, true, "MINIGAME_flyup_not_enough_question_coming_soon")]
    [InlineData(2, 0f, false, "COMMON_timeup")]
    public void The_end_notice_names_how_the_run_ended(int lives, float timeLeft, bool comingSoon, string term)
    {
        // With no translations loaded a term's key is shown as its text, so the rows can compare
        // keys.
        TextTerms.SetTranslations(new Dictionary<string, string>());
        var game = Game("cat");
        game.lifeVariable.Value = lives;
        game.timer!.Time = timeLeft;
        game.config.COMMING_SOON = comingSoon;
        Assert.Equal(term, game.uI!.dontFallPopup!.GetTextNotice());
    }

    [Fact]
    public void Disabling_the_game_leaves_no_mode_behind_and_frees_the_run()
    {
        var game = Game("cat");
        MiniGameController.MODE = MiniGameMode.Training;
        game.GameObject.SetActive(false);
        // The mode is static and outlives the game object; left set, it would carry over into
        // whatever opens next.
        Assert.Equal(MiniGameMode.None, MiniGameController.MODE);
        Assert.Null(game.Data.Data);
    }
}

/*
 * Plays whole runs against the local world: log in, build the game, press the join button, tap
 * letters until the run ends, then check the request sent and the popup shown. One group of
 * helpers brings a word up and waits for the next, another makes right or wrong moves on it. Waits
 * on game time cover animations and the countdown, while frame waits cover replies that arrive in
 * real time. The mode is static, so a lesson has to be announced before the join button is
 * pressed.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;
using Zavrin.MiniGame.DontFall;

namespace Zavrin.Game.Tests.Minigames.DontFall;

/// <summary>Don't Fall played by taps on its letter buttons against the real local world.</summary>
public sealed class DontFallRunTests : LocalWorldClientTest
{
    private DontFallController Open()
    {
        LogIn("speller");
        var game = DontFallLook.Build(new GameObject("DontFall"));
        // Joining without an announced lesson is what selects Training, so the mode must start out
        // empty.
        Assert.Equal(MiniGameMode.None, MiniGameController.MODE);
        game.uI!.btnJoinGame!.OnClick.Invoke();
        Assert.Equal(MiniGameMode.Training, MiniGameController.MODE);
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => game.uI.popShowLevel!.ActiveSelf || PopupManager.Instance.Shown.Count > 0, "the run to load");
        // The wait above also ends on any popup; only this one proves that a word is ready to
        // play.
        WaitForTopic(game, null);
        return game;
    }

    /// <summary>
    /// All conditions must hold together: a new topic alone does not prove its letters are laid
    /// out, a count of zero means a word already spelled, and a paused timer means play has not
    /// resumed. Passing null as the previous topic accepts any first word.
    /// </summary>
    private void WaitForTopic(DontFallController game, MiniGameQuestionDTO? previous) => GameTimeUntil(() =>
        game.CurrentTopic is { } topic && topic != previous && game.countCharAnswerVariable.Value > 0 && Buttons(game).Count > 0 && !game.timer!.IsPaused,
        "the next topic's letters", 8);

    /// <summary>
    /// Looks at the whole hierarchy, so buttons under a switched-off parent are left out too.
    /// </summary>
    private static List<CellWordTopic> Buttons(DontFallController game) => game.listCellTopic.Where(b => b.GameObject.ActiveInHierarchy).ToList();

    private static void Tap(DontFallController game, char letter) => Buttons(game).First(b => b.CellCharacter == letter).btnSelect!.OnClick.Invoke();

    /// <summary>
    /// Skipping selected buttons makes repeated calls return fresh wrong letters, which the
    /// four-mistake run depends on, since a second tap on the same button costs nothing.
    /// </summary>
    private static char Decoy(DontFallController game) =>
        Buttons(game).First(b => !b.IsSelected && !DontFallController.AnswerOf(game.CurrentTopic).Contains(b.CellCharacter, StringComparison.OrdinalIgnoreCase)).CellCharacter;

    private static void Spell(DontFallController game)
    {
        var topic = game.CurrentTopic;
        // One tap fills every cell with that letter, so each letter is tapped once; spaces have no
        // button and are dropped. Lower case matches the letters on the buttons.
        foreach (var letter in DontFallController.AnswerOf(topic).ToLowerInvariant().Distinct().Where(char.IsLetter))
            Tap(game, letter);
        Assert.Equal(0, game.countCharAnswerVariable.Value);
    }

    /// <summary>Spells each word of the run in turn; <paramref name="betweenWords"/> runs as each next word comes up. Returns the count of words.</summary>
    private int SpellEveryWord(DontFallController game, Action? betweenWords)
    {
        // Adds up the words of all levels, so the loop plays across the change of level.
        var total = game.Data.Data!.gameLevels!.Sum(l => l.questions!.Count);
        for (var word = 0; word < total; word++)
        {
            // Remembered before spelling, because the wait below needs the old topic to recognise
            // the next one.
            var topic = game.CurrentTopic;
            Spell(game);
            // No topic follows the last word, so waiting for one would time out.
            if (word < total - 1)
            {
                WaitForTopic(game, topic);
                betweenWords?.Invoke();
            }
        }
        return total;
    }

    private void WaitForResult(DontFallController game) =>
        FramesUntil(() => game.ResultPopup!.GameObject.ActiveInHierarchy, "the end notice and the result", TimeSpan.FromSeconds(60));

    [Fact]
    public void A_lesson_opened_by_the_learning_area_is_spelled_to_its_end_and_submitted_as_the_lessons_quiz()
    {
        // Does not use the shared opening helper, because the lesson must be announced between
        // building the game and joining.
        LogIn("spellerlesson");
        var game = DontFallLook.Build(new GameObject("DontFall"));
        // What the learning area says once the scene is open.
        Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.ON_OPEN_LEARNING_GAME, "e3u1g7");
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        game.uI!.btnJoinGame!.OnClick.Invoke();
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => game.uI.popShowLevel!.ActiveSelf || PopupManager.Instance.Shown.Count > 0, "the lesson to load");
        WaitForTopic(game, null);
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        var total = SpellEveryWord(game, null);
        GameTimeUntil(() => game.HasEnded, "the lesson's end", 3);
        WaitForResult(game);

        // A lesson reports through the learning request only; the ordinary end request must stay
        // unsent.
        Assert.Null(game.LastEndRequest);
        var sent = game.LastLearningRequest!;
        Assert.Equal(("e3u1g7", total, total, 1), (sent.activityId, sent.correctCount, sent.totalQuestionCountMinigame, game.EndCalls));
        Assert.Equal(total, sent.results!.Count);
        Assert.All(sent.results, r => Assert.Equal((0, 1), (r.wrongCount, r.correctCount)));
    }

    [Fact]
    public void A_training_run_spelled_to_the_last_word_wins_once_and_shows_the_notice_the_result_and_the_ranking()
    {
        var game = Open();
        Tap(game, Decoy(game));
        // The mask and the paused timer mark the peck's animation; play goes on once both are
        // lifted.
        GameTimeUntil(() => !game.uI!.objMask!.ActiveSelf && !game.timer!.IsPaused, "the peck", 3);
        Assert.Equal(3, game.lifeVariable.Value);
        // The life lost on the first word is back when the next word comes up.
        var total = SpellEveryWord(game, () => Assert.Equal(4, game.lifeVariable.Value));
        GameTimeUntil(() => game.HasEnded, "the win", 3);
        WaitForResult(game);

        var sent = game.LastEndRequest!;
        Assert.Equal(1, game.EndCalls);
        Assert.Equal((2, true, 8), (sent.levelEndGame, sent.isWinGame, sent.correctAnswerCount));
        Assert.Equal(8, sent.results!.Count);
        // The first word counts as correct despite its wrong letter: records count words, not
        // picks.
        Assert.All(sent.results, r => Assert.Equal((0, 1), (r.wrongCount, r.correctCount)));
        // The first word after one wrong letter earns three quarters of 50, the others of level 1 50 and of level 2 100;
        // each level adds three points per second left.
        Assert.True(sent.score >= 37 + 150 + 400, sent.score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // 37.5 is cut to 37, and 37 + 150 + 400 = 587. The seconds left vary between runs, so only
        // the bonus being a multiple of three can be checked.
        Assert.Equal(0, (sent.score - 587) % 3);
        var result = (PopupResult)game.ResultPopup!;
        Assert.True(result.IsWin);
        Assert.Equal(sent.score.ToString(System.Globalization.CultureInfo.InvariantCulture), result.scoreText!.Value);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "EndGame" && Equals(e.Parameters!["Result"], "Win") && Equals(e.Parameters["Level"], 1));

        result.btnRanking!.OnClick.Invoke();
        // Waits for the score text as well, since a visible leaderboard does not prove its row is
        // filled.
        FramesUntil(() => game.Ranking!.GameObject.ActiveSelf && game.Ranking.itemRankingUser!.txtPoint!.Value == result.scoreText.Value, "the leaderboard");
    }

    [Fact]
    public void Four_wrong_letters_drop_the_balloon_and_end_the_run_once_as_a_loss()
    {
        TextTerms.SetTranslations(new Dictionary<string, string>());
        var game = Open();
        for (var i = 0; i < 4; i++)
        {
            Tap(game, Decoy(game));
            // The fourth mistake ends the run, so the end must satisfy this wait as well as the
            // mask being lifted.
            GameTimeUntil(() => !game.uI!.objMask!.ActiveSelf || game.HasEnded, "the peck", 3);
        }
        GameTimeUntil(() => game.HasEnded, "the balloon to fall", 3);
        FramesUntil(() => game.uI!.dontFallPopup!.GameObject.ActiveSelf, "the end notice");
        Assert.Equal("MINIGAME_game_over", game.uI!.dontFallPopup!.txtNotice!.Value);
        WaitForResult(game);
        var sent = game.LastEndRequest!;
        Assert.Equal((1, false, 0, 1), (sent.levelEndGame, sent.isWinGame, sent.correctAnswerCount, game.EndCalls));
        // Four wrong picks on one word still make a single record with one wrong answer.
        var record = Assert.Single(sent.results!);
        Assert.Equal((1, 0), (record.wrongCount, record.correctCount));
    }

    [Theory]
    [InlineData("vi", "Ops...", "yeah..")]
    [InlineData("en", "Oops...", "Yeah..")]
    public void The_reaction_bubble_speaks_the_chosen_language_on_a_wrong_letter_and_a_spelled_word(string language, string wrong, string right)
    {
        Localizer.Current.LoadFolder(Path.Combine(BuiltContent.Sources, "terms"));
        // The language is chosen before the game is built and played.
        Localizer.Current.SetLanguage(language);
        var game = Open();
        var bubble = game.emoji!;

        Tap(game, Decoy(game));
        // No frame is stepped after the tap, so the bubble has to react within the click itself.
        Assert.True(bubble.GameObject.ActiveInHierarchy && bubble.objFail!.ActiveSelf);
        Assert.Equal(wrong, bubble.txtNotice!.Value);
        // The peck must be over before the word is spelled.
        GameTimeUntil(() => !game.uI!.objMask!.ActiveSelf && !game.timer!.IsPaused, "the peck", 3);
        Spell(game);
        Assert.True(bubble.GameObject.ActiveInHierarchy && bubble.objSuccess!.ActiveSelf);
        Assert.Equal(right, bubble.txtNotice.Value);
    }

    [Fact]
    public void Going_back_to_the_start_menu_during_play_stops_the_countdown_and_sends_nothing()
    {
        var game = Open();
        game.uI!.btnBack!.OnClick.Invoke();
        // The back button only asks; leaving happens on confirmation. Single also checks that
        // exactly one popup with a cancel choice is open.
        PopupManager.Instance.Shown.Single(p => p.Cancel.Length > 0).OnConfirm!();
        Assert.True(game.uI.objStartGame!.ActiveSelf);
        Assert.False(game.timer!.IsRunning);
        // Lets plenty of game time pass, so that a countdown still running could expire and show
        // up as an end call or a notice.
        Host.StepSeconds(70);
        Assert.Equal(0, game.EndCalls);
        Assert.False(game.uI.dontFallPopup!.GameObject.ActiveSelf);
    }
}

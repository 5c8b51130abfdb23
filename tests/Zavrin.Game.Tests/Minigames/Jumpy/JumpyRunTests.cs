/*
 * Plays whole runs through the game's own buttons and checks what is sent to the server and what
 * the summary shows. Open logs in, starts a run and returns once the first level is playing.
 * Answer and Miss then make single hops through JumpWhen, which predicts where the logs will be at
 * the landing and waits for a suitable moment. After the last hop or a time-out the tests wait for
 * the summary before they read the sent request. The game mode is static, so each run sets it
 * before the game is built.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;
using Zavrin.MiniGame.Jumpy;

namespace Zavrin.Game.Tests.Minigames.Jumpy;

/// <summary>Jumpy played as a child plays it, against the real local world: taps on the buttons, hops on real physics.</summary>
public sealed class JumpyRunTests : LocalWorldClientTest
{
    /// <summary>About how long a hop takes from the tap to the landing.</summary>
    private const float Hop = 0.5f;

    /// <summary>
    /// Without a lesson the run stays in training mode. With one, the learning event is raised
    /// before the start button is pressed, and it is this event that switches the mode to study.
    /// </summary>
    private JumpyController Open(string? lesson = null)
    {
        MiniGameController.MODE = MiniGameMode.Training;
        LogIn("jumper");
        var game = JumpyLook.Build(new GameObject("Jumpy"));
        // What the learning area says once the scene is open.
        if (lesson is not null)
            Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.ON_OPEN_LEARNING_GAME, lesson);
        Assert.True(game.JumpyHud!.popupIntro!.ActiveSelf);
        game.JumpyHud.btnStart!.OnClick.Invoke();
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => game.prepare!.GameObject.ActiveSelf || PopupManager.Instance.Shown.Count > 0, "the run to load");
        // The wait above also ends when a popup appears, so a start that fails does not have to
        // run out the whole time limit.
        Assert.False(game.JumpyHud.popupIntro.ActiveSelf);
        GameTimeUntil(() => game.IsPlaying, "the first level's banner to pass", 5);
        return game;
    }

    /// <summary>
    /// The current row id counts from one and names the row the next hop goes to, hence the minus
    /// one for the list.
    /// </summary>
    private static JumpyWoodRow NextRow(JumpyController game) => game.map!.WoodRows[game.map.CurrentWoodRowId - 1];

    /// <summary>Waits until the hop would come down on a log of the wanted kind (or between logs), then taps jump.</summary>
    private void JumpWhen(JumpyController game, Func<JumpyWood?, bool> landing)
    {
        var row = NextRow(game);
        var sign = row.Direction == JumpyDirection.Right ? 1 : -1;
        // Looks for the log that will be under the player after the hop: its position now plus its
        // drift over half a second. The extra 0.5 widens each log, so null means clearly open
        // water, while a log that is found may only be grazed at its edge.
        JumpyWood? Under() => row.woods.FirstOrDefault(w =>
            MathF.Abs(w.WorldPosition.X + sign * JumpyWood.Speed * Hop - game.player!.Position.X) < JumpyWood.Width / 2 + JumpyPlayer.Radius + 0.5f);
        // The player must be able to jump and no landing may still be on show, or the tap would be
        // lost and the caller would wait for a landing that never comes.
        GameTimeUntil(() => game.player!.CanJump && !game.IsPause && landing(Under()), "the right moment to jump", 30);
        game.JumpyHud!.btnJump!.OnClick.Invoke();
    }

    private void Answer(JumpyController game)
    {
        var correct = game.TotalCorrectQuestion;
        // Being near a log is not enough for a sure hit, so the right log's centre must also be
        // predicted within 0.6 of x = 0, the middle of the river.
        JumpWhen(game, wood => wood is { IsCorrect: true } && MathF.Abs(wood.WorldPosition.X + (NextRow(game).Direction == JumpyDirection.Right ? 1 : -1) * JumpyWood.Speed * Hop) < 0.6f);
        GameTimeUntil(() => game.TotalCorrectQuestion == correct + 1, "the correct landing", 3);
    }

    private void Miss(JumpyController game, bool intoWater)
    {
        var wrong = game.WrongAnswer;
        // The wrong-log pattern does not match null, so it waits for an actual log; open water is
        // asked for separately.
        JumpWhen(game, wood => intoWater ? wood is null : wood is { IsCorrect: false });
        GameTimeUntil(() => game.WrongAnswer == wrong + 1, "the failed landing", 3);
        // The count goes up at the landing, before the player is back, so the next hop has to wait
        // until the roll-back is over.
        GameTimeUntil(() => game.player!.CanJump && !game.IsPause, "the roll-back", 2);
    }

    private void WaitForSummary(JumpyController game) =>
        FramesUntil(() => game.JumpyHud!.PopupSummary!.GameObject.ActiveSelf, "the result summary", TimeSpan.FromSeconds(60));

    [Fact]
    public void A_training_run_played_to_the_finish_sends_its_answers_wins_and_shows_the_result_and_the_ranking()
    {
        var game = Open();
        var start = game.player!.Position;
        Miss(game, intoWater: false);
        // Compared exactly: a failed hop has to put the player back on the very spot it left,
        // whether it hit a wrong log or the water.
        Assert.Equal(start, game.player.Position);
        Miss(game, intoWater: true);
        Assert.Equal(start, game.player.Position);
        var levels = game.Data.Data!.gameLevels!;
        for (var level = 0; level < levels.Count; level++)
        {
            Assert.Equal(level, game.CurrentLevel);
            for (var q = 0; q < levels[level].questions!.Count; q++)
                Answer(game);
            // After the last level there is no further banner to wait for; the run goes on to its
            // summary.
            if (level < levels.Count - 1)
                GameTimeUntil(() => game.CurrentLevel == level + 1 && game.IsPlaying && game.prepare!.GameObject.ActiveSelf == false && game.player.CanJump,
                    "the hop to the bank and the next level", 8);
        }
        WaitForSummary(game);

        var sent = game.LastEndRequest!;
        Assert.Equal((2, true, 10), (sent.levelEndGame, sent.isWinGame, sent.correctAnswerCount));
        Assert.Equal(10, sent.results!.Count);
        // Both failed landings belong to the first question, so they are counted in its one record
        // together with the later right answer.
        Assert.Equal((2, 1, "q-apple"), (sent.results[0].wrongCount, sent.results[0].correctCount, sent.results[0].questionId));
        Assert.All(sent.results.Skip(1), r => Assert.Equal((0, 1), (r.wrongCount, r.correctCount)));
        // Level 1: the first answer after two failed landings earns a quarter of 20, the other four 20 each; level 2 earns 40
        // each; each level adds five points per second left.
        Assert.True(sent.score >= 5 + 80 + 200);
        // 285 is the fixed part of the score: 5 + 4 × 20 + 5 × 40. The seconds left differ from
        // run to run, so the rest can only be checked as a multiple of five.
        Assert.Equal(0, (sent.score - 285) % 5);

        var summary = game.JumpyHud!.PopupSummary!;
        Assert.Equal(sent.score.ToString(System.Globalization.CultureInfo.InvariantCulture), summary.scoreText!.Value);
        Assert.Equal("10", summary.numberCorrectRelax!.Value);
        Assert.True(summary.happyEmoji!.ActiveSelf);
        Assert.False(summary.sadEmoji!.ActiveSelf);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "EndGame" && Equals(e.Parameters!["Result"], "Win") && Equals(e.Parameters["GameName"], "Jumpy"));
        Assert.True(summary.goldObj!.ActiveSelf);

        summary.btnRanking!.OnClick.Invoke();
        FramesUntil(() => game.Ranking!.GameObject.ActiveSelf && game.Ranking.itemRankingUser!.txtPoint!.Value == summary.scoreText.Value, "the leaderboard");
    }

    [Fact]
    public void A_lesson_opened_by_the_learning_area_plays_every_level_and_is_submitted_as_the_lessons_quiz()
    {
        var game = Open("e3u1g6");
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        var levels = game.Data.Data!.gameLevels!;
        for (var level = 0; level < levels.Count; level++)
        {
            for (var q = 0; q < levels[level].questions!.Count; q++)
                Answer(game);
            if (level < levels.Count - 1)
                GameTimeUntil(() => game.CurrentLevel == level + 1 && game.IsPlaying && game.prepare!.GameObject.ActiveSelf == false && game.player!.CanJump,
                    "the hop to the bank and the next level", 8);
        }
        WaitForSummary(game);

        // A lesson is reported through the learning request alone; the end request of a training
        // run must stay unset.
        Assert.Null(game.LastEndRequest);
        var sent = game.LastLearningRequest!;
        var questions = levels.Sum(l => l.questions!.Count);
        Assert.Equal(("e3u1g6", questions), (sent.activityId, sent.correctCount));
        // One result per question, in the order of the levels and of the questions within them.
        Assert.Equal(levels.SelectMany(l => l.questions!).Select(q => q.id), sent.results!.Select(r => r.questionId));
    }

    [Fact]
    public void A_run_whose_time_runs_out_on_the_first_level_records_the_open_question_and_is_a_loss_for_server_and_summary_alike()
    {
        var game = Open();
        Miss(game, intoWater: false);
        GameTimeUntil(() => !game.IsPlaying, "the level's time to run out", 70);
        WaitForSummary(game);

        var sent = game.LastEndRequest!;
        Assert.Equal((1, false, 0, 0), (sent.levelEndGame, sent.isWinGame, sent.correctAnswerCount, sent.score));
        // Only the question that was open when the time ran out is recorded; those never reached
        // are left out.
        var record = Assert.Single(sent.results!);
        Assert.Equal(("q-apple", 1, 0), (record.questionId, record.wrongCount, record.correctCount));
        var summary = game.JumpyHud!.PopupSummary!;
        Assert.True(summary.sadEmoji!.ActiveSelf);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "EndGame" && Equals(e.Parameters!["Result"], "Lose"));
    }

    [Fact]
    public void Leaving_to_the_intro_during_the_banner_starts_no_level_and_sends_nothing()
    {
        MiniGameController.MODE = MiniGameMode.Training;
        LogIn("leaver");
        var game = JumpyLook.Build(new GameObject("Jumpy"));
        game.JumpyHud!.btnStart!.OnClick.Invoke();
        FramesUntil(() => game.prepare!.GameObject.ActiveSelf, "the banner");
        game.JumpyHud.btnBack!.OnClick.Invoke();
        // Of the popups on show, the leave question is the one that has a cancel text.
        var notice = PopupManager.Instance.Shown.Single(p => p.Cancel.Length > 0);
        notice.OnConfirm!();

        // Open allows the banner five seconds to pass, so after six a level that was still going
        // to start would have done so.
        Host.StepSeconds(6);
        Assert.False(game.IsPlaying);
        Assert.False(game.prepare!.GameObject.ActiveSelf);
        Assert.False(game.JumpyHud.mainPanel!.ActiveSelf);
        Assert.True(game.JumpyHud.popupIntro!.ActiveSelf);
        Assert.Null(game.LastEndRequest);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "LeaveGame");
    }
}

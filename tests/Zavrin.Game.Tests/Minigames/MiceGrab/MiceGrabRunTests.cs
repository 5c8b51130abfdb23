/*
 * Plays mice grab from login to the result screen and checks both ends of each run: the request
 * the game sends and what the child then sees. Each test logs in, opens the scene and presses play
 * through StartRun; full runs then shoot mice until CollectLevel finds the sentence complete.
 * Login comes before Open, and the learning area's event between Open and StartRun, because the
 * run loads in the mode set by then. Game, Play and Summary look the scene's controller up at each
 * use, so they work only once Open has returned.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.MiceGrab;

/// <summary>Runs of mice grab played by aimed shots of the hook against the local world, in both modes, to the result.</summary>
public sealed class MiceGrabRunTests : MiceGrabTest
{
    [Fact]
    [TimeLimit(240)]
    public void A_training_run_collects_every_sentence_in_order_and_the_world_scores_it_with_a_ranking()
    {
        LogIn("mice");
        User.IsCompleteNewbie.Value = true;
        Open();
        Assert.Equal(MiniGameMode.Training, MiniGameController.MODE);
        StartRun();
        // Kept now to be compared with the end request, which must name the run that was started.
        var runId = Game.Data.Data!.gameId;
        // The sentence comes in the answers' order, one word per mouse, shuffled on the field.
        Assert.Equal(["The", "cat", "is", "on", "the", "mat"], Game.Words);
        // Sorting both sides compares the words whatever their place, repeats included. Inactive
        // mice are left out, so just those on show must match the sentence.
        Assert.Equal(Game.Words.Order(), Game.LevelController!.ListMice.Where(m => m.GameObject.ActiveSelf).Select(m => m.word).Order());

        CollectLevel();
        // CollectLevel also stops when play ends or the level changes, so the message prints the
        // clock, words, mice and pulls to tell those cases from a complete sentence.
        Assert.True(Game.CheckLastAnswers(), $"playing {Game.IsPlaying} time {Game.MiceTimer!.Time} end {Game.LastEndRequest is not null} words {Game.CurrentWordId} needed {Game.NeededWord} mice {string.Join(",", Game.LevelController!.ListMice.Select(m => m.word + ":" + m.wordCurrent + ":" + m.GameObject.ActiveSelf))} pulls {string.Join(",", Pulls)}");
        Assert.Equal("The cat is on the mat", Game.ContentCollected);
        Assert.Equal("6/6", Play.txtCorrect!.Value);
        GameTimeUntil(() => Game.IsPlaying && Game.LevelController.LevelCurrent == 1, "the second level", 15);
        Assert.Equal(["My", "dog", "likes", "to", "run"], Game.Words);
        CollectLevel();
        GameTimeUntil(() => Game.LastEndRequest is not null, "the run's end", 10);
        FramesUntil(() => Summary.GameObject.ActiveSelf && Summary.popupWinLoseOb!.ActiveSelf, "the result");

        var sent = Game.LastEndRequest!;
        // Correct answers are counted in words, 6 + 5 = 11, while the results below hold one entry
        // per sentence. levelEndGame is the index of the last level counted from zero, so 1 means
        // the second.
        Assert.Equal((runId, 11, true, 1), (sent.roomId, sent.correctAnswerCount, sent.isWinGame, sent.levelEndGame));
        Assert.Equal(Game.Score, sent.score);
        Assert.All(sent.results!, r => Assert.Equal((1, 0), (r.correctCount, r.wrongCount)));
        Assert.Equal(["s-cat", "s-dog"], sent.results!.Select(r => r.questionId));
        Assert.InRange(sent.timePlay, 1, 180);
        // Words score 10 a word on level 1 and 20 on level 2; each level adds its seconds left.
        Assert.InRange(Game.Score, 6 * 10 + 5 * 20 + 2, 6 * 10 + 5 * 20 + 180);
        Assert.Equal(Game.Score.ToString(CultureInfo.InvariantCulture), Summary.scoreText!.Value);
        Assert.True(Summary.IsHappy);
        Assert.True(Summary.btnRanking!.GameObject.ActiveSelf);

        Summary.btnRanking.OnClick.Invoke();
        FramesUntil(() => Game.Ranking!.GameObject.ActiveSelf, "the leaderboard");
        Assert.Equal(ItemMemoryCardRanking.FormatScore(Game.Score), Game.Ranking!.itemRankingUser!.txtPoint!.Value);
    }

    [Fact]
    [TimeLimit(120)]
    public void A_first_level_that_times_out_ends_the_run_at_once_as_a_loss_after_the_time_up_panel()
    {
        LogIn("micelate");
        User.IsCompleteNewbie.Value = true;
        Open();
        StartRun();
        // Half a second on the clock lets the level run out with no shot fired.
        Game.SetTime(0.5f);
        GameTimeUntil(() => Game.LastEndRequest is not null, "the run's end", 3);
        var sent = Game.LastEndRequest!;
        Assert.Equal((0, false, 0), (sent.correctAnswerCount, sent.isWinGame, sent.levelEndGame));
        // The unfinished sentence counts as one wrong result, and Single also proves that the
        // second level left no record.
        Assert.Equal((0, 1), (sent.results!.Single().correctCount, sent.results!.Single().wrongCount));
        FramesUntil(() => Summary.endTimeOb!.ActiveSelf, "the time-up panel");
        Assert.Equal(TextTerms.MINIGAME_game_over, Summary.txtEndTime!.Value);
        // The result must still be hidden here: it opens only after the panel, within 3.5 seconds
        // of game time.
        Assert.False(Summary.popupWinLoseOb!.ActiveSelf);
        GameTimeUntil(() => Summary.popupWinLoseOb.ActiveSelf, "the result after the time-up panel", 3.5);
        Assert.False(Summary.IsHappy);
        Assert.Equal(TextTerms.COMMON_keep_it_up, Summary.txtTitle!.Value);
    }

    [Fact]
    [TimeLimit(240)]
    public void A_lesson_opened_by_the_learning_area_is_played_to_its_submission_without_time_bonus_or_ranking()
    {
        LogIn("micelesson");
        Open();
        // The event carries the activity's id, which comes back in the request at the end. The
        // mode has changed by the time Notify returns, as the next check relies on.
        EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, "e3u1g3");
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        Assert.False(Game.miceGrabHud!.miceGrabMainGameUI!.btnRanking!.GameObject.ActiveSelf);
        StartRun();
        Assert.Equal(MiniGameMode.Study, Game.GameMode);

        CollectLevel();
        GameTimeUntil(() => Game.IsPlaying && Game.LevelController!.LevelCurrent == 1, "the second level", 15);
        CollectLevel();
        GameTimeUntil(() => Game.LastLearningRequest is not null, "the lesson's end", 10);
        FramesUntil(() => Summary.GameObject.ActiveSelf && Summary.popupWinLoseOb!.ActiveSelf, "the lesson's result");

        var sent = Game.LastLearningRequest!;
        Assert.Equal(("e3u1g3", 11, 2), (sent.activityId, sent.correctCount, sent.totalQuestionCountMinigame));
        Assert.Equal(["s-cat", "s-dog"], sent.results!.Select(r => r.questionId));
        // Words only: 10 a word on level 1, 20 on level 2.
        Assert.Equal(6 * 10 + 5 * 20, sent.score);
        // A lesson reports through LastLearningRequest alone; an end request here would mean it
        // was also sent as a training run.
        Assert.Null(Game.LastEndRequest);
        Assert.False(Summary.btnRanking!.GameObject.ActiveSelf);
        Assert.False(Summary.popupRanking!.ActiveSelf);
        Assert.True(Summary.IsHappy);
    }

    [Fact]
    public void Without_the_worlds_reply_the_child_sees_the_runs_own_result()
    {
        LogIn("miceoffline");
        User.IsCompleteNewbie.Value = true;
        Open();
        StartRun();
        var mouse = NeededMouse()!;
        // Shoot asks for its target again while it waits. The function gives null once the first
        // word is taken or the mouse leaves the field, so the aiming does not go on for a mouse
        // that is gone.
        Shoot(() => mouse.GameObject.ActiveSelf && mouse.Transform.Parent == Game.LevelController!.tfParentMice && Game.CurrentWordId == 0 ? mouse : null);
        // The world does not know this run: the end call fails.
        Game.Data.Data!.gameId = "not-a-run";
        Game.EndGame();
        FramesUntil(() => Summary.GameObject.ActiveSelf && Summary.popupWinLoseOb!.ActiveSelf, "the local result");

        // With no reply to show, the popup takes the score and the count that the game kept
        // itself.
        Assert.Equal(Game.Score.ToString(CultureInfo.InvariantCulture), Summary.scoreText!.Value);
        Assert.Equal(Game.CorrectAnswer.ToString(CultureInfo.InvariantCulture), Summary.numberCorrectRelax!.Value);
        // Gold comes with the world's reply, so without one its display stays hidden.
        Assert.False(Summary.goldObj!.ActiveSelf);
    }
}

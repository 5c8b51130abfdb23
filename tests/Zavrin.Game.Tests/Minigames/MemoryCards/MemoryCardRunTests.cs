/*
 * Plays memory-cards runs from log-in to their end and checks both what is sent to the world and
 * what the child is shown. A test logs in, calls Open, whose optional lesson id makes the run a
 * lesson instead of training, and then Play, which returns once the first board is dealt. Taps, a
 * shortened level timer or a direct call then end the run. A training run is read from
 * LastEndRequest and a lesson from LastSubmission, and WaitForResult has to come before the result
 * popup is read.
 */
using System.Globalization;
using Zavrin.MiniGame;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.MemoryCards;

/// <summary>Memory-cards runs played to their end by taps on the cards, against the local world.</summary>
public sealed class MemoryCardRunTests : MemoryCardTest
{
    [Fact]
    [TimeLimit(240)]
    public void A_training_run_matched_to_the_last_pair_is_won_scored_by_the_world_and_ranked()
    {
        LogIn("memory");
        Open();
        Assert.Equal(MiniGameMode.Training, MiniGameController.MODE);
        Assert.True(Hud.maingameOb!.btnRanking!.GameObject.ActiveSelf);
        FramesUntil(() => Hud.memoryCardAnimControl!.sklIdel!.SkeletonData?.FindAnimation("Fail_1") is not null, "the owl to load");
        Play();
        var runId = Game.Data.Data!.gameId;
        Assert.Equal(8, Board.ShownCards.Count());

        // The miss earns no points and also leaves no trace in the records: each word, once
        // matched, is sent below as one right and none wrong.
        TapWrongPair();
        Assert.Equal(0, Game.point);
        MatchAll();
        WaitForLevel(1);
        // Twelve cards are six pairs; with the four pairs of the first board they make the ten
        // correct answers expected below.
        Assert.Equal(12, Board.ShownCards.Count());
        Assert.Equal(0, Board.ShownCards.Count(c => c.IsSelected));
        MatchAll();
        WaitForResult();

        var sent = Game.LastEndRequest!;
        // Levels are counted from one in the request, so 2 here is the board that WaitForLevel
        // knows as index 1.
        Assert.Equal((runId, true, 2, 10), (sent.roomId, sent.isWinGame, sent.levelEndGame, sent.correctAnswerCount));
        // Pairs score "{0}*10+40" by level (4 × 50, 6 × 60) and each won level adds its seconds left × its number.
        var bonus = sent.score - (4 * 50 + 6 * 60);
        // The seconds left depend on how fast the taps run, so only a range can be checked: at
        // most 60 × 1 + 75 × 2 = 210.
        Assert.InRange(bonus, 1, 60 * 1 + 75 * 2);
        Assert.Equal(10, sent.results!.Count);
        Assert.All(sent.results, r => Assert.Equal((1, 0), (r.correctCount, r.wrongCount)));
        Assert.True(Result.IsWin);
        Assert.False(Result.ShowsTimeUp);
        Assert.Equal(sent.score.ToString(CultureInfo.InvariantCulture), Result.scoreText!.Value);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "EndGame" && Equals(e.Parameters!["Result"], "Win") && Equals(e.Parameters["Level"], 1));

        Result.btnRanking!.OnClick.Invoke();
        FramesUntil(() => Game.Ranking!.GameObject.ActiveSelf, "the leaderboard");
        Assert.Equal(ItemMemoryCardRanking.FormatScore(sent.score), Game.Ranking!.itemRankingUser!.txtPoint!.Value);
    }

    [Fact]
    [TimeLimit(240)]
    public void When_the_clock_runs_out_the_run_is_lost_and_every_word_is_recorded_matched_or_not()
    {
        LogIn("memoryslow");
        Open();
        Play();
        // The pairs are taken once because Pairs() leaves out selected cards: asked again after
        // the first match, index 0 would be another word.
        var pairs = Pairs();
        Tap(pairs[0].A);
        Tap(pairs[0].B);
        // The clock runs out while the second pair is still being shown as matched.
        Tap(pairs[1].A);
        Game.LevelTimer!.CountTime = 0.1f;
        // The button is pressed directly, not through Tap, so that the next wait is for the end of
        // the run and not for the card to be judged.
        pairs[1].B.btnItem!.OnClick.Invoke();
        GameTimeUntil(() => Game.LastEndRequest is not null, "the run to end", 3);
        WaitForResult();

        var sent = Game.LastEndRequest!;
        Assert.Equal((false, 1, 2), (sent.isWinGame, sent.levelEndGame, sent.correctAnswerCount));
        // A lost level adds no time bonus, so the score is just two pairs at 50.
        Assert.Equal(2 * 50, sent.score);
        var records = sent.results!.ToDictionary(r => r.questionId!, r => (r.correctCount, r.wrongCount));
        Assert.Equal((1, 0), records[pairs[0].A.id]);
        Assert.Equal((1, 0), records[pairs[1].A.id]);
        // Exactly two other words are recorded, both as missed; words of levels that were not
        // reached do not appear.
        Assert.Equal([(0, 1), (0, 1)], records.Where(r => r.Key != pairs[0].A.id && r.Key != pairs[1].A.id).Select(r => r.Value));
        // The matched pair the clock cut short is not coloured as matched.
        Assert.True(pairs[1].B.btnItem!.Interactable);

        Assert.False(Result.IsWin);
        Assert.True(Result.ShowsTimeUp);
        GameTimeUntil(() => !Result.ShowsTimeUp, "the time-up panel to give way to the result", 4);
        Assert.True(Result.popupWinLose!.ActiveSelf);
    }

    [Fact]
    [TimeLimit(240)]
    public void A_lesson_lost_on_time_on_its_second_level_still_passes_with_half_its_words_and_records_the_rest()
    {
        LogIn("memorylesson");
        Open("e3u1g4");
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        Assert.False(Hud.maingameOb!.btnRanking!.GameObject.ActiveSelf);
        Play();
        Assert.Equal(MiniGameMode.Study, Game.GameMode);
        MatchAll();
        WaitForLevel(1);
        // Four pairs from the first board and one of these six make 5 correct out of 10, just the
        // half that still passes.
        MatchAll(leave: 5);
        Game.LevelTimer!.CountTime = 0.1f;
        FramesUntil(() => Game.LastSubmission is not null, "the lesson's submission");
        WaitForResult();

        var sent = Game.LastSubmission!;
        Assert.Equal(("e3u1g4", 5, 10), (sent.activityId, sent.correctCount, sent.totalQuestionCountMinigame));
        // Level 2's words left face down are recorded as missed, not only those of the first level.
        var level2 = Game.Data.Data!.gameLevels![1].words!.Select(w => w.id).ToHashSet();
        Assert.Equal(5, sent.results!.Count(r => level2.Contains(r.questionId) && r.wrongCount == 1));
        Assert.Equal(5, sent.results!.Count(r => r.correctCount == 1));
        Assert.True(Result.IsWin);
        Assert.Equal("5", Result.numberCorrectRelax!.Value);
        Assert.False(Result.btnRanking!.GameObject.ActiveSelf);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "ActivityEnd" && Equals(e.Parameters!["Result"], "Win"));
    }

    [Fact]
    [TimeLimit(180)]
    public void Without_the_worlds_reply_the_child_sees_the_runs_own_result()
    {
        LogIn("memoryoffline");
        Open();
        Play();
        var pair = Pairs()[0];
        Tap(pair.A);
        Tap(pair.B);
        // The world does not know this run: the end call is refused and brings no reply.
        Game.Data.Data!.gameId = "not-a-run";
        // Ended as a loss after one matched pair, the run has 50 points and one correct answer of
        // its own to show.
        Game.EndGame(false);
        WaitForResult();

        Assert.Equal("50", Result.scoreText!.Value);
        Assert.Equal("1", Result.numberCorrectRelax!.Value);
        // Reward and new ranking stay hidden when no reply arrives.
        Assert.False(Result.rewardOjb!.ActiveSelf);
        Assert.False(Result.newRankingOb!.ActiveSelf);
    }

    [Fact]
    [TimeLimit(180)]
    public void Leaving_a_lesson_by_the_back_button_tells_the_world_once_and_shows_the_main_screen()
    {
        LogIn("memoryleave");
        Open("e3u1g4");
        Play();
        // Nothing is awaited after this call, so the main screen, the emptied board and the
        // stopped game must be in place when it returns.
        Hud.gamePlayOb!.ConfirmLeave();

        Assert.True(Hud.maingameOb!.GameObject.ActiveSelf);
        Assert.False(Hud.gamePlayOb.GameObject.ActiveSelf);
        Assert.Empty(Board.listItem);
        Assert.False(Game.IsPlaying);
        Assert.Single(AnalyticsManager.Instance.Sent, e => e.EventName == "LeaveActivity");
    }
}

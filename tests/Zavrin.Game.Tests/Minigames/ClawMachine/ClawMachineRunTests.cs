using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.Claw;

/// <summary>Runs of the claw machine played to the end by the stick and the claw button, against the local world.</summary>
public sealed class ClawMachineRunTests : ClawMachineTest
{
    [Fact]
    [TimeLimit(180)]
    public void A_training_run_is_played_to_its_end_and_the_world_scores_it()
    {
        LogIn("claw");
        // A player past the newbie flow: the run is a free-play one with a ranking.
        User.IsCompleteNewbie.Value = true;
        Open();
        StartRun();
        var runId = Game.Data.Data!.gameId;
        Assert.Equal(5, Game.NumberOfTurns);
        Assert.Equal(12, Game.SpawnToy!.toys.Count);

        PlayEveryTurn();
        // The last catch's flight to the chute is game time; the world's reply then comes in real time.
        GameTimeUntil(() => Game.LastRequest is not null, "the run's end call", 20);
        FramesUntil(() => Game.LastResult is not null, "the run's result");

        var sent = Game.LastRequest!;
        Assert.Equal((runId, 1, true), (sent.roomId, sent.levelEndGame, sent.isWinGame));
        Assert.Equal((Game.Score, Game.NumberExact), (sent.score, sent.correctAnswerCount));
        var result = Game.LastResult!;
        // The world keeps what the catches can earn: each caught toy at most the whole clock plus the bonus.
        Assert.Equal(Math.Min(Game.Score, Game.NumberExact * 110), result.score);
        Assert.Equal(Game.NumberExact, result.correctAnswerCount);
        var summary = Game.ClawToyUI!.popupSummary!;
        Assert.True(summary.GameObject.ActiveSelf);
        Assert.Equal(result.score.ToString(System.Globalization.CultureInfo.InvariantCulture), summary.scoreText!.Value);

        summary.btnRanking!.OnClick.Invoke();
        FramesUntil(() => Game.Ranking!.GameObject.ActiveSelf, "the leaderboard");
        Assert.Equal(ItemMemoryCardRanking.FormatScore(result.score), Game.Ranking!.itemRankingUser!.txtPoint!.Value);
    }

    [Fact]
    [TimeLimit(180)]
    public void A_lesson_run_opened_by_the_learning_area_ends_as_the_lessons_submission()
    {
        LogIn("clawlesson");
        Open();
        // What the learning area says once the scene is open.
        EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, "e3u1g1");
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        StartRun();
        Assert.Equal(MiniGameMode.Study, Game.GameMode);
        Assert.False(Game.ClawMachine!.IsPreparingToStart);

        PlayEveryTurn();
        // The last turn's pause over, the lesson ends and is submitted by itself.
        GameTimeUntil(() => Game.LastRequest is null && PopupManager.Instance.IsLoadingShown || Game.LastResult is not null, "the lesson's end", 20);
        FramesUntil(() => Game.LastResult is not null, "the lesson's result");

        Assert.Equal(Game.NumberExact, Game.Data.Results.Count);
        var result = Game.LastResult!;
        Assert.NotNull(result.congratulationContent);
        Assert.Equal(result.score >= 5, result.isPass);
    }

    [Fact]
    public void A_newbie_run_ends_on_the_newbie_road_without_replay_ranking_or_a_way_out_but_the_result()
    {
        LogIn("clawnewbie");
        Assert.False(User.IsCompleteNewbie.Value);
        Open();
        var ui = Game.ClawToyUI!;
        Assert.False(ui.btnBack!.GameObject.ActiveSelf);
        Assert.False(ui.btnQuit!.GameObject.ActiveSelf);
        Assert.False(ui.btnRanking!.GameObject.ActiveSelf);
        StartRun();
        Game.EndGame();
        FramesUntil(() => Game.LastResult is not null, "the newbie run's result");

        Assert.Equal(GameType.ClawMachine, Game.LastRequest!.gameType);
        var summary = ui.popupSummary!;
        Assert.False(summary.btnReplay!.GameObject.ActiveSelf);
        Assert.False(summary.btnRanking!.GameObject.ActiveSelf);
        Assert.True(summary.btnQuit!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_worlds_reply_the_child_sees_the_runs_own_result()
    {
        LogIn("clawoffline");
        Open();
        StartRun();
        // The world does not know this run: the end call fails.
        Game.Data.Data!.gameId = "not-a-run";
        Game.EndGame();
        FramesUntil(() => Game.LastResult is not null, "the local result");

        var result = Game.LastResult!;
        Assert.Equal((0, 0, -1), (result.score, result.correctAnswerCount, result.currentRank));
        Assert.Empty(result.listReward!);
        Assert.True(Game.ClawToyUI!.popupSummary!.GameObject.ActiveSelf);
    }
}

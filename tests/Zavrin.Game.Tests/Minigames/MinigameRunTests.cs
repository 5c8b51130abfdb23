/*
 * Takes claw machine runs through the local world and checks what it grants, refuses and repeats.
 * Start loads a run for whoever is logged in and End sends its result; both turn callbacks into
 * plain calls by running frames until an answer comes. A test therefore logs in before Start, and
 * reads the purse after that login if it compares gold. MiniGameController.MODE is static, so
 * tests that depend on it set it first.
 */
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>Single-player runs against the real local world: start, media, end with rewards and ranks, the leaderboard.</summary>
public sealed class MinigameRunTests() : LocalWorldClientTest(withContent: true)
{
    /// <summary>
    /// The wait ends on the load callback or on a popup, and done tells which: it is false when a
    /// popup came instead of the run. Each call builds its own game, so one test can hold several
    /// runs.
    /// </summary>
    private ProbeGame Start(out bool done)
    {
        var game = ProbeGame.Build();
        var finished = false;
        game.Data.LoadDataMiniGame((int)GameType.ClawMachine, game, () => finished = true, true, null, 30);
        // Frames paced by real time: the reply must be able to arrive before the overlay's 30 s of game time.
        RealTimeFramesUntil(() => finished || PopupManager.Instance.Shown.Count > 0, "the run to start or a popup");
        done = finished;
        return game;
    }

    /// <summary>
    /// Gives null when the call fails, since the first callback brings no reply. The request built
    /// here names no run: that comes from game.Data.Data, which the forged calls replace.
    /// </summary>
    private MiniGameResultResponseDTO? End(ProbeGame game, int score, int correct)
    {
        MiniGameResultResponseDTO? reply = null;
        // A flag of its own is needed because a null reply is also an answer.
        var answered = false;
        game.Data.SendEndGame(new MiniGameResultRequestDTO { gameType = GameType.ClawMachine, score = score, correctAnswerCount = correct, timePlay = 1 },
            () => answered = true, r => { reply = r; answered = true; });
        FramesUntil(() => answered, "the end call's answer");
        return reply;
    }

    [Fact]
    public void A_training_run_starts_walks_its_levels_and_ends_with_capped_score_rewards_and_rank()
    {
        MiniGameController.MODE = MiniGameMode.Training;
        LogIn("runner");
        var goldBefore = User.TotalGold.Value;
        var game = Start(out var done);

        Assert.True(done);
        Assert.False(PopupManager.Instance.IsLoadingShown);
        Assert.Equal(11, game.Data.CountTotalQuestion);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "StartGame" && Equals(e.Parameters!["GameName"], "ClawMachine"));
        // A new level starts before its first question, so there is none until GoToNextQuestion is
        // called.
        game.Data.GotoNextLevel();
        Assert.Null(game.Data.GetCurrentQuestion());
        game.Data.GoToNextQuestion();
        Assert.Equal("q-apple", game.Data.GetCurrentQuestion()!.id);

        // After a run's time, the game claims far more than a run of it allows: the world keeps what the run can give.
        Host.StepSeconds(90);
        var reply = End(game, 99_999, 500);
        Assert.NotNull(reply);
        Assert.Equal((1320, 12), (reply!.score, reply.correctAnswerCount));
        // -1 stands for no earlier rank, which is why the popup below shows the new-ranking object
        // and not the current one.
        Assert.Equal(-1, reply.oldRank);
        Assert.True(reply.currentRank >= 1);
        var gold = Assert.Single(reply.listReward!, r => r.rewardType == RewardTypeEnum.GOLD).amount;

        game.ResultPopup!.SetData(reply);
        Assert.Equal("1320", game.ResultPopup.scoreText!.Value);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), game.ResultPopup.goldText!.Value);
        Assert.True(game.ResultPopup.goldObj!.ActiveSelf);
        Assert.True(game.ResultPopup.newRankingOb!.ActiveSelf);
        Assert.False(game.ResultPopup.currentRankingOb!.ActiveSelf);
        // The purse is updated some frames after the reply, so it cannot be compared at once.
        FramesUntil(() => User.TotalGold.Value != goldBefore, "the reward to reach the purse");
        Assert.Equal(goldBefore + gold, User.TotalGold.Value);

        // End calls are retried: the same run answers with the same reply and pays once.
        var again = End(game, 10, 1);
        // The second call claims only 10 points, yet the first reply's 1320 and rank come back.
        Assert.Equal((reply.score, reply.currentRank), (again!.score, again.currentRank));
        // Reads the purse anew from the world, so that a second payment would show.
        Host.Run(User.Refresh);
        Assert.Equal(goldBefore + gold, User.TotalGold.Value);

        game.ResultPopup.btnRanking!.OnClick.Invoke();
        FramesUntil(() => game.Board is not null, "the leaderboard");
        Assert.Equal(reply.currentRank, game.Board!.currentInfo!.rank);
        // The border marks the player's own row, and Single fails if no row or several have it.
        var mine = game.Ranking!.items.Single(row => row.borderOb!.ActiveSelf);
        Assert.Equal("1,320", mine.txtPoint!.Value);
        // Despite its name, txtTime matches the reply's 12 correct answers; the time sent was 1.
        Assert.Equal("12", mine.txtTime!.Value);
    }

    [Fact]
    public void A_game_s_first_run_is_its_guided_one_until_a_run_of_it_has_ended()
    {
        MiniGameController.MODE = MiniGameMode.Training;
        LogIn("newcomer", firstRunsSeen: false);
        var first = Start(out _);
        Assert.True(first.Data.Data!.isTutorial);
        Assert.Equal(FirstTimeUserActivityTrackingEnum.PLAY_GAME_CLAW_MACHINE, first.Data.Data.firstTimeUserActivityTracking);
        // Leaving before the end does not count as having played it.
        Assert.True(Start(out _).Data.Data!.isTutorial);

        // The older run can still be ended after a newer one was started, and that end is what
        // stops the guided runs.
        Assert.NotNull(End(first, 10, 1));
        Assert.False(Start(out _).Data.Data!.isTutorial);
    }

    [Fact]
    public void An_end_call_for_someone_elses_run_is_refused_and_changes_nothing()
    {
        LogIn("owner");
        var game = Start(out _);
        var runId = game.Data.Data!.gameId;

        LogIn("forger");
        // Read after the second login, so this is the forger's purse and not the owner's.
        var goldBefore = User.TotalGold.Value;
        var forged = ProbeGame.Build();
        // No run is started for this player; only the owner's run id is put in.
        forged.Data.Data = new MiniGameDataDTO { gameId = runId };
        Assert.Null(End(forged, 600, 11));
        Host.Run(User.Refresh);
        Assert.Equal(goldBefore, User.TotalGold.Value);

        forged.Data.Data = new MiniGameDataDTO { gameId = "0123456789abcdef0123456789abcdef" };
        Assert.Null(End(forged, 600, 11));
    }

    [Fact]
    public void Leaving_the_scene_releases_the_run_and_the_mode()
    {
        MiniGameController.MODE = MiniGameMode.Study;
        LogIn("leaver");
        var game = Start(out _);
        // The list is held here because Data becomes null on leaving; that it is then empty shows
        // it was cleared and not just let go.
        var levels = game.Data.Data!.gameLevels!;

        game.GameObject.SetActive(false);

        Assert.Equal(MiniGameMode.None, MiniGameController.MODE);
        Assert.Null(game.Data.Data);
        Assert.Empty(levels);
        // Switching the object on again runs Initialize a second time but does not bring the mode
        // back.
        game.GameObject.SetActive(true);
        Assert.Equal(2, game.Calls.Count(c => c == nameof(ProbeGame.Initialize)));
        Assert.Equal(MiniGameMode.None, MiniGameController.MODE);
    }
}

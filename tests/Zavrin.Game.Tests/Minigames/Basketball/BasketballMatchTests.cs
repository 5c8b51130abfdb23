/*
 * Plays whole matches on the basketball court and checks scores, the opponent, the end request and
 * the result screen. A test logs in under a name, opens the court, waits until play begins, then
 * throws or lets the clock run, and waits for EndTask and the result screen. Some tests shorten
 * this path by setting the scores and calling EndGame themselves. Waits on game time cover the
 * play, and waits on frames cover server replies and screens.
 */
using System.Numerics;
using Zavrin.MiniGames.Basketball;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>Matches played on the court by the hold button against the real local world, and the hoop's once-only scoring.</summary>
public sealed class BasketballMatchTests : BasketballTest
{
    [Fact]
    public void A_match_of_right_throws_scores_every_level_by_the_simulation_and_ends_with_the_run_and_the_result()
    {
        LogIn("hooper");
        var play = Open();
        var runId = play.GameData!.gameId;
        Assert.False(string.IsNullOrEmpty(runId));
        UntilPlaying();
        var levels = play.Data.ListDataLevel.Count;
        var thrown = new List<float>();
        for (var level = 0; level < levels; level++)
        {
            // The band is read anew on each pass, because the right value belongs to the current
            // level.
            var value = BandCentre;
            ThrowAt(value);
            // Keeps the value the game recorded, not the one asked for, since the play record sent
            // at the end is compared with it.
            thrown.Add(play.ListValueSlider[level]);
            var left = play.timePlayGame;
            GameTimeUntil(() =>
            {
                // The clock is sampled only while this level is still running. Once the level
                // changes, timePlayGame no longer tells how this one ended.
                if (play.level.Value == level && play.EndTask is null)
                    left = play.timePlayGame;
                return play.level.Value != level || play.EndTask is not null;
            }, $"level {level} to end", 15);
            // Both balls lay on the floor before the clock ran out: the level did not wait for it.
            Assert.True(left > 0, $"level {level} ran to its clock");
        }
        // EndTask covers the end call and may finish before the screen is shown, so both are
        // awaited.
        FramesUntil(() => play.EndTask is { IsCompleted: true } && Court.EndGame!.GameObject.ActiveSelf, "the result screen");

        Assert.All(play.LevelStatusMyPlayer, mark => Assert.Equal(StatusLevel.Correct, mark.StatusLevel));
        var data = play.Data;
        // The first right throw earns no combo bonus, so a run of n right throws collects n - 1 of
        // them on top of the level scores.
        var expected = data.ListDataLevel.Sum(l => l.scoreCorrect) + data.ConfigCombo.Take(levels - 1).Sum();
        Assert.Equal(expected, play.scoreMyPlayer.Value);
        // The server's bot list: right, short, right, long, right.
        Assert.Equal([StatusLevel.Correct, StatusLevel.Cancel, StatusLevel.Correct, StatusLevel.Cancel],
            play.LevelStatusOtherPlayer.Take(4).Select(m => m.StatusLevel));
        // The opponent never scores twice in a row, so its total is the plain score of levels 0, 2
        // and 4 without a bonus. This also covers the fifth mark, which is not compared above.
        Assert.Equal(data.Level(0).scoreCorrect + data.Level(2).scoreCorrect + data.Level(4).scoreCorrect, play.scoreOtherPlayer.Value);

        var sent = play.LastEndRequest!;
        // The request carries the run id from the start call, and a count of one shows the match
        // was reported once.
        Assert.Equal((runId, GameType.Basketball, expected, 1), (sent.roomId, sent.gameType, sent.score, play.EndCalls));
        Assert.Equal(BasketballGamePlay.PlayRecord(thrown), sent.UserPlayData);
        Assert.Equal(levels, sent.UserPlayData!.Split(';').Length);
        Assert.Equal(TextTerms.VICTORY, Court.EndGame!.txtTile!.Value);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Court.EndGame.txtScoreMyPlayer!.Value);
        Assert.False(play.gamePlayOb!.ActiveSelf);
    }

    [Fact]
    public void A_match_without_a_run_or_a_throw_is_played_on_the_clock_and_still_shows_its_result()
    {
        LogIn("watcher");
        var play = Open();
        // As a failed start call leaves it: no reply at all.
        play.GameData = null;
        UntilPlaying();
        // Without a reply there is no bot list from the server, so the court's own powers are
        // used.
        Assert.Equal(BasketballCourt.BotPowers, play.ListForceMultiplierBot);
        GameTimeUntil(() => play.EndTask is not null, "every level's clock to run out", 80);
        FramesUntil(() => play.EndTask!.IsCompleted && Court.EndGame!.GameObject.ActiveSelf, "the result screen");

        var sent = play.LastEndRequest!;
        // The missing run id is sent as an empty string, and the end call is still made.
        Assert.Equal(string.Empty, sent.roomId);
        // A level without a throw is recorded as "0.3", so two such levels would read "0.3;0.3".
        Assert.Equal(string.Join(";", Enumerable.Repeat("0.3", play.Data.ListDataLevel.Count)), sent.UserPlayData);
        Assert.Equal(0, play.scoreMyPlayer.Value);
        Assert.True(play.scoreOtherPlayer.Value > 0);
        Assert.Equal(TextTerms.FAIL, Court.EndGame!.txtTile!.Value);
        Assert.All(play.LevelStatusMyPlayer.Take(play.Data.ListDataLevel.Count - 1), mark => Assert.Equal(StatusLevel.Cancel, mark.StatusLevel));
    }

    [Fact]
    public void A_won_match_shows_its_reward_and_the_head_up_displays_gold_takes_it()
    {
        LogIn("earner");
        var play = Open();
        UntilPlaying();
        // The gold is read before the match ends, so the increase can be compared with the reward
        // exactly.
        var gold = User.GetCurrentGold();
        // The world pays what the throws earn: the first one in its band.
        play.CalculateAfterMyPlayerThrowBall(play.Data.Level(0).valueCorrect);
        (play.scoreMyPlayer.Value, play.scoreOtherPlayer.Value) = (400, 100);
        // Ending the match directly skips the remaining levels; the scores set just before make it
        // a win of 400 to 100.
        Host.Run(play.EndGame);
        FramesUntil(() => Court.EndGame!.GameObject.ActiveSelf, "the result screen");

        // The reward list can mix types and hold several gold entries, so the gold ones are added
        // up.
        var earned = play.LastEndReply!.listReward!.Where(r => r.rewardType == RewardTypeEnum.GOLD).Sum(r => r.amount);
        Assert.True(earned > 0, "no gold for the match: " + System.Text.Json.JsonSerializer.Serialize(play.LastEndRequest)
            + " answered " + System.Text.Json.JsonSerializer.Serialize(play.LastEndReply));
        Assert.True(Court.EndGame!.goldRewardOb!.ActiveSelf);
        Assert.Equal("+" + earned.ToString(System.Globalization.CultureInfo.InvariantCulture), Court.EndGame.txtGoldReward!.Value);
        // The head-up display's gold follows the user record, fetched again after the reward.
        FramesUntil(() => User.GetCurrentGold() == gold + earned, "the user record's gold to take the reward");
    }

    /// <summary>
    /// The rows sit on the border: 300 to 300 and 301 to 300 win, 299 to 300 loses.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(301, 300, true)]
    [InlineData(299, 300, false)]
    public void The_result_goes_to_the_higher_score_and_a_tie_is_a_win(int mine, int theirs, bool won)
    {
        // The score goes into the name, so each row logs in as a different child.
        LogIn("tie" + mine);
        var play = Open();
        UntilPlaying();
        (play.scoreMyPlayer.Value, play.scoreOtherPlayer.Value) = (mine, theirs);
        Host.Run(play.EndGame);
        FramesUntil(() => Court.EndGame!.GameObject.ActiveSelf, "the result screen");
        var data = play.Data;
        // The two players stand on the winner's and loser's spots, which swap with the result; for
        // a tie the child takes the winner's.
        var (mySpot, theirSpot) = won ? (data.positionPlayerEndGameWin, data.positionPlayerEndGameLoseLose) : (data.positionPlayerEndGameLoseLose, data.positionPlayerEndGameWin);
        Assert.Equal(won ? TextTerms.VICTORY : TextTerms.FAIL, Court.EndGame!.txtTile!.Value);
        Assert.Equal((won, !won), (Court.EndGame.titleWinOb!.ActiveSelf, Court.EndGame.titleLoseOb!.ActiveSelf));
        Assert.Equal((mySpot, theirSpot), (play.player!.positionPlayer!.Position, play.otherPlayer!.positionPlayer!.Position));
        Assert.Equal(won ? BasketballPlayerAnim.Victory : BasketballPlayerAnim.Lose, play.player.CurrentAnim);
    }

    [Fact]
    public void A_swipe_throws_by_its_upward_movement_and_a_tap_throws_with_the_bar_as_it_is()
    {
        LogIn("swiper");
        var play = Open();
        // Switches from the hold button to swipes before play begins.
        play.isUsingHold = false;
        UntilPlaying();
        // The first swipe after the screen was made throws at its first movement: 40 pixels up of 200.
        Host.Input.Drag(new Vector2(640, 500), new Vector2(640, 300), 5);
        GameTimeUntil(() => !play.IsReadyThrowBall, "the swipe's throw", 1);
        // The drag covers 200 pixels in 5 steps of 40, and the throw takes 0.12 from the first
        // step; the other 160 pixels add nothing.
        Assert.Equal(0.12f, play.ListValueSlider[0], 3);
        Assert.Equal(BasketballPlayerAnim.ThrowBall, play.player!.CurrentAnim);

        // The level number alone is not enough: a tap counts only once the new level is being
        // played.
        GameTimeUntil(() => play.level.Value == 1 && play.IsGamePlaying, "the second level", 15);
        Host.Input.Click(new Vector2(640, 400));
        GameTimeUntil(() => !play.IsReadyThrowBall, "the tap's throw", 1);
        // The tap has no upward movement, so the bar's value stays 0 and nothing carries over from
        // the swipe.
        Assert.Equal(0f, play.ListValueSlider[1]);
    }

    [Fact]
    public void The_next_match_picks_a_bot_again_and_makes_a_new_start_call()
    {
        LogIn("again");
        var play = Open();
        var first = play.GameData!.gameId;
        // Only the first level is kept, so a single clock brings the match to its end.
        play.basketballData.listDataLevel.RemoveRange(1, play.basketballData.listDataLevel.Count - 1);
        UntilPlaying();
        GameTimeUntil(() => play.EndTask is not null, "the only level's clock", 20);
        FramesUntil(() => play.EndTask!.IsCompleted && Court.EndGame!.GameObject.ActiveSelf, "the result screen");
        Court.EndGame!.btnNextMatch!.OnClick.Invoke();
        // The old opponent's name is cleared at once, before the new start call has answered.
        Assert.Equal("--", Court.Matching!.txtNameBot!.Value);
        // Opening the court made the first start call, so the count must reach 2 and that call
        // must be complete before the new run id is read.
        FramesUntil(() => Court.Matching.StartCalls == 2 && Court.Matching.StartCall!.IsCompleted, "the second start call");
        Assert.NotEqual(first, play.GameData!.gameId);
        UntilPlaying();
        Assert.Equal(0, play.scoreMyPlayer.Value);
    }

    [Fact]
    public void A_ball_scores_once_and_only_while_it_flies()
    {
        LogIn("swish");
        var play = Open();
        UntilPlaying();
        var rim = play.positionBasket!.Position;
        var ball = play.player!.CurrentBall!;
        // Thrown straight down the middle of the net.
        ball.Transform.Position = rim + new Vector3(0, 0.6f, 0);
        ball.ThrowBall(0, 60, false);
        GameTimeUntil(() => ball.StatusBall == StatusBall.IsOnGround, "the ball to drop through and land", 3);
        var scored = play.scoreMyPlayer.Value;
        Assert.Equal(play.Data.Level(0).scoreCorrect, scored);
        Assert.Equal(1, play.comboMyPlayer.Value);

        // Lying on the floor it is no longer in flight: carried back through the net, it scores nothing.
        ball.Body!.Teleport(rim + new Vector3(0, 0.6f, 0), Quaternion.Identity);
        Host.StepSeconds(0.6);
        Assert.Equal(scored, play.scoreMyPlayer.Value);

        // Nor does a second pass of the same flight.
        var other = play.otherPlayer!.CurrentBall!;
        other.Transform.Position = rim + new Vector3(0, 0.6f, 0);
        other.ThrowBall(0, 60, false);
        // Stops as soon as the score changes, to catch the ball before it lands and repeat the
        // pass within the same throw.
        GameTimeUntil(() => play.scoreOtherPlayer.Value > 0, "the opponent's ball to drop through", 2);
        var once = play.scoreOtherPlayer.Value;
        other.Body!.Teleport(rim + new Vector3(0, 0.6f, 0), Quaternion.Identity);
        // Without this the ball would keep the speed of its first fall; from rest it drops through
        // the net anew.
        other.Body.Velocity = Vector3.Zero;
        Host.StepSeconds(0.6);
        Assert.Equal(once, play.scoreOtherPlayer.Value);
        // The combo is checked too, since a second count could raise it even if the score stood
        // still.
        Assert.Equal(1, play.comboOtherPlayer.Value);
    }
}

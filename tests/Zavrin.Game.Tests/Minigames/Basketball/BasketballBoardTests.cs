using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.MiniGame;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>The basketball court's own board in the city: this week's players of basketball alone, with the week's countdown.</summary>
[TimeLimit(120)]
public sealed class BasketballBoardTests : GameRoadTest
{
    [Fact]
    public void The_court_s_board_names_basketball_and_counts_down_the_week()
    {
        EnterCity();
        var board = Assert.Single(EngineObject.FindObjectsByType<LeaderBoardBasketball>());
        Assert.Equal(MiniGameNames.Label(GameType.Basketball), board.txtNameMiniGame!.Value);
        Assert.Equal(10, board.itemRankings.Count);
        WaitFor(() => board.txtTimeLeft!.Value.Length > 0, "the week's countdown");
        // The lines are this week's basketball players on the world (other tests' children in this process may have
        // played), and the child, unranked, on the last line.
        var week = Await(APIMasterCall.GetWeeklyRankingMiniGame(GameType.Basketball, 0));
        Assert.True(week.currentInfo is { rank: < 1 }, "the child has no rank this week");
        var last = board.itemRankings.Count - 1;
        var players = Math.Min(last, week.leaderBoard?.Count ?? 0);
        WaitFor(() => board.itemRankings.Select((line, i) => line.GameObject.ActiveSelf == (i < players || i == last)).All(right => right),
            "this week's players and the child on the board");
    }
}

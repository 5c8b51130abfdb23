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
        // Nobody has played this week: the board's lines stay empty.
        Assert.All(board.itemRankings, line => Assert.False(line.GameObject.ActiveSelf));
    }
}

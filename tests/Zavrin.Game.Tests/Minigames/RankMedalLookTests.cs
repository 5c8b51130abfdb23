using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>The first three places' trophies stand out on their rows, the child's own highlighted row too.</summary>
public sealed class RankMedalLookTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_trophy_on_the_childs_own_row_can_be_seen_at_every_medal_rank(int rank)
    {
        var weekly = GameObject.CreateUI("Weekly");
        LeaderBoardMiniGameView.Build(weekly);
        var weeklyMine = weekly.GetComponentsInChildren<LeaderBoardMiniGameItem>(true).Single(r => r.GameObject.Name == "Mine");
        weeklyMine.SetRanking(rank);
        var result = MiniGameLooks.Ranking(new GameObject("Result").Transform, GameType.MemoryCard);
        var resultMine = result.itemRankingUser!;
        resultMine.SetRanking(rank, null);

        foreach (var (board, medal, row) in new[] { ("weekly", weeklyMine.imgRanking!, weeklyMine.imgBgItem!), ("result", resultMine.imgRanking!, resultMine.imgBgItem!) })
        {
            Assert.True(medal.GameObject.ActiveSelf, $"the {board} board shows no trophy at rank {rank}");
            var contrast = UiTheme.Contrast(medal.Color, row.Color);
            Assert.True(contrast >= 3f, $"the {board} board's rank-{rank} trophy {medal.Color} on its own row {row.Color}: {contrast:0.00}");
        }
    }
}

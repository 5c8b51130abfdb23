using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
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
        // On a game's result board the child's own row in the list wears a see-through gold border over its tint.
        var result = MiniGameLooks.Ranking(new GameObject("Result").Transform, GameType.MemoryCard);
        var listed = result.itemRanking!(result.tfContent!);
        listed.SetRanking(rank, null);
        listed.ShowHideBorderItem(true);
        var border = listed.borderOb!.GetComponent<Image>()!.Color;
        var listedRow = Color.Lerp(listed.imgBgItem!.Color, border with { A = 1 }, border.A);

        foreach (var (board, medal, row) in new[] { ("weekly", weeklyMine.imgRanking!, weeklyMine.imgBgItem!.Color), ("result", listed.imgRanking!, listedRow) })
        {
            Assert.True(medal.GameObject.ActiveSelf, $"the {board} board shows no trophy at rank {rank}");
            var contrast = UiTheme.Contrast(medal.Color, row);
            Assert.True(contrast >= 3f, $"the {board} board's rank-{rank} trophy {medal.Color} on its own row {row}: {contrast:0.00}");
        }
    }
}

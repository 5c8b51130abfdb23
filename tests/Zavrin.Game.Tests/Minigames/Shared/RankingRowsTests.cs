/*
 * Each test shows boards made by Board on a real ranking panel and checks which rows are active
 * and where the child's name stands. The child is always passed as currentInfo, but is in the list
 * only when their rank is within its length, and that difference decides whether the own line
 * shows.
 */
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames.Shared;

/// <summary>A game's leaderboard names the child once: on their ranked line, or on the own line below a list that does not hold them.</summary>
public sealed class RankingRowsTests : GameTest
{
    [Theory]
    [InlineData(6, 8, true)]    // ranked sixth among eight: the list's sixth line is theirs
    [InlineData(1, 1, true)]    // the only player
    [InlineData(12, 10, false)] // below the list's ten lines
    public void The_child_shows_in_the_list_or_on_the_own_line_never_both(int rank, int listed, bool inList)
    {
        var panel = ProbeGame.Build().Ranking!;
        var board = Board(listed, rank);

        panel.ShowRanking(board);

        // Inactive rows are left out, since the panel may keep rows it does not use.
        var rows = panel.items.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(listed, rows.Count);
        var named = rows.Count(r => r.txtName!.Value == "Child");
        Assert.Equal(inList ? 1 : 0, named);
        Assert.Equal(inList, rows.Any(r => r.borderOb!.ActiveSelf));
        Assert.Equal(!inList, panel.itemRankingUser!.GameObject.ActiveSelf);
        if (!inList)
            Assert.Equal("Child", panel.itemRankingUser.txtName!.Value);
    }

    [Fact]
    public void A_reopened_board_brings_the_own_line_back_when_the_child_leaves_the_list_and_hides_it_without_a_record()
    {
        var panel = ProbeGame.Build().Ranking!;
        panel.ShowRanking(Board(3, 2));
        Assert.False(panel.itemRankingUser!.GameObject.ActiveSelf);

        // The same panel goes from rank 2 of 3 to rank 7, so the highlight left on the second row
        // must be cleared as well.
        panel.ShowRanking(Board(3, 7));
        Assert.True(panel.itemRankingUser.GameObject.ActiveSelf);
        Assert.DoesNotContain(panel.items, r => r.GameObject.ActiveSelf && r.borderOb!.ActiveSelf);

        // The list stays the same and only currentInfo is missing, so the own line must hide for
        // want of a record.
        panel.ShowRanking(new MiniGameLeaderBoardDTO { leaderBoard = Board(3, 7).leaderBoard });
        Assert.False(panel.itemRankingUser.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Board(3, 2) lists p1, the child and p3; Board(3, 7) lists p1 to p3 and holds the child in
    /// currentInfo alone.
    /// </summary>
    private static MiniGameLeaderBoardDTO Board(int listed, int childRank)
    {
        var child = Entry("me", "Child", childRank);
        var entries = Enumerable.Range(1, listed)
            .Select(rank => rank == childRank ? child : Entry("p" + rank, "Player " + rank, rank))
            .ToList();
        return new MiniGameLeaderBoardDTO { leaderBoard = entries, currentInfo = child };
    }

    /// <summary>
    /// The score falls as the rank number grows, 999 for first and 994 for sixth, so order by score
    /// and order by rank agree.
    /// </summary>
    private static MiniGameRankingItemDTO Entry(string id, string name, int rank) =>
        new() { userId = id, displayName = name, rank = rank, score = 1000 - rank };
}

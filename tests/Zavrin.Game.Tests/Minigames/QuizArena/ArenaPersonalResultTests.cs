using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The personal result popup as the arena's end screens build it.</summary>
public sealed class ArenaPersonalResultTests : GameTest
{
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, null)]
    [InlineData(4, "4")]
    [InlineData(12, "12")]
    [InlineData(0, null)]
    public void A_place_past_the_medals_shows_its_number_on_the_badge(int rank, string? onBadge)
    {
        var popup = ArenaEndLook.Build(GameObject.CreateUI("Canvas").Transform).winLosePopup!;
        // The popup is kept for the next match: a number shown before must not stay on a medal.
        popup.Show(null, isWin: false, score: 10, rank: 7);
        popup.Show(null, isWin: false, score: 40, rank);
        var badge = popup.txtRankBadge!;
        Assert.Equal(onBadge is not null, badge.GameObject.ActiveSelf);
        if (onBadge is not null)
            Assert.Equal(onBadge, badge.Value);
        Assert.Equal(rank < 1 ? "--" : rank.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.txtRank!.Value);
    }
}

using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>Every listed game is named by a term of both languages' tables, not by a name written in the code.</summary>
public sealed class MiniGameNamesTests
{
    [Fact]
    public void Each_game_of_the_lists_has_its_name_in_both_languages()
    {
        var (vi, en) = (BuiltContent.Terms("vi"), BuiltContent.Terms("en"));
        foreach (var game in MiniGameNames.SinglePlayer)
        {
            var term = MiniGameNames.TermOf(game);
            Assert.False(term is null, $"{game} has no name term");
            Assert.False(string.IsNullOrWhiteSpace(vi.GetValueOrDefault(term)), $"{game}: {term} missing in Vietnamese");
            Assert.False(string.IsNullOrWhiteSpace(en.GetValueOrDefault(term)), $"{game}: {term} missing in English");
        }
        Assert.Equal("Đừng rơi", vi[MiniGameNames.TermOf(GameType.DontFall)!]);
        Assert.Equal("Don't Fall", en[MiniGameNames.TermOf(GameType.DontFall)!]);
    }
}

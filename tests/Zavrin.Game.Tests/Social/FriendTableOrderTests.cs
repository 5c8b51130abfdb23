/*
 * Checks the two orders a friend table can give its records, and what copying one table into
 * another does with them. Table fills a fresh table through CreateNotNotify, and the tests read it
 * back through the sorting and counting calls.
 */
using Zavrin.Model;

namespace Zavrin.Game.Tests.Social;

public class FriendTableOrderTests
{
    private static FriendTableSO Table(params UserModel[] users)
    {
        var table = new FriendTableSO();
        foreach (var user in users)
            table.CreateNotNotify(FriendDataVariable.Create(user));
        return table;
    }

    [Fact]
    public void Friends_with_gifts_and_news_and_presence_come_first_then_by_name()
    {
        // The records go in as a to e and must come out exactly reversed, so neither insertion
        // order nor plain name order would pass. The ranks run from a received gift through a gift
        // not received, news and presence to none of these.
        var table = Table(
            new UserModel { UserId = "a", DisplayName = "An" },
            new UserModel { UserId = "b", DisplayName = "Bình", IsOnline = true },
            new UserModel { UserId = "c", DisplayName = "Chi", HasNotifyNew = true },
            new UserModel { UserId = "d", DisplayName = "Dũng", TakeStatus = FriendGiftTakeEnum.NOT_RECEIVED },
            new UserModel { UserId = "e", DisplayName = "Em", TakeStatus = FriendGiftTakeEnum.RECEIVED });
        Assert.Equal(["e", "d", "c", "b", "a"], table.GetDataAfterSort().Select(r => r.Value.UserId));
        Assert.Equal(1, table.GetNumberFriendOnline());
        Assert.Equal(5, table.GetCount());
    }

    [Fact]
    public void Suggestions_put_bots_and_names_without_a_letter_last()
    {
        // Ana would come first by name, yet the bot role puts her behind even 9Lan.
        var table = Table(
            new UserModel { UserId = "bot", DisplayName = "Ana", UserRole = UserRole.BOT },
            new UserModel { UserId = "digit", DisplayName = "9Lan" },
            new UserModel { UserId = "z", DisplayName = "Zoe", Level = 2 },
            new UserModel { UserId = "b", DisplayName = "Ben", Level = 5 });
        Assert.Equal(["b", "z", "digit", "bot"], table.SortListFriendSuggest().Select(r => r.Value.UserId));
    }

    [Fact]
    public void ClearAndCopy_shares_the_very_records()
    {
        var source = Table(new UserModel { UserId = "a", DisplayName = "An" });
        var shared = new FriendTableSO();
        shared.ClearAndCopy(source);
        Assert.Same(source.Data["a"], shared.Data["a"]);
        Assert.Empty(new FriendTableSO().GetDataAfterSort());
    }
}

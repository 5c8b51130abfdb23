using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

// The suggestions' part in the add-friend guide.
public sealed partial class FriendMainPresenter
{
    /// <summary>
    /// The add-friend guide needs a stranger to befriend: one of the bots, picked at random and shown online. Bots the
    /// player already has a tie with are passed over, or the guide would find no one to ask.
    /// </summary>
    private async Task AddTutorialBot()
    {
        var bots = MasterManager.DataManager?.BotInfoCollection.GetCurrent()?
            .Where(bot => !SocketDataManager.Instance.Users.TryGetValue(bot.UserId ?? string.Empty, out var known) || known.GetRelationship() == ERelationshipType.NotFriend)
            .ToList();
        if (bots is not { Count: > 0 })
        {
            Debugger.Log("AddFriendTutorial: List bot empty", LogLevel.WARNING);
            _screen.friendTutorial?.StopAddFriend();
            return;
        }
        var bot = Utils.GetRandomElement(bots).UserId;
        if (await SocketDataManager.Instance.TryGetUser(bot) is not { } user)
        {
            Debugger.Log("AddFriendTutorial: bot " + bot + " not found", LogLevel.WARNING);
            return;
        }
        user.IsOnline = true;
        user.UserRole = UserRole.BotOffline;
        // The user in hand goes in as it is: a second lookup could come back empty and leave the guide no one.
        var table = _tables.SuggestFriendTableSo;
        if (!table.Data.ContainsKey(bot!))
            table.CreateNotNotify(FriendDataVariable.Create(user));
        Debugger.Log("AddFriendTutorial: bot " + bot + " suggested among " + table.Data.Count, LogLevel.NORMAL);
    }

    /// <summary>
    /// The add-friend guide found no stranger on the shown suggestions: a stranger already in the table is drawn, or
    /// the tutorial's bot is suggested again (its first lookup may have come back empty).
    /// </summary>
    public async Task EnsureTutorialStranger()
    {
        var table = _tables.SuggestFriendTableSo;
        if (_currentTab != ETabFriend.Suggest)
            return;
        if (!table.Data.Values.Any(record => record.Value.GetRelationship() == ERelationshipType.NotFriend))
            await AddTutorialBot();
        if (_disposed || _currentTab != ETabFriend.Suggest)
            return;
        Share(table);
        friendScrollerViews.ScrollerSuggest.UpdateData();
    }
}

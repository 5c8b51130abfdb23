using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

// The suggestions' part in the add-friend guide.
public sealed partial class FriendMainPresenter
{
    /// <summary>
    /// The add-friend guide needs a stranger to befriend: one of the bots, picked at random and shown online. Bots the
    /// player already has a tie with are passed over, or the guide would find no one to ask; the directory may not
    /// know every tie yet (it fetches the offline friends last), so the looked-up record has the last word.
    /// </summary>
    private async Task AddTutorialBot()
    {
        var bots = MasterManager.DataManager?.BotInfoCollection.GetCurrent()?
            .Where(bot => bot.UserId is { Length: > 0 } id && (!SocketDataManager.Instance.Users.TryGetValue(id, out var known) || known.GetRelationship() == ERelationshipType.NotFriend))
            .ToList();
        if (bots is not { Count: > 0 })
        {
            Debugger.Log("AddFriendTutorial: List bot empty", LogLevel.WARNING);
            _screen.friendTutorial?.StopAddFriend();
            return;
        }
        foreach (var bot in Utils.GetRandomElements(bots, bots.Count))
        {
            if (await SocketDataManager.Instance.TryGetUser(bot.UserId) is not { } user || user.GetRelationship() != ERelationshipType.NotFriend)
                continue;
            user.IsOnline = true;
            user.UserRole = UserRole.BotOffline;
            // The user in hand goes in as it is: a second lookup could come back empty and leave the guide no one.
            var table = _tables.SuggestFriendTableSo;
            if (!table.Data.ContainsKey(bot.UserId!))
                table.CreateNotNotify(FriendDataVariable.Create(user));
            Debugger.Log("AddFriendTutorial: bot " + bot.UserId + " suggested among " + table.Data.Count, LogLevel.NORMAL);
            return;
        }
        Debugger.Log("AddFriendTutorial: every bot of " + bots.Count + " is tied to the player", LogLevel.WARNING);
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

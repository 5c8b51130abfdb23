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
}

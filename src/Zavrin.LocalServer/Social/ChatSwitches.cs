using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Parents;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// The parents' chat switches per child, as the parents' area keeps them: global and private chat each allowed unless
/// a parent turned it off. The chat server enforces them both ways: a child whose switch is off neither sends nor
/// receives that chat. The user's record carries them, so the game shows the same answer it will get.
/// </summary>
internal sealed class ChatSwitches(Database database)
{
    public (bool Global, bool Private) For(string userId)
    {
        var settings = database.Read(tx => ParentSettingsStore.Get(tx, userId));
        return (settings.GlobalChat, settings.PrivateChat);
    }

    /// <summary>The sessions whose users may read the global chat.</summary>
    public List<RealtimeSession> HearingGlobal(IEnumerable<RealtimeSession> sessions) =>
        database.Read(tx => sessions.Where(session => ParentSettingsStore.Get(tx, session.UserId!).GlobalChat).ToList());

    /// <summary>
    /// Those of <paramref name="others"/> that <paramref name="sender"/> may reach as it reaches them by private chat:
    /// its accepted friends whose private chat is on.
    /// </summary>
    public List<string> ReachablePrivately(string sender, IEnumerable<string> others) =>
        database.Read(tx => others.Where(other => FriendStore.Relation(tx, sender, other).Status == FriendStore.Accepted && HearsPrivate(tx, other))
            .ToList());

    /// <summary>Whether the user may be written to privately, read within the caller's transaction.</summary>
    public static bool HearsPrivate(SqliteTransaction tx, string userId) => ParentSettingsStore.Get(tx, userId).PrivateChat;

    public void Set(string userId, bool global, bool isPrivate) => database.Transact(tx =>
    {
        ParentSettingsStore.Put(tx, userId, ParentSettingsStore.Get(tx, userId) with { GlobalChat = global, PrivateChat = isPrivate });
        return true;
    });
}

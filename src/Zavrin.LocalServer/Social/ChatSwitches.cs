using Zavrin.LocalServer.Parents;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// The parents' chat switches per child, as the parents' area keeps them: global and private chat each allowed unless
/// a parent turned it off. The chat server enforces them; the user's record carries them, so the game shows the same
/// answer it will get.
/// </summary>
internal sealed class ChatSwitches(Database database)
{
    public (bool Global, bool Private) For(string userId)
    {
        var settings = database.Read(tx => ParentSettingsStore.Get(tx, userId));
        return (settings.GlobalChat, settings.PrivateChat);
    }

    public void Set(string userId, bool global, bool isPrivate) => database.Transact(tx =>
    {
        ParentSettingsStore.Put(tx, userId, ParentSettingsStore.Get(tx, userId) with { GlobalChat = global, PrivateChat = isPrivate });
        return true;
    });
}

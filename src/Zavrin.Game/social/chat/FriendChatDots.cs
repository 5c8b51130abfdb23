using Zavrin.Common;

namespace Zavrin.Chat;

/// <summary>
/// The friend-chat red dots follow the directory's unread private messages: one item per friend whose messages wait,
/// so a friend's row and the chat button's dot go as soon as that conversation is read.
/// </summary>
public static class FriendChatDots
{
    public static void New(string friendId)
    {
        if (SocketDataManager.Instance.AddFriendNoticeChat(friendId))
            Refresh();
    }

    public static void Seen(string friendId)
    {
        SocketDataManager.Instance.SeenPrivateChat(friendId);
        Refresh();
    }

    /// <summary>The feature's items become exactly the friends the directory marks unread; with none the dot goes.</summary>
    public static void Refresh()
    {
        if (MasterManager.DataManager?.RedDotSo is not { } dots)
            return;
        var unread = SocketDataManager.Instance.Users.Values.Where(user => user.HasNotifyNew && !string.IsNullOrEmpty(user.UserId))
            .Select(user => user.UserId!).ToHashSet(StringComparer.Ordinal);
        if (dots.notices.TryGetValue(RedDotSO.Key(FeatureEnum.FRIEND_CHAT), out var entry))
        {
            foreach (var read in entry.SubIds.Where(id => !unread.Contains(id)).ToList())
                dots.TryRemoveItem(FeatureEnum.FRIEND_CHAT, read);
        }
        foreach (var id in unread)
            dots.TryAddItem(FeatureEnum.FRIEND_CHAT, id);
        dots.TryRemoveCatagoryEmpty(FeatureEnum.FRIEND_CHAT);
        dots.Raise();
    }
}

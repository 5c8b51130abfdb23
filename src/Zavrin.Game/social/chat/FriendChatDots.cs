using Zavrin.Common;

namespace Zavrin.Chat;

/// <summary>The friend-chat red dot follows the directory's unread private messages.</summary>
public static class FriendChatDots
{
    public static void New(string friendId)
    {
        if (SocketDataManager.Instance.AddFriendNoticeChat(friendId) && MasterManager.DataManager?.RedDotSo is { } dots)
        {
            dots.TryAddCatagory(FeatureEnum.FRIEND_CHAT);
            dots.Raise();
        }
    }

    public static void Seen(string friendId)
    {
        if (!SocketDataManager.Instance.SeenPrivateChat(friendId))
            MasterManager.DataManager?.RedDotSo.ClickFeature(FeatureEnum.FRIEND_CHAT);
    }
}

using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.SslSocket.Handler.Chat;

/// <summary>A room chat message: cleaned of markup, then told as "ReceiveChatRoom".</summary>
[EventMessageHandler(NotifyType.N_CHAT_ROOM)]
public sealed class RoomChatHandler : NoticeHandler<MessageModel>
{
    protected override ValueTask Apply(MessageModel message) => HandleReceiveChat(message);

    private static ValueTask HandleReceiveChat(MessageModel message) => ChatNotices.Tell(EventNameNet.ReceiveChatRoom, message);
}

/// <summary>A global chat message: a missing sender becomes "", then told as "ReceiveChatGlobal".</summary>
[EventMessageHandler(NotifyType.N_CHAT_GLOBAL)]
public sealed class NewGlobalChatHandler : NoticeHandler<MessageModel>
{
    protected override ValueTask Apply(MessageModel message) => HandleReceiveGlobalChat(message);

    private static ValueTask HandleReceiveGlobalChat(MessageModel message)
    {
        message.SenderId ??= string.Empty;
        return ChatNotices.Tell(EventNameNet.ReceiveChatGlobal, message);
    }
}

/// <summary>A friend's private message, told as "ReceiveChatPrivate".</summary>
[EventMessageHandler(NotifyType.N_CHAT_PRIVATE)]
public sealed class NewPrivateChatHandler : NoticeHandler<MessageModel>
{
    protected override ValueTask Apply(MessageModel message) => HandleReceivePrivateChat(message);

    private static ValueTask HandleReceivePrivateChat(MessageModel message) => ChatNotices.Tell(EventNameNet.ReceiveChatPrivate, message);
}

/// <summary>A chat ban, told as "BanChat".</summary>
[EventMessageHandler(NotifyType.N_CHAT_BLOCK)]
public sealed class BanChatHandler : NoticeHandler<UserBanChatDTO>
{
    protected override ValueTask Apply(UserBanChatDTO ban) => HandleBanChat(ban);

    private static ValueTask HandleBanChat(UserBanChatDTO ban)
    {
        EventManager.Instance.Notify(EventNameNet.BanChat, ban);
        return default;
    }
}

internal static class ChatNotices
{
    /// <summary>Received texts are cleaned before anything shows them: only a known emoji keeps its markup.</summary>
    public static ValueTask Tell(Topic<MessageModel> topic, MessageModel message)
    {
        message.Message = ChatText.Clean(message.Message);
        EventManager.Instance.Notify(topic, message);
        return default;
    }
}

using Zavrin.Common;

namespace Zavrin.Chat;

/// <summary>One person of a chat list with the number of their messages not yet read.</summary>
public sealed class ChatUserItemVariable
{
    public string? userId;
    public string? displayName;
    public ObservedValue<int> numberMessageUnRead = new(0);
    public bool isMyFriend;
    public string? description;
}

/// <summary>The change event of a <see cref="NewMessageChatVariable"/>: the message that came.</summary>
public sealed class NewMessageEvent : TypedEvent<MessageModel>;

/// <summary>The observable holder of the latest chat message.</summary>
public sealed class NewMessageChatVariable : BaseVariableCreateInstance<MessageModel, NewMessageEvent>;

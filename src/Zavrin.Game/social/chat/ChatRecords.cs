using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Chat;

/// <summary>How a chat row is drawn.</summary>
public enum CellType
{
    Loading = 0,
    Spacer = 1,
    MyText = 2,
    MyTextCollapse = 3,
    OtherText = 4,
    OtherTextCollapse = 5,
    MyTextError = 6,
    MyTextCollapseError = 7,
    NotificationWarningChat = 8,
    CMSChat = 9,
    InivteDerevUde = 10,
}

/// <summary>Where a sent row stands.</summary>
public enum MessageStatus
{
    SENDING = 0,
    ERROR = 1,
    DONE = 2,
}

/// <summary>The chat's bounds.</summary>
public static class ChatConfig
{
    /// <summary>How many global and room rows are kept and shown.</summary>
    public const int CHAT_UNIT_MAX = 51;

    /// <summary>Within this many rows of the end the list follows new rows.</summary>
    public const int LIMIT_AUTO_SCROLL = 9;
}

/// <summary>One row of a chat list, in memory only.</summary>
public sealed class UIChatItemData
{
    public CellType cellType;
    public float cellSize;
    public float width;
    public MessageModel chatData = new();
    public Action<bool>? selectedChanged;
    public MessageStatus SendStatus;
    public ChatModeEnum ChatMode;
}

/// <summary>A friend of the private-chat list: the directory's user with its unread and online flags.</summary>
public sealed class FriendChat
{
    public FriendChat(UserModel data)
    {
        this.data = data;
        hasNotifyNewVariable = new ObservedValue<bool>(data.HasNotifyNew);
        isOnline = new ObservedValue<bool>(data.IsOnline);
    }

    public readonly UserModel data;
    public readonly ObservedValue<bool> hasNotifyNewVariable;
    public readonly ObservedValue<bool> isOnline;
}

/// <summary>The message of a room invitation row: the invitation itself.</summary>
public sealed class InviteMessageDerevUdeModel : MessageModel
{
    public InviteRoomResponse? InviteRoomResponse { get; set; }
}

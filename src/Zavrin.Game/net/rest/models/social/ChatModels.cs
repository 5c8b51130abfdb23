using Commons.Scripts.DataModels;
using Zavrin.Model;

namespace Zavrin.Chat;

/// <summary>Where a chat message comes from: a player, or the operators' broadcast.</summary>
public enum UserChatType
{
    None = 0,
    Admin = 1,
}

/// <summary>The kind of a message being sent.</summary>
public enum ChatType
{
    Text = 0,
    Emojji = 1,
}

/// <summary>One chat message; also the body of the chat notices.</summary>
public class MessageModel
{
    public int IdMessage { get; set; }
    public string? Message { get; set; }
    public string? SenderId { get; set; }
    public string? ToId { get; set; }
    public UserRole UserRole { get; set; }
    public DateTime TimeSent { get; set; }
    public bool IsBadMessage { get; set; }
    public UserChatType Type { get; set; }
}

/// <summary>One stored private message.</summary>
public class UserChatMessageDTO
{
    public int Id { get; set; }
    public string? UserId { get; set; }
    public string? FriendId { get; set; }
    public string? MessageContent { get; set; }
    public DateTime CreatedAt { get; set; }
    public bool IsBadMessage { get; set; }
}

/// <summary>A page of a conversation, newest first.</summary>
public class GetPagingChatMessageResult
{
    public List<UserChatMessageDTO>? Data { get; set; }
    public PagedModel? Paged { get; set; }
}

/// <summary>The body of "/chat/seen".</summary>
public class SeenLastMessageRequest
{
    public string? friendId { get; set; }
}

/// <summary>The reply of "/chat/seen".</summary>
public class SeenMessageResponse
{
    public int lastMessageId { get; set; }
}

/// <summary>The body of a private message.</summary>
public class SendPrivateChatRequest
{
    public string? message { get; set; }
    public string? friendId { get; set; }
    public bool IsBadMessage { get; set; }
    public bool IsSticker { get; set; }
}

/// <summary>The reply of a private message: the stored message.</summary>
public class SendPrivateChatResponse
{
    public UserChatMessageDTO? data { get; set; }
}

/// <summary>The body of the client's report of its bad messages.</summary>
public class RequestBlockWordsChat
{
    public List<string>? messages { get; set; }
}

/// <summary>The reply to the report; the ban itself, when the server decides one, comes as a realtime notice.</summary>
public class ResponseBanChat
{
    public bool data { get; set; }
}

/// <summary>A page of chat partners with how many of them are online.</summary>
public class GetListFriendChatModel
{
    public PagedModel? paged { get; set; }
    public List<UserModel>? data { get; set; }
    public int countFriendOnl { get; set; }
    public int totalItems { get; set; }
}

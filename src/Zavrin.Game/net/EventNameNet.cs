/*
 * Declares the shared topics through which network records, and a few input, bag and quiz records,
 * travel between senders and listeners. Each topic is created once and its type argument fixes the
 * record it carries, so both sides must use the same field.
 */
using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.SslSocket.Response;

namespace Zavrin;

/// <summary>The bus's topics that carry the network layer's records.</summary>
public static class EventNameNet
{
    // Chat and presence
    public static readonly Topic<UserBanChatDTO?> BanChat = new("BanChat");
    public static readonly Topic<MessageModel> ReceiveChatGlobal = new("ReceiveChatGlobal");
    public static readonly Topic<MessageModel> ReceiveChatPrivate = new("ReceiveChatPrivate");
    /// <summary>
    /// Global, private and room chat carry the same MessageModel, so the topic itself tells a
    /// listener which channel a message came through.
    /// </summary>
    public static readonly Topic<MessageModel> ReceiveChatRoom = new("ReceiveChatRoom");
    public static readonly Topic<UserStatusUpdateResponse> ChangeUserStatus = new("ChangeUserStatus");
    public static readonly Topic<InviteRoomResponse> AddInviteRoomToChatService = new("AddInviteRoomToChatService");

    // Input and the bag
    public static readonly Topic<ICityCharacter?> DefineInputTarget = new("DefineTarget");
    /// <summary>
    /// The payload may be null, so listeners must handle a selection without an item.
    /// </summary>
    public static readonly Topic<InventoryItemModel?> ON_INVENTORY_SELECT_VEHICLE = new("ON_INVENTORY_SELECT_VEHICLE");

    // Quiz answers
    public static readonly Topic<LearningQuizModel> ON_ADD_SUBMIT_MODEL = new("ON_ADD_SUBMIT_MODEL");
    public static readonly Topic<LearningQuizModel> ON_REMOVE_SUBMIT_MODEL = new("ON_REMOVE_SUBMIT_MODEL");

    // Multiplayer rooms
    public static readonly Topic<RoomInfoResponse> ON_USER_JOIN_ROOM = new("ON_USER_JOIN_ROOM");
    public static readonly Topic<RoomMateJoinResponse> ON_OTHER_JOIN_ROOM = new("ON_OTHER_JOIN_ROOM");
    public static readonly Topic<RoomMateLeaveResponse> ON_PLAYER_LEAVE_ROOM = new("ON_PLAYER_LEAVE_ROOM");
}

/*
 * Holds the shared topics through which the friend rows, dialogs and presenter reach each other by
 * way of EventManager. A topic's type argument is the payload its handlers must take.
 */
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>The friends screen's topics: its rows' buttons and the gift dialog.</summary>
public static class EventNameFriend
{
    public static readonly Topic<UserModel> ClickSendGift = new("ClickSendGift");
    public static readonly Topic ClickCancelSendGift = new("ClickCancelSendGift");
    public static readonly Topic<GiftSendItemScreen> ClickItemGift = new("ClickItemGift");

    /// <summary>
    /// The payload may be null, so a handler has to check it before use.
    /// </summary>
    public static readonly Topic<FriendDataVariable?> ClickFriendCellView = new("ClickFriendCellView");
    public static readonly Topic<ItemFriendView> ClickInformation = new("ClickInformation");
    public static readonly Topic<ItemFriendView> RemoveFriend = new("RemoveFriend");
    public static readonly Topic<FriendDataVariable> FriendSendGiftSuccess = new("FriendSendGiftSuccess");
    /// <summary>
    /// Its string differs from the field name, so a text search for one misses the other.
    /// </summary>
    public static readonly Topic<ItemFriendView> FriendSendRequestSuccess = new("FriendSendRequest");
    public static readonly Topic<FriendDataVariable> FriendVisisted = new("FriendVisisted");
    public static readonly Topic<FriendDataVariable?> ItemFriendClickChat = new("ItemFriendClickChat");
}

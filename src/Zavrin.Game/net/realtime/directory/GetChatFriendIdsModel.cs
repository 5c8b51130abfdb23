namespace Zavrin;

/// <summary>The ids of the users related to the player; any list may be absent.</summary>
public sealed class GetChatFriendIdsModel
{
    public List<string>? FriendIds { get; set; }

    public List<string>? RequestFriendIds { get; set; }

    public List<string>? RequestMeIds { get; set; }

    public List<string>? FriendNotReceiveGiftIds { get; set; }

    public List<string>? FriendReceiveGiftIds { get; set; }

    public List<string>? NotReceiveGiftIds { get; set; }

    public List<string>? ReceiveGiftIds { get; set; }

    public List<string>? FriendWaitMessageIds { get; set; }
}

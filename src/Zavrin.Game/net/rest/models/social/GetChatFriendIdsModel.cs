namespace Zavrin;

/// <summary>The ids of the users in a relationship with the player.</summary>
public class GetChatFriendIdsModel
{
    public List<string>? FriendIds;
    public List<string>? RequestFriendIds;
    public List<string>? RequestMeIds;
    public List<string>? FriendNotReceiveGiftIds;
    public List<string>? FriendReceiveGiftIds;
    public List<string>? NotReceiveGiftIds;
    public List<string>? ReceiveGiftIds;
    public List<string>? FriendWaitMessageIds;
}

namespace Zavrin;

/// <summary>Whether the player has friends at all.</summary>
public enum GetFriendStatus
{
    HAS_FRIEND = 0,
    NO_FRIEND = 1,
}

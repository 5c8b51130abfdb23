namespace Zavrin;

/// <summary>The friendship state with the logged-in user.</summary>
public enum EFriendStatus : short
{
    NONE = 0,
    REQUESTED = 1,
    ACCEPTED = 2,
    DECLINED = 3,
    BLOCKED = 4,
    BLOCKED_BOTH = 5,
    REQUEST_AGAIN = 6,
}

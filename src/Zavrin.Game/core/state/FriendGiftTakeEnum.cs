namespace Zavrin;

/// <summary>The state of a gift from a friend.</summary>
public enum FriendGiftTakeEnum
{
    NOT_SENT = 0,
    NOT_RECEIVED = 1,
    RECEIVED = 2,
}

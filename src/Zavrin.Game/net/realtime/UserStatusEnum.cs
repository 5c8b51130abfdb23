namespace Zavrin;

/// <summary>A user's presence status.</summary>
public enum UserStatusEnum
{
}

namespace Zavrin.SslSocket.Request;

/// <summary>A friend request of the realtime vocabulary; requests go to the friends service over REST, so nothing sends it.</summary>
public sealed class AddFriendRequest : RequestDTO
{
    public string? FriendId { get; set; }

    public string Message { get; set; } = string.Empty;

    public string? UserId { get; set; }
}

namespace Zavrin.SslSocket.Response.Gift;

/// <summary>
/// A gift between friends as the realtime vocabulary declares it. The gift notice a friend sends carries only the
/// giver's id, so nothing decodes this record.
/// </summary>
public sealed class NewGift : ResponseDTO
{
    public string FriendId { get; set; } = Guid.Empty.ToString();

    public string UserId { get; set; } = Guid.Empty.ToString();

    /// <summary>-1 until a kind is known.</summary>
    public int GiftType { get; set; } = -1;

    public int Amount { get; set; }
}

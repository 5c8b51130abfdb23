namespace Zavrin.Model;

/// <summary>A chat ban; <see cref="ExpireTime"/> is the seconds left, above 0 while the ban runs.</summary>
public class UserBanChatDTO
{
    public DateTime ExpireAt { get; set; }
    public bool IsRead { get; set; }
    public string? Reason { get; set; }
    public double ExpireTime { get; set; }
}

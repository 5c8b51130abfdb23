namespace Zavrin;

/// <summary>The body of the friend notices that name the acting user only.</summary>
public sealed class ResponeFriendModel
{
    public string? UserId { get; set; }
}

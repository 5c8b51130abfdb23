namespace Zavrin;

/// <summary>One resource the player holds in an exchange event.</summary>
public class UserResourceResult
{
    public string? ResourceId;
    public long Amount;
}

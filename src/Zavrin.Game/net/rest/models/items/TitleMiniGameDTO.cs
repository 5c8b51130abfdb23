namespace Zavrin;

/// <summary>One title of the player; an <see cref="ExpiredDate"/> of the smallest date means no expiry.</summary>
public class TitleMiniGameDTO
{
    public string? TitleId;
    public string? Name;
    public string? Description;
    public DateTime ExpiredDate;
}

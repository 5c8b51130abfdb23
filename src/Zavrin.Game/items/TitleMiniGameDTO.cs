/*
 * Carries one title's fields without logic; an unset ExpiredDate stays null.
 */
namespace Zavrin;

/// <summary>One earned title.</summary>
public class TitleMiniGameDTO
{
    public string? TitleId;
    public string? Name;
    public string? Description;
    public DateTime? ExpiredDate;
}

namespace Zavrin;

/// <summary>One entry of a user's history.</summary>
public class UserHistoryResultDTO
{
    public string? Id;
    public string? Description;
    public DateTime? CreatedAt;
}

namespace Zavrin;

/// <summary>One entry of a user's history: what happened, when, and what it brought.</summary>
public class UserHistoryResultDTO
{
    public int Type;
    public string? MetaData;
    public string? Action;
    public string? Content;
    public int GoldReceived;
    public int ExpReceived;
    public DateTimeOffset CreatedAt;
}

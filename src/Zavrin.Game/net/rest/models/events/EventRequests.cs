namespace Zavrin;

/// <summary>A picked-up letter reported to the server.</summary>
public class CollectObjectRequest
{
    public string? eventId;
    public string? objectId;
    public int amount = 1;
}

/// <summary>A word traded for its reward.</summary>
public class ExchangeEventRewardRequest
{
    public string? eventId;
    public string? objectRewardId;
}

/// <summary>A tournament registration.</summary>
public class RegisterTournamentDto
{
    public string? eventId;
}

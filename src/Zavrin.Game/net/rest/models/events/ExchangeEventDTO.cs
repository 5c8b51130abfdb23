namespace Zavrin;

/// <summary>One exchange an exchange event offers: the resources it takes and the item it gives, with its cap (-1 for none).</summary>
public class ExchangeEventDTO
{
    public string? RewardId;
    public string? resourceExchangeId;
    public string? RewardItemId;
    public List<ResourceRequireDTO> Resources = [];
    public int MaxExchange;
    public int CurrentExchange;

    /// <summary>Every requirement is met (none counts as met) and the cap allows one more.</summary>
    public bool CanExchange() => Resources.All(r => r.IsDone()) && (IsUnlimited() || CurrentExchange < MaxExchange);

    public bool IsUnlimited() => MaxExchange == -1;

    /// <summary>The cap is reached; any cap other than -1 counts, so 0 and below can never be exchanged.</summary>
    public bool IsLimitExchange() => !IsUnlimited() && CurrentExchange >= MaxExchange;
}

/// <summary>One resource an exchange takes, and how many of it.</summary>
public class ResourceRequireDTO
{
    public string? ResourceId;
    public int Count;

    /// <summary>The player's current amount of the resource; bound by the exchange data, not on the wire.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public Func<ResourceRequireDTO, int>? GetCurrentAmount;

    public bool IsDone() => (GetCurrentAmount?.Invoke(this) ?? 0) >= Count;
}

namespace Zavrin;

/// <summary>A collect-letter event's letters, the words they buy and what the user holds.</summary>
public class ObjectFindingEventDto
{
    public string? EventId;
    public EventType Type;
    public List<ObjectRewardDto>? ObjectRewards;
    public List<ObjectRateDto>? ObjectRates;

    /// <summary>Letters the user holds, by object id.</summary>
    public Dictionary<string, int>? RemainObjects;

    /// <summary>Seconds between spawn cycles in the city.</summary>
    public int Frequency;
}

/// <summary>One collectable letter: its weight in the spawn draw and how long a spawned box lives.</summary>
public class ObjectRateDto
{
    public string? EventId;
    public string? ObjectId;
    public int Percentage;
    public int Quantity;
    public int Interval;
    public int LiveTime;
}

/// <summary>One word: the letters it costs (an id once per copy), what it gives and how often it can be traded.</summary>
public class ObjectRewardDto
{
    public string? Id;
    public string? EventId;
    public string? Description;
    public List<string>? ObjectIds;
    public List<RewardItemModel>? RewardItems;

    /// <summary>Negative means unlimited.</summary>
    public int MaxExchanges;
    public bool CanExchange;
    public int RemainExchanges;
    public int Order;
}

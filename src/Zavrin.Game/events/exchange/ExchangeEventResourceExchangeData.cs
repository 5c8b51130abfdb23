namespace Zavrin.ExchangeEvent;

/// <summary>A resource tile's figures: how much of the resource is collected against how much is needed.</summary>
public sealed class ExchangeEventResourceExchangeData
{
    public string ItemId { get; set; } = string.Empty;

    public int CurrentCollect { get; set; }

    public int RequireCollect { get; set; }

    public bool IsDone() => CurrentCollect >= RequireCollect;

    /// <summary>Takes the other tile's counts; the resource stays this one's.</summary>
    public void Copy(ExchangeEventResourceExchangeData other)
    {
        CurrentCollect = other.CurrentCollect;
        RequireCollect = other.RequireCollect;
    }

    public static ExchangeEventResourceExchangeData CreateEmpty(string id) => new() { ItemId = id };
}

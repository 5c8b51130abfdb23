namespace Zavrin;

/// <summary>One land plot.</summary>
public class LandItemModel
{
    public string? LandId;
    public string? MarketPlaceId;
    public long Gold;
    public bool IsOwn;
}

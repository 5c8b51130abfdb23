namespace Zavrin;

/// <summary>One pet food or medicine item with its shop data.</summary>
public class PetItem
{
    public string? ItemId;
    public string? MarketPlaceId;
    public string? Name;
    public long Gold;
    public int Amount;
}

namespace Zavrin;

/// <summary>One purchase line: the shop offer and the amount.</summary>
public class BuyItemModel
{
    public string? MarketPlaceId;
    public int Amount;
}

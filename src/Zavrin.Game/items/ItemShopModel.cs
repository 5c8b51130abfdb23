namespace Zavrin;

/// <summary>One line of the inventory or of the shop's offer.</summary>
public class ItemShopModel
{
    public string? Id;
    public string? ItemId;
    public long Gold;
    public bool IsSale;
    public float SaleOffPercentage;
    public long Amount;
    public bool RedDot;
}

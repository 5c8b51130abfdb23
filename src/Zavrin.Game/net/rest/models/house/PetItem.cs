namespace Zavrin;

/// <summary>One item of the pet shop (a food or a medicine): the shop entry to buy, its price and what it does.</summary>
public class PetItem
{
    public string? id;
    public string? itemId;
    public string? categoryId;
    public string? name;
    public string? description;
    public int price;
    public int categoryType;
    public int itemType;
    public int itemTier;
    public bool isSale;
    public int amount;
    public bool isOwn;
    public CustomConfig? customConfig;
}

/// <summary>What a pet item does: the health a food restores, the kind of sickness a medicine cures.</summary>
public class CustomConfig
{
    public int receivedValue;
    public int usableType;
}

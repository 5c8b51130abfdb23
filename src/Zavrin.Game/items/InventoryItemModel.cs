namespace Zavrin;

/// <summary>An owned item: the definition's fields plus the amount and the red-dot flag.</summary>
public class InventoryItemModel
{
    public string? ItemId;
    public string? Name;
    public ItemCategoryEnum Category;
    public ItemTypeEnum ItemType;
    public long Gold;
    public long Amount;
    public bool RedDot;

    public static InventoryItemModel From(ItemModel definition, long amount, bool redDot) => new()
    {
        ItemId = definition.Id,
        Name = definition.Name,
        Category = definition.Category,
        ItemType = definition.ItemType,
        Gold = definition.Gold,
        Amount = amount,
        RedDot = redDot,
    };
}

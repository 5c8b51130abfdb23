namespace Zavrin;

/// <summary>An item definition of the catalogue.</summary>
public class ItemModel
{
    public string? Id;
    public string? Name;
    public ItemCategoryEnum Category;
    public ItemTypeEnum ItemType;
    public long Gold;
    public int Width;
    public int Length;
}

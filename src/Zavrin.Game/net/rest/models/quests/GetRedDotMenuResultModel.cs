namespace Zavrin;

/// <summary>The inventory menus that carry a red dot.</summary>
public class GetRedDotMenuResultModel
{
    public HashSet<ItemCategoryEnum>? Categories;
    public HashSet<ItemTypeEnum>? Types;
}

namespace Zavrin;

/// <summary>The features and sub-categories that carry red dots.</summary>
public enum FeatureEnum
{
    FRIEND = 2,
    SHOP = 6,
    LEARNING = 20,
    Shop_Clothes = 1000,
    Inventory_Clothes = 3000,
}

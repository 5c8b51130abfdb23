/*
 * Pairs six item tiers with light card background colours, built in code as one table that readers
 * share through Default.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The card background colour of each item tier.</summary>
public class ImageTierSO : DataAsset
{
    public SerializableDictionary<ItemTierEnum, Color> icons = new();

    public SerializableDictionary<ItemTierEnum, Color> Icons => icons;

    /// <summary>
    /// Built once, while a table made with new starts empty. Icons returns the dictionary itself,
    /// so a change made through Default reaches its other readers.
    /// </summary>
    public static ImageTierSO Default { get; } = Create();

    private static ImageTierSO Create()
    {
        var tiers = new ImageTierSO();
        tiers.icons.Add(ItemTierEnum.COMMON, new Color(0.86f, 0.9f, 0.95f));
        tiers.icons.Add(ItemTierEnum.UNCOMMON, new Color(0.78f, 0.93f, 0.8f));
        tiers.icons.Add(ItemTierEnum.RARE, new Color(0.74f, 0.85f, 0.99f));
        tiers.icons.Add(ItemTierEnum.EPIC, new Color(0.87f, 0.78f, 0.98f));
        tiers.icons.Add(ItemTierEnum.MYTHICAL, new Color(1f, 0.8f, 0.66f));
        tiers.icons.Add(ItemTierEnum.LEGENDARY, new Color(1f, 0.9f, 0.55f));
        return tiers;
    }
}

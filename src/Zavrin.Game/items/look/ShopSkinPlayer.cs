using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Keeps the shop or inventory preview character in the worn clothes, with the tried clothes in their place.</summary>
public class ShopSkinPlayer : Behaviour
{
    public ValueAsset<int> selectedCategory = new();
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public SimpleSkinPlayer? skin;

    public SimpleSkinPlayer? Skin => skin;

    public void Register()
    {
        currentlyWornClothes.CollectionChanged += WearingClothes;
        beingTriedClothes.CollectionChanged += WearingClothes;
    }

    public void Unregister()
    {
        currentlyWornClothes.CollectionChanged -= WearingClothes;
        beingTriedClothes.CollectionChanged -= WearingClothes;
    }

    public void Apply() => WearingClothes();

    /// <summary>Only while exactly four clothes are worn: one per position, the tried one in place of the worn one.</summary>
    public void WearingClothes()
    {
        if (skin is null || currentlyWornClothes.GetItemModelCurrent() is not { Count: 4 } worn)
            return;
        skin.WearingClothes(ShopCommonFuntion.GetAllDisplayedClothingAtPosition(worn, beingTriedClothes.GetItemModelCurrent()));
    }
}

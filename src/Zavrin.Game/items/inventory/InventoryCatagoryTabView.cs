/*
 * Turns clicks on two buttons into a category number held in selectedCategory. Register needs both
 * buttons assigned, and hooks their clicks and groups them. Until it has run, a click does not
 * reach the category.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A two-button category bar (clothes, other) that writes the chosen category into its shared value.</summary>
public class InventoryCatagoryTabView : Behaviour
{
    public ValueAsset<int> selectedCategory = new();
    public EffectButton btnClothes = null!;
    public EffectButton btnOther = null!;
    private readonly List<EffectButton> _btns = new();

    public void Register()
    {
        _btns.Clear();
        _btns.AddRange([btnClothes, btnOther]);
        btnClothes.onClick?.AddListener(ClickClothes);
        btnOther.onClick?.AddListener(ClickOther);
        ShopCommonFuntion.AddSingleEffectButtonGroup([.. _btns]);
    }

    public void ClickClothes() => SetSelectedCatagory(ItemCategoryEnum.Clothes);

    public void ClickOther() => SetSelectedCatagory(ItemCategoryEnum.Other);

    /// <summary>
    /// Raises the button's own event instead of setting the category, so its other listeners run
    /// too.
    /// </summary>
    public void ClickFirstButton() => btnClothes.onClick?.Invoke();

    public void SetSelectedCatagory(ItemCategoryEnum type) => selectedCategory.Value = (int)type;
}

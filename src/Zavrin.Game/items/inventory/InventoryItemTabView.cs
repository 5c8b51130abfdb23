/*
 * Turns the shared category into a set of visible tab buttons and a chosen item tab. Register
 * wires the buttons and starts listening to selectedCategory; from then on a category change, or a
 * direct call to Apply, reaches ShowAllowCatagory, which shows the fitting buttons and invokes the
 * click of the first one. That click ends in Click, which writes selectedItemTab. Register has to
 * come before Apply, since it fills the button list and adds the listeners that the invoked clicks
 * rely on.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The item-tab bar under <see cref="InventoryCatagoryTabView"/>: clothes show the four body parts and start on
/// the head, other items show their one tab; each press writes its tab into the shared value.
/// </summary>
public class InventoryItemTabView : Behaviour
{
    public ValueAsset<int> selectedCategory = new();
    public ValueAsset<int> selectedItemTab = new();
    public EffectButton btnSetClothes = null!;
    public EffectButton btnClothesHead = null!;
    public EffectButton btnClothesUpperBody = null!;
    public EffectButton btnClothesLowerBody = null!;
    public EffectButton btnClothesFoot = null!;
    public EffectButton btnOther = null!;
    /// <summary>
    /// Filled by Register; while it is empty, HideAllButtons hides nothing.
    /// </summary>
    private readonly List<EffectButton> _btns = new();

    public void Register()
    {
        _btns.Clear();
        _btns.AddRange([btnSetClothes, btnClothesHead, btnClothesUpperBody, btnClothesLowerBody, btnClothesFoot, btnOther]);
        btnSetClothes.onClick?.AddListener(ClickSetClothes);
        btnClothesHead.onClick?.AddListener(ClickHead);
        btnClothesUpperBody.onClick?.AddListener(ClickUpperBody);
        btnClothesLowerBody.onClick?.AddListener(ClickLowerBody);
        btnClothesFoot.onClick?.AddListener(ClickFoot);
        btnOther.onClick?.AddListener(ClickOther);
        ShopCommonFuntion.AddSingleEffectButtonGroup([.. _btns]);
        selectedCategory.Changed += OnCategoryChanged;
    }

    /// <summary>
    /// Ends only the category subscription; the click listeners stay on the buttons.
    /// </summary>
    public void Unregister() => selectedCategory.Changed -= OnCategoryChanged;

    public void Apply() => ShowAllowCatagory();

    private void OnCategoryChanged(int _) => ChangeSelectedCatagory();

    public void ChangeSelectedCatagory() => ShowAllowCatagory();

    /// <summary>
    /// Categories other than Other and Clothes match no case, so for Pet the visible buttons and
    /// selectedItemTab stay as they were.
    /// </summary>
    public void ShowAllowCatagory()
    {
        switch ((ItemCategoryEnum)selectedCategory.Value)
        {
            case ItemCategoryEnum.Other:
                ShowOther();
                break;
            case ItemCategoryEnum.Clothes:
                ShowClothes();
                break;
        }
    }

    public void ShowClothes()
    {
        HideAllButtons();
        foreach (var button in new[] { btnClothesHead, btnClothesUpperBody, btnClothesLowerBody, btnClothesFoot })
            button.GameObject.SetActive(true);
        // Invoking the click runs the button's own listeners, ClickHead among them, so
        // selectedItemTab becomes ClothesHead just as after a press.
        btnClothesHead.onClick?.Invoke();
    }

    public void ShowOther()
    {
        HideAllButtons();
        btnOther.GameObject.SetActive(true);
        btnOther.onClick?.Invoke();
    }

    public void HideAllButtons()
    {
        foreach (var button in _btns)
            button.GameObject.SetActive(false);
    }

    public void Click(EItemTab type) => selectedItemTab.Value = (int)type;

    public void ClickSetClothes() => Click(EItemTab.ClothesSet);

    public void ClickHead() => Click(EItemTab.ClothesHead);

    public void ClickUpperBody() => Click(EItemTab.ClothesUpperBody);

    public void ClickLowerBody() => Click(EItemTab.ClothesLowerBody);

    public void ClickFoot() => Click(EItemTab.ClothesFoot);

    /// <summary>
    /// The single button of the Other category stands for Inventory_Food, so ShowOther leaves that
    /// value in selectedItemTab.
    /// </summary>
    public void ClickOther() => Click(EItemTab.Inventory_Food);
}

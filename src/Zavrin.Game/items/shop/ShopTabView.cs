/*
 * Creates the shop's category and item-type buttons, ties each item-type button to a category and
 * an EItemTab, and gives the base class a table of filters and press handlers. Build must run
 * before Register, because Register reads the button fields that Build fills. Most presses go
 * through the base class's ClickCategory or ClickItemType. The clothes-set tab has its own
 * handler, which reports the tab and then calls OnSelectedClothesSet.
 */
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The shop's tab bar: five categories (clothes, pets, other items, house ware, vehicles) in the left
/// column and the item-type tabs of the chosen one over the grid. A category or a tab without items hides.
/// </summary>
public sealed class ShopTabView : ItemTabViewBase
{
    /// <summary>
    /// These fields are null until Build assigns them, despite their non-nullable type. The
    /// clothes, pet and other buttons used below are inherited.
    /// </summary>
    public Button btnCatagoryHouseWare = null!, btnCatagoryVehicle = null!, btnClothesCombo = null!, btnClothesSet = null!;
    public Button btnHouseWareAll = null!, btnHouseWareCombo = null!, btnHouseWareIndoor = null!, btnHouseWareOutdoor = null!, btnHouseWareDecoration = null!;
    public Button btnVehicleVehicle = null!;

    /// <summary>Called when the clothes-set tab is pressed: the shop shows its sets instead of items.</summary>
    public Action? OnSelectedClothesSet { get; set; }

    /// <summary>Makes the buttons in the frame and maps each category to its item-type tabs.</summary>
    public void Build(ItemScreenFrame frame)
    {
        // One style is shared by the five category buttons; item-type buttons are made without a
        // style argument.
        var style = UiTheme.Orange;
        btnCategoryClothes = frame.CategoryButton(TextTerms.ITEMS_tab_clothes, style);
        btnCategoryPet = frame.CategoryButton(TextTerms.ITEMS_tab_pet, style);
        btnCategoryOther = frame.CategoryButton(TextTerms.ITEMS_tab_other, style);
        btnCatagoryHouseWare = frame.CategoryButton(TextTerms.ITEMS_tab_houseware, style);
        btnCatagoryVehicle = frame.CategoryButton(TextTerms.ITEMS_tab_vehicle, style);
        btnClothesHead = frame.ItemTypeButton(TextTerms.ITEMS_tab_head);
        btnClothesUpperBody = frame.ItemTypeButton(TextTerms.ITEMS_tab_upper);
        btnClothesLowerBody = frame.ItemTypeButton(TextTerms.ITEMS_tab_lower);
        btnClothesFoot = frame.ItemTypeButton(TextTerms.ITEMS_tab_foot);
        // Labels are not unique: the combo text is used again for house ware, and the "all" text
        // serves both house ware and other items. Identify a button by its field, not its label.
        btnClothesCombo = frame.ItemTypeButton(TextTerms.ITEMS_tab_combo);
        btnClothesSet = frame.ItemTypeButton(TextTerms.ITEMS_tab_sets);
        btnPetPet = frame.ItemTypeButton(TextTerms.ITEMS_tab_pets);
        btnPetFood = frame.ItemTypeButton(TextTerms.ITEMS_tab_pet_food);
        btnPetMedicineId = frame.ItemTypeButton(TextTerms.ITEMS_tab_medicine);
        btnHouseWareAll = frame.ItemTypeButton(TextTerms.ITEMS_tab_all);
        btnHouseWareCombo = frame.ItemTypeButton(TextTerms.ITEMS_tab_combo);
        btnHouseWareIndoor = frame.ItemTypeButton(TextTerms.ITEMS_tab_indoor);
        btnHouseWareOutdoor = frame.ItemTypeButton(TextTerms.ITEMS_tab_outdoor);
        btnHouseWareDecoration = frame.ItemTypeButton(TextTerms.ITEMS_tab_decoration);
        btnOtherOther = frame.ItemTypeButton(TextTerms.ITEMS_tab_all);
        btnVehicleVehicle = frame.ItemTypeButton(TextTerms.ITEMS_tab_vehicle);
        // Each pair links a button to the tab value it stands for. The buttons must already exist
        // here, since the pairs hold the button objects themselves.
        MapChildren(btnCategoryClothes, (btnClothesHead, EItemTab.ClothesHead), (btnClothesUpperBody, EItemTab.ClothesUpperBody),
            (btnClothesLowerBody, EItemTab.ClothesLowerBody), (btnClothesFoot, EItemTab.ClothesFoot), (btnClothesCombo, EItemTab.ClothesCombo),
            (btnClothesSet, EItemTab.ClothesSet));
        MapChildren(btnCategoryPet, (btnPetPet, EItemTab.PetIcon), (btnPetFood, EItemTab.PetFood), (btnPetMedicineId, EItemTab.PetMedicine));
        // All and combo share AllFurniture, so the tab value alone cannot tell them apart. Their
        // filters in Register do: all accepts any item, combo only those where IsCombo is true.
        MapChildren(btnCatagoryHouseWare, (btnHouseWareAll, EItemTab.AllFurniture), (btnHouseWareCombo, EItemTab.AllFurniture),
            (btnHouseWareIndoor, EItemTab.IndoorFurniture), (btnHouseWareOutdoor, EItemTab.OutdoorFurniture), (btnHouseWareDecoration, EItemTab.FurnitureDecoration));
        MapChildren(btnCategoryOther, (btnOtherOther, EItemTab.Inventory_Other));
        // Vehicles have a single item-type tab, and it carries EItemTab.None, so None is a real
        // choice here and must not be read as "no tab pressed".
        MapChildren(btnCatagoryVehicle, (btnVehicleVehicle, EItemTab.None));
    }

    /// <summary>
    /// Compares against four buttons and lets the rest fall through to Clothes. After Build, the
    /// house ware button fails the first two tests and gives HouseWare, while the clothes button,
    /// null or an unknown button gives Clothes. A new category needs its own test here, or it would
    /// count as Clothes.
    /// </summary>
    protected override ItemCategoryEnum CategoryOf(Button? category) =>
        category == btnCategoryPet ? ItemCategoryEnum.Pet
        : category == btnCategoryOther ? ItemCategoryEnum.Other
        : category == btnCatagoryHouseWare ? ItemCategoryEnum.HouseWare
        : category == btnCatagoryVehicle ? ItemCategoryEnum.Vehicle
        : ItemCategoryEnum.Clothes;

    public void Register()
    {
        // Each row holds a button, the test an item must pass to belong to it, and the press
        // handler. Filters may overlap: a head item with a ClothesSetId passes both the head and
        // the set rows, while a null or empty id fails the set row. The clothes combo row has
        // neither filter nor handler. The two lists after the table name item-type buttons and
        // category buttons, so a new button needs a row as well as a place in the right list.
        RegisterTable(
        [
            (btnCategoryClothes, Keep(i => i.IsClothes()), ClickCategoryClothes),
            (btnCategoryPet, Keep(i => i.IsCategoryPet() || i.IsPetFoodCategory() || i.IsPetMedicineIdCategory()), ClickCategoryPet),
            (btnCategoryOther, Keep(i => i.IsOther() || i.IsTool() || i.IsIngredient()), ClickCategoryOther),
            (btnCatagoryHouseWare, Keep(i => i.IsHouseWare()), ClickCategoryHouseWare),
            (btnCatagoryVehicle, Keep(i => i.IsVehicle()), ClickCatagoryVehicle),
            (btnClothesHead, Keep(i => i.IsHead()), ClickClothesHead),
            (btnClothesUpperBody, Keep(i => i.IsUpperBody()), ClickClothesUpperBody),
            (btnClothesLowerBody, Keep(i => i.IsLowerBody()), ClickClothesLowerBody),
            (btnClothesFoot, Keep(i => i.IsFoot()), ClickClothesFoot),
            (btnClothesCombo, null, null),
            (btnClothesSet, Keep(i => !string.IsNullOrEmpty(i.ClothesSetId)), ClickClothesSet),
            (btnPetPet, Keep(i => i.IsPetItem()), ClickPetPet),
            (btnPetFood, Keep(i => i.IsPetFoodItemType()), ClickPetFood),
            (btnPetMedicineId, Keep(i => i.IsPetMedicineIdItemType()), ClickPetMedicineId),
            (btnHouseWareAll, Keep(_ => true), ClickHouseWareAll),
            (btnHouseWareCombo, Keep(i => i.IsCombo()), ClickHouseWareCombo),
            (btnHouseWareIndoor, Keep(i => i.IsIndoor()), ClickHouseWareIndoor),
            (btnHouseWareOutdoor, Keep(i => i.IsOutdoor()), ClickHouseWareOutdoor),
            (btnHouseWareDecoration, Keep(i => i.IsDecoration()), ClickHouseWareDecoration),
            (btnOtherOther, Keep(_ => true), ClickOtherOther),
            (btnVehicleVehicle, Keep(_ => true), ClickVehicleVehicle),
        ],
        [btnClothesHead, btnClothesUpperBody, btnClothesLowerBody, btnClothesFoot, btnClothesSet, btnPetPet, btnPetFood, btnPetMedicineId,
            btnHouseWareAll, btnHouseWareIndoor, btnClothesCombo, btnHouseWareOutdoor, btnHouseWareDecoration, btnVehicleVehicle],
        [btnCategoryClothes, btnCategoryOther, btnCategoryPet, btnCatagoryHouseWare, btnCatagoryVehicle]);
    }

    /// <summary>
    /// The text passed along is a literal of its own, not derived from the method or field name:
    /// clothes send "ClickOutfit" and house ware sends "ClickFurniture". Renaming members leaves it
    /// unchanged.
    /// </summary>
    public void ClickCategoryClothes() => ClickCategory(btnCategoryClothes, "ClickOutfit");

    public void ClickCategoryPet() => ClickCategory(btnCategoryPet, "ClickPet");

    public void ClickCategoryOther() => ClickCategory(btnCategoryOther, "ClickOther");

    public void ClickCategoryHouseWare() => ClickCategory(btnCatagoryHouseWare, "ClickFurniture");

    public void ClickCatagoryVehicle() => ClickCategory(btnCatagoryVehicle, "ClickVehicle");

    public void ClickHouseWareAll() => ClickItemType(btnHouseWareAll);

    /// <summary>
    /// Hands over just the button. Passing the AllFurniture value instead would lose the difference
    /// from the "all" tab.
    /// </summary>
    public void ClickHouseWareCombo() => ClickItemType(btnHouseWareCombo);

    public void ClickHouseWareIndoor() => ClickItemType(btnHouseWareIndoor);

    public void ClickHouseWareOutdoor() => ClickItemType(btnHouseWareOutdoor);

    public void ClickHouseWareDecoration() => ClickItemType(btnHouseWareDecoration);

    public void ClickVehicleVehicle() => ClickItemType(btnVehicleVehicle);

    /// <summary>
    /// Does the steps itself instead of using ClickItemType, because this tab has an extra callback
    /// to make after the choice is reported.
    /// </summary>
    private void ClickClothesSet()
    {
        tabsManager.ClickButtonChildren(btnClothesSet);
        // Category and tab are fixed values, matching the pairing made in Build; change both
        // places together.
        OnTabChosen?.Invoke(ItemCategoryEnum.Clothes, EItemTab.ClothesSet);
        // Comes last, so OnTabChosen listeners have already handled the ClothesSet tab when the
        // shop is told to show its sets. With no callback set, the press ends after the tab
        // report.
        OnSelectedClothesSet?.Invoke();
    }
}

using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The shop's tab bar: five categories (clothes, pets, other items, house ware, vehicles) in the left
/// column and the item-type tabs of the chosen one over the grid. A category or a tab without items hides.
/// </summary>
public sealed class ShopTabView : ItemTabViewBase
{
    public Button btnCategoryClothes = null!, btnCategoryPet = null!, btnCategoryOther = null!, btnCatagoryHouseWare = null!, btnCatagoryVehicle = null!;
    public Button btnClothesHead = null!, btnClothesUpperBody = null!, btnClothesLowerBody = null!, btnClothesFoot = null!, btnClothesCombo = null!, btnClothesSet = null!;
    public Button btnPetPet = null!, btnPetFood = null!, btnPetMedicineId = null!;
    public Button btnHouseWareAll = null!, btnHouseWareCombo = null!, btnHouseWareIndoor = null!, btnHouseWareOutdoor = null!, btnHouseWareDecoration = null!;
    public Button btnOtherOther = null!, btnVehicleVehicle = null!;

    /// <summary>Called when the clothes-set tab is pressed: the shop shows its sets instead of items.</summary>
    public Action? OnSelectedClothesSet { get; set; }

    /// <summary>Makes the buttons in the frame and maps each category to its item-type tabs.</summary>
    public void Build(ItemScreenFrame frame)
    {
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
        MapChildren(btnCategoryClothes, (btnClothesHead, EItemTab.ClothesHead), (btnClothesUpperBody, EItemTab.ClothesUpperBody),
            (btnClothesLowerBody, EItemTab.ClothesLowerBody), (btnClothesFoot, EItemTab.ClothesFoot), (btnClothesCombo, EItemTab.ClothesCombo),
            (btnClothesSet, EItemTab.ClothesSet));
        MapChildren(btnCategoryPet, (btnPetPet, EItemTab.PetIcon), (btnPetFood, EItemTab.PetFood), (btnPetMedicineId, EItemTab.PetMedicine));
        MapChildren(btnCatagoryHouseWare, (btnHouseWareAll, EItemTab.AllFurniture), (btnHouseWareCombo, EItemTab.AllFurniture),
            (btnHouseWareIndoor, EItemTab.IndoorFurniture), (btnHouseWareOutdoor, EItemTab.OutdoorFurniture), (btnHouseWareDecoration, EItemTab.FurnitureDecoration));
        MapChildren(btnCategoryOther, (btnOtherOther, EItemTab.Inventory_Other));
        MapChildren(btnCatagoryVehicle, (btnVehicleVehicle, EItemTab.None));
    }

    protected override ItemCategoryEnum CategoryOf(Button? category) =>
        category == btnCategoryPet ? ItemCategoryEnum.Pet
        : category == btnCategoryOther ? ItemCategoryEnum.Other
        : category == btnCatagoryHouseWare ? ItemCategoryEnum.HouseWare
        : category == btnCatagoryVehicle ? ItemCategoryEnum.Vehicle
        : ItemCategoryEnum.Clothes;

    public void Register()
    {
        RegisterTable(
        [
            (btnCategoryClothes, Keep(i => i.IsClothes()), () => ClickCategory(btnCategoryClothes, "ClickOutfit")),
            (btnCategoryPet, Keep(i => i.IsCategoryPet() || i.IsPetFoodCategory() || i.IsPetMedicineIdCategory()), () => ClickCategory(btnCategoryPet, "ClickPet")),
            (btnCategoryOther, Keep(i => i.IsOther() || i.IsTool() || i.IsIngredient()), () => ClickCategory(btnCategoryOther, "ClickOther")),
            (btnCatagoryHouseWare, Keep(i => i.IsHouseWare()), () => ClickCategory(btnCatagoryHouseWare, "ClickFurniture")),
            (btnCatagoryVehicle, Keep(i => i.IsVehicle()), () => ClickCategory(btnCatagoryVehicle, "ClickVehicle")),
            (btnClothesHead, Keep(i => i.IsHead()), () => ClickItemType(btnClothesHead)),
            (btnClothesUpperBody, Keep(i => i.IsUpperBody()), () => ClickItemType(btnClothesUpperBody)),
            (btnClothesLowerBody, Keep(i => i.IsLowerBody()), () => ClickItemType(btnClothesLowerBody)),
            (btnClothesFoot, Keep(i => i.IsFoot()), () => ClickItemType(btnClothesFoot)),
            (btnClothesCombo, null, null),
            (btnClothesSet, Keep(i => !string.IsNullOrEmpty(i.ClothesSetId)), ClickClothesSet),
            (btnPetPet, Keep(i => i.IsPetItem()), () => ClickItemType(btnPetPet)),
            (btnPetFood, Keep(i => i.IsPetFoodItemType()), () => ClickItemType(btnPetFood)),
            (btnPetMedicineId, Keep(i => i.IsPetMedicineIdItemType()), () => ClickItemType(btnPetMedicineId)),
            (btnHouseWareAll, Keep(_ => true), () => ClickItemType(btnHouseWareAll)),
            (btnHouseWareCombo, Keep(i => i.IsCombo()), () => ClickItemType(btnHouseWareCombo)),
            (btnHouseWareIndoor, Keep(i => i.IsIndoor()), () => ClickItemType(btnHouseWareIndoor)),
            (btnHouseWareOutdoor, Keep(i => i.IsOutdoor()), () => ClickItemType(btnHouseWareOutdoor)),
            (btnHouseWareDecoration, Keep(i => i.IsDecoration()), () => ClickItemType(btnHouseWareDecoration)),
            (btnOtherOther, Keep(_ => true), () => ClickItemType(btnOtherOther)),
            (btnVehicleVehicle, Keep(_ => true), () => ClickItemType(btnVehicleVehicle)),
        ],
        [btnClothesHead, btnClothesUpperBody, btnClothesLowerBody, btnClothesFoot, btnClothesSet, btnPetPet, btnPetFood, btnPetMedicineId,
            btnHouseWareAll, btnHouseWareIndoor, btnClothesCombo, btnHouseWareOutdoor, btnHouseWareDecoration, btnVehicleVehicle],
        [btnCategoryClothes, btnCategoryOther, btnCategoryPet, btnCatagoryHouseWare, btnCatagoryVehicle]);
    }

    private void ClickClothesSet()
    {
        tabsManager.ClickButtonChildren(btnClothesSet);
        OnTabChosen?.Invoke(ItemCategoryEnum.Clothes, EItemTab.ClothesSet);
        OnSelectedClothesSet?.Invoke();
    }

    public void ClickFirstCatagory() => btnCategoryClothes.OnClick.Invoke();
}

/*
 * Builds the inventory's category and item-type buttons and ties each one to an item filter and a
 * press handler. Build must run before Register, because Register reads the button fields that
 * Build fills. After that, presses go through the Click methods to the inherited ClickCategory and
 * ClickItemType, while tabsManager holds the item list, the current selection and which tabs show.
 * The refresh methods at the end first update what shows and then raise a press, so the grid is
 * refreshed along the same path as a player's tap.
 */
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The inventory's tab bar: four categories (clothes, pets, other items, vehicles) in the left column and
/// the item-type tabs of the chosen one over the grid. A category or a tab without owned items hides.
/// </summary>
public sealed class TabInventoryView : ItemTabViewBase
{
    /// <summary>
    /// Null until Build runs, although the types say otherwise.
    /// </summary>
    public Button btnOtherMaterial = null!, btnOtherFood = null!;
    public Button btnCategoryVehicle = null!, btnCategoryVehicleVehicle = null!;

    public Button BtnCategoryPet => btnCategoryPet;

    public void Build(ItemScreenFrame frame)
    {
        var style = UiTheme.Teal;
        btnCategoryClothes = frame.CategoryButton(TextTerms.ITEMS_tab_clothes, style);
        btnCategoryPet = frame.CategoryButton(TextTerms.ITEMS_tab_pet, style);
        btnCategoryOther = frame.CategoryButton(TextTerms.ITEMS_tab_other, style);
        btnCategoryVehicle = frame.CategoryButton(TextTerms.ITEMS_tab_vehicle, style);
        btnClothesHead = frame.ItemTypeButton(TextTerms.ITEMS_tab_head);
        btnClothesUpperBody = frame.ItemTypeButton(TextTerms.ITEMS_tab_upper);
        btnClothesLowerBody = frame.ItemTypeButton(TextTerms.ITEMS_tab_lower);
        btnClothesFoot = frame.ItemTypeButton(TextTerms.ITEMS_tab_foot);
        btnPetPet = frame.ItemTypeButton(TextTerms.ITEMS_tab_pets);
        btnPetFood = frame.ItemTypeButton(TextTerms.ITEMS_tab_pet_food);
        btnPetMedicineId = frame.ItemTypeButton(TextTerms.ITEMS_tab_medicine);
        btnOtherOther = frame.ItemTypeButton(TextTerms.ITEMS_tab_all);
        btnOtherMaterial = frame.ItemTypeButton(TextTerms.ITEMS_tab_material);
        btnOtherFood = frame.ItemTypeButton(TextTerms.ITEMS_tab_food);
        btnCategoryVehicleVehicle = frame.ItemTypeButton(TextTerms.ITEMS_tab_vehicle);
        // Ties each item-type tab to its category and its EItemTab value.
        // tabsManager.ShowIfHasDataChildren is later called with just the category button, so a
        // new tab needs an entry here as well as in Register.
        MapChildren(btnCategoryClothes, (btnClothesHead, EItemTab.ClothesHead), (btnClothesUpperBody, EItemTab.ClothesUpperBody),
            (btnClothesLowerBody, EItemTab.ClothesLowerBody), (btnClothesFoot, EItemTab.ClothesFoot));
        MapChildren(btnCategoryPet, (btnPetPet, EItemTab.PetIcon), (btnPetFood, EItemTab.PetFood), (btnPetMedicineId, EItemTab.PetMedicine));
        MapChildren(btnCategoryOther, (btnOtherOther, EItemTab.Inventory_Other), (btnOtherMaterial, EItemTab.Inventory_Material), (btnOtherFood, EItemTab.Inventory_Food));
        // The vehicle category has a single tab, which carries EItemTab.None.
        MapChildren(btnCategoryVehicle, (btnCategoryVehicleVehicle, EItemTab.None));
        // Every category gets a dot that is told which category to watch.
        foreach (var (tab, category) in new[]
        {
            (btnCategoryClothes, ItemCategoryEnum.Clothes), (btnCategoryPet, ItemCategoryEnum.Pet),
            (btnCategoryOther, ItemCategoryEnum.Other), (btnCategoryVehicle, ItemCategoryEnum.Vehicle),
        })
            DotTab.Attach<DotTabCatagoryInInventory>(tab.Transform).catagory = category;
        // Only the four clothes tabs get a dot of their own, each limited to one item type. For
        // pets, other items and vehicles the dot sits on the category button alone.
        foreach (var (tab, type) in new[]
        {
            (btnClothesHead, ItemTypeEnum.HEAD), (btnClothesUpperBody, ItemTypeEnum.UPPER_BODY),
            (btnClothesLowerBody, ItemTypeEnum.LOWER_BODY), (btnClothesFoot, ItemTypeEnum.FOOT),
        })
            DotTab.Attach<DotTabItemTypeInInventory>(tab.Transform).configTabItemTypeSo = new ConfigTabItemTypeSO { Category = ItemCategoryEnum.Clothes, ItemTypes = [type] };
    }

    /// <summary>
    /// The last branch is the fallback: after Build, a null or unknown button counts as Clothes.
    /// </summary>
    protected override ItemCategoryEnum CategoryOf(Button? category) =>
        category == btnCategoryPet ? ItemCategoryEnum.Pet
        : category == btnCategoryOther ? ItemCategoryEnum.Other
        : category == btnCategoryVehicle ? ItemCategoryEnum.Vehicle
        : ItemCategoryEnum.Clothes;

    public void Register()
    {
        // Each row holds a button, the test its items must pass and its press handler. The two
        // lists below name the same buttons again, split into eleven item-type tabs and four
        // categories, so a new button belongs in a row and in one of the lists. The pet category's
        // test also accepts pet food and medicine, so a player with food but no pet still has
        // items there. The tests that always return true belong to the tabs that do not narrow
        // their category by type.
        RegisterTable(
        [
            (btnCategoryClothes, Keep(i => i.IsClothes()), ClickCategoryClothes),
            (btnClothesHead, Keep(i => i.IsHead()), ClickClothesHead),
            (btnClothesUpperBody, Keep(i => i.IsUpperBody()), ClickClothesUpperBody),
            (btnClothesLowerBody, Keep(i => i.IsLowerBody()), ClickClothesLowerBody),
            (btnClothesFoot, Keep(i => i.IsFoot()), ClickClothesFoot),
            (btnCategoryPet, Keep(i => i.IsCategoryPet() || i.IsPetFoodCategory() || i.IsPetMedicineIdCategory()), ClickCategoryPet),
            (btnPetPet, Keep(i => i.IsPetItem()), ClickPetPet),
            (btnPetFood, Keep(i => i.IsPetFoodItemType()), ClickPetFood),
            (btnPetMedicineId, Keep(i => i.IsPetMedicineIdItemType()), ClickPetMedicineId),
            (btnCategoryOther, Keep(i => i.IsOther() || i.IsTool() || i.IsIngredient()), ClickCategoryOther),
            (btnOtherOther, Keep(_ => true), ClickOtherOther),
            (btnOtherMaterial, Keep(i => i.IsMaterial()), ClickOtherMaterial),
            (btnOtherFood, Keep(i => i.IsFood()), ClickOtherFood),
            (btnCategoryVehicle, Keep(i => i.IsVehicle()), ClickVehicle),
            (btnCategoryVehicleVehicle, Keep(_ => true), ClickVehicleVehicle),
        ],
        [btnClothesHead, btnClothesUpperBody, btnClothesLowerBody, btnClothesFoot, btnPetPet, btnPetFood, btnPetMedicineId,
            btnOtherOther, btnOtherMaterial, btnOtherFood, btnCategoryVehicleVehicle],
        [btnCategoryClothes, btnCategoryOther, btnCategoryPet, btnCategoryVehicle]);
    }

    /// <summary>
    /// The category handlers pass a string along with their button; the item-type handlers pass
    /// only the button.
    /// </summary>
    public void ClickCategoryClothes() => ClickCategory(btnCategoryClothes, "ClickOutfitInventory");

    public void ClickCategoryOther() => ClickCategory(btnCategoryOther, "ClickOtherInventory");

    public void ClickVehicle() => ClickCategory(btnCategoryVehicle, "ClickVehicleInventory");

    public void ClickOtherMaterial() => ClickItemType(btnOtherMaterial);

    public void ClickOtherFood() => ClickItemType(btnOtherFood);

    public void ClickVehicleVehicle() => ClickItemType(btnCategoryVehicleVehicle);

    /// <summary>The pet category's press also counts the pets the player owns.</summary>
    public void ClickCategoryPet()
    {
        // Counts list entries, not amounts, and only those of category Pet. With two pets and one
        // pet food in the list the number sent is "2".
        var pets = tabsManager.Data.Count(h => h.Value?.CategoryType == ItemCategoryEnum.Pet);
        ClickCategory(btnCategoryPet, "ClickPetInventory", new Dictionary<string, object?> { ["PetNumber"] = pets.ToString(System.Globalization.CultureInfo.InvariantCulture) });
    }

    /// <summary>
    /// Raises the button's own click, so whatever listens to a real press runs too. The handlers
    /// above call the overloads that take a string instead; calling this one from them would raise
    /// the same press again.
    /// </summary>
    public void ClickCategory(Button btnCategory) => btnCategory.OnClick.Invoke();

    /// <summary>Shows the pet category and its tabs by what is owned now (after a medicine was used).</summary>
    public void ShowIfHasDataChildrenCategoryPet() => tabsManager.ShowIfHasDataChildren(btnCategoryPet);

    /// <summary>Every category by its data, then the clothes category.</summary>
    public void OnSimulationClickDefault()
    {
        // Visibility is settled before the press, so the press works on categories that match the
        // present data.
        tabsManager.ShowIfHasDataParent();
        ClickFirstCatagory();
    }

    /// <summary>Every category by its data, then the current category again.</summary>
    public void OnSimulationClickDefaultCatagory(ItemCategoryEnum _)
    {
        // The argument is ignored: the category pressed again is the one tabsManager remembers,
        // and nothing is pressed when none has been chosen yet.
        tabsManager.ShowIfHasDataParent();
        tabsManager.CurrentButtonParentSelected?.OnClick.Invoke();
    }

    /// <summary>After rewarded items joined the list: the tabs show by the new data and the current tab is pressed again.</summary>
    public void OnUpdateCompleteInventoryWhenReward()
    {
        // The order matters. Categories are refreshed first, then all item-type tabs are hidden,
        // so that only those of the current category can come back. For example, when a first food
        // item arrives while the other-items category is open, its food tab can now appear.
        tabsManager.ShowIfHasDataParent();
        tabsManager.HideAllButtonChildren();
        if (tabsManager.CurrentButtonParentSelected is { } category)
            tabsManager.ShowIfHasDataChildren(category);
        // Pressing the item-type tab rather than the category keeps the player on the tab they
        // were viewing.
        tabsManager.CurrentButtonChildrenSelected?.OnClick.Invoke();
    }
}

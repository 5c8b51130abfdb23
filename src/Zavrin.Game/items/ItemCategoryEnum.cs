/*
 * Sorts catalogue and owned items into categories; a category left unset reads as Clothes.
 */
namespace Zavrin;

public enum ItemCategoryEnum
{
    Clothes = 0,
    Other = 1,
    Food = 2,
    Material = 3,
    House = 4,
    HouseWare = 5,
    Pet = 6,
    Ingredient = 7,
    Land = 8,
    ObjectOnLand = 9,
    CleaningTool = 10,
    PetFood = 11,
    PetMedicine = 12,
    Vehicle = 13,
}

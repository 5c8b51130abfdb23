/*
 * Holds a catalogue item and answers what kind it is. The Is methods compare CategoryType,
 * ItemType or both on each call and store nothing, so they follow later changes to those fields;
 * nothing here checks that the two agree. InventoryItemModel inherits all of it and adds an
 * amount. ItemConfigModel hangs off the item through itemConfig, and its ReceivedRateItems hold
 * the drops whose rate GetRate computes.
 */
using System.Text.Json;

namespace Zavrin;

/// <summary>One item definition of the catalogue; <see cref="ItemId"/> is the key every feature names the item by.</summary>
public class ItemModel
{
    public string? Id;
    public string? ItemId;
    public string? Name;
    public string? Description;
    public long Gold;
    public ItemCategoryEnum CategoryType;
    public ItemTypeEnum ItemType;
    public int Index;
    public ItemTierEnum ItemTier;
    public bool IsHot;
    public bool IsBestSeller;
    public Dictionary<string, JsonElement>? CustomAttribute;
    public GameTypeEnum GameType;
    public ItemConfigModel? itemConfig;
    public List<RewardItemModel>? BonusItem;
    public string? ImageUrl;
    public int SaleOffPercentage;
    public DateTime? UpdatedAt;
    public int Count;
    public int CountFriendly;
    public string? ClothesSetId;
    public bool IsInitCharacterItem;
    public bool RedDot;
    public float Health;
    public int TypeHealth;
    public string? MedicineId;

    /// <summary>
    /// Needs both fields to match, category 6 and type 20; IsPet below asks for the category alone.
    /// </summary>
    public bool IsPetItem() => CategoryType == ItemCategoryEnum.Pet && ItemType == ItemTypeEnum.PET;

    public bool IsPet() => CategoryType == ItemCategoryEnum.Pet;

    public bool IsCategoryPet() => CategoryType == ItemCategoryEnum.Pet;

    public bool IsIndoor() => ItemType == ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE;

    /// <summary>
    /// Tests value 13, which is a wall hanging in ItemTypeEnum; the ItemType enumeration beside
    /// ItemInfo gives the same number to outdoor furniture.
    /// </summary>
    public bool IsOutdoor() => ItemType == ItemTypeEnum.HOUSE_BUILDING_WALL_HANG;

    public bool IsDecoration() => ItemType == ItemTypeEnum.HOUSE_BUILDING_DECORATION;

    public bool IsPetFoodCategory() => CategoryType == ItemCategoryEnum.PetFood;

    public bool IsPetMedicineIdCategory() => CategoryType == ItemCategoryEnum.PetMedicine;

    public bool IsPetFoodItemType() => ItemType == ItemTypeEnum.PET_FOOD;

    public bool IsPetMedicineIdItemType() => ItemType == ItemTypeEnum.PET_MEDICINE;

    public bool IsCombo() => ItemType == ItemTypeEnum.COMBO;

    public bool IsClothes() => CategoryType == ItemCategoryEnum.Clothes;

    public bool IsHouseWare() => CategoryType == ItemCategoryEnum.HouseWare;

    public bool IsOther() => CategoryType == ItemCategoryEnum.Other;

    public bool IsVehicle() => CategoryType == ItemCategoryEnum.Vehicle;

    /// <summary>
    /// Goes by type 21, not by category 3, so an item of category Material with another type gives
    /// false; IsFood below likewise reads the type.
    /// </summary>
    public bool IsMaterial() => ItemType == ItemTypeEnum.MATERIAL;

    public bool IsFood() => ItemType == ItemTypeEnum.FOOD;

    public bool IsClotherCombo() => CategoryType == ItemCategoryEnum.Clothes && ItemType == ItemTypeEnum.COMBO;

    public bool IsHead() => ItemType == ItemTypeEnum.HEAD;

    public bool IsUpperBody() => ItemType == ItemTypeEnum.UPPER_BODY;

    public bool IsLowerBody() => ItemType == ItemTypeEnum.LOWER_BODY;

    public bool IsFoot() => ItemType == ItemTypeEnum.FOOT;

    public bool IsTool() => CategoryType == ItemCategoryEnum.CleaningTool;

    public bool IsIngredient() => CategoryType == ItemCategoryEnum.Ingredient;
}

/// <summary>The configuration block of an item: furniture sizes and the contents of boxes.</summary>
public class ItemConfigModel
{
    public long ReceivedValue;
    public double Height;
    /// <summary>
    /// The constructor of UserHouseWareModel overwrites Length and Width on the instance it is
    /// given, so any other holder of that instance sees the new size; its Size property truncates
    /// them, 2.9 to 2.
    /// </summary>
    public double Length;
    public double Width;
    public double MinX;
    public double MinZ;
    public List<ItemReceivedRateModel>? ReceivedRateItems;
    public ItemSubTypeEnum itemSubType;
    public PositionSetFurnitureEnum PositionSetFurniture;
    public string? houseMapImageUrl;
    public bool? IsPet;
}

/// <summary>One possible drop of a box.</summary>
public class ItemReceivedRateModel
{
    public string? ItemId;
    /// <summary>
    /// Numerator of GetRate, with RateY as denominator: 25 over 100 gives 0.25. The cast there
    /// binds to RateX before the division; dividing the two integers first would give 0.
    /// </summary>
    public int RateX;
    public int RateY;
    public int MinAmount;
    public int MaxAmount;
    public RewardTypeEnum Type;
    public int Id;

    /// <summary>RateX / RateY in single precision (a zero denominator gives infinity or NaN, as the division does).</summary>
    public float GetRate() => (float)RateX / RateY;
}

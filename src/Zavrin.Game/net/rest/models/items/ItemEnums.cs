namespace Zavrin;

/// <summary>The category of an item.</summary>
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

/// <summary>The item type inside a category; there is no value 25.</summary>
public enum ItemTypeEnum
{
    None = 0,
    Ticket = 1,
    HEAD = 2,
    UPPER_BODY = 3,
    LOWER_BODY = 4,
    FOOT = 5,
    GIFT_FRIEND = 6,
    GOLD_BOX = 7,
    NORMAL_WHEEL_TICKET = 8,
    EXP_POTION = 9,
    GIFT_BOX = 10,
    HOUSE_BUILDING_HOUSE = 11,
    HOUSE_BUILDING_INDOOR_FURNITURE = 12,
    HOUSE_BUILDING_WALL_HANG = 13,
    HOUSE_BUILDING_DECORATION = 14,
    HOUSE_BUILDING_OTHER = 15,
    HUNTING_ANIMAL_MEAT = 16,
    HUNTING_ANIMAL_BONE = 17,
    HUNTING_ANIMAL_SKIN = 18,
    MINI_GAME_TICKET = 19,
    PET = 20,
    MATERIAL = 21,
    FOOD = 22,
    COMBO = 23,
    Ingredient = 24,
    OBJECT_ON_LAND = 26,
    CLEANING_TOOL = 27,
    EVENT = 28,
    PET_FOOD = 29,
    PET_MEDICINE = 30,
    VEHICLE = 31,
}

/// <summary>Rarity; selects the card background.</summary>
public enum ItemTierEnum
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
    EPIC = 3,
    MYTHICAL = 4,
    LEGENDARY = 5,
}

/// <summary>The kind of a gift box.</summary>
public enum ItemSubTypeEnum
{
    GIFT_BOX_TYPE_1 = 0,
    GIFT_BOX_TYPE_2 = 1,
    GIFT_BOX_TYPE_3 = 2,
    GIFT_BOX_TYPE_4 = 3,
}

/// <summary>Where a furniture item may be placed in a house.</summary>
public enum PositionSetFurnitureEnum
{
    PUT_ON_THE_FLOOR = 0,
    PUT = 1,
    HANG_ON_THE_WALL = 2,
    HANG_ON_THE_CEILING = 3,
}

/// <summary>The activity an item belongs to.</summary>
public enum GameTypeEnum
{
    None = 0,
    Typing = 1,
    Boating = 2,
    MathArena = 3,
    CertificateGame = 4,
    Others = 5,
    DerevUde = 6,
    HuntAnimal = 7,
    HouseBuilding = 8,
    Gold = 9,
    Exp = 10,
}

/// <summary>The kind of a reward or of a box drop.</summary>
public enum RewardTypeEnum
{
    GOLD = 0,
    EXP = 1,
    ITEM = 2,
    AVATAR_FRAME = 3,
}

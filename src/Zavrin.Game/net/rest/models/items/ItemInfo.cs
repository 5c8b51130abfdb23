/*
 * Describes an item for code that works with lower-case member names: the enumerations give its
 * category, type, tier and source, and ItemInfo holds them with price, amount and display flags.
 * Nothing here converts to the enumerations ItemModel uses. Tiers share their numbers with
 * ItemTierEnum, but categories do not, so a cast between the two category enumerations changes the
 * meaning: Clothes is 2 here, and 2 is Food in ItemCategoryEnum.
 */
namespace Zavrin;

// The older item enumerations, with lower-case records: up to 12 they agree with ItemTypeEnum (13 is outdoor
// furniture here, a wall hanging there).

public enum CategoryType
{
    Character = 0,
    Balloon = 1,
    Clothes = 2,
    Other = 3,
    Food = 4,
    Material = 5,
    House = 6,
    HouseWare = 7,
    /// <summary>
    /// Lies far outside the run 0 to 7, so the category numbers are no basis for sizing or indexing
    /// an array.
    /// </summary>
    All = 999,
}

public enum ItemType
{
    NONE = 0,
    TICKET = 1,
    HEAD = 2,
    UPPER_BODY = 3,
    LOWER_BODY = 4,
    SHOES = 5,
    GIFT_FRIEND = 6,
    GOLD_BOX = 7,
    NORMAL_WHEEL_TICKET = 8,
    EXP_POTION = 9,
    GIFT_BOX = 10,
    HOUSE_BUILDING_HOUSE = 11,
    HOUSE_BUILDING_INDOOR_FURNITURE = 12,
    HOUSE_BUILDING_OUTDOOR_FURNITURE = 13,
    HOUSE_BUILDING_DECORATION = 14,
    HOUSE_BUILDING_OTHER = 15,
    HUNTING_ANIMAL_MEAT = 16,
    HUNTING_ANIMAL_BONE = 17,
    HUNTING_ANIMAL_SKIN = 18,
    /// <summary>
    /// MEAT, BONE and SKIN are second names for 16, 17 and 18: they compare equal to the long
    /// names, and a switch cannot list both.
    /// </summary>
    MEAT = HUNTING_ANIMAL_MEAT,
    BONE = HUNTING_ANIMAL_BONE,
    SKIN = HUNTING_ANIMAL_SKIN,
    BASKETBALL_TICKET = 19,
}

public enum ItemTier
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
    EPIC = 3,
    MYTHICAL = 4,
    LEGENDARY = 5,
}

public enum ItemSourceEnum
{
    SHOP = 0,
    QUEST = 1,
}

/// <summary>The item record with lower-case member names, beside <see cref="ItemModel"/>.</summary>
public class ItemInfo
{
    public string? id;
    public string? itemId;
    public string? name;
    public string? description;
    public string? functionDescription;
    /// <summary>
    /// Null is distinct from a price of 0, unlike ItemModel.Gold, which cannot be null.
    /// </summary>
    public long? gold;
    public int index;
    public int saleOffPercentage;
    public CategoryType categoryType;
    public ItemType itemType;
    public ItemTier itemTier;
    public GameType gameType;
    public bool received;
    public bool isHot;
    public bool isNew;
    public bool RedDot;
    public string? receivedDate;
    public string? clothesSetName;
    public int level;
    public int? amount;
    public ItemConfigModel? itemConfig;
    public List<ItemSourceEnum> itemSources = new();
    public Dictionary<string, object?> customAttribute = new();
    private bool _isSelected;
    private bool _isHighlight;

    public string? UpdatedAt { get; set; }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            if (_isSelected != value)
                _isSelected = value;
        }
    }

    public bool IsHighlight
    {
        get => _isHighlight;
        set
        {
            if (_isHighlight != value)
                _isHighlight = value;
        }
    }
}

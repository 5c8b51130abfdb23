/*
 * Groups plain data holders for items, the shop and land inside the partial class APIDataType, so
 * other code names them through it, as in APIDataType.Item. Some nest: Item carries an
 * ItemConfigDTO, which lists ReceivedRateItem entries, and ShopData lists characters and balloons.
 * The data sits in public fields, which System.Text.Json skips unless IncludeFields is switched
 * on.
 */
namespace Tessaly;

// Reserved shapes of items, the shop and land: no call of the client sends or reads them.
public partial class APIDataType
{
    public class ItemData
    {
        public string? id, name, description;
        public int index, tier, type, price;
    }

    /// <summary>
    /// Differs from ItemData in carrying an amount, a received flag and a nested config instead of
    /// a price.
    /// </summary>
    public class Item
    {
        public string? id, name, description;
        public int index, tier, type, amount;
        public bool isReceived;
        public ItemConfigDTO? config;
    }

    public class Ticket
    {
        public string? id, name;
        public int amount;
    }

    public class Fittings
    {
        public string? HEAD, UPPER_BODY, LOWER_BODY, FOOT;
    }

    public class EquimentItems
    {
        public string? additionalProp1, additionalProp2, additionalProp3;
    }

    public class SkinEquipment
    {
        public string? displayName, mapId;
    }

    /// <summary>
    /// Both lists start as null, not empty, so test them before enumerating.
    /// </summary>
    public class ShopData
    {
        public List<ShopCharacterData>? characters;
        /// <summary>
        /// A serializer matches on the member name, so respelling it changes the JSON key.
        /// </summary>
        public List<ShopBalloonData>? ballons;
    }

    public class ShopCharacterData
    {
        public string? trait;
        public int attribute1, attribute2, attribute3, attribute4, attribute5;
    }

    public class ShopBalloonData
    {
        public string? color;
        public int glamour;
    }

    public class ItemConfigDTO
    {
        public int ReceivedValue;
        public List<ReceivedRateItem>? ReceivedRateItems;
        public float Height, Length, Width, MinX, MinZ;
        public string? houseMapImageUrl;
        public bool IsPet;
    }

    public class ReceivedRateItem
    {
        public string? ItemId, Id;
        public float Rate, DisplayRate;
        public int MinAmount, MaxAmount;
    }

    public class UseItemDTO
    {
        public string? ItemId;
        public int Amount;
        public string? SelectedId;
    }

    public class EquipTrophy
    {
        public string? AchievementId;
    }

    public class ReceivedItem
    {
        public string? itemId;
        public int amount;
    }

    public class AfterUnlockStt
    {
        public int remainingGold;
    }

    public class LandInfor
    {
        public string? id;
        public int landIndex;
        public string? name, description;
        public int levelToUnlock, goldToUnlock, expReward;
        public bool canAccess;
    }
}

/*
 * Turns a tapped shop item into an entry of the user-activity log. ClickItem picks the action from
 * the item's category, and the Change methods pair an action key with the item before Add writes
 * it, provided the log is active.
 */
namespace Zavrin;

/// <summary>Records the shop's choices in the user-activity log: clothing, house ware (not combos) and pets, with the item id.</summary>
public static class TrackingShop
{
    public static void ClickItem(ItemModel item)
    {
        switch (item)
        {
            case { CategoryType: ItemCategoryEnum.Clothes } when !item.IsCombo():
                ChangeClothes(item);
                break;
            case { CategoryType: ItemCategoryEnum.HouseWare } when !item.IsCombo():
                ChangeHouseWare(item);
                break;
            // Pets have no combo test, unlike the two cases above; categories not listed here are
            // passed over without an entry.
            case { CategoryType: ItemCategoryEnum.Pet }:
                ChangePet(item);
                break;
        }
    }

    public static void ChangeClothes(ItemModel item) => Add(KeyAction.CLICK_CLOTHES_IN_SHOP, item);

    public static void ChangeHouseWare(ItemModel item) => Add(KeyAction.CLICK_HOUSE_IN_SHOP, item);

    public static void ChangePet(ItemModel item) => Add(KeyAction.CLICK_PET_IN_SHOP, item);

    /// <summary>
    /// ClickItem does not lead here, so a set has to be recorded by a direct call.
    /// </summary>
    public static void ChangeClothesSet(ItemModel item) => Add(KeyAction.CLICK_SET_IN_SHOP, item);

    private static void Add(string action, ItemModel item)
    {
        if (SaveDataUserActivity.IsActive)
            SaveDataUserActivity.Instance.AddActionCommon(action, item.ItemId ?? string.Empty);
    }
}

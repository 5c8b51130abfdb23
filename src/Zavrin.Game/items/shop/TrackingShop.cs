namespace Zavrin;

/// <summary>Records the shop's choices in the user-activity log: clothing, house ware (not combos) and pets, with the item id.</summary>
public static class TrackingShop
{
    public static void ClickItem(ItemModel item)
    {
        var action = item switch
        {
            { CategoryType: ItemCategoryEnum.Clothes } when !item.IsCombo() => KeyAction.CLICK_CLOTHES_IN_SHOP,
            { CategoryType: ItemCategoryEnum.HouseWare } when !item.IsCombo() => KeyAction.CLICK_HOUSE_IN_SHOP,
            { CategoryType: ItemCategoryEnum.Pet } => KeyAction.CLICK_PET_IN_SHOP,
            _ => null,
        };
        if (action is not null && SaveDataUserActivity.IsActive)
            SaveDataUserActivity.Instance.AddActionCommon(action, item.ItemId ?? string.Empty);
    }
}

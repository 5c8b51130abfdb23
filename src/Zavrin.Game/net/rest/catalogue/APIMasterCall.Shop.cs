/*
 * Turns shop, inventory and equipment actions into core service requests. Purchases, item use and
 * outfit saves go through Post or Keyed and hold an overlay; the page, item record and red dot
 * reads call Core directly and show none. Path and RepeatedQuery build the addresses of reads with
 * parameters, while the writes carry their data in the body.
 */
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;

// Shop, equipment and inventory: buying, using and wearing items, pages of the inventory and the shop, item records, red dots.
public static partial class APIMasterCall
{
    /// <summary>
    /// The list is wrapped in an object because the body names it listItem; that property name is
    /// part of the request.
    /// </summary>
    public static Task<int> ShopBuyItem(List<BuyItemModel> buyItems, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<int>(nameof(ShopBuyItem), ZavrinEndPoint.BUY_ITEMS, new { listItem = buyItems }, onError, options);

    /// <summary>
    /// Renames the parameter to amount for the body. The anonymous object selects the object
    /// overload, which does the sending.
    /// </summary>
    public static Task<List<RewardItemModel>> UseEquipment(string itemId, int amoumt, int selectedId, Action<APIException>? onError = null, APIOptions? options = null)
        => UseEquipment(new { itemId, amount = amoumt, selectedId }, onError, options);

    /// <summary>
    /// Leaves selectedId out of the body altogether instead of sending it as 0.
    /// </summary>
    public static Task<List<RewardItemModel>> UseEquipment(string itemId, int amoumt, Action<APIException>? onError = null, APIOptions? options = null)
        => UseEquipment(new { itemId, amount = amoumt }, onError, options);

    /// <summary>
    /// The shared end of the overloads: they use one key, so overlapping uses share one overlay
    /// that stays until the last ends. The property names of data become the request's fields.
    /// </summary>
    public static Task<List<RewardItemModel>> UseEquipment(object data, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<RewardItemModel>>(nameof(UseEquipment), ZavrinEndPoint.INVENTORY_USE_ITEM, data, onError, options);

    /// <summary>Saves the worn items with the user's age and display name at the moment of the call; a failure also shows the default notice.</summary>
    public static Task<bool> ChangeEquipment(List<string> equipment, Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(nameof(ChangeEquipment), ex =>
        {
            // Keyed has closed the overlay by now, so the notice does not appear beneath it; the
            // caller's handler runs after the notice is requested.
            OnErrorCallAPIDefault(ex);
            onError?.Invoke(ex);
        }, error =>
        {
            // Read inside the send step so the values belong to this call. Without a data manager
            // or a user value, the age falls back to 0; without a data manager, the name is empty.
            var user = MasterManager.DataManager?.UserDataVariable;
            var body = new ItemSelectModel
            {
                ListItem = equipment,
                Age = user?.Value?.Age ?? 0,
                DisplayName = user?.GetDisplayName() ?? string.Empty,
            };
            // Passes on the error action made by Keyed, not onError itself; using onError here
            // would skip closing the overlay and the default notice.
            return Core.PostAsync<bool>(ZavrinEndPoint.EQUIPMENT, body, error, options, true, Tries, null);
        });

    /// <summary>
    /// Path fills placeholders by position and writes enums as numbers: type is {0} and category
    /// {1}, the reverse of GetItemsInShop. Swapping them would still compile.
    /// </summary>
    public static Task<GetInventoryModel> GetItemsInInventory(ItemCategoryEnum catagory, ItemTypeEnum type, int pageIndex, int pageSize,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<GetInventoryModel>(Path(ZavrinEndPoint.GET_INVENTORY, type, catagory, pageIndex, pageSize), Forward(onError), options, true, Tries, null);

    /// <summary>
    /// Here category fills {0} and type {1}, although the parameters come in the same order as in
    /// GetItemsInInventory.
    /// </summary>
    public static Task<GetInventoryModel> GetItemsInShop(ItemCategoryEnum catagory, ItemTypeEnum type, int pageIndex, int pageSize,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<GetInventoryModel>(Path(ZavrinEndPoint.GET_ITEM_IN_SHOP, catagory, type, pageIndex, pageSize), Forward(onError), options, true, Tries, null);

    /// <summary>Item records by id; no ids sends nothing and gives an empty result.</summary>
    public static Task<GetInventoryModel> GetInfoItems(List<string>? ids, Action<APIException>? onError = null, APIOptions? options = null)
    {
        // Null would throw in RepeatedQuery, and an empty list would request the bare path with no
        // filter. This exit does not call onError.
        if (ids is null || ids.Count == 0)
        {
            Debugger.Log("Tham so truyen vao null", LogLevel.ERROR);
            return Task.FromResult(new GetInventoryModel());
        }
        // Ids "a" and "b" give "?ListItemId=a&ListItemId=b", each value escaped.
        return Core.GetAsync<GetInventoryModel>(RepeatedQuery(ZavrinEndPoint.GET_ITEM_INFO, "ListItemId", ids), Forward(onError), options, true, Tries, null);
    }

    public static Task<GetRedDotMenuResultModel> InventoryGetRedDot(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<GetRedDotMenuResultModel>(ZavrinEndPoint.INVENTORY_GET_RED_DOT, Forward(onError), options, true, Tries, null);

    public static Task<GetShopItemRedDotResultModel> ShopGetRedDot(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<GetShopItemRedDotResultModel>(ZavrinEndPoint.SHOP_GET_RED_DOT, Forward(onError), options, true, Tries, null);
}

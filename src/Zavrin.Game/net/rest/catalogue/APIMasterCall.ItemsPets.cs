using System.Globalization;
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;

// Inventory and shop lists, pet items, buying one shop entry, vehicles.
public static partial class APIMasterCall
{
    public const string ShoppingLoadingKey = "GetShoppingItem";

    public static Task<List<ItemShopModel>> GetInventoryItems(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<ItemShopModel>>(ShoppingLoadingKey, ZavrinEndPoint.GETINVENTORYITEM, onError, options);

    public static Task<List<ItemShopModel>> GetShoppingItems(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<ItemShopModel>>(ShoppingLoadingKey, ZavrinEndPoint.GETSHOPPINGITEM, onError, options);

    public static Task<List<InventoryItemModel>> GetItemInforPet(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<InventoryItemModel>>(ShoppingLoadingKey, ZavrinEndPoint.GET_LIST_ITEM_OF_PET, onError, options);

    /// <summary>Uses an item on the pet; a failure shows the network notice when offline, the server's message otherwise.</summary>
    public static Task<PetInformation> UsePetItem(string IdItem, string IdPet, int Quantity)
        => Core.PostAsync<PetInformation>(Path(ZavrinEndPoint.POST_USE_ITEM_OF_PET, IdItem, IdPet, Quantity), null, OnErrorUsePetItem, new APIOptions(), true, Tries, null);

    private static readonly Action<APIException> OnErrorUsePetItem = ex =>
    {
        var text = ex.StatusCode == HttpCode.NoInternet
            ? TextTerms.ERROR_network_connection
            : TextTerms.Localize(ReadErrorBody(ex.Content)?.Message is { Length: > 0 } message ? message : ex.Message);
        PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, text, TextTerms.CLOSE, null, true);
        Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Error: {0} - {1} - {2}", ex.Message, ex.Content, ex.StatusCode), LogLevel.ERROR);
    };

    /// <summary>The active pet's health, with its bands and its two deadlines.</summary>
    public static Task<PetInformation> GetPetInformation()
        => Core.GetAsync<PetInformation>(ZavrinEndPoint.GET_USE_PET_INFORMATION, null, new APIOptions(), true, Tries, null);

    public static Task<List<PetItem>> GetPetItem()
        => Core.GetAsync<List<PetItem>>(ZavrinEndPoint.GET_PET_FOOD, null, new APIOptions(), true, Tries, null);

    /// <summary>
    /// Buys a quantity of one shop entry. A failed purchase fails the task (after the default notice),
    /// so that a caller does not go on to use what it could not buy.
    /// </summary>
    public static async Task BuyItem(string marketID, int quantity)
    {
        var line = new List<BuyItemModel> { new() { MarketPlaceId = marketID, Amount = quantity } };
        await ShopBuyItem(line, OnErrorCallAPIDefault, new APIOptions());
    }

    public static Task<bool> PutUseVehicle(string vehicleId, Action<APIException>? onError = null, APIOptions? options = null)
        => Core.PutAsync<bool>(Path(ZavrinEndPoint.USER_USE_VEHiCLE, vehicleId), null, Forward(onError), options, true, Tries, null);

    public static Task<bool> PutUsePet(string itemId, Action<APIException>? onError = null, APIOptions? options = null)
        => Core.PutAsync<bool>(Path(ZavrinEndPoint.USER_USE_PET, itemId), null, Forward(onError), options, true, Tries, null);

    public static Task<bool> PutUnUseVehicle(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.PutAsync<bool>(ZavrinEndPoint.USER_UN_USE_VEHiCLE, null, Forward(onError), options, true, Tries, null);
}

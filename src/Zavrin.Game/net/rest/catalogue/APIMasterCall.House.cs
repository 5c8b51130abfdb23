/*
 * Reads and changes a player's houses, plots, the objects on them and the placed furniture over
 * REST. Methods build a path or a body from their arguments, adding the shared UserID where the
 * player is meant, and hand it to Get or Post with a loading key and the caller's error action.
 * GetFriendHouse departs from this: it calls Core directly and reports failures through
 * OnErrorFriendHouse. The loading key is usually the method's own name, so renaming a method
 * changes its key as well.
 */
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;

// Homes and land: houses, materials, plots, objects on plots, cleaning, gathering, rewards, likes and house reads.
public static partial class APIMasterCall
{
    /// <summary>The body of a cleared object's reward.</summary>
    public class RecieveRewardSendModel
    {
        /// <summary>
        /// These are public fields, not properties, and System.Text.Json leaves fields out unless
        /// it is told to include them, so the body depends on that setting. RewardObjectOnLand
        /// fills them from an ObjectOnLandModel.
        /// </summary>
        public string? LandId;
        public string? ItemId;
        public string? PositionId;
        public string? ToolId;
    }

    /// <summary>
    /// UserID is read at the moment of the call, so the player must be known by then. PostBuyHome
    /// sends only the house id.
    /// </summary>
    public static Task<bool> PostChangeHome(string homeId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<bool>(nameof(PostChangeHome), ZavrinEndPoint.HOME_CHANGE, new { userId = UserID, houseId = homeId }, onError, options);

    public static Task<bool> PostBuyHome(string homeId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<bool>(nameof(PostBuyHome), ZavrinEndPoint.HOME_BUY, new { houseId = homeId }, onError, options);

    public static Task<List<HomeItemModel>> GetHomes(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<HomeItemModel>>(nameof(GetHomes), Path(ZavrinEndPoint.GET_HOMES, UserID), onError, options);

    public static Task<MaterialItemUserModel> GetMaterialItemUser(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<MaterialItemUserModel>(nameof(GetMaterialItemUser), Path(ZavrinEndPoint.GET_MATERIAL_ITEM_USER, UserID), onError, options);

    /// <summary>
    /// The owner is an argument here, unlike in GetHomes, so the plots of another user can be asked
    /// for too.
    /// </summary>
    public static Task<List<LandItemModel>> GetAllLand(string userId, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<LandItemModel>>(nameof(GetAllLand), Path(ZavrinEndPoint.GET_ALL_LAND, userId), onError, options);

    /// <summary>
    /// Both ids travel in the path, the player's first and the plot's second, and the body is null.
    /// </summary>
    public static Task<JsonElement> BuyLand(string landId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<JsonElement>(nameof(BuyLand), Path(ZavrinEndPoint.BUY_LAND, UserID, landId), null, onError, options);

    /// <summary>The objects on the given plots: "?UserId=u" then one "&amp;LandIds=" per plot, repeats kept.</summary>
    public static Task<List<ObjectOnLandModel>> GetObjectOnLand(string userId, List<string> landIds, Action<APIException>? onError = null, APIOptions? options = null)
    {
        // The query already begins with UserId, so first is false and the plots are appended with
        // an ampersand: user u1 with plots a and b gives "?UserId=u1&LandIds=a&LandIds=b". A null
        // userId is turned into an empty string because Uri.EscapeDataString throws on null.
        var path = RepeatedQuery(ZavrinEndPoint.GET_OBJECT_ON_LAND + "?UserId=" + Uri.EscapeDataString(userId ?? string.Empty), "LandIds", landIds, first: false);
        return Get<List<ObjectOnLandModel>>(nameof(GetObjectOnLand), path, onError, options);
    }

    public static Task<List<CleaningTool>> GetCleanToolInObstaclesItem(string itemId, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<CleaningTool>>(nameof(GetCleanToolInObstaclesItem), Path(ZavrinEndPoint.GET_CLEAN_TOOL_IN_OBSTACLES_ITEM, itemId), onError, options);

    /// <summary>
    /// Names the object by plot, item and position together, plus the tool used on it; the player's
    /// id is added here, so callers do not pass it.
    /// </summary>
    public static Task<ResponeCleanObjectOnLand> CleanObjectOnLand(string landId, string itemId, string toolId, string positionId,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Post<ResponeCleanObjectOnLand>(nameof(CleanObjectOnLand), ZavrinEndPoint.CLEAN_OBJECT_ON_LAND,
            new { userId = UserID, landId, itemId, toolId, positionId }, onError, options);

    public static Task<JsonElement> GatherItem(string itemId, int amount, Action<APIException>? onError = null, APIOptions? options = null)
    {
        var body = new GatherPostModel();
        // The endpoint takes a list, and this method sends exactly one entry: gathering 3 of an
        // item is one entry with Amount 3, not three entries.
        body.listItems.Add(new GatherPostModel.ItemData { ItemId = itemId, Amount = amount });
        // Runs under the loading key of CleanObjectOnLand, so the two calls share one key.
        return Post<JsonElement>(nameof(CleanObjectOnLand), ZavrinEndPoint.GATHER_ITEM, body, onError, options);
    }

    /// <summary>A friend's house without overlay; a failure shows the network notice or the server's message.</summary>
    public static Task<HouseModel> GetFriendHouse(string idFriend)
        => Core.GetAsync<HouseModel>(Path(ZavrinEndPoint.GET_HOUSE_BUILDING_OTHER, idFriend), OnErrorFriendHouse, new APIOptions(), true, Tries, null);

    /// <summary>
    /// Held as a field, but the texts are looked up inside the lambda, when a failure happens and
    /// not when the class is initialised.
    /// </summary>
    private static readonly Action<APIException> OnErrorFriendHouse = ex =>
    {
        // Without a connection there is no server message to show, so the fixed network text is
        // used. Otherwise the message is taken from the error body, and Translate receives null
        // when no body could be read.
        var text = ex.StatusCode == HttpCode.NoInternet
            ? TextTerms.ERROR_network_connection
            : TextTerms.Translate(ReadErrorBody(ex.Content)?.Message);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, null, true);
    };

    /// <summary>
    /// The result is a boxed bool, so a caller has to cast it back to bool. The method is async, so
    /// a null data fails the returned task instead of throwing at the call.
    /// </summary>
    public static async Task<object> RewardObjectOnLand(ObjectOnLandModel data, Action<APIException>? onError = null, APIOptions? options = null)
        => await Post<bool>(nameof(RewardObjectOnLand), ZavrinEndPoint.LAND_ITEM_RECIEVE_REWARD, new RecieveRewardSendModel
        {
            ItemId = data.ItemId,
            PositionId = data.PositionId,
            LandId = data.LandId,
            ToolId = data.ToolId,
        }, onError, options);

    /// <summary>
    /// Also returns its bool boxed as an object. The userId sent is the one passed in, not the
    /// player's own UserID.
    /// </summary>
    public static async Task<object> LikeHouse(string userId, Action<APIException>? onError = null, APIOptions? options = null)
        => await Post<bool>(nameof(LikeHouse), ZavrinEndPoint.HOUSE_BUILDING_LIKE, new { userId }, onError, options);

    /// <summary>
    /// Reads the same endpoint as GetFriendHouse, but with a loading key and the caller's own error
    /// action in place of the built-in notice.
    /// </summary>
    public static Task<HouseModel> GetHouseInfomation(string idFriend, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<HouseModel>(nameof(GetHouseInfomation), Path(ZavrinEndPoint.GET_HOUSE_BUILDING_OTHER, idFriend), onError, options);

    /// <summary>
    /// A POST with neither body nor user id in the call; the objects come back in the reply, so no
    /// separate GetObjectOnLand is needed to obtain them.
    /// </summary>
    public static Task<List<ObjectOnLandModel>> RequestInitObjectOnLand(Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<ObjectOnLandModel>>(nameof(RequestInitObjectOnLand), ZavrinEndPoint.INIT_OBJECT_ON_LAND, null, onError, options);

    /// <summary>Places a piece from storage; the reply carries its server id.</summary>
    public static Task<UserHouseWareModel> PlaceFurniture(UserHouseWareModel record, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<UserHouseWareModel>(nameof(PlaceFurniture), ZavrinEndPoint.HOUSE_BUILDING_PLACE_FURNITURE, record, onError, options);

    /// <summary>Moves or turns a placed piece.</summary>
    public static Task<UserHouseWareModel> UpdateFurniture(UserHouseWareModel record, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<UserHouseWareModel>(nameof(UpdateFurniture), ZavrinEndPoint.HOUSE_BUILDING_UPDATE_FURNITURE, record, onError, options);

    /// <summary>Takes a placed piece back to storage.</summary>
    public static Task<bool> StorageFurniture(string idPlaced, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<bool>(nameof(StorageFurniture), ZavrinEndPoint.HOUSE_BUILDING_STORAGE_FURNITURE, new UserHouseWareStorageModel { UserHouseWareId = idPlaced }, onError, options);
}

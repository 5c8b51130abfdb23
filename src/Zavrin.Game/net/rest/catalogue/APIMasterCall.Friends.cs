/*
 * Sends friend searches, friend requests and replies, gifts, likes and profile reads to the REST
 * service. The POST calls and the search go through the Post and Get helpers, while the PUT calls
 * wrap Core.PutAsync in Keyed; either way the loading key is the first argument. Accepting and
 * declining a request both end in FriendReplyFriend and differ only in the accepted flag. The
 * search reads its reply in two steps, raw JSON first and the typed page second, so that it can
 * apply its own reading rules.
 */
using System.Text.Json;
using Commons.Scripts.API;
using Tessaly;
using Zavrin;
using Zavrin.API;

// Friends, gifts, likes and profiles. Every call but the profile read shares the overlay "GetListFriend".
public static partial class APIMasterCall
{
    public const string FriendLoadingKey = "GetListFriend";
    public const string ProfileLoadingKey = "callProfileInfo";
    /// <summary>
    /// Sending and receiving a gift both put this one id in the body, so a change here affects both
    /// calls together.
    /// </summary>
    public const string FriendGiftId = "bdfefbeb-61c1-4567-b5f9-6bd1ca535c48";
    public const int FriendSearchPageSize = 50;

    /// <summary>
    /// Searches users; the filter is escaped like every query value, and the page size is always 50.
    /// The reply is read with exact-case names into public fields only.
    /// </summary>
    public static async Task<APIDataType.GetListFriendModel> SearchFriend(string filter, int pageIndex, int pageSize,
        Action<APIException>? onError = null, APIOptions? options = null)
    {
        var path = Path(ZavrinEndPoint.FRIEND_SEARCH, filter, "False", pageIndex, FriendSearchPageSize);
        // Awaited outside the try, so a failed request leaves the method as it is and only the
        // second reading step is translated below.
        var reply = await Get<JsonElement>(FriendLoadingKey, path, onError, options);
        try
        {
            return RestJson.Read<APIDataType.GetListFriendModel>(reply.GetRawText(), RestJson.StrictFields);
        }
        catch (JsonException e)
        {
            // By now the request itself has succeeded, so this method does not call onError for an
            // unreadable page; the caller learns of it from the failed task, with the
            // JsonException kept as the inner exception.
            throw new RestCallException(RestFailureKind.UnreadableReply, "The friend search reply is no page of users: " + e.Message, e);
        }
    }

    /// <summary>
    /// The body's property names come from the parameter names, so renaming friendId or content
    /// here would also rename the fields of the body.
    /// </summary>
    public static Task<JsonElement> FriendSendFriendRequest(string friendId, string content, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<JsonElement>(FriendLoadingKey, ZavrinEndPoint.FRIEND_SEND_REQUEST, new { friendId, content }, onError, options);

    public static Task<JsonElement> FriendCancelFriendRequest(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(FriendLoadingKey, onError, error => Core.PutAsync<JsonElement>(ZavrinEndPoint.FRIEND_CANCEL_SEND_REQUEST, new { friendId }, error, options, true, Tries, null));

    public static Task<JsonElement> FriendAcceptAddFriend(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => FriendReplyFriend(friendId, true, onError, new APIOptions());

    public static Task<JsonElement> FriendCancelAddFriend(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => FriendReplyFriend(friendId, false, onError, new APIOptions());

    /// <summary>
    /// The body has the same shape as the one in FriendReplyFriend, with accepted fixed to true,
    /// but it goes to the unfriend endpoint.
    /// </summary>
    public static Task<JsonElement> FriendUnfriend(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(FriendLoadingKey, onError, error => Core.PutAsync<JsonElement>(ZavrinEndPoint.FRIEND_UNFRIEND, new { friendId, accepted = true }, error, options, true, Tries, null));

    public static Task<JsonElement> FriendReplyFriend(string friendId, bool accepted, Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(FriendLoadingKey, onError, error => Core.PutAsync<JsonElement>(ZavrinEndPoint.FRIEND_REPLY_FRIEND, new { friendId, accepted }, error, options, true, Tries, null));

    /// <summary>
    /// Both userId and friendId carry the friend's id; the player's own id is not part of this
    /// body.
    /// </summary>
    public static Task<JsonElement> FriendSendGift(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<JsonElement>(FriendLoadingKey, ZavrinEndPoint.FRIEND_SEND_GIFT, new { userId = friendId, friendId, giftId = FriendGiftId }, onError, options);

    public static Task<RewardRequestModel> FriendReceiveGift(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<RewardRequestModel>(FriendLoadingKey, ZavrinEndPoint.FRIEND_RECEIVE_GIFT, new { userId = friendId, friendId, giftId = FriendGiftId }, onError, options);

    public static Task<JsonElement> LikeProfile(string friendId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<JsonElement>(FriendLoadingKey, ZavrinEndPoint.LIKE_PROFILE, new { userId = friendId }, onError, options);

    /// <summary>A profile summary; the overlay only when asked for.</summary>
    public static Task<GetProfileV2Result> GetProfile(string userId, bool isShowLoading)
    {
        var path = Path(ZavrinEndPoint.PROFILE_V2, userId);
        // Neither branch passes an error action, so a failure shows only in the returned task. The
        // branches make the same request and differ only in the Keyed wrapper.
        return isShowLoading
            ? Keyed(ProfileLoadingKey, null, _ => Core.GetAsync<GetProfileV2Result>(path, null, new APIOptions(), true, Tries, null))
            : Core.GetAsync<GetProfileV2Result>(path, null, new APIOptions(), true, Tries, null);
    }
}

/*
 * Reads and updates what the game knows about players, split over two services: Master answers for
 * servers and who is online, Core for user records, history, achievements and red dots. Calls made
 * through Get hold an overlay under their own name; the others run without one. Most calls just
 * return the service's task, but GetConnect also stores its reply in NetApp.Current, and
 * SendStatusSeen turns the result into callbacks and swallows a failed call.
 */
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;

// Users and presence: server list, players online, user records, relationships, history, achievements, avatar frames, red dots.
public static partial class APIMasterCall
{
    /// <summary>Marks a notification read and hands the reply to onDone; a failure ends here, after its notice or onError.</summary>
    public static async Task SendStatusSeen(string id, Action<bool>? onDone, Action<string?>? onError, bool isShowPopupError)
    {
        // Declared outside the try so that onDone runs after it: an exception thrown by onDone
        // reaches the caller and is not logged as a failed call.
        bool reply;
        try
        {
            // The error action tells the user or the caller first; the exception caught below then
            // only ends the method.
            reply = await Core.PostAsync<bool>(Path(ZavrinEndPoint.MARK_AS_READ, id), null, ex => OnErrorStatusSeen(ex, onError), new APIOptions(), true, Tries, null);
        }
        catch (RestCallException failure)
        {
            Debugger.Log("Mark as read " + id + " failed: " + failure.Message, LogLevel.WARNING);
            return;
        }
        onDone?.Invoke(reply);
    }

    /// <summary>
    /// Chooses who speaks about the failure: for statuses 500 and 417 the caller gets the message
    /// from the reply body and no notice is shown here; for others a notice comes first.
    /// </summary>
    private static void OnErrorStatusSeen(APIException ex, Action<string?>? onError)
    {
        if (ex.StatusCode is HttpCode.InternalServerError or HttpCode.ExpectationFailed)
        {
            // The message is null when the body cannot be read as an error, so handlers must
            // accept null.
            onError?.Invoke(ReadErrorBody(ex.Content)?.Message);
            return;
        }
        // onError is handed to the notice as its callback instead of being called here, and gets
        // the untranslated message while the notice shows the localized one.
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(ex.Message), TextTerms.COMMON_button_close,
            () => onError?.Invoke(ex.Message), true);
    }

    /// <summary>The realtime server list, also kept in the game's data storage.</summary>
    public static async Task<ConnectMasterResponseModel> GetConnect(DeviceType platFormId, Action<APIException>? onError = null, APIOptions? options = null)
    {
        // ToString makes Path treat the platform as text; an enum value passed directly would be
        // written as its number. If the call fails, the await throws and the stored server list
        // keeps its earlier value.
        var reply = await Master.GetAsync<ConnectMasterResponseModel>(Path(ZavrinEndPoint.GET_SERVERS, platFormId.ToString()), Forward(onError), options, true, Tries, null);
        NetApp.Current.ConnectMaster = reply;
        return reply;
    }

    /// <summary>
    /// onError and options have no defaults here because they stand before the required page
    /// arguments; pass null to leave them out.
    /// </summary>
    public static Task<GetPlayersQueryResultModel> GetAllUserOnline(Action<APIException>? onError, APIOptions? options, int page, int pageSize)
        => Master.GetAsync<GetPlayersQueryResultModel>(Path(ZavrinEndPoint.GET_PLAYERS, page, pageSize), Forward(onError), options, true, Tries, null);

    /// <summary>
    /// A read sent as POST, so the ids travel in the body and a long list does not lengthen the
    /// address.
    /// </summary>
    public static Task<List<UserModel>> GetUsers(List<string> userIds, Action<APIException>? onError = null, APIOptions? options = null)
        => Core.PostAsync<List<UserModel>>(ZavrinEndPoint.GET_LIST_USER, new { userIds }, Forward(onError), options, true, Tries, null);

    public static Task<GetPlayersQueryResultModel> GetUserGameOnline(string userId, Action<APIException>? onError = null, APIOptions? options = null)
        => Master.GetAsync<GetPlayersQueryResultModel>(Path(ZavrinEndPoint.GET_USER_IN_GAME_ONLINE, userId), Forward(onError), options, true, Tries, null);

    public static Task<GetChatFriendIdsModel> GetUserIdsHasRelationship(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<GetChatFriendIdsModel>(ZavrinEndPoint.GET_USERS_RELATIONSHIP, Forward(onError), options, true, Tries, null);

    /// <summary>
    /// Pages count from 1, as GetUserHistoryOther's request for its first page shows. This call and
    /// that one use different overlay keys, so each has its own overlay.
    /// </summary>
    public static Task<UserHistoryResult> GetUserHistory(string userId, int pageIndex, int pageSize, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<UserHistoryResult>(nameof(GetUserHistory), Path(ZavrinEndPoint.USER_HISTORIES, userId, pageIndex, pageSize), onError, options);

    /// <summary>How many entries of a history a profile shows: the first page holds them all.</summary>
    public const int HistoryFirstPageSize = 100;

    /// <summary>The first page of a player's history, as a profile shows it.</summary>
    public static Task<UserHistoryResult> GetUserHistoryOther(string userID, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<UserHistoryResult>(nameof(GetUserHistoryOther), Path(ZavrinEndPoint.USER_HISTORIES, userID, 1, HistoryFirstPageSize), onError, options);

    public static Task<List<AchievementDto>> GetAchievements(string userID, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<AchievementDto>>(nameof(GetAchievements), Path(ZavrinEndPoint.GET_ACHIEVEMENT, userID), onError, options);

    public static Task<List<Achievement>> GetAchievementList(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<List<Achievement>>(ZavrinEndPoint.GET_ACHIEVEMENT_LIST, Forward(onError), options, true, Tries, null);

    public static Task<List<AvatarFrameModel>> GetAvatarFrame(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<AvatarFrameModel>>(nameof(GetAvatarFrame), ZavrinEndPoint.GET_USER_AVATAR_FRAME, onError, options);

    /// <summary>
    /// Passes no error action, so a failure shows only in the returned task; a caller that drops
    /// the task will not learn of it.
    /// </summary>
    public static Task<bool> DotNoticeReadRedDot(FeatureEnum feature, string id)
        => ReadRedDot(new SeenRedDotCommand { ReferId = id, Type = feature }, null, new APIOptions());

    public static Task<bool> ReadRedDot(SeenRedDotCommand seenRedDotCommand, Action<APIException>? onError = null, APIOptions? options = null)
    {
        // Copies the two values before sending, so a caller may reuse or change its command while
        // the request is still running.
        var copy = new SeenRedDotCommand { ReferId = seenRedDotCommand.ReferId, Type = seenRedDotCommand.Type };
        return Core.PostAsync<bool>(ZavrinEndPoint.SEEN_RED_DOT, copy, Forward(onError), options, true, Tries, null);
    }
}

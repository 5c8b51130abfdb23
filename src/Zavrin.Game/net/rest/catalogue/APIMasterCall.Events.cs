/*
 * Wraps the tournament, sessional event, exchange event and online reward endpoints. Most calls go
 * through the Get or Post helper, whose first argument is a loading key, and pass the caller's
 * onError and options along; GetOnlineRewards goes straight to Core to stay free of the overlay.
 * Queries come from OptionalQuery, path values from Path, and bodies are mostly anonymous objects
 * whose member names come from the parameters, so renaming such a parameter changes the request.
 */
using System.Text.Json;
using Commons.Scripts.API;
using Tessaly;
using Zavrin;
using Zavrin.API;

// Tournaments, sessional and exchange events, online-time rewards.
public static partial class APIMasterCall
{
    /// <summary>
    /// Shared by both leaderboard reads and the battle log, so they count as the same loading
    /// operation.
    /// </summary>
    public const string TournamentLoadingKey = "GetLeaderBoardTournament";
    /// <summary>
    /// Shared by the gift exchange and the question read; sending an answer uses a key of its own.
    /// </summary>
    public const string SessionalLoadingKey = "GetHouseInfomation";

    /// <summary>The rewards of a received friend gift.</summary>
    public class RewardRequestModel
    {
        public List<RewardItemModel>? data;
    }

    /// <summary>
    /// Any of the ids may be null, which is why they go through OptionalQuery as name and value
    /// pairs. Note that roomID is sent under the name MatchId.
    /// </summary>
    public static Task<LeaderBoardTournamentRespone> GetLeaderBoardTournamentModeSingle(string? eventID, string? roundID, string? roomID,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Get<LeaderBoardTournamentRespone>(TournamentLoadingKey,
            OptionalQuery(ZavrinEndPoint.GET_LEADERBOARD_TOURNAMENT_MODE_SINGLE, ("EventId", eventID), ("RoundId", roundID), ("MatchId", roomID)), onError, options);

    /// <summary>
    /// Differs from the single mode in its endpoint and in having no MatchId.
    /// </summary>
    public static Task<LeaderBoardTournamentRespone> GetLeaderBoardTournamentModeFree(string? eventID, string? roundID,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Get<LeaderBoardTournamentRespone>(TournamentLoadingKey,
            OptionalQuery(ZavrinEndPoint.GET_LEADERBOARD_TOURNAMENT_MODE_FREE, ("EventId", eventID), ("RoundId", roundID)), onError, options);

    /// <summary>
    /// The pairs come from the request object's Query method instead of being listed here, so a new
    /// filter belongs in that class.
    /// </summary>
    public static Task<GetTournamentRoundBattleLogResult> GetBattleLogTournament(string? eventID, string? roundID, string? userId,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Get<GetTournamentRoundBattleLogResult>(TournamentLoadingKey,
            OptionalQuery(ZavrinEndPoint.GET_BATTlE_LOG_TOURNAMENT,
                new GetTournamentRoundBattleLogRequest { EventId = eventID, RoundId = roundID, UserId = userId }.Query()), onError, options);

    /// <summary>
    /// The key is the method's own name, as in the other calls using nameof, so renaming the method
    /// also changes the key.
    /// </summary>
    public static Task<TournamentPopupNotifyResult> GetTournamentPopupNotifyResult(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<TournamentPopupNotifyResult>(nameof(GetTournamentPopupNotifyResult), ZavrinEndPoint.GET_POPUP_NOTIFICATION, onError, options);

    /// <summary>
    /// The reward id travels as itemId. The answer is returned as raw JSON, so the caller has to
    /// read its shape itself.
    /// </summary>
    public static Task<JsonElement> PostSessionEventExchangeGift(string eventId, string idReward, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<JsonElement>(SessionalLoadingKey, ZavrinEndPoint.SessionalEvent_ExchangeGifts, new { eventId, itemId = idReward }, onError, options);

    /// <summary>
    /// The caller judges the answer and sends the verdict. The spelling of isCorrectAnwser is part
    /// of the request body, so correcting it here would change what the server receives.
    /// </summary>
    public static Task<List<RewardItemModel>> SendAnswerForSessionEvent(string eventId, string questionId, string sessionalHistoryId, bool isCorrectAnwser,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<RewardItemModel>>("PostSessionEventAnswer", ZavrinEndPoint.SessionalEvent_AnswerQuestion,
            new { eventId, questionId, sessionalHistoryId, isCorrectAnwser }, onError, options);

    /// <summary>
    /// Both ids become path segments in this order: event first, then history item.
    /// </summary>
    public static Task<QuestionSessionalEvent> GetSessionEventQuestion(string eventId, string historyItemId, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<QuestionSessionalEvent>(SessionalLoadingKey, Path(ZavrinEndPoint.SessionalEvent_GetQuestion, eventId, historyItemId), onError, options);

    /// <summary>
    /// Today's online minutes and gifts, read without the loading overlay: every new display reads them as it comes
    /// back (the online gift, the play-time warning), and an overlay then would take the child's first tap on it.
    /// </summary>
    public static Task<APIDataType.OnlineRewardResponse> GetOnlineRewards(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<APIDataType.OnlineRewardResponse>(ZavrinEndPoint.GET_ONLINE_REWARDS, Forward(onError), options, true, Tries, null);

    public static Task<List<RewardItemModel>> PostRewardOnlineGift(string id, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<RewardItemModel>>(nameof(PostRewardOnlineGift), ZavrinEndPoint.POST_REWARD_ONLINE_GIFT, new { id }, onError, options);

    /// <summary>
    /// Claims several gifts in one request under ids, where the single call sends id. The list is
    /// passed on unchecked, even when empty.
    /// </summary>
    public static Task<List<RewardItemModel>> PostRewardOnlineGiftAll(List<string> ids, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<RewardItemModel>>(nameof(PostRewardOnlineGiftAll), ZavrinEndPoint.POST_REWARD_ONLINE_GIFT_ALL, new { ids }, onError, options);

    public static Task<List<UserResourceResult>> ExchangeEventGetUserResource(string eventId, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<UserResourceResult>>(nameof(ExchangeEventGetUserResource), Path(ZavrinEndPoint.EXCHANGE_EVENT_GET_USER_RESOURCE, eventId), onError, options);

    /// <summary>
    /// Takes no event id, so the request does not narrow the configuration to one event.
    /// </summary>
    public static Task<ResourceConfigRespone> ExchangeEventGetResourceConfig(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<ResourceConfigRespone>(nameof(ExchangeEventGetResourceConfig), ZavrinEndPoint.EXCHANGE_EVENT_RESOURCE_CONFIG, onError, options);

    /// <summary>
    /// Returns the same list type as ExchangeEventGetUserResource, so a caller can handle both
    /// results with the same code.
    /// </summary>
    public static Task<List<UserResourceResult>> ExchangeEventExchangeReward(string eventId, string resourceExchangeId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<UserResourceResult>>(nameof(ExchangeEventExchangeReward), ZavrinEndPoint.EXCHANGE_EVENT_EXCHANGE_REWARD, new { eventId, resourceExchangeId }, onError, options);
}

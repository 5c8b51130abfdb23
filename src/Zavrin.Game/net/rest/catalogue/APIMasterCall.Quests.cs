/*
 * Builds the quest and check-in requests and hands them to the core service, answering with the
 * task of the typed reply. Two paths lead there: Get and Post hold a loading overlay under a key,
 * while direct Core calls show nothing and report failures only to onError and the task. The two
 * readers let the caller choose between these paths through loadingKey.
 */
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;

// Quests, check-in.
public static partial class APIMasterCall
{
    /// <summary>The player's main and daily quests; the kind is sent by its name ("ALL"), never its number.</summary>
    public static Task<QuestProcessingResponse> GetQuestProcessing(string? loadingKey, Action<APIException>? onError = null, APIOptions? options = null)
    {
        var path = Path(ZavrinEndPoint.QUEST_GET_PROCESSIN, nameof(QuestType2.ALL));
        // Only null means "no overlay": an empty string would still open one under that key. The
        // keyed branch also shows the network notice when no reply came.
        return loadingKey is null
            ? Core.GetAsync<QuestProcessingResponse>(path, Forward(onError), options, true, Tries, null)
            : Get<QuestProcessingResponse>(loadingKey, path, onError, options);
    }

    public static Task<DailyCheckInResponse> GetListDailyCheckin(string? loadingKey, Action<APIException>? onError = null, APIOptions? options = null)
        => loadingKey is null
            ? Core.GetAsync<DailyCheckInResponse>(ZavrinEndPoint.QUEST_GET_CHECKIN_LIST, Forward(onError), options, true, Tries, null)
            : Get<DailyCheckInResponse>(loadingKey, ZavrinEndPoint.QUEST_GET_CHECKIN_LIST, onError, options);

    /// <summary>
    /// Runs without an overlay, and null ids go into the body unchecked.
    /// </summary>
    public static Task<TriggerStepResponse> TriggerStep(string? questId, string? stepId, Action<APIException>? onError = null)
        => Core.PostAsync<TriggerStepResponse>(ZavrinEndPoint.QUEST_TRIGGER_STEP, new TriggerStepRequest { questId = questId, stepId = stepId },
            Forward(onError), null, true, Tries, null);

    public static Task<ListRewardItemModel> PostQuestDone(string? questId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<ListRewardItemModel>("PostQuestDone", ZavrinEndPoint.QUEST_DONE, new { questId }, onError, options);

    /// <summary>The pay of a quest of the quest board; the world decides what it is.</summary>
    public static Task<ListRewardItemModel> PostBoardQuestClaim(string questId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<ListRewardItemModel>("PostBoardQuestClaim", ZavrinEndPoint.QUEST_BOARD_CLAIM, new { questId }, onError, options);

    /// <summary>
    /// The overlay key is not the method's name, so code that opens or hides this overlay must use
    /// this exact text. The body is an empty object rather than null.
    /// </summary>
    public static Task<DailyCheckinCheckedResponse> PostCheckIn(Action<APIException>? onError = null, APIOptions? options = null)
        => Post<DailyCheckinCheckedResponse>("OnClickBtnCheckin", ZavrinEndPoint.QUEST_POST_CHECKIN, new { }, onError, options);
}

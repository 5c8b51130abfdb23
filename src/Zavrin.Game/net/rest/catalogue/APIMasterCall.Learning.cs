using System.Collections.Concurrent;
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Locals;
using Zavrin.MiniGame;

// Learning: subjects, unit activities, activity details, starting, leaving and submitting activities, unit rewards.
public static partial class APIMasterCall
{
    public const string AiConfigKey = "ai_config";

    private static LearningDataSO Learning => MasterManager.DataManager?.LearningDataSO
        ?? throw new InvalidOperationException("No learning state is loaded.");

    /// <summary>The activities of the learning state's current unit.</summary>
    public static Task<LearningUnitActivitiesModel> GetLearningActivityByUnitId(Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(nameof(GetLearningActivityByUnitId), onError, error => Core.GetAsync<LearningUnitActivitiesModel>(
            Path(ZavrinEndPoint.GET_LIST_ACTIVITY, Learning.currentUnit?.id ?? throw new InvalidOperationException("No current unit.")),
            error, options, true, Tries, null));

    public static Task<LearningSubjectsResponse> GetLearningSubject(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<LearningSubjectsResponse>(nameof(GetLearningSubject), ZavrinEndPoint.GET_LIST_SUBJECT, onError, options);

    /// <summary>The detail of the learning state's current activity.</summary>
    public static Task<LearningActivityDetailModel> GetActivityDetail(Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(nameof(GetActivityDetail), onError, error => Core.GetAsync<LearningActivityDetailModel>(
            Path(ZavrinEndPoint.GET_ACTIVITY_DETAIL, Learning.currentActivity?.id ?? throw new InvalidOperationException("No current activity.")),
            error, options, true, Tries, null));

    /// <summary>No error action: a failure reaches the caller only as the failed task.</summary>
    public static Task<List<RewardItemModel>> PutWatchedVideo(string activityId, Action<APIException>? onError = null, APIOptions? options = null)
        => Core.PutAsync<List<RewardItemModel>>(Path(ZavrinEndPoint.PUT_WATCH_VIDEO, activityId), null, null, new APIOptions(), true, Tries, null);

    /// <summary>The lesson's answers, with the ids of the current questions and their sub-questions in order.</summary>
    public static Task<LearningQuizSubmitModelResponse> PostSubmitQuiz(string activityId, List<LearningQuizModel> results,
        Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(nameof(PostSubmitQuiz), onError, error =>
        {
            NetApp.Current.LogActivityEnd();
            var questions = Learning.currentActivityDetail?.questions ?? throw new InvalidOperationException("No current activity questions.");
            var ids = new List<string>();
            foreach (var question in questions)
            {
                ids.Add(question.id ?? string.Empty);
                if (question.ListSubQuestion is { Count: > 0 } parts)
                    ids.AddRange(parts.Select(part => part.id ?? string.Empty));
            }
            var body = new LearningQuizSubmitModelRequest(activityId, results, ids);
            return Core.PostAsync<LearningQuizSubmitModelResponse>(ZavrinEndPoint.POST_SUBMIT_QUIZ, body, error, options, true, Tries, null);
        });

    /// <summary>A minigame played for learning: the caller's request, a minigame result back.</summary>
    public static Task<MiniGameResultResponseDTO> PostSubmitQuiz(LearningQuizSubmitModelRequest request, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<MiniGameResultResponseDTO>(nameof(PostSubmitQuiz), ZavrinEndPoint.POST_SUBMIT_QUIZ, request, onError, options);

    /// <summary>Starts an activity and keeps only the questions the quiz engine can present. The token is not observed.</summary>
    public static async Task<LearningActivityDetailModel> PostStartActivity(string activityId, Action<APIException>? onError = null, APIOptions? options = null,
        CancellationToken token = default)
    {
        await LeaveLanded(activityId);
        var reply = await Post<LearningActivityDetailModel>(nameof(PostStartActivity), Path(ZavrinEndPoint.POST_START_ACTIVITY, activityId), null, onError, options);
        if (reply?.activity?.questions is { } questions)
        {
            var kept = questions.Where(q => q.ValidateSupportAnswerType()).Where(q => q.CheckQuestionSupport()).Where(q => q.CheckAnswerSupportSpeaking()).ToList();
            foreach (var question in kept)
            {
                if (question.ListSubQuestion is { Count: > 0 } parts)
                    question.ListSubQuestion = parts.Where(p => p.ValidateSupportAnswerType()).ToList();
            }
            reply.activity.questions = kept;
        }
        return reply!;
    }

    public static async Task<LearningActivityDetailModel> PostStartActivityNoLoading(string activityId, Action<APIException>? onError = null, APIOptions? options = null)
    {
        await LeaveLanded(activityId);
        return await Core.PostAsync<LearningActivityDetailModel>(Path(ZavrinEndPoint.POST_START_ACTIVITY, activityId), null, Forward(onError), options, true, Tries, null);
    }

    /// <summary>Nobody waits for a leave; the next start of the same activity does (see <see cref="LeaveLanded"/>).</summary>
    public static Task<LearningActivityDetailModel> PutLeaveActivity(string activityId, Action<APIException>? onError = null, APIOptions? options = null)
    {
        var leave = Core.PutAsync<LearningActivityDetailModel>(Path(ZavrinEndPoint.PUT_LEAVE_ACTIVITY, activityId), null, Forward(onError), options, true, Tries, null);
        PendingLeaves.Value[activityId] = leave;
        return leave;
    }

    /// <summary>
    /// Waits for a leave of the activity still on its way: the server ends the run under way when the leave arrives,
    /// so a leave overtaken by the next start would end the new run, and the quiz's answers would be refused. A
    /// failed leave only lets the start go.
    /// </summary>
    private static async Task LeaveLanded(string activityId)
    {
        if (PendingLeaves.Value.TryRemove(activityId, out var leave))
            await Task.WhenAny(leave);
    }

    private static readonly RuntimeLocal<ConcurrentDictionary<string, Task>> PendingLeaves = new(() => new ConcurrentDictionary<string, Task>(StringComparer.Ordinal));

    public static Task<List<RewardItemModel>> PostUnitReceiveReward(string unitId, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<List<RewardItemModel>>(nameof(PostUnitReceiveReward), ZavrinEndPoint.POST_RECEIVE_REWARD, new { unitId }, onError, options);

    public static Task<AppConfig> GetAiConfig(Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<AppConfig>(Path(ZavrinEndPoint.GET_AI_CONFIG, AiConfigKey), Forward(onError), options, true, Tries, null);
}

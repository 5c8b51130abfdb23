using System.Globalization;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The rewards a claimed quest gave.</summary>
public class ListRewardItemModel
{
    public List<RewardItemModel>? data;
}

/// <summary>The process-wide quest manager.</summary>
public class QuestManager : Singleton<QuestManager>
{
    public const int StatusDone = 5;

    /// <summary>The subjects and activities the running quests point at; none until the quests have said.</summary>
    public List<LearningQuestMetadata>? LearningQuestMetadatas { get; set; }

    /// <summary>Whether a quest points at the subject or the activity (the learning screens' markers).</summary>
    public static bool PointsAt(string? subjectId = null, string? activityId = null)
    {
        if (!IsActive || Instance.LearningQuestMetadatas is not { Count: > 0 } marks)
            return false;
        return marks.Exists(m => (subjectId is not null && !string.IsNullOrEmpty(m.SubjectId) && m.SubjectId == subjectId)
            || (activityId is not null && !string.IsNullOrEmpty(m.ActivityId) && m.ActivityId == activityId));
    }

    /// <summary>Destroys the manager's scene object, when one exists.</summary>
    public static void DestroyInstance()
    {
        if (IsActive)
            EngineObject.Destroy(Instance.GameObject);
    }

    /// <summary>Back from a screen the quests opened: the quests take over again.</summary>
    public static void HandlerBackOpenSceneQuest()
    {
        if (!GameManager.IsActive || !GameManager.Instance.isOpenFromQuest)
            return;
        GameManager.Instance.isOpenFromQuest = false;
        EventManager.Instance.Notify("OpenSceneQuest");
    }

    /// <summary>
    /// Claims a finished main quest: the server gives its rewards, which the reward popup shows, and the
    /// quest counts as done on the device. A slot without a quest claims nothing; a failed claim says so
    /// and leaves the quest as it was.
    /// </summary>
    public async Task RewardItem(MainQuestItemVariable quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (quest.Value is not { id: { Length: > 0 } id } value)
            return;
        var reply = await APIMasterCall.Post<ListRewardItemModel>("PostQuestDone", ZavrinEndPoint.QUEST_DONE, new { questId = id },
            e => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, e.Message, TextTerms.COMMON_button_close, null, true));
        PopupManager.Instance.ShowReward(reply?.data ?? [], null, null);
        AnalyticsManager.Instance.LogEventWithParameter("MainQuestDone",
            new Dictionary<string, object?> { ["QuestNumber"] = value.questNumber.ToString(CultureInfo.InvariantCulture) });
        value.status = StatusDone;
    }
}

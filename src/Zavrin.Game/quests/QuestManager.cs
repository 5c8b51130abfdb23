using System.Collections;
using System.Globalization;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>
/// The process-wide quest service: loads the player's quests and check-in days into <see cref="QuestDataSO"/>
/// and loads them again whenever the server may have moved them (the renew notice, a claim, a step that turned
/// complete, the way back from a lesson). It triggers the current main quest's NPC step, claims finished quests,
/// keeps the NPCs' quest talk and the learning targets, and takes the player where a step happens. Progress
/// itself is counted by the server only.
/// </summary>
public partial class QuestManager : Singleton<QuestManager>, IQuestStepTrigger
{
    /// <summary>Wait at the start of every load, seconds.</summary>
    public float timeWaitInit = 0.1f;

    /// <summary>The subjects and activities the running quests point at.</summary>
    public List<LearningQuestMetadata> LearningQuestMetadatas { get; set; } = new();

    private static DataManager? Data => MasterManager.DataManager;

    private static QuestDataSO? Quests => Data?.QuestDataSO;

    /// <summary>Whether a quest points at the subject or the activity (the learning screens' markers).</summary>
    public static bool PointsAt(string? subjectId = null, string? activityId = null)
    {
        if (!IsActive || Instance.LearningQuestMetadatas is not { Count: > 0 } marks)
            return false;
        return marks.Exists(m => (subjectId is not null && !string.IsNullOrEmpty(m.SubjectId) && m.SubjectId == subjectId)
            || (activityId is not null && !string.IsNullOrEmpty(m.ActivityId) && m.ActivityId == activityId));
    }

    /// <summary>Destroys the manager's scene object, when one exists; the next access makes a fresh one, which loads again.</summary>
    public static void DestroyInstance()
    {
        if (IsActive)
            EngineObject.Destroy(Instance.GameObject);
    }

    /// <summary>Back from a screen the quests opened: the quest screen opens again.</summary>
    public static void HandlerBackOpenSceneQuest()
    {
        if (!GameManager.IsActive || !GameManager.Instance.isOpenFromQuest)
            return;
        GameManager.Instance.isOpenFromQuest = false;
        EventManager.Instance.Notify(EventName.OpenSceneQuest);
    }

    // Counts the local changes (claims, triggered steps), so that a list asked for before one is not stored over it.
    private int _listVersion;

    // Moves on before and after each check-in: a list of days asked for meanwhile may have been read before the day
    // was taken, and would show it as still to check in.
    private int _checkInVersion;

    protected override void Awake()
    {
        base.Awake();
        if (Quests is { } quests)
            quests.IsInit = false;
    }

    protected override void Start() => RefreshDataFromServer();

    /// <summary>Starts a load of the quests and check-in days.</summary>
    public void RefreshDataFromServer() => StartRoutine(IEGetDataFromServerInBackground());

    private IEnumerator IEGetDataFromServerInBackground()
    {
        if (Quests is not { } quests)
            yield break;
        quests.IsInit = false;
        yield return new WaitForSeconds(timeWaitInit);
        var processing = GetQuestProcessing(false, null);
        while (!processing.IsCompleted)
            yield return null;
        if (!processing.IsCompletedSuccessfully)
        {
            Debugger.Log("An error occurred while getting quest processing " + processing.Exception?.GetBaseException().Message, LogLevel.ERROR);
            yield break;
        }
        var checkIn = GetListDailyCheckin(false, 0, 0, null);
        while (!checkIn.IsCompleted)
            yield return null;
        if (!checkIn.IsCompletedSuccessfully)
        {
            Debugger.Log("An error occurred while getting daily checkin list", LogLevel.ERROR);
            yield break;
        }
        quests.IsInit = true;
        quests.MainQuestVariables.Raise();
        quests.DailyQuestVariables.Raise();
        SetupNPCTalkQuestData();
    }

    /// <summary>Fetches the quest list and stores it; a failed call shows the server's message and fails the task.</summary>
    public async Task<QuestProcessingResponse?> GetQuestProcessing(bool isShowLoading, Action? onError)
    {
        var asked = _listVersion;
        var reply = await APIMasterCall.GetQuestProcessing(isShowLoading ? "GetQuestProcessing" : null, e =>
        {
            APIMasterCall.OnErrorCallAPIDefault(e);
            onError?.Invoke();
        });
        // A reply asked for before a claim or a triggered step is older than what the child sees: it is not stored.
        if (reply is not null && asked == _listVersion && Quests is { } quests)
        {
            LearningQuestMetadatas.Clear();
            Store(quests, reply);
        }
        return reply;
    }

    /// <summary>Fetches the check-in days and stores them; a failure keeps the old days and ends normally with no reply.</summary>
    public async Task<DailyCheckInResponse?> GetListDailyCheckin(bool isShowLoading, int pageIndex, int pageSize, Action? onError)
    {
        try
        {
            var asked = _checkInVersion;
            var reply = await APIMasterCall.GetListDailyCheckin(isShowLoading ? "GetListDailyCheckin" : null, e =>
            {
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, e.Message, TextTerms.COMMON_button_close, null, true);
                onError?.Invoke();
            });
            if (reply?.data is { Count: > 0 } days && asked == _checkInVersion && Quests is { } quests)
            {
                quests.DataDailyCheckinVariable.Value = days
                    .Select(day => new DailyCheckinItemVariable(new DailyCheckInRewardDto { Id = day.Id, CheckIn = day.CheckIn, Items = day.Items }))
                    .OrderBy(day => day.Value!.Id).ToList();
            }
            return reply;
        }
        catch (Exception e)
        {
            Debugger.Log("Exception: " + e.Message, LogLevel.ERROR);
            return null;
        }
    }

    /// <summary>Takes today's check-in; the week stored afterwards is one the world read once the day was taken.</summary>
    public async Task<DailyCheckinCheckedResponse> PostCheckIn()
    {
        _checkInVersion++;
        try
        {
            return await APIMasterCall.PostCheckIn();
        }
        finally
        {
            _checkInVersion++;
        }
    }

    /// <summary>At the end of an NPC quest talk: the current main quest's step is triggered and its new step applied.</summary>
    public async Task TriggerCurrentStepMainQuest()
    {
        if (Quests is not { } quests)
            return;
        var slot = quests.MainQuestVariables.GetCurrentMainQuestVariable();
        if (slot.Value is not { } quest)
            return;
        TriggerStepResponse? reply;
        try
        {
            reply = await APIMasterCall.TriggerStep(quest.id, quest.currentStep?.currentStepId);
        }
        catch (Exception e)
        {
            Debugger.Log("The step trigger failed: " + e.Message, LogLevel.NORMAL);
            return;
        }
        if (reply?.data is not { } step)
            return;
        quest.currentStep = step;
        _listVersion++;
        slot.Raise();
        if (step.action == ActionQuestType2.COMPLETE)
            RefreshDataFromServer();
        Data?.NpcTalkQuestsSO.SetData(slot);
        UpdateDataIconNPC();
    }

    public Task RewardItem(MainQuestItemVariable quest) =>
        Claim(quest.Value?.id, quest, "MainQuestDone", () => ("QuestNumber", (quest.Value?.index ?? 0).ToString(CultureInfo.InvariantCulture)),
            () => quest.Value!.status = UserQuestStatus2.DONE);

    public Task RewardItem(DailyQuestItemVariable quest) =>
        Claim(quest.Value?.id, quest, "DailyQuestDone",
            () => ("QuestType", quest.Value?.currentStep?.action is ActionQuestType2.PLAY_MINI_GAME_LEARNING or ActionQuestType2.LEARNING ? "Learn" : "Play"),
            () => quest.Value!.status = UserQuestStatus2.DONE);

    /// <summary>Walks the player to the NPC and closes the quest screen.</summary>
    public void GoToNPC(string? npcId)
    {
        EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_NPC, npcId);
        EventManager.Instance.Notify(EventName.BackSceneQuest);
    }

    public void OpenShop() => Hud()?.ClickShop();

    public void OpenFriend() => Hud()?.ClickFriend();

    public void OpenInventory()
    {
        if (SceneGameManager.Instance.IsSceneOpen(SceneNameConfig.QUEST_NEW, null))
            EventManager.Instance.Notify(EventName.BackSceneQuest);
        Hud()?.ClickInventory();
    }

    /// <summary>Rebuilds the NPCs' quest talk from the quests and refreshes the quest icons over them.</summary>
    public void SetupNPCTalkQuestData()
    {
        if (Data is not { } data)
            return;
        data.NpcTalkQuestsSO.SetData(data.QuestDataSO.MainQuestVariables.GetCurrentMainQuestVariable());
        foreach (var daily in data.QuestDataSO.DailyQuestVariables.DailyQuestItemVariables)
        {
            if (daily.Value is { status: UserQuestStatus2.INPROGRESS, currentStep.NpcId: { Length: > 0 } })
                data.NpcTalkQuestsSO.SetData(daily);
        }
        UpdateDataIconNPC();
    }

    /// <summary>Every NPC of the open map shows or hides its quest icon.</summary>
    public static void UpdateDataIconNPC()
    {
        foreach (var npc in EngineObject.FindObjectsByType<BaseNPC>())
            npc.ShowHideIconQuest();
    }

    private async Task Claim(string? id, object holder, string analytics, Func<(string Key, string Value)> parameter, Action markDone)
    {
        if (string.IsNullOrEmpty(id))
            return;
        ListRewardItemModel? reply;
        try
        {
            reply = await APIMasterCall.PostQuestDone(id,
                e => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, e.Message, TextTerms.COMMON_button_close, null, true));
        }
        catch (Exception e)
        {
            Debugger.Log("The claim failed: " + e.Message, LogLevel.NORMAL);
            return;
        }
        PopupManager.Instance.ShowReward(reply?.data ?? [], null, null);
        var (key, value) = parameter();
        AnalyticsManager.Instance.LogEventWithParameter(analytics, new Dictionary<string, object?> { [key] = value });
        markDone();
        _listVersion++;
        (holder as MainQuestItemVariable)?.Raise();
        (holder as DailyQuestItemVariable)?.Raise();
        MarkStoredCopiesDone(id, holder);
        RefreshDataFromServer();
    }

    /// <summary>
    /// A load stored while the claim was on its way holds the claimed quest in new slots, which are the ones on
    /// screen: they are marked done too.
    /// </summary>
    private static void MarkStoredCopiesDone(string id, object holder)
    {
        if (Quests is not { } quests)
            return;
        foreach (var slot in quests.DailyQuestVariables.DailyQuestItemVariables.Where(v => v != holder && v.Value?.id == id))
        {
            slot.Value!.status = UserQuestStatus2.DONE;
            slot.Raise();
        }
        foreach (var slot in quests.MainQuestVariables.Value.Where(v => v != holder && v.Value?.id == id))
        {
            slot.Value!.status = UserQuestStatus2.DONE;
            slot.Raise();
        }
    }

    private void Store(QuestDataSO quests, QuestProcessingResponse reply)
    {
        var slots = quests.MainQuestVariables.Value;
        for (var i = 0; reply.main is not null && i < reply.main.Count; i++)
        {
            var main = reply.main[i];
            if (i < slots.Count)
                slots[i].Value = main;
            AddTarget(main.currentStep ?? throw new InvalidDataException("A main quest came without its step."));
        }
        if (reply.daily is not { Count: > 0 } daily)
            return;
        var culture = CultureInfo.CurrentCulture.CompareInfo;
        var ordered = daily
            .OrderBy(q => q.status != UserQuestStatus2.COMPLETED)
            .ThenBy(q => q.status != UserQuestStatus2.INPROGRESS || (q.currentStep?.currentValue ?? 0) < 1)
            .ThenBy(q => q.status != UserQuestStatus2.INPROGRESS || (q.currentStep?.currentValue ?? 0) != 0)
            .ThenBy(q => q.status != UserQuestStatus2.DONE)
            .ThenBy(q => q.name ?? string.Empty, Comparer<string>.Create((a, b) => culture.Compare(a, b)))
            .ToList();
        quests.DailyQuestVariables.Create(ordered);
        foreach (var quest in ordered)
            AddTarget(quest.currentStep ?? throw new InvalidDataException("A daily quest came without its step."));
    }

    private void AddTarget(QuestStepResponse step)
    {
        if (step.action is not (ActionQuestType2.LEARNING or ActionQuestType2.PLAY_MINI_GAME_LEARNING) || step.actionMetadata is null)
            return;
        if (JsonSerializer.Deserialize<LearningQuestMetadata>(step.actionMetadata, GameJson.Options) is { } target)
            LearningQuestMetadatas.Add(target);
    }

    private static ButtonFuntionUIGlobal? Hud() => EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>();
}

using System.Text.Json;
using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// Quest talk per NPC kind, rebuilt from the quests on every load: an NPC has quest talk while its entry lists at
/// least one quest whose current step sends the player to it.
/// </summary>
public class NPCTalkQuestsSO : CRUDSO<NPCTalkQuest>
{
    public bool HasQuestTalk(ENPCType type) => TryGetQuest(type, out var quest) && quest!.listQuestItemWithTalk.Count > 0;

    public bool TryGetQuest(ENPCType type, out NPCTalkQuest? quest) => Data.TryGetValue(type, out quest);

    /// <summary>Empties the store, then adds the current main quest when its step talks through an NPC.</summary>
    public void SetData(MainQuestItemVariable quest)
    {
        foreach (var type in Data.Keys.ToList())
            Delete(type);
        try
        {
            Add(quest.Value?.currentStep, quest.Value, null);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Debugger.Log("SetData->MainQuestItem " + e.StackTrace, LogLevel.ERROR);
        }
    }

    /// <summary>Adds a daily quest when its step talks through an NPC; a step that cannot be read is left out.</summary>
    public void SetData(DailyQuestItemVariable quest)
    {
        try
        {
            Add(quest.Value?.currentStep, null, quest);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Debugger.Log("SetData->DailyQuestItem " + e.Message, LogLevel.NORMAL);
        }
    }

    /// <summary>Adds a quest item that carries this talk to the NPC's entry, making the entry when needed.</summary>
    public void SetTalk(NPCTalkQuestActionMetadata talk, MainQuestResponse? mainQuest = null, DailyQuestItemVariable? dailyQuest = null)
    {
        if (!TryGetQuest(talk.Type, out var quest) || quest is null)
        {
            quest = new NPCTalkQuest { Type = talk.Type };
            Create(quest);
        }
        quest.listQuestItemWithTalk.Add(new NPCTalkQuestItem
        {
            mainQuestItemData = mainQuest,
            DailyQuestItemData = dailyQuest,
            message = JsonSerializer.Serialize(talk, GameJson.Options),
        });
    }

    public void RemoveTalk(ENPCType type) => Delete(type);

    private void Add(QuestStepResponse? step, MainQuestResponse? main, DailyQuestItemVariable? daily)
    {
        if (step is null || string.IsNullOrEmpty(step.NpcId) || string.IsNullOrEmpty(step.messages))
            return;
        var talk = JsonSerializer.Deserialize<NPCTalkQuestActionMetadata>(step.messages, GameJson.Options);
        if (talk is null || MasterManager.DataManager?.NpcDataSo.GetNPCById(step.NpcId) is not { uniqueName: { Length: > 0 } unique })
            return;
        talk.Type = Utils.ParseEnum<ENPCType>(unique);
        SetTalk(talk, main, daily);
    }
}

/// <summary>The quest items an NPC talks about.</summary>
public class NPCTalkQuest : IItemCRUD
{
    public ENPCType Type;
    public List<NPCTalkQuestItem> listQuestItemWithTalk = new();

    public object GetKey() => Type;
}

/// <summary>One quest item with talk: its main quest or its daily quest, and the talk as JSON text.</summary>
public class NPCTalkQuestItem
{
    public MainQuestResponse? mainQuestItemData;
    public DailyQuestItemVariable? DailyQuestItemData;
    public string message = string.Empty;

    public string GetMessageString() => message;
}

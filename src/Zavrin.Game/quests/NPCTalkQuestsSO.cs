using System.Text.Json;
using Zavrin.Common;

namespace Zavrin;

/// <summary>Quest talk per NPC kind: an NPC has quest talk while its entry lists at least one quest item.</summary>
public class NPCTalkQuestsSO : CRUDSO<NPCTalkQuest>
{
    public bool HasQuestTalk(ENPCType type) => TryGetQuest(type, out var quest) && quest!.listQuestItemWithTalk.Count > 0;

    public bool TryGetQuest(ENPCType type, out NPCTalkQuest? quest) => Data.TryGetValue(type, out quest);

    /// <summary>Adds a quest item that carries this talk to the NPC's entry, making the entry when needed.</summary>
    public void SetTalk(NPCTalkQuestActionMetadata talk, MainQuestResponse? mainQuest = null)
    {
        if (!TryGetQuest(talk.Type, out var quest) || quest is null)
        {
            quest = new NPCTalkQuest { Type = talk.Type };
            Create(quest);
        }
        quest.listQuestItemWithTalk.Add(new NPCTalkQuestItem
        {
            mainQuestItemData = mainQuest,
            message = JsonSerializer.Serialize(talk, GameJson.Options),
        });
    }

    public void RemoveTalk(ENPCType type) => Delete(type);
}

/// <summary>The quest items an NPC talks about.</summary>
public class NPCTalkQuest : IItemCRUD
{
    public ENPCType Type;
    public List<NPCTalkQuestItem> listQuestItemWithTalk = new();

    public object GetKey() => Type;
}

/// <summary>One quest item with talk: its main quest (none for a daily quest) and the talk as JSON text.</summary>
public class NPCTalkQuestItem
{
    public MainQuestResponse? mainQuestItemData;
    public string message = string.Empty;

    public string GetMessageString() => message;
}

/// <summary>A main quest as the quest service reports it: the step the player is on.</summary>
public class MainQuestStep
{
    public ActionQuestType2 action;
}

/// <summary>What a main-quest step asks the player to do; a finished step is <see cref="COMPLETE"/>.</summary>
public enum ActionQuestType2
{
    COMPLETE = 0,
}

/// <summary>One quest talk: the NPC kind, its lines (terms or texts) and what the talk's end opens.</summary>
public class NPCTalkQuestActionMetadata
{
    public ENPCType Type;
    public List<string> ContentDialogKeys = new();
    public NPCFunctionType FunctionType;
}

using Commons.Scripts.DataModels;
using Zavrin.Common;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>What the talk dialogs show of one kind of NPC: picture, name (or its term), voice and dialog keys.</summary>
public class NPCDetailSO : CRUDItemSO
{
    public ENPCType Type;
    public Sprite? IconDialog;
    public List<string> ContentDialogKeys = new();
    public string npcName = string.Empty;
    public NPCInfo.VoiceTypeEnum voiceType;

    public override object GetKey() => Type;

    /// <summary>The term of the NPC's name: the kind's member name followed by "_NAME" (NPC_7_CHAMPION_NAME for the champion).</summary>
    public string GetLocallizeKeyName() => Type + "_NAME";
}

/// <summary>The NPC details by kind, built into the client and completed from the server's NPC list.</summary>
public class NPCDetailsSO : CRUDSO<NPCDetailSO>
{
    /// <summary>The build's details: one per kind, named by the kind's name term.</summary>
    public NPCDetailsSO()
    {
        foreach (var type in Enum.GetValues<ENPCType>())
            items.Add(new NPCDetailSO { Type = type, npcName = type + "_NAME", voiceType = NPCInfo.VoiceTypeEnum.YOUNG_WOMAN });
        Map();
    }

    public void CopyData(List<NPCsModel>? resNpCs)
    {
        foreach (var npc in resNpCs ?? [])
        {
            // The camera minimap's fixed NPCs are no kind: they speak their own talks (NpcTalk.ShowOwnLine).
            if (NPCModel.IsFixed(npc.uniqueName))
                continue;
            try
            {
                var type = Utils.ParseEnum<ENPCType>(npc.uniqueName!);
                if (!TryGetValue(type, out var detail) || detail is null)
                    continue;
                detail.voiceType = npc.voiceType;
                detail.ContentDialogKeys = new List<string>(npc.talks ?? throw new ArgumentException(npc.uniqueName));
                detail.npcName = npc.name ?? string.Empty;
            }
            catch (ArgumentException)
            {
                Debugger.Log("Fatal ArgumentException Requested value " + npc.uniqueName + " was not found", LogLevel.ERROR);
            }
        }
    }
}

/// <summary>The NPC details of the newbie and house tutorials' dialogs: the guide mascot's, the game master's and the house butler's lines.</summary>
public class NPCNewbieDetailsSO : CRUDSO<NPCDetailSO>
{
    public NPCNewbieDetailsSO()
    {
        items.Add(Lines(ENPCType.NPC_1_ZAVIBOT, "ZAVIBOT", 5, NPCInfo.VoiceTypeEnum.ROBOT));
        items.Add(Lines(ENPCType.NPC_6_GAMEMASTER, "GAMEMASTER", 2, NPCInfo.VoiceTypeEnum.YOUNG_MAN));
        items.Add(Lines(ENPCType.NPC_BUTLER_HOUSE, "BUTLER", 3, NPCInfo.VoiceTypeEnum.MIDDLE_AGE_WOMAN));
        Map();
    }

    private static NPCDetailSO Lines(ENPCType type, string name, int count, NPCInfo.VoiceTypeEnum voice) => new()
    {
        Type = type,
        npcName = type + "_NAME",
        voiceType = voice,
        ContentDialogKeys = Enumerable.Range(0, count).Select(i => "CONTENT_NPC_" + name + "_NEWBIE_" + i).ToList(),
    };
}

using Zavrin.Common;

namespace Zavrin;

/// <summary>Quest talk per NPC kind: an entry for a kind means that NPC has quest talk now.</summary>
public class NPCTalkQuestsSO : DataAsset
{
    private readonly Dictionary<ENPCType, NPCTalkQuestActionMetadata> _talks = new();

    public bool HasQuestTalk(ENPCType type) => _talks.ContainsKey(type);

    public bool TryGetTalk(ENPCType type, out NPCTalkQuestActionMetadata? talk) => _talks.TryGetValue(type, out talk);

    public void SetTalk(NPCTalkQuestActionMetadata talk) => _talks[talk.Type] = talk;

    public void RemoveTalk(ENPCType type) => _talks.Remove(type);
}

/// <summary>One quest talk: the NPC kind, its lines (terms or texts) and what the talk's end opens.</summary>
public class NPCTalkQuestActionMetadata
{
    public ENPCType Type;
    public List<string> ContentDialogKeys = new();
    public NPCFunctionType FunctionType;
}

/// <summary>What a talk or an NPC's button leads to.</summary>
public enum NPCFunctionType
{
    None = 0,
    BackToHome = 100,
    JoinCityMap = 200,
    Learning = 300,
    FindNPC = 400,
    OpenMiniGameSelect = 500,
    OpenDerevUde = 600,
    OpenHomeBuying = 700,
    DoneTalkNPC = 800,
    OpenEvent = 900,
}

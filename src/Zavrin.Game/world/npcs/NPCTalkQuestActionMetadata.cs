namespace Zavrin;

/// <summary>One quest talk: the NPC kind, its lines (terms or texts) and what the talk's end opens.</summary>
public class NPCTalkQuestActionMetadata
{
    public ENPCType Type;
    public List<string> ContentDialogKeys = new();
    public NPCFunctionType FunctionType;
}

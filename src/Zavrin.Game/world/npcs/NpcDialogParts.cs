using Zavrin.Engine.Locals;

namespace Zavrin.Popups;

/// <summary>
/// What the NPC dialogs take from the features that use the world: the quests' talk of an NPC and the NPCs'
/// voices. The game's composition sets them in each runtime; without them an NPC has no quest talk and no voice.
/// </summary>
public static class NpcDialogParts
{
    /// <summary>Shows the NPC's quest talk (or asks which of its quests to go on with); false when it has none.</summary>
    public static Func<PopupManager, ENPCType, Action?, bool>? QuestTalk { get => QuestTalkSlot.Value; set => QuestTalkSlot.Value = value; }
    private static readonly RuntimeLocal<Func<PopupManager, ENPCType, Action?, bool>?> QuestTalkSlot = new();

    /// <summary>Speaks one of an NPC's lines, fire and forget.</summary>
    public static Action<PopupManager, string?, NPCInfo.VoiceTypeEnum>? Speak { get => SpeakSlot.Value; set => SpeakSlot.Value = value; }
    private static readonly RuntimeLocal<Action<PopupManager, string?, NPCInfo.VoiceTypeEnum>?> SpeakSlot = new();

    /// <summary>Speaks a line with the synthesised voice alone.</summary>
    public static Action<string, NPCInfo.VoiceTypeEnum>? Synthesize { get => SynthesizeSlot.Value; set => SynthesizeSlot.Value = value; }
    private static readonly RuntimeLocal<Action<string, NPCInfo.VoiceTypeEnum>?> SynthesizeSlot = new();

    internal static bool ShowQuestTalk(PopupManager popups, ENPCType type, Action? onDefaultAction) => QuestTalk?.Invoke(popups, type, onDefaultAction) ?? false;
}

namespace Zavrin.Popups;

/// <summary>
/// What the NPC dialogs take from the features that use the world: the quests' talk of an NPC and the NPCs'
/// voices. The composition root gives them at start-up; without them an NPC has no quest talk and no voice.
/// </summary>
public static class NpcDialogParts
{
    /// <summary>Shows the NPC's quest talk (or asks which of its quests to go on with); false when it has none.</summary>
    public static Func<PopupManager, ENPCType, Action?, bool> QuestTalk { get; set; } = (_, _, _) => false;

    /// <summary>Speaks one of an NPC's lines, fire and forget.</summary>
    public static Action<PopupManager, string?, NPCInfo.VoiceTypeEnum> Speak { get; set; } = (_, _, _) => { };

    /// <summary>Speaks a line with the synthesised voice alone.</summary>
    public static Action<string, NPCInfo.VoiceTypeEnum> Synthesize { get; set; } = (_, _) => { };
}

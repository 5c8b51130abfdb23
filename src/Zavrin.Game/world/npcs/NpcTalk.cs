using Zavrin.Common;

namespace Zavrin.World;

/// <summary>
/// The NPC dialogs the tap actions open, through the popup service: the NPC's quest talk when it has one,
/// otherwise one line of the NPC's own, with the green button of its feature when an action is given.
/// </summary>
public static class NpcTalk
{
    /// <summary>What a feature button opens, through the game's navigation service.</summary>
    public static Task DoActionByType(NPCFunctionType function) =>
        function == NPCFunctionType.None ? Task.CompletedTask : GameServices.Get<IFunctionCommonService>().DoActionByType(function);

    public static void ShowPopupDialogDontAction(ENPCType type) => PopupManager.Instance.ShowPopupDialogDontAction(type);

    public static void ShowPopupDialog(ENPCType type, Action? action, bool checkHasQuest) =>
        PopupManager.Instance.ShowPopupDialog(type, action, checkHasQuest);

    /// <summary>A line of an NPC that has no built-in kind: its own name and message from the NPC list.</summary>
    public static void ShowOwnLine(NPCInfo npc) =>
        PopupManager.Instance.ShowPopupDialog(null, npc.message ?? string.Empty, npc.name ?? string.Empty, null, null, null, null)?.SetPortraitModel(npc.uniqueName);
}

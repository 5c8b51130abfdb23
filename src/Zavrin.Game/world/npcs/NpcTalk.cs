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

    /// <summary>A line of an NPC that has no built-in kind: one of its own talks from the NPC list, with its voice (its message when it has none).</summary>
    public static void ShowOwnLine(NPCInfo npc)
    {
        var record = MasterManager.DataManager?.NpcDataSo.GetNPCById(npc.npcId);
        var talk = record?.talks is { Length: > 0 } talks ? Utils.GetRandomElement(talks) : null;
        PopupManager.Instance.ShowPopupDialogOwnLine(talk, npc.message ?? string.Empty, npc.name ?? string.Empty, record?.voiceType ?? default, npc.uniqueName);
    }
}

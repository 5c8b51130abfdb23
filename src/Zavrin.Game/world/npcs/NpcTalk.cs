using Zavrin.Common;

namespace Zavrin.World;

/// <summary>
/// The NPC dialogs the tap actions open: the NPC's quest talk when it has one, otherwise one line of the
/// NPC's own with a close button and, when asked, the green button of its feature.
/// </summary>
public static class NpcTalk
{
    /// <summary>What a feature button opens; the game's navigation service sets it.</summary>
    public static Func<NPCFunctionType, Task>? Navigate { get; set; }

    public static Task DoActionByType(NPCFunctionType function) =>
        function == NPCFunctionType.None || Navigate is null ? Task.CompletedTask : Navigate(function);

    public static PopupDialog? ShowPopupDialogDontAction(ENPCType type) => ShowPopupDialog(type, null, false);

    public static PopupDialog? ShowPopupDialog(ENPCType type, Action? action, bool showAction)
    {
        var data = MasterManager.DataManager;
        if (data is null)
            return null;
        var dialog = PopupDialog.Create();
        if (data.NpcTalkQuestsSO.TryGetTalk(type, out var talk) && talk is not null)
        {
            dialog.ShowTalk(talk, talk.FunctionType, true);
            return dialog;
        }
        data.NpcDetailsSO.TryGetValue(type, out var detail);
        var line = detail?.ContentDialogKeys.FirstOrDefault() ?? type + "_TALK";
        dialog.SetIcon(detail?.IconDialog).SetDialog(Utils.GetLocalize(line)).SetName(Utils.GetLocalize(detail?.npcName ?? type + "_NAME"));
        dialog.CreateButtonClose(Utils.GetLocalize("WORLD_button_close"), WorldUi.Berry, null);
        if (showAction && action is not null && NPCDefaultFunctions.For(type) != NPCFunctionType.None)
            dialog.CreateButtonClose(Utils.GetLocalize("NPC_GO_BUTTON"), WorldUi.Grass, action);
        return dialog;
    }
}

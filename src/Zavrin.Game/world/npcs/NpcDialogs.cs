using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Runtime;

namespace Zavrin.Popups;

// NPC dialogs: what an NPC says when tapped (its quest talk first), and the quests' talk dialogs.
public static class NpcDialogs
{
    private static DataManager? Data => MasterManager.DataManager;

    internal static NPCDetailSO? Details(ENPCType type) =>
        Data is { } data && data.NpcDetailsSO.TryGetValue(type, out var detail) ? detail : null;

    extension(PopupManager popups)
    {
        public CachePopup<PopupDialog> popupDialog => popups.Feature<NpcDialogRecord>().popupDialog;

        /// <summary>The NPC's quest talk (or, with several quests, the question whether to go on); else one of its lines with its voice.</summary>
        public void ShowPopupDialog(ENPCType type, Action? onJoinMap, bool checkHasQuest) =>
            popups.ShowNpcLine(type, onJoinMap, checkHasQuest, null, null);

        public void ShowPopupDialogDontAction(ENPCType baseNpcNpcType)
        {
            if (NpcDialogParts.ShowQuestTalk(popups, baseNpcNpcType, null))
                return;
            if (Details(baseNpcNpcType) is not null)
                popups.ShowPopupDialog(baseNpcNpcType, null, checkHasQuest: true);
        }

        /// <summary>As <see cref="ShowPopupDialog(PopupManager, ENPCType, Action?, bool)"/>, with the exchange and no buttons.</summary>
        public void ShowPopupDialogNPCExchange(ENPCType npcType, Action? onConfirm, bool checkHasQuest) =>
            popups.ShowNpcLine(npcType, onConfirm, checkHasQuest, TextTerms.EXCHANGE, TextTerms.NO);

        private void ShowNpcLine(ENPCType type, Action? onJoinMap, bool checkHasQuest, string? confirmContent, string? closeContent)
        {
            if (Details(type) is not { } detail)
                return;
            if (checkHasQuest && NpcDialogParts.ShowQuestTalk(popups, type, onJoinMap))
                return;
            var line = Utils.GetRandomElement(detail.ContentDialogKeys) ?? string.Empty;
            popups.ShowPopupDialog(detail.IconDialog, Utils.GetLocalize(line), detail.npcName, onJoinMap, StopNpcVoice, confirmContent, closeContent)?.SetPortraitModel(type);
            NpcDialogParts.Speak?.Invoke(popups, line, detail.voiceType);
        }

        /// <summary>
        /// The dialog with given texts. With <paramref name="onJoinMap"/>: a red close button running
        /// <paramref name="onClose"/> and a green one running <paramref name="onJoinMap"/>; without it a single
        /// green button that only closes. Every button closes the dialog after its action.
        /// </summary>
        public PopupDialog? ShowPopupDialog(Sprite? icon, string content, string nameNPC, Action? onJoinMap, Action? onClose, string? confirmContent, string? closeContent)
        {
            var dialog = popups.GetPopup(popups.popupDialog, popups.panel);
            if (dialog is null)
                return null;
            dialog.popup?.Show();
            dialog.SetIcon(icon).SetDialog(content).SetName(nameNPC);
            var confirm = string.IsNullOrEmpty(confirmContent) ? TextTerms.COMMON_dialog_button_continue : confirmContent;
            if (onJoinMap is not null)
            {
                dialog.CreateButtonClose(EButtonType.Rectangle_Red, string.IsNullOrEmpty(closeContent) ? TextTerms.COMMON_button_close : closeContent, onClose);
                dialog.CreateButtonClose(EButtonType.Rectangle_Green, confirm, onJoinMap);
            }
            else
            {
                dialog.CreateButtonClose(EButtonType.Rectangle_Green, confirm, null);
            }
            return dialog;
        }

        /// <summary>A new dialog that plays a quest talk; an older dialog stays until it closes itself.</summary>
        public PopupDialog? ShowTalkDialog(NPCTalkQuestActionMetadata metadata, Action? onDefaultAction, bool triggerStep)
        {
            var dialog = popups.NewTalkDialog();
            dialog?.ShowTalk(metadata, onDefaultAction, triggerStep);
            return dialog;
        }

        public PopupDialog? ShowTalkDialog(NPCTalkQuestActionMetadata metadata, NPCFunctionType feature, bool triggerStep)
        {
            var dialog = popups.NewTalkDialog();
            dialog?.ShowTalk(metadata, feature, triggerStep);
            return dialog;
        }

        private PopupDialog? NewTalkDialog()
        {
            var go = EngineRuntime.Current.Templates.Instantiate(popups.popupDialog.Template, popups.panel, ui: true);
            var dialog = go?.GetComponent<PopupDialog>();
            if (dialog is null)
                return null;
            go!.Transform.SetAsLastSibling();
            popups.popupDialog.Cache = dialog;
            dialog.popup?.Show();
            return dialog;
        }

        /// <summary>Whether a talk dialog is on screen: what comes unasked waits for it to close.</summary>
        public bool IsDialogShown => popups.popupDialog.IsExist();

        /// <summary>Closes the shown dialog with its animation; destroying only its component would leave it on screen without a way out.</summary>
        public void HidePopupDialog()
        {
            if (popups.popupDialog.Cache is { } dialog && dialog.IsAlive())
                dialog.Hide();
        }

        /// <summary>A line of an NPC without a built-in kind: its talk, spoken, or its message when it has no talk.</summary>
        public void ShowPopupDialogOwnLine(string? talk, string message, string name, NPCInfo.VoiceTypeEnum voiceType, string? portrait)
        {
            popups.ShowPopupDialog(null, talk is null ? message : Utils.GetLocalize(talk), name, null, StopNpcVoice, null, null)?.SetPortraitModel(portrait);
            if (talk is not null)
                NpcDialogParts.Speak?.Invoke(popups, talk, voiceType);
        }
    }

    internal static void StopNpcVoice()
    {
        if (SoundManager.IsActive)
            SoundManager.Instance.StopNPCVoice();
    }
}

/// <summary>The live NPC dialog, which a clean screen drops.</summary>
internal sealed class NpcDialogRecord : FeaturePopups
{
    public CachePopup<PopupDialog> popupDialog = new(PopupDialog.Template);

    public override IEnumerable<Action> ClearedByNew => [popupDialog.TryDestroyObject];
}

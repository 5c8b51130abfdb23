using Zavrin.Common;

namespace Zavrin.Popups;

// An NPC's quest talk: its one quest's talk, or the question whether to go on and the list of its quests.
public static class NpcQuestTalk
{
    extension(PopupManager)
    {
        /// <summary>The question whether to go on with one of an NPC's several quests.</summary>
        public static string ConfirmContinueQuestTerm => "CONFIRM_CONTINUE_EXECUTE_ACTION_IN_QUEST";
    }

    extension(PopupManager popups)
    {
        public CachePopup<PopupNPCQuests> popupNPCQuests => popups.Feature<NpcQuestsRecord>().popupNPCQuests;

        /// <summary>
        /// Shows the NPC's quest talk when it has exactly one quest with talk, or asks whether to go on when it
        /// has several; false when it has none (or no details).
        /// </summary>
        public bool CheckNPCHasQuestAndShow(ENPCType baseNpcNpcType, Action? onDefaultAction)
        {
            var data = MasterManager.DataManager;
            if (NpcDialogs.Details(baseNpcNpcType) is not { } detail || data is null || !data.NpcTalkQuestsSO.TryGetQuest(baseNpcNpcType, out var quest) || quest is null)
                return false;
            var items = quest.listQuestItemWithTalk;
            if (items.Count > 1)
            {
                var dialog = popups.GetPopup(popups.popupDialog, popups.panel);
                if (dialog is null)
                    return true;
                dialog.popup?.Show();
                NpcDialogs.StopNpcVoice();
                dialog.CreateButtonClose(EButtonType.Rectangle_Red, TextTerms.COMMON_button_close, () => popups.ShowPopupDialog(baseNpcNpcType, onDefaultAction, checkHasQuest: false));
                dialog.CreateButtonClose(EButtonType.Rectangle_Green, TextTerms.COMMON_dialog_button_continue, () =>
                {
                    popups.ShowListQuestInNPC(baseNpcNpcType);
                    NpcDialogs.StopNpcVoice();
                });
                dialog.SetIcon(detail.IconDialog).SetPortraitModel(baseNpcNpcType).SetDialog(Utils.GetLocalize(PopupManager.ConfirmContinueQuestTerm)).SetName(Utils.GetLocalize(detail.GetLocallizeKeyName()));
                NpcDialogParts.Synthesize?.Invoke(PopupManager.ConfirmContinueQuestTerm, detail.voiceType);
                return true;
            }
            if (items.Count == 0 || string.IsNullOrEmpty(items[0].GetMessageString()))
                return false;
            var trigger = items[0].mainQuestItemData?.currentStep is { } step && step.action != ActionQuestType2.COMPLETE;
            Utils.TryConvertByJsonConvert<NPCTalkQuestActionMetadata>(items[0].GetMessageString(), metadata =>
            {
                if (metadata is null)
                    return;
                metadata.Type = baseNpcNpcType;
                popups.ShowTalkDialog(metadata, onDefaultAction, trigger);
            }, null);
            return true;
        }

        public void ShowListQuestInNPC(ENPCType baseNpcNpcType)
        {
            var list = popups.GetPopup(popups.popupNPCQuests, popups.panel);
            if (list is null)
                return;
            list.popup?.Show();
            list.SetData(baseNpcNpcType);
        }
    }
}

/// <summary>The live list of an NPC's quests, which a clean screen drops.</summary>
internal sealed class NpcQuestsRecord : FeaturePopups
{
    public CachePopup<PopupNPCQuests> popupNPCQuests = new(PopupNPCQuests.Template);

    public override IEnumerable<Action> ClearedByNew => [popupNPCQuests.TryDestroyObject];
}

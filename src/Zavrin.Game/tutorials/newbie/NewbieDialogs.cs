/*
 * Shows tutorial NPC lines through extension members on PopupManager. The calls that take an NPC
 * type end in ShowNewbieLine, which looks up the NPC's details, turns the chosen key into text,
 * opens the dialog and plays the voice. ShowPopupDialogTutorial does the opening and can also be
 * called directly with ready texts.
 */
using Zavrin.Common;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Popups;

// Tutorial dialogs: a fixed line of a tutorial NPC by its number, with its voice.
public static class NewbieDialogs
{
    /// <summary>
    /// Null when the data manager is not there or has no entry for the type; callers then show
    /// nothing.
    /// </summary>
    private static NPCDetailSO? NewbieDetails(ENPCType type) =>
        MasterManager.DataManager is { } data && data.NpcNewbieDetailsSO.TryGetValue(type, out var detail) ? detail : null;

    extension(PopupManager popups)
    {
        public CachePopup<PopupDialogNewbie> popupDialogNewbie => popups.Feature<NewbieDialogRecord>().popupDialogNewbie;

        public void ShowNewbieDialog(ENPCType baseNpcNpcType, Action? onDone, Action? onClose, int indexMassage)
        {
            if (NewbieDetails(baseNpcNpcType) is not null)
                popups.ShowPopupNewbieDialog(baseNpcNpcType, onDone, onClose, indexMassage);
        }

        public void ShowPopupNewbieDialog(ENPCType type, Action? onDefaultAction, Action? onClose, int indexMessage) =>
            popups.ShowNewbieLine(type, onClose, indexMessage);

        public void ShowNewbieDialogAction(ENPCType type, Action? onDefaultAction, Action? onClose)
        {
            if (NewbieDetails(type) is not null)
                popups.ShowPopupNewbieDialogWithAction(type, onDefaultAction, onClose);
        }

        public void ShowPopupNewbieDialogWithAction(ENPCType type, Action? onDefaultAction, Action? onClose) => popups.ShowNewbieLine(type, onClose, 0);

        public void ShowNewbieMasterGameDialogAction(ENPCType type, Action? onDefaultAction, Action? onClose)
        {
            if (NewbieDetails(type) is not null)
                popups.ShowPopupMasterGameNewbieWithAction(type, onDefaultAction, onClose);
        }

        public void ShowPopupMasterGameNewbieWithAction(ENPCType type, Action? onDefaultAction, Action? onClose) => popups.ShowNewbieLine(type, onClose, 0);

        // Checks the details itself, because the ShowPopup variants reach it without a check of
        // their own.
        private void ShowNewbieLine(ENPCType type, Action? onClose, int index)
        {
            if (NewbieDetails(type) is not { } detail)
                return;
            // The index counts from 0 and must lie within the NPC's keys. The same key serves for
            // both the text and the voice.
            var line = detail.ContentDialogKeys[index];
            // Without a dialog the portrait is skipped, but the voice line below still plays.
            popups.ShowPopupDialogTutorial(detail.IconDialog, Utils.GetLocalize(line), Utils.GetLocalize(detail.GetLocallizeKeyName()), null, onClose)?.SetPortraitModel(type);
            popups.PlayAudioForNPC(line, detail.voiceType);
        }

        /// <summary>The tutorial dialog with given texts; <paramref name="onClose"/> runs once when the player closes it.</summary>
        public PopupDialogNewbie? ShowPopupDialogTutorial(Sprite? icon, string content, string nameNPC, Action? onJoinMap, Action? onClose)
        {
            var dialog = popups.GetPopup(popups.popupDialogNewbie, popups.panel);
            if (dialog is null)
                return null;
            dialog.popup?.Show();
            dialog.SetIcon(icon).SetDialog(content).SetName(nameNPC);
            // Assigned rather than added, so a handler from an earlier showing does not run again;
            // null clears it.
            dialog.OnClose = onClose;
            return dialog;
        }
    }
}

/// <summary>The live tutorial dialog.</summary>
internal sealed class NewbieDialogRecord : FeaturePopups
{
    public CachePopup<PopupDialogNewbie> popupDialogNewbie = new(PopupDialogNewbie.Template);
}

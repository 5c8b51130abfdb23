using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Popups;

// NPC dialogs: what an NPC says when tapped (its quest talk first), the tutorials' fixed lines, and the voices.
public partial class PopupManager
{
    /// <summary>The question whether to go on with one of an NPC's several quests.</summary>
    public const string ConfirmContinueQuestTerm = "CONFIRM_CONTINUE_EXECUTE_ACTION_IN_QUEST";

    public CachePopup<PopupDialog> popupDialog = new(PopupDialog.Template);
    public CachePopup<PopupDialogNewbie> popupDialogNewbie = new(PopupDialogNewbie.Template);
    public CachePopup<PopupNPCQuests> popupNPCQuests = new(PopupNPCQuests.Template);

    private static DataManager? Data => MasterManager.DataManager;

    private static NPCDetailSO? Details(ENPCType type) =>
        Data is { } data && data.NpcDetailsSO.TryGetValue(type, out var detail) ? detail : null;

    private static NPCDetailSO? NewbieDetails(ENPCType type) =>
        Data is { } data && data.NpcNewbieDetailsSO.TryGetValue(type, out var detail) ? detail : null;

    /// <summary>The NPC's quest talk (or, with several quests, the question whether to go on); else one of its lines with its voice.</summary>
    public void ShowPopupDialog(ENPCType type, Action? onJoinMap, bool checkHasQuest) =>
        ShowNpcLine(type, onJoinMap, checkHasQuest, null, null);

    public void ShowPopupDialogDontAction(ENPCType baseNpcNpcType)
    {
        if (CheckNPCHasQuestAndShow(baseNpcNpcType, null))
            return;
        if (Details(baseNpcNpcType) is not null)
            ShowPopupDialog(baseNpcNpcType, null, checkHasQuest: true);
    }

    /// <summary>As <see cref="ShowPopupDialog(ENPCType, Action?, bool)"/>, with the exchange and no buttons.</summary>
    public void ShowPopupDialogNPCExchange(ENPCType npcType, Action? onConfirm, bool checkHasQuest) =>
        ShowNpcLine(npcType, onConfirm, checkHasQuest, TextTerms.EXCHANGE, TextTerms.NO);

    private void ShowNpcLine(ENPCType type, Action? onJoinMap, bool checkHasQuest, string? confirmContent, string? closeContent)
    {
        if (Details(type) is not { } detail)
            return;
        if (checkHasQuest && CheckNPCHasQuestAndShow(type, onJoinMap))
            return;
        var line = Utils.GetRandomElement(detail.ContentDialogKeys) ?? string.Empty;
        ShowPopupDialog(detail.IconDialog, Utils.GetLocalize(line), detail.npcName, onJoinMap, StopNpcVoice, confirmContent, closeContent)?.SetPortraitModel(type);
        PlayAudioForNPC(line, detail.voiceType);
    }

    /// <summary>
    /// Shows the NPC's quest talk when it has exactly one quest with talk, or asks whether to go on when it
    /// has several; false when it has none (or no details).
    /// </summary>
    public bool CheckNPCHasQuestAndShow(ENPCType baseNpcNpcType, Action? onDefaultAction)
    {
        var data = Data;
        if (Details(baseNpcNpcType) is not { } detail || data is null || !data.NpcTalkQuestsSO.TryGetQuest(baseNpcNpcType, out var quest) || quest is null)
            return false;
        var items = quest.listQuestItemWithTalk;
        if (items.Count > 1)
        {
            var dialog = GetPopup(popupDialog, panel);
            if (dialog is null)
                return true;
            dialog.popup?.Show();
            StopNpcVoice();
            dialog.CreateButtonClose(EButtonType.Rectangle_Red, TextTerms.COMMON_button_close, () => ShowPopupDialog(baseNpcNpcType, onDefaultAction, checkHasQuest: false));
            dialog.CreateButtonClose(EButtonType.Rectangle_Green, TextTerms.COMMON_dialog_button_continue, () =>
            {
                ShowListQuestInNPC(baseNpcNpcType);
                StopNpcVoice();
            });
            dialog.SetIcon(detail.IconDialog).SetPortraitModel(baseNpcNpcType).SetDialog(Utils.GetLocalize(ConfirmContinueQuestTerm)).SetName(Utils.GetLocalize(detail.GetLocallizeKeyName()));
            ZRNTextToSpeech.Instance.SynthesizeKey(ConfirmContinueQuestTerm, detail.voiceType);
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
            ShowTalkDialog(metadata, onDefaultAction, trigger);
        }, null);
        return true;
    }

    /// <summary>
    /// The dialog with given texts. With <paramref name="onJoinMap"/>: a red close button running
    /// <paramref name="onClose"/> and a green one running <paramref name="onJoinMap"/>; without it a single
    /// green button that only closes. Every button closes the dialog after its action.
    /// </summary>
    public PopupDialog? ShowPopupDialog(Sprite? icon, string content, string nameNPC, Action? onJoinMap, Action? onClose, string? confirmContent, string? closeContent)
    {
        var dialog = GetPopup(popupDialog, panel);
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
        var dialog = NewTalkDialog();
        dialog?.ShowTalk(metadata, onDefaultAction, triggerStep);
        return dialog;
    }

    public PopupDialog? ShowTalkDialog(NPCTalkQuestActionMetadata metadata, NPCFunctionType feature, bool triggerStep)
    {
        var dialog = NewTalkDialog();
        dialog?.ShowTalk(metadata, feature, triggerStep);
        return dialog;
    }

    private PopupDialog? NewTalkDialog()
    {
        var go = EngineRuntime.Current.Templates.Instantiate(popupDialog.Template, panel, ui: true);
        var dialog = go?.GetComponent<PopupDialog>();
        if (dialog is null)
            return null;
        go!.Transform.SetAsLastSibling();
        popupDialog.Cache = dialog;
        dialog.popup?.Show();
        return dialog;
    }

    /// <summary>Whether a talk dialog is on screen: what comes unasked waits for it to close.</summary>
    public bool IsDialogShown => popupDialog.IsExist();

    public void ShowListQuestInNPC(ENPCType baseNpcNpcType)
    {
        var list = GetPopup(popupNPCQuests, panel);
        if (list is null)
            return;
        list.popup?.Show();
        list.SetData(baseNpcNpcType);
    }

    /// <summary>Closes the shown dialog with its animation; destroying only its component would leave it on screen without a way out.</summary>
    public void HidePopupDialog()
    {
        if (popupDialog.Cache is { } dialog && dialog.IsAlive())
            dialog.Hide();
    }

    // Tutorial dialogs: a fixed line of a tutorial NPC by its number.
    public void ShowNewbieDialog(ENPCType baseNpcNpcType, Action? onDone, Action? onClose, int indexMassage)
    {
        if (NewbieDetails(baseNpcNpcType) is not null)
            ShowPopupNewbieDialog(baseNpcNpcType, onDone, onClose, indexMassage);
    }

    public void ShowPopupNewbieDialog(ENPCType type, Action? onDefaultAction, Action? onClose, int indexMessage) =>
        ShowNewbieLine(type, onClose, indexMessage);

    public void ShowNewbieDialogAction(ENPCType type, Action? onDefaultAction, Action? onClose)
    {
        if (NewbieDetails(type) is not null)
            ShowPopupNewbieDialogWithAction(type, onDefaultAction, onClose);
    }

    public void ShowPopupNewbieDialogWithAction(ENPCType type, Action? onDefaultAction, Action? onClose) => ShowNewbieLine(type, onClose, 0);

    public void ShowNewbieMasterGameDialogAction(ENPCType type, Action? onDefaultAction, Action? onClose)
    {
        if (NewbieDetails(type) is not null)
            ShowPopupMasterGameNewbieWithAction(type, onDefaultAction, onClose);
    }

    public void ShowPopupMasterGameNewbieWithAction(ENPCType type, Action? onDefaultAction, Action? onClose) => ShowNewbieLine(type, onClose, 0);

    private void ShowNewbieLine(ENPCType type, Action? onClose, int index)
    {
        if (NewbieDetails(type) is not { } detail)
            return;
        var line = detail.ContentDialogKeys[index];
        ShowPopupDialogTutorial(detail.IconDialog, Utils.GetLocalize(line), Utils.GetLocalize(detail.GetLocallizeKeyName()), null, onClose)?.SetPortraitModel(type);
        PlayAudioForNPC(line, detail.voiceType);
    }

    /// <summary>The tutorial dialog with given texts; <paramref name="onClose"/> runs once when the player closes it.</summary>
    public PopupDialogNewbie? ShowPopupDialogTutorial(Sprite? icon, string content, string nameNPC, Action? onJoinMap, Action? onClose)
    {
        var dialog = GetPopup(popupDialogNewbie, panel);
        if (dialog is null)
            return null;
        dialog.popup?.Show();
        dialog.SetIcon(icon).SetDialog(content).SetName(nameNPC);
        dialog.OnClose = onClose;
        return dialog;
    }

    /// <summary>A line of an NPC without a built-in kind: its talk, spoken, or its message when it has no talk.</summary>
    public void ShowPopupDialogOwnLine(string? talk, string message, string name, NPCInfo.VoiceTypeEnum voiceType, string? portrait)
    {
        ShowPopupDialog(null, talk is null ? message : Utils.GetLocalize(talk), name, null, StopNpcVoice, null, null)?.SetPortraitModel(portrait);
        if (talk is not null)
            PlayAudioForNPC(talk, voiceType);
    }

    /// <summary>
    /// Speaks a line, fire and forget: the recorded clip of the line, voice and language from the content
    /// when there is one, else the stored synthesised voice. A failure on the way leaves the NPC silent.
    /// </summary>
    public void PlayAudioForNPC(string? key, NPCInfo.VoiceTypeEnum voiceType) => PlayNpcVoice(key, voiceType).Forget("NPC voice");

    private static async Task PlayNpcVoice(string? key, NPCInfo.VoiceTypeEnum voiceType)
    {
        try
        {
            var clipName = NpcVoice.ClipName(key, voiceType, MasterManager.SettingGeneralSO?.currentLanguageSO.Value);
            if (clipName is null)
                return;
            var clip = await ContentController.Instance.Get<AudioClip>(clipName);
            if (clip is not null)
                SoundManager.Instance.PlayNPCVoiceAsync(clip);
            else
                ZRNTextToSpeech.Instance.SynthesizeKey(key!, voiceType);
        }
        catch (Exception e)
        {
            Debugger.Log("No voice for " + key + ": " + e.Message, LogLevel.NORMAL);
        }
    }

    private static void StopNpcVoice()
    {
        if (SoundManager.IsActive)
            SoundManager.Instance.StopNPCVoice();
    }
}

using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The popup in which an NPC speaks: its picture and name, one line that types itself out 0.5 s after it is
/// set at 60 characters a second, and a row of buttons. A quest talk shows its lines one by one, each with a
/// green continue button and the NPC's voice; the last one ends the talk and closes the dialog.
/// </summary>
public sealed class PopupDialog : Behaviour
{
    public const float TypeDelay = 0.5f;
    public const float CharactersPerSecond = 60f;

    /// <summary>The name of the dialog's template in the popup templates.</summary>
    public const string Template = nameof(PopupDialog);

    public ButtonsSO buttonsSO = new();
    public Popup? popup;
    public Image? iconNPC;
    public Text? txtDialog;
    public Text? txtName;
    public RectTransform? btnsParent;
    private Action? _onDefaultAction;
    private NPCTalkQuestActionMetadata? _data;
    private readonly SortedDictionary<int, string> _dictContentDialogKeys = new();
    private bool triggerStep;
    private readonly List<Button> _buttons = new();

    /// <summary>The big first letter of the NPC's name on the portrait, while the NPC has no picture.</summary>
    public Text? txtInitial;

    /// <summary>The portrait drawn from the NPC's model.</summary>
    public NpcPortrait? portrait;

    public Popup? Popup => popup;

    public RectTransform? BtnsParent => btnsParent;

    public IReadOnlyList<Button> Buttons => _buttons;

    public Action? DefaultAction => _onDefaultAction;

    public bool IsHidden { get; private set; }

    /// <summary>A new dialog from its template under the popup panel, growing in.</summary>
    public static PopupDialog Create()
    {
        var manager = PopupManager.Instance;
        var go = EngineRuntime.Current.Templates.Instantiate(Template, manager.panel, ui: true)!;
        go.Transform.SetAsLastSibling();
        var dialog = go.GetComponent<PopupDialog>()!;
        dialog.popup?.Show();
        return dialog;
    }

    /// <summary>Builds the template in the NPC dialogs' shared look; it holds the world's input while open.</summary>
    public static void Build(GameObject root)
    {
        root.AddComponent<InputManagerAffecter>();
        var look = NpcDialogLook.Build(root);
        var dialog = root.AddComponent<PopupDialog>();
        dialog.popup = look.Popup;
        dialog.iconNPC = look.Portrait;
        dialog.txtInitial = look.Initial;
        dialog.portrait = NpcPortrait.Create(look.Portrait, look.Initial);
        dialog.txtName = look.Name;
        dialog.txtDialog = look.Line;
        dialog.btnsParent = look.Buttons;
        TutorialAnchor.Mark(look.Buttons.GameObject, TutorialAnchorKind.DialogButtons);
    }

    // A dialog is kept between talks: each showing ducks the music again.
    protected override void OnEnable() => SoundManager.Instance.ChangeVolumeBackgroundOverTime(0.1f, 1f);

    protected override void OnDisable()
    {
        if (SoundManager.IsActive)
            SoundManager.Instance.TurnOffSFX();
    }

    public PopupDialog SetIcon(Sprite? icon)
    {
        NpcDialogLook.SetPortrait(iconNPC, txtInitial, icon);
        return this;
    }

    public PopupDialog SetDialog(string content)
    {
        if (txtDialog is null)
            return this;
        var label = txtDialog;
        label.Value = string.Empty;
        Tweens.Kill(label);
        Tweens.DelayedCall(TypeDelay, () =>
        {
            if (label.IsAlive())
                Utils.SetTextRun(label, content, CharactersPerSecond);
        }, ignoreTimeScale: true).SetTarget(this);
        return this;
    }

    /// <summary>Draws the portrait from the model of the NPC kind (the letter stays until it is loaded).</summary>
    public PopupDialog SetPortraitModel(ENPCType type) => SetPortraitModel(type.ToString());

    /// <summary>Draws the portrait from the model under the NPC's unique name.</summary>
    public PopupDialog SetPortraitModel(string? uniqueName)
    {
        if (!string.IsNullOrEmpty(uniqueName))
            portrait?.Show(uniqueName).Forget("NPC portrait");
        return this;
    }

    public PopupDialog SetName(string npcName)
    {
        NpcDialogLook.SetName(txtName, txtInitial, npcName);
        return this;
    }

    /// <summary>A button of the colour under the button row, in the order they are made.</summary>
    public Button CreateButton(EButtonType buttonType, string content, Action? onClick)
    {
        var button = buttonsSO.CreateButton(buttonType, content, btnsParent ?? Transform, onClick);
        _buttons.Add(button);
        return button;
    }

    public Button CreateButtonClose(EButtonType buttonType, string content, Action? onClick) =>
        CreateButton(buttonType, content, () =>
        {
            onClick?.Invoke();
            Hide();
        });

    /// <summary>Shrinks the dialog out and destroys it; the NPC stops speaking at once.</summary>
    public void Hide()
    {
        if (IsHidden)
            return;
        IsHidden = true;
        if (SoundManager.IsActive)
            SoundManager.Instance.StopCoroutineNpcVoice();
        if (popup is null)
        {
            Destroy();
            return;
        }
        popup.OnHide = Destroy;
        popup.HideWithAnimation();
    }

    public void Destroy()
    {
        if (GameObject.IsPendingDestroy)
            return;
        if (SoundManager.IsActive)
            SoundManager.Instance.ResetSoundBackGround();
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
        if (PopupManager.IsActive)
            PopupManager.Instance.HideHintPopup();
        Tweens.Kill(this);
        Destroy(GameObject);
    }

    public void ShowTalk(NPCTalkQuestActionMetadata metadata, Action? onDefaultAction, bool triggerStep)
    {
        _onDefaultAction = onDefaultAction;
        StartTalk(metadata, triggerStep);
    }

    public void ShowTalk(NPCTalkQuestActionMetadata metadata, NPCFunctionType feature, bool triggerStep)
    {
        _onDefaultAction = feature == NPCFunctionType.None ? null : () => NpcTalk.DoActionByType(feature).Forget("NPC action");
        StartTalk(metadata, triggerStep);
    }

    private void StartTalk(NPCTalkQuestActionMetadata metadata, bool trigger)
    {
        _data = metadata;
        _dictContentDialogKeys.Clear();
        for (var i = 0; i < metadata.ContentDialogKeys.Count; i++)
            _dictContentDialogKeys.TryAdd(metadata.ContentDialogKeys.IndexOf(metadata.ContentDialogKeys[i]), metadata.ContentDialogKeys[i]);
        triggerStep = trigger;
        if (_dictContentDialogKeys.Count == 0)
        {
            // A talk without lines has nothing to show: it closes at once rather than leave a popup without a way out.
            Hide();
            return;
        }
        TryNext();
    }

    public void TryNext()
    {
        foreach (var button in _buttons)
            Destroy(button.GameObject);
        _buttons.Clear();
        if (_dictContentDialogKeys.Count == 0 || _data is null)
            return;
        var detail = MasterManager.DataManager?.NpcDetailsSO.TryGetValue(_data.Type, out var found) == true ? found : null;
        SetIcon(detail?.IconDialog);
        SetPortraitModel(_data.Type);
        var (index, key) = _dictContentDialogKeys.First();
        SetDialog(Utils.GetLocalize(key));
        // Without a quest step of its own, a line is voiced under its NPC's name.
        WorldApp.Current.SpeakNpcLine(_data.Type.ToString(), index, key, detail?.voiceType ?? NPCInfo.VoiceTypeEnum.YOUNG_MAN);
        if (detail is not null)
            SetName(TextTerms.Localize(detail.npcName));
        var label = TextTerms.COMMON_dialog_button_continue;
        if (_dictContentDialogKeys.Count == 1)
            CreateButtonClose(EButtonType.Rectangle_Green, label, () => EndOfTalk().Forget("End of talk"));
        else
            CreateButton(EButtonType.Rectangle_Green, label, TryNext);
        _dictContentDialogKeys.Remove(index);
    }

    private async Task EndOfTalk()
    {
        var data = _data!;
        var trigger = triggerStep;
        if (data.FunctionType == NPCFunctionType.None && _onDefaultAction is { } offer)
        {
            // A talk without a function of its own ends on what the NPC offers anyway (the guard's way home):
            // otherwise a quest talk would stand between the child and that offer for as long as the quest lasts.
            offer();
            if (trigger)
                TriggerCurrentStepMainQuest().Forget("Quest step");
        }
        else if (data.FunctionType != NPCFunctionType.DoneTalkNPC)
        {
            await NpcTalk.DoActionByType(data.FunctionType);
            if (trigger)
                TriggerCurrentStepMainQuest().Forget("Quest step");
        }
        else
        {
            if (trigger)
                await TriggerCurrentStepMainQuest();
            await NpcTalk.DoActionByType(NPCFunctionType.DoneTalkNPC);
        }
    }

    private static Task TriggerCurrentStepMainQuest() =>
        GameServices.Find<IQuestStepTrigger>()?.TriggerCurrentStepMainQuest() ?? Task.CompletedTask;
}

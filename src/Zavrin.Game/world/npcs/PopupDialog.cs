using Zavrin.Engine.Async;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The popup in which an NPC speaks: its picture and name, one line that types itself out 0.5 s after it is
/// set at 60 characters a second, and a row of buttons. A quest talk shows its lines one by one, each with a
/// green continue button; the last one ends the talk and closes the dialog.
/// </summary>
public sealed class PopupDialog : Behaviour
{
    public const float TypeDelay = 0.5f;
    public const float CharactersPerSecond = 60f;

    public Image? iconNPC;
    public Text? txtDialog;
    public Text? txtName;
    public RectTransform? btnsParent;
    private Action? _onDefaultAction;
    private NPCTalkQuestActionMetadata? _data;
    private readonly SortedDictionary<int, string> _dictContentDialogKeys = new();
    private bool triggerStep;
    private readonly List<Button> _buttons = new();

    public RectTransform? BtnsParent => btnsParent;

    public IReadOnlyList<Button> Buttons => _buttons;

    public Action? DefaultAction => _onDefaultAction;

    /// <summary>Runs a talk's function when it ends (the navigation service's action by type).</summary>
    public static Func<NPCFunctionType, Task> DoActionByType { get; set; } = NpcTalk.DoActionByType;

    /// <summary>Moves the player's current main-quest step on (the quest service).</summary>
    public static Func<Task> TriggerCurrentStepMainQuest { get; set; } = () => Task.CompletedTask;

    public bool IsHidden { get; private set; }

    public PopupDialog SetIcon(Sprite? icon)
    {
        if (iconNPC is not null && icon is not null)
            iconNPC.Sprite = icon;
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

    public PopupDialog SetName(string npcName)
    {
        if (txtName is not null)
            txtName.Value = npcName;
        if (txtInitial is not null)
            txtInitial.Value = npcName.Length > 0 ? npcName[..1].ToUpperInvariant() : string.Empty;
        return this;
    }

    /// <summary>The big first letter of the NPC's name on the portrait, while the NPC has no picture.</summary>
    public Text? txtInitial;

    public Button CreateButton(string content, Color color, Action? onClick)
    {
        var x = -24 - _buttons.Count * 230;
        var button = WorldUi.Button(btnsParent ?? Transform, "Button", content, color, new Vector2(1, 1), new Vector2(x, -20), new Vector2(210, 62), () => onClick?.Invoke());
        _buttons.Add(button);
        return button;
    }

    public Button CreateButtonClose(string content, Color color, Action? onClick) =>
        CreateButton(content, color, () =>
        {
            onClick?.Invoke();
            Hide();
        });

    public void Hide()
    {
        if (IsHidden)
            return;
        IsHidden = true;
        Destroy();
    }

    public void Destroy()
    {
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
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
        _onDefaultAction = feature == NPCFunctionType.None ? null : () => DoActionByType(feature).Forget("NPC action");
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
        var (index, key) = _dictContentDialogKeys.First();
        SetDialog(Utils.GetLocalize(key));
        if (detail is not null)
            SetName(Utils.GetLocalize(detail.npcName));
        var label = Utils.GetLocalize("COMMON_dialog_button_continue");
        if (_dictContentDialogKeys.Count == 1)
            CreateButtonClose(label, WorldUi.Grass, () => EndOfTalk().Forget("End of talk"));
        else
            CreateButton(label, WorldUi.Grass, TryNext);
        _dictContentDialogKeys.Remove(index);
    }

    private async Task EndOfTalk()
    {
        var data = _data!;
        var trigger = triggerStep;
        if (data.FunctionType != NPCFunctionType.DoneTalkNPC)
        {
            await DoActionByType(data.FunctionType);
            if (trigger)
                TriggerCurrentStepMainQuest().Forget("Quest step");
        }
        else
        {
            if (trigger)
                await TriggerCurrentStepMainQuest();
            await DoActionByType(NPCFunctionType.DoneTalkNPC);
        }
    }

    /// <summary>A dialog on its own canvas: a shade, a paper panel at the bottom with the NPC's picture, name, line and buttons.</summary>
    public static PopupDialog Create()
    {
        var canvas = WorldUi.Canvas("PopupDialog", sortingOrder: 40);
        canvas.GameObject.AddComponent<InputManagerAffecter>();
        WorldUi.Fill(canvas.Transform, "Shade", new Color(0, 0, 0, 0.25f));
        var panel = WorldUi.Panel(canvas.Transform, "Panel", WorldUi.Paper, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(1080, 250));
        var stripe = WorldUi.Panel(panel, "Stripe", WorldUi.Sky, new Vector2(0, 0), Vector2.Zero, new Vector2(1080, 12));
        stripe.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var portrait = WorldUi.Panel(panel, "Portrait", WorldUi.Sun, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(180, 180));
        var namePlate = WorldUi.Panel(panel, "NamePlate", WorldUi.Berry, new Vector2(0, 0), new Vector2(236, 28), new Vector2(320, 48));
        var name = WorldUi.Label(namePlate, string.Empty, 26, Color.White);
        name.FontStyle = FontStyle.Bold;
        var textBox = GameObject.CreateUI("Line", panel).RectTransform!;
        textBox.AnchorMin = textBox.AnchorMax = textBox.Pivot = new Vector2(0, 0);
        textBox.AnchoredPosition = new Vector2(236, 88);
        textBox.SizeDelta = new Vector2(810, 80);
        var line = WorldUi.Label(textBox, string.Empty, 28, WorldUi.Ink, TextAnchor.UpperLeft);
        var buttons = GameObject.CreateUI("Buttons", panel).RectTransform!;
        buttons.StretchToParent();
        var dialog = canvas.GameObject.AddComponent<PopupDialog>();
        dialog.iconNPC = portrait.GameObject.GetComponent<Image>();
        dialog.txtInitial = WorldUi.Label(portrait, string.Empty, 110, Color.White);
        dialog.txtInitial.FontStyle = FontStyle.Bold;
        dialog.txtName = name;
        dialog.txtDialog = line;
        dialog.btnsParent = buttons;
        return dialog;
    }
}

using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The tutorials' NPC dialog: the NPC's picture, name and one line with a green continue button. Closing it
/// runs <see cref="OnClose"/> once.
/// </summary>
public sealed class PopupDialogNewbie : Behaviour
{
    public const string Template = nameof(PopupDialogNewbie);

    public global::Popup? popup;
    public Image? iconNPC;
    public Text? txtDialog, txtName, txtInitial;
    public Button? btnContinue;

    /// <summary>The portrait drawn from the NPC's model, as the talk dialogs draw it.</summary>
    public NpcPortrait? portrait;

    public Action? OnClose { get; set; }

    private bool _closing;

    public static void Build(GameObject root)
    {
        var look = NpcDialogLook.Build(root);
        var dialog = root.AddComponent<PopupDialogNewbie>();
        dialog.popup = look.Popup;
        dialog.iconNPC = look.Portrait;
        dialog.txtInitial = look.Initial;
        dialog.txtName = look.Name;
        dialog.txtDialog = look.Line;
        dialog.portrait = NpcPortrait.Create(look.Portrait, look.Initial);
        dialog.btnContinue = PopupManager.Instance.buttonsSO.CreateButton(EButtonType.Rectangle_Green, TextTerms.COMMON_dialog_button_continue, look.Buttons, dialog.Close);
    }

    public PopupDialogNewbie SetIcon(Sprite? icon)
    {
        NpcDialogLook.SetPortrait(iconNPC, txtInitial, icon);
        return this;
    }

    /// <summary>Draws the portrait from the model of the NPC kind (the letter stays until it is loaded).</summary>
    public PopupDialogNewbie SetPortraitModel(ENPCType type)
    {
        portrait?.Show(type.ToString()).Forget("NPC portrait");
        return this;
    }

    public PopupDialogNewbie SetDialog(string content)
    {
        if (txtDialog is not null)
            Utils.SetTextRun(txtDialog, content, PopupDialog.CharactersPerSecond);
        return this;
    }

    public PopupDialogNewbie SetName(string npcName)
    {
        NpcDialogLook.SetName(txtName, txtInitial, npcName);
        return this;
    }

    /// <summary>
    /// A tap while the line still types shows it whole and keeps the dialog; the next shrinks the dialog out,
    /// then destroys it and runs the close action once.
    /// </summary>
    public void Close()
    {
        if (_closing)
            return;
        if (txtDialog is not null && Tweens.IsTweening(txtDialog))
        {
            Tweens.Kill(txtDialog, complete: true);
            if (SoundManager.IsActive)
                SoundManager.Instance.StopRoutineNpcVoice();
            return;
        }
        _closing = true;
        var onClose = OnClose;
        OnClose = null;
        if (SoundManager.IsActive)
            SoundManager.Instance.StopRoutineNpcVoice();
        void End()
        {
            if (GameObject.IsAlive() && !GameObject.IsPendingDestroy)
                Destroy(GameObject);
            onClose?.Invoke();
        }
        if (popup is null)
        {
            End();
            return;
        }
        popup.OnHide = End;
        popup.HideWithAnimation();
    }
}

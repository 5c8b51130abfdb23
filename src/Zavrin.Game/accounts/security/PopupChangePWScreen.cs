/*
 * Runs the password change form, whose three masked inputs and three error lines sit in parallel
 * arrays indexed by the same slot numbers. Edits go through OnFieldChange, which recomputes
 * Confirm and hides that field's error, while leaving a field empty shows one through ShowBlank.
 * SendChangePassword is the main path: it turns the buttons off, awaits the password check,
 * compares the entries, awaits the change and ends in GiveBack. Only a successful change reaches
 * OnChangePassSuccess, which stores the new password and offers the way back to login.
 */
using Zavrin.Engine.Async;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// The password change of the settings' account tab: the server checks the current password, the two new entries
/// are compared on the device, then the change is sent. Every failure gives the form back (Confirm, X and Close).
/// </summary>
public sealed class PopupChangePWScreen
{
    /// <summary>The error slots of the three fields.</summary>
    private const int OldSlot = 0, NewSlot = 1, ConfirmSlot = 2;

    private readonly LoginService loginService;
    private readonly PopupChangePWService popupChangePWService;
    /// <summary>
    /// Shared with the account deletion flow; this form uses only its password check, never its
    /// deletion call.
    /// </summary>
    private readonly PopupDeleteAccountService _popupDeleteAccountService;

    public PopupChangePWScreen(Transform parent, LoginService loginService, PopupChangePWService? changeService = null,
        PopupDeleteAccountService? verifyService = null)
    {
        this.loginService = loginService;
        popupChangePWService = changeService ?? new PopupChangePWService();
        _popupDeleteAccountService = verifyService ?? new PopupDeleteAccountService();
        Popup = new AccountPopup(parent, "PopupChangePW", TextTerms.Localize("CHANGEPW_title"), new Vector2(600, 520));
        var card = Popup.Card;
        IpfOldPassword = FormLayout.Input(card, TextTerms.Localize("CHANGEPW_current"), new Vector2(70, 86), new Vector2(460, 60), password: true);
        IpfPassword = FormLayout.Input(card, TextTerms.Localize("NEWPW_new"), new Vector2(70, 186), new Vector2(460, 60), password: true);
        IpfConfirmPassword = FormLayout.Input(card, TextTerms.Localize("REGISTER_confirm_password"), new Vector2(70, 286), new Vector2(460, 60), password: true);
        // The order must match OldSlot, NewSlot and ConfirmSlot, because an error is shown and
        // hidden by slot number.
        ipfs = [IpfOldPassword, IpfPassword, IpfConfirmPassword];
        // Each line sits 2 units under its input: the second input starts at 186 and is 60 high,
        // so it ends at 246, and its line is at 148 + 1 * 100 = 248. Moving an input means
        // changing this formula too.
        txtIpfs = [.. ipfs.Select((_, i) => FormLayout.ErrorLine(card, new Vector2(76, 148 + i * 100), 450))];
        (TgOldPass, TgPass, TgConfirmPass) = (FormLayout.EyeToggle(IpfOldPassword), FormLayout.EyeToggle(IpfPassword), FormLayout.EyeToggle(IpfConfirmPassword));
        TgOldPass.OnValueChanged.AddListener(OnTgOldPassChange);
        TgPass.OnValueChanged.AddListener(OnTgPassChange);
        TgConfirmPass.OnValueChanged.AddListener(OnTgConfirmPassChange);
        IpfOldPassword.OnValueChanged.AddListener(OnIpfOldPassWordChange);
        IpfPassword.OnValueChanged.AddListener(OnIpfPassWordChange);
        IpfConfirmPassword.OnValueChanged.AddListener(OnIpfConfirmPassWordChange);
        IpfOldPassword.OnEndEdit.AddListener(ValidateOldPassWord);
        IpfPassword.OnEndEdit.AddListener(ValidatePassWord);
        IpfConfirmPassword.OnEndEdit.AddListener(ValidateConfirmPassWord);
        BtnConfirm = FormLayout.Button(card, TextTerms.Localize("OTP_confirm"), new Vector2(150, 400), new Vector2(300, 72), UiTheme.Green);
        BtnConfirm.OnClick.AddListener(() => _ = SendChangePassword());
        BtnX.OnClick.AddListener(Hide);
        BtnClose.OnClick.AddListener(Hide);
        Popup.Keys.Fields.AddRange(ipfs);
        Popup.Keys.Confirm = BtnConfirm;
        // Confirm starts off because the fields are empty; the first edit recomputes it through
        // OnFieldChange.
        SetEnableButtonSend(false);
    }

    public AccountPopup Popup { get; }
    public InputField IpfOldPassword { get; }
    public InputField IpfPassword { get; }
    public InputField IpfConfirmPassword { get; }
    public Toggle TgOldPass { get; }
    public Toggle TgPass { get; }
    public Toggle TgConfirmPass { get; }
    public InputField[] ipfs { get; }
    public Text[] txtIpfs { get; }
    public Button BtnConfirm { get; }
    public Button BtnX => Popup.X;
    public Button BtnClose => Popup.CloseBig;

    /// <summary>Whether X and Close can be pressed (not while a call runs).</summary>
    public bool CanClose => BtnX.Interactable;

    public void Show()
    {
        Popup.Show();
        FormKeys.Focus(IpfOldPassword);
    }

    public void Hide()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Popup.Hide();
        // Clears the typed passwords on closing, so the next Show opens with empty fields and no
        // old errors.
        ResetData();
    }

    public void ResetData()
    {
        // Setting the text without notifying keeps OnFieldChange from running, so the error lines
        // need their own loop below.
        foreach (var field in ipfs)
            field.SetTextWithoutNotify(string.Empty);
        foreach (var label in txtIpfs)
            label.GameObject.SetActive(false);
    }

    public async Task SendChangePassword()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // Returns before any button is turned off, so this exit needs no GiveBack.
        if (!GameManager.Instance.HasInternet(true))
            return;
        // X and Close go off before the first await; every exit from here on has to call GiveBack,
        // or the form could not be closed with them.
        DisableBtnCancel();
        SetEnableButtonSend(false);
        // Taken once before the awaits, so the password that was verified is also the one compared
        // and sent, even if a field is edited meanwhile.
        var (current, next, confirm) = (IpfOldPassword.Text, IpfPassword.Text, IpfConfirmPassword.Text);
        // The callback runs only when the server refuses the password; for other handled failures
        // the service shows a notice itself. Both return false, and the three entries stay as
        // typed.
        if (!await _popupDeleteAccountService.SendAPIVerifyPassword(current, null,
                () => ShowErrorText(TextTerms.Localize("ACCOUNT_change_password_current_wrong"), OldSlot)))
        {
            GiveBack();
            return;
        }
        // Tested before the confirmation: with current "abc1", new "abc1" and confirmation "xyz2",
        // the error goes under the new password and both new entries are cleared.
        if (next == current)
        {
            // The fields are emptied before GiveBack, which reads their texts; Confirm therefore
            // stays off until both are filled again.
            IpfPassword.SetTextWithoutNotify(string.Empty);
            IpfConfirmPassword.SetTextWithoutNotify(string.Empty);
            ShowErrorText(TextTerms.Localize("ACCOUNT_change_password_not_match_current"), NewSlot);
            GiveBack();
            return;
        }
        // Only the confirmation is cleared here, so the new password can be kept and just the
        // repeat typed again.
        if (next != confirm)
        {
            IpfConfirmPassword.SetTextWithoutNotify(string.Empty);
            ShowErrorText(TextTerms.Localize("ERROR_message_password_confirmation_not_match"), ConfirmSlot);
            GiveBack();
            return;
        }
        // A refused new password (too short) is the new password's fault: the server's message goes under it.
        var changed = await popupChangePWService.SendAPIChangePassword(current, next, null,
            message => ShowErrorText(TextTerms.Localize(message), NewSlot));
        // Runs for success and failure alike, before the success notice appears; a refusal has
        // already put its message under the new password by now.
        GiveBack();
        if (changed)
            OnChangePassSuccess(next);
    }

    public void DisableBtnCancel() => BtnX.Interactable = BtnClose.Interactable = false;

    public void EnableBtnCancel() => BtnX.Interactable = BtnClose.Interactable = true;

    /// <summary>Confirm can be pressed only when asked and every field is filled.</summary>
    public void SetEnableButtonSend(bool enable) => BtnConfirm.Interactable = enable && ipfs.All(f => f.Text.Length > 0);

    /// <summary>
    /// Asks for Confirm, but the texts decide: with lengths 8, 8 and 0 it stays off.
    /// </summary>
    public void SetStatusButtonSend() => SetEnableButtonSend(true);

    public void OnIpfOldPassWordChange(string text) => OnFieldChange(IpfOldPassword, OldSlot, text);

    public void OnIpfPassWordChange(string text) => OnFieldChange(IpfPassword, NewSlot, text);

    public void OnIpfConfirmPassWordChange(string text) => OnFieldChange(IpfConfirmPassword, ConfirmSlot, text);

    // The switches show or mask their field themselves; pressing one clicks.
    public void OnTgOldPassChange(bool on) => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    public void OnTgPassChange(bool on) => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    public void OnTgConfirmPassChange(bool on) => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    public void ValidateOldPassWord(string text) => ShowBlank(text, OldSlot);

    public void ValidatePassWord(string text) => ShowBlank(text, NewSlot);

    public void ValidateConfirmPassWord(string text) => ShowBlank(text, ConfirmSlot);

    /// <summary>The saved account takes the new password; the notice's button logs out to the login form.</summary>
    private void OnChangePassSuccess(string password)
    {
        // Held in a local because the scene callback below uses it later, after the logout reset
        // may have run. Without a user nothing is saved and the event carries an empty name.
        var user = MasterManager.DataManager!.UserDataVariable.Value;
        if (user is not null)
            loginService.SaveLoginInfo(user, password);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize("SETTING_notice_change_password_success"), true,
            TextTerms.Localize("COMMON_yeah"), TextTerms.COMMON_button_close, () =>
            {
                // The load is not awaited, so the reset below runs once this call has returned its
                // task, without waiting for the load to finish.
                SceneGameManager.Instance.LoadSceneWithLoading(LoginScene.Name, LoadSceneMode.Single, () =>
                    EventManager.Instance.Notify(EventNameAccount.ON_CHANGE_PASS_SUCCESS, new BaseInfoModel { UserName = user?.Username ?? string.Empty }), true, false).Forget("Back to login");
                SettingService.ResetDataWhenLogout(false);
            }, true);
    }

    private void GiveBack()
    {
        EnableBtnCancel();
        SetStatusButtonSend();
    }

    private void OnFieldChange(InputField field, int slot, string text)
    {
        SetStatusButtonSend();
        var noBlanks = PopupLogin.RemoveBlanks(text);
        // Writes back only when blanks were removed, such as "ab c" becoming "abc"; if that
        // assignment notifies again, the repeated call finds equal texts and stops.
        if (noBlanks != text)
            field.Text = noBlanks;
        txtIpfs[slot].GameObject.SetActive(false);
    }

    /// <summary>
    /// Only shows the message; Confirm is governed separately by the field lengths.
    /// </summary>
    private void ShowBlank(string text, int slot)
    {
        if (text.Length == 0)
            ShowErrorText(TextTerms.Localize("ACCOUNT_message_password_cannot_blank"), slot);
    }

    private void ShowErrorText(string message, int slot)
    {
        // A slot holds one message, so a newer error replaces the older one; it stays visible
        // until that field changes or ResetData runs.
        txtIpfs[slot].Value = message;
        txtIpfs[slot].GameObject.SetActive(true);
    }
}

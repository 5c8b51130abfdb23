using Zavrin.Engine.Async;
using System.Numerics;
using Commons.Scripts.API;
using Zavrin.API;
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
    private readonly LoginService _loginService;

    public PopupChangePWScreen(Transform parent, LoginService loginService)
    {
        _loginService = loginService;
        Popup = new AccountPopup(parent, "PopupChangePW", TextTerms.Localize("CHANGEPW_title"), new Vector2(600, 520));
        var card = Popup.Card;
        IpfOldPassword = FormLayout.Input(card, TextTerms.Localize("CHANGEPW_current"), new Vector2(70, 86), new Vector2(460, 60), password: true);
        IpfPassword = FormLayout.Input(card, TextTerms.Localize("NEWPW_new"), new Vector2(70, 186), new Vector2(460, 60), password: true);
        IpfConfirmPassword = FormLayout.Input(card, TextTerms.Localize("REGISTER_confirm_password"), new Vector2(70, 286), new Vector2(460, 60), password: true);
        ipfs = [IpfOldPassword, IpfPassword, IpfConfirmPassword];
        txtIpfs = [.. ipfs.Select((_, i) => FormLayout.ErrorLine(card, new Vector2(76, 148 + i * 100), 450))];
        foreach (var field in ipfs)
        {
            FormLayout.EyeToggle(field);
            var slot = Array.IndexOf(ipfs, field);
            field.OnValueChanged.AddListener(text => OnChange(field, slot, text));
            field.OnEndEdit.AddListener(text =>
            {
                if (text.Length == 0)
                    ShowErrorText(TextTerms.Localize("ACCOUNT_message_password_cannot_blank"), slot);
            });
        }
        BtnConfirm = FormLayout.Button(card, TextTerms.Localize("OTP_confirm"), new Vector2(150, 400), new Vector2(300, 72), UiTheme.Green);
        BtnConfirm.OnClick.AddListener(() => _ = SendChangePassword());
        Popup.X.OnClick.AddListener(Hide);
        Popup.CloseBig.OnClick.AddListener(Hide);
        Popup.Keys.Fields.AddRange(ipfs);
        Popup.Keys.Confirm = BtnConfirm;
        BtnConfirm.Interactable = false;
    }

    public AccountPopup Popup { get; }
    public InputField IpfOldPassword { get; }
    public InputField IpfPassword { get; }
    public InputField IpfConfirmPassword { get; }
    public InputField[] ipfs { get; }
    public Text[] txtIpfs { get; }
    public Button BtnConfirm { get; }

    /// <summary>Whether X and Close can be pressed (not while a call runs).</summary>
    public bool CanClose => Popup.X.Interactable;

    public void Show()
    {
        Popup.Show();
        FormKeys.Focus(IpfOldPassword);
    }

    public void Hide()
    {
        Popup.Hide();
        foreach (var field in ipfs)
            field.SetTextWithoutNotify(string.Empty);
        foreach (var label in txtIpfs)
            label.GameObject.SetActive(false);
    }

    public async Task SendChangePassword()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        SetWaiting(true);
        var (current, next, confirm) = (IpfOldPassword.Text, IpfPassword.Text, IpfConfirmPassword.Text);
        try
        {
            await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.POST_VERIFY_PASSWORD, new DeleteUserModel { Password = current }, ex =>
            {
                if (AccountErrors.IsRefusal(ex))
                    ShowErrorText(TextTerms.Localize("ACCOUNT_change_password_current_wrong"), 0);
                else
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            SetWaiting(false);
            return;
        }
        if (next == current)
        {
            IpfPassword.SetTextWithoutNotify(string.Empty);
            IpfConfirmPassword.SetTextWithoutNotify(string.Empty);
            ShowErrorText(TextTerms.Localize("ACCOUNT_change_password_not_match_current"), 1);
            SetWaiting(false);
            return;
        }
        if (next != confirm)
        {
            IpfConfirmPassword.SetTextWithoutNotify(string.Empty);
            ShowErrorText(TextTerms.Localize("ERROR_message_password_confirmation_not_match"), 2);
            SetWaiting(false);
            return;
        }
        try
        {
            await ServicesManager.APIServices.PutAsync<bool>(ZavrinEndPoint.CHANGE_PASSWORD, new ChangePasswordModel { OldPassword = current, NewPassword = next }, ex =>
            {
                // A refused new password (too short) is the new password's fault: the server's message goes under it.
                if (AccountErrors.IsRefusal(ex))
                    ShowErrorText(TextTerms.Localize(AccountErrors.Body(ex)?.Message), 1);
                else
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            SetWaiting(false);
            return;
        }
        SetWaiting(false);
        OnChangePassSuccess(next);
    }

    /// <summary>The saved account takes the new password; the notice's button logs out to the login form.</summary>
    private void OnChangePassSuccess(string password)
    {
        var user = MasterManager.DataManager!.UserDataVariable.Value;
        if (user is not null)
            _loginService.SaveLoginInfo(user, password);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize("SETTING_notice_change_password_success"), true,
            TextTerms.Localize("COMMON_yeah"), TextTerms.COMMON_button_close, () =>
            {
                SceneGameManager.Instance.LoadSceneWithLoading(LoginScene.Name, LoadSceneMode.Single, () =>
                    EventManager.Instance.Notify(EventName.ON_CHANGE_PASS_SUCCESS, new BaseInfoModel { UserName = user?.Username ?? string.Empty }), true, false).Forget("Back to login");
                SettingService.ResetDataWhenLogout(false);
            }, true);
    }

    private void OnChange(InputField field, int slot, string text)
    {
        BtnConfirm.Interactable = ipfs.All(f => f.Text.Length > 0);
        var noBlanks = PopupLogin.RemoveBlanks(text);
        if (noBlanks != text)
            field.Text = noBlanks;
        txtIpfs[slot].GameObject.SetActive(false);
    }

    private void ShowErrorText(string message, int slot)
    {
        txtIpfs[slot].Value = message;
        txtIpfs[slot].GameObject.SetActive(true);
    }

    private void SetWaiting(bool waiting)
    {
        Popup.X.Interactable = !waiting;
        Popup.CloseBig.Interactable = !waiting;
        BtnConfirm.Interactable = !waiting && ipfs.All(f => f.Text.Length > 0);
    }
}

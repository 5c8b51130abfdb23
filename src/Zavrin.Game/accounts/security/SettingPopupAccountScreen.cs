using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// The settings' account tab: the player's name, the change of account, and a row of buttons to the account forms
/// (the display name, the password or, for the device's own account, a user name of its own, the e-mail and the
/// deletion), whose forms draw over the screen.
/// </summary>
public sealed class SettingPopupAccountScreen : Behaviour
{
    private static readonly Vector2 ButtonSize = new(250, 72);

    private LoginService loginService = null!;

    public DisplayNameForm DisplayName { get; private set; } = null!;
    public PopupChangePWScreen ChangePassword { get; private set; } = null!;
    public PopupRegisterScreen LinkAccount { get; private set; } = null!;
    public EmailLinkForms Email { get; private set; } = null!;
    public PopupDeleteAccountScreen PopupDeleteAccount { get; private set; } = null!;
    public PopupConfirmDeleteAccountScreen PopupConfirmDeleteAccount { get; private set; } = null!;
    public Text TxtUID { get; private set; } = null!;
    public Button BtnChangeAccount { get; private set; } = null!;
    public Button BtnDisplayName { get; private set; } = null!;
    public Button BtnChangePassword { get; private set; } = null!;
    public Button BtnCreateAccount { get; private set; } = null!;
    public Button BtnLinkedEmail { get; private set; } = null!;
    public Button BtnDeleteAccount { get; private set; } = null!;

    /// <summary>Adds the tab's texts and buttons to its page and the forms under <paramref name="formsParent"/>, which draws over the tab.</summary>
    public static SettingPopupAccountScreen Attach(RectTransform page, Transform formsParent, float top = 280)
    {
        var tab = page.GameObject.AddComponent<SettingPopupAccountScreen>();
        tab.loginService = new LoginService();
        tab.TxtUID = FormLayout.Label(page, string.Empty, new Vector2(60, 40), new Vector2(900, 60), UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        tab.BtnChangeAccount = FormLayout.Button(page, string.Empty, new Vector2(60, 150), new Vector2(320, 64), UiTheme.Blue, tab.ChangeAccount);
        tab.DisplayName = new DisplayNameForm(formsParent, tab.loginService);
        tab.ChangePassword = new PopupChangePWScreen(formsParent, tab.loginService);
        tab.LinkAccount = new PopupRegisterScreen(formsParent, new PopupRegisterService(), tab.loginService);
        tab.Email = new EmailLinkForms(formsParent);
        var deletion = new PopupDeleteAccountService();
        tab.PopupDeleteAccount = new PopupDeleteAccountScreen(formsParent, deletion);
        tab.PopupConfirmDeleteAccount = new PopupConfirmDeleteAccountScreen(formsParent, tab.PopupDeleteAccount, deletion, tab.loginService);
        tab.BtnDisplayName = Add(page, "ACCOUNT_name_title", 0, top, UiTheme.Blue);
        tab.BtnChangePassword = Add(page, "CHANGEPW_title", 1, top, UiTheme.Purple);
        tab.BtnCreateAccount = Add(page, "ACCOUNT_link_title", 1, top, UiTheme.Purple);
        tab.BtnLinkedEmail = Add(page, "EMAIL_title", 2, top, UiTheme.Teal);
        tab.BtnDeleteAccount = Add(page, "DELETE_title", 3, top, UiTheme.Red);
        tab.Refresh();
        // The scope must know the tab before it wakes; its presenter wires the buttons when the tab first shows.
        var shown = page.GameObject.ActiveSelf;
        page.GameObject.SetActive(false);
        page.GameObject.AddComponent<SettingLifeTimeScope>().settingPopupAccountScreen = tab;
        page.GameObject.SetActive(shown);
        return tab;
    }

    /// <summary>
    /// The device's own account gets a user name of its own and nothing else to manage; an account with a user name
    /// changes its password, links an e-mail and can be deleted.
    /// </summary>
    public void Refresh()
    {
        var quick = loginService.GetCurrentAccount()?.Type == TypeLogin.QUICK;
        BtnCreateAccount.GameObject.SetActive(quick);
        BtnChangePassword.GameObject.SetActive(!quick);
        BtnLinkedEmail.GameObject.SetActive(!quick);
        BtnDeleteAccount.GameObject.SetActive(!quick);
    }

    protected override void OnEnable()
    {
        if (BtnCreateAccount is null)
            return;
        TxtUID.Value = MasterManager.DataManager?.UserDataVariable.Value?.DisplayName ?? string.Empty;
        FormLayout.Caption(BtnChangeAccount).Value = TextTerms.SETTING_change_account;
        Refresh();
    }

    /// <summary>Back to "Login" to sign in with another account; the current one stays saved on the device.</summary>
    private void ChangeAccount()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        SceneGameManager.Instance.LoadSceneWithLoading(SceneNameConfig.LOGIN, LoadSceneMode.Single, null, false, false).Forget("Back to login");
        SettingService.ResetDataWhenLogout(false);
        if (MasterManager.DataManager?.UserDataVariable.Value is { } user)
            loginService.SaveLoginInfo(user);
    }

    private static Button Add(RectTransform page, string term, int column, float top, ButtonStyle style)
        => FormLayout.Button(page, TextTerms.Localize(term), new Vector2(60 + column * (ButtonSize.X + 20), top), ButtonSize, style);
}

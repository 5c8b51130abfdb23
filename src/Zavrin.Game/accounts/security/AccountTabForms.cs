using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// The account forms of the settings' account tab: a row of buttons on the tab (the display name, the password or,
/// for the device's own account, a user name of its own, the e-mail and the deletion), and the forms over the screen.
/// </summary>
public sealed class AccountTabForms : Behaviour
{
    private static readonly Vector2 ButtonSize = new(250, 72);

    public DisplayNameForm DisplayName { get; private set; } = null!;
    public PopupChangePWScreen ChangePassword { get; private set; } = null!;
    public PopupRegisterScreen LinkAccount { get; private set; } = null!;
    public EmailLinkForms Email { get; private set; } = null!;
    public AccountDeletionForms Deletion { get; private set; } = null!;
    public Button BtnDisplayName { get; private set; } = null!;
    public Button BtnChangePassword { get; private set; } = null!;
    public Button BtnLinkAccount { get; private set; } = null!;
    public Button BtnEmail { get; private set; } = null!;
    public Button BtnDelete { get; private set; } = null!;

    /// <summary>Adds the buttons to the tab's page and the forms under <paramref name="formsParent"/>, which draws over the tab.</summary>
    public static AccountTabForms Attach(RectTransform page, Transform formsParent, float top = 280)
    {
        var loginService = new LoginService();
        var tab = page.GameObject.AddComponent<AccountTabForms>();
        tab.DisplayName = new DisplayNameForm(formsParent, loginService);
        tab.ChangePassword = new PopupChangePWScreen(formsParent, loginService);
        tab.LinkAccount = new PopupRegisterScreen(formsParent, new PopupRegisterService(), loginService);
        tab.Email = new EmailLinkForms(formsParent);
        tab.Deletion = new AccountDeletionForms(formsParent, loginService);
        tab.BtnDisplayName = Add(page, "ACCOUNT_name_title", 0, top, UiTheme.Blue, tab.DisplayName.Show);
        tab.BtnChangePassword = Add(page, "CHANGEPW_title", 1, top, UiTheme.Purple, tab.ChangePassword.Show);
        tab.BtnLinkAccount = Add(page, "ACCOUNT_link_title", 1, top, UiTheme.Purple, tab.LinkAccount.Show);
        tab.BtnEmail = Add(page, "EMAIL_title", 2, top, UiTheme.Teal, () => _ = tab.Email.CheckLinkedEmail());
        tab.BtnDelete = Add(page, "DELETE_title", 3, top, UiTheme.Red, tab.Deletion.ShowDelete);
        tab.Refresh();
        return tab;
    }

    /// <summary>The device's own account gets a user name of its own; an account with one changes its password.</summary>
    public void Refresh()
    {
        var quick = new LoginService().GetCurrentAccount()?.Type == TypeLogin.QUICK;
        BtnChangePassword.GameObject.SetActive(!quick);
        BtnLinkAccount.GameObject.SetActive(quick);
    }

    protected override void OnEnable()
    {
        if (BtnLinkAccount is not null)
            Refresh();
    }

    private static Button Add(RectTransform page, string term, int column, float top, ButtonStyle style, Action open)
        => FormLayout.Button(page, TextTerms.Localize(term), new Vector2(60 + column * (ButtonSize.X + 20), top), ButtonSize, style, () =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
            open();
        });
}

/*
 * Checks what the account tab of the settings offers to two kinds of account. An account with a
 * user name and password can change its name and password, link an email or be deleted; one made
 * by quick login can only create a user name. OpenAccountTab builds the settings afresh, so each
 * test first brings its account into the state the tab should reflect.
 */
using Zavrin.Login;
using Zavrin.Login.Security;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class AccountTabTests : AccountsTest
{
    private SettingPopupAccountScreen OpenAccountTab()
    {
        var settings = SettingScreen.Build();
        settings.ShowTab(2);
        Host.Step();
        return settings.AccountTab.GetComponent<SettingPopupAccountScreen>()!;
    }

    [Fact]
    public void The_tab_opens_the_name_form_which_shows_a_refusal_under_the_field_and_closes_on_a_change()
    {
        // This registers the city scene, which the wait after the login needs to see loaded.
        ServeMaps();
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        new LoginService().SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null && IsLoaded(LoginService.CityScene), "the login and its first scene");
        var tab = OpenAccountTab();
        Assert.Equal("Bé Na", tab.TxtUID.Value);
        Assert.Equal([true, true, true, false], new[] { tab.BtnChangePassword, tab.BtnLinkedEmail, tab.BtnDeleteAccount, tab.BtnCreateAccount }.Select(b => b.GameObject.ActiveSelf));

        tab.BtnDisplayName.OnClick.Invoke();
        var form = tab.DisplayName;
        Assert.True(form.Popup.IsShown);
        Assert.Equal("Bé Na", form.ipfDisplayName.Text);
        // Another account in the world already has this name. The refusal puts the saved name back
        // in the field and leaves the form open for another try.
        form.ipfDisplayName.Text = "Minh";
        form.btnConfirm.OnClick.Invoke();
        WaitFor(() => form.Changing is { IsCompleted: true }, "the refusal");
        Assert.Equal("DISPLAY_NAME_EXISTED", form.txtError.Value);
        Assert.Equal("Bé Na", form.ipfDisplayName.Text);
        Assert.True(form.Popup.IsShown);

        // The spaces around the name are typed on purpose: the name saved below has none.
        form.ipfDisplayName.Text = " Bé Na Xinh ";
        form.btnConfirm.OnClick.Invoke();
        WaitFor(() => form.Changing is { IsCompleted: true }, "the change");
        Assert.False(form.Popup.IsShown);
        Assert.Equal("Bé Na Xinh", User.GetDisplayName());

        tab.BtnChangePassword.OnClick.Invoke();
        Assert.True(tab.ChangePassword.Popup.IsShown);
        Settle();
    }

    [Fact]
    public void The_device_account_gets_a_user_name_of_its_own_instead_of_a_password_change()
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        // The quick login has made its account by the time character creation shows, so the tab
        // opened next reflects that account.
        WaitFor(() => login.Creation.IsShown, "character creation");
        var tab = OpenAccountTab();

        // Nothing to change, link or delete before the account has a user name of its own.
        Assert.Equal([false, false, false, true], new[] { tab.BtnChangePassword, tab.BtnLinkedEmail, tab.BtnDeleteAccount, tab.BtnCreateAccount }.Select(b => b.GameObject.ActiveSelf));
        tab.BtnCreateAccount.OnClick.Invoke();
        Assert.True(tab.LinkAccount.Popup.IsShown);
        Settle();
    }
}

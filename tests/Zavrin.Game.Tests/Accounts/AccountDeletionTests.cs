/*
 * Drives the two account deletion popups against the local world: a form that takes the password
 * and a typed word, then a confirmation that deletes the account. LoggedIn signs in the demo
 * account, sets the language and builds both popups over the same deletion service. It hands back
 * the login service too, so a test can check which accounts remain on the device.
 */
using Zavrin.Login;
using Zavrin.Login.Security;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class AccountDeletionTests : AccountsTest
{
    private (PopupDeleteAccountScreen Forms, PopupConfirmDeleteAccountScreen Confirm, LoginService Service) LoggedIn(string language)
    {
        OpenLogin();
        var service = new LoginService();
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        service.SendLogin("demo_be", "demo123", u => user = u, null);
        // The reply comes through the callback while frames are stepped; the popups are built only
        // once there is a logged-in user.
        WaitFor(() => user is not null, "the login");
        Master.settingGeneralSO!.SetLanguageSO(language);
        // The forms draw on a canvas of their own, as over the settings screen, which the login's scene changes leave alone.
        var canvas = Zavrin.UiKit.UiFactory.Canvas("Settings", 500).Transform;
        Zavrin.Engine.Core.EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var deletion = new PopupDeleteAccountService();
        var forms = new PopupDeleteAccountScreen(canvas, deletion);
        var confirm = new PopupConfirmDeleteAccountScreen(canvas, forms, deletion, service);
        forms.Show();
        return (forms, confirm, service);
    }

    /// <summary>
    /// Case and spaces in the typed word do not count, so "X O A" passes for "vi", but the word of
    /// the other language does not.
    /// </summary>
    [Theory]
    [InlineData("vi", "xoa", true)]
    [InlineData("vi", "X O A", true)]
    [InlineData("vi", "CONFIRM", false)]
    [InlineData("en-US", "confirm", true)]
    [InlineData("en-US", "XOA", false)]
    public void The_typed_word_of_the_game_s_language_enables_deletion(string language, string typed, bool enabled)
    {
        var (forms, _, _) = LoggedIn(language);
        // The right password is filled in first, so that only the typed word decides whether the
        // button is enabled.
        forms.IpfPassword.Text = "demo123";
        forms.IpfXOA.Text = typed;

        Assert.Equal(enabled, forms.BtnConfirm.Interactable);
        Settle();
    }

    [Fact]
    public void A_wrong_password_stays_on_the_form_and_the_right_one_deletes_the_only_saved_account_and_leaves_play_now()
    {
        var (forms, confirm, service) = LoggedIn("vi");
        forms.IpfPassword.Text = "sai-roi";
        forms.IpfXOA.Text = "XOA";
        Run(forms.CheckPassWord);
        Assert.Equal("ACCOUNT_change_password_current_wrong", forms.txtError.Value);
        Assert.True(forms.Popup.IsShown);
        Assert.False(confirm.Popup.IsShown);
        // The form can be closed again once the check is over.
        Assert.True(forms.BtnX.Interactable);

        forms.IpfPassword.Text = "demo123";
        Run(forms.CheckPassWord);
        Assert.True(confirm.Popup.IsShown);
        Assert.False(forms.Popup.IsShown);
        // Closing the confirmation goes back to the password form with its entries kept.
        confirm.BtnX.OnClick.Invoke();
        Assert.True(forms.Popup.IsShown);
        Assert.Equal("demo123", forms.IpfPassword.Text);
        // Closing hid the confirmation, so the password check has to pass again to bring it back
        // before deletion can be confirmed.
        Run(forms.CheckPassWord);
        Run(confirm.OnClickBtnConfirm);
        // Completed successfully, not merely completed: a deletion that failed or was cancelled
        // does not count.
        Assert.True(confirm.Deleting is { IsCompletedSuccessfully: true });
        // The button stays off after success, so the same deletion cannot be sent twice.
        Assert.False(confirm.BtnConfirm.Interactable);

        // This is the service that logged in, so both the current account and the saved list must
        // have been cleared.
        Assert.Null(service.GetCurrentAccount());
        Assert.Empty(service.GetListAccounts());
        // The only account is gone: the login screen offers to play at once.
        WaitFor(() => Zavrin.Engine.Core.EngineObject.FindFirstObjectByType<LoginPresenter>() is { } login
            && login.Screen.BtnQuickLoginAll.GameObject.ActiveInHierarchy && !LoadingProcess.Instance.GameObject.ActiveSelf, "the play-now button");
        Settle();
    }
}

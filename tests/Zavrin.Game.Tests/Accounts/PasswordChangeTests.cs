/*
 * Tests the change-password form for a logged-in demo account. LoggedIn opens the login screen for
 * its root, finishes a login and builds the form on the same LoginService, so the form and the
 * test look at the same saved account. The tests fill the three inputs, run SendChangePassword to
 * its end, and read either the error under a field or the new password on the device and at the
 * server.
 */
using Zavrin.Login;
using Zavrin.Login.Security;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class PasswordChangeTests : AccountsTest
{
    private (PopupChangePWScreen Form, LoginService Service) LoggedIn()
    {
        var login = OpenLogin();
        var service = new LoginService();
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        service.SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null, "the login");
        var form = new PopupChangePWScreen(login.Screen.Root, service);
        form.Show();
        return (form, service);
    }

    /// <summary>
    /// The field number is an index into txtIpfs: 0 is the current password, 1 the new one, 2 its
    /// confirmation. Each row breaks one rule and meets the others; "abc" follows the right current
    /// password and is confirmed correctly, but is too short.
    /// </summary>
    [Theory]
    [InlineData("wrong-one", "newpass1", "newpass1", 0, "ACCOUNT_change_password_current_wrong")]
    [InlineData("demo123", "demo123", "demo123", 1, "ACCOUNT_change_password_not_match_current")]
    [InlineData("demo123", "newpass1", "newpass2", 2, "ERROR_message_password_confirmation_not_match")]
    [InlineData("demo123", "abc", "abc", 1, "PASSWORD_INVALID_LENGTH")]
    public void Every_refusal_shows_under_its_field_and_gives_the_form_back(string current, string next, string confirm, int field, string message)
    {
        var (form, _) = LoggedIn();
        form.IpfOldPassword.Text = current;
        form.IpfPassword.Text = next;
        form.IpfConfirmPassword.Text = confirm;

        Run(form.SendChangePassword);

        Assert.Equal(message, form.txtIpfs[field].Value);
        Assert.True(form.txtIpfs[field].GameObject.ActiveSelf);
        // After a refusal the form can be closed again, so it does not stay locked.
        Assert.True(form.CanClose);
        Settle();
    }

    [Fact]
    public void A_changed_password_is_saved_on_the_device_and_logs_in()
    {
        var (form, service) = LoggedIn();
        form.IpfOldPassword.Text = "demo123";
        form.IpfPassword.Text = "moi1234";
        form.IpfConfirmPassword.Text = "moi1234";

        Run(form.SendChangePassword);

        Assert.Equal("moi1234", service.GetCurrentAccount()!.Password);
        Assert.Contains(PopupManager.Instance.Shown, p => p.Content == "SETTING_notice_change_password_success");
        UserModel? user = null;
        // A fresh login shows that the server took the new password too, not only the device.
        new LoginService().SendLogin("demo_be", "moi1234", u => user = u, null);
        WaitFor(() => user is not null, "the login with the new password");
        Settle();
    }
}

/*
 * Walks through the forgotten-password flow. PasswordResetForms joins the steps: Forgot takes a
 * name and asks for a code, Code counts down and checks what is typed, NewPassword sets the
 * password, and Banner reports success. Each step opens the next, so the tests must follow that
 * order. The countdown moves with the host's stepped time, which lets five minutes pass without a
 * real wait. A name that leads to no e-mail address ends in a notice instead of the code form.
 */
using Zavrin.Login;
using Zavrin.Login.Security;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class PasswordResetTests : AccountsTest
{
    /// <summary>
    /// Three characters before the @ stay and each further one becomes a star: "abcdef" reads
    /// "abc***". Names of up to three characters, a text without an @ and an empty one come back
    /// unchanged, so masking a masked address alters nothing.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ab@x.vn", "ab@x.vn")]
    [InlineData("abcd@x.vn", "abc*@x.vn")]
    [InlineData("abcdef@x.vn", "abc***@x.vn")]
    [InlineData("a**@x.vn", "a**@x.vn")]
    [InlineData("no-at-sign", "no-at-sign")]
    public void An_address_is_masked_and_a_masked_one_stays_as_it_is(string address, string shown)
        => Assert.Equal(shown, PopupInputPWOTP.FormatEmail(address));

    [Fact]
    public void A_code_counts_down_offers_a_resend_and_the_new_password_logs_in()
    {
        var login = OpenLogin();
        var forms = new PasswordResetForms(login.Screen.Root, login.Screen.PopupLogin);
        forms.ShowForgot();
        forms.Forgot.ipfEmailorUserName.Text = "demo";
        Assert.False(forms.Forgot.btnConfirm.Interactable);
        forms.Forgot.ipfEmailorUserName.Text = "demo_be";
        Assert.True(forms.Forgot.btnConfirm.Interactable);

        Run(forms.Forgot.CallAPIForgotPW);
        var code = forms.Code;
        Assert.True(code.Popup.IsShown);
        Assert.Equal("CODE_SENT_TO_EMAIL", code.txtEmail.Value);
        // The address kept for the forms is already masked: three letters, then eight stars.
        Assert.Equal("phu********@example.vn", Master.dataManager!.ResetPWSO.email);

        Host.StepSeconds(1.1);
        // 1.1 seconds is just over one tick, so the count has gone from 300 to 299.
        Assert.Equal(299, code.SecondsLeft);
        // The resend button is still off at 240, when sixty seconds have gone, and opens one tick
        // later at 239.
        Assert.True(Host.StepUntil(() => code.SecondsLeft == 240, 5000));
        Assert.False(code.btnResend.Interactable);
        Assert.True(Host.StepUntil(() => code.SecondsLeft == 239, 200));
        Assert.True(code.btnResend.Interactable);
        var first = LastCode();

        code.btnResend.OnClick.Invoke();
        // Two random codes can be equal, and then waiting for a different one would not end. A
        // countdown back at its full length also tells that the second code is out.
        WaitFor(() => LastCode() != first || code.SecondsLeft == OtpCodeForm.CodeSeconds, "the second code");
        Assert.False(code.btnResend.Interactable);
        var second = LastCode();

        // The first code serves as the wrong one unless it equals the second; then it would be
        // accepted, so another text takes its place.
        code.ipfOTP.Text = first == second ? "000000" : first;
        code.btnConfirm.OnClick.Invoke();
        WaitFor(() => code.txtError.GameObject.ActiveSelf, "the refusal of the old code");
        Assert.Equal("ERROR_incorrect_verification_code", code.txtError.Value);

        code.ipfOTP.Text = second;
        code.btnConfirm.OnClick.Invoke();
        WaitFor(() => forms.NewPassword.Popup.IsShown, "the new-password form");
        // Cancel closes the form and forgets what was typed; the code's token still sets the password after.
        forms.NewPassword.IpfNewPassword.Text = "nua123";
        forms.NewPassword.BtnCancel.OnClick.Invoke();
        Assert.False(forms.NewPassword.Popup.IsShown);
        Assert.Empty(forms.NewPassword.IpfNewPassword.Text);
        forms.NewPassword.Show();

        forms.NewPassword.IpfNewPassword.Text = "moi1234";
        forms.NewPassword.IpfConfirmPassword.Text = "moi1234";
        // The task is kept rather than awaited, because the frames it needs are stepped by this
        // same test. It is checked as completed once the banner has gone.
        var set = forms.NewPassword.OnClickConfirm();
        WaitFor(() => forms.Banner.GameObject.ActiveSelf, "the success banner");
        Host.StepSeconds(2.1);
        Assert.False(forms.Banner.GameObject.ActiveSelf);
        Assert.True(set.IsCompleted);

        UserModel? user = null;
        GameManager.Instance.IsCheckReconnectComplete = true;
        new LoginService().SendLogin("demo_be", "moi1234", u => user = u, null);
        WaitFor(() => user is not null, "the login with the new password");
        Settle();
    }

    [Fact]
    public void The_code_expires_after_300_seconds_and_locks_the_input()
    {
        var login = OpenLogin();
        var forms = new PasswordResetForms(login.Screen.Root, login.Screen.PopupLogin);
        forms.ShowForgot();
        forms.Forgot.ipfEmailorUserName.Text = "demo_be";
        Run(forms.Forgot.CallAPIForgotPW);

        Assert.True(Host.StepUntil(() => forms.Code.SecondsLeft == 1, 30_000));
        // At one second left the code can still be typed; at zero the input and the confirm button
        // lock and only a resend leads on.
        Assert.True(forms.Code.ipfOTP.Interactable);
        Assert.True(Host.StepUntil(() => forms.Code.SecondsLeft == 0, 200));

        Assert.Equal("ACCOUNT_forgot_password_code_expire", forms.Code.txtHieuLuc.Value);
        Assert.False(forms.Code.ipfOTP.Interactable);
        Assert.False(forms.Code.btnConfirm.Interactable);
        Assert.True(forms.Code.btnResend.Interactable);
        Settle();
    }

    [Fact]
    public void An_unknown_name_gets_the_same_answer_as_an_account_without_e_mail()
    {
        var login = OpenLogin();
        var forms = new PasswordResetForms(login.Screen.Root, login.Screen.PopupLogin);
        forms.ShowForgot();
        forms.Forgot.ipfEmailorUserName.Text = "khong_co_ai";
        Run(forms.Forgot.CallAPIForgotPW);

        Assert.False(forms.Forgot.Popup.IsShown);
        Assert.False(forms.Code.Popup.IsShown);
        Assert.False(login.Screen.PopupLogin.Popup.IsShown);
        var notice = NoticePopupResetPW.Current!;
        // An unknown name gets the notice for a missing e-mail address, so the answer does not
        // tell whether the account exists.
        Assert.Equal("ERROR_EMAIL_LINKED", notice.txtContent.Value);
        Assert.False(notice.btnCloseBlue.GameObject.ActiveSelf);
        notice.TranfromButton().GameObject.GetComponentsInChildren<Engine.UI.Controls.Button>().Single(b => b.GameObject.ActiveSelf).OnClick.Invoke();
        Host.Step();
        Assert.Null(NoticePopupResetPW.Current);
        Settle();
    }
}

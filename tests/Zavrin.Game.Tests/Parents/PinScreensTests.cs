namespace Zavrin.Game.Tests.Parents;

/// <summary>The PIN creation screen after a first e-mail, and the checks the screens make before they send.</summary>
public sealed class PinScreensTests : ParentsAreaTest
{
    [Fact]
    public void A_first_email_is_confirmed_by_its_code_then_two_matching_entries_create_the_pin()
    {
        LogIn("be_moi");
        var area = OpenArea();
        var form = area.parentsFormatMails;
        WaitFor(() => Shown(form), "the e-mail form");

        // An address that is no address is not sent.
        form.ipfEmail.Text = "me@home";
        Run(form.OnClickConfirm);
        Assert.True(form.txtError.GameObject.ActiveSelf);
        Assert.False(File.Exists(Outbox) && File.ReadAllText(Outbox).Contains("me@home", StringComparison.Ordinal));

        form.ipfEmail.Text = "me@home.vn";
        Run(form.OnClickConfirm);
        var code = area.parentsVerifyOTP;
        Assert.True(Shown(code));
        // The time left names its unit: a bare number tells a parent nothing.
        WaitFor(() => code.txtHieuluc.GameObject.ActiveSelf, "the code's time left");
        Assert.Matches(@"^Mã hết hạn sau \d+ giây$", code.txtHieuluc.Value);
        // The e-mail is the parents' only once its code is accepted.
        Assert.NotEqual("me@home.vn", User.Email.Value);
        code.ipfOTP.Text = "000000" == LastCode() ? "000001" : "000000";
        Run(code.OnClickConfirm);
        Assert.Equal(TextTerms.WRONG_OTP, code.txtErrror.Value);
        code.ipfOTP.Text = LastCode();
        Run(code.OnClickConfirm);
        var create = area.parentsCreateOTP;
        Assert.True(Shown(create));
        Assert.Equal("me@home.vn", User.Email.Value);

        // Two different entries are told apart as soon as the second row is full, and nothing is sent.
        Press(create, "1234");
        create.OnClickBtnNew();
        Press(create, "4321");
        WaitFor(() => create.listTxtError[1].GameObject.ActiveSelf, "the mismatch line");
        Assert.False(create.actionButton.Interactable);

        create.ResetAllValue();
        Press(create, "2580");
        create.OnClickBtnNew();
        Press(create, "2580");
        WaitFor(() => create.actionButton.Interactable, "the create button");
        create.actionButton.OnClick.Invoke();
        WaitFor(() => Shown(area.ItemFillController), "the PIN pad");
        Press(area.ItemFillController, "2580");
        WaitFor(() => Shown(area.popupParentMain), "the dashboard");
        Settle();
    }
}

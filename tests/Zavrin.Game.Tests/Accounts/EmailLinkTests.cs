/*
 * Drives the forms that link an e-mail address to an account and remove it again. The long test
 * walks the loop within one login: CheckLinkedEmail opens the link form, a code confirms the
 * address, the notice leads to the removal form, and another code confirms the removal. LastCode
 * is read only after the matching code form has opened, so that it returns the code of that step.
 */
using Commons.Scripts.API;
using Zavrin.Login;
using Zavrin.Login.Security;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class EmailLinkTests : AccountsTest
{
    [Theory]
    [InlineData("me@school.vn", true)]
    [InlineData("me@school.org", true)]
    [InlineData("me@school.VN", false)]
    [InlineData("me@school.xyz", false)]
    [InlineData("me school@x.vn", true)]
    public void The_link_button_follows_the_address_pattern(string typed, bool enabled)
    {
        var login = OpenLogin();
        var forms = new EmailLinkForms(login.Screen.Root);
        forms.Link.Show();
        forms.Link.ipfEmail.Text = typed;
        Assert.DoesNotContain(' ', forms.Link.ipfEmail.Text);
        Assert.Equal(enabled, forms.Link.btnLinked.Interactable);
    }

    [Fact]
    public void An_address_is_linked_by_its_code_and_removed_by_another()
    {
        var login = OpenLogin();
        var quick = new LoginService();
        quick.SendQuickLogin(null, null);
        WaitFor(() => login.Creation.IsShown, "the login");
        var forms = new EmailLinkForms(login.Screen.Root);

        Run(forms.CheckLinkedEmail);
        Assert.True(forms.Link.IsShown);
        forms.Link.ipfEmail.Text = "bo.me@nha.vn";
        forms.Link.btnLinked.OnClick.Invoke();
        WaitFor(() => forms.LinkCode.Popup.IsShown, "the link code form");
        forms.LinkCode.ipfOTP.Text = LastCode();
        forms.LinkCode.btnConfirm.OnClick.Invoke();
        WaitFor(() => !forms.LinkCode.Popup.IsShown, "the link");
        // Read back from the server, so the link is proved beyond what the forms show.
        Assert.Equal("bo.me@nha.vn", Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO)).Email2);
        // The notice's button opens the other way: the removal form.
        var notice = NoticePopupResetPW.Current!;
        Assert.Equal("LINK_EMAIL_NOTICE_LINK_SUCESS", notice.txtContent.Value);
        // Single throws unless exactly one button of the notice is active, so this also checks
        // that only one choice is offered.
        notice.TranfromButton().GameObject.GetComponentsInChildren<Engine.UI.Controls.Button>().Single(b => b.GameObject.ActiveSelf).OnClick.Invoke();
        WaitFor(() => forms.Remove.IsShown, "the removal form");
        // The first three characters before the @ stay and the other two become stars: "bo.me"
        // reads "bo.**".
        Assert.Equal("bo.**@nha.vn", forms.Remove.txtLinked.Value);
        forms.Remove.btnRemoveEmail.OnClick.Invoke();
        WaitFor(() => forms.UnlinkCode.Popup.IsShown, "the unlink code form");
        forms.UnlinkCode.ipfOTP.Text = LastCode();
        forms.UnlinkCode.btnConfirm.OnClick.Invoke();
        WaitFor(() => !forms.UnlinkCode.Popup.IsShown, "the removal");
        // Closing the notice with its X does not open the link form.
        NoticePopupResetPW.Current!.btnClose.OnClick.Invoke();
        Host.Step();
        Assert.Null(NoticePopupResetPW.Current);
        Assert.False(forms.Link.IsShown);
        // Null and an empty text both count as no linked address.
        Assert.True(string.IsNullOrEmpty(Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO)).Email2));
        Settle();
    }
}

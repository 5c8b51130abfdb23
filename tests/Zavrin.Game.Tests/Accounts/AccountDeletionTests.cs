using Zavrin.Login;
using Zavrin.Login.Security;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class AccountDeletionTests : AccountsTest
{
    private (AccountDeletionForms Forms, LoginService Service) LoggedIn(string language)
    {
        var login = OpenLogin();
        var service = new LoginService();
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        service.SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null, "the login");
        Master.settingGeneralSO!.SetLanguageSO(language);
        var forms = new AccountDeletionForms(login.Screen.Root, service);
        forms.ShowDelete();
        return (forms, service);
    }

    [Theory]
    [InlineData("vi", "xoa", true)]
    [InlineData("vi", "X O A", true)]
    [InlineData("vi", "CONFIRM", false)]
    [InlineData("en-US", "confirm", true)]
    [InlineData("en-US", "XOA", false)]
    public void The_typed_word_of_the_game_s_language_enables_deletion(string language, string typed, bool enabled)
    {
        var (forms, _) = LoggedIn(language);
        forms.IpfPassword.Text = "demo123";
        forms.IpfXOA.Text = typed;

        Assert.Equal(enabled, forms.BtnConfirm.Interactable);
        Settle();
    }

    [Fact]
    public void A_wrong_password_stays_on_the_form_and_the_right_one_deletes_the_only_saved_account_and_leaves_play_now()
    {
        var (forms, service) = LoggedIn("vi");
        forms.IpfPassword.Text = "sai-roi";
        forms.IpfXOA.Text = "XOA";
        Run(forms.CheckPassWord);
        Assert.Equal("ACCOUNT_change_password_current_wrong", forms.txtError.Value);
        Assert.True(forms.Delete.IsShown);
        Assert.True(forms.Delete.X.Interactable);

        forms.IpfPassword.Text = "demo123";
        Run(forms.CheckPassWord);
        Assert.True(forms.Confirm.IsShown);
        Run(forms.SendDeletion);

        Assert.Null(service.GetCurrentAccount());
        Assert.Empty(service.GetListAccounts());
        // The only account is gone: the login screen offers to play at once.
        WaitFor(() => Zavrin.Engine.Core.EngineObject.FindFirstObjectByType<LoginPresenter>() is { } login
            && login.Screen.BtnQuickLoginAll.GameObject.ActiveInHierarchy && !LoadingProcess.Instance.GameObject.ActiveSelf, "the play-now button");
        Settle();
    }
}

/*
 * Covers the registration form: which characters a user name keeps, where a refusal appears, and
 * that a good form leads on to character creation. The form tests open the login screen, fill the
 * popup's fields, press confirm and wait for the outcome.
 */
using Zavrin.Login;

namespace Zavrin.Game.Tests.Accounts;

public sealed class RegistrationTests : AccountsTest
{
    /// <summary>
    /// A wrong first character empties the whole name instead of being cut off: "1minh" gives "".
    /// Later on only the offending characters go, so "Minh Đức_01" loses the space and Đ but keeps
    /// ứ.
    /// </summary>
    [Theory]
    [InlineData("_minh01", "")]
    [InlineData("1minh", "")]
    [InlineData("Minh Đức_01", "Minhức_01")]
    [InlineData("bé_ngoan", "bé_ngoan")]
    [InlineData("Bé_Ngoan!", "Bé_Ngoan")]
    public void A_user_name_keeps_letters_digits_and_underscores_and_starts_with_a_letter(string typed, string kept)
        => Assert.Equal(kept, PopupRegisterScreen.CleanUserName(typed));

    [Theory]
    [InlineData("demo_be", "abc123", "abc123", "USER_NAME_EXIST", 0)]
    [InlineData("new_child_1", "abc", "abc", "PASSWORD_INVALID_LENGTH", 0)]
    [InlineData("new_child_2", "abc123", "abc124", "ERROR_message_password_confirmation_not_match", 2)]
    public void Refusals_show_under_their_field_and_nothing_logs_in(string name, string password, string confirm, string message, int field)
    {
        var login = OpenLogin();
        var form = login.Screen.PopupRegisterScreen;
        form.Show();
        form.IpfUsername.Text = name;
        form.IpfPassword.Text = password;
        form.IpfConfirmPassword.Text = confirm;
        form.BtnConfirm.OnClick.Invoke();

        // Index 0 takes the refusals of a taken name and of a short password, index 2 that of a
        // differing confirmation.
        WaitFor(() => form.txtIpfs[field].GameObject.ActiveSelf, "the refusal");
        Assert.Equal(message, form.txtIpfs[field].Value);
        Assert.False(form.BtnConfirm.Interactable);
        Assert.False(login.Creation.IsShown);
        Settle();
    }

    [Fact]
    public void A_new_account_is_registered_logged_in_and_sent_to_character_creation()
    {
        var login = OpenLogin();
        var form = login.Screen.PopupRegisterScreen;
        form.Show();
        // Six random hex digits avoid a taken name, and the whole passes the cleaning unchanged.
        form.IpfUsername.Text = "be_moi_" + Guid.NewGuid().ToString("N")[..6];
        form.IpfPassword.Text = "abc123";
        form.IpfConfirmPassword.Text = "abc123";
        form.BtnConfirm.OnClick.Invoke();

        WaitFor(() => login.Creation.IsShown, "character creation");
        Assert.False(form.Popup.IsShown);
        // A first registered account lands in the SECOND_NORMAL slot.
        Assert.Equal(Model.TypeLogin.SECOND_NORMAL, new LoginService().GetCurrentAccount()!.Type);
        Settle();
    }
}

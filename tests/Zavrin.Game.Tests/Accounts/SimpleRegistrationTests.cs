/*
 * Drives the registration form of the login screen as a child would, by setting field texts and
 * invoking the confirm button, and reads back the warnings, the password mask and the popup. Each
 * form test opens a login of its own and shows the form before typing; the confirm test also waits
 * for the registration to complete.
 */
using Zavrin.Login;

namespace Zavrin.Game.Tests.Accounts;

public sealed class SimpleRegistrationTests : AccountsTest
{
    /// <summary>
    /// Accented letters are dropped, not turned into plain ones: "Minh Đức_01" loses the space, "Đ"
    /// and "ứ" and leaves "Minhc_01". A leading underscore empties the whole name.
    /// </summary>
    [Theory]
    [InlineData("bé_ngoan", "b_ngoan")]
    [InlineData("Minh Đức_01", "Minhc_01")]
    [InlineData("_minh01", "")]
    [InlineData("Bé_Ngoan!", "B_Ngoan")]
    public void A_user_name_keeps_ascii_letters_digits_and_underscores_only(string typed, string kept)
        => Assert.Equal(kept, RegisterScreen.CleanUserName(typed));

    /// <summary>
    /// Five characters are too short and six are enough; an empty name has a warning of its own.
    /// </summary>
    [Theory]
    [InlineData("", "COMMON_message_username_cannot_be_blank")]
    [InlineData("minh1", "COMMON_username_invalid_length")]
    [InlineData("minh12", "")]
    public void Typing_the_user_name_warns_at_once(string typed, string warning)
    {
        var form = OpenLogin().Screen.RegisterScreen;
        form.Show();
        // Start from some text, so that the empty row is a change too.
        form.ipfUsername.Text = "x";
        form.ipfUsername.Text = typed;

        Assert.Equal(warning, form.txtIpfs[0].GameObject.ActiveSelf ? form.txtIpfs[0].Value : string.Empty);
    }

    [Fact]
    public void An_emptied_password_is_masked_again_and_warned()
    {
        var form = OpenLogin().Screen.RegisterScreen;
        form.Show();
        form.ipfPassword.Text = "a b";
        Assert.Equal("ab", form.ipfPassword.Text);
        // Unmask first, or the return to the mask below would prove nothing.
        form.tgPass.IsOn = false;
        Assert.Equal(Engine.UI.Controls.ContentType.Standard, form.ipfPassword.ContentType);

        form.ipfPassword.Text = string.Empty;

        Assert.True(form.tgPass.IsOn);
        Assert.Equal(Engine.UI.Controls.ContentType.Password, form.ipfPassword.ContentType);
        Assert.False(form.tgPass.GameObject.ActiveSelf);
        Assert.Equal("ACCOUNT_message_password_cannot_blank", form.txtIpfs[1].Value);
    }

    [Theory]
    [InlineData("demo_be", false)]
    [InlineData(null, true)]
    public void Confirm_registers_and_logs_in_or_gives_the_button_back_on_a_refusal(string? name, bool registered)
    {
        var login = OpenLogin();
        var form = login.Screen.RegisterScreen;
        form.Show();
        // The null row makes a fresh 13-character name on each run, so that no earlier
        // registration can clash with it.
        form.ipfUsername.Text = name ?? "be_don_" + Guid.NewGuid().ToString("N")[..6];
        form.ipfPassword.Text = "abc123";
        form.ipfConfirmPassword.Text = "abc123";
        form.btnConfirm.OnClick.Invoke();

        WaitFor(() => form.Confirming is { IsCompleted: true }, "the registration");
        Assert.True(form.btnConfirm.Interactable);
        Assert.Equal(!registered, form.Popup.IsShown);
        if (registered)
            WaitFor(() => login.Creation.IsShown, "character creation");
        Settle();
    }
}

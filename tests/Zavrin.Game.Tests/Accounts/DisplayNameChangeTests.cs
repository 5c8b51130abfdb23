/*
 * Changes the display name of a logged-in demo account and checks the toast, the name in the
 * running game, the copy saved on the device and the server's record. LoggedIn finishes a real
 * login first and hands its LoginService to DisplayNameChange. Each test then runs OnChangeName to
 * its end before reading any result.
 */
using Commons.Scripts.API;
using Zavrin.Login;
using Zavrin.Login.Profile;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class DisplayNameChangeTests : AccountsTest
{
    private DisplayNameChange LoggedIn()
    {
        var service = new LoginService();
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        // The answer arrives through the callback in a later step; without a failure callback, a
        // refused login shows only as a wait that is not met.
        service.SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null, "the login");
        return new DisplayNameChange(service);
    }

    [Theory]
    [InlineData("   ", "COMMON_message_username_cannot_be_blank")]
    [InlineData("Bé {Na}", "PROFILE_display_name_invalid")]
    [InlineData("Minh", "DISPLAY_NAME_EXISTED")]
    [InlineData("Một cái tên dài hơn hai mươi chữ", "INVALID_DISPLAY_NAME")]
    public void A_refused_name_shows_the_toast_and_keeps_the_current_name(string typed, string toast)
    {
        var change = LoggedIn();
        Run(() => change.OnChangeName(typed));

        Assert.Equal(toast, change.Toast);
        // The field goes back to the current name instead of keeping the refused text.
        Assert.Equal("Bé Na", change.FieldText);
        Assert.Equal("Bé Na", User.GetDisplayName());
        Settle();
    }

    [Fact]
    public void A_name_is_sent_trimmed_and_saved_on_the_device()
    {
        var change = LoggedIn();
        // Outer blanks are dropped and each inner run of three becomes one.
        Run(() => change.OnChangeName("  Bé   Na   Xinh "));

        Assert.Null(change.Toast);
        Assert.Equal("Bé Na Xinh", User.GetDisplayName());
        // A new LoginService reads the account, so the name cannot come from the instance that
        // logged in.
        Assert.Equal("Bé Na Xinh", new LoginService().GetCurrentAccount()!.UserModel.DisplayName);
        var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        Assert.Equal("Bé Na Xinh", record.DisplayName);
        Settle();
    }

    [Fact]
    public void Leaving_the_field_with_the_same_name_sends_nothing()
    {
        var change = LoggedIn();
        Run(() => change.OnChangeName("Bé Na"));
        Assert.Null(change.Toast);
        Assert.Empty(PopupManager.Instance.Shown);
        Settle();
    }
}

/*
 * Drives the name panel that opens over the outfit panel in character creation. A typed name is
 * checked by the device and then by the world; if accepted, the panel closes and hands the trimmed
 * name to the outfit panel and the local user data. If it is refused, the panel stays open with a
 * warning and the old name stands everywhere.
 */
using Commons.Scripts.API;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>The name panel of character creation, opened by the pencil beside the name, against the real local world.</summary>
public sealed class CreateNameUserTests : AccountsTest
{
    /// <summary>
    /// One name is already taken, one holds a blocked word, and one is acceptable once the spaces
    /// around it are trimmed.
    /// </summary>
    [Theory]
    [InlineData("Minh", "DISPLAY_NAME_EXISTED")]
    [InlineData("bé STUPID", "NAME_notice_word_not_allow")]
    [InlineData("  Bé Sơn Ca  ", null)]
    public void The_pencil_opens_the_panel_and_only_a_name_the_world_accepts_reaches_the_outfit_panel(string typed, string? refusal)
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var skin = login.Creation.SkinUser;
        var panel = login.Creation.NameUser;
        var before = User.GetDisplayName();

        skin.btnName.OnClick.Invoke();
        Assert.True(panel.IsShown);
        // The panel starts with the current name in its field, not empty.
        Assert.Equal(before, panel.ipfDisplayName.Text);

        panel.ipfDisplayName.Text = typed;
        panel.btnConfirm.OnClick.Invoke();
        WaitFor(() => panel.Confirming!.IsCompleted, "the name check");

        // Read once here because the record must hold the old name whichever way the check goes.
        var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        if (refusal is null)
        {
            Assert.False(panel.IsShown);
            Assert.Equal(typed.Trim(), skin.ipfDisplayName.Text);
            Assert.Equal(typed.Trim(), User.GetDisplayName());
        }
        else
        {
            // The panel stays open with the reason; the outfit panel and the record keep the old name.
            Assert.True(panel.IsShown);
            Assert.True(panel.txtWarning.GameObject.ActiveSelf);
            Assert.Equal(refusal, panel.txtWarning.Value);
            // The button works again after a refusal, so another name can be tried at once.
            Assert.True(panel.btnConfirm.Interactable);
            Assert.Equal(before, skin.ipfDisplayName.Text);
            Assert.Equal(before, User.GetDisplayName());
        }
        // The panel only checks the name; the outfit panel's Complete saves it.
        Assert.Equal(before, record.DisplayName);
        Settle();
    }

    [Fact]
    public void A_blank_name_is_refused_on_the_device_and_the_warning_goes_by_itself()
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var panel = login.Creation.NameUser;
        login.Creation.ShowCreateNameUser();

        panel.ipfDisplayName.Text = "   ";
        panel.btnConfirm.OnClick.Invoke();
        // No frame has been stepped since the click, so the refusal did not wait for any reply
        // from the world.
        Assert.True(panel.Confirming!.IsCompleted);
        Assert.Equal("COMMON_message_username_cannot_be_blank", panel.txtWarning.Value);
        Assert.True(panel.txtWarning.GameObject.ActiveSelf);
        Assert.True(panel.btnConfirm.Interactable);
        // It fades in rather than snapping on.
        Assert.Equal(0f, panel.txtWarning.Alpha);
        // By 0.4 s the fade must be complete.
        Host.StepSeconds(0.4);
        Assert.Equal(1f, panel.txtWarning.Alpha);
        bool Gone() => !panel.txtWarning.GameObject.ActiveSelf;
        // The warning must last another 0.9 s, to about 1.3 s after the click, and then be gone
        // within 0.5 s more, so both too short and too long a stay fail.
        Assert.False(Host.StepUntil(Gone, (int)(0.9 / Host.FixedDeltaTime)), "the warning stays for a moment");
        GameTimeUntil(Gone, "the warning to go", 0.5);

        panel.btnCancel.OnClick.Invoke();
        Assert.False(panel.IsShown);
        // Cancelling closes only the name panel; character creation stays up beneath it.
        Assert.True(login.Creation.IsShown);
        Settle();
    }
}

/*
 * Tests the login screen from its input rules to complete logins: when the button opens, which
 * error a field shows, how the password is masked, how the sound switch behaves, and what a
 * refused or accepted login leaves behind. The form tests set the inputs of PopupLogin and read
 * its controls directly. Tests that send a login wait for its outcome with WaitFor, because the
 * answer comes in later steps, and finish with Settle. The sound tests read SoundManager.Instance,
 * the state that the switch on the screen changes.
 */
using Zavrin.Common;
using Zavrin.Login;
using Zavrin.Model;
using Zavrin.Engine.Storage;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Accounts;

public sealed class LoginFormTests : AccountsTest
{
    /// <summary>
    /// "demo_" has five characters and keeps the button off. "d e m o _ b" loses its blanks and
    /// becomes "demo_b", exactly six, which is enough. The password only has to be non-empty: "a b"
    /// becomes "ab" and passes.
    /// </summary>
    [Theory]
    [InlineData("demo_", "x", false)]
    [InlineData("demo_be", "", false)]
    [InlineData("d e m o _ b", "x", true)]
    [InlineData("demo_be", "a b", true)]
    public void The_login_button_needs_six_characters_and_a_password_without_blanks(string name, string password, bool enabled)
    {
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = name;
        form.passwordInput.Text = password;

        Assert.DoesNotContain(' ', form.usernameInput.Text);
        Assert.DoesNotContain(' ', form.passwordInput.Text);
        Assert.Equal(enabled, form.loginBtn.Interactable);
    }

    /// <summary>
    /// An empty name and a short one have different messages; five characters are refused and six
    /// are accepted. Without an error the text object is hidden as well as emptied.
    /// </summary>
    [Theory]
    [InlineData("", "COMMON_message_username_cannot_be_blank")]
    [InlineData("abcde", "COMMON_username_invalid_length")]
    [InlineData("abcdef", "")]
    public void Leaving_the_user_name_tells_what_is_wrong(string name, string error)
    {
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = name;
        // Raised by hand to play the moment the player leaves the field, since the check belongs
        // to that event.
        form.usernameInput.OnEndEdit.Invoke(name);

        Assert.Equal(error, form.txtError.Value);
        Assert.Equal(error.Length > 0, form.txtError.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_of_the_login_mutes_every_sound_and_keeps_it()
    {
        var screen = OpenLogin().Screen;
        var sound = SoundManager.Instance;

        screen.TgMaster.OnClick.Invoke();
        Assert.True(sound.GetMute(SoundManager.MasterMute));
        // The flag alone would not prove silence, so the level in the mixer is checked too: muted
        // means the lowest decibels it knows.
        Assert.True(sound.Mixer.GetFloat(SoundManager.MasterVolume, out var muted));
        Assert.Equal(Zavrin.Engine.Audio.AudioMixer.MinDecibels, muted);

        screen.TgMaster.OnClick.Invoke();
        Assert.False(sound.GetMute(SoundManager.MasterMute));
        Assert.True(sound.Mixer.GetFloat(SoundManager.MasterVolume, out var heard));
        // Unmuting must bring back the level that belongs to the volume setting, not a fixed one.
        Assert.Equal(sound.Decibels(SoundManager.MasterVolume), heard);
    }

    /// <summary>
    /// Each tap flips the state, so two taps from unmuted end unmuted, and one tap from muted ends
    /// unmuted.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 1, false)]
    public void Taps_on_the_sound_switch_flip_the_game_from_where_it_was_left_and_the_switch_greys_while_muted(bool leftMuted, int taps, bool muted)
    {
        var sound = SoundManager.Instance;
        // Set before the login opens, so the screen has to take over the state it finds.
        sound.SetMute(SoundManager.MasterMute, SoundManager.MasterVolume, leftMuted);
        var screen = OpenLogin().Screen;
        Host.Step(3);

        for (var i = 0; i < taps; i++)
        {
            // A click at the centre of the switch goes through the input system, unlike the direct
            // OnClick call in the test above. Frames are run after each one so that two taps count
            // as two.
            Host.Input.Click(screen.TgMaster.GameObject.RectTransform!.WorldRect.Center);
            Host.Step(3);
        }

        Assert.Equal(muted, sound.GetMute(SoundManager.MasterMute));
        Assert.Equal((muted ? UiTheme.Gray : UiTheme.Teal).Fill, screen.TgMaster.GameObject.GetComponent<Zavrin.Engine.UI.Images.Image>()!.Color);
    }

    [Fact]
    public void A_password_shown_once_is_masked_again_when_the_form_opens_again()
    {
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.passwordInput.Text = "demo123";
        Host.Step();
        form.tgPass.IsOn = true;
        Assert.Equal(Zavrin.Engine.UI.Controls.ContentType.Standard, form.passwordInput.ContentType);

        // Closing empties the form; the next password typed starts hidden, its switch off.
        form.Hide();
        form.Show();
        form.passwordInput.Text = "other12";
        Host.Step();

        Assert.True(form.tgPass.GameObject.ActiveSelf);
        // The mask and the switch are compared together, because a hidden password with its switch
        // still on would be a mismatch.
        Assert.Equal((Zavrin.Engine.UI.Controls.ContentType.Password, false), (form.passwordInput.ContentType, form.tgPass.IsOn));
    }

    [Fact]
    public void A_wrong_password_shows_under_the_password_and_gives_the_button_back()
    {
        var login = OpenLogin();
        var form = login.Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = "demo_be";
        form.passwordInput.Text = "wrong-password";
        form.loginBtn.OnClick.Invoke();
        // The button is off as soon as the login is sent, before any answer, so a second tap
        // cannot send another.
        Assert.False(form.loginBtn.Interactable);

        WaitFor(() => form.txtErrorPass.GameObject.ActiveSelf, "the refusal");
        Assert.Equal("LOGIN_FAIL", form.txtErrorPass.Value);
        Assert.True(form.loginBtn.Interactable);
        Assert.False(LoginLoading.IsShown);
        // The refusal stays inside the form: text under the password, loading gone, no popup.
        Assert.Empty(PopupManager.Instance.Shown);
        Settle();
    }

    [Fact]
    public void The_demo_account_logs_in_to_the_city_and_is_offered_again()
    {
        // Called before the login because this test goes on to load the city scene.
        ServeMaps();
        var login = OpenLogin();
        var form = login.Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = "demo_be";
        form.passwordInput.Text = "demo123";
        GameManager.Instance.IsCheckReconnectComplete = true;
        form.loginBtn.OnClick.Invoke();

        WaitFor(() => IsLoaded(LoginService.CityScene), "the city");
        Assert.True(IsLoaded(LoginService.UIGlobalScene));

        var saved = new LoginService().GetCurrentAccount();
        Assert.Equal(TypeLogin.SECOND_NORMAL, saved!.Type);
        Assert.Equal("demo123", saved.Password);
        // The service hands the password back in plain form, but the raw text stored under the
        // account key must not contain it.
        Assert.DoesNotContain("demo123", DevicePrefs.GetString(LoginService.LastAccountKey));
        Settle();
    }

    [Fact]
    public void A_login_with_a_password_names_the_user_in_the_analytics_and_sets_the_tutorials_still_to_run()
    {
        OpenLogin();
        GameManager.Instance.IsCheckReconnectComplete = true;
        var tutorials = MasterManager.DataManager!.TutorialFeatureConfigSO;
        // Both flags start at the opposite of what the login must set, so a login that wrote
        // neither would fail the test.
        tutorials.IsAddFriend = true;
        tutorials.IsJumpy = false;
        UserModel? user = null;
        new LoginService().SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null, "the login");
        Assert.Equal(User.Value!.Id, AnalyticsManager.Instance.Sink!.UserId);
        // The demo child has done no first-time activity: every game's tutorial is due, the friends' ones never are.
        WaitFor(() => tutorials.IsJumpy, "the tutorial flags of the login");
        // Read after IsJumpy has turned, which shows that the login's flags have arrived.
        Assert.False(tutorials.IsAddFriend);
        Settle();
    }
}

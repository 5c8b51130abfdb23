using Zavrin.Engine.Device;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Storage;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Shell;

/// <summary>The login's first-start check: the defaults and the reminders' channel once, the stored graphics scale on later starts.</summary>
public sealed class FirstStartTests : ShellTest
{
    [Fact]
    public void The_first_start_registers_the_reminder_channel_and_a_later_one_applies_the_stored_graphics()
    {
        var notifications = GameManager.Instance.Notifications;
        DevicePrefs.DeleteKey(LoginService.FirstOpenAppKey);
        var login = new LoginService();

        Assert.True(login.IsFirstOpenApp());
        var channel = notifications.Channels[LoginService.NotificationChannelId];
        Assert.Equal(("Default Channel", "Back to game", NotificationImportance.High), (channel.Name, channel.Description, channel.Importance));

        DevicePrefs.SetFloat(SettingGeneralSO.GRAPHIC_DEVICE, 0.4f);
        RenderSettings.RenderScale = 0.8f;
        Assert.False(login.IsFirstOpenApp());
        Assert.Equal(0.4f, RenderSettings.RenderScale);
    }

    [Fact]
    public void The_game_s_start_leaves_the_first_start_to_the_login_which_then_writes_the_defaults()
    {
        DevicePrefs.DeleteKey(LoginService.FirstOpenAppKey);
        try
        {
            StartGame();

            Assert.True(new LoginService().IsFirstOpenApp());
            Assert.True(GameManager.Instance.Notifications.Channels.ContainsKey(LoginService.NotificationChannelId));
            var settings = Master.settingGeneralSO!;
            Assert.Equal((60f, 0.8f, 1f), (settings.GetFPS(SettingGeneralSO.FPS_DEVICE), settings.GetGraphics(SettingGeneralSO.GRAPHIC_DEVICE), settings.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON)));
        }
        finally
        {
            GameShell.Stop();
        }
    }
}

using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Device;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Storage;

namespace Zavrin.Login;

// The very first start and the version check.
public partial class LoginService
{
    public const string FirstOpenAppKey = GameShell.FIRST_OPEN_APP;

    /// <summary>
    /// True on the very first start of the install, which writes the default settings and registers the reminders'
    /// channel; a later start draws at the stored graphics scale.
    /// </summary>
    public bool IsFirstOpenApp()
    {
        var settings = MasterManager.SettingGeneralSO;
        if (DevicePrefs.HasKey(FirstOpenAppKey))
        {
            if (DevicePrefs.HasKey(SettingGeneralSO.GRAPHIC_DEVICE) && settings is not null)
                ReceiveOption(settings.GetGraphics(SettingGeneralSO.GRAPHIC_DEVICE));
            return false;
        }
        DevicePrefs.SetInt(FirstOpenAppKey, 1);
        DevicePrefs.Save();
        if (settings is not null)
        {
            settings.SetDefaultSettings();
            if (SoundManager.IsActive)
                SoundManager.Instance.SetVolumeMusic(settings.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON));
        }
        RequestAuthorizationAndroid();
        RegisterNotificationChannel();
        return true;
    }

    public const string NotificationChannelId = "default_channel";

    /// <summary>A desktop shows the game's notifications without a permission, so there is nothing to ask.</summary>
    public static void RequestAuthorizationAndroid()
    {
    }

    /// <summary>The one channel the game's reminders go out on.</summary>
    public static void RegisterNotificationChannel()
    {
        if (!GameManager.IsActive)
            return;
        try
        {
            GameManager.Instance.Notifications.RegisterChannel(new NotificationChannel(NotificationChannelId, "Default Channel", "Back to game", NotificationImportance.High));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debugger.Log("Failed to register notification channel: " + e.Message, LogLevel.ERROR);
        }
    }

    /// <summary>The stored graphics quality becomes the renderer's scale.</summary>
    public static void ReceiveOption(float scale) => RenderSettings.RenderScale = scale;

    /// <summary>The numeric parts of a version text, in order.</summary>
    public static List<int> ParseVersionString(string version)
    {
        var cleaned = Regex.Replace(version, @"[^\d\-.\s]", string.Empty);
        var parts = new List<int>();
        foreach (var part in Regex.Split(cleaned, @"[.\-\s]"))
        {
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
                parts.Add(number);
        }
        return parts;
    }

    /// <summary>Whether the server's version is newer; equal leading parts of different length are not newer.</summary>
    public static bool IsNewVersion(IReadOnlyList<int> serverVersion, IReadOnlyList<int> currentVersion)
    {
        for (var i = 0; i < Math.Min(serverVersion.Count, currentVersion.Count); i++)
        {
            if (currentVersion[i] < serverVersion[i])
                return true;
            if (serverVersion[i] < currentVersion[i])
                return false;
        }
        return false;
    }
}

using Zavrin.Common;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// The player's device settings. Volumes and the frame rate live in the settings file "LumoSetting"
/// of the save-file library, the NPC voice and the graphics level in the device preference store,
/// the language and the notification switch in memory; the volumes and the frame rate are mirrored
/// into observable values.
/// </summary>
public class SettingGeneralSO : DataAsset
{
    public const string SettingFileName = "LumoSetting";
    public const string SOUND_MUSIC_ON = "SOUND_MUSIC_ON";
    public const string SOUND_SFX_ON = "SOUND_SFX_ON";
    public const string FPS_DEVICE = "FPS_DEVICE";
    public const string SOUND_NPC_VOICE = "SOUND_NPC_VOICE";
    public const string GRAPHIC_DEVICE = "GRAPHIC_DEVICE";
    public const float LowGraphic = 0.4f;
    public const float HighGraphic = 0.8f;

    public ValueAsset<bool> musicSoundSO = new();
    public ValueAsset<bool> voiceSO = new();
    public ValueAsset<bool> sfxSoundSO = new();
    public ValueAsset<bool> notificationSO = new();
    public ValueAsset<float> fpsSO = new();
    public ValueAsset<float> graphicSO = new();
    public ValueAsset<string> currentLanguageSO = new(string.Empty);

    private static SaveFile Settings => StorageSystem.Current.SaveFiles.Open(SettingFileName);

    /// <summary>Stores the volume first, then the flag, so a watcher of the flag reads the new volume.</summary>
    public void SetMusicSound(string musicName, float value)
    {
        SaveSetting(musicName, value);
        musicSoundSO.Value = value > 0;
    }

    public float GetMusicSound(string musicName) => Settings.GetFloat(musicName);

    public void SetSFXSound(string sfxName, float value)
    {
        SaveSetting(sfxName, value);
        sfxSoundSO.Value = value > 0;
    }

    public float GetSFXSound(string sfxName) => Settings.GetFloat(sfxName);

    public void SetVoice(string name, float value)
    {
        DevicePrefs.SetFloat(name, value);
        DevicePrefs.Save();
    }

    public bool GetVoice(string name) => DevicePrefs.GetFloat(name) != 0f;

    /// <summary>Stores and applies the frame rate (the fraction dropped).</summary>
    public void SetFPS(string fpsName, float value)
    {
        SaveSetting(fpsName, value);
        fpsSO.Value = value;
        Time.TargetFrameRate = (int)value;
    }

    public float GetFPS(string fpsName) => Settings.GetFloat(fpsName);

    public void SetGraphic(string nameGraphic, float value)
    {
        DevicePrefs.SetFloat(nameGraphic, value);
        DevicePrefs.Save();
    }

    public float GetGraphics(string nameGraphic) => DevicePrefs.GetFloat(nameGraphic);

    /// <summary>Whether the device draws on low graphics; before any choice is stored it draws on high, the first start's default.</summary>
    public bool IsLowGraphic() => DevicePrefs.GetFloat(GRAPHIC_DEVICE, HighGraphic) <= LowGraphic;

    public void SetNotification(bool isOn) => notificationSO.Value = isOn;

    public bool GetNotification() => notificationSO.Value;

    /// <summary>The setting's code of English; the term tables, and the language choice the device keeps, call it "en".</summary>
    public const string English = "en-US";

    /// <summary>Stores the current language as the readers of the setting know it: English as <see cref="English"/>.</summary>
    public void SetLanguageSO(string? language) => currentLanguageSO.Value = language switch
    {
        null or "" => string.Empty,
        "en" => English,
        _ => language,
    };

    public string GetLanguageSO() => currentLanguageSO.Value;

    /// <summary>The settings of a first start: sounds and voice on, 60 frames per second (applied), graphics level high.</summary>
    public void SetDefaultSettings()
    {
        SetSFXSound(SOUND_SFX_ON, 1);
        SetMusicSound(SOUND_MUSIC_ON, 1);
        SetVoice(SOUND_NPC_VOICE, 1);
        SetFPS(FPS_DEVICE, 60);
        SetGraphic(GRAPHIC_DEVICE, HighGraphic);
    }

    private static void SaveSetting(string key, float value)
    {
        var file = Settings;
        file.SetFloat(key, value);
        file.Save();
    }
}

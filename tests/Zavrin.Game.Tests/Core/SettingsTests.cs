/*
 * Checks how SettingGeneralSO keeps a setting in step across its stored value, its observable flag
 * and the engine's frame rate. Music, effects and frame rate are read back from the settings save
 * file, voice and graphics from the preference store. Each test takes its settings object from
 * LoadMaster.
 */
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.Core;

public class SettingsTests : GameTest
{
    [Fact]
    public void First_start_defaults_are_stored_applied_and_survive_a_restart()
    {
        var settings = LoadMaster().settingGeneralSO!;
        // Starting from 30 makes the later 60 proof that SetDefaultSettings applied the rate.
        Time.TargetFrameRate = 30;

        Assert.False(settings.GetVoice(SettingGeneralSO.SOUND_NPC_VOICE));
        settings.SetDefaultSettings();

        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(settings.musicSoundSO.Value);
        Assert.True(settings.sfxSoundSO.Value);
        Assert.Equal(60f, settings.fpsSO.Value);

        // A second StorageSystem over the same folder stands for a restart: it can see only what
        // had already been written to disk.
        var restarted = new StorageSystem(DataFolder.Path);
        var file = restarted.SaveFiles.Open(SettingGeneralSO.SettingFileName);
        Assert.Equal(1f, file.GetFloat(SettingGeneralSO.SOUND_MUSIC_ON));
        Assert.Equal(1f, file.GetFloat(SettingGeneralSO.SOUND_SFX_ON));
        Assert.Equal(60f, file.GetFloat(SettingGeneralSO.FPS_DEVICE));
        Assert.Equal(1f, restarted.Preferences.GetFloat(SettingGeneralSO.SOUND_NPC_VOICE));
        Assert.Equal(0.8f, restarted.Preferences.GetFloat(SettingGeneralSO.GRAPHIC_DEVICE));
    }

    [Fact]
    public void Volume_flags_follow_the_stored_volume_and_are_set_after_it()
    {
        var settings = LoadMaster().settingGeneralSO!;
        var seen = new List<float>();
        // The handler reads the stored volume from inside the change event, so a flag raised
        // before the store was written would record the old volume.
        settings.musicSoundSO.Changed += _ => seen.Add(settings.GetMusicSound("M"));

        settings.SetMusicSound("M", 0.001f);
        Assert.True(settings.musicSoundSO.Value);
        settings.SetMusicSound("M", 0);
        Assert.False(settings.musicSoundSO.Value);

        Assert.Equal([0.001f, 0f], seen);
    }

    [Fact]
    public void Frame_rate_drops_its_fraction_and_voice_and_graphics_leave_their_flags()
    {
        var settings = LoadMaster().settingGeneralSO!;
        var voice = settings.voiceSO.Value;
        var graphic = settings.graphicSO.Value;

        settings.SetFPS("FPS", 59.9f);
        settings.SetVoice("V", 0);
        settings.SetGraphic("G", 0.5f);
        settings.SetLanguageSO(null);

        // The engine takes a whole number, so 59.9 is cut to 59 rather than rounded to 60, while
        // the stored value keeps its fraction.
        Assert.Equal(59, Time.TargetFrameRate);
        Assert.Equal(59.9f, settings.GetFPS("FPS"));
        Assert.False(settings.GetVoice("V"));
        Assert.Equal(0.5f, settings.GetGraphics("G"));
        Assert.Equal((voice, graphic), (settings.voiceSO.Value, settings.graphicSO.Value));
        Assert.Equal(string.Empty, settings.GetLanguageSO());
    }
}

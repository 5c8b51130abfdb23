/*
 * Checks mixer levels, mutes, fades, voice and effect playback on the shared SoundManager
 * instance. The constructor restores the default settings and runs one frame before every test.
 * Game time advances only when a test steps the host, so each wait is picked against a clip or
 * fade length. A level has two homes: the stored value, set through SetVolume, and the mixer's
 * decibels, which Configure rebuilds from what is stored.
 */
using Zavrin.Engine.Audio;

namespace Zavrin.Game.Tests.Shell;

public sealed class SoundTests : ShellTest
{
    private readonly SoundManager _sound;

    public SoundTests()
    {
        Master.settingGeneralSO!.SetDefaultSettings();
        _sound = SoundManager.Instance;
        Host.Step();
    }

    /// <summary>
    /// One channel at 22050 samples a second, so Clip(10) holds 220500 samples; a fractional sample
    /// count is cut off.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("clip", (int)(seconds * 22050), 1, 22050);

    [Fact]
    public void A_city_opened_before_its_music_has_loaded_plays_it_once_it_arrives()
    {
        // Left incomplete on purpose, so the music is asked for while the list is empty and the
        // clips still count as loading.
        var loading = new TaskCompletionSource();
        _sound.ClipsLoaded = loading.Task;
        _sound.bgmMainCity = [];
        _sound.PlayMainCityBGM();
        Host.StepSeconds(2f);
        Assert.False(_sound.MusicSource.IsPlaying);

        var city = Clip(10f);
        // The list is filled before the task completes, because the waiting playback may read it
        // as soon as it resumes.
        _sound.bgmMainCity = [city];
        loading.SetResult();
        Host.StepSeconds(1f);

        Assert.True(_sound.MusicSource.IsPlaying);
        Assert.Same(city, _sound.MusicSource.Clip);
        _sound.StopPlayBGMMainCity();
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void A_mixer_level_becomes_twenty_log10_decibels_with_silence_at_minus_80(float? stored, float decibels)
    {
        // The null row stores nothing, so Configure falls back on the default level, which must
        // give 0 dB. For 0.5 the sum is 20 × log10(0.5) = -6.0206; zero and negative levels have
        // no finite logarithm and take the floor.
        if (stored is { } level)
            _sound.SetVolume(SoundManager.MusicVolume, level);

        _sound.Configure();

        _sound.Mixer.GetFloat(SoundManager.MusicVolume, out var value);
        Assert.Equal(decibels, value, 3);
    }

    [Fact]
    public void A_muted_master_is_silent_whatever_its_level()
    {
        _sound.SetVolume(SoundManager.MasterVolume, 0.8f);
        _sound.SetMute(SoundManager.MasterMute, SoundManager.MasterVolume, true);
        _sound.Configure();

        _sound.Mixer.GetFloat(SoundManager.MasterVolume, out var value);
        // Without the mute, 0.8 would read about -1.94 dB.
        Assert.Equal(AudioMixer.MinDecibels, value);
        Assert.True(_sound.GetMute(SoundManager.MasterMute));
    }

    [Theory]
    [InlineData(SoundManager.MusicMute, SoundManager.MusicVolume)]
    [InlineData(SoundManager.SFXMute, SoundManager.SFXVolume)]
    public void A_muted_group_stays_silent_when_its_slider_moves_and_after_a_restart(string mute, string volume)
    {
        _sound.SetMute(mute, volume, true);

        // While muted, the slider only changes the stored level; the mixer must stay at its
        // minimum.
        _sound.SetVolume(volume, 0.6f);
        _sound.Configure();
        _sound.Mixer.GetFloat(volume, out var moved);
        // A restart configures the mixer from what was stored.
        _sound.Mixer.SetFloat(volume, 0f);
        // The mixer was just raised to 0 dB by hand, so a silent reading after this call can only
        // come from Configure.
        _sound.Configure();
        _sound.Mixer.GetFloat(volume, out var restarted);

        Assert.Equal((AudioMixer.MinDecibels, AudioMixer.MinDecibels), (moved, restarted));
        _sound.SetMute(mute, volume, false);
        _sound.Mixer.GetFloat(volume, out var unmuted);
        // The 0.6 set during the mute was kept: 20 × log10(0.6) = -4.437, applied by SetMute with
        // no further Configure.
        Assert.Equal(-4.437f, unmuted, 2);
    }

    [Fact]
    public void A_fade_to_a_target_ends_there_and_the_reset_gives_back_the_player_level()
    {
        Master.settingGeneralSO!.SetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON, 0.8f);
        _sound.SetVolumeMusic(0.8f);

        _sound.GetDefaultSoundBackground(0.8f, 0.2f, 1f);
        Pass(1.2);
        Assert.Equal(0.2f, _sound.GetVolumeMusic(), 3);

        _sound.ChangeVolumeBackgroundOverTime(0.1f, 1f);
        Pass(1.2);
        Assert.Equal(0.1f, _sound.GetVolumeMusic(), 3);

        // The music comes back gradually, to the player's own level.
        _sound.ResetSoundBackGround();
        // No frame has run since the reset, so the level must still be near 0.1; a jump straight
        // to 0.8 would fail here.
        Assert.InRange(_sound.GetVolumeMusic(), 0.1f, 0.2f);
        Pass(SoundManager.ResetFadeSeconds + 0.1);
        Assert.Equal(0.8f, _sound.GetVolumeMusic(), 3);
    }

    [Fact]
    public void With_music_off_a_fade_changes_nothing()
    {
        Master.settingGeneralSO!.SetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON, 0f);
        // The music switch is on but its stored level is 0, and that is what stops the fade,
        // although the current volume is 0.7.
        _sound.SetVolumeMusic(0.7f);

        _sound.ChangeVolumeBackgroundOverTime(0.1f, 1f);
        Pass(1.2);

        Assert.True(_sound.IsOnBackGroundMusic());
        Assert.Equal(0.7f, _sound.GetVolumeMusic(), 3);
    }

    [Fact]
    public void Stopping_the_NPC_voice_stops_it_and_gives_the_music_back()
    {
        _sound.MusicSource.Clip = Clip(10);
        _sound.MusicSource.Play();
        _sound.PlayNPCVoiceAsync(Clip(5));
        // The music pauses and the voice starts within the call itself, before any frame runs.
        Assert.True(_sound.MusicSource.IsPaused);
        Assert.True(_sound.VoiceSource.IsPlaying);

        _sound.StopCoroutineNpcVoice();
        Pass(0.1);

        Assert.False(_sound.VoiceSource.IsPlaying);
        Assert.False(_sound.MusicSource.IsPaused);
    }

    [Fact]
    public void A_newer_voice_cancels_the_first_and_the_music_resumes_only_after_it()
    {
        _sound.MusicSource.Clip = Clip(10);
        _sound.MusicSource.Play();
        _sound.PlayNPCVoiceAsync(Clip(1));
        Pass(0.5);
        _sound.PlayNPCVoiceAsync(Clip(1));
        // The second voice runs from 0.5 s to 1.5 s. At 1.2 s the first would already have ended,
        // so music still paused shows that the cancelled voice did not resume it; at 1.7 s it has
        // to be back.
        Pass(0.7);
        Assert.True(_sound.MusicSource.IsPaused);
        Pass(0.5);
        Assert.False(_sound.MusicSource.IsPaused);
    }

    [Fact]
    public void After_StopSFX_named_effects_stay_silent_until_a_clip_is_played()
    {
        _sound.sfx_btn = Clip(0.2f);
        _sound.StopSFX();
        _sound.PlaySFX(SFX_NAME.BUTTON);
        Assert.Equal(0, _sound.SfxSource.PlayingOneShots);

        // Playing a clip directly lifts the silence, so the named effect after it sounds too, and
        // both still play because no frame has passed.
        _sound.PlaySFX(Clip(0.2f));
        _sound.PlaySFX(SFX_NAME.BUTTON);
        Assert.Equal(2, _sound.SfxSource.PlayingOneShots);
    }
}

/*
 * Builds the audio sources, loads the clips and plays the effects for the rest of SoundManager.
 * Awake must run first, because it creates the mixer reference and the sources that everything
 * else uses; Start then applies the stored levels and mutes and begins loading clips in the
 * background. PlaySFX picks a clip by name and plays it on the one effects source. That source's
 * volume is shared state: it sets the loudness, and at 0 it also blocks the named effects until
 * something raises it again.
 */
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// The one sound service: three sources (music, effects, NPC voices) routed through the mixer's groups, the
/// named effects, background music with the city playlist, NPC voices over paused music, and music fades.
/// </summary>
public partial class SoundManager : Singleton<SoundManager>
{
    /// <summary>
    /// Turns a linear level into decibels: 1 gives 0 dB, 0.5 about -6 dB, and the 0.0001 floor -80
    /// dB.
    /// </summary>
    public const float volumeLog10Multiplier = 20.0f;
    public const string musicVolumeParameter = "MusicVolume";
    /// <summary>
    /// Each volume name is both the mixer's parameter and the key in the save file, so changing one
    /// orphans the stored level.
    /// </summary>
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SFXVolume = "SFXVolume";
    /// <summary>
    /// Keys of the stored mute flags; MuteOf pairs each with its volume name, so a new pair must be
    /// added there too.
    /// </summary>
    public const string MasterMute = "MasterMute";
    public const string MusicMute = "MusicMute";
    public const string SFXMute = "SFXMute";

    /// <summary>
    /// Null until Awake has run, despite the non-null type.
    /// </summary>
    private AudioMixer audioMixer = null!;
    private AudioSource audioSourceMusic = null!;
    private AudioSource audioSourceSFX = null!;
    private AudioSource audioSourceNPCVoice = null!;
    private readonly Random _random = new();

    public List<AudioClip> bgmHouse = new();
    public List<AudioClip> bgmMainCity = new();
    public List<AudioClip> derevudeWaitRoomBackgroundMusics = new();
    public List<AudioClip> derevudePlayingBackgroundMusics = new();
    public AudioClip? derevudeAnswerCorrectSound, derevudeAnswerWrongSound, derevudeEndGameSound;
    public AudioClip? sfx_achievement, sfx_footstep, sfx_jump, sfx_reward, sfx_giftbox_notOpen, sfx_giftbox,
        sfx_birdSound, sfx_birdSound1, sfx_birdSound2, sfx_rewardGold, sfx_btn, sfx_btnLow, sfx_btnClose, sfx_btnWater;

    public AudioSource MusicSource => audioSourceMusic;

    public AudioSource SfxSource => audioSourceSFX;

    public AudioSource VoiceSource => audioSourceNPCVoice;

    public AudioMixer Mixer => audioMixer;

    /// <summary>Completes once the generated clips are loaded from the content (at once without content).</summary>
    public Task ClipsLoaded { get; internal set; } = Task.CompletedTask;

    protected override void Awake()
    {
        base.Awake();
        audioMixer = AudioSystem.Current.Mixer;
        audioSourceMusic = Source("Music", "Music");
        audioSourceSFX = Source("SFX", "SFX");
        // Voices share the effects' mixer group, so that group's level acts on both, while each
        // source keeps its own volume and mute.
        audioSourceNPCVoice = Source("NPCVoice", "SFX");
    }

    protected override void Start()
    {
        // Configure sets the mixer's levels and LoadSetting the mutes of the sources; a sound has
        // to pass both to be heard.
        Configure();
        LoadSetting();
        // The load is not awaited, so effects asked for early find null clips and stay silent.
        // CityPlaylist reads this task to tell clips still loading from none at all; a failed load
        // counts as completed and ends the playlist.
        if (ContentController.Catalogue is not null)
            ClipsLoaded = LoadClips();
    }

    private AudioSource Source(string name, string group)
    {
        var go = new GameObject(name, Transform);
        var source = go.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = audioMixer.FindGroup(group);
        return source;
    }

    /// <summary>The clips the content builder makes, by their content keys.</summary>
    private async Task LoadClips()
    {
        // Clips load one after another, and each field becomes usable as soon as its own load
        // ends. The city music comes near the end, so the playlist waits for all the effects
        // before it.
        var content = ContentController.Instance;
        await content.InitializeCatalogue();
        async Task<AudioClip?> Clip(string name) => await content.Get<AudioClip>("sounds/" + name);
        sfx_btn = await Clip("sfx_btn");
        sfx_btnLow = await Clip("sfx_btnLow");
        sfx_btnClose = await Clip("sfx_btnClose");
        sfx_btnWater = await Clip("sfx_btnWater");
        sfx_reward = await Clip("sfx_reward");
        sfx_rewardGold = await Clip("sfx_rewardGold");
        sfx_achievement = await Clip("sfx_achievement");
        sfx_giftbox_notOpen = await Clip("sfx_giftbox_notOpen");
        sfx_giftbox = await Clip("sfx_giftbox");
        sfx_jump = await Clip("sfx_jump");
        sfx_footstep = await Clip("sfx_footstep");
        sfx_birdSound = await Clip("sfx_birdSound");
        sfx_birdSound1 = await Clip("sfx_birdSound1");
        sfx_birdSound2 = await Clip("sfx_birdSound2");
        derevudeAnswerCorrectSound = await Clip("derevude_correct");
        derevudeAnswerWrongSound = await Clip("derevude_wrong");
        derevudeEndGameSound = await Clip("derevude_endgame");
        bgmMainCity = Present(await Clip("bgm_city_1"), await Clip("bgm_city_2"));
        bgmHouse = Present(await Clip("bgm_house_1"));
        derevudeWaitRoomBackgroundMusics = Present(await Clip("bgm_arena_wait"));
        derevudePlayingBackgroundMusics = Present(await Clip("bgm_arena_play"));
    }

    /// <summary>
    /// OfType drops the nulls, so a list holds only loaded clips and may be empty; callers check
    /// Count before picking one.
    /// </summary>
    private static List<AudioClip> Present(params AudioClip?[] clips) => clips.OfType<AudioClip>().ToList();

    private static SettingGeneralSO? Settings => MasterManager.SettingGeneralSO;

    /// <summary>The stored music level, or null when it cannot be read.</summary>
    private static float? StoredMusic() => Read(s => s.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON));

    private static float? StoredSfx() => Read(s => s.GetSFXSound(SettingGeneralSO.SOUND_SFX_ON));

    /// <summary>
    /// Missing settings and a getter that throws both give null, never an exception. Callers choose
    /// the fallback: LoadSetting logs and leaves the mute as it was, while the music fades assume
    /// 1.
    /// </summary>
    private static float? Read(Func<SettingGeneralSO, float> read)
    {
        try
        {
            return Settings is { } settings ? read(settings) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Only a stored value of exactly 0 turns the voices off.
    /// </summary>
    private static bool VoiceOn() => DevicePrefs.GetFloat(SettingGeneralSO.SOUND_NPC_VOICE) != 0f;

    // ---- Effects ----

    private void EffectVolume()
    {
        // Starts from full volume so that a missing config entry still gives a defined level; this
        // also lifts the silence left by StopSFX().
        audioSourceSFX.Volume = 1f;
        if (AnalyticsManager.Instance.HasKeyConfig(VolumeConfig.Effect))
            audioSourceSFX.Volume = AnalyticsManager.Instance.GetValueConfigVolume(VolumeConfig.Effect);
    }

    public void PlaySFX(SFX_NAME name)
    {
        // A volume of 0 acts as the off switch, and it must be tested before OneShot, which would
        // raise the volume again.
        if (audioSourceSFX.Volume == 0f)
            return;
        switch (name)
        {
            case SFX_NAME.FOOTSTEP:
                // Repeated calls while walking must not restart the loop, so a source that is
                // already playing is left alone.
                if (audioSourceSFX.IsPlaying || sfx_footstep is null)
                    return;
                audioSourceSFX.Clip = sfx_footstep;
                audioSourceSFX.Loop = true;
                audioSourceSFX.Play();
                return;
            case SFX_NAME.BUTTON:
            case SFX_NAME.BUTTON_LOW:
                // Ends the footstep loop first, so that it does not run on under the tap.
                StopSFX(SFX_NAME.FOOTSTEP);
                OneShot(name == SFX_NAME.BUTTON ? sfx_btn : sfx_btnLow);
                return;
            case SFX_NAME.BIRD_SOUND:
                OneShot(_random.Next(3) switch { 0 => sfx_birdSound, 1 => sfx_birdSound1, _ => sfx_birdSound2 });
                OneShot(sfx_birdSound);
                return;
            case SFX_NAME.BUTTON_WATER:
                // Falls back to 0.5, not the usual 1, when nothing is configured; the level stays
                // on the source until another call sets it.
                audioSourceSFX.Volume = AnalyticsManager.Instance.HasKeyConfig(VolumeConfig.Effect) ? AnalyticsManager.Instance.GetValueConfigVolume(VolumeConfig.Effect) : 0.5f;
                if (sfx_btnWater is not null)
                    audioSourceSFX.PlayOneShot(sfx_btnWater);
                return;
            case SFX_NAME.REWARD_GOLD:
                if (sfx_rewardGold is not null)
                    audioSourceSFX.PlayOneShot(sfx_rewardGold);
                audioSourceSFX.Volume = 1f;
                return;
            default:
                OneShot(GetClip(name));
                return;
        }
    }

    /// <summary>
    /// Has no check for volume 0, so playing a clip directly also lets the named effects sound
    /// again.
    /// </summary>
    public void PlaySFX(AudioClip clip)
    {
        EffectVolume();
        audioSourceSFX.PlayOneShot(clip);
    }

    /// <summary>
    /// Leaves the shared effects source alone, so neither its volume nor its silence applies here.
    /// </summary>
    public void PlaySFX(AudioClip clip, AudioSource source) => source.PlayOneShot(clip);

    public void StopSFX(SFX_NAME name)
    {
        // Only the footstep loop sets Clip on this source within the class, as one-shots do not,
        // so a non-null clip marks the loop. Other names are ignored.
        if (name != SFX_NAME.FOOTSTEP || !audioSourceSFX.IsPlaying || audioSourceSFX.Clip is null)
            return;
        audioSourceSFX.Loop = false;
        audioSourceSFX.Clip = null;
        audioSourceSFX.Stop();
    }

    public void StopAllSFX()
    {
        if (audioSourceSFX.Volume != 0f)
            StopSFX(SFX_NAME.FOOTSTEP);
    }

    /// <summary>Silences the named effects until an effect with its own clip is played.</summary>
    public void StopSFX() => audioSourceSFX.Volume = 0f;

    public void TurnOffSFX() => audioSourceSFX.Clip = null;

    public void SetVolumeSFXQuiz() => RemoteOrOne(VolumeConfig.Audio);

    public void SetVolumeVideoLearning() => RemoteOrOne(VolumeConfig.VideoLearning);

    /// <summary>
    /// Gives the clip without playing it; null means the name is not listed here or its clip has
    /// not loaded.
    /// </summary>
    public AudioClip? GetSFX(SFX_NAME name) => name switch
    {
        SFX_NAME.ACHIEVEMENT => sfx_achievement,
        SFX_NAME.FOOTSTEP => sfx_footstep,
        SFX_NAME.JUMP => sfx_jump,
        SFX_NAME.REWARD => sfx_reward,
        SFX_NAME.REWARD_GOLD => sfx_rewardGold,
        _ => null,
    };

    private void RemoteOrOne(VolumeConfig key)
    {
        // Holds only until the next effect that calls EffectVolume, which writes the level of
        // VolumeConfig.Effect over it.
        audioSourceSFX.Volume = 1f;
        if (AnalyticsManager.Instance.HasKeyConfig(key))
            audioSourceSFX.Volume = AnalyticsManager.Instance.GetValueConfigVolume(key);
    }

    /// <summary>
    /// Serves the default case of PlaySFX; names with a case of their own there are left out and
    /// would give null.
    /// </summary>
    private AudioClip? GetClip(SFX_NAME name) => name switch
    {
        SFX_NAME.ACHIEVEMENT => sfx_achievement,
        SFX_NAME.JUMP => sfx_jump,
        SFX_NAME.REWARD => sfx_reward,
        SFX_NAME.CLOSE => sfx_btnClose,
        SFX_NAME.GIFT_BOX_NOT_OPEN => sfx_giftbox_notOpen,
        SFX_NAME.GIFT_BOX_OPEN => sfx_giftbox,
        _ => null,
    };

    private void OneShot(AudioClip? clip)
    {
        // The volume is set even when the clip is null, so an effect that has not loaded still
        // resets the level.
        EffectVolume();
        if (clip is not null)
            audioSourceSFX.PlayOneShot(clip);
    }
}

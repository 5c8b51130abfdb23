using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame;

/// <summary>
/// The sound service of one minigame scene: named effects on a small pool of sources, up to three
/// music sources and a few single-purpose sources, all under the player's sound settings. The named
/// effects of the games are in the other part of this class.
/// </summary>
public partial class MiniGameSound : Behaviour
{
    /// <summary>Clips that the general stop calls leave playing (the claw machine's drop and cheer).</summary>
    private static readonly HashSet<string> Protected = ["SFX_PouringStuffedAnimals", "SFX_MagicCorrect_CLM_2", "SFX_MagicCorrect_CLM", "SFX_Yeah"];

    public AudioSource? soundBGMain;
    public AudioSource? soundBGSub;
    public List<AudioSource>? soundEffect;
    public List<AudioClip> listSoundEffect = [];
    public AudioSource? soundItem;
    public AudioSource? soundWarning;
    public AudioSource? soundMouseRun;
    public AudioSource? soundBG;
    private Dictionary<string, AudioClip?> dicSoundEffect = [];

    public Func<string, AudioClip?>? GetSoundClipFunc { get; set; }

    public AudioSource? SoundWarning => soundWarning;

    // Every game's scene has its own music: the city's stops while the scene is open.
    protected override void Awake() => SoundManager.Instance.SceneMusicStarts(this);

    protected override void OnDestroy()
    {
        if (SoundManager.IsActive)
            SoundManager.Instance.SceneMusicEnds(this);
    }

    public void Initialize(MiniGameController controller) => InitializeMultiPlayer();

    public void InitializeMultiPlayer()
    {
        dicSoundEffect = [];
        foreach (var clip in listSoundEffect)
            dicSoundEffect[clip.Name] = clip;
    }

    /// <summary>Adds or replaces a named effect once its clip has loaded.</summary>
    public void AddSoundEffect(string nameEffect, AudioClip clip) => dicSoundEffect[nameEffect] = clip;

    private static bool EffectsOff => SoundManager.Instance.IsOnSFX();

    private static bool MusicOff => SoundManager.Instance.IsOnBackGroundMusic();

    public void SetUpJumpyGame()
    {
        SetVolume(soundBGMain, 0.3f);
        SetVolume(soundBGSub, 0.5f);
    }

    public void ResetToDefaut()
    {
        SetVolume(soundBGMain, 1);
        SetVolume(soundBGSub, 1);
    }

    public void SetVolumeBackgroundMain(float volume) => SetVolume(soundBGMain, volume);

    public void VolumeDown() => SetVolume(soundBG, 0.3f);

    public void ResetSoundVolume() => SetVolume(soundBG, 1);

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
            source.Volume = volume;
    }

    public void PlaySoundBGMain() => PlayMusic(soundBGMain);

    public void PlaySoundBGMain(string key)
    {
        if (soundBGMain is null || MusicOff)
            return;
        soundBGMain.Clip = GetSoundClipFunc?.Invoke(key);
        soundBGMain.Play();
    }

    public void PauseSoundBGMain() => soundBGMain?.Pause();

    public void PlaySoundBGSUB() => PlayMusic(soundBGSub);

    public void PauseSoundBGSUB() => soundBGSub?.Pause();

    public void PlaySoundBackground() => PlayMusic(soundBG);

    public void PlaySoundBG() => PlayMusic(soundBG);

    public void PauseSoundBG() => soundBG?.Stop();

    public void StopBackground()
    {
        soundBGMain?.Stop();
        soundBGSub?.Stop();
    }

    private static void PlayMusic(AudioSource? source)
    {
        if (source is not null && !MusicOff)
            source.Play();
    }

    public void PlaySoundItem(AudioClip? clip)
    {
        if (soundItem is null || clip is null)
            return;
        soundItem.Clip = clip;
        soundItem.Play();
    }

    public void PlaySoundEffect(AudioClip? clip)
    {
        PlaySFXAfterDropToy();
        if (soundItem is null || clip is null || SoundManager.Instance.IsOnNPCVoice())
            return;
        soundItem.Clip = clip;
        soundItem.Play();
    }

    public void PlaySoundWarning()
    {
        if (soundWarning is not null && !EffectsOff && !soundWarning.IsPlaying)
            soundWarning.Play();
    }

    public void StopSoundWarning() => soundWarning?.Stop();

    public void PlaySoundMouseRun()
    {
        if (soundMouseRun is not null && !EffectsOff)
            soundMouseRun.Play();
    }

    public void StopSoundMouseRun() => soundMouseRun?.Stop();

    /// <summary>Plays a named effect on the first idle source (or the first source, for a single one) and calls back after its length.</summary>
    public void PlaySoundEffect(string nameEffect, float volume, Action? callback, bool isLoop, bool isPlaySingle)
    {
        if (soundEffect is not { Count: > 0 } pool)
            return;
        if (!dicSoundEffect.TryGetValue(nameEffect, out var clip))
        {
            callback?.Invoke();
            return;
        }
        if (clip is null)
        {
            Debugger.Log("Don't have sound " + nameEffect, LogLevel.NORMAL);
            return;
        }
        if (EffectsOff)
            return;
        if (isPlaySingle)
        {
            var first = pool[0];
            first.Clip = clip;
            first.Volume = volume;
            first.Play();
            first.Loop = isLoop;
        }
        else if (pool.FirstOrDefault(source => !source.IsPlaying) is { } idle)
        {
            idle.Clip = clip;
            idle.Volume = volume;
            idle.Loop = isLoop;
            idle.Play();
        }
        if (callback is not null)
            Tweens.DelayedCall(clip.Length, callback, ignoreTimeScale: true);
    }

    public void PlaySfx(string key, bool loop)
    {
        if (soundEffect is null || EffectsOff)
            return;
        var clip = GetSoundClipFunc?.Invoke(key);
        if (soundEffect.FirstOrDefault(source => !source.IsPlaying) is not { } idle)
            return;
        idle.Loop = loop;
        idle.Clip = clip;
        idle.Play();
    }

    public void PlaySingleSfx(string key, bool loop)
    {
        StopSfx();
        PlaySfx(key, loop);
    }

    /// <summary>Pauses the sources playing the named effect.</summary>
    public void PauseSoundEffect(string nameEffect)
    {
        foreach (var source in SourcesPlaying(nameEffect))
            source.Pause();
    }

    /// <summary>Stops the sources playing the named effect.</summary>
    public void StopSoundEffect(string nameEffect)
    {
        foreach (var source in SourcesPlaying(nameEffect))
            source.Stop();
    }

    private List<AudioSource> SourcesPlaying(string nameEffect)
    {
        if (!dicSoundEffect.TryGetValue(nameEffect, out var clip) || clip is null)
        {
            Debugger.Log("Don't have sound " + nameEffect, LogLevel.NORMAL);
            return [];
        }
        return soundEffect?.Where(source => source.IsPlaying && ReferenceEquals(source.Clip, clip)).ToList() ?? [];
    }

    public void StopSoundEffect() => StopUnprotected();

    public void StopSfx()
    {
        if (soundEffect is not null)
            StopUnprotected();
    }

    /// <summary>Stops playing sources in pool order; a protected clip ends the walk, so the sources after it keep playing.</summary>
    private void StopUnprotected()
    {
        foreach (var source in soundEffect ?? [])
        {
            if (!source.IsPlaying)
                continue;
            if (source.Clip is { } clip && Protected.Contains(clip.Name))
                return;
            source.Stop();
        }
    }

    public void StopSoundsEffect()
    {
        foreach (var source in soundEffect ?? [])
        {
            if (source.IsPlaying)
                source.Stop();
        }
    }

    public void StopAll()
    {
        StopSfx();
        StopBackground();
    }
}

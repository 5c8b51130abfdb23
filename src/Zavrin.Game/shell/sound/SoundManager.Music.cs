using System.Collections;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;

namespace Zavrin;

// Music: clips, the city playlist, mute switches, fades, and the NPC voices that pause it.
public partial class SoundManager
{
    private Routine? _coroutinePlayBgmMainCity;
    private Routine? _fade;
    private CancellationTokenSource? _cancellationTokenSource;

    public void PlayMusic(AudioClip? clip, bool looping, bool restart) => PlayMusic(clip, audioSourceMusic, looping, restart);

    public void PlayMusic(AudioClip? clip, bool looping, bool restart, float volume)
    {
        if (audioSourceMusic.IsPlaying && !restart && audioSourceMusic.Clip == clip)
            return;
        audioSourceMusic.Volume = volume;
        PlayMusic(clip, audioSourceMusic, looping, restart);
    }

    public void PlayMusic(AudioClip? clip, AudioSource? source, bool looping, bool restart)
    {
        if (source is null)
            return;
        if (source.IsPlaying && !restart && source.Clip == clip)
            return;
        source.Stop();
        source.Clip = clip;
        source.Loop = looping;
        source.Play();
    }

    public void StopMusic() => audioSourceMusic.Stop();

    public void StopMusic(AudioSource? source) => source?.Stop();

    public void StopAll()
    {
        audioSourceMusic.Stop();
        audioSourceSFX.Stop();
    }

    public void MuteMusic() => audioSourceMusic.Mute = true;

    public void UnMuteMusic()
    {
        if (StoredMusic() is not { } level || level <= 0f)
            return;
        audioSourceMusic.Mute = false;
        audioSourceMusic.Volume = level;
    }

    public void SetSettingMusic(bool on) => audioSourceMusic.Mute = !on;

    public void SetSettingSFX(bool on) => audioSourceSFX.Mute = !on;

    public void SetSettingVoice(bool on) => audioSourceNPCVoice.Mute = !on;

    public void SetVolumeMusic(float value) => audioSourceMusic.Volume = value;

    public float GetVolumeMusic() => audioSourceMusic.Volume;

    /// <summary>True when music is OFF (the stored music level is 0 or below).</summary>
    public bool IsOnBackGroundMusic() => (StoredMusic() ?? 1f) <= 0f;

    /// <summary>True when the effects are silent.</summary>
    public bool IsOnSFX() => audioSourceSFX.Volume == 0f;

    /// <summary>True when the NPC voices are silent.</summary>
    public bool IsOnNPCVoice() => audioSourceNPCVoice.Volume == 0f;

    public List<AudioClip> GetHouseBGM() => bgmHouse;

    public List<AudioClip> GetMainGameBackGroundMusics() => bgmMainCity;

    public List<AudioClip> GetDerevudeWaitRoomBackgroundMusics() => derevudeWaitRoomBackgroundMusics;

    public List<AudioClip> GetDerevudePlayingBackgroundMusics() => derevudePlayingBackgroundMusics;

    public AudioClip? GetDerevudeAnswerCorrectSound() => derevudeAnswerCorrectSound;

    public AudioClip? GetDerevudeAnswerWrongSound() => derevudeAnswerWrongSound;

    public AudioClip? GetDerevudeEndGameSound() => derevudeEndGameSound;

    public void LeaveDerevude()
    {
        LoadSetting();
        if (bgmMainCity.Count > 0)
            PlayMusic(bgmMainCity[_random.Next(bgmMainCity.Count)], true, false);
    }

    /// <summary>The city playlist: one random clip after another, not in the house.</summary>
    public void PlayMainCityBGM()
    {
        StopRoutine(_coroutinePlayBgmMainCity);
        _coroutinePlayBgmMainCity = StartRoutine(CityPlaylist());
    }

    public void StopPlayBGMMainCity()
    {
        StopRoutine(_coroutinePlayBgmMainCity);
        _coroutinePlayBgmMainCity = null;
    }

    public bool IsCityPlaylistRunning => _coroutinePlayBgmMainCity is { IsRunning: true };

    private readonly HashSet<object> _scenesWithOwnMusic = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether a scene that plays its own music is open: the city's playlist keeps quiet meanwhile.</summary>
    public bool SceneMusicPlays => _scenesWithOwnMusic.Count > 0;

    /// <summary>
    /// A scene with music of its own opens: the city's playlist stops, and the city clip with it, so the two
    /// never play over each other.
    /// </summary>
    public void SceneMusicStarts(object scene)
    {
        _scenesWithOwnMusic.Add(scene);
        StopPlayBGMMainCity();
        audioSourceMusic.Stop();
    }

    /// <summary>
    /// A scene with music of its own has gone: once the last such scene is gone and the child is back under the
    /// head-up display, the city's playlist plays again at the player's level.
    /// </summary>
    public void SceneMusicEnds(object scene)
    {
        if (!_scenesWithOwnMusic.Remove(scene) || SceneMusicPlays)
            return;
        if (!SceneGameManager.Instance.ContainScene(SceneNameConfig.UI_GLOBAL))
            return;
        UnMuteMusic();
        PlayMainCityBGM();
    }

    // One routine plays clip after clip: a routine that stopped and restarted itself from inside would end
    // the very step it is running.
    private IEnumerator CityPlaylist()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(0.5f);
            var scenes = SceneGameManager.Instance;
            if (scenes.ContainSceneSystem(SceneNameConfig.MY_HOUSE) || scenes.ContainSceneSystem(SceneNameConfig.TUTORIALUPGRADEHOUSE))
                yield break;
            // A scene with its own music is still closing (the city can open before it has gone): wait for it.
            if (SceneMusicPlays)
                continue;
            // The city can open before the clips have loaded (a slow machine, a slow download): wait for them.
            if (bgmMainCity.Count == 0)
            {
                if (ClipsLoaded.IsCompleted)
                    yield break;
                continue;
            }
            var clip = bgmMainCity[_random.Next(bgmMainCity.Count)];
            var volume = AnalyticsManager.Instance.HasKeyConfig(VolumeConfig.MainGame) ? AnalyticsManager.Instance.GetValueConfigVolume(VolumeConfig.MainGame) : audioSourceMusic.Volume;
            PlayMusic(clip, false, false, volume);
            Debugger.LogDebug(string.Format(CultureInfo.InvariantCulture, "audioClip {0} audioClip length {1}", clip.Name, clip.Length));
            yield return new WaitForSeconds(clip.Length);
            Debugger.LogDebug("Play loop maincityBGM");
        }
    }

    /// <summary>Ducks the music towards <paramref name="targetVolume"/> and keeps it there until the reset.</summary>
    public void ChangeVolumeBackgroundOverTime(float targetVolume, float duration)
    {
        if (IsOnBackGroundMusic())
            return;
        StartFade(audioSourceMusic.Volume, targetVolume, duration, targetVolume);
    }

    /// <summary>A fade from <paramref name="startVolume"/> that ends at its target.</summary>
    public void GetDefaultSoundBackground(float startVolume, float targetVolume, float duration)
    {
        if (IsOnBackGroundMusic())
            return;
        StartFade(startVolume, targetVolume, duration, targetVolume);
    }

    /// <summary>Seconds the music takes to come back to the player's level after a duck.</summary>
    public const float ResetFadeSeconds = 0.5f;

    /// <summary>Fades the music back to the player's own level after a duck.</summary>
    public void ResetSoundBackGround()
    {
        if (IsOnBackGroundMusic())
            return;
        var level = StoredMusic() ?? 1f;
        StartFade(audioSourceMusic.Volume, level, ResetFadeSeconds, level);
    }

    private void StartFade(float start, float target, float duration, float end)
    {
        StopRoutine(_fade);
        _fade = StartRoutine(Fade(start, target, duration, end));
    }

    private IEnumerator Fade(float start, float target, float duration, float end)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            audioSourceMusic.Volume = start + Math.Clamp(elapsed / duration, 0f, 1f) * (target - start);
            yield return null;
        }
        audioSourceMusic.Volume = end;
        _fade = null;
    }

    // ---- NPC voices ----

    /// <summary>Plays a voice over paused music; a newer voice cancels this one.</summary>
    public void PlayNPCVoiceAsync(AudioClip clip)
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
        _ = PlayNPCVoiceAsync(clip, _cancellationTokenSource.Token);
    }

    private async Task PlayNPCVoiceAsync(AudioClip clip, CancellationToken token)
    {
        if (!VoiceOn())
            return;
        var frames = EngineRuntime.Current.Frames;
        var music = StoredMusic() ?? 1f;
        if (music == 0f)
        {
            audioSourceMusic.Play();
            audioSourceNPCVoice.PlayOneShot(clip);
            try
            {
                await frames.Seconds(clip.Length, ignoreTimeScale: true, cancellationToken: token);
            }
            catch (OperationCanceledException)
            {
                audioSourceNPCVoice.Stop();
            }
            return;
        }
        audioSourceMusic.Pause();
        audioSourceNPCVoice.Volume = 1f;
        audioSourceNPCVoice.PlayOneShot(clip);
        try
        {
            await frames.Seconds(clip.Length, ignoreTimeScale: true, cancellationToken: token);
            audioSourceMusic.UnPause();
            audioSourceMusic.Volume = music;
        }
        catch (OperationCanceledException)
        {
            audioSourceNPCVoice.Stop();
            audioSourceMusic.Volume = music;
        }
    }

    public void StopNPCVoiceAsync()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
        audioSourceNPCVoice.Stop();
    }

    public void StopNPCVoice()
    {
        if (audioSourceNPCVoice.IsPlaying)
            audioSourceNPCVoice.Stop();
    }

    public void PlayNPCVoice() => audioSourceNPCVoice.Volume = 1f;

    /// <summary>Ends the NPC voice that plays (the player left the NPC) and gives the music back.</summary>
    public void StopCoroutineNpcVoice() => StopRoutineNpcVoice();

    /// <summary>Ends the NPC voice that plays (a dialog line shown whole or closed) and gives the music back.</summary>
    public void StopRoutineNpcVoice()
    {
        var voicePlaying = _cancellationTokenSource is not null || audioSourceNPCVoice.IsPlaying;
        StopNPCVoiceAsync();
        if (!voicePlaying)
            return;
        audioSourceMusic.UnPause();
        audioSourceMusic.Volume = StoredMusic() ?? 1f;
    }
}

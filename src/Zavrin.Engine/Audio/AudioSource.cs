using Zavrin.Engine.Core;

namespace Zavrin.Engine.Audio;

/// <summary>
/// Plays a clip (once or looping) and any number of overlapping one-shots. The play position advances
/// with real time scaled by the pitch, device or not; a source stops when it is disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private AudioSystem? _system;

    /// <summary>The clip that Play plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Linear volume from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source while keeping it playing.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>Playback speed; 1 is normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.01f, 3f);
            _voice?.SetPitch(_pitch);
            foreach (var shot in _oneShots)
                shot.Voice?.SetPitch(_pitch);
        }
    }

    /// <summary>Ignores <see cref="AudioListener.Volume"/> (for sounds that must stay audible when the rest is turned down).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>The mixer group the source plays through; null is the master.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>True while paused too.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The clip or a one-shot is playing (and not paused).</summary>
    public bool IsPlaying => !IsPaused && (_playing || _oneShots.Count > 0);

    /// <summary>One-shot sounds still playing.</summary>
    public int PlayingOneShots => _oneShots.Count;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        StopClip();
        IsPaused = false;
        if (Clip is null || !IsActiveAndEnabled)
            return;
        _playing = true;
        _voice = StartVoice(Clip, 1f);
    }

    /// <summary>Plays a clip once on top of whatever plays; Stop ends it.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        UnPause();
        var shot = new OneShot(clip, Math.Clamp(volumeScale, 0f, 1f));
        shot.Voice = StartVoice(clip, shot.Scale);
        _oneShots.Add(shot);
        LastOneShot = clip;
    }

    /// <summary>The clip of the latest one-shot sound, to tell what was just played.</summary>
    public AudioClip? LastOneShot { get; private set; }

    /// <summary>Stops the clip and every one-shot sound.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var shot in _oneShots)
            shot.Voice?.Stop();
        _oneShots.Clear();
        IsPaused = false;
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause()
    {
        if (!_playing && _oneShots.Count == 0)
            return;
        IsPaused = true;
        _voice?.Pause();
        foreach (var shot in _oneShots)
            shot.Voice?.Pause();
    }

    /// <summary>Goes on from where Pause held the clip.</summary>
    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        _voice?.Resume();
        foreach (var shot in _oneShots)
            shot.Voice?.Resume();
    }

    /// <summary>The level heard: own volume, listener volume and the mixer groups.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute)
                return 0f;
            var system = _system ?? AudioSystem.Current;
            var listener = IgnoreListenerVolume ? 1f : system.ListenerVolume;
            var group = OutputAudioMixerGroup?.EffectiveLevel ?? 1f;
            return Math.Clamp(_volume * listener * group, 0f, 1f);
        }
    }

    internal void Advance(float delta)
    {
        if (IsPaused)
            return;
        ApplyVolume();
        var step = delta * _pitch;
        if (_playing && Clip is { } clip)
        {
            Time += step;
            if (Time >= clip.Length)
            {
                if (Loop)
                {
                    Time %= clip.Length;
                    _voice?.Stop();
                    _voice = StartVoice(clip, 1f);
                }
                else
                {
                    StopClip();
                }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Elapsed += step;
            if (shot.Elapsed >= shot.Clip.Length)
            {
                shot.Voice?.Stop();
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _system = AudioSystem.Current;
        _system.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Stop();
        _system?.Unregister(this);
    }

    private IAudioVoice? StartVoice(AudioClip clip, float scale)
    {
        var voice = (_system ?? AudioSystem.Current).Output.Start(clip);
        voice?.SetPitch(_pitch);
        voice?.SetVolume(EffectiveVolume * scale);
        return voice;
    }

    private void StopClip()
    {
        _voice?.Stop();
        _voice = null;
        _playing = false;
        Time = 0f;
    }

    private void ApplyVolume()
    {
        if (_voice is null && _oneShots.Count == 0)
            return;
        var level = EffectiveVolume;
        _voice?.SetVolume(level);
        foreach (var shot in _oneShots)
            shot.Voice?.SetVolume(level * shot.Scale);
    }

    private sealed class OneShot(AudioClip clip, float scale)
    {
        public AudioClip Clip { get; } = clip;
        public float Scale { get; } = scale;
        public float Elapsed { get; set; }
        public IAudioVoice? Voice { get; set; }
    }
}

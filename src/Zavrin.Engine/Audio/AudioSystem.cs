using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Audio;

/// <summary>
/// The runtime's sound: the mixer, the listener volume and every enabled source, whose play positions
/// advance in real time each frame. A window opens the audio device on first use; headless runs and
/// windows without a device keep the same play state silently.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();
    private IAudioOutput? _output;
    private float _listenerVolume = 1f;

    /// <summary>The runtime's mixer.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Overall volume in [0, 1] of every source that does not ignore it.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>True once a real audio device plays the sound.</summary>
    public bool HasDevice => _output is RaylibAudioOutput;

    /// <summary>The current runtime's audio, created on first use.</summary>
    public static AudioSystem Current => EngineRuntime.Current.GetOrAddSystem<AudioSystem>();

    internal IAudioOutput Output => _output ??= EngineRuntime.Current.Headless
        ? new SilentAudioOutput()
        : RaylibAudioOutput.TryOpen() ?? new SilentAudioOutput();

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <inheritdoc/>
    public override void Update()
    {
        var delta = EngineRuntime.Current.Clock.UnscaledDeltaTime;
        foreach (var source in _sources.ToArray())
            source.Advance(delta);
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        foreach (var source in _sources.ToArray())
            source.Stop();
        _output?.Dispose();
        _output = null;
    }
}

/// <summary>The listener's overall volume.</summary>
public static class AudioListener
{
    /// <summary>The listener's overall volume from 0 to 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }
}

namespace Zavrin.Engine.Audio;

/// <summary>Where sound goes: the audio device, or nowhere (headless). Sources keep their own play state either way.</summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Starts a clip from its beginning; null when nothing is heard.</summary>
    IAudioVoice? Start(AudioClip clip);

    /// <summary>Opens a stream that its owner fills as it plays (a video's sound); null when nothing is heard.</summary>
    IAudioStreamVoice? OpenStream(int channels, int frequency);
}

/// <summary>One playing instance of a clip on the device.</summary>
internal interface IAudioVoice
{
    void SetVolume(float volume);

    void SetPitch(float pitch);

    void Pause();

    void Resume();

    void Stop();
}

/// <summary>A playing stream: the device asks for one buffer of samples at a time.</summary>
internal interface IAudioStreamVoice : IAudioVoice
{
    /// <summary>Sample frames in one buffer.</summary>
    int BufferFrames { get; }

    /// <summary>The device has played a buffer and wants the next.</summary>
    bool NeedsData { get; }

    /// <summary>Queues one buffer: <see cref="BufferFrames"/> interleaved sample frames.</summary>
    void Write(ReadOnlySpan<float> samples);
}

/// <summary>No device: sources run their clocks, nothing is heard.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public IAudioVoice? Start(AudioClip clip) => null;

    public IAudioStreamVoice? OpenStream(int channels, int frequency) => null;

    public void Dispose()
    {
    }
}

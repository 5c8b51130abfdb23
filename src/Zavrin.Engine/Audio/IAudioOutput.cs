namespace Zavrin.Engine.Audio;

/// <summary>Where sound goes: the audio device, or nowhere (headless). Sources keep their own play state either way.</summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Starts a clip from its beginning; null when nothing is heard.</summary>
    IAudioVoice? Start(AudioClip clip);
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

/// <summary>No device: sources run their clocks, nothing is heard.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public IAudioVoice? Start(AudioClip clip) => null;

    public void Dispose()
    {
    }
}

using Raylib_cs;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Audio;

/// <summary>
/// Plays through Raylib's audio device. Each clip becomes one Sound; each voice is an alias of it so
/// that one-shots of the same clip overlap. The engine's sources own the play position, so a Sound
/// never needs seeking.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Runtime.DeviceCopies<AudioClip, Loaded> _sounds;
    private readonly List<Sound> _loaded = new();

    private RaylibAudioOutput()
    {
        // A clip nothing holds is freed once its last voice stopped: an alias plays from its sound's samples.
        _sounds = new Runtime.DeviceCopies<AudioClip, Loaded>(loaded =>
        {
            Raylib.UnloadSound(loaded.Sound);
            _loaded.Remove(loaded.Sound);
        }, static loaded => loaded.Voices.Exists(static voice => !voice.Stopped));
    }

    /// <summary>A clip's sound on the device, of one version of the clip, and the voices started from it.</summary>
    private sealed class Loaded(Sound sound, int version)
    {
        public Sound Sound { get; } = sound;
        public int Version { get; } = version;
        public List<Voice> Voices { get; } = new();
    }

    /// <summary>Opens the device; null (after one warning) when there is none, e.g. a display without sound.</summary>
    public static IAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioOutput();
        EngineLog.Warning("No audio device could be opened; sound stays silent.");
        return null;
    }

    public unsafe IAudioVoice? Start(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var entry) || entry.Version != clip.Version)
        {
            // Sounds of an old version stay loaded while their aliases may still play; they go at shutdown.
            fixed (float* samples = clip.Data)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples,
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                entry = new Loaded(Raylib.LoadSoundFromWave(wave), clip.Version);
            }
            _sounds[clip] = entry;
            _loaded.Add(entry.Sound);
        }
        var alias = Raylib.LoadSoundAlias(entry.Sound);
        Raylib.PlaySound(alias);
        var voice = new Voice(alias);
        entry.Voices.RemoveAll(static stopped => stopped.Stopped);
        entry.Voices.Add(voice);
        return voice;
    }

    public IAudioStreamVoice? OpenStream(int channels, int frequency)
    {
        // The default buffer size applies to streams loaded after it is set; 0 gives Music streams Raylib's own again.
        Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.Frames);
        var stream = Raylib.LoadAudioStream((uint)frequency, 32, (uint)channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(stream))
            return null;
        Raylib.PlayAudioStream(stream);
        return new StreamVoice(stream, channels);
    }

    public void Dispose()
    {
        foreach (var sound in _loaded)
            Raylib.UnloadSound(sound);
        _loaded.Clear();
        // Their sounds are unloaded above, old versions with them.
        _sounds.Forget();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(Sound alias) : IAudioVoice
    {
        private bool _stopped;

        public bool Stopped => _stopped;

        public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

        public void SetPitch(float pitch) => Raylib.SetSoundPitch(alias, pitch);

        public void Pause() => Raylib.PauseSound(alias);

        public void Resume() => Raylib.ResumeSound(alias);

        public void Stop()
        {
            if (_stopped)
                return;
            _stopped = true;
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    private sealed unsafe class StreamVoice(AudioStream stream, int channels) : IAudioStreamVoice
    {
        /// <summary>About 93 ms at 44.1 kHz: short enough for a seek to be heard at once.</summary>
        public const int Frames = 4096;

        private bool _stopped;

        public int BufferFrames => Frames;

        public bool NeedsData => !_stopped && Raylib.IsAudioStreamProcessed(stream);

        public void Write(ReadOnlySpan<float> samples)
        {
            if (_stopped || samples.Length < Frames * channels)
                return;
            fixed (float* data = samples)
                Raylib.UpdateAudioStream(stream, data, Frames);
        }

        public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

        public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(stream, pitch);

        public void Pause() => Raylib.PauseAudioStream(stream);

        public void Resume() => Raylib.ResumeAudioStream(stream);

        public void Stop()
        {
            if (_stopped)
                return;
            _stopped = true;
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }
}

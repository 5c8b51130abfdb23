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
    private readonly Dictionary<AudioClip, (Sound Sound, int Version)> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sound> _loaded = new();

    private RaylibAudioOutput()
    {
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
                entry = (Raylib.LoadSoundFromWave(wave), clip.Version);
            }
            _sounds[clip] = entry;
            _loaded.Add(entry.Sound);
        }
        var alias = Raylib.LoadSoundAlias(entry.Sound);
        Raylib.PlaySound(alias);
        return new Voice(alias);
    }

    public void Dispose()
    {
        foreach (var sound in _loaded)
            Raylib.UnloadSound(sound);
        _loaded.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(Sound alias) : IAudioVoice
    {
        private bool _stopped;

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
}

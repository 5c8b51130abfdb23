/*
 * Records by polling: TryOpen starts an SDL stream on the default device, Read drains what SDL has
 * buffered, and Dispose closes it. Instances share SDL's audio subsystem through a locked count of
 * users, so the first one starts it and the last one to go shuts it down.
 */
using SDL;
using Zavrin.Engine.Logging;
using static SDL.SDL3;

namespace Zavrin.Engine.Speech;

/// <summary>The system's default recording device, through SDL's audio streams, converted by SDL to 16 kHz mono.</summary>
public sealed unsafe class SdlMicrophone : IAudioCapture
{
    private static readonly Lock InitLock = new();
    private static int _users;
    private SDL_AudioStream* _stream;

    /// <inheritdoc />
    public bool Ended => false;

    /// <inheritdoc />
    public bool TryOpen(out string problem)
    {
        lock (InitLock)
        {
            if (_users == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                problem = "The sound system could not start: " + SDL_GetError();
                return false;
            }
            _users++;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = IAudioCapture.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &spec, null, IntPtr.Zero);
        if (_stream == null)
        {
            problem = "No microphone could be opened: " + SDL_GetError();
            // The count was already raised, and Dispose does nothing while the stream is null, so
            // this user must be given back here.
            Release();
            return false;
        }
        // SDL opens the device paused; without this call no samples would arrive.
        SDL_ResumeAudioStreamDevice(_stream);
        EngineLog.Info("Microphone open (" + SDL_GetCurrentAudioDriver() + ")");
        problem = string.Empty;
        return true;
    }

    /// <inheritdoc />
    public int Read(Span<short> buffer)
    {
        if (_stream == null || buffer.IsEmpty)
            return 0;
        fixed (short* target = buffer)
        {
            // SDL counts in bytes, two per sample: 3200 bytes make 1600 samples. Nothing buffered
            // yet and an error both come out as 0.
            var bytes = SDL_GetAudioStreamData(_stream, (IntPtr)target, buffer.Length * sizeof(short));
            return bytes <= 0 ? 0 : bytes / sizeof(short);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_stream == null)
            return;
        SDL_DestroyAudioStream(_stream);
        // Clearing the pointer makes a second Dispose return early, so the count falls once per
        // opened stream.
        _stream = null;
        Release();
    }

    private static void Release()
    {
        lock (InitLock)
        {
            if (--_users == 0)
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }
}

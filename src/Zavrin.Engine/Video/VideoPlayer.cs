using System.Collections.Concurrent;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Video;

/// <summary>
/// Plays a local video file into <see cref="Texture"/> (show it with a RawImage), with its sound through the
/// engine's audio. ffmpeg decodes on workers a few frames ahead; each frame the player takes the picture that is
/// due without waiting, so a slow decoder holds the video's clock instead of the frame loop. Events are raised
/// on the main thread, from the player's update.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>Pictures wider or taller than this are decoded smaller, keeping their shape.</summary>
    public const int MaxWidth = 1280;

    /// <summary>See <see cref="MaxWidth"/>.</summary>
    public const int MaxHeight = 720;

    private readonly ConcurrentQueue<Action> _results = new();
    private readonly ConcurrentBag<byte[]> _spareFrames = new();
    private float[] _audioBuffer = [];
    private CancellationTokenSource? _preparing;
    private VideoFrameDecoder? _decoder;
    private VideoAudioTrack? _audio;
    private IAudioStreamVoice? _voice;
    private long _audioCursor;
    private string? _openPath;
    private double _shownUntil;
    private bool _playWhenPrepared;
    private double? _pendingSeek;
    private bool _startedRaised;
    private bool _seeking;
    private float _volume = 1f;

    /// <summary>The file to play: a local path. Changing it stops what plays.</summary>
    public string? Url
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stop();
        }
    }

    /// <summary>The picture of the current frame; made when the video is prepared, at the decoded size.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>What the file holds, once prepared.</summary>
    public VideoInfo? Info { get; private set; }

    /// <summary>Decoded picture width (the file's, or smaller to fit <see cref="MaxWidth"/>).</summary>
    public int Width => Texture?.Width ?? 0;

    /// <summary>Decoded picture height.</summary>
    public int Height => Texture?.Height ?? 0;

    /// <summary>Seconds of video; 0 before it is prepared.</summary>
    public double Length => Info?.Length ?? 0;

    /// <summary>The play position in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>The file has been opened and its first pictures are being decoded.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>Playing (not paused, not ended).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Held by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The play position reached the end.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Pictures shown since the video was opened (for measuring).</summary>
    public long FramesShown { get; private set; }

    /// <summary>The video's own volume from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>The mixer group the sound plays through; null is the master.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>The file was opened: its size and length are known and <see cref="Texture"/> exists.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Playback started (after Play, once its first picture is on screen).</summary>
    public event Action<VideoPlayer>? PlaybackStarted;

    /// <summary>The play position reached the end.</summary>
    public event Action<VideoPlayer>? Finished;

    /// <summary>The first picture at a seek's target is on screen.</summary>
    public event Action<VideoPlayer>? SeekCompleted;

    /// <summary>The file could not be opened or decoded; the message says why.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Opens <see cref="Url"/> without playing; <see cref="Prepared"/> or <see cref="ErrorReceived"/> follows.</summary>
    public void Prepare()
    {
        if (IsPrepared || _preparing is not null)
            return;
        var path = Url;
        if (string.IsNullOrEmpty(path))
        {
            Fail("No video file is set.");
            return;
        }
        var preparing = new CancellationTokenSource();
        _preparing = preparing;
        _ = Task.Run(async () =>
        {
            try
            {
                var info = await VideoInfo.ProbeAsync(path, preparing.Token).ConfigureAwait(false);
                _results.Enqueue(() => Opened(preparing, path, info));
            }
            catch (OperationCanceledException)
            {
                // Stopped or given another file.
            }
            catch (Exception e) when (e is VideoException or IOException or System.Text.Json.JsonException)
            {
                _results.Enqueue(() =>
                {
                    if (_preparing != preparing)
                        return;
                    _preparing = null;
                    Fail(e.Message);
                });
            }
        });
    }

    /// <summary>Plays from the current position (from the start after the end), preparing first when needed.</summary>
    public void Play()
    {
        if (!IsPrepared)
        {
            _playWhenPrepared = true;
            Prepare();
            return;
        }
        if (IsEnded)
            Seek(0);
        if (IsPlaying)
            return;
        IsPlaying = true;
        IsPaused = false;
        _startedRaised = false;
        OpenVoice();
    }

    /// <summary>Holds the picture and the sound where they are.</summary>
    public void Pause()
    {
        _playWhenPrepared = false;
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
        CloseVoice();
    }

    /// <summary>Ends playback and closes the file; the next Play opens it again from the start.</summary>
    public void Stop()
    {
        _preparing?.Cancel();
        _preparing = null;
        _decoder?.Dispose();
        _decoder = null;
        _audio?.Dispose();
        _audio = null;
        CloseVoice();
        IsPrepared = IsPlaying = IsPaused = IsEnded = false;
        _playWhenPrepared = false;
        _pendingSeek = null;
        _seeking = false;
        Time = 0;
        _openPath = null;
    }

    /// <summary>Moves the play position (clamped to the video); playing goes on from there, and a held video sent to its end is ended.</summary>
    public void Seek(double seconds)
    {
        if (!IsPrepared)
        {
            _pendingSeek = seconds;
            return;
        }
        var target = Math.Clamp(double.IsNaN(seconds) ? 0 : seconds, 0, Length);
        Time = target;
        // Held at the very end, the video stays ended: Play starts it again from the beginning.
        IsEnded = !IsPlaying && target >= Length;
        _seeking = true;
        // The last picture of the video is decoded when seeking to its very end, so something is shown.
        var frame = 1 / Info!.FrameRate;
        StartDecoder(Math.Max(0, Math.Min(target, Length - 2 * frame)));
        _shownUntil = target;
        if (IsPlaying)
            OpenVoice();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        while (_results.TryDequeue(out var result))
            result();
        if (!IsPrepared || _decoder is not { } decoder)
            return;
        if (decoder.Error is { } error)
        {
            Stop();
            Fail(error);
            return;
        }
        if (IsPlaying)
            AdvanceClock(decoder, EngineRuntime.Current.Clock.UnscaledDeltaTime);
        ShowDueFrame(decoder);
        if (IsPlaying)
        {
            FeedSound();
            if (decoder.Finished && !decoder.TryPeek(out _) && Time >= Math.Min(_shownUntil, Length) - 1e-6 && !_seeking)
                End();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        Stop();
        Texture?.Dispose();
        Texture = null;
    }

    private void Opened(CancellationTokenSource preparing, string path, VideoInfo info)
    {
        if (_preparing != preparing)
            return;
        _preparing = null;
        var (width, height) = DecodedSize(info.Width, info.Height);
        if (Texture is null || Texture.Width != width || Texture.Height != height)
        {
            Texture?.Dispose();
            Texture = Texture2D.Solid(width, height, Color.Black);
            _spareFrames.Clear();
        }
        Info = info;
        _openPath = path;
        IsPrepared = true;
        FramesShown = 0;
        try
        {
            _audio = info.HasAudio ? VideoAudioTrack.Start(path) : null;
        }
        catch (VideoException e)
        {
            EngineLog.Warning($"The video plays without sound: {e.Message}");
        }
        var seek = _pendingSeek ?? 0;
        _pendingSeek = null;
        Seek(seek);
        _seeking = seek > 0;
        Prepared?.Invoke(this);
        if (_playWhenPrepared && IsPrepared)
        {
            _playWhenPrepared = false;
            Play();
        }
    }

    private void StartDecoder(double from)
    {
        _decoder?.Dispose();
        _decoder = null;
        try
        {
            _decoder = VideoFrameDecoder.Start(_openPath!, from, Texture!.Width, Texture.Height, Info!.FrameRate, _spareFrames);
        }
        catch (VideoException e)
        {
            Stop();
            Fail(e.Message);
        }
    }

    /// <summary>Time moves on with the frame loop, but never past the pictures decoded so far.</summary>
    private void AdvanceClock(VideoFrameDecoder decoder, double delta)
    {
        double limit;
        if (decoder.TryPeek(out var next))
            limit = Math.Max(next.Time, _shownUntil);
        else
            limit = decoder.Finished ? Length : _shownUntil;
        if (!_startedRaised && FramesShown == 0)
            return;
        Time = Math.Min(Math.Min(Time + delta, Math.Max(limit, Time)), Length);
    }

    private void ShowDueFrame(VideoFrameDecoder decoder)
    {
        VideoFrame? due = null;
        // Paused or just sought: the first picture at the new position is shown whatever the clock says.
        var takeFirst = _seeking || FramesShown == 0;
        while (decoder.TryPeek(out var frame) && (frame.Time <= Time + 1e-6 || (takeFirst && due is null)))
        {
            decoder.TryTake(out frame);
            if (due is { } older)
                decoder.Recycle(older.Pixels);
            due = frame;
        }
        if (due is not { } shown)
            return;
        shown.Pixels.CopyTo(Texture!.Pixels);
        Texture.Apply();
        decoder.Recycle(shown.Pixels);
        FramesShown++;
        _shownUntil = shown.Time + 1 / Info!.FrameRate;
        if (_seeking)
        {
            _seeking = false;
            if (Time < shown.Time)
                Time = Math.Min(shown.Time, Length);
            SeekCompleted?.Invoke(this);
        }
        if (IsPlaying && !_startedRaised)
        {
            _startedRaised = true;
            PlaybackStarted?.Invoke(this);
        }
    }

    private void End()
    {
        IsPlaying = false;
        IsEnded = true;
        Time = Length;
        CloseVoice();
        Finished?.Invoke(this);
    }

    private void Fail(string message)
    {
        EngineLog.Warning($"Video {Url}: {message}");
        ErrorReceived?.Invoke(this, message);
    }

    private void OpenVoice()
    {
        CloseVoice();
        if (_audio is null || !IsPlaying)
            return;
        _voice = AudioSystem.Current.Output.OpenStream(VideoAudioTrack.Channels, VideoAudioTrack.Frequency);
        _audioCursor = (long)(Time * VideoAudioTrack.Frequency);
    }

    private void CloseVoice()
    {
        _voice?.Stop();
        _voice = null;
    }

    private void FeedSound()
    {
        if (_voice is not { } voice || _audio is not { } audio)
            return;
        voice.SetVolume(EffectiveVolume);
        var floats = voice.BufferFrames * VideoAudioTrack.Channels;
        if (_audioBuffer.Length != floats)
            _audioBuffer = new float[floats];
        while (voice.NeedsData)
        {
            audio.Read(_audioCursor, _audioBuffer);
            voice.Write(_audioBuffer);
            _audioCursor += voice.BufferFrames;
        }
    }

    private float EffectiveVolume =>
        Math.Clamp(_volume * AudioSystem.Current.ListenerVolume * (OutputAudioMixerGroup?.EffectiveLevel ?? 1f), 0f, 1f);

    /// <summary>The file's size, scaled down to fit the largest decoded picture, in even pixels.</summary>
    internal static (int Width, int Height) DecodedSize(int width, int height)
    {
        var scale = Math.Min(1.0, Math.Min((double)MaxWidth / width, (double)MaxHeight / height));
        static int Even(double v) => Math.Max(2, (int)(v / 2) * 2);
        return (Even(width * scale), Even(height * scale));
    }
}

using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Speech;

/// <summary>
/// The recognizer on pocketsphinx: each recording runs on a worker thread that reads the capture source,
/// decodes it through the grammar of the expected sentences and posts what it hears (nothing when no speech
/// was heard at all). The recording ends when
/// it is stopped, when the speaker has been silent a moment after speaking, when a file source ends, or after
/// <see cref="MaxSeconds"/>.
/// </summary>
internal sealed class PocketSphinxRecognizer(string modelFolder, Func<IAudioCapture> openCapture, Func<bool> allowed) : ISpeechRecognizer
{
    /// <summary>The longest recording.</summary>
    public const double MaxSeconds = 20;

    /// <summary>How long a recording stopped during speech goes on, at most, for the word being said to end.</summary>
    public const double TailSeconds = 1;

    /// <summary>The pause that ends a word once a stop has been asked for.</summary>
    public const double StopSilenceSeconds = 0.25;

    /// <summary>Silence after speech that ends the recording.</summary>
    public const double SilenceSeconds = 0.8;

    // One decoder for the runtime's recognizers: see SpeechDecoderTurns.
    private readonly SpeechDecoderTurns _turns = SpeechDecoderTurns.ForCurrent();

    private readonly Lock _lock = new();
    private Session? _session;
    private bool _disposed;

    public bool IsRecording
    {
        get
        {
            lock (_lock)
                return _session is { Finished: false };
        }
    }

    public string DetectionLanguage { get; set; } = "en-001";

    public event Action? RecordingStarted;
    public event Action<string>? PartialResult;
    public event Action<string>? FinalResult;
    public event Action<string>? ErrorDuringRecording;
    public event Action<string>? ErrorOnStartRecording;
    public event Action? EndOfSpeech;
    public event Action<bool>? AvailabilityChanged;
    public event Action<SpeechAuthorizationStatus>? AuthorizationStatusFetched;

    public void RequestAccess()
    {
        var status = allowed() ? SpeechAuthorizationStatus.Authorized : SpeechAuthorizationStatus.Denied;
        Post(null, () => AuthorizationStatusFetched?.Invoke(status), SynchronizationContext.Current);
        Post(null, () => AvailabilityChanged?.Invoke(SpeechDevice.ExistsOnDevice()), SynchronizationContext.Current);
    }

    public void StartRecording(IReadOnlyList<string> expectedSentences, bool partialResults = true)
    {
        var session = new Session([.. expectedSentences], partialResults, SynchronizationContext.Current);
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_session is { } running)
                running.Stop = true;
            _session = session;
        }
        _turns.Take(() => Record(session));
    }

    public void StopIfRecording()
    {
        lock (_lock)
        {
            if (_session is { } running)
                running.Stop = true;
        }
    }

    public void Cancel()
    {
        lock (_lock)
        {
            if (_session is { } running)
                (running.Stop, running.Cancelled) = (true, true);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            if (_session is { } running)
                (running.Stop, running.Cancelled) = (true, true);
        }
    }

    private void Record(Session session)
    {
        try
        {
            if (session.Stop)
                return;
            if (!allowed())
            {
                Post(session, () => ErrorOnStartRecording?.Invoke("The microphone may not be used."));
                return;
            }
            var decoder = _turns.DecoderFor(modelFolder);
            if (!decoder.UseGrammar(SpeechGrammar.Build(session.Expected, decoder.Knows)))
            {
                Post(session, () => ErrorOnStartRecording?.Invoke("The expected words cannot be listened for."));
                return;
            }
            using var capture = openCapture();
            if (!capture.TryOpen(out var problem))
            {
                EngineLog.Warning("Speech recording did not start: " + problem);
                Post(session, () => ErrorOnStartRecording?.Invoke(problem));
                return;
            }
            Post(session, () => RecordingStarted?.Invoke());
            Listen(session, decoder, capture);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Warning(e, "Speech recognition failed");
            Post(session, () => ErrorDuringRecording?.Invoke(e.Message));
        }
        finally
        {
            session.Finished = true;
        }
    }

    private void Listen(Session session, PocketSphinxDecoder decoder, IAudioCapture capture)
    {
        var buffer = new short[IAudioCapture.SampleRate / 10];
        var utterance = new List<short>();
        var heard = 0L;
        var silentAfterSpeech = 0L;
        var spoke = false;
        var partial = string.Empty;
        var ended = false;
        decoder.Start();
        try
        {
            // A stop asked for mid-word lets the word finish: the recording goes on while speech lasts, up to a tail.
            var stopAt = long.MaxValue;
            while (heard < MaxSeconds * IAudioCapture.SampleRate && heard < stopAt)
            {
                if (session.Cancelled)
                    break;
                if (session.Stop && stopAt == long.MaxValue)
                    stopAt = spoke && silentAfterSpeech == 0 ? heard + (long)(TailSeconds * IAudioCapture.SampleRate) : heard;
                var count = capture.Read(buffer);
                if (count == 0)
                {
                    if (capture.Ended)
                    {
                        ended = true;
                        break;
                    }
                    Thread.Sleep(20);
                    continue;
                }
                heard += count;
                utterance.AddRange(buffer.AsSpan(0, count));
                decoder.Process(buffer.AsSpan(0, count));
                if (decoder.InSpeech)
                    (spoke, silentAfterSpeech) = (true, 0);
                else if (spoke)
                    silentAfterSpeech += count;
                if (session.PartialResults && decoder.Hypothesis is { Length: > 0 } now && now != partial)
                {
                    partial = now;
                    Post(session, () => PartialResult?.Invoke(now));
                }
                if (stopAt != long.MaxValue && silentAfterSpeech >= StopSilenceSeconds * IAudioCapture.SampleRate)
                    break;
                if (spoke && silentAfterSpeech >= SilenceSeconds * IAudioCapture.SampleRate)
                {
                    ended = true;
                    break;
                }
            }
        }
        finally
        {
            decoder.End();
        }
        // The words that streamed past were heard with the loudness of the sound so far; a second pass over the
        // whole utterance, normalized as one, hears it better.
        var final = string.Empty;
        if (spoke)
        {
            decoder.Start();
            decoder.Process(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(utterance), wholeUtterance: true);
            decoder.End();
            final = decoder.Hypothesis;
        }
        Post(session, () => FinalResult?.Invoke(final));
        if (ended)
            Post(session, () => EndOfSpeech?.Invoke());
    }

    /// <summary>
    /// Raises an event on the recording's context. A recording's events reach the listeners only while it is the
    /// latest: what an ended one left untold when a new one started (its result, its end of speech) would be taken
    /// for the new one's.
    /// </summary>
    private void Post(Session? session, Action raise, SynchronizationContext? context = null)
    {
        context ??= session?.Context;
        void Raise()
        {
            if (session is null || (!session.Cancelled && IsLatest(session)))
                raise();
        }
        if (context is null)
            Raise();
        else
            context.Post(_ => Raise(), null);
    }

    private bool IsLatest(Session session)
    {
        lock (_lock)
            return ReferenceEquals(_session, session);
    }

    private sealed class Session(string[] expected, bool partialResults, SynchronizationContext? context)
    {
        public string[] Expected { get; } = expected;
        public bool PartialResults { get; } = partialResults;
        public SynchronizationContext? Context { get; } = context;
        public volatile bool Stop;
        public volatile bool Cancelled;
        public volatile bool Finished;
    }
}

/*
 * Runs PocketSphinxRecognizer end to end on generated speech, and checks the grammar text and WAV
 * decoding underneath it on their own. A typical test writes a spoken WAV into the temp folder,
 * hands the recognizer a factory that opens it as a WavCapture, subscribes an Events recorder, and
 * only then starts recording with the expected sentences. The recognizer reports through events,
 * so tests poll the recorder with a time limit instead of reading a return value. SilentMicrophone
 * replaces the WAV where a recording has to stay open. One test installs its own synchronization
 * context to control when events are delivered.
 */
using System.Collections.Concurrent;
using Zavrin.Engine.Speech;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests.Speech;

/// <summary>The recognizer hears espeak-ng's speech from a WAV file through the grammar of the expected sentence.</summary>
public sealed class SpeechRecognizerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("apple", "apple", "apple")]
    [InlineData("I like apples", "I like apples", "i like apples")]
    [InlineData("I love my mother", "I love my mother.", "i love my mother")]
    [InlineData("I like bananas", "I like bananas!", "i like bananas")]
    public async Task TheExpectedSentenceSpokenIsHeardWordForWord(string spoken, string expected, string heard)
    {
        var events = await Listen(spoken, expected);

        Assert.Equal(heard, events.Final);
        Assert.NotEmpty(events.Partials);
        Assert.True(events.EndOfSpeech, "the end of the recorded speech ends the recording");
        Assert.True(events.StartedFirst, "the recording's start is told before anything it heard");
        Assert.Null(events.Error);
    }

    [Theory]
    [InlineData("banana", "apple")]
    [InlineData("Goodbye", "Hello")]
    [InlineData("I like cats", "I like apples")]
    [InlineData("the dog is small", "I like apples")]
    public async Task AnotherSentenceIsHeardAsOtherWords(string spoken, string expected)
    {
        var events = await Listen(spoken, expected);

        // The expected sentence is first brought to the form results have. Comparing with the raw
        // "Hello" would pass even if "hello" were wrongly heard, because the capital alone makes
        // the strings differ.
        Assert.NotEqual(string.Join(' ', SpeechGrammar.Words(expected)), events.Final);
        Assert.False(string.IsNullOrWhiteSpace(events.Final), "the free words still hear something");
    }

    [Fact]
    public async Task ASourceThatCannotRecordReportsItAtTheStartAndRecordsNothing()
    {
        // The factory points at a file that was not created, so the capture fails when the
        // recording tries to open it, while access itself is granted by the last argument.
        using var recognizer = new PocketSphinxRecognizer(SpeechOptions.DefaultModelFolder, () => new WavCapture(Path.Combine(_folder.Path, "none.wav")), () => true);
        var events = new Events(recognizer);

        recognizer.StartRecording(["apple"]);

        // The error arrives by event some time after StartRecording returns, so it is awaited
        // before its text is checked. The end of the recording is awaited separately, since the
        // error may be seen while IsRecording is still true.
        await Eventually.Until(() => events.Error is not null, "the start error", TimeSpan.FromSeconds(20));
        Assert.Contains("cannot be read", events.Error, StringComparison.Ordinal);
        await Eventually.Until(() => !recognizer.IsRecording, "the recording to end");
        Assert.Null(events.Final);
        Assert.False(events.Started, "a source that cannot record never starts");
    }

    [Fact]
    public async Task ARefusedMicrophoneIsDeniedAndNeverRecords()
    {
        var wav = SpokenWav.Say("apple", Path.Combine(_folder.Path, "apple.wav"));
        // The WAV is valid and would be heard. Only the last argument, which answers false for
        // access, can make this recording fail.
        using var recognizer = new PocketSphinxRecognizer(SpeechOptions.DefaultModelFolder, () => new WavCapture(wav, paced: false), () => false);
        var events = new Events(recognizer);
        // The status is handed over through a blocking collection because the event may be raised
        // on another thread than the one that waits for it.
        var status = new BlockingCollection<SpeechAuthorizationStatus>();
        recognizer.AuthorizationStatusFetched += status.Add;

        recognizer.RequestAccess();
        recognizer.StartRecording(["apple"]);

        Assert.Equal(SpeechAuthorizationStatus.Denied, status.Next(_ => true, "the authorization status"));
        await Eventually.Until(() => events.Error is not null, "the start error", TimeSpan.FromSeconds(20));
        Assert.Null(events.Final);
    }

    [Fact]
    public async Task ARuntimesRecordingDoesNotWaitForAnotherRuntimesOne()
    {
        var wav = SpokenWav.Say("apple", Path.Combine(_folder.Path, "apple.wav"));
        // Order matters here: the first host exists when the endless recording starts, and the
        // second host is created before the second recognizer, so the two recordings belong to
        // different runtimes.
        using var first = new Zavrin.Engine.Hosting.HeadlessHost();
        // A microphone that never hears a sample records on, holding its decoder for as long as it lasts.
        using var listening = new PocketSphinxRecognizer(SpeechOptions.DefaultModelFolder, () => new SilentMicrophone(), () => true);
        listening.StartRecording(["apple"]);
        using var second = new Zavrin.Engine.Hosting.HeadlessHost();
        using var recognizer = new PocketSphinxRecognizer(SpeechOptions.DefaultModelFolder, () => new WavCapture(wav, paced: false), () => true);
        var events = new Events(recognizer);

        recognizer.StartRecording(["apple"]);

        // Behind the first runtime's decoder the recording would never be heard; on a busy machine loading a
        // decoder of its own takes a while.
        await Eventually.Until(() => events.Final is not null, "the other runtime's recording to be heard", TimeSpan.FromSeconds(60));
        Assert.Equal("apple", events.Final);
        // Checked after the second result, which proves that both recordings overlapped and the
        // second did not merely wait for the first to finish.
        Assert.True(listening.IsRecording, "the first runtime's recording still goes on");
    }

    /// <summary>
    /// A recording ends, and a new one starts before the main thread has heard the end: the old one's result and end
    /// of speech would land on the new line (its answer, its stop) and are not told; the new one's start is.
    /// </summary>
    [Fact]
    public void WhatAnEndedRecordingLeftUntoldIsNotToldOnceANewOneHasStarted()
    {
        var wav = SpokenWav.Say("apple", Path.Combine(_folder.Path, "apple.wav"));
        // The factory is called once per recording, so the first StartRecording takes the WAV and
        // the second takes the silent source. The silent one produces no words, so a result or end
        // of speech seen later could only come from the first recording.
        var sources = new Queue<IAudioCapture>([new WavCapture(wav, paced: false), new SilentMicrophone()]);
        using var recognizer = new PocketSphinxRecognizer(SpeechOptions.DefaultModelFolder, sources.Dequeue, () => true);
        var main = new Zavrin.Engine.Async.MainThreadContext();
        var before = SynchronizationContext.Current;
        // The context has to be in place before the recorder subscribes and recording starts, so
        // that the events are posted to this queue. The finally block puts the old context back,
        // or later code on this thread would post to a queue nobody pumps.
        SynchronizationContext.SetSynchronizationContext(main);
        try
        {
            var events = new Events(recognizer);
            recognizer.StartRecording(["apple"]);
            // Waited on this thread: what the recordings post stays queued until the pump below.
            Eventually.OnThisThread(() => !recognizer.IsRecording, "the first recording to end", () => { }, TimeSpan.FromSeconds(30));
            // The number of posts the first recording left in the queue. Once the count rises
            // above it, the second recording has posted something, which must be its start because
            // its source is silent.
            var untold = main.Pending;
            recognizer.StartRecording(["banana"]);
            Eventually.OnThisThread(() => main.Pending > untold, "the second recording to start", () => { }, TimeSpan.FromSeconds(30));

            // Delivers the posts of both recordings in one go, after the second has started. This
            // is the moment when the leftovers of the first have to be dropped.
            main.Pump();

            Assert.True(events.Started, "the second recording's start is told");
            Assert.Null(events.Final);
            Assert.False(events.EndOfSpeech, "the first recording's end does not stop the second");
            Assert.True(recognizer.IsRecording, "the second recording goes on");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    [Fact]
    public void GrammarHearsEachExpectedWordOrAnotherWordInItsPlace()
    {
        // Stands in for the pronunciation dictionary. "zorblax" is missing from it, so the whole
        // second sentence has to drop out of the grammar, leaving a single alternative in the
        // expected rule.
        var known = new HashSet<string>(["i", "like", "apples", "dog", "cats", "on"], StringComparer.Ordinal);

        var grammar = SpeechGrammar.Build(["I like apples.", "I like zorblax"], known.Contains);

        Assert.Contains("<expected> = (i like apples);", grammar, StringComparison.Ordinal);
        Assert.Contains("<heard> = ((i | <free>) (like | <free>) (apples | <free>));", grammar, StringComparison.Ordinal);
        Assert.DoesNotContain("zorblax", grammar, StringComparison.Ordinal);
        // "on" is too short and "cats" no everyday word; the expected words have their own places.
        Assert.Contains("<free> = dog;", grammar, StringComparison.Ordinal);
    }

    [Fact]
    public void WavOfAnyRateAndChannelsBecomesSixteenKilohertzMono()
    {
        // One second of stereo at 22,050 Hz: left and right cancel except for a constant offset.
        var frames = 22_050;
        // Interleaved samples, left then right, so one second takes 44,100 floats.
        var data = new float[frames * 2];
        for (var i = 0; i < frames; i++)
            (data[2 * i], data[2 * i + 1]) = ((1000 + i % 100) / 32768f, (1000 - i % 100) / 32768f);
        // Averaging the channels cancels the varying part: at i = 57 they hold 1057 and 943, whose
        // mean is 1000. A decoder that kept one channel would give values up to 1099 and fail the
        // range check below.
        var wav = Zavrin.ContentBuilding.WavWriter.Encode(data, 2, 22_050);

        var samples = WavCapture.Decode(wav);

        // One second at 16 kHz is 16,000 samples. One fewer is accepted for rounding at the end of
        // the resampling, and each value may be off by one for the same kind of reason.
        Assert.InRange(samples.Length, 15_999, 16_000);
        Assert.All(samples, s => Assert.InRange(s, 999, 1001));
    }

    private async Task<Events> Listen(string spoken, string expected)
    {
        // A fresh name for each call keeps recordings in the shared folder from overwriting each
        // other.
        var wav = SpokenWav.Say(spoken, Path.Combine(_folder.Path, Guid.NewGuid().ToString("N") + ".wav"));
        using var recognizer = new PocketSphinxRecognizer(SpeechOptions.DefaultModelFolder, () => new WavCapture(wav, paced: false), () => true);
        // Subscribed before StartRecording so that no early event is missed, which StartedFirst
        // depends on.
        var events = new Events(recognizer);
        recognizer.StartRecording([expected]);
        await Eventually.Until(() => events.Final is not null, "the final result", TimeSpan.FromSeconds(30));
        // The final result can arrive while the recording is still closing. Waiting for the end
        // lets the recognizer be disposed when idle.
        await Eventually.Until(() => !recognizer.IsRecording, "the recording to end");
        return events;
    }

    /// <summary>Open, silent, never ending.</summary>
    private sealed class SilentMicrophone : IAudioCapture
    {
        public bool Ended => false;

        public bool TryOpen(out string problem)
        {
            problem = string.Empty;
            return true;
        }

        /// <summary>
        /// Zero samples while Ended stays false means nothing has been heard yet, not that the
        /// source is finished, so the recording carries on.
        /// </summary>
        public int Read(Span<short> buffer) => 0;

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Keeps what the recognizer reported for the test to poll. Handlers may run on another thread
    /// than the test's, hence the volatile fields and the concurrent queue.
    /// </summary>
    private sealed class Events
    {
        public Events(ISpeechRecognizer recognizer)
        {
            // The right side is evaluated when the start event arrives, so StartedFirst records
            // whether any partial or final result had come earlier.
            recognizer.RecordingStarted += () => (Started, StartedFirst) = (true, Partials.IsEmpty && Final is null);
            recognizer.PartialResult += Partials.Enqueue;
            recognizer.FinalResult += text => Final = text;
            recognizer.EndOfSpeech += () => EndOfSpeech = true;
            // Errors at the start and during the recording share one field, so a null Error rules
            // out both.
            recognizer.ErrorOnStartRecording += text => Error = text;
            recognizer.ErrorDuringRecording += text => Error = text;
        }

        public ConcurrentQueue<string> Partials { get; } = new();
        public volatile string? Final;
        public volatile bool EndOfSpeech;
        public volatile bool Started;
        public volatile bool StartedFirst;
        public volatile string? Error;
    }
}

namespace Zavrin.Engine.Speech;

/// <summary>Whether the app may use speech recognition.</summary>
public enum SpeechAuthorizationStatus
{
    /// <summary>Recognition may be used.</summary>
    Authorized = 0,

    /// <summary>The user refused it.</summary>
    Denied = 1,

    /// <summary>Not asked yet.</summary>
    NotDetermined = 2,

    /// <summary>The device does not allow it.</summary>
    Restricted = 3,
}

/// <summary>
/// An on-device speech recognizer: it records from the microphone and reports what it hears while the person
/// speaks (partial results) and when the recording ends (the final result). Its events come on the thread that
/// started the recording when that thread has a synchronization context (the frame loop's), else on its own.
/// </summary>
public interface ISpeechRecognizer : IDisposable
{
    /// <summary>Whether a recording is running.</summary>
    bool IsRecording { get; }

    /// <summary>The locale whose speech is expected ("en-001"); only English can be heard here.</summary>
    string DetectionLanguage { get; set; }

    /// <summary>Asks for the right to recognize; the answer comes as <see cref="AuthorizationStatusFetched"/>.</summary>
    void RequestAccess();

    /// <summary>Starts recording, listening for <paramref name="expectedSentences"/> (or other words); a running recording stops first.</summary>
    void StartRecording(IReadOnlyList<string> expectedSentences, bool partialResults = true);

    /// <summary>Stops a running recording; its final result follows.</summary>
    void StopIfRecording();

    /// <summary>Stops a running recording and drops whatever it would still report.</summary>
    void Cancel();

    /// <summary>
    /// The recording has opened its source and hears from now on; a recording may start well after it was asked
    /// for (its turn on the decoder, the decoder's loading), and a time limit on the speaker counts from here.
    /// </summary>
    event Action? RecordingStarted;

    /// <summary>What has been heard so far.</summary>
    event Action<string>? PartialResult;

    /// <summary>What was heard, when a recording ends.</summary>
    event Action<string>? FinalResult;

    /// <summary>The recording broke off.</summary>
    event Action<string>? ErrorDuringRecording;

    /// <summary>The recording could not start (no microphone, for one).</summary>
    event Action<string>? ErrorOnStartRecording;

    /// <summary>The person stopped speaking (or the recorded sound ended), after the final result.</summary>
    event Action? EndOfSpeech;

    /// <summary>Recognition became available or unavailable.</summary>
    event Action<bool>? AvailabilityChanged;

    /// <summary>The answer to <see cref="RequestAccess"/>.</summary>
    event Action<SpeechAuthorizationStatus>? AuthorizationStatusFetched;
}

namespace Zavrin.Engine.Speech;

/// <summary>
/// A source of recorded sound for the recognizer: 16 kHz mono 16-bit samples, read as they come. A microphone
/// goes on until it is closed; a file source ends when its sound does.
/// </summary>
public interface IAudioCapture : IDisposable
{
    /// <summary>Samples per second of what <see cref="Read"/> gives.</summary>
    public const int SampleRate = 16_000;

    /// <summary>Opens the source; false with a reason a person can read when it cannot record.</summary>
    bool TryOpen(out string problem);

    /// <summary>Copies what has been recorded since the last call into <paramref name="buffer"/>; the count copied.</summary>
    int Read(Span<short> buffer);

    /// <summary>True once a finite source has given all it has.</summary>
    bool Ended { get; }
}

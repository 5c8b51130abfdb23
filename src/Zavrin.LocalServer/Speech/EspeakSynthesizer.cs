using System.ComponentModel;
using System.Diagnostics;

namespace Zavrin.LocalServer.Speech;

/// <summary>What a synthesis asks for, in the clients' terms: a voice name, semitones of pitch and a rate around 1.</summary>
internal sealed record SpeechRequest(string Text, string LanguageCode, bool IsMale, bool Ssml, double Pitch, double SpeakingRate);

/// <summary>The synthesiser program is not installed, or not where the settings say.</summary>
internal sealed class SpeechUnavailableException(string message, Exception inner) : Exception(message, inner);

/// <summary>
/// Speaks with espeak-ng run as a process: the text goes in on standard input, never on a command line, and the
/// wave comes back on standard output. Each run has a time and an output cap, and only a few run at once.
/// </summary>
internal sealed class EspeakSynthesizer(string program, ILogger<EspeakSynthesizer> log) : IDisposable
{
    /// <summary>The rate every client clip is delivered at.</summary>
    public const int SampleRate = 24_000;

    public const int MaxTextLength = 2_000;

    // About three minutes of 22,050 Hz speech: far beyond any line, short of exhausting memory.
    private const int MaxOutputBytes = 8 * 1024 * 1024;
    private const int WordsPerMinute = 175;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(20);

    private readonly SemaphoreSlim _running = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>espeak-ng's pitch runs 0-99 around 50; three steps make roughly a semitone in its speaking range.</summary>
    public static int EspeakPitch(double semitones) => (int)Math.Clamp(Math.Round(50 + 3 * semitones), 0, 99);

    /// <summary>The speaking rates a client may ask for, 1 being normal speech; 0 asks for normal speech too.</summary>
    public const double SlowestRate = 0.25;

    public const double FastestRate = 4;

    /// <summary>
    /// Whether a line said at this rate stays within one clip: <see cref="MaxTextLength"/> characters at the normal
    /// rate, fewer as slower speech makes each one longer.
    /// </summary>
    public static bool FitsOneClip(string text, double speakingRate) =>
        (long)text.Length * WordsPerMinute <= (long)MaxTextLength * EspeakRate(speakingRate);

    public static int EspeakRate(double speakingRate) =>
        (int)Math.Clamp(Math.Round(WordsPerMinute * (speakingRate > 0 ? speakingRate : 1)), 80, 450);

    /// <summary>The espeak voice standing for a client voice: its language with a man's or a woman's variant.</summary>
    public static string EspeakVoice(string languageCode, bool isMale) =>
        (languageCode.StartsWith("vi", StringComparison.OrdinalIgnoreCase) ? "vi" : "en-gb") + (isMale ? "+m3" : "+f3");

    /// <summary>A canonical mono 16-bit wave at <see cref="SampleRate"/>.</summary>
    public async Task<byte[]> Synthesize(SpeechRequest request, CancellationToken cancel)
    {
        await _running.WaitAsync(cancel);
        try
        {
            var (samples, rate) = PcmWave.Read(await Run(request, cancel));
            return PcmWave.Write(PcmWave.Resample(samples, rate, SampleRate), SampleRate);
        }
        finally
        {
            _running.Release();
        }
    }

    private async Task<byte[]> Run(SpeechRequest request, CancellationToken cancel)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            "-b", "1", "--stdin", "--stdout",
            "-v", EspeakVoice(request.LanguageCode, request.IsMale),
            "-p", EspeakPitch(request.Pitch).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-s", EspeakRate(request.SpeakingRate).ToString(System.Globalization.CultureInfo.InvariantCulture),
        })
            start.ArgumentList.Add(argument);
        if (request.Ssml)
            start.ArgumentList.Add("-m");

        using var process = new Process { StartInfo = start };
        try
        {
            process.Start();
        }
        catch (Win32Exception error)
        {
            log.LogError("Speech is off: {Program} could not be started ({Reason}). Install it with: apt-get install espeak-ng", program, error.Message);
            throw new SpeechUnavailableException("espeak-ng is not installed.", error);
        }

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(RunLimit);
        try
        {
            var errors = process.StandardError.ReadToEndAsync(limit.Token);
            await process.StandardInput.WriteAsync(request.Text.AsMemory(), limit.Token);
            process.StandardInput.Close();
            var wave = await ReadCapped(process.StandardOutput.BaseStream, limit.Token);
            await process.WaitForExitAsync(limit.Token);
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"espeak-ng ended with {process.ExitCode}: {await errors}");
            return wave;
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }

    public void Dispose() => _running.Dispose();

    private static async Task<byte[]> ReadCapped(Stream output, CancellationToken cancel)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await output.ReadAsync(buffer, cancel)) > 0)
        {
            if (bytes.Length + read > MaxOutputBytes)
                throw new InvalidOperationException("espeak-ng wrote more than a line's worth of sound.");
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }
}

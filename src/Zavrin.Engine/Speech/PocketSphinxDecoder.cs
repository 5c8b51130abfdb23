using System.Runtime.InteropServices;

namespace Zavrin.Engine.Speech;

/// <summary>
/// One pocketsphinx decoder with an English acoustic model and dictionary, listening through a grammar given
/// per utterance. Not thread-safe: one thread drives it.
/// </summary>
internal sealed unsafe class PocketSphinxDecoder : IDisposable
{
    private const string SearchName = "line";

    // The library's log is process-wide: a decoder made with a log file of its own closes the file another decoder
    // is writing to at that moment. The log is switched off once, and decoders are made and freed one at a time.
    private static readonly Lock NativeSetup = new();
    private static bool _logOff;
    private IntPtr _config;
    private IntPtr _decoder;
    private bool _inUtterance;

    private PocketSphinxDecoder(IntPtr config, IntPtr decoder) => (_config, _decoder) = (config, decoder);

    /// <summary>A decoder on the model in <paramref name="modelFolder"/> (its acoustic model folder "en-us" and its dictionary).</summary>
    public static PocketSphinxDecoder Create(string modelFolder)
    {
        string[] args =
        [
            "-hmm", Path.Combine(modelFolder, "en-us"),
            "-dict", Path.Combine(modelFolder, "cmudict-en-us.dict"),
            "-samprate", IAudioCapture.SampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];
        var argv = args.Select(Marshal.StringToCoTaskMemUTF8).ToArray();
        try
        {
            lock (NativeSetup)
                return CreateOne(modelFolder, argv);
        }
        finally
        {
            // The library copies what it keeps of the arguments.
            foreach (var arg in argv)
                Marshal.FreeCoTaskMem(arg);
        }
    }

    private static PocketSphinxDecoder CreateOne(string modelFolder, IntPtr[] argv)
    {
        if (!_logOff)
        {
            PocketSphinxNative.SetLogCallback(IntPtr.Zero, IntPtr.Zero);
            _logOff = true;
        }
        var config = PocketSphinxNative.ParseConfig(IntPtr.Zero, PocketSphinxNative.Args(), argv.Length, argv, 1);
        if (config == IntPtr.Zero)
            throw new InvalidOperationException("The speech recognizer's settings were refused.");
        var decoder = PocketSphinxNative.Init(config);
        if (decoder == IntPtr.Zero)
        {
            _ = PocketSphinxNative.FreeConfig(config);
            throw new InvalidOperationException("The speech model in " + modelFolder + " could not be loaded.");
        }
        return new PocketSphinxDecoder(config, decoder);
    }

    /// <summary>Whether the dictionary knows how to say <paramref name="word"/>.</summary>
    public bool Knows(string word)
    {
        var phones = PocketSphinxNative.LookupWord(_decoder, word);
        if (phones == IntPtr.Zero)
            return false;
        PocketSphinxNative.FreeNative(phones);
        return true;
    }

    /// <summary>Listens from now on for the JSGF grammar <paramref name="jsgf"/>; false when the library refuses it.</summary>
    public bool UseGrammar(string jsgf) =>
        PocketSphinxNative.SetJsgfString(_decoder, SearchName, jsgf) == 0 && PocketSphinxNative.SetSearch(_decoder, SearchName) == 0;

    public void Start()
    {
        if (PocketSphinxNative.StartUtterance(_decoder) < 0)
            throw new InvalidOperationException("The speech recognizer could not start listening.");
        _inUtterance = true;
    }

    /// <summary>Decodes more samples of the utterance; <paramref name="wholeUtterance"/> when they are all of it, which normalizes them as one.</summary>
    public void Process(ReadOnlySpan<short> samples, bool wholeUtterance = false)
    {
        if (samples.IsEmpty)
            return;
        fixed (short* data = samples)
        {
            if (PocketSphinxNative.ProcessRaw(_decoder, data, (nuint)samples.Length, 0, wholeUtterance ? 1 : 0) < 0)
                throw new InvalidOperationException("The speech recognizer could not decode the sound.");
        }
    }

    /// <summary>Whether the last samples held speech.</summary>
    public bool InSpeech => PocketSphinxNative.GetInSpeech(_decoder) != 0;

    /// <summary>The best words so far (partial while the utterance runs, final after <see cref="End"/>).</summary>
    public string Hypothesis
    {
        get
        {
            var text = PocketSphinxNative.GetHypothesis(_decoder, out _);
            return text == IntPtr.Zero ? string.Empty : Marshal.PtrToStringUTF8(text) ?? string.Empty;
        }
    }

    public void End()
    {
        if (!_inUtterance)
            return;
        _inUtterance = false;
        _ = PocketSphinxNative.EndUtterance(_decoder);
    }

    public void Dispose()
    {
        lock (NativeSetup)
        {
            if (_decoder != IntPtr.Zero)
                _ = PocketSphinxNative.Free(_decoder);
            if (_config != IntPtr.Zero)
                _ = PocketSphinxNative.FreeConfig(_config);
            (_decoder, _config) = (IntPtr.Zero, IntPtr.Zero);
        }
    }
}

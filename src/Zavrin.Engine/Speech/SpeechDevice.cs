using System.Runtime.InteropServices;
using Zavrin.Engine.Locals;

namespace Zavrin.Engine.Speech;

/// <summary>How the device records and recognizes speech; given once at start-up by the application.</summary>
public sealed record SpeechOptions
{
    /// <summary>Where the Debian package pocketsphinx-en-us puts the English model.</summary>
    public const string DefaultModelFolder = "/usr/share/pocketsphinx/model/en-us";

    /// <summary>The English model's folder (acoustic model "en-us" and dictionary "cmudict-en-us.dict").</summary>
    public string ModelFolder { get; init; } = DefaultModelFolder;

    /// <summary>Whether the user lets the app use the microphone; false stands for a refused permission.</summary>
    public bool MicrophoneAllowed { get; init; } = true;

    /// <summary>A 16-bit PCM WAV file recorded in place of the microphone; none records from the microphone.</summary>
    public string? CaptureFile { get; init; }
}

/// <summary>The device's speech facilities: whether a recognizer exists, the microphone permission, new recognizers.</summary>
public static class SpeechDevice
{
    // A runtime's own once it configures them (a test's recording), else what the app set before its window.
    private static readonly RuntimeLocal<SpeechOptions> OptionsSlot = RuntimeLocal.Setting(new SpeechOptions());
    private static bool? _libraryLoads;

    /// <summary>The options in use.</summary>
    public static SpeechOptions Options => OptionsSlot.Value;

    /// <summary>Uses <paramref name="options"/> from now on.</summary>
    public static void Configure(SpeechOptions options) => OptionsSlot.Value = options;

    /// <summary>Whether this device can recognize speech: the recognizer library and its English model are installed.</summary>
    public static bool ExistsOnDevice() => LibraryLoads() && File.Exists(Path.Combine(Options.ModelFolder, "cmudict-en-us.dict"));

    /// <summary>What to install when <see cref="ExistsOnDevice"/> is false.</summary>
    public const string InstallHint = "Install it with: apt-get install libpocketsphinx3 pocketsphinx-en-us";

    /// <summary>
    /// Asks for the microphone: <paramref name="onDenied"/> runs (with the permission's name) when the user
    /// has refused it.
    /// </summary>
    public static void RequestMicrophonePermission(string permissionName, Action<string>? onDenied)
    {
        if (!Options.MicrophoneAllowed)
            onDenied?.Invoke(permissionName);
    }

    /// <summary>A new recognizer recording from the configured source.</summary>
    public static ISpeechRecognizer CreateRecognizer() => new PocketSphinxRecognizer(Options.ModelFolder, CreateCapture, () => Options.MicrophoneAllowed);

    /// <summary>The configured source of recorded sound: the capture file, else the microphone.</summary>
    public static IAudioCapture CreateCapture() => Options.CaptureFile is { } file ? new WavCapture(file) : new SdlMicrophone();

    private static bool LibraryLoads()
    {
        if (_libraryLoads is { } known)
            return known;
        var loads = NativeLibrary.TryLoad("libpocketsphinx.so.3", out var handle);
        if (loads)
            NativeLibrary.Free(handle);
        _libraryLoads = loads;
        return loads;
    }
}

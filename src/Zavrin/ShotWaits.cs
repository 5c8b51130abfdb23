using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Zavrin.Popups;

namespace Zavrin.App;

/// <summary>Waits and frame timing shared by the scripted shot runs.</summary>
internal sealed class ShotWaits
{
    private readonly List<double> _frameMs = [];
    private readonly Stopwatch _clock = new();

    /// <summary>Whether the frames are being timed.</summary>
    public bool Measuring { get; set; }

    public static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
    }

    /// <summary>A second for a popup to grow in and any loading overlay to go.</summary>
    public static IEnumerator Settled()
    {
        var quiet = 0;
        for (var i = 0; i < 900 && quiet < 60; i++)
        {
            quiet = PopupManager.Instance.IsLoadingShown ? 0 : quiet + 1;
            yield return null;
        }
    }

    /// <summary>
    /// espeak-ng says <paramref name="sentence"/> into <paramref name="wav"/>, and the recognizer records from that file
    /// from now on, as a child speaking into the microphone.
    /// </summary>
    public static void SayIntoMicrophone(string sentence, string wav)
    {
        var speak = new ProcessStartInfo("espeak-ng") { UseShellExecute = false };
        foreach (var arg in new[] { "-v", "en-us", "-s", "140", "-w", wav, sentence })
            speak.ArgumentList.Add(arg);
        using (var process = Process.Start(speak))
            process?.WaitForExit(20_000);
        Zavrin.Engine.Speech.SpeechDevice.Configure(Zavrin.Engine.Speech.SpeechDevice.Options with { CaptureFile = wav });
    }

    /// <summary>Called once a frame: the time since the last call is one frame's time.</summary>
    public void Tick()
    {
        if (Measuring && _clock.IsRunning)
            _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
        _clock.Restart();
    }

    /// <summary>Adds a line with the median and 95th percentile of the timed frames to the folder's frame-times.txt.</summary>
    public void Write(string folder, string name)
    {
        if (_frameMs.Count == 0)
            return;
        var sorted = _frameMs.Order().ToList();
        File.AppendAllText(Path.Combine(folder, "frame-times.txt"), string.Format(CultureInfo.InvariantCulture,
            "{0}: {1} frames, median {2:0.0} ms, p95 {3:0.0} ms{4}", name, sorted.Count, sorted[sorted.Count / 2], sorted[(int)(sorted.Count * 0.95)], Environment.NewLine));
        _frameMs.Clear();
    }
}

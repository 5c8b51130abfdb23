using System.Diagnostics;

namespace Zavrin.TestKit;

/// <summary>Speech for tests that listen: espeak-ng says a text into a WAV file, as a child would into the microphone.</summary>
public static class SpokenWav
{
    /// <summary>Writes <paramref name="text"/> spoken in American English to <paramref name="path"/> and returns the path.</summary>
    public static string Say(string text, string path)
    {
        var start = new ProcessStartInfo("espeak-ng") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-v", "en-us", "-s", "140", "-w", path, text })
            start.ArgumentList.Add(arg);
        using var espeak = Process.Start(start) ?? throw new InvalidOperationException("espeak-ng did not start");
        var errors = espeak.StandardError.ReadToEnd();
        if (!espeak.WaitForExit(TimeSpan.FromSeconds(20)) || espeak.ExitCode != 0 || !File.Exists(path))
            throw new InvalidOperationException("espeak-ng could not say \"" + text + "\": " + errors);
        return path;
    }
}

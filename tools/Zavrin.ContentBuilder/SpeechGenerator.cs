using System.Diagnostics;

namespace Zavrin.ContentBuilding;

/// <summary>
/// "speech" items: the label spoken by espeak-ng (a Debian package) into a wave file. Without espeak-ng the
/// builder says what to install and the item becomes a tone, so the pack still builds.
/// </summary>
internal static class SpeechGenerator
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    public static byte[]? Generate(GenerateItem item)
    {
        if (string.IsNullOrWhiteSpace(item.Label))
            throw new InvalidDataException($"Speech '{item.Key}' needs a label to say.");
        var file = Path.Combine(Path.GetTempPath(), "zavrin-speech-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            var start = new ProcessStartInfo("espeak-ng") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var argument in new[] { "-v", item.Voice, "-s", "140", "-w", file, item.Label })
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process is null || !process.WaitForExit(Limit) || process.ExitCode != 0 || !File.Exists(file))
            {
                Console.Error.WriteLine($"Speech '{item.Key}': espeak-ng did not answer; a tone stands in for it.");
                return null;
            }
            return File.ReadAllBytes(file);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"Speech '{item.Key}': espeak-ng is not installed (apt-get install espeak-ng); a tone stands in for it.");
            return null;
        }
        finally
        {
            File.Delete(file);
        }
    }
}

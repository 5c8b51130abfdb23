using System.Diagnostics;

namespace Zavrin.Engine.Tests.Video;

/// <summary>
/// Small videos made with ffmpeg for the player's tests: frame i is grey at level 5·i, so a decoded picture tells
/// which frame it is; made once per test run.
/// </summary>
internal static class TestVideos
{
    public const int Width = 64;
    public const int Height = 48;
    public const int FrameRate = 24;
    public const int Frames = 48;
    public const int Step = 5;

    private static readonly Lazy<string> Folder = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-video-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        return folder;
    });

    private static readonly Lazy<string> Ramp = new(() => Make("ramp.mp4", withSound: true));

    /// <summary>Two seconds at 24 frames a second with a 440 Hz tone.</summary>
    public static string GreyRamp => Ramp.Value;

    /// <summary>The frame index a decoded grey level stands for.</summary>
    public static int FrameOf(byte level) => (int)Math.Round(level / (double)Step);

    private static string Make(string name, bool withSound)
    {
        var path = Path.Combine(Folder.Value, name);
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardInput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "gray", "-s", $"{Width}x{Height}", "-r", $"{FrameRate}", "-i", "pipe:0" })
            start.ArgumentList.Add(a);
        if (withSound)
        {
            foreach (var a in new[] { "-f", "lavfi", "-i", $"sine=frequency=440:duration={Frames / (double)FrameRate}", "-c:a", "aac" })
                start.ArgumentList.Add(a);
        }
        foreach (var a in new[] { "-c:v", "libx264", "-qp", "0", "-pix_fmt", "yuv420p", path })
            start.ArgumentList.Add(a);
        using var ffmpeg = Process.Start(start)!;
        var errors = ffmpeg.StandardError.ReadToEndAsync();
        var frame = new byte[Width * Height];
        for (var i = 0; i < Frames; i++)
        {
            Array.Fill(frame, (byte)(i * Step));
            ffmpeg.StandardInput.BaseStream.Write(frame);
        }
        ffmpeg.StandardInput.Close();
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new InvalidOperationException("ffmpeg could not make the test video: " + errors.Result);
        return path;
    }
}

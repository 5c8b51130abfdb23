/*
 * Asks ffprobe about a local file and turns its JSON reply into an immutable record of size, rate,
 * length and sound. ProbeAsync starts the process, reads its whole output, waits for it to exit,
 * checks the exit code and only then hands the text to Parse. Parse touches neither file nor
 * process, and picks its fallbacks by comparing the results of Number and Rate with 0.
 */
using System.Globalization;
using System.Text.Json;

namespace Zavrin.Engine.Video;

/// <summary>What ffprobe tells of a video file: its picture size, frame rate, length and whether it has sound.</summary>
public sealed record VideoInfo(int Width, int Height, double FrameRate, double Length, bool HasAudio)
{
    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(15);

    /// <summary>The highest rate frames are decoded at; faster videos are shown at this rate.</summary>
    public const double MaxFrameRate = 60;

    /// <summary>Reads the file's streams; throws <see cref="VideoException"/> for a file that is not a playable video.</summary>
    public static async Task<VideoInfo> ProbeAsync(string path, CancellationToken cancellation)
    {
        if (!File.Exists(path))
            throw new VideoException($"The video file {path} does not exist.");
        using var tool = FfmpegTools.Start(FfmpegTools.FfprobePath,
        [
            "-v", "error", "-show_entries", "format=duration:stream=codec_type,width,height,avg_frame_rate,r_frame_rate,duration",
            "-of", "json", FfmpegTools.FileInput(path),
        ]);
        // Ends the waits below on the caller's cancellation or after the 15 seconds, whichever
        // comes first.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(ProbeLimit);
        string json;
        try
        {
            // Output is drained before waiting for the exit, because a process blocked on a full
            // pipe would never exit.
            json = await new StreamReader(tool.Output).ReadToEndAsync(limit.Token).ConfigureAwait(false);
            await tool.Process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // Reached only while the caller's own token is not cancelled; otherwise the
            // OperationCanceledException passes through, and VideoPlayer.Prepare drops it
            // silently.
            throw new VideoException($"ffprobe did not answer within {ProbeLimit.TotalSeconds} s for {path}.");
        }
        if (tool.Process.ExitCode != 0)
            throw new VideoException($"The file is not a video that can be opened: {tool.Errors}");
        return Parse(json) ?? throw new VideoException("The file has no video stream.");
    }

    /// <summary>ffprobe's JSON reply; null when it names no video stream with a size.</summary>
    internal static VideoInfo? Parse(string json)
    {
        // Malformed JSON throws JsonException here instead of giving null; VideoPlayer.Prepare
        // catches it.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        JsonElement? video = null;
        var hasAudio = false;
        if (root.TryGetProperty("streams", out var streams))
        {
            foreach (var stream in streams.EnumerateArray())
            {
                var type = stream.TryGetProperty("codec_type", out var t) ? t.GetString() : null;
                // The first video stream with a positive size wins; later ones are ignored.
                if (type == "video" && video is null && Number(stream, "width") > 0 && Number(stream, "height") > 0)
                    video = stream;
                hasAudio |= type == "audio";
            }
        }
        if (video is not { } v)
            return null;
        // The container's duration is preferred; the stream's own is the fallback when that is
        // missing or 0.
        var length = root.TryGetProperty("format", out var format) ? Number(format, "duration") : 0;
        if (length <= 0)
            length = Number(v, "duration");
        var rate = Rate(v, "avg_frame_rate");
        if (rate <= 0)
            rate = Rate(v, "r_frame_rate");
        // With no usable rate 25 is taken; 120 becomes 60, while 29.97 stays.
        rate = rate <= 0 ? 25 : Math.Min(rate, MaxFrameRate);
        return new VideoInfo((int)Number(v, "width"), (int)Number(v, "height"), rate, Math.Max(0, length), hasAudio);
    }

    private static double Number(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var value))
            return 0;
        // Accepts both 12.5 and "12.5"; the invariant culture keeps the dot a decimal point on
        // every system.
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.GetDouble(),
            JsonValueKind.String when double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
            _ => 0,
        };
    }

    /// <summary>"30000/1001" → 29.97; "0/0" → 0.</summary>
    private static double Rate(JsonElement element, string name)
    {
        var text = element.TryGetProperty(name, out var value) ? value.GetString() : null;
        var parts = text?.Split('/');
        // A zero divisor is refused here since 0/0 would give NaN, which is not <= 0 and would
        // slip past the fallbacks in Parse.
        if (parts is not { Length: 2 }
            || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || d == 0)
            return 0;
        return n / d;
    }
}

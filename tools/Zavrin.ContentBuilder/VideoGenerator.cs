using System.Buffers.Binary;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zavrin.Engine.Storage;

namespace Zavrin.ContentBuilding;

/// <summary>
/// "video" items: a short, bright lesson video. Each slide is a coloured screen with its words (in the DejaVu font,
/// so Vietnamese letters show), things to count (drawings of the emoji set, or dots) that pop in one by one and bob,
/// and a progress bar; espeak-ng
/// says each slide's line. The frames are drawn here and piped to ffmpeg (a Debian package), which encodes H.264 and
/// AAC into MP4. Without ffmpeg the builder says what to install and leaves the video out; without espeak-ng a chime
/// stands in for each line. Encoding takes seconds, so finished videos are kept in a cache under the temporary folder,
/// keyed by the item and this generator's version.
/// </summary>
internal static class VideoGenerator
{
    private const string Version = "3";
    private const int FrameRate = 24;
    private const int SoundFrequency = 22050;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static byte[]? Generate(GenerateItem item, EmojiSet emoji)
    {
        var slides = item.Slides ?? [];
        if (slides.Count == 0 || slides.Any(s => s.Seconds is <= 0 or > 30))
            throw new InvalidDataException($"Video '{item.Key}' needs slides of 0 to 30 seconds each.");
        if (item.Width is < 64 or > 1920 || item.Height is < 64 or > 1080 || item.Width % 2 != 0 || item.Height % 2 != 0)
            throw new InvalidDataException($"Video '{item.Key}' must be an even size from 64x64 to 1920x1080.");
        var cache = Path.Combine(Path.GetTempPath(), "zavrin-content-cache");
        var cached = Path.Combine(cache, $"video-{CacheKey(item)}.mp4");
        if (File.Exists(cached))
            return File.ReadAllBytes(cached);
        var work = Directory.CreateTempSubdirectory("zavrin-video-");
        try
        {
            var output = Path.Combine(work.FullName, "lesson.mp4");
            if (!Encode(item, slides, emoji, work.FullName, output))
                return null;
            var bytes = File.ReadAllBytes(output);
            // Several builds may run at once (test projects in parallel): a cache file appears whole or not at all.
            Directory.CreateDirectory(cache);
            AtomicFile.WriteAllBytes(cached, bytes);
            return bytes;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static string CacheKey(GenerateItem item) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Version + JsonSerializer.Serialize(item, ContentCatalog.Json))))[..24];

    private static bool Encode(GenerateItem item, IReadOnlyList<VideoSlide> slides, EmojiSet emoji, string work, string output)
    {
        var sound = Path.Combine(work, "voice.wav");
        File.WriteAllBytes(sound, Voice(item, slides));
        var arguments = new List<string>
        {
            "-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{item.Width}x{item.Height}", "-r", $"{FrameRate}",
            "-i", "pipe:0", "-i", sound,
        };
        arguments.AddRange(
        [
            "-c:v", "libx264", "-preset", "veryfast", "-crf", "26", "-pix_fmt", "yuv420p", "-threads", "1",
            "-c:a", "aac", "-b:a", "64k", "-shortest", "-movflags", "+faststart",
            "-fflags", "+bitexact", "-flags:v", "+bitexact", "-flags:a", "+bitexact", output,
        ]);
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardInput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process? ffmpeg;
        try
        {
            ffmpeg = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"Video '{item.Key}': ffmpeg is not installed (apt-get install ffmpeg); the video is left out.");
            return false;
        }
        using (ffmpeg)
        {
            if (ffmpeg is null)
                return false;
            var errors = ffmpeg.StandardError.ReadToEndAsync();
            var input = ffmpeg.StandardInput.BaseStream;
            try
            {
                foreach (var frame in Frames(item, slides, emoji))
                    input.Write(frame);
                input.Close();
            }
            catch (IOException)
            {
                // ffmpeg stopped reading: its error output says why.
            }
            if (!ffmpeg.WaitForExit(Limit) || ffmpeg.ExitCode != 0 || !File.Exists(output))
            {
                if (!ffmpeg.HasExited)
                    ffmpeg.Kill();
                Console.Error.WriteLine($"Video '{item.Key}': ffmpeg failed; the video is left out. {errors.Result}");
                return false;
            }
        }
        return true;
    }

    private static IEnumerable<byte[]> Frames(GenerateItem item, IReadOnlyList<VideoSlide> slides, EmojiSet emoji)
    {
        var total = slides.Sum(s => s.Seconds);
        var frames = (int)Math.Round(total * FrameRate);
        var canvas = new PictureCanvas(item.Width, item.Height);
        var buffer = new byte[item.Width * item.Height * 4];
        for (var f = 0; f < frames; f++)
        {
            var t = f / (double)FrameRate;
            var (slide, local) = SlideAt(slides, t);
            DrawSlide(canvas, slide, local, t / total, emoji);
            canvas.Pixels.CopyTo(buffer);
            yield return buffer;
        }
    }

    private static (VideoSlide Slide, double Local) SlideAt(IReadOnlyList<VideoSlide> slides, double t)
    {
        foreach (var slide in slides)
        {
            if (t < slide.Seconds)
                return (slide, t);
            t -= slide.Seconds;
        }
        return (slides[^1], slides[^1].Seconds);
    }

    private static void DrawSlide(PictureCanvas canvas, VideoSlide slide, double local, double progress, EmojiSet emoji)
    {
        int w = canvas.Width, h = canvas.Height;
        var color = Rgba.Parse(slide.Color);
        canvas.FillRect(0, 0, w, h, color);
        // A lighter floor and two soft clouds drifting across keep every frame moving.
        canvas.FillRect(0, h * 3 / 4, w, h - h * 3 / 4, Blend(color, new Rgba(255, 255, 255), 0.35));
        var drift = (int)(local * w / 10);
        canvas.FillCircle((w / 6 + drift) % (w + h / 4), h / 9, h / 14, new Rgba(255, 255, 255, 255));
        canvas.FillCircle((w * 2 / 3 + drift / 2) % (w + h / 4), h / 7, h / 18, new Rgba(255, 255, 255, 255));
        if (!string.IsNullOrWhiteSpace(slide.Text))
        {
            // A dark shadow under the white words keeps them readable on every background.
            canvas.DrawTextAt(slide.Text, h * 28 / 100 + Math.Max(2, h / 120), new Rgba(51, 51, 51, 200));
            canvas.DrawTextAt(slide.Text, h * 28 / 100, new Rgba(255, 255, 255));
        }
        // The dots pop in one after another over the first two thirds of the slide, each with a little bounce.
        var count = Math.Clamp(slide.Count, 0, 10);
        if (count > 0)
        {
            // Drawings leave a margin inside their square, so they get more room than dots.
            var drawn = slide.Emoji is { Length: > 0 };
            var radius = drawn ? Math.Min(h / 6, (int)(w / (count * 2.4))) : Math.Min(h / 11, w / (count * 3));
            var gap = radius * (drawn ? 2.2 : 2.6);
            var left = w / 2.0 - gap * (count - 1) / 2;
            var appear = slide.Seconds * 0.66 / count;
            var dotColor = Rgba.Parse(slide.DotColor);
            for (var i = 0; i < count; i++)
            {
                var since = local - i * appear;
                if (since < 0)
                    break;
                var grow = Math.Min(1, since / 0.25);
                var pop = grow < 1 ? grow * 1.2 : 1 + 0.08 * Math.Sin(since * 6);
                var bob = Math.Sin(local * 4 + i) * radius * 0.15;
                if (slide.Emoji is { Length: > 0 } thing)
                {
                    var size = Math.Max(2, (int)(radius * 2.2 * pop));
                    canvas.DrawPixels(emoji.Draw(thing, size), size, size, (int)(left + i * gap - size / 2.0), (int)(h * 0.62 + bob - size / 2.0));
                }
                else
                {
                    canvas.FillCircle((int)(left + i * gap), (int)(h * 0.62 + bob), (int)(radius * pop), dotColor);
                }
            }
        }
        // Progress along the bottom.
        var barHeight = Math.Max(6, h / 40);
        canvas.FillRect(0, h - barHeight, w, barHeight, new Rgba(255, 255, 255, 255));
        canvas.FillRect(0, h - barHeight, (int)(w * Math.Clamp(progress, 0, 1)), barHeight, new Rgba(255, 193, 7));
    }

    private static Rgba Blend(Rgba a, Rgba b, double amount) => new(
        (byte)(a.R + (b.R - a.R) * amount), (byte)(a.G + (b.G - a.G) * amount), (byte)(a.B + (b.B - a.B) * amount));

    /// <summary>One mono track: each slide's line spoken at the slide's start.</summary>
    private static byte[] Voice(GenerateItem item, IReadOnlyList<VideoSlide> slides)
    {
        var total = slides.Sum(s => s.Seconds);
        var samples = new float[(int)Math.Ceiling(total * SoundFrequency)];
        var at = 0.0;
        var index = 0;
        foreach (var slide in slides)
        {
            if (!string.IsNullOrWhiteSpace(slide.Say))
            {
                var line = SpeechGenerator.Generate(item with { Key = $"{item.Key} slide {index}", Label = slide.Say });
                var spoken = line is null ? Chime() : Samples(line);
                var start = (int)(at * SoundFrequency) + SoundFrequency / 5;
                var room = Math.Min(spoken.Length, Math.Min(samples.Length - start, (int)(slide.Seconds * SoundFrequency)));
                for (var i = 0; i < room; i++)
                    samples[start + i] = spoken[i];
            }
            at += slide.Seconds;
            index++;
        }
        return WavWriter.Encode(samples, 1, SoundFrequency);
    }

    private static float[] Chime()
    {
        var samples = new float[SoundFrequency / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Exp(-6f * i / samples.Length) * MathF.Sin(2 * MathF.PI * 660 * i / SoundFrequency);
        return samples;
    }

    /// <summary>The first channel of a 16-bit WAV, resampled to the track's rate.</summary>
    private static float[] Samples(byte[] wav)
    {
        var span = wav.AsSpan();
        int channels = 1, rate = SoundFrequency, offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = Encoding.ASCII.GetString(span.Slice(offset, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            var body = offset + 8;
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
            }
            else if (id == "data")
            {
                // espeak-ng leaves the size unset when it writes to a pipe; the file's end bounds it.
                var length = size <= 0 || body + size > span.Length ? span.Length - body : size;
                var frames = length / (2 * channels);
                var outLength = (int)((long)frames * SoundFrequency / rate);
                var result = new float[outLength];
                for (var i = 0; i < outLength; i++)
                {
                    var source = Math.Min(frames - 1, (int)((long)i * rate / SoundFrequency));
                    result[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(body + source * 2 * channels)..]) / 32768f;
                }
                return result;
            }
            offset = body + size + (size & 1);
        }
        return Chime();
    }
}

/// <summary>One screen of a lesson video.</summary>
public sealed record VideoSlide
{
    /// <summary>The words shown.</summary>
    public string? Text { get; init; }

    /// <summary>What the voice says while the slide shows.</summary>
    public string? Say { get; init; }

    /// <summary>The background, "#RRGGBB".</summary>
    public string Color { get; init; } = "#FFB300";

    /// <summary>Things that pop in one by one (0 to 10), to count.</summary>
    public int Count { get; init; }

    /// <summary>What the counted things are, as an emoji of the set ("🐱"); round dots without one.</summary>
    public string? Emoji { get; init; }

    /// <summary>The dots' colour, when they are dots.</summary>
    public string DotColor { get; init; } = "#E53935";

    /// <summary>How long the slide shows.</summary>
    public double Seconds { get; init; } = 3;
}

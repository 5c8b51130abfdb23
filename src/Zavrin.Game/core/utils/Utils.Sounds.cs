using Zavrin.Engine.Audio;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

// Sounds named by URL, cached as WAV files directly in the data folder. Synthesised voices, which are named by
// their keys rather than by URL, keep a folder of their own so the two caches never overwrite each other.
public static partial class Utils
{
    private const string WavExtension = ".wav";

    public static MediaCache SoundCache => new(DataFolder.Path);

    /// <summary>The sound, from the cache when a cached file reads, otherwise downloaded and cached; null on any failure.</summary>
    public static async Task<AudioClip?> DownloadAudioAsync(string? url)
    {
        try
        {
            var name = MediaCache.NameFromUrl(url);
            if (string.IsNullOrEmpty(url) || name is null)
                return null;
            if (SoundCache.Exists(name, WavExtension))
            {
                if (await LoadAudioClip(name) is { } cached)
                    return cached;
                SoundCache.Delete(name, WavExtension);
            }
            var bytes = await MediaFetch.FetchAsync(url);
            if (bytes is null)
                return null;
            var clip = AudioClip.Decode(name, bytes, Path.GetExtension(new Uri(url).AbsolutePath));
            await SaveAudioClip(clip, name);
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the clip's WAV file unless one exists; failures are ignored.</summary>
    public static async Task SaveAudioClip(AudioClip clip, string filename)
    {
        try
        {
            if (!SoundCache.Exists(filename, WavExtension))
                await SoundCache.WriteAsync(filename, WavExtension, clip.ToWav());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
    }

    /// <summary>The cached WAV file read back as a clip named "wav", or null when it cannot be read.</summary>
    public static Task<AudioClip?> LoadAudioClip(string filename) => LoadAudioClip(SoundCache, filename);

    /// <summary>A WAV file of a cache folder read back as a clip named "wav", or null when it cannot be read.</summary>
    public static async Task<AudioClip?> LoadAudioClip(MediaCache cache, string filename)
    {
        try
        {
            return ClipFromWav(await cache.ReadAsync(filename, WavExtension));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A PCM WAV file's bytes as a clip named "wav"; null when it holds no whole frame; throws on what is not a WAV file.</summary>
    public static AudioClip? ClipFromWav(byte[] wav)
    {
        var (samples, channels, frequency) = WavFile.Decode(wav);
        if (samples.Length < channels)
            return null;
        var clip = AudioClip.Create("wav", samples.Length / channels, channels, frequency);
        clip.SetData(samples[..(samples.Length / channels * channels)]);
        return clip;
    }
}

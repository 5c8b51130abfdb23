using Zavrin.Common;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;

namespace Commons.Scripts.Utilities;

/// <summary>
/// Fetches a picture that the server names by address: http and https only, at most
/// <see cref="MaxBytes"/> read, decoded by the engine's PNG and JPEG decoders off the main thread,
/// and no larger than <see cref="MaxSide"/> pixels a side. Anything else gives no picture.
/// </summary>
public static class PictureFetch
{
    public const int MaxBytes = 8 * 1024 * 1024;
    public const int MaxSide = 4096;

    /// <summary>The picture, or null with the reason logged.</summary>
    public static async Task<Texture2D?> LoadAsync(string? url)
    {
        if (!MediaFetch.IsFetchable(url))
        {
            EngineLog.Error($"Picture not loaded: '{url}' is not an http or https address.");
            return null;
        }
        try
        {
            var bytes = await ReadCapped(url!).ConfigureAwait(false);
            if (bytes is null)
                return null;
            var texture = await Task.Run(() => Texture2D.FromEncoded(bytes)).ConfigureAwait(false);
            if (texture.Width > MaxSide || texture.Height > MaxSide)
            {
                EngineLog.Error($"Picture not loaded: {url} is {texture.Width}x{texture.Height}, more than {MaxSide} a side.");
                texture.Dispose();
                return null;
            }
            return texture;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or FormatException or IOException)
        {
            EngineLog.Error($"Picture not loaded from {url}: {e.Message}");
            return null;
        }
    }

    private static async Task<byte[]?> ReadCapped(string url)
    {
        using var response = await MediaFetch.Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            EngineLog.Error($"Picture not loaded from {url}: HTTP {(int)response.StatusCode}");
            return null;
        }
        if (response.Content.Headers.ContentLength is > MaxBytes)
            return TooLarge(url);
        await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            if (copy.Length + read > MaxBytes)
                return TooLarge(url);
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }

    private static byte[]? TooLarge(string url)
    {
        EngineLog.Error($"Picture not loaded from {url}: larger than {MaxBytes} bytes.");
        return null;
    }
}

using System.Collections.Concurrent;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

/// <summary>
/// Downloads of server-named media. Only http and https addresses are fetched, and one download
/// runs per address at a time: callers asking for an address already on its way share that download.
/// </summary>
public static class MediaFetch
{
    private static readonly ConcurrentDictionary<string, Lazy<Task<byte[]?>>> Running = new(StringComparer.Ordinal);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>The largest download taken: a picture, a sound or a short clip of a lesson or a game.</summary>
    public const long MaxBytes = 20L * 1024 * 1024;

    /// <summary>The client of the downloads, for callers that read a response themselves; given through <see cref="Use"/>.</summary>
    public static HttpClient Client { get => ClientSlot.Value; private set => ClientSlot.Value = value; }
    private static readonly RuntimeLocal<HttpClient> ClientSlot = RuntimeLocal.Setting<HttpClient>(new() { Timeout = Timeout });

    /// <summary>
    /// Downloads through a handler made by <paramref name="handlers"/>: given once by the game's options (the
    /// process's certificate check), or by a test that serves the media itself.
    /// </summary>
    public static void Use(Func<HttpMessageHandler> handlers) => Client = new HttpClient(handlers(), disposeHandler: true) { Timeout = Timeout };

    public static bool IsFetchable(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The bytes at the address, or null (logged) when it cannot be fetched.</summary>
    public static Task<byte[]?> FetchAsync(string url)
    {
        if (!IsFetchable(url))
        {
            EngineLog.Warning($"Refused to download '{url}': only http and https are fetched.");
            return Task.FromResult<byte[]?>(null);
        }
        // The entry is in the table before its download starts, so it is always removed after it.
        return Running.GetOrAdd(url, key => new Lazy<Task<byte[]?>>(() => DownloadOnce(key))).Value;
    }

    private static async Task<byte[]?> DownloadOnce(string url)
    {
        try
        {
            return await Download(url).ConfigureAwait(false);
        }
        finally
        {
            Running.TryRemove(url, out _);
        }
    }

    private static async Task<byte[]?> Download(string url)
    {
        try
        {
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                EngineLog.Info($"Error in downloading {url} : HTTP {(int)response.StatusCode}");
                return null;
            }
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                EngineLog.Warning($"Refused to download '{url}': larger than {MaxBytes} bytes.");
                return null;
            }
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var kept = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
            {
                if (kept.Length + read > MaxBytes)
                {
                    EngineLog.Warning($"Stopped downloading '{url}': larger than {MaxBytes} bytes.");
                    return null;
                }
                kept.Write(buffer, 0, read);
            }
            return kept.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            EngineLog.Info($"Error in downloading {url} : {e.Message}");
            return null;
        }
    }
}

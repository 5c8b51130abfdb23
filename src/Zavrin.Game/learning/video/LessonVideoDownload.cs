using Zavrin.Common;

namespace Zavrin.Learning;

/// <summary>
/// One lesson video download into memory, on the thread pool: only http(s) addresses on the allowed hosts, no more
/// than the size cap and the time cap. <see cref="Progress"/> can be read from any thread while it runs.
/// </summary>
public sealed class LessonVideoDownload
{
    private const int ChunkBytes = 64 * 1024;
    private double _progress;

    /// <summary>0 to 1; stays 0 while the size is unknown.</summary>
    public float Progress => (float)Volatile.Read(ref _progress);

    /// <summary>The whole body; throws <see cref="LessonVideoDownloadException"/> when it is refused or fails.</summary>
    public async Task<byte[]> Run(string url, CancellationToken cancellation)
    {
        if (!LessonVideoSettings.IsAllowed(url))
            throw new LessonVideoDownloadException($"Refused to download '{url}': not an http(s) address on an allowed host.", refused: true);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(LessonVideoSettings.Timeout);
        try
        {
            using var response = await MediaFetch.Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new LessonVideoDownloadException($"HTTP {(int)response.StatusCode}");
            var length = response.Content.Headers.ContentLength;
            if (length > LessonVideoSettings.MaxBytes)
                throw new LessonVideoDownloadException($"The video is larger than {LessonVideoSettings.MaxBytes} bytes.", refused: true);
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            using var memory = length is { } known ? new MemoryStream((int)known) : new MemoryStream();
            var chunk = new byte[ChunkBytes];
            int read;
            while ((read = await body.ReadAsync(chunk, limit.Token).ConfigureAwait(false)) > 0)
            {
                if (memory.Length + read > LessonVideoSettings.MaxBytes)
                    throw new LessonVideoDownloadException($"The video is larger than {LessonVideoSettings.MaxBytes} bytes.", refused: true);
                memory.Write(chunk, 0, read);
                if (length is > 0)
                    Volatile.Write(ref _progress, Math.Min(1.0, memory.Length / (double)length.Value));
            }
            if (length is { } expected && memory.Length != expected)
                throw new LessonVideoDownloadException($"The download ended after {memory.Length} of {expected} bytes.");
            Volatile.Write(ref _progress, 1.0);
            return memory.ToArray();
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new LessonVideoDownloadException($"The download took longer than {LessonVideoSettings.Timeout.TotalSeconds} s.");
        }
        catch (HttpRequestException e)
        {
            throw new LessonVideoDownloadException(e.Message, e);
        }
    }
}

/// <summary>A lesson video that could not be downloaded; <see cref="Refused"/> when it was never asked for.</summary>
public sealed class LessonVideoDownloadException : Exception
{
    public LessonVideoDownloadException(string message, bool refused = false) : base(message) => Refused = refused;

    public LessonVideoDownloadException(string message, Exception inner) : base(message, inner) { }

    public LessonVideoDownloadException() { }

    public bool Refused { get; }
}

namespace Zavrin.Engine.Video;

/// <summary>
/// A video's whole sound, decoded once by ffmpeg on a worker into 32-bit float stereo at 44.1 kHz, in
/// one-second chunks. The main thread reads what has arrived so far; seeking needs no new decoding.
/// </summary>
internal sealed class VideoAudioTrack : IDisposable
{
    public const int Frequency = 44100;
    public const int Channels = 2;
    private const int ChunkFrames = Frequency;
    private const int ChunkFloats = ChunkFrames * Channels;

    private readonly List<float[]> _chunks = [];
    private readonly CancellationTokenSource _stop = new();
    private RunningTool? _tool;
    private long _frames;

    /// <summary>Sample frames decoded so far.</summary>
    public long AvailableFrames => Interlocked.Read(ref _frames);

    /// <summary>The whole track has been decoded.</summary>
    public bool Finished { get; private set; }

    public static VideoAudioTrack Start(string path)
    {
        var track = new VideoAudioTrack();
        track._tool = FfmpegTools.Start(FfmpegTools.FfmpegPath,
        [
            "-v", "error", "-nostdin", "-i", FfmpegTools.FileInput(path), "-vn", "-sn", "-dn",
            "-f", "f32le", "-ac", "2", "-ar", "44100", "pipe:1",
        ]);
        _ = Task.Run(track.Pump);
        return track;
    }

    /// <summary>Copies interleaved samples from sample frame <paramref name="from"/> on; silence past what has arrived.</summary>
    public void Read(long from, Span<float> into)
    {
        into.Clear();
        var available = AvailableFrames;
        var frame = from;
        var written = 0;
        lock (_chunks)
        {
            while (written < into.Length && frame < available && frame >= 0)
            {
                var chunk = _chunks[(int)(frame / ChunkFrames)];
                var offset = (int)(frame % ChunkFrames) * Channels;
                var count = Math.Min(Math.Min(into.Length - written, ChunkFloats - offset), (int)(available - frame) * Channels);
                chunk.AsSpan(offset, count).CopyTo(into[written..]);
                written += count;
                frame += count / Channels;
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _tool?.Dispose();
    }

    private async Task Pump()
    {
        var bytes = new byte[ChunkFloats * sizeof(float)];
        try
        {
            var output = _tool!.Output;
            while (!_stop.IsCancellationRequested)
            {
                var read = await output.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, _stop.Token).ConfigureAwait(false);
                var frames = read / (sizeof(float) * Channels);
                if (frames > 0)
                {
                    var chunk = new float[ChunkFloats];
                    Buffer.BlockCopy(bytes, 0, chunk, 0, frames * Channels * sizeof(float));
                    lock (_chunks)
                        _chunks.Add(chunk);
                    Interlocked.Add(ref _frames, frames);
                }
                if (read < bytes.Length)
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped, or the video's sound ended early: what arrived still plays.
        }
        finally
        {
            Finished = true;
        }
    }
}

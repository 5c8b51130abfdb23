using System.Collections.Concurrent;
using System.Globalization;
using System.Threading.Channels;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Video;

/// <summary>One decoded picture: RGBA rows from the top, and when it is due in the video.</summary>
internal readonly record struct VideoFrame(double Time, byte[] Pixels);

/// <summary>
/// Decodes a video's pictures from a start time on with ffmpeg, on a worker, into a short queue of RGBA
/// frames at a constant rate. The main thread takes frames without ever waiting; the worker waits while
/// the queue is full, so decoding runs only a few frames ahead.
/// </summary>
internal sealed class VideoFrameDecoder : IDisposable
{
    /// <summary>Frames decoded ahead of the one on screen.</summary>
    public const int QueueLength = 6;

    private readonly Channel<VideoFrame> _frames = Channel.CreateBounded<VideoFrame>(
        new BoundedChannelOptions(QueueLength) { SingleReader = true, SingleWriter = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentBag<byte[]> _spare;
    private readonly int _frameBytes;
    private RunningTool? _tool;
    private volatile string? _error;
    private volatile bool _finished;

    private VideoFrameDecoder(ConcurrentBag<byte[]> spare, int frameBytes)
    {
        _spare = spare;
        _frameBytes = frameBytes;
    }

    /// <summary>Set when decoding failed before any frame came out.</summary>
    public string? Error => _error;

    /// <summary>Every frame has been decoded (the queue may still hold some).</summary>
    public bool Finished => _finished;

    /// <summary>Starts decoding at <paramref name="from"/> seconds into pictures of the given size.</summary>
    public static VideoFrameDecoder Start(string path, double from, int width, int height, double frameRate, ConcurrentBag<byte[]> spare)
    {
        var decoder = new VideoFrameDecoder(spare, checked(width * height * 4));
        var rate = frameRate.ToString("0.###", CultureInfo.InvariantCulture);
        var arguments = new List<string> { "-v", "error", "-nostdin" };
        if (from > 0)
            arguments.AddRange(["-ss", from.ToString("0.000", CultureInfo.InvariantCulture)]);
        arguments.AddRange(
        [
            "-i", FfmpegTools.FileInput(path), "-an", "-sn", "-dn",
            "-vf", $"scale={width}:{height}:flags=bilinear,fps={rate}", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        ]);
        decoder._tool = FfmpegTools.Start(FfmpegTools.FfmpegPath, arguments);
        _ = Task.Run(() => decoder.Pump(from, frameRate));
        return decoder;
    }

    /// <summary>The next frame without taking it.</summary>
    public bool TryPeek(out VideoFrame frame) => _frames.Reader.TryPeek(out frame);

    /// <summary>Takes the next frame; give its pixels back with <see cref="Recycle"/>.</summary>
    public bool TryTake(out VideoFrame frame) => _frames.Reader.TryRead(out frame);

    /// <summary>Returns a frame's buffer for a later frame.</summary>
    public void Recycle(byte[] pixels)
    {
        if (pixels.Length == _frameBytes)
            _spare.Add(pixels);
    }

    /// <summary>Stops the worker and ffmpeg; frames still queued are dropped.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _tool?.Dispose();
    }

    private async Task Pump(double from, double frameRate)
    {
        var tool = _tool!;
        var index = 0;
        try
        {
            var output = tool.Output;
            while (!_stop.IsCancellationRequested)
            {
                var pixels = _spare.TryTake(out var reused) ? reused : new byte[_frameBytes];
                var read = await output.ReadAtLeastAsync(pixels, _frameBytes, throwOnEndOfStream: false, _stop.Token).ConfigureAwait(false);
                if (read < _frameBytes)
                {
                    _spare.Add(pixels);
                    break;
                }
                await _frames.Writer.WriteAsync(new VideoFrame(from + index / frameRate, pixels), _stop.Token).ConfigureAwait(false);
                index++;
            }
            if (!_stop.IsCancellationRequested)
            {
                await tool.Process.WaitForExitAsync(_stop.Token).ConfigureAwait(false);
                if (tool.Process.ExitCode != 0 && index == 0)
                    _error = $"The video could not be decoded: {tool.Errors}";
                else if (tool.Process.ExitCode != 0)
                    EngineLog.Warning($"ffmpeg stopped after {index} frames: {tool.Errors}");
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed: a seek or a stop.
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            if (!_stop.IsCancellationRequested && index == 0)
                _error = $"The video could not be decoded: {e.Message}";
        }
        finally
        {
            _finished = true;
            _frames.Writer.TryComplete();
        }
    }
}

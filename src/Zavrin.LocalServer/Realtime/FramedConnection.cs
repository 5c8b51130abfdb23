using System.Net;
using System.Net.Security;

namespace Zavrin.LocalServer.Realtime;

/// <summary>One accepted TLS stream of frames; sends from any thread go out whole and in turn.</summary>
internal sealed class FramedConnection(SslStream stream, IPEndPoint remote, ILogger logger) : IAsyncDisposable
{
    private readonly SemaphoreSlim _writeLock = new(1, 1);
    private readonly CancellationTokenSource _closed = new();

    public IPEndPoint Remote { get; } = remote;
    public Stream Stream => stream;
    public CancellationToken Closed => _closed.Token;

    public async Task SendAsync(int type, object? body)
    {
        var frame = FrameCodec.Encode(type, body);
        await _writeLock.WaitAsync(Closed);
        try
        {
            await stream.WriteAsync(frame, Closed);
            await stream.FlushAsync(Closed);
        }
        finally
        {
            _writeLock.Release();
        }
    }

    /// <summary>Sends without letting a dead or slow peer fail the sender.</summary>
    public async Task TrySendAsync(int type, object? body)
    {
        try
        {
            await SendAsync(type, body);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
        {
            logger.LogDebug("Dropped notice {Type} to {Remote}: {Reason}", type, Remote, failure.Message);
        }
    }

    /// <summary>
    /// Hands each frame to <paramref name="handle"/> until the peer leaves, a frame breaks the limits,
    /// <paramref name="handle"/> answers false, or no frame arrives within the time <paramref name="wait"/> gives.
    /// </summary>
    public async Task ReadLoopAsync(Func<TimeSpan> wait, Func<Envelope, Task<bool>> handle, CancellationToken cancellation)
    {
        while (true)
        {
            var allowed = wait();
            if (allowed <= TimeSpan.Zero)
            {
                logger.LogInformation("Closing {Remote}: time-out", Remote);
                return;
            }
            Envelope? envelope;
            using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
            {
                deadline.CancelAfter(allowed);
                try
                {
                    envelope = await FrameCodec.ReadAsync(stream, deadline.Token);
                }
                catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                {
                    logger.LogInformation("Closing {Remote}: time-out", Remote);
                    return;
                }
                catch (FrameException broken)
                {
                    logger.LogWarning("Closing {Remote}: {Reason}", Remote, broken.Message);
                    return;
                }
            }
            if (envelope is null)
            {
                return;
            }
            try
            {
                if (!await handle(envelope))
                {
                    return;
                }
            }
            catch (FrameException broken)
            {
                // A body is inflated only when its message is read, with the same cap.
                logger.LogWarning("Closing {Remote}: {Reason}", Remote, broken.Message);
                return;
            }
        }
    }

    public void Close()
    {
        if (!_closed.IsCancellationRequested)
        {
            _closed.Cancel();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Close();
        await stream.DisposeAsync();
        _closed.Dispose();
        _writeLock.Dispose();
    }
}

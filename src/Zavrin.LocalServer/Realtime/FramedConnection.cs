using System.Net;
using System.Threading.Channels;

namespace Zavrin.LocalServer.Realtime;

/// <summary>
/// One accepted stream of frames. Sends never wait on the network: each frame goes into a bounded queue that
/// the connection's own writer drains, so a peer that stops reading holds up no one but itself. A peer whose
/// queue overflows (in frames or in bytes), or whose socket takes longer than the send time-out to take a frame, is closed.
/// </summary>
internal sealed class FramedConnection : IAsyncDisposable
{
    /// <summary>How long <see cref="DisposeAsync"/> waits for the writer to notice the close.</summary>
    private static readonly TimeSpan WriterStopWait = TimeSpan.FromSeconds(5);

    private readonly Stream _stream;
    private readonly ILogger _logger;
    private readonly TimeSpan _sendTimeout;
    private readonly long _queueBytesLimit;
    private long _queuedBytes;
    private readonly Channel<byte[]> _outbox;
    private readonly CancellationTokenSource _closed;
    private readonly CancellationToken _closedToken;
    private readonly Task _writer;
    private volatile bool _ending;

    // stopping: the server's, which closes the connection when the server stops.
    public FramedConnection(Stream stream, IPEndPoint remote, ConnectionLimits limits, ILogger logger, CancellationToken stopping)
    {
        _stream = stream;
        _logger = logger;
        _sendTimeout = limits.SendTimeout;
        _queueBytesLimit = limits.SendQueueBytes;
        Remote = remote;
        _outbox = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(limits.SendQueueFrames)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
        _closed = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        // Kept apart so that the token stays readable after the source is disposed.
        _closedToken = _closed.Token;
        _writer = Task.Run(WriteLoop, CancellationToken.None);
    }

    public IPEndPoint Remote { get; }
    public CancellationToken Closed => _closedToken;

    /// <summary>Queues a message; false when the connection is closed or was just closed for a full queue.</summary>
    public bool Send(int type, object? body) => Send(FrameCodec.Encode(type, body));

    /// <summary>Queues an encoded frame, so that a notice for many peers is encoded once.</summary>
    public bool Send(byte[] frame)
    {
        if (_ending || _closed.IsCancellationRequested)
        {
            return false;
        }
        if (Interlocked.Add(ref _queuedBytes, frame.Length) > _queueBytesLimit)
        {
            _logger.LogInformation("Closing {Remote}: its send queue holds too many bytes", Remote);
            Close();
            return false;
        }
        if (_outbox.Writer.TryWrite(frame))
        {
            return true;
        }
        Interlocked.Add(ref _queuedBytes, -frame.Length);
        if (_ending)
        {
            // Ended meanwhile: what is queued still goes out.
            return false;
        }
        _logger.LogInformation("Closing {Remote}: its send queue is full", Remote);
        Close();
        return false;
    }

    private async Task WriteLoop()
    {
        try
        {
            while (await _outbox.Reader.WaitToReadAsync(Closed))
            {
                while (_outbox.Reader.TryRead(out var frame))
                {
                    Interlocked.Add(ref _queuedBytes, -frame.Length);
                    using var deadline = CancellationTokenSource.CreateLinkedTokenSource(Closed);
                    deadline.CancelAfter(_sendTimeout);
                    await _stream.WriteAsync(frame, deadline.Token);
                    if (_outbox.Reader.Count == 0)
                    {
                        await _stream.FlushAsync(deadline.Token);
                    }
                }
            }
        }
        catch (OperationCanceledException) when (!Closed.IsCancellationRequested)
        {
            _logger.LogInformation("Closing {Remote}: a send took longer than {Timeout}", Remote, _sendTimeout);
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or ObjectDisposedException)
        {
            _logger.LogDebug("Writer of {Remote} stopped: {Reason}", Remote, failure.Message);
        }
        finally
        {
            Close();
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
                _logger.LogInformation("Closing {Remote}: time-out", Remote);
                return;
            }
            Envelope? envelope;
            using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
            {
                deadline.CancelAfter(allowed);
                try
                {
                    envelope = await FrameCodec.ReadAsync(_stream, deadline.Token);
                }
                catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                {
                    _logger.LogInformation("Closing {Remote}: time-out", Remote);
                    return;
                }
                catch (FrameException broken)
                {
                    _logger.LogWarning("Closing {Remote}: {Reason}", Remote, broken.Message);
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
                _logger.LogWarning("Closing {Remote}: {Reason}", Remote, broken.Message);
                return;
            }
        }
    }

    /// <summary>Stops reading and writing at once; safe from any thread, any number of times, also after disposal.</summary>
    public void Close()
    {
        _ending = true;
        _outbox.Writer.TryComplete();
        try
        {
            _closed.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Takes no more frames; the connection closes once the writer has sent the ones queued.</summary>
    public void CloseWhenSent()
    {
        _ending = true;
        _outbox.Writer.TryComplete();
    }

    public async ValueTask DisposeAsync()
    {
        // What is queued (a last error, the end notice) still goes out, within the send time-out.
        CloseWhenSent();
        await Settled(_writer, _sendTimeout);
        Close();
        // Disposing the stream also ends a write the peer is not taking.
        await _stream.DisposeAsync();
        await Settled(_writer, WriterStopWait);
        _closed.Dispose();
    }

    private static Task Settled(Task task, TimeSpan limit) =>
        task.WaitAsync(limit).ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}

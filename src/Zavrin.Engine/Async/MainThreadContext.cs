using System.Collections.Concurrent;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Async;

/// <summary>
/// The synchronization context of the main thread: work posted from any thread runs at the
/// next pump, once a frame, so that awaits in game code continue on the main thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly ManualResetEventSlim _posted = new();
    private Timer? _stallTimer;
    private long _lastPump = Environment.TickCount64;
    private volatile bool _inFrame;

    /// <summary>A context with an empty queue, owned by the thread that creates it.</summary>
    public MainThreadContext()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The thread that runs the queue.</summary>
    public int MainThreadId { get; internal set; }

    /// <summary>Whether the caller is on the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Callbacks waiting for the next frame.</summary>
    public int Pending => _queue.Count;

    /// <inheritdoc/>
    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _posted.Set();
    }

    /// <summary>
    /// Blocks until work is queued or <paramref name="timeout"/> passes, for a driver that steps frames only when
    /// there is something to do; true when work is waiting.
    /// </summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        if (!_queue.IsEmpty)
            return true;
        _posted.Reset();
        // Work posted between the check and the reset is seen here.
        return !_queue.IsEmpty || _posted.Wait(timeout);
    }

    /// <inheritdoc/>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new AggregateException(failure);
    }

    /// <inheritdoc/>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next pump.</summary>
    public void Pump()
    {
        Interlocked.Exchange(ref _lastPump, Environment.TickCount64);
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
            Run(item.Callback, item.State);
    }

    /// <summary>The main thread is working through a frame, whose end is followed by the next pump.</summary>
    internal void FrameStarted() => _inFrame = true;

    /// <summary>The frame is over: a stall is counted from here.</summary>
    internal void FrameEnded()
    {
        Interlocked.Exchange(ref _lastPump, Environment.TickCount64);
        _inFrame = false;
    }

    /// <summary>
    /// For hosts whose frames stop when their driver says so: work that waits longer than <paramref name="wait"/>
    /// with no pump at all runs on the thread pool instead, so that whoever awaits it is not left waiting for a
    /// frame that never comes. A frame still running is no stall, however long a busy machine makes it: its work
    /// is the main thread's, and run elsewhere it would race the frame.
    /// </summary>
    public void ReleaseStalledWorkAfter(TimeSpan wait)
    {
        StopReleasing();
        _stallTimer = new Timer(_ => ReleaseIfStalled(wait), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    /// <summary>Ends <see cref="ReleaseStalledWorkAfter"/>.</summary>
    public void StopReleasing()
    {
        _stallTimer?.Dispose();
        _stallTimer = null;
    }

    internal void ReleaseIfStalled(TimeSpan wait)
    {
        if (_inFrame || _queue.IsEmpty || Environment.TickCount64 - Interlocked.Read(ref _lastPump) < wait.TotalMilliseconds)
            return;
        while (_queue.TryDequeue(out var item))
            ThreadPool.QueueUserWorkItem(static work => Run(work.Callback, work.State), item, preferLocal: false);
    }

    private static void Run(SendOrPostCallback callback, object? state)
    {
        try
        {
            callback(state);
        }
        catch (Exception e)
        {
            EngineLog.Error(e, "Main-thread work failed");
        }
    }
}

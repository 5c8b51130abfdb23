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
    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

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
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                EngineLog.Error(e, "Main-thread work failed");
            }
        }
    }
}

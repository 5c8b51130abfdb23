using System.Runtime.ExceptionServices;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Runs the slices of one frame's work on the calling thread and on pool threads that join in. Unlike
/// <see cref="Parallel.For(int, int, Action{int})"/>, the caller waits only for slices a helper has begun: a helper
/// that a busy machine starts late finds nothing left and ends, instead of holding the frame until it runs.
/// </summary>
internal sealed class FrameSlices : IThreadPoolWorkItem
{
    private readonly Action<int> _slice;
    private readonly int _count;
    private int _next = -1;
    private int _finished;
    private Exception? _failure;

    private FrameSlices(Action<int> slice, int count)
    {
        _slice = slice;
        _count = count;
    }

    /// <summary>Calls <paramref name="slice"/> once for each of 0 to <paramref name="count"/> - 1, in any order and on any thread, and returns when all are done.</summary>
    public static void Run(int count, Action<int> slice)
    {
        ArgumentNullException.ThrowIfNull(slice);
        if (count <= 0)
            return;
        var work = new FrameSlices(slice, count);
        var helpers = Math.Min(count - 1, Environment.ProcessorCount - 1);
        for (var i = 0; i < helpers; i++)
            ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false);
        work.Take();
        lock (work)
        {
            while (work._finished < count)
                Monitor.Wait(work);
        }
        if (work._failure is { } failure)
            ExceptionDispatchInfo.Throw(failure);
    }

    void IThreadPoolWorkItem.Execute() => Take();

    /// <summary>Runs slices until none is left; whoever finishes the last one lets the caller go.</summary>
    private void Take()
    {
        int index;
        while ((index = Interlocked.Increment(ref _next)) < _count)
        {
            try
            {
                _slice(index);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _failure, e, null);
            }
            if (Interlocked.Increment(ref _finished) == _count)
            {
                lock (this)
                    Monitor.PulseAll(this);
            }
        }
    }
}

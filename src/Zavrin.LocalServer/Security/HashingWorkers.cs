using System.Threading.Channels;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// A few dedicated threads for password hashing. A hash takes a good part of a second of CPU on purpose; run on
/// the request threads, a burst of sign-ins would take them all and stall every other call. The queue in front of
/// them is bounded: past it a hash is refused at once with 429, so a flood of checks cannot line up work without end.
/// </summary>
internal sealed class HashingWorkers : IDisposable
{
    /// <summary>Waiting hashes per thread; at 100,000 iterations that is well under two seconds of work.</summary>
    public const int QueuePerThread = 32;

    private static readonly TimeSpan BusyRetry = TimeSpan.FromSeconds(1);
    private readonly Channel<Action> _work;

    public HashingWorkers(int threads, int? queueLength = null)
    {
        _work = Channel.CreateBounded<Action>(new BoundedChannelOptions(queueLength ?? threads * QueuePerThread)
        {
            SingleWriter = false,
            FullMode = BoundedChannelFullMode.Wait,
        });
        for (var i = 0; i < threads; i++)
        {
            new Thread(Drain) { IsBackground = true, Name = "password hashing" }.Start();
        }
    }

    /// <summary>About a quarter of the machine, so hashing never takes the CPU from the rest of the world.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 4);

    /// <exception cref="ApiException">429: the queue is full.</exception>
    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var queued = _work.Writer.TryWrite(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return queued
            ? done.Task
            : Task.FromException<T>(new ApiException(StatusCodes.Status429TooManyRequests, SignInLimits.Term, BusyRetry));
    }

    private void Drain()
    {
        while (_work.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (_work.Reader.TryRead(out var work))
            {
                work();
            }
        }
    }

    public void Dispose() => _work.Writer.TryComplete();
}

using System.Threading.Channels;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// A few dedicated threads for password hashing. A hash takes a good part of a second of CPU on purpose; run on
/// the request threads, a burst of sign-ins would take them all and stall every other call.
/// </summary>
internal sealed class HashingWorkers : IDisposable
{
    private readonly Channel<Action> _work = Channel.CreateBounded<Action>(new BoundedChannelOptions(1024)
    {
        SingleWriter = false,
        FullMode = BoundedChannelFullMode.Wait,
    });

    public HashingWorkers(int threads)
    {
        for (var i = 0; i < threads; i++)
        {
            new Thread(Drain) { IsBackground = true, Name = "password hashing" }.Start();
        }
    }

    /// <summary>About a quarter of the machine, so hashing never takes the CPU from the rest of the world.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 4);

    public async Task<T> Run<T>(Func<T> work, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        await _work.Writer.WriteAsync(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        }, cancellation);
        return await done.Task;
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

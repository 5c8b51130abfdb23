/*
 * Fills a one-thread hashing pool and its queue to show that a further job is refused at once,
 * while the jobs already accepted still finish.
 */
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Tests;

public sealed class HashingWorkersTests
{
    [Fact]
    public async Task Hashing_past_a_full_queue_is_refused_at_once_with_429()
    {
        using var workers = new HashingWorkers(threads: 1, queueLength: 2);
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var running = workers.Run(() =>
        {
            // Signals that the thread has taken this job off the queue; without that wait, the job
            // could still occupy one of the two queue places.
            started.Set();
            return gate.Wait(TimeSpan.FromSeconds(10));
        });
        // The first job holds the only thread; two more fill the queue.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        var queued = new[] { workers.Run(() => true), workers.Run(() => true) };

        var refused = await Assert.ThrowsAsync<ApiException>(() => workers.Run(() => true));
        Assert.Equal(429, refused.StatusCode);
        Assert.Equal(SignInLimits.Term, refused.Term);

        gate.Set();
        Assert.True(await running);
        Assert.All(await Task.WhenAll(queued), Assert.True);
    }
}

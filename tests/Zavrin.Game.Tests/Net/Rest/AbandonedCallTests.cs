using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Zavrin.Engine.Async;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Net.Rest;

/// <summary>
/// A call whose frame loop ends before the reply's failure is handled (a test's runtime disposed, the app
/// closing): the continuation waiting in the main-thread queue is dropped, and the failure must not reach the
/// finalizer as an unobserved task, where it would surface in whatever runs next.
/// </summary>
[Collection(RunsAlone.Name)]
public sealed class AbandonedCallTests : RestTest
{
    [Fact]
    public void A_refused_call_whose_frame_loop_is_gone_leaves_no_unobserved_failure()
    {
        var port = PortWhereNothingListens();
        Core.SetBaseUrl("https://127.0.0.1:" + port);
        using var unobserved = new UnobservedFailures();
        var queue = StartOnAFrameLoopThatNeverPumps();
        Eventually.OnThisThread(() => queue.Pending > 0, "the refused connection's continuation in the queue", () => queue.WaitForWork(Eventually.PollInterval));
        queue = null;
        UnobservedFailures.Collect(rounds: 3);
        Assert.DoesNotContain(unobserved.Seen, e => e.GetBaseException().Message.Contains(":" + port, StringComparison.Ordinal));
    }

    /// <summary>Starts a call with a main-thread queue of its own as the context, which nothing ever runs.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static MainThreadContext StartOnAFrameLoopThatNeverPumps()
    {
        var queue = new MainThreadContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(queue);
        try
        {
            _ = Core.GetAsync<int>("/account/users", null, null, false, 1, null);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        return queue;
    }

    private static int PortWhereNothingListens()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

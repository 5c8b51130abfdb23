using System.Net;
using System.Net.Sockets;
using Zavrin.Engine.Device;

namespace Zavrin.Engine.Tests.Device;

public class ReachabilityTests : EngineTest
{
    [Fact]
    public void SlowChecksNeverHoldTheFrameAndChangesArriveOnTheMainThread()
    {
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var checks = 0;
        var reach = Host.Runtime.AddSystem(new Reachability(_ =>
        {
            Interlocked.Increment(ref checks);
            return answer.Task;
        }, TimeSpan.FromSeconds(2)));
        var changes = new List<(bool Value, int Thread)>();
        reach.Changed += v => changes.Add((v, Environment.CurrentManagedThreadId));

        Host.Step(10);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref checks) == 1, 5000));
        Host.Step(200);
        Assert.True(reach.IsReachable);
        Assert.Equal(1, Volatile.Read(ref checks));

        answer.SetResult(false);
        // The answer comes back on a pool thread; keep frames running until it reaches the main thread.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Host.Step();
            return !reach.IsReachable;
        }, 5000));
        Assert.Equal(NetworkReachability.NotReachable, reach.Status);
        Assert.Equal([(false, Environment.CurrentManagedThreadId)], changes);
    }

    [Fact]
    public void ChecksRepeatAtTheInterval()
    {
        var checks = 0;
        var reach = Host.Runtime.AddSystem(new Reachability(_ =>
        {
            Interlocked.Increment(ref checks);
            return Task.FromResult(true);
        }, TimeSpan.FromSeconds(1)));

        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref checks) == 1, 5000));
        // Frames that take no time pass until the first answer is taken.
        var frame = Host.FixedDeltaTime;
        Host.FixedDeltaTime = 0;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Host.Step();
            return !reach.IsChecking;
        }, 5000));
        Host.FixedDeltaTime = frame;
        Host.StepSeconds(0.9);
        // A check started early would still be under way or would have counted.
        Assert.False(reach.IsChecking);
        Assert.Equal(1, Volatile.Read(ref checks));

        Host.StepSeconds(0.2);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref checks) == 2, 5000));
    }
}

/// <summary>Plain async tests: an engine test's main-thread context is only pumped by its frames.</summary>
public class TcpProbeTests
{
    [Fact]
    public async Task TcpProbeTellsAnOpenPortFromAClosedOne()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var open = ((IPEndPoint)listener.LocalEndpoint).Port;
        var closedListener = new TcpListener(IPAddress.Loopback, 0);
        closedListener.Start();
        var closed = ((IPEndPoint)closedListener.LocalEndpoint).Port;
        closedListener.Stop();

        var timeout = TimeSpan.FromSeconds(2);
        Assert.True(await TcpProbe.CanConnectAsync(new DnsEndPoint("127.0.0.1", open), timeout, default));
        Assert.False(await TcpProbe.CanConnectAsync(new DnsEndPoint("127.0.0.1", closed), timeout, default));
        // A stopped server on this machine is as unreachable as a remote one; any one answering is enough.
        Assert.False(await TcpProbe.AnyAsync([new DnsEndPoint("localhost", closed), new DnsEndPoint("127.0.0.1", closed)], timeout, default));
        Assert.True(await TcpProbe.AnyAsync([new DnsEndPoint("127.0.0.1", closed), new DnsEndPoint("127.0.0.1", open)], timeout, default));
    }
}

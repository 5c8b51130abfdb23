using System.Net;
using System.Net.Sockets;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Device;

/// <summary>Whether the network is there, as the game reads it each frame.</summary>
public enum NetworkReachability
{
    /// <summary>The servers could not be reached.</summary>
    NotReachable,
    /// <summary>The servers answered.</summary>
    ReachableViaLocalAreaNetwork,
}

/// <summary>
/// Checks every few seconds, on a background task, whether the configured servers can be reached, and
/// keeps the last answer for the frame to read. The answer starts as reachable and changes only on the
/// main thread, where <see cref="Changed"/> is raised.
/// </summary>
public sealed class Reachability : EngineSystem
{
    private readonly Func<CancellationToken, Task<bool>> _probe;
    private readonly CancellationTokenSource _stop = new();
    private Task<bool>? _check;
    private double _nextCheckAt;

    /// <summary>The time between checks unless told otherwise.</summary>
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromSeconds(5);
    /// <summary>How long one check waits for an answer unless told otherwise.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Checks by connecting to the endpoints (any one answering counts), every 5 s with a 2 s time-out unless
    /// told otherwise. A server on loopback is asked like any other: when it stops, the game is offline.
    /// </summary>
    public Reachability(IReadOnlyList<DnsEndPoint> endpoints, TimeSpan? interval = null, TimeSpan? timeout = null)
        : this(ct => TcpProbe.AnyAsync(endpoints, timeout ?? DefaultTimeout, ct), interval ?? DefaultInterval)
    {
    }

    /// <summary>Checks with a probe of the caller's; it runs off the main thread.</summary>
    public Reachability(Func<CancellationToken, Task<bool>> probe, TimeSpan interval)
    {
        if (interval <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(interval), "The check interval must be positive.");
        _probe = probe;
        Interval = interval;
    }

    /// <summary>The time between checks.</summary>
    public TimeSpan Interval { get; }

    /// <summary>Whether a check has been started and its answer not yet taken.</summary>
    public bool IsChecking => _check is not null;

    /// <summary>The last answer; reachable until a check says otherwise.</summary>
    public bool IsReachable { get; private set; } = true;

    /// <summary>The last answer as a reachability kind.</summary>
    public NetworkReachability Status => IsReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>Raised on the main thread with the new value.</summary>
    public event Action<bool>? Changed;

    /// <inheritdoc/>
    public override void EarlyUpdate()
    {
        if (_check is { IsCompleted: true } done)
        {
            _check = null;
            Apply(done.ResultOrDefault());
        }
        var now = EngineRuntime.Current.Clock.UnscaledTime;
        if (_check is null && now >= _nextCheckAt && !_stop.IsCancellationRequested)
        {
            _nextCheckAt = now + Interval.TotalSeconds;
            _check = Task.Run(() => _probe(_stop.Token), _stop.Token);
        }
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        _stop.Cancel();
        _stop.Dispose();
    }

    private void Apply(bool reachable)
    {
        if (reachable == IsReachable)
            return;
        IsReachable = reachable;
        EngineLog.Info(reachable ? "The network is reachable again." : "The network is not reachable.");
        try
        {
            Changed?.Invoke(reachable);
        }
        catch (Exception e)
        {
            EngineLog.Error(e, "A reachability listener failed");
        }
    }
}

/// <summary>A TCP connect with a time-out.</summary>
internal static class TcpProbe
{
    public static async Task<bool> AnyAsync(IReadOnlyList<DnsEndPoint> endpoints, TimeSpan timeout, CancellationToken cancellation)
    {
        foreach (var endpoint in endpoints)
        {
            if (await CanConnectAsync(endpoint, timeout, cancellation))
                return true;
        }
        return false;
    }

    public static async Task<bool> CanConnectAsync(DnsEndPoint endpoint, TimeSpan timeout, CancellationToken cancellation)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timer.CancelAfter(timeout);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(endpoint, timer.Token);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}

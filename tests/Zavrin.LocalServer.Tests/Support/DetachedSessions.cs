using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Tests.Support;

/// <summary>
/// Identified realtime sessions with no socket behind them, for a test that drives a presence itself and so
/// chooses the order in which connections come and go.
/// </summary>
internal sealed class DetachedSessions(TimeProvider time) : IAsyncDisposable
{
    private readonly List<RealtimeSession> _sessions = [];

    public RealtimeSession Of(Player player)
    {
        var connection = new FramedConnection(Stream.Null, new IPEndPoint(IPAddress.Loopback, 0),
            new ConnectionLimits(TimeSpan.FromSeconds(1), 16), NullLogger.Instance, CancellationToken.None);
        var session = new RealtimeSession(connection, time);
        session.Identify(player.Id, player.SessionId);
        _sessions.Add(session);
        return session;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var session in _sessions)
            await session.Connection.DisposeAsync();
    }
}

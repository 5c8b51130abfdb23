using System.Collections.Concurrent;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Games;

/// <summary>
/// The matches that are running. Each member of a match gets a ticket of its own, which its game connection
/// gives back to authenticate: a ticket admits only the user it was issued to, so knowing another's match is
/// not enough. The authenticated connections of each match are kept for its notices.
/// </summary>
internal sealed class GameRegistry
{
    private readonly ConcurrentDictionary<string, (string MatchId, string UserId)> _tickets = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, FramedConnection>> _connections = new(StringComparer.Ordinal);

    public void Open(string matchId, IReadOnlyDictionary<string, string> ticketsByUser)
    {
        foreach (var (userId, ticket) in ticketsByUser)
            _tickets[ticket] = (matchId, userId);
        _connections.TryAdd(matchId, new ConcurrentDictionary<string, FramedConnection>(StringComparer.Ordinal));
    }

    /// <summary>Admits one more user to a running match with a ticket of their own.</summary>
    public void Admit(string matchId, string userId, string ticket) => _tickets[ticket] = (matchId, userId);

    /// <summary>The match of a ticket when it was issued to <paramref name="userId"/>; null otherwise.</summary>
    public string? MatchOf(string? ticket, string? userId) =>
        ticket is not null && userId is not null && _tickets.TryGetValue(ticket, out var issued) && issued.UserId == userId ? issued.MatchId : null;

    public void Close(string matchId)
    {
        foreach (var (ticket, issued) in _tickets)
        {
            if (issued.MatchId == matchId)
                _tickets.TryRemove(ticket, out _);
        }
        _connections.TryRemove(matchId, out _);
    }

    /// <summary>Keeps the connection as the user's in the match; a newer one (a reconnection) replaces it.</summary>
    public void Attach(string matchId, string userId, FramedConnection connection)
    {
        if (_connections.TryGetValue(matchId, out var connections))
            connections[userId] = connection;
    }

    public void Detach(string matchId, string userId, FramedConnection connection)
    {
        if (_connections.TryGetValue(matchId, out var connections))
            connections.TryRemove(new KeyValuePair<string, FramedConnection>(userId, connection));
    }

    /// <summary>The user's game connection in the match, when it has one.</summary>
    public FramedConnection? Connection(string matchId, string userId) =>
        _connections.TryGetValue(matchId, out var connections) ? connections.GetValueOrDefault(userId) : null;

    public IReadOnlyCollection<FramedConnection> Connections(string matchId) =>
        _connections.TryGetValue(matchId, out var connections) ? (IReadOnlyCollection<FramedConnection>)connections.Values : [];

    public IReadOnlyCollection<string> Connected(string matchId) =>
        _connections.TryGetValue(matchId, out var connections) ? (IReadOnlyCollection<string>)connections.Keys : [];
}

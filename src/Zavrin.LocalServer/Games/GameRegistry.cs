using System.Collections.Concurrent;

namespace Zavrin.LocalServer.Games;

/// <summary>The matches that are running and who plays in each; a game connection may join only its own match.</summary>
internal sealed class GameRegistry
{
    private readonly ConcurrentDictionary<string, IReadOnlySet<string>> _players = new(StringComparer.Ordinal);

    public void Open(string gameId, IEnumerable<string> userIds) =>
        _players[gameId] = userIds.ToHashSet(StringComparer.Ordinal);

    public bool IsPlayer(string? gameId, string? userId) =>
        gameId is not null && userId is not null
        && _players.TryGetValue(gameId, out var players) && players.Contains(userId);
}

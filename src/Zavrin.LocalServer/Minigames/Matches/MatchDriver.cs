using System.Collections.Concurrent;
using Zavrin.LocalServer.Games;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.Matches;

/// <summary>
/// Starts each match with the rules of its game and finds the running match of a game connection. A game registers
/// its rules once by game type; a game without rules of its own gets <see cref="EchoRules"/>.
/// </summary>
internal sealed class MatchDriver(RoomRegistry rooms, GameRegistry games, Presence presence, TimeProvider time, ILoggerFactory loggers)
{
    private readonly ConcurrentDictionary<int, Func<MatchHost, IMatchRules>> _rules = new();
    private readonly ConcurrentDictionary<string, MatchHost> _running = new(StringComparer.Ordinal);
    private readonly ILogger _logger = loggers.CreateLogger<MatchDriver>();

    public void Register(int gameType, Func<MatchHost, IMatchRules> rules) => _rules[gameType] = rules;

    /// <summary>Starts the room's match (under the room's lock, with its tickets already open).</summary>
    public MatchHost Start(Room room, Match match)
    {
        var host = new MatchHost(room, match, rooms, games, presence, time, _logger);
        _running[match.Id] = host;
        var rules = _rules.TryGetValue(room.GameType, out var make) ? make(host) : new EchoRules(host);
        host.Run(rules);
        return host;
    }

    /// <summary>The running match of that id; none once it has finished.</summary>
    public MatchHost? Find(string matchId)
    {
        if (!_running.TryGetValue(matchId, out var host))
            return null;
        if (!host.Finished)
            return host;
        _running.TryRemove(matchId, out _);
        return null;
    }
}

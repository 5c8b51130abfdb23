using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Quests;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events;

/// <summary>
/// Pays the rewards of a place won once its ranking has closed: a tournament round's at the round's end, from the
/// results the world recorded of the rooms it ran, and the sessional ranking's at the event's end, from the points
/// the world counted. Each is paid once, straight into the bag, and told as reward notices: gold and experience
/// each with its new total, the items together. A player away at the close is paid when it comes back.
/// </summary>
internal sealed class RankPayouts : IAsyncDisposable
{
    public const string Schema = """
        CREATE TABLE event_payouts (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            event_id TEXT NOT NULL,
            round_id TEXT NOT NULL,
            rank INTEGER NOT NULL,
            paid_at TEXT NOT NULL,
            PRIMARY KEY (user_id, event_id, round_id)
        );
        """;

    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(30);

    private readonly EventBook _book;
    private readonly Sessional.SessionalBook _sessional;
    private readonly AccountStore _accounts;
    private readonly PlayerNotices _notices;
    private readonly Database _database;
    private readonly Presence _presence;
    private readonly ILogger<RankPayouts> _logger;
    private readonly ITimer _checks;
    private int _checking;

    public RankPayouts(EventBook book, Sessional.SessionalBook sessional, AccountStore accounts, PlayerNotices notices, Database database,
        Presence presence, TimeProvider time, ILogger<RankPayouts> logger)
    {
        (_book, _sessional, _accounts, _notices, _database, _presence, _logger) = (book, sessional, accounts, notices, database, presence, logger);
        presence.Entered += session => Pay(session.UserId);
        _checks = time.CreateTimer(_ => Check(), null, CheckEvery, CheckEvery);
    }

    public ValueTask DisposeAsync() => _checks.DisposeAsync();

    /// <summary>Pays the player what the rankings closed since its last pay give it, and tells it.</summary>
    public void Pay(string? userId)
    {
        if (userId is null)
            return;
        try
        {
            // Looked for in a read, which never waits for a writer: most looks find nothing owed.
            if (_database.Read(tx => Owed(tx, userId)).Count == 0)
                return;
            var (told, levels) = _database.Transact(tx => Settle(tx, userId));
            _notices.TellRewards(userId, told);
            _notices.Tell(userId, levels);
        }
        catch (Exception e)
        {
            _logger.LogError(e, "The rankings' rewards of {UserId} could not be paid", userId);
        }
    }

    private void Check()
    {
        // A slow database must not let the checks pile up on the pool.
        if (Interlocked.Exchange(ref _checking, 1) == 1)
            return;
        try
        {
            foreach (var session in _presence.Online())
                Pay(session.UserId);
        }
        finally
        {
            Volatile.Write(ref _checking, 0);
        }
    }

    /// <summary>A closed ranking's place the player holds and has not been paid for.</summary>
    private sealed record Place(string EventId, string RoundId, int Rank, List<Sessional.SeedRankReward> Rewards);

    private List<Place> Owed(SqliteTransaction tx, string userId)
    {
        var owed = new List<Place>();
        foreach (var e in _book.Seed.Events.Where(e => e.Tournament is not null))
        {
            foreach (var round in e.Tournament!.Rounds.Where(r => r.RankRewards is { Count: > 0 } && _book.Now >= _book.At(r.EndsInHours)))
            {
                if (Paid(tx, userId, e.Id, round.Id) || !TournamentRooms.Results(tx, e.Id, round.Id).ContainsKey(userId))
                    continue;
                var rank = TournamentCalls.Ranked(_book, tx, _accounts, e, round).FindIndex(r => r.UserId == userId && r.Status == 0) + 1;
                owed.Add(new Place(e.Id, round.Id, rank, round.RankRewards!));
            }
        }
        if (_sessional.RankingClosed && !Paid(tx, userId, _sessional.Seed.EventId, string.Empty) && _sessional.Rank(tx, userId) is { } place)
            owed.Add(new Place(_sessional.Seed.EventId, string.Empty, place, _sessional.Seed.RankRewards));
        return owed;
    }

    private (List<(int, JsonNode)> Told, List<JsonObject> Levels) Settle(SqliteTransaction tx, string userId)
    {
        var rewards = new List<RewardItem>();
        foreach (var place in Owed(tx, userId))
        {
            tx.Execute("INSERT INTO event_payouts (user_id, event_id, round_id, rank, paid_at) VALUES ($u, $e, $r, $rank, $at)",
                ("$u", userId), ("$e", place.EventId), ("$r", place.RoundId), ("$rank", place.Rank), ("$at", _book.Now.ToString("O", CultureInfo.InvariantCulture)));
            rewards.AddRange(place.Rewards.FirstOrDefault(r => r.Rank == place.Rank)?.Rewards.Select(r => r.ToReward()) ?? []);
        }
        if (rewards.Count == 0)
            return ([], []);
        var levels = _notices.Grant(tx, userId, rewards, null);
        return (_notices.RewardNotices(tx, userId, rewards), levels);
    }

    private static bool Paid(SqliteTransaction tx, string userId, string eventId, string roundId) =>
        tx.Scalar("SELECT 1 FROM event_payouts WHERE user_id = $u AND event_id = $e AND round_id = $r",
            ("$u", userId), ("$e", eventId), ("$r", roundId)) is not null;
}

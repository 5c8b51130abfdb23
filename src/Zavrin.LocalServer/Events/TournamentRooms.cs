using System.Collections.Concurrent;
using System.Globalization;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events;

/// <summary>
/// The tournaments' rooms in the quiz arena: each Single round's match room, behind its pass key, from the world's
/// start, and a Free round's knock-out room whenever a registered player quick-joins during a play session and none
/// waits. When a room's match ends, each registered player's result goes into that round's leaderboard, one row per
/// player and round: a Free round's further matches count as played and keep the best score. Every player's place in
/// each room, the bots' too, is kept for the battle logs.
/// </summary>
internal sealed class TournamentRooms(EventBook book, RoomRegistry rooms, Database database, TimeProvider time)
{
    private const int FreeRoomPlayers = 4;
    private const int Subject = 1;
    private const int Grade = 2;
    private const int Questions = 5;

    private readonly ConcurrentDictionary<Guid, (string EventId, SeedRound Round)> _roundOf = new();
    private readonly Lock _openGate = new();

    /// <summary>Puts every Single round's match room into the registry.</summary>
    public void OpenMatchRooms()
    {
        foreach (var e in book.Seed.Events.Where(e => e.Tournament is not null))
        {
            foreach (var round in e.Tournament!.Rounds.Where(r => r.RoundMode == 0))
            {
                foreach (var match in round.Matches ?? [])
                {
                    var room = NewRoom(Guid.Parse(match.Id), e.Id, round, match.Name, match.PassKey, FreeRoomPlayers, seeded: true);
                    rooms.Add(room);
                }
            }
        }
    }

    /// <summary>
    /// A new knock-out room of the event's Free round for a registered player while a play session is open; none otherwise.
    /// </summary>
    public Room? OpenFreeRoom(string userId, string eventId)
    {
        var e = book.Seed.Find(eventId);
        if (e?.Tournament is not { } t || book.CurrentRound(t) is not { RoundMode: 1 } round || !book.SessionOpen(round)
            || !database.Read(tx => book.Registered(tx, userId, e.Id)))
            return null;
        lock (_openGate)
        {
            // Rooms the registry swept away are forgotten here too.
            foreach (var gone in _roundOf.Keys.Where(id => rooms.Find(id) is null))
                _roundOf.TryRemove(gone, out _);
            // Another player may have opened one of this round meanwhile.
            var waiting = rooms.List(QuizArenaSetup.EventRooms, null).FirstOrDefault(r =>
            {
                lock (r.Gate)
                    return _roundOf.TryGetValue(r.Id, out var of) && of.Round == round && r.Status == RoomStatus.Open && r.Players.Count() < r.MaxPlayer;
            });
            if (waiting is not null)
                return waiting;
            var room = NewRoom(Guid.NewGuid(), e.Id, round, round.Name.Vi, string.Empty, FreeRoomPlayers, seeded: false);
            rooms.Add(room);
            return room;
        }
    }

    /// <summary>
    /// Writes every player's place in the ended match's room, and the registered players' results into its round's
    /// leaderboard (bots are in the room, never in the ranking); other rooms are not the tournament's.
    /// </summary>
    public void Record(Room room, IReadOnlyList<ArenaResult> results)
    {
        if (!_roundOf.TryGetValue(room.Id, out var of))
            return;
        database.Transact(tx =>
        {
            foreach (var result in results)
            {
                tx.Execute("""
                    INSERT OR IGNORE INTO event_room_results (event_id, round_id, room_id, room_name, user_id, rank, point, corrects, started_at)
                    VALUES ($e, $r, $room, $name, $u, $rank, $p, $c, $t)
                    """,
                    ("$e", of.EventId), ("$r", of.Round.Id), ("$room", room.Id.ToString()), ("$name", room.Name), ("$u", result.UserId),
                    ("$rank", result.Rank), ("$p", result.Score), ("$c", result.Correct), ("$t", room.CreatedAt.ToString("O", CultureInfo.InvariantCulture)));
            }
            foreach (var result in results.Where(r => !r.IsBot && book.Registered(tx, r.UserId, of.EventId)))
            {
                tx.Execute(of.Round.RoundMode == 0
                    ? """
                        INSERT OR IGNORE INTO event_round_results (event_id, round_id, user_id, point, corrects, count_match, played_at)
                        VALUES ($e, $r, $u, $p, $c, 1, $t)
                        """
                    : """
                        INSERT INTO event_round_results (event_id, round_id, user_id, point, corrects, count_match, played_at)
                        VALUES ($e, $r, $u, $p, $c, 1, $t)
                        ON CONFLICT (event_id, round_id, user_id) DO UPDATE SET
                            point = MAX(point, excluded.point), corrects = MAX(corrects, excluded.corrects), count_match = count_match + 1
                        """,
                    ("$e", of.EventId), ("$r", of.Round.Id), ("$u", result.UserId), ("$p", result.Score), ("$c", result.Correct),
                    ("$t", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));
            }
            return 0;
        });
    }

    /// <summary>The rooms of the round that <paramref name="userId"/> played in, each with every player's row in rank order.</summary>
    public static List<(string RoomId, string Name, DateTimeOffset Start, List<(string UserId, int Point, int Corrects)> Rows)> RoomsPlayed(
        Microsoft.Data.Sqlite.SqliteTransaction tx, string eventId, string roundId, string userId)
    {
        using var command = tx.Command("""
            SELECT room_id, room_name, started_at, user_id, point, corrects FROM event_room_results
            WHERE event_id = $e AND round_id = $r AND room_id IN (SELECT room_id FROM event_room_results WHERE user_id = $u)
            ORDER BY started_at, room_id, rank
            """, ("$e", eventId), ("$r", roundId), ("$u", userId));
        using var reader = command.ExecuteReader();
        var rooms = new List<(string, string, DateTimeOffset, List<(string, int, int)>)>();
        while (reader.Read())
        {
            var id = reader.GetString(0);
            if (rooms.Count == 0 || rooms[^1].Item1 != id)
                rooms.Add((id, reader.GetString(1), DateTimeOffset.Parse(reader.GetString(2), CultureInfo.InvariantCulture), []));
            rooms[^1].Item4.Add((reader.GetString(3), reader.GetInt32(4), reader.GetInt32(5)));
        }
        return rooms;
    }

    /// <summary>Everyone who played in the round's room <paramref name="roomId"/>, bots among them.</summary>
    public static HashSet<string> PlayersIn(Microsoft.Data.Sqlite.SqliteTransaction tx, string eventId, string roundId, string roomId)
    {
        using var command = tx.Command("SELECT user_id FROM event_room_results WHERE event_id = $e AND round_id = $r AND room_id = $room",
            ("$e", eventId), ("$r", roundId), ("$room", roomId));
        using var reader = command.ExecuteReader();
        var players = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read())
            players.Add(reader.GetString(0));
        return players;
    }

    /// <summary>The round's results by user: points, correct answers and matches played.</summary>
    public static Dictionary<string, (int Point, int Corrects, int CountMatch)> Results(Microsoft.Data.Sqlite.SqliteTransaction tx, string eventId, string roundId)
    {
        using var command = tx.Command("SELECT user_id, point, corrects, count_match FROM event_round_results WHERE event_id = $e AND round_id = $r",
            ("$e", eventId), ("$r", roundId));
        using var reader = command.ExecuteReader();
        var results = new Dictionary<string, (int, int, int)>(StringComparer.Ordinal);
        while (reader.Read())
            results[reader.GetString(0)] = (reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3));
        return results;
    }

    private Room NewRoom(Guid id, string eventId, SeedRound round, string name, string password, int players, bool seeded)
    {
        var room = new Room(id, QuizArenaSetup.EventRooms, name, password, players)
        {
            EventId = eventId,
            Subject = Subject,
            Grade = Grade,
            NumberQuestion = Questions,
            // The arena plays the round's mode: wrong answers put players out only in a knock-out round.
            Metadata = "{\"GameMode\":" + round.MatchMode.ToString(CultureInfo.InvariantCulture) + "}",
            CreatedAt = time.GetUtcNow(),
            Seeded = seeded,
        };
        _roundOf[room.Id] = (eventId, round);
        return room;
    }
}

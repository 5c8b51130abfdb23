using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events;

/// <summary>
/// The tournament calls: the open match of a Single round for a registered player, registration while it is open,
/// the rankings and the battle logs. A registered player appears in the rankings of the rounds that have begun.
/// </summary>
internal static class TournamentCalls
{
    public static void Map(RouteGroupBuilder user)
    {
        user.MapGet("/event/tournaments/matches", (HttpContext http, DbScope db, EventBook book, [FromQuery] string? eventId) => db.Read(tx =>
        {
            var e = book.Get(eventId, EventSeed.Tournament);
            var matches = new JsonArray();
            if (book.Registered(tx, http.UserId(), e.Id) && book.CurrentRound(e.Tournament!) is { RoundMode: 0 } round
                && book.Now >= book.At(round.OpenMatchInHours ?? round.StartsInHours) && book.Now <= book.At(round.EndsInHours))
            {
                foreach (var match in round.Matches ?? [])
                {
                    matches.Add(new JsonObject
                    {
                        ["id"] = match.Id, ["name"] = match.Name, ["eventId"] = e.Id, ["roundId"] = round.Id, ["roundIndex"] = round.Index,
                        ["roomId"] = match.Id, ["passKey"] = match.PassKey, ["status"] = 1,
                        ["startTime"] = EventReplies.Time(book.At(round.OpenMatchInHours ?? round.StartsInHours)), ["endTime"] = EventReplies.Time(book.At(round.EndsInHours)),
                    });
                }
            }
            return new JsonObject { ["matches"] = matches };
        }));

        user.MapPost("/event/tournaments/register", (HttpContext http, RegisterTournamentBody body, DbScope db, EventBook book) =>
            db.InTransaction(tx => new JsonObject
            {
                ["registers"] = new JsonArray(book.Register(tx, http.UserId(), body.EventId).Select(id => (JsonNode)id).ToArray()),
            })).StartsPlay();

        user.MapGet("/event/tournaments/leaderboard", (HttpContext http, DbScope db, EventBook book, AccountStore accounts,
            [FromQuery] string? eventId, [FromQuery] string? roundId, [FromQuery] string? matchId) =>
            db.Read(tx => Board(book, tx, accounts, eventId, roundId, matchId)));

        user.MapGet("/event/tournaments/round/leaderboard", (HttpContext http, DbScope db, EventBook book, AccountStore accounts,
            [FromQuery] string? eventId, [FromQuery] string? roundId) =>
            db.Read(tx => Board(book, tx, accounts, eventId, roundId)));

        user.MapGet("/event/tournaments/round/battle-log", (DbScope db, EventBook book, AccountStore accounts, SeedData seed,
            [FromQuery] string? eventId, [FromQuery] string? roundId, [FromQuery] string? userId) => db.Read(tx =>
        {
            var e = book.Get(eventId, EventSeed.Tournament);
            var rooms = new JsonObject();
            foreach (var room in e.Tournament!.BattleLog.Where(b => b.RoundId == roundId && b.Rows.Any(r => r.UserId == userId)))
                rooms[room.RoomId] = new JsonArray(room.Rows.Select(r => (JsonNode)Row(e.Id, roundId, r, room.MatchName, book.At(room.StartsInHours))).ToArray());
            // The rooms played in this world, each with its players, the bots among them, in the order they finished.
            foreach (var (roomId, name, start, played) in TournamentRooms.RoomsPlayed(tx, e.Id, roundId ?? string.Empty, userId ?? string.Empty))
            {
                rooms[roomId] = new JsonArray(played.Select(p =>
                {
                    var (displayName, level) = accounts.Get(tx, p.UserId) is { } account ? (account.DisplayName, account.Level)
                        : seed.FindBot(p.UserId) is { } bot ? (bot.DisplayName, bot.Level) : (p.UserId, 1);
                    return (JsonNode)Row(e.Id, roundId, new SeedBoardRow(p.UserId, displayName ?? p.UserId, level, p.Point, p.Corrects, 1, 0, []), name, start);
                }).ToArray());
            }
            return new JsonObject { ["Leaderboard"] = rooms };
        }));
    }

    /// <summary>
    /// A round's ranking, or with <paramref name="matchId"/> the ranking of that match room of the round: the seeded
    /// players (the room's own for a room) and every registered player with their result of the round, by points;
    /// players who left, never came or have not played yet come last. A room lists those who played in it, not those
    /// who played in another room of the round.
    /// </summary>
    private static JsonObject Board(EventBook book, Microsoft.Data.Sqlite.SqliteTransaction tx, AccountStore accounts, string? eventId, string? roundId,
        string? matchId = null)
    {
        var e = book.Get(eventId, EventSeed.Tournament);
        var round = e.Tournament!.Rounds.FirstOrDefault(r => r.Id == roundId) ?? throw ApiException.Refused("EVENT_error_not_found");
        var match = string.IsNullOrEmpty(matchId) ? null
            : round.Matches?.FirstOrDefault(m => m.Id == matchId) ?? throw ApiException.Refused("EVENT_error_not_found");
        return new JsonObject
        {
            ["leaderboard"] = new JsonArray(Ranked(book, tx, accounts, e, round, match).Select(r => (JsonNode)Row(e.Id, round.Id, r, null, book.At(round.StartsInHours))).ToArray()),
        };
    }

    /// <summary>
    /// The round's rows in rank order (or, with <paramref name="match"/>, that room's): those who played by points, then
    /// those who left or never came.
    /// </summary>
    public static List<SeedBoardRow> Ranked(EventBook book, Microsoft.Data.Sqlite.SqliteTransaction tx, AccountStore accounts, SeedEvent e, SeedRound round,
        SeedMatch? match = null)
    {
        var rows = new List<SeedBoardRow>(match is null ? e.Tournament!.Leaderboard : match.Leaderboard ?? []);
        var results = TournamentRooms.Results(tx, e.Id, round.Id);
        var inRoom = match is null ? null : TournamentRooms.PlayersIn(tx, e.Id, round.Id, match.Id);
        foreach (var id in book.Registrations(tx, e.Id).Where(id => rows.All(r => r.UserId != id)))
        {
            var account = accounts.Get(tx, id);
            // Registered but not yet played in this round: not taking part, so no place among those who played.
            var played = results.TryGetValue(id, out var result);
            if (played && inRoom?.Contains(id) == false)
                continue;
            // No points yet reads "-", below a seeded player's 0.
            var (point, corrects, count) = played ? result : (-1, -1, 0);
            rows.Add(new SeedBoardRow(id, account?.DisplayName ?? id, account?.Level ?? 1, point, corrects, count, played ? 0 : 2, []));
        }
        return rows.OrderBy(r => r.Status == 0 ? 0 : 1).ThenByDescending(r => r.Point).ToList();
    }

    private static JsonObject Row(string eventId, string? roundId, SeedBoardRow r, string? matchName, DateTimeOffset start) => new()
    {
        ["UserId"] = r.UserId,
        ["DisplayName"] = r.DisplayName,
        ["Point"] = r.Point,
        ["EventId"] = eventId,
        ["RoundId"] = roundId,
        ["Level"] = r.Level,
        ["Corrects"] = r.Corrects,
        ["CountMatch"] = r.CountMatch,
        ["Status"] = r.Status,
        ["Items"] = EventReplies.Rewards(r.Rewards),
        ["StartTime"] = EventReplies.Time(start),
        ["MatchName"] = matchName,
    };
}

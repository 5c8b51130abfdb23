using System.Text.Json;
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>The typing race over the core service: a room to race a friend in, a player's statistics, the end of a race against bots.</summary>
internal static class TypingRaceApi
{
    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapGet("/game/get-user-game-info", (HttpContext http, [FromQuery(Name = "GameType")] string? gameType, [FromQuery(Name = "UserId")] string? userId,
            DbScope db) =>
        {
            var (games, wins) = db.Read(tx => RaceHistory.Of(tx, string.IsNullOrEmpty(userId) ? http.UserId() : userId, GameTypeNamed(gameType)));
            return new UserGameInfo(games, wins, 0);
        });
        user.MapPost("/game/done-room-with-bot", (HttpContext http, DoneRoomWithBotBody body, TypingRaceQuickPlay quickPlay, TypingRaceSetup race,
            TimeProvider time) => DoneWithBots(http.UserId(), CoreApi.Language(http), body, quickPlay, race, time));
    }

    /// <summary>
    /// A race against bots, reported once per player of a room the world sent to bots. The player's score is kept within
    /// what the race's formulas allow in the time since the room went to bots; the bots are raced here as the device raced
    /// them, on the sentences of the player's language; the world ranks the runners and credits only the player's own place.
    /// </summary>
    private static DoneRoomWithBotReply DoneWithBots(string me, string? language, DoneRoomWithBotBody body, TypingRaceQuickPlay quickPlay,
        TypingRaceSetup race, TimeProvider time)
    {
        if (!Guid.TryParse(body.RoomId, out var roomId))
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_NOT_FOUND");
        var reply = quickPlay.BotRaceReply(roomId, me, since =>
        {
            var levels = race.Levels(language);
            var sent = (body.Users ?? []).Where(u => !string.IsNullOrEmpty(u.UserId)).DistinctBy(u => u.UserId).ToList();
            var bound = TypingRaceClaim.Bound(race, levels, (time.GetUtcNow() - since).TotalSeconds);
            var users = new List<(string UserId, int Score)> { (me, Math.Clamp(sent.FirstOrDefault(u => u.UserId == me)?.InvidualScore ?? 0, 0, bound)) };
            // The bots keep the names the device showed; what the device says they scored is not read.
            var bots = sent.Where(u => u.UserId != me).Take(TypingRaceBots.Count).Select(u => u.UserId!).ToList();
            var places = bots.Order(StringComparer.Ordinal).ToList();
            users.AddRange(bots.Select(bot => (bot, TypingRaceBots.Score(race, levels, body.RoomId!, places.IndexOf(bot)))));
            var ranked = TypingRaceScoring.Ranked(users, u => u.Score);
            var rows = ranked.Select(entry =>
            {
                var (gold, exp) = entry.Item.UserId == me ? TypingRaceScoring.Rewards(entry.Rank) : (0, 0);
                return new CompetitionUserModel(entry.Item.UserId, entry.Rank, entry.Item.Score, gold, exp, body.RoomId!);
            }).ToList();
            var own = rows.First(row => row.UserId == me);
            race.Credit(body.RoomId!, [(me, own.Rank, own.GoldReward, own.ExpReward)], time.GetUtcNow());
            return new DoneRoomWithBotReply(rows);
        });
        return reply ?? throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_NOT_PLAYED_WITH_BOT");
    }

    /// <summary>A game type as the query names it: its number, or the name of the arena or the race (the arena's card sends "DerevUde").</summary>
    private static int GameTypeNamed(string? gameType) => gameType switch
    {
        "DerevUde" or "DEREVUDE_KNOCKOUT" => QuizArenaSetup.ArenaGameType,
        "TypingRace" => 10,
        _ when int.TryParse(gameType, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new ApiException(StatusCodes.Status400BadRequest, "GAME_TYPE_MISSING"),
    };

    /// <summary>The body of a friends' room creation: the game type as a bare number.</summary>
    public static int GameTypeOf(JsonElement body) =>
        body.ValueKind == JsonValueKind.Number && body.TryGetInt32(out var number) ? number
        : body.ValueKind == JsonValueKind.Object && body.TryGetProperty("GameType", out var field) && field.TryGetInt32(out var inner) ? inner
        : throw new ApiException(StatusCodes.Status400BadRequest, "GAME_TYPE_MISSING");
}

internal sealed record UserGameInfo(int GameCount, int WinCount, long StarScore);

internal sealed class DoneRoomWithBotBody
{
    public string? RoomId { get; set; }
    public List<CompetitionUserBody>? Users { get; set; }
}

internal sealed class CompetitionUserBody
{
    public string? UserId { get; set; }
    public int Rank { get; set; }
    public int InvidualScore { get; set; }
}

internal sealed record CompetitionUserModel(string UserId, int Rank, int InvidualScore, long GoldReward, long ExpReward, string RoomId)
{
    public List<QuizRewardModel> RewardItems { get; } = [new(QuizScoring.Gold, null, GoldReward), new(QuizScoring.Exp, null, ExpReward)];
}

internal sealed record DoneRoomWithBotReply(List<CompetitionUserModel> UserResponses);

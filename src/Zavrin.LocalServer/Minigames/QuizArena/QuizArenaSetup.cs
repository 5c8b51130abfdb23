using System.Text.Json;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>One player's end of a match, a bot's too: place, points and correct answers.</summary>
internal sealed record ArenaResult(string UserId, int Rank, int Score, int Correct, bool IsBot = false);

/// <summary>
/// What a quiz-arena match takes from the world: its questions, bots, timings, media addresses, the rewards' account
/// (with the exchange event's resources) and who else hears of a match's end (the tournaments' leaderboards).
/// </summary>
internal sealed class QuizArenaSetup(QuizQuestionBank bank, QuizBots bots, QuizArenaTimings timings, Func<string, string> mediaUrl, Database database,
    Events.Exchange.ResourceDrops resourceDrops, Action<Room, IReadOnlyList<ArenaResult>> finished)
{
    /// <summary>The game type of the knock-out tournament rooms; the others are the normal rooms.</summary>
    public const int EventRooms = 101;

    /// <summary>The game type the arena's matches are counted under.</summary>
    public const int ArenaGameType = 100;

    public QuizQuestionBank Bank { get; } = bank;
    public QuizBots Bots { get; } = bots;
    public QuizArenaTimings Timings { get; } = timings;

    /// <summary>Whether wrong answers put players out: a knock-out room whose metadata asks for that mode.</summary>
    public static bool IsKnockOut(Room room)
    {
        if (room.GameType != EventRooms || string.IsNullOrEmpty(room.Metadata))
            return false;
        try
        {
            using var metadata = JsonDocument.Parse(room.Metadata);
            return metadata.RootElement.ValueKind == JsonValueKind.Object && metadata.RootElement.TryGetProperty("GameMode", out var mode)
                && mode.ValueKind == JsonValueKind.Number && mode.GetInt32() == 1;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public string MediaUrl(string key) => mediaUrl(key);

    /// <summary>Credits the players' gold and experience and counts the match, won for the first place; the exchange event's resources follow.</summary>
    public void Rewards(string roomId, DateTimeOffset at, IReadOnlyList<(string UserId, int Rank, List<QuizRewardModel> Rewards)> rewards)
    {
        var dropped = database.Transact(tx => Credit(tx, roomId, at, rewards));
        foreach (var (userId, resources) in dropped)
            resourceDrops.Tell(userId, resources);
    }

    private List<(string UserId, List<Shop.RewardItem> Resources)> Credit(Microsoft.Data.Sqlite.SqliteTransaction tx, string roomId, DateTimeOffset at,
        IReadOnlyList<(string UserId, int Rank, List<QuizRewardModel> Rewards)> rewards)
    {
        var dropped = new List<(string, List<Shop.RewardItem>)>();
        foreach (var (userId, rank, items) in rewards)
        {
            // Knock-out matches count as the arena's too: the player card asks for the arena's game type.
            TypingRace.RaceHistory.Record(tx, userId, ArenaGameType, roomId, rank, at);
            tx.Execute("UPDATE accounts SET gold = gold + $gold, exp = exp + $exp WHERE id = $id",
                ("$gold", items.Where(r => r.RewardType == QuizScoring.Gold).Sum(r => r.Amount)),
                ("$exp", items.Where(r => r.RewardType == QuizScoring.Exp).Sum(r => r.Amount)), ("$id", userId));
            dropped.Add((userId, resourceDrops.Drop(tx, userId, Events.Exchange.ResourceDrops.Arena)));
        }
        return dropped;
    }

    /// <summary>Tells the world the players' results of the room's ended match.</summary>
    public void Finished(Room room, IReadOnlyList<ArenaResult> results) => finished(room, results);
}

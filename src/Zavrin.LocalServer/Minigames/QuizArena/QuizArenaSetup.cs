using System.Text.Json;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>What a quiz-arena match takes from the world: its questions, bots, timings, media addresses and the rewards' account.</summary>
internal sealed class QuizArenaSetup(QuizQuestionBank bank, QuizBots bots, QuizArenaTimings timings, Func<string, string> mediaUrl, Database database)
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

    /// <summary>Credits the players' gold and experience and counts the match, won for the first place.</summary>
    public void Rewards(string roomId, DateTimeOffset at, IReadOnlyList<(string UserId, int Rank, List<QuizRewardModel> Rewards)> rewards) =>
        database.Transact(tx =>
    {
        foreach (var (userId, rank, items) in rewards)
        {
            // Knock-out matches count as the arena's too: the player card asks for the arena's game type.
            TypingRace.RaceHistory.Record(tx, userId, ArenaGameType, roomId, rank, at);
            tx.Execute("UPDATE accounts SET gold = gold + $gold, exp = exp + $exp WHERE id = $id",
                ("$gold", items.Where(r => r.RewardType == QuizScoring.Gold).Sum(r => r.Amount)),
                ("$exp", items.Where(r => r.RewardType == QuizScoring.Exp).Sum(r => r.Amount)), ("$id", userId));
        }
        return 0;
    });
}

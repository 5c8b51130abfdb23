using System.Text.Json;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;

namespace Zavrin.LocalServer.Events;

internal sealed record SeedEventReward(int RewardType, string? ItemId, long Amount)
{
    public RewardItem ToReward() => new(RewardType, ItemId, ItemId, Amount);
}

/// <summary>One letter of a collect-letter event: its weight in the draw and how long a box of it lives.</summary>
internal sealed record SeedLetter(string ObjectId, int Percentage, int LiveTime);

/// <summary>One word: the letters it costs (a letter once per copy) and its cap; a negative cap means unlimited.</summary>
internal sealed record SeedWord(string Id, LocalizedText Description, List<string> ObjectIds, int MaxExchanges, int Order, List<SeedEventReward> Rewards);

internal sealed record SeedLetters(int Frequency, List<SeedLetter> Letters, List<SeedWord> Words);

/// <summary>One gift of a daily-login event; the gift of day N can be taken from the event's Nth day on.</summary>
internal sealed record SeedLoginDay(string Id, LocalizedText Description, List<SeedEventReward> Rewards);

/// <summary>One match room of a Single round; its seeded ranking, when it has one, is the room's own, in rank order.</summary>
internal sealed record SeedMatch(string Id, string Name, string PassKey, List<SeedBoardRow>? Leaderboard = null);

internal sealed record SeedRound(string Id, int Index, LocalizedText Name, int RoundMode, int MatchMode, double StartsInHours, double EndsInHours,
    double? OpenMatchInHours, int WaitingSeconds, List<SeedMatch>? Matches, List<List<double>>? Sessions, List<Sessional.SeedRankReward>? RankRewards = null);

/// <summary>One leaderboard row; its status is 0 played, 1 gave up, 2 did not take part.</summary>
internal sealed record SeedBoardRow(string UserId, string DisplayName, int Level, int Point, int Corrects, int CountMatch, int Status, List<SeedEventReward> Rewards);

/// <summary>One knock-out room of a Free round, its rows in rank order.</summary>
internal sealed record SeedBattle(string RoundId, string RoomId, string MatchName, double StartsInHours, List<SeedBoardRow> Rows);

internal sealed record SeedTournament(double RegisterEndsInHours, List<SeedRound> Rounds, List<SeedBoardRow> Leaderboard, List<SeedBattle> BattleLog);

/// <summary>One timed event; its times are hours from the world's start, its pictures content keys.</summary>
internal sealed record SeedEvent(string Id, int Type, LocalizedText Title, LocalizedText Content, LocalizedText Description, string Thumbnail, string Banner,
    double StartsInHours, double EndsInHours, double RewardsEndInHours, SeedLetters? Letters = null, List<SeedLoginDay>? Days = null, SeedTournament? Tournament = null);

/// <summary>The events of "events.json" and the number of letter boxes the city places for a user in each cycle.</summary>
internal sealed record EventSeed(int BoxesPerCycle, List<SeedEvent> Events)
{
    public const int CollectLetter = 1;
    public const int DailyLogin = 2;
    public const int Tournament = 5;

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static EventSeed Load(string folder)
    {
        var path = Path.Combine(folder, "events.json");
        if (!File.Exists(path))
            return new EventSeed(0, []);
        using var file = File.OpenRead(path);
        var seed = JsonSerializer.Deserialize<EventSeed>(file, Options) ?? throw new InvalidDataException("events.json is empty.");
        if (seed.Events.Any(e => e.Letters is { } letters && (letters.Frequency < 1 || letters.Letters.Count == 0
                || letters.Words.Any(w => w.ObjectIds.Count == 0 || w.ObjectIds.Any(id => letters.Letters.All(l => l.ObjectId != id))))))
            throw new InvalidDataException("events.json: a collect-letter event needs a frequency, letters, and words made of its own letters.");
        // A match is played in a room of the arena, whose ids are GUIDs.
        if (seed.Events.Any(e => e.Tournament?.Rounds.Any(r => (r.Matches ?? []).Any(m => !Guid.TryParse(m.Id, out _))) == true))
            throw new InvalidDataException("events.json: a tournament match's id must be a GUID, the id of its room.");
        if (seed.Events.Select(e => e.Id).Distinct().Count() != seed.Events.Count)
            throw new InvalidDataException("events.json: event ids must be unique.");
        return seed;
    }

    public SeedEvent? Find(string? id) => Events.FirstOrDefault(e => e.Id == id);
}

using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>What every typing race of the world shares: its sentences and formulas from the seed, its timings, the rewards' ledger.</summary>
internal sealed class TypingRaceSetup(SeedGame game, Database database, TypingRaceTimings timings)
{
    public const int GameType = 10;

    public TypingRaceTimings Timings { get; } = timings;

    public string Scoring => game.Scoring;

    public string Bonus => game.Bonus;

    public int MaxScore => game.MaxScore;

    /// <summary>The race's levels, each the JSON record the client reads, with its sentence and time limit.</summary>
    public IReadOnlyList<RaceLevel> Levels(string? language)
    {
        // The race's sentences carry no pictures or sounds.
        var data = MinigameStartData.Build(game, string.Empty, language, key => key ?? string.Empty);
        return data["gameLevels"]!.AsArray().Select(node => new RaceLevel(node!.ToJsonString(), node["level"]!.GetValue<int>(),
            node["limitValue"]!.GetValue<int>(), node["questions"]![0]!["id"]!.GetValue<string>(), node["questions"]![0]!["content"]!.GetValue<string>()))
            .ToList();
    }

    /// <summary>Credits the players' gold and experience and records their places.</summary>
    public void Credit(string roomId, IEnumerable<(string UserId, int Rank, long Gold, long Exp)> rewards, DateTimeOffset at) => database.Transact(tx =>
    {
        foreach (var (userId, rank, gold, exp) in rewards)
        {
            tx.Execute("UPDATE accounts SET gold = gold + $gold, exp = exp + $exp WHERE id = $id", ("$gold", gold), ("$exp", exp), ("$id", userId));
            RaceHistory.Record(tx, userId, GameType, roomId, rank, at);
        }
        return 0;
    });
}

/// <summary>One level of a race: the record sent to the client and what the world judges it by.</summary>
internal sealed record RaceLevel(string Json, int Level, int LimitSeconds, string QuestionId, string Content);

/// <summary>How long the parts of a typing race last.</summary>
public sealed record TypingRaceTimings
{
    /// <summary>The usual race: a 3 s countdown, 2 s between sentences, 12 s of waiting for quick-play opponents.</summary>
    public static TypingRaceTimings Default { get; } = new();

    /// <summary>The countdown before the first sentence.</summary>
    public TimeSpan WaitStart { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The pause between a sentence's result and the next sentence.</summary>
    public TimeSpan BetweenQuestions { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long a quick-play room waits for opponents.</summary>
    public TimeSpan QuickPlayTimeout { get; init; } = TimeSpan.FromSeconds(12);
}

using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames;

/// <summary>
/// Single-player runs: a start hands out the run's levels under an unguessable run id bound to the player;
/// an end is accepted once per run, for that player and game, with its score and counts capped by what the
/// run allows, and the rewards and ranks computed here.
/// </summary>
internal sealed class MinigameRuns(MinigameSeed seed, MinigameBoards boards, TimeProvider time, Learning.LearningMedia media)
{
    /// <summary>The game's own shape of a start, in the language asked for.</summary>
    public JsonObject Start(SqliteTransaction tx, string userId, int gameType, bool newbie, string? language)
    {
        var game = seed.Game(gameType) ?? throw new ApiException(StatusCodes.Status417ExpectationFailed, "MINIGAME_NOT_FOUND");
        var runId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        tx.Execute("""
            INSERT INTO minigame_runs (id, user_id, game_type, newbie, started_at) VALUES ($id, $user, $game, $newbie, $now)
            """, ("$id", runId), ("$user", userId), ("$game", gameType), ("$newbie", newbie ? 1 : 0), ("$now", time.GetUtcNow().ToString("O")));
        // A game's first run outside the newbie flow is its guided one, until a run of it has ended.
        var firstRun = !newbie && Accounts.FirstTimeActivities.IsFirstRun(tx, userId, gameType);
        return MinigameStartData.Build(game, runId, language, media.Url, firstRun);
    }

    /// <summary>
    /// The end of a run and the run's game; a second end of the same run gets the first reply and changes
    /// nothing. A null <paramref name="gameType"/> takes the run's own game.
    /// </summary>
    public (EndGameReply Reply, int GameType) End(SqliteTransaction tx, string userId, string? runId, int? gameType, int score, int correct,
        double timePlay, bool newbie)
    {
        var run = FindRun(tx, userId, runId, newbie);
        if (run.Reply is not null)
            return (JsonSerializer.Deserialize<EndGameReply>(run.Reply)!, run.GameType);
        // A body without a game (0) means the run's own.
        if (gameType is { } claimed and not 0 && claimed != run.GameType)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "MINIGAME_WRONG_GAME");
        var game = seed.Game(run.GameType)!;
        var elapsed = (time.GetUtcNow() - run.StartedAt).TotalSeconds;
        var keptCorrect = Math.Clamp(correct, 0, game.ItemCount);
        var keptScore = Math.Clamp(score, 0, game.ScoreCap(keptCorrect));
        var keptTime = Math.Clamp(timePlay, 0, Math.Max(0, elapsed));

        var oldRank = boards.AllTimeRank(tx, userId, run.GameType);
        if (!newbie)
        {
            boards.Record(tx, userId, run.GameType, keptScore, keptCorrect, keptTime);
            Accounts.FirstTimeActivities.RecordGame(tx, userId, run.GameType);
        }
        var rewards = Rewards(keptScore, keptCorrect);
        var gold = rewards.Where(r => r.RewardType == 0).Sum(r => r.Amount);
        var exp = rewards.Where(r => r.RewardType == 1).Sum(r => r.Amount);
        tx.Execute("UPDATE accounts SET gold = gold + $gold, exp = exp + $exp WHERE id = $id", ("$gold", gold), ("$exp", exp), ("$id", userId));
        var reply = new EndGameReply(rewards, keptCorrect, keptScore, keptTime, newbie ? -1 : boards.AllTimeRank(tx, userId, run.GameType), oldRank,
            keptCorrect, keptCorrect > 0, null);
        tx.Execute("UPDATE minigame_runs SET reply = $reply WHERE id = $id", ("$reply", JsonSerializer.Serialize(reply)), ("$id", run.Id));
        return (reply, run.GameType);
    }

    /// <summary>Gold for the score and experience for the correct answers, never for an empty run.</summary>
    private static List<RewardModel> Rewards(int score, int correct)
    {
        var rewards = new List<RewardModel>();
        if (score > 0)
            rewards.Add(new RewardModel(0, null, Math.Clamp(score / 20, 1, 50)));
        if (correct > 0)
            rewards.Add(new RewardModel(1, null, correct * 2));
        return rewards;
    }

    private Run FindRun(SqliteTransaction tx, string userId, string? runId, bool newbie)
    {
        using var command = tx.Command("SELECT id, game_type, started_at, reply, user_id, newbie FROM minigame_runs WHERE id = $id", ("$id", runId ?? string.Empty));
        using var reader = command.ExecuteReader();
        // A run of someone else is answered like a run that does not exist.
        if (!reader.Read() || reader.GetString(4) != userId || reader.GetInt32(5) == 1 != newbie)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "MINIGAME_RUN_NOT_FOUND");
        return new Run(reader.GetString(0), reader.GetInt32(1),
            DateTimeOffset.Parse(reader.GetString(2), CultureInfo.InvariantCulture), reader.IsDBNull(3) ? null : reader.GetString(3));
    }

    private sealed record Run(string Id, int GameType, DateTimeOffset StartedAt, string? Reply);
}

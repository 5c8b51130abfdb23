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
/// an end is accepted once per run, for that player and game, with its score and counts cut to what the run
/// could earn in the time it lasted, its pay within the day's allowances, and the rewards and ranks computed here.
/// An ended run is kept while a repeat of its end or the day's allowances can still read it.
/// </summary>
internal sealed class MinigameRuns(MinigameSeed seed, MinigameBoards boards, TimeProvider time, Learning.LearningMedia media)
{
    private static readonly TimeSpan PruneEvery = TimeSpan.FromMinutes(1);

    private long _lastPruneTicks;

    /// <summary>The game's own shape of a start, in the language asked for.</summary>
    public JsonObject Start(SqliteTransaction tx, string userId, int gameType, bool newbie, string? language)
    {
        var game = seed.Game(gameType) ?? throw new ApiException(StatusCodes.Status417ExpectationFailed, "MINIGAME_NOT_FOUND");
        var runId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var now = time.GetUtcNow();
        // Runs left without an end are gone once no real run could still be under way.
        tx.Execute("DELETE FROM minigame_runs WHERE reply IS NULL AND started_at < $cutoff", ("$cutoff", Stamp(now - RunLifetime)));
        PruneEnded(tx, now);
        tx.Execute("""
            INSERT INTO minigame_runs (id, user_id, game_type, newbie, started_at) VALUES ($id, $user, $game, $newbie, $now)
            """, ("$id", runId), ("$user", userId), ("$game", gameType), ("$newbie", newbie ? 1 : 0), ("$now", Stamp(now)));
        // A game's first run outside the newbie flow is its guided one, until a run of it has ended.
        var firstRun = !newbie && Accounts.FirstTimeActivities.IsFirstRun(tx, userId, gameType);
        return MinigameStartData.Build(game, runId, language, media.Url, firstRun, media.Holds);
    }

    /// <summary>
    /// The end of a run, the run's game, whether this end was a replay and whether the run was played: kept something
    /// it would be paid for, whatever the day's allowances leave. A second end of the same run gets the first reply and
    /// changes nothing. Without <paramref name="checkGame"/> the body's game is not compared with the run's.
    /// </summary>
    public (EndGameReply Reply, int GameType, bool Replayed, bool Played) End(SqliteTransaction tx, string userId, EndGameRequest body, bool checkGame, bool newbie)
    {
        var run = FindRun(tx, userId, body.RoomId, newbie);
        if (run.Reply is not null)
            return (JsonSerializer.Deserialize<EndGameReply>(run.Reply)!, run.GameType, true, false);
        // A body without a game (0) means the run's own.
        if (checkGame && body.GameType is not 0 && body.GameType != run.GameType)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "MINIGAME_WRONG_GAME");
        var game = seed.Game(run.GameType)!;
        var now = time.GetUtcNow();
        var elapsed = Math.Max(0, (now - run.StartedAt).TotalSeconds);
        if (elapsed > RunLifetime.TotalSeconds)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "MINIGAME_RUN_NOT_FOUND");
        var keptCorrect = RunBounds.Correct(game, elapsed, body.CorrectAnswerCount, body.LevelEndGame, body.Results);
        var keptScore = RunBounds.Score(game, elapsed, body.Score, keptCorrect);
        var keptTime = Math.Clamp(body.TimePlay, 0, elapsed);
        int? rival = null;
        if (game.Court is { } court)
        {
            // A game of throws scores what its throws earn: the player's from the play data, the rival's from the powers the start dealt it.
            keptScore = Math.Min(keptScore, RunOutcome.Points(court, RunOutcome.Powers(body.UserPlayData)));
            rival = RunOutcome.Points(court, RunOutcome.Powers(game.BotConfig));
        }
        var won = RunOutcome.Won(game, RunBounds.Level(game, body.LevelEndGame, keptCorrect), keptCorrect, keptScore, rival);

        var oldRank = boards.AllTimeRank(tx, userId, run.GameType);
        if (!newbie)
        {
            boards.Record(tx, userId, run.GameType, keptScore, keptCorrect, keptTime);
            Accounts.FirstTimeActivities.RecordGame(tx, userId, run.GameType);
        }
        // The newbie run is the first steps' one: it pays the first time it ends and never again.
        var earned = Rewards(keptScore, keptCorrect);
        var rewards = newbie && NewbiePaid(tx, userId) ? [] : earned;
        var (gold, exp) = DailyRewards.Allowed(tx, userId, run.GameType, now,
            rewards.Where(r => r.RewardType == 0).Sum(r => r.Amount), rewards.Where(r => r.RewardType == 1).Sum(r => r.Amount));
        rewards = [.. new[] { new RewardModel(0, null, gold), new RewardModel(1, null, exp) }.Where(r => r.Amount > 0)];
        tx.Execute("UPDATE accounts SET gold = gold + $gold, exp = exp + $exp WHERE id = $id", ("$gold", gold), ("$exp", exp), ("$id", userId));
        var reply = new EndGameReply(rewards, keptCorrect, keptScore, keptTime, newbie ? -1 : boards.AllTimeRank(tx, userId, run.GameType), oldRank,
            keptCorrect, won, null);
        tx.Execute("UPDATE minigame_runs SET reply = $reply, ended_at = $now, gold = $gold, exp = $exp WHERE id = $id",
            ("$reply", JsonSerializer.Serialize(reply)), ("$now", Stamp(now)), ("$gold", gold), ("$exp", exp), ("$id", run.Id));
        return (reply, run.GameType, false, earned.Count > 0);
    }

    /// <summary>How long a run may stay open: the longest game lasts minutes.</summary>
    public static readonly TimeSpan RunLifetime = TimeSpan.FromHours(1);

    /// <summary>
    /// Drops the runs that ended before the repeat window: a client no longer repeats their end, and the allowances
    /// read today's runs only (the window is a day, so those runs ended before today). A player's last ended newbie
    /// run stays, since it is what tells that the newbie run has paid.
    /// </summary>
    private void PruneEnded(SqliteTransaction tx, DateTimeOffset now)
    {
        var last = Interlocked.Read(ref _lastPruneTicks);
        if (now.UtcTicks - last < PruneEvery.Ticks || Interlocked.CompareExchange(ref _lastPruneTicks, now.UtcTicks, last) != last)
            return;
        tx.Execute("""
            DELETE FROM minigame_runs WHERE reply IS NOT NULL AND ended_at < $cutoff
              AND (newbie = 0 OR EXISTS (SELECT 1 FROM minigame_runs later WHERE later.user_id = minigame_runs.user_id
                AND later.newbie = 1 AND later.reply IS NOT NULL AND later.ended_at > minigame_runs.ended_at))
            """, ("$cutoff", Stamp(now - IdempotencyStore.RetryWindow)));
    }

    private static string Stamp(DateTimeOffset at) => at.ToString("O", CultureInfo.InvariantCulture);

    private static bool NewbiePaid(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT 1 FROM minigame_runs WHERE user_id = $user AND newbie = 1 AND reply IS NOT NULL LIMIT 1", ("$user", userId));
        return command.ExecuteScalar() is not null;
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

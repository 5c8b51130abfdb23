using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Learning;

/// <summary>One player's state of one activity: video watched, quiz passed, rewards given, a run under way.</summary>
internal sealed record ActivityState(bool VideoWatched, bool QuizPassed, bool Rewarded, bool Started)
{
    public static readonly ActivityState None = new(false, false, false, false);

    /// <summary>0 untouched, 1 its video watched, 2 complete (its video watched and its quiz passed, where it has them).</summary>
    public int Status(SeedActivity activity)
    {
        var videoDone = !activity.HasVideo || VideoWatched;
        var quizDone = !activity.HasQuiz || QuizPassed;
        if (videoDone && quizDone)
            return 2;
        return VideoWatched ? 1 : 0;
    }
}

/// <summary>The players' learning progress in the database, and the rewards it gives: an activity's once, a unit's once.</summary>
internal sealed class LearningProgress(LearningSeed seed, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE learning_activities (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            activity_id TEXT NOT NULL,
            video_watched INTEGER NOT NULL DEFAULT 0,
            quiz_passed INTEGER NOT NULL DEFAULT 0,
            rewarded INTEGER NOT NULL DEFAULT 0,
            started_at TEXT,
            PRIMARY KEY (user_id, activity_id)
        );
        CREATE TABLE learning_unit_rewards (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            unit_id TEXT NOT NULL,
            claimed_at TEXT NOT NULL,
            PRIMARY KEY (user_id, unit_id)
        );
        CREATE TABLE learning_started (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id)
        );
        """;

    public LearningSeed Seed => seed;

    /// <summary>Every activity's state for the player; the first call gives a new player the seed's starting progress.</summary>
    public Dictionary<string, ActivityState> States(SqliteTransaction tx, string userId)
    {
        GiveStartingProgress(tx, userId);
        var states = new Dictionary<string, ActivityState>(StringComparer.Ordinal);
        using var command = tx.Command(
            "SELECT activity_id, video_watched, quiz_passed, rewarded, started_at FROM learning_activities WHERE user_id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            states[reader.GetString(0)] = new ActivityState(reader.GetInt64(1) != 0, reader.GetInt64(2) != 0, reader.GetInt64(3) != 0, !reader.IsDBNull(4));
        return states;
    }

    public ActivityState State(SqliteTransaction tx, string userId, string activityId) =>
        States(tx, userId).GetValueOrDefault(activityId, ActivityState.None);

    public HashSet<string> ClaimedUnits(SqliteTransaction tx, string userId)
    {
        var units = new HashSet<string>(StringComparer.Ordinal);
        using var command = tx.Command("SELECT unit_id FROM learning_unit_rewards WHERE user_id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            units.Add(reader.GetString(0));
        return units;
    }

    public void Start(SqliteTransaction tx, string userId, string activityId)
    {
        Ensure(tx, userId, activityId);
        tx.Execute("UPDATE learning_activities SET started_at = $at WHERE user_id = $id AND activity_id = $activity",
            ("$at", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)), ("$id", userId), ("$activity", activityId));
    }

    /// <summary>When the activity's run under way began, or null when none is.</summary>
    public DateTimeOffset? StartedAt(SqliteTransaction tx, string userId, string activityId)
    {
        using var command = tx.Command("SELECT started_at FROM learning_activities WHERE user_id = $id AND activity_id = $activity",
            ("$id", userId), ("$activity", activityId));
        return command.ExecuteScalar() is string at ? DateTimeOffset.Parse(at, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Seconds since the activity's run began on this world's clock; null when no run is under way.</summary>
    public double? SecondsSinceStart(SqliteTransaction tx, string userId, string activityId) =>
        StartedAt(tx, userId, activityId) is { } at ? Math.Max(0, (time.GetUtcNow() - at).TotalSeconds) : null;

    public void Leave(SqliteTransaction tx, string userId, string activityId) =>
        tx.Execute("UPDATE learning_activities SET started_at = NULL WHERE user_id = $id AND activity_id = $activity", ("$id", userId), ("$activity", activityId));

    public void MarkVideoWatched(SqliteTransaction tx, string userId, string activityId)
    {
        Ensure(tx, userId, activityId);
        tx.Execute("UPDATE learning_activities SET video_watched = 1 WHERE user_id = $id AND activity_id = $activity", ("$id", userId), ("$activity", activityId));
    }

    /// <summary>A passing submission ends the run and passes the quiz; a failing one only ends the run.</summary>
    public void EndQuiz(SqliteTransaction tx, string userId, string activityId, bool passed) =>
        tx.Execute("UPDATE learning_activities SET started_at = NULL, quiz_passed = MAX(quiz_passed, $passed) WHERE user_id = $id AND activity_id = $activity",
            ("$passed", passed ? 1 : 0), ("$id", userId), ("$activity", activityId));

    /// <summary>When the activity has just become complete and has not paid out yet: grants its rewards and returns them; else none.</summary>
    public List<SeedReward> RewardIfComplete(SqliteTransaction tx, string userId, SeedActivity activity)
    {
        if (State(tx, userId, activity.Id).Status(activity) != 2)
            return [];
        var claimed = tx.Execute("UPDATE learning_activities SET rewarded = 1 WHERE user_id = $id AND activity_id = $activity AND rewarded = 0",
            ("$id", userId), ("$activity", activity.Id));
        if (claimed == 0)
            return [];
        Grant(tx, userId, activity.RewardItems);
        return activity.RewardItems;
    }

    /// <summary>A complete unit's rewards, once; null when the unit is not complete or was claimed before.</summary>
    public List<SeedReward>? ClaimUnit(SqliteTransaction tx, string userId, SeedUnit unit)
    {
        if (Completed(unit, States(tx, userId)) < unit.Activities.Count || unit.Activities.Count == 0)
            return null;
        var claimed = tx.Execute("INSERT OR IGNORE INTO learning_unit_rewards (user_id, unit_id, claimed_at) VALUES ($id, $unit, $at)",
            ("$id", userId), ("$unit", unit.Id), ("$at", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));
        if (claimed == 0)
            return null;
        Grant(tx, userId, unit.RewardItems);
        return unit.RewardItems;
    }

    public static int Completed(SeedUnit unit, Dictionary<string, ActivityState> states) =>
        unit.Activities.Count(a => states.GetValueOrDefault(a.Id, ActivityState.None).Status(a) == 2);

    private void GiveStartingProgress(SqliteTransaction tx, string userId)
    {
        if (tx.Execute("INSERT OR IGNORE INTO learning_started (user_id) VALUES ($id)", ("$id", userId)) == 0)
            return;
        foreach (var progress in seed.StartingProgress)
        {
            tx.Execute("""
                INSERT OR REPLACE INTO learning_activities (user_id, activity_id, video_watched, quiz_passed, rewarded)
                VALUES ($id, $activity, $video, $quiz, $rewarded)
                """, ("$id", userId), ("$activity", progress.ActivityId), ("$video", progress.Status >= 1 ? 1 : 0),
                ("$quiz", progress.Status == 2 ? 1 : 0), ("$rewarded", progress.Status == 2 ? 1 : 0));
        }
        // Lessons the world marks passed at the start are not lessons the child passed.
        Users.AchievementProgress.Settle(tx, userId, Models.AchievementType.NUMBER_LESSION_COMPLETED);
    }

    private void Ensure(SqliteTransaction tx, string userId, string activityId)
    {
        GiveStartingProgress(tx, userId);
        tx.Execute("INSERT OR IGNORE INTO learning_activities (user_id, activity_id) VALUES ($id, $activity)", ("$id", userId), ("$activity", activityId));
    }

    private static void Grant(SqliteTransaction tx, string userId, IEnumerable<SeedReward> rewards)
    {
        foreach (var reward in rewards)
            BoxOpening.Grant(tx, userId, new RewardItem(reward.RewardType, reward.ItemId, reward.ItemId, reward.Amount));
    }
}

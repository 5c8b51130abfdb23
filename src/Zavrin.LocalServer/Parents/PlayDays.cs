using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// One child's day: the seconds played, and what the parents changed for that day alone: an allowance in seconds
/// that replaces the weekday limit (after an extension), or no limit for the rest of the day.
/// </summary>
internal sealed record PlayDay(long PlayedSeconds, long? AllowanceSeconds, bool Unlimited);

/// <summary>The rows of "parent_days", one per child and local date ("yyyy-MM-dd").</summary>
internal static class PlayDays
{
    public static PlayDay Get(SqliteTransaction tx, string userId, string day)
    {
        using var command = tx.Command("SELECT played_seconds, allowance_seconds, unlimited FROM parent_days WHERE user_id = $id AND day = $day",
            ("$id", userId), ("$day", day));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new PlayDay(reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetInt64(1), reader.GetInt64(2) != 0) : new PlayDay(0, null, false);
    }

    public static void AddPlayed(SqliteTransaction tx, string userId, string day, long seconds) => tx.Execute("""
        INSERT INTO parent_days (user_id, day, played_seconds) VALUES ($id, $day, $seconds)
        ON CONFLICT (user_id, day) DO UPDATE SET played_seconds = played_seconds + $seconds
        """, ("$id", userId), ("$day", day), ("$seconds", seconds));

    public static void SetAllowance(SqliteTransaction tx, string userId, string day, long? allowanceSeconds, bool unlimited) => tx.Execute("""
        INSERT INTO parent_days (user_id, day, allowance_seconds, unlimited) VALUES ($id, $day, $allowance, $unlimited)
        ON CONFLICT (user_id, day) DO UPDATE SET allowance_seconds = $allowance, unlimited = $unlimited
        """, ("$id", userId), ("$day", day), ("$allowance", allowanceSeconds), ("$unlimited", unlimited));

    /// <summary>The seconds played on each of the given days (0 for a day without a row).</summary>
    public static Dictionary<string, long> Played(SqliteTransaction tx, string userId, IReadOnlyCollection<string> days)
    {
        var played = days.ToDictionary(day => day, _ => 0L);
        using var command = tx.Command("SELECT day, played_seconds FROM parent_days WHERE user_id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (played.ContainsKey(reader.GetString(0)))
                played[reader.GetString(0)] = reader.GetInt64(1);
        }
        return played;
    }
}

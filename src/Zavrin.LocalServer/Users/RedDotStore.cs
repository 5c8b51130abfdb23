/*
 * Remembers what each player has looked at, as rows of red_dots_seen keyed by user, feature and
 * refer id. MarkSeen adds a row and Seen returns one feature's ids as a set, so a caller can show
 * a dot on whatever is missing from it. Both run in the caller's transaction.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>The feature numbers whose red dots the server itself works out.</summary>
internal static class RedDotFeature
{
    /// <summary>
    /// These numbers are stored in the rows, so changing one cuts its feature off from what was
    /// already seen.
    /// </summary>
    public const int AvatarFrame = 3;
    public const int Achievement = 4;
    public const int Inventory = 5;
}

/// <summary>What each player has looked at, per feature: a thing seen no longer carries a red dot.</summary>
internal sealed class RedDotStore(TimeProvider time)
{
    public const int MaxReferIdLength = 128;

    /// <summary>
    /// Marking the same thing again changes nothing: the first row and its seen_at stay.
    /// </summary>
    public void MarkSeen(SqliteTransaction tx, string userId, int feature, string referId) =>
        tx.Execute("""
            INSERT INTO red_dots_seen (user_id, feature, refer_id, seen_at) VALUES ($user, $feature, $refer, $now)
            ON CONFLICT (user_id, feature, refer_id) DO NOTHING
            """,
            ("$user", userId), ("$feature", feature), ("$refer", referId),
            ("$now", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));

    public HashSet<string> Seen(SqliteTransaction tx, string userId, int feature)
    {
        using var command = tx.Command("SELECT refer_id FROM red_dots_seen WHERE user_id = $user AND feature = $feature",
            ("$user", userId), ("$feature", feature));
        using var reader = command.ExecuteReader();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            seen.Add(reader.GetString(0));
        }
        return seen;
    }
}

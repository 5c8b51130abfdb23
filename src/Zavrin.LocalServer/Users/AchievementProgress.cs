using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>
/// The achievement kinds the world counts from what it stores, not from a reward: friends (the friend links), gold
/// earned (every rise of the gold, counted by the database itself whichever service paid it) and lessons passed.
/// </summary>
internal static class AchievementProgress
{
    public const string Schema = """
        ALTER TABLE accounts ADD COLUMN gold_earned INTEGER NOT NULL DEFAULT 0;
        CREATE TRIGGER accounts_gold_earned AFTER UPDATE OF gold ON accounts WHEN NEW.gold > OLD.gold
        BEGIN
            UPDATE accounts SET gold_earned = gold_earned + (NEW.gold - OLD.gold) WHERE id = NEW.id;
        END;
        """;

    /// <summary>The user's points of a counted kind, or none for a kind counted elsewhere.</summary>
    public static long? Points(SqliteTransaction tx, string userId, AchievementType type) => type switch
    {
        AchievementType.NUMBER_ADD_FRIEND => Social.FriendStore.FriendCount(tx, userId),
        AchievementType.NUMBER_EARN_GOLD => Count(tx, "SELECT gold_earned FROM accounts WHERE id = $user", userId),
        AchievementType.NUMBER_LESSION_COMPLETED => Count(tx, "SELECT COUNT(*) FROM learning_activities WHERE user_id = $user AND quiz_passed = 1", userId),
        _ => null,
    };

    private static long Count(SqliteTransaction tx, string sql, string userId) =>
        Convert.ToInt64(tx.Scalar(sql, ("$user", userId)) ?? 0L, CultureInfo.InvariantCulture);
}

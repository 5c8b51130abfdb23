using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Quests;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>
/// The achievement kinds the world counts from what it stores, not from a reward: friends (the friend links), gold
/// earned (every rise of the gold, counted by the database itself whichever service paid it) and lessons passed.
/// A step of one of these reached since the last one announced is announced as the level's are.
/// </summary>
internal sealed class AchievementProgress(SeedData seed, PlayerNotices notices)
{
    public const string Schema = """
        ALTER TABLE accounts ADD COLUMN gold_earned INTEGER NOT NULL DEFAULT 0;
        CREATE TRIGGER accounts_gold_earned AFTER UPDATE OF gold ON accounts WHEN NEW.gold > OLD.gold
        BEGIN
            UPDATE accounts SET gold_earned = gold_earned + (NEW.gold - OLD.gold) WHERE id = NEW.id;
        END;
        CREATE TABLE achievement_steps (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            type INTEGER NOT NULL,
            level INTEGER NOT NULL,
            PRIMARY KEY (user_id, type)
        );
        """;

    private static readonly AchievementType[] Counted = [AchievementType.NUMBER_ADD_FRIEND, AchievementType.NUMBER_EARN_GOLD, AchievementType.NUMBER_LESSION_COMPLETED];

    /// <summary>The user's points of a counted kind, or none for a kind counted elsewhere.</summary>
    public static long? Points(SqliteTransaction tx, string userId, AchievementType type) => type switch
    {
        AchievementType.NUMBER_ADD_FRIEND => Social.FriendStore.FriendCount(tx, userId),
        AchievementType.NUMBER_EARN_GOLD => Count(tx, "SELECT gold_earned FROM accounts WHERE id = $user", userId),
        AchievementType.NUMBER_LESSION_COMPLETED => Count(tx, "SELECT COUNT(*) FROM learning_activities WHERE user_id = $user AND quiz_passed = 1", userId),
        _ => null,
    };

    /// <summary>Whether a counted kind has a step reached since the last one announced.</summary>
    public bool HasNewSteps(SqliteTransaction tx, string userId) =>
        seed.Achievements.Where(kind => Counted.Contains(kind.Type)).Any(kind => Steps(tx, userId, kind) is var (reached, before) && reached > before);

    /// <summary>Takes the counted kinds' steps as they stand, announcing none.</summary>
    public void Advance(SqliteTransaction tx, string userId) => Take(tx, userId, null);

    /// <summary>The notices of the counted kinds' steps reached since the last ones announced.</summary>
    public List<JsonObject> Announce(SqliteTransaction tx, string userId, string? language) => Take(tx, userId, [], language)!;

    private List<JsonObject>? Take(SqliteTransaction tx, string userId, List<JsonObject>? found, string? language = null)
    {
        foreach (var kind in seed.Achievements.Where(kind => Counted.Contains(kind.Type)))
        {
            var (reached, before) = Steps(tx, userId, kind);
            if (reached > before)
            {
                found?.AddRange(notices.Steps(tx, userId, kind, level => level > before && level <= reached, language));
                tx.Execute("INSERT INTO achievement_steps (user_id, type, level) VALUES ($user, $type, $level) ON CONFLICT (user_id, type) DO UPDATE SET level = excluded.level",
                    ("$user", userId), ("$type", (int)kind.Type), ("$level", reached));
            }
        }
        return found;
    }

    /// <summary>The kind's steps the user has reached, and how many of them were announced.</summary>
    private static (int Reached, long Announced) Steps(SqliteTransaction tx, string userId, SeedAchievementKind kind)
    {
        var points = Points(tx, userId, kind.Type)!.Value;
        var announced = Convert.ToInt64(tx.Scalar("SELECT level FROM achievement_steps WHERE user_id = $user AND type = $type",
            ("$user", userId), ("$type", (int)kind.Type)) ?? 0L, CultureInfo.InvariantCulture);
        return (kind.Levels.Count(level => points >= level.MileStone), announced);
    }

    private static long Count(SqliteTransaction tx, string sql, string userId) =>
        Convert.ToInt64(tx.Scalar(sql, ("$user", userId)) ?? 0L, CultureInfo.InvariantCulture);
}

/// <summary>
/// After a signed-in user's write, announces the counted achievement steps reached since the last ones told. A read
/// (the screens' loads, which also hand a new child the seed's starting friends and lessons) takes the steps as they
/// stand without a word, so only what the child's own doings reach is announced.
/// </summary>
internal sealed class AchievementAnnouncer(AchievementProgress progress, PlayerNotices notices, DbScope db) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var result = await next(context);
        var http = context.HttpContext;
        if (http.User.FindFirst(Security.TokenService.UserClaim)?.Value is not { } userId)
            return result;
        // Looked for in a read, which never waits for a writer: a call that changed nothing writes nothing more.
        if (!db.Read(tx => progress.HasNewSteps(tx, userId)))
            return result;
        if (HttpMethods.IsGet(http.Request.Method))
        {
            db.InTransaction(tx =>
            {
                progress.Advance(tx, userId);
                return true;
            });
            return result;
        }
        var language = http.Request.Headers["Client-Language"].ToString();
        var found = db.InTransaction(tx => progress.Announce(tx, userId, language));
        notices.Tell(userId, found);
        return result;
    }
}

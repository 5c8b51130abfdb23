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
/// Each kind keeps the points already told: a step whose milestone lies above them and within the points now is
/// announced as the level's are. What the world hands a child without its doing (the starting circle, the starting
/// lessons) is settled where it is given, and an account's first look takes its points as they stand.
/// </summary>
internal sealed class AchievementProgress(SeedData seed, PlayerNotices notices)
{
    public const string Schema = """
        ALTER TABLE accounts ADD COLUMN gold_earned INTEGER NOT NULL DEFAULT 0;
        CREATE TRIGGER accounts_gold_earned AFTER UPDATE OF gold ON accounts WHEN NEW.gold > OLD.gold
        BEGIN
            UPDATE accounts SET gold_earned = gold_earned + (NEW.gold - OLD.gold) WHERE id = NEW.id;
        END;
        """;

    public const string ToldSchema = """
        CREATE TABLE achievement_told (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            type INTEGER NOT NULL,
            points INTEGER NOT NULL,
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

    /// <summary>
    /// Takes the kind's points as they stand, announcing nothing: called in the transaction that gives the child
    /// something it did not do itself.
    /// </summary>
    public static void Settle(SqliteTransaction tx, string userId, AchievementType type) => Tell(tx, userId, type, Points(tx, userId, type)!.Value);

    /// <summary>Whether a counted kind of a standing account has a step to announce, or has never been looked at.</summary>
    public bool HasNews(SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT 1 FROM accounts WHERE id = $user", ("$user", userId)) is not null && Kinds().Any(kind => Told(tx, userId, kind.Type) is not { } told
            || Points(tx, userId, kind.Type) is { } now && kind.Levels.Any(level => Reached(level, told, now)));

    /// <summary>The notices of the steps reached since the points told, the points now told.</summary>
    public List<JsonObject> Announce(SqliteTransaction tx, string userId, string? language)
    {
        var found = new List<JsonObject>();
        foreach (var kind in Kinds())
        {
            var now = Points(tx, userId, kind.Type)!.Value;
            if (Told(tx, userId, kind.Type) is { } told)
                found.AddRange(notices.Steps(tx, userId, kind, step => Reached(kind.Levels[step - 1], told, now), language));
            Tell(tx, userId, kind.Type, now);
        }
        return found;
    }

    private IEnumerable<SeedAchievementKind> Kinds() => seed.Achievements.Where(kind => Counted.Contains(kind.Type));

    private static bool Reached(SeedAchievementLevel level, long told, long now) => level.MileStone > told && level.MileStone <= now;

    private static long? Told(SqliteTransaction tx, string userId, AchievementType type) =>
        tx.Scalar("SELECT points FROM achievement_told WHERE user_id = $user AND type = $type", ("$user", userId), ("$type", (int)type)) is { } points
            ? Convert.ToInt64(points, CultureInfo.InvariantCulture)
            : null;

    // A count that falls (a friend removed) keeps the highest told, so winning the same step back is not news.
    private static void Tell(SqliteTransaction tx, string userId, AchievementType type, long points) =>
        tx.Execute("""
            INSERT INTO achievement_told (user_id, type, points) VALUES ($user, $type, $points)
            ON CONFLICT (user_id, type) DO UPDATE SET points = MAX(points, excluded.points)
            """, ("$user", userId), ("$type", (int)type), ("$points", points));

    private static long Count(SqliteTransaction tx, string sql, string userId) =>
        Convert.ToInt64(tx.Scalar(sql, ("$user", userId)) ?? 0L, CultureInfo.InvariantCulture);
}

/// <summary>
/// After a signed-in user's call, announces the counted achievement steps reached since the points last told, so a
/// step reached by any service (a friend accepted, gold paid by a minigame, a lesson passed) comes as the level's do.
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
        if (!db.Read(tx => progress.HasNews(tx, userId)))
            return result;
        var language = http.Request.Headers["Client-Language"].ToString();
        notices.Tell(userId, db.InTransaction(tx => progress.Announce(tx, userId, language)));
        return result;
    }
}

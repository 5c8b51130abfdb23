using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>The profile's counters of any user (an account or a seed user) and likes, which only the liker changes.</summary>
internal sealed class ProfileService(AccountStore store, SeedData seed, TimeProvider time)
{
    /// <summary>
    /// The total EXP at which a user of <paramref name="level"/> reaches the next level: level 1 takes 100, each
    /// further level 50 more than the one before, so the EXP bar is the total over this.
    /// </summary>
    public static long ExpToNextLevel(int level)
    {
        var reached = Math.Max(0L, level);
        return 100 * reached + 25 * reached * Math.Max(0L, reached - 1);
    }

    public GetProfileV2Result Profile(SqliteTransaction tx, string viewerId, string userId)
    {
        var (level, exp) = Subject(tx, userId);
        var likes = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM profile_likes WHERE user_id = $id", ("$id", userId)), CultureInfo.InvariantCulture);
        var liked = tx.Scalar("SELECT 1 FROM profile_likes WHERE user_id = $id AND liker_id = $viewer", ("$id", userId), ("$viewer", viewerId)) is not null;
        return new GetProfileV2Result(level, exp, liked, likes, Social.FriendStore.FriendCount(tx, userId), ExpToNextLevel(level));
    }

    /// <summary>The viewer likes another user's profile once; liking oneself is refused.</summary>
    public bool Like(SqliteTransaction tx, string viewerId, string? userId)
    {
        if (string.IsNullOrEmpty(userId) || string.Equals(userId, viewerId, StringComparison.OrdinalIgnoreCase))
            throw ApiException.Refused("CANNOT_LIKE_OWN_PROFILE");
        Subject(tx, userId);
        tx.Execute("INSERT OR IGNORE INTO profile_likes (user_id, liker_id, created_at) VALUES ($id, $viewer, $now)",
            ("$id", userId), ("$viewer", viewerId), ("$now", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));
        return true;
    }

    private (int Level, long Exp) Subject(SqliteTransaction tx, string userId)
    {
        if (store.Get(tx, userId) is { } account)
            return (account.Level, account.Exp);
        // A seed user keeps no EXP record: it stands at the start of its level.
        return seed.FindBot(userId) is { } bot
            ? (bot.Level, ExpToNextLevel(bot.Level - 1))
            : throw new ApiException(404, "USER_NOT_FOUND");
    }
}

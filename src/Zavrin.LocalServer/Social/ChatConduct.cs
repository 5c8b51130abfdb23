using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

/// <summary>A chat ban as the client reads it; <see cref="ExpireTime"/> is the seconds left, 0 for none.</summary>
internal sealed record UserBanChatDTO(DateTime ExpireAt, bool IsRead, string? Reason, double ExpireTime);

/// <summary>
/// The server's own count of each player's bad messages: at the configured limit the player is banned from global
/// and room chat for a while and the count starts again. Whatever the client reports does not move it.
/// </summary>
internal sealed class ChatConduct(int badMessageLimit, TimeSpan banLength, TimeProvider time)
{
    public const string Reason = "BAD_MESSAGES";

    public static ChatConduct From(SeedData seed, TimeProvider time)
    {
        var config = seed.Config["BanChatConfig"] as JsonObject;
        var limit = (int?)config?[nameof(BadMessageLimit)] ?? 3;
        var minutes = (int?)config?["BanMinutes"] ?? 5;
        return new ChatConduct(Math.Max(1, limit), TimeSpan.FromMinutes(Math.Max(1, minutes)), time);
    }

    public int BadMessageLimit => badMessageLimit;

    /// <summary>Counts one bad message; the ban it starts when the count reaches the limit, else none.</summary>
    public UserBanChatDTO? CountBad(SqliteTransaction tx, string userId)
    {
        tx.Execute("""
            INSERT INTO chat_conduct (user_id, bad_count) VALUES ($u, 1)
            ON CONFLICT (user_id) DO UPDATE SET bad_count = bad_count + 1
            """, ("$u", userId));
        var count = Convert.ToInt32(tx.Scalar("SELECT bad_count FROM chat_conduct WHERE user_id = $u", ("$u", userId)), CultureInfo.InvariantCulture);
        if (count < badMessageLimit)
            return null;
        var until = time.GetUtcNow() + banLength;
        tx.Execute("UPDATE chat_conduct SET bad_count = 0, ban_until = $until, ban_read = 0 WHERE user_id = $u",
            ("$until", SocialSeed.Stamp(until)), ("$u", userId));
        return new UserBanChatDTO(until.UtcDateTime, false, Reason, banLength.TotalSeconds);
    }

    /// <summary>The ban in force for the user, or null.</summary>
    public UserBanChatDTO? Ban(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT ban_until, ban_read FROM chat_conduct WHERE user_id = $u AND ban_until IS NOT NULL", ("$u", userId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var until = SocialSeed.Read(reader.GetString(0));
        var left = (until - time.GetUtcNow().UtcDateTime).TotalSeconds;
        return left > 0 ? new UserBanChatDTO(until, reader.GetBoolean(1), Reason, left) : null;
    }

    public void MarkRead(SqliteTransaction tx, string userId) =>
        tx.Execute("UPDATE chat_conduct SET ban_read = 1 WHERE user_id = $u", ("$u", userId));
}

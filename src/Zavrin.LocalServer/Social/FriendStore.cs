using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

/// <summary>Friend relations and daily gifts, kept from both sides of each pair.</summary>
internal static class FriendStore
{
    public const int None = 0;
    public const int Requested = 1;
    public const int Accepted = 2;
    public const int MaxFriends = 50;

    /// <summary>The requests one player may have waiting for an answer, as the friends screen counts them.</summary>
    public const int MaxSentRequests = 50;

    /// <summary>A gift day is the UTC date: one gift per friend and day.</summary>
    public static string Day(DateTimeOffset now) => now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the relation on both sides; <paramref name="mineSide"/> is the user who sent a pending request and
    /// <paramref name="message"/> the words sent with it, which any later write of the pair replaces.
    /// </summary>
    public static void Link(SqliteTransaction tx, string a, string b, int status, string? mineSide, DateTimeOffset now, string? message = null)
    {
        foreach (var (user, other) in new[] { (a, b), (b, a) })
        {
            tx.Execute("""
                INSERT INTO friend_links (user_id, other_id, status, mine, created_at, message) VALUES ($u, $o, $s, $m, $at, $msg)
                ON CONFLICT (user_id, other_id) DO UPDATE SET status = $s, mine = $m, message = $msg
                """, ("$u", user), ("$o", other), ("$s", status), ("$m", mineSide == user), ("$at", SocialSeed.Stamp(now)), ("$msg", message));
        }
    }

    /// <summary>Gives each of <paramref name="users"/> whose request waits for <paramref name="reader"/>'s answer its words.</summary>
    public static T WithRequestMessages<T>(Database database, string reader, T users) where T : IEnumerable<UserModel>
    {
        var messages = database.Read(tx => RequestMessages(tx, reader));
        foreach (var user in users)
        {
            if (user.UserId is { } id && messages.TryGetValue(id, out var message))
                user.SentRequestAddFriendMessage = message;
        }
        return users;
    }

    /// <summary>The words of each request waiting for <paramref name="user"/>'s answer, by the one who sent it.</summary>
    public static Dictionary<string, string> RequestMessages(SqliteTransaction tx, string user)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        using var command = tx.Command("""
            SELECT other_id, message FROM friend_links WHERE user_id = $u AND status = 1 AND mine = 0 AND message IS NOT NULL
            """, ("$u", user));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            found[reader.GetString(0)] = reader.GetString(1);
        return found;
    }

    public static void Unlink(SqliteTransaction tx, string a, string b) =>
        tx.Execute("DELETE FROM friend_links WHERE (user_id = $a AND other_id = $b) OR (user_id = $b AND other_id = $a)", ("$a", a), ("$b", b));

    /// <summary>The relation seen from <paramref name="user"/>: status and whether the user sent the pending request.</summary>
    public static (int Status, bool Mine) Relation(SqliteTransaction tx, string user, string other)
    {
        using var command = tx.Command("SELECT status, mine FROM friend_links WHERE user_id = $u AND other_id = $o", ("$u", user), ("$o", other));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetBoolean(1)) : (None, false);
    }

    public static Dictionary<string, (int Status, bool Mine)> Relations(SqliteTransaction tx, string user)
    {
        var found = new Dictionary<string, (int, bool)>(StringComparer.Ordinal);
        using var command = tx.Command("SELECT other_id, status, mine FROM friend_links WHERE user_id = $u ORDER BY created_at, other_id", ("$u", user));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            found[reader.GetString(0)] = (reader.GetInt32(1), reader.GetBoolean(2));
        }
        return found;
    }

    public static int FriendCount(SqliteTransaction tx, string user) =>
        Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM friend_links WHERE user_id = $u AND status = 2", ("$u", user)), CultureInfo.InvariantCulture);

    public static int SentRequestCount(SqliteTransaction tx, string user) =>
        Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM friend_links WHERE user_id = $u AND status = 1 AND mine = 1", ("$u", user)),
            CultureInfo.InvariantCulture);

    /// <summary>Refuses a new friendship that would take either player past <see cref="MaxFriends"/>.</summary>
    public static void CheckRoomFor(SqliteTransaction tx, string me, string other)
    {
        if (FriendCount(tx, me) >= MaxFriends)
            throw ApiException.Refused("FRIEND_LIST_FULL");
        if (FriendCount(tx, other) >= MaxFriends)
            throw ApiException.Refused("FRIEND_OTHER_LIST_FULL");
    }

    /// <summary>What the player's relations are, in the lists the client's directory reads.</summary>
    public static GetChatFriendIdsModel Ids(SqliteTransaction tx, string user, DateTimeOffset now)
    {
        var reply = new GetChatFriendIdsModel();
        foreach (var (other, (status, mine)) in Relations(tx, user))
        {
            if (status == Accepted)
                reply.FriendIds.Add(other);
            else if (status == Requested)
                (mine ? reply.RequestFriendIds : reply.RequestMeIds).Add(other);
        }
        var day = Day(now);
        using (var command = tx.Command("SELECT sender_id, receiver_id, taken FROM friend_gifts WHERE day = $d AND (sender_id = $u OR receiver_id = $u)",
                   ("$d", day), ("$u", user)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var (sender, receiver, taken) = (reader.GetString(0), reader.GetString(1), reader.GetBoolean(2));
                if (sender == user)
                    (taken ? reply.FriendReceiveGiftIds : reply.FriendNotReceiveGiftIds).Add(receiver);
                else
                    (taken ? reply.ReceiveGiftIds : reply.NotReceiveGiftIds).Add(sender);
            }
        }
        // Private chat turned off shows no waiting messages either.
        if (!ChatSwitches.HearsPrivate(tx, user))
            return reply;
        using (var command = tx.Command("SELECT DISTINCT sender_id FROM private_messages WHERE receiver_id = $u AND seen = 0", ("$u", user)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                reply.FriendWaitMessageIds.Add(reader.GetString(0));
        }
        return reply;
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// How often a display name may change. Each change is shown to everyone near the player, so a name that changes
/// without limit is a message the parents' chat switches never see; a few changes an hour are all a child needs, and
/// none while a chat ban runs.
/// </summary>
internal static class NameChanges
{
    public const int PerHour = 5;
    public const string TooMany = "NAME_notice_change_limit";
    public const string Banned = "NAME_notice_chat_banned";

    public const string Schema = """
        CREATE TABLE name_changes (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            changed_at INTEGER NOT NULL
        );
        CREATE INDEX name_changes_by_user ON name_changes (user_id, changed_at);
        """;

    /// <summary>Records one change of <paramref name="userId"/>'s name, or refuses it (417) past the hour's count.</summary>
    public static void Take(SqliteTransaction tx, string userId, DateTimeOffset now)
    {
        var since = (now - TimeSpan.FromHours(1)).ToUnixTimeSeconds();
        tx.Execute("DELETE FROM name_changes WHERE user_id = $id AND changed_at <= $since", ("$id", userId), ("$since", since));
        var count = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM name_changes WHERE user_id = $id", ("$id", userId)), CultureInfo.InvariantCulture);
        if (count >= PerHour)
            throw ApiException.Refused(TooMany);
        tx.Execute("INSERT INTO name_changes (user_id, changed_at) VALUES ($id, $at)", ("$id", userId), ("$at", now.ToUnixTimeSeconds()));
    }
}

using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>The player's notices (rewards, achievements, level-ups) and whether each was read.</summary>
internal sealed class NotificationStore
{
    /// <summary>Marks the user's own notice read; false when the user has no notice of that id.</summary>
    public bool MarkRead(SqliteTransaction tx, string userId, string notificationId) =>
        tx.Execute("UPDATE notifications SET is_read = 1 WHERE id = $id AND user_id = $user",
            ("$id", notificationId), ("$user", userId)) > 0;
}

using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

/// <summary>The first reply given to each (user, Idempotency-Key) pair.</summary>
internal sealed class IdempotencyStore(TimeProvider time)
{
    public (int Status, string Body)? Find(SqliteTransaction tx, string userId, string key)
    {
        using var command = tx.Command("SELECT status, body FROM idempotency WHERE user_id = $user AND key = $key",
            ("$user", userId), ("$key", key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetString(1)) : null;
    }

    public void Save(SqliteTransaction tx, string userId, string key, int status, string body) =>
        tx.Execute("""
            INSERT INTO idempotency (user_id, key, status, body, created_at) VALUES ($user, $key, $status, $body, $now)
            """,
            ("$user", userId), ("$key", key), ("$status", status), ("$body", body),
            ("$now", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));
}

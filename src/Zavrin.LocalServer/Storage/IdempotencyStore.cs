using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

/// <summary>
/// One call as its Idempotency-Key scopes it: the user, the method, the path and the key. A call made before signing
/// in has no user ("") and is found by its path and key alone, so a device that changed networks still finds it; its
/// client address only counts it against that address's share of the store.
/// </summary>
internal sealed record IdempotentCall(string UserId, string Method, string Path, string Key, string Address = "");

/// <summary>
/// The first reply given to each idempotent call, with a hash of the request it answered, kept for as long as a
/// client may still repeat the call, and at most <see cref="MaxPerOwner"/> per user (or, before signing in, per
/// client address), the oldest dropped first.
/// </summary>
internal sealed class IdempotencyStore(TimeProvider time)
{
    /// <summary>How long a client repeats a call it had no reply to: a device back online the next day still gets it.</summary>
    public static readonly TimeSpan RetryWindow = TimeSpan.FromHours(24);

    /// <summary>
    /// Replies kept per owner. A client leaves at most a handful of calls unanswered, so a repeat finds its reply long
    /// before a thousand newer ones push it out; beyond that fresh keys would only grow the file.
    /// </summary>
    public const int MaxPerOwner = 1_000;

    private static readonly TimeSpan PruneEvery = TimeSpan.FromMinutes(1);

    public const string Schema = "CREATE INDEX idempotent_replies_by_age ON idempotent_replies (created_at);";

    /// <summary>
    /// The client address of calls made before signing in, and the index the cap per owner walks. Replies are for
    /// retries within minutes, so the table is made anew rather than carried over.
    /// </summary>
    public const string Owners = """
        DROP TABLE IF EXISTS idempotent_replies;
        CREATE TABLE idempotent_replies (
            user_id TEXT NOT NULL,
            method TEXT NOT NULL,
            path TEXT NOT NULL,
            key TEXT NOT NULL,
            request_hash TEXT NOT NULL,
            status INTEGER NOT NULL,
            body TEXT NOT NULL,
            created_at TEXT NOT NULL,
            address TEXT NOT NULL DEFAULT '',
            PRIMARY KEY (user_id, method, path, key)
        );
        CREATE INDEX idempotent_replies_by_age ON idempotent_replies (created_at);
        CREATE INDEX idempotent_replies_by_owner ON idempotent_replies (user_id, address);
        """;

    private long _lastPruneTicks;

    public (int Status, string Body, string RequestHash)? Find(SqliteTransaction tx, IdempotentCall call)
    {
        using var command = tx.Command("""
            SELECT status, body, request_hash FROM idempotent_replies
            WHERE user_id = $user AND method = $method AND path = $path AND key = $key
            """,
            ("$user", call.UserId), ("$method", call.Method), ("$path", call.Path), ("$key", call.Key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetString(1), reader.GetString(2)) : null;
    }

    public void Save(SqliteTransaction tx, IdempotentCall call, string requestHash, int status, string body)
    {
        var now = time.GetUtcNow();
        var last = Interlocked.Read(ref _lastPruneTicks);
        if (now.UtcTicks - last >= PruneEvery.Ticks && Interlocked.CompareExchange(ref _lastPruneTicks, now.UtcTicks, last) == last)
        {
            tx.Execute("DELETE FROM idempotent_replies WHERE created_at < $cutoff",
                ("$cutoff", (now - RetryWindow).ToString("O", CultureInfo.InvariantCulture)));
        }
        tx.Execute("""
            INSERT INTO idempotent_replies (user_id, method, path, key, request_hash, status, body, created_at, address)
            VALUES ($user, $method, $path, $key, $hash, $status, $body, $now, $address)
            """,
            ("$user", call.UserId), ("$method", call.Method), ("$path", call.Path), ("$key", call.Key),
            ("$hash", requestHash), ("$status", status), ("$body", body),
            ("$now", now.ToString("O", CultureInfo.InvariantCulture)), ("$address", call.Address));
        // Rows go in in the order they are made, so the highest row ids are the newest replies.
        tx.Execute("""
            DELETE FROM idempotent_replies WHERE rowid IN (
                SELECT rowid FROM idempotent_replies WHERE user_id = $user AND address = $address
                ORDER BY rowid DESC LIMIT -1 OFFSET $max)
            """,
            ("$user", call.UserId), ("$address", call.Address), ("$max", MaxPerOwner));
    }
}

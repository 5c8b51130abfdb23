using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// Six-digit codes for password reset and e-mail checks, valid 300 seconds, used once, with a limit on wrong
/// tries and on how many are sent: per account and purpose, per account across all purposes (so one account cannot
/// mail a list of addresses), and per address across accounts (so new accounts cannot flood one address). There is no mail server, so each code is delivered by writing it to the log
/// and to the outbox file in the data folder. Only a keyed hash of it is stored: with a million possible codes a
/// plain hash would give every code away to whoever reads the database.
/// </summary>
internal sealed class OneTimeCodes(Database database, byte[] hashKey, string outboxPath, TimeProvider time,
    ILogger<OneTimeCodes> logger)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan SendWindow = TimeSpan.FromMinutes(30);
    private const int MaxSendsPerWindow = 5;
    private const int MaxSendsPerAccount = 10;
    private const int MaxSendsPerAddress = 5;
    private const int MaxAttempts = 5;
    private readonly object _outboxGate = new();

    /// <summary>Sends a new code; refuses with "TOO_MANY_CODES" past the sending limit.</summary>
    public string Issue(string userId, string purpose, string destination)
    {
        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        var now = time.GetUtcNow();
        database.Transact(tx =>
        {
            CountSend(tx, userId, purpose, destination, now);
            // A new code replaces any earlier one for the same purpose.
            tx.Execute("UPDATE one_time_codes SET used = 1 WHERE user_id = $user AND purpose = $purpose",
                ("$user", userId), ("$purpose", purpose));
            return tx.Execute("""
                INSERT INTO one_time_codes (user_id, purpose, code_hash, expires_at)
                VALUES ($user, $purpose, $hash, $expires)
                """,
                ("$user", userId), ("$purpose", purpose), ("$hash", Hash(userId, purpose, code)),
                ("$expires", (now + Lifetime).ToUnixTimeSeconds()));
        });
        // Within a call's transaction the code is mailed only once the call commits: a code never recorded is never sent.
        RequestTransaction.AfterCommit(() => WriteOutbox(now, userId, purpose, destination, code));
        return code;
    }

    /// <summary>
    /// Mails a secret the caller keeps itself (a new PIN, stored only as its hash), under the same sending limits as
    /// the codes; the caller's <paramref name="store"/> runs in the same transaction, so a refused send changes nothing.
    /// </summary>
    public void Deliver(string userId, string purpose, string destination, string secret, Action<SqliteTransaction> store)
    {
        var now = time.GetUtcNow();
        database.Transact(tx =>
        {
            CountSend(tx, userId, purpose, destination, now);
            store(tx);
            return true;
        });
        RequestTransaction.AfterCommit(() => WriteOutbox(now, userId, purpose, destination, secret));
    }

    private static void CountSend(SqliteTransaction tx, string userId, string purpose, string destination, DateTimeOffset now)
    {
        var since = (now - SendWindow).ToUnixTimeSeconds();
        var address = destination.ToLowerInvariant();
        if (Recent(tx, "user_id = $user AND purpose = $purpose", userId, purpose, address, since) >= MaxSendsPerWindow
            || Recent(tx, "user_id = $user", userId, purpose, address, since) >= MaxSendsPerAccount
            || Recent(tx, "destination = $address", userId, purpose, address, since) >= MaxSendsPerAddress)
        {
            throw Rest.ApiException.Refused("TOO_MANY_CODES");
        }
        tx.Execute("INSERT INTO code_sends (user_id, purpose, destination, sent_at) VALUES ($user, $purpose, $address, $now)",
            ("$user", userId), ("$purpose", purpose), ("$address", address), ("$now", now.ToUnixTimeSeconds()));
    }

    private void WriteOutbox(DateTimeOffset now, string userId, string purpose, string destination, string code)
    {
        var line = JsonSerializer.Serialize(new { Time = now, UserId = userId, Purpose = purpose, To = destination, Code = code });
        lock (_outboxGate)
        {
            SecureFile.AppendAllText(outboxPath, line + Environment.NewLine);
        }
        logger.LogWarning("One-time code for {Purpose} to {Destination}: {Code}", purpose, destination, code);
    }

    /// <summary>Sends since <paramref name="since"/> that match <paramref name="filter"/>, a condition of this class's own.</summary>
    private static int Recent(SqliteTransaction tx, string filter, string userId, string purpose, string address, long since) =>
        Convert.ToInt32(tx.Scalar($"SELECT COUNT(*) FROM code_sends WHERE {filter} AND sent_at > $since",
            ("$user", userId), ("$purpose", purpose), ("$address", address), ("$since", since)), CultureInfo.InvariantCulture);

    /// <summary>True once for the latest unexpired code; wrong guesses count against it.</summary>
    public bool Verify(string userId, string purpose, string code) => database.Transact(tx =>
    {
        using var command = tx.Command("""
            SELECT id, code_hash FROM one_time_codes
            WHERE user_id = $user AND purpose = $purpose AND used = 0 AND expires_at > $now
            ORDER BY id DESC LIMIT 1
            """,
            ("$user", userId), ("$purpose", purpose), ("$now", time.GetUtcNow().ToUnixTimeSeconds()));
        long id;
        string stored;
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read())
            {
                return false;
            }
            (id, stored) = (reader.GetInt64(0), reader.GetString(1));
        }
        var matches = CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(Hash(userId, purpose, code)));
        if (matches)
        {
            tx.Execute("UPDATE one_time_codes SET used = 1 WHERE id = $id", ("$id", id));
            return true;
        }
        void CountGuess(SqliteTransaction into) => into.Execute(
            "UPDATE one_time_codes SET attempts = attempts + 1, used = (attempts + 1 >= $max) WHERE id = $id",
            ("$id", id), ("$max", MaxAttempts));
        CountGuess(tx);
        // The call refuses a wrong code, and its refusal must not undo the count.
        RequestTransaction.Keep(CountGuess);
        return false;
    });

    /// <summary>A random single-use token for a second step (the new password after a reset code), kept as a hash.</summary>
    public string IssueToken(string userId, string purpose)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        var expires = (time.GetUtcNow() + Lifetime).ToUnixTimeSeconds();
        database.Transact(tx =>
        {
            tx.Execute("UPDATE one_time_codes SET used = 1 WHERE user_id = $user AND purpose = $purpose",
                ("$user", userId), ("$purpose", purpose));
            return tx.Execute("""
                INSERT INTO one_time_codes (user_id, purpose, code_hash, expires_at)
                VALUES ($user, $purpose, $hash, $expires)
                """,
                ("$user", userId), ("$purpose", purpose), ("$hash", Hash(userId, purpose, token)), ("$expires", expires));
        });
        return token;
    }

    private string Hash(string userId, string purpose, string code) =>
        Convert.ToHexString(HMACSHA256.HashData(hashKey, Encoding.UTF8.GetBytes($"{userId}\n{purpose}\n{code}")));
}

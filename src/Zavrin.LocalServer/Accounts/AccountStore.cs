/*
 * Reads and writes the accounts and sessions tables through SQL run on a transaction that the
 * caller passes in; nothing here commits, so the caller decides what succeeds or fails together.
 * The two create methods insert an account and, when tutorials are off, record the feature
 * tutorials as done through FirstTimeActivities. Get and GetMany share one column list and one row
 * mapper, while the credential lookups share a helper that returns just an id and a hash. The two
 * init properties shape new accounts only, and timestamps come from the injected time provider.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>Accounts and login sessions in SQLite.</summary>
internal sealed class AccountStore(TimeProvider time)
{
    /// <summary>
    /// Record reads these columns by position, 0 for id up to 22 for parent_email, so a column
    /// added, removed or moved here must change there too. The subqueries refer to accounts.id, so
    /// the outer query must select from accounts without an alias; each gives NULL when the user
    /// has no matching row.
    /// </summary>
    private const string Columns = """
        id, username, account_type, device_id, display_name, age, gold, exp, level, character_created,
        newbie_step, newbie_done, house_step, house_done, map_id, equipments, avatar_frame, email,
        (SELECT item_id FROM vehicles_in_use WHERE user_id = accounts.id),
        (SELECT item_id FROM pets_in_use WHERE user_id = accounts.id),
        (SELECT title_id FROM worn_titles WHERE user_id = accounts.id),
        (SELECT title_name FROM worn_titles WHERE user_id = accounts.id),
        parent_email
        """;

    public bool UsernameTaken(SqliteTransaction tx, string usernameKey) =>
        tx.Scalar("SELECT 1 FROM accounts WHERE username_key = $key", ("$key", usernameKey)) is not null;

    /// <summary>
    /// Whether a new account starts at the first newbie and house steps; otherwise both tutorials are behind it, and
    /// so are the learning and pet-shop tutorials.
    /// </summary>
    public bool NewAccountTutorials { get; init; } = true;

    /// <summary>With the tutorials on, whether the house tutorial is ahead too; otherwise the house is built.</summary>
    public bool NewAccountHouseTutorial { get; init; } = true;

    /// <summary>
    /// Stored as newbie_done: 0 leaves the newbie tutorial ahead, 1 marks it finished.
    /// </summary>
    private int Done => NewAccountTutorials ? 0 : 1;

    /// <summary>
    /// Both switches must be on for the house tutorial to be ahead. With NewAccountTutorials on and
    /// NewAccountHouseTutorial off, a new account gets newbie_done 0 and house_done 1; with
    /// NewAccountTutorials off, both are 1 whatever the house switch says.
    /// </summary>
    private int HouseDone => NewAccountTutorials && NewAccountHouseTutorial ? 0 : 1;

    private void SkipFeatureTutorials(SqliteTransaction tx, string id)
    {
        if (!NewAccountTutorials)
            FirstTimeActivities.RecordFeatureTutorials(tx, id);
    }

    /// <summary>
    /// Stores the hash and the key exactly as given, so the caller must hash the password and
    /// derive the key first. UsernameTaken and FindPassword compare against that same key, not the
    /// displayed username.
    /// </summary>
    public void CreateWithPassword(SqliteTransaction tx, string id, string username, string usernameKey, string passwordHash, int gold)
    {
        // Both steps start at 1 even when the tutorials are skipped; the done flags alone carry
        // the difference.
        tx.Execute("""
            INSERT INTO accounts (id, username, username_key, password_hash, account_type, gold, created_at, newbie_step, newbie_done, house_step, house_done)
            VALUES ($id, $username, $key, $hash, $type, $gold, $now, 1, $done, 1, $houseDone)
            """,
            ("$id", id), ("$username", username), ("$key", usernameKey), ("$hash", passwordHash),
            ("$type", (int)AccountType.Normal), ("$gold", gold), ("$now", Now()), ("$done", Done), ("$houseDone", HouseDone));
        // Runs in the same transaction as the insert, so the account and its skipped tutorials are
        // kept or rolled back together.
        SkipFeatureTutorials(tx, id);
    }

    /// <summary>
    /// Sets no username or password hash, so FindPassword cannot find such an account; FindDevice
    /// does, by its device id.
    /// </summary>
    public void CreateForDevice(SqliteTransaction tx, string id, string deviceId, string secretHash, int gold)
    {
        tx.Execute("""
            INSERT INTO accounts (id, device_id, device_secret_hash, account_type, gold, created_at, newbie_step, newbie_done, house_step, house_done)
            VALUES ($id, $device, $hash, $type, $gold, $now, 1, $done, 1, $houseDone)
            """,
            ("$id", id), ("$device", deviceId), ("$hash", secretHash),
            ("$type", (int)AccountType.QuickLogin), ("$gold", gold), ("$now", Now()), ("$done", Done), ("$houseDone", HouseDone));
        SkipFeatureTutorials(tx, id);
    }

    /// <summary>The account id and password hash for a user name, or null.</summary>
    public (string Id, string Hash)? FindPassword(SqliteTransaction tx, string usernameKey) =>
        FindCredential(tx, "SELECT id, password_hash FROM accounts WHERE username_key = $key AND password_hash IS NOT NULL", usernameKey);

    /// <summary>The account id and device-secret hash for a device, or null.</summary>
    public (string Id, string Hash)? FindDevice(SqliteTransaction tx, string deviceId) =>
        FindCredential(tx, "SELECT id, device_secret_hash FROM accounts WHERE device_id = $key", deviceId);

    public AccountRecord? Get(SqliteTransaction tx, string id)
    {
        using var command = tx.Command($"SELECT {Columns} FROM accounts WHERE id = $id", ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read() ? Record(reader) : null;
    }

    /// <summary>The accounts among <paramref name="ids"/>, by id; unknown ids are left out.</summary>
    public Dictionary<string, AccountRecord> GetMany(SqliteTransaction tx, IReadOnlyList<string> ids)
    {
        var found = new Dictionary<string, AccountRecord>(StringComparer.Ordinal);
        if (ids.Count == 0)
        {
            return found;
        }
        // One parameter name per id, so the values are bound and never become part of the SQL: two
        // ids give "$id0, $id1". A repeated id takes two parameters but still matches its row
        // once.
        var names = ids.Select((_, index) => "$id" + index.ToString(CultureInfo.InvariantCulture)).ToArray();
        using var command = tx.Command($"SELECT {Columns} FROM accounts WHERE id IN ({string.Join(", ", names)})",
            names.Zip(ids, (name, id) => (name, (object?)id)).ToArray());
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var record = Record(reader);
            found[record.Id] = record;
        }
        return found;
    }

    /// <summary>
    /// Nullable columns are tested with IsDBNull because GetString throws on NULL; the columns read
    /// without a test must therefore hold a value. Equipments is a JSON list, and the JSON text
    /// null becomes an empty list.
    /// </summary>
    private static AccountRecord Record(SqliteDataReader reader) =>
        new(
            reader.GetString(0),
            reader.IsDBNull(1) ? null : reader.GetString(1),
            (AccountType)reader.GetInt32(2),
            reader.IsDBNull(3) ? null : reader.GetString(3),
            reader.IsDBNull(4) ? null : reader.GetString(4),
            reader.GetInt32(5),
            reader.GetInt32(6),
            reader.GetInt64(7),
            reader.GetInt32(8),
            reader.GetBoolean(9),
            reader.GetInt32(10),
            reader.GetBoolean(11),
            reader.GetInt32(12),
            reader.GetBoolean(13),
            reader.IsDBNull(14) ? null : reader.GetString(14),
            JsonSerializer.Deserialize<List<string>>(reader.GetString(15)) ?? [],
            reader.IsDBNull(16) ? null : reader.GetString(16),
            reader.IsDBNull(17) ? null : reader.GetString(17),
            reader.IsDBNull(18) ? null : reader.GetString(18),
            reader.IsDBNull(19) ? null : reader.GetString(19),
            reader.IsDBNull(20) ? null : reader.GetString(20),
            reader.IsDBNull(21) ? null : reader.GetString(21),
            reader.IsDBNull(22) ? null : reader.GetString(22));

    public Guid CreateSession(SqliteTransaction tx, string userId)
    {
        // The id is stored as text in the "D" form, lower-case with hyphens. SessionUser formats
        // its argument the same way, and the two must stay alike for the text comparison to match.
        var id = Guid.NewGuid();
        tx.Execute("INSERT INTO sessions (id, user_id, created_at) VALUES ($id, $user, $now)",
            ("$id", id.ToString("D")), ("$user", userId), ("$now", Now()));
        return id;
    }

    /// <summary>The user a session belongs to, or null when there is no such session.</summary>
    public string? SessionUser(SqliteTransaction tx, Guid sessionId) =>
        tx.Scalar("SELECT user_id FROM sessions WHERE id = $id", ("$id", sessionId.ToString("D"))) as string;

    /// <summary>
    /// The query passed in must use $key and select the id first and the hash second, neither of
    /// them NULL. FindPassword filters out NULL hashes itself; FindDevice relies on the secret hash
    /// that CreateForDevice writes along with the device id.
    /// </summary>
    private static (string, string)? FindCredential(SqliteTransaction tx, string sql, string key)
    {
        using var command = tx.Command(sql, ("$key", key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
    }

    /// <summary>
    /// Round-trip format in UTC has a fixed width and offset, so the stored texts sort in time
    /// order.
    /// </summary>
    private string Now() => time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
}

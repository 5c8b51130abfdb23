using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Storage;

/// <summary>The local world's SQLite file. Every statement in this server is parameterised.</summary>
internal sealed class Database
{
    /// <summary>Schema steps in order; a data folder at version N runs the steps after N.</summary>
    private static readonly string[] Steps = [SchemaV1, SchemaV2, Pets.PetApi.Schema, ScopedIdempotency, World.VehicleApi.Schema, Accounts.AccountSchema.V3,
        Learning.LearningProgress.Schema, Minigames.MinigameSchema.Step, Accounts.AccountSchema.CodeDestinations, Shop.TitleService.Schema,
        Minigames.TypingRace.RaceHistory.Schema, Accounts.FirstTimeActivities.Schema, Minigames.DailyRewards.Schema, IdempotencyStore.Schema, House.HouseApi.Schema, Social.SocialSchema.Step, Quests.QuestBook.Schema + Quests.PlayerNotices.Schema, Parents.ParentSchema.Step, Events.EventSchema.Step, Events.TradeSchema.Step, Pets.PetCareApi.Schema + House.HomeBuyingApi.Schema, Events.EventSchema.Results, Events.EventSchema.Rooms, Land.LandApi.Schema, Parents.ParentSchema.PinChecks, Quests.BoardClaims.Schema,
        Social.SocialSchema.RequestMessages, Minigames.Rooms.RoomTickets.ArenaTicketIdStep,
        IdempotencyStore.Owners + Events.EventClock.Schema + Shell.ShellStore.Schema + Accounts.AccountSchema.ParentEmail + Accounts.NameChanges.Schema
            + Users.AchievementProgress.Schema, Users.AchievementProgress.ToldSchema + Events.RankPayouts.Schema];

    private const string SchemaV1 = """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            username TEXT,
            username_key TEXT UNIQUE,
            password_hash TEXT,
            device_id TEXT UNIQUE,
            device_secret_hash TEXT,
            account_type INTEGER NOT NULL,
            display_name TEXT,
            age INTEGER NOT NULL DEFAULT 0,
            gold INTEGER NOT NULL,
            exp INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 1,
            character_created INTEGER NOT NULL DEFAULT 0,
            newbie_step INTEGER NOT NULL DEFAULT 1,
            newbie_done INTEGER NOT NULL DEFAULT 0,
            house_step INTEGER NOT NULL DEFAULT 0,
            house_done INTEGER NOT NULL DEFAULT 0,
            map_id TEXT,
            equipments TEXT NOT NULL DEFAULT '[]',
            created_at TEXT NOT NULL
        );
        CREATE TABLE sessions (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES accounts(id),
            created_at TEXT NOT NULL
        );
        CREATE TABLE inventory (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            item_id TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (user_id, item_id)
        );
        CREATE TABLE idempotency (
            user_id TEXT NOT NULL,
            key TEXT NOT NULL,
            status INTEGER NOT NULL,
            body TEXT NOT NULL,
            created_at TEXT NOT NULL,
            PRIMARY KEY (user_id, key)
        );
        CREATE TABLE one_time_codes (
            id INTEGER PRIMARY KEY,
            user_id TEXT NOT NULL,
            purpose TEXT NOT NULL,
            code_hash TEXT NOT NULL,
            expires_at TEXT NOT NULL,
            attempts INTEGER NOT NULL DEFAULT 0,
            used INTEGER NOT NULL DEFAULT 0
        );
        """;

    private const string SchemaV2 = """
        ALTER TABLE accounts ADD COLUMN avatar_frame TEXT;
        CREATE TABLE histories (
            id INTEGER PRIMARY KEY,
            user_id TEXT NOT NULL,
            action TEXT NOT NULL,
            metadata TEXT,
            gold INTEGER NOT NULL DEFAULT 0,
            exp INTEGER NOT NULL DEFAULT 0,
            created_at TEXT NOT NULL
        );
        CREATE INDEX histories_by_user ON histories (user_id, created_at);
        CREATE TABLE notifications (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES accounts(id),
            is_read INTEGER NOT NULL DEFAULT 0,
            created_at TEXT NOT NULL
        );
        CREATE TABLE red_dots_seen (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            feature INTEGER NOT NULL,
            refer_id TEXT NOT NULL,
            seen_at TEXT NOT NULL,
            PRIMARY KEY (user_id, feature, refer_id)
        );
        """;

    // Stored replies were keyed by (user, key) alone; they are only for retries within minutes, so they are not carried over.
    private const string ScopedIdempotency = """
        DROP TABLE idempotency;
        CREATE TABLE idempotent_replies (
            user_id TEXT NOT NULL,
            method TEXT NOT NULL,
            path TEXT NOT NULL,
            key TEXT NOT NULL,
            request_hash TEXT NOT NULL,
            status INTEGER NOT NULL,
            body TEXT NOT NULL,
            created_at TEXT NOT NULL,
            PRIMARY KEY (user_id, method, path, key)
        );
        """;

    private readonly string _connectionString;
    private readonly string _path;

    public Database(string path)
    {
        _path = path;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    private const long SqliteMostPages = 4_294_967_294;
    private long? _pageLimit;
    private bool _limited;

    /// <summary>
    /// The most pages the file may grow to, as a full disk would stop it (null: SQLite's own limit). Set by tests of a
    /// full disk, on every connection opened from then on.
    /// </summary>
    internal long? PageLimit
    {
        get => _pageLimit;
        set
        {
            _pageLimit = value;
            _limited = true;
        }
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        if (_limited)
        {
            using var limit = connection.CreateCommand();
            limit.CommandText = $"PRAGMA max_page_count = {_pageLimit ?? SqliteMostPages}";
            limit.ExecuteNonQuery();
        }
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one write transaction (BEGIN IMMEDIATE) and commits it; within a call that holds
    /// an outer transaction (<see cref="RequestTransaction"/>) it joins that one and commits with the call.
    /// </summary>
    public T Transact<T>(Func<SqliteTransaction, T> work)
    {
        if (RequestTransaction.Open is { } outer)
        {
            return work(outer);
        }
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        CallerAccount.Check(transaction);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Runs read-only <paramref name="work"/> in one read transaction (deferred BEGIN): it sees one snapshot and,
    /// in WAL mode, runs beside a writer instead of queueing for the write lock. Within a call that holds an outer
    /// transaction it reads in that one, which sees the call's own writes.
    /// </summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        if (RequestTransaction.Open is { } outer)
        {
            return work(outer);
        }
        using var connection = Open();
        using var transaction = connection.BeginTransaction(deferred: true);
        return work(transaction);
    }

    public void Migrate()
    {
        if (!File.Exists(_path))
        {
            // An empty file is an empty database; made here so that it is owner-only from the start.
            SecureFile.Open(_path, FileMode.CreateNew).Dispose();
        }
        using var connection = Open();
        Execute(connection, "PRAGMA journal_mode = WAL;");
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA user_version;";
        var version = Convert.ToInt32(check.ExecuteScalar(), CultureInfo.InvariantCulture);
        for (; version < Steps.Length; version++)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, Steps[version], transaction);
            Execute(connection, $"PRAGMA user_version = {version + 1};", transaction);
            transaction.Commit();
        }
    }

    /// <summary>Lets go of pooled handles so the file is free once the world stops.</summary>
    public void Release()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/*
 * Keeps per-user event state in SQLite as one script of plain DDL, with no logic of its own. No
 * foreign key ties the tables together, so deleting a user's rows in one leaves the others
 * untouched.
 */
namespace Zavrin.LocalServer.Events;

/// <summary>The tables of the sessional and the exchange events.</summary>
internal static class TradeSchema
{
    /// <summary>
    /// Running this twice on one database fails at the first CREATE TABLE, since nothing says IF
    /// NOT EXISTS. The composite keys allow one row per combination: a user's counts for two days
    /// are two sessional_days rows, so a new day needs no reset. Only sessional_items has its own
    /// id, letting a user hold several per event. The CHECK makes a write that would take amount
    /// below 0 fail, such as spending 5 from 3. Times are TEXT, so they sort correctly only in one
    /// fixed format.
    /// </summary>
    public const string Step = """
        CREATE TABLE sessional_items (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            status INTEGER NOT NULL,
            created_at TEXT NOT NULL,
            expires_at TEXT NOT NULL,
            question_id TEXT,
            answered INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX sessional_items_user ON sessional_items (user_id, event_id, status);
        CREATE TABLE sessional_days (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            day TEXT NOT NULL,
            answered INTEGER NOT NULL,
            PRIMARY KEY (user_id, event_id, day)
        );
        CREATE TABLE sessional_points (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            points INTEGER NOT NULL,
            earned INTEGER NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (user_id, event_id)
        );
        CREATE TABLE sessional_gifts (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            item_id TEXT NOT NULL,
            PRIMARY KEY (user_id, event_id, item_id)
        );
        CREATE TABLE event_resources (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            resource_id TEXT NOT NULL,
            amount INTEGER NOT NULL CHECK (amount >= 0),
            PRIMARY KEY (user_id, event_id, resource_id)
        );
        CREATE TABLE event_resource_exchanges (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            exchange_id TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, event_id, exchange_id)
        );
        CREATE TABLE event_resource_drops (
            user_id TEXT NOT NULL,
            config_id TEXT NOT NULL,
            day TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (user_id, config_id, day)
        );
        """;
}

/*
 * Holds the SQL that creates the tables for players' progress in events, in three scripts that can
 * be run separately. None of them says IF NOT EXISTS, so running a script again on a database that
 * already has its tables fails. Event, round, letter and reward ids are plain text without foreign
 * keys, so the database does not check them against the seed, and rows stay behind when an event
 * leaves it.
 */
namespace Zavrin.LocalServer.Events;

/// <summary>The events' tables: when a user's letter boxes began, the boxes taken, letters held, words traded and registrations.</summary>
internal static class EventSchema
{
    /// <summary>
    /// The primary keys carry the rules. A box is identified by user, event, cycle and slot, so a
    /// second plain insert for cycle 3, slot 0 by the same user conflicts. Letters and exchanges
    /// keep one row per id with a running count. Registrations put event_id first, which lets the
    /// key's index serve a search by event alone.
    /// </summary>
    public const string Step = """
        CREATE TABLE event_letter_clock (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            started_at TEXT NOT NULL,
            PRIMARY KEY (user_id, event_id)
        );
        CREATE TABLE event_letter_boxes (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            cycle INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            object_id TEXT NOT NULL,
            PRIMARY KEY (user_id, event_id, cycle, slot)
        );
        CREATE TABLE event_letters (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            object_id TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, event_id, object_id)
        );
        CREATE TABLE event_exchanges (
            user_id TEXT NOT NULL,
            event_id TEXT NOT NULL,
            reward_id TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, event_id, reward_id)
        );
        CREATE TABLE event_registrations (
            event_id TEXT NOT NULL,
            user_id TEXT NOT NULL,
            registered_at TEXT NOT NULL,
            PRIMARY KEY (event_id, user_id)
        );
        """;

    /// <summary>Each registered player's result in a tournament round, one row per player and round.</summary>
    public const string Results = """
        CREATE TABLE event_round_results (
            event_id TEXT NOT NULL,
            round_id TEXT NOT NULL,
            user_id TEXT NOT NULL,
            point INTEGER NOT NULL,
            corrects INTEGER NOT NULL,
            count_match INTEGER NOT NULL,
            played_at TEXT NOT NULL,
            PRIMARY KEY (event_id, round_id, user_id)
        );
        """;

    /// <summary>Every player's place in each tournament room played, for the battle logs.</summary>
    public const string Rooms = """
        CREATE TABLE event_room_results (
            event_id TEXT NOT NULL,
            round_id TEXT NOT NULL,
            room_id TEXT NOT NULL,
            room_name TEXT NOT NULL,
            user_id TEXT NOT NULL,
            rank INTEGER NOT NULL,
            point INTEGER NOT NULL,
            corrects INTEGER NOT NULL,
            started_at TEXT NOT NULL,
            PRIMARY KEY (room_id, user_id)
        );
        """;
}

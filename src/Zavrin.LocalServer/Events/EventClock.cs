using System.Globalization;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events;

/// <summary>
/// The moment the seed's event hours count from: recorded by a data folder's first start and read by every later
/// one, so that a restart moves no event's window. An old folder thus sees its events end, as a real server's would.
/// </summary>
internal static class EventClock
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS world_clocks (
            name TEXT PRIMARY KEY,
            started_at TEXT NOT NULL
        );
        """;

    public static DateTimeOffset Start(Database database, TimeProvider time) => database.Transact(tx =>
    {
        tx.Execute("INSERT OR IGNORE INTO world_clocks (name, started_at) VALUES ('events', $now)",
            ("$now", time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));
        return DateTimeOffset.Parse((string)tx.Scalar("SELECT started_at FROM world_clocks WHERE name = 'events'")!,
            CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
    });
}

using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// The first-time activities a user has done (a friend request, a game's first run...): the lasting record from which
/// the game decides, at each login, which feature tutorials are still to show.
/// </summary>
internal static class FirstTimeActivities
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS first_time_activities (
            user_id TEXT NOT NULL,
            action INTEGER NOT NULL,
            PRIMARY KEY (user_id, action)
        );
        """;

    /// <summary>The activities the game knows, from learning (0) to the brain war (12).</summary>
    private const int LastAction = 12;

    /// <summary>The first-time activity of each game whose run ends through the minigame service, by game type.</summary>
    private static readonly Dictionary<int, int> GameActivities = new()
    {
        [1] = 8, // Don't Fall
        [3] = 6, // memory cards
        [4] = 7, // Jumpy
        [5] = 9, // mice grab
        [10] = 11, // typing race
        [110] = 10, // claw machine
    };

    public static List<int> Done(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT action FROM first_time_activities WHERE user_id = $id ORDER BY action", ("$id", userId));
        using var reader = command.ExecuteReader();
        var done = new List<int>();
        while (reader.Read())
            done.Add(reader.GetInt32(0));
        return done;
    }

    public static void Record(SqliteTransaction tx, string userId, int action)
    {
        if (action is < 0 or > LastAction)
            throw new Rest.ApiException(StatusCodes.Status400BadRequest, "INVALID_ACTION");
        tx.Execute("INSERT OR IGNORE INTO first_time_activities (user_id, action) VALUES ($id, $action)", ("$id", userId), ("$action", action));
    }

    /// <summary>The activities whose tutorials lead a new child through a screen: learning (0) and the pet shop (5).</summary>
    private static readonly int[] FeatureTutorials = [0, 5];

    public static void RecordFeatureTutorials(SqliteTransaction tx, string userId)
    {
        foreach (var action in FeatureTutorials)
            Record(tx, userId, action);
    }

    /// <summary>The first-time activity of a game with a guided first run, or null.</summary>
    public static int? ForGame(int gameType) => GameActivities.TryGetValue(gameType, out var action) ? action : null;

    /// <summary>Whether the player has yet to finish a run of a game that has a guided first run.</summary>
    public static bool IsFirstRun(SqliteTransaction tx, string userId, int gameType) =>
        ForGame(gameType) is { } action
        && tx.Scalar("SELECT 1 FROM first_time_activities WHERE user_id = $id AND action = $action", ("$id", userId), ("$action", action)) is null;

    /// <summary>A finished run of a game with a guided first run marks that first run done.</summary>
    public static void RecordGame(SqliteTransaction tx, string userId, int gameType)
    {
        if (ForGame(gameType) is { } action)
            Record(tx, userId, action);
    }
}

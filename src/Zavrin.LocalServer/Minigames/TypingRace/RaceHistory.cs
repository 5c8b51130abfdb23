/*
 * Stores race placements as rows of match_results and counts them on demand, so there is no
 * running total to keep in step. Both methods work in the caller's transaction, so a recorded
 * place commits or rolls back with the caller's other changes. TypingRaceApi reads the counts for
 * the game info of a user.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>The places players took in multiplayer races, for the statistics of a player's card.</summary>
internal static class RaceHistory
{
    public const string Schema = """
        CREATE TABLE match_results (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            game_type INTEGER NOT NULL,
            room_id TEXT NOT NULL,
            rank INTEGER NOT NULL,
            played_at TEXT NOT NULL
        );
        CREATE INDEX match_results_by_user ON match_results (user_id, game_type);
        """;

    /// <summary>
    /// Selecting through EXISTS makes an unknown user id insert nothing. Call it once per player
    /// and match: the table has no unique key, so a repeat counts as another game.
    /// </summary>
    public static void Record(SqliteTransaction tx, string userId, int gameType, string roomId, int rank, DateTimeOffset at) =>
        tx.Execute("""
            INSERT INTO match_results (user_id, game_type, room_id, rank, played_at)
            SELECT $user, $game, $room, $rank, $at WHERE EXISTS (SELECT 1 FROM accounts WHERE id = $user)
            """, ("$user", userId), ("$game", gameType), ("$room", roomId), ("$rank", rank), ("$at", at.ToString("O", CultureInfo.InvariantCulture)));

    /// <summary>Matches played and won (first place) by a user in one game.</summary>
    public static (int Games, int Wins) Of(SqliteTransaction tx, string userId, int gameType)
    {
        var games = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM match_results WHERE user_id = $user AND game_type = $game",
            ("$user", userId), ("$game", gameType)), CultureInfo.InvariantCulture);
        // Players who share rank 1 are each counted as winners.
        var wins = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM match_results WHERE user_id = $user AND game_type = $game AND rank = 1",
            ("$user", userId), ("$game", gameType)), CultureInfo.InvariantCulture);
        return (games, wins);
    }
}

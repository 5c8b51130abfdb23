using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames;

/// <summary>
/// The most gold and experience minigame runs pay a player in one day (UTC), per game and over all games: past
/// them a run still counts on the boards but pays what is left of the day's allowance, then nothing.
/// </summary>
internal static class DailyRewards
{
    public const int GoldPerGame = 250;
    public const int ExpPerGame = 150;
    public const int GoldPerAccount = 750;
    public const int ExpPerAccount = 450;

    public const string Schema = """
        ALTER TABLE minigame_runs ADD COLUMN ended_at TEXT;
        ALTER TABLE minigame_runs ADD COLUMN gold INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE minigame_runs ADD COLUMN exp INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX minigame_runs_by_player ON minigame_runs (user_id, ended_at);
        CREATE INDEX minigame_runs_open ON minigame_runs (started_at) WHERE reply IS NULL;
        """;

    /// <summary>The part of <paramref name="gold"/> and <paramref name="exp"/> today's allowances still pay.</summary>
    public static (int Gold, int Exp) Allowed(SqliteTransaction tx, string userId, int gameType, DateTimeOffset now, int gold, int exp)
    {
        var day = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).ToString("O", CultureInfo.InvariantCulture);
        using var command = tx.Command("""
            SELECT COALESCE(SUM(gold), 0), COALESCE(SUM(exp), 0),
                   COALESCE(SUM(CASE WHEN game_type = $game THEN gold END), 0), COALESCE(SUM(CASE WHEN game_type = $game THEN exp END), 0)
            FROM minigame_runs WHERE user_id = $user AND ended_at >= $day
            """, ("$user", userId), ("$game", gameType), ("$day", day));
        using var reader = command.ExecuteReader();
        reader.Read();
        var (allGold, allExp, gameGold, gameExp) = (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3));
        return (Left(gold, GoldPerGame - gameGold, GoldPerAccount - allGold), Left(exp, ExpPerGame - gameExp, ExpPerAccount - allExp));
    }

    private static int Left(int wanted, int leftForGame, int leftForAccount) => Math.Clamp(wanted, 0, Math.Max(0, Math.Min(leftForGame, leftForAccount)));
}

/*
 * Stores each player's best weekly score and builds the weekly and all-time leaderboards from it.
 * Weekly and AllTime gather player rows through Read and add the seeded bots; Ranked then puts
 * them in order, and Board cuts the list and adds the asking player's own line. Names, outfits and
 * levels are looked up only when an entry is built. Play time is stored in seconds and leaves Read
 * in microseconds, the unit the bots already use, so both can be compared.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames;

/// <summary>
/// The leaderboards: a player's best score of each week, joined with the seeded bots of this and last
/// week. The all-time board takes each player's best week. The leader of a finished week holds its title.
/// </summary>
internal sealed class MinigameBoards(MinigameSeed minigames, SeedData seed, AccountStore accounts, TimeProvider time)
{
    /// <summary>
    /// Limits the listed entries only; a player ranked 57th is not in the list but still gets rank
    /// 57 in the own line.
    /// </summary>
    private const int BoardSize = 20;

    /// <summary>
    /// Keeps one row per player, game and week, and replaces it as a whole only when the new score
    /// is strictly higher. After 80, a run of 120 overwrites score, correct count and time
    /// together; another 120 changes nothing, even with a shorter time.
    /// </summary>
    public void Record(SqliteTransaction tx, string userId, int gameType, int score, int correct, double timePlay)
    {
        tx.Execute("""
            INSERT INTO minigame_scores (user_id, game_type, week, score, correct, time_play, updated_at)
            VALUES ($user, $game, $week, $score, $correct, $time, $now)
            ON CONFLICT (user_id, game_type, week) DO UPDATE SET
                score = excluded.score, correct = excluded.correct, time_play = excluded.time_play, updated_at = excluded.updated_at
            WHERE excluded.score > minigame_scores.score
            """, ("$user", userId), ("$game", gameType), ("$week", Week(0)), ("$score", score), ("$correct", correct),
            ("$time", timePlay), ("$now", time.GetUtcNow().ToString("O")));
    }

    /// <summary>The player's place on the all-time board, or -1 without a score.</summary>
    public int AllTimeRank(SqliteTransaction tx, string userId, int gameType)
    {
        // Without a match FirstOrDefault gives a default tuple, not null, so absence shows as a
        // null Entry.
        var mine = Ranked(AllTime(tx, gameType)).FirstOrDefault(row => row.Entry.UserId == userId);
        return mine.Entry is null ? -1 : mine.Rank;
    }

    /// <summary>
    /// No title is given here, because titles belong to finished weeks.
    /// </summary>
    public LeaderBoardReply AllTimeBoard(SqliteTransaction tx, string userId, int gameType) => Board(tx, userId, AllTime(tx, gameType), title: null);

    /// <summary>One game's board of the week <paramref name="previous"/> weeks ago (0 this week).</summary>
    public LeaderBoardReply WeeklyBoard(SqliteTransaction tx, string userId, int gameType, int previous) =>
        Board(tx, userId, Weekly(tx, gameType, previous), previous >= 1 ? minigames.TitleOf(gameType) : null);

    /// <summary>Every game's board of one week, keyed by game type.</summary>
    public Dictionary<string, LeaderBoardReply> AllWeekly(SqliteTransaction tx, string userId, int previous) =>
        minigames.Games.ToDictionary(game => game.GameType.ToString(CultureInfo.InvariantCulture),
            game => WeeklyBoard(tx, userId, game.GameType, previous));

    /// <summary>
    /// The week follows the server's local time, so Record and the weekly boards change week at the
    /// same moment.
    /// </summary>
    private string Week(int previous) => MinigameWeek.Key(time.GetLocalNow(), previous);

    private List<Score> Weekly(SqliteTransaction tx, int gameType, int previous)
    {
        var rows = Read(tx, "SELECT user_id, score, correct, time_play FROM minigame_scores WHERE game_type = $game AND week = $week",
            ("$game", gameType), ("$week", Week(previous)));
        // A bot's Week is relative like previous: 0 is this week, 1 the last.
        rows.AddRange(minigames.WeeklyBots.Where(b => b.GameType == gameType && b.Week == previous)
            .Select(b => new Score(b.UserId, b.Score, b.CorrectAnswerCount, b.TimePlay)));
        return rows;
    }

    private List<Score> AllTime(SqliteTransaction tx, int gameType)
    {
        // SQLite takes the bare columns correct and time_play from the row that holds MAX(score),
        // so the three values belong to the same week. Adding a second aggregate would break that
        // pairing.
        var rows = Read(tx, """
            SELECT user_id, MAX(score), correct, time_play FROM minigame_scores WHERE game_type = $game GROUP BY user_id
            """, ("$game", gameType));
        // A bot seeded in both weeks must appear once, with its better week, as a player does.
        rows.AddRange(minigames.WeeklyBots.Where(b => b.GameType == gameType).GroupBy(b => b.UserId)
            .Select(g => g.MaxBy(b => b.Score)!).Select(b => new Score(b.UserId, b.Score, b.CorrectAnswerCount, b.TimePlay)));
        return rows;
    }

    private static List<Score> Read(SqliteTransaction tx, string sql, params (string, object?)[] parameters)
    {
        using var command = tx.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<Score>();
        while (reader.Read())
            rows.Add(new Score(reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetDouble(3) * MicrosecondsPerSecond));
        return rows;
    }

    /// <summary>
    /// Orders by points, then shorter play time, then user id, so the order is stable and no rank
    /// is shared. Two rows of 100 points with times 30 and 45 get ranks 1 and 2.
    /// </summary>
    private static List<(Score Entry, int Rank)> Ranked(List<Score> rows) =>
        rows.OrderByDescending(r => r.Points).ThenBy(r => r.TimePlay).ThenBy(r => r.UserId, StringComparer.Ordinal)
            .Select((row, i) => (row, i + 1)).ToList();

    private LeaderBoardReply Board(SqliteTransaction tx, string userId, List<Score> rows, string? title)
    {
        var ranked = Ranked(rows);
        var top = ranked.Take(BoardSize).ToList();
        // The asking player is added because the own line needs the account even outside the top;
        // Distinct drops the repeat when the player is already there.
        var people = accounts.GetMany(tx, top.Select(r => r.Entry.UserId).Append(userId).Distinct().ToList());
        var list = top.Select(r => Entry(r.Entry, r.Rank, people, r.Rank == 1 ? title : null)).ToList();
        var mine = ranked.FirstOrDefault(r => r.Entry.UserId == userId);
        // A player without a score gets -1 for score, rank, count and time. This row does not pass
        // through Read, so its time is not scaled.
        var own = mine.Entry is not null
            ? Entry(mine.Entry, mine.Rank, people, mine.Rank == 1 ? title : null)
            : Entry(new Score(userId, -1, -1, -1), -1, people, null);
        return new LeaderBoardReply(list, own);
    }

    /// <summary>
    /// Looks for an account first and a seeded bot second; a bot has no frame. An id found in
    /// neither keeps a null name and level 0 but still holds its place.
    /// </summary>
    private RankingEntry Entry(Score score, int rank, Dictionary<string, AccountRecord> people, string? title)
    {
        string? name = null, frame = null;
        List<string>? outfit = null;
        var level = 0;
        if (people.TryGetValue(score.UserId, out var person))
            (name, frame, outfit, level) = (person.DisplayName, person.AvatarFrame, person.Equipments, person.Level);
        else if (seed.FindBot(score.UserId) is { } bot)
            (name, outfit, level) = (bot.DisplayName, bot.Equipments.ToList(), bot.Level);
        return new RankingEntry(score.UserId, score.Points, rank, score.Correct, score.TimePlay, name, null, frame, outfit, level,
            title, title is null ? 0 : minigames.TitleDays);
    }

    /// <summary>
    /// Boards give play time in microseconds, as the game's time column reads it and the seeded bots hold it; a run
    /// reports seconds, which are kept as they came.
    /// </summary>
    private const double MicrosecondsPerSecond = 1_000_000;

    private sealed record Score(string UserId, int Points, int Correct, double TimePlay);
}

using System.Globalization;

namespace Zavrin.LocalServer.Minigames;

/// <summary>
/// What the world makes of a run by itself: whether it was won, by its game's rule over the counts the world kept,
/// and what a game of throws scores from the throws its play data lists. The device's own verdict is not read.
/// </summary>
internal static class RunOutcome
{
    /// <summary>Whether the run was won; a game without a rule has no wins, and a rival's game is won on a draw too.</summary>
    public static bool Won(SeedGame game, int level, int correct, int score, int? rival) => game.Win switch
    {
        { By: WinBy.Level } win => level > win.Above,
        { By: WinBy.Correct } win => correct > win.Above,
        { By: WinBy.AllItems } => correct >= game.ItemCount,
        { By: WinBy.Always } => true,
        { By: WinBy.Rival } => rival is { } theirs && score >= theirs,
        _ => false,
    };

    /// <summary>
    /// The powers of a play record, one a level, separated by ";" with "." as decimal mark; a slot that is not a number
    /// is a level without a throw.
    /// </summary>
    public static IReadOnlyList<float> Powers(string? playData) =>
        [.. (playData ?? string.Empty).Split(';').Select(slot =>
            float.TryParse(slot, NumberStyles.Float, CultureInfo.InvariantCulture, out var power) ? power : float.NaN)];

    /// <summary>
    /// The points the throws earn on the court: a power inside a level's band drops the ball for the level's points,
    /// plus the streak's bonus from the second hit in a row on; any other power misses and ends the streak.
    /// </summary>
    public static int Points(SeedCourt court, IReadOnlyList<float> powers)
    {
        var (total, streak) = (0, 0);
        for (var i = 0; i < court.Levels.Count; i++)
        {
            var level = court.Levels[i];
            if (i < powers.Count && level.Hit(powers[i]))
            {
                total += level.Points + (streak > 0 ? court.Combos.ElementAtOrDefault(streak - 1) : 0);
                streak++;
            }
            else
            {
                streak = 0;
            }
        }
        return total;
    }
}

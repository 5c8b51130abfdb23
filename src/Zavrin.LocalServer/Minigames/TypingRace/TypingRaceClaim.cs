namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>
/// The most a child can have scored in a race against bots that has run for some seconds: the race's formulas for
/// every sentence typed whole, with all its time left as the bonus, at a speed past any child's and with the pause
/// before the next sentence, until the seconds run out; the sentence under way counts the characters typed by then.
/// </summary>
internal static class TypingRaceClaim
{
    /// <summary>Characters a second: faster than the quickest typists, so no real race comes near the bound.</summary>
    public const double CharactersPerSecond = 15;

    public static int Bound(TypingRaceSetup race, IReadOnlyList<RaceLevel> levels, double seconds)
    {
        var (total, left) = (0, seconds);
        for (var i = 0; i < levels.Count; i++)
        {
            var length = levels[i].Content.Length;
            var typing = length / CharactersPerSecond;
            if (left < typing)
            {
                total += TypingRaceScoring.Points(race.Scoring, race.Bonus, i, (int)Math.Floor(Math.Max(0, left) * CharactersPerSecond), length, 0).Score;
                break;
            }
            // The bonus is taken with the sentence's whole time: the device rounds the seconds left, so a quick sentence keeps all of them.
            var (score, bonus) = TypingRaceScoring.Points(race.Scoring, race.Bonus, i, length, length, levels[i].LimitSeconds);
            total += score + bonus;
            left -= typing + race.Timings.BetweenQuestions.TotalSeconds;
        }
        return Math.Clamp(total, 0, race.MaxScore);
    }
}

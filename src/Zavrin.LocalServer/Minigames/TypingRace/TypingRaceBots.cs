namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>
/// The bots of a race the world sent to bots, raced here: each sentence a bot types right in part, at one of the
/// rates the device draws its bots' answers from, scored by the race's own formulas.
/// </summary>
internal static class TypingRaceBots
{
    /// <summary>The share of a sentence's characters a bot types right.</summary>
    private static readonly double[] CorrectRates = [0.35, 0.40, 0.45, 0.50, 0.55, 0.60, 0.65, 0.70, 0.75, 0.80];

    /// <summary>The most bots a race against bots has.</summary>
    public const int Count = 2;

    public static int Score(TypingRaceSetup race, IReadOnlyList<RaceLevel> levels, Random random)
    {
        var total = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var length = levels[i].Content.Length;
            var correct = (int)Math.Round(CorrectRates[random.Next(CorrectRates.Length)] * length, MidpointRounding.ToEven);
            var (score, bonus) = TypingRaceScoring.Points(race.Scoring, race.Bonus, i, correct, length, levels[i].LimitSeconds / 2.0);
            total += score + bonus;
        }
        return Math.Clamp(total, 0, race.MaxScore);
    }
}

using System.Globalization;
using System.Text;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>
/// The bots of a race the world sent to bots, raced here as the device races them: each sentence a bot types right in
/// part, at a rate drawn from the room, the bot's place among the room's bots and the sentence, scored by the race's
/// own formulas. The device draws from the same rates by the same rule, so both sides see one race.
/// </summary>
internal static class TypingRaceBots
{
    /// <summary>The share of a sentence's characters a bot types right: the device's list, in its order and precision.</summary>
    private static readonly float[] CorrectRates = [0.35f, 0.40f, 0.45f, 0.50f, 0.55f, 0.60f, 0.65f, 0.70f, 0.75f, 0.80f];

    /// <summary>The most bots a race against bots has.</summary>
    public const int Count = 2;

    /// <summary>The score of the bot at <paramref name="place"/> among the room's bots ordered by id.</summary>
    public static int Score(TypingRaceSetup race, IReadOnlyList<RaceLevel> levels, string roomId, int place)
    {
        var total = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var length = levels[i].Content.Length;
            var product = CorrectRates[RateIndex(roomId, place, i, CorrectRates.Length)] * length;
            var correct = (int)Math.Round(product, MidpointRounding.ToEven);
            // A bot never types a whole sentence at these rates, so the time left (the child's, on the device) earns it no bonus.
            var (score, bonus) = TypingRaceScoring.Points(race.Scoring, race.Bonus, i, correct, length, levels[i].LimitSeconds);
            total += score + bonus;
        }
        return Math.Clamp(total, 0, race.MaxScore);
    }

    /// <summary>
    /// Which of <paramref name="count"/> rates the bot at <paramref name="place"/> draws for sentence <paramref name="level"/>
    /// of the room: FNV-1a over the room id (a GUID in its 32-digit form), the place and the level, spread by SplitMix64's
    /// finaliser. Nothing the device sends chooses it, and the device computes the same.
    /// </summary>
    public static int RateIndex(string roomId, int place, int level, int count)
    {
        var key = (Guid.TryParse(roomId, out var id) ? id.ToString("N") : roomId)
            + "/" + place.ToString(CultureInfo.InvariantCulture) + "/" + level.ToString(CultureInfo.InvariantCulture);
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(key))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        hash ^= hash >> 30;
        hash *= 0xBF58476D1CE4E5B9UL;
        hash ^= hash >> 27;
        hash *= 0x94D049BB133111EBUL;
        hash ^= hash >> 31;
        return (int)(hash % (ulong)count);
    }
}

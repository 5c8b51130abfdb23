using System.Globalization;
using System.Text;

namespace Zavrin;

/// <summary>
/// Which accuracy rate a bot of a race against bots draws for a sentence. The draw comes from the room, the bot's
/// place among the room's bots ordered by id and the sentence's position, so the world, which races the same bots
/// again for the result, gets the race the child watched.
/// </summary>
public static class TypingRaceBotDraw
{
    /// <summary>The place of each bot: its position among the ids in ordinal order.</summary>
    public static int Place(IEnumerable<string> botIds, string botId) => botIds.Order(StringComparer.Ordinal).ToList().IndexOf(botId);

    /// <summary>
    /// One of <paramref name="count"/> rates: FNV-1a over the room id (a GUID in its 32-digit form), the place and the
    /// level, spread by SplitMix64's finaliser.
    /// </summary>
    public static int RateIndex(string? roomId, int place, int level, int count)
    {
        var room = roomId ?? string.Empty;
        var key = (Guid.TryParse(room, out var id) ? id.ToString("N") : room)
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

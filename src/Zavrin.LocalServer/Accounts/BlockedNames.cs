using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Social;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// The blocked words of display names: the world's one word filter with the names' word lists (those of all texts and
/// of names), so a name is read as chat is, whatever its look-alikes, digits, runs and marks. A digit or punctuation
/// ends a word ("stupid7", "stupid.kid"), while a word merely containing a blocked one ("Nguyên", "dumbbell") stays.
/// </summary>
internal sealed class BlockedNames(SeedData seed, LookAlikes looks)
{
    private readonly ChatFilter _filter = ChatFilter.ForNames(seed, looks);

    /// <summary>True when <paramref name="name"/> holds a blocked word or phrase.</summary>
    public bool Holds(string name) => _filter.Mask(name, out _);
}

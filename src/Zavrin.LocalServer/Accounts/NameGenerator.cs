namespace Zavrin.LocalServer.Accounts;

/// <summary>Random display names made of a word and a second word from the seed lists.</summary>
internal sealed class NameGenerator(IReadOnlyList<string> first, IReadOnlyList<string> second, Random random)
{
    public string Next() => first[random.Next(first.Count)] + " " + second[random.Next(second.Count)];

    /// <summary>A name with a two-digit number after it, as suggested to a player choosing one.</summary>
    public string NextNumbered() => Next() + " " + random.Next(10, 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

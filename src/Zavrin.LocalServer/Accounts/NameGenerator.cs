namespace Zavrin.LocalServer.Accounts;

/// <summary>Random display names made of a word and a second word from the seed lists.</summary>
internal sealed class NameGenerator(IReadOnlyList<string> first, IReadOnlyList<string> second)
{
    public string Next() => first[Random.Shared.Next(first.Count)] + " " + second[Random.Shared.Next(second.Count)];
}

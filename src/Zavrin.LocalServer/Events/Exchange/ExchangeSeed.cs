
namespace Zavrin.LocalServer.Events.Exchange;

internal sealed record SeedResourceRequire(string ResourceId, int Count);

/// <summary>One exchange: the resources it takes, the item it gives and its cap (-1 for none).</summary>
internal sealed record SeedExchange(string Id, string RewardId, string RewardItemId, int MaxExchange, List<SeedResourceRequire> Resources);

/// <summary>How a resource is earned: the action, the resource and amount it drops, the chance in percent and the drops a day.</summary>
internal sealed record SeedResourceConfig(string Id, int ActionType, string ResourceId, int Amount, float Rate, int DailyLimit);

/// <summary>The exchange event of the world.</summary>
internal sealed record ExchangeSeed(
    string EventId,
    List<string> Resources,
    List<SeedExchange> Exchanges,
    List<SeedResourceConfig> Configs)
{
    public static ExchangeSeed Load(string folder)
    {
        var seed = EventSeedFile.Read<ExchangeSeed>(folder, "exchange-event.json");
        var known = seed.Resources.ToHashSet(StringComparer.Ordinal);
        if (seed.Exchanges.Any(x => x.Resources.Any(r => !known.Contains(r.ResourceId) || r.Count < 0))
            || seed.Configs.Any(c => !known.Contains(c.ResourceId) || c.Amount < 1 || c.DailyLimit < 1))
            throw new InvalidDataException("exchange-event.json: exchanges and configurations may name only the event's resources, with positive amounts.");
        return seed;
    }
}

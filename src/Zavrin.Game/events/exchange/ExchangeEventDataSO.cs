using Zavrin.Common;

namespace Zavrin.ExchangeEvent;

/// <summary>
/// The shown exchange event's exchanges and the player's resources. The exchanges are shared with the panel's
/// rows, and their requirements look the player's amounts up here each time they are asked.
/// </summary>
public class ExchangeEventDataSO : DataAsset
{
    public SerializableDictionary<string, ExchangeEventDTO> exchangeEventConfig = new();
    public SerializableDictionary<string, UserResourceResult> userResourceResult = new();

    public void SetExchangeEvent(List<ExchangeEventDTO> exchanges)
    {
        exchangeEventConfig.Clear();
        exchangeEventConfig.Set(Utils.ConvertListToDictionary(exchanges, x => x.resourceExchangeId ?? string.Empty));
        foreach (var (_, exchange) in exchangeEventConfig.Dictionary)
        {
            foreach (var requirement in exchange.Resources)
                requirement.GetCurrentAmount = GetCurrentAmountResourceRequire;
        }
    }

    /// <summary>Replaces the player's resources, then adds every resource an exchange asks for at 0, after those listed.</summary>
    public void SetUserResource(List<UserResourceResult> resources)
    {
        userResourceResult.Clear();
        var held = Utils.ConvertListToDictionary(resources, r => r.ResourceId ?? string.Empty);
        foreach (var (_, exchange) in exchangeEventConfig.Dictionary)
        {
            foreach (var requirement in exchange.Resources)
            {
                if (requirement.ResourceId is { } id && !held.ContainsKey(id))
                    held[id] = new UserResourceResult { ResourceId = id, Amount = 0 };
            }
        }
        userResourceResult.Set(held);
    }

    public int GetCurrentAmountResourceRequire(ResourceRequireDTO requirement) =>
        requirement.ResourceId is { } id && userResourceResult.Dictionary.TryGetValue(id, out var held) ? (int)held.Amount : 0;

    /// <summary>Open exchanges before capped ones, exchangeable before not; otherwise the server's order.</summary>
    public List<ExchangeEventDTO> SortExchangeEventDTOs() =>
        exchangeEventConfig.Dictionary.Values.OrderBy(x => x.IsLimitExchange()).ThenByDescending(x => x.CanExchange()).ToList();
}

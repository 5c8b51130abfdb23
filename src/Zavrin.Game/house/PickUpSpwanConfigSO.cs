using System.Text.Json;
using Zavrin.Common;

namespace Zavrin;

/// <summary>Material pick-up settings.</summary>
public class PickUpSpwanConfigSO : DataAsset
{
    /// <summary>The house's item configurations the pick-ups are spawned from.</summary>
    public IReadOnlyList<JsonElement> ItemConfigs { get; private set; } = [];

    public void SetData(List<JsonElement>? itemConfigs) => ItemConfigs = itemConfigs?.ToList() ?? [];
}

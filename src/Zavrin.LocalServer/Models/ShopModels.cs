using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Models;

public sealed class BuyItemModel
{
    public string? MarketPlaceId { get; set; }
    public int Amount { get; set; }
}

public sealed class BuyItemsRequest
{
    [JsonPropertyName("listItem")]
    public List<BuyItemModel>? ListItem { get; set; }
}

/*
 * Carries a purchase of one or several offers. The cap on ListItem counts its entries, while
 * MarketPlaceId is capped by length.
 */
using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Models;

public sealed class BuyItemModel
{
    [MaxLength(FieldLimits.Id)]
    public string? MarketPlaceId { get; set; }
    public int Amount { get; set; }
}

public sealed class BuyItemsRequest
{
    [JsonPropertyName("listItem")]
    [MaxLength(FieldLimits.Entries)]
    public List<BuyItemModel>? ListItem { get; set; }
}

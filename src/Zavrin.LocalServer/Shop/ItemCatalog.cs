using System.Text.Json.Nodes;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Shop;

/// <summary>The seed items as the client's item records, in the asked language, with what a player owns.</summary>
internal static class ItemCatalog
{
    public static JsonObject Record(SeedItem item, string? language, long amount)
    {
        var record = SeedData.ItemModel(item, language);
        record["Amount"] = amount;
        if (item.Drops is { } drops)
        {
            record["itemConfig"] = new JsonObject
            {
                ["itemSubType"] = item.SubType,
                ["ReceivedRateItems"] = new JsonArray(drops.Select(d => (JsonNode)new JsonObject
                {
                    ["Id"] = d.Id, ["Type"] = d.Type, ["ItemId"] = d.ItemId, ["MinAmount"] = d.MinAmount,
                    ["MaxAmount"] = d.MaxAmount, ["RateX"] = d.RateX, ["RateY"] = d.RateY,
                }).ToArray()),
            };
        }
        return record;
    }

    /// <summary>A shop or inventory list entry: the offer, the price, the amount owned and whether it is new to the player.</summary>
    public static JsonObject Entry(SeedItem item, long amount, bool redDot = false) => new()
    {
        ["Id"] = item.Id,
        ["ItemId"] = item.ItemId,
        ["Gold"] = item.Gold,
        ["Amount"] = amount,
        ["RedDot"] = redDot,
    };
}

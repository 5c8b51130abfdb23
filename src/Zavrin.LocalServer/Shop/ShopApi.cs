/*
 * Registers the item routes on the user group and builds the services behind them. The list routes
 * read the player's counts through Inventory, join them with the seed catalogue and shape the
 * result with ItemCatalog; the paged ones then pass through PageOf. Using items and titles is
 * handed to BoxOpening and TitleService, with the request's transaction. Each query is turned into
 * a list inside the database callback, because the joins are lazy.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// The core service's item calls: the inventory and the shop lists (whole and paged), item records by id,
/// the house-building inventory, the pet items, using items and boxes, and titles.
/// </summary>
internal static class ShopApi
{
    /// <summary>
    /// HouseWare and Pet are compared with an item's CategoryType but PetItem with its ItemType, so
    /// these numbers belong to two different scales.
    /// </summary>
    private const int HouseWare = 5;
    private const int Pet = 6;
    private const int PetItem = 20;
    private const int MaxPageSize = 100;

    public static void Map(RouteGroupBuilder user)
    {
        user.MapGet("/item/inventory/v3", (HttpContext http, DbScope db, SeedData seed, Users.RedDotStore redDots) =>
            db.Read(tx =>
            {
                var seen = redDots.Seen(tx, http.UserId(), Users.RedDotFeature.Inventory);
                // The red dot shows on an owned item whose id is not yet among the seen ones;
                // listing does not mark it seen.
                return Owned(seed, Inventory.All(tx, http.UserId())).Select(o => ItemCatalog.Entry(o.Item, o.Amount, !seen.Contains(o.Item.ItemId))).ToList();
            }));

        user.MapGet("/common/shop/get-shopping-item", (HttpContext http, DbScope db, SeedData seed) =>
            db.Read(tx =>
            {
                var owned = Inventory.All(tx, http.UserId());
                // The whole catalogue is listed, and an item the player lacks gets amount 0.
                return seed.Items.Select(item => ItemCatalog.Entry(item, owned.GetValueOrDefault(item.ItemId))).ToList();
            }));

        // Only reads, although it is a POST.
        user.MapPost("/Item/inventory", (HttpContext http, DbScope db, SeedData seed) =>
            db.Read(tx => Owned(seed, Inventory.All(tx, http.UserId()))
                .Where(o => o.Item.CategoryType is HouseWare or Pet)
                .Select(o => ItemCatalog.Record(o.Item, CoreApi.Language(http), o.Amount)).ToList()))
            .WithMetadata(IdempotentWrites.NotStored);

        user.MapGet("/pet/list-item-of-pet", (HttpContext http, DbScope db, SeedData seed, Pets.PetCareSeed care, TimeProvider time) =>
            db.InTransaction(tx => Owned(seed, Inventory.All(tx, http.UserId()))
                .Where(o => o.Item.CategoryType == Pet && o.Item.ItemType == PetItem)
                .Select(o =>
                {
                    var record = ItemCatalog.Record(o.Item, CoreApi.Language(http), o.Amount);
                    // Works on the record just built, and needs the transaction still open, which
                    // the closing ToList ensures by running this step before the callback returns.
                    Pets.PetCareApi.AddHealth(tx, care, http.UserId(), o.Item.ItemId, record, time.GetUtcNow());
                    return record;
                }).ToList()));

        user.MapGet("/common/item", (HttpContext http, DbScope db, SeedData seed, [FromQuery(Name = "ListItemId")] string[]? ids,
                [FromQuery] int? categoryType, [FromQuery] int? type, [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
            db.Read(tx =>
            {
                var owned = Inventory.All(tx, http.UserId());
                // Ids take precedence over category and type. Without ids, both filters must
                // match, and a missing one equals no item's number, so the list is empty.
                var items = ids is { Length: > 0 }
                    ? seed.Items.Where(item => ids.Contains(item.ItemId, StringComparer.Ordinal))
                    : seed.Items.Where(item => item.CategoryType == categoryType && item.ItemType == type);
                // A lookup by ids ignores the paging parameters and returns the first page at full
                // size, so at most 100 records.
                return PageOf(items.Select(item => ItemCatalog.Record(item, CoreApi.Language(http), owned.GetValueOrDefault(item.ItemId))).ToList(),
                    ids is { Length: > 0 } ? 1 : pageIndex, ids is { Length: > 0 } ? MaxPageSize : pageSize);
            }));

        user.MapGet("/item/inventory/v2", (HttpContext http, DbScope db, SeedData seed, [FromQuery] int? type, [FromQuery] int? categoryType,
                [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
            db.Read(tx => PageOf(Owned(seed, Inventory.All(tx, http.UserId()))
                .Where(o => o.Item.CategoryType == categoryType && o.Item.ItemType == type)
                .Select(o => ItemCatalog.Record(o.Item, CoreApi.Language(http), o.Amount)).ToList(), pageIndex, pageSize)));

        // Use takes the items before it checks the chosen drop, so taking and granting must share
        // one transaction for a refusal to undo both.
        user.MapPost("/item/use-item", (HttpContext http, UseItemRequest body, DbScope db, BoxOpening boxes) =>
                db.InTransaction(tx => boxes.Use(tx, http.UserId(), body)));

        user.MapGet("/account/users/get-user-title", (TitleService titles) => titles.For());
        user.MapPost("/account/users/use-title", (HttpContext http, UseTitleRequest body, DbScope db, TitleService titles) =>
            db.InTransaction(tx => titles.Use(tx, http.UserId(), body.TitleId)));
    }

    /// <summary>The items' services, shared by the core service's requests.</summary>
    public static void AddServices(IServiceCollection services, string seedFolder, TimeProvider time)
    {
        // Built on first request for it, since the seed and the random source come from the
        // container; the title service is constructed right here.
        services.AddSingleton(provider => new BoxOpening(provider.GetRequiredService<SeedData>(), provider.GetRequiredService<Hosting.WorldRandom>().For("boxes")));
        services.AddSingleton(new TitleService(seedFolder, time));
    }

    /// <summary>
    /// Walks the catalogue, so results keep seed order and inventory ids without a seed item drop
    /// out. The key lookup cannot fail after the filter.
    /// </summary>
    private static IEnumerable<(SeedItem Item, long Amount)> Owned(SeedData seed, Dictionary<string, long> owned) =>
        seed.Items.Where(item => owned.ContainsKey(item.ItemId)).Select(item => (item, owned[item.ItemId]));

    /// <summary>
    /// Pages count from 1. A missing size becomes 100, 0 becomes 1 and 500 becomes 100; an index
    /// below 1 becomes 1.
    /// </summary>
    internal static JsonObject PageOf(List<JsonObject> records, int? pageIndex, int? pageSize)
    {
        var size = Math.Clamp(pageSize ?? MaxPageSize, 1, MaxPageSize);
        var index = Math.Max(1, pageIndex ?? 1);
        var total = records.Count;
        // With 250 records and size 100, page 3 skips 200 and holds 50, and the total is (250 +
        // 99) / 100 = 3 pages. A page past the end has no items but still reports the totals.
        return new JsonObject
        {
            // In 64 bits: a page index near int.MaxValue would wrap round to the first page.
            ["Items"] = new JsonArray(records.Skip((int)Math.Min(int.MaxValue, (index - 1L) * size)).Take(size).Select(r => (JsonNode)r).ToArray()),
            ["Paged"] = new JsonObject
            {
                ["TotalPages"] = (total + size - 1) / size,
                ["TotalItems"] = total,
                ["PageIndex"] = index,
                ["PageSize"] = size,
            },
        };
    }
}

/*
 * Lists the houses with their prices, buys one, switches the one lived in, and reports the gold
 * and materials there are to pay with. Prices come from the Homes seed; ownership is the
 * houses_owned rows plus the starting house, while the house in use is the row HouseApi keeps in
 * its own houses table. Listing, buying and changing call HouseApi.CurrentHouse first, so that row
 * exists before they go on.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.House;

/// <summary>
/// Buying and changing houses, for the token's user only: the price in gold and in building materials is checked
/// and taken in the same transaction that records the new house, so two purchases never spend the same stock.
/// </summary>
internal static class HomeBuyingApi
{
    /// <summary>
    /// The starting house needs no row here, since Owned adds it from the seed. The key makes a
    /// second row for the same user and house fail.
    /// </summary>
    public const string Schema = """
        CREATE TABLE houses_owned (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            house_id TEXT NOT NULL,
            PRIMARY KEY (user_id, house_id)
        );
        """;

    internal sealed record Home(string HouseId, LocalizedText Name, LocalizedText Description, long Gold, long Wood, long Stone, long Steel);

    internal sealed record Homes(string WoodId, string StoneId, string SteelId, List<Home> Houses)
    {
        public const string FileName = "homes.json";

        private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

        /// <summary>
        /// The InvalidDataException is for a file whose JSON is a bare null; malformed text fails
        /// inside Deserialize with an exception of its own.
        /// </summary>
        public static Homes Load(string folder)
        {
            var path = Path.Combine(folder, FileName);
            return JsonSerializer.Deserialize<Homes>(File.ReadAllBytes(path), Options)
                ?? throw new InvalidDataException($"Seed file '{path}' is empty.");
        }
    }

    internal sealed record HouseBody(string? houseId);

    internal sealed record HomeRow(string HouseId, string? Name, bool IsOwn, int Amount, long Gold, long Wood, long Stone, long Steel, string? Description);

    internal sealed record Materials(long Gold, long Wood, long Stone, long Steel, string WoodId, string StoneId, string SteelId);

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        // The query's UserId is the client's habit; the answer is always the token's user's own.
        user.MapGet("/housebuilding/all-house", (HttpContext http, DbScope db, HouseApi.Catalog seed, Homes homes) =>
            db.InTransaction(tx => All(tx, seed, homes, http.UserId(), CoreApi.Language(http))));
        user.MapPost("/housebuilding/buy-house", (HttpContext http, HouseBody body, DbScope db, HouseApi.Catalog seed, Homes homes) =>
            db.InTransaction(tx => Buy(tx, seed, homes, http.UserId(), body.houseId)));
        user.MapPost("/housebuilding/change-house", (HttpContext http, HouseBody body, DbScope db, HouseApi.Catalog seed, Homes homes) =>
            db.InTransaction(tx => Change(tx, seed, homes, http.UserId(), body.houseId)));
        user.MapGet("/landitem/material-item", (HttpContext http, DbScope db, Homes homes) => db.Read(tx => Stock(tx, homes, http.UserId())));
    }

    public static List<HomeRow> All(SqliteTransaction tx, HouseApi.Catalog seed, Homes homes, string userId, string? language)
    {
        // May insert the user's first house, so this listing needs InTransaction although it
        // answers a GET.
        HouseApi.CurrentHouse(tx, seed, userId);
        var owned = Owned(tx, seed, userId);
        return homes.Houses.Select(h => new HomeRow(h.HouseId, h.Name.Pick(language), owned.Contains(h.HouseId),
            owned.Contains(h.HouseId) ? 1 : 0, h.Gold, h.Wood, h.Stone, h.Steel, h.Description.Pick(language))).ToList();
    }

    public static bool Buy(SqliteTransaction tx, HouseApi.Catalog seed, Homes homes, string userId, string? houseId)
    {
        HouseApi.CurrentHouse(tx, seed, userId);
        var home = homes.Houses.FirstOrDefault(h => h.HouseId == houseId) ?? throw ApiException.Refused("HOUSE_NOT_FOUND");
        // The starting house is in this set, so buying it is refused here as well.
        if (Owned(tx, seed, userId).Contains(home.HouseId))
            throw ApiException.Refused("HOUSE_ALREADY_OWNED");
        // Check and payment are one statement: with 500 gold and a cost of 800 no row matches, the
        // count is 0 and nothing is taken; with exactly 800 the balance ends at 0.
        if (tx.Execute("UPDATE accounts SET gold = gold - $cost WHERE id = $id AND gold >= $cost", ("$cost", home.Gold), ("$id", userId)) == 0)
            throw ApiException.Refused("NOT_ENOUGH_GOLD");
        // The gold is already taken by now, and the wood may be too when the steel runs short; the
        // player keeps them only if the throw undoes the whole transaction. An amount of 0 skips
        // Take.
        foreach (var (item, amount) in new[] { (homes.WoodId, home.Wood), (homes.StoneId, home.Stone), (homes.SteelId, home.Steel) })
        {
            if (amount > 0 && !Inventory.Take(tx, userId, item, amount))
                throw ApiException.Refused("NOT_ENOUGH_MATERIAL");
        }
        tx.Execute("INSERT INTO houses_owned (user_id, house_id) VALUES ($user, $house)", ("$user", userId), ("$house", home.HouseId));
        return true;
    }

    public static bool Change(SqliteTransaction tx, HouseApi.Catalog seed, Homes homes, string userId, string? houseId)
    {
        HouseApi.CurrentHouse(tx, seed, userId);
        if (houseId is null || !Owned(tx, seed, userId).Contains(houseId))
            throw ApiException.Refused("HOUSE_NOT_OWNED");
        // Only the id changes: furniture rows belong to the user, not to a house, so the pieces
        // stay where they stand. The update relies on the row CurrentHouse made sure of; without
        // one it would change nothing and still answer true.
        tx.Execute("UPDATE houses SET house_id = $house WHERE user_id = $user", ("$house", houseId), ("$user", userId));
        return true;
    }

    public static Materials Stock(SqliteTransaction tx, Homes homes, string userId)
    {
        // A missing account row reads as 0 gold. No house is made here, so a plain read is enough.
        var gold = Convert.ToInt64(tx.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", userId)) ?? 0L, CultureInfo.InvariantCulture);
        return new Materials(gold, Inventory.Owned(tx, userId, homes.WoodId), Inventory.Owned(tx, userId, homes.StoneId),
            Inventory.Owned(tx, userId, homes.SteelId), homes.WoodId, homes.StoneId, homes.SteelId);
    }

    /// <summary>The houses the user owns: the starting one always.</summary>
    private static HashSet<string> Owned(SqliteTransaction tx, HouseApi.Catalog seed, string userId)
    {
        var owned = new HashSet<string>(StringComparer.Ordinal) { seed.House.Id };
        using var command = tx.Command("SELECT house_id FROM houses_owned WHERE user_id = $user", ("$user", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            owned.Add(reader.GetString(0));
        return owned;
    }
}

using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Ui;

/// <summary>
/// The calls the interface's popups make: the houses and materials of the house
/// buying screen, the daily check-in and the shop and inventory red dots. Private
/// records (houses, materials, check-in) are always the token's user's, whatever user the query names.
/// </summary>
internal static class UiApi
{
    private const int ShopFeature = 6;

    private static readonly Lazy<UiSeed> Seed = new(() => UiSeed.Load());

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        user.MapGet("/housebuilding/all-house", () =>
            Houses(Seed.Value));

        user.MapGet("/landitem/material-item", (HttpContext http, DbScope db, AccountStore accounts) =>
            db.Read(tx => MaterialsOf(accounts.Get(tx, http.UserId()), Seed.Value)));

        // The local world does not take check-ins yet: the first day is always today's.
        user.MapGet("/quest/users/checkin-list", () => CheckInList(Seed.Value, received: 0));

        user.MapGet("/common/shop/red-dot-item", (HttpContext http, DbScope db, RedDotStore redDots) =>
            db.Read(tx =>
            {
                var seen = redDots.Seen(tx, http.UserId(), ShopFeature);
                return new RedDotItems(Seed.Value.NewShopItems.Where(id => !seen.Contains(id)).ToList());
            }));

        user.MapGet("/item/inventory/red-dot-menu", () => Seed.Value.RedDotMenus);
    }

    /// <summary>The shop's items the player has not seen yet.</summary>
    internal sealed record RedDotItems(List<string> ItemIds);

    public static IEnumerable<object> Houses(UiSeed seed) => seed.Houses.Select(house => new
    {
        house.HouseId,
        house.Name,
        house.Description,
        IsOwn = house.OwnedByDefault,
        Amount = house.OwnedByDefault ? 1 : 0,
        house.Gold,
        house.Wood,
        house.Stone,
        house.Steel,
    });

    public static object MaterialsOf(AccountRecord? account, UiSeed seed) => new
    {
        Gold = (long)(account?.Gold ?? 0),
        seed.Material.Wood,
        seed.Material.Stone,
        seed.Material.Steel,
        seed.Material.WoodId,
        seed.Material.StoneId,
        seed.Material.SteelId,
    };

    /// <summary>The week's calendar after <paramref name="received"/> check-ins: today is the next day; earlier days are passed.</summary>
    public static object CheckInList(UiSeed seed, int received)
    {
        var today = received % seed.CheckIn.Days.Count;
        return new
        {
            listDataDailyAttendanceCheck = seed.CheckIn.Days.Select((day, i) => new
            {
                id = $"day-{i + 1}",
                itemId = day.ItemId,
                amount = day.Amount,
                isReceived = i < today,
                isCurrentDate = i == today,
                isPassed = i < today,
                type = day.Type switch { "GOLD" => 0, "EXP" => 1, _ => 2 },
            }).ToList(),
            listDataAccumulation = seed.CheckIn.Milestones.Select((m, i) => new
            {
                id = $"milestone-{i + 1}",
                itemId = m.ItemId,
                amount = m.Amount,
                target = m.Target,
                isReceived = received >= m.Target,
            }).ToList(),
        };
    }
}

using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Ui;

/// <summary>
/// The calls the interface's popups make: the shop and inventory red dots.
/// </summary>
internal static class UiApi
{
    private const int ShopFeature = 6;

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        user.MapGet("/common/shop/red-dot-item", (HttpContext http, DbScope db, RedDotStore redDots, UiSeed seed) =>
            db.Read(tx =>
            {
                var seen = redDots.Seen(tx, http.UserId(), ShopFeature);
                return new RedDotItems(seed.NewShopItems.Where(id => !seen.Contains(id)).ToList());
            }));

        user.MapGet("/item/inventory/red-dot-menu", (UiSeed seed) => seed.RedDotMenus);
    }

    /// <summary>The shop's items the player has not seen yet.</summary>
    internal sealed record RedDotItems(List<string> ItemIds);
}

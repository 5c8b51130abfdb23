using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Pets;

/// <summary>The pet that follows the player: one per account, chosen among the pet items the player owns.</summary>
internal static class PetApi
{
    /// <summary>The schema step that adds the pet in use.</summary>
    public const string Schema = """
        CREATE TABLE pets_in_use (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id),
            item_id TEXT NOT NULL
        );
        """;

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapPut("/account/users/use-pet/{itemId}", (HttpContext http, string itemId, DbScope db) =>
            db.InTransaction(tx => Use(tx, http.UserId(), itemId)));
        user.MapPut("/account/users/unset-pet", (HttpContext http, DbScope db) =>
            db.InTransaction(tx => Unset(tx, http.UserId())));
    }

    public static bool Use(SqliteTransaction tx, string userId, string itemId) => ItemsInUse.Use(tx, "pets_in_use", userId, itemId);

    public static bool Unset(SqliteTransaction tx, string userId) => ItemsInUse.Clear(tx, "pets_in_use", userId);
}

using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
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

    public static bool Use(SqliteTransaction tx, string userId, string itemId)
    {
        var owned = tx.Scalar("SELECT amount FROM inventory WHERE user_id = $user AND item_id = $item",
            ("$user", userId), ("$item", itemId));
        if (owned is not long amount || amount <= 0)
        {
            throw ApiException.Refused("ITEM_NOT_OWNED");
        }
        tx.Execute("""
            INSERT INTO pets_in_use (user_id, item_id) VALUES ($user, $item)
            ON CONFLICT (user_id) DO UPDATE SET item_id = excluded.item_id
            """, ("$user", userId), ("$item", itemId));
        return true;
    }

    public static bool Unset(SqliteTransaction tx, string userId)
    {
        tx.Execute("DELETE FROM pets_in_use WHERE user_id = $user", ("$user", userId));
        return true;
    }
}

using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.World;

/// <summary>The vehicle a player rides in the city: one per account, among the vehicle items the player owns.</summary>
internal static class VehicleApi
{
    /// <summary>The schema step that adds the vehicle in use.</summary>
    public const string Schema = """
        CREATE TABLE vehicles_in_use (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id),
            item_id TEXT NOT NULL
        );
        """;

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapPut("/account/users/use-vehicle/{vehicleId}", (HttpContext http, string vehicleId, DbScope db) =>
            db.InTransaction(tx => Use(tx, http.UserId(), vehicleId)));
        user.MapPut("/account/users/unuse-vehicle", (HttpContext http, DbScope db) =>
            db.InTransaction(tx => Unuse(tx, http.UserId())));
    }

    /// <summary>Rides a vehicle the player owns; one not owned is refused rather than taken on the client's word.</summary>
    public static bool Use(SqliteTransaction tx, string userId, string vehicleId)
    {
        var owned = tx.Scalar("SELECT amount FROM inventory WHERE user_id = $user AND item_id = $item",
            ("$user", userId), ("$item", vehicleId));
        if (owned is not long amount || amount <= 0)
        {
            throw ApiException.Refused("ITEM_NOT_OWNED");
        }
        tx.Execute("""
            INSERT INTO vehicles_in_use (user_id, item_id) VALUES ($user, $item)
            ON CONFLICT (user_id) DO UPDATE SET item_id = excluded.item_id
            """, ("$user", userId), ("$item", vehicleId));
        return true;
    }

    public static bool Unuse(SqliteTransaction tx, string userId)
    {
        tx.Execute("DELETE FROM vehicles_in_use WHERE user_id = $user", ("$user", userId));
        return true;
    }
}

using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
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
        user.MapPut("/account/users/use-vehicle/{vehicleId}", (HttpContext http, string vehicleId, DbScope db, AccountRecords records) =>
            Announced(db, records, http.UserId(), tx => Use(tx, http.UserId(), vehicleId)));
        user.MapPut("/account/users/unuse-vehicle", (HttpContext http, DbScope db, AccountRecords records) =>
            Announced(db, records, http.UserId(), tx => Unuse(tx, http.UserId())));
    }

    /// <summary>
    /// A change of ride, then the user's new record to the user and the players of the map, so that every
    /// client mounts or dismounts that character.
    /// </summary>
    private static bool Announced(DbScope db, AccountRecords records, string userId, Func<SqliteTransaction, bool> change)
    {
        var changed = db.InTransaction(change);
        db.AfterCommit(() => records.Announce(userId));
        return changed;
    }

    /// <summary>Rides a vehicle the player owns; one not owned is refused rather than taken on the client's word.</summary>
    public static bool Use(SqliteTransaction tx, string userId, string vehicleId) => ItemsInUse.Use(tx, "vehicles_in_use", userId, vehicleId);

    public static bool Unuse(SqliteTransaction tx, string userId) => ItemsInUse.Clear(tx, "vehicles_in_use", userId);
}

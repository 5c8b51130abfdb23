using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// One item in use per account (the pet that follows, the vehicle ridden), kept in a table of
/// (user_id, item_id) and taken only among the items the player owns, never on the client's word.
/// </summary>
internal static class ItemsInUse
{
    /// <summary>Puts <paramref name="itemId"/> in use; <paramref name="table"/> is one of the schema's own tables, never input.</summary>
    public static bool Use(SqliteTransaction tx, string table, string userId, string itemId)
    {
        if (Inventory.Owned(tx, userId, itemId) <= 0)
        {
            throw ApiException.Refused("ITEM_NOT_OWNED");
        }
        tx.Execute($"""
            INSERT INTO {table} (user_id, item_id) VALUES ($user, $item)
            ON CONFLICT (user_id) DO UPDATE SET item_id = excluded.item_id
            """, ("$user", userId), ("$item", itemId));
        return true;
    }

    public static bool Clear(SqliteTransaction tx, string table, string userId)
    {
        tx.Execute($"DELETE FROM {table} WHERE user_id = $user", ("$user", userId));
        return true;
    }
}

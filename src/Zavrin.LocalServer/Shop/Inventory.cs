/*
 * Keeps the count of each item a player holds in one SQL table, with one row per user and item.
 * Every method runs in the transaction its caller passes, so counts change together with the gold
 * or rewards written beside them. Take leaves an emptied row at zero.
 */
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>The inventory table: what a player owns, by item id.</summary>
internal static class Inventory
{
    /// <summary>
    /// SUM over no rows is NULL, which COALESCE turns into 0, so an item the player has no row for
    /// counts as 0.
    /// </summary>
    public static long Owned(SqliteTransaction tx, string userId, string itemId) =>
        Convert.ToInt64(tx.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $user AND item_id = $item",
            ("$user", userId), ("$item", itemId)), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The amount filter skips rows used up to zero, so a key in the result means at least one is
    /// owned.
    /// </summary>
    public static Dictionary<string, long> All(SqliteTransaction tx, string userId)
    {
        var owned = new Dictionary<string, long>(StringComparer.Ordinal);
        using var command = tx.Command("SELECT item_id, amount FROM inventory WHERE user_id = $user AND amount > 0", ("$user", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            owned[reader.GetString(0)] = reader.GetInt64(1);
        }
        return owned;
    }

    /// <summary>
    /// In the update, the bare amount is the stored one: holding 3 and adding 2 leaves 5.
    /// </summary>
    public static void Add(SqliteTransaction tx, string userId, string itemId, long amount) =>
        tx.Execute("""
            INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, $item, $amount)
            ON CONFLICT (user_id, item_id) DO UPDATE SET amount = amount + excluded.amount
            """,
            ("$user", userId), ("$item", itemId), ("$amount", amount));

    /// <summary>Takes an amount away; false when the player owns less.</summary>
    public static bool Take(SqliteTransaction tx, string userId, string itemId, long amount) =>
        tx.Execute("UPDATE inventory SET amount = amount - $amount WHERE user_id = $user AND item_id = $item AND amount >= $amount",
            ("$user", userId), ("$item", itemId), ("$amount", amount)) > 0;
}

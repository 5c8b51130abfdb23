using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// The clothes a child picks when the character is made become owned, so that they stay in the inventory after
/// the child changes into something bought. Only on that first outfit and only creation items: later outfits
/// grant nothing.
/// </summary>
internal static class StarterClothes
{
    public static void GrantAtCreation(SqliteTransaction tx, SeedData seed, string userId, IEnumerable<string> worn)
    {
        var created = Convert.ToInt64(tx.Scalar("SELECT character_created FROM accounts WHERE id = $id", ("$id", userId)), CultureInfo.InvariantCulture);
        if (created != 0)
            return;
        foreach (var id in worn.Distinct(StringComparer.Ordinal))
        {
            if (seed.Items.Any(item => item.IsInitCharacterItem && item.ItemId == id) && Inventory.Owned(tx, userId, id) == 0)
                Inventory.Add(tx, userId, id, 1);
        }
    }
}

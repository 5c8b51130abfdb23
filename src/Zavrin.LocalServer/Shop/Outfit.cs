using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// What a player may wear: clothes of the catalogue that the player owns, checked here rather than taken on the
/// client's word, since everyone in the map sees them. The creation items are free to every player and may always
/// be worn; those of the outfit chosen when the character is made become owned, so they stay in the inventory after
/// the child changes into something bought. Later outfits grant nothing.
/// </summary>
internal static class Outfit
{
    private const int Clothes = 0;

    /// <exception cref="ApiException">"INVALID_ITEM" for an item that is no clothing of the catalogue, "ITEM_NOT_OWNED" for one not owned.</exception>
    public static void PutOn(SqliteTransaction tx, SeedData seed, string userId, IReadOnlyList<string> worn)
    {
        var creating = Convert.ToInt64(tx.Scalar("SELECT character_created FROM accounts WHERE id = $id", ("$id", userId)),
            CultureInfo.InvariantCulture) == 0;
        var items = worn.Distinct(StringComparer.Ordinal)
            .Select(id => seed.Items.FirstOrDefault(item => item.ItemId == id && item.CategoryType == Clothes)
                ?? throw ApiException.Refused("INVALID_ITEM"))
            .ToList();
        foreach (var item in items)
        {
            if (Inventory.Owned(tx, userId, item.ItemId) > 0)
                continue;
            if (!item.IsInitCharacterItem)
                throw ApiException.Refused("ITEM_NOT_OWNED");
            if (creating)
                Inventory.Add(tx, userId, item.ItemId, 1);
        }
    }
}

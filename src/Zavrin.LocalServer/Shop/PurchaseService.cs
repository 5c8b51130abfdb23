using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// Buys shop offers for gold: the gold and the inventory change in the caller's one transaction. Items
/// that are owned once (clothes, combos, pets, vehicles) are refused when owned already or asked for twice.
/// </summary>
internal sealed class PurchaseService(SeedData seed)
{
    private const int MaxAmount = 999;

    /// <summary>Returns the player's gold after the purchase.</summary>
    public int Buy(SqliteTransaction tx, string userId, IReadOnlyList<BuyItemModel>? lines)
    {
        if (lines is null || lines.Count == 0)
        {
            throw ApiException.Refused("INVALID_ITEM");
        }
        long cost = 0;
        var bought = new List<(string ItemId, int Amount)>();
        foreach (var line in lines)
        {
            if (line.MarketPlaceId is null || !seed.ItemsByOffer.TryGetValue(line.MarketPlaceId, out var item))
            {
                throw ApiException.Refused("INVALID_ITEM");
            }
            if (line.Amount is < 1 or > MaxAmount)
            {
                throw ApiException.Refused("INVALID_AMOUNT");
            }
            if (item.IsBuyOnce && (line.Amount > 1 || bought.Any(b => b.ItemId == item.ItemId) || Inventory.Owned(tx, userId, item.ItemId) > 0))
            {
                throw ApiException.Refused("ITEM_ALREADY_OWNED");
            }
            cost += (long)item.Gold * line.Amount;
            bought.Add((item.ItemId, line.Amount));
        }

        var charged = tx.Execute(
            "UPDATE accounts SET gold = gold - $cost WHERE id = $id AND gold >= $cost",
            ("$cost", cost), ("$id", userId));
        if (charged == 0)
        {
            throw ApiException.Refused("USER_NOT_ENOUGH_GOLD");
        }
        foreach (var (itemId, amount) in bought)
        {
            Inventory.Add(tx, userId, itemId, amount);
        }
        return Convert.ToInt32(tx.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", userId)), CultureInfo.InvariantCulture);
    }
}

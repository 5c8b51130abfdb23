using System.ComponentModel.DataAnnotations;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// Uses owned items: a box gives drops rolled from its rates (the pick-a-gift kind gives the drop chosen),
/// other usable items are simply used up. Gold and experience go to the account, items and frames to the
/// inventory, all in the caller's transaction.
/// </summary>
internal sealed class BoxOpening(SeedData seed, Random random)
{
    private const int GiftBox = 10;
    private const int GoldBox = 7;
    private const int PickOneKind = 1;
    private const int MaxUses = 99;

    public List<RewardItem> Use(SqliteTransaction tx, string userId, UseItemRequest request)
    {
        var item = seed.Items.FirstOrDefault(candidate => candidate.ItemId == request.ItemId)
            ?? throw ApiException.Refused("INVALID_ITEM");
        if (request.Amount is < 1 or > MaxUses)
        {
            throw ApiException.Refused("INVALID_AMOUNT");
        }
        if (!Inventory.Take(tx, userId, item.ItemId, request.Amount))
        {
            throw ApiException.Refused("ITEM_NOT_ENOUGH");
        }
        var rewards = new List<RewardItem>();
        if (item.ItemType is GiftBox or GoldBox && item.Drops is { Count: > 0 } drops)
        {
            for (var i = 0; i < request.Amount; i++)
            {
                rewards.Add(item.SubType == PickOneKind ? Chosen(drops, request.SelectedId) : Roll(drops));
            }
        }
        foreach (var reward in rewards)
        {
            Grant(tx, userId, reward);
        }
        return rewards;
    }

    private RewardItem Chosen(List<SeedDrop> drops, int? selectedId)
    {
        var drop = drops.FirstOrDefault(d => d.Id == selectedId) ?? throw ApiException.Refused("INVALID_SELECTED_ITEM");
        return Amount(drop);
    }

    /// <summary>Each drop is tried in turn with its own chance; when none comes up, the likeliest one is given.</summary>
    private RewardItem Roll(List<SeedDrop> drops)
    {
        foreach (var drop in drops)
        {
            if (drop.RateY > 0 && random.Next(drop.RateY) < drop.RateX)
            {
                return Amount(drop);
            }
        }
        return Amount(drops.MaxBy(d => d.RateY > 0 ? (double)d.RateX / d.RateY : 0)!);
    }

    private RewardItem Amount(SeedDrop drop) =>
        new(drop.Type, drop.ItemId, drop.ItemId, random.Next(drop.MinAmount, Math.Max(drop.MinAmount, drop.MaxAmount) + 1));

    /// <summary>Gives one reward: gold, exp, an item or an avatar frame.</summary>
    internal static void Grant(SqliteTransaction tx, string userId, RewardItem reward)
    {
        switch (reward.RewardType)
        {
            case 0:
                tx.Execute("UPDATE accounts SET gold = gold + $amount WHERE id = $id", ("$amount", reward.Amount), ("$id", userId));
                break;
            case 1:
                tx.Execute("UPDATE accounts SET exp = exp + $amount WHERE id = $id", ("$amount", reward.Amount), ("$id", userId));
                break;
            case 2 when reward.ItemId is not null:
                Inventory.Add(tx, userId, reward.ItemId, reward.Amount);
                break;
            case 3 when reward.ItemId is not null:
                Inventory.Add(tx, userId, FrameItemId(reward.ItemId), 1);
                break;
        }
    }

    /// <summary>A won avatar frame is kept in the inventory under this id.</summary>
    public static string FrameItemId(string frameId) => "avatar-frame/" + frameId;
}

/// <summary>The body of the use call; <see cref="SelectedId"/> names the chosen drop of a pick-a-gift box.</summary>
internal sealed record UseItemRequest([property: MaxLength(Models.FieldLimits.Id)] string? ItemId, int Amount, int? SelectedId);

/// <summary>One reward as the client reads it.</summary>
internal sealed record RewardItem(int RewardType, string? ItemId, string? DataId, long Amount);

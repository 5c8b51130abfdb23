using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>The body of the red-dot notice: one entry per feature, keyed by the feature's name.</summary>
internal sealed record RedDotNotice(Dictionary<string, RedDotEntry> ListItemNotificationSystem);

/// <summary>One feature's dot: shown (Status 0) with the ids of its new things.</summary>
internal sealed record RedDotEntry(bool IsSystem, int Status, List<string> SubIds);

/// <summary>
/// The red dots the world itself knows of, told to a player as the realtime connection is identified: the unread
/// mails (the player's seed circle, mails included, is given first), the new shop items not yet seen, and the items
/// in the bag the player has not looked at yet.
/// </summary>
internal sealed class RedDotNotices(Database database, RedDotStore redDots, Social.SocialSeed social, Ui.UiSeed ui, TimeProvider time)
{
    public const int Type = Social.SocialNotices.RedDot;
    private const int ShopFeature = 6;

    public RedDotNotice Current(string userId) => database.Transact(tx =>
    {
        social.Ensure(tx, userId, time.GetUtcNow());
        var entries = new Dictionary<string, RedDotEntry>(StringComparer.Ordinal);
        if (UnreadMails(tx, userId) is { Count: > 0 } mails)
            entries["MAIL"] = new RedDotEntry(false, 0, mails);
        var seen = redDots.Seen(tx, userId, ShopFeature);
        if (ui.NewShopItems.Where(id => !seen.Contains(id)).ToList() is { Count: > 0 } shop)
            entries["SHOP"] = new RedDotEntry(false, 0, shop);
        if (NewInBag(tx, redDots, userId) is { Count: > 0 } bag)
            entries["INVENTORY"] = new RedDotEntry(false, 0, bag);
        return new RedDotNotice(entries);
    });

    /// <summary>The items owned that the player has not looked at in the bag, in item id order.</summary>
    private static List<string> NewInBag(SqliteTransaction tx, RedDotStore redDots, string userId)
    {
        var seen = redDots.Seen(tx, userId, RedDotFeature.Inventory);
        return Shop.Inventory.All(tx, userId).Keys.Where(id => !seen.Contains(id)).Order(StringComparer.Ordinal).ToList();
    }

    private List<string> UnreadMails(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT id FROM mails WHERE user_id = $u AND read = 0 AND expire_at > $now ORDER BY created_at DESC",
            ("$u", userId), ("$now", Social.SocialSeed.Stamp(time.GetUtcNow())));
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
            ids.Add(reader.GetString(0));
        return ids;
    }
}

/*
 * Loads the starting social circle from social.json and writes it into a player's friend, gift,
 * chat and mail tables. Ensure does the writing inside the caller's transaction, and its row in
 * social_seeded is what Seeded looks for and what stops a second run. Times in the seed are
 * relative and become absolute from the moment Ensure runs. Stamp and Read are the shared pair for
 * storing and reading times, used by the mailbox as well.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

internal sealed record SeedFriend(string BotId, bool SentGift = false);

internal sealed record SeedMessage(bool FromFriend, string Text, int MinutesAgo, bool Unread = false);

/// <summary>
/// UniqueName and Name are what the mailbox shows, while ItemId is what is granted when the
/// attachment is taken.
/// </summary>
internal sealed record SeedAttachment(int Type, string? UniqueName, string? Name, int Amount, string? ItemId = null, string? EntryId = null);

/// <summary>
/// DaysAgo and ExpireDays both count from the moment of seeding: a mail with DaysAgo 3 and
/// ExpireDays 0.5 looks three days old and stays for twelve more hours.
/// </summary>
internal sealed record SeedMail(string Title, string Content, int DaysAgo, double ExpireDays, List<SeedAttachment> Attachments,
    string? Thumbnail = null, bool Read = false, bool Handled = false);

/// <summary>
/// The circle every player starts with (seed bots as friends, a request each way, a conversation, mails), given once
/// per account on its first social call, so a quick-play child meets the same world as the demo account.
/// </summary>
internal sealed record SocialSeed(
    List<SeedFriend> Friends,
    List<string> OnlineFriends,
    string? IncomingRequest,
    string? OutgoingRequest,
    string? ChatFriend,
    List<SeedMessage> Messages,
    List<SeedMail> Mails,
    string? IncomingRequestMessage = null)
{
    /// <summary>
    /// A missing file or a JSON null gives Empty; malformed JSON throws.
    /// </summary>
    public static SocialSeed Load(string seedFolder)
    {
        var path = Path.Combine(seedFolder, "social.json");
        return File.Exists(path)
            ? JsonSerializer.Deserialize<SocialSeed>(File.ReadAllText(path), WireJson.Options) ?? Empty
            : Empty;
    }

    /// <summary>
    /// Ensure still records a player as seeded with this, so a circle added later does not reach
    /// that player.
    /// </summary>
    public static SocialSeed Empty { get; } = new([], [], null, null, null, [], []);

    /// <summary>Gives <paramref name="userId"/> the seed circle unless it already has it.</summary>
    /// <summary>Whether <see cref="Ensure"/> has given the player its starting friends and mail.</summary>
    public static bool Seeded(SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT 1 FROM social_seeded WHERE user_id = $u", ("$u", userId)) is not null;

    public void Ensure(SqliteTransaction tx, string userId, DateTimeOffset now)
    {
        // The insert is both test and claim: the primary key lets one call add the row, and any
        // later call changes nothing and leaves. It shares the transaction with the rows below, so
        // marker and circle are committed together.
        if (tx.Execute("INSERT OR IGNORE INTO social_seeded (user_id) VALUES ($u)", ("$u", userId)) == 0)
        {
            return;
        }
        var day = FriendStore.Day(now);
        foreach (var friend in Friends)
        {
            // No side is named because only a pending request has a sender.
            FriendStore.Link(tx, userId, friend.BotId, FriendStore.Accepted, mineSide: null, now);
            if (friend.SentGift)
            {
                // The key is sender, receiver and day, so a bot listed twice leaves one gift. It
                // starts untaken by the column's default.
                tx.Execute("INSERT OR IGNORE INTO friend_gifts (sender_id, receiver_id, day) VALUES ($s, $r, $d)",
                    ("$s", friend.BotId), ("$r", userId), ("$d", day));
            }
        }
        if (IncomingRequest is { } incoming)
        {
            FriendStore.Link(tx, userId, incoming, FriendStore.Requested, mineSide: incoming, now, IncomingRequestMessage);
        }
        if (OutgoingRequest is { } outgoing)
        {
            FriendStore.Link(tx, userId, outgoing, FriendStore.Requested, mineSide: userId, now);
        }
        // Without a chat friend the messages have no other party, so none are written.
        if (ChatFriend is { } chatFriend)
        {
            // Ids grow in insertion order, so list messages oldest first to keep ids and times in
            // step.
            foreach (var message in Messages)
            {
                var (from, to) = message.FromFriend ? (chatFriend, userId) : (userId, chatFriend);
                tx.Execute("""
                    INSERT INTO private_messages (sender_id, receiver_id, content, bad, created_at, seen)
                    VALUES ($f, $t, $c, 0, $at, $seen)
                    """, ("$f", from), ("$t", to), ("$c", message.Text),
                    ("$at", Stamp(now.AddMinutes(-message.MinutesAgo))), ("$seen", message.Unread ? 0 : 1));
            }
        }
        foreach (var mail in Mails)
        {
            // Mail ids are unique across all players, so each player's copy needs its own.
            var id = Guid.NewGuid().ToString();
            // Each mail is set back one minute per place in the list, so mails of the same day
            // list newest first in seed order: with DaysAgo 1, the third is dated one day and two
            // minutes ago.
            var sent = now.AddDays(-mail.DaysAgo).AddMinutes(-Mails.IndexOf(mail));
            tx.Execute("""
                INSERT INTO mails (id, user_id, title, content, thumbnail, created_at, expire_at, read, handled)
                VALUES ($id, $u, $title, $content, $thumb, $at, $exp, $read, $handled)
                """, ("$id", id), ("$u", userId), ("$title", mail.Title), ("$content", mail.Content), ("$thumb", mail.Thumbnail),
                ("$at", Stamp(sent)), ("$exp", Stamp(now.AddDays(mail.ExpireDays))), ("$read", mail.Read), ("$handled", mail.Handled));
            foreach (var attachment in mail.Attachments)
            {
                tx.Execute("""
                    INSERT INTO mail_attachments (id, mail_id, type, unique_name, name, amount, entry_id, item_id)
                    VALUES ($id, $mail, $type, $unique, $name, $amount, $entry, $item)
                    """, ("$id", Guid.NewGuid().ToString()), ("$mail", id), ("$type", attachment.Type), ("$unique", attachment.UniqueName),
                    ("$name", attachment.Name), ("$amount", attachment.Amount), ("$entry", attachment.EntryId), ("$item", attachment.ItemId));
            }
        }
        // The starting circle is the world's gift, not friends the child made.
        Users.AchievementProgress.Settle(tx, userId, AchievementType.NUMBER_ADD_FRIEND);
    }

    /// <summary>
    /// Fixed-width UTC text sorts in time order, which the SQL comparisons and ORDER BY on these
    /// columns rely on; 10:00 at +07:00 is stored as 03:00 Z.
    /// </summary>
    public static string Stamp(DateTimeOffset at) => at.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns a UTC DateTime, and takes a stamp without a zone as UTC rather than local time.
    /// </summary>
    public static DateTime Read(string stamp) =>
        DateTime.Parse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
}

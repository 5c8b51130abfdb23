/*
 * Serves the mailbox routes on top of the mails and mail_attachments tables, which hold all its
 * state. Map wires the routes behind RequireUserFilter, and every query is bound to the caller's
 * user id. Listing goes through Page, which counts and then calls Mails to read rows and fill in
 * their attachments; marking as read uses Mails again to return the one changed mail. Receive
 * first claims a mail by update and then hands its stored rewards to Shop.BoxOpening.Grant in the
 * same transaction. Only the listing route here runs SocialSeed.Ensure, so the other routes work
 * on whatever mails already exist.
 */
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Learning;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

internal sealed record MailRequest([property: MaxLength(FieldLimits.Id)] string? mailRecordId);

internal sealed record MailReceiveRequest([property: MaxLength(MailboxApi.MaxIds)] List<string>? mailRecordIds);

/// <summary>
/// The handled flag is copied from the mail, as mail_attachments has no such column: attachments
/// are taken all together or not at all.
/// </summary>
internal sealed record MailAttachmentDto(string id, string? uniqueName, int amount, bool handled, string? name, int attachmentType, string? attachmentEntryId);

internal sealed record MailRecordDto(string id, DateTime createdAt, string title, string content, string? thumbnail, bool read, bool handled,
    List<MailAttachmentDto> attachments, DateTime expireTime);

internal sealed record MailResponse(MailRecordDto mailRecord);

internal sealed record GetUserMailRecordResult(PagedInfo paged, List<MailRecordDto> userMailRecord);

/// <summary>
/// The player's mailbox: pages of unexpired mails, newest first; the read mark; taking attachments, which grants each
/// mail's attachments once however many calls race for it; and deleting. An empty id list means every mail.
/// </summary>
internal static class MailboxApi
{
    /// <summary>
    /// Bounds the ids a caller may name in one receive or delete call; a call that names none is
    /// not bounded by it.
    /// </summary>
    public const int MaxIds = 200;
    public const int MaxPageSize = 50;

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        // Seeded, Ensure and the page query go in as separate steps, so a new player's starting
        // mails are stored before the first page is counted.
        user.MapGet("/mailbox", (HttpContext http, DbScope db, SocialSeed social, TimeProvider time, LearningMedia media, [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
            db.ReadPrepared(tx => SocialSeed.Seeded(tx, http.UserId()), tx => social.Ensure(tx, http.UserId(), time.GetUtcNow()), tx =>
            {
                // Out-of-range values are pulled in rather than refused: page 0 becomes 1, size 0
                // becomes 1 and size 500 becomes 50. A missing size gives 5.
                var page = Page(tx, http.UserId(), Math.Max(1, pageIndex ?? 1), Math.Clamp(pageSize ?? 5, 1, MaxPageSize), time.GetUtcNow());
                return page with { userMailRecord = page.userMailRecord.Select(mail => WithPicture(mail, media)).ToList() };
            }));
        user.MapPut("/mailbox/read", (HttpContext http, MailRequest body, DbScope db, TimeProvider time, LearningMedia media) => db.InTransaction(tx =>
        {
            var id = body.mailRecordId ?? throw ApiException.Refused("MAIL_ID_REQUIRED");
            // The user id in the condition makes another player's mail look the same as a missing
            // one. A mail already read still matches, so repeating the call succeeds.
            if (tx.Execute("UPDATE mails SET read = 1 WHERE id = $id AND user_id = $u", ("$id", id), ("$u", http.UserId())) == 0)
                throw new ApiException(StatusCodes.Status404NotFound, "MAIL_NOT_FOUND");
            return new MailResponse(WithPicture(Mails(tx, http.UserId(), "AND id = $id", time.GetUtcNow(), ("$id", id)).Single(), media));
        }));
        user.MapPut("/mailbox/handle", (HttpContext http, MailReceiveRequest body, DbScope db, TimeProvider time) =>
            db.InTransaction(tx => Receive(tx, http.UserId(), body.mailRecordIds ?? [], time.GetUtcNow())));
        user.MapDelete("/mailbox", (HttpContext http, DbScope db, [FromQuery(Name = "Ids")] string? ids) => db.InTransaction(tx =>
        {
            // Blank parts are dropped, so "a, ,b" gives a and b.
            var list = (ids ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Counted before duplicates are removed, and before anything is deleted.
            if (list.Length > MaxIds)
                throw ApiException.Refused("TOO_MANY_MAILS");
            if (list.Length == 0)
            {
                Delete(tx, http.UserId(), null);
            }
            // A repeated or unknown id matches no rows and is passed over without an error.
            foreach (var id in list)
                Delete(tx, http.UserId(), id);
            return true;
        }));
    }

    /// <summary>Deletes one of the user's mails, or all of them for no id, with their attachments.</summary>
    private static void Delete(SqliteTransaction tx, string user, string? id)
    {
        // A null $id makes the second condition true for each of the user's rows, so one text
        // serves both cases. Expired mails are matched too.
        const string Own = "user_id = $u AND ($id IS NULL OR id = $id)";
        // Attachments must go first: they carry no user id, so their owner is found through the
        // mail rows that the next statement removes.
        tx.Execute($"DELETE FROM mail_attachments WHERE mail_id IN (SELECT id FROM mails WHERE {Own})", ("$u", user), ("$id", id));
        tx.Execute($"DELETE FROM mails WHERE {Own}", ("$u", user), ("$id", id));
    }

    /// <summary>A mail's picture named in the content pack, as its address on the content host.</summary>
    private static MailRecordDto WithPicture(MailRecordDto mail, LearningMedia media) =>
        mail.thumbnail is { Length: > 0 } picture ? mail with { thumbnail = media.Url(picture) } : mail;

    private static GetUserMailRecordResult Page(SqliteTransaction tx, string user, int index, int size, DateTimeOffset now)
    {
        // Uses the same user and expiry conditions as Mails, so the total agrees with the pages.
        // Expiry is compared as text, which works because Stamp writes fixed-width UTC.
        var total = Convert.ToInt64(tx.Scalar("SELECT COUNT(*) FROM mails WHERE user_id = $u AND expire_at > $now",
            ("$u", user), ("$now", SocialSeed.Stamp(now))), CultureInfo.InvariantCulture);
        // The id breaks ties between equal creation times, so a mail keeps its place from page to
        // page. Page 3 of size 5 skips 10 rows.
        var mails = Mails(tx, user, "ORDER BY created_at DESC, id LIMIT $size OFFSET $skip", now,
            ("$size", size), ("$skip", (index - 1) * size));
        // Rounds up: 11 mails at size 5 give (11 + 4) / 5 = 3 pages, and no mails give 0.
        return new GetUserMailRecordResult(new PagedInfo(index, size, (int)((total + size - 1) / size), total), mails);
    }

    /// <summary>
    /// The tail is joined to the SQL as it stands, after a WHERE clause, so it must be fixed text
    /// starting with AND or ORDER BY; put values in extra as parameters.
    /// </summary>
    private static List<MailRecordDto> Mails(SqliteTransaction tx, string user, string tail, DateTimeOffset now, params (string, object?)[] extra)
    {
        var mails = new List<MailRecordDto>();
        using (var command = tx.Command(
                   "SELECT id, created_at, title, content, thumbnail, read, handled, expire_at FROM mails WHERE user_id = $u AND expire_at > $now " + tail,
                   [("$u", user), ("$now", SocialSeed.Stamp(now)), .. extra]))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                mails.Add(new MailRecordDto(reader.GetString(0), SocialSeed.Read(reader.GetString(1)), reader.GetString(2), reader.GetString(3),
                    reader.IsDBNull(4) ? null : reader.GetString(4), reader.GetBoolean(5), reader.GetBoolean(6), [], SocialSeed.Read(reader.GetString(7))));
            }
        }
        // Runs after the reader above is closed, with one attachment query per mail, filling the
        // empty lists the records were created with.
        foreach (var mail in mails)
            mail.attachments.AddRange(Attachments(tx, mail.id, mail.handled));
        return mails;
    }

    private static List<MailAttachmentDto> Attachments(SqliteTransaction tx, string mailId, bool handled)
    {
        var found = new List<MailAttachmentDto>();
        using var command = tx.Command("SELECT id, unique_name, amount, name, type, entry_id FROM mail_attachments WHERE mail_id = $m ORDER BY rowid", ("$m", mailId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            found.Add(new MailAttachmentDto(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetInt32(2), handled,
                reader.IsDBNull(3) ? null : reader.GetString(3), reader.GetInt32(4), reader.IsDBNull(5) ? null : reader.GetString(5)));
        }
        return found;
    }

    /// <summary>
    /// Takes the attachments of the named mails (all mails for none named). Marking a mail handled is the claim: only the
    /// call whose update changed the row grants, so a repeated or parallel call gets nothing more.
    /// </summary>
    private static bool Receive(SqliteTransaction tx, string user, List<string> ids, DateTimeOffset now)
    {
        // Repeats the limit declared on the request, counting duplicates as well.
        if (ids.Count > MaxIds)
            throw ApiException.Refused("TOO_MANY_MAILS");
        // With no ids, the targets are the unexpired mails not yet handled. Named ids are not
        // checked here; the update below does that.
        var targets = ids.Count > 0
            ? ids.Distinct(StringComparer.Ordinal).ToList()
            : Mails(tx, user, "AND handled = 0", now).Select(mail => mail.id).ToList();
        foreach (var id in targets)
        {
            // Zero rows means unknown, another player's, expired or already handled; such a mail
            // is skipped and the rest go on.
            if (tx.Execute("UPDATE mails SET handled = 1, read = 1 WHERE id = $id AND user_id = $u AND handled = 0 AND expire_at > $now",
                    ("$id", id), ("$u", user), ("$now", SocialSeed.Stamp(now))) == 0)
                continue;
            using var command = tx.Command("SELECT type, item_id, amount FROM mail_attachments WHERE mail_id = $m", ("$m", id));
            using var reader = command.ExecuteReader();
            // Rewards are collected and the reader closed before granting, so Grant does not write
            // while this query is still open on the connection.
            var rewards = new List<Shop.RewardItem>();
            while (reader.Read())
                rewards.Add(new Shop.RewardItem(reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetString(1), null, reader.GetInt32(2)));
            reader.Close();
            foreach (var reward in rewards)
                Shop.BoxOpening.Grant(tx, user, reward);
        }
        // True even when no mail was claimed, so a repeated call gets the same answer as the
        // first.
        return true;
    }
}

/*
 * Exercises a running test world's mailbox: paging, read marks, taking attachments, deletion, and
 * the red dots told at login. xUnit builds a new instance for each test, so InitializeAsync gives
 * each one its own world and DisposeAsync drops it. Calls go through Json, which fails the test on
 * an unsuccessful status, or through Send where a refusal is expected or the raw reply is wanted.
 * Mails unpacks a page, and Gold reads the account row from the database. The counts rest on the
 * seven mails a new player starts with.
 */
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;
using static Zavrin.LocalServer.Tests.Social.SocialCalls;

namespace Zavrin.LocalServer.Tests.Social;

public sealed class MailboxTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task The_seed_mails_page_newest_first_with_attachments_always_present()
    {
        var na = await _world.NewPlayer("na");
        var first = await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=5");
        var second = await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=2&PageSize=5");
        // Seven mails at five a page arrive as 5 + 2. Seven distinct ids over both pages show that
        // the page boundary neither repeats a mail nor loses one.
        var mails = Mails(first).Concat(Mails(second)).ToList();
        Assert.Equal(7, first.GetProperty("paged").GetProperty("TotalItems").GetInt64());
        Assert.Equal(7, mails.Select(m => m.GetProperty("id").GetString()).Distinct().Count());
        // The sort runs over the joined pages, so the order must hold across the boundary too.
        // Mails created at the same instant pass in either order.
        Assert.True(mails.Select(m => m.GetProperty("createdAt").GetDateTime()).SequenceEqual(mails.Select(m => m.GetProperty("createdAt").GetDateTime()).OrderDescending()));
        Assert.All(mails, m => Assert.Equal(JsonValueKind.Array, m.GetProperty("attachments").ValueKind));
        // Together the seed mails must carry exactly the attachment types 0 to 3, each at least
        // once.
        Assert.Equal([0, 1, 2, 3], mails.SelectMany(m => m.GetProperty("attachments").EnumerateArray()).Select(a => a.GetProperty("attachmentType").GetInt32()).Distinct().Order());
        Assert.Contains(mails, m => m.GetProperty("attachments").GetArrayLength() == 0);
        Assert.Contains(mails, m => m.GetProperty("read").GetBoolean() && m.GetProperty("handled").GetBoolean());
        Assert.Contains(mails, m => m.GetProperty("expireTime").GetDateTime() < DateTime.UtcNow.AddDays(2));
    }

    [Fact]
    public async Task The_red_dots_told_at_login_name_the_unread_mails_and_the_new_shop_items()
    {
        var na = await _world.NewPlayer("na");
        List<string> unread;
        // The block closes this link before the second login below, which must be told the dots
        // afresh.
        await using (var live = await RealtimeClient.Identified(_world, na))
        {
            var dots = (await live.ReceiveType(6004))!["ListItemNotificationSystem"]!;
            unread = dots["MAIL"]!["SubIds"]!.AsArray().Select(id => (string)id!).ToList();
            Assert.NotEmpty(dots["SHOP"]!["SubIds"]!.AsArray());
        }
        var mails = Mails(await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")).ToList();
        // Both sides are sorted because only the set of ids matters here, not the order in which
        // the dots list them.
        Assert.Equal(mails.Where(m => !m.GetProperty("read").GetBoolean()).Select(m => m.GetProperty("id").GetString()).Order(), unread.Order());

        await Json(_world, na, HttpMethod.Put, "/mailbox/read", new { mailRecordId = unread[0] });
        await using var again = await RealtimeClient.Identified(_world, na);
        // The mail at index 0 was marked read, so the second login must name just the others.
        // Order returns a new sequence and leaves the list as it was, so Skip(1) drops that same
        // mail.
        Assert.Equal(unread.Skip(1).Order(), (await again.ReceiveType(6004))!["ListItemNotificationSystem"]!["MAIL"]!["SubIds"]!.AsArray().Select(id => (string)id!).Order());
    }

    [Fact]
    public async Task Twenty_parallel_takes_grant_a_mails_gold_once()
    {
        var na = await _world.NewPlayer("na");
        var page = await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10");
        // The mail must still be unhandled: one already taken would grant nothing, and the gold
        // comparison below would fail.
        var welcome = Mails(page).First(m => m.GetProperty("attachments").EnumerateArray().Any(a => a.GetProperty("attachmentType").GetInt32() == 0)
            && !m.GetProperty("handled").GetBoolean());
        // Summed because a mail may hold more than one attachment of type 0.
        var amount = welcome.GetProperty("attachments").EnumerateArray().Where(a => a.GetProperty("attachmentType").GetInt32() == 0)
            .Sum(a => a.GetProperty("amount").GetInt32());
        var gold = Gold(na);

        // WhenAll runs through the lazy Select and starts all twenty calls before awaiting them,
        // so they compete for the same mail. Each must answer with success, even though the gold
        // may rise by the amount only once.
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            Send(_world, na, HttpMethod.Put, "/mailbox/handle", new { mailRecordIds = new[] { welcome.GetProperty("id").GetString() } })));
        Assert.All(replies, reply => Assert.True(reply.IsSuccessStatusCode));
        Assert.Equal(gold + amount, Gold(na));
        var after = Mails(await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")).Single(m => m.GetProperty("id").GetString() == welcome.GetProperty("id").GetString());
        Assert.True(after.GetProperty("handled").GetBoolean());
    }

    [Fact]
    public async Task Read_marks_and_deletes_touch_only_the_players_own_mails()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        var naMails = Mails(await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")).Select(m => m.GetProperty("id").GetString()!).ToList();
        var binhMails = Mails(await Json(_world, binh, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")).Select(m => m.GetProperty("id").GetString()!).ToList();

        // Marking another player's mail is refused, hence Send: Json would fail the test on that
        // status.
        Assert.False((await Send(_world, binh, HttpMethod.Put, "/mailbox/read", new { mailRecordId = naMails[0] })).IsSuccessStatusCode);
        // Deleting another player's mails answers with success but must remove nothing, so the
        // proof is that na still has seven. The %2C is an encoded comma between the two ids.
        await Json(_world, binh, HttpMethod.Delete, "/mailbox?Ids=" + naMails[0] + "%2C" + naMails[1]);
        Assert.Equal(7, Mails(await Json(_world, na, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")).Count);

        await Json(_world, binh, HttpMethod.Delete, "/mailbox?Ids=" + binhMails[0] + "%2C" + binhMails[1]);
        // The same call with binh's own ids does delete: 7 - 2 = 5.
        Assert.Equal(5, Mails(await Json(_world, binh, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")).Count);
        // An empty list is every mail.
        await Json(_world, binh, HttpMethod.Delete, "/mailbox?Ids=");
        Assert.Empty(Mails(await Json(_world, binh, HttpMethod.Get, "/mailbox?PageIndex=1&PageSize=10")));
        // Deleting the mails must take their attachment rows along. The index builds matching
        // placeholders and parameters, $m0 to $m6 for seven ids, so both Selects must walk the
        // list in the same order.
        Assert.Equal(0, _world.Scalar("SELECT COUNT(*) FROM mail_attachments WHERE mail_id IN (" + string.Join(",", binhMails.Select((_, i) => "$m" + i)) + ")",
            binhMails.Select((id, i) => ("$m" + i, (object)id)).ToArray()));
    }

    /// <summary>
    /// Read from the table rather than from a reply, so the check does not depend on what the
    /// mailbox call reports.
    /// </summary>
    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));

    private static List<JsonElement> Mails(JsonElement page) => page.GetProperty("userMailRecord").EnumerateArray().ToList();
}

/*
 * Exercises global chat over realtime connections and private chat over HTTP, with two or three
 * players in one world. A message is followed from its sender to what the receivers' clients get,
 * through masking, markup stripping, bans and the parents' switches. Private chat needs the
 * players to be friends first, which BeFriends arranges. That a message did not arrive is shown by
 * a short wait that must end in cancellation, or by what the client receives next.
 */
using System.Net;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;
using static Zavrin.LocalServer.Tests.Social.SocialCalls;

namespace Zavrin.LocalServer.Tests.Social;

public sealed class ChatTests : IAsyncLifetime
{
    /// <summary>
    /// Types of the realtime messages. Global is both sent and received by the clients here;
    /// Private and Ban only come from the server.
    /// </summary>
    private const int Global = 2003;
    private const int Private = 2004;
    private const int Ban = 2005;
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The body a client sends on Global. claimedBad is the sender's own word on whether the text
    /// is bad, which the tests set apart from what the text deserves.
    /// </summary>
    private static object Chat(string message, bool claimedBad = false) =>
        new { Message = message, ReceivedId = (string?)null, IsBadMessage = claimedBad, Type = 0, IsSticker = false };

    [Fact]
    public async Task Global_chat_reaches_everyone_masked_by_the_server_whatever_the_sender_claims_clean()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        await using var naLive = await RealtimeClient.Identified(_world, na);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);

        await naLive.Send(Global, Chat("Cậu thật là đồ ngu", claimedBad: false));
        // The sender gets the message back too, masked like everyone's, and the server sets
        // IsBadMessage although the sender claimed false.
        foreach (var live in new[] { naLive, binhLive })
        {
            var message = (await live.ReceiveType(Global))!;
            Assert.Equal("Cậu thật là ** ***", (string?)message["Message"]);
            Assert.True((bool)message["IsBadMessage"]!);
            Assert.Equal(na.Id, (string?)message["SenderId"]);
            Assert.Equal(1, (int)message["UserRole"]!);
        }
        // A client that masked a word itself admits it: the admission counts, the text arrives as sent.
        await naLive.Send(Global, Chat("Bạn thật là ** ***", claimedBad: true));
        // The asterisks give the filter nothing to find, so the flag can only come from the
        // sender's admission.
        var admitted = (await binhLive.ReceiveType(Global))!;
        Assert.True((bool)admitted["IsBadMessage"]!);
        Assert.Equal("Bạn thật là ** ***", (string?)admitted["Message"]);
    }

    /// <summary>
    /// The seed's blocked words written to slip past a filter that compares letters only, each with the text the
    /// receiver gets; then texts that look alike but are other words and must arrive as sent.
    /// </summary>
    private static readonly (string Sent, string Delivered)[] Spellings =
    [
        ("s.t.u.p.i.d", "***********"),
        ("s-t-u-p-i-d!", "***********!"),
        ("you s t u p i d", "you * * * * * *"),
        ("stu\u200Bpid", "******"),
        ("st\u200Dup\u2060id", "******"),
        ("i\u00ADdiot", "*****"),
        ("\u0455tu\u0440\u0456d", "******"),
        ("\u0405\u0422U\u0420ID", "******"),
        ("\u03B9d\u03B9\u03BFt", "*****"),
        ("\u13DA\u13A2U\u13E2ID", "******"),
        ("\uFF53\uFF54\uFF55\uFF50\uFF49\uFF44", "******"),
        ("\U0001D42C\U0001D42D\U0001D42E\U0001D429\U0001D422\U0001D41D", "******"),
        ("do ngu", "** ***"),
        ("DO NGU qua", "** *** qua"),
        ("khon nan", "**** ***"),
        ("\u0111o\u0302\u0300 ngu", "** ***"),
        ("kho\u0302\u0301n na\u0323n", "**** ***"),
        ("\u0110.M", "***"),
        ("\u0110 M", "* *"),
        ("đồ ngủ", "đồ ngủ"),
        ("đồ điện", "đồ điện"),
        ("d\u0111o\u0302\u0300 ngu", "d\u0111o\u0302\u0300 ngu"),
        ("dumbbell d u m b b e l l", "dumbbell d u m b b e l l"),
        ("stupi d", "stupi d"),
        ("\u0391\u0392 \u0394\u03A5\u039C\u0392", "\u0391\u0392 \u0394\u03A5\u039C\u0392"),
    ];

    [Fact]
    public async Task A_blocked_word_is_masked_however_it_is_spelled()
    {
        // A held clock, moved on a second a message: private chat takes one a second past its burst.
        var time = new ShiftedTime();
        time.Hold();
        await using var world = await TestWorld.Start(time: time);
        var na = await world.NewPlayer("na");
        var binh = await world.NewPlayer("binh");
        // Without the friendship /chat/chat would refuse with FRIEND_NOT_FOUND.
        await BeFriends(world, na, binh);

        // Mismatches are gathered and asserted once at the end, so one run shows every spelling
        // that fails.
        var wrong = new List<string>();
        foreach (var (sent, delivered) in Spellings)
        {
            time.Advance(TimeSpan.FromSeconds(1));
            var reply = await Json(world, na, HttpMethod.Post, "/chat/chat", new { message = sent, friendId = binh.Id, IsBadMessage = false, IsSticker = false });
            // The reply to the sender carries the text after filtering, so no realtime client is
            // needed here.
            var arrived = reply.GetProperty("data").GetProperty("MessageContent").GetString();
            if (arrived != delivered)
                wrong.Add($"{sent} -> {arrived} (want {delivered})");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public async Task Markup_from_a_modified_client_arrives_stripped_except_a_known_emoji()
    {
        var na = await _world.NewPlayer("na");
        await using var live = await RealtimeClient.Identified(_world, na);
        // An emoji passes only as a whole, with its size and sprite as listed; 900% or another
        // sprite name leaves nothing. The nested tags need repeated stripping: one pass over
        // "<<b>b>" would leave a working "<b>". The last case shows the cut at 200 characters.
        var cases = new (string Sent, string Delivered)[]
        {
            ("<color=red><size=300>HI</size></color>", "HI"),
            ("<size=200%><sprite=\"Smiles\" index=3>", "<size=200%><sprite=\"Smiles\" index=3>"),
            ("<size=900%><sprite=\"Smiles\" index=3>", ""),
            ("<size=100%><sprite=\"Secret\" index=0>", ""),
            ("a <b>bold</b> <link=\"http://x\">tap</link> move", "a bold tap move"),
            ("<<b>b>BOLD<</b>/b> <<<i>i>i>x<</i>/i>", "BOLD x"),
            (new string('a', 500), new string('a', 200)),
        };
        foreach (var (sent, delivered) in cases)
        {
            // A marker after each case: what arrives before it is what the case delivered, nothing for an empty text.
            await live.Send(Global, Chat(sent));
            await live.Send(Global, Chat("#"));
            var arrived = (string?)(await live.ReceiveType(Global))!["Message"];
            // With nothing delivered the marker is the first thing to arrive, and it has been read
            // already, so there is no second message to wait for.
            if (delivered.Length == 0)
            {
                Assert.Equal("#", arrived);
                continue;
            }
            Assert.Equal(delivered, arrived);
            // Reads the marker away, so that the next case does not take it for its own text.
            Assert.Equal("#", (string?)(await live.ReceiveType(Global))!["Message"]);
        }
    }

    [Fact]
    public async Task The_third_bad_message_bans_global_chat_for_a_while_and_private_chat_stays_open()
    {
        var time = new ShiftedTime();
        // The world from InitializeAsync runs on the real clock. It is replaced by one with a
        // clock the test can move, and DisposeAsync later disposes the replacement.
        await _world.DisposeAsync();
        _world = await TestWorld.Start(time: time);
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        await BeFriends(_world, na, binh);
        await using var naLive = await RealtimeClient.Identified(_world, na);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);

        // First of the three bad messages. The others are the private "idiot" and the global
        // "shit", so both chats count towards one ban.
        await naLive.Send(Global, Chat("stupid"));
        await binhLive.ReceiveType(Global);
        // The client's own report counts for nothing.
        await Json(_world, na, HttpMethod.Post, "/chat/ban-chat", new { messages = new[] { "a", "b", "c" } });
        // The second one. Had the three texts reported just above counted, the ban would have come
        // before the third.
        await Json(_world, na, HttpMethod.Post, "/chat/chat", new { message = "idiot", friendId = binh.Id, IsBadMessage = false, IsSticker = false });
        await naLive.Send(Global, Chat("shit"));
        var ban = (await naLive.ReceiveType(Ban))!;
        // Seconds left of a five-minute ban. The clock keeps running here, so a little may be gone
        // by the time it is sent.
        Assert.InRange((double)ban["ExpireTime"]!, 299, 300);
        Assert.False((bool)ban["IsRead"]!);

        // The message that brings the ban is still delivered, masked; only later ones are held
        // back.
        Assert.Equal("****", (string?)(await binhLive.ReceiveType(Global))!["Message"]);

        await naLive.Send(Global, Chat("Xin lỗi mọi người"));
        // Writing while banned gets the ban again with the time that remains, and does not start
        // it afresh with a longer one.
        Assert.InRange((double)(await naLive.ReceiveType(Ban))!["ExpireTime"]!, 290, 300);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => binhLive.ReceiveType(Global, timeoutMs: 500));
        // The same apology goes through in private chat, as the ban closes global chat only.
        var sent = await Json(_world, na, HttpMethod.Post, "/chat/chat", new { message = "Mình xin lỗi", friendId = binh.Id, IsBadMessage = false, IsSticker = false });
        Assert.Equal("Mình xin lỗi", sent.GetProperty("data").GetProperty("MessageContent").GetString());

        // 306 seconds, just past the 300 of the ban.
        time.Advance(TimeSpan.FromMinutes(5.1));
        await naLive.Send(Global, Chat("Mình quay lại rồi"));
        Assert.Equal("Mình quay lại rồi", (string?)(await binhLive.ReceiveType(Global))!["Message"]);
    }

    [Fact]
    public async Task Private_chat_goes_to_the_friend_only_pages_back_and_marks_seen()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        var lan = await _world.NewPlayer("lan");
        await BeFriends(_world, na, binh);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);
        await using var lanLive = await RealtimeClient.Identified(_world, lan);

        for (var i = 1; i <= 13; i++)
        {
            // Odd numbers go from na to binh and even ones back, so the history has to merge both
            // directions into one order.
            var (from, to) = i % 2 == 1 ? (na, binh) : (binh, na);
            await Json(_world, from, HttpMethod.Post, "/chat/chat", new { message = "tin " + i, friendId = to.Id, IsBadMessage = false, IsSticker = false });
        }
        var live = (await binhLive.ReceiveType(Private))!;
        Assert.Equal("tin 1", (string?)live["Message"]);
        Assert.Equal(binh.Id, (string?)live["ToId"]);
        Assert.True((int)live["IdMessage"]! > 0);
        // The unread mark is set by na's messages and is checked again after /chat/seen, which
        // must take it away.
        Assert.Contains(na.Id, Ids(await Relations(_world, binh), "FriendWaitMessageIds"));

        var first = await Json(_world, binh, HttpMethod.Get, $"/chat/get-list?FriendId={na.Id}&PageIndex=1&PageSize=10");
        var texts = Texts(first);
        // Newest first: ten of the thirteen, from "tin 13" down to "tin 4".
        Assert.Equal(Enumerable.Range(4, 10).Reverse().Select(i => "tin " + i), texts);
        // The last entry of a page is its oldest, and its id is where the next page starts.
        // FromIndexMessage excludes that message itself, so the page after "tin 4" begins with
        // "tin 3".
        var oldest = first.GetProperty("Data").EnumerateArray().Last().GetProperty("Id").GetInt32();
        var older = await Json(_world, binh, HttpMethod.Get, $"/chat/get-list?FriendId={na.Id}&FromIndexMessage={oldest}&PageSize=10");
        Assert.Equal(["tin 3", "tin 2", "tin 1"], Texts(older));
        var last = older.GetProperty("Data").EnumerateArray().Last().GetProperty("Id").GetInt32();
        var none = await Json(_world, binh, HttpMethod.Get, $"/chat/get-list?FriendId={na.Id}&FromIndexMessage={last}&PageSize=10");
        Assert.Empty(Texts(none));
        // Past the oldest message the total is 0 as well, although the conversation has thirteen.
        Assert.Equal(0, none.GetProperty("Paged").GetProperty("TotalItems").GetInt64());

        await Json(_world, binh, HttpMethod.Post, "/chat/seen", new { friendId = na.Id });
        Assert.DoesNotContain(na.Id, Ids(await Relations(_world, binh), "FriendWaitMessageIds"));
        // Nobody else hears it, and a stranger cannot write.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => lanLive.ReceiveType(Private, timeoutMs: 500));
        await AccountTests.AssertRefused(await Send(_world, lan, HttpMethod.Post, "/chat/chat", new { message = "hi", friendId = na.Id }),
            HttpStatusCode.ExpectationFailed, "FRIEND_NOT_FOUND");
    }

    [Fact]
    public async Task The_parents_switches_close_private_and_global_chat_both_ways_on_the_server()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        await BeFriends(_world, na, binh);
        await using var naLive = await RealtimeClient.Identified(_world, na);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);
        // Sent while the switches are still on, so that there is a history and an unread mark for
        // the server to hide later.
        await Json(_world, binh, HttpMethod.Post, "/chat/chat", new { message = "before", friendId = na.Id, IsBadMessage = false, IsSticker = false });
        // Takes this message off the connection; otherwise the check that nothing private arrives
        // would find it.
        await naLive.ReceiveType(Private);
        // Set directly on the running world, after the connections were made, so the switches must
        // take effect without a new sign-in.
        _world.World.ChatSwitches.Set(na.Id, global: false, isPrivate: false);

        // The child cannot send.
        var refused = await Send(_world, na, HttpMethod.Post, "/chat/chat", new { message = "hi", friendId = binh.Id });
        Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        await naLive.Send(Global, Chat("hello"));
        // A global message has no HTTP reply to carry a refusal, so the term comes back to the
        // sender as a realtime message of type 9999.
        Assert.Equal("CHAT_TURNED_OFF", (string?)(await naLive.ReceiveType(9999))!["Message"]);

        // Nor is the child written to, shown its history or told who wrote before.
        var toChild = await Send(_world, binh, HttpMethod.Post, "/chat/chat", new { message = "are you there", friendId = na.Id });
        await AccountTests.AssertRefused(toChild, HttpStatusCode.Forbidden, "CHAT_TURNED_OFF");
        // Only "before" is stored. The refused message is not kept for delivery once the switch is
        // on again.
        Assert.Equal(1, _world.Scalar("SELECT COUNT(*) FROM private_messages WHERE sender_id = $from AND receiver_id = $id", ("$from", binh.Id), ("$id", na.Id)));
        await AccountTests.AssertRefused(await Send(_world, na, HttpMethod.Get, $"/chat/get-list?FriendId={binh.Id}&PageIndex=1&PageSize=10"),
            HttpStatusCode.Forbidden, "CHAT_TURNED_OFF");
        // binh's message was never marked seen, so the switch alone keeps the name off the list.
        Assert.DoesNotContain(binh.Id, Ids(await Relations(_world, na), "FriendWaitMessageIds"));

        // Everyone else's global chat goes on without the child.
        await binhLive.Send(Global, Chat("hello all"));
        Assert.Equal("hello all", (string?)(await binhLive.ReceiveType(Global))!["Message"]);
        // binh has received the message by now, so the wait gives the server half a second more to
        // send it to na by mistake.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => naLive.ReceiveType(Global, timeoutMs: 500));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => naLive.ReceiveType(Private, timeoutMs: 100));

        // Turned on again, both chats reach the child.
        _world.World.ChatSwitches.Set(na.Id, global: true, isPrivate: true);
        await binhLive.Send(Global, Chat("welcome back"));
        // The next global message na gets is this one: "hello all" was dropped for the child and
        // not saved up.
        Assert.Equal("welcome back", (string?)(await naLive.ReceiveType(Global))!["Message"]);
        await Json(_world, binh, HttpMethod.Post, "/chat/chat", new { message = "hi again", friendId = na.Id, IsBadMessage = false, IsSticker = false });
        Assert.Equal("hi again", (string?)(await naLive.ReceiveType(Private))!["Message"]);
    }

    [Fact]
    public async Task Operator_calls_are_refused_to_players()
    {
        var na = await _world.NewPlayer("na");
        var reply = await Send(_world, na, HttpMethod.Post, "/manage/admin/chat/broadcast", new { message = "all of you" });
        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
    }

    /// <summary>
    /// Keeps the order of the page, which the paging checks compare.
    /// </summary>
    private static List<string> Texts(JsonElement page) =>
        page.GetProperty("Data").EnumerateArray().Select(m => m.GetProperty("MessageContent").GetString()!).ToList();
}

/*
 * Plays strangers and children against a running test world, over HTTP and live connections, to
 * check what of one player's writing another gets to see. Each test starts its own world, so
 * players, counters and rows don't carry over between tests. Tests about rates hold a ShiftedTime
 * and move it by hand, which makes the number of allowed calls exact. A refusal is checked by
 * status and error code, and where it matters also by the rows kept and the messages pushed to the
 * receiver's live client.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;
using static Zavrin.LocalServer.Tests.Social.SocialCalls;

namespace Zavrin.LocalServer.Tests.Social;

/// <summary>
/// The ways a stranger's words could reach a child besides chat itself: names, request words and floods, and texts
/// that draw over the lines around them.
/// </summary>
public sealed class ChildReachTests
{
    /// <summary>
    /// Type numbers on the live stream, which ReceiveType waits for. Global also goes out from the
    /// test, as the type of the message a player sends to everyone.
    /// </summary>
    private const int NewRequest = 4001;
    private const int Global = 2003;
    private const int Private = 2004;

    private static object Rename(string name) => new { DisplayName = name };

    /// <summary>
    /// IsBadMessage goes out as false even for rude text, so a ban in these tests comes from the
    /// server's own reading of the words, not from the sender's flag.
    /// </summary>
    private static object Message(string text, string friendId) => new { message = text, friendId, IsBadMessage = false, IsSticker = false };

    [Fact]
    public async Task A_name_changes_five_times_an_hour_and_not_during_a_chat_ban()
    {
        var time = new ShiftedTime();
        // With the clock held, all the renames fall within the same hour however slowly the test
        // runs.
        time.Hold();
        await using var world = await TestWorld.Start(time: time);
        var stranger = await world.NewPlayer("la");
        var friend = await world.NewPlayer("friend");
        await BeFriends(world, stranger, friend);
        // The tag and the counter make every name here different, so no rename repeats one already
        // used.
        var tag = Guid.NewGuid().ToString("N")[..6];
        // Numbers 0 to 4 are the five allowed changes; number 5 is the sixth and is the first to
        // be refused.
        for (var i = 0; i < 5; i++)
            await Json(world, stranger, HttpMethod.Put, "/Account/users/update-display-name", Rename($"Khách {tag} {i}"));
        await AccountTests.AssertRefused(await Send(world, stranger, HttpMethod.Put, "/Account/users/update-display-name", Rename($"Khách {tag} 5")),
            HttpStatusCode.ExpectationFailed, "NAME_notice_change_limit");
        // The outfit call carries a name too, and counts alike.
        await AccountTests.AssertRefused(await Send(world, stranger, HttpMethod.Post, "/Account/equipment",
            new { ListItem = Array.Empty<string>(), DisplayName = $"Khách {tag} 6" }), HttpStatusCode.ExpectationFailed, "NAME_notice_change_limit");

        // Sixty-one minutes put all five changes more than an hour back. The rename that follows
        // is then the first of a new hour, so the last refusal below can only come from the ban
        // and not from the count.
        time.Advance(TimeSpan.FromMinutes(61));
        await Json(world, stranger, HttpMethod.Put, "/Account/users/update-display-name", Rename($"Khách {tag} 7"));

        // Three bad messages start a ban: while it runs the name stays.
        for (var i = 0; i < 3; i++)
            await Json(world, stranger, HttpMethod.Post, "/chat/chat", Message("đồ ngu", friend.Id));
        await AccountTests.AssertRefused(await Send(world, stranger, HttpMethod.Put, "/Account/users/update-display-name", Rename($"Khách {tag} 8")),
            HttpStatusCode.ExpectationFailed, "NAME_notice_chat_banned");
    }

    [Fact]
    public async Task A_child_whose_private_chat_is_off_gets_a_friend_request_without_its_words()
    {
        await using var world = await TestWorld.Start();
        var child = await world.NewPlayer("child");
        var stranger = await world.NewPlayer("stranger");
        var other = await world.NewPlayer("other");
        // Connected before any request is sent, so that the notice is pushed to a listening
        // client.
        await using var live = await RealtimeClient.Identified(world, child);
        const string Words = "Chao be, anh o gan nha em, cho anh so dien thoai nhe";

        // Set directly on the world's switches, not through a call by the child.
        world.World.ChatSwitches.Set(child.Id, global: false, isPrivate: false);
        await Json(world, stranger, HttpMethod.Post, "/friend/friend-request", new { friendId = child.Id, content = Words });
        var notice = (await live.ReceiveType(NewRequest))!;
        Assert.Equal(stranger.Id, (string?)notice["UserId"]);
        // The indexer gives null for a missing key and for a null value, so either form passes.
        Assert.Null(notice["sentRequestAddFriendMessage"]);
        // Looks at the link from both ends: the words must not be kept on either player's row,
        // where a later read could still bring them to the child.
        Assert.Equal(0, world.Scalar("SELECT COUNT(*) FROM friend_links WHERE message IS NOT NULL AND (user_id = $id OR other_id = $id)", ("$id", stranger.Id)));

        // With private chat on, the words come with the request.
        world.World.ChatSwitches.Set(child.Id, global: false, isPrivate: true);
        // Another player asks this time, because the first stranger's request is still waiting for
        // an answer.
        await Json(world, other, HttpMethod.Post, "/friend/friend-request", new { friendId = child.Id, content = Words });
        Assert.Equal(Words, (string?)(await live.ReceiveType(NewRequest))!["sentRequestAddFriendMessage"]);
    }

    [Fact]
    public async Task Private_chat_takes_a_burst_of_ten_then_one_a_second_and_keeps_and_pushes_nothing_it_refuses()
    {
        var time = new ShiftedTime();
        // A held clock earns no new allowance during the burst, so exactly ten messages pass: "tin
        // 0" to "tin 9".
        time.Hold();
        await using var world = await TestWorld.Start(time: time);
        var sender = await world.NewPlayer("sender");
        var friend = await world.NewPlayer("friend");
        await BeFriends(world, sender, friend);
        await using var live = await RealtimeClient.Identified(world, friend);

        for (var i = 0; i < 10; i++)
            await Json(world, sender, HttpMethod.Post, "/chat/chat", Message($"tin {i}", friend.Id));
        var refused = await Send(world, sender, HttpMethod.Post, "/chat/chat", Message("tin 10", friend.Id));
        await AccountTests.AssertRefused(refused, HttpStatusCode.TooManyRequests, "CHAT_TOO_FAST");
        // The refused eleventh message has left no row; only the ten accepted ones are stored.
        Assert.Equal(10, world.Scalar("SELECT COUNT(*) FROM private_messages WHERE sender_id = $id", ("$id", sender.Id)));

        // One second earns one message: "tin 11" passes and "tin 12", sent at the same held
        // moment, is refused again.
        time.Advance(TimeSpan.FromSeconds(1));
        await Json(world, sender, HttpMethod.Post, "/chat/chat", Message("tin 11", friend.Id));
        await AccountTests.AssertRefused(await Send(world, sender, HttpMethod.Post, "/chat/chat", Message("tin 12", friend.Id)),
            HttpStatusCode.TooManyRequests, "CHAT_TOO_FAST");
        var pushed = new List<string>();
        // Ten from the burst and one after the pause make eleven pushes, read in the order they
        // arrive.
        for (var i = 0; i < 11; i++)
            pushed.Add((string)(await live.ReceiveType(Private))!["Message"]!);
        Assert.DoesNotContain("tin 10", pushed);
        Assert.Equal("tin 11", pushed[^1]);
        // A twelfth push would be a refused message. None comes within 300 ms, so the wait ends in
        // a cancellation, which is the expected result.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => live.ReceiveType(Private, timeoutMs: 300));
    }

    /// <summary>A right-to-left override and a flood of marks, and what every receiver is given of them.</summary>
    private static readonly (string Sent, string Delivered)[] Drawn =
    [
        ("abc\u202Eolleh", "abcolleh"),
        ("\u2067gnp.exe\u2069 ok", "gnp.exe ok"),
        ("z" + new string('\u0301', 150), "z\u0301\u0301"),
        ("Tiếng Việt", "Tiếng Việt"),
        ("nghệ\u0301\u0301", "nghệ"),
        ("👨‍👩‍👧 ❤️", "👨‍👩‍👧 ❤️"),
    ];

    /// <summary>
    /// Sends each sample by three routes and compares what comes out. The samples show the rule:
    /// direction controls go, and a letter keeps at most two marks. The z with 150 accents keeps
    /// two, while ệ already has two and so loses both added ones. Ordinary Vietnamese and joined
    /// emoji must come through unchanged.
    /// </summary>
    [Fact]
    public async Task Bidi_controls_and_mark_floods_are_dropped_from_every_text_another_child_reads()
    {
        await using var world = await TestWorld.Start();
        var na = await world.NewPlayer("na");
        var binh = await world.NewPlayer("binh");
        await BeFriends(world, na, binh);
        await using var naLive = await RealtimeClient.Identified(world, na);
        await using var binhLive = await RealtimeClient.Identified(world, binh);

        // Mismatches are gathered instead of asserted one by one, so a single run names every
        // sample and route that fails.
        var wrong = new List<string>();
        foreach (var (sent, delivered) in Drawn)
        {
            // Taken from the reply to the sender, which holds the text after cleaning.
            var stored = (await Json(world, na, HttpMethod.Post, "/chat/chat", Message(sent, binh.Id))).GetProperty("data").GetProperty("MessageContent").GetString();
            await naLive.Send(Global, new { Message = sent, IsBadMessage = false, Type = 0, IsSticker = false });
            var global = (string?)(await binhLive.ReceiveType(Global))!["Message"];
            // Each room has an owner of its own: an account waits in one room at a time.
            var owner = await world.NewEntrant("owner");
            var room = await world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/create-rooms",
                new { RoomName = sent, GameType = 100, Password = "", MaxPlayer = 4, NumberQuestion = 5 }));
            var roomName = (await room.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("RoomName").GetString();
            foreach (var (where, got) in new[] { ("private", stored), ("global", global), ("room name", roomName) })
            {
                if (got != delivered)
                    wrong.Add($"{where}: {Escaped(sent)} -> {Escaped(got)}");
            }
        }
        Assert.Empty(wrong);

        // Request words go through the same cleaning.
        var stranger = await world.NewPlayer("stranger");
        await Json(world, stranger, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "hi\u202Eereh emoc" });
        Assert.Equal("hiereh emoc", (string?)(await binhLive.ReceiveType(NewRequest))!["sentRequestAddFriendMessage"]);
    }

    private static string Escaped(string? text) =>
        string.Concat((text ?? "null").Select(c => c is < ' ' or > '~' ? $"\\u{(int)c:X4}" : c.ToString()));
}

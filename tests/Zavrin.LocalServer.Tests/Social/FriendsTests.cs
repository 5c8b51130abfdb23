/*
 * Takes friend requests, answers, withdrawals, gifts and search through a running test world, and
 * checks the reply, the live message to the other player and the relation lists read back
 * afterwards. xUnit makes a new instance for each test and calls InitializeAsync and DisposeAsync
 * around it, so each test has a fresh world in _world. Live clients connect before the action they
 * are to witness. States that would take many calls to reach, such as a full friends list, are
 * written straight into the database.
 */
using System.Net;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;
using static Zavrin.LocalServer.Tests.Social.SocialCalls;

namespace Zavrin.LocalServer.Tests.Social;

public sealed class FriendsTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync before the test body runs. The flood test replaces it with a world of
    /// its own, and DisposeAsync then closes whichever world the field holds at the end.
    /// </summary>
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_request_reaches_the_other_player_live_and_accept_and_unfriend_are_told_back()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        await using var naLive = await RealtimeClient.Identified(_world, na);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);

        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "" });
        var request = await binhLive.ReceiveType(4001);
        Assert.Equal(na.Id, (string?)request!["UserId"]);
        // Only the public face travels: no token, e-mail, gold or user name.
        Assert.Equal(["AvatarFrameUniqueName", "DisplayName", "Equipments", "Level", "UserId"], request.AsObject().Select(p => p.Key).Order());
        // One request shows up in two lists: under RequestMeIds for the player asked and under
        // RequestFriendIds for the one who asked.
        Assert.Contains(na.Id, Ids(await Relations(_world, binh), "RequestMeIds"));
        Assert.Contains(binh.Id, Ids(await Relations(_world, na), "RequestFriendIds"));

        // In a reply, friendId names the player who asked. The 4002 notice goes to that player and
        // carries the id of the one who accepted.
        await Json(_world, binh, HttpMethod.Put, "/friend/friend-reply", new { friendId = na.Id, accepted = true });
        Assert.Equal(binh.Id, (string?)(await naLive.ReceiveType(4002))!["UserId"]);
        Assert.Contains(binh.Id, Ids(await Relations(_world, na), "FriendIds"));

        await Json(_world, na, HttpMethod.Put, "/friend/unfriend", new { friendId = binh.Id, accepted = true });
        Assert.Equal(na.Id, (string?)(await binhLive.ReceiveType(4005))!["UserId"]);
        Assert.DoesNotContain(na.Id, Ids(await Relations(_world, binh), "FriendIds"));
        // A second unfriend finds no link and is refused, which shows that the first removed it on
        // the caller's side too.
        var again = await Send(_world, na, HttpMethod.Put, "/friend/unfriend", new { friendId = binh.Id, accepted = true });
        await AccountTests.AssertRefused(again, HttpStatusCode.ExpectationFailed, "FRIEND_NOT_FOUND");
    }

    [Fact]
    public async Task A_requests_words_are_moderated_and_reach_only_the_asked_player_until_answered()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        var chi = await _world.NewPlayer("chi");
        await using var binhLive = await RealtimeClient.Identified(_world, binh);

        // Covers both steps of moderation: the tags are removed but the text inside them stays,
        // and the rude word is masked letter for letter whatever its case, so STUPID becomes six
        // stars.
        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "<b>Chơi</b> nhé, STUPID game" });
        const string Shown = "Chơi nhé, ****** game";
        Assert.Equal(Shown, (string?)(await binhLive.ReceiveType(4001))!["sentRequestAddFriendMessage"]);
        // The asked player reads the words on the requester's record, offline or online; anyone else does not.
        Assert.Equal(Shown, Message(await Json(_world, binh, HttpMethod.Post, "/account/users/get-list", new { UserIds = new[] { na.Id } }), na.Id));
        Assert.Null(Message(await Json(_world, chi, HttpMethod.Post, "/account/users/get-list", new { UserIds = new[] { na.Id } }), na.Id));
        // The connection is there only to make na online while the players are fetched; it closes
        // at the end of the block.
        await using (await RealtimeClient.Identified(_world, na))
        {
            var online = await _world.Master.SendAsync(binh.Request(HttpMethod.Get, $"/api/Nurbo/GetPlayers?UserIds={na.Id}"));
            var players = JsonDocument.Parse(await online.Content.ReadAsStringAsync()).RootElement.GetProperty("Players");
            Assert.Equal(Shown, Message(players, na.Id));
        }

        // Once answered, the words are gone: a friend's record carries none.
        await Json(_world, binh, HttpMethod.Put, "/friend/friend-reply", new { friendId = na.Id, accepted = true });
        Assert.Null(Message(await Json(_world, binh, HttpMethod.Post, "/account/users/get-list", new { UserIds = new[] { na.Id } }), na.Id));

        // Rude words count toward a chat ban like any message; a child banned from chat still asks, without words.
        foreach (var name in new[] { "dung", "em", "giang" })
        {
            // Each rude request goes to a different player, so all three are new requests.
            // Together they bring chi to the ban.
            var other = await _world.NewPlayer(name);
            await Json(_world, chi, HttpMethod.Post, "/friend/friend-request", new { friendId = other.Id, content = "stupid" });
        }
        // These words are harmless, so if they are missing below it is because of the ban and not
        // the word filter.
        await Json(_world, chi, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "xin chào" });
        var silent = (await binhLive.ReceiveType(4001))!;
        Assert.Equal(chi.Id, (string?)silent["UserId"]);
        // Stricter than a null check: the key itself must be absent from the notice.
        Assert.False(silent.AsObject().ContainsKey("sentRequestAddFriendMessage"));
        Assert.Null(Message(await Json(_world, binh, HttpMethod.Post, "/account/users/get-list", new { UserIds = new[] { chi.Id } }), chi.Id));
    }

    /// <summary>
    /// Reads the request words from one user's record. Single throws if the user is missing or
    /// listed twice, so a null result means the record is there but carries no words.
    /// </summary>
    private static string? Message(JsonElement users, string id) =>
        users.EnumerateArray().Single(user => user.GetProperty("UserId").GetString() == id)
            .TryGetProperty("sentRequestAddFriendMessage", out var message) ? message.GetString() : null;

    [Fact]
    public async Task A_declined_or_withdrawn_request_is_told_and_leaves_no_relation()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        await using var naLive = await RealtimeClient.Identified(_world, na);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);

        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "" });
        // A refusal uses the same call as an acceptance, with accepted false, and reaches the
        // asker as type 4003 instead of 4002.
        await Json(_world, binh, HttpMethod.Put, "/friend/friend-reply", new { friendId = na.Id, accepted = false });
        Assert.Equal(binh.Id, (string?)(await naLive.ReceiveType(4003))!["UserId"]);

        // Asking again succeeds, so the declined request has not stayed behind to block a new one.
        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "" });
        await Json(_world, na, HttpMethod.Put, "/friend/cancel", new { friendId = binh.Id });
        Assert.Equal(na.Id, (string?)(await binhLive.ReceiveType(4004))!["UserId"]);
        Assert.DoesNotContain(na.Id, Ids(await Relations(_world, binh), "RequestMeIds"));
        // Only the one who received a request can answer it.
        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "" });
        // Here na, who sent the request, tries to accept it. There is no request from binh to na,
        // so the reply finds nothing to answer.
        await AccountTests.AssertRefused(await Send(_world, na, HttpMethod.Put, "/friend/friend-reply", new { friendId = binh.Id, accepted = true }),
            HttpStatusCode.ExpectationFailed, "FRIEND_REQUEST_NOT_FOUND");
    }

    [Fact]
    public async Task A_new_player_starts_with_seed_friends_requests_and_a_gift_and_a_bot_accepts_a_request()
    {
        var na = await _world.NewPlayer("na");
        await using var live = await RealtimeClient.Identified(_world, na);
        // The first read of the relations shows the seeded state, and the checks below all use
        // this one copy.
        var relations = await Relations(_world, na);
        Assert.InRange(Ids(relations, "FriendIds").Count, 3, 5);
        Assert.Single(Ids(relations, "RequestMeIds"));
        Assert.Single(Ids(relations, "RequestFriendIds"));
        Assert.Equal(["bot-minh"], Ids(relations, "NotReceiveGiftIds"));
        Assert.Equal(["bot-minh"], Ids(relations, "FriendWaitMessageIds"));
        // The world reports the seed's online friends as online, the others as gone.
        var friends = await Json(_world, na, HttpMethod.Post, "/account/users/get-list", new { UserIds = Ids(relations, "FriendIds") });
        // The whole sorted list is compared, so one seed friend too many online fails as surely as
        // one too few.
        Assert.Equal(["bot-lily", "bot-minh"], friends.EnumerateArray().Where(user => user.GetProperty("IsOnline").GetBoolean())
            .Select(user => user.GetProperty("UserId").GetString()).Order());
        // Seeding is once: a second read changes nothing.
        Assert.Equal(relations.ToString(), (await Relations(_world, na)).ToString());

        // Nobody in the test answers this request: the bot accepts by itself after a while, hence
        // the longer wait of eight seconds.
        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = "bot-tuan", content = "" });
        Assert.Equal("bot-tuan", (string?)(await live.ReceiveType(4002, timeoutMs: 8000))!["UserId"]);
        Assert.Contains("bot-tuan", Ids(await Relations(_world, na), "FriendIds"));
    }

    [Fact]
    public async Task A_gift_is_sent_once_a_day_and_taken_once()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        await BeFriends(_world, na, binh);
        await using var binhLive = await RealtimeClient.Identified(_world, binh);
        // Read before the gift, so the check further down measures the gain and does not depend on
        // how much gold a new player starts with.
        var gold = _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", binh.Id));

        // Sending does not pay out anything yet. The gift waits under NotReceiveGiftIds until binh
        // takes it.
        await Json(_world, na, HttpMethod.Post, "/send-gift", new { userId = binh.Id, friendId = binh.Id, giftId = "g" });
        Assert.Equal(na.Id, (string?)(await binhLive.ReceiveType(4007))!["UserId"]);
        await AccountTests.AssertRefused(await Send(_world, na, HttpMethod.Post, "/send-gift", new { friendId = binh.Id }),
            HttpStatusCode.ExpectationFailed, "GIFT_ALREADY_SENT");
        Assert.Contains(na.Id, Ids(await Relations(_world, binh), "NotReceiveGiftIds"));

        // Five takes run at once to catch a race between checking the gift and paying it. Exactly
        // one may succeed, and the gold must rise by 10, not by 50.
        var takes = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ =>
            Send(_world, binh, HttpMethod.Post, "/receive-gift", new { userId = na.Id, friendId = na.Id, giftId = "g" })));
        Assert.Single(takes, reply => reply.IsSuccessStatusCode);
        Assert.Equal(gold + 10, _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", binh.Id)));
        // A taken gift is listed under ReceiveGiftIds, still by the sender's id.
        Assert.Contains(na.Id, Ids(await Relations(_world, binh), "ReceiveGiftIds"));
        // Someone who is no friend cannot be sent a gift.
        var stranger = await _world.NewPlayer("lan");
        await AccountTests.AssertRefused(await Send(_world, stranger, HttpMethod.Post, "/send-gift", new { friendId = binh.Id }),
            HttpStatusCode.ExpectationFailed, "FRIEND_NOT_FOUND");
    }

    [Fact]
    public async Task Search_finds_names_with_the_relation_and_treats_wildcards_as_letters()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        using (var db = _world.OpenDatabase())
        using (var command = db.CreateCommand())
        {
            // Written straight to the table to give binh a name with a percent sign in it, which
            // the wildcard search below depends on.
            command.CommandText = "UPDATE accounts SET display_name = 'Bình 100%', character_created = 1 WHERE id = $id";
            command.Parameters.AddWithValue("$id", binh.Id);
            command.ExecuteNonQuery();
        }
        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "" });

        // The filter decodes to "bình 100" and still finds "Bình 100%", so the search ignores
        // case, also for the Vietnamese letters, and matches part of a name.
        var found = await Json(_world, na, HttpMethod.Get, "/friend/friends?Filter=b%C3%ACnh%20100&FriendOnly=False&PageIndex=1&PageSize=500");
        var user = Assert.Single(found.GetProperty("friends").EnumerateArray());
        Assert.Equal(binh.Id, user.GetProperty("UserId").GetString());
        // Status 1 is a request still waiting, and IsMyRequest tells that the searcher is the one
        // who sent it.
        Assert.Equal(1, user.GetProperty("FriendStatus").GetInt32());
        Assert.True(user.GetProperty("IsMyRequest").GetBoolean());
        // The call asked for 500 entries a page; the server cuts that to 50 and reports the size
        // it used.
        Assert.Equal(50, found.GetProperty("Paged").GetProperty("PageSize").GetInt32());
        // The filter %25 decodes to a single percent sign. As a wildcard it would match every
        // name; taken as a letter it finds only the one name that contains it.
        var wildcard = await Json(_world, na, HttpMethod.Get, "/friend/friends?Filter=%25&FriendOnly=False&PageIndex=1&PageSize=50");
        Assert.Equal(binh.Id, Assert.Single(wildcard.GetProperty("friends").EnumerateArray()).GetProperty("UserId").GetString());
        // The one match for this name comes back with status 2, the value Fill uses for friends.
        var bots = await Json(_world, na, HttpMethod.Get, "/friend/friends?Filter=minh&FriendOnly=False&PageIndex=1&PageSize=50");
        Assert.Equal(2, Assert.Single(bots.GetProperty("friends").EnumerateArray()).GetProperty("FriendStatus").GetInt32());
    }

    [Fact]
    public async Task A_request_flood_is_cut_short_per_target_and_per_sender()
    {
        var time = new ShiftedTime();
        // With the clock held no allowance grows back during a loop, so the counts below are exact
        // and don't depend on the speed of the machine.
        time.Hold();
        // The world from InitializeAsync runs without this clock. It has to be closed here,
        // because once the field is overwritten DisposeAsync can no longer reach it.
        await _world.DisposeAsync();
        _world = await TestWorld.Start(time: time);
        var flooder = await _world.NewPlayer("flooder");
        var child = await _world.NewPlayer("child");
        var friend = await _world.NewPlayer("friend");
        // Done before the child's live client connects, so notices from making this friendship are
        // not counted with the flood.
        await BeFriends(_world, child, friend);
        await using var childLive = await RealtimeClient.Identified(_world, child);

        // Requests and withdrawals as fast as a script sends them: each pair is two notices on the child's stream.
        var passed = 0;
        // Sixty tries against an allowance of ten for one target. Each accepted request is
        // withdrawn at once, so a refusal comes from the rate and not from a request still
        // waiting.
        for (var i = 0; i < 60; i++)
        {
            if (await AskAndWithdraw(flooder, child))
                passed++;
        }
        Assert.Equal(10, passed);
        // A friend's message after the flood marks where the flood's notices end.
        await Json(_world, friend, HttpMethod.Post, "/chat/chat", new { message = "hi", friendId = child.Id, IsBadMessage = false, IsSticker = false });
        var notices = 0;
        while ((await childLive.Receive()) is var (type, _) && type != 2004)
        {
            // Each accepted try gives one 4001 and one 4004, so ten make 20. Refused tries must
            // add nothing, and other types are read past.
            if (type is 4001 or 4004)
                notices++;
        }
        Assert.Equal(20, notices);

        // The child's stream fills again only slowly: one more request every half minute.
        time.Advance(TimeSpan.FromSeconds(30));
        // Thirty seconds earn exactly one request: the first try passes and the second, at the
        // same held moment, does not.
        Assert.True(await AskAndWithdraw(flooder, child));
        Assert.False(await AskAndWithdraw(flooder, child));

        // Spread over several targets, one sender still has only its own burst.
        var sender = await _world.NewPlayer("sender");
        // Three targets take ten tries each from the thirty, which stays within the limit of ten
        // per target. The refusals can therefore only come from the sender's own limit: 20 pass
        // and 10 don't.
        var targets = new[] { await _world.NewPlayer("t1"), await _world.NewPlayer("t2"), await _world.NewPlayer("t3") };
        var sent = 0;
        for (var i = 0; i < 30; i++)
        {
            if (await AskAndWithdraw(sender, targets[i % targets.Length]))
                sent++;
        }
        Assert.Equal(20, sent);
    }

    /// <summary>A request and its withdrawal; false when the request was refused as too many.</summary>
    private async Task<bool> AskAndWithdraw(Player from, Player to)
    {
        var reply = await Send(_world, from, HttpMethod.Post, "/friend/friend-request", new { friendId = to.Id, content = "" });
        if (!reply.IsSuccessStatusCode)
        {
            // Only this refusal counts as false. Any other error fails the test, so a broken call
            // can't pass for a working limit.
            await AccountTests.AssertRefused(reply, HttpStatusCode.TooManyRequests, "TOO_MANY_FRIEND_REQUESTS");
            return false;
        }
        // Clears the pair, so the next try is again a new request and not a repeat of a waiting
        // one.
        await Json(_world, from, HttpMethod.Put, "/friend/cancel", new { friendId = to.Id });
        return true;
    }

    [Fact]
    public async Task The_friends_cap_holds_on_accept_from_either_side_and_waiting_requests_are_capped()
    {
        var child = await _world.NewPlayer("child");
        var asker = await _world.NewPlayer("asker");
        var asked = await _world.NewPlayer("asked");
        // The result is not used: the read makes sure the seed relations are in place before Fill
        // counts them. Seeds added later would push the list past the number the test relies on.
        await Relations(_world, child);
        // The child asked while it had room, and then its list filled up.
        await Json(_world, child, HttpMethod.Post, "/friend/friend-request", new { friendId = asked.Id, content = "" });
        // The order matters: the request to asked is sent before this, and the one from asker
        // comes after it. A full list thus doesn't stop others from asking; the cap is applied
        // when someone accepts.
        Fill(child, status: 2, upTo: 50);
        await Json(_world, asker, HttpMethod.Post, "/friend/friend-request", new { friendId = child.Id, content = "" });

        // The code tells whose list is full. The child answers here and its own list is the full
        // one; in the next call asked answers, and the full list belongs to the other side.
        await AccountTests.AssertRefused(await Send(_world, child, HttpMethod.Put, "/friend/friend-reply", new { friendId = asker.Id, accepted = true }),
            HttpStatusCode.ExpectationFailed, "FRIEND_LIST_FULL");
        await AccountTests.AssertRefused(await Send(_world, asked, HttpMethod.Put, "/friend/friend-reply", new { friendId = child.Id, accepted = true }),
            HttpStatusCode.ExpectationFailed, "FRIEND_OTHER_LIST_FULL");
        // Asking back is a yes as well, and is refused alike.
        await AccountTests.AssertRefused(await Send(_world, asked, HttpMethod.Post, "/friend/friend-request", new { friendId = child.Id, content = "" }),
            HttpStatusCode.ExpectationFailed, "FRIEND_OTHER_LIST_FULL");
        // Still exactly 50, so none of the three refused attempts added a friend.
        Assert.Equal(50, Ids(await Relations(_world, child), "FriendIds").Count);

        // Fifty requests waiting for an answer are as many as anyone may have.
        var keen = await _world.NewPlayer("keen");
        await Relations(_world, keen);
        // Seeding has already given keen one sent request, which counts toward the fifty, so Fill
        // adds only the rest.
        Fill(keen, status: 1, upTo: 50);
        await AccountTests.AssertRefused(await Send(_world, keen, HttpMethod.Post, "/friend/friend-request", new { friendId = asked.Id, content = "" }),
            HttpStatusCode.ExpectationFailed, "FRIEND_REQUESTS_FULL");
        // The refused request was not stored either.
        Assert.Equal(50, Ids(await Relations(_world, keen), "RequestFriendIds").Count);
    }

    /// <summary>Gives <paramref name="player"/> made-up relations of <paramref name="status"/> (friends, or requests it sent) up to <paramref name="upTo"/>.</summary>
    private void Fill(Player player, int status, int upTo)
    {
        // Mine is true for requests the player sent and false for friends. The count uses the same
        // values as the insert below, so rows already there are part of the total: with 4 friends
        // and a limit of 50 the loop runs from 4 to 49 and adds 46. If there are already enough,
        // it adds none.
        var have = _world.Scalar("SELECT COUNT(*) FROM friend_links WHERE user_id = $u AND status = $s AND mine = $m",
            ("$u", player.Id), ("$s", status), ("$m", status == 1));
        using var db = _world.OpenDatabase();
        for (var i = have; i < upTo; i++)
        {
            using var command = db.CreateCommand();
            // Writes only the player's own side of the link. The other ids have no account and no
            // row pointing back, which is enough for checks that count this player's rows.
            command.CommandText = "INSERT INTO friend_links (user_id, other_id, status, mine, created_at) VALUES ($u, $o, $s, $m, '2026-01-01T00:00:00.0000000Z')";
            command.Parameters.AddWithValue("$u", player.Id);
            command.Parameters.AddWithValue("$o", $"someone-{i}");
            command.Parameters.AddWithValue("$s", status);
            command.Parameters.AddWithValue("$m", status == 1);
            command.ExecuteNonQuery();
        }
    }
}

/*
 * Drives rooms from creation to a running match, using HTTP for creating and listing and a
 * realtime connection for everything said inside a room. A test usually creates a room, identifies
 * a RealtimeClient per player, joins with Join and then waits for the numbered message that proves
 * the step happened. Those waits also order the steps, since sending a message does not wait for
 * the server to act on it. Each test gets its own world, and moving the shared clock expires
 * invitations, invitation rests and password blocks.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Rooms over the real world: creation, passwords, invitations, kicks, owners, starts and the game connection.</summary>
public sealed class RoomTests : IAsyncLifetime
{
    /// <summary>
    /// Message type of a refusal. Its body carries a numeric Code and a Message text, and the tests
    /// check whichever of them identifies the reason.
    /// </summary>
    private const int Error = 9999;
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _time);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Creates the room over HTTP and returns its id. The owner is not inside it yet and must still
    /// Join like anyone else. The reply to the creator repeats the password, which is checked here
    /// because other players' views must leave it out.
    /// </summary>
    private async Task<string> CreateRoom(Player owner, string password)
    {
        var reply = await _world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/create-rooms", new
        {
            RoomName = "Lớp <b>3A</b>",
            GameType = 100,
            Password = password,
            MaxPlayer = 4,
            NumberQuestion = 5,
        }));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var room = await reply.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(password, room.GetProperty("Password").GetString());
        return room.GetProperty("Id").GetString()!;
    }

    /// <summary>
    /// Only sends the request. The outcome arrives later on the same link, as 3002 with the room's
    /// details or as an Error, so a caller must receive one of them before relying on the
    /// membership.
    /// </summary>
    private static Task Join(RealtimeClient client, string roomId, string password = "", bool fromInvite = false) =>
        client.Send(3014, new { RoomId = roomId, Password = password, IsViewer = false, FromInvite = fromInvite });

    [Fact]
    public async Task A_password_is_checked_on_join_and_never_sent_to_anyone_but_the_creator()
    {
        var owner = await _world.NewEntrant("owner");
        var guest = await _world.NewEntrant("guest");
        var roomId = await CreateRoom(owner, "sun42");
        await using var ownerLink = await RealtimeClient.Identified(_world, owner);
        await using var guestLink = await RealtimeClient.Identified(_world, guest);
        await Join(ownerLink, roomId, "sun42");
        // The creator's own join reply still shows the password, in contrast to the guest's reply
        // further down.
        Assert.Equal("sun42", (await ownerLink.ReceiveType(3002))!["Password"]!.GetValue<string>());

        // The lower-case filter "3a" has to find the room named with "3A", so the search ignores
        // case.
        var page = await _world.Master.SendAsync(guest.Request(HttpMethod.Get, "/api/nurbo/getrooms?GameType=100&PageIndex=1&PageSize=50&filter=" + Uri.EscapeDataString("3a")));
        var listed = JsonDocument.Parse(await page.Content.ReadAsStringAsync()).RootElement.GetProperty("RoomInfo");
        var entry = listed.EnumerateArray().Single(e => e.GetProperty("RoomInfo").GetProperty("Id").GetString() == roomId);
        // The lobby tells a guest that a password is needed, but the password field itself is
        // null.
        Assert.True(entry.GetProperty("HasPassword").GetBoolean());
        Assert.Equal(JsonValueKind.Null, entry.GetProperty("RoomInfo").GetProperty("Password").ValueKind);

        // A wrong password is refused with code 7 and leaves the guest free to try again on the
        // same connection, which the next join does.
        await Join(guestLink, roomId, "moon");
        Assert.Equal(7, (await guestLink.ReceiveType(Error))!["Code"]!.GetValue<int>());
        await Join(guestLink, roomId, "sun42");
        var info = (await guestLink.ReceiveType(3002))!;
        Assert.Null(info["Password"]);
        Assert.Equal(owner.Id, info["RoomOwnerId"]!.GetValue<string>());
        // Members already inside are told of a newcomer with 3001, carrying the newcomer's id.
        Assert.Equal(guest.Id, (await ownerLink.ReceiveType(3001))!["UserId"]!.GetValue<string>());
    }

    [Fact]
    public async Task An_invitation_admits_its_invitee_without_the_password_until_it_expires()
    {
        var owner = await _world.NewEntrant("host");
        var friend = await _world.NewEntrant("friend");
        var late = await _world.NewEntrant("late");
        // Both friendships must exist before the invitation is sent, since invitations reach only
        // friends.
        await Social.SocialCalls.BeFriends(_world, owner, friend);
        await Social.SocialCalls.BeFriends(_world, owner, late);
        var roomId = await CreateRoom(owner, "secret");
        await using var ownerLink = await RealtimeClient.Identified(_world, owner);
        await using var friendLink = await RealtimeClient.Identified(_world, friend);
        await using var lateLink = await RealtimeClient.Identified(_world, late);
        await Join(ownerLink, roomId, "secret");
        await ownerLink.ReceiveType(3002);

        // A join that only claims to come from an invitation is refused.
        await Join(lateLink, roomId, fromInvite: true);
        Assert.Equal("INVITATION_EXPIRED", (await lateLink.ReceiveType(Error))!["Message"]!.GetValue<string>());

        // Both friends are invited in one message, so their invitations age together: one is used
        // at once, the other is left to expire.
        await ownerLink.Send(3004, new { UserIds = new[] { friend.Id, late.Id }, GameType = 100 });
        var invitation = (await friendLink.ReceiveType(3005))!;
        Assert.Equal(roomId, invitation["RoomId"]!.GetValue<string>());
        // The invitation names the room but leaves out its password, so the invitee is admitted on
        // the invitation alone.
        Assert.Null(invitation["Password"]);
        await lateLink.ReceiveType(3005);
        await Join(friendLink, roomId, fromInvite: true);
        Assert.Equal(roomId, (await friendLink.ReceiveType(3002))!["RoomId"]!.GetValue<string>());

        // Thirty-one seconds outlast the invitation. The late friend then gets the same refusal as
        // before being invited, so an expired invitation counts as none.
        _time.Advance(TimeSpan.FromSeconds(31));
        await Join(lateLink, roomId, fromInvite: true);
        Assert.Equal("INVITATION_EXPIRED", (await lateLink.ReceiveType(Error))!["Message"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_rooms_name_is_masked_and_its_invitations_reach_only_friends_who_may_be_written_to_each_once_in_five_seconds()
    {
        var owner = await _world.NewEntrant("host");
        var friend = await _world.NewEntrant("friend");
        var second = await _world.NewEntrant("second");
        var closed = await _world.NewEntrant("closed");
        var stranger = await _world.NewEntrant("stranger");
        await Social.SocialCalls.BeFriends(_world, owner, friend);
        await Social.SocialCalls.BeFriends(_world, owner, closed);
        await Social.SocialCalls.BeFriends(_world, owner, second);
        // This player is a friend but has private messages switched off, which separates being a
        // friend from being open to invitations.
        _world.World.ChatSwitches.Set(closed.Id, global: true, isPrivate: false);
        // The accented word is spelled with combining marks: four characters that show as two
        // letters. The expected mask has two stars for it, so the filter must compose the marks
        // before matching and masking. The other masked words give six and three stars.
        var reply = await _world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/create-rooms",
            new { RoomName = "you stupid \u0111o\u0302\u0300 ngu", GameType = 100, Password = "", MaxPlayer = 4, NumberQuestion = 5 }));
        var roomId = (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Id").GetString()!;
        // Read as a stranger, so the masked name is what other players see in the lobby.
        var page = await _world.Master.SendAsync(stranger.Request(HttpMethod.Get, "/api/nurbo/getrooms?GameType=100&PageIndex=1&PageSize=50"));
        var listed = JsonDocument.Parse(await page.Content.ReadAsStringAsync()).RootElement.GetProperty("RoomInfo").EnumerateArray()
            .Single(e => e.GetProperty("RoomInfo").GetProperty("Id").GetString() == roomId);
        Assert.Equal("you ****** ** ***", listed.GetProperty("RoomInfo").GetProperty("RoomName").GetString());

        await using var ownerLink = await RealtimeClient.Identified(_world, owner);
        await using var friendLink = await RealtimeClient.Identified(_world, friend);
        await using var closedLink = await RealtimeClient.Identified(_world, closed);
        await using var strangerLink = await RealtimeClient.Identified(_world, stranger);
        await using var secondLink = await RealtimeClient.Identified(_world, second);
        await Join(ownerLink, roomId);
        await ownerLink.ReceiveType(3002);

        // One request mixes a stranger, a friend with private messages off and a reachable friend.
        // The first two are passed over without spoiling the third's invitation.
        await ownerLink.Send(3004, new { UserIds = new[] { stranger.Id, closed.Id, friend.Id }, GameType = 100 });
        Assert.Equal("you ****** ** ***", (await friendLink.ReceiveType(3005))!["RoomName"]!.GetValue<string>());
        // Within the button's rest a friend ticked since is invited; the friend invited already is not, twice.
        _time.Advance(TimeSpan.FromSeconds(2));
        await ownerLink.Send(3004, new { UserIds = new[] { friend.Id, second.Id }, GameType = 100 });
        Assert.Equal(roomId, (await secondLink.ReceiveType(3005))!["RoomId"]!.GetValue<string>());
        // The friend was invited two seconds ago and is the only one named, so nobody is left to
        // invite and the request is refused. The request before succeeded because it also named
        // someone new.
        await ownerLink.Send(3004, new { UserIds = new[] { friend.Id }, GameType = 100 });
        Assert.Equal("INVITE_TOO_SOON", (await ownerLink.ReceiveType(Error))!["Message"]!.GetValue<string>());
        // Silence is proved by a timeout: the wait must be cancelled after 300 ms. This runs after
        // the refusal has arrived, so the server has already handled the repeated requests.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => friendLink.ReceiveType(3005, timeoutMs: 300));
        foreach (var link in new[] { strangerLink, closedLink })
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => link.ReceiveType(3005, timeoutMs: 300));
        // Nor is an uninvited stranger let in as an invitee.
        await Join(strangerLink, roomId, fromInvite: true);
        Assert.Equal("INVITATION_EXPIRED", (await strangerLink.ReceiveType(Error))!["Message"]!.GetValue<string>());

        // Two seconds and three make five since the friend's first invitation. The repeats in
        // between did not restart the rest, or this invitation would still be held back.
        _time.Advance(TimeSpan.FromSeconds(3));
        await ownerLink.Send(3004, new { UserIds = new[] { friend.Id }, GameType = 100 });
        Assert.Equal(roomId, (await friendLink.ReceiveType(3005))!["RoomId"]!.GetValue<string>());
    }

    [Fact]
    public async Task Only_the_owner_kicks_and_starts_and_the_owner_passes_on_when_leaving()
    {
        var owner = await _world.NewEntrant("boss");
        var second = await _world.NewEntrant("second");
        var third = await _world.NewEntrant("third");
        var roomId = await CreateRoom(owner, string.Empty);
        await using var ownerLink = await RealtimeClient.Identified(_world, owner);
        await using var secondLink = await RealtimeClient.Identified(_world, second);
        await using var thirdLink = await RealtimeClient.Identified(_world, third);
        await Join(ownerLink, roomId);
        await ownerLink.ReceiveType(3002);

        // The owner is still alone, so the start is refused with code 9 even though the right
        // player asks.
        await ownerLink.Send(3006, null);
        Assert.Equal(9, (await ownerLink.ReceiveType(Error))!["Code"]!.GetValue<int>());

        // Each join is confirmed before the next step, so both players are members when the kicks
        // and starts below are tried.
        foreach (var link in new[] { secondLink, thirdLink })
        {
            await Join(link, roomId);
            await link.ReceiveType(3002);
        }
        // A member who is not the owner is refused both actions, each with its own message. The
        // third player stays in the room, which the owner's kick below depends on.
        await secondLink.Send(3015, new { UserId = third.Id });
        Assert.Equal("CANNOT_KICK", (await secondLink.ReceiveType(Error))!["Message"]!.GetValue<string>());
        await secondLink.Send(3006, null);
        Assert.Equal("NOT_ROOM_OWNER", (await secondLink.ReceiveType(Error))!["Message"]!.GetValue<string>());

        // A kick shows up twice: the kicked player receives 3015, and those who stay receive 3003
        // with the id of the one who went.
        await ownerLink.Send(3015, new { UserId = third.Id });
        await thirdLink.ReceiveType(3015);
        Assert.Equal(third.Id, (await secondLink.ReceiveType(3003))!["UserId"]!.GetValue<string>());

        // Sent by a client without a body, 3002 leaves the room, while from the server the same
        // number confirms a join. The 3003 that follows names both the leaver and the new owner,
        // here the only member left.
        await ownerLink.Send(3002, null);
        var left = (await secondLink.ReceiveType(3003))!;
        Assert.Equal((owner.Id, second.Id), (left["UserId"]!.GetValue<string>(), left["NewOwnerId"]!.GetValue<string>()));
    }

    [Fact]
    public async Task A_started_match_gives_each_member_a_ticket_of_its_own_a_dropped_connection_is_told_and_a_dropped_login_comes_back_into_it()
    {
        var owner = await _world.NewEntrant("alpha");
        var other = await _world.NewEntrant("beta");
        var roomId = await CreateRoom(owner, string.Empty);
        await using var ownerLink = await RealtimeClient.Identified(_world, owner);
        await using var otherLink = await RealtimeClient.Identified(_world, other);
        await Join(ownerLink, roomId);
        await ownerLink.ReceiveType(3002);
        await Join(otherLink, roomId);
        await otherLink.ReceiveType(3002);

        // The start is announced to each member separately because GameId differs per player. It
        // is the ticket the game connection must present, together with the host and port to
        // connect to.
        await ownerLink.Send(3006, null);
        var ownerStart = (await ownerLink.ReceiveType(3006))!;
        var otherStart = (await otherLink.ReceiveType(3006))!;
        var ownerTicket = ownerStart["GameId"]!.GetValue<string>();
        var otherTicket = otherStart["GameId"]!.GetValue<string>();
        Assert.NotEqual(ownerTicket, otherTicket);
        Assert.Equal(("localhost", _world.Endpoints.GamePort), (ownerStart["Host"]!.GetValue<string>(), ownerStart["Port"]!.GetValue<int>()));

        // Knowing the other's ticket is not enough to answer for them.
        await using (var forged = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort))
        {
            // Pairs the owner's id with the other member's ticket. Both are genuine, but the
            // server checks that they belong together and answers code 13.
            await forged.Send(3009, new { UserId = owner.Id, GameId = otherTicket });
            Assert.Equal(13, (await forged.ReceiveType(Error))!["Code"]!.GetValue<int>());
        }

        // The owner connects to the game first so that it is there to be told, by 3023, when the
        // other player arrives and later drops.
        await using var ownerGame = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort);
        await ownerGame.Send(3009, new { UserId = owner.Id, GameId = ownerTicket });
        await ownerGame.ReceiveType(3013);
        // Not declared with await using, because closing this connection midway is itself a step
        // of the test.
        var otherGame = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort);
        await otherGame.Send(3009, new { UserId = other.Id, GameId = otherTicket });
        await otherGame.ReceiveType(3013);
        Assert.True((await ownerGame.ReceiveType(3023))!["IsConnected"]!.GetValue<bool>());

        await otherGame.DisposeAsync();
        var dropped = (await ownerGame.ReceiveType(3023))!;
        Assert.Equal((other.Id, false), (dropped["UserId"]!.GetValue<string>(), dropped["IsConnected"]!.GetValue<bool>()));
        // Asked over the realtime link, not the game connection, so the room's status is read
        // while the match goes on.
        await ownerLink.Send(3017, null);
        Assert.Equal(3, (await ownerLink.ReceiveType(3022))!["Status"]!.GetValue<int>());

        // The other child's realtime connection drops while the match runs: that login reconnects, into its match.
        await otherLink.DisposeAsync();
        // The world notices the drop when its read of the connection ends.
        for (var tries = 0; tries < 100 && !await IsReconnect(other); tries++)
            await Task.Delay(50);
        Assert.True(await IsReconnect(other), "the same login back after its drop is not a reconnect");
        // The client sends nothing after identifying: the server itself offers 3017 with the
        // room's id to a login that belongs to a running match.
        await using (var back = await RealtimeClient.Identified(_world, other))
            Assert.Equal(roomId, (await back.ReceiveType(3017))!["RoomId"]!.GetValue<string>());
        // A new login of the same account starts afresh, match or not.
        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = other.Username, Password = other.Password });
        // Copies the player with only the token replaced, so the account is the same and the login
        // is the sole difference between this case and the one above.
        var fresh = other with { Token = (await login.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString()! };
        Assert.False(await IsReconnect(fresh));
        await using var afresh = await RealtimeClient.Identified(_world, fresh);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => afresh.ReceiveType(3017, timeoutMs: 300));
    }

    /// <summary>
    /// Asks as the given player, with the token that record holds. The answer therefore depends on
    /// the login as well as the account, which lets the test compare an old and a new token.
    /// </summary>
    private async Task<bool> IsReconnect(Player player)
    {
        var servers = await _world.Master.SendAsync(player.Request(HttpMethod.Get, "/api/Nurbo/GetServers?PlatformId=ANDROID"));
        return (await servers.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("IsReconnect").GetBoolean();
    }

    [Fact]
    public async Task The_seeded_lobby_pages_rooms_of_every_status_and_searches_by_name()
    {
        var player = await _world.NewEntrant("browser");
        var statuses = new HashSet<int>();
        var total = 0;
        // Two pages of 20 are read and 30 rooms are expected in all, so the second page must be
        // only partly filled. The test creates no rooms, so changing the seeded ones changes this
        // number.
        for (var pageIndex = 1; pageIndex <= 2; pageIndex++)
        {
            var reply = await _world.Master.SendAsync(player.Request(HttpMethod.Get, $"/api/nurbo/getrooms?GameType=100&PageIndex={pageIndex}&PageSize=20&filter="));
            var page = JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement;
            Assert.True(page.GetProperty("TotalItems").GetInt64() > 20);
            foreach (var room in page.GetProperty("RoomInfo").EnumerateArray())
            {
                statuses.Add(room.GetProperty("Status").GetInt32());
                Assert.Equal(JsonValueKind.Null, room.GetProperty("RoomInfo").GetProperty("Password").ValueKind);
                total++;
            }
        }
        Assert.Equal(30, total);
        // The first argument is the required subset: each of the four statuses must appear, and
        // further ones would be allowed.
        Assert.Superset(new HashSet<int> { 0, 1, 2, 3 }, statuses);
        var search = await _world.Master.SendAsync(player.Request(HttpMethod.Get, "/api/nurbo/getrooms?GameType=100&PageIndex=1&PageSize=20&filter=" + Uri.EscapeDataString("Đố vui")));
        var found = JsonDocument.Parse(await search.Content.ReadAsStringAsync()).RootElement.GetProperty("RoomInfo");
        Assert.All(found.EnumerateArray(), room => Assert.Contains("Đố vui", room.GetProperty("RoomInfo").GetProperty("RoomName").GetString()!));
        // Assert.All passes on an empty list, so without this check a search that found nothing
        // would look correct.
        Assert.NotEmpty(found.EnumerateArray());
    }
    [Fact]
    public async Task Entering_a_room_takes_an_entry_ticket_and_the_match_spends_it_once()
    {
        var owner = await _world.NewPlayer("payer");
        var guest = await _world.NewPlayer("freeloader");
        // The owner gets exactly one ticket, and the guest none yet, so any second charge or
        // reservation in the steps below would show.
        _world.GiveTickets(owner, 1);
        await using var ownerLink = await RealtimeClient.Identified(_world, owner);
        await using var guestLink = await RealtimeClient.Identified(_world, guest);
        // A room its creator entered and left waits on no ticket: the owner's one ticket opens another.
        await Join(ownerLink, await CreateRoom(owner, string.Empty));
        await ownerLink.ReceiveType(3002);
        // The leave must be confirmed by 3003 before the next creation, otherwise the first room
        // could still be counting on the only ticket.
        await ownerLink.Send(3002, null);
        await ownerLink.ReceiveType(3003);
        var roomId = await CreateRoom(owner, string.Empty);

        // The guest holds no ticket: it may not play.
        await Join(guestLink, roomId);
        Assert.Equal(8, (await guestLink.ReceiveType(Error))!["Code"]!.GetValue<int>());
        // The same guest, on the same connection, is admitted once it holds a ticket, which shows
        // that the ticket was what the refusal turned on.
        _world.GiveTickets(guest, 1);
        foreach (var link in new[] { ownerLink, guestLink })
        {
            await Join(link, roomId);
            await link.ReceiveType(3002);
        }
        await ownerLink.Send(3006, null);
        await ownerLink.ReceiveType(3006);
        // COALESCE turns the sum over no rows into 0, so a spent ticket reads the same whether its
        // row was deleted or set to zero.
        long Tickets(Player player) => _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = '" + global::Zavrin.LocalServer.Minigames.Rooms.RoomTickets.ArenaTicketId + "'",
            ("$id", player.Id));
        // The owner's ticket let it create the room and play its match: it went once, with the match.
        Assert.Equal((0, 0), (Tickets(owner), Tickets(guest)));
    }
    [Fact]
    public async Task Wrong_room_passwords_are_counted_per_room_and_per_account_and_block_for_a_while()
    {
        var owner = await _world.NewEntrant("keeper");
        var guesser = await _world.NewEntrant("guesser");
        var other = await _world.NewEntrant("other");
        var roomId = await CreateRoom(owner, "sun42");
        var secondRoom = await CreateRoom(owner, "moon7");
        await using var guesserLink = await RealtimeClient.Identified(_world, guesser);
        await using var otherLink = await RealtimeClient.Identified(_world, other);
        // Returns the refusal's text or "joined", whichever comes first. Other messages on the
        // link are skipped, and waiting for just one of the two types would hang on the opposite
        // outcome.
        async Task<string> Try(RealtimeClient link, string room, string password)
        {
            await Join(link, room, password);
            while (true)
            {
                var (type, body) = await link.Receive();
                if (type is 3002 or Error)
                    return type == Error ? body!["Message"]!.GetValue<string>() : "joined";
            }
        }

        // Five wrong guesses are each answered as wrong, and the block shows from the sixth
        // attempt on. That attempt uses the right password, so the refusal cannot come from the
        // password itself.
        for (var i = 0; i < 5; i++)
            Assert.Equal("WRONG_PASSWORD", await Try(guesserLink, roomId, "guess" + i));
        // Blocked now: the right password does not get in, nor does a guess at another room.
        Assert.Equal("TOO_MANY_LOGIN_ATTEMPTS", await Try(guesserLink, roomId, "sun42"));
        Assert.Equal("TOO_MANY_LOGIN_ATTEMPTS", await Try(guesserLink, secondRoom, "moon7"));
        // The room itself counts the guesses of everyone.
        Assert.Equal("TOO_MANY_LOGIN_ATTEMPTS", await Try(otherLink, roomId, "sun42"));

        _time.Advance(TimeSpan.FromSeconds(2));
        // Two seconds are enough to lift the room's block for a player who made no wrong guess,
        // and the right password then works.
        Assert.Equal("joined", await Try(otherLink, roomId, "sun42"));
    }
}

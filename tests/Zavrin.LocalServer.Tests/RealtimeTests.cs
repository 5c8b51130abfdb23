/*
 * Talks to a running world over its realtime and game ports and checks framing, identification,
 * the notices players exchange and who is admitted to a match. Tests send numbered messages
 * through RealtimeClient, then wait for a numbered reply or for the server to close the
 * connection. Most state lives in the world started for each test, which gives a connection three
 * seconds to identify. Message 1001 identifies on the realtime port, while 3009 does so on the
 * game port with a match ticket.
 */
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class RealtimeTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(handshakeTimeout: TimeSpan.FromSeconds(3));

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(50)]
    public async Task A_frame_split_over_many_reads_is_reassembled(int chunk)
    {
        // A world of its own with the usual time to identify: a frame sent a byte at a time on a busy machine can
        // take longer than this class's short limit, which its own tests of the limit need.
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await using var client = await RealtimeClient.Connect(world);
        var frame = RealtimeClient.Frame(1001, await RealtimeClient.IdentifyBody(world, player));

        // With a chunk of 50, a 120-byte frame goes out as 50, 50 and 20 bytes; Math.Min keeps the
        // last slice inside the array. With a chunk of 1, no field longer than a byte arrives
        // whole in one write.
        for (var offset = 0; offset < frame.Length; offset += chunk)
        {
            await client.SendRaw(frame[offset..Math.Min(frame.Length, offset + chunk)]);
        }

        var (type, body) = await client.Receive();
        Assert.Equal(99, type);
        Assert.Equal(-1, body!["ExpireAfterSeconds"]!.GetValue<int>());
    }

    [Fact]
    public async Task Frames_arriving_in_one_write_are_all_handled_in_order()
    {
        var player = await _world.NewPlayer();
        await using var client = await RealtimeClient.Connect(_world);
        var identify = RealtimeClient.Frame(1001, await RealtimeClient.IdentifyBody(_world, player));
        var hello = RealtimeClient.Frame(1, null);

        // Joins both frames into one array, so the server must find where the second begins from
        // the length of the first. A reader that dropped what follows the first frame would leave
        // the hello unanswered.
        await client.SendRaw([.. identify, .. hello]);

        // The identify's reply, the red dots and the open rolling notice it tells, then the hello's answer.
        Assert.Equal(99, (await client.Receive()).Type);
        Assert.Equal(6004, (await client.Receive()).Type);
        Assert.Equal(6000, (await client.Receive()).Type);
        Assert.Equal(1, (await client.Receive()).Type);
    }

    /// <summary>
    /// Names the malformed frames that BadFrame can build. It is public because a public test
    /// method takes it as a parameter, and C# does not allow a less accessible type there.
    /// </summary>
    public enum Violation
    {
        OversizedLength,
        NegativeLength,
        OuterGzipBomb,
        InnerGzipBomb,
        NotGzip,
    }

    [Theory]
    [InlineData(Violation.OversizedLength)]
    [InlineData(Violation.NegativeLength)]
    [InlineData(Violation.NotGzip)]
    public async Task A_frame_breaking_the_format_closes_the_connection(Violation violation)
    {
        await using var client = await RealtimeClient.Connect(_world);
        await client.SendRaw(BadFrame(violation));
        Assert.True(await client.IsClosedByServer());
    }

    [Fact]
    public async Task Identify_with_a_session_that_is_not_the_users_own_is_refused()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        // Each body departs from Alice's own identify in one field, so a refusal can be traced to
        // that field. The second gives her Bob's live session, and the third claims Bob's id with
        // her session.
        var bodies = new[]
        {
            await RealtimeClient.IdentifyBody(_world, alice, sessionId: Guid.NewGuid()),
            await RealtimeClient.IdentifyBody(_world, alice, sessionId: bob.SessionId),
            await RealtimeClient.IdentifyBody(_world, alice, userId: bob.Id),
            await RealtimeClient.IdentifyBody(_world, alice, secretKey: "forged-key"),
            await RealtimeClient.IdentifyBody(_world, alice, sessionId: Guid.Empty),
        };

        foreach (var body in bodies)
        {
            // A refused identify ends the connection, so each body needs a new one.
            await using var client = await RealtimeClient.Connect(_world);
            await client.Send(1001, body);
            var error = await client.ReceiveType(9999);
            Assert.Equal(13, error!["Code"]!.GetValue<int>());
            Assert.True(await client.IsClosedByServer());
        }
    }

    [Fact]
    public async Task Nothing_but_identify_and_hello_is_served_before_identify()
    {
        await using var client = await RealtimeClient.Connect(_world);
        // Message 4 is the map join that works after identify in the tests below. Here it must
        // answer code 10, distinct from the 13 of a failed identify.
        await client.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        var error = await client.ReceiveType(9999);
        Assert.Equal(10, error!["Code"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_connection_that_never_identifies_is_closed_at_the_deadline()
    {
        await using var client = await RealtimeClient.Connect(_world);
        // The hello is answered, but it must not count as identifying or extend the deadline.
        // Eight seconds leaves five to spare over the limit of three set in InitializeAsync.
        await client.Send(1, null);
        Assert.Equal(1, (await client.Receive()).Type);
        Assert.True(await client.IsClosedByServer(timeoutMs: 8000));
    }

    [Fact]
    public async Task Status_changes_and_map_joins_reach_the_other_players_of_the_map()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        await using var aliceClient = await RealtimeClient.Identified(_world, alice);
        await using var bobClient = await RealtimeClient.Identified(_world, bob);

        // Bob sends no join of his own; having identified is enough for him to hear of arrivals on
        // this map.
        await aliceClient.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        var joined = await bobClient.ReceiveType(3);
        Assert.Equal(alice.Id, joined!["Id"]!.GetValue<string>());
        Assert.Equal("city-zavrin", joined["MapId"]!.GetValue<string>());

        await aliceClient.Send(1020, "IN_SHOP");
        var status = await bobClient.ReceiveType(8);
        Assert.Equal(alice.Id, status!["UserId"]!.GetValue<string>());
        // A status is sent as a word and told to others as a number: IN_SHOP arrives as 12.
        Assert.Equal(12, status["Status"]!.GetValue<int>());

        // Message 1002 ends the connection from Alice's side: she gets a type 10 answer and is
        // closed, and Bob learns of it through an ordinary status notice.
        await aliceClient.Send(1002, null);
        await aliceClient.ReceiveType(10);
        Assert.True(await aliceClient.IsClosedByServer());
        var quit = await bobClient.ReceiveType(8);
        // This 99 is a status value and has nothing to do with message type 99, which answers an
        // identify.
        Assert.Equal(99, quit!["Status"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_newcomer_to_a_map_gets_its_statuses_and_bots_and_its_players_get_each_others_records()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        await using var aliceClient = await RealtimeClient.Identified(_world, alice);
        await using var bobClient = await RealtimeClient.Identified(_world, bob);
        await bobClient.Send(1020, "IN_SHOP");
        // Waiting for this notice proves the server has taken in Bob's status before Alice joins.
        // Without the wait, the list she gets on joining could be made before his change.
        Assert.Equal(12, (await aliceClient.ReceiveType(8))!["Status"]!.GetValue<int>());

        await aliceClient.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });

        var statuses = (await aliceClient.ReceiveType(80))!["UsersStatus"]!.AsArray();
        // Single also proves that the list leaves out Alice herself.
        var bobStatus = Assert.Single(statuses)!;
        Assert.Equal((bob.Id, 12), (bobStatus["UserId"]!.GetValue<string>(), bobStatus["Status"]!.GetValue<int>()));
        var bots = (await aliceClient.ReceiveType(16))!.AsArray();
        // The expected count comes from the seed data, so adding a bot there does not break this
        // test.
        Assert.Equal(Seed.SeedData.Load(Seed.SeedData.DefaultFolder).BotUsers.Count, bots.Count);
        Assert.All(bots, bot =>
        {
            Assert.Equal(3, bot!["UserRole"]!.GetValue<int>());
            Assert.Equal("city-zavrin", bot["MapId"]!.GetValue<string>());
            Assert.False(string.IsNullOrEmpty(bot["DisplayName"]!.GetValue<string>()));
        });
        var joined = await bobClient.ReceiveType(3);
        Assert.Equal(alice.Id, joined!["Id"]!.GetValue<string>());
        // The indexer gives null for a missing property as well as for a JSON null, so either form
        // passes, but a username told to Bob fails.
        Assert.Null(joined["Username"]);

        var wear = await _world.Core.SendAsync(alice.Request(HttpMethod.Put, "/account/users/avatar-frame/frame-level-1"));
        wear.EnsureSuccessStatusCode();
        // The frame is changed over REST, yet both realtime connections must hear of it, the
        // wearer's own included.
        foreach (var client in new[] { bobClient, aliceClient })
        {
            var info = await client.ReceiveType(15);
            Assert.Equal(alice.Id, info!["UserId"]!.GetValue<string>());
            Assert.Equal("AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129", info["AvatarFrameUniqueName"]!.GetValue<string>());
        }
    }

    [Fact]
    public async Task A_second_identify_of_the_same_account_tells_and_closes_the_first_connection()
    {
        var player = await _world.NewPlayer();
        await using var first = await RealtimeClient.Identified(_world, player);
        await using var second = await RealtimeClient.Identified(_world, player);

        // The first connection must be told with message 11 before it is closed, so its client can
        // tell a takeover from a lost connection.
        await first.ReceiveType(11);
        Assert.True(await first.IsClosedByServer());
    }

    [Fact]
    public async Task The_game_server_admits_only_the_holder_of_a_ticket_with_a_live_realtime_session()
    {
        var player = await _world.NewPlayer();
        var stranger = await _world.NewPlayer();
        await using var realtime = await RealtimeClient.Identified(_world, player);
        await using var strangerRealtime = await RealtimeClient.Identified(_world, stranger);
        // Opens the match directly on the world, giving each player id its own ticket. No player
        // holds game-2, which the refusals below use as an unknown ticket.
        _world.World.Games.Open("match-1", new Dictionary<string, string> { [player.Id] = "game-1", [stranger.Id] = "game-3" });

        await using (var early = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort))
        {
            // Sends an answer without the 3009 that authenticates, which must give code 17 and not
            // the 13 of a wrong ticket.
            await early.Send(3011, new { Answer = 1 });
            Assert.Equal(17, (await early.ReceiveType(9999))!["Code"]!.GetValue<int>());
            // Closed at once, well before the time a connection has to authenticate.
            Assert.True(await early.IsClosedByServer(timeoutMs: 1000));
        }

        // The stranger knows the player's ticket, and the player names the stranger's: neither answers for the other.
        foreach (var (userId, gameId) in new[] { (stranger.Id, "game-1"), (player.Id, "game-3"), (player.Id, "game-2") })
        {
            await using var refused = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort);
            await refused.Send(3009, new { UserId = userId, GameId = gameId });
            Assert.Equal(13, (await refused.ReceiveType(9999))!["Code"]!.GetValue<int>());
            Assert.True(await refused.IsClosedByServer());
        }

        await using var admitted = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort);
        await admitted.Send(3009, new { UserId = player.Id, GameId = "game-1" });
        await admitted.Send(3011, new { Answer = 1 });
        // No reply is awaited, so admission shows in the connection staying open after an answer.
        // The same message closed the unauthenticated connection above.
        Assert.False(await admitted.IsClosedByServer(timeoutMs: 500));
    }

    /// <summary>
    /// The two length cases are raw bytes because Frame builds the length itself. The others go
    /// through Frame, so only their content is wrong: the outer bomb is the frame's whole payload,
    /// while the inner one sits inside an envelope of type 1001.
    /// </summary>
    internal static byte[] BadFrame(Violation violation) => violation switch
    {
        Violation.OversizedLength => [0x01, 0x00, 0x01, 0x00, 0x1F, 0x8B],
        Violation.NegativeLength => [0xFF, 0xFF, 0xFF, 0xFF],
        Violation.NotGzip => RealtimeClient.Frame("definitely not gzip"u8.ToArray()),
        Violation.OuterGzipBomb => RealtimeClient.Frame(Bomb()),
        Violation.InnerGzipBomb => RealtimeClient.Frame(RealtimeClient.Envelope(1001, Bomb())),
        _ => throw new ArgumentOutOfRangeException(nameof(violation)),
    };

    /// <summary>About 50 KiB of GZip that inflates to 48 MiB.</summary>
    internal static byte[] Bomb() => RealtimeClient.Gzip(new byte[48 * 1024 * 1024]);

}

/*
 * Runs the user-facing HTTP calls of the core and master services against a test world: histories,
 * achievements, avatar frames, red dots, notifications and player lists. One table-driven test
 * checks the shape of replies and the refusal without a token, and the tests after it check
 * behaviour call by call. A test gets its own instance and its own world, so rows written by one
 * are not seen by another. The helpers at the end build requests as a given player, while Execute
 * and _world.Scalar go around the API to set up or inspect the database directly.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class UsersApiTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Each row becomes one run of the theory below. The last column is split on spaces, and its
    /// first word picks the kind of check: "string", "true", "[]" or, failing those, an object
    /// whose first member is that word itself.
    /// </summary>
    public static TheoryData<string, string, string, string?, string> Calls => new()
    {
        // service, verb, path ({me} is the caller's id), body, members of the reply ("[]" first: an array of such)
        { "core", "GET", "/account/users/histories?UserId={me}&PageIndex=1&PageSize=100", null, "PageIndex PageSize TotalPages TotalItems Data Paged" },
        { "core", "GET", "/achievement?UserId={me}", null, "[] AchievementId Name NextAchievementName Description Type Level NextMileStone CurrentPoint RedDot" },
        { "core", "GET", "/achievement/get-list", null, "[] Id Type Name Level" },
        { "core", "GET", "/account/users/avatar-frame", null, "[] Id UniqueName Name Description AvatarFrameType IsOwner RedDot" },
        { "core", "PUT", "/account/users/avatar-frame/frame-level-1", null, "string" },
        { "core", "POST", "/account/users/get-list", """{"userIds":["{me}"]}""", "[] Id UserId DisplayName Level Equipments Status IsOnline" },
        { "core", "GET", "friend/friends-v2", null, "FriendIds RequestFriendIds RequestMeIds FriendNotReceiveGiftIds FriendReceiveGiftIds NotReceiveGiftIds ReceiveGiftIds FriendWaitMessageIds" },
        { "core", "POST", "/notification/seen-red-dot-v2", """{"ReferId":"frame-level-1","Type":3}""", "true" },
        { "master", "GET", "/api/Nurbo/GetPlayers?&PageIndex=0&PageSize=50", null, "Players PageIndex PageSize TotalPages TotalItems" },
        { "master", "GET", "/api/nurbo/getplayers?UserIds={me}", null, "Players PageIndex PageSize TotalPages TotalItems" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public async Task Each_call_answers_its_model_to_a_user_and_401_without_a_token(
        string service, string verb, string path, string? body, string members)
    {
        var player = await _world.NewPlayer();
        var client = service == "core" ? _world.Core : _world.Master;

        var reply = await client.SendAsync(Request(player, verb, path, body));

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var json = JsonNode.Parse(await reply.Content.ReadAsStringAsync());
        var expected = members.Split(' ');
        // For example "[] Id Type Name Level" lands in the array case and checks four members,
        // while "Players PageIndex ..." falls to the default, where the first word counts as a
        // member too.
        switch (expected[0])
        {
            case "string":
                Assert.Equal(System.Text.Json.JsonValueKind.String, json!.GetValueKind());
                break;
            case "true":
                Assert.True(json!.GetValue<bool>());
                break;
            case "[]":
                // First throws on an empty array, so these calls must return at least one entry
                // for a new player. Only that entry is inspected.
                var first = Assert.IsType<JsonArray>(json).First();
                // ContainsKey accepts a member whose value is null: the test fixes the shape of
                // the reply, not its contents. The member name doubles as the failure message.
                Assert.All(expected[1..], member => Assert.True(first!.AsObject().ContainsKey(member), member));
                break;
            default:
                Assert.All(expected, member => Assert.True(json!.AsObject().ContainsKey(member), member));
                break;
        }

        // An HttpRequestMessage cannot be sent twice, so the same call is built anew and stripped
        // of its token.
        var anonymous = Request(player, verb, path, body);
        anonymous.Headers.Authorization = null;
        await AccountTests.AssertRefused(await client.SendAsync(anonymous), HttpStatusCode.Unauthorized, "UNAUTHORIZED");
    }

    /// <summary>
    /// Columns are the extra query, then the page index, page size and entry count expected. Zero
    /// for index and size falls back to 1 and 20, and a size of 1000 is cut to 100.
    /// </summary>
    [Theory]
    [InlineData("", 1, 20, 3)]
    [InlineData("&PageIndex=1&PageSize=2", 1, 2, 2)]
    [InlineData("&PageIndex=2&PageSize=2", 2, 2, 1)]
    [InlineData("&PageIndex=0&PageSize=0", 1, 20, 3)]
    [InlineData("&PageIndex=1&PageSize=1000", 1, 100, 3)]
    public async Task The_history_records_each_login_newest_first_in_pages_from_1_of_20_by_default(
        string query, int pageIndex, int pageSize, int count)
    {
        var player = await _world.NewPlayer();
        // Two logins here give three entries in all, so creating the player has to record one
        // login itself. The expected totals below depend on that.
        await Login(player);
        await Login(player);

        var page = await Json(_world.Core, player, $"/account/users/histories?UserId={player.Id}{query}");

        Assert.Equal(pageIndex, page["PageIndex"]!.GetValue<int>());
        Assert.Equal(pageSize, page["PageSize"]!.GetValue<int>());
        Assert.Equal(3, page["TotalItems"]!.GetValue<long>());
        // Integer division rounded up: with 3 entries, size 2 gives (3 + 2 - 1) / 2 = 2 pages, and
        // size 20 gives 22 / 20 = 1.
        Assert.Equal((3 + pageSize - 1) / pageSize, page["TotalPages"]!.GetValue<int>());
        var entries = page["Data"]!.AsArray();
        Assert.Equal(count, entries.Count);
        Assert.All(entries, entry => Assert.Equal("LOGIN_ACTION", entry!["Action"]!.GetValue<string>()));
        var times = entries.Select(entry => DateTimeOffset.Parse(entry!["CreatedAt"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The sort is stable and compares times only, so entries with the same time pass in either
        // order.
        Assert.Equal(times.OrderByDescending(time => time), times);
    }

    [Fact]
    public async Task Another_users_profile_can_be_read_and_an_unknown_user_is_not_found()
    {
        var viewer = await _world.NewPlayer();

        // bot-an comes from the seed data and not from this test, so a change to that bot's level
        // or history there breaks the numbers below.
        var history = await Json(_world.Core, viewer, "/account/users/histories?UserId=bot-an&PageIndex=1&PageSize=100");
        var levelUp = history["Data"]!.AsArray().First(entry => entry!["Action"]!.GetValue<string>() == "LEVEL_UP")!;
        Assert.Equal(1, levelUp["Type"]!.GetValue<int>());
        // MetaData is a string holding JSON text, not a nested array, hence the comparison with
        // "[5]".
        Assert.Equal("[5]", levelUp["MetaData"]!.GetValue<string>());

        var achievements = await Json(_world.Core, viewer, "/achievement?UserId=bot-an");
        // Single also fails if the list holds two achievements of type 0. The level here is the
        // achievement's own, 2, while the points carry the 5 seen in the history.
        var level = achievements.AsArray().Single(entry => entry!["Type"]!.GetValue<int>() == 0)!;
        Assert.Equal(2, level["Level"]!.GetValue<int>());
        Assert.Equal(5, level["CurrentPoint"]!.GetValue<double>());

        foreach (var path in new[] { "/achievement?UserId=nobody", "/account/users/histories?UserId=nobody" })
        {
            await AccountTests.AssertRefused(await _world.Core.SendAsync(viewer.Request(HttpMethod.Get, path)),
                HttpStatusCode.NotFound, "USER_NOT_FOUND");
        }
    }

    [Fact]
    public async Task Owning_clothes_reaches_an_achievement_whose_red_dot_only_its_owner_sees_until_seen()
    {
        var player = await _world.NewPlayer();
        var viewer = await _world.NewPlayer();
        // Buys three different items in one request, one of each. Offer ids are the item ids with
        // "offer-" in front, so both must exist in the world's shop data.
        var buy = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/item/buy",
            new { listItem = new[] { "5c9ac0f5-4b93-4861-a78e-2f65382dec31", "4fc60002-8749-439c-9985-b858d887d5e2", "3ccf674f-cdcd-459d-ba04-a8a4612106ac" }
                .Select(item => new { MarketPlaceId = "offer-" + item, Amount = 1 }) }));
        buy.EnsureSuccessStatusCode();

        var clothes = await Clothes(player, player);
        // Three pieces give 3 points, which has reached level 2, and the next milestone stands at
        // 10.
        Assert.Equal(3, clothes["CurrentPoint"]!.GetValue<double>());
        Assert.Equal(2, clothes["Level"]!.GetValue<int>());
        Assert.Equal("Stylish", clothes["Name"]!.GetValue<string>());
        Assert.Equal("Designer", clothes["NextAchievementName"]!.GetValue<string>());
        Assert.Equal(10, clothes["NextMileStone"]!.GetValue<double>());
        Assert.True(clothes["RedDot"]!.GetValue<bool>());
        // Same achievement, same owner, but asked for by someone else: the dot must be off
        // although the owner still has it on.
        Assert.False((await Clothes(player, viewer))["RedDot"]!.GetValue<bool>());

        // The 4 is the red dot type for achievements. It is unrelated to the achievement's own
        // Type, which is 3 in Clothes.
        await SeeRedDot(player, 4, clothes["AchievementId"]!.GetValue<string>());

        Assert.False((await Clothes(player, player))["RedDot"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_player_wears_only_owned_frames_and_the_record_shows_the_frame_worn()
    {
        var player = await _world.NewPlayer();

        var frames = (await Json(_world.Core, player, "/account/users/avatar-frame")).AsArray();
        // Comparing whole sequences proves that a new player owns this frame and no other.
        Assert.Equal(["frame-level-1"], frames.Where(frame => frame!["IsOwner"]!.GetValue<bool>())
            .Select(frame => frame!["Id"]!.GetValue<string>()));

        // A frame that exists but is not owned answers 417, and an unknown one 404, so a client
        // can tell the two apart.
        await AccountTests.AssertRefused(await Wear(player, "frame-level-10"), HttpStatusCode.ExpectationFailed, "AVATAR_FRAME_NOT_OWNED");
        await AccountTests.AssertRefused(await Wear(player, "frame-unknown"), HttpStatusCode.NotFound, "AVATAR_FRAME_NOT_FOUND");

        var worn = await Wear(player, "frame-level-1");
        const string basic = "AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129";
        // Frames are asked for by Id, but both the reply and the account record name them by this
        // unique name.
        Assert.Equal(basic, await worn.Content.ReadFromJsonAsync<string>());
        Assert.Equal(basic, (await Json(_world.Core, player, "/account/users"))["AvatarFrameUniqueName"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_token_acts_only_for_its_own_user()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        var bobsNotice = Guid.NewGuid().ToString();
        // Written straight to the database, so the test does not depend on a call that creates
        // notifications. is_read is left to the column's default, which the check for 0 below
        // relies on.
        Execute("INSERT INTO notifications (id, user_id, created_at) VALUES ($id, $user, '2026-01-01T00:00:00Z')",
            ("$id", bobsNotice), ("$user", bob.Id));

        // Bob's notification is reported to Alice as not found instead of forbidden, so the reply
        // does not tell her that the id exists. The query after it confirms that nothing was
        // marked.
        await AccountTests.AssertRefused(
            await _world.Core.SendAsync(alice.Request(HttpMethod.Post, $"/notification/mark-as-read/{bobsNotice}")),
            HttpStatusCode.NotFound, "NOTIFICATION_NOT_FOUND");
        Assert.Equal(0, _world.Scalar("SELECT is_read FROM notifications WHERE id = $id", ("$id", bobsNotice)));

        // Both players own a frame with this same id, so a seen mark stored by frame alone would
        // also clear Bob's dot.
        await SeeRedDot(alice, 3, "frame-level-1");
        var bobsFrame = (await Json(_world.Core, bob, "/account/users/avatar-frame")).AsArray()
            .Single(frame => frame!["Id"]!.GetValue<string>() == "frame-level-1")!;
        Assert.True(bobsFrame["RedDot"]!.GetValue<bool>());

        // The owner's own call succeeds on the same id, which shows that the 404 above came from
        // who asked and not from a bad id.
        var read = await _world.Core.SendAsync(bob.Request(HttpMethod.Post, $"/notification/mark-as-read/{bobsNotice}"));
        Assert.True(await read.Content.ReadFromJsonAsync<bool>());
        Assert.Equal(1, _world.Scalar("SELECT is_read FROM notifications WHERE id = $id", ("$id", bobsNotice)));
    }

    /// <summary>
    /// Besides the call itself, a row carries two SQL statements: one that takes the effect back
    /// and one that counts it. The count must be 1 after the call and 0 once undone.
    /// </summary>
    [Theory]
    [InlineData("PUT", "/account/users/avatar-frame/frame-level-1", null,
        "UPDATE accounts SET avatar_frame = NULL WHERE id = $user",
        "SELECT COUNT(*) FROM accounts WHERE id = $user AND avatar_frame IS NOT NULL")]
    [InlineData("POST", "/notification/seen-red-dot-v2", """{"ReferId":"frame-level-1","Type":3}""",
        "DELETE FROM red_dots_seen WHERE user_id = $user",
        "SELECT COUNT(*) FROM red_dots_seen WHERE user_id = $user")]
    [InlineData("POST", "/notification/mark-as-read/n-{me}", null,
        "UPDATE notifications SET is_read = 0 WHERE user_id = $user",
        "SELECT COUNT(*) FROM notifications WHERE user_id = $user AND is_read = 1")]
    public async Task A_change_repeated_with_its_idempotency_key_replays_the_first_reply_without_acting_again(
        string verb, string path, string? body, string undo, string effects)
    {
        var player = await _world.NewPlayer();
        // Inserted for all rows, though only the mark-as-read row uses it. The id matches the path
        // "n-{me}" after Request has filled in the player's id.
        Execute("INSERT INTO notifications (id, user_id, created_at) VALUES ($id, $user, '2026-01-01T00:00:00Z')",
            ("$id", "n-" + player.Id), ("$user", player.Id));
        var key = Guid.NewGuid().ToString();

        var first = Request(player, verb, path, body);
        first.Headers.Add("Idempotency-Key", key);
        var firstReply = await _world.Core.SendAsync(first);
        Assert.Equal(HttpStatusCode.OK, firstReply.StatusCode);
        Assert.Equal(1, _world.Scalar(effects, ("$user", player.Id)));
        // Taking the effect back by hand makes a second run visible: if the repeat acted again,
        // the count at the end would be 1 instead of 0.
        Execute(undo, ("$user", player.Id));

        var again = Request(player, verb, path, body);
        // A new message with the same key, as a client would send when it retries.
        again.Headers.Add("Idempotency-Key", key);
        var againReply = await _world.Core.SendAsync(again);

        Assert.Equal(await firstReply.Content.ReadAsStringAsync(), await againReply.Content.ReadAsStringAsync());
        Assert.Equal(0, _world.Scalar(effects, ("$user", player.Id)));
    }

    [Fact]
    public async Task User_records_of_others_are_public_ones_in_the_order_asked_with_their_presence()
    {
        var viewer = await _world.NewPlayer();
        var online = await _world.NewPlayer("online");
        var offline = await _world.NewPlayer("offline");
        // Must stay open until the list has been fetched, because it is what makes this player
        // count as online.
        await using var connection = await RealtimeClient.Present(_world, online);

        // Five ids give three records: the unknown one is dropped, and the id asked for twice
        // appears once, at its first place.
        var reply = await _world.Core.SendAsync(viewer.Request(HttpMethod.Post, "/account/users/get-list",
            new { userIds = new[] { offline.Id, "nobody", "bot-lily", online.Id, offline.Id } }));
        var users = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsArray();

        Assert.Equal([offline.Id, "bot-lily", online.Id], users.Select(user => user!["Id"]!.GetValue<string>()));
        Assert.All(users, user =>
        {
            foreach (var secret in new[] { "Username", "ImeiId", "AccessToken" })
            {
                // The indexer gives null both for a missing member and for one that is present
                // with a null value, so either form passes.
                Assert.Null(user![secret]);
            }
        });
        // Status and IsOnline are checked together: 99 goes with offline, 1 with online.
        Assert.Equal((99, false), Presence(users[0]!));
        Assert.Equal(3, users[1]!["UserRole"]!.GetValue<int>());
        Assert.Equal((1, true), Presence(users[2]!));
    }

    [Fact]
    public async Task Online_players_come_in_pages_counted_from_0_and_can_be_asked_for_by_id()
    {
        var players = new List<Player>();
        var connections = new List<RealtimeClient>();
        // Players are created and connected one at a time, and the connections are kept in a list
        // so that they stay open while the pages are read.
        for (var i = 0; i < 3; i++)
        {
            players.Add(await _world.NewPlayer());
            connections.Add(await RealtimeClient.Present(_world, players[i]));
        }
        try
        {
            // The seed's two online bots come after the players, on the pages past them.
            var pages = new List<JsonNode>();
            for (var index = 0; index < 3; index++)
                pages.Add(await Json(_world.Master, players[0], $"/api/Nurbo/GetPlayers?&PageIndex={index}&PageSize=2"));
            Assert.Equal(3, pages[0]["TotalPages"]!.GetValue<int>());
            // Three players and two bots make 5 items, so pages of 2 hold 2, 2 and 1. Indexes 0 to
            // 2 therefore cover the whole list.
            Assert.Equal(5, pages[0]["TotalItems"]!.GetValue<long>());
            var seen = pages.SelectMany(page => page["Players"]!.AsArray()).Select(user => user!["Id"]!.GetValue<string>()).ToList();
            // Players are expected in ordinal order of id, not in the order they connected, so the
            // expected ids are sorted the same way before the bots are appended.
            Assert.Equal(players.Select(player => player.Id).Order(StringComparer.Ordinal).Concat(["bot-minh", "bot-lily"]), seen);
            Assert.All(pages.SelectMany(page => page["Players"]!.AsArray()), user => Assert.True(user!["IsOnline"]!.GetValue<bool>()));

            var one = await Json(_world.Master, players[0], $"/api/nurbo/getplayers?UserIds={players[2].Id}");
            // Assert.Single also proves that the filter by id leaves out the other players and the
            // bots.
            Assert.Equal(players[2].Id, Assert.Single(one["Players"]!.AsArray())!["Id"]!.GetValue<string>());
        }
        finally
        {
            foreach (var connection in connections)
            {
                await connection.DisposeAsync();
            }
        }
    }

    private static (int, bool) Presence(JsonNode user) => (user["Status"]!.GetValue<int>(), user["IsOnline"]!.GetValue<bool>());

    /// <summary>
    /// Reads the owner's achievements with the viewer's token and picks the one of type 3. Passing
    /// the same player twice gives the owner's own view.
    /// </summary>
    private async Task<JsonNode> Clothes(Player owner, Player viewer) =>
        (await Json(_world.Core, viewer, $"/achievement?UserId={owner.Id}")).AsArray()
        .Single(entry => entry!["Type"]!.GetValue<int>() == 3)!;

    /// <summary>
    /// Marks one dot as seen for the player whose token is sent. The feature number must fit the
    /// id: 3 for avatar frames, 4 for achievements.
    /// </summary>
    private async Task SeeRedDot(Player player, int feature, string referId)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/notification/seen-red-dot-v2",
            new { ReferId = referId, Type = feature }));
        Assert.True(await reply.Content.ReadFromJsonAsync<bool>());
    }

    /// <summary>
    /// Returns the raw reply without checking its status, since callers use it for refusals as well
    /// as for success.
    /// </summary>
    private Task<HttpResponseMessage> Wear(Player player, string frameId) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Put, $"/account/users/avatar-frame/{frameId}"));

    /// <summary>
    /// Logs in with name and password, without a token, and throws on a failed login so that the
    /// history counts cannot be quietly wrong.
    /// </summary>
    private async Task Login(Player player) =>
        (await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password })).EnsureSuccessStatusCode();

    /// <summary>
    /// Checks the status before parsing, so a refused call fails on its status code and not later
    /// on a missing member.
    /// </summary>
    private static async Task<JsonNode> Json(HttpClient client, Player player, string path)
    {
        var reply = await client.SendAsync(player.Request(HttpMethod.Get, path));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    /// <summary>
    /// Fills in {me} in both path and body, since the table rows are static and cannot know the id
    /// of a player made during the test. A null body leaves the request without content.
    /// </summary>
    private static HttpRequestMessage Request(Player player, string verb, string path, string? body)
    {
        var request = player.Request(new HttpMethod(verb), path.Replace("{me}", player.Id));
        if (body is not null)
        {
            request.Content = new StringContent(body.Replace("{me}", player.Id), System.Text.Encoding.UTF8, "application/json");
        }
        return request;
    }

    /// <summary>
    /// Runs one statement on a connection of its own, closed on return. Parameter names must
    /// include the "$". The number of rows changed is not checked, so a WHERE clause that matches
    /// nothing passes silently.
    /// </summary>
    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = _world.OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        command.ExecuteNonQuery();
    }
}

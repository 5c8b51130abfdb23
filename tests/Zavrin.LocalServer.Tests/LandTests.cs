/*
 * Checks plots, obstacles and gathering on a test server whose clock the tests move by hand.
 * InitializeAsync holds _time and starts _world on it; from then on Advance stands in for waiting.
 * The obstacle tests place the first objects with init-object-on-land, let the seeded log finish
 * its 90 seconds, then go from Clean over the countdown to Claim. Get and Json expect success,
 * Refused expects 417 with a given term, and Gold and Owned read the database to show that a
 * refusal took nothing.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The land as the server keeps it: plots bought with gold, obstacles cleared by its clock to a gift given once, materials gathered within what was issued.</summary>
public sealed class LandTests : IAsyncLifetime
{
    /// <summary>
    /// The same clock object is given to the server and moved by the tests, so both agree on how
    /// much time has passed.
    /// </summary>
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync()
    {
        // Held before the server starts, so the times it seeds already come from the held clock.
        // Checks such as exactly 10 seconds left depend on time not running on by itself.
        _time.Hold();
        _world = await TestWorld.Start(time: _time);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_plot_is_bought_with_enough_gold_by_the_tokens_user_only()
    {
        var player = await _world.NewPlayer();
        var other = await _world.NewPlayer();
        var plots = await Get(player, "/landitem/all-land?UserId=" + player.Id);
        // The four plots cover the cases below: land-1 costs nothing and is not sold, land-2 is
        // owned from the start, land-3 fits the 1000 gold, and land-4 costs more than that. The
        // order of the list is checked too.
        Assert.Equal([("land-1", 0L, false), ("land-2", 400L, true), ("land-3", 600L, false), ("land-4", 1500L, false)],
            plots.EnumerateArray().Select(p => (p.GetProperty("LandId").GetString(), p.GetProperty("Gold").GetInt64(), p.GetProperty("IsOwn").GetBoolean())));

        // A free plot and an owned plot are not sold; a plot dearer than the gold is refused with nothing taken.
        await Refused("LAND_ALREADY_OWNED", await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-1"));
        await Refused("LAND_ALREADY_OWNED", await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-2"));
        await Refused("NOT_ENOUGH_GOLD", await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-4"));
        await Refused("LAND_NOT_FOUND", await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-9"));
        // Four refusals in a row have left the starting gold untouched.
        Assert.Equal(1000L, Gold(player));

        // Another user's id in the query buys for the token's user, never for them.
        Assert.Equal(HttpStatusCode.OK, (await Post(player, $"/landitem/buy-land?UserId={other.Id}&LandId=land-3")).StatusCode);
        // The player paid 1000 - 600 = 400, and the user named in the query paid nothing.
        Assert.Equal((400L, 1000L), (Gold(player), Gold(other)));
        Assert.True(Own(await Get(player, "/landitem/all-land?UserId=" + player.Id), "land-3"));
        // A visitor sees the owner's plots as they are.
        Assert.True(Own(await Get(other, "/landitem/all-land?UserId=" + player.Id), "land-3"));
        Assert.False(Own(await Get(other, "/landitem/all-land?UserId=" + other.Id), "land-3"));
        // The player has 400 gold left and the plot costs 600, yet the refusal names ownership:
        // that is checked before the gold.
        await Refused("LAND_ALREADY_OWNED", await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-3"));
    }

    [Fact]
    public async Task Two_plot_purchases_at_once_with_gold_for_one_buy_one_plot()
    {
        var player = await _world.NewPlayer();
        // 1600 pays for either plot, 600 or 1500, but not for both at 2100. RETURNING gives the
        // update a result, so Scalar can run it like a query.
        _world.Scalar("UPDATE accounts SET gold = 1600 WHERE id = $id RETURNING gold", ("$id", player.Id));
        var replies = await Task.WhenAll(
            Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-3"),
            Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-4"));

        Assert.Single(replies, r => r.StatusCode == HttpStatusCode.OK);
        Assert.Single(replies, r => r.StatusCode == HttpStatusCode.ExpectationFailed);
        var plots = await Get(player, "/landitem/all-land");
        Assert.Single(new[] { "land-3", "land-4" }, id => Own(plots, id));
        // 1600 - 600 = 1000 if land-3 won the race, 1600 - 1500 = 100 if land-4 did; either winner
        // is fine.
        Assert.True(Gold(player) is 1000 or 100);
    }

    [Fact]
    public async Task An_obstacle_is_cleared_by_the_servers_clock_and_its_gift_is_given_once()
    {
        var player = await _world.NewPlayer();
        // Signed in before the clock moves on: a token is checked against the machine's own clock.
        var other = await _world.NewPlayer();
        // A visit finds nothing before the owner has been there, and placing the first objects is the owner's alone.
        Assert.Empty((await Get(player, "/landitem/object-on-land?UserId=" + player.Id + "&LandIds=land-1")).EnumerateArray());
        var first = await Json(await Post(player, "/landitem/init-object-on-land"));
        // Status 1 is standing, 2 being cleared, 3 cleared with the gift still waiting, 4 gift
        // taken. The seed holds all four, with the log at 2 already counting down.
        Assert.Equal([1, 1, 2, 3, 4, 1], first.EnumerateArray().Select(o => o.GetProperty("Status").GetInt32()));
        // Placing the first objects again must change nothing: the same number of objects, and
        // still two scissors rather than four.
        var again = await Json(await Post(player, "/landitem/init-object-on-land"));
        Assert.Equal(first.GetArrayLength(), again.GetArrayLength());
        Assert.Equal(2L, Owned(player, "tool-scissors"));
        // The seed's own clearing of the log runs for 90 seconds more; nothing else is cleared meanwhile.
        _time.Advance(TimeSpan.FromSeconds(90));

        var bush = first.EnumerateArray().First(o => o.GetProperty("ItemId").GetString() == "obstacle-bush" && o.GetProperty("Status").GetInt32() == 1);
        // The position id names this one obstacle; the item id would not, as several can be of the
        // same kind.
        var position = bush.GetProperty("PositionId").GetString()!;
        var tools = await Get(player, "/landitem/cleaning-tool?ItemId=obstacle-bush");
        // exist is how many of the tool the player has and require how many one clearing uses, so
        // the two scissors are enough for two bushes.
        Assert.Equal([("tool-scissors", 2L, 1)], tools.EnumerateArray().Select(t => (t.GetProperty("ItemId").GetString(), t.GetProperty("exist").GetInt64(), t.GetProperty("require").GetInt32())));

        // The wrong tool and a claim before any clearing are refused with nothing taken.
        await Refused("TOOL_NOT_MATCH", await Clean(player, position, "tool-hammer"));
        // Claiming now must fail because the bush has not been touched, not because a countdown is
        // still running.
        await Refused("OBJECT_NOT_CLEANED", await Claim(player, position));
        var reply = await Json(await Clean(player, position, "tool-scissors"));
        Assert.Equal(30f, reply.GetProperty("DefaultTime").GetSingle());
        // The tool is used up when the clearing starts, not when the gift is claimed.
        Assert.Equal(1L, Owned(player, "tool-scissors"));
        await Refused("OBJECT_ALREADY_CLEANING", await Clean(player, position, "tool-scissors"));

        // The countdown is the server's: the claim fails until it has run out, and can then be tried again.
        _time.Advance(TimeSpan.FromSeconds(20));
        // 30 seconds of clearing less the 20 that passed. The exact comparison works because the
        // clock is held.
        Assert.Equal(10d, Object(await Get(player, "/landitem/object-on-land?UserId=" + player.Id + "&LandIds=land-1"), position).GetProperty("Expire").GetDouble());
        await Refused("OBJECT_NOT_CLEANED", await Claim(player, position));
        _time.Advance(TimeSpan.FromSeconds(10));
        // At exactly 30 seconds the bush counts as cleared. A plain read shows status 3; no claim
        // is needed to bring it there.
        Assert.Equal(3, Object(await Get(player, "/landitem/object-on-land?UserId=" + player.Id + "&LandIds=land-1"), position).GetProperty("Status").GetInt32());
        // Read right before the claims, so the differences below are the gift and nothing else.
        var (gold, wood) = (Gold(player), Owned(player, "wood-plank"));
        // Two claims at once stand for a double tap or a retry: one is paid, and the gift of 150
        // gold and 3 planks arrives once, not twice.
        var claims = await Task.WhenAll(Claim(player, position), Claim(player, position));
        Assert.Single(claims, c => c.StatusCode == HttpStatusCode.OK);
        Assert.Equal((gold + 150, wood + 3), (Gold(player), Owned(player, "wood-plank")));
        await Refused("REWARD_ALREADY_RECEIVED", await Claim(player, position));
        Assert.Equal(4, Object(await Get(player, "/landitem/object-on-land?LandIds=land-1"), position).GetProperty("Status").GetInt32());

        // Another player's obstacle is not theirs to clear or claim.
        await Refused("OBJECT_NOT_FOUND", await Claim(other, position));
    }

    /// <summary>
    /// The same purchase and the same cleaning are refused first and succeed after skip-house, with
    /// nothing else changed between, so the unfinished house is what stopped them.
    /// </summary>
    [Fact]
    public async Task Before_the_house_is_complete_no_plot_is_sold_and_no_obstacle_cleared()
    {
        var player = await _world.NewPlayer();
        // The other tests buy and clear without finishing a house, so a new player starts with it
        // done; here that is undone in the database.
        _world.Scalar("UPDATE accounts SET house_done = 0 WHERE id = $id RETURNING house_done", ("$id", player.Id));
        var bush = Standing(await Json(await Post(player, "/landitem/init-object-on-land")), "obstacle-bush");
        // Lets the seeded log finish, so the cleaning cannot be refused for another obstacle being
        // cleared.
        _time.Advance(TimeSpan.FromSeconds(90));

        await Refused("HOUSE_NOT_COMPLETED", await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-3"));
        await Refused("HOUSE_NOT_COMPLETED", await Clean(player, bush, "tool-scissors"));
        // Both refusals come before anything is paid: the gold and the two scissors are still
        // there.
        Assert.Equal((1000L, 2L), (Gold(player), Owned(player, "tool-scissors")));
        Assert.False(Own(await Get(player, "/landitem/all-land"), "land-3"));

        (await Post(player, "/account/skip-house")).EnsureSuccessStatusCode();
        (await Post(player, $"/landitem/buy-land?UserId={player.Id}&LandId=land-3")).EnsureSuccessStatusCode();
        (await Clean(player, bush, "tool-scissors")).EnsureSuccessStatusCode();
    }

    [Fact]
    public async Task Obstacles_are_cleared_one_at_a_time_even_when_the_cleanings_come_at_once()
    {
        var player = await _world.NewPlayer();
        var objects = await Json(await Post(player, "/landitem/init-object-on-land"));
        var (bush, rock) = (Standing(objects, "obstacle-bush"), Standing(objects, "obstacle-rock"));
        // The rock takes two hammers, so the player needs both for either cleaning to be able to
        // win. If the bush wins, scissors go from 2 to 1 and hammers stay at 2; if the rock wins,
        // scissors stay at 2 and hammers go from 2 to 0.
        _world.Scalar("UPDATE inventory SET amount = 2 WHERE user_id = $id AND item_id = 'tool-hammer' RETURNING amount", ("$id", player.Id));
        // While the seed's log is still being cleared, neither starts.
        await Refused("ANOTHER_OBJECT_CLEANING", await Clean(player, bush, "tool-scissors"));
        _time.Advance(TimeSpan.FromSeconds(90));

        var replies = await Task.WhenAll(Clean(player, bush, "tool-scissors"), Clean(player, rock, "tool-hammer"));
        Assert.Single(replies, r => r.StatusCode == HttpStatusCode.OK);
        // The loser has the right tools and enough of them, so the running clearing must be the
        // reason it is given.
        await Refused("ANOTHER_OBJECT_CLEANING", replies.Single(r => r.StatusCode != HttpStatusCode.OK));
        // The refused one kept its tools: only the started one's were used.
        Assert.Contains((Owned(player, "tool-scissors"), Owned(player, "tool-hammer")), new[] { (1L, 2L), (2L, 0L) });

        // Once the running countdown is over (90 s covers either tool), the other one starts.
        _time.Advance(TimeSpan.FromSeconds(90));
        // WhenAll keeps the order of its tasks, so replies[0] belongs to the bush. Whichever was
        // refused is started now, with the tools it kept.
        var second = replies[0].StatusCode == HttpStatusCode.OK ? Clean(player, rock, "tool-hammer") : Clean(player, bush, "tool-scissors");
        (await second).EnsureSuccessStatusCode();
    }

    [Fact]
    public async Task Gathering_is_refused_past_what_the_turns_have_issued_and_takes_nothing()
    {
        var player = await _world.NewPlayer();
        var house = await Get(player, "/housebuilding/get-house");
        var wood = house.GetProperty("ResponseItemConfig").EnumerateArray().Single(c => c.GetProperty("Id").GetString() == "wood-plank");
        // The amounts are read from the server's own configuration, so the test follows a change
        // to them. Per turn, perTurn pick-ups of up to max pieces appear. In 600 seconds fit five
        // gaps of 120, and counting the turns at both ends gives six turns, hence perTurn × max ×
        // 6.
        var (repeat, perTurn, max) = (wood.GetProperty("RepeatResponseTime").GetInt64(), wood.GetProperty("Quanity").GetInt32(), wood.GetProperty("RewardMaxValue").GetInt32());
        // A pick-up lies 600 s and a turn comes every 120 s: at most six turns' pick-ups lie on the land at once.
        var capacity = perTurn * max * 6;
        var start = Owned(player, "wood-plank");

        // Refused although the whole allowance is still free: one entry may not exceed what a
        // single pick-up can hold. It must not use up allowance either, or the loop below would
        // fall short.
        await Refused("GATHER_NOT_ISSUED", await Gather(player, "wood-plank", max + 1));
        await Refused("GATHER_NOT_MATERIAL", await Gather(player, "gold", 1));
        for (var taken = 0; taken < capacity; taken += max)
            Assert.Equal(HttpStatusCode.OK, (await Gather(player, "wood-plank", max)).StatusCode);
        // A single plank is now too much, so the loop has used the allowance exactly.
        await Refused("GATHER_NOT_ISSUED", await Gather(player, "wood-plank", 1));
        Assert.Equal(start + capacity, Owned(player, "wood-plank"));

        // One more turn's time issues one more turn's pick-ups.
        _time.Advance(TimeSpan.FromSeconds(repeat));
        // The time of one turn frees perTurn pick-ups of max pieces, not the whole capacity again;
        // the refusal after the loop checks that upper end.
        for (var taken = 0; taken < perTurn * max; taken += max)
            Assert.Equal(HttpStatusCode.OK, (await Gather(player, "wood-plank", max)).StatusCode);
        await Refused("GATHER_NOT_ISSUED", await Gather(player, "wood-plank", 1));
        Assert.Equal(start + capacity + perTurn * max, Owned(player, "wood-plank"));
        // Each material has its own allowance.
        Assert.Equal(HttpStatusCode.OK, (await Gather(player, "stone-block", 2)).StatusCode);
    }

    /// <summary>The position of the obstacle of that kind still standing, not yet cleared.</summary>
    private static string Standing(JsonElement objects, string itemId) =>
        objects.EnumerateArray().First(o => o.GetProperty("ItemId").GetString() == itemId && o.GetProperty("Status").GetInt32() == 1)
            .GetProperty("PositionId").GetString()!;

    /// <summary>
    /// Single fails the test if the position is missing or listed twice, so a lost or doubled
    /// obstacle does not go unnoticed.
    /// </summary>
    private static JsonElement Object(JsonElement objects, string position) =>
        objects.EnumerateArray().Single(o => o.GetProperty("PositionId").GetString() == position);

    private static bool Own(JsonElement plots, string landId) =>
        plots.EnumerateArray().Single(p => p.GetProperty("LandId").GetString() == landId).GetProperty("IsOwn").GetBoolean();

    /// <summary>
    /// The item id stays obstacle-bush even when the rock is cleaned through this helper; the
    /// position id is what tells the obstacles apart.
    /// </summary>
    private Task<HttpResponseMessage> Clean(Player player, string position, string tool) =>
        Post(player, "/landitem/clean-object-on-land", new { userId = player.Id, landId = "land-1", itemId = "obstacle-bush", toolId = tool, positionId = position });

    /// <summary>
    /// Claims by position as well. No amount is sent, so the size of the gift is the server's to
    /// decide.
    /// </summary>
    private Task<HttpResponseMessage> Claim(Player player, string position) =>
        Post(player, "/landitem/recieve-reward", new { LandId = "land-1", ItemId = "obstacle-bush", PositionId = position, ToolId = "tool-scissors" });

    private Task<HttpResponseMessage> Gather(Player player, string itemId, int amount) =>
        Post(player, "/landitem/gather-item", new { listItems = new[] { new { ItemId = itemId, Amount = amount } } });

    private async Task<JsonElement> Get(Player player, string path) => await Json(await _world.Core.SendAsync(player.Request(HttpMethod.Get, path)));

    /// <summary>
    /// Puts the status and the body into the failure message, so an unexpected refusal shows its
    /// term. ReadAsStringAsync buffers the content, which is why it can be read again as JSON.
    /// </summary>
    private static async Task<JsonElement> Json(HttpResponseMessage reply)
    {
        Assert.True(reply.StatusCode == HttpStatusCode.OK, reply.StatusCode + " " + await reply.Content.ReadAsStringAsync());
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Returns the reply unchecked; callers pass it to Json when they expect success and to Refused
    /// when they do not.
    /// </summary>
    private Task<HttpResponseMessage> Post(Player player, string path, object? body = null) => _world.Core.SendAsync(player.Request(HttpMethod.Post, path, body));

    /// <summary>
    /// Checks the term as well as the status, because the land rules share 417 and a refusal for
    /// the wrong reason would otherwise pass.
    /// </summary>
    private static async Task Refused(string term, HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the stored amount past the API, so a reply that promises more than was saved is
    /// caught; an item without a row gives 0.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));
}

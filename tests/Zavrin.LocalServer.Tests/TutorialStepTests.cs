/*
 * Drives the tutorial endpoints over HTTP as a client would and compares the replies with what the
 * database holds. The saves send no step number: the server keeps the position, and the tests
 * follow it through the returned step and completion flag. Gold and items are read by SQL, which
 * shows whether a gift was paid once, twice or not at all. Each test runs on a world of its own,
 * started with the tutorials switched on for new accounts.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The newbie and house tutorials' progress: each save moves one step, the gift is granted once, and both tutorials end.</summary>
public sealed class TutorialStepTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    /// <summary>
    /// TestWorld turns the new-account tutorials off by default, and the newbie tests need an
    /// account that begins at step 1.
    /// </summary>
    public async Task InitializeAsync() => _world = await TestWorld.Start(newAccountTutorials: true);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Fails the test on a non-success status. A null key sends no Idempotency-Key, so each such
    /// call counts as a new save. The skip endpoints answer with a bare JSON boolean, which callers
    /// read with GetBoolean.
    /// </summary>
    private async Task<JsonElement> Call(Player player, HttpMethod method, string path, string? key = null)
    {
        var request = player.Request(method, path);
        if (key is not null)
            request.Headers.TryAddWithoutValidation("Idempotency-Key", key);
        var reply = await _world.Core.SendAsync(request);
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    private Task<JsonElement> SaveNewbie(Player player, string? key = null) => Call(player, HttpMethod.Post, "/account/update-step-newbie/v2", key);

    private Task<JsonElement> SaveHouse(Player player) => Call(player, HttpMethod.Post, "/account/update-step-house");

    /// <summary>
    /// COALESCE turns the NULL that SUM gives for an item never owned into 0, which Scalar can
    /// convert.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));

    [Fact]
    public async Task A_new_account_walks_the_newbie_steps_one_save_at_a_time_with_the_gift_once_and_the_end_after_step_six()
    {
        var player = await _world.NewPlayer("newbie");
        var user = await Call(player, HttpMethod.Get, "/account/users");
        Assert.Equal(1, user.GetProperty("CurrentStepNewbie").GetInt32());
        Assert.False(user.GetProperty("IsCompleteNewbie").GetBoolean());
        var gold = _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));

        var steps = new List<(int Step, bool Done, bool Rewarded)>();
        // Seven saves lead from step 1 to step 8; the eighth shows that the count stays there.
        for (var i = 0; i < 8; i++)
        {
            var reply = await SaveNewbie(player);
            // A missing, null or empty ListReward counts as no reward.
            steps.Add((reply.GetProperty("CurrentStepNewbie").GetInt32(), reply.GetProperty("IsCompleteNewbie").GetBoolean(),
                reply.TryGetProperty("ListReward", out var rewards) && rewards.ValueKind == JsonValueKind.Array && rewards.GetArrayLength() > 0));
        }

        // The gift comes with the save from step 2 to 3, and the flag turns true on the save that
        // leaves step 6.
        Assert.Equal([(2, false, false), (3, false, true), (4, false, false), (5, false, false), (6, false, false), (7, true, false), (8, true, false), (8, true, false)], steps);
        Assert.Equal(1, Owned(player, "hat-cap-red"));
        Assert.Equal(1, Owned(player, "shirt-hoodie-orange"));
        Assert.Equal(gold + 200, _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id)));
        var current = await Call(player, HttpMethod.Get, "/account/users/get-current-step-newbie");
        Assert.Equal(8, current.GetProperty("CurrentStepNewbie").GetInt32());
        Assert.True(current.GetProperty("IsCompleteNewbie").GetBoolean());
    }

    [Fact]
    public async Task A_retried_save_with_its_key_replays_and_never_grants_the_gift_twice()
    {
        var player = await _world.NewPlayer("retry");
        await SaveNewbie(player);
        // The unkeyed save before this one reached step 2, so this is the save that pays the gift.
        var first = await SaveNewbie(player, "gift-save");
        var again = await SaveNewbie(player, "gift-save");
        Assert.Equal(3, first.GetProperty("CurrentStepNewbie").GetInt32());
        // Step 3 again, where a save carried out anew would have returned 4.
        Assert.Equal(3, again.GetProperty("CurrentStepNewbie").GetInt32());
        Assert.Equal(1, Owned(player, "hat-cap-red"));
    }

    [Fact]
    public async Task After_a_skip_no_newbie_save_moves_on_or_pays_the_gift()
    {
        var player = await _world.NewPlayer("skips_first");
        await SaveNewbie(player);
        var gold = _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));
        Assert.True((await Call(player, HttpMethod.Post, "/account/skip-newbie")).GetBoolean());
        // The next save would have been the gift's one.
        for (var i = 0; i < 3; i++)
        {
            var reply = await SaveNewbie(player);
            // The step stays at 2, where the skip found it, while the flag is already true.
            Assert.Equal((2, true), (reply.GetProperty("CurrentStepNewbie").GetInt32(), reply.GetProperty("IsCompleteNewbie").GetBoolean()));
        }
        Assert.Equal(gold, _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id)));
        Assert.Equal(0, Owned(player, "hat-cap-red"));
    }

    [Fact]
    public async Task The_house_step_stops_at_five_is_done_past_four_and_grants_the_wood_once_and_the_skips_finish_both_tutorials()
    {
        // The seed child in the middle of the house tutorial, at step 2.
        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = "be_xay_nha", Password = "demo123" });
        login.EnsureSuccessStatusCode();
        var record = await login.Content.ReadFromJsonAsync<JsonElement>();
        // Built by hand from the login reply, because NewPlayer only registers new accounts and
        // this one comes with the seed.
        var player = new Player(record.GetProperty("Id").GetString()!, "be_xay_nha", "demo123", record.GetProperty("AccessToken").GetString()!);
        Assert.False(record.GetProperty("HouseCompleted").GetBoolean());
        // The seed may already hold planks, so the gift is measured as a difference.
        var wood = Owned(player, "wood-plank");
        var steps = new List<(int, bool)>();
        for (var i = 0; i < 4; i++)
        {
            var reply = await SaveHouse(player);
            steps.Add((reply.GetProperty("CurrentStepHouse").GetInt32(), reply.GetProperty("HouseCompleted").GetBoolean()));
        }
        // From step 2 the third save reaches 5 and completes the house; the fourth changes neither
        // value.
        Assert.Equal([(3, false), (4, false), (5, true), (5, true)], steps);
        // The save leaving the wood step grants the planks; the later saves grant nothing more.
        Assert.Equal(wood + 30, Owned(player, "wood-plank"));

        var other = await _world.NewPlayer("skipper");
        Assert.True((await Call(other, HttpMethod.Post, "/account/skip-newbie")).GetBoolean());
        Assert.True((await Call(other, HttpMethod.Post, "/account/skip-house")).GetBoolean());
        var user = await Call(other, HttpMethod.Get, "/account/users");
        Assert.True(user.GetProperty("IsCompleteNewbie").GetBoolean());
        Assert.True(user.GetProperty("HouseCompleted").GetBoolean());
    }

    [Fact]
    public async Task A_first_time_activity_posted_twice_is_recorded_once()
    {
        var player = await _world.NewPlayer("friend");
        for (var i = 0; i < 2; i++)
        {
            // No idempotency key is sent, so the second post cannot be matched by key and the
            // endpoint itself must avoid a second row.
            var request = player.Request(HttpMethod.Post, "/account/skip-first-time-action", new { action = 1 });
            (await _world.Core.SendAsync(request)).EnsureSuccessStatusCode();
        }
        Assert.Equal(1, _world.Scalar("SELECT COUNT(*) FROM first_time_activities WHERE user_id = $id", ("$id", player.Id)));
    }
}

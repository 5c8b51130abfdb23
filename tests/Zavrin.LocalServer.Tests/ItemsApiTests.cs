/*
 * Checks buying, listing and using items, and wearing titles, through the HTTP endpoints of a test
 * server. The tests act through Buy, Use and Get, then compare the replies with the balances that
 * Gold and Owned read straight from the database. _world is started anew for a test and shared by
 * these helpers; the title expiry test starts a second world of its own, because it needs a clock
 * it can move. Use and Get throw on a failed status, so an expected refusal is sent directly or
 * through Buy, which returns the raw reply.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class ItemsApiTests : IAsyncLifetime
{
    /// <summary>
    /// An item that can be owned once and costs 200 gold, as the drop from 1000 to 800 below shows.
    /// Its offer id is "offer-" followed by the item id.
    /// </summary>
    private const string Shirt = "4fc60002-8749-439c-9985-b858d887d5e2";
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task Twenty_concurrent_purchases_never_overspend_and_never_charge_twice()
    {
        // Each call below gets its own idempotency key, so the server has to treat them as
        // separate purchases and not as retries of one.
        var player = await _world.NewPlayer();

        // 1000 gold buys three chairs of 300; twenty different purchases race for them.
        var chairs = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Buy(player, "offer-chair-wood", 1, Guid.NewGuid().ToString())));

        Assert.Equal(3, chairs.Count(r => r.StatusCode == HttpStatusCode.OK));
        // The losers must be refused by rule with 417; a server error caused by the contention
        // would fail here.
        Assert.All(chairs.Where(r => r.StatusCode != HttpStatusCode.OK), r => Assert.Equal(HttpStatusCode.ExpectationFailed, r.StatusCode));
        // 1000 - 3 × 300 = 100, too little for a fourth chair.
        Assert.Equal(100, Gold(player));
        Assert.Equal(3, Owned(player, "chair-wood"));

        // A new player, since the first has just 100 gold left. 1000 gold would pay for five
        // shirts of 200, so the limit of one that shows here comes from ownership and not from
        // gold.
        var rich = await _world.NewPlayer();
        var shirts = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Buy(rich, "offer-" + Shirt, 1, Guid.NewGuid().ToString())));
        Assert.Single(shirts, r => r.StatusCode == HttpStatusCode.OK);
        Assert.Equal(800, Gold(rich));
        Assert.Equal(1, Owned(rich, Shirt));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public async Task An_item_owned_once_is_refused_a_second_time_or_by_the_pair(int amount)
    {
        // With amount 1 the shirt is bought first and the second purchase is refused; with amount
        // 2 nothing is owned yet and the pair in one order is refused.
        var player = await _world.NewPlayer();
        if (amount == 1)
            (await Buy(player, "offer-" + Shirt, 1)).EnsureSuccessStatusCode();

        var again = await Buy(player, "offer-" + Shirt, amount);

        await AccountTests.AssertRefused(again, HttpStatusCode.ExpectationFailed, "ITEM_ALREADY_OWNED");
        // With amount 1 the first purchase was paid: 1000 - 200 = 800. With amount 2 nothing may
        // be charged, so the starting 1000 stays.
        Assert.Equal(amount == 1 ? 800 : 1000, Gold(player));
    }

    [Fact]
    public async Task The_lists_show_prices_shop_ids_and_what_the_player_owns()
    {
        var player = await _world.NewPlayer();
        (await Buy(player, "offer-food-fish", 3)).EnsureSuccessStatusCode();

        var shop = await Get(player, "/common/shop/get-shopping-item");
        var fish = shop.EnumerateArray().Single(e => e.GetProperty("ItemId").GetString() == "food-fish");
        // Gold is the price of the offer, while Amount is the 3 fish the player has just bought.
        Assert.Equal(("offer-food-fish", 40, 3), (fish.GetProperty("Id").GetString(), fish.GetProperty("Gold").GetInt32(), fish.GetProperty("Amount").GetInt32()));
        var owned = await Get(player, "/item/inventory/v3");
        // Three fish make one entry, not three, and an item the player does not own is left out.
        Assert.Equal(["food-fish"], owned.EnumerateArray().Select(e => e.GetProperty("ItemId").GetString()));

        // Repeating ListItemId in the query asks for several items in one call.
        var lookup = await Get(player, "/common/item?ListItemId=box-gift-3&ListItemId=food-fish");
        var records = lookup.GetProperty("Items").EnumerateArray().ToList();
        Assert.Equal(2, records.Count);
        Assert.Equal(7, records.Single(r => r.GetProperty("ItemId").GetString() == "box-gift-3").GetProperty("itemConfig").GetProperty("ReceivedRateItems").GetArrayLength());
        var page = await Get(player, "/common/item?CategoryType=0&Type=2&PageIndex=1&PageSize=3");
        Assert.Equal(3, page.GetProperty("Items").GetArrayLength());
        // Three pages of three items mean that seven to nine items match the filter; adding items
        // of this type to the catalogue can change the count.
        Assert.Equal(3, page.GetProperty("Paged").GetProperty("TotalPages").GetInt32());
    }

    [Fact]
    public async Task Opening_boxes_uses_them_up_and_grants_what_the_reply_names()
    {
        var player = await _world.NewPlayer();
        (await Buy(player, "offer-box-gift-1", 1)).EnsureSuccessStatusCode();
        // Put in the bag directly, so the second box costs no gold and does not disturb the
        // balance read next.
        Give(player, "box-gift-2", 1);
        // Read after the purchase, so the price of the box is already off and any later rise comes
        // from the reward.
        var goldBefore = Gold(player);

        var rewards = await Use(player, new { itemId = "box-gift-1", amount = 1 });
        var reward = Assert.Single(rewards.EnumerateArray());
        Assert.Equal(0, Owned(player, "box-gift-1"));
        // RewardType 0 is a gold reward, and its amount must arrive in the account. Another type
        // is accepted here without a look at the bag.
        if (reward.GetProperty("RewardType").GetInt32() == 0)
            Assert.Equal(goldBefore + reward.GetProperty("Amount").GetInt64(), Gold(player));

        // This box lets the player choose: selectedId 3 names the pink shirt, so unlike above the
        // exact reward can be checked.
        var chosen = await Use(player, new { itemId = "box-gift-2", amount = 1, selectedId = 3 });
        Assert.Equal("shirt-polka-pink", Assert.Single(chosen.EnumerateArray()).GetProperty("ItemId").GetString());
        Assert.Equal(1, Owned(player, "shirt-polka-pink"));

        // The one box of this kind was used up above. Use would throw on the refusal, so the
        // request is sent directly.
        var empty = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/item/use-item", new { itemId = "box-gift-1", amount = 1 }));
        await AccountTests.AssertRefused(empty, HttpStatusCode.ExpectationFailed, "ITEM_NOT_ENOUGH");
    }

    [Fact]
    public async Task Titles_come_with_their_ends_and_one_can_be_worn_and_taken_off()
    {
        var player = await _world.NewPlayer();

        var titles = (await Get(player, "/account/users/get-user-title")).EnumerateArray().ToList();
        Assert.Equal(4, titles.Count);
        // A title without an end is sent with DateTime.MinValue, not with null, so a plain
        // comparison with the current time would take it for expired.
        Assert.Equal(DateTime.MinValue, titles[0].GetProperty("ExpiredDate").GetDateTime());
        Assert.True(titles[1].GetProperty("ExpiredDate").GetDateTime() > DateTime.UtcNow);

        // The user record carries the worn title (id and name), so a new login shows it at once.
        foreach (var (id, name) in new[] { ("title-fast-typer", "TITLE_fast_typer"), ("title-memory-master", "TITLE_memory_master"), ((string?)null, (string?)null) })
        {
            // The three rounds build on each other: put on a title, replace it without taking it
            // off first, then send null to take it off, after which id and name are both null.
            var worn = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/account/users/use-title", new { titleId = id }));
            Assert.True(await worn.Content.ReadFromJsonAsync<bool>());
            var record = await Get(player, "/account/users");
            Assert.Equal(id, record.GetProperty("TitleId").GetString());
            Assert.Equal(name, record.GetProperty("Title").GetString());
        }
        var unknown = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/account/users/use-title", new { titleId = "nope" }));
        await AccountTests.AssertRefused(unknown, HttpStatusCode.ExpectationFailed, "TITLE_NOT_FOUND");
    }

    [Fact]
    public async Task A_title_past_its_end_can_no_longer_be_worn_while_one_without_an_end_still_can()
    {
        // Starts at the real time and then moves by Advance alone, so the hours below pass at
        // once.
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        // A separate world, because the shared _world was started without this clock.
        await using var world = await TestWorld.Start(time: clock);
        var player = await world.NewPlayer();
        Task<HttpResponseMessage> Wear(string id) =>
            world.Core.SendAsync(player.Request(HttpMethod.Post, "/account/users/use-title", new { titleId = id }));

        // The typing title ends five hours after the world started.
        clock.Advance(TimeSpan.FromHours(5));
        // The clock stands exactly five hours on, so the moment of the end itself already counts
        // as expired.
        await AccountTests.AssertRefused(await Wear("title-fast-typer"), HttpStatusCode.ExpectationFailed, "TITLE_EXPIRED");
        var record = await world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"));
        // The refused title must not have been put on in spite of the error.
        Assert.Null((await record.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("TitleId").GetString());

        (await Wear("title-memory-master")).EnsureSuccessStatusCode();
        // 205 hours after the start in total; a title without an end must still be accepted then.
        clock.Advance(TimeSpan.FromHours(200));
        (await Wear("title-quiz-star")).EnsureSuccessStatusCode();
    }

    private async Task<JsonElement> Use(Player player, object body)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/item/use-item", body));
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    private async Task<JsonElement> Get(Player player, string path)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, path));
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Orders one offer. Without a key no Idempotency-Key header is sent.
    /// </summary>
    private Task<HttpResponseMessage> Buy(Player player, string offer, int amount, string? key = null)
    {
        var request = player.Request(HttpMethod.Post, "/item/buy", new { listItem = new[] { new { MarketPlaceId = offer, Amount = amount } } });
        if (key is not null)
            request.Headers.Add("Idempotency-Key", key);
        return _world.Core.SendAsync(request);
    }

    /// <summary>
    /// Writes a new inventory row past the shop: no gold is taken and no buying rule is checked. It
    /// inserts and does not raise an existing amount, so it suits an item the player does not have
    /// yet.
    /// </summary>
    private void Give(Player player, string item, int amount)
    {
        using var connection = _world.OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, $item, $amount)";
        command.Parameters.AddWithValue("$user", player.Id);
        command.Parameters.AddWithValue("$item", item);
        command.Parameters.AddWithValue("$amount", amount);
        command.ExecuteNonQuery();
    }

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));

    /// <summary>
    /// Gives 0 for an item without a row, so a used-up item passes whether its row was deleted or
    /// set to zero.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));
}

/*
 * Drives the shop and outfit endpoints over HTTP and then reads gold and inventory straight from
 * the database, so that a correct-looking answer cannot hide a wrong balance. Purchases go through
 * Buy or Send to /item/buy, with an Idempotency-Key header when a test gives a key; outfits go
 * through Wear. The test framework makes a new instance of the class for each test case, so each
 * one has its own world. The sums rest on a new player having 1000 gold.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class ShopTests : IAsyncLifetime
{
    // Seed offer "offer-chair-wood" costs 300 gold and gives the item "chair-wood", which can be bought many times.
    private const string Offer = "offer-chair-wood";
    private const string Item = "chair-wood";
    /// <summary>
    /// Must match the seed offer. With 1000 gold a player can pay for three chairs (900) but not
    /// four (1200), which the refusal cases rely on.
    /// </summary>
    private const int Price = 300;

    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_purchase_deducts_gold_adds_the_item_and_answers_the_gold_left()
    {
        var player = await _world.NewPlayer();

        var reply = await Buy(player, 2);

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // The body is a bare number, the balance after the purchase: 1000 - 2 * 300 = 400.
        Assert.Equal(1000 - 2 * Price, await reply.Content.ReadFromJsonAsync<int>());
        Assert.Equal(1000 - 2 * Price, Gold(player));
        Assert.Equal(2, Owned(player, Item));
    }

    [Theory]
    [InlineData("offer-does-not-exist", 1, "INVALID_ITEM")]
    [InlineData(Offer, 0, "INVALID_AMOUNT")]
    [InlineData(Offer, 4, "USER_NOT_ENOUGH_GOLD")]
    public async Task A_refused_purchase_changes_nothing(string offer, int amount, string term)
    {
        var player = await _world.NewPlayer();

        // Goes through Send because Buy is tied to the one valid offer.
        var reply = await Send(player, new { listItem = new[] { new { MarketPlaceId = offer, Amount = amount } } });

        await AccountTests.AssertRefused(reply, HttpStatusCode.ExpectationFailed, term);
        // The refusal has to come before anything is written: neither gold nor inventory may have
        // moved, even where the offer exists.
        Assert.Equal(1000, Gold(player));
        Assert.Equal(0, Owned(player, Item));
    }

    [Fact]
    public async Task The_same_purchase_sent_twice_with_one_key_charges_once_and_answers_the_same()
    {
        var player = await _world.NewPlayer();
        var key = Guid.NewGuid().ToString();

        var first = await Buy(player, 1, key);
        var second = await Buy(player, 1, key);

        Assert.Equal(HttpStatusCode.OK, second.StatusCode);
        // The repeat must answer 700 as the first did; a second charge would have made it 400.
        Assert.Equal(await first.Content.ReadAsStringAsync(), await second.Content.ReadAsStringAsync());
        Assert.Equal(1000 - Price, Gold(player));
        Assert.Equal(1, Owned(player, Item));

        // The same body under a fresh key is a new purchase, so the key decides and not the
        // likeness of the requests: 1000 - 600 = 400.
        await Buy(player, 1, Guid.NewGuid().ToString());
        Assert.Equal(1000 - 2 * Price, Gold(player));
    }

    [Fact]
    public async Task Concurrent_repeats_of_one_key_still_charge_once()
    {
        var player = await _world.NewPlayer();
        var key = Guid.NewGuid().ToString();

        // WhenAll starts the six calls without waiting for one to finish, so repeats can arrive
        // while the first is still being served. They must still get OK, not a conflict.
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Buy(player, 1, key)));

        Assert.All(replies, reply => Assert.Equal(HttpStatusCode.OK, reply.StatusCode));
        Assert.Equal(1000 - Price, Gold(player));
        Assert.Equal(1, Owned(player, Item));
    }

    [Fact]
    public async Task A_refusal_is_replayed_for_its_key_and_keys_are_per_user()
    {
        var poor = await _world.NewPlayer();
        var other = await _world.NewPlayer();
        var key = Guid.NewGuid().ToString();

        // Nine chairs cost 2700, far beyond the 1000 gold.
        var refused = await Buy(poor, 9, key);
        await AccountTests.AssertRefused(refused, HttpStatusCode.ExpectationFailed, "USER_NOT_ENOUGH_GOLD");
        await AccountTests.AssertRefused(await Buy(poor, 9, key), HttpStatusCode.ExpectationFailed, "USER_NOT_ENOUGH_GOLD");
        Assert.Equal(1000, Gold(poor));

        // The other player's purchase under the very same key is carried out, neither answered
        // with the first player's refusal nor rejected as a reused key.
        var otherReply = await Buy(other, 1, key);
        Assert.Equal(HttpStatusCode.OK, otherReply.StatusCode);
        Assert.Equal(1000 - Price, Gold(other));
    }

    /// <summary>
    /// What differs in the second request, which carries the key of a purchase already made.
    /// </summary>
    public enum Reuse
    {
        OtherBody,
        OtherQuery,
        OtherEndpoint,
        OtherPathCase,
    }

    [Theory]
    [InlineData(Reuse.OtherBody, 422, "IDEMPOTENCY_KEY_REUSED")]
    [InlineData(Reuse.OtherQuery, 422, "IDEMPOTENCY_KEY_REUSED")]
    [InlineData(Reuse.OtherEndpoint, 200, "true")]
    [InlineData(Reuse.OtherPathCase, 200, "700")]
    public async Task A_key_is_scoped_to_its_endpoint_and_refused_for_another_request(Reuse reuse, int status, string reply)
    {
        // The first purchase is the same in the four cases and leaves 700 gold, the number the
        // path-case row expects to get back.
        var player = await _world.NewPlayer();
        var key = Guid.NewGuid().ToString();
        Assert.Equal(HttpStatusCode.OK, (await Buy(player, 1, key)).StatusCode);

        // The last arm serves OtherPathCase: the path differs only in capitals and counts as the
        // same endpoint, so the stored answer 700 returns. Another endpoint has its own keys, and
        // its call runs normally and answers true. A changed body or query on the same endpoint is
        // refused.
        var again = reuse switch
        {
            Reuse.OtherBody => player.Request(HttpMethod.Post, "/item/buy", Lines(2)),
            Reuse.OtherQuery => player.Request(HttpMethod.Post, "/item/buy?source=shop", Lines(1)),
            Reuse.OtherEndpoint => player.Request(HttpMethod.Post, "/notification/seen-red-dot-v2", new { ReferId = "a-1", Type = 1 }),
            _ => player.Request(HttpMethod.Post, "/Item/Buy", Lines(1)),
        };
        again.Headers.Add("Idempotency-Key", key);
        var answer = await _world.Core.SendAsync(again);

        Assert.Equal(status, (int)answer.StatusCode);
        if (status == 422)
        {
            await AccountTests.AssertRefused(answer, HttpStatusCode.UnprocessableEntity, reply);
        }
        else
        {
            Assert.Equal(reply, await answer.Content.ReadAsStringAsync());
        }
        // Holds in the four cases alike: whatever the second request was, only the first purchase
        // has been paid for.
        Assert.Equal(1000 - Price, Gold(player));
    }

    [Fact]
    public async Task A_token_of_one_user_cannot_read_or_spend_for_another_by_naming_them()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");

        // Naming another user in the query is refused outright, for reading here and for buying
        // below, whereas an id in the body is ignored.
        var read = await _world.Core.SendAsync(alice.Request(HttpMethod.Get, $"/account/users?UserId={bob.Id}"));
        await AccountTests.AssertRefused(read, HttpStatusCode.Forbidden, "FORBIDDEN");

        var spend = await _world.Core.SendAsync(alice.Request(HttpMethod.Post, $"/item/buy?userId={bob.Id}",
            new { listItem = new[] { new { MarketPlaceId = Offer, Amount = 1 } } }));
        await AccountTests.AssertRefused(spend, HttpStatusCode.Forbidden, "FORBIDDEN");

        // A user id in the body is not the caller's to choose: the purchase is the token's user's.
        var bodyNamed = await Send(alice, new { UserId = bob.Id, listItem = new[] { new { MarketPlaceId = Offer, Amount = 1 } } });
        Assert.Equal(HttpStatusCode.OK, bodyNamed.StatusCode);
        Assert.Equal(1000 - Price, Gold(alice));
        Assert.Equal(1000, Gold(bob));
        Assert.Equal(0, Owned(bob, Item));

        // Naming oneself is allowed, so the refusal above is about whose id it is and not about
        // the parameter being there.
        var own = await _world.Core.SendAsync(alice.Request(HttpMethod.Get, $"/account/users?UserId={alice.Id}"));
        Assert.Equal(alice.Id, (await own.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Id").GetString());
    }

    [Fact]
    public async Task The_creation_outfit_s_starter_clothes_become_owned_and_later_outfits_grant_nothing()
    {
        // "hair-long-black" and "hat-cap-red" are creation items, free to wear; "hat-beanie-green" is sold only.
        var player = await _world.NewPlayer();

        // One item that is neither owned nor free refuses the whole outfit, the free hair
        // included.
        await AccountTests.AssertRefused(await Wear(player, "hair-long-black", "hat-beanie-green"), HttpStatusCode.ExpectationFailed, "ITEM_NOT_OWNED");
        (await Wear(player, "hair-long-black")).EnsureSuccessStatusCode();
        (await Wear(player, "hat-cap-red")).EnsureSuccessStatusCode();
        (await Wear(player, "hair-long-black")).EnsureSuccessStatusCode();

        // The first accepted outfit gave the hair once, and wearing it again did not add a second.
        // The red cap could be worn afterwards but came too late to be given, so its count stays
        // 0.
        Assert.Equal(1, Owned(player, "hair-long-black"));
        Assert.Equal(0, Owned(player, "hat-beanie-green"));
        Assert.Equal(0, Owned(player, "hat-cap-red"));
    }

    [Theory]
    [InlineData("hat-beanie-green", "ITEM_NOT_OWNED")]
    [InlineData("no-such-item", "INVALID_ITEM")]
    [InlineData("chair-wood", "INVALID_ITEM")]
    [InlineData("shorts-yellow", null)]
    public async Task An_outfit_is_made_only_of_existing_clothes_the_player_owns(string item, string? refusal)
    {
        // The outfit worn next uses up the one-time grant, so the case under test meets the
        // ordinary ownership rule.
        var player = await _world.NewPlayer();
        (await Wear(player, "hair-long-black")).EnsureSuccessStatusCode();
        // Both are bought on purpose: the shorts are then owned clothes and pass, while the chair
        // is owned too and is still refused, because it is not clothing.
        foreach (var offer in new[] { "offer-shorts-yellow", "offer-chair-wood" })
        {
            (await Send(player, new { listItem = new[] { new { MarketPlaceId = offer, Amount = 1 } } })).EnsureSuccessStatusCode();
        }

        var reply = await Wear(player, "hair-long-black", item);

        // Read back from the server, as a refused outfit must leave the earlier one on and not a
        // part of the new one.
        var worn = await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"));
        var equipments = (await worn.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Equipments").EnumerateArray()
            .Select(e => e.GetString()).ToList();
        if (refusal is null)
        {
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            Assert.Equal(["hair-long-black", item], equipments);
        }
        else
        {
            await AccountTests.AssertRefused(reply, HttpStatusCode.ExpectationFailed, refusal);
            Assert.Equal(["hair-long-black"], equipments);
        }
    }

    [Theory]
    [InlineData("/item/inventory/v2?type=12&categoryType=5&pageSize=100&pageIndex=2147483647")]
    [InlineData("/common/item?type=12&categoryType=5&pageSize=100&pageIndex=2147483647")]
    public async Task A_page_far_past_the_end_is_empty(string path)
    {
        // The purchase below gives the player something to list, so the empty page is not due to
        // an empty inventory.
        var player = await _world.NewPlayer();
        (await Buy(player, 1)).EnsureSuccessStatusCode();

        var page = await (await _world.Core.SendAsync(player.Request(HttpMethod.Get, path))).Content.ReadFromJsonAsync<JsonElement>();

        Assert.Empty(page.GetProperty("Items").EnumerateArray());
        // The page asked for is answered unchanged. Its offset, about 2147483646 * 100, is far
        // beyond what a 32-bit integer holds, so an offset worked out in int would wrap round.
        Assert.Equal(int.MaxValue, page.GetProperty("Paged").GetProperty("PageIndex").GetInt32());
    }

    private Task<HttpResponseMessage> Wear(Player player, params string[] items) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/equipment", new { ListItem = items }));

    private Task<HttpResponseMessage> Buy(Player player, int amount, string? key = null) => Send(player, Lines(amount), key);

    /// <summary>
    /// Shared by first and repeated requests, so that equal amounts give equal bodies; another
    /// amount is what makes the OtherBody case.
    /// </summary>
    private static object Lines(int amount) => new { listItem = new[] { new { MarketPlaceId = Offer, Amount = amount } } };

    /// <summary>
    /// Builds a new request per call, since HttpClient refuses to send one request message twice.
    /// Without a key the header is left out altogether.
    /// </summary>
    private Task<HttpResponseMessage> Send(Player player, object body, string? key = null)
    {
        var request = player.Request(HttpMethod.Post, "/item/buy", body);
        if (key is not null)
        {
            request.Headers.Add("Idempotency-Key", key);
        }
        return _world.Core.SendAsync(request);
    }

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));

    /// <summary>
    /// SUM over no rows is NULL in SQL, which COALESCE turns into 0 for an item the player never
    /// had.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item",
            ("$id", player.Id), ("$item", item));
}

/*
 * Tests buying houses and choosing the current one through the server's HTTP routes. Each test
 * gets its own world and makes players with HomePlayer, then compares the replies with gold and
 * inventory read straight from the database. The first test walks through each refusal and one
 * purchase in sequence, so its amounts build on the steps before. The second sends two purchases
 * together to check that the same wood is not spent twice.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Houses bought with gold and materials and made the current one, all checked and taken by the server.</summary>
public sealed class HomeBuyingTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_house_is_bought_only_with_enough_gold_and_materials_then_made_the_current_one()
    {
        var player = await HomePlayer();
        var homes = await Get(player, "/housebuilding/all-house?UserId=" + player.Id);
        Assert.Equal(["house-cottage", "house-garden", "house-stone", "house-tower"], homes.EnumerateArray().Select(h => h.GetProperty("HouseId").GetString()));
        // Only the cottage is owned at the start, which is why the purchase count in the other
        // test begins from one.
        Assert.Equal([true, false, false, false], homes.EnumerateArray().Select(h => h.GetProperty("IsOwn").GetBoolean()));
        var stock = await Get(player, "/landitem/material-item?UserId=" + player.Id);
        Assert.Equal((1000L, 40L, 10L, 0L, "wood-plank"), (stock.GetProperty("Gold").GetInt64(), stock.GetProperty("Wood").GetInt64(),
            stock.GetProperty("Stone").GetInt64(), stock.GetProperty("Steel").GetInt64(), stock.GetProperty("WoodId").GetString()));

        // The stone house costs 3000 gold, 20 wood and 40 stone: short of gold, then of stone, refused with nothing taken.
        await Refused("NOT_ENOUGH_GOLD", await Post(player, "/housebuilding/buy-house", new { houseId = "house-stone" }));
        // The player has wood enough for this house, so an unchanged 40 shows that the gold
        // refusal came with no wood taken.
        Assert.Equal(40L, Owned(player, "wood-plank"));
        _world.Scalar("UPDATE accounts SET gold = 5000 WHERE id = $id RETURNING gold", ("$id", player.Id));
        await Refused("NOT_ENOUGH_MATERIAL", await Post(player, "/housebuilding/buy-house", new { houseId = "house-stone" }));
        // Gold and wood would both suffice now; the 10 stone against the 40 needed is what
        // refuses, and neither of the others may have been drawn.
        Assert.Equal((5000L, 40L), (Gold(player), Owned(player, "wood-plank")));
        // A house not yet owned cannot be made the current one.
        await Refused("HOUSE_NOT_OWNED", await Post(player, "/housebuilding/change-house", new { userId = player.Id, houseId = "house-garden" }));

        // The garden house (the tutorial's) costs 30 wood alone.
        Assert.Equal(HttpStatusCode.OK, (await Post(player, "/housebuilding/buy-house", new { houseId = "house-garden" })).StatusCode);
        // 40 wood less 30 leaves 10, and the gold stays at 5000 because this house has no gold
        // price.
        Assert.Equal((5000L, 10L), (Gold(player), Owned(player, "wood-plank")));
        await Refused("HOUSE_ALREADY_OWNED", await Post(player, "/housebuilding/buy-house", new { houseId = "house-garden" }));

        // Another user's id in the body changes nothing of theirs: the token's user is the one who moves.
        var other = await HomePlayer();
        // The request succeeds although its body names the other player; the two reads below show
        // whose house changed.
        Assert.Equal(HttpStatusCode.OK, (await Post(player, "/housebuilding/change-house", new { userId = other.Id, houseId = "house-garden" })).StatusCode);
        Assert.Equal("house-garden", (await Get(player, "/housebuilding/get-house")).GetProperty("Id").GetString());
        Assert.Equal("house-cottage", (await Get(other, "/housebuilding/get-house")).GetProperty("Id").GetString());
        Assert.True((await Get(player, "/housebuilding/all-house")).EnumerateArray().Single(h => h.GetProperty("HouseId").GetString() == "house-garden").GetProperty("IsOwn").GetBoolean());
    }

    [Fact]
    public async Task Two_purchases_at_once_with_wood_for_one_buy_one_house()
    {
        var player = await HomePlayer();
        // Far more than the 3000 gold the stone house costs, so that wood is the only thing the
        // two purchases compete for.
        _world.Scalar("UPDATE accounts SET gold = 10000 WHERE id = $id RETURNING gold", ("$id", player.Id));
        // 40 wood: the garden house (30) and the stone house (20 wood, and the stone given for it) cannot both be paid.
        _world.Scalar("UPDATE inventory SET amount = 40 WHERE user_id = $id AND item_id = 'stone-block' RETURNING amount", ("$id", player.Id));
        var replies = await Task.WhenAll(
            Post(player, "/housebuilding/buy-house", new { houseId = "house-garden" }),
            Post(player, "/housebuilding/buy-house", new { houseId = "house-stone" }));

        // One success and one refusal are both counted, so a server error in the losing request
        // would fail the test too.
        Assert.Single(replies, r => r.StatusCode == HttpStatusCode.OK);
        Assert.Single(replies, r => r.StatusCode == HttpStatusCode.ExpectationFailed);
        var owned = (await Get(player, "/housebuilding/all-house")).EnumerateArray().Count(h => h.GetProperty("IsOwn").GetBoolean());
        // The cottage from the start and the one house just bought.
        Assert.Equal(2, owned);
        // Either purchase may win: 40 less 30 leaves 10 for the garden house, 40 less 20 leaves 20
        // for the stone house. Paying for both would need 50.
        Assert.True(Owned(player, "wood-plank") is 10 or 20);
    }

    /// <summary>
    /// Makes a player who has already fetched their house once, so that each test starts after that
    /// first visit. Get fails the test if the visit is not answered with 200.
    /// </summary>
    private async Task<Player> HomePlayer()
    {
        var player = await _world.NewPlayer();
        await Get(player, "/housebuilding/get-house");
        return player;
    }

    /// <summary>
    /// Puts the status and body in the failure message, so that an unexpected refusal shows its
    /// term.
    /// </summary>
    private async Task<JsonElement> Get(Player player, string path)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, path));
        Assert.True(reply.StatusCode == HttpStatusCode.OK, reply.StatusCode + " " + await reply.Content.ReadAsStringAsync());
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Leaves the status unchecked, since callers expect both purchases and refusals.
    /// </summary>
    private Task<HttpResponseMessage> Post(Player player, string path, object body) => _world.Core.SendAsync(player.Request(HttpMethod.Post, path, body));

    private static async Task Refused(string term, HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// SUM over no rows is NULL, so COALESCE makes an item the player never had count as 0.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));
}

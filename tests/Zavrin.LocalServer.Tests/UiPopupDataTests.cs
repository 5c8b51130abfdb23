/*
 * Checks the HTTP calls for profile summaries, shop red dots, pet items and inventory menus
 * against a running test world. xunit builds a new class instance for a test, so InitializeAsync
 * starts a fresh world before the test body and DisposeAsync ends it afterwards. Get handles the
 * calls expected to succeed; those expected to be refused go straight to the client, because Get
 * insists on 200.
 */
using System.Net;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class UiPopupDataTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    private async Task<JsonElement> Get(Player player, string path)
    {
        using var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, path));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // Clone detaches the element from its JsonDocument, so callers can keep reading it after
        // this method returns.
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    [Fact]
    public async Task The_profile_summary_carries_the_level_and_the_experience_to_the_next_level()
    {
        var player = await _world.NewPlayer();
        var other = await _world.NewPlayer("other");

        var profile = await Get(player, $"/account/profile-v2?UserId={other.Id}");

        Assert.Equal(1, profile.GetProperty("Level").GetInt32());
        Assert.True(profile.GetProperty("ExpToNextLevel").GetInt64() > 0);
        using var missing = await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/profile-v2?UserId=nobody"));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    [Fact]
    public async Task A_new_shop_item_loses_its_red_dot_once_seen()
    {
        var player = await _world.NewPlayer();
        var before = await Get(player, "/common/shop/red-dot-item");
        // Needs at least one new item in the shop, since index 0 of an empty array throws.
        var first = before.GetProperty("ItemIds")[0].GetString()!;

        using var seen = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/notification/seen-red-dot-v2", new { ReferId = first, Type = 6 }));
        var after = await Get(player, "/common/shop/red-dot-item");

        Assert.DoesNotContain(first, after.GetProperty("ItemIds").EnumerateArray().Select(i => i.GetString()));
        // Exactly one fewer shows that marking one item seen left the dots of the others alone.
        Assert.Equal(before.GetProperty("ItemIds").GetArrayLength() - 1, after.GetProperty("ItemIds").GetArrayLength());
    }

    [Fact]
    public async Task Pet_items_and_inventory_menus_answer_and_need_a_login()
    {
        var player = await _world.NewPlayer();

        // A new player owns no pet yet: the list is there and empty.
        Assert.Equal(0, (await Get(player, "/pet/list-item-of-pet")).GetArrayLength());
        Assert.True((await Get(player, "/item/inventory/red-dot-menu")).GetProperty("Categories").GetArrayLength() > 0);
        // GetAsync sends no player's token, unlike the requests built by player.Request, so the
        // answer must be 401.
        using var anonymous = await _world.Core.GetAsync("/pet/list-item-of-pet");
        Assert.Equal(HttpStatusCode.Unauthorized, anonymous.StatusCode);
    }
}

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
    public async Task The_house_screen_lists_the_seed_houses_with_the_first_one_owned_and_the_player_gold()
    {
        var player = await _world.NewPlayer();
        var other = await _world.NewPlayer("other");

        var houses = await Get(player, $"/housebuilding/all-house?UserId={player.Id}");
        var materials = await Get(player, $"/landitem/material-item?UserId={other.Id}");

        Assert.True(houses.GetArrayLength() >= 2);
        Assert.True(houses[0].GetProperty("IsOwn").GetBoolean());
        Assert.Equal("1b30658f-923d-43ad-878a-47540ac4d5d8", houses[0].GetProperty("HouseId").GetString());
        Assert.False(houses[1].GetProperty("IsOwn").GetBoolean());
        // Another user's id in the query still gives the caller's own materials.
        Assert.Equal(1000, materials.GetProperty("Gold").GetInt64());
        Assert.True(materials.GetProperty("Wood").GetInt64() > 0);
    }

    [Fact]
    public async Task The_check_in_week_starts_today_with_milestones_not_yet_reached()
    {
        var player = await _world.NewPlayer();

        var week = await Get(player, "/quest/users/checkin-list");

        var days = week.GetProperty("listDataDailyAttendanceCheck");
        Assert.Equal(7, days.GetArrayLength());
        Assert.Equal([true, false, false], days.EnumerateArray().Take(3).Select(d => d.GetProperty("isCurrentDate").GetBoolean()));
        Assert.All(week.GetProperty("listDataAccumulation").EnumerateArray(), m => Assert.False(m.GetProperty("isReceived").GetBoolean()));
    }

    [Fact]
    public async Task A_new_shop_item_loses_its_red_dot_once_seen()
    {
        var player = await _world.NewPlayer();
        var before = await Get(player, "/common/shop/red-dot-item");
        var first = before.GetProperty("ItemIds")[0].GetString()!;

        using var seen = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/notification/seen-red-dot-v2", new { ReferId = first, Type = 6 }));
        var after = await Get(player, "/common/shop/red-dot-item");

        Assert.DoesNotContain(first, after.GetProperty("ItemIds").EnumerateArray().Select(i => i.GetString()));
        Assert.Equal(before.GetProperty("ItemIds").GetArrayLength() - 1, after.GetProperty("ItemIds").GetArrayLength());
    }

    [Fact]
    public async Task Pet_items_and_inventory_menus_come_from_the_seed_and_need_a_login()
    {
        var player = await _world.NewPlayer();

        Assert.True((await Get(player, "/pet/list-item-of-pet")).GetArrayLength() > 0);
        Assert.True((await Get(player, "/item/inventory/red-dot-menu")).GetProperty("Categories").GetArrayLength() > 0);
        using var anonymous = await _world.Core.GetAsync("/pet/list-item-of-pet");
        Assert.Equal(HttpStatusCode.Unauthorized, anonymous.StatusCode);
    }
}

/*
 * Checks the level numbers and achievement points that the server reports for seed users and for a
 * new player. Each Read starts a world of its own, so nothing carries over between two reads in
 * one test.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The profile's numbers of seed users and of a new player: the EXP scale and the seeded achievements.</summary>
public sealed class ProfileSeedTests
{
    /// <summary>A fresh world's reply to a player's read, as JSON.</summary>
    private static async Task<JsonElement> Read(string path, Func<Player, string>? pathOf = null)
    {
        // The player exists only once this world runs, so a path that needs its id comes from
        // pathOf, which wins over path.
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        using var reply = await world.Core.SendAsync(player.Request(HttpMethod.Get, pathOf?.Invoke(player) ?? path));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Both rows fit level steps that grow by 50: 100, 150, 200 and so on. Level 7 then starts at
    /// 1350 and level 8 at 1750, so the last number is a running total, not the EXP still missing.
    /// </summary>
    [Theory]
    [InlineData("bot-khoa", 7, 1350, 1750)]
    [InlineData("bot-lily", 2, 100, 250)]
    public async Task A_seed_user_stands_at_the_start_of_its_level(string userId, int level, long exp, long next)
    {
        var profile = await Read($"/account/profile-v2?UserId={userId}");
        Assert.Equal((level, exp, next),
            (profile.GetProperty("Level").GetInt32(), profile.GetProperty("TotalExp").GetInt64(), profile.GetProperty("ExpToNextLevel").GetInt64()));
    }

    [Fact]
    public async Task The_seed_gives_points_of_kinds_the_world_keeps_no_record_of()
    {
        var seeded = await Read("/achievement?UserId=bot-khoa");
        var fresh = await Read("", player => $"/achievement?UserId={player.Id}");

        // ToDictionary throws on a repeated key, so a type listed twice fails the test.
        static Dictionary<int, double> Points(JsonElement list) =>
            list.EnumerateArray().ToDictionary(a => a.GetProperty("Type").GetInt32(), a => a.GetProperty("CurrentPoint").GetDouble());
        // The whole dictionary is compared, so a missing or extra type fails as well.
        Assert.Equal(new Dictionary<int, double> { [0] = 7, [1] = 6, [2] = 5600, [3] = 14, [4] = 2, [5] = 12, [6] = 4 }, Points(seeded));
        Assert.Equal(0, Points(fresh)[2]);
    }
}

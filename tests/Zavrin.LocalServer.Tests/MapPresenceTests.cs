/*
 * Adds a second map to a copy of the seed data, starts a world on it and checks with two realtime
 * clients that news of a player stays within that player's map. The copy of maps.json must be
 * written before the world starts, as the world is started from that folder. The test reads the
 * expected messages in turn, so that the closing wait for silence is not spoiled by an older one.
 */
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A world with a second map, to show that presence notices stay inside a map.</summary>
public sealed class MapPresenceTests : IAsyncLifetime
{
    private readonly string _seed = Path.Combine(Path.GetTempPath(), "zavrin-seed-" + Guid.NewGuid().ToString("N"));
    private TestWorld _world = null!;

    public async Task InitializeAsync()
    {
        TestWorld.CopySeed(_seed);
        var maps = JsonNode.Parse(File.ReadAllText(Path.Combine(_seed, "maps.json")))!.AsArray();
        // A JsonNode can have only one parent, so the map is cloned before it is added to the
        // array; id, name and channel are replaced to keep the two maps apart.
        var house = maps[0]!.DeepClone();
        house["Id"] = "house-zavrin";
        house["UniqueName"] = "HouseMap";
        house["Channels"] = new JsonArray("house-zavrin-1");
        maps.Add(house);
        File.WriteAllText(Path.Combine(_seed, "maps.json"), maps.ToJsonString());
        _world = await TestWorld.Start(seedFolder: _seed);
    }

    public async Task DisposeAsync()
    {
        await _world.DisposeAsync();
        Directory.Delete(_seed, recursive: true);
    }

    [Fact]
    public async Task A_player_who_moves_to_another_map_leaves_the_old_one_and_hears_only_the_new_one()
    {
        var alice = await _world.NewPlayer("alice");
        var carol = await _world.NewPlayer("carol");
        await using var aliceClient = await RealtimeClient.Identified(_world, alice);
        await using var carolClient = await RealtimeClient.Identified(_world, carol);
        await aliceClient.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        await aliceClient.ReceiveType(16);
        // The news of Alice's arrival goes out after her own replies; let it reach Carol before she moves on.
        await carolClient.ReceiveType(3);

        await carolClient.Send(4, new { MapId = "house-zavrin", ChannelId = "house-zavrin-1" });

        Assert.Empty((await carolClient.ReceiveType(80))!["UsersStatus"]!.AsArray());
        Assert.Empty((await carolClient.ReceiveType(16))!.AsArray());
        var left = await aliceClient.ReceiveType(8);
        Assert.Equal((carol.Id, 99), (left!["UserId"]!.GetValue<string>(), left["Status"]!.GetValue<int>()));

        // Alice is still on the first map, so Carol must get nothing within 500 ms, and her wait
        // has to end in a cancellation.
        await aliceClient.Send(1020, "IN_SHOP");
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => carolClient.Receive(timeoutMs: 500));
    }
}

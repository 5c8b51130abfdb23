/*
 * Follows one change of vehicle from the HTTP call to the places it must show: the realtime
 * notices of two players on the same map and the user record read afterwards. Alice rides and Bob
 * watches, both over realtime clients that have to join the map before the ride changes.
 * NoticeAbout picks out the notices about one player, and the last helpers pass on to
 * ItemsInUseCalls.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class VehicleTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_change_of_ride_reaches_the_rider_and_the_map_and_stays_in_the_record()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        Give(alice, "kart");
        await using var aliceClient = await RealtimeClient.Identified(_world, alice);
        await using var bobClient = await RealtimeClient.Identified(_world, bob);
        await aliceClient.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        await bobClient.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        // Waits for a type 3 message to reach Alice before going on, so the ride is not changed
        // straight after the sends.
        await aliceClient.ReceiveType(3);

        // Only the kart was given to Alice, so the scooter is refused.
        await AccountTests.AssertRefused(await Put(alice, "/account/users/use-vehicle/scooter"), HttpStatusCode.ExpectationFailed, "ITEM_NOT_OWNED");
        Assert.True(await Ok(await Put(alice, "/account/users/use-vehicle/kart")));
        foreach (var client in new[] { bobClient, aliceClient })
        {
            var info = await NoticeAbout(client, alice);
            Assert.Equal("kart", info["vehicleId"]!.GetValue<string>());
        }
        // Whoever looks the rider up later sees the ride too, not only those who heard the notice.
        var looked = await _world.Core.SendAsync(bob.Request(HttpMethod.Post, "/account/users/get-list", new { userIds = new[] { alice.Id } }));
        var records = (await looked.Content.ReadFromJsonAsync<JsonArray>())!;
        Assert.Equal("kart", records.Single()!["vehicleId"]!.GetValue<string>());

        Assert.True(await Ok(await Put(alice, "/account/users/unuse-vehicle")));
        // The loop above already took Bob's kart notice, so this reads the one for getting off. A
        // missing vehicleId and a null one both pass.
        Assert.Null((await NoticeAbout(bobClient, alice))["vehicleId"]);
    }

    private static async Task<JsonNode> NoticeAbout(RealtimeClient client, Player player)
    {
        // Notices about other players are dropped and reading goes on. The loop has no limit of
        // its own, so without a match it ends only if ReceiveType throws.
        while (true)
        {
            var info = (await client.ReceiveType(15))!;
            if (info["UserId"]!.GetValue<string>() == player.Id)
            {
                return info;
            }
        }
    }

    private void Give(Player player, string item) => ItemsInUseCalls.Give(_world, player, item);

    private Task<HttpResponseMessage> Put(Player player, string path) => ItemsInUseCalls.Put(_world, player, path);

    private static Task<bool> Ok(HttpResponseMessage reply) => ItemsInUseCalls.Ok(reply);
}

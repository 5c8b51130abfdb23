using System.Net;
using System.Net.Http.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class PetTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task Only_an_owned_pet_can_follow_the_player_and_unset_sends_it_away()
    {
        var player = await _world.NewPlayer();
        var other = await _world.NewPlayer();
        Give(player, "pet-cat");
        Give(player, "pet-dog");

        await AccountTests.AssertRefused(await Put(other, "/account/users/use-pet/pet-cat"), HttpStatusCode.ExpectationFailed, "ITEM_NOT_OWNED");
        Assert.Equal(0, InUse(other));

        Assert.True(await Ok(await Put(player, "/account/users/use-pet/pet-cat")));
        Assert.True(await Ok(await Put(player, "/account/users/use-pet/pet-dog")));
        Assert.Equal(1, InUse(player, "pet-dog"));

        Assert.True(await Ok(await Put(player, "/account/users/unset-pet")));
        Assert.Equal(0, InUse(player));
        // Sending away a pet that is not there is no error: the offline queue may send it twice.
        Assert.True(await Ok(await Put(player, "/account/users/unset-pet")));
    }

    private void Give(Player player, string item)
    {
        using var connection = _world.OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, $item, 1)";
        command.Parameters.AddWithValue("$user", player.Id);
        command.Parameters.AddWithValue("$item", item);
        command.ExecuteNonQuery();
    }

    private Task<HttpResponseMessage> Put(Player player, string path) => _world.Core.SendAsync(player.Request(HttpMethod.Put, path));

    private static async Task<bool> Ok(HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadFromJsonAsync<bool>();
    }

    private long InUse(Player player, string? item = null) =>
        _world.Scalar("SELECT COUNT(*) FROM pets_in_use WHERE user_id = $id AND ($item = '' OR item_id = $item)",
            ("$id", player.Id), ("$item", item ?? ""));
}

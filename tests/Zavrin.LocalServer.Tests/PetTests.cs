/*
 * Checks over HTTP that a player can set only an owned pet as the one in use, and can unset it
 * again. Items are given and calls sent through the helpers of ItemsInUseCalls, while InUse reads
 * the result straight from the pets_in_use table of the world started for the test.
 */
using System.Net;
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
        // Is given no pet, so the refusal below comes from ownership and not from an unknown item.
        var other = await _world.NewPlayer();
        Give(player, "pet-cat");
        Give(player, "pet-dog");

        await AccountTests.AssertRefused(await Put(other, "/account/users/use-pet/pet-cat"), HttpStatusCode.ExpectationFailed, "ITEM_NOT_OWNED");
        Assert.Equal(0, InUse(other));

        Assert.True(await Ok(await Put(player, "/account/users/use-pet/pet-cat")));
        Assert.True(await Ok(await Put(player, "/account/users/use-pet/pet-dog")));
        // Counts the dog alone, to show that the second call took effect after the cat was already
        // set.
        Assert.Equal(1, InUse(player, "pet-dog"));

        Assert.True(await Ok(await Put(player, "/account/users/unset-pet")));
        Assert.Equal(0, InUse(player));
        // Sending away a pet that is not there is no error: the offline queue may send it twice.
        Assert.True(await Ok(await Put(player, "/account/users/unset-pet")));
    }

    private void Give(Player player, string item) => ItemsInUseCalls.Give(_world, player, item);

    private Task<HttpResponseMessage> Put(Player player, string path) => ItemsInUseCalls.Put(_world, player, path);

    private static Task<bool> Ok(HttpResponseMessage reply) => ItemsInUseCalls.Ok(reply);

    /// <summary>
    /// Without an item the filter is lifted and the player's whole set of pets in use is counted,
    /// which is how the zero after unset-pet covers both the cat and the dog.
    /// </summary>
    private long InUse(Player player, string? item = null) =>
        _world.Scalar("SELECT COUNT(*) FROM pets_in_use WHERE user_id = $id AND ($item = '' OR item_id = $item)",
            ("$id", player.Id), ("$item", item ?? ""));
}

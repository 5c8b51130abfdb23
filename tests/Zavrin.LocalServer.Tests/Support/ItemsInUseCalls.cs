/*
 * Puts an item in the player's inventory by SQL, without any purchase, and then uses the Core API
 * to put it in use and read the answer.
 */
using System.Net;
using System.Net.Http.Json;

namespace Zavrin.LocalServer.Tests.Support;

/// <summary>Owning an item and putting it in use (a pet, a vehicle), as the player's client would.</summary>
internal static class ItemsInUseCalls
{
    public static void Give(TestWorld world, Player player, string item)
    {
        using var connection = world.OpenDatabase();
        using var command = connection.CreateCommand();
        // The inventory is unique per user and item, so giving the same item twice throws.
        command.CommandText = "INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, $item, 1)";
        command.Parameters.AddWithValue("$user", player.Id);
        command.Parameters.AddWithValue("$item", item);
        command.ExecuteNonQuery();
    }

    public static Task<HttpResponseMessage> Put(TestWorld world, Player player, string path) =>
        world.Core.SendAsync(player.Request(HttpMethod.Put, path));

    public static async Task<bool> Ok(HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // Reached only on 200, so false is the server's own answer.
        return await reply.Content.ReadFromJsonAsync<bool>();
    }
}

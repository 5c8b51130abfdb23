/*
 * Shared helpers that let the social tests make calls as a given player. The others that call the
 * server go through Json, which builds on Send and turns an unsuccessful status into a test
 * failure.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Social;

/// <summary>The friends, chat and mail calls as a client makes them.</summary>
internal static class SocialCalls
{
    /// <summary>
    /// Returns the reply whatever its status, for tests that expect a refusal.
    /// </summary>
    public static async Task<HttpResponseMessage> Send(TestWorld world, Player player, HttpMethod method, string path, object? body = null) =>
        await world.Core.SendAsync(player.Request(method, path, body));

    public static async Task<JsonElement> Json(TestWorld world, Player player, HttpMethod method, string path, object? body = null)
    {
        var reply = await Send(world, player, method, path, body);
        // The message carries path, status and body, so a failure deep in a test shows which call
        // was refused and why.
        Assert.True(reply.IsSuccessStatusCode, $"{path}: {(int)reply.StatusCode} {await reply.Content.ReadAsStringAsync()}");
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>Makes two players friends: the first asks, the second accepts.</summary>
    public static async Task BeFriends(TestWorld world, Player a, Player b)
    {
        // The request must come first, since the reply names the asker by id. Json checks both
        // steps, so a failed one stops the test here.
        await Json(world, a, HttpMethod.Post, "/friend/friend-request", new { friendId = b.Id, content = "" });
        await Json(world, b, HttpMethod.Put, "/friend/friend-reply", new { friendId = a.Id, accepted = true });
    }

    public static Task<JsonElement> Relations(TestWorld world, Player player) => Json(world, player, HttpMethod.Get, "/friend/friends-v2");

    /// <summary>
    /// The list parameter is the name of the JSON property to read; a missing one throws.
    /// </summary>
    public static List<string> Ids(JsonElement relations, string list) =>
        relations.GetProperty(list).EnumerateArray().Select(id => id.GetString()!).ToList();
}

/*
 * Caps the database at its present size to play a full disk, then starts runs until one write is
 * refused. The refused call must answer with the storage message and leave no stored reply, while
 * a read still succeeds. Lifting the cap and repeating the same key then shows that the refusal
 * was not kept.
 */
using System.Net;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Repeats;

/// <summary>A database that cannot grow, as on a full disk: writes get their own answer, reads go on.</summary>
public sealed class FullDiskTests
{
    [Fact]
    public async Task A_write_on_a_full_disk_answers_the_storage_key_stores_nothing_and_reads_go_on()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        async Task<(HttpStatusCode Status, string Body)> Start(string key)
        {
            using var request = player.Request(HttpMethod.Post, "/game/start-game", new { gameType = 110 });
            request.Headers.Add("Idempotency-Key", key);
            using var reply = await world.Core.SendAsync(request);
            return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
        }
        var database = world.World.Database!;
        // The cap is the page count of this moment, so the file may fill the pages it has but not
        // grow.
        database.PageLimit = world.Scalar("PRAGMA page_count");

        // The free pages fill first; a write that needs a new one is refused.
        string? refusedKey = null;
        var refused = (Status: HttpStatusCode.OK, Body: "");
        // Each try has a new key, so it is a new write and not a replay. The bound of 500 ends the
        // loop if no write is ever refused, and the null check below then fails.
        for (var i = 0; i < 500 && refusedKey is null; i++)
        {
            var key = Guid.NewGuid().ToString("D");
            var reply = await Start(key);
            if (reply.Status != HttpStatusCode.OK)
                (refusedKey, refused) = (key, reply);
        }

        Assert.NotNull(refusedKey);
        Assert.Equal(HttpStatusCode.InternalServerError, refused.Status);
        Assert.Equal("STORAGE_FULL", JsonDocument.Parse(refused.Body).RootElement.GetProperty("Message").GetString());
        Assert.Equal(0, world.Scalar("SELECT COUNT(*) FROM idempotent_replies WHERE key = $key", ("$key", refusedKey!)));
        using (var read = await world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users")))
            Assert.Equal(HttpStatusCode.OK, read.StatusCode);

        database.PageLimit = null;
        Assert.Equal(HttpStatusCode.OK, (await Start(refusedKey!)).Status);
    }
}

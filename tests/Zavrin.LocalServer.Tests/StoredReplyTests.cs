/*
 * Makes a keyed start-game call at three moments of a hand-moved clock, then counts the stored
 * replies in the database to see which of them are gone.
 */
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class StoredReplyTests
{
    [Fact]
    public async Task Stored_replies_are_dropped_once_no_client_repeats_their_call()
    {
        var time = new ShiftedTime();
        await using var world = await TestWorld.Start(time: time);
        var player = await world.NewPlayer();
        async Task Start(string key)
        {
            using var request = player.Request(HttpMethod.Post, "/game/start-game", new { gameType = 110 });
            request.Headers.Add("Idempotency-Key", key);
            (await world.Core.SendAsync(request)).EnsureSuccessStatusCode();
        }
        long Stored(string key) => world.Scalar("SELECT COUNT(*) FROM idempotent_replies WHERE key = $key", ("$key", key));

        await Start("old");
        time.Advance(TimeSpan.FromHours(2));
        await Start("recent");
        time.Advance(TimeSpan.FromHours(23));
        await Start("new");

        // When "new" is stored, "old" is 25 hours old and "recent" 23, so the age limit must fall
        // between the two.
        Assert.Equal((0, 1, 1), (Stored("old"), Stored("recent"), Stored("new")));
    }
}

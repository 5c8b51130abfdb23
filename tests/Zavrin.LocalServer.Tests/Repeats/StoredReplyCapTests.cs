/*
 * Fills the store of replies exactly to its cap and then one past it, to show where the oldest
 * reply is lost. The first test does so through the world for a signed-in player, padding the
 * table by SQL; the second calls the store directly for callers known only by address.
 */
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Repeats;

/// <summary>Stored replies are kept per owner up to a cap, the oldest pushed out first.</summary>
public sealed class StoredReplyCapTests
{
    [Fact]
    public async Task A_repeat_within_the_cap_answers_as_the_first_and_one_pushed_out_runs_anew()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        async Task<string> Start(string key)
        {
            using var request = player.Request(HttpMethod.Post, "/game/start-game", new { gameType = 110 });
            request.Headers.Add("Idempotency-Key", key);
            using var reply = await world.Core.SendAsync(request);
            reply.EnsureSuccessStatusCode();
            return await reply.Content.ReadAsStringAsync();
        }

        var first = await Start("first");
        // Replies of the calls made since, as a busy client leaves them; the last one made through the world.
        world.Scalar("""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO idempotent_replies (user_id, method, path, key, request_hash, status, body, created_at)
            SELECT $user, 'POST', '/game/start-game', 'other-' || i, '', 200, '{}', datetime('now') FROM n
            """, ("$user", player.Id), ("$count", IdempotencyStore.MaxPerOwner - 2));
        // The count is now 1 for "first", MaxPerOwner - 2 inserted and 1 for "last", which is
        // exactly the cap, so "first" is still held.
        await Start("last");
        Assert.Equal(first, await Start("first"));

        // One reply past the cap, which pushes out "first" as the oldest.
        await Start("one-more");
        Assert.NotEqual(first, await Start("first"));
        // Running "first" anew stored its reply again and pushed out another, so the count stays
        // at the cap.
        Assert.Equal(IdempotencyStore.MaxPerOwner,
            world.Scalar("SELECT COUNT(*) FROM idempotent_replies WHERE user_id = $user", ("$user", player.Id)));
    }

    [Fact]
    public async Task Calls_before_signing_in_are_capped_per_client_address()
    {
        await using var world = await TestWorld.Start();
        var store = new IdempotencyStore(TimeProvider.System);
        using var database = world.World.Database!.Open();
        using var tx = database.BeginTransaction();
        // The user id is empty for each of these calls, which leaves the address to tell the
        // owners apart.
        IdempotentCall Call(string key, string address) => new("", "POST", "/auth/register", key, address);

        store.Save(tx, Call("other", "10.0.0.2"), "hash", 200, "true");
        // The bound is inclusive, so MaxPerOwner + 1 replies are saved for this address: key-0
        // must go and key-1 is the oldest left. The other address saved before them all, so a cap
        // shared between addresses would have pushed its reply out first.
        for (var i = 0; i <= IdempotencyStore.MaxPerOwner; i++)
            store.Save(tx, Call($"key-{i}", "10.0.0.1"), "hash", 200, "true");

        // Read in the same transaction as the saves, which is never committed, so the world's
        // database is left without these rows.
        Assert.Null(store.Find(tx, Call("key-0", "10.0.0.1")));
        Assert.NotNull(store.Find(tx, Call("key-1", "10.0.0.1")));
        Assert.NotNull(store.Find(tx, Call("other", "10.0.0.2")));
    }
}

using System.Net;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A realtime peer that stops reading must cost the others nothing.</summary>
public sealed class SlowPeerTests : IAsyncLifetime
{
    // Generous for a loaded machine; a peer held up by the stalled one waits for ever.
    private static readonly TimeSpan Prompt = TimeSpan.FromSeconds(10);
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(idleTimeout: TimeSpan.FromMinutes(5));

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_peer_that_never_reads_delays_neither_another_peers_reply_nor_any_rest_call()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        var carol = await _world.NewPlayer("carol");
        await using var stalled = await RealtimeClient.Identified(_world, bob, receiveBuffer: 1024);
        await using var aliceClient = await RealtimeClient.Identified(_world, alice);
        // Carol is in no map, so none of the notices below are hers to read.
        await using var carolClient = await RealtimeClient.Identified(_world, carol, mapId: "no-such-map");

        // Alice changes her status far faster than the world takes: the excess is dropped, her map (Bob, who never
        // reads, included) hears of the changes as they are coalesced. Ten times the burst, and short of the run of
        // one strike a second that closes a flooder even when the machine is slow to read them.
        var flood = Enumerable.Range(0, 200)
            .SelectMany(i => RealtimeClient.Frame(1020, i % 2 == 0 ? "IN_SHOP" : "ON_MAP"))
            .Concat(RealtimeClient.Frame(1, null))
            .ToArray();
        await aliceClient.SendRaw(flood);
        await aliceClient.ReceiveType(1, timeoutMs: (int)Prompt.TotalMilliseconds * 6);

        // The avatar-frame change tells Alice's map, Bob included, of her new look.
        var wear = alice.Request(HttpMethod.Put, "/account/users/avatar-frame/frame-level-1");
        wear.Headers.Add("Idempotency-Key", Guid.NewGuid().ToString());
        using var rest = new CancellationTokenSource(Prompt);
        var worn = _world.Core.SendAsync(wear, rest.Token);
        var read = _world.Core.SendAsync(carol.Request(HttpMethod.Get, "/account/users"), rest.Token);
        Assert.Equal(HttpStatusCode.OK, (await worn).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await read).StatusCode);

        await carolClient.Send(1, null);
        await carolClient.ReceiveType(1, timeoutMs: (int)Prompt.TotalMilliseconds);
        await aliceClient.Send(1, null);
        await aliceClient.ReceiveType(1, timeoutMs: (int)Prompt.TotalMilliseconds);
    }
}

using Zavrin.LocalServer.Quests;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Quests;

/// <summary>
/// The online count across a child's reconnect, on a held clock, with the presence driven directly so that the
/// order in which the old connection's end and the new one's entry reach the clock is the test's, not the machine's.
/// </summary>
public sealed class OnlineClockTests : IAsyncLifetime
{
    public enum Order
    {
        /// <summary>The old connection's end is heard, the child is away a while, then the new one enters.</summary>
        OldEndsThenNewEnters,

        /// <summary>The new connection enters while the old one is still current and replaces it; the old one's end comes later.</summary>
        NewReplacesOld,

        /// <summary>The old connection has left the presence, and the new one enters before the clock hears of the leaving.</summary>
        NewEntersBeforeOldEndIsHeard,
    }

    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;
    private Player _kid = null!;

    public async Task InitializeAsync()
    {
        _time.Hold();
        _world = await TestWorld.Start(time: _time);
        _kid = await _world.NewPlayer("kid");
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData(Order.OldEndsThenNewEnters)]
    [InlineData(Order.NewReplacesOld)]
    [InlineData(Order.NewEntersBeforeOldEndIsHeard)]
    public async Task Every_minute_online_counts_once_whichever_way_a_reconnect_is_heard(Order order)
    {
        await using var sessions = new DetachedSessions(_time);
        var presence = new Presence();
        var (old, fresh) = (sessions.Of(_kid), sessions.Of(_kid));
        // Subscribed before the clock, so that this handler runs first: the new connection enters in between.
        presence.Left += left =>
        {
            if (order == Order.NewEntersBeforeOldEndIsHeard && left == old)
                presence.Enter(fresh);
        };
        await using var clock = new OnlineClock(_world.World.Database!, new QuestBook(QuestSeed.Load(SeedData.DefaultFolder), _time), presence, _time);
        double Counted() => _world.World.Database!.Read(tx => clock.Minutes(tx, _kid.Id));

        presence.Enter(old);
        _time.Advance(TimeSpan.FromMinutes(10));
        switch (order)
        {
            case Order.OldEndsThenNewEnters:
                presence.Leave(old);
                _time.Advance(TimeSpan.FromMinutes(3));
                presence.Enter(fresh);
                break;
            case Order.NewReplacesOld:
                presence.Enter(fresh);
                presence.Leave(old);
                break;
            case Order.NewEntersBeforeOldEndIsHeard:
                presence.Leave(old);
                break;
        }
        Assert.True(presence.IsCurrent(fresh));
        Assert.Equal(10, Counted());

        // Ten minutes on the old connection and five on the new one; the time away is not online.
        _time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(15, Counted());
        presence.Leave(fresh);
        Assert.Equal(15, Counted());
        _time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(15, Counted());
    }
}

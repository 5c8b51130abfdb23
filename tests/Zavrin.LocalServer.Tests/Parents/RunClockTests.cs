using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Zavrin.LocalServer.Parents;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

/// <summary>A run's time counts toward the day's limit whether or not the realtime connection is open, and once when it is.</summary>
public sealed class RunClockTests
{
    private const int Limit = 30 * 60;

    private static async Task<(TestWorld World, ShiftedTime Time, Player Child)> Limited()
    {
        var time = new ShiftedTime();
        time.Hold();
        var world = await TestWorld.Start(time: time);
        var child = await world.ChildWithPin();
        await world.Unlock(child);
        await world.Post(child, "/parent/update-manage-setting", ParentsWorld.Settings(Limit / 60));
        return (world, time, child);
    }

    private static async Task<long> Remaining(TestWorld world, Player child) =>
        (await world.Get(child, "/account/users/get-remaining-time"))!.GetValue<long>();

    private static async Task<string> StartGame(TestWorld world, Player child) =>
        (await world.Post(child, "/game/start-game", new { GameType = 1 }))!["gameId"]!.GetValue<string>();

    private static Task<JsonNode?> EndGame(TestWorld world, Player child, string run) =>
        world.Post(child, "/game/end-minigame", new { roomId = run, gameType = 1, score = 0 });

    [Fact]
    public async Task A_minigame_and_a_lesson_over_rest_alone_count_from_their_start_to_their_end()
    {
        var (world, time, child) = await Limited();
        await using var _ = world;
        Assert.Equal(Limit, await Remaining(world, child));

        var run = await StartGame(world, child);
        time.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(Limit - 100, await Remaining(world, child));
        await EndGame(world, child, run);
        time.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(Limit - 100, await Remaining(world, child));

        await world.Post(child, "/learning/activity/start/e3u1a4");
        time.Advance(TimeSpan.FromSeconds(40));
        await world.Post(child, "/learning/activity/submit-quiz", new { activityId = "e3u1a4", results = Array.Empty<object>() });
        time.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal(Limit - 140, await Remaining(world, child));
    }

    [Fact]
    public async Task A_reconnect_whose_new_connection_is_heard_before_the_old_ones_leaving_keeps_the_clock_running()
    {
        var (world, time, child) = await Limited();
        await using var _ = world;
        await using var sessions = new DetachedSessions(time);
        // A clock of the test's own presence, so that the order the two connections are heard in is the test's.
        var presence = new Presence();
        await using var clock = new PlayClock(world.World.Database!, presence, time, NullLogger<PlayClock>.Instance);
        var (old, fresh) = (sessions.Of(child), sessions.Of(child));
        presence.Enter(old);
        clock.Online(child.Id);
        time.Advance(TimeSpan.FromSeconds(60));

        // The old connection has left the presence, and the new one identifies before the old one's leaving reaches the clock.
        presence.Leave(old);
        presence.Enter(fresh);
        clock.Online(child.Id);
        clock.Offline(child.Id);
        time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(Limit - 120, clock.Remaining(child.Id));

        presence.Leave(fresh);
        clock.Offline(child.Id);
        time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(Limit - 120, clock.Remaining(child.Id));
    }

    [Fact]
    public async Task A_run_while_connected_counts_once()
    {
        var (world, time, child) = await Limited();
        await using var _ = world;
        await using var realtime = await RealtimeClient.Present(world, child);
        var run = await StartGame(world, child);
        time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(Limit - 60, await Remaining(world, child));
        // The run's end leaves the connection holding the clock.
        await EndGame(world, child, run);
        time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(Limit - 90, await Remaining(world, child));
    }

    [Fact]
    public async Task A_run_never_ended_counts_up_to_its_own_time_limit()
    {
        var (world, time, child) = await Limited();
        await using var _ = world;
        // The first game's two levels last 60 and 50 seconds.
        await StartGame(world, child);
        time.Advance(TimeSpan.FromMinutes(5));
        // The world lets go of the run at its next check of the clocks.
        var left = 0L;
        for (var i = 0; i < 300 && (left = await Remaining(world, child)) != Limit - 110; i++)
            await Task.Delay(50);
        Assert.Equal(Limit - 110, left);
        time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(Limit - 110, await Remaining(world, child));
    }
}

using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>
/// The online and play clocks of an open session as the world's file holds them while the session runs, which is all a
/// world killed without the session's end keeps: online time at most a minute behind, play time never behind.
/// </summary>
public sealed class RunningClockTests
{
    [Fact]
    public async Task An_open_session_is_written_as_it_runs_and_its_clean_end_takes_back_what_was_written_ahead()
    {
        var time = new ShiftedTime();
        time.Hold();
        await using var world = await TestWorld.Start(time: time);
        var kid = await world.NewPlayer("kid");
        time.AdvanceToDayStart(time.LocalTimeZone);
        long Online() => world.Scalar("SELECT COALESCE(SUM(seconds), 0) FROM online_time WHERE user_id = $id", ("$id", kid.Id));
        long Played() => world.Scalar("SELECT COALESCE(SUM(played_seconds), 0) FROM parent_days WHERE user_id = $id", ("$id", kid.Id));

        // Counted in before the clock moves: the identify reply goes out just before the world starts the session's clock.
        var realtime = await RealtimeClient.Present(world, kid);
        time.Advance(TimeSpan.FromMinutes(3));
        // Both clocks are written by the world's checks every few seconds, which a busy machine delays.
        await Eventually.Until(() => Online() >= 120 && Played() >= 180, "the running session to be written", TimeSpan.FromSeconds(40));
        Assert.InRange(Online(), 120, 180);
        Assert.InRange(Played(), 180, 180 + 65);

        await realtime.DisposeAsync();
        await Eventually.Until(() => Online() == 180 && Played() == 180, "the session's end to be written", TimeSpan.FromSeconds(40));
    }
}

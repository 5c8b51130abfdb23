/*
 * Checks how named scopes are gathered into frames. A scope opened by Measure covers the time
 * until it is disposed, and EndFrame closes the current frame. The tests compare only with zero,
 * so they don't depend on the machine's speed.
 */
using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Tests.Core;

public class FrameTimersTests
{
    [Fact]
    public void Frames_are_recorded_only_while_on_and_a_stage_met_late_reads_zero_before()
    {
        var timers = new FrameTimers();
        // While the timers are off, Measure can still be used in a using statement, but it leaves
        // neither a name nor a frame.
        using (timers.Measure("update"))
        {
        }
        timers.EndFrame();
        Assert.Empty(timers.Frames);
        Assert.Empty(timers.Names);

        timers.Enabled = true;
        using (timers.Measure("update"))
        {
        }
        timers.EndFrame();
        using (timers.Measure("update"))
        {
        }
        using (timers.Measure("present"))
        {
        }
        timers.EndFrame();

        Assert.Equal(["update", "present"], timers.Names);
        Assert.Equal(2, timers.Frames.Count);
        // Frame 0 ended before "present" was first measured, and it reads zero instead of
        // throwing.
        Assert.Equal(0, timers.TimeOf(0, "present"));
        Assert.Equal(0, timers.TimeOf(1, "never timed"));
        Assert.True(timers.TimeOf(1, "present") >= 0);
    }

    [Fact]
    public void A_frame_holds_its_own_scopes_only()
    {
        var timers = new FrameTimers { Enabled = true };
        for (var i = 0; i < 3; i++)
        {
            using var timed = timers.Measure("work");
            // Spins so that the measured time is surely above zero.
            Thread.SpinWait(20000);
        }
        timers.EndFrame();
        // Closes a second frame without scopes, which would show any time carried over from the
        // first.
        timers.EndFrame();

        Assert.True(timers.TimeOf(0, "work") > 0);
        Assert.Equal(0, timers.TimeOf(1, "work"));
    }
}

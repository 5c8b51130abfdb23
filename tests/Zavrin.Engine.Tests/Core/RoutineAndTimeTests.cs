/*
 * Exercises routines and awaitable waits frame by frame through the stepped Host of the base
 * class. Most tests start an iterator with StartRoutine on a Behaviour, advance the host, then
 * check captured locals or a step list the iterator wrote to. The private iterators at the end
 * give the tests small routines of known shape. The last two tests await tasks instead, through
 * Host.Run or the runtime's frame awaits. Changes to Time.TimeScale matter to the waits already
 * pending, so where they stand between the steps is part of each scenario.
 */
using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Core;

public class RoutineAndTimeTests : EngineTest
{
    /// <summary>
    /// StartRoutine is called on a Behaviour, so the tests need one with no callbacks of its own
    /// that could affect the result.
    /// </summary>
    private sealed class Host_ : Behaviour;

    [Fact]
    public void Scaled_wait_holds_under_time_scale_zero_while_realtime_wait_runs()
    {
        var owner = new GameObject("o").AddComponent<Host_>();
        var scaledDone = false;
        var realDone = false;
        owner.StartRoutine(Wait(new WaitForSeconds(0.5f), () => scaledDone = true));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.5f), () => realDone = true));

        // Both waits are already pending when the scale drops to zero. One second of host time
        // then exceeds the realtime wait of 0.5, while the scaled wait gains nothing because
        // DeltaTime is 0.
        Time.TimeScale = 0f;
        Host.StepSeconds(1);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Assert.Equal(0f, Time.DeltaTime);

        Time.TimeScale = 1f;
        // The scaled wait still needs its full 0.5 seconds, as none passed at scale zero. The
        // extra 0.05 leaves room for frame rounding.
        Host.StepSeconds(0.55);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Routines_nest_and_end_with_their_object()
    {
        var owner = new GameObject("o").AddComponent<Host_>();
        var steps = new List<string>();
        owner.StartRoutine(Outer(steps));
        // StartRoutine runs the body at once up to its first real pause, and entering a nested
        // iterator is no pause, so both entries exist before any step.
        Assert.Equal(new[] { "outer", "inner" }, steps);
        Host.Step();
        // A single step finishes Inner and resumes Outer within the same frame; a nested routine's
        // end costs no extra frame.
        Assert.Equal(new[] { "outer", "inner", "inner-done", "outer-done" }, steps);

        var ticks = 0;
        var looping = owner.StartRoutine(Forever(() => ticks++));
        Host.Step(3);
        owner.GameObject.SetActive(false);
        // Read after the object is hidden, so that any later tick would show up as a difference.
        var before = ticks;
        Host.Step(3);
        Assert.Equal(before, ticks);
        Assert.False(looping.IsRunning);
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_to_its_end_and_is_over()
    {
        using var log = new CapturedLog();
        var owner = new GameObject("o").AddComponent<Host_>();
        var after = false;
        // The stop comes from inside the running body. No yield follows it, so the rest of the
        // body still runs, but the routine must then count as over.
        IEnumerator StopsItself()
        {
            yield return new WaitForSeconds(0.1f);
            owner.StopAllRoutines();
            after = true;
        }
        var routine = owner.StartRoutine(StopsItself());
        Host.StepSeconds(0.5);
        Assert.True(after);
        Assert.False(routine.IsRunning);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_routine_whose_last_step_hides_its_own_object_ends_without_an_error()
    {
        using var log = new CapturedLog();
        var owner = new GameObject("o").AddComponent<Host_>();
        var routine = owner.StartRoutine(HideOwner(owner.GameObject));
        Host.Step(2);
        Assert.False(owner.GameObject.ActiveSelf);
        Assert.False(routine.IsRunning);
        Assert.Empty(log.Errors);
    }

    private static IEnumerator HideOwner(GameObject owner)
    {
        // Without this pause the object would be hidden inside StartRoutine itself, and not by a
        // resumed last step.
        yield return null;
        owner.SetActive(false);
    }

    [Fact]
    public void Wait_until_and_end_of_frame()
    {
        var owner = new GameObject("o").AddComponent<Host_>();
        var flag = false;
        var done = false;
        owner.StartRoutine(Wait(new WaitUntil(() => flag), () => done = true));
        // Five frames with the flag down show that the condition holds the routine back, not
        // merely a delay of one frame.
        Host.Step(5);
        Assert.False(done);
        flag = true;
        Host.Step();
        Assert.True(done);

        // Starts at a value no frame count has, so a callback that never ran fails the comparison.
        var endOfFrameFrame = -1L;
        owner.StartRoutine(Wait(new WaitForEndOfFrame(), () => endOfFrameFrame = Time.FrameCount));
        var frame = Time.FrameCount;
        Host.Step();
        Assert.Equal(frame, endOfFrameFrame); // ran before the frame counted as done
    }

    [Fact]
    public void Await_continues_on_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;
        // Task.Delay completes off the main thread, so equal ids mean that the continuation was
        // brought back to the thread that runs the frames.
        var after = Host.Run(async () =>
        {
            await Task.Delay(10);
            return Environment.CurrentManagedThreadId;
        });
        Assert.Equal(main, after);
    }

    [Fact]
    public void Frame_awaits_count_frames_and_seconds_and_cancel()
    {
        var start = Time.FrameCount;
        var frameAfter = Host.Run(async () =>
        {
            await EngineRuntime.Current.Frames.Frames(3);
            return Time.FrameCount;
        });
        Assert.Equal(start + 3, frameAfter);

        // Both waits start at scale zero. After 0.3 seconds of steps the one that ignores the
        // scale is past its 0.1, and the other has not moved.
        Time.TimeScale = 0f;
        var scaled = EngineRuntime.Current.Frames.Seconds(0.1);
        var real = EngineRuntime.Current.Frames.Seconds(0.1, ignoreTimeScale: true);
        Host.StepSeconds(0.3);
        Assert.True(real.IsCompleted);
        Assert.False(scaled.IsCompleted);

        using var cts = new CancellationTokenSource();
        // The condition can never become true, so the token is the one way for this wait to end.
        var cancelled = EngineRuntime.Current.Frames.Until(() => false, cts.Token);
        cts.Cancel();
        Host.Step();
        Assert.True(cancelled.IsCanceled);
    }

    /// <summary>
    /// The callback runs in the same resume that finds the instruction finished, which lets a test
    /// read the frame or the moment the wait ended.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    private static IEnumerator Outer(List<string> steps)
    {
        steps.Add("outer");
        yield return Inner(steps);
        steps.Add("outer-done");
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner");
        yield return null;
        steps.Add("inner-done");
    }

    /// <summary>
    /// Ticks before it yields, so the count is already 1 when StartRoutine returns.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}

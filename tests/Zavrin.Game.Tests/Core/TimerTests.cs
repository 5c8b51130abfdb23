/*
 * Checks the time-driven helpers: keyed emitters owned by TimeManager, the stored coroutine wait,
 * TimeCounter, the per-frame executor and the Progresses step queue. No test sleeps: Host.Step and
 * Host.StepSeconds advance the frames, and Time.TimeScale separates frame-time mode, which follows
 * the scale, from real-time mode, which does not. Elapsed times are mostly compared with a small
 * range, because a timer can only end on a frame boundary.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.TimerUtils;

namespace Zavrin.Game.Tests.Core;

public class TimerTests : GameTest
{
    private static TimeManager NewManager() => new GameObject("timers").AddComponent<TimeManager>();

    [Fact]
    public void A_loop_emitter_fires_after_its_first_cycle_then_every_full_cycle()
    {
        var manager = NewManager();
        var fired = new List<double>();
        // The cycle is 5 seconds but the first one is only 0.1, so the firings fall shortly after
        // 0.1, 5.1 and 10.1 seconds. Each gap may run a little over 5, and the count of three
        // depends on the fourth falling beyond the 15.2 seconds stepped.
        var emitter = manager.GetTimeEmitterLoop("ranking", 5f, 0.1f, () => fired.Add(Time.TimeSinceStart));
        emitter.StartTimer();

        Host.StepSeconds(15.2);

        Assert.Equal(3, fired.Count);
        Assert.InRange(fired[0], 0.1, 0.2);
        Assert.InRange(fired[1] - fired[0], 5.0, 5.05);
        Assert.InRange(fired[2] - fired[1], 5.0, 5.05);
    }

    [Fact]
    public void The_test_component_logs_its_loop_after_the_first_cycle_then_every_full_cycle_until_it_goes()
    {
        NewManager();
        using var log = new LogCapture();
        var owner = new GameObject("test time");
        owner.AddComponent<TestTime>();
        // A finished cycle is recognised only by an error-level log line ending in "_Xong", so
        // changing that text or level in the component breaks the count.
        int Completions() => log.Snapshot().Count(line => line.Level == Microsoft.Extensions.Logging.LogLevel.Error && line.Message.EndsWith("_Xong", StringComparison.Ordinal));

        Host.StepSeconds(9.9);
        Assert.Equal(0, Completions());
        Host.StepSeconds(0.2);
        Assert.Equal(1, Completions());
        Host.StepSeconds(20);
        Assert.Equal(2, Completions());

        EngineObject.Destroy(owner);
        // The second completion came within 20 seconds of the first check, so 45 more seconds
        // would hold further cycles if the loop had outlived its owner.
        Host.StepSeconds(45);
        Assert.Equal(2, Completions());
    }

    [Fact]
    public void Frame_time_mode_stops_under_a_zero_time_scale_and_speeds_up_with_it()
    {
        var emitter = NewManager().GetTimeEmitterNormal("t", 10f, null, null);
        emitter.StartTimer();

        Time.TimeScale = 0;
        Host.StepSeconds(3);
        // Exact equality is possible here because a zero scale adds nothing at all. At scale 2 one
        // stepped second then takes about two, leaving roughly 8.
        Assert.Equal(10f, emitter.RemainingTime);

        Time.TimeScale = 2;
        Host.StepSeconds(1);
        Assert.InRange(emitter.RemainingTime, 7.9f, 8.05f);
    }

    [Fact]
    public void Real_time_mode_ignores_the_time_scale_and_paused_time()
    {
        var emitter = NewManager().GetTimeEmitterNormal("t", 10f, null, null);
        emitter.UseRealTime(true);
        emitter.StartTimer();
        Time.TimeScale = 0;

        Host.StepSeconds(2);
        emitter.PauseTimer();
        Host.StepSeconds(3);
        emitter.ResumeTimer();
        Host.StepSeconds(1);

        // Of the six stepped seconds only the 2 before the pause and the 1 after it count, so
        // about 7 of 10 remain although the time scale is zero.
        Assert.InRange(emitter.RemainingTime, 6.9f, 7.05f);
    }

    [Fact]
    public void Emitter_bounds_and_completed_state()
    {
        var completions = 0;
        var emitter = NewManager().GetTimeEmitterNormal("t", 10f, () => completions++, null);

        // The remaining time is held between zero and the duration: adding 5 to a full 10 stays at
        // 10, and taking away 20 stops at 0.
        emitter.AddTime(5);
        Assert.Equal(10f, emitter.RemainingTime);
        emitter.SubtractTime(20);
        Assert.Equal(0f, emitter.RemainingTime);

        // FastForward completes the timer, and neither ResumeTimer nor later frames may run the
        // completion callback again.
        emitter.FastForward();
        emitter.ResumeTimer();
        Assert.Equal(1, completions);
        Assert.False(emitter.IsRunning());
        Host.Step(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Released_emitters_go_and_a_reused_key_keeps_its_emitter()
    {
        var manager = NewManager();
        var first = manager.GetTimeEmitter("k");
        Assert.Same(first, manager.GetTimeEmitter("k"));

        TimeManager.TryReleaseTimeEmitter("k");
        TimeManager.TryReleaseTimeEmitter(null);
        // The released object is checked only after a frame step. The key is free by then, so the
        // next request for it builds a new emitter.
        Host.Step();

        Assert.True(first.GameObject.IsDestroyed);
        Assert.NotSame(first, manager.GetTimeEmitter("k"));
    }

    [Fact]
    public void Emitters_are_copies_of_the_template_under_the_manager()
    {
        // The template must be registered before the first emitter is requested. Its real-time
        // flag serves as a marker that shows the emitter was copied from it.
        Host.Runtime.Templates.Register(TimeManager.EmitterTemplate, root => root.AddComponent<TimeEmitter>().UseRealTime(true));
        var manager = NewManager();

        var emitter = manager.GetTimeEmitter(42);

        Assert.True(emitter.useRealTime);
        Assert.Equal("TimeEmitter42", emitter.GameObject.Name);
        Assert.Same(manager.Transform, emitter.Transform.Parent);
        Assert.NotSame(emitter, manager.GetTimeEmitter(43));
        // Asking again for an existing key returns the same emitter but renames its object from
        // "TimeEmitter42" to "42", so the name check above has to come before this call.
        Assert.Equal("42", manager.GetTimeEmitter(42).GameObject.Name);
    }

    [Fact]
    public void One_stored_wait_serves_routines_that_start_waiting_at_different_times()
    {
        // Both routines yield the same object, half a second apart, so the start of a wait must be
        // kept per routine and not in the shared object. The first ends near 1.0 and the second
        // near 1.5 seconds.
        var wait = WaitForSecondsStorage.Instance.Get(1f);
        Assert.Same(wait, WaitForSecondsStorage.Instance.Get(1f));
        var ends = new List<(string, double)>();
        System.Collections.IEnumerator Wait(string name)
        {
            yield return wait;
            ends.Add((name, Time.TimeSinceStart));
        }
        var host = new GameObject("waits").AddComponent<WaitHost>();

        host.StartRoutine(Wait("first"));
        Host.StepSeconds(0.5);
        host.StartRoutine(Wait("second"));
        Host.StepSeconds(2);

        Assert.Equal(["first", "second"], ends.Select(e => e.Item1));
        Assert.InRange(ends[0].Item2, 0.98, 1.05);
        Assert.InRange(ends[1].Item2, 1.48, 1.55);
    }

    private sealed class WaitHost : Behaviour;

    [Fact]
    public void A_counter_in_wall_clock_mode_counts_the_paused_time_on_its_next_tick()
    {
        var changes = new List<float>();
        var ended = 0;
        var counter = TimeCounter.Create(null).SetDuration(10).OnChange(changes.Add).OnEnd(() => ended++);
        Assert.Matches(@"^TimeCounter\d{5}$", counter.GameObject.Name);
        counter.Begin(false);

        counter.SetPaused(true);
        Host.StepSeconds(3);
        // A tick during the pause reports no change and leaves the elapsed time uncounted. The
        // first tick after it takes off all 3 seconds at once, from 10 to about 7.
        counter.Tick();
        Assert.Empty(changes);
        counter.SetPaused(false);
        counter.Tick();

        Assert.InRange(counter.RemainingDuration, 6.9f, 7.05f);
        // The callback receives the remaining time from before the subtraction: 10 is reported
        // although about 7 is left.
        Assert.Equal([10f], changes);
        counter.SetRemainingTime(0).Tick();
        Assert.Equal(1, ended);
        Assert.False(counter.IsStart);
        // Ending puts the remaining time back to the full duration, so zero cannot be used as the
        // sign of a finished counter; IsStart can.
        Assert.Equal(10f, counter.RemainingDuration);
    }

    [Fact]
    public void A_self_counting_counter_in_frame_time_mode_follows_the_time_scale()
    {
        // With SetCountSelf the counter advances on its own frames and needs no Tick call. Four
        // seconds at half scale take off about 2.
        var counter = TimeCounter.Create(null).SetDuration(10).SetCountSelf(true).Begin(true);
        Time.TimeScale = 0.5f;

        Host.StepSeconds(4);

        Assert.InRange(counter.RemainingDuration, 7.95f, 8.05f);
    }

    [Fact]
    public void A_frame_action_runs_in_exactly_the_given_number_of_frames()
    {
        var runs = new List<long>();
        var executor = new GameObject("exec").AddComponent<FrameActionExecutor>();
        executor.SetAction(() => runs.Add(Time.FrameCount)).SetFrameCount(3).Begin();

        Host.Step(6);

        Assert.Equal(3, runs.Count);
        // Three runs whose first and last frames are two apart must be consecutive. The six steps
        // leave room for an extra run to show up.
        Assert.Equal(runs[0] + 2, runs[2]);
    }

    [Fact]
    public void Steps_run_one_at_a_time_in_order()
    {
        var log = new List<string>();
        ProgressStep Step(string name) => new() { OnStart = data => log.Add("start " + name + data![0]), OnEnd = () => log.Add("end " + name), Data = [1] };
        var steps = new Progresses();
        steps.Add(Step("a"));
        steps.Add(Step("b"));

        steps.Start();
        // Step a is still current, so adding c only queues it. EndCurrentAndNext then ends a and
        // starts b, and EndAll ends b and drops c without starting or ending it, which leaves
        // TryNext nothing to start.
        steps.AddAndTryNext(Step("c"));
        steps.EndCurrentAndNext();
        steps.EndAll();
        steps.TryNext();

        Assert.Equal(["start a1", "end a", "start b1", "end b"], log);
        Assert.Empty(steps.Steps);
    }
}

/*
 * Covers three ends of a runtime's life: objects destroyed on dispose, quit requests routed to the
 * current runtime, and queued main-thread work when frames stop coming. The first uses Hooked and
 * Throwing components with a static list of names. The quit test switches between a runtime with a
 * quit callback, no runtime, and a HeadlessHost. The last two drive MainThreadContext directly,
 * without a host, so that the tests alone decide when a frame starts and ends.
 */
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Core;

/// <summary>How a runtime ends: its objects with it, and a quit request through the host that runs it.</summary>
public sealed class RuntimeLifetimeTests
{
    private static readonly List<string> Destroyed = [];

    private sealed class Hooked : Behaviour
    {
        protected override void OnDestroy() => Destroyed.Add(GameObject.Name);
    }

    private sealed class Throwing : Behaviour
    {
        protected override void OnDestroy() => throw new InvalidOperationException("broken teardown");
    }

    [Fact]
    public void Disposing_the_runtime_destroys_every_object_active_or_not_even_when_one_teardown_fails()
    {
        // Names from an earlier run would otherwise remain in the static list and break the exact
        // comparison below.
        Destroyed.Clear();
        var host = new HeadlessHost();
        new GameObject("active").AddComponent<Hooked>();
        var inactive = new GameObject("inactive");
        inactive.AddComponent<Hooked>();
        inactive.SetActive(false);
        new GameObject("broken").AddComponent<Throwing>();
        var kept = new GameObject("kept");
        kept.AddComponent<Hooked>();
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("child", kept.Transform).AddComponent<Hooked>();
        host.Step();

        host.Dispose();

        // Hidden objects, objects kept across loads and their children all appear. The names are
        // sorted, so the test sets no order of destruction.
        Assert.Equal(["active", "child", "inactive", "kept"], Destroyed.Order());
        Assert.False(EngineRuntime.HasCurrent);
    }

    [Fact]
    public void A_quit_request_reaches_the_current_runtimes_host_and_is_counted_without_one()
    {
        var quits = 0;
        // The quit callback stands for the host here; it runs during Request, so the counter is
        // already 1 on the next line.
        using (var runtime = new EngineRuntime(new ScriptedInput(), 100, 100, headless: true, quit: () => quits++))
        {
            runtime.MakeCurrent();
            AppQuit.Request();
            Assert.Equal(1, quits);
        }
        // Taken with no current runtime, as a baseline for the count that applies outside one.
        var outside = AppQuit.Requests;
        using (new HeadlessHost())
        {
            AppQuit.Request();
            // The count belongs to the current runtime: a fresh host starts at zero, so one
            // request gives 1 whatever the count outside is.
            Assert.Equal(1, AppQuit.Requests);
        }

        // Back outside, the earlier count shows again, unchanged by the request made under the
        // host, and the disposed runtime's callback was not called a second time.
        Assert.Equal((1, outside), (quits, AppQuit.Requests));
    }
    [Fact]
    public void Work_left_queued_with_no_frame_to_come_runs_on_the_thread_pool_once_it_has_stalled()
    {
        var context = new MainThreadContext();
        // Nothing here ever runs a frame, so the release after 100 ms is the one way for the
        // posted work to run.
        context.ReleaseStalledWorkAfter(TimeSpan.FromMilliseconds(100));
        try
        {
            var ran = new ManualResetEventSlim();
            var thread = 0;
            context.Post(_ =>
            {
                thread = Environment.CurrentManagedThreadId;
                ran.Set();
            }, null);

            // Waiting on the event also makes the write to thread visible here. Five seconds is
            // far above the 100 ms stall, so a slow machine does not fail the test.
            Assert.True(ran.Wait(TimeSpan.FromSeconds(5)));
            Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
            Assert.Equal(0, context.Pending);
        }
        finally
        {
            // Ends the periodic release even when an assertion fails, so it does not go on after
            // the test.
            context.StopReleasing();
        }
    }

    [Fact]
    public void Work_queued_during_a_frame_is_no_stall_however_long_the_frame_takes_and_stalls_once_frames_stop()
    {
        var context = new MainThreadContext();
        var ran = new ManualResetEventSlim();
        var thread = 0;
        // From here until FrameEnded the context counts as inside a frame, which even a zero stall
        // limit must respect.
        context.FrameStarted();
        context.Post(_ =>
        {
            thread = Environment.CurrentManagedThreadId;
            ran.Set();
        }, null);

        // Run elsewhere, a slow frame's work would race the frame that reads the world.
        context.ReleaseIfStalled(TimeSpan.Zero);
        Assert.Equal(1, context.Pending);

        context.FrameEnded();
        // The frame is over, but the work has waited far less than an hour, so it stays queued.
        context.ReleaseIfStalled(TimeSpan.FromHours(1));
        Assert.Equal(1, context.Pending);
        // With a limit of zero any wait is long enough, and the work goes to another thread.
        context.ReleaseIfStalled(TimeSpan.Zero);
        Assert.True(ran.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }
}

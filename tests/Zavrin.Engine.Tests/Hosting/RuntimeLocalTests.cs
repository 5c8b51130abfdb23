/*
 * Checks that values held in RuntimeLocal belong to the runtime of the current flow of execution,
 * not to the process or the thread. Headless hosts are created on two threads at once, or one
 * after another on a single thread, and values are read inside, between and after them. Settings
 * and plain state differ: a runtime without its own setting sees the one made outside, while its
 * state starts from the initial value. KeepForNext covers the remaining case, in which values
 * prepared before a runtime exists are handed to it.
 */
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Hosting;

/// <summary>Runtimes side by side in one process: each flow sees its own runtime and its own runtime-local values.</summary>
public sealed class RuntimeLocalTests
{
    /// <summary>
    /// Static, so both threads use this same object; different values read from it show that the
    /// separation is per runtime.
    /// </summary>
    private static readonly RuntimeLocal<string> Setting = RuntimeLocal.Setting<string>("outside");
    private static readonly RuntimeLocal<List<string>> Made = new(() => []);

    [Fact]
    public void Two_runtimes_on_two_threads_at_once_each_see_their_own_runtime_and_values_and_so_does_the_work_they_start()
    {
        // The first meeting makes both runtimes set their values before either reads, so a shared
        // slot would show up as the other's value. The second keeps both hosts alive until both
        // have read. The timeouts stop a failed thread from hanging the other for good.
        using var bothRunning = new Barrier(2);
        var seen = new string[2][];

        void Run(int i)
        {
            using var host = new HeadlessHost();
            Setting.Value = "runtime " + i;
            Made.Value.Add("made in " + i);
            bothRunning.SignalAndWait(TimeSpan.FromSeconds(30));
            var ownRuntime = ReferenceEquals(EngineRuntime.Current, host.Runtime);
            // Started inside the runtime's flow: a task, a thread and a timer see it too.
            var fromTask = Task.Run(() => Setting.Value).GetAwaiter().GetResult();
            string? fromThread = null;
            // Thread.Start captures the caller's execution context, which is how the new thread
            // finds the runtime.
            var thread = new Thread(() => fromThread = Setting.Value);
            thread.Start();
            thread.Join();
            using var ticked = new ManualResetEventSlim();
            string? fromTimer = null;
            // The timer fires once, at once. Waiting inside the using block keeps it from being
            // disposed before its callback has run.
            using (new Timer(_ =>
                   {
                       fromTimer = ReferenceEquals(EngineRuntime.Current, host.Runtime) ? Setting.Value : "another runtime";
                       ticked.Set();
                   }, null, 0, Timeout.Infinite))
                ticked.Wait(TimeSpan.FromSeconds(30));
            bothRunning.SignalAndWait(TimeSpan.FromSeconds(30));
            seen[i] = [ownRuntime.ToString(), Setting.Value, fromTask, fromThread!, fromTimer!, string.Join(",", Made.Value)];
        }

        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => Run(i))).ToArray();
        foreach (var thread in threads)
            thread.Start();
        // Joining before the assertions makes both slots of seen filled and visible to this
        // thread.
        foreach (var thread in threads)
            thread.Join();

        Assert.Equal(["True", "runtime 0", "runtime 0", "runtime 0", "runtime 0", "made in 0"], seen[0]);
        Assert.Equal(["True", "runtime 1", "runtime 1", "runtime 1", "runtime 1", "made in 1"], seen[1]);
        Assert.False(EngineRuntime.HasCurrent);
        Assert.Equal("outside", Setting.Value);
    }

    [Fact]
    public void A_setting_made_outside_any_runtime_stands_for_the_runtimes_that_set_none_and_a_runtimes_own_goes_with_it()
    {
        var setting = RuntimeLocal.Setting<int?>();
        var state = new RuntimeLocal<int?>(0);
        (setting.Value, state.Value) = (1, 1);
        (int?, int?) inFirst, afterOwn, inSecond;
        using (new HeadlessHost())
        {
            // Gives (1, 0): the setting falls through to the outside value, while the state
            // ignores it and starts at its initial 0.
            inFirst = (setting.Value, state.Value);
            (setting.Value, state.Value) = (2, 2);
            afterOwn = (setting.Value, state.Value);
        }
        // The second runtime reads (1, 0) again, so the first one's 2s went away with it.
        using (new HeadlessHost())
            inSecond = (setting.Value, state.Value);

        // A runtime's state starts afresh: what flows outside any runtime did to it is not the runtime's.
        Assert.Equal(((1, 0), (2, 2), (1, 0)), (inFirst, afterOwn, inSecond));
        Assert.Equal((1, 1), (setting.Value, state.Value));
        Assert.False(EngineRuntime.HasCurrent);
    }

    [Fact]
    public void A_made_value_is_made_once_for_each_runtime_and_apart_from_the_one_outside()
    {
        var makes = 0;
        // The counter gives each made value a number: 1 outside, 2 in the first runtime and again
        // on its second read, 3 in the second. The last read, outside once more, still finds 1.
        var local = new RuntimeLocal<int>(() => ++makes);
        var outside = local.Value;
        int first, again, second;
        using (new HeadlessHost())
        {
            first = local.Value;
            again = local.Value;
        }
        using (new HeadlessHost())
            second = local.Value;

        Assert.Equal((1, 2, 2, 3, 1), (outside, first, again, second, local.Value));
    }

    [Fact]
    public void What_a_flow_sets_up_before_its_runtime_exists_is_that_runtimes_own_and_the_next_runtime_starts_afresh()
    {
        var state = new RuntimeLocal<string>("initial");
        var made = new RuntimeLocal<List<string>>(() => []);
        (bool, string, string, bool)? kept = null;
        string? inNext = null;
        Exception? keptTwice = null;
        // A thread of its own keeps the effect of KeepForNext out of the test's flow, which the
        // final assertions then find untouched.
        var thread = new Thread(() =>
        {
            // Must come before the values are set, since it is what ties them to the coming
            // runtime. It does not create one, so HasCurrent is still false.
            EngineRuntime.KeepForNext();
            var currentBefore = EngineRuntime.HasCurrent;
            // Loaded on the thread pool ahead of the window, as a world and its data are.
            Task.Run(() =>
            {
                // A plain AsyncLocal write inside Task.Run would not flow back to the caller, so
                // the host can see this value only if the flow and its tasks share one store.
                state.Value = "loaded ahead";
                made.Value.Add("ahead");
            }).GetAwaiter().GetResult();
            using (var host = new HeadlessHost())
            {
                kept = (currentBefore, state.Value, string.Join(",", made.Value), ReferenceEquals(EngineRuntime.Current, host.Runtime));
                // Calling it while a runtime is current is refused. The exception is recorded
                // because one left unhandled on this thread would end the process.
                keptTwice = Record.Exception(EngineRuntime.KeepForNext);
            }
            using (new HeadlessHost())
                inNext = state.Value + "," + string.Join(",", made.Value);
        });
        thread.Start();
        thread.Join();

        Assert.Equal((false, "loaded ahead", "ahead", true), kept);
        Assert.IsType<InvalidOperationException>(keptTwice);
        // The initial text, the comma and an empty list: nothing kept for the first runtime
        // reaches the second.
        Assert.Equal("initial,", inNext);
        Assert.Equal(("initial", 0), (state.Value, made.Value.Count));
        Assert.False(EngineRuntime.HasCurrent);
    }
}

/*
 * Tests how systems are added to a runtime: concurrently from many threads, in a fixed run order,
 * and from within another system's construction. The concurrent test lets eight threads request
 * six system types while the test thread steps frames, and collects each returned instance by
 * type. The ordering test uses Named systems that write their name to a shared list on Update. The
 * small Counted subclasses exist to be distinct types, since systems are looked up by type.
 */
using System.Collections.Concurrent;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Core;

/// <summary>Systems join a runtime on first use, from any thread of its flow, while its frames run.</summary>
public sealed class SystemJoinTests
{
    [Fact]
    public void Threads_that_ask_for_systems_at_once_while_frames_run_get_one_of_each_and_every_frame_runs()
    {
        using var host = new HeadlessHost();
        var given = new ConcurrentDictionary<Type, ConcurrentBag<EngineSystem>>();
        var askers = 8;
        // One more participant than there are askers: the test thread joins too, so requests and
        // frames begin together.
        using var start = new Barrier(askers + 1);
        var threads = Enumerable.Range(0, askers).Select(_ => new Thread(() =>
        {
            start.SignalAndWait(TimeSpan.FromSeconds(30));
            foreach (var ask in Asks)
            {
                var system = ask(host.Runtime);
                // Every thread adds what it was given, so a type made twice shows up as two
                // distinct instances in its bag.
                given.GetOrAdd(system.GetType(), _ => []).Add(system);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());

        start.SignalAndWait(TimeSpan.FromSeconds(30));
        // Frames go on for as long as any thread is still asking, which makes systems join in the
        // middle of running frames.
        while (threads.Any(thread => thread.IsAlive))
            host.Step();
        threads.ForEach(thread => thread.Join());
        // A system may have joined after the last step of the loop; this frame makes sure that it
        // has been updated at least once.
        host.Step();

        Assert.Equal(Asks.Length, given.Count);
        Assert.All(given.Values, systems => Assert.Single(systems.Distinct()));
        Assert.All(given.Values, systems => Assert.True(((Counted)systems.First()).Updates > 0, "a system that joined gets its frames"));
    }

    [Fact]
    public void Lower_orders_run_first_and_systems_of_one_order_in_the_order_they_joined()
    {
        using var host = new HeadlessHost();
        var ran = new List<string>();
        // Added out of order on purpose: "late" (5) comes before "c0" (0), and "early" (-5) after
        // both.
        foreach (var (name, order) in new[] { ("b0", 0), ("late", 5), ("c0", 0), ("early", -5), ("d0", 0), ("e0", 0) })
            host.Runtime.AddSystem(new Named(name, order, ran));
        // Enough of them that an unstable sort would be free to swap equals.
        for (var i = 0; i < 20; i++)
            host.Runtime.AddSystem(new Named("z" + i, 0, ran));

        // Drops anything recorded while the systems were joining, so the list holds exactly one
        // frame.
        ran.Clear();
        host.Step();

        Assert.Equal(["early", "b0", "c0", "d0", "e0", .. Enumerable.Range(0, 20).Select(i => "z" + i), "late"],
            ran);
    }

    [Fact]
    public void A_system_that_asks_for_another_as_it_is_made_gets_it()
    {
        using var host = new HeadlessHost();

        var needing = host.Runtime.GetOrAddSystem<Needing>();

        // The system made during Needing's construction must be the registered one, not a private
        // second copy.
        Assert.Same(host.Runtime.GetSystem<First>(), needing.Needed);
    }

    /// <summary>
    /// Each entry asks for one type, and the test expects as many types as there are entries, so a
    /// type must not be listed twice.
    /// </summary>
    private static readonly Func<EngineRuntime, EngineSystem>[] Asks =
    [
        runtime => runtime.GetOrAddSystem<First>(), runtime => runtime.GetOrAddSystem<Second>(),
        runtime => runtime.GetOrAddSystem<Third>(), runtime => runtime.GetOrAddSystem<Fourth>(),
        runtime => runtime.GetOrAddSystem<Fifth>(), runtime => runtime.GetOrAddSystem<Sixth>(),
    ];

    private abstract class Counted : EngineSystem
    {
        public int Updates;

        public override void Update() => Updates++;
    }

    private sealed class First : Counted;

    private sealed class Second : Counted;

    private sealed class Third : Counted;

    private sealed class Fourth : Counted;

    private sealed class Fifth : Counted;

    private sealed class Sixth : Counted;

    private sealed class Needing : EngineSystem
    {
        /// <summary>
        /// Runs while GetOrAddSystem is still building Needing, so the runtime is re-entered before
        /// the outer call has returned. It relies on the host's runtime being current.
        /// </summary>
        public First Needed { get; } = EngineRuntime.Current.GetOrAddSystem<First>();
    }

    /// <summary>
    /// Order decides the place between groups; among equal orders the place comes from when the
    /// system was added.
    /// </summary>
    private sealed class Named(string name, int order, List<string> ran) : EngineSystem
    {
        public override int Order => order;

        public override void Update() => ran.Add(name);
    }
}

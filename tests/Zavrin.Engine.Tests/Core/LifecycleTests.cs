/*
 * Pins down the order in which component hooks run, and what activation, destruction, exceptions
 * and calls from other threads do to it. Recorder writes each hook as "name:hook" to a static log,
 * and the tests step the host and compare that log. xUnit builds the class anew for each test, so
 * the constructor clears the log every time. This relies on tests not running in parallel. The
 * other small components each serve one case, such as destroying during an update or being found
 * by interface.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so it outlives destroyed components and keeps the hooks of several objects in
        /// one common order.
        /// </summary>
        public static List<string> Log { get; } = new();
        public bool ThrowInUpdate { get; set; }

        protected override void Awake() => Log.Add($"{Name}:Awake");
        protected override void OnEnable() => Log.Add($"{Name}:OnEnable");
        protected override void Start() => Log.Add($"{Name}:Start");

        protected override void Update()
        {
            // Logged before the throw, so failing updates are counted too.
            Log.Add($"{Name}:Update");
            if (ThrowInUpdate)
                throw new InvalidOperationException("boom");
        }

        protected override void OnDisable() => Log.Add($"{Name}:OnDisable");
        protected override void OnDestroy() => Log.Add($"{Name}:OnDestroy");
    }

    public LifecycleTests() => Recorder.Log.Clear();

    [Fact]
    public void Hooks_run_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent, before any frame. Start waits for the first
        // frame and comes just ahead of the first Update.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Recorder.Log);

        Host.Step();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update" }, Recorder.Log);

        Recorder.Log.Clear();
        var killer = new GameObject("killer").AddComponent<DestroyInUpdate>();
        killer.Target = go;
        Host.Step();
        Assert.True(go.IsDestroyed);
        Assert.False(go.IsAlive());
        // The destroyed object still updated in the frame of the Destroy call, then went at its end.
        Assert.Equal(new[] { "a:Update", "a:OnDisable", "a:OnDestroy" }, Recorder.Log.Where(l => l.StartsWith("a:", StringComparison.Ordinal)).ToArray());
    }

    private sealed class DestroyInUpdate : Behaviour
    {
        public GameObject? Target { get; set; }

        protected override void Update()
        {
            EngineObject.Destroy(Target);
            // Destroy only schedules the removal, so the target must still read as not destroyed
            // right after the call.
            Assert.False(Target!.IsDestroyed);
        }
    }

    private sealed class Configured : Behaviour
    {
        public string? Label { get; set; }
        public List<string> Seen { get; } = new();

        protected override void Awake() => Seen.Add("Awake " + Label);
        protected override void OnEnable() => Seen.Add("OnEnable " + Label);
    }

    [Fact]
    public void A_component_configured_as_it_is_added_sees_its_fields_when_it_wakes_on_a_live_object()
    {
        // The callback runs before Awake. Setting Label on the returned component would be too
        // late, because on an active object both hooks have run by then.
        var configured = new GameObject("live").AddComponent<Configured>(c => c.Label = "set");

        Assert.Equal(["Awake set", "OnEnable set"], configured.Seen);
    }

    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_deactivation_disables()
    {
        var go = new GameObject("b");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        // A whole frame passes while the object is inactive, and not even Awake may run.
        Host.Step();
        Assert.Empty(Recorder.Log);

        go.SetActive(true);
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, Recorder.Log);
        // Switched off again before any frame has run, so Start is still due. The step below
        // checks that it is not run on a disabled component.
        go.SetActive(false);
        Assert.Equal("b:OnDisable", Recorder.Log[^1]);
        Host.Step();
        Assert.DoesNotContain("b:Start", Recorder.Log);
    }

    [Fact]
    public void A_throwing_update_does_not_stop_the_other_components()
    {
        var bad = new GameObject("bad").AddComponent<Recorder>();
        bad.ThrowInUpdate = true;
        new GameObject("good").AddComponent<Recorder>();
        // Two frames show that an exception neither stops the other components nor keeps the
        // failing one from being updated again.
        Host.Step(2);
        Assert.Equal(2, Recorder.Log.Count(l => l == "good:Update"));
        Assert.Equal(2, Recorder.Log.Count(l => l == "bad:Update"));
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_and_their_hooks_run()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.AddComponent<Recorder>();
        // Takes effect at once, so the checks need no step. The recorder sits on the child, which
        // shows that hooks run for the whole subtree.
        EngineObject.DestroyImmediate(parent);
        Assert.True(child.IsDestroyed);
        Assert.Contains("c:OnDestroy", Recorder.Log);
    }

    [Fact]
    public void Components_are_found_by_type_or_interface_in_children_and_scenes()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var grandChild = new GameObject("grand", child.Transform);
        var marker = grandChild.AddComponent<Marker>();

        Assert.Same(marker, root.GetComponentInChildren<IMarker>());
        // "grand" is two levels below the root, so Find searches by name beyond direct children.
        Assert.Same(grandChild.Transform, root.Transform.Find("grand"));
        Assert.Same(marker, EngineObject.FindFirstObjectByType<Marker>());

        // Only the middle object is switched off, yet the marker below it drops out of default
        // searches. What counts is the state of the whole parent chain.
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Null(EngineObject.FindFirstObjectByType<Marker>());
    }

    [Fact]
    public void Destroying_a_transform_alone_is_refused_and_the_frame_goes_on()
    {
        var go = new GameObject("t");
        go.AddComponent<Recorder>();
        // Both calls are refused without an exception: the object stays alive and its recorder is
        // updated in the next frame.
        EngineObject.Destroy(go.Transform);
        EngineObject.DestroyImmediate(go.Transform);
        Host.Step();
        Assert.True(go.IsAlive());
        Assert.Contains("t:Update", Recorder.Log);
    }

    [Fact]
    public void A_component_added_off_the_main_thread_is_refused_and_the_frames_go_on()
    {
        var go = new GameObject("net");
        // A thread started from the test's flow sees its runtime, as a connection's thread does.
        InvalidOperationException? refused = null;
        var thread = new Thread(() =>
        {
            // Caught on the thread itself, because an unhandled exception there would end the test
            // process.
            try
            {
                go.AddComponent<Recorder>();
            }
            catch (InvalidOperationException e)
            {
                refused = e;
            }
        });
        thread.Start();
        // Waits until the thread has finished, so that refused is set before it is read.
        thread.Join();

        Assert.Contains("off the main thread", refused?.Message);
        Assert.Null(go.GetComponent<Recorder>());
        // The empty log after a frame shows that the refused component was not queued for later.
        // The same call then works from the main thread.
        Host.Step();
        Assert.Empty(Recorder.Log);
        go.AddComponent<Recorder>();
        Host.Step();
        Assert.Contains("net:Update", Recorder.Log);
    }

    /// <summary>
    /// Has no members: it exists so that a lookup by interface type can be tested.
    /// </summary>
    private interface IMarker;

    private sealed class Marker : Behaviour, IMarker;
}

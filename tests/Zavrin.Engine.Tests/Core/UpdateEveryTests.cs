/*
 * Checks UpdateEvery, which lets a behaviour run on one frame in several and receive the skipped
 * time in its delta. The nested behaviours record frame number and delta in Update, LateUpdate or
 * both. Each test runs one ordinary frame, sets the interval, clears the records, then steps nine
 * frames and compares the lists. Comparing whole entries shows that both callbacks saw the same
 * frame and the same time.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Core;

public class UpdateEveryTests : EngineTest
{
    private sealed class Walker : Behaviour
    {
        public List<(long Frame, float Delta)> Updates { get; } = new();
        public List<(long Frame, float Delta)> LateUpdates { get; } = new();

        protected override void Update() => Updates.Add((Time.FrameCount, Time.DeltaTime));

        protected override void LateUpdate() => LateUpdates.Add((Time.FrameCount, Time.DeltaTime));
    }

    private sealed class LateOnly : Behaviour
    {
        public List<(long Frame, float Delta)> LateUpdates { get; } = new();

        protected override void LateUpdate() => LateUpdates.Add((Time.FrameCount, Time.DeltaTime));
    }

    private sealed class UpdateOnly : Behaviour
    {
        public List<(long Frame, float Delta)> Updates { get; } = new();

        protected override void Update() => Updates.Add((Time.FrameCount, Time.DeltaTime));
    }

    /// <summary>
    /// The length of one host step at time scale 1, against which the recorded deltas are measured.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_behaviour_run_one_frame_in_three_sees_the_time_of_the_frames_it_skipped_and_others_do_not()
    {
        var go = new GameObject("far walker");
        var slow = go.AddComponent<Walker>();
        var sibling = go.AddComponent<Walker>();
        var everyFrame = new GameObject("near walker").AddComponent<Walker>();
        // One frame at the normal rate comes first, so that start-up is over before the interval
        // changes; its records are cleared below.
        Host.Step();
        slow.UpdateEvery = 3;
        sibling.UpdateEvery = 3;
        foreach (var walker in new[] { slow, sibling, everyFrame })
        {
            walker.Updates.Clear();
            walker.LateUpdates.Clear();
        }

        Host.Step(9);

        // Nine frames at one in three give three updates, wherever in the cycle the first one
        // falls.
        Assert.Equal(3, slow.Updates.Count);
        Assert.Equal(slow.Updates, slow.LateUpdates);
        // Behaviours of one object run on the same frames, so that a walk and its animation stay together.
        Assert.Equal(slow.Updates.Select(u => u.Frame), sibling.Updates.Select(u => u.Frame));
        // The first update may come after fewer than three frames, depending on where the cycle
        // stood, so it is left out. The later ones cover exactly three.
        Assert.All(slow.Updates.Skip(1), u => Assert.Equal(3 * Frame, u.Delta, 5));
        Assert.Equal(9, everyFrame.Updates.Count);
        Assert.All(everyFrame.Updates, u => Assert.Equal(Frame, u.Delta, 5));

        // Back at every frame, the next update takes what is left of the skipped frames: no time is lost.
        slow.UpdateEvery = 1;
        Host.Step();
        // Nine slow frames plus this one make ten. If the first update covered k frames, the next
        // two cover 6, leaving 3 - k skipped frames plus the current one: k + 6 + (3 - k) + 1 =
        // 10.
        Assert.Equal(10 * Frame, slow.Updates.Sum(u => u.Delta), 4);
        Host.Step();
        // The skipped time has been paid out once, so the delta is a single frame again.
        Assert.Equal(Frame, slow.Updates[^1].Delta, 5);
    }

    [Fact]
    public void Behaviours_with_only_an_update_or_only_a_late_update_keep_their_object_s_frames_and_skipped_time()
    {
        var go = new GameObject("far walker");
        // Two components share the callbacks between them, so neither can take its frame or
        // skipped time from the other callback of its own.
        var walk = go.AddComponent<UpdateOnly>();
        var pose = go.AddComponent<LateOnly>();
        Host.Step();
        walk.UpdateEvery = 3;
        pose.UpdateEvery = 3;
        walk.Updates.Clear();
        pose.LateUpdates.Clear();

        Host.Step(9);

        Assert.Equal(3, pose.LateUpdates.Count);
        // Equal frames and equal deltas: the interval and the saved time hold across components of
        // one object, even when one has no Update and the other no LateUpdate.
        Assert.Equal(walk.Updates, pose.LateUpdates);
        Assert.All(pose.LateUpdates.Skip(1), u => Assert.Equal(3 * Frame, u.Delta, 5));
    }
}

/*
 * Drives the skeleton and animation state from one small arm written as JSON, and checks the
 * numbers that come out. A pose takes three steps: SetAnimation puts an entry on a numbered track,
 * Update moves the time on, and Apply writes the result into a Skeleton's bones, where the tests
 * read it back. The parsed Arm is shared by the tests, while each one makes its own Skeleton or
 * AnimationState, so no pose or play time leaks between them. The last tests count Complete calls
 * instead and need no skeleton.
 */
using System.Numerics;
using System.Text;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.Engine.Tests.UI.Skeletal;

public class SkeletonPosingTests
{
    /// <summary>
    /// The parser takes UTF-8 bytes, so the JSON literal is encoded first.
    /// </summary>
    private static SkeletonData Parse(string json) => SkeletonData.Parse(Encoding.UTF8.GetBytes(json));

    // An arm: the shoulder turned a quarter clockwise and doubled, the elbow and hand along it.
    private static readonly SkeletonData Arm = Parse("""
        {
          "width": 100, "height": 100,
          "bones": [
            { "name": "shoulder", "x": 10, "y": 20, "rotation": 90, "scaleX": 2, "scaleY": 2 },
            { "name": "elbow", "parent": "shoulder", "x": 5 },
            { "name": "hand", "parent": "elbow", "x": 3, "rotation": -90 }
          ],
          "animations": [
            { "name": "wave", "duration": 2, "bones": [
              { "bone": "hand", "keys": [ { "time": 0, "y": 0 }, { "time": 0.5, "y": 10 }, { "time": 1, "y": -10 } ] } ] },
            { "name": "lift", "duration": 1, "bones": [
              { "bone": "hand", "keys": [ { "time": 0, "y": 40, "rotation": 30 } ] } ] }
          ]
        }
        """);

    /// <summary>
    /// Carries the bone's local zero point through its World matrix, which leaves the matrix's
    /// translation: where the bone's joint lies.
    /// </summary>
    private static Vector2 Origin(Bone bone) => Vector2.Transform(Vector2.Zero, bone.World);

    [Fact]
    public void Each_bone_is_placed_by_its_parents_offset_rotation_and_scale()
    {
        var skeleton = new Skeleton(Arm);

        // (5, 0) turned a quarter clockwise on screen is (0, 5), doubled: (0, 10).
        AssertNear(new Vector2(10, 30), Origin(skeleton.FindBone("elbow")!));
        // Turn and scale carry on down the chain: the hand's x of 3 is doubled to 6 and points
        // down, so it lies 6 below the elbow at (10, 30).
        AssertNear(new Vector2(10, 36), Origin(skeleton.FindBone("hand")!));
        // The hand turns back, so its own x runs along the screen's x again, still doubled.
        AssertNear(new Vector2(12, 36), Vector2.Transform(new Vector2(1, 0), skeleton.FindBone("hand")!.World));
    }

    /// <summary>
    /// The keys are 0 at 0 s, 10 at 0.5 s and -10 at 1 s. At 0.25 s the hand is halfway from 0 to
    /// 10, so 5; at 0.75 s halfway from 10 to -10, so 0. The animation lasts 2 s, so when looping
    /// 2.25 s reads as 0.25 s and 4.5 s as 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.25f, 5f)]
    [InlineData(true, 0.5f, 10f)]
    [InlineData(true, 0.75f, 0f)]
    [InlineData(true, 1f, -10f)]
    [InlineData(true, 1.5f, -10f)] // after the last key, before the end: held
    [InlineData(true, 2.25f, 5f)] // a loop starts again at the end
    [InlineData(true, 4.5f, 10f)]
    [InlineData(false, 3f, -10f)] // once: held at the end
    public void Keys_are_met_exactly_and_joined_linearly(bool loop, float seconds, float handY)
    {
        var skeleton = new Skeleton(Arm);
        var state = new AnimationState(Arm);
        state.SetAnimation(0, "wave", loop);

        state.Update(seconds);
        state.Apply(skeleton);

        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(handY, hand.Y, 3);
        // What the keys leave out stays in the setup pose.
        Assert.Equal((3f, -90f, 1f), (hand.X, hand.Rotation, hand.ScaleX));
    }

    [Fact]
    public void A_later_track_wins_over_the_bones_it_moves_and_a_cleared_track_gives_the_setup_pose_back()
    {
        var skeleton = new Skeleton(Arm);
        var state = new AnimationState(Arm);
        state.SetAnimation(0, "wave", true);
        state.SetAnimation(1, "lift", true);
        // At 0.5 s "wave" alone would put the hand at y 10. The only key of "lift" is at 0 s and
        // is held, giving 40 and 30 whatever the time.
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal((40f, 30f), (skeleton.FindBone("hand")!.Y, skeleton.FindBone("hand")!.Rotation));

        state.ClearTrack(1);
        // There is no Update in between, so track 0 still stands at 0.5 s and its 10 shows through
        // again at once.
        state.Apply(skeleton);
        Assert.Equal(10f, skeleton.FindBone("hand")!.Y, 3);

        state.ClearTrack(0);
        state.Apply(skeleton);
        // The skeleton still held the pose of the last Apply, so this holds only if Apply also
        // resets bones that no track moves any longer.
        Assert.Equal((0f, -90f), (skeleton.FindBone("hand")!.Y, skeleton.FindBone("hand")!.Rotation));
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Setting_an_unknown_animation_says_which()
    {
        var error = Assert.Throws<ArgumentException>(() => new AnimationState(Arm).SetAnimation(0, "dance", true));
        Assert.Contains("'dance'", error.Message);
    }

    /// <summary>
    /// Compares by distance, because turning by sines and cosines in floats leaves small rounding
    /// errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Ends lie at every 2 s. The first row adds up to 1.9, 2.1, 4.1 and 4.2 s, which passes the
    /// ends at 2 and 4; 6.5 s in one step passes 2, 4 and 6.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1.9f, 0.2f, 2f, 0.1f }, 2)] // every cycle, each end told once
    [InlineData(true, new[] { 6.5f }, 3)] // a long frame passes three ends
    [InlineData(false, new[] { 1.9f, 0.2f, 5f }, 1)] // a single play ends once
    public void An_entry_tells_each_end_it_passes(bool loop, float[] frames, int ends)
    {
        var state = new AnimationState(Arm);
        var told = 0;
        state.SetAnimation(0, "wave", loop).Complete += _ => told++;

        foreach (var frame in frames)
            state.Update(frame);

        Assert.Equal(ends, told);
    }

    [Fact]
    public void A_listener_may_change_the_tracks_and_clearing_them_all_stops_every_end()
    {
        var state = new AnimationState(Arm);
        var lifts = 0;
        // "lift" lasts 1 s, so the 2.5 s update passes its ends at 1 and 2 and the count becomes
        // two.
        state.SetAnimation(1, "lift", true).Complete += _ => lifts++;
        // This listener replaces the entry on its own track while Update is still running, so
        // Update must bear the tracks changing under it. The new entry has no listener and adds
        // nothing to the count.
        state.SetAnimation(0, "wave", false).Complete += _ => state.SetAnimation(0, "lift", false);

        state.Update(2.5f);
        Assert.Equal("lift", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(2, lifts);

        state.ClearTracks();
        // Five seconds would be five more ends of "lift" had its entry survived.
        state.Update(5);
        Assert.Null(state.GetCurrent(0));
        Assert.Null(state.GetCurrent(1));
        Assert.Equal(2, lifts);
    }
}

/*
 * Plays animations on a small in-memory skeleton and reads the tracks back from its
 * AnimationState. Two ways of starting are compared: SkeletonGraphicPlay.Play touches track 0 and
 * leaves the others, while Common.Utils.SkeletonPlayAnim clears the other track when it starts
 * something new. Some tests advance the state directly with Update, so cycle counts do not depend
 * on frames.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Skeletal;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class SkeletonGraphicPlayTests : GameTest
{
    /// <summary>
    /// Each animation lasts exactly one second, so the seconds passed to Update can be read as
    /// cycles. Called without names, it gives a skeleton that has a bone but no animations.
    /// </summary>
    private static SkeletonData Figure(params string[] animations) => new()
    {
        Bones = [new BoneData { Name = "root" }],
        Animations = animations.Select(name => new SkeletonAnimationData
        {
            Name = name,
            Duration = 1,
            Bones = [new BoneTrackData { Bone = "root", Keys = [new BoneKey { Time = 0, Y = 0 }, new BoneKey { Time = 1, Y = 10 }] }],
        }).ToList(),
    };

    private static SkeletonGraphicPlay Player(SkeletonData? data)
    {
        var go = GameObject.CreateUI("Notice");
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data;
        return go.AddComponent<SkeletonGraphicPlay>();
    }

    [Fact]
    public void Play_loops_the_first_animation_on_track_0_and_stop_clears_only_that_track()
    {
        var play = Player(Figure("hop", "wave", "sleep"));
        var state = play.graphic!.AnimationState!;
        // Track 1 is filled first so that the test can see whether Play or Stop reaches beyond
        // track 0.
        state.SetAnimation(1, "sleep", true);

        play.Play();
        Host.Step();
        Assert.Equal(("hop", true), (state.GetCurrent(0)!.Animation.Name, state.GetCurrent(0)!.Loop));
        Assert.Equal(["hop", "wave", "sleep"], SkeletonGraphicPlay.GetAnimationNames(play.graphic));

        play.Stop();
        Assert.Null(state.GetCurrent(0));
        Assert.NotNull(state.GetCurrent(1));
    }

    [Fact]
    public void Playing_with_an_action_starts_the_animation_alone_and_calls_the_action_each_cycle_but_leaves_the_same_one_playing()
    {
        var graphic = Player(Figure("hop", "wave", "sleep")).graphic!;
        var state = graphic.AnimationState!;
        state.SetAnimation(1, "sleep", true);
        var hops = 0;

        Common.Utils.SkeletonPlayAnim(graphic, "hop", true, () => hops++);
        var first = state.GetCurrent(0);
        Assert.Null(state.GetCurrent(1));
        // 2.5 s of a one-second loop completes two cycles and leaves half a second over; the later
        // Update(1) brings the total to 3.5 s and the third call.
        state.Update(2.5f);
        Assert.Equal(2, hops);

        // Asking again for what plays changes nothing: the entry goes on and the new action is never called.
        var again = 0;
        // The loop flag differs too, but the name alone decides: the running entry stays the same
        // object.
        Common.Utils.SkeletonPlayAnim(graphic, "hop", false, () => again++);
        state.Update(1);
        Assert.Same(first, state.GetCurrent(0));
        Assert.Equal((3, 0), (hops, again));

        Common.Utils.SkeletonPlayAnim(graphic, "wave", false, null);
        // The finished one-shot remains the current entry after 3 s, and hops stays at 3 because
        // its action went with the replaced animation.
        state.Update(3);
        Assert.Equal(("wave", false, 3), (state.GetCurrent(0)!.Animation.Name, state.GetCurrent(0)!.Loop, hops));
    }

    [Fact]
    public void Without_a_skeleton_or_animations_play_and_stop_do_nothing()
    {
        var empty = Player(null);
        empty.Play();
        empty.Stop();
        Assert.Empty(SkeletonGraphicPlay.GetAnimationNames(empty.graphic));
        Assert.Empty(SkeletonGraphicPlay.GetAnimationNames(null));

        // Unlike the case above, a skeleton exists here, so AnimationState can be read and only
        // the list of animations is empty.
        var still = Player(Figure());
        still.Play();
        Assert.Null(still.graphic!.AnimationState!.GetCurrent(0));
    }
}

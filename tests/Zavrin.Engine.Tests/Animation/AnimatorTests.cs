/*
 * Drives the animator through the test host's frames and checks states, cross fades, events,
 * parameters and the procedural motions. Most tests build a controller, put it on a small
 * character with CreateAnimator, change parameters, step the host and read the state or pose. Lift
 * makes motions whose offsets reveal what is playing: Y tells the motion and X its phase. Time
 * moves only when the host steps, so the order of parameter changes and steps matters.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    // A motion that lifts the body by `height` and reports its phase through the X offset.
    private static Motion Lift(string name, float height, float length = 1f, bool loop = true)
        => new(name, length, loop, (t, pose) => pose.Move(HumanoidBones.Body, new Vector3(t, height, 0f)));

    /// <summary>
    /// The body rests at height 1, so a test can tell an offset added to the rest position from one
    /// that replaces it. The rig is bound before the animator is added.
    /// </summary>
    private static Animator CreateAnimator(AnimatorController controller)
    {
        var go = new GameObject("hero");
        var body = new GameObject("body", go.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        go.AddComponent<ProceduralCharacterRig>().Bind(HumanoidBones.Body, body.Transform);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Idle, Jump and Idle_Dance lift by 0, 1 and 2, so a blended height shows which states take
    /// part. Jump can start from any state and leaves at its end; the way into the dance fades for
    /// 0.2 seconds, the way back has no duration.
    /// </summary>
    private static AnimatorController JumpController()
    {
        var controller = new AnimatorController()
            .AddParameter("OnJump", AnimatorParameterType.Trigger)
            .AddParameter("OnDance", AnimatorParameterType.Bool);
        var idle = controller.AddState("Idle", Lift("idle", 0f));
        var jump = controller.AddState("Jump", Lift("jump", 1f, loop: false));
        var dance = controller.AddState("Idle_Dance", Lift("dance", 2f));
        controller.AddAnyStateTransition(jump).When("OnJump", ConditionMode.If);
        jump.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(dance).When("OnDance", ConditionMode.If).WithDuration(0.2f);
        dance.AddTransition(idle).When("OnDance", ConditionMode.IfNot);
        return controller;
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        var animator = CreateAnimator(JumpController());
        // Set twice before a frame, the trigger still counts once.
        animator.SetTrigger("OnJump");
        animator.SetTrigger("OnJump");
        Host.Step();

        Assert.Equal("Jump", animator.CurrentState!.Value.Name);
        Assert.False(animator.GetBool("OnJump"));

        Host.StepSeconds(1.1); // the jump ends at its exit time and goes back to idle
        Assert.Equal("Idle", animator.CurrentState!.Value.Name);
        // Another second in Idle shows that the second SetTrigger was not kept for a later jump.
        Host.StepSeconds(1);
        Assert.Equal("Idle", animator.CurrentState!.Value.Name);

        // A trigger reset before the next frame starts nothing.
        animator.SetTrigger("OnJump");
        animator.ResetTrigger("OnJump");
        Host.Step();
        Assert.Equal("Idle", animator.CurrentState!.Value.Name);
    }

    [Fact]
    public void Cross_fade_blends_the_pose_by_elapsed_share_of_its_duration()
    {
        var animator = CreateAnimator(JumpController());
        var body = animator.Transform.GetChild(0);
        Host.Step();

        animator.CrossFade("Jump", 0.5f);
        // 0.25 of 0.5 seconds gives a weight of 0.5. During the fade the target is NextState; it
        // becomes CurrentState only when the fade ends.
        Host.StepSeconds(0.25);

        Assert.True(animator.IsInTransition);
        Assert.Equal("Jump", animator.NextState!.Value.Name);
        Assert.Equal(0.5f, animator.TransitionWeight, 2);
        Assert.Equal(0.5f, animator.Pose[HumanoidBones.Body].Offset.Y, 2); // half way from 0 to 1
        Assert.Equal(1.5f, body.LocalPosition.Y, 2); // rest 1 plus the blended offset

        // 0.25 + 0.3 = 0.55 seconds is past the fade, so the jump's full lift of 1 is added to the
        // rest height of 1.
        Host.StepSeconds(0.3);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Jump", animator.CurrentState!.Value.Name);
        Assert.Equal(2f, body.LocalPosition.Y, 4);
    }

    [Fact]
    public void Conditions_and_durations_drive_transitions_both_ways()
    {
        var animator = CreateAnimator(JumpController());
        animator.SetBool("OnDance", true);
        Host.Step();
        // After one frame the 0.2 second fade is still running, so the dance is only the next
        // state; 0.25 seconds more completes it.
        Assert.Equal("Idle_Dance", animator.NextState!.Value.Name);
        Host.StepSeconds(0.25);
        Assert.Equal("Idle_Dance", animator.CurrentState!.Value.Name);

        animator.SetBool("OnDance", false);
        Host.Step();
        Assert.Equal("Idle", animator.CurrentState!.Value.Name);
        Assert.False(animator.IsInTransition); // no duration: at once
    }

    [Fact]
    public void An_event_fires_once_per_loop_at_its_time_and_not_while_disabled()
    {
        var controller = new AnimatorController();
        // Event times are shares of the cycle: 0.5 in a motion of 0.5 seconds falls at 0.25
        // seconds.
        controller.AddState("Walk", Lift("walk", 0f, length: 0.5f)).AddEvent(0.5f, "Step").AddEvent(0f, "Start");
        var animator = CreateAnimator(controller);
        var fired = new List<(string Name, long Frame)>();
        animator.EventFired += name => fired.Add((name, Time.FrameCount));

        Host.StepSeconds(1.6); // 3.2 cycles of 0.5 s
        // Step falls at 0.5, 1.5 and 2.5 cycles; 3.5 is not reached by 3.2.
        Assert.Equal(3, fired.Count(e => e.Name == "Step"));
        Assert.Equal(4, fired.Count(e => e.Name == "Start")); // at 0, 1, 2, 3
        Assert.Equal(3.2, animator.CurrentState!.Value.NormalizedTime, 1);

        animator.Enabled = false;
        // While disabled the animator keeps its place: still 3 + 4 = 7 events and 3.2 cycles.
        Host.StepSeconds(1);
        Assert.Equal(7, fired.Count);
        Assert.Equal(3.2, animator.CurrentState!.Value.NormalizedTime, 1);

        animator.Enabled = true;
        animator.Speed = 2f;
        // At double speed half a second plays one second of motion, which is 2 cycles: 3.2 + 2 =
        // 5.2.
        Host.StepSeconds(0.5);
        Assert.Equal(5.2, animator.CurrentState!.Value.NormalizedTime, 1);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalized_time_and_unknown_names_change_nothing()
    {
        var animator = CreateAnimator(JumpController());

        // Play takes effect at once: state, time and pose are read without stepping the host. Lift
        // puts the phase in X, so 0.5 there proves the pose was sampled at the requested time.
        animator.Play("Jump", 0.5f);
        Assert.Equal(("Jump", 0.5), (animator.CurrentState!.Value.Name, animator.CurrentState.Value.NormalizedTime));
        Assert.Equal(0.5f, animator.Pose[HumanoidBones.Body].Offset.X);

        // An unknown state or parameter is ignored without an exception, and the jump stays
        // current.
        animator.Play("Fly");
        animator.SetFloat("Nope", 1f);
        Assert.Equal("Jump", animator.CurrentState!.Value.Name);
    }

    [Fact]
    public void Locomotion_blends_idle_walk_and_run_by_its_parameter()
    {
        var locomotion = ProceduralMotions.Locomotion("AxisX");

        Assert.Equal([1f, 0f, 0f], locomotion.WeightsFor(0.01f * 0f).Select(w => w.Weight));
        // 0.75 lies midway between walk and run, so each gets half; 1.5 lies beyond the run, which
        // then keeps the full weight.
        Assert.Equal([0f, 0.5f, 0.5f], locomotion.WeightsFor(0.75f).Select(w => w.Weight));
        Assert.Equal([0f, 0f, 1f], locomotion.WeightsFor(1.5f).Select(w => w.Weight));

        var controller = new AnimatorController().AddParameter("AxisX", AnimatorParameterType.Float, 0.01f);
        controller.AddState("Grounded", locomotion);
        var animator = CreateAnimator(controller);
        animator.SetFloat("AxisX", 1f);
        // The state's length follows the blend: at 1 the run has all the weight, so its 0.6 second
        // cycle is reported.
        Assert.Equal(0.6f, animator.CurrentState!.Value.Length, 4); // the run's cycle
        Assert.NotNull(controller.FindMotion(ProceduralMotions.RunName));
    }

    [Fact]
    public void A_damped_float_eases_towards_its_target_without_overshoot()
    {
        var controller = new AnimatorController().AddParameter("AxisX", AnimatorParameterType.Float, 0.01f);
        controller.AddState("Grounded", ProceduralMotions.Locomotion("AxisX"));
        var animator = CreateAnimator(controller);
        var values = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            // The last two arguments are the damping time and the time passed, so this loop plays
            // one second in 60 steps without the host.
            animator.SetFloat("AxisX", 1f, 0.1f, 1f / 60f);
            values.Add(animator.GetFloat("AxisX"));
        }

        // Index 5 is the value after six calls, 6 / 60 = 0.1 seconds.
        Assert.InRange(values[5], 0.4f, 0.9f); // a tenth of a second in: most of the way
        // Comparing the list with its sorted copy fails if any value drops below an earlier one.
        Assert.Equal(values.Order(), values); // rising only
        Assert.All(values, v => Assert.True(v <= 1f));
        Assert.Equal(1f, values[^1], 3);
    }

    /// <summary>
    /// At a quarter and three quarters of the cycle the legs are furthest apart and the body is up
    /// by 0.03; at 0 and 0.5 they pass each other and all is level. The left arm takes the opposite
    /// sign to the left leg.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 25f, -25f, -20f, 0.03f)]
    [InlineData(0.75f, -25f, 25f, 20f, 0.03f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f, 0f, 0f)]
    public void Walk_swings_legs_against_each_other_and_arms_against_legs(float phase, float left, float right, float armLeft, float bob)
    {
        var controller = new AnimatorController();
        var walk = ProceduralMotions.Walk();
        controller.AddState("Walk", walk);
        var pose = new Pose();
        // The motion is sampled directly into a fresh pose, with no animator or frame involved, so
        // the angles are exact for the phase.
        walk.Sample(phase, new AnimatorParameters(controller), pose);

        Assert.Equal(left, Pitch(pose[HumanoidBones.LegLeft].Rotation), 2);
        Assert.Equal(right, Pitch(pose[HumanoidBones.LegRight].Rotation), 2);
        Assert.Equal(armLeft, Pitch(pose[HumanoidBones.ArmLeft].Rotation), 2);
        Assert.Equal(bob, pose[HumanoidBones.Body].Offset.Y, 4); // the body rises on each stride
    }

    private static float Pitch(Quaternion rotation)
    {
        // Maps angles above 180 to negative ones, so a backward swing given as 335 degrees reads
        // as 335 - 360 = -25 and can be compared with the expected values.
        var x = MathUtil.ToEulerDegrees(rotation).X;
        return x > 180f ? x - 360f : x;
    }
}

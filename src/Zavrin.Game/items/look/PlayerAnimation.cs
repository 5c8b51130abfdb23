/*
 * Drives a character's Animator through one float that blends idle, walk, run and ride, plus a
 * dance flag and a directly played jump state. CreateController builds the state graph these
 * parameters act on. Movement methods only store a target for the float, and Update eases the
 * animator towards it each frame; the immediate variants also write it at once. The jump is
 * guarded by a flag that a delayed call clears shortly before the clip ends. Riding also shifts
 * the body node, which stays shifted until it is explicitly put back.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin.World;

/// <summary>
/// Sets a character's animation parameters: "AxisX" (0.01 idle, 1 running, 2 riding, blended), the dance
/// flag and the jump. Also used by the walking bots and the typing race's runners.
/// </summary>
public sealed class PlayerAnimation : Behaviour
{
    public const string AnimationName_Run = "Run";
    public const string AnimationName_Idle = "Idle";
    public const string AnimationName_Jump = "Jump";
    public const string AnimationName_Idle_Dance = "Idle_Dance";
    public const string AnimationName_Idle_Vehicle = "Idle_Vehicle";
    public const string AxisXTriggerBool = "AxisX";
    public const string OnGroundTriggerBool = "OnGround";
    public const string OnDanceTriggerBool = "OnDance";
    public const string OnJumpTriggerBool = "OnJump";
    public const string GroundedState = "Grounded";
    private const float Damping = 0.1f;

    public Animator? animator;

    /// <summary>The node of the body model, moved when riding.</summary>
    public Transform? playerBody;

    private bool _jump;
    private Motion? _jumpClip;
    /// <summary>
    /// Matches the controller's starting value for the parameter, so a fresh character stands idle
    /// without a blend.
    /// </summary>
    private float _axisTarget = 0.01f;

    /// <summary>
    /// Cached only once found: while the animator or its controller is missing this stays null and
    /// the next read searches again.
    /// </summary>
    public Motion? JumpClip => _jumpClip ??= animator?.Controller?.FindMotion(AnimationName_Jump);

    public bool IsJumping => _jump;

    /// <summary>The float "AxisX" blends idle (0), walk, run (1) and riding (2); jump and dance are their own states.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController()
            .AddParameter(AxisXTriggerBool, AnimatorParameterType.Float, 0.01f)
            .AddParameter(OnDanceTriggerBool, AnimatorParameterType.Bool);
        // Position on the axis picks the blend, so easing from 0.01 to 1 passes the walk at 0.5 on
        // the way to the run.
        var grounded = controller.AddState(GroundedState, new BlendMotion("Locomotion", AxisXTriggerBool,
            (0f, ProceduralMotions.Idle()), (0.5f, ProceduralMotions.Walk()), (1f, ProceduralMotions.Run()), (2f, Ride())));
        var jump = controller.AddState(AnimationName_Jump, ProceduralMotions.Jump(0.9f));
        var dance = controller.AddState(AnimationName_Idle_Dance, Dancing());
        // The jump has no condition for leaving, only its exit time, so it returns to the grounded
        // state by itself. No transition leads into it; Jump plays it by name.
        jump.AddTransition(grounded).WithExitTime(1f).WithDuration(0.1f);
        grounded.AddTransition(dance).When(OnDanceTriggerBool, ConditionMode.If).WithDuration(0.2f);
        dance.AddTransition(grounded).When(OnDanceTriggerBool, ConditionMode.IfNot).WithDuration(0.2f);
        return controller;
    }

    private static Motion Ride() => new("Ride", 1f, loop: true, (t, pose) =>
    {
        pose.Rotate(HumanoidBones.LegLeft, 80f);
        pose.Rotate(HumanoidBones.LegRight, 80f);
        pose.Rotate(HumanoidBones.ArmLeft, 45f);
        pose.Rotate(HumanoidBones.ArmRight, 45f);
    });

    private static Motion Dancing() => new("Dance", 1f, loop: true, (t, pose) =>
    {
        // One full sine per loop, zero at both ends so the loop joins smoothly. At t = 0.25 swing
        // is 1: the body is 0.05 up and turned 20 degrees, the arms at 150 and -90. At t = 0.75
        // swing is -1 and the turn reverses, but the absolute value lifts the body again, giving
        // two bobs per sway.
        var swing = MathF.Sin(2f * MathF.PI * t);
        pose.Set(HumanoidBones.Body, new Vector3(0, 0.05f * MathF.Abs(swing), 0), MathUtil.FromEulerDegrees(0, 20f * swing, 0));
        pose.Rotate(HumanoidBones.ArmLeft, 0f, 0f, 120f + 30f * swing);
        pose.Rotate(HumanoidBones.ArmRight, 0f, 0f, -120f + 30f * swing);
    });

    protected override void Update()
    {
        if (animator?.Controller is null)
            return;
        animator.SetFloat(AxisXTriggerBool, _axisTarget, Damping, Time.DeltaTime);
    }

    public void IdleImmediate() => SetAxis(0.01f, immediate: true);

    public void RunImmediate() => SetAxis(1f, immediate: true);

    public void Idle() => SetAxis(0.01f, immediate: false);

    public void Run() => SetAxis(1f, immediate: false);

    public void VehicleIdle(VehicleStats? stats)
    {
        // Null stats change only the pose and leave the body where it was last placed.
        if (stats is not null)
            UpdatePlayerOnVehicle(stats);
        SetAxis(2f, immediate: false);
    }

    public void UpdatePlayerOnVehicle(VehicleStats stats)
    {
        if (playerBody is not null)
            playerBody.LocalPosition = stats.localPlayerPosition;
    }

    /// <summary>
    /// Needed after a ride, since Idle and Run change only the animation and leave the seat offset
    /// on the body.
    /// </summary>
    public void UpdatePlayerDefaultPlayerPosition()
    {
        if (playerBody is not null)
            playerBody.LocalPosition = Vector3.Zero;
    }

    public void UpdateAnimator(Vector3 move, bool m_IsGrounded)
    {
        // The limit is on the squared length, so moves shorter than 0.00001 count as standing
        // still.
        if (move.LengthSquared() < 1e-10f)
            Idle();
        else
            Run();
    }

    public void UpdateAnimatorOnVehicle(Vector3 move)
    {
        // While the vehicle moves the target is left alone, so the riding pose set earlier carries
        // on.
        if (move.LengthSquared() < 1e-10f)
            VehicleIdle(null);
    }

    /// <summary>Plays the jump once; a jump already playing ignores the next until it has ended.</summary>
    public void Jump()
    {
        if (_jump)
            return;
        _jump = true;
        animator?.Play(AnimationName_Jump);
        SoundManager.Instance.PlaySFX(SFX_NAME.JUMP);
        // The flag clears 0.1 before the clip ends, so a 0.9 second clip allows the next jump
        // after 0.8; with no clip the wait is one second.
        var delay = JumpClip is { } clip ? clip.Length - 0.1f : 1f;
        // Runs on unscaled time, so slowed or paused game time does not hold the flag. The target
        // lets OnDestroy find this call.
        Tweens.DelayedCall(delay, SetGround, ignoreTimeScale: true).SetTarget(this);
    }

    public void SetGround() => _jump = false;

    public void Dance() => animator?.SetBool(OnDanceTriggerBool, true);

    public void CancelDance() => animator?.SetBool(OnDanceTriggerBool, false);

    public void Idle_Dance() => animator?.Play(AnimationName_Idle_Dance);

    /// <summary>The animation parameter's current value.</summary>
    public float AxisX => animator?.Controller is null ? _axisTarget : animator.GetFloat(AxisXTriggerBool);

    private void SetAxis(float value, bool immediate)
    {
        // Stored even without a controller, so Update applies it once there is one. It must change
        // for immediate calls too, or Update would ease back to the old target.
        _axisTarget = value;
        if (immediate && animator?.Controller is not null)
            animator.SetFloat(AxisXTriggerBool, value);
    }

    /// <summary>
    /// Cancels a pending end of jump, which would otherwise call into a destroyed component.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}

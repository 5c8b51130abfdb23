/*
 * Runs a turn of the claw as a three-state machine that DoFrame advances while the controller's
 * CanPlay is true. In FreeMove the joystick moves the carriage and the first movement starts the
 * clock. ChangeToClawDownState, which the clock's time-out calls, switches to ClawDown, where the
 * rope lengthens for a fixed time; ClawUp then reels in, drives home and hands the turn back to
 * the controller. Initialize must run first, because it records the hook pose, rope length and
 * home position that the return and ResetToDefault rely on.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The claw carriage: the joystick steers it over the toys; the claw button (or the clock at 0) sends the claw
/// down on its rope, closes it, reels it up and brings it home over the chute, where it opens.
/// </summary>
public sealed class ClawMachine : Behaviour
{
    public Transform? clawHolder;
    public Transform? clawBox;
    public ClawRope? cursor;
    public ClawRope? rope;
    public Transform? controlBar;
    public Transform? lazerTransform;
    public ClawScreen? screen;
    public float speedHorizontal = 1.2f;
    public float speedVertical = 1.2f;
    public float minClawHorizontal = -1f;
    public float maxClawHorizontal = 1f;
    public float minClawVertical = -1f;
    public float maxClawVertical = 1f;
    public float speedUp = 1f;
    public float speedDown = 1f;
    public float maxTimeInBot = 3f;
    public float eulerAngles = 30f;
    public Hook? hook;
    public Transform? buttonClawTP;
    public Transform? joyStickTP;
    public MiniGameSound? sound;
    private Vector3 _defaultHookPos;
    private Quaternion _defaultHookRotation;
    private float _timeInBot;
    private float _minLength;
    private float _defaultX;
    private float _defaultZ;
    private ClawMachineState _state;
    private ClawTime? _timers;
    private ClawToyController? _controller;
    private ClawScreen? _anim;
    private float _horizontal;
    private float _vertical;
    private bool _playJoyStickTP;
    private bool _playButtonClawTP;
    private bool _isPreparingToStart;

    public ClawTime? ClawTime => _timers;

    public ClawMachineState State => _state;

    public bool IsPreparingToStart
    {
        get => _isPreparingToStart;
        set => _isPreparingToStart = value;
    }

    protected override void Start() => _anim = screen;

    public void Initialize(ClawToyController controller)
    {
        _controller = controller;
        _anim ??= screen;
        if (hook?.palm is { } palm)
        {
            _defaultHookPos = palm.Transform.Position;
            _defaultHookRotation = palm.Transform.Rotation;
        }
        // The length at this moment becomes the shortest the rope is reeled to, so the rope must
        // still be at rest here; the two home coordinates are taken the same way.
        _minLength = rope?.RestLength ?? 0;
        _defaultX = clawBox?.LocalPosition.X ?? 0;
        _defaultZ = clawHolder?.LocalPosition.Z ?? 0;
        _timers = controller.Timer as ClawTime;
        if (_timers is null)
            return;
        _timers.IsStartCountDown = false;
        _timers.OnTimeOut = ChangeToClawDownState;
        _timers.ResetFillPercent();
    }

    /// <summary>The cabinet screen's face: "Idle" or "Happy".</summary>
    public void SetScreen(string trigger) => (_anim ?? screen)?.SetTrigger(trigger);

    public void DoFrame()
    {
        if (lazerTransform is not null)
            lazerTransform.Rotation = Quaternion.Identity;
        ReadAxes();
        if (controlBar is not null)
        {
            // Yaw is kept from the current rotation while pitch and roll come from the stick, so
            // half deflection tilts the bar 15 degrees at the default 30. This runs above the
            // CanPlay check, so the bar follows the stick even when the carriage may not move.
            var y = MathUtil.ToEulerDegrees(controlBar.LocalRotation).Y;
            controlBar.LocalRotation = MathUtil.FromEulerDegrees(-_vertical * eulerAngles, y, _horizontal * eulerAngles);
        }
        if (_controller is not { CanPlay: true })
            return;
        switch (_state)
        {
            case ClawMachineState.ClawUp:
                RiseStep();
                break;
            case ClawMachineState.ClawDown:
                DescentStep();
                break;
            default:
                SteerStep();
                break;
        }
        if (_state != ClawMachineState.FreeMove)
            StopHints();
    }

    private void ReadAxes()
    {
        // Rounding to three decimals turns deflections under 0.0005 into exact zero, which
        // SteerStep's comparison with 0 depends on.
        var axes = _controller?.ClawToyUI?.InputManager?.Axes ?? Vector2.Zero;
        _horizontal = Round(axes.X, 3);
        _vertical = Round(axes.Y, 3);
    }

    private void SteerStep()
    {
        if (_isPreparingToStart)
            return;
        // The joystick hint belongs to the time before the clock starts. The flag keeps PlayHint
        // from restarting the pulse every frame, and StopHints clears it.
        if (_timers is { IsStartCountDown: false } && !_playJoyStickTP)
            PlayHint(joyStickTP, ref _playJoyStickTP);
        ShowBeam(8);
        ReadAxes();
        var moving = _horizontal != 0 || _vertical != 0;
        if (moving)
        {
            StopHints();
            sound?.PlaySoundSFXMoving();
            if (_controller?.collider is { } cabinet)
                cabinet.SetActive(false);
            SetScreen(ClawScreen.Idle);
            if (_timers is { IsStartCountDown: false })
            {
                _timers.IsStartCountDown = true;
                _timers.PlayFillPercent(0.3f, -0.3f, LevelTime());
            }
        }
        else
        {
            if (_timers is { IsStartCountDown: true } && !_playButtonClawTP)
                PlayHint(buttonClawTP, ref _playButtonClawTP);
            sound?.StopSoundEffect();
        }
        // X runs against the stick and Z with it. At full deflection and the default speed of 1.2,
        // the carriage crosses its range from -1 to 1 in about 1.7 seconds.
        var dt = Time.DeltaTime;
        if (clawBox is not null)
        {
            var p = clawBox.LocalPosition;
            clawBox.LocalPosition = p with { X = Math.Clamp(p.X - _horizontal * speedHorizontal * dt, minClawHorizontal, maxClawHorizontal) };
        }
        if (clawHolder is not null)
        {
            var p = clawHolder.LocalPosition;
            clawHolder.LocalPosition = p with { Z = Math.Clamp(p.Z + _vertical * speedVertical * dt, minClawVertical, maxClawVertical) };
        }
    }

    public void ChangeToClawDownState()
    {
        // Ignores a call in any other state, so a time-out that arrives during a drop neither
        // restarts the descent nor calls UpdateNumberOfTurns again.
        if (_state != ClawMachineState.FreeMove || _controller is not { CanPlay: true })
            return;
        _timeInBot = 0;
        _state = ClawMachineState.ClawDown;
        hook?.Open();
        _controller.UpdateNumberOfTurns();
        sound?.PlayEffectClawDown();
        if (_timers?.txtClock is { } clock)
            ClawToyController.Pop(clock.Transform);
    }

    private void DescentStep()
    {
        _timeInBot += Time.DeltaTime;
        if (_timers is not null)
        {
            _timers.IsStartCountDown = false;
            _timers.StopFillPercent();
        }
        ShowBeam(0);
        // Depth is set by time, not by contact: at the default 3 seconds and speed 1 the rope
        // gains about 3 units before the hook closes.
        if (_timeInBot < maxTimeInBot)
        {
            if (rope is not null)
                rope.RestLength += speedDown * Time.DeltaTime;
            return;
        }
        hook?.Close();
        _state = ClawMachineState.ClawUp;
        _controller?.SetTimeClaw();
    }

    /// <summary>
    /// Homes in strict order: the rope to its recorded length, then Z, then X, each stage returning
    /// early until it is done. The carriage therefore does not move sideways before the rope is
    /// fully reeled in.
    /// </summary>
    private void RiseStep()
    {
        if (_timers is not null)
            _timers.IsStartCountDown = false;
        var dt = Time.DeltaTime;
        if (rope is not null && rope.RestLength > _minLength)
        {
            rope.RestLength = Math.Max(_minLength, rope.RestLength - speedUp * dt);
            return;
        }
        if (clawHolder is not null && clawBox is not null)
        {
            var dz = _defaultZ - clawHolder.LocalPosition.Z;
            var dx = _defaultX - clawBox.LocalPosition.X;
            // Within 0.1 of home counts as arrived and the remainder is left as it is. Taking the
            // smaller of distance and step prevents overshoot. Z goes at half speed, 0.6 by
            // default, so from 0.7 away it needs about one second to reach the margin.
            if (MathF.Abs(dz) > 0.1f)
            {
                var p = clawHolder.LocalPosition;
                var z = p.Z + MathF.Sign(dz) * Math.Min(MathF.Abs(dz), MathF.Abs(speedVertical) * 0.5f * dt);
                clawHolder.LocalPosition = p with { Z = Math.Clamp(z, minClawVertical, maxClawVertical) };
                sound?.PlaySoundSFXMoving();
                return;
            }
            if (MathF.Abs(dx) > 0.1f)
            {
                var p = clawBox.LocalPosition;
                var x = p.X + MathF.Sign(dx) * Math.Min(MathF.Abs(dx), MathF.Abs(speedHorizontal) * dt);
                clawBox.LocalPosition = p with { X = Math.Clamp(x, minClawHorizontal, maxClawHorizontal) };
                sound?.PlaySoundSFXMoving();
                if (MathF.Abs(dx) < 1 && MathF.Abs(dz) < 1)
                    sound?.StopSoundEffect();
                return;
            }
            if (MathF.Abs(dx) < 1 && MathF.Abs(dz) < 1)
                sound?.StopSoundEffect();
        }
        _state = ClawMachineState.FreeMove;
        // Both delayed calls have this object as target so that ResetToDefault can cancel them
        // with one Kill. The state is already FreeMove, but CanPlay goes false below and holds
        // SteerStep off until it is set again.
        Tweens.DelayedCall(0.7f, () =>
        {
            if (IsDestroyed)
                return;
            ShowBeam(8);
            _timers?.SetTimer(LevelTime());
            hook?.Open();
        }, true).SetTarget(this);
        if (_controller is { } controller)
        {
            controller.CanPlay = false;
            controller.WaitAndHandleNextTurnAsync();
            Tweens.DelayedCall(3f, () =>
            {
                if (!controller.IsDestroyed)
                    controller.ClawToyUI?.ImageToy();
            }, true).SetTarget(this);
        }
    }

    public void ResetToDefault()
    {
        // Drops calls still pending from RiseStep, which would otherwise set the timer or open the
        // hook after the reset.
        Tweens.Kill(this);
        _state = ClawMachineState.FreeMove;
        if (clawBox is not null)
            clawBox.LocalPosition = clawBox.LocalPosition with { X = _defaultX };
        if (clawHolder is not null)
            clawHolder.LocalPosition = clawHolder.LocalPosition with { Z = _defaultZ };
        if (_timers is not null)
        {
            _timers.IsStartCountDown = false;
            _timers.SetTimer(0);
        }
        if (rope is not null)
            rope.RestLength = _minLength;
        hook?.palm?.Teleport(_defaultHookPos, _defaultHookRotation);
        hook?.Default();
        StopHints();
        // Steering stays blocked until IsPreparingToStart is set to false from outside this class.
        _isPreparingToStart = true;
    }

    /// <summary>Rounds to <paramref name="digits"/> decimals; a value exactly halfway goes to the even neighbour.</summary>
    public static float Round(float value, int digits) => (float)Math.Round((double)value, digits, MidpointRounding.ToEven);

    /// <summary>
    /// Falls back to the first level's limit when there is no current level, and to 0 when there
    /// are no levels.
    /// </summary>
    private float LevelTime() => _controller?.Data.GetCurrentLevel()?.limitValue ?? _controller?.Data.Data?.gameLevels?.FirstOrDefault()?.limitValue ?? 0;

    private void ShowBeam(float height)
    {
        // SteerStep and DescentStep ask every frame, so a beam already at the height or still
        // scaling is left alone. A request made during a tween is dropped and takes effect only
        // when repeated.
        if (lazerTransform is null || MathF.Abs(lazerTransform.LocalScale.Y - height) < 0.01f || Tweens.IsTweening(lazerTransform))
            return;
        var scale = lazerTransform.LocalScale;
        lazerTransform.ScaleTo(scale with { Y = height }, 0.5f);
    }

    private static void PlayHint(Transform? hint, ref bool flag)
    {
        flag = true;
        if (hint is null)
            return;
        hint.GameObject.SetActive(true);
        ClawToyController.Pulse(hint);
    }

    private void StopHints()
    {
        StopHint(joyStickTP);
        StopHint(buttonClawTP);
        _playJoyStickTP = _playButtonClawTP = false;
    }

    private static void StopHint(Transform? hint)
    {
        if (hint is null)
            return;
        // The pulse is killed before the scale is restored, or the tween would go on changing it.
        Tweens.Kill(hint);
        hint.LocalScale = Vector3.One;
        hint.GameObject.SetActive(false);
    }
}

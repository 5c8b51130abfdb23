/*
 * Walks the thrower by joystick and turns a tap into a ball. Initialize must run first, since it
 * supplies the pool that Throw takes from. StartThrow sets _throwing, which stops walking and
 * further taps, and schedules Throw and EndThrow; EndThrow then lets the player move again.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>The thrower: walks left and right with the joystick and throws a ball straight up.</summary>
public class ThrowBallPlayerController : Behaviour
{
    /// <summary>The throw's release and end, in seconds after the tap.</summary>
    public const float ReleaseAt = 0.12f;
    public const float EndAt = 0.3f;

    public Joystick? joystick;
    public JumpyAnimator? playerAnimator;
    public ThrowBallConfig config = new();
    public Button? btnThrow;
    public Transform? posSpawnBall;
    public ThrowBallCollisionVariable collisionTrigger = new();
    private Pooler<BallThrow>? _ballSpawn;
    private Vector2 _pos;
    private ThrowBallController? _controller;
    private bool _throwing;

    /// <summary>A steer set by a test instead of the joystick (-1 to 1); null reads the joystick.</summary>
    public float? Steer { get; set; }

    public bool Throwing => _throwing;

    public void Initialize(ThrowBallController controller, Pooler<BallThrow> ballSpawn)
    {
        _controller = controller;
        _ballSpawn = ballSpawn;
        // Removing the handler first keeps a repeated Initialize from attaching it twice.
        btnThrow?.OnClick.RemoveListener(StartThrow);
        btnThrow?.OnClick.AddListener(StartThrow);
    }

    protected override void OnEnable() => _throwing = false;

    protected override void Update()
    {
        if (_throwing)
            return;
        // Steer wins over the joystick, and with neither the thrower stands still.
        var horizontal = Math.Clamp(Steer ?? joystick?.Direction.X ?? 0, -1, 1);
        _pos = JumpySpace.Get(Transform);
        _pos.X = Math.Clamp(_pos.X + config.playerSpeed * horizontal * Zavrin.Engine.Runtime.Time.DeltaTime, config.limitLeft, config.limitRight);
        JumpySpace.Set(Transform, _pos);
        playerAnimator?.SetTrigger(horizontal == 0 ? "idle" : "move");
    }

    public void StartThrow()
    {
        if (_throwing || collisionTrigger.IsPending)
            return;
        playerAnimator?.SetTrigger(config.throwAnim);
        _throwing = true;
        Tweens.DelayedCall(ReleaseAt, Throw);
        Tweens.DelayedCall(EndAt, EndThrow);
    }

    public void Throw()
    {
        // Checked again because the trigger can become pending in the 0.12 s between tap and
        // release; the animation has then begun, but no ball leaves.
        if (collisionTrigger.IsPending || _ballSpawn is null)
        {
            Zavrin.Common.Debugger.Log("Throw invalid", Zavrin.Common.LogLevel.NORMAL);
            return;
        }
        var ball = _ballSpawn.Get();
        ball.Initialize(_ballSpawn);
        ball.controller = _controller;
        ball.config = config;
        // The hand's place is an offset from the thrower: as built, a thrower at (0, -1.2) with
        // its hand at (0, 1) launches from (0, -0.2).
        ball.Launch(JumpySpace.Get(Transform) + (posSpawnBall is null ? Vector2.Zero : JumpySpace.Get(posSpawnBall)));
    }

    public void EndThrow() => _throwing = false;

    public void SetX(float x) => JumpySpace.Set(Transform, new Vector2(x, JumpySpace.Get(Transform).Y));
}

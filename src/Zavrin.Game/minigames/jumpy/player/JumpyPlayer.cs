/*
 * Moves the jumper through a physics body and tells the controller what it landed on. A jump needs
 * Initialize and then SetJumpable(true); Launch sends the body up, the physics callback stores the
 * first part touched, and DoFrame, run after the step, passes it to Report. Report holds the body
 * still and raises the matching controller event. The transform just follows the body through
 * Show.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zavrin.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// The jumper: a round body that hops up one row at a time. It rises through whatever is above it with its
/// collider off, turns it on as soon as it comes down, and the first part it touches decides the landing,
/// where it is then held until the run places it.
/// </summary>
public class JumpyPlayer : Behaviour
{
    public const float Radius = 0.4f;
    /// <summary>
    /// Set directly as the upward velocity. Under a pull g the peak is 21 * 21 / (2g) = 220.5 / g
    /// above the start, and it has to clear a row 3 units up, so tune it together with gravity.
    /// </summary>
    public const float _jumpPower = 21;

    public JumpyAnimator? animator;
    private JumpyController? _controller;
    private Body? _rigidbody;
    private Fixture? _collider;
    private Vector2 _startVelocity;
    private bool _canJump;
    private Vector2 _defaultPosition;
    /// <summary>
    /// First part touched and not yet reported; later touches are dropped until it is cleared.
    /// </summary>
    private object? _touched;

    public Vector2 LastPosition { get; private set; }

    public bool CanJump => _canJump;

    /// <summary>
    /// Reads true before Initialize too, as a missing collider is not equal to None.
    /// </summary>
    public bool ColliderEnabled => _collider?.CollidesWith != Category.None;

    public Vector2 Position => _rigidbody is null ? JumpySpace.Get(Transform) : JumpyPhysics.PositionOf(_rigidbody);

    public Vector2 Velocity => _rigidbody is null ? Vector2.Zero : new Vector2(_rigidbody.LinearVelocity.X, _rigidbody.LinearVelocity.Y);

    public void Initialize(JumpyController controller)
    {
        _controller = controller;
        var start = JumpySpace.World(Transform, controller.River);
        if (_rigidbody is null)
        {
            // The callback just notes the part; acting on it is left to DoFrame, outside the
            // physics step. A second Initialize keeps this body.
            _rigidbody = controller.Physics.Jumper(start, Radius, part => _touched ??= part);
            _collider = _rigidbody.FixtureList[0];
        }
        _startVelocity = Vector2.Zero;
        _defaultPosition = start;
        LastPosition = start;
        Hold(start);
        SetActiveCollider(true);
    }

    public void Jump() => Launch(() => _controller?.PLaySoundJump());

    public void JumpToGround() => Launch(() => _controller?.PLaySoundJumpToGround());

    private void Launch(Action sound)
    {
        // A refused jump shows the idle pose and plays no sound. Launching clears _canJump, so
        // presses in the air end here.
        if (!_canJump || _rigidbody is null)
        {
            animator?.SetTrigger("idle");
            return;
        }
        animator?.SetTrigger("jump");
        sound();
        _canJump = false;
        _touched = null;
        SetActiveCollider(false);
        // Hold switched gravity off; without this the jumper would rise forever.
        _rigidbody.IgnoreGravity = false;
        _rigidbody.LinearVelocity = new AVector2(_startVelocity.X, _jumpPower);
    }

    /// <summary>After the physics step: reports a landing, and turns the collider on once the jumper comes down.</summary>
    public void DoFrame()
    {
        if (_rigidbody is null)
            return;
        if (_touched is { } part)
        {
            // Cleared before reporting, so a part that Report ignores can't block the next touch.
            _touched = null;
            Report(part);
        }
        // Comes after the report: a landing has set the velocity to zero, so this acts only on a
        // jumper still falling.
        if (_rigidbody.LinearVelocity.Y < 0 && !ColliderEnabled)
            SetActiveCollider(true);
        Show(JumpyPhysics.PositionOf(_rigidbody));
    }

    private void Report(object part)
    {
        if (_controller is null)
            return;
        // Each case holds the jumper before raising its event, so a position set by the handler is
        // not overwritten.
        switch (part)
        {
            case JumpyWood wood:
                Hold(Position);
                if (wood.IsCorrect)
                    _controller.OnAnswerCorrect?.Invoke(wood);
                else
                    _controller.OnAnswerWrong?.Invoke(wood);
                break;
            case JumpyWaveRow water:
                Hold(Position);
                _controller.OnJumpFail?.Invoke(water);
                break;
            // A bank already stood on is ignored and does not stop the fall.
            case JumpyGround { IsStanded: false } ground:
                Hold(Position);
                _controller.OnGround?.Invoke(ground);
                break;
        }
    }

    /// <summary>
    /// Also becomes the place RollbackLastPosition returns to; SetLastPosition changes that place
    /// without moving the jumper.
    /// </summary>
    public void SetPosition(Vector2 position)
    {
        Hold(position);
        LastPosition = position;
    }

    public void RollbackLastPosition() => Hold(LastPosition);

    public void SetLastPosition(Vector2 position) => LastPosition = position;

    public void SetDefault()
    {
        Hold(_defaultPosition);
        LastPosition = _defaultPosition;
    }

    public void Stop()
    {
        if (_rigidbody is not null)
            _rigidbody.LinearVelocity = AVector2.Zero;
        _canJump = false;
        SetActiveCollider(true);
    }

    public void SetJumpable(bool canJump) => _canJump = canJump;

    public void SetActiveCollider(bool isActive)
    {
        if (_collider is not null)
            _collider.CollidesWith = isActive ? Category.All : Category.None;
    }

    public void SetIdleAnimation() => animator?.SetTrigger("idle");

    public void SetBlinkAnimation() => animator?.SetTrigger("splash");

    public void SetSearchAnimation() => animator?.SetTrigger("search");

    /// <summary>Keeps the jumper still at a place, out of gravity's reach until the next jump.</summary>
    private void Hold(Vector2 position)
    {
        // A touch from before the move would otherwise be reported as a landing at the new place.
        _touched = null;
        if (_rigidbody is not null)
        {
            _rigidbody.LinearVelocity = AVector2.Zero;
            _rigidbody.IgnoreGravity = true;
            JumpyPhysics.Move(_rigidbody, position);
        }
        Show(position);
    }

    private void Show(Vector2 position)
    {
        // Turns a river position into one under the parent: y 9.75 under a parent at 6 becomes
        // 3.75.
        var parent = Transform.Parent is { } p ? JumpySpace.World(p, _controller?.River) : Vector2.Zero;
        JumpySpace.Set(Transform, position - parent);
    }

    protected override void OnDestroy()
    {
        if (_rigidbody is not null)
            _controller?.Physics.Remove(_rigidbody);
        // With no body left, Launch and DoFrame return early.
        _rigidbody = null;
    }
}

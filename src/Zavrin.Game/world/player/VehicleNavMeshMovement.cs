using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>
/// Drives a navigation-mesh agent with a floating touch joystick: the finger that comes down steers, the
/// joystick appears under it, and the drag from there (at most half the joystick's width) sets the movement;
/// lifting the finger stops. Without a steering finger WASD and the arrow keys steer, as on the desktop.
/// Each frame the agent moves at its speed along the movement, kept on the mesh, and faces that way. Up on
/// the joystick drives along -Z, the way characters face.
/// </summary>
public sealed class VehicleNavMeshMovement : Behaviour
{
    public Vector2 vehicleJoystickSize = new(200, 200);
    public VehicleJoystick? VehicleJoystick;
    public NavMeshAgent? VehicleNavMeshAgent;
    public Finger? movementFinger;

    /// <summary>The joystick's tilt: each component in [-1, 1], right and up positive, length at most 1.</summary>
    public Vector2 MovementAmount;

    private readonly FingerTracker _fingers = new();

    protected override void Start()
    {
        VehicleNavMeshAgent = GetComponent<NavMeshAgent>();
        VehicleJoystick = FindFirstObjectByType<VehicleJoystick>();
    }

    protected override void OnEnable()
    {
        _fingers.Enabled = true;
        _fingers.FingerDown += HandleFingerDown;
        _fingers.FingerUp += HandleLoseFinger;
        _fingers.FingerMove += HandleFingerMove;
    }

    // A finger still down when steering is switched off would never be seen to lift: it lets go here, so
    // the vehicle does not drive on by itself when steering comes back.
    protected override void OnDisable()
    {
        _fingers.FingerDown -= HandleFingerDown;
        _fingers.FingerUp -= HandleLoseFinger;
        _fingers.FingerMove -= HandleFingerMove;
        _fingers.Enabled = false;
        if (movementFinger is not null)
            HandleLoseFinger(movementFinger);
    }

    public void HandleFingerDown(Finger finger)
    {
        if (movementFinger is not null || finger.ScreenPosition.X > Screen.Width)
            return;
        movementFinger = finger;
        MovementAmount = Vector2.Zero;
        if (VehicleJoystick is null)
            return;
        VehicleJoystick.Show(true);
        VehicleJoystick.SetBase(ClampStartPosition(finger.ScreenPosition), vehicleJoystickSize);
        VehicleJoystick.SetKnob(Vector2.Zero);
    }

    public void HandleFingerMove(Finger finger)
    {
        if (finger != movementFinger || VehicleJoystick is null)
            return;
        var radius = vehicleJoystickSize.X / 2f;
        var offset = finger.ScreenPosition - VehicleJoystick.BasePosition;
        var knob = offset.Length() > radius ? Vector2.Normalize(offset) * radius : offset;
        VehicleJoystick.SetKnob(knob);
        // Screen Y runs down; the movement's Y runs up.
        MovementAmount = radius > 0 ? new Vector2(knob.X, -knob.Y) / radius : Vector2.Zero;
    }

    public void HandleLoseFinger(Finger finger)
    {
        if (finger != movementFinger)
            return;
        movementFinger = null;
        if (VehicleJoystick is not null)
        {
            VehicleJoystick.SetKnob(Vector2.Zero);
            VehicleJoystick.Show(false);
        }
        MovementAmount = Vector2.Zero;
    }

    /// <summary>Keeps the joystick whole on the screen: not past the left edge, nor past the top or bottom.</summary>
    public Vector2 ClampStartPosition(Vector2 startPosition)
    {
        var half = vehicleJoystickSize / 2f;
        var x = Math.Max(startPosition.X, half.X);
        var y = Math.Clamp(startPosition.Y, half.Y, Math.Max(half.Y, Screen.Height - half.Y));
        return new Vector2(x, y);
    }

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        _fingers.Step(input);
        if (movementFinger is null)
            MovementAmount = KeyAxes.Read(input);
        if (VehicleNavMeshAgent is null)
            return;
        var step = VehicleNavMeshAgent.Speed * Time.DeltaTime;
        var offset = new Vector3(MovementAmount.X * step, 0, -MovementAmount.Y * step);
        if (offset == Vector3.Zero)
            return;
        VehicleNavMeshAgent.Move(offset);
        var agent = VehicleNavMeshAgent.Transform;
        agent.LookAt(agent.Position + offset, Vector3.UnitY);
    }
}

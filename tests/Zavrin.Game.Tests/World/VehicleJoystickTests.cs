/*
 * Steers a car by finger or keys and checks the chain from touch to joystick tilt to movement on
 * the navigation mesh. The constructor builds the joystick, a yard with a wall and the car anew
 * for each test, since xUnit creates an instance per test. Pointer changes take effect when the
 * host steps, so tests move or press first and then step before reading MovementAmount. Screen y
 * grows downwards while tilt y grows upwards, and an upward tilt drives along -Z.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Game.Tests.World;

public sealed class VehicleJoystickTests : WorldTest
{
    private readonly VehicleJoystick _joystick;
    private readonly VehicleNavMeshMovement _movement;
    private readonly NavMeshAgent _agent;

    public VehicleJoystickTests()
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        _joystick = GameObject.CreateUI("VehicleJoystick", canvas.Transform).AddComponent<VehicleJoystick>();
        _joystick.knob = GameObject.CreateUI("Knob", _joystick.Transform).RectTransform;
        // The yard comes before the car, so there is a mesh for the agent to stand on. The wall's
        // near face is at z = -5.5, half its depth of 1 in front of its centre at -6.
        Yard((new Vector3(0, 0, -6), new Vector3(40, 2, 1)));
        var car = new GameObject("car");
        _agent = car.AddComponent<NavMeshAgent>();
        _movement = car.AddComponent<VehicleNavMeshMovement>();
        Host.Step();
    }

    /// <summary>
    /// The joystick is 200 across, so its centre stays 100 from the edge: x = 20 becomes 100, y =
    /// 10 becomes 100, and y = 715 becomes 620 on a screen 720 high.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 640f, 360f)]
    [InlineData(20f, 360f, 100f, 360f)]
    [InlineData(1270f, 360f, 1270f, 360f)]
    [InlineData(640f, 10f, 640f, 100f)]
    [InlineData(640f, 715f, 640f, 620f)]
    [InlineData(0f, 0f, 100f, 100f)]
    public void The_joystick_starts_whole_on_the_screen(float x, float y, float expectedX, float expectedY)
    {
        Assert.Equal(new Vector2(expectedX, expectedY), _movement.ClampStartPosition(new Vector2(x, y)));
    }

    [Fact]
    public void The_first_finger_steers_until_it_lifts_and_a_drag_past_the_rim_tilts_the_knob_fully()
    {
        Host.Input.MoveTo(new Vector2(300, 400));
        Host.Input.Press();
        Host.Step(2);
        var steering = _movement.movementFinger;
        Assert.NotNull(steering);
        Assert.True(_joystick.Shown);
        Assert.Equal(new Vector2(300, 400), _joystick.BasePosition);
        Assert.Equal(new Vector2(200, 200), _joystick.joystickObj!.SizeDelta);

        // A second finger while the first steers is ignored, and so are its moves and its lifting.
        var other = new Finger(1, new Vector2(900, 300));
        // The handlers are called directly because the simulated pointer is already in use as the
        // first finger.
        _movement.HandleFingerDown(other);
        _movement.HandleFingerMove(other);
        _movement.HandleLoseFinger(other);
        Assert.Same(steering, _movement.movementFinger);

        // Up and to the right, three times the radius away: the knob stays on the rim.
        Host.Input.MoveTo(new Vector2(300 + 180, 400 - 240));
        Host.Step();
        Assert.Equal(100f, _joystick.KnobPosition.Length(), 3);
        Assert.Equal(1f, _movement.MovementAmount.Length(), 3);
        // The offset (180, -240) is 300 long; divided by its length it is (0.6, -0.8), and the
        // flip of y gives (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f), _movement.MovementAmount);

        // Within the radius the tilt follows the finger.
        Host.Input.MoveTo(new Vector2(300 - 50, 400));
        Host.Step();
        // The finger is 50 left of the base, half the radius of 100, so the tilt is half strength.
        Assert.Equal(new Vector2(-0.5f, 0f), _movement.MovementAmount);

        Host.Input.Release();
        Host.Step();
        Assert.Null(_movement.movementFinger);
        Assert.False(_joystick.Shown);
        Assert.Equal(Vector2.Zero, _movement.MovementAmount);
        Assert.Equal(Vector2.Zero, _joystick.KnobPosition);

        // The next touch steers from where it comes down.
        Host.Input.MoveTo(new Vector2(800, 300));
        Host.Input.Press();
        Host.Step(2);
        Assert.NotNull(_movement.movementFinger);
        Assert.Equal(new Vector2(800, 300), _joystick.BasePosition);
    }

    [Fact]
    public void The_agent_drives_at_its_speed_along_the_tilt_facing_that_way_and_stops_at_a_wall()
    {
        _agent.Speed = 4f;
        Host.Input.MoveTo(new Vector2(300, 400));
        Host.Input.Press();
        Host.Input.MoveTo(new Vector2(500, 400));
        // The drag of 200 is twice the radius, so the tilt is full. These frames let the steering
        // take hold before the start position is read.
        Host.Step(3);
        var start = _agent.Transform.Position;

        Steps(1f);

        // Full tilt at speed 4 for one second should cover 4 units; the 0.15 absorbs frame
        // rounding.
        Assert.Equal(4f, _agent.Transform.Position.X - start.X, 0.15f);
        Assert.Equal(start.Z, _agent.Transform.Position.Z, 3);
        Assert.Equal(1f, Vector3.Dot(_agent.Transform.Forward, Vector3.UnitX), 3);

        // Up on the joystick drives along -Z, into the wall 6 units away: the car stops at it, still on the mesh.
        Host.Input.MoveTo(new Vector2(300, 200));
        Host.Step();
        // Three seconds at speed 4 would cover 12 units, far beyond the wall, so the car's
        // position afterwards shows that it was stopped.
        Steps(3f);

        var at = _agent.Transform.Position;
        Assert.InRange(at.Z, -5.5f, -4f);
        Assert.True(NavigationSystem.Current.Active!.SamplePosition(at, out _, 0.05f), "the car left the mesh");
        Assert.Equal(1f, Vector3.Dot(_agent.Transform.Forward, -Vector3.UnitZ), 3);

        Host.Input.Release();
        Host.Step();
        var stopped = _agent.Transform.Position;
        Steps(0.5f);
        // The comparison is exact: after the release the car may not coast at all.
        Assert.Equal(stopped, _agent.Transform.Position);
    }

    [Fact]
    public void Without_a_finger_the_keys_steer_and_switching_steering_off_lets_go_of_the_finger()
    {
        Host.Input.Hold(Key.A);
        Host.Step(2);
        Assert.Equal(new Vector2(-1, 0), _movement.MovementAmount);
        Host.Input.Lift(Key.A);
        Host.Step(2);
        Assert.Equal(Vector2.Zero, _movement.MovementAmount);

        Host.Input.MoveTo(new Vector2(300, 400));
        Host.Input.Press();
        Host.Input.MoveTo(new Vector2(400, 400));
        Host.Step(3);
        // The finger is exactly one radius to the right of the base, which gives a full tilt
        // without clamping.
        Assert.Equal(new Vector2(1, 0), _movement.MovementAmount);

        // One frame with steering off must drop the finger. The pointer is still pressed when
        // steering comes back, yet it may not be taken up again, so the car has to stay where it
        // is.
        _movement.Enabled = false;
        Host.Step();
        _movement.Enabled = true;
        var at = _agent.Transform.Position;
        Steps(0.5f);

        Assert.Null(_movement.movementFinger);
        Assert.Equal(at, _agent.Transform.Position);
    }
}

/*
 * Drives the player's own character through simulated keys, pointer moves and direct calls, then
 * checks where it ends up and which events it raised. A test usually lays out ground and boxes
 * with Yard, gets the character from Mine, binds the on-screen controls with Input, and advances
 * the world through Host.Step (frames) or Steps (seconds). Nothing moves between those calls, so
 * input has to be set before the step that should see it. Lists from Record are taken before the
 * action, because they fill as events are raised.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.World;

public sealed class PlayerMovementTests : WorldTest
{
    /// <summary>
    /// The controls are created under a bare HUD object and get one frame before DefineTarget binds
    /// them to the player, so binding meets controls that have already run.
    /// </summary>
    private InputManager Input(MainPlayer player)
    {
        var input = MobileControls.Create(new GameObject("hud").Transform);
        Host.Step();
        input.DefineTarget(player);
        return input;
    }

    [Fact]
    public void Holding_W_walks_the_player_forward_at_two_units_a_second_before_any_vehicle()
    {
        Yard();
        var player = Mine();
        Input(player);

        Host.Input.Hold(Key.W);
        // A factor of 100 times a 0.02 s step gives 2 units a second, so one second covers about 2
        // units; the range below allows a tenth either way for the frames at the start and end.
        Steps(1f);
        Host.Input.Lift(Key.W);
        Host.Step();

        // Without a camera, up on the stick is the characters' forward, -Z; factor 100 times a 0.02 s step.
        var position = player.Transform.Position;
        Assert.InRange(-position.Z, 1.8f, 2.2f);
        Assert.InRange(MathF.Abs(position.X), 0f, 0.05f);
        Assert.Equal(100f, player.vInput!.m_MoveSpeedMultiplier);
    }

    [Fact]
    public void A_wall_stops_the_joystick_walk_and_the_ground_probe_keeps_the_player_on_the_ground()
    {
        // The wall is centred at z = -2 and is 1 deep, so its near face is at -1.5. Two seconds at
        // 2 units a second would cover 4 units, enough to pass right through if nothing stopped
        // the player.
        Yard((new Vector3(0, 0, -2f), new Vector3(10, 2, 1)));
        var player = Mine();
        Input(player);

        Host.Input.Hold(Key.Up);
        Steps(2f);

        Assert.True(player.Transform.Position.Z > -1.5f, $"walked into the wall to {player.Transform.Position}");
        Assert.True(player.vInput!.m_IsGrounded);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
    }

    [Fact]
    public void Dropped_above_the_ground_the_player_falls_and_lands()
    {
        Yard();
        var player = Mine();
        Input(player);
        player.Transform.Position = new Vector3(0, 3, 0);

        // One frame is too short to fall 3 units, so the ground probe has to report air here;
        // without this check a flag stuck at true would pass the landing test.
        Host.Step();
        Assert.False(player.vInput!.m_IsGrounded);
        Steps(1.5f);

        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.vInput.m_IsGrounded);
    }

    [Fact]
    public void A_second_jump_while_the_first_plays_is_ignored_and_the_jump_ends_on_its_own()
    {
        Yard();
        var player = Mine();
        var animation = player.GetComponent<PlayerAnimation>()!;

        animation.Jump();
        Assert.True(animation.IsJumping);
        Steps(0.3f);
        // The final check comes 0.9 s after the first jump but 0.6 s after this call. A repeat
        // that restarted a jump longer than 0.6 s would leave IsJumping true there.
        animation.Jump();
        Steps(0.6f);

        Assert.False(animation.IsJumping);
    }

    [Fact]
    public void Space_jumps_and_ends_a_navigation_walk_keeping_its_guide_line()
    {
        Yard();
        var player = Mine();
        Input(player);
        var stops = Record(EventName.StopMoveByInputUser);
        var hidden = Record(EventName.DISABLE_LINE_NAVIGATION);
        // The walk must be under way before Space is tapped, since the stop event and the return
        // to Normal are what the jump is expected to cause.
        player.MoveByNavmeshToPosition(new Vector3(10, 0, 0));
        Host.Step();

        Host.Input.Tap(Key.Space);
        Host.Step(2);

        Assert.Single(stops);
        // An empty list means the line was not told to hide: interrupting a walk differs from
        // arriving, which removes the line.
        Assert.Empty(hidden);
        Assert.Equal(MainPlayerAgent.StateMove.Normal, player.MainPlayerAgent!.CurrentState);
        Assert.True(player.GetComponent<PlayerAnimation>()!.IsJumping);
    }

    [Fact]
    public void A_walk_that_makes_no_progress_stops_after_three_seconds_and_keeps_the_line()
    {
        // The target lies inside a box: the walk ends at the box's side and then makes no more progress.
        Yard((new Vector3(10, 0, 0), new Vector3(6, 2, 6)));
        var player = Mine();
        var hidden = Record(EventName.DISABLE_LINE_NAVIGATION);
        var shown = Record(EventName.ENABLE_LINE_NAVIGATION);
        player.MoveByNavmeshToPosition(new Vector3(10, 0, 0));

        // The box is 6 wide around x = 10, so its near side is at x = 7. After 2.5 s the walk must
        // still be running, which shows that it does not give up early.
        Steps(2.5f);
        Assert.True(player.MainPlayerAgent!.IsRunning);
        // In total 8.5 s pass, room for reaching the side of the box and then for three seconds
        // without progress.
        Steps(6f);

        Assert.False(player.MainPlayerAgent.IsRunning);
        Assert.Equal(MainPlayerAgent.StateMove.Normal, player.MainPlayerAgent.CurrentState);
        Assert.Single(shown);
        Assert.Empty(hidden);
    }

    [Fact]
    public void A_navigation_walk_shows_the_guide_line_and_arrival_removes_it()
    {
        Yard();
        var player = Mine();
        var line = NavigationLine.Create(player.Transform);
        // The manager gets its line and a frame before the walk begins, so that it is in place
        // when the walk asks for the line to be shown.
        line.GameObject.AddComponent<NavigationLineManager>().navigationLine = line;
        Host.Step();

        player.MoveByNavmeshToPosition(new Vector3(6, 0, 0));
        Host.Step();
        Assert.True(line.GameObject.ActiveSelf);
        Assert.True(line.Points.Count >= 21);

        Steps(4f);

        Assert.False(line.GameObject.ActiveSelf);
        // Arrival is accepted within 0.7 units, as the walk may end a little short of the exact
        // point.
        Assert.InRange(Vector3.Distance(player.Transform.Position, new Vector3(6, 0, 0)), 0f, 0.7f);
    }

    [Fact]
    public void The_position_and_facing_survive_a_restart()
    {
        Yard();
        var first = Mine();
        first.Transform.Position = new Vector3(3, 0, -4);
        first.Transform.Rotation = MathUtil.FromEulerDegrees(0, 90, 0);
        // Destroying the first character and stepping a frame stands for leaving the game; its
        // place has to be in the device preferences before the second character is created.
        EngineObject.Destroy(first.GameObject);
        Host.Step();

        var second = PlayerCharacter.CreateMine();
        Host.Step();

        Assert.Equal(new Vector3(3, 0, -4), second.Transform.Position);
        // Facing is compared as a yaw angle to two decimals, because the rotation goes through a
        // conversion, while the position must come back exactly.
        Assert.Equal(90f, MathUtil.ToEulerDegrees(second.Transform.Rotation).Y, 2);
        Assert.True(DevicePrefs.HasKey(PlayerPrefsConst.SET_POS));
    }

    /// <summary>
    /// The screen is 1280 wide, so a third is 426.67 pixels: 427 is the first whole pixel where the
    /// camera may orbit, and 300 lies well inside the left third.
    /// </summary>
    [Theory]
    [InlineData(1000f, true)]
    [InlineData(300f, false)]
    [InlineData(427f, true)]
    public void The_camera_orbits_only_while_the_pointer_is_on_the_right_two_thirds(float x, bool orbits)
    {
        var camera = FollowCamera.Create();
        var player = Mine();
        camera.Target = player.Transform;
        var input = Input(player);

        Host.Input.MoveTo(new Vector2(x, 300));
        Host.Step(2);

        Assert.Equal(orbits, camera.OrbitEnabled);
        Assert.Same(player.vInput, input.Player);
    }

    [Fact]
    public void In_the_first_newbie_step_the_camera_turns_only_while_the_drag_area_is_held()
    {
        // The newbie state is set before the controls exist, so they come up already in step 1.
        Data.UserDataVariable.IsCompleteNewbie.Value = false;
        Data.UserDataVariable.CurrentStepNewbie.Value = 1;
        var camera = FollowCamera.Create();
        var player = Mine();
        camera.Target = player.Transform;
        var input = Input(player);
        Host.Input.MoveTo(new Vector2(1000, 300));
        Host.Step(2);
        Assert.True(input.area!.GameObject.ActiveInHierarchy);
        // At x = 1000 the pointer is where orbiting is normally allowed, so it is the newbie step
        // that holds the camera still.
        Assert.False(camera.OrbitEnabled);

        Host.Input.Press();
        Host.Step(2);
        Assert.True(camera.OrbitEnabled);
        Host.Input.Release();
        Host.Step(2);
        Assert.False(camera.OrbitEnabled);
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "Newbie1Swipe");

        // The step changes while the controls are live; they must follow it, hiding the drag area
        // and returning to the pointer rule without a new press.
        Data.UserDataVariable.CurrentStepNewbie.Value = 3;
        Host.Step(2);
        Assert.False(input.area.GameObject.ActiveInHierarchy);
        Assert.True(camera.OrbitEnabled);
    }

    [Fact]
    public void A_newbie_joystick_press_is_counted_once_a_city_visit_and_still_stops_the_walk_each_time()
    {
        Data.UserDataVariable.IsCompleteNewbie.Value = false;
        Data.UserDataVariable.CurrentStepNewbie.Value = 2;
        var input = Input(Mine());
        var stops = Record(EventName.StopMoveByInputUser);

        // The press handlers are called directly, first jump and then move, so that one visit
        // holds two presses. Both must stop the walk, while the analytics event is sent for just
        // one of them.
        input.pointerDownElementUIJump!.OnDown!();
        input.pointerDownElementUIMove!.OnDown!();
        Host.Step(2);

        Assert.Equal(2, stops.Count);
        Assert.Single(AnalyticsManager.Instance.Sent, e => e.EventName == "Newbie3Joystick");
    }
}

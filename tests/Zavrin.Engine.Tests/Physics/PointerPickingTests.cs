/*
 * Checks which object hears the pointer and how a drag measures movement. The constructor sets up
 * a main camera looking along -Z, and BoxAhead puts recording boxes on that line. Tests feed moves
 * and presses to Host.Input, then step the host so that the frames deliver them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.Tests.Physics;

public class PointerPickingTests : EngineTest
{
    private sealed class Recorder : Behaviour, IPointer3DHandler
    {
        public List<string> Seen { get; } = new();

        public void OnPointerDown3D(Vector2 screenPosition) => Seen.Add("down");

        public void OnPointerUp3D(Vector2 screenPosition) => Seen.Add("up");

        /// <summary>
        /// Repeated "over" calls are folded into one entry, so the list doesn't depend on how many
        /// frames the pointer rests there.
        /// </summary>
        public void OnPointerOver3D()
        {
            if (Seen.Count == 0 || Seen[^1] != "over")
                Seen.Add("over");
        }

        public void OnPointerExit3D() => Seen.Add("exit");
    }

    /// <summary>
    /// Centre is the middle of a 1280 by 720 screen; at another size the ray would miss the boxes'
    /// line.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 Aside = new(20, 20);

    private static Recorder BoxAhead(string name, float distance)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, -distance);
        go.AddComponent<BoxCollider>();
        // The value is dropped: the getter is called only for its effect.
        _ = PointerPicker.Current;
        return go.AddComponent<Recorder>();
    }

    public PointerPickingTests()
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 0, -1));
    }

    [Fact]
    public void Only_the_nearest_object_hears_the_pointer_and_the_release_goes_to_the_pressed_one_wherever_it_ends()
    {
        var near = BoxAhead("near", 5);
        var far = BoxAhead("far", 10);

        // All four inputs are queued before the first step, yet they must arrive in order over the
        // following frames.
        Host.Input.MoveTo(Centre);
        Host.Input.Press();
        Host.Input.MoveTo(Aside);
        Host.Input.Release();
        Host.Step(6);

        Assert.Equal(["over", "down", "exit", "up"], near.Seen);
        Assert.Empty(far.Seen);
    }

    [Fact]
    public void A_drag_reports_the_movement_since_the_frame_before_only_while_it_runs()
    {
        var drag = new PointerDrag();
        var moves = new List<Vector2>();
        Host.Input.MoveTo(new Vector2(100, 100));
        Host.Step();
        moves.Add(drag.Step(Host.Runtime.Input));
        Host.Input.Press();
        Host.Step();
        // The press frame only sets the starting point, so it yields zero; the moves from 100 to
        // 130 to 150 then give 30 and 20.
        moves.Add(drag.Step(Host.Runtime.Input));
        foreach (var x in new[] { 130f, 150f })
        {
            Host.Input.MoveTo(new Vector2(x, 100));
            Host.Step();
            moves.Add(drag.Step(Host.Runtime.Input));
        }
        Host.Input.Release();
        Host.Step();
        moves.Add(drag.Step(Host.Runtime.Input));
        Host.Input.MoveTo(new Vector2(300, 100));
        Host.Step();
        moves.Add(drag.Step(Host.Runtime.Input));

        Assert.Equal([Vector2.Zero, Vector2.Zero, new Vector2(30, 0), new Vector2(20, 0), Vector2.Zero, Vector2.Zero], moves);
        Assert.False(drag.IsDragging);
    }
}

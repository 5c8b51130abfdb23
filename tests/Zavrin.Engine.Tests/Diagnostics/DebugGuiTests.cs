/*
 * Drives an immediate-mode debug button with simulated pointer input and counts how often it
 * answers. A small behaviour draws the button in OnGUI, each test feeds input to the headless host
 * and steps frames, and the count is read at the end. A press counts when both it and its release
 * fall on the button, and a disabled behaviour gets none.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Diagnostics;

namespace Zavrin.Engine.Tests.Diagnostics;

public class DebugGuiTests : EngineTest
{
    private sealed class OneButton : DebugGuiBehaviour
    {
        public int Presses;

        protected override void OnGUI()
        {
            if (DebugGui.Button(new RectF(100, 100, 50, 50), "Go"))
                Presses++;
        }
    }

    /// <summary>
    /// The button covers 100 up to but not including 150 on both axes, so 149 is on it and 150 is
    /// off.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int> Gestures => new()
    {
        { new Vector2(120, 120), new Vector2(120, 120), 1 },  // a click on it
        { new Vector2(149, 100), new Vector2(100, 149), 1 },  // pressed and released within it
        { new Vector2(120, 120), new Vector2(300, 300), 0 },  // pressed on it, released away: cancelled
        { new Vector2(300, 300), new Vector2(120, 120), 0 },  // pressed away, released on it
        { new Vector2(150, 120), new Vector2(150, 120), 0 },  // just past its right edge
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_button_answers_once_to_a_press_and_release_both_on_it(Vector2 pressAt, Vector2 releaseAt, int presses)
    {
        var gui = new GameObject("debug").AddComponent<OneButton>();

        // The whole gesture is handed over before a frame is stepped; the six steps then let the
        // engine work through it.
        Host.Input.MoveTo(pressAt);
        Host.Input.Press();
        Host.Input.MoveTo(releaseAt);
        Host.Input.Release();
        Host.Step(6);

        Assert.Equal(presses, gui.Presses);
    }

    [Fact]
    public void A_disabled_behaviour_draws_and_answers_nothing()
    {
        var gui = new GameObject("debug").AddComponent<OneButton>();
        // Disabled before the first frame, so a click that would otherwise count once must leave
        // the count at zero.
        gui.Enabled = false;

        Host.Input.Click(new Vector2(120, 120));
        Host.Step(4);

        Assert.Equal(0, gui.Presses);
    }
}

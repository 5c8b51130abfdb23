/*
 * Checks that pointer changes arriving together within one frame are handled one by one, in order
 * and at their own positions. Tests queue changes on the host's input, step a few frames, and read
 * the clicks counted on a button along with the input state left behind. The last test bypasses
 * the button and steps a finger tracker and a drag helper by hand.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Tests.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.Tests.Input;

/// <summary>Presses and releases that fall between the same two frames: a child's tap shorter than a frame.</summary>
public sealed class QuickTapTests : UITest
{
    /// <summary>
    /// Within the button, which is made at 100, 100 with a size of 200 by 60.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 130);
    private readonly Button _button;
    private readonly ClickCounts _counts;

    public QuickTapTests()
    {
        _button = MakeButton("ok", MakeCanvas(), 100, 100, 200, 60);
        // Sits on the button's own object, so it receives the same click events as the button.
        _counts = _button.GameObject.AddComponent<ClickCounts>();
    }

    private static ButtonChange Down(Vector2 at) => new(0, true, at);

    private static ButtonChange Up(Vector2 at) => new(0, false, at);

    [Fact]
    public void A_press_and_release_between_two_frames_click_the_button_once()
    {
        Host.Input.QuickClick(OnButton);
        Host.Step(4);

        Assert.Equal([1], _counts.Clicks);
        Assert.False(Host.Runtime.Input.GetButton(0));
        Assert.NotEqual(SelectionState.Pressed, _button.CurrentSelectionState);
    }

    [Fact]
    public void The_press_counts_where_it_was_made_not_where_the_pointer_ended_the_frame()
    {
        var elsewhere = new Vector2(700, 600);
        Host.Input.MoveTo(OnButton);
        // The second tap moves the pointer off the button before the frame is handled. If the
        // final position were used for both taps, the first click would be lost.
        Host.Input.ChangeTogether([Down(OnButton), Up(OnButton), Down(elsewhere), Up(elsewhere)]);
        Host.Step(3);

        Assert.Equal(elsewhere, Host.Runtime.Input.PointerPosition);
        Assert.Equal([1], _counts.Clicks);
    }

    [Fact]
    public void Two_taps_within_one_slow_frame_are_a_double_click()
    {
        Host.Input.MoveTo(OnButton);
        // Both taps land on the same spot in one frame, so the click count rises to 2 instead of
        // starting again at 1.
        Host.Input.ChangeTogether([Down(OnButton), Up(OnButton), Down(OnButton), Up(OnButton)]);
        Host.Step(3);

        Assert.Equal([1, 2], _counts.Clicks);
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_end_the_first_tap_and_start_the_next()
    {
        Host.Input.MoveTo(OnButton);
        Host.Input.Press();
        // Order matters: the release completes the tap begun by Press, and the new press leaves
        // the button held. One click is therefore counted here and the second comes after the
        // later Release.
        Host.Input.ChangeTogether([Up(OnButton), Down(OnButton)]);
        Host.Step(4);

        Assert.Single(_counts.Clicks);
        Assert.True(Host.Runtime.Input.GetButton(0));
        Assert.Equal(SelectionState.Pressed, _button.CurrentSelectionState);

        Host.Input.Release();
        Host.Step(2);
        Assert.Equal(2, _counts.Clicks.Count);
    }

    [Fact]
    public void A_tap_within_a_frame_is_a_finger_down_then_up_and_no_drag()
    {
        var fingers = new FingerTracker { Enabled = true };
        var seen = new List<string>();
        fingers.FingerDown += f => seen.Add("down " + f.ScreenPosition);
        fingers.FingerUp += f => seen.Add("up " + f.ScreenPosition);
        var drag = new PointerDrag();
        var input = Host.Runtime.Input;

        Host.Input.QuickClick(OnButton);
        Host.Step(2);
        // The tracker and the drag helper read the input as the last host step left it, so the
        // number of steps matters: that frame must still show both the press and the release.
        fingers.Step(input);
        var moved = drag.Step(input);

        // Down and up are both true while the button is not held, the state that marks a tap begun
        // and ended inside one frame.
        Assert.True(input.GetButtonDown(0) && input.GetButtonUp(0) && !input.GetButton(0));
        Assert.Equal(["down " + OnButton, "up " + OnButton], seen);
        Assert.Equal(Vector2.Zero, moved);
        Assert.False(drag.IsDragging);
    }

    /// <summary>The click count of each click the object got, in order.</summary>
    private sealed class ClickCounts : Behaviour, IPointerClickHandler
    {
        public List<int> Clicks { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Clicks.Add(eventData.ClickCount);
    }
}

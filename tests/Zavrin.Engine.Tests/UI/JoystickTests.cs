/*
 * Checks that a joystick turns held keys or a mouse drag into a direction of length at most 1,
 * with y pointing up although screen y grows downwards. NewStick makes a bare stick for the
 * steering tests, and the last test uses Joystick.Create to check the drawn knob as well. Input is
 * scripted first and takes effect as Host.Step runs frames.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.Tests.UI;

public class JoystickTests : EngineTest
{
    /// <summary>A 200 px square whose centre is at (200, 500).</summary>
    private static Joystick NewStick()
    {
        var go = GameObject.CreateUI("stick");
        var rect = go.RectTransform!;
        // With both anchors at one point SizeDelta is the full size, and the central pivot makes
        // AnchoredPosition the centre.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = new Vector2(200, 500);
        return go.AddComponent<Joystick>();
    }

    /// <summary>
    /// Two keys for the same direction do not add up, opposite keys cancel, and a diagonal is
    /// scaled to length 1, so each part is 1/√2 or 0.7071.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.D, Key.Up }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    public void KeysSteer(Key[] keys, float x, float y)
    {
        var stick = NewStick();
        foreach (var key in keys)
            Host.Input.Hold(key);
        Host.Step(keys.Length + 1);

        Assert.Equal(x, stick.Direction.X, 3);
        Assert.Equal(y, stick.Direction.Y, 3);
    }

    [Fact]
    public void DragSteersFromTheCentreAndReleaseRecentres()
    {
        var stick = NewStick();
        Host.Input.MoveTo(new Vector2(200, 500));
        Host.Input.Press();
        Host.Input.MoveTo(new Vector2(250, 500));
        Host.Step(3);
        Assert.True(stick.IsDragging);
        // The pointer is 50 px right of the centre and the radius is 100 px, half the square's
        // side, which gives 0.5.
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);

        // Past the rim (up and to the left, leaving the square) still counts, at most full tilt.
        Host.Input.MoveTo(new Vector2(0, 300));
        Host.Step();
        // The offset of (-200, -200) px is about 283 long, far over the radius, so it is cut to
        // length 1 with its direction kept.
        Assert.Equal(1f, stick.Direction.Length(), 3);
        Assert.True(stick.Direction.X < 0 && stick.Direction.Y > 0);

        // Only 5 px from the centre, a tilt of 0.05, which is small enough to count as no tilt at
        // all.
        Host.Input.MoveTo(new Vector2(205, 500));
        Host.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);

        // Moves to full tilt before the release, so the zero direction afterwards comes from
        // letting go and not from the pointer's place.
        Host.Input.MoveTo(new Vector2(200, 400));
        Host.Input.Release();
        Host.Step(2);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void PressOutsideTheAreaDoesNotGrabTheStick()
    {
        var stick = NewStick();
        // The stick covers x 100 to 300 and y 400 to 600, so this whole drag stays outside it.
        Host.Input.Drag(new Vector2(600, 100), new Vector2(700, 100));
        Host.Step(3);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void DrawnKnobFollowsTheDragAndRecentres()
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        // 720 px high screen: the centre 150 px above the bottom is at y = 570.
        var stick = Joystick.Create(canvas.Transform, new Vector2(150, 150), 200);
        Assert.Equal(new Vector2(150, 570), stick.GameObject.RectTransform!.WorldRect.Center);

        Host.Input.MoveTo(new Vector2(150, 570));
        Host.Input.Press();
        Host.Input.MoveTo(new Vector2(150, 530));
        Host.Step(3);
        // From y = 570 to 530 is 40 px up the screen, and 40 / 100 gives a positive 0.4.
        Assert.Equal(new Vector2(0, 0.4f), stick.Direction);
        Assert.Equal(new Vector2(150, 530), stick.Knob!.WorldRect.Center);

        Host.Input.Release();
        Host.Step();
        Assert.Equal(new Vector2(150, 570), stick.Knob.WorldRect.Center);
    }
}

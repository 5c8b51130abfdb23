/*
 * Drives the tutorial mask through the headless host: a gate that lets one armed button act, the
 * mask's zooms and backdrop settings, and the guiding hand. A test takes the mask from the popup
 * manager, arms or animates it, steps frames where the engine needs them, then compares counters
 * or transforms. The button tests share one layout, whose callbacks count into an array handed
 * back to the test, and press by clicking a button's world centre. The gate gets its target and
 * callbacks in Init, so arming comes before the first tap.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Ui.Entries;

public class TutorialMaskTests : GameTest
{
    private static PopupManager Popups => PopupManager.Instance;

    // A screen under the mask with two buttons, at the two sides of the window.
    private static (Button target, Button other, int[] clicks) Screen()
    {
        var canvas = UiFactory.Canvas("Screen", 10);
        // Both click lambdas capture this array, so the returned reference keeps showing later
        // presses: index 0 counts the target, index 1 the other button.
        var clicks = new int[2];
        var target = UiFactory.Button(canvas.Transform, "target", UiTheme.Green, () => clicks[0]++, new Vector2(160, 80));
        UiFactory.Place(target.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(160, 80));
        var other = UiFactory.Button(canvas.Transform, "other", UiTheme.Blue, () => clicks[1]++, new Vector2(160, 80));
        UiFactory.Place(other.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(300, 0), new Vector2(160, 80));
        return (target, other, clicks);
    }

    private void Tap(Button button)
    {
        Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(4);
    }

    [Fact]
    public void The_gate_presses_only_the_armed_button_once_and_reports_presses_elsewhere()
    {
        var (target, other, clicks) = Screen();
        var mask = Popups.GetPopupMasking()!;
        var gate = mask.GameObject.AddComponent<RaycastButtonTutorial>();
        var (correct, outside) = (0, 0);
        gate.Init(target, () => correct++, () => outside++);
        Host.Step(2);

        // The mask takes the press on the other button: it does not act, and counts as outside.
        Tap(other);
        Assert.Equal((0, 0, 0, 1), (clicks[0], clicks[1], correct, outside));

        Tap(target);
        Assert.Equal((1, 0, 1, 1), (clicks[0], clicks[1], correct, outside));
        // The gate clears its target after the correct press, which is how a caller can tell that
        // it is disarmed.
        Assert.Null(gate.ButtonTarget);

        // Disarmed: a second press on the target does nothing at all.
        Tap(target);
        Assert.Equal((1, 1, 1), (clicks[0], correct, outside));
    }

    [Fact]
    public void A_target_that_cannot_be_pressed_is_neither_pressed_nor_outside()
    {
        var (target, _, clicks) = Screen();
        var gate = Popups.GetPopupMasking()!.GameObject.AddComponent<RaycastButtonTutorial>();
        var outside = 0;
        gate.Init(target, null, () => outside++);
        // Switched off after Init, so the gate has to go by the button's state at the moment of
        // the press.
        target.Interactable = false;
        Host.Step(2);

        Tap(target);

        Assert.Equal((0, 0), (clicks[0], outside));
        Assert.Same(target, gate.ButtonTarget);
    }

    [Theory]
    [InlineData(true, 100f, 2.5f)]
    [InlineData(false, 1f, 20f)]
    public void Zooms_always_start_from_their_own_scale_and_end_on_the_target(bool zoomIn, float start, float end)
    {
        var mask = Popups.GetPopupMasking()!;
        // Seven is neither the start nor the end scale of a case, so a zoom that began from the
        // current scale would fail the first assertion.
        mask.rectMasking!.LocalScale = new Vector3(7, 7, 7);
        var done = 0;
        var target = new Vector3(end, end, end);
        if (zoomIn)
            mask.Animation_ZoomIn(target, () => done++);
        else
            mask.Animation_ZoomOut(target, () => done++);

        Assert.Equal(new Vector3(start, start, start), mask.rectMasking.LocalScale);
        // Exact equality after 0.8 seconds means that the zoom has ended by then and lands on the
        // target itself, not merely near it.
        Host.StepSeconds(0.8);
        Assert.Equal(target, mask.rectMasking.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_backdrop_alpha_settings_and_hide_all()
    {
        var mask = Popups.GetPopupMasking()!;
        mask.SetZeroAlphaImageBackground();
        Assert.Equal(1 / 255f, mask.imageBackground!.Color.A, 4);
        mask.SetOneAlphaImageBackground();
        Assert.Equal(200 / 255f, mask.imageBackground.Color.A, 4);

        mask.HideAll();
        Assert.False(mask.gameObjectHand!.ActiveSelf || mask.rectMasking!.GameObject.ActiveSelf || mask.imageBackground.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hand_glides_onto_its_target_without_passing_it_and_a_new_mask_replaces_the_old()
    {
        var (target, _, _) = Screen();
        // This result is discarded; the second call must leave just one mask that is not pending
        // destruction.
        Popups.GetPopupMasking();
        var mask = Popups.GetPopupMasking()!;
        Host.Step();
        Assert.Single(EngineObject.FindObjectsByType<PopupMasking>(), m => !m.GameObject.IsPendingDestroy);

        var follower = mask.HandMovementTutorial!.Follower!;
        var goal = Utils.GetRectTransformWorldCenter((RectTransform)target.Transform);
        var start = follower.Position;
        mask.SetMoveToTransform(target.Transform);
        var machine = mask.HandMovementTutorial.stateMachine!;
        var state = machine.CurrentState;
        var furthest = 0f;
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            // Keeps the largest distance from the start over all 40 frames, so an overshoot that
            // later swings back is still caught.
            furthest = MathF.Max(furthest, Vector3.Distance(start, follower.Position));
        }
        Assert.True(Vector3.Distance(goal with { Z = 0 }, follower.Position with { Z = 0 }) < 0.01f);
        Assert.True(furthest <= Vector3.Distance(start, goal) + 0.01f);

        // The same state object again changes nothing.
        machine.ChangeState(state!);
        Assert.Same(state, machine.CurrentState);
    }
}

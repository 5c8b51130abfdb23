/*
 * Drives one button with scripted pointer input and checks its click count, selection state and
 * tints. The constructor builds a canvas, the button and a child image for each test, and counts
 * clicks through a listener. Input calls only line up pointer actions; Host.Step then runs the
 * frames that deliver them, so assertions on clicks or hover have to come after enough steps.
 */
using System.Numerics;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.Tests.UI;

public sealed class ButtonTests : UITest
{
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        var canvas = MakeCanvas();
        // Covers x 100 to 300 and y 100 to 160, so the pointer position (150, 130) used below lies
        // inside it, while (600, 600) and (700, 700) lie outside.
        _button = MakeButton("ok", canvas, 100, 100, 200, 60);
        MakeImage("label", _button, 10, 10, 100, 40);
        _button.OnClick.AddListener(() => _clicks++);
    }

    [Fact]
    public void A_disabled_button_fades_its_caption_with_its_face_and_both_come_back_when_enabled()
    {
        // The label image is the button's first child because the constructor creates it right
        // after the button.
        var caption = _button.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        _button.FadedWhenDisabled.Add(caption);
        _button.Interactable = false;
        // Asserted without stepping a frame: setting Interactable applies the tint at once.
        Assert.Equal(_button.Colors.Disabled, caption.TintColor);
        Assert.Equal(_button.Colors.Disabled, _button.TargetGraphic!.TintColor);
        _button.Interactable = true;
        Assert.Equal(Zavrin.Engine.Core.Color.White, caption.TintColor);
        Assert.Equal(_button.Colors.Normal, _button.TargetGraphic.TintColor);
    }

    [Fact]
    public void A_scripted_click_on_the_button_or_its_child_runs_the_listeners()
    {
        Host.Input.Click(new Vector2(150, 130));
        Host.Step(4);
        Assert.Equal(1, _clicks);

        Host.Input.Click(new Vector2(120, 120)); // on the child image: bubbles up to the button
        Host.Step(4);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void No_click_when_not_interactable_or_locked_by_a_canvas_group()
    {
        _button.Interactable = false;
        Host.Input.Click(new Vector2(150, 130));
        Host.Step(4);
        Assert.Equal(0, _clicks);

        _button.Interactable = true;
        // The button's own Interactable stays true here; the group on the same object is enough to
        // put it in the Disabled state and swallow the click.
        _button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Host.Input.Click(new Vector2(150, 130));
        Host.Step(4);
        Assert.Equal(0, _clicks);
        Assert.Equal(SelectionState.Disabled, _button.CurrentSelectionState);
    }

    [Fact]
    public void No_click_when_the_press_leaves_the_button_before_release()
    {
        Host.Input.MoveTo(new Vector2(150, 130));
        Host.Input.Press();
        // Press and release happen on different places, so the pair does not count as a click.
        Host.Input.MoveTo(new Vector2(600, 600));
        Host.Input.Release();
        Host.Step(5);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Hover_and_press_tint_the_target_graphic()
    {
        var image = _button.GetComponent<Image>()!;
        Host.Input.MoveTo(new Vector2(150, 130));
        Host.Step(2);
        Assert.Equal(SelectionState.Highlighted, _button.CurrentSelectionState);
        Assert.Equal(_button.Colors.Highlighted, image.TintColor);

        Host.Input.Press();
        Host.Step();
        Assert.Equal(_button.Colors.Pressed, image.TintColor);

        Host.Input.Release();
        // Leaving after the release matters: with the pointer still over the button the tint would
        // be the highlighted one, not the normal one.
        Host.Input.MoveTo(new Vector2(700, 700));
        Host.Step(3);
        Assert.Equal(_button.Colors.Normal, image.TintColor);
    }
}

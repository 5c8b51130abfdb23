/*
 * Drives visual effect components through the host's simulated time and checks colours, scales,
 * positions and visibility. Ui gives each widget a canvas of its own, and the fields a component
 * needs are filled in before the step in which it first runs. Timed effects are sampled on either
 * side of the moment they should change, with a small margin rather than on the exact frame.
 * Time.TimeScale is shared by all code in the process, so the test that alters it puts it back.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Ui;

public class EffectWidgetTests : GameTest
{
    private static readonly Color On = new(0, 0.6f, 0), Off = new(0.6f, 0, 0);

    private static GameObject Ui(string name) => GameObject.CreateUI(name, UiKit.UiFactory.Canvas("c").Transform);

    [Theory]
    [InlineData(0.001f, true)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_slider_colours_its_picture_on_at_any_value_but_exactly_zero(float value, bool on)
    {
        var go = Ui("s");
        var image = go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        // Starting at 0.5 makes each tested value a real change, and the check after the step
        // shows the colour was On beforehand.
        slider.Value = 0.5f;
        var status = go.AddComponent<SlideColorStatus>();
        (status.slider, status.enabledColor, status.disabledColor) = (slider, On, Off);
        Host.Step();
        Assert.Equal(On, image.Color);

        // The colour follows in the same call, with no step in between. A value of 0.001 still
        // counts as on, so the test is against zero and not a visible threshold.
        slider.Value = value;

        Assert.Equal(on ? On : Off, image.Color);
    }

    [Fact]
    public void Blocking_an_effect_button_swaps_its_look_and_its_taps_while_the_button_itself_stays_interactable()
    {
        var go = Ui("b");
        var effect = go.AddComponent<EffectButton>();
        effect.btn = go.AddComponent<Button>();
        effect.swapper = go.AddComponent<ButtonStatusSwapper>();
        (effect.swapper.objDisable, effect.swapper.objNormal) = (new GameObject("off"), new GameObject("on"));
        effect.swapper.canvasGroup = go.AddComponent<CanvasGroup>();

        // The block goes through the swapper's canvas group. The button's own flag therefore stays
        // true, while IsInteractable(), which also takes the group on the same object into
        // account, turns false.
        effect.interactable = false;

        Assert.True(effect.swapper.objDisable.ActiveSelf);
        Assert.False(effect.swapper.canvasGroup.Interactable);
        Assert.True(effect.btn.Interactable);
        Assert.False(effect.btn.IsInteractable());
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 1f)]
    public void A_pressed_button_shrinks_to_its_pressed_scale_unless_it_is_blocked(bool interactable, float scale)
    {
        var go = Ui("b");
        var button = go.AddComponent<Button>();
        button.Interactable = interactable;
        var effect = go.AddComponent<ZaviButtonEffect>();
        Host.Step();

        effect.OnPointerDown(new PointerEventData(EventSystem.Current));
        // Longer than the shrink takes, so the final scale is read and not one on the way; the
        // blocked button must still be at 1.
        Host.StepSeconds(0.3);

        Assert.Equal(scale, go.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void An_auto_hiding_warning_hides_two_real_seconds_after_it_shows_whatever_the_time_scale(float timeScale)
    {
        var go = Ui("warn");
        // Switched off before the component is added, so that IsAutoHide and TimeHide are set by
        // the time activation starts the countdown.
        go.SetActive(false);
        var warning = go.AddComponent<ZaviTextWarningEffect>();
        warning.text = go.AddComponent<Text>();
        (warning.IsAutoHide, warning.TimeHide) = (true, 2f);
        Time.TimeScale = timeScale;
        try
        {
            go.SetActive(true);
            // 1.9 s is just short of the two seconds and 1.9 + 0.2 = 2.1 s just past them. With a
            // time scale of 0 a countdown in scaled time would not end, and with 3 it would end
            // after about 0.67 s.
            Host.StepSeconds(1.9);
            Assert.True(go.ActiveSelf);
            Host.StepSeconds(0.2);
            Assert.False(go.ActiveSelf);
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would run at the altered
            // speed.
            Time.TimeScale = 1;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_model_goes_where_the_ray_behind_the_rectangle_hits_or_to_the_origin(bool somethingBehind)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        // The camera stays at the origin and looks along negative Z, towards where the wall is
        // put.
        camera.Transform.LookAt(new Vector3(0, 0, -1));
        if (somethingBehind)
        {
            var wall = new GameObject("wall").AddComponent<BoxCollider>();
            wall.Transform.Position = new Vector3(0, 0, -10);
        }
        var rect = Ui("slot").RectTransform!;
        UiKit.UiFactory.Place(rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var placer = new GameObject("placer").AddComponent<SetPosition3DToCanvas>();
        (placer.m_camera, placer.rect, placer.model) = (camera, rect, new GameObject("model"));
        // Starts away from both expected places, so that ending at the origin proves a move and
        // not an untouched model.
        placer.model.Transform.Position = new Vector3(5, 5, 5);
        Host.Step();

        placer.SetPosition();

        // The wall's box is one unit deep and centred at -10, so the ray meets its near face at
        // -10 + 0.5 = -9.5.
        var expected = somethingBehind ? new Vector3(0, 0, -9.5f) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, placer.model.Transform.Position) < 0.01f, placer.model.Transform.Position.ToString());
    }

    [Fact]
    public void A_fade_in_of_two_seconds_ends_opaque_and_fully_revealed()
    {
        var go = Ui("fade");
        var image = go.AddComponent<Image>();
        (image.Type, image.FillMethod, image.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        var fade = go.AddComponent<FadeInEffect>();
        fade.image = image;

        // A quarter of the two seconds gives an alpha near 0.25, while the fill is already
        // complete. The next 1.6 s bring the total to 2.1 s, past the end.
        Host.StepSeconds(0.5);
        Assert.InRange(image.Alpha, 0.2f, 0.3f);
        Assert.Equal(1f, image.FillAmount);
        Host.StepSeconds(1.6);

        Assert.Equal(1f, image.Alpha);
        Assert.Equal(1f, fade.LeftToRightLerp);
    }

    [Theory]
    [InlineData(true, -150f)]
    [InlineData(false, 150f)]
    public void A_reward_slides_in_from_its_width_then_on_up_or_down_the_screen_by_its_distance(bool up, float finalY)
    {
        var go = Ui("reward");
        go.RectTransform!.SizeDelta = new Vector2(200, 80);
        if (up)
            go.AddComponent<SliderRewardMoveup>().imageTransform = go.RectTransform;
        else
            go.AddComponent<SliderRewardMovedown>().imageTransform = go.RectTransform;

        // After one step the reward is still almost its full width of 200 to the left. By 0.6 s it
        // has reached X = 0 and is part of the way along Y, and by 1.1 s it rests at 150 units,
        // negative for Moveup and positive for Movedown.
        Host.Step();
        Assert.True(go.RectTransform.AnchoredPosition.X < -180);
        Host.StepSeconds(0.6);
        Assert.Equal(0, go.RectTransform.AnchoredPosition.X);
        Assert.InRange(MathF.Abs(go.RectTransform.AnchoredPosition.Y), 1, 149);
        Host.StepSeconds(0.5);

        Assert.Equal(new Vector2(0, finalY), go.RectTransform.AnchoredPosition);
    }
}

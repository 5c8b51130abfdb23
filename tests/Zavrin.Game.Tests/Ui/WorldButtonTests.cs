/*
 * Checks how 3D objects that can be tapped, coloured or turned, and a UI button that swaps its
 * shown object, answer to scripted pointer input and direct calls. xUnit builds a new instance per
 * test case, so the constructor gives each case its own main camera looking down -Z. Pointer tests
 * put a collider on that line with BoxAhead, may cover it with PanelOverEverything, script a
 * gesture through Host.Input, then step the host so that the gesture has been played before the
 * result is read. The colour tests step no frames and call the component directly.
 */
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;
using Zavrin.GameUtil;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Ui;

public class WorldButtonTests : GameTest
{
    /// <summary>
    /// The screen point whose ray runs straight down the camera's view line, so a pointer here
    /// meets whatever BoxAhead placed, unless a panel lies over it.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    public WorldButtonTests()
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 0, -1));
    }

    /// <summary>
    /// The box spans 1.5 units to each side of the view line and its near face stands at z = -5.5.
    /// The collider is what pointer rays hit, so a component that needs the pointer has to sit on
    /// this same object.
    /// </summary>
    private static GameObject BoxAhead(string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, -6);
        go.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 1);
        return go;
    }

    /// <summary>A full-screen panel on the interface layer, as a popup is.</summary>
    private static void PanelOverEverything()
    {
        var canvas = UiFactory.Canvas("Popup", 100);
        canvas.GameObject.Layer = Layers.UI;
        var panel = GameObject.CreateUI("Panel", canvas.Transform);
        panel.Layer = Layers.UI;
        panel.RectTransform!.StretchToParent();
        panel.AddComponent<Image>();
    }

    /// <summary>
    /// The first two rows pin the limit from both sides: a drift of exactly 10 still clicks, 11
    /// does not. The third has no drift at all, so only the panel can be what stops its click.
    /// </summary>
    [Theory]
    [InlineData(10f, false, true)]
    [InlineData(11f, false, false)]
    [InlineData(0f, true, false)]
    public void A_tap_clicks_a_3d_button_when_it_drifts_at_most_10_units_and_no_panel_covers_it(float drift, bool covered, bool clicks)
    {
        var button = BoxAhead("button").AddComponent<Button3D>();
        var clicked = 0;
        button.onClick.AddListener(() => clicked++);
        if (covered)
            PanelOverEverything();
        Host.Step();

        Host.Input.MoveTo(Centre);
        Host.Input.Press();
        Host.Input.MoveTo(Centre + new Vector2(drift, 0));
        Host.Input.Release();
        Host.Step(6);

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void A_blocked_3d_button_neither_clicks_nor_takes_the_pointer_over_it()
    {
        var button = BoxAhead("button").AddComponent<Button3D>();
        button.interactable = false;
        // One counter serves both events, so a single zero proves that neither the click nor the
        // hover was raised.
        var heard = 0;
        button.onClick.AddListener(() => heard++);
        button.onOver.AddListener(() => heard++);
        Host.Step();

        Host.Input.Click(Centre);
        Host.Step(4);

        Assert.Equal(0, heard);
        Assert.False(button.IsOverButton);
    }

    /// <summary>
    /// The object's z is compared with an origin of 0: -7 lies in front and leaves the button free,
    /// 1 lies behind and blocks it. The last row is hovered as well, which shows that the blocked
    /// colour wins over the hover colour.
    /// </summary>
    [Theory]
    [InlineData(-7f, true, true, "over")]
    [InlineData(-7f, false, true, "white")]
    [InlineData(1f, true, false, "black")]
    public void A_3d_button_is_free_in_front_of_its_origin_and_coloured_by_hover_and_state(float z, bool over, bool interactable, string colour)
    {
        var go = BoxAhead("button");
        go.Transform.Position = new Vector3(0, 0, z);
        var button = go.AddComponent<Button3D>();
        var look = go.AddComponent<ColorButton3D>();
        look.meshRenderer = go.AddComponent<MeshRenderer>();
        if (over)
            button.OnPointerOver3D();

        // Called by hand with no frame stepped, so the state and colour asserted below come from
        // this one call.
        look.UpdateState(button, originCoordinate: 0);

        Assert.Equal(interactable, button.interactable);
        var expected = colour switch { "over" => look.colorOver, "white" => look.colorWhite, _ => look.colorBlack };
        Assert.Equal(expected, look.CurrentColor);
    }

    /// <summary>
    /// The value is clamped to 0..1 before it is used: -1 gives the black end and 2 the white end.
    /// For 0.5 the red channel is 0.2 + 0.5 * 0.8 = 0.6. Green and blue must equal red although
    /// black has 0 in both, so the channels are not blended separately.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void A_value_colours_the_button_grey_between_black_and_white(float value, float share)
    {
        var look = new GameObject("b").AddComponent<ColorButton3D>();
        (look.colorBlack, look.colorWhite) = (new Color(0.2f, 0, 0), new Color(1, 1, 1));

        var grey = look.ConvertToColor(value);

        Assert.Equal(0.2f + share * 0.8f, grey.R, 4);
        Assert.Equal((grey.R, grey.R, 1f), (grey.G, grey.B, grey.A));
    }

    [Fact]
    public void A_next_click_during_a_button_turn_is_ignored_and_the_model_ends_a_quarter_turn_further()
    {
        var model = new GameObject("model").Transform;
        var rotate = new GameObject("rotate").AddComponent<RotateFromInput>();
        rotate.model = model;
        Host.Step();

        // The second click comes 0.5 s into the turn and the check 1.1 s after the first. Had the
        // second click been queued or added, the model would still be turning or would have gone
        // past a quarter turn.
        rotate.ClickNext();
        Host.StepSeconds(0.5);
        rotate.ClickNext();
        Host.StepSeconds(0.6);

        Assert.False(rotate.IsButtonTurning);
        // Comparing the turned forward vector, from -Z to +X, avoids depending on whether the
        // angle is expressed as -90 or 270 degrees.
        var forward = Vector3.Transform(-Vector3.UnitZ, model.LocalRotation);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), forward) < 0.01f, forward.ToString());
    }

    /// <summary>
    /// Dragging 60 units to the left at a speed of 0.5 degrees per unit gives the expected 30
    /// degrees. In the covered case the press lands on the panel, and the whole drag that follows
    /// must leave the model alone.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drag_turns_the_model_unless_it_starts_over_a_panel(bool covered, bool turns)
    {
        var model = new GameObject("model").Transform;
        var rotate = new GameObject("rotate").AddComponent<RotateFromInput>();
        (rotate.model, rotate.speed) = (model, 0.5f);
        if (covered)
            PanelOverEverything();
        Host.Step();

        Host.Input.MoveTo(Centre);
        Host.Input.Press();
        Host.Input.MoveTo(Centre - new Vector2(60, 0));
        Host.Input.Wait();
        Host.Input.Release();
        Host.Step(6);

        Assert.Equal(turns ? 30f : 0f, model.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Dragging_right_on_a_character_turns_it_left_and_a_drag_beside_it_does_nothing()
    {
        var character = BoxAhead("character");
        var turner = character.AddComponent<AutoRotate>();
        Host.Step();
        Assert.Equal(180f, character.Transform.EulerAngles.Y, 2);

        // This press is near the screen corner, off the character's box. The drag is twice as long
        // as the one below, so a turn caused by it could not go unnoticed.
        Host.Input.MoveTo(new Vector2(20, 20));
        Host.Input.Press();
        Host.Input.MoveTo(new Vector2(120, 20));
        Host.Input.Release();
        Host.Step(6);
        Assert.Equal(180f, character.Transform.EulerAngles.Y, 2);

        Host.Input.MoveTo(Centre);
        Host.Input.Press();
        Host.Input.MoveTo(Centre + new Vector2(50, 0));
        Host.Input.Release();
        Host.Step(6);

        // The 50 units to the right took 20 degrees off the starting 180, which is 0.4 degrees per
        // unit.
        Assert.Equal(160f, character.Transform.EulerAngles.Y, 2);
        Assert.False(turner.IsRotating);
    }

    /// <summary>
    /// Each tuple reads normal, pressed, disabled, and exactly one entry may be true. A frame is
    /// stepped after the objects are assigned and again after Interactable changes, before the swap
    /// is read.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a scroll view's button swaps the same way
    public void A_swap_button_shows_only_the_object_of_its_state(bool inScrollView)
    {
        var go = GameObject.CreateUI("b", UiFactory.Canvas("c").Transform);
        var button = go.AddComponent<Button>();
        var swap = inScrollView ? go.AddComponent<ScrollViewButton>() : go.AddComponent<ButtonSwapObject>();
        (swap.objNormal, swap.objPressed, swap.objDisabled) = (new GameObject("normal"), new GameObject("pressed"), new GameObject("disabled"));
        Host.Step();
        Assert.Equal((true, false, false), (swap.objNormal.ActiveSelf, swap.objPressed.ActiveSelf, swap.objDisabled.ActiveSelf));

        button.Interactable = false;
        Host.Step();

        Assert.Equal((false, false, true), (swap.objNormal.ActiveSelf, swap.objPressed.ActiveSelf, swap.objDisabled.ActiveSelf));
    }
}

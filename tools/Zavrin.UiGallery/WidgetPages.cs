/*
 * Builds two showcase pages, one of flat widgets and one of 3D buttons. Widgets fills a single
 * card with hand-placed blocks, creating the visuals first and then attaching the components that
 * react to them, with Title and Note adding the captions. Buttons3D sets up its own camera, light
 * and floor, puts three cubes into different states and lays a caption over the scene. Neither
 * method keeps a reference to what it builds; once it returns, the attached components carry on by
 * themselves.
 */
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Login;
using Zavrin.UiKit;

namespace Zavrin.UiGallery;

/// <summary>The display and effect widgets on one card, and the 3D buttons in front of a camera.</summary>
internal static class WidgetPages
{
    /// <summary>
    /// Places blocks by offsets from the card's top left corner: toggles from x = 60, sliders from
    /// 320 and buttons from 660, with the warning at y = 300 and the rewards at 380. Moving one
    /// block does not shift the others, so check its neighbours and its note.
    /// </summary>
    public static void Widgets()
    {
        Pages.Backdrop();
        var canvas = UiFactory.Canvas("Widgets", 10);
        var card = UiFactory.Panel(canvas.Transform, new Vector2(1160, 600));
        Title(card, "Các nút và hiệu ứng", new Vector2(0, 24));

        // A toggle whose picture follows it, on and off.
        for (var i = 0; i < 2; i++)
        {
            var go = GameObject.CreateUI("Toggle", card);
            UiFactory.Place(go.RectTransform!, new Vector2(0, 0), new Vector2(60 + i * 110, 110), new Vector2(88, 88));
            var image = go.AddComponent<Image>();
            image.Color = UiTheme.Blue.Fill;
            var toggle = go.AddComponent<Toggle>();
            // The first toggle starts on and the second off. The state is set before the two
            // components below are attached and given the toggle.
            toggle.IsOn = i == 0;
            var status = go.AddComponent<ToggleSpriteStatus>();
            (status.tg, status.enabledSprite, status.disabledSprite) = (toggle, UiIcons.Get(UiIcon.Sound), UiIcons.Get(UiIcon.Close));
            go.AddComponent<ZaviToggleEffect>().toggle = toggle;
        }
        Note(card, "Bật / tắt", new Vector2(60, 224));

        // Sliders whose knob colour says whether the sound is on.
        for (var i = 0; i < 2; i++)
        {
            var slider = UiFactory.Group(card, "Slider", stretch: false);
            UiFactory.Place(slider, new Vector2(0, 0), new Vector2(320, 120 + i * 50), new Vector2(280, 40));
            var track = UiFactory.Sliced(slider, "Track", UiSprites.Pill, UiTheme.Cloud);
            track.RectTransform.StretchToParent();
            var dot = UiFactory.Sliced(slider, "Dot", UiSprites.Circle, Color.White);
            // The knob is placed by hand at the same fraction as the slider's value, 0.7 or 0. The
            // slider is given no handle here, so the anchor and control.Value must be changed
            // together.
            UiFactory.Place(dot.RectTransform, new Vector2(i == 0 ? 0.7f : 0f, 0.5f), Vector2.Zero, new Vector2(40, 40));
            var control = slider.GameObject.AddComponent<Slider>();
            control.Value = i == 0 ? 0.7f : 0f;
            var colour = dot.GameObject.AddComponent<SlideColorStatus>();
            (colour.slider, colour.enabledColor, colour.disabledColor) = (control, UiTheme.Green.Fill, UiTheme.Gray.Fill);
        }
        Note(card, "Âm lượng", new Vector2(320, 224));

        // A button that is free and the same button blocked.
        for (var i = 0; i < 2; i++)
        {
            var button = UiFactory.Button(card, i == 0 ? "Chơi ngay" : "Chưa mở", UiTheme.Orange, null, new Vector2(220, UiTheme.ButtonHeight));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(660, 100 + i * 84), new Vector2(220, UiTheme.ButtonHeight));
            var normal = button.GameObject;
            // The blocked look is a second face, a child stretched over the whole button. Both
            // buttons get one, including the free one, because the swapper needs an object to
            // switch.
            var locked = UiFactory.Sliced(button.Transform, "Locked", UiSprites.Button, UiTheme.Gray.Fill);
            locked.RectTransform.StretchToParent();
            // The icon moves left and the text right so that they sit side by side; the -3 raises
            // both slightly.
            UiFactory.Icon(locked.Transform, UiIcon.Close, 30).RectTransform.AnchoredPosition = new Vector2(-78, -3);
            var lockedText = UiFactory.Label(locked.Transform, "Chưa mở", UiTheme.ButtonText, Color.White, TextAnchor.MiddleCenter, bold: true);
            lockedText.RectTransform.AnchoredPosition = new Vector2(18, -3);
            // Takes the overlay and a CanvasGroup added to the button's own object. Both are
            // assigned before CanClick or BlockClick is called below.
            var swapper = normal.AddComponent<ButtonStatusSwapper>();
            (swapper.objDisable, swapper.canvasGroup) = (locked.GameObject, normal.AddComponent<CanvasGroup>());
            // Shares the swapper with the button, so the effect has access to the same blocked or
            // free state.
            var effect = normal.AddComponent<EffectButton>();
            (effect.btn, effect.swapper) = (button, swapper);
            // Sets the starting state explicitly: the first button is free, the second blocked.
            if (i == 0)
                swapper.CanClick();
            else
                swapper.BlockClick();
            normal.AddComponent<ZaviButtonEffect>();
        }

        // A warning line that fades in.
        var warning = UiFactory.Label(card, "Tên này đã có bạn dùng rồi, hãy chọn tên khác nhé!", UiTheme.BodyText, UiTheme.Red.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(warning.RectTransform, new Vector2(0, 0), new Vector2(60, 300), new Vector2(700, 40));
        warning.GameObject.AddComponent<ZaviTextWarningEffect>().text = warning;

        // A reward that slid in, and a picture that faded in from the left.
        var reward = UiFactory.Panel(card, new Vector2(300, 90), UiTheme.Cream, name: "Reward");
        UiFactory.Place(reward, new Vector2(0, 0), new Vector2(60, 380), new Vector2(300, 90));
        UiFactory.Icon(reward, UiIcon.Coin, 56).RectTransform.AnchoredPosition = new Vector2(-90, 0);
        UiFactory.Label(reward, "+200 vàng", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true).RectTransform.AnchoredPosition = new Vector2(30, 0);
        // The slot holds the position and size, and the banner only stretches to fill it, so the
        // layout is changed here and not on the banner.
        var slot = UiFactory.Group(card, "RewardSlot", stretch: false);
        UiFactory.Place(slot, new Vector2(0, 0), new Vector2(400, 380), new Vector2(300, 90));
        // Created as a sliced image, then switched to a horizontal fill for the fade-in component
        // attached below. The label is its child.
        var fade = UiFactory.Sliced(slot, "Banner", UiSprites.Button, UiTheme.Purple.Fill);
        fade.RectTransform.StretchToParent();
        (fade.Type, fade.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        UiFactory.Label(fade.Transform, "Giỏi lắm!", UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        var fadeIn = fade.GameObject.AddComponent<FadeInEffect>();
        (fadeIn.image, fadeIn.fadeDuration) = (fade, 0.6f);
        Note(card, "Phần thưởng trượt vào và hiện dần", new Vector2(60, 480));
    }

    public static void Buttons3D()
    {
        // The tag is set in the initializer, so the object already carries it when the Camera
        // component is added.
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The camera stands at z = 6 and looks towards the origin, so a larger z is nearer to the
        // viewer.
        camera.Transform.Position = new Vector3(0, 1.5f, 6);
        camera.Transform.LookAt(new Vector3(0, 0.6f, 0));
        new GameObject("Sun").AddComponent<Light>().Transform.LookAt(new Vector3(-1, -2, -1));
        Primitive.Create(PrimitiveType.Cube, "Floor", color: new Color(0.42f, 0.8f, 0.4f)).Transform.LocalScale = new Vector3(14, 0.1f, 8);
        // The names label the cubes, and only "over" is tested below; "white" and "black" do not
        // set a colour themselves.
        var states = new[] { "white", "over", "black" };
        for (var i = 0; i < states.Length; i++)
        {
            var go = Primitive.Create(PrimitiveType.Cube, "Button3D " + states[i], withCollider: true);
            // Puts the cubes at x = -2.2, 0 and 2.2. The third is set apart only by its z of 1.5,
            // beyond the originCoordinate of 1 passed below, while the others stay at 0; moving it
            // back would make it the same as the first.
            go.Transform.Position = new Vector3(-2.2f + i * 2.2f, 0.8f, i == 2 ? 1.5f : 0);
            go.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0.4f);
            var button = go.AddComponent<Button3D>();
            var look = go.AddComponent<ColorButton3D>();
            look.meshRenderer = go.GetComponent<MeshRenderer>();
            // Calls the hover handler directly, so the state shows without a mouse. It has to run
            // before UpdateState, which is handed the button.
            if (states[i] == "over")
                button.OnPointerOver3D();
            // Called once for each cube, after the renderer is assigned and the button is in its
            // final state.
            look.UpdateState(button, originCoordinate: 1f);
        }

        var canvas = UiFactory.Canvas("Labels", 10);
        var caption = UiFactory.Panel(canvas.Transform, new Vector2(760, 70), UiTheme.Cream, name: "Caption");
        UiFactory.Place(caption, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(760, 70));
        // The three words follow the order of the states array, from left to right, so reorder
        // them together.
        UiFactory.Label(caption, "Nút 3D: bình thường · đang chỉ vào · bị khóa", UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
    }

    private static void Title(RectTransform card, string text, Vector2 at)
    {
        var title = UiFactory.Label(card, text, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), at, new Vector2(1000, 48));
    }

    /// <summary>
    /// Left-aligned, so the given x is where the text begins. The box is 640 wide and reaches under
    /// the next note: the one at x = 60 has 260 units before the one at 320, so its text must stay
    /// shorter than that.
    /// </summary>
    private static void Note(RectTransform card, string text, Vector2 at)
    {
        var note = UiFactory.Label(card, text, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        UiFactory.Place(note.RectTransform, new Vector2(0, 0), at, new Vector2(640, 32));
    }
}

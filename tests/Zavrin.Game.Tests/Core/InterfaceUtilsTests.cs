/*
 * Exercises the static UI helpers in Utils on small canvases in a headless runtime: hit tests,
 * picture sizing, colours, the text reveal, term lookup and the release of a render texture; one
 * more test resolves the main scope's presenter. The canvas tests lay out their elements through
 * Place, call a helper and read the component it changed or found. The text reveal and the scope
 * also need stepped frames. Utils._layerUI goes back to 0 around each test, because the first hit
 * test after that fixes which layers count.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Game.Tests.Core;

public class InterfaceUtilsTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this reset comes before every one, after the
    /// base has set up the runtime.
    /// </summary>
    public InterfaceUtilsTests() => Utils._layerUI = 0;

    public override void Dispose()
    {
        Utils._layerUI = 0;
        base.Dispose();
    }

    /// <summary>
    /// With anchors and pivot at zero, the position is the offset from the parent's origin corner
    /// and SizeDelta is the full size: 0, 0, 100, 100 covers 0 to 100 on both axes.
    /// </summary>
    private static RectTransform Place(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = GameObject.CreateUI(name, parent.Transform).RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// The panel is made after the button and so lies over it. Points up to 100 hit both, points
    /// from 100 to 200 only the panel, which takes hits although its colour is clear.
    /// </summary>
    private static (Button Button, Image Panel) ButtonUnderPanel(int buttonLayer)
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var button = Place("button", canvas, 0, 0, 100, 100).GameObject.AddComponent<Image>().GameObject.AddComponent<Button>();
        button.GameObject.Layer = buttonLayer;
        var panel = Place("panel", canvas, 0, 0, 200, 200).GameObject.AddComponent<Image>();
        panel.Color = Color.Clear;
        return (button, panel);
    }

    [Fact]
    public void The_topmost_button_is_found_under_a_panel_without_one()
    {
        var (button, _) = ButtonUnderPanel(Layers.UI);

        Assert.Same(button, Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(50, 50, 0)));
        // This point is over the panel alone: there is no button to find, yet the pointer counts
        // as over the UI.
        Assert.Null(Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(150, 150, 0)));
        Assert.True(Utils.IsPointerOverUIElement(new Vector3(150, 150, 0)));
        Assert.False(Utils.IsPointerOverUIElement(new Vector3(500, 500, 0)));
    }

    [Fact]
    public void The_first_test_of_a_run_decides_whether_mobile_input_counts()
    {
        var (button, panel) = ButtonUnderPanel(Layers.MobileInput);
        // Both elements move to the mobile input layer, so a hit depends only on whether that
        // layer counts.
        panel.GameObject.Layer = Layers.MobileInput;

        Assert.True(Utils.IsPointerOverUIElement(new Vector3(50, 50, 0)));
        Assert.Same(button, Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(50, 50, 0)));

        // Forgets the decision. This time the component search asks first, which leaves mobile
        // input out for both calls, whereas IsPointerOverUIElement asking first let it in.
        Utils._layerUI = 0;
        Assert.Null(Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(50, 50, 0)));
        Assert.False(Utils.IsPointerOverUIElement(new Vector3(50, 50, 0)));
    }

    [Fact]
    public void Pictures_fit_their_boxes()
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var box = Place("box", canvas, 0, 0, 100, 100);
        var raw = Place("raw", canvas, 0, 0, 10, 10).GameObject.AddComponent<RawImage>();
        var image = Place("image", canvas, 0, 0, 10, 10).GameObject.AddComponent<Image>();
        var wide = new Texture2D(200, 100);

        // The width becomes the box's 100, and the 2:1 picture then gets a height of 100 * 100 /
        // 200 = 50.
        Utils.RawImageResizeRawImageKeepWidth(raw, wide, box);
        Assert.Equal(new Vector2(100, 50), raw.RectTransform.Size);
        Utils.RawImageResizeRawImageKeepHeight(raw, wide, box);
        Assert.Equal(new Vector2(100, 100), raw.RectTransform.Size);
        // A picture smaller than the box keeps its own size; the 200 by 100 one below is halved to
        // fit.
        Utils.ResizeImageFromUrl(image, 50, 50, box);
        Assert.Equal(new Vector2(50, 50), image.RectTransform.Size);
        Utils.ResizeImageFromUrl(image, 200, 100, box);
        Assert.Equal(new Vector2(100, 50), image.RectTransform.Size);
    }

    [Fact]
    public void Colours_from_hex_and_alpha()
    {
        Assert.Equal(Utils.HexToColor("#FF8000"), Utils.HexToColor("FF8000"));
        // Eight digits are accepted, but the last two do not reach the result. Hex 80 is 128,
        // hence 128 / 255.
        Assert.Equal(new Color(1, 128 / 255f, 0), Utils.HexToColor("FF8000AA"));
        Assert.Throws<FormatException>(() => Utils.HexToColor("FF80"));
    }

    [Fact]
    public void A_text_reveal_replaces_the_one_running_and_closes_open_bold()
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var label = Place("label", canvas, 0, 0, 300, 50).GameObject.AddComponent<Text>();
        var seen = new List<string>();

        Utils.SetTextRun(label, "first text", 1);
        Host.Step(2);
        // Started while the first reveal is still under way, which has to stop writing to the
        // label.
        Utils.SetTextRun(label, "<b>Hi</b>!", 10);
        for (var i = 0; i < 70; i++)
        {
            Host.Step();
            // Records a text only when it changes, so the list holds the successive states of the
            // reveal.
            if (seen.Count == 0 || seen[^1] != label.Value)
                seen.Add(label.Value);
        }

        Assert.Equal("<b>Hi</b>!", label.Value);
        // The label shows a closing tag before the reveal has reached the real one, so a
        // half-shown bold run is still whole markup.
        Assert.Contains("<b>H</b>", seen);
        Assert.DoesNotContain(seen, text => text.StartsWith("first", StringComparison.Ordinal) && text.Length > 1);
        // A state ending in a bare bracket would mean that a tag was being typed out letter by
        // letter.
        Assert.All(seen, text => Assert.False(text.EndsWith('<')));
    }

    [Fact]
    public void A_missing_translation_gives_the_term()
    {
        Localizer.Current.Load("""{"language": "English", "code": "en-US", "terms": {"DEREVUDE_mode_scored": "Scored", "EMPTY": ""}}""");
        Localizer.Current.SetLanguage("en-US");

        Assert.Equal("Scored", Utils.GetLocalize("DEREVUDE_mode_scored"));
        // EMPTY is in the table and NOPE is not, but both come back as the term itself.
        Assert.Equal("EMPTY", Utils.GetLocalize("EMPTY"));
        Assert.Equal("NOPE", Utils.GetLocalize("NOPE"));
        Assert.Equal("Scored", Utils.GetLocalizeGameMode(GameModeEnums.NORMAL));
        Assert.Equal(string.Empty, Utils.GetLocalizeGameMode((GameModeEnums)7));
    }

    [Fact]
    public void The_main_scope_builds_its_presenter_with_the_chat_service()
    {
        var scope = new GameObject("scope").AddComponent<Zavrin.Games.Essentials.MainScope.MainScope>();
        Host.Step();

        var presenter = scope.Resolve<Zavrin.Games.Essentials.MainScope.MainPresenter>();
        // The presenter must hold the very instance the scope hands out, not a chat service of its
        // own.
        Assert.Same(scope.Resolve<Zavrin.Chat.ChatService>(), presenter.ChatService);
        Assert.IsType<QuestService>(scope.Resolve<IQuestService>());
    }

    [Fact]
    public void Releasing_a_raw_images_render_texture_frees_its_device_copy_and_keeps_the_texture()
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var shown = Place("preview", canvas, 0, 0, 100, 100).GameObject.AddComponent<RawImage>();
        var texture = new Engine.Rendering.RenderTexture(64, 64);
        shown.RenderTexture = texture;
        var plain = Place("picture", canvas, 0, 0, 100, 100).GameObject.AddComponent<RawImage>();

        Utils.ReleaseRenderTextureInRawImage(shown);
        // This image was given no render texture; the call has to pass without throwing.
        Utils.ReleaseRenderTextureInRawImage(plain);

        // The release is only marked as pending here, and the image keeps its texture object with
        // its size.
        Assert.True(texture.IsReleasePending);
        Assert.Same(texture, shown.RenderTexture);
        Assert.Equal((64, 64), (texture.Width, texture.Height));
    }
}

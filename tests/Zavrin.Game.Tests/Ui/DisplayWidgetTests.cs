/*
 * Exercises three small display components on objects built by hand: one that sizes panels from
 * their content, one that writes a number into a text, and one that swaps a button's looks. Each
 * test sets the component's public fields itself, then calls it or changes the bound value, and
 * reads the result at once without stepping the host.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class DisplayWidgetTests : GameTest
{
    [Fact]
    public void Panels_take_the_content_size_plus_their_margin_on_the_chosen_axes_only()
    {
        var canvas = UiKit.UiFactory.Canvas("c");
        var content = GameObject.CreateUI("content", canvas.Transform).RectTransform!;
        content.SizeDelta = new Vector2(300, 120);
        var panel = GameObject.CreateUI("panel", canvas.Transform).RectTransform!;
        panel.SizeDelta = new Vector2(10, 10);
        var mapper = panel.GameObject.AddComponent<MapperSizeRectTransform>();
        mapper.panels.Add(panel);
        (mapper.content, mapper.mapperY, mapper.bonusY) = (content, true, 40);

        mapper.Map();

        Assert.Equal(new Vector2(10, 160), panel.SizeDelta);
    }

    [Fact]
    public void Number_texts_follow_their_values_until_destroyed()
    {
        var go = GameObject.CreateUI("t", UiKit.UiFactory.Canvas("c").Transform);
        var text = go.AddComponent<Text>();
        var value = new ValueAsset<int>(3);
        var display = go.AddComponent<TextIntDisplay>();
        display.format = "Cấp {0}";
        display.Bind(value, text);
        // Bind writes the current value straight away, before any change is raised.
        Assert.Equal("Cấp 3", text.Value);

        value.Value = 4;
        Assert.Equal("Cấp 4", text.Value);

        // Immediate destruction ends the binding before the next assignment; a deferred one would
        // leave the display listening when 5 arrives.
        EngineObject.DestroyImmediate(go);
        value.Value = 5;
        Assert.Equal("Cấp 4", text.Value);
    }

    [Fact]
    public void A_blocked_button_shows_its_disabled_look_and_takes_no_taps()
    {
        var swapper = new GameObject("b").AddComponent<ButtonStatusSwapper>();
        (swapper.objDisable, swapper.objNormal) = (new GameObject("off"), new GameObject("on"));
        // The canvas group carries the blocking of taps, while the two objects carry the looks;
        // the test checks that all three change together.
        swapper.canvasGroup = swapper.GameObject.AddComponent<CanvasGroup>();

        swapper.BlockClick();
        Assert.Equal((true, false, false), (swapper.objDisable.ActiveSelf, swapper.objNormal.ActiveSelf, swapper.canvasGroup.Interactable));
        swapper.CanClick();
        Assert.Equal((false, true, true), (swapper.objDisable.ActiveSelf, swapper.objNormal.ActiveSelf, swapper.canvasGroup.Interactable));
    }
}

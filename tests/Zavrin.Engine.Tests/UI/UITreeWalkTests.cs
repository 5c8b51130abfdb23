/*
 * Builds one small canvas with a mask, two groups and a nested canvas, walks it with UITree.Walk,
 * and compares what a recording visitor saw with what raycasts hit. The drawing side is read from
 * the recorder, the hit side from HitNames, and the two must mirror each other wherever clips and
 * groups allow.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.Tests.UI;

/// <summary>The walk that drawing and hit testing share: order, clips, group alpha and blocking, nested layers.</summary>
public sealed class UITreeWalkTests : UITest
{
    /// <summary>
    /// Copies the values out of the state at each visit, so the test can look at them after the
    /// walk.
    /// </summary>
    private sealed class Recorder : IUIVisitor
    {
        public List<(string Name, RectF Clip, float Alpha, bool Blocks)> Seen { get; } = new();

        public void Visit(Graphic graphic, Canvas layer, in UINodeState state)
            => Seen.Add((graphic.GameObject.Name, state.Clip, state.Alpha, state.BlocksRaycasts));
    }

    [Fact]
    public void Graphics_come_in_drawing_order_with_the_clip_and_groups_above_them_and_hits_are_that_order_reversed()
    {
        var canvas = MakeCanvas();
        MakeImage("back", canvas, 0, 0, 400, 400);
        var panel = MakeImage("panel", canvas, 100, 100, 100, 100);
        panel.GameObject.AddComponent<RectMask2D>();
        var faded = panel.GameObject.AddComponent<CanvasGroup>();
        faded.Alpha = 0.5f;
        MakeImage("inside", panel, 10, 10, 200, 200);
        var own = MakeImage("ownGroup", panel, 0, 0, 50, 50);
        var reset = own.GameObject.AddComponent<CanvasGroup>();
        // Cuts the group off from the panel's 0.5, so its alpha is 1. Not blocking raycasts, it is
        // still visited for drawing but appears in no hit list.
        reset.IgnoreParentGroups = true;
        reset.BlocksRaycasts = false;
        var popup = MakeImage("nestedLayer", canvas, 0, 0, 400, 400);
        // A canvas of its own is a layer of its own: walking the outer canvas leaves it out,
        // though raycasts still find it.
        popup.GameObject.AddComponent<Canvas>().OverrideSorting = true;
        var recorder = new Recorder();

        UITree.Walk(canvas, null, recorder);

        var panelRect = panel.RectTransform.WorldRect;
        Assert.Equal(["back", "panel", "inside", "ownGroup"], recorder.Seen.Select(s => s.Name));
        Assert.Equal((0.5f, true), (recorder.Seen[2].Alpha, recorder.Seen[2].Blocks));
        Assert.Equal(panelRect, recorder.Seen[2].Clip);
        // The mask clips the panel's children, not the panel's own image.
        Assert.NotEqual(panelRect, recorder.Seen[1].Clip);
        Assert.Equal((1f, false), (recorder.Seen[3].Alpha, recorder.Seen[3].Blocks));
        // Inside the panel the hits are what is drawn there, topmost first; the nested layer is on top of all.
        Assert.Equal(["nestedLayer", "inside", "panel", "back"], HitNames(150, 150));
        // "inside" spans 110 to 310 and would contain this point, but the mask ends at 200 and
        // hides it from hits too.
        Assert.Equal(["nestedLayer", "back"], HitNames(250, 250));
    }
}

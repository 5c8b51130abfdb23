/*
 * Lays out small UI trees on one or more canvases and checks which objects a screen point meets,
 * listed topmost first. Most tests build the tree with MakeCanvas, MakeImage and Place, compare
 * HitNames with an expected order, then change one property and ask again at the same point. The
 * expected lists are exact, so a missing, extra or misplaced object fails the test. Positions
 * given to a child count from its parent's corner, while the points asked about are in screen
 * pixels.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.Tests.UI;

public sealed class HitTestTests : UITest
{
    [Fact]
    public void Hits_come_topmost_first_across_canvases_then_by_hierarchy()
    {
        // Created first but sorted above: sorting order, not creation, decides.
        var top = MakeCanvas("Top", sortingOrder: 5);
        var bottom = MakeCanvas("Bottom", sortingOrder: 0);
        MakeImage("bottomBack", bottom, 100, 100, 300, 300);
        var panel = MakeImage("bottomPanel", bottom, 150, 150, 100, 100);
        // The offset is from the panel, so this covers 160 to 210 on screen and contains the point
        // (170, 170).
        MakeImage("panelChild", panel, 10, 10, 50, 50);
        MakeImage("topPopup", top, 120, 120, 200, 200);

        // The point (170, 170) lies inside all four images, so only their order is in question. At
        // (390, 390) only bottomBack, which spans 100 to 400, is left.
        Assert.Equal(["topPopup", "panelChild", "bottomPanel", "bottomBack"], HitNames(170, 170));
        Assert.Equal(["bottomBack"], HitNames(390, 390));
        Assert.Empty(HitNames(10, 10));

        // Moving the canvas from 5 to -1 puts it under the other canvas at 0, so its popup drops
        // from first to last.
        top.SortingOrder = -1;
        Assert.Equal(["panelChild", "bottomPanel", "bottomBack", "topPopup"], HitNames(170, 170));
    }

    [Fact]
    public void Later_siblings_are_on_top_and_sibling_order_changes_count()
    {
        var canvas = MakeCanvas();
        var first = MakeImage("first", canvas, 0, 0, 100, 100);
        MakeImage("second", canvas, 0, 0, 100, 100);
        Assert.Equal(["second", "first"], HitNames(50, 50));

        first.Transform.SetAsLastSibling();
        Assert.Equal(["first", "second"], HitNames(50, 50));
    }

    [Fact]
    public void Raycast_target_off_inactive_and_non_blocking_groups_are_skipped()
    {
        var canvas = MakeCanvas();
        MakeImage("back", canvas, 0, 0, 400, 400);
        // Covers the test point and comes after "back", so only the switched-off raycast target
        // can keep it out of the lists.
        MakeImage("decoration", canvas, 0, 0, 400, 400).RaycastTarget = false;
        var hidden = MakeImage("hidden", canvas, 0, 0, 400, 400);
        hidden.GameObject.SetActive(false);
        var overlay = MakeImage("overlay", canvas, 0, 0, 400, 400);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        // Has no group of its own: the group on its parent decides for it too, so both vanish and
        // return together.
        MakeImage("overlayChild", overlay, 0, 0, 100, 100);

        group.BlocksRaycasts = false;
        Assert.Equal(["back"], HitNames(50, 50));

        group.BlocksRaycasts = true;
        Assert.Equal(["overlayChild", "overlay", "back"], HitNames(50, 50));
        Assert.True(Events.IsPointerOverUI(new Vector2(50, 50)));
        Assert.False(Events.IsPointerOverUI(new Vector2(500, 500)));
    }

    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again()
    {
        var canvas = MakeCanvas();
        // A bare rectangle with no image, so it never appears among the hits itself and only
        // carries the group.
        var outer = Place("outer", canvas, 0, 0, 200, 200);
        outer.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        MakeImage("passive", outer, 0, 0, 200, 200);
        var inner = MakeImage("inner", outer, 0, 0, 100, 100);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        // The inner group's own blocking was not turned off, yet nothing is hit: the outer group's
        // setting wins until the inner one ignores its parents.
        Assert.Empty(HitNames(50, 50));

        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(["inner"], HitNames(50, 50));
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_as_its_own_layer()
    {
        var low = MakeCanvas("Low", 0);
        var high = MakeCanvas("High", 10);
        MakeImage("highImage", high, 0, 0, 200, 200);
        var tooltip = Place("tooltip", low, 0, 0, 200, 200);
        // Without OverrideSorting the nested canvas stays in the layer of its parent, order 0, and
        // so under "High" at 10. With the override its own 20 counts.
        var nested = tooltip.GameObject.AddComponent<Canvas>();
        tooltip.GameObject.AddComponent<Image>();
        Assert.Equal(["highImage", "tooltip"], HitNames(50, 50));

        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        Assert.Equal(["tooltip", "highImage"], HitNames(50, 50));
    }

    [Fact]
    public void Layers_that_sort_within_their_root_rank_among_themselves_and_stay_under_higher_screens()
    {
        var world = MakeCanvas("World", 0);
        var display = MakeCanvas("Display", 1);
        MakeImage("sky", world, 0, 0, 400, 400);
        MakeImage("hud", display, 0, 0, 100, 100);
        // Makes a 200 px image on a nested canvas that overrides sorting but is ranked only inside
        // "World". The canvas is returned so that a test can change its order later.
        Canvas Piece(string name, int order)
        {
            var rect = Place(name, world, 0, 0, 200, 200);
            rect.GameObject.AddComponent<Image>();
            var canvas = rect.GameObject.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortWithinRoot, canvas.SortingOrder) = (true, true, order);
            return canvas;
        }
        var pillar = Piece("pillar", 1500);
        Piece("card", 1550);

        // However high their orders, the world's pieces stay under the display and over the world's own content.
        Assert.Equal(["hud", "card", "pillar", "sky"], HitNames(50, 50));
        // 1600 now beats the card's 1550, which swaps the two pieces but still leaves them under
        // the display, whose order is only 1.
        pillar.SortingOrder = 1600;
        Assert.Equal(["hud", "pillar", "card", "sky"], HitNames(50, 50));
        Assert.Equal(["pillar", "card", "sky"], HitNames(150, 150));

        // Without it the same order is one among every screen's.
        pillar.SortWithinRoot = false;
        // The pillar's 1600 is now compared with the display's 1 and wins. The card still sorts
        // within its root, so it stays below the hud.
        Assert.Equal(["pillar", "hud", "card", "sky"], HitNames(50, 50));
    }

    [Fact]
    public void What_is_drawn_at_a_point_includes_a_veil_that_lets_taps_through_and_leaves_out_what_is_invisible()
    {
        var screen = MakeCanvas("Screen", 7);
        MakeImage("button", screen, 0, 0, 100, 100);
        var display = MakeCanvas("Display", 20);
        var veil = MakeImage("veil", display, 0, 0, 400, 400);
        veil.RaycastTarget = false;
        // A clear colour hides the image but leaves it a raycast target, so it is hit without
        // being drawn.
        MakeImage("catcher", display, 0, 0, 400, 400).Color = Color.Clear;
        var faded = MakeImage("faded", display, 0, 0, 400, 400);
        // Zero alpha does not stop the group from blocking, which is why "faded" is missing from
        // DrawnAt but comes first in HitNames.
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0;

        Assert.Equal(["veil", "button"], Events.DrawnAt(new Vector2(50, 50)).Select(h => h.GameObject.Name));
        // A tap meets what takes it, the clear catcher first, and goes through the veil.
        Assert.Equal(["faded", "catcher", "button"], HitNames(50, 50));
        Assert.Equal(["veil"], Events.DrawnAt(new Vector2(200, 200)).Select(h => h.GameObject.Name));
    }

    [Fact]
    public void A_mask_clips_hits_and_reports_clipping()
    {
        var canvas = MakeCanvas();
        var viewport = Place("viewport", canvas, 100, 100, 200, 100);
        viewport.GameObject.AddComponent<RectMask2D>();
        // On screen the mask spans y 100 to 200. The three images span 100 to 150, 180 to 230 and
        // 250 to 300: fully in, cut by the edge, and fully out.
        var inside = MakeImage("inside", viewport, 0, 0, 200, 50);
        var partly = MakeImage("partly", viewport, 0, 80, 200, 50);
        var outside = MakeImage("outside", viewport, 0, 150, 200, 50);

        Assert.Empty(HitNames(150, 260));
        Assert.Equal(["partly"], HitNames(150, 190));
        // y = 210 is within "partly" but past the mask's edge at 200, so the hidden part takes no
        // hit.
        Assert.Empty(HitNames(150, 210));
        Assert.False(inside.IsClipped);
        // Being cut by the edge is not enough: IsClipped is true here only for the image with no
        // part inside the mask.
        Assert.False(partly.IsClipped);
        Assert.True(outside.IsClipped);
    }
}

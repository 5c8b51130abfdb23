/*
 * Each test builds one shared piece on bare game objects, drives it by hand or by stepping the
 * host, and checks the state it ends in. The rectangle tests share Square, a two-by-two square
 * with a corner at the origin; the interface test builds its own band from panel children. The
 * floating test steps its physics world directly instead of the host, so its time moves only with
 * those steps.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.UI.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames.Shared;

/// <summary>The small pieces the game scenes share: placement, the rectangle the eyes follow, orders, bobbing, holding, floating.</summary>
public sealed class SharedPiecesTests : GameTest
{
    [Fact]
    public void Random_points_keep_their_gap_from_the_ends_and_each_other_and_too_wide_a_gap_places_none()
    {
        // The points are random, so the check is repeated; four points with a gap of 1 fit easily
        // between 0 and 20.
        for (var run = 0; run < 20; run++)
        {
            Assert.True(StickUtils.GetRandomPointsWithMinGapAndEnds(0, 20, 1, 4, out var points));
            var all = points.Append(0).Append(20).ToList();
            Assert.All(points, p => Assert.All(all.Where(q => q != p), q => Assert.True(MathF.Abs(p - q) > 1)));
        }

        var decors = Enumerable.Range(0, 3).Select(i => new GameObject("Decor " + i).Transform).ToList();
        // Three decors with a gap of 2 need four gaps, 8 in all, but only 4 is there. They are
        // hidden, not placed too close.
        StickUtils.SetDecor(decors, 0, 4, 2);
        Assert.All(decors, d => Assert.False(d.GameObject.ActiveSelf));
        // Even one point fails here: a gap of 2 from both ends uses up the whole length of 4. The
        // list handed back is empty, not null.
        Assert.False(StickUtils.GetRandomPointsWithMinGapAndEnds(0, 4, 2, 1, out var none));
        Assert.Empty(none);
    }

    /// <summary>
    /// The corners are (0, 0) to (2, 2), which puts the centre at (1, 1). The expected points in
    /// the tests below depend on these numbers.
    /// </summary>
    private static Rectangle3D Square()
    {
        var rectangle = new GameObject("Rectangle").AddComponent<Rectangle3D>();
        Transform Corner(float x, float y)
        {
            var corner = new GameObject("Corner").Transform;
            corner.Position = new Vector3(x, y, 0);
            return corner;
        }
        rectangle.topLeftPosition = Corner(0, 2);
        rectangle.topRightPosition = Corner(2, 2);
        rectangle.bottomRightPosition = Corner(2, 0);
        rectangle.bottomLeftPosition = Corner(0, 0);
        return rectangle;
    }

    /// <summary>
    /// The first two points lie outside, above and to the right. The last two lie inside and must
    /// still go to an edge: (1, 1.5) is 0.5 from the top, and (0.2, 1) is 0.2 from the left side.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1, 2)]
    [InlineData(5, 1, 2, 1)]
    [InlineData(1, 1.5f, 1, 2)]
    [InlineData(0.2f, 1, 0, 1)]
    public void The_eyes_go_to_the_nearest_point_of_the_rectangles_edges_from_outside_or_inside(float x, float y, float ex, float ey) =>
        Assert.Equal(new Vector3(ex, ey, 0), Square().GetClosestPointOnRectangle(new Vector3(x, y, 0)));

    [Fact]
    public void Interface_eyes_settle_on_the_band_edge_nearest_the_target_and_stay_there_when_their_panel_moves()
    {
        var panel = GameObject.CreateUI("Pillar").RectTransform!;
        var band = panel.GameObject.AddComponent<Rectangle3D>();
        Engine.Core.RectTransform Rect(string name, float x, float y)
        {
            var rect = GameObject.CreateUI(name, panel).RectTransform!;
            rect.AnchoredPosition = new Vector2(x, y);
            return rect;
        }
        (band.topLeftPosition, band.topRightPosition) = (Rect("TopLeft", 0, 0), Rect("TopRight", 0, 0));
        (band.bottomLeftPosition, band.bottomRightPosition) = (Rect("BottomLeft", 0, 50), Rect("BottomRight", 0, 50));
        // All corners start at x 0; these calls spread them to a band from -100 to 100. The target
        // at x 400 is beyond its right side, so the nearest point is (100, 25).
        band.SetXLeft(-100);
        band.SetXRight(100);
        var eyes = panel.GameObject.AddComponent<EyeFollower>();
        (eyes.model, eyes.Target) = (Rect("Eyes", 0, 25), Rect("Target", 400, 25));
        eyes.Rectangle3D = band;

        // The eyes need many frames to arrive, and rounding allows for the small distance that may
        // remain.
        Host.Step(80);
        Assert.Equal(new Vector2(100, 25), Vector2.Round(((Engine.Core.RectTransform)eyes.model).AnchoredPosition));

        // Moving the panel lays its children out again; the corners and the eyes keep their places in it.
        panel.AnchoredPosition = new Vector2(300, 0);
        Assert.Equal(100, band.topRightPosition!.LocalPosition.X, 3);
        Host.Step(2);
        Assert.Equal(new Vector2(100, 25), Vector2.Round(((Engine.Core.RectTransform)eyes.model).AnchoredPosition));
    }

    [Fact]
    public void The_way_to_the_centre_crosses_the_first_edge_and_from_the_centre_none()
    {
        var square = Square();
        // The line from (1, 5) to the centre (1, 1) meets the top edge at (1, 2).
        Assert.True(square.GetIntersectionPoint(new Vector3(1, 5, 0), out var top));
        Assert.Equal(new Vector3(1, 2, 0), top);
        // Starting at the centre leaves a line of no length, which crosses nothing; the point
        // handed out is then zero, so callers must look at the returned bool.
        Assert.False(square.GetIntersectionPoint(square.GetCenter(), out var none));
        Assert.Equal(Vector3.Zero, none);
        // Two parallel segments, one at height 0 and one at height 1, have no meeting point.
        Assert.False(Rectangle3D.LineSegmentIntersection(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new Vector3(1, 1, 0), out _));
    }

    [Fact]
    public void A_random_order_stays_in_its_range_and_a_missing_kind_draws_at_the_default()
    {
        var piece = new GameObject("Piece");
        piece.AddComponent<Canvas>();
        var orders = piece.AddComponent<SortOrderRenderer>();
        orders.Get();
        // Equal ends are a valid range and give that one value.
        orders.SetRandomInRange(5, 5);
        Assert.Equal(5, orders.renderers[0].SortingOrder);
        var seen = new HashSet<int>();
        // Both ends count, so four values are possible; with 200 draws, missing one of them by
        // chance is next to impossible.
        for (var i = 0; i < 200; i++)
        {
            orders.SetRandomInRange(3, 6);
            seen.Add(orders.renderers[0].SortingOrder);
        }
        Assert.Equal([3, 4, 5, 6], seen.Order());

        var setter = piece.AddComponent<StickSetSortOder>();
        // Data has an entry for Sun but none for Wave, so the order is the default 40 plus the
        // bonus 2.
        setter.data = new StickSortOderConfigSO { Default = 40, Data = { [StickObjectSortOrderType.Sun] = 7 } };
        setter.sortOrderRenderer = orders;
        setter.sortOrderType = StickObjectSortOrderType.Wave;
        setter.bonus = 2;
        Host.Step();
        Assert.Equal(42, orders.renderers[0].SortingOrder);
    }

    [Fact]
    public void A_second_bobbing_move_during_one_neither_restarts_it_nor_calls_back()
    {
        var mover = new GameObject("Mover").AddComponent<SinMovement>();
        var done = new List<string>();
        mover.Run(new Vector3(10, 0, 0), 1, () => done.Add("first"));
        // The second call comes halfway through the first move. At 1.2 seconds the first is over,
        // while a restarted move would still be running until 1.5.
        Host.StepSeconds(0.5);
        mover.Run(new Vector3(-10, 0, 0), 1, () => done.Add("second"));
        Host.StepSeconds(0.7);
        Assert.Equal(["first"], done);
        Assert.Equal(10, mover.Transform.Position.X, 3);
        Assert.False(mover.IsMovingSince);
    }

    [Fact]
    public void A_release_without_a_press_on_the_button_tells_nothing()
    {
        var button = new GameObject("Hold").AddComponent<HoldButton>();
        var told = new List<string>();
        button.OnDown = () => told.Add("down");
        button.OnUp = () => told.Add("up");
        // This release has no press before it and must be ignored; only the pair that follows is
        // told.
        button.OnPointerUp(null!);
        button.OnPointerDown(null!);
        button.OnPointerUp(null!);
        Assert.Equal(["down", "up"], told);
    }

    [Fact]
    public void A_body_floats_up_from_under_the_water_and_the_surface_itself_counts_as_air()
    {
        var world = new GameObject("World").AddComponent<DynamicsWorld>();
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0, -2, 0);
        var floater = box.AddComponent<Floater>();
        var body = world.AddBody(box, Jitter2.Dynamics.MotionType.Dynamic, new Jitter2.Collision.Shapes.BoxShape(0.5f));
        floater.rb = new FloatingDynamicBody(body);
        // The switch off and on comes after rb is set, so that whatever the floater does on being
        // enabled happens with its body in place.
        floater.Enabled = false;
        floater.Enabled = true;
        world.Step(1f / 120f);
        Assert.True(floater.underWater);
        // The limit of 240 steps is two seconds of physics time, so a body that never surfaces
        // fails the test instead of hanging it.
        for (var i = 0; i < 240 && floater.underWater; i++)
            world.Step(1f / 120f);
        Assert.False(floater.underWater);

        // The body is put exactly at the water height, and the floater is stepped alone so that
        // the world cannot move it off that boundary first.
        body.Teleport(new Vector3(0, floater.waterHeight, 0), Quaternion.Identity);
        floater.Step(1f / 120f);
        Assert.False(floater.underWater);
    }
}

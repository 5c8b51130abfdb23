/*
 * Checks that a scroll view, once let go, eases to the nearest page point and leaves a held drag
 * alone. The constructor joins the snapping component to a vertical ScrollRect, and Start adds the
 * items and runs the first frame. The tests then move the view, step time and compare its
 * normalized position, where 1 is the top, with snapPoints and currentPage.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Lists;

public class SnapScrollViewTests : GameTest
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly SnapScrollView _snap;

    // A 300x300 view at (100, 100) whose content is 3000 tall.
    public SnapScrollViewTests()
    {
        var view = ListScreen.Rect("Rewards", ListScreen.Canvas(), 100, 100, 300, 300);
        _content = ListScreen.Rect("Content", view, 0, 0, 300, 3000);
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        _snap = view.GameObject.AddComponent<SnapScrollView>();
        (_snap.scrollRect, _snap.content) = (_scroll, _content);
    }

    /// <summary>
    /// Items go in before the frame is stepped, because the snap points are expected to match their
    /// number right after it.
    /// </summary>
    private void Start(int children)
    {
        for (var i = 0; i < children; i++)
            GameObject.CreateUI("Item " + i, _content.Transform);
        Host.Step();
    }

    /// <summary>
    /// Columns: items, snap points, release position, resting position, page. The cases fit twelve
    /// items to a page, rounded up: 30 items give three pages, 48 give four, with points spread
    /// evenly from 0 to 1. Released at 0.3, the view is 0.2 from 0.5 and 0.3 from 0, so it goes to
    /// 0.5, page 1.
    /// </summary>
    public static TheoryData<int, float[], float, float, int> Settles => new()
    {
        { 30, [0, 0.5f, 1], 0.3f, 0.5f, 1 },
        { 30, [0, 0.5f, 1], 0.2f, 0, 0 },
        // Half way between two points: the first one wins.
        { 36, [0, 0.5f, 1], 0.75f, 0.5f, 1 },
        { 48, [0, 1 / 3f, 2 / 3f, 1], 0.9f, 1, 3 },
        // One page or none: nothing to settle between, the view stays where it was let go.
        { 12, [], 0.3f, 0.3f, 0 },
        { 0, [], 0.3f, 0.3f, 0 },
    };

    [Theory]
    [MemberData(nameof(Settles))]
    public void Let_go_the_view_settles_on_the_nearest_page(int children, float[] points, float releasedAt, float settlesAt, int page)
    {
        Start(children);
        Assert.Equal(points, _snap.snapPoints, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(1, _scroll.VerticalNormalizedPosition, 3);

        _scroll.VerticalNormalizedPosition = releasedAt;
        // Just one frame, to catch the view on its way before it settles.
        Host.Step();
        var first = _scroll.VerticalNormalizedPosition;
        Host.StepSeconds(2);

        Assert.Equal(settlesAt, _scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(page, _snap.currentPage);
        // An approach, not a jump: part of the way in the first frame, never past the point.
        if (settlesAt != releasedAt)
            Assert.InRange(MathF.Abs(settlesAt - first), 0.001f, MathF.Abs(settlesAt - releasedAt) - 0.001f);
    }

    [Fact]
    public void A_held_drag_is_not_pulled_to_a_page()
    {
        Start(30);
        Host.Input.MoveTo(new Vector2(250, 300));
        Host.Input.Press();
        // A drag of 100 pixels out of the 2700 that scroll is at most 0.037 of the range, so the
        // view is held off its points, close enough to 1 for any pull to show.
        Host.Input.MoveTo(new Vector2(250, 200));
        Host.Step(4);
        var held = _scroll.VerticalNormalizedPosition;

        Host.StepSeconds(1);
        Assert.True(_snap.isDragging);
        Assert.Equal(held, _scroll.VerticalNormalizedPosition, 4);

        Host.Input.Release();
        Host.StepSeconds(2);
        Assert.False(_snap.isDragging);
        // Any of the points will do here, as the test does not fix which one the released view
        // reaches.
        Assert.Contains(_snap.snapPoints, p => MathF.Abs(p - _scroll.VerticalNormalizedPosition) < 0.01f);
    }
}

/*
 * Drags a pointer across a paged list and checks the page change told, the index jumped to, the
 * resting page and the time the blocker stays up. The constructor wires the view, the flick
 * detector and the scroller on one object and records the callbacks in _changes and _jumps. Each
 * test calls Load first, which sets axis, page size, rows and start page, then Flick, and then
 * steps time past the jump before it reads where the list came to rest.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Lists;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Lists;

public class FlickSnapTests : GameTest
{
    private sealed class Page : RecyclingCellView
    {
        public object? Shown;
    }

    private const float Width = 400, Height = 300, JumpSeconds = 0.3f;
    private static readonly Vector2 Centre = new(300, 250);
    private readonly RecyclingScrollView _view;
    private readonly FlickSnapScroller _pages;
    private readonly FlickSnap _flick;
    private readonly GameObject _blocker;
    private readonly List<int> _changes = new(), _jumps = new();

    // Pages as big as the 400x300 list at (100, 100).
    public FlickSnapTests()
    {
        Host.Runtime.Templates.Register("page", go => go.AddComponent<Page>());
        _blocker = new GameObject("Blocker");
        var viewport = ListScreen.Rect("Pages", ListScreen.Canvas(), 100, 100, Width, Height);
        viewport.GameObject.AddComponent<ScrollRect>().MovementType = MovementType.Clamped;
        _view = viewport.GameObject.AddComponent<RecyclingScrollView>();
        _flick = viewport.GameObject.AddComponent<FlickSnap>();
        _flick.objBlockSpawn = _blocker;
        // The tests count their waits from this same constant, so a change here moves the blocker
        // checks with it.
        _flick.snapTweenTime = JumpSeconds;
        _flick.OnChangePage = _changes.Add;
        _flick.OnJumpToIndex = _jumps.Add;
        _pages = viewport.GameObject.AddComponent<FlickSnapScroller>();
        _pages.cellViewTemplate = "page";
        _pages.flickSnap = _flick;
        _pages.OnSetDataCellView = (cell, row) => ((Page)cell).Shown = row;
        // Down from the start, so a raised blocker can only come from a jump.
        _blocker.SetActive(false);
    }

    private void Load(ScrollDirection direction, int pages, int startPage)
    {
        _view.ScrollDirection = direction;
        // A page fills the view along the scroll axis, 400 wide or 300 tall, so page n starts at n
        // times this size.
        _pages.cellViewSize = direction == ScrollDirection.Horizontal ? Width : Height;
        // The row text doubles the page number, page 3 being "33", so a cell showing its bare
        // index would not pass.
        _pages.LoadData(Enumerable.Range(0, pages).Select(i => (object?)$"{i}{i}"));
        _view.JumpToDataIndex(startPage);
        Host.Step();
    }

    /// <summary>
    /// Returns while a jump is still running. The test that drags during a jump relies on this, so
    /// more frames here could let the first jump finish too early.
    /// </summary>
    private void Flick(Vector2 by)
    {
        Host.Input.Drag(Centre, Centre + by, steps: 4);
        Host.Step(7);
    }

    /// <summary>
    /// Columns: axis, page count, start page, drag, changes told, indexes jumped to, resting page.
    /// A drag to the left or up counts as 1, the next page, and the opposite as -1. The drag (90,
    /// 10) is not straight but still turns a page of the horizontal list, from 2 to 1.
    /// </summary>
    public static TheoryData<ScrollDirection, int, int, Vector2, int[], int[], int> Flicks => new()
    {
        // Towards the previous page on the first one: the change is told, nothing moves.
        { ScrollDirection.Horizontal, 5, 0, new Vector2(120, 0), [-1], [], 0 },
        { ScrollDirection.Horizontal, 5, 0, new Vector2(-120, 0), [1], [1], 1 },
        { ScrollDirection.Horizontal, 5, 2, new Vector2(90, 10), [-1], [1], 1 },
        // Past the end: the aim is told as it is, the list stays on the last page.
        { ScrollDirection.Horizontal, 5, 4, new Vector2(-120, 0), [1], [5], 4 },
        { ScrollDirection.Horizontal, 1, 0, new Vector2(-120, 0), [1], [1], 0 },
        // Screen y runs down: pulling down shows the page before.
        { ScrollDirection.Vertical, 5, 1, new Vector2(0, 120), [-1], [0], 0 },
        { ScrollDirection.Vertical, 5, 1, new Vector2(0, -120), [1], [2], 2 },
        // Across the list's axis: no page turns.
        { ScrollDirection.Horizontal, 5, 2, new Vector2(0, 120), [], [], 2 },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_flick_turns_one_page_and_blocks_input_until_just_after_the_jump(ScrollDirection direction, int pages, int start, Vector2 by, int[] changes, int[] jumps, int endPage)
    {
        Load(direction, pages, start);

        Flick(by);

        Assert.Equal(changes, _changes);
        Assert.Equal(jumps, _jumps);
        // Where no jump is told, as at the first page or across the axis, the blocker must never
        // have been left up.
        Assert.Equal(jumps.Length > 0, _blocker.ActiveSelf);
        Host.StepSeconds(JumpSeconds + 0.05);
        // The blocker outlasts the tween: it is still up 0.05 s after JumpSeconds has passed, and
        // down 0.1 s later.
        Assert.Equal(jumps.Length > 0, _blocker.ActiveSelf);
        Host.StepSeconds(0.1);
        Assert.False(_blocker.ActiveSelf);
        Assert.False(_flick.IsJumping);
        Assert.Equal(endPage, _view.StartDataIndex);
        // Page 1 of the horizontal list rests at 400, page 2 of the vertical one at 600.
        Assert.Equal(endPage * _pages.cellViewSize, _view.ScrollPosition, 1);
        Assert.Equal($"{endPage}{endPage}", ((Page)_view.ActiveCellViews[0]).Shown);
    }

    [Fact]
    public void An_empty_list_ignores_flicks()
    {
        Load(ScrollDirection.Horizontal, 0, 0);

        Flick(new Vector2(-120, 0));
        Host.StepSeconds(0.5);

        Assert.Empty(_changes);
        Assert.Empty(_jumps);
        Assert.False(_blocker.ActiveSelf);
    }

    /// <summary>
    /// The second drag must count neither when it starts nor when it is released. If its release
    /// were judged alone, _changes would hold a second 1.
    /// </summary>
    [Fact]
    public void A_drag_that_starts_during_a_jump_is_ignored_with_its_end()
    {
        Load(ScrollDirection.Horizontal, 5, 0);
        Flick(new Vector2(-120, 0));

        Flick(new Vector2(-120, 0));
        Host.StepSeconds(0.5);

        Assert.Equal([1], _changes);
        Assert.Equal(1, _view.StartDataIndex);
    }

    [Fact]
    public void A_jump_cut_short_by_another_still_lifts_the_blocker()
    {
        Load(ScrollDirection.Horizontal, 5, 0);
        Flick(new Vector2(-120, 0));
        Assert.True(_blocker.ActiveSelf);

        // A direct jump replaces the one started by the flick. The wait of 0.2 s is shorter than
        // JumpSeconds, so the blocker has to come down because of the interruption. The flick
        // after it, from page 3 to 4, shows that the list takes input again.
        _view.JumpToDataIndex(3);
        Host.StepSeconds(0.2);

        Assert.False(_blocker.ActiveSelf);
        Flick(new Vector2(-120, 0));
        Host.StepSeconds(0.5);
        Assert.Equal([1, 4], _jumps);
        Assert.Equal(4, _view.StartDataIndex);
    }

    /// <summary>
    /// Five pages of 400 span 2000. At width 300 page 3 rests at 1200. At width 600 the furthest
    /// position is 1400, which lies within page 3 (1200 to 1600), so a flick from there aims at 4
    /// although the list was loaded at page 4.
    /// </summary>
    [Theory]
    [InlineData(300, 2, 3)]
    [InlineData(600, 2, 3)]
    // Wider than a page, the last page cannot reach the start edge: the list rests at its end.
    [InlineData(600, 4, 4)]
    public void After_a_resize_a_flick_still_turns_one_page_from_the_one_shown(float width, int start, int aimed)
    {
        Load(ScrollDirection.Horizontal, 5, start);

        _view.GameObject.RectTransform!.SizeDelta = new Vector2(width, Height);
        Host.Step();
        Flick(new Vector2(-120, 0));
        Host.StepSeconds(0.5);

        Assert.Equal(aimed, _jumps.Single());
        // For aim 4 at width 600 this is the smaller of 1600 and 1400, so 1400.
        Assert.Equal(Math.Min(aimed * Width, 5 * Width - width), _view.ScrollPosition, 1);
        Assert.False(_blocker.ActiveSelf);
    }
}

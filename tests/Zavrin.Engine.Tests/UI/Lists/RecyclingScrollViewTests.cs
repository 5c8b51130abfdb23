/*
 * Checks a recycling list against an independent calculation of which rows should show. The
 * constructor builds one view and hooks it to the fake delegate Rows. Each test then fills
 * Rows.Sizes, mostly through Load, reloads, moves the list by position, wheel, drag or jump, and
 * calls AssertShowsExactlyTheRowsInView. Sizes must be set before ReloadData, because the view
 * reads them there and not while scrolling. The count _cellsMade shows whether cells were reused
 * or built anew.
 */
using System.Numerics;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Lists;

namespace Zavrin.Engine.Tests.UI.Lists;

public sealed class RecyclingScrollViewTests : UITest
{
    private const float ViewX = 100, ViewY = 100, ViewWidth = 400, ViewHeight = 300;
    private readonly RecyclingScrollView _view;
    private readonly Rows _rows = new();
    private int _cellsMade;

    // A 400x300 list at (100, 100) whose rows are made from the template "row".
    public RecyclingScrollViewTests()
    {
        Host.Runtime.Templates.Register("row", go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<RowCell>();
            // Runs when a cell is built from the template and not when a recycled one is handed
            // out again, so a steady count proves reuse.
            _cellsMade++;
        });
        var canvas = MakeCanvas();
        var viewport = MakeImage("list", canvas, ViewX, ViewY, ViewWidth, ViewHeight);
        // Clamped movement stops the list from overshooting, so expected positions can be cut off
        // exactly at 0 and at the scroll size.
        viewport.GameObject.AddComponent<ScrollRect>().MovementType = MovementType.Clamped;
        _view = viewport.GameObject.AddComponent<RecyclingScrollView>();
        _view.Delegate = _rows;
    }

    /// <summary>
    /// Gives all rows one size, so row i starts at padding.Top + i * (size + spacing). The step at
    /// the end lets a frame run before anything is measured.
    /// </summary>
    private void Load(int count, float size, float spacing = 0, RectOffset padding = default)
    {
        _rows.Sizes = Enumerable.Repeat(size, count).ToList();
        _view.Spacing = spacing;
        _view.Padding = padding;
        _view.ReloadData();
        Host.Step();
    }

    public static TheoryData<string> ScrollWays => new() { "position", "wheel", "drag" };

    [Theory]
    [MemberData(nameof(ScrollWays))]
    public void A_thousand_rows_have_only_the_cells_in_view_and_reuse_them_when_scrolled(string way)
    {
        Load(1000, 40);
        // One size query per row during the reload. The same count is checked again after
        // scrolling, so a view that asked for sizes while moving would fail.
        Assert.Equal(1000, _rows.SizeQueries);
        AssertShowsExactlyTheRowsInView();
        // Integer division gives 7 whole rows, plus one cut at each edge. At position 39 the
        // window covers 39 to 339, which touches rows 0 to 8, nine in all.
        const int mostInView = 300 / 40 + 2;
        Assert.True(_cellsMade <= mostInView, $"{_cellsMade} cells made");

        switch (way)
        {
            case "position":
                // Ten pixels into row 500, so rows 500 to 507 show, with the first and last cut by
                // the edges.
                _view.ScrollPosition = 20_010;
                break;
            case "wheel":
                Host.Input.MoveTo(new Vector2(300, 250));
                Host.Input.Scroll(new Vector2(0, -25));
                Host.Step(3);
                break;
            case "drag":
                // The drag travels 260 pixels, which leaves room for what the drag threshold
                // swallows before the check for more than 200 below.
                Host.Input.Drag(new Vector2(300, 380), new Vector2(300, 120), steps: 13);
                Host.Step(20);
                break;
        }
        Host.Step();

        // Proves that the input really moved the list; otherwise the checks after it would pass on
        // a list still at the top.
        Assert.True(_view.ScrollPosition > 200, $"scrolled to {_view.ScrollPosition}");
        AssertShowsExactlyTheRowsInView();
        Assert.True(_cellsMade <= mostInView, $"{_cellsMade} cells made");
        Assert.Equal(1000, _rows.SizeQueries);
        Assert.All(_view.ActiveCellViews, c => Assert.Equal("row", c.CellIdentifier));
    }

    public static TheoryData<ScrollDirection, float> Ends => new()
    {
        { ScrollDirection.Vertical, 0 }, { ScrollDirection.Vertical, 0.37f }, { ScrollDirection.Vertical, 1 },
        { ScrollDirection.Horizontal, 0 }, { ScrollDirection.Horizontal, 1 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Rows_of_different_sizes_sit_after_the_ones_before_them(ScrollDirection direction, float factor)
    {
        // Sizes repeat 20, 50, 80 and add up to 4970, so the content is 15 + 4970 + 990 + 25 =
        // 6000 long. That leaves 5700 to scroll vertically and 5600 horizontally, and the factor
        // 0.37 must land on 2109.
        _rows.Sizes = Enumerable.Range(0, 100).Select(i => (float)(20 + 30 * (i % 3))).ToList();
        _view.ScrollDirection = direction;
        _view.Spacing = 10;
        // Left equals Top and Right equals Bottom, so one content formula serves both directions.
        _view.Padding = new RectOffset(Left: 15, Right: 25, Top: 15, Bottom: 25);
        _view.ReloadData(factor);
        Host.Step();

        var viewSize = direction == ScrollDirection.Vertical ? ViewHeight : ViewWidth;
        var contentSize = 15 + _rows.Sizes.Sum() + 99 * 10 + 25;
        Assert.Equal(contentSize - viewSize, _view.ScrollSize, 2);
        Assert.Equal(factor * (contentSize - viewSize), _view.ScrollPosition, 2);
        AssertShowsExactlyTheRowsInView();
        if (factor == 0)
            Assert.Equal(0, _view.StartDataIndex);
        if (factor == 1)
            Assert.Equal(99, _view.EndDataIndex);
    }

    /// <summary>
    /// The columns are index, scrollerOffset, cellOffset, useSpacing and expected position. The
    /// position is row start + cellOffset * row size - scrollerOffset * 300, held within 0 and
    /// 4740. Row 10 at 0.5 and 0.5 gives 520 + 20 - 150 = 390. With useSpacing the row also counts
    /// the gaps around it, so its end is 570 and 570 - 300 = 270. Row 2 at the bottom would be -180
    /// and becomes 0.
    /// </summary>
    public static TheoryData<int, float, float, bool, float> Jumps => new()
    {
        // Rows 40 tall, 10 apart, head 20, tail 30: row i spans 20 + 50i to 60 + 50i; 4740 to scroll.
        { 10, 0, 0, false, 520 },
        { 10, 0, 0, true, 510 },
        { 10, 0.5f, 0.5f, false, 390 },
        { 10, 1, 1, true, 270 },
        { 0, 0, 0, true, 0 },
        { 0, 0, 0, false, 20 },
        { 99, 1, 1, true, 4740 },
        { 99, 0, 0, false, 4740 },
        { 500, 0, 0, false, 4740 },
        { 2, 1, 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Jumping_to_a_row_puts_its_offset_point_on_the_viewport_offset_point(int index, float scrollerOffset, float cellOffset, bool useSpacing, float expected)
    {
        Load(100, 40, spacing: 10, padding: new RectOffset(0, 0, Top: 20, Bottom: 30));
        var completions = 0;

        // Without a tween time the jump ends inside the call, so position and completion are
        // checked before any frame runs.
        _view.JumpToDataIndex(index, scrollerOffset, cellOffset, useSpacing, onComplete: () => completions++);
        Assert.Equal(expected, _view.ScrollPosition, 2);
        Assert.Equal(1, completions);
        AssertShowsExactlyTheRowsInView();

        // Starts away from every expected value, so the halfway check can tell a moving tween from
        // one that is already done.
        _view.ScrollPosition = 2000;
        _view.JumpToDataIndex(index, scrollerOffset, cellOffset, useSpacing, Ease.Linear, 0.5f, () => completions++);
        Host.StepSeconds(0.25);
        // Half of the 0.5 seconds has passed on a linear ease. For a target of 520 that is 2000 -
        // 740 = 1260, compared in whole pixels.
        Assert.Equal(2000 + (expected - 2000) / 2, _view.ScrollPosition, 0);
        Assert.True(_view.IsTweening);
        Host.StepSeconds(0.3);
        Assert.Equal(expected, _view.ScrollPosition, 2);
        Assert.Equal(2, completions);
        AssertShowsExactlyTheRowsInView();
    }

    [Theory]
    [InlineData(true, 520)]
    [InlineData(false, 0)]
    public void A_jump_under_time_scale_zero_moves_only_when_it_ignores_the_time_scale(bool ignoreTimeScale, float expected)
    {
        Load(100, 40, spacing: 10, padding: new RectOffset(0, 0, Top: 20, Bottom: 30));
        Time.TimeScale = 0;
        _view.JumpToDataIndex(10, useSpacing: false, tweenType: Ease.OutQuad, tweenTime: 0.2f, ignoreTimeScale: ignoreTimeScale);
        // Steps well past the 0.2 second tween, so a list still at 0 was held by the time scale
        // and not just slow.
        Host.StepSeconds(0.5);
        Assert.Equal(expected, _view.ScrollPosition, 2);
    }

    [Fact]
    public void A_new_jump_kills_the_running_one()
    {
        Load(100, 40);
        var firstDone = false;
        _view.JumpToDataIndex(50, tweenType: Ease.Linear, tweenTime: 1, onComplete: () => firstDone = true);
        Host.StepSeconds(0.2);
        _view.JumpToDataIndex(5, tweenType: Ease.Linear, tweenTime: 0.2f);
        // Together with the 0.2 seconds before, this passes the first jump's full second. Had it
        // survived, it would have called its callback and pulled the list towards 2000 instead of
        // 5 * 40 = 200.
        Host.StepSeconds(1.5);
        Assert.False(firstDone);
        Assert.Equal(200, _view.ScrollPosition, 2);
        Assert.False(_view.IsTweening);
    }

    [Fact]
    public void Reloading_fewer_rows_clamps_the_position_and_keeps_the_cells()
    {
        Load(1000, 40);
        // Puts the end of row 999 on the viewport's end, at 39,700, where the eight rows 992 to
        // 999 show.
        _view.JumpToDataIndex(999, 1, 1);
        var made = _cellsMade;
        var hidden = new List<int>();
        _view.CellViewVisibilityChanged += (cell, visible) =>
        {
            if (!visible)
                hidden.Add(cell.DataIndex);
        };

        var saved = _view.ScrollPosition;
        _rows.Sizes = _rows.Sizes.Take(20).ToList();
        _view.ReloadData();
        // The old position is far past the new end, so the setter has to cut it to 800 - 300 =
        // 500. No frame runs between the reload and the checks.
        _view.ScrollPosition = saved;
        Assert.Equal(20 * 40 - ViewHeight, _view.ScrollPosition);
        Assert.Equal(19, _view.EndDataIndex);
        // The reload recycles the rows shown before it; the jump back shows the new last ones.
        Assert.Equal(Enumerable.Range(992, 8).Reverse(), hidden.Take(8));
        AssertShowsExactlyTheRowsInView();
        Assert.Equal(made, _cellsMade);

        _rows.Sizes.Clear();
        // With no rows, even a factor of 1 must give position 0, and both indexes become -1.
        _view.ReloadData(1);
        Assert.Empty(_view.ActiveCellViews);
        Assert.Equal((-1, -1, 0f), (_view.StartDataIndex, _view.EndDataIndex, _view.ScrollPosition));
    }

    [Fact]
    public void Refresh_reaches_every_active_cell_and_scrolling_is_reported()
    {
        Load(100, 40);
        var reported = new List<float>();
        _view.ScrollerScrolled += (_, position) => reported.Add(position);
        _view.ScrollPosition = 130;
        _view.RefreshActiveCellViews();
        Assert.Equal([130f], reported);
        Assert.All(_view.ActiveCellViews, c => Assert.Equal(1, ((RowCell)c).Refreshes));
        // At 130 the first visible row is 3, which spans 120 to 160. Row 20 starts at 800, beyond
        // the window's end at 430, so it has no cell and the lookup gives null.
        Assert.Same(_view.ActiveCellViews[0], _view.GetCellViewAtDataIndex(3));
        Assert.Null(_view.GetCellViewAtDataIndex(20));
    }

    // Independent of the view: walks the sizes to find which rows overlap the viewport and where.
    private void AssertShowsExactlyTheRowsInView()
    {
        var vertical = _view.ScrollDirection == ScrollDirection.Vertical;
        var viewSize = vertical ? ViewHeight : ViewWidth;
        var position = _view.ScrollPosition;
        var start = (float)(vertical ? _view.Padding.Top : _view.Padding.Left);
        var expected = new List<(int Index, float Start, float Size)>();
        for (var i = 0; i < _rows.Sizes.Count; i++)
        {
            var size = _rows.Sizes[i];
            // Strict comparisons leave out a row that only touches an edge: at position 200, a row
            // spanning 160 to 200 is not expected.
            if (start + size > position && start < position + viewSize)
                expected.Add((i, start, size));
            start += size + _view.Spacing;
        }
        // Compares order as well as content, so active cells must be listed by rising data index.
        Assert.Equal(expected.Select(e => e.Index), _view.ActiveCellViews.Select(c => c.DataIndex));
        foreach (var (index, rowStart, size) in expected)
        {
            var rect = _view.GetCellViewAtDataIndex(index)!.GameObject.RectTransform!.WorldRect;
            var (at, length, across) = vertical ? (rect.Y - ViewY, rect.Height, rect.Width) : (rect.X - ViewX, rect.Width, rect.Height);
            Assert.Equal(rowStart - position, at, 2);
            Assert.Equal(size, length, 2);
            // Across the scroll direction a row fills the viewport less its padding, for example
            // 400 - 40 = 360 with 15 and 25 at the sides.
            Assert.Equal((vertical ? ViewWidth : ViewHeight) - (vertical ? _view.Padding.Horizontal : _view.Padding.Vertical), across, 2);
        }
        // Counts cells found under the view rather than in its own list, which catches a cell that
        // was dropped from the list but left showing.
        var visibleCount = _view.GetComponentsInChildren<RowCell>().Count;
        Assert.Equal(expected.Count, visibleCount);
    }

    private sealed class RowCell : RecyclingCellView
    {
        public int Refreshes { get; private set; }

        public override void RefreshCellView() => Refreshes++;
    }

    /// <summary>
    /// The list Sizes supplies both the row count and the sizes, so replacing or clearing it
    /// changes the data, and the view learns of it at the next ReloadData.
    /// </summary>
    private sealed class Rows : IRecyclingScrollDelegate
    {
        public List<float> Sizes { get; set; } = new();

        public int SizeQueries { get; private set; }

        public int GetNumberOfCells(RecyclingScrollView view) => Sizes.Count;

        public float GetCellViewSize(RecyclingScrollView view, int dataIndex)
        {
            SizeQueries++;
            return Sizes[dataIndex];
        }

        public RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex) => view.GetCellView("row");
    }
}

/*
 * Checks where a smooth list puts its items, how it snaps and coasts, and what its cells are
 * given. The constructor fills one list with 50 items, and the tests first jump to a known item
 * and then scroll, drag or push the list. AssertItemAt ties the results together by checking the
 * item's place on screen, its reported position and its content. Items repeat every 120 pixels, a
 * cell of 100 and a gap of 20, which the expected numbers rest on.
 */
using System.Numerics;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;

namespace Zavrin.Engine.Tests.UI.Lists;

public sealed class SmoothScrollViewTests : UITest
{
    private const float ViewY = 100, ViewHeight = 400, CellSize = 100;
    private readonly SmoothScrollView<string, Shared> _view;
    private int _cellsMade;

    // A 300x400 list at (100, 100) of 50 items in cells of 100, 20 apart, with 30 before and after.
    public SmoothScrollViewTests()
    {
        Host.Runtime.Templates.Register("item", go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<ItemCell>();
            _cellsMade++;
        });
        var canvas = MakeCanvas();
        var viewport = MakeImage("list", canvas, 100, ViewY, 300, ViewHeight);
        _view = viewport.GameObject.AddComponent<SmoothScrollView<string, Shared>>();
        _view.CellTemplate = "item";
        _view.CellSize = CellSize;
        _view.Spacing = 20;
        _view.PaddingHead = 30;
        _view.PaddingTail = 30;
        _view.UpdateContents(Enumerable.Range(0, 50).Select(i => $"item {i}").ToList());
        Host.Step();
    }

    /// <summary>
    /// The top is alignment * (400 - 100), and the cell position is the cell's middle as a share of
    /// the viewport. For alignment 0 that is 50 / 400 = 0.125, and for 1 it is 350 / 400 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.125f)]
    [InlineData(0.5f, 150f, 0.5f)]
    [InlineData(1f, 300f, 0.875f)]
    public void Scrolling_to_an_item_puts_it_at_the_alignment(float alignment, float top, float cellPosition)
    {
        _view.JumpTo(10, alignment);
        AssertItemAt(10, top, cellPosition);

        // The list runs on real time: a paused game does not stop it.
        Time.TimeScale = 0;
        _view.ScrollTo(40, 0.3f, Ease.OutCubic, alignment);
        Host.StepSeconds(0.5);
        AssertItemAt(40, top, cellPosition);
        // Five is the most that can show: the three whole cells and four gaps between the outer
        // two take 380 of the 400 pixels, while a sixth cell would need 500.
        Assert.True(_cellsMade <= 5, $"{_cellsMade} cells made");
    }

    /// <summary>
    /// Half the 120 pixel pitch decides. Dragging to 240 moves the list 50 pixels after the
    /// threshold, so item 10 returns; dragging to 220 or 380 moves it 70, so a neighbour wins.
    /// </summary>
    [Theory]
    [InlineData(240f, 10)]
    [InlineData(220f, 11)]
    [InlineData(380f, 9)]
    public void A_release_snaps_the_nearest_item_to_the_middle(float dragTo, int expected)
    {
        _view.Snap = true;
        // Without inertia the release speed adds nothing, and the dragged distance alone picks the
        // item.
        _view.Inertia = false;
        _view.JumpTo(10);
        var selections = new List<int>();
        _view.SelectionChanged += selections.Add;

        // Ten pixels a frame; the first ten only pass the drag threshold.
        Host.Input.Drag(new Vector2(250, 300), new Vector2(250, dragTo), steps: (int)MathF.Abs(dragTo - 300) / 10);
        Host.Step(10);
        Host.StepSeconds(_view.SnapDuration + 0.1);

        Assert.Equal(expected, _view.SelectedIndex);
        AssertItemAt(expected, 150, 0.5f);
        // The handler was added after the jump, so returning to item 10 is no change and reports
        // nothing.
        Assert.Equal(expected == 10 ? [] : [expected], selections);
    }

    [Fact]
    public void A_coasting_list_is_moving_until_it_snaps_and_tells_the_item_it_rests_on()
    {
        _view.Snap = true;
        _view.JumpTo(10);
        var snapped = new List<int>();
        _view.Snapped += snapped.Add;
        Assert.False(_view.IsMoving);

        _view.AddVelocity(8);
        Host.Step();
        Assert.True(_view.IsMoving);
        // Ends the motion within the call: the checks below run without another frame.
        _view.SnapNow();

        Assert.False(_view.IsMoving);
        Assert.Equal([_view.SelectedIndex], snapped);
        AssertItemAt(_view.SelectedIndex, 150, 0.5f);

        // Left to coast, it settles by itself and tells it again.
        _view.AddVelocity(8);
        Host.StepSeconds(3);
        Assert.False(_view.IsMoving);
        // One report from SnapNow and one from settling alone, so each stop is told once.
        Assert.Equal(2, snapped.Count);
        Assert.Equal(_view.SelectedIndex, snapped[^1]);
    }

    [Fact]
    public void A_flick_coasts_and_comes_to_rest_on_an_item()
    {
        _view.Snap = true;
        _view.JumpTo(10);
        var selections = new List<int>();
        _view.SelectionChanged += selections.Add;

        Host.Input.Drag(new Vector2(250, 450), new Vector2(250, 150), steps: 6);
        Host.StepSeconds(3);

        // The drag itself covers at most 300 pixels, or 2.5 items from item 10. Resting beyond 13
        // therefore takes coasting after the release.
        Assert.True(_view.SelectedIndex > 13, $"came to rest on {_view.SelectedIndex}");
        AssertItemAt(_view.SelectedIndex, 150, 0.5f);
        Assert.Equal(_view.SelectedIndex, selections[^1]);
    }

    [Fact]
    public void Fewer_items_clamp_the_position_and_every_cell_shows_its_item()
    {
        // Item 45 lies far past the end of the shorter list. Positions count items, with 0 where
        // the first cell's top meets the viewport's top, so the new end is (120 - 30) / 120 =
        // 0.75.
        _view.JumpTo(45);
        _view.UpdateContents(["a", "b", "c", "d"]);

        // 4 cells: 30 + 4 x 100 + 3 x 20 + 30 = 520 tall, so the end is 120 pixels down.
        Assert.Equal(-30f / 120 + 1, _view.ScrollPosition, 3);
        var cells = _view.ActiveCells.Cast<ItemCell>().ToList();
        Assert.Equal(["a", "b", "c", "d"], cells.Select(c => c.Content));
        Assert.All(cells, c => Assert.Same(_view.Context, c.Context));

        // Changes the item in place, and Refresh must bring it to the cell that already shows it,
        // since the cells were collected before.
        _view.Items[2] = "C";
        _view.Refresh();
        Assert.Equal("C", cells[2].Content);
    }

    /// <summary>
    /// Also requires that exactly one active cell carries the index, so a duplicate fails here.
    /// </summary>
    private void AssertItemAt(int index, float top, float cellPosition)
    {
        var cell = Assert.Single(_view.ActiveCells, c => c.Index == index);
        var rect = cell.GameObject.RectTransform!.WorldRect;
        Assert.Equal(ViewY + top, rect.Y, 2);
        Assert.Equal(CellSize, rect.Height, 2);
        Assert.Equal(cellPosition, ((ItemCell)cell).Position, 3);
        Assert.Equal($"item {index}", ((ItemCell)cell).Content);
    }

    private sealed class Shared;

    private sealed class ItemCell : SmoothCell<string, Shared>
    {
        public string? Content { get; private set; }

        public float Position { get; private set; }

        public override void UpdateContent(string data) => Content = data;

        public override void UpdatePosition(float position) => Position = position;
    }
}

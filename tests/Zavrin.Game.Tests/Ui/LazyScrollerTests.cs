/*
 * Checks a scrolling list that keeps cells only for the rows near the view, together with its
 * vertical and grid layouts. The constructor registers a cell template, builds the scroll view and
 * initializes the list; each list test then adds a layout, hands over rows with UpdateData and
 * moves the window through LoadAtBeginIndex or the scroll event. The layout turns positions into
 * indices and back, and the pooler's ExternalPool holds the cells now in use. Some grid tests call
 * the layout's arithmetic directly, without rows.
 */
using System.Numerics;
using LazyScroller;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class LazyScrollerTests : GameTest
{
    /// <summary>
    /// Records what the list asks of a cell. The counters let tests tell a cell that was left alone
    /// from one refilled with the same data.
    /// </summary>
    private sealed class Cell : LazyItem
    {
        public object? Shown;
        public int Fills, Selects, Deselects;

        public override void UpdateContent(object? data)
        {
            Shown = data;
            Fills++;
        }

        /// <summary>
        /// Selection is judged by data and not by index, so two rows with equal data would both
        /// count as selected.
        /// </summary>
        public override bool IsSelected() => Equals(Context.SelectedData, Shown);

        public override void OnSelectUI() => Selects++;

        public override void OnDeselectUI() => Deselects++;
    }

    private readonly LazyScroller.LazyScroller _list;
    private readonly RectTransform _content;
    private readonly ScrollRect _scroll;

    public LazyScrollerTests()
    {
        // The template must be registered under the name the pooler uses as its itemPrefab before
        // cells can be made from it.
        Host.Runtime.Templates.Register("LazyCell", root => root.AddComponent<Cell>());
        var canvas = UiKit.UiFactory.Canvas("List");
        var view = GameObject.CreateUI("View", canvas.Transform);
        view.RectTransform!.SizeDelta = new Vector2(400, 300);
        _scroll = view.AddComponent<ScrollRect>();
        _content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        // Anchors and pivot lie on the bottom edge, and the tests scroll forward by giving the
        // content a negative Y.
        _content.AnchorMin = new Vector2(0, 0);
        _content.AnchorMax = new Vector2(1, 0);
        _content.Pivot = new Vector2(0.5f, 0);
        _scroll.Content = _content;
        _scroll.Viewport = view.RectTransform;
        _list = view.AddComponent<LazyScroller.LazyScroller>();
        _list.scrollRect = _scroll;
        _list.pooler = new Zavrin.Pooler<LazyItem> { itemPrefab = "LazyCell", parent = _content, maxPoolSize = 100 };
        // Three cells shown and one after give a window of four, such as rows 0 to 3.
        _list.numberCellDisplay = 3;
        _list.numberCellAfter = 1;
        _list.Initialize();
    }

    /// <summary>
    /// Rows follow each other every cell plus padding, 110 with the defaults, which the scroll
    /// positions in the tests are built on.
    /// </summary>
    private VerticalLayout Vertical(float cell = 100, float padding = 10)
    {
        var layout = _list.GameObject.AddComponent<VerticalLayout>();
        (layout.cellSize, layout.paddingCell) = (cell, padding);
        _list.layout = layout;
        return layout;
    }

    private GridLayout Grid(int columns)
    {
        var layout = _list.GameObject.AddComponent<GridLayout>();
        (layout.cellSizeX, layout.cellSizeY, layout.paddingX, layout.paddingY, layout.numberCellOnRow) = (100, 80, 10, 20, columns);
        _list.layout = layout;
        return layout;
    }

    private static List<object?> Rows(int count) => Enumerable.Range(0, count).Select(i => (object?)i).ToList();

    /// <summary>
    /// Sorted because the pool's order says nothing about the row order once cells are reused.
    /// </summary>
    private int[] CellRows() => _list.Pooler.ExternalPool.Select(c => c.Index).Order().ToArray();

    [Fact]
    public void An_empty_list_says_so_sizes_the_content_to_its_padding_and_places_nothing()
    {
        Vertical(padding: 10);
        var (none, some) = (0, 0);
        _list.OnNoData = () => none++;
        _list.OnHasData = () => some++;

        _list.UpdateData([]);
        _list.LoadAtBeginIndex(0);

        Assert.Equal((1, 0), (none, some));
        // With no rows only the single padding of 10 is left as height.
        Assert.Equal(10, _content.Size.Y, 3);
        Assert.Empty(_list.Pooler.ExternalPool);
    }

    [Fact]
    public void The_window_is_clamped_at_the_row_count()
    {
        Vertical();
        // Twelve shown plus one after would reach past the end, so the window stops at the last of
        // the ten rows.
        _list.numberCellDisplay = 12;
        _list.UpdateData(Rows(10));
        _list.LoadAtBeginIndex(0);

        Assert.Equal(Enumerable.Range(0, 10).ToArray(), CellRows());
    }

    [Fact]
    public void Ten_thousand_rows_keep_only_the_window_of_cells_while_scrolling()
    {
        Vertical();
        _list.numberCellBefore = 2;
        _list.UpdateData(Rows(10_000));
        _list.LoadAtBeginIndex(0);
        var created = new HashSet<LazyItem>(_list.Pooler.ExternalPool);

        for (var row = 0; row < 9_990; row += 7)
        {
            _list.LoadAtBeginIndex(row);
            created.UnionWith(_list.Pooler.ExternalPool);
            // Two before, three shown and one after make at most six cells in use, however far the
            // list has moved.
            Assert.True(_list.Pooler.ExternalPool.Count <= 2 + 1 + 3);
        }

        // The set gathers the distinct cell objects of the whole run, and one spare is allowed for
        // a cell taken before another is given back.
        Assert.True(created.Count <= 2 + 1 + 3 + 1, $"{created.Count} cells were made");
    }

    [Fact]
    public void Scrolling_one_row_moves_one_cell_and_leaves_the_others_untouched()
    {
        Vertical();
        _list.UpdateData(Rows(50));
        _list.LoadAtBeginIndex(0);
        var before = _list.Pooler.ExternalPool.Cast<Cell>().ToDictionary(c => c.Index, c => c.Fills);

        // The window goes from rows 0–3 to 1–4. Rows 1 to 3 must keep their fill counts, and only
        // row 4 is filled anew.
        _list.LoadAtBeginIndex(1);

        Assert.Equal([1, 2, 3, 4], CellRows());
        var fills = _list.Pooler.ExternalPool.Cast<Cell>().ToDictionary(c => c.Index, c => c.Fills);
        Assert.Equal([before[1], before[2], before[3]], new[] { fills[1], fills[2], fills[3] });
        Assert.Equal(4, _list.Pooler.ExternalPool.Cast<Cell>().Single(c => c.Index == 4).Shown);
    }

    [Fact]
    public void The_scroll_view_drives_the_window_from_the_content_position()
    {
        Vertical();
        _list.UpdateData(Rows(50));
        _list.LoadAtBeginIndex(0);

        // Scrolled down by five rows and a bit: the content has moved up.
        _content.AnchoredPosition = new Vector2(0, -(5 * 110 + 30));
        _scroll.OnValueChanged.Invoke(Vector2.Zero);

        Assert.Equal([5, 6, 7, 8], CellRows());
    }

    /// <summary>
    /// Columns are 110 apart, so three stand at -110, 0 and 110. Rows are 100 apart and the first
    /// centre lies at 20 padding plus half of 80, so index 4 of three columns, in row 1, has Y
    /// -160.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0f, 1)]
    [InlineData(3, 0, -110f, 0)]
    [InlineData(2, 0, -60f, 0)]
    [InlineData(2, 1, 50f, 0)]
    [InlineData(1, 5, 0f, 5)]
    public void Grid_cells_stand_in_centred_columns(int columns, int index, float x, int row)
    {
        var grid = Grid(columns);
        var position = grid.GetPositionCellAtIndex(index);
        Assert.Equal(x, position.X, 3);
        Assert.Equal(-(20 + 40 + row * 100f), position.Y, 3);
    }

    /// <summary>
    /// The offset is divided by the row step of 100 and rounded down, then multiplied by the
    /// columns: 250 is row 2, which starts at cell 6 with three columns.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0)]
    [InlineData(3, 150f, 3)]
    [InlineData(3, 250f, 6)]
    [InlineData(4, 120f, 4)]
    public void An_unscrolled_grid_starts_each_row_at_its_first_cell(int columns, float y, int first)
    {
        var grid = Grid(columns);
        Assert.Equal(first, grid.GetIndexFromPostion(new Vector3(0, y, 0)));
    }

    [Fact]
    public void The_top_visible_grid_row_gets_all_its_cells_without_cells_before()
    {
        Grid(3);
        // With no cells before the window, starting anywhere but the first cell of the row would
        // leave a gap at its left.
        _list.numberCellBefore = 0;
        _list.numberCellDisplay = 6;
        _list.numberCellAfter = 0;
        _list.UpdateData(Rows(30));
        _content.AnchoredPosition = new Vector2(0, -250);
        _scroll.OnValueChanged.Invoke(Vector2.Zero);

        Assert.Equal([6, 7, 8, 9, 10, 11], CellRows());
    }

    /// <summary>
    /// The height is 20 plus 100 for each row, with a partly filled row counted whole: seven cells
    /// in three columns need three rows, hence 320.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 320f)]
    [InlineData(3, 6, 220f)]
    [InlineData(1, 1, 120f)]
    public void The_grid_content_height_counts_partial_rows(int columns, int count, float height)
    {
        var grid = Grid(columns);
        Assert.Equal(height, grid.GetHeightOfContent(count), 3);
    }

    [Fact]
    public void Selecting_a_shown_row_deselects_all_then_selects_that_cell_and_deselecting_reports_none()
    {
        Vertical();
        var selected = new List<LazyItem?>();
        _list.OnSelectItem = selected.Add;
        _list.UpdateData(Rows(10));
        _list.LoadAtBeginIndex(0);

        _list.Context.SelectAtIndex(2);
        var cells = _list.Pooler.ExternalPool.Cast<Cell>().ToList();
        // The chosen cell is deselected once too, since the list clears all cells before it
        // selects one.
        Assert.All(cells, c => Assert.Equal(1, c.Deselects));
        Assert.Equal(1, cells.Single(c => c.Index == 2).Selects);
        Assert.Equal(2, ((Cell)selected.Single()!).Index);

        _list.Context.DeselectAll();
        // Deselecting is reported through the same callback, with null in place of a cell, so a
        // listener has to accept null.
        Assert.Null(selected[^1]);
        Assert.Null(_list.Context.SelectedData);
    }

    [Fact]
    public void Clearing_then_showing_fewer_rows_leaves_no_stale_cell()
    {
        Vertical();
        _list.UpdateData(Rows(20));
        _list.LoadAtBeginIndex(0);

        // Twenty rows shrink to two, so cells of the old window must be back in the pool and not
        // stay on screen with old data.
        _list.Clear();
        _list.UpdateData(Rows(2));
        _list.LoadAtBeginIndex(0);

        Assert.Equal([0, 1], CellRows());
        Assert.Equal([0, 1], _list.Pooler.ExternalPool.Cast<Cell>().Select(c => (int)c.Shown!).Order());
    }

    [Fact]
    public void Cells_stand_where_the_layout_puts_them()
    {
        Vertical(cell: 100, padding: 10);
        _list.UpdateData(Rows(5));
        _list.LoadAtBeginIndex(0);

        var third = _list.Pooler.ExternalPool.Single(c => c.Index == 2);
        // Padding 10, half a cell 50 and two row steps of 110 put the centre of row 2 at 280.
        Assert.Equal(new Vector2(0, 10 + 50 + 2 * 110), LazyScroller.LazyScroller.CellPosition(third));
    }
}

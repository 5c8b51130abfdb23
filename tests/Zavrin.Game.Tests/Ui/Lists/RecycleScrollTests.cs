/*
 * Checks a typed list that acts as the delegate of a recycling scroll view. The constructor
 * registers three cell templates, builds the view and joins view and template to the list before
 * any load. The tests load rows, scroll or push the view, and read the cells now active, each of
 * which logs its resets and fills. List callbacks go to _events, so tests can compare their order.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Lists;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Lists;

public class RecycleScrollTests : GameTest
{
    private sealed class Row : RecyclingCellView, IResetComponent, ISetDatable
    {
        /// <summary>
        /// Keeps resets and fills in one sequence, so a test can check that the old content is
        /// cleared before new content arrives.
        /// </summary>
        public List<string> Log = new();
        public string? Shown;

        public void ResetToDefault()
        {
            Shown = null;
            Log.Add("reset");
        }

        public void SetData(object?[] args)
        {
            Shown = (string?)args[0];
            Log.Add("set " + Shown);
        }
    }

    private sealed class NotARow : RecyclingCellView
    {
    }

    private sealed class Screen : Behaviour
    {
    }

    private const float RowHeight = 50, ViewHeight = 300;
    private readonly RecyclingScrollView _view;
    private readonly RecycleScroll<Row, string> _list;
    private readonly List<string> _events = new();

    // A 400x300 list at (100, 100) of rows 50 tall.
    public RecycleScrollTests()
    {
        Host.Runtime.Templates.Register("row", go =>
        {
            go.RectTransform!.SizeDelta = new Vector2(400, RowHeight);
            go.AddComponent<Row>();
        });
        // Width and height differ from each other and from "row", so the size taken shows which
        // axis was measured.
        Host.Runtime.Templates.Register("wide-row", go =>
        {
            go.RectTransform!.SizeDelta = new Vector2(120, 80);
            go.AddComponent<Row>();
        });
        Host.Runtime.Templates.Register("not-a-row", go => go.AddComponent<NotARow>());
        var viewport = ListScreen.Rect("List", ListScreen.Canvas(), 100, 100, 400, ViewHeight);
        viewport.GameObject.AddComponent<ScrollRect>().MovementType = MovementType.Clamped;
        _view = viewport.GameObject.AddComponent<RecyclingScrollView>();
        _list = new RecycleScroll<Row, string>().SetScroller(_view).SetTemplate("row");
        _list.OnHasData = () => _events.Add("has");
        _list.OnEmptyData = () => _events.Add("empty");
        _list.OnShowFirstItem = () => _events.Add("first");
        _list.OnShowLastItem = () => _events.Add("last");
    }

    private static List<string> Rows(int count) => Enumerable.Range(0, count).Select(i => "r" + i).ToList();

    private Row[] Shown() => _view.ActiveCellViews.Cast<Row>().ToArray();

    /// <summary>
    /// Columns: row count, whether LoadEmpty is used, events in order. The cells in view report
    /// first, then the list says whether it has data. One row is both first and last; with 40 rows
    /// the last is out of view and raises nothing.
    /// </summary>
    public static TheoryData<int, bool, string[]> Reloads => new()
    {
        { 0, false, ["empty"] },
        { 0, true, ["empty"] },
        { 1, false, ["first", "last", "has"] },
        { 3, false, ["first", "last", "has"] },
        { 40, false, ["first", "has"] },
    };

    [Theory]
    [MemberData(nameof(Reloads))]
    public void A_reload_shows_the_list_fills_the_rows_in_view_and_says_whether_there_are_rows(int count, bool viaLoadEmpty, string[] events)
    {
        // Hidden beforehand, so the reload must be what makes the view active.
        _view.GameObject.SetActive(false);

        if (viaLoadEmpty)
            _list.LoadEmpty();
        else
            _list.ReloadData(Rows(count));

        Assert.True(_view.GameObject.ActiveSelf);
        Assert.Same(_list, _view.Delegate);
        Assert.Equal(events, _events);
        // 300 / 50 gives six rows at most, so 40 rows fill six cells and 3 rows fill three.
        var inView = Math.Min(count, (int)(ViewHeight / RowHeight));
        Assert.Equal(Rows(inView), Shown().Select(r => r.Shown));
        Assert.Equal(Enumerable.Range(0, inView).Select(i => "row:" + i), Shown().Select(r => r.Name));
        // Only the last two entries count, since a cell may have been used earlier. The reset has
        // to come right before the fill.
        Assert.All(Shown(), r => Assert.Equal(["reset", "set " + r.Shown], r.Log.TakeLast(2)));
    }

    [Fact]
    public void A_recycled_cell_is_reset_and_filled_by_the_screen_when_it_asks_to()
    {
        var filled = new List<(Row Cell, string Row)>();
        // With this callback set the list still resets the cell but leaves the filling to it, so
        // no "set" entry may appear in the logs.
        _list.OnInitializedItem = (cell, row) => filled.Add((cell, row));
        _list.ReloadData(Rows(40));
        var first = Shown()[0];

        _view.ScrollPosition = 20 * RowHeight;

        // Position 1000 is the top of row 20, so rows 0 to 5 are filled first and then 20 to 25,
        // with no calls for the rows skipped.
        Assert.Equal(Enumerable.Range(0, 6).Concat(Enumerable.Range(20, 6)).Select(i => "r" + i), filled.Select(f => f.Row));
        // The very object that showed r0 must turn up again with another row, which proves reuse
        // and not a new cell.
        Assert.Contains(filled, f => ReferenceEquals(f.Cell, first) && f.Row != "r0");
        Assert.All(Shown(), r => Assert.DoesNotContain(r.Log, l => l.StartsWith("set", StringComparison.Ordinal)));
        // Row 0 has scrolled out of view, so it has no cell to return.
        Assert.Null(_list.GetFirstItem());
    }

    [Theory]
    [InlineData("reload")]
    [InlineData("add")]
    public void New_rows_keep_the_position_and_raise_no_data_event(string way)
    {
        _list.ReloadData(Rows(40));
        // 730 / 50 is 14.6, so the view from 730 to 1030 cuts through rows 14 and 20 and shows
        // seven rows.
        _view.ScrollPosition = 730;
        // The first load raised "has", which would hide whether the new rows raise it again.
        _events.Clear();

        if (way == "reload")
            _list.ReloadAndKeepPosition(Rows(60));
        else
            _list.AddCell("new");

        Assert.Equal(730, _view.ScrollPosition, 2);
        Assert.DoesNotContain(_events, e => e is "has" or "empty");
        Assert.Equal(way == "reload" ? 60 : 41, _view.NumberOfCells);
        Assert.Equal(way == "reload" ? "r59" : "new", _list.Data[^1]);
        Assert.Equal(Enumerable.Range(14, 7).Select(i => "r" + i), Shown().Select(r => r.Shown));
    }

    [Theory]
    [InlineData(ScrollDirection.Vertical, 80)]
    [InlineData(ScrollDirection.Horizontal, 120)]
    public void Rows_without_a_set_size_take_the_template_size_along_the_list(ScrollDirection direction, float expected)
    {
        _view.ScrollDirection = direction;
        _list.SetTemplate("wide-row").ReloadData(Rows(30));

        // heightPerCell holds the size along the scroll axis, so for a horizontal list it is the
        // width, 120.
        Assert.Equal(expected, _list.heightPerCell);
        // Row total less the view's length: 30 * 80 - 300 = 2100 down, 30 * 120 - 400 = 3200
        // across.
        Assert.Equal(30 * expected - (direction == ScrollDirection.Vertical ? ViewHeight : 400), _view.ScrollSize, 2);
    }

    [Fact]
    public void Jumping_to_the_last_row_waits_a_moment_for_the_layout()
    {
        _list.ReloadData(Rows(40));

        _list.JumToLast();
        // The jump is delayed, so the position is still 0 straight after the call and only reaches
        // the end, 2000 - 300 = 1700, once time has passed.
        Assert.Equal(0, _view.ScrollPosition);
        Host.StepSeconds(0.15);

        Assert.Equal(_view.ScrollSize, _view.ScrollPosition, 2);
        Assert.Equal("r39", Shown()[^1].Shown);
    }

    [Fact]
    public void A_second_push_replaces_the_first()
    {
        _list.ReloadData(Rows(200));
        var host = _view.GameObject.AddComponent<Screen>();

        _list.AddVelocity(3000, host);
        // The later push must stop the earlier one. If both took effect, the velocity would not be
        // 900.
        _list.AddVelocity(900, host);
        Host.Step();

        Assert.Equal(900, _view.Velocity, 1);
        Host.Step(10);
        Assert.True(_view.ScrollPosition > 0);
        // A push runs as a routine and must end by itself, with none left after these frames.
        Assert.Equal(0, Host.Runtime.Routines.Count);
    }

    [Fact]
    public void A_template_that_makes_another_kind_of_cell_fails_as_a_cast()
    {
        _list.SetTemplate("not-a-row");
        // Setting the size by hand spares the list from taking it from the template, so the
        // failure comes from the cell's type.
        _list.heightPerCell = RowHeight;

        Assert.Throws<InvalidCastException>(() => _list.ReloadData(Rows(3)));
    }
}

/*
 * Checks two pooled lists that fill cells from rows, together with a lookup by screen size and a
 * component that sets wheel sensitivity. The constructor builds a scroll view, viewport and
 * content with a header in it, and a scrollbar that the lists share. The list tests usually load
 * twice, so that the second load has to reuse, add or give back cells, and then compare pool,
 * items and scrollbar. ScrollerWithData fills its cells through SetData, while ScrollerPool leaves
 * that to a callback.
 */
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Lists;

public class PooledListTests : GameTest
{
    private sealed class Line : Behaviour, ISetDatable
    {
        /// <summary>
        /// Stays null until SetData runs, which is how a test can tell that a list never called it.
        /// </summary>
        public object? Shown;

        public void SetData(object?[] args) => Shown = args[0];
    }

    private readonly RectTransform _scrollView, _content;
    private readonly Scrollbar _bar;

    // A scroll view holding a viewport holding the content that the cells hang from; a header comes first.
    public PooledListTests()
    {
        Host.Runtime.Templates.Register("line", go => go.AddComponent<Line>());
        _scrollView = ListScreen.Rect("ScrollView", ListScreen.Canvas(), 0, 0, 400, 300);
        var viewport = ListScreen.Rect("Viewport", _scrollView, 0, 0, 400, 300);
        _content = ListScreen.Rect("Content", viewport, 0, 0, 400, 300);
        // Made before any cell, so it starts as the first child and the cells must find their
        // place around it.
        GameObject.CreateUI("Header", _content.Transform);
        _bar = GameObject.CreateUI("Bar", _scrollView.Transform).AddComponent<Scrollbar>();
    }

    private ScrollerWithData<Line, string> List(bool resetBar) => new()
    {
        poolItem = new Pooler<Line> { itemPrefab = "line", parent = _content, maxPoolSize = 20 },
        scrollbar = _bar,
        isResetScrollBarWhenLoad = resetBar,
    };

    private static List<string> Rows(int count) => Enumerable.Range(0, count).Select(i => "r" + i).ToList();

    /// <summary>
    /// Columns: rows loaded before, rows loaded now, whether the bar resets. The pairs shrink the
    /// list, fill it from nothing, empty it and grow it.
    /// </summary>
    public static TheoryData<int, int, bool> Loads => new()
    {
        { 5, 3, true },
        { 0, 4, false },
        { 3, 0, true },
        { 2, 6, false },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_leaves_one_cell_per_row_in_row_order(int before, int rows, bool resetBar)
    {
        var list = List(resetBar);
        list.Load(Rows(before));
        // A value away from both ends, so a reset to 1 can be told from a bar left alone.
        _bar.Value = 0.3f;
        var given = new List<string>();

        // The callback must come after the cell has its data: each entry reads like "r0=r0", and a
        // call made too early would show null or a row from the load before.
        list.Load(Rows(rows), (cell, row) => given.Add(row + "=" + cell.Shown));

        Assert.Equal(rows, list.poolItem.ExternalPool.Count);
        Assert.Equal(Rows(rows), list.Items.Select(c => (string?)c.Shown));
        // The cells take sibling indexes from 0 although the header was there first, so a load has
        // to place them ahead of it.
        Assert.Equal(Enumerable.Range(0, rows), list.Items.Select(c => c.Transform.GetSiblingIndex()));
        Assert.Equal(Rows(rows).Select(r => r + "=" + r), given);
        Assert.Equal(resetBar ? 1 : 0.3f, _bar.Value);
    }

    [Fact]
    public void Loading_nothing_returns_every_cell()
    {
        var list = List(resetBar: true);
        list.Load(Rows(4));

        list.LoadEmpty();

        Assert.Empty(list.poolItem.ExternalPool);
        Assert.Empty(list.Items);
        Assert.Equal(1, _bar.Value);
    }

    /// <summary>
    /// Columns: bar value, step, end value. 0.9 + 0.3 would be 1.2 and stops at 1; 0.5 - 2 stops at
    /// 0; 0.2 + 0.3 gives 0.5.
    /// </summary>
    public static TheoryData<float, float, float> Jumps => new()
    {
        { 0.9f, 0.3f, 1 },
        { 0.5f, -2, 0 },
        { 0.2f, 0.3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_jump_glides_the_bar_by_a_step_within_its_ends(float from, float distance, float expected)
    {
        var list = List(resetBar: false);
        _bar.Value = from;

        list.Jump(distance, 0.4f);
        Host.StepSeconds(0.5);

        Assert.Equal(expected, _bar.Value, 3);
    }

    [Fact]
    public void A_second_jump_starts_where_the_first_has_got_to()
    {
        var list = List(resetBar: false);
        _bar.Value = 0;
        list.Jump(0.8f, 1);
        Host.StepSeconds(0.6);
        var reached = _bar.Value;

        list.Jump(0.1f, 0.2f);
        // Long enough for the first jump to have ended too. If it were still running it would drag
        // the bar on to 0.8 instead of leaving it 0.1 past the value reached.
        Host.StepSeconds(1.2);

        Assert.InRange(reached, 0.05f, 0.79f);
        Assert.Equal(reached + 0.1f, _bar.Value, 3);
    }

    /// <summary>
    /// The list is given only the content, so it has to find the scroll view two levels up, past
    /// the viewport.
    /// </summary>
    [Fact]
    public void Hide_and_show_act_on_the_scroll_view_round_the_content()
    {
        var list = List(resetBar: false);

        list.Hide();
        Assert.False(_scrollView.GameObject.ActiveSelf);
        list.Show();
        Assert.True(_scrollView.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_pool_list_hands_each_row_to_its_callback_only(int rows)
    {
        var list = new ScrollerPool<Line> { pooler = new Pooler<Line> { itemPrefab = "line", parent = _content }, scrollbar = _bar };
        var calls = new List<object?>();
        list.OnInitItem = (_, row) => calls.Add(row);
        // A first load of five puts cells in the pool, so the second has to give back some or all
        // of them. Its calls are cleared so that only the second load counts.
        list.SetData(Rows(5).Cast<object?>().ToList());
        calls.Clear();

        var same = list.SetData(Rows(rows).Cast<object?>().ToList());

        Assert.Same(list, same);
        Assert.Equal(rows, list.AllItemShow.Count);
        Assert.Equal(Rows(rows), calls);
        // Rows reach the callback alone: the cell's own SetData is not called, so Shown is still
        // null.
        Assert.All(list.AllItemShow, c => Assert.Null(c.Shown));
    }

    [Fact]
    public void The_size_lookup_takes_only_the_exact_pixel_size()
    {
        ScreenConfigData<float> Entry(int w, int h, float v) => new() { ScreenConfig = new ScreenRatioSO { Width = w, Height = h }, Value = v };
        // The size 1080x2340 is listed twice and the first entry wins, giving 2. There is no
        // nearest match: one pixel off or width and height swapped finds nothing.
        var config = new ScreenRatioConfigFloatSO { Data = [Entry(1080, 2400, 1), Entry(1080, 2340, 2), Entry(1080, 2340, 3)] };

        Assert.True(config.TryGetValue(1080, 2340, out var found));
        Assert.Equal(2, found!.Value);
        Assert.False(config.TryGetValue(1080, 2341, out var none));
        Assert.Null(none);
        Assert.False(config.TryGetValue(2340, 1080, out _));
    }

    [Fact]
    public void The_wheel_sensitivity_is_set_each_time_the_view_is_shown()
    {
        var scroll = _scrollView.GameObject.AddComponent<ScrollRect>();
        var setter = _scrollView.GameObject.AddComponent<SetScrollSensitivity>();
        setter.scrollSensitivity = 12;

        _scrollView.GameObject.SetActive(false);
        // Overwritten while hidden, so the 12 read at the end can only have been set again by
        // showing the view.
        scroll.ScrollSensitivity = 50;
        _scrollView.GameObject.SetActive(true);

        Assert.Equal(12, scroll.ScrollSensitivity);
    }
}

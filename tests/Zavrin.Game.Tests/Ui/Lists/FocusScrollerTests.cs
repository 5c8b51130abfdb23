/*
 * Checks a list that keeps one selected index and scrolls to bring that cell into place. The
 * constructor shows ten cells and records each selection event in _selected, while the test cell
 * counts its draws and notes whether it was drawn as selected. The tests change the selection by
 * call, by tap or through the navigation bar, then compare Context.SelectedIndex, the events and
 * ScrollPosition, which is measured in cells. SelectCell glides and needs time to pass, whereas
 * JumpTo takes effect at once.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Lists;

public class FocusScrollerTests : GameTest
{
    private sealed class Cell : SmoothCell<object?, FocusContext>, IPointerClickHandler
    {
        public int Draws;
        /// <summary>
        /// Noted at draw time only, so it goes stale unless the cell is redrawn after the selection
        /// has changed.
        /// </summary>
        public bool ShownSelected;

        public override void UpdateContent(object? data)
        {
            Draws++;
            ShownSelected = Index == Context.SelectedIndex;
        }

        /// <summary>
        /// The cell only passes its index on. While nothing has set OnCellClicked the tap is
        /// dropped without an error.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => Context.OnCellClicked?.Invoke(Index);
    }

    private const float ViewY = 100, ViewHeight = 400;
    private readonly FocusScroller _list;
    private readonly List<int> _selected = new();

    // A 300x400 list at (100, 100) of ten cells 100 tall.
    public FocusScrollerTests()
    {
        Host.Runtime.Templates.Register("focus-cell", go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<Cell>();
        });
        var view = ListScreen.Rect("Friends", ListScreen.Canvas(), 100, ViewY, 300, ViewHeight);
        _list = view.GameObject.AddComponent<FocusScroller>();
        _list.CellTemplate = "focus-cell";
        _list.OnOnCellClickedAction += _selected.Add;
        _list.UpdateData(Items(10));
        Host.Step();
    }

    private static List<object?> Items(int count) => Enumerable.Range(0, count).Select(i => (object?)i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

    private Cell[] Cells() => _list.ActiveCells.Cast<Cell>().ToArray();

    // The position (in cells) that puts the item in the middle of the 400-tall view.
    private static float Centred(int index) => index + 0.5f * (100 - ViewHeight) / 100;

    [Fact]
    public void Selecting_a_cell_redraws_the_cells_and_glides_it_to_the_middle_once()
    {
        // Setting up the list has already drawn the cells, so the counts are kept per index and
        // the selection must add exactly one to each.
        var draws = Cells().ToDictionary(c => c.Index, c => c.Draws);

        _list.SelectCell(3);

        Assert.Equal([3], _selected);
        Assert.All(Cells(), c => Assert.Equal(draws[c.Index] + 1, c.Draws));
        Assert.Single(Cells(), c => c.ShownSelected);
        Host.StepSeconds(0.2);
        // Centred(3) is 3 - 1.5 = 1.5. After 0.2 s the list must be strictly between 0 and 1.5,
        // and after 0.4 s at 1.5.
        Assert.InRange(_list.ScrollPosition, 0.01f, Centred(3) - 0.01f);
        Host.StepSeconds(0.2);
        Assert.Equal(Centred(3), _list.ScrollPosition, 3);

        // Selecting the index that is already selected must raise no event and redraw nothing.
        var drawsAfter = Cells().Sum(c => c.Draws);
        _list.SelectCell(3);
        Assert.Equal([3], _selected);
        Assert.Equal(drawsAfter, Cells().Sum(c => c.Draws));
    }

    /// <summary>
    /// Columns: start index (-1 for none), move, expected index, events raised. From no selection,
    /// "next" picks 0. A step past either end or an index outside 0 to 9 changes nothing and raises
    /// no event, so "next" at 9 gives an empty event list.
    /// </summary>
    public static TheoryData<int, string, int, int[]> Moves => new()
    {
        { -1, "next", 0, [0] },
        { 4, "next", 5, [5] },
        { 4, "prev", 3, [3] },
        { 9, "next", 9, [] },
        { 0, "prev", 0, [] },
        { -1, "select 10", -1, [] },
        { 2, "select -1", 2, [] },
        { 2, "jump 7", 7, [7] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moving_the_selection_stays_within_the_list(int start, string move, int expected, int[] events)
    {
        // A start of -1 needs no call, because a new list has no selection and already holds -1.
        if (start >= 0)
            _list.JumpTo(start, FocusAlignment.Middle);
        // The jump to the start index raises its own event, which must not be counted with those
        // of the move.
        _selected.Clear();

        switch (move.Split(' '))
        {
            case ["next"]: _list.SelectNextCell(); break;
            case ["prev"]: _list.SelectPrevCell(); break;
            case ["select", var i]: _list.SelectCell(int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)); break;
            case ["jump", var i]: _list.JumpTo(int.Parse(i, System.Globalization.CultureInfo.InvariantCulture), FocusAlignment.Upper); break;
        }
        Host.StepSeconds(0.4);

        Assert.Equal(expected, _list.Context.SelectedIndex);
        Assert.Equal(events, _selected);
    }

    /// <summary>
    /// The view holds four cells. Upper puts cell 4 at the top, position 4; Middle takes off 1.5
    /// and gives 2.5; Lower takes off 3 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(FocusAlignment.Upper, 4)]
    [InlineData(FocusAlignment.Middle, 2.5f)]
    [InlineData(FocusAlignment.Lower, 1)]
    public void A_jump_puts_the_cell_at_the_alignment_at_once(FocusAlignment alignment, float position)
    {
        _list.JumpTo(4, alignment);

        // No frame is stepped before this check, so the jump must have set the position inside the
        // call.
        Assert.Equal(position, _list.ScrollPosition, 3);
        Assert.Equal([4], _selected);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, -1)]
    public void A_tap_selects_a_cell_only_when_the_list_routes_taps_to_selection(bool routed, int expected)
    {
        // This call is what connects taps to the selection. Without it the same tap leaves the
        // index at -1.
        if (routed)
            _list.Initialized();

        // The third cell spans 200 to 300 below the list's top.
        Host.Input.Click(new Vector2(250, ViewY + 250));
        Host.Step(4);

        Assert.Equal(expected, _list.Context.SelectedIndex);
    }

    [Theory]
    [InlineData("has")]
    [InlineData("none")]
    public void New_data_tells_whether_there_is_any_and_keeps_the_selection(string kind)
    {
        // Index 6 lies outside both new lists, of three items and of none, and is kept all the
        // same. Code that reads the selection after a load cannot assume that it points at an
        // item.
        _list.SelectCell(6);
        var events = new List<string>();
        _list.OnHasData = () => events.Add("has");
        _list.OnNoData = () => events.Add("none");
        _list.OnUpdateData = () => events.Add("updated");

        var same = _list.UpdateData(kind == "has" ? Items(3) : []);

        Assert.Same(_list, same);
        Assert.Equal([kind, "updated"], events);
        Assert.Equal(6, _list.Context.SelectedIndex);
        Assert.Equal(kind == "has" ? 3 : 0, _list.DataCount);
    }

    [Fact]
    public void Spacing_set_on_a_shown_list_moves_its_cells_at_once()
    {
        var second = Cells().First(c => c.Index == 1).GameObject.RectTransform!;
        // Y grows down the list here: the second cell sits one cell height below the top, and a
        // spacing of 20 moves it to 120 with no frame in between.
        Assert.Equal(100, second.AnchoredPosition.Y, 2);

        _list.Spacing = 20;

        Assert.Equal(120, second.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Columns: selected index, previous enabled, next enabled, label. The ends 0 and 9 each switch
    /// off one button, and the label shows the index counted from zero.
    /// </summary>
    public static TheoryData<int, bool, bool, string> Bars => new()
    {
        { 0, false, true, "Bạn số 0" },
        { 5, true, true, "Bạn số 5" },
        { 9, true, false, "Bạn số 9" },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_navigation_bar_follows_the_selection(int index, bool previous, bool next, string text)
    {
        var bar = _list.GameObject.AddComponent<FocusNavigation>();
        bar.scroller = _list;
        (bar.hasBtnNext, bar.btnNext) = (true, GameObject.CreateUI("Next").AddComponent<Button>());
        (bar.hasBtnPrevious, bar.btnPrevious) = (true, GameObject.CreateUI("Previous").AddComponent<Button>());
        (bar.hasTxtCurrentIndex, bar.txtCurrentIndex) = (true, GameObject.CreateUI("Index").AddComponent<Text>());
        bar.formatCurrentIndex = "Bạn số {0}";
        // Called once the parts are assigned and before the selection, so the bar has to follow
        // the change that comes next.
        bar.Initialize();

        _list.SelectCell(index);

        Assert.Equal((previous, next, text), (bar.btnPrevious.Interactable, bar.btnNext.Interactable, bar.txtCurrentIndex.Value));
        // The click event is raised directly, even at index 9 where the button is disabled, and
        // the selection must still stay at 9.
        bar.btnNext.OnClick.Invoke();
        Assert.Equal(next ? index + 1 : index, _list.Context.SelectedIndex);
    }
}

/*
 * Checks how the list creates cells, hands them items and reports its data. The constructor gives
 * the list a factory that records each cell in _made, and callbacks that write to _told. The tests
 * then call UpdateData several times and read both records, so the order of the loads matters.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Lists;

public class FancyScrollerTests : GameTest
{
    private sealed class Cell : Behaviour, IFancyScrollerCell
    {
        public readonly List<object?> Given = new();

        public void UpdateContent(object? itemData) => Given.Add(itemData);
    }

    private readonly FancyScroller _list;
    private readonly List<Cell> _made = new();
    private readonly List<string> _told = new();

    public FancyScrollerTests()
    {
        var canvas = UiKit.UiFactory.Canvas("List");
        var (scroll, content) = UiKit.UiScroll.Vertical(canvas.Transform, "Friends", Vector2.Zero, Vector2.Zero, new Vector2(400, 300), 4);
        _list = new FancyScroller(scroll, content, () =>
        {
            var cell = GameObject.CreateUI("Cell").AddComponent<Cell>();
            _made.Add(cell);
            return cell;
        });
        _list.OnHasData = () => _told.Add("has");
        _list.OnNoData = () => _told.Add("none");
        _list.OnUpdateData += count => _told.Add("count " + count);
    }

    [Fact]
    public void Cells_are_made_once_and_reused_and_a_cell_left_without_an_item_is_told_so_and_hidden()
    {
        _list.UpdateData(["a", "b", "c"]);
        _list.UpdateData(["d"]);
        _list.UpdateData(["e", "f"]);

        Assert.Equal(3, _made.Count);
        Assert.Equal(["a", "d", "e"], _made[0].Given);
        // One entry per load: "b" from the first, null when only "d" came, then "f" once two items
        // needed the cell again.
        Assert.Equal(["b", null, "f"], _made[1].Given);
        // Null is handed over on each load that leaves the cell empty, so two short loads give two
        // nulls.
        Assert.Equal(["c", null, null], _made[2].Given);
        Assert.Equal([_made[0], _made[1]], _list.Cells);
        Assert.False(_made[2].GameObject.ActiveSelf);
        // The factory makes cells without a parent, so the list itself has to hang them under the
        // content object.
        Assert.All(_made, cell => Assert.Equal("Content", cell.Transform.Parent!.GameObject.Name));
    }

    [Fact]
    public void It_tells_whether_it_has_items_before_it_tells_how_many()
    {
        _list.UpdateData(["a", "b"]);
        _list.UpdateData(Array.Empty<string>());

        Assert.Equal(["has", "count 2", "none", "count 0"], _told);
        Assert.Empty(_list.Cells);
    }
}

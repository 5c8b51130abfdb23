using System.Numerics;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;

namespace Zavrin.Engine.Tests.UI.Lists;

public sealed class EnhancedScrollTests : UITest
{
    private readonly EnhancedScroll<RecordCell, int> _scroll;
    private int _lastShown, _firstShown;

    // A 400x300 list at (100, 100) of rows 40 high.
    public EnhancedScrollTests()
    {
        Host.Runtime.Templates.Register("record", go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<RecordCell>();
        });
        var viewport = MakeImage("list", MakeCanvas(), 100, 100, 400, 300);
        viewport.GameObject.AddComponent<ScrollRect>().MovementType = MovementType.Clamped;
        _scroll = new EnhancedScroll<RecordCell, int>(viewport.GameObject.AddComponent<RecyclingScrollView>(), "record", 40)
        {
            OnShowFirstItem = () => _firstShown++,
            OnShowLastItem = () => _lastShown++,
        };
    }

    private IEnumerable<RecordCell> Cells => _scroll.View.ActiveCellViews.Cast<RecordCell>();

    [Fact]
    public void Records_show_from_the_top_each_on_a_cleaned_cell_and_the_last_tells_when_the_reader_reaches_it()
    {
        _scroll.ReloadData(Enumerable.Range(0, 20));
        Host.Step();
        Assert.Equal(1, _firstShown);
        Assert.Equal(0, _lastShown);
        Assert.All(Cells, cell => Assert.Equal(cell.DataIndex, cell.Record));

        // The reader drags to the end: the last record's cell is built, and the cells scrolled out were reused clean.
        Host.Input.Drag(new Vector2(300, 380), new Vector2(300, 110), steps: 10);
        Host.Step(30);
        _scroll.ScrollPosition = _scroll.View.ScrollSize;
        Host.Step();
        Assert.True(_lastShown > 0);
        Assert.All(Cells, cell => Assert.Equal((cell.DataIndex, true), (cell.Record, cell.FilledClean)));

        // A longer list at the same place: the reader stays where they were, and the new last record is not in view yet.
        var at = _scroll.ScrollPosition;
        var told = _lastShown;
        _scroll.ReloadAndKeepPosition(Enumerable.Range(0, 40));
        Host.Step();
        Assert.Equal(at, _scroll.ScrollPosition);
        Assert.Equal(told, _lastShown);

        _scroll.LoadEmpty();
        Host.Step();
        Assert.Empty(Cells);
        Assert.Empty(_scroll.Data);
    }

    private sealed class RecordCell : RecyclingCellView, IEnhancedScrollCell<int>
    {
        public int Record { get; private set; } = -1;

        // Whether the last fill found the cell cleaned of the record it showed before.
        public bool FilledClean { get; private set; }

        public void ResetToDefault() => Record = -1;

        public void SetRecord(int record)
        {
            FilledClean = Record == -1;
            Record = record;
        }
    }
}

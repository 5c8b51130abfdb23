using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Lists;

namespace Zavrin;

/// <summary>
/// A recycling list of pages of one fixed size, one row each; its <see cref="FlickSnap"/> turns every
/// flick into a jump to the next or previous page.
/// </summary>
public class FlickSnapScroller : Behaviour, IRecyclingScrollDelegate
{
    private List<object?> _data = new();
    public RecyclingScrollView? scroller;

    /// <summary>The template every page is made from (a template library name).</summary>
    public string cellViewTemplate = string.Empty;

    public FlickSnap? flickSnap;

    /// <summary>The size of every page along the scroll axis.</summary>
    public float cellViewSize;

    public Action<RecyclingCellView, object?>? OnSetDataCellView;

    public List<object?> Data => _data;

    protected override void Awake()
    {
        scroller ??= GetComponent<RecyclingScrollView>();
        if (scroller is not null)
            scroller.Delegate = this;
    }

    /// <summary>Shows the pages from the first.</summary>
    public void LoadData(IEnumerable<object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var view = scroller ?? throw new InvalidOperationException("The pages have no scroll view.");
        // Wired in code, the view may be given after this component woke.
        view.Delegate ??= this;
        _data = new List<object?>(data);
        if (flickSnap is not null)
            flickSnap.MaxDataElements = _data.Count;
        view.ReloadData(0);
    }

    public int GetNumberOfCells(RecyclingScrollView view) => _data.Count;

    public float GetCellViewSize(RecyclingScrollView view, int dataIndex) => cellViewSize;

    public RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex)
    {
        ArgumentNullException.ThrowIfNull(view);
        var cell = view.GetCellView(cellViewTemplate);
        cell.GameObject.Name = "Cell " + dataIndex;
        OnSetDataCellView?.Invoke(cell, _data[dataIndex]);
        return cell;
    }
}

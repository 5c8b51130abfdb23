using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Lists;

/// <summary>
/// Feeds a recycling list with rows of <typeparamref name="T2"/> shown in cells of <typeparamref name="T1"/>,
/// all made from one template. A screen keeps one as a field: the first show is <see cref="ReloadData"/>,
/// later updates <see cref="ReloadAndKeepPosition"/> (then the saved position and <see cref="AddVelocity"/>,
/// so a list that was moving keeps moving), and <see cref="LoadEmpty"/> when there is nothing to show.
/// </summary>
public class RecycleScroll<T1, T2> : IRecyclingScrollDelegate where T1 : RecyclingCellView, IResetComponent, ISetDatable
{
    private const float JumpToLastDelay = 0.1f;

    private List<T2> _data = new();
    public RecyclingScrollView? scroller;

    /// <summary>The template every cell is made from (a template library name).</summary>
    public string cellViewTemplate = string.Empty;

    /// <summary>Size of every cell along the scroll axis; 0 measures the template once.</summary>
    public float heightPerCell;

    public Action? OnEmptyData;
    public Action? OnHasData;

    /// <summary>Fills a cell; when unset the cell takes its row through <see cref="ISetDatable.SetData"/>.</summary>
    public Action<T1, T2>? OnInitializedItem;

    public Action? OnShowFirstItem;
    public Action? OnShowLastItem;
    private Routine? _currentAddVelocity;

    public IReadOnlyList<T2> Data => _data;

    private RecyclingScrollView View => scroller ?? throw new InvalidOperationException("The list has no scroll view.");

    public RecycleScroll<T1, T2> SetScroller(RecyclingScrollView view)
    {
        scroller = view;
        return this;
    }

    /// <summary>Cells are made from this template from now on; a template whose root is not a <typeparamref name="T1"/> fails when a cell is made.</summary>
    public RecycleScroll<T1, T2> SetTemplate(string template)
    {
        cellViewTemplate = template;
        return this;
    }

    /// <summary>Shows the rows from the top and tells whether there are any.</summary>
    public void ReloadData(IEnumerable<T2> datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        var view = View;
        view.GameObject.SetActive(true);
        view.Delegate = this;
        _data = new List<T2>(datas);
        view.ReloadData(0);
        if (_data.Count > 0)
            OnHasData?.Invoke();
        else
            OnEmptyData?.Invoke();
    }

    /// <summary>Shows new rows where the list stands now; no data event is raised.</summary>
    public void ReloadAndKeepPosition(IEnumerable<T2> datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        var view = View;
        var position = view.ScrollPosition;
        _data = new List<T2>(datas);
        view.ClearAll();
        view.ReloadData(0);
        view.ScrollPosition = position;
    }

    /// <summary>Appends one row and keeps the position; no data event is raised.</summary>
    public void AddCell(T2 data)
    {
        var view = View;
        view.ClearAll();
        var position = view.ScrollPosition;
        view.ScrollPosition = 0;
        _data.Add(data);
        view.ReloadData(0);
        view.ScrollPosition = position;
    }

    public void LoadEmpty() => ReloadData([]);

    /// <summary>Brings the last row into view a moment later, once the list has been laid out.</summary>
    public void JumToLast()
    {
        var view = View;
        Tweens.DelayedCall(JumpToLastDelay, () =>
        {
            if (view.IsAlive())
                view.JumpToDataIndex(_data.Count - 1, 0, 0, useSpacing: true);
        }, ignoreTimeScale: true);
    }

    /// <summary>The cell of the first row while it is on screen; null otherwise.</summary>
    public T1? GetFirstItem() => _data.Count > 0 ? View.GetCellViewAtDataIndex(0) as T1 : null;

    public void SetActiveScrollder(bool isActive) => View.GameObject.SetActive(isActive);

    /// <summary>Sets the list moving at <paramref name="amount"/> (pixels per second towards the end); a second call replaces the first.</summary>
    public void AddVelocity(float amount, Behaviour host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (_currentAddVelocity is not null)
        {
            host.StopRoutine(_currentAddVelocity);
            _currentAddVelocity = null;
        }
        _currentAddVelocity = host.StartRoutine(IEAddVelocity(amount));
    }

    // Set twice: the reload's own layout pass of this frame may stop the list again.
    private IEnumerator IEAddVelocity(float amount)
    {
        View.Velocity = amount;
        yield return new WaitForEndOfFrame();
        View.Velocity = amount;
    }

    public int GetNumberOfCells(RecyclingScrollView view) => _data.Count;

    public float GetCellViewSize(RecyclingScrollView view, int dataIndex)
    {
        if (heightPerCell == 0)
            heightPerCell = MeasureTemplate(view.ScrollDirection);
        return heightPerCell;
    }

    public RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex)
    {
        ArgumentNullException.ThrowIfNull(view);
        var cell = (T1)view.GetCellView(cellViewTemplate);
        cell.GameObject.Name = $"{cellViewTemplate}:{dataIndex}";
        cell.ResetToDefault();
        if (OnInitializedItem is { } init)
            init(cell, _data[dataIndex]);
        else
            cell.SetData([_data[dataIndex]]);
        if (dataIndex == 0)
            OnShowFirstItem?.Invoke();
        if (dataIndex == _data.Count - 1)
            OnShowLastItem?.Invoke();
        return cell;
    }

    // A row of no size would put every row in view at once, so a template without a size is refused.
    private float MeasureTemplate(ScrollDirection direction)
    {
        var probe = EngineRuntime.Current.Templates.Instantiate(cellViewTemplate, ui: true)
            ?? throw new InvalidOperationException($"No template named '{cellViewTemplate}'.");
        var size = probe.RectTransform!.Size;
        EngineObject.DestroyImmediate(probe);
        var along = direction == ScrollDirection.Horizontal ? size.X : size.Y;
        return along > 0 ? along : throw new InvalidOperationException($"The template '{cellViewTemplate}' has no size along the list.");
    }
}

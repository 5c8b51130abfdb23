using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin.Engine.UI.Lists;

/// <summary>A cell of an <see cref="EnhancedScroll{TCell, TData}"/>: cleaned before each record and then given it.</summary>
public interface IEnhancedScrollCell<in TData>
{
    /// <summary>Takes back whatever the previous record left on the cell.</summary>
    void ResetToDefault();

    /// <summary>The cell's own data slot, used when the list has no <c>OnInitializedItem</c>.</summary>
    void SetRecord(TData record);
}

/// <summary>
/// A recycling list over a list of records of one cell template and one row size, on a
/// <see cref="RecyclingScrollView"/>: it tells when the first and the last record's cells are built, so an owner can
/// page in more, and reloads in place, keeping the reader where they were.
/// </summary>
public sealed class EnhancedScroll<TCell, TData> : IRecyclingScrollDelegate where TCell : RecyclingCellView, IEnhancedScrollCell<TData>
{
    private readonly RecyclingScrollView _view;
    private readonly string _template;
    private readonly float _cellSize;
    private List<TData> _data = [];
    private Routine? _velocity;

    /// <summary>Becomes the delegate of <paramref name="view"/>; every row is <paramref name="cellSize"/> long, drawn with <paramref name="template"/>.</summary>
    public EnhancedScroll(RecyclingScrollView view, string template, float cellSize)
    {
        _view = view;
        _template = template;
        _cellSize = cellSize;
        view.Delegate = this;
    }

    /// <summary>When set, fills each cell in place of the cell's own data slot.</summary>
    public Action<TCell, TData>? OnInitializedItem { get; set; }

    /// <summary>The cell of record 0 was built.</summary>
    public Action? OnShowFirstItem { get; set; }

    /// <summary>The cell of the last record was built.</summary>
    public Action? OnShowLastItem { get; set; }

    /// <summary>The list the records are drawn in.</summary>
    public RecyclingScrollView View => _view;

    /// <summary>The records of the last load.</summary>
    public IReadOnlyList<TData> Data => _data;

    /// <summary>Pixels scrolled from the top.</summary>
    public float ScrollPosition
    {
        get => _view.ScrollPosition;
        set => _view.ScrollPosition = value;
    }

    /// <summary>How fast the list moves now, pixels per second towards its end.</summary>
    public float LinearVelocity => _view.Velocity;

    /// <summary>Shows the records from the top.</summary>
    public void ReloadData(IEnumerable<TData> records)
    {
        _data = records.ToList();
        _view.ReloadData();
    }

    /// <summary>Shows the records where the list stands now.</summary>
    public void ReloadAndKeepPosition(IEnumerable<TData> records)
    {
        var at = _view.ScrollPosition;
        _data = records.ToList();
        _view.ReloadData();
        _view.ScrollPosition = at;
    }

    /// <summary>Shows no record.</summary>
    public void LoadEmpty() => ReloadData([]);

    /// <summary>
    /// Sets the list moving at <paramref name="amount"/> now and again at the end of the frame, when a reload of the
    /// frame has settled; a push still running is dropped. The push runs on <paramref name="owner"/>.
    /// </summary>
    public void AddVelocity(float amount, Behaviour owner)
    {
        _velocity?.Stop();
        _view.Velocity = amount;
        _velocity = owner.StartRoutine(Push(amount));
    }

    private IEnumerator Push(float amount)
    {
        yield return new WaitForEndOfFrame();
        _view.Velocity = amount;
    }

    /// <inheritdoc/>
    public int GetNumberOfCells(RecyclingScrollView view) => _data.Count;

    /// <inheritdoc/>
    public float GetCellViewSize(RecyclingScrollView view, int dataIndex) => _cellSize;

    /// <inheritdoc/>
    public RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex)
    {
        var cell = (TCell)view.GetCellView(_template);
        cell.ResetToDefault();
        var record = _data[dataIndex];
        if (OnInitializedItem is { } fill)
            fill(cell, record);
        else
            cell.SetRecord(record);
        if (dataIndex == 0)
            OnShowFirstItem?.Invoke();
        if (dataIndex == _data.Count - 1)
            OnShowLastItem?.Invoke();
        return cell;
    }
}

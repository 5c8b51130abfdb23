/*
 * Moves a window of pooled cells over a longer list of rows. Initialize connects the scroll
 * rectangle and the shared selection; UpdateData takes the rows and sizes the content but places
 * no cells, so LoadAtBeginIndex must follow to show them. After that, each scroll event asks the
 * layout for the first row and calls LoadAtBeginIndex again, which releases cells outside the
 * window and lets Place fill the missing rows. A cell's Index ties it to its row throughout.
 */
using System.Numerics;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;

namespace LazyScroller;

/// <summary>
/// A virtualised scroll list: any number of rows, but cells only for the rows in and near the
/// visible window, taken from a pool and placed by a layout. Paging is the owner's, through
/// <see cref="OnInitItem"/> and <see cref="IsLoading"/>.
/// </summary>
public class LazyScroller : Behaviour
{
    private const float ScrollbarResetDelay = 0.02f;

    public int numberCellBefore;
    public int numberCellAfter;
    public int numberCellDisplay;
    public ScrollRect? scrollRect;
    public Pooler<LazyItem> pooler = new();
    public BaseLayoutLazyScroller? layout;
    public bool hasScrollbar;
    public Scrollbar? scrollbar;
    private readonly List<object?> data = new();
    public float timeRunUpdateToSetPositionCell = 5;
    /// <summary>
    /// Seconds left in which Update re-places the cells; it starts at 0, which still lets one pass
    /// run before any scroll.
    /// </summary>
    private float _timeRemainingRunUpdateToSetPositionCell;
    private readonly List<int> _window = new();

    /// <summary>
    /// Raised each time a row is given a cell, so again when it scrolls back into view; handlers
    /// must accept repeated indexes.
    /// </summary>
    public event Func<int, Task>? OnInitItem;

    /// <summary>
    /// Replace it only before Initialize, which subscribes to the instance held at that moment.
    /// </summary>
    public LazyContext Context { get; set; } = new();

    public bool IsLoading { get; set; }

    public Action? OnNoData;
    public Action? OnHasData;
    public Action<LazyItem?>? OnSelectItem;

    public List<object?> Data => data;

    public Pooler<LazyItem> Pooler => pooler;

    /// <summary>The shown cell of the lowest row, or null while no row is shown.</summary>
    public LazyItem? FirstInUse => pooler.ExternalPool.Where(c => c.GameObject.ActiveInHierarchy).MinBy(c => c.Index);

    public RectTransform? contentRect => pooler.Parent as RectTransform;

    public GameObject? sceneObjectContent => pooler.Parent?.GameObject;

    public void Initialize()
    {
        scrollRect?.OnValueChanged.AddListener(OnScroll);
        Context.OnCellClicked += OnCellClicked;
    }

    public void UpdateData(List<object?> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        data.Clear();
        // Both events fire while the row list is still empty, so a handler must not expect to find
        // the new rows in Data.
        if (items.Count > 0)
            OnHasData?.Invoke();
        else
            OnNoData?.Invoke();
        data.AddRange(items);
        if (contentRect is { } content)
            layout?.ChangeSizeContentAllowData(content, items.Count);
    }

    /// <summary>
    /// A shown cell whose index stays in the window is kept without a new UpdateContent. To redraw
    /// everything for changed rows, call Clear, then UpdateData, then this.
    /// </summary>
    public void LoadAtBeginIndex(int indexBegin)
    {
        if (indexBegin < 0)
            return;
        _window.Clear();
        // With 2 before, 5 displayed, 2 after and 10 rows, a begin of 6 covers 4 to 12, clamped to
        // 4..10. Index 10 is one past the end and is skipped below; repeats made by clamping are
        // stopped by HasCell.
        for (var k = -numberCellBefore; k <= numberCellAfter + numberCellDisplay - 1; k++)
            _window.Add(Math.Clamp(indexBegin + k, 0, data.Count));
        var inUse = pooler.ExternalPool;
        // Runs backwards so that a release which takes the cell out of this list does not shift
        // those still to be checked.
        for (var i = inUse.Count - 1; i >= 0; i--)
        {
            var cell = inUse[i];
            if (_window.Contains(cell.Index))
                continue;
            cell.Unregister();
            pooler.Release(cell);
        }
        foreach (var index in _window)
        {
            if (index >= data.Count || HasCell(index))
                continue;
            Place(index);
        }
    }

    public void Clear()
    {
        data.Clear();
        pooler.ReturnAll();
    }

    public void TryResetScrollbar()
    {
        if (!hasScrollbar || scrollbar is null)
            return;
        var bar = scrollbar;
        // The bar may be destroyed during the delay, hence the check; unscaled time lets the reset
        // run while the game is paused.
        Tweens.DelayedCall(ScrollbarResetDelay, () =>
        {
            if (bar.IsAlive())
                bar.Value = 1;
        }, ignoreTimeScale: true);
    }

    public void DeselectUIAll()
    {
        foreach (var cell in pooler.ExternalPool)
            cell.OnDeselectUI();
    }

    public void ShowCountData() => Debugger.Log("LazyScroller rows: " + data.Count, LogLevel.NORMAL);

    protected override void Update()
    {
        if (_timeRemainingRunUpdateToSetPositionCell < 0 || layout is null)
            return;
        _timeRemainingRunUpdateToSetPositionCell -= Time.DeltaTime;
        foreach (var cell in pooler.ExternalPool)
            SetPosition(cell, layout.GetPositionCellAtIndex(cell.Index));
    }

    private void OnScroll(Vector2 value)
    {
        // Restarts the countdown on every scroll event, so re-placing ends only once scrolling has
        // been quiet for the whole time.
        _timeRemainingRunUpdateToSetPositionCell = timeRunUpdateToSetPositionCell;
        if (layout is null || contentRect is not { } content)
            return;
        // The engine's interface runs y down; the layouts count y up from the content's top edge.
        var position = content.AnchoredPosition;
        LoadAtBeginIndex(layout.GetIndexFromPostion(new Vector3(position.X, -position.Y, 0)));
    }

    private bool HasCell(int index)
    {
        foreach (var cell in pooler.ExternalPool)
        {
            if (cell.Index == index)
                return true;
        }
        return false;
    }

    private void Place(int index)
    {
        if (index < 0 || index >= data.Count || layout is null)
            return;
        var cell = pooler.Get();
        cell.Transform.SetAsLastSibling();
        SetPosition(cell, layout.GetPositionCellAtIndex(index));
        // Index and Context are set before Register and UpdateContent so that overrides can read
        // them there.
        cell.Index = index;
        cell.Context = Context;
        cell.Register();
        cell.UpdateContent(data[index]);
        InitItem(index).Forget("List cell");
    }

    private async Task InitItem(int index)
    {
        // With several handlers all are called, but only the last one's task is awaited.
        if (OnInitItem is { } init)
            await init(index);
    }

    private void OnCellClicked(object? selectedData)
    {
        // Highlights are removed first and the selection stored next, because an IsSelected
        // override may read it from the context. Only the first matching cell is highlighted and
        // reported; null is reported when no shown cell matches.
        DeselectUIAll();
        Context.SelectedData = selectedData;
        foreach (var cell in pooler.ExternalPool)
        {
            if (!cell.IsSelected())
                continue;
            cell.OnSelectUI();
            OnSelectItem?.Invoke(cell);
            return;
        }
        OnSelectItem?.Invoke(null);
    }

    /// <summary>Cells hang from the content's top centre; the engine's y runs down, the layout's up.</summary>
    private static void SetPosition(LazyItem cell, Vector3 layoutPosition)
    {
        // A layout position of (0, -250) becomes (0, 250) here.
        if (cell.Transform is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
            rect.AnchoredPosition = new Vector2(layoutPosition.X, -layoutPosition.Y);
        }
        else
        {
            cell.Transform.LocalPosition = new Vector3(layoutPosition.X, -layoutPosition.Y, 0);
        }
    }

    /// <summary>Where a cell stands in the engine's content space (y down from the top edge).</summary>
    public static Vector2 CellPosition(LazyItem cell) => cell.Transform is RectTransform rect ? rect.AnchoredPosition : new Vector2(cell.Transform.LocalPosition.X, cell.Transform.LocalPosition.Y);
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Pooling;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Lists;

/// <summary>
/// A virtualised list on the <see cref="ScrollRect"/> of its object: only the rows in the viewport
/// have cells, and a cell that scrolls out is recycled in the same frame for the next row of its
/// template. The <see cref="Delegate"/> gives the row count, each row's size (asked once per
/// <see cref="ReloadData"/>) and a filled cell per row, taken from <see cref="GetCellView"/>.
/// Cell templates are <see cref="TemplateLibrary"/> names whose root carries a <see cref="RecyclingCellView"/>.
/// Positions are pixels along the scroll axis from the start (top or left) of the content; the content
/// is head padding, rows with <see cref="Spacing"/> between them, and tail padding.
/// Direction, spacing and padding take effect at the next reload.
/// </summary>
public sealed class RecyclingScrollView : Behaviour
{
    private readonly CellPositions _positions = new();
    private readonly List<RecyclingCellView> _active = new();
    private readonly Dictionary<string, ObjectPool<RecyclingCellView>> _pools = new(StringComparer.Ordinal);
    private ScrollRect _scrollRect = null!;
    private RectTransform? _observedView;
    private bool _loaded;
    private bool _refreshing;
    private bool _refreshAgain;

    /// <summary>Gives the rows.</summary>
    public IRecyclingScrollDelegate? Delegate { get; set; }

    /// <summary>The axis the list scrolls along.</summary>
    public ScrollDirection ScrollDirection { get; set; } = ScrollDirection.Vertical;

    /// <summary>Pixels between two rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Top and bottom (vertical) or left and right (horizontal) pad the ends; the other two inset the cells.</summary>
    public RectOffset Padding { get; set; }

    /// <summary>The scroll rectangle the list lives in.</summary>
    public ScrollRect ScrollRect => _scrollRect;

    /// <summary>The rows of the last reload.</summary>
    public int NumberOfCells => _positions.Count;

    /// <summary>Pixels scrolled from the start; setting it clamps to 0..<see cref="ScrollSize"/>.</summary>
    public float ScrollPosition
    {
        get => _scrollRect.Content is { } content ? -content.AnchoredPosition.GetAxis(Axis) : 0;
        set
        {
            var content = EnsureContent();
            var position = Math.Clamp(value, 0, ScrollSize);
            var changed = position != ScrollPosition;
            content.AnchoredPosition = content.AnchoredPosition.WithAxis(Axis, -position);
            if (!_loaded)
                return;
            RefreshVisible();
            if (changed)
                ScrollerScrolled?.Invoke(this, position);
        }
    }

    /// <summary>How far the content can scroll: its size beyond the viewport's.</summary>
    public float ScrollSize => MathF.Max(0, _positions.ContentSize - ViewportSize);

    /// <summary>0 at the start, 1 at the end (0 when nothing scrolls).</summary>
    public float NormalizedScrollPosition => ScrollSize > 0 ? ScrollPosition / ScrollSize : 0;

    /// <summary>Pixels per second along the scroll axis; positive scrolls towards the end.</summary>
    public float Velocity
    {
        get => -_scrollRect.Velocity.GetAxis(Axis);
        set => _scrollRect.Velocity = Vector2.Zero.WithAxis(Axis, -value);
    }

    /// <summary>The row of the first active cell; -1 when none is.</summary>
    public int StartDataIndex => _active.Count > 0 ? _active[0].DataIndex : -1;

    /// <summary>The row of the last active cell; -1 when none is.</summary>
    public int EndDataIndex => _active.Count > 0 ? _active[^1].DataIndex : -1;

    /// <summary>The cells on screen, in row order.</summary>
    public IReadOnlyList<RecyclingCellView> ActiveCellViews => _active;

    /// <summary>True while a <see cref="JumpToDataIndex"/> tween runs.</summary>
    public bool IsTweening => Tweens.IsTweening(this);

    /// <summary>Raised with the scroll position whenever it changes: by drag, wheel, coasting, a jump or code.</summary>
    public event Action<RecyclingScrollView, float>? ScrollerScrolled;

    /// <summary>Raised with true when a cell comes into view for a row and false when it is recycled.</summary>
    public event Action<RecyclingCellView, bool>? CellViewVisibilityChanged;

    private int Axis => ScrollDirection == ScrollDirection.Vertical ? 1 : 0;

    private RectTransform ViewRect => _scrollRect.Viewport ?? GameObject.RectTransform!;

    private float ViewportSize => ViewRect.Size.GetAxis(Axis);

    /// <inheritdoc/>
    protected override void Awake()
    {
        _scrollRect = GetComponent<ScrollRect>() ?? GameObject.AddComponent<ScrollRect>();
        _scrollRect.OnValueChanged.AddListener(_ => OnScrolled());
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ObserveViewport(null);

    /// <summary>
    /// Recycles every cell, asks the delegate for the rows and their sizes again, and scrolls to
    /// <paramref name="scrollPositionFactor"/> (0 start, 1 end) of the new <see cref="ScrollSize"/>.
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0)
    {
        var content = EnsureContent();
        ClearAll();
        var vertical = ScrollDirection == ScrollDirection.Vertical;
        _scrollRect.Vertical = vertical;
        _scrollRect.Horizontal = !vertical;
        var count = Delegate?.GetNumberOfCells(this) ?? 0;
        _positions.Build(count, i => Delegate!.GetCellViewSize(this, i), Spacing,
            vertical ? Padding.Top : Padding.Left, vertical ? Padding.Bottom : Padding.Right);
        content.Pivot = Vector2.Zero;
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = vertical ? new Vector2(1, 0) : new Vector2(0, 1);
        content.SizeDelta = vertical ? new Vector2(0, _positions.ContentSize) : new Vector2(_positions.ContentSize, 0);
        content.AnchoredPosition = Vector2.Zero;
        ObserveViewport(ViewRect);
        _loaded = true;
        ScrollPosition = Math.Clamp(scrollPositionFactor, 0, 1) * ScrollSize;
    }

    /// <summary>Asks every active cell to redraw itself from its row.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var cell in _active.ToArray())
            cell.RefreshCellView();
    }

    /// <summary>Recycles every active cell; the next scroll or reload shows the rows again.</summary>
    public void ClearAll()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            _active.RemoveAt(i);
            Recycle(cell);
        }
    }

    /// <summary>The active cell of a row, or null when the row is off screen.</summary>
    public RecyclingCellView? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (var cell in _active)
        {
            if (cell.DataIndex == dataIndex)
                return cell;
        }
        return null;
    }

    /// <summary>
    /// A cell of the template, active under the content: a recycled one when there is one, else a new
    /// copy. For the delegate's <see cref="IRecyclingScrollDelegate.GetCellView"/>.
    /// </summary>
    public RecyclingCellView GetCellView(string template)
    {
        ArgumentException.ThrowIfNullOrEmpty(template);
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool<RecyclingCellView>(
                () => CreateCell(template),
                onGet: cell => cell.GameObject.SetActive(true),
                onRelease: cell => cell.GameObject.SetActive(false),
                onDestroy: cell => Destroy(cell.GameObject));
            _pools[template] = pool;
        }
        return pool.Get();
    }

    /// <summary>
    /// Scrolls so that the point <paramref name="cellOffset"/> (0 start, 1 end) of the row lands on the point
    /// <paramref name="scrollerOffset"/> (0 start, 1 end) of the viewport, within the scroll range. With
    /// <paramref name="useSpacing"/> the row counts the gaps around it (the paddings at the ends), so a jump
    /// to row 0 shows the head padding. A null <paramref name="tweenType"/> or no <paramref name="tweenTime"/>
    /// jumps at once; otherwise a tween owned by this view runs, killing any jump still running.
    /// The row is clamped to the rows there are.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0, float cellOffset = 0, bool useSpacing = true,
        Ease? tweenType = null, float tweenTime = 0, Action? onComplete = null, bool ignoreTimeScale = false)
    {
        Tweens.Kill(this);
        _scrollRect.StopMovement();
        var target = 0f;
        var count = _positions.Count;
        if (count > 0)
        {
            var i = Math.Clamp(dataIndex, 0, count - 1);
            var start = _positions.StartOf(i);
            var end = _positions.EndOf(i);
            if (useSpacing)
            {
                start -= i > 0 ? _positions.Spacing : _positions.HeadPadding;
                end += i < count - 1 ? _positions.Spacing : _positions.TailPadding;
            }
            target = Math.Clamp(start + cellOffset * (end - start) - scrollerOffset * ViewportSize, 0, ScrollSize);
        }
        if (tweenType is not { } ease || tweenTime <= 0)
        {
            ScrollPosition = target;
            onComplete?.Invoke();
            return;
        }
        var tween = Tweens.To(() => ScrollPosition, v => ScrollPosition = v, target, tweenTime)
            .SetEase(ease)
            .SetUpdate(ignoreTimeScale)
            .SetTarget(this);
        if (onComplete is not null)
            tween.OnComplete(onComplete);
    }

    private RectTransform EnsureContent()
    {
        if (_scrollRect.Content is { } content)
            return content;
        content = GameObject.CreateUI("Content", ViewRect).RectTransform!;
        _scrollRect.Content = content;
        return content;
    }

    private void ObserveViewport(RectTransform? view)
    {
        if (_observedView == view)
            return;
        if (_observedView is not null)
            _observedView.SizeChanged -= OnViewportResized;
        _observedView = view;
        if (view is not null)
            view.SizeChanged += OnViewportResized;
    }

    // Setting the position again clamps it to the new viewport and lays the rows out.
    private void OnViewportResized(RectTransform _)
    {
        var position = ScrollPosition;
        ScrollPosition = position;
    }

    private void OnScrolled()
    {
        if (!_loaded)
            return;
        RefreshVisible();
        ScrollerScrolled?.Invoke(this, ScrollPosition);
    }

    // Handlers of the events raised here may scroll again; that pass runs after this one.
    private void RefreshVisible()
    {
        if (_refreshing)
        {
            _refreshAgain = true;
            return;
        }
        _refreshing = true;
        try
        {
            do
            {
                _refreshAgain = false;
                var start = ScrollPosition;
                var (first, last) = _positions.Range(start, start + ViewportSize);
                for (var i = _active.Count - 1; i >= 0; i--)
                {
                    var cell = _active[i];
                    if (cell.DataIndex >= first && cell.DataIndex <= last)
                        continue;
                    _active.RemoveAt(i);
                    Recycle(cell);
                }
                // The active rows stay one run, so only the ends grow; an empty list fills from its first row down.
                var runStart = _active.Count > 0 ? _active[0].DataIndex : first;
                var runEnd = _active.Count > 0 ? _active[^1].DataIndex : first - 1;
                for (var i = runStart - 1; i >= first; i--)
                    _active.Insert(0, Show(i));
                for (var i = runEnd + 1; i <= last; i++)
                    _active.Add(Show(i));
            }
            while (_refreshAgain);
        }
        finally
        {
            _refreshing = false;
        }
    }

    private RecyclingCellView Show(int dataIndex)
    {
        var cell = Delegate?.GetCellView(this, dataIndex, dataIndex)
            ?? throw new InvalidOperationException($"The list's delegate gave no cell for row {dataIndex}.");
        cell.DataIndex = dataIndex;
        cell.CellIndex = dataIndex;
        var rect = cell.GameObject.RectTransform
            ?? throw new InvalidOperationException($"The cell '{cell.Name}' is not an interface object.");
        if (rect.Parent != _scrollRect.Content)
            rect.SetParent(_scrollRect.Content, false);
        Place(rect, dataIndex);
        CellViewVisibilityChanged?.Invoke(cell, true);
        return cell;
    }

    private void Place(RectTransform rect, int dataIndex)
    {
        var start = _positions.StartOf(dataIndex);
        var size = _positions.SizeOf(dataIndex);
        rect.Pivot = Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        if (ScrollDirection == ScrollDirection.Vertical)
        {
            rect.AnchorMax = new Vector2(1, 0);
            rect.SizeDelta = new Vector2(-Padding.Horizontal, size);
            rect.AnchoredPosition = new Vector2(Padding.Left, start);
        }
        else
        {
            rect.AnchorMax = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(size, -Padding.Vertical);
            rect.AnchoredPosition = new Vector2(start, Padding.Top);
        }
    }

    private void Recycle(RecyclingCellView cell)
    {
        CellViewVisibilityChanged?.Invoke(cell, false);
        cell.DataIndex = -1;
        cell.CellIndex = -1;
        if (cell.IsAlive() && _pools.TryGetValue(cell.CellIdentifier, out var pool))
            pool.Release(cell);
        else if (cell.IsAlive())
            cell.GameObject.SetActive(false);
    }

    private RecyclingCellView CreateCell(string template)
    {
        var root = EngineRuntime.Current.Templates.Instantiate(template, EnsureContent(), ui: true)
            ?? throw new InvalidOperationException($"No template named '{template}'.");
        if (root.GetComponent<RecyclingCellView>() is not { } cell)
        {
            DestroyImmediate(root);
            throw new InvalidOperationException($"Template '{template}' has no {nameof(RecyclingCellView)} on its root.");
        }
        cell.CellIdentifier = template;
        return cell;
    }
}

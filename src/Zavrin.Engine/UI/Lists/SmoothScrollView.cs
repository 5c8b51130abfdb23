using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Lists;

/// <summary>
/// A list of items in cells of one fixed size, scrolled by its own drag (with inertia) and wheel
/// handling and laid out over the view's own rectangle (the viewport, which clips). Only the cells in
/// view exist; they are made from the <see cref="TemplateLibrary"/> template <see cref="CellTemplate"/>
/// and reused. <see cref="ScrollPosition"/> is in cells: k puts item k's start at the viewport's start
/// edge; it runs from -<see cref="PaddingHead"/> (in cells) to where the tail padding ends at the
/// viewport's end. An alignment places an item's point at the same point of the viewport: 0 its start
/// (upper or left) edge, 0.5 the middle, 1 the end edge. With <see cref="Snap"/>, a release settles on
/// the item nearest <see cref="SnapAlignment"/>. Scrolling and its tweens run on real time, so the list
/// works while the game is paused.
/// </summary>
public class SmoothScrollView<TData, TContext> : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    where TContext : class, new()
{
    private readonly List<SmoothCell<TData, TContext>> _active = new();
    private readonly Stack<SmoothCell<TData, TContext>> _spare = new();
    private IList<TData> _items = Array.Empty<TData>();
    private float _position;
    private float _velocity;
    private bool _dragging;
    private float _dragStartPointer;
    private float _dragStartPosition;
    private float _previousPosition;
    private int? _tweenTarget;
    private int _selected = -1;
    private float _cellSize = 100;
    private float _spacing;
    private float _paddingHead;
    private float _paddingTail;

    /// <summary>The template a cell is made from.</summary>
    public string CellTemplate { get; set; } = "";

    /// <summary>The axis the list scrolls along.</summary>
    public ScrollDirection ScrollDirection { get; set; } = ScrollDirection.Vertical;

    /// <summary>Pixels of one cell along the scroll axis; a change lays the cells out again.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => SetLayoutValue(ref _cellSize, value);
    }

    /// <summary>Pixels between two cells; a change lays the cells out again.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetLayoutValue(ref _spacing, value);
    }

    /// <summary>Pixels before the first cell; a change lays the cells out again.</summary>
    public float PaddingHead
    {
        get => _paddingHead;
        set => SetLayoutValue(ref _paddingHead, value);
    }

    /// <summary>Pixels after the last cell; a change lays the cells out again.</summary>
    public float PaddingTail
    {
        get => _paddingTail;
        set => SetLayoutValue(ref _paddingTail, value);
    }

    /// <summary>Whether the list coasts after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels per wheel notch; with snapping, a notch moves one item instead.</summary>
    public float ScrollSensitivity { get; set; } = 30;

    /// <summary>Whether the list comes to rest on an item.</summary>
    public bool Snap { get; set; }

    /// <summary>Seconds a snap takes.</summary>
    public float SnapDuration { get; set; } = 0.3f;

    /// <summary>The curve of a snap.</summary>
    public Ease SnapEase { get; set; } = Ease.OutCubic;

    /// <summary>The viewport point that snapping and <see cref="SelectedIndex"/> refer to.</summary>
    public float SnapAlignment { get; set; } = 0.5f;

    /// <summary>Coasting slower than this (pixels per second) ends in a snap.</summary>
    public float SnapVelocityThreshold { get; set; } = 200;

    /// <summary>Shared with every cell.</summary>
    public TContext Context { get; } = new();

    /// <summary>The items; call for a refresh after changing them.</summary>
    public IList<TData> Items => _items;

    /// <summary>The cells on screen, in item order.</summary>
    public IReadOnlyList<SmoothCell<TData, TContext>> ActiveCells => _active;

    /// <summary>The scroll position in cells: 0 shows the first item at the alignment point.</summary>
    public float ScrollPosition
    {
        get => _position;
        set => SetPosition(value);
    }

    /// <summary>The item nearest <see cref="SnapAlignment"/>; -1 with no items.</summary>
    public int SelectedIndex => _selected;

    /// <summary>Raised with the scroll position (in cells) whenever it changes.</summary>
    public event Action<float>? ScrollPositionChanged;

    /// <summary>Raised when another item becomes the one nearest <see cref="SnapAlignment"/>.</summary>
    public event Action<int>? SelectionChanged;

    /// <summary>Raised with the item a snap came to rest on.</summary>
    public event Action<int>? Snapped;

    /// <summary>True while the list is dragged, coasts or glides.</summary>
    public bool IsMoving => _dragging || _velocity != 0 || _tweenTarget is not null;

    /// <summary>Adds to the coasting speed, in cells per second.</summary>
    public void AddVelocity(float cellsPerSecond) => _velocity += cellsPerSecond;

    /// <summary>Ends any coasting or glide and puts the nearest item at the snap point at once.</summary>
    public void SnapNow()
    {
        _dragging = false;
        StopScrolling();
        if (_items.Count > 0)
            ScrollTo(NearestIndex(_position), 0, Ease.Linear, SnapAlignment, RaiseSnapped);
    }

    private void RaiseSnapped() => Snapped?.Invoke(NearestIndex(_position));

    private int Axis => ScrollDirection == ScrollDirection.Vertical ? 1 : 0;

    private float Stride => CellSize + Spacing;

    private RectTransform View => GameObject.RectTransform
        ?? throw new InvalidOperationException("A smooth scroll view needs an interface object.");

    private float ViewSize => View.Size.GetAxis(Axis);

    private float ContentSize => PaddingHead + _items.Count * CellSize + Math.Max(0, _items.Count - 1) * Spacing + PaddingTail;

    private float MinPosition => -PaddingHead / Stride;

    private float MaxPosition => MathF.Max(MinPosition, (ContentSize - ViewSize - PaddingHead) / Stride);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (GetComponent<RectMask2D>() is null)
            GameObject.AddComponent<RectMask2D>();
        View.SizeChanged += OnViewResized;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => View.SizeChanged -= OnViewResized;

    private void OnViewResized(RectTransform _) => Relayout();

    // Cells already shown move at once; a size and spacing that add up to nothing wait for the next value.
    private void SetLayoutValue(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        if (_items.Count > 0 && Stride > 0)
            Relayout();
    }

    /// <summary>Shows new items: every cell takes its item again, and the position stays within the new range.</summary>
    public void UpdateContents(IList<TData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _items = items;
        Relayout(refreshContent: true);
    }

    /// <summary>Every visible cell takes its item again (after the items changed in place).</summary>
    public void Refresh() => Relayout(refreshContent: true);

    /// <summary>Places the cells again after a change of size, spacing, paddings or viewport.</summary>
    public void Relayout() => Relayout(refreshContent: false);

    // The scroll position that puts the item at the alignment.
    private float PositionOf(int index, float alignment) => index + alignment * (CellSize - ViewSize) / Stride;

    /// <summary>Glides to the item at the alignment; a new scroll or a grab stops it.</summary>
    public void ScrollTo(int index, float duration, Ease ease = Ease.OutCubic, float alignment = 0.5f, Action? onComplete = null)
    {
        StopScrolling();
        if (_items.Count == 0)
            return;
        index = Math.Clamp(index, 0, _items.Count - 1);
        var target = Math.Clamp(PositionOf(index, alignment), MinPosition, MaxPosition);
        if (duration <= 0)
        {
            SetPosition(target);
            onComplete?.Invoke();
            return;
        }
        _tweenTarget = index;
        var tween = Tweens.To(() => _position, SetPosition, target, duration)
            .SetEase(ease)
            .SetUpdate(true)
            .SetTarget(this)
            .OnKill(() => _tweenTarget = null);
        if (onComplete is not null)
            tween.OnComplete(onComplete);
    }

    /// <summary>Puts the item at the alignment at once.</summary>
    public void JumpTo(int index, float alignment = 0.5f) => ScrollTo(index, 0, Ease.Linear, alignment);

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            StopScrolling();
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        StopScrolling();
        _dragging = true;
        _dragStartPointer = PointerAlongAxis(eventData.Position);
        _dragStartPosition = _position;
        _previousPosition = _position;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left)
            return;
        SetPosition(_dragStartPosition - (PointerAlongAxis(eventData.Position) - _dragStartPointer) / Stride);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !_dragging)
            return;
        _dragging = false;
        if (!Inertia)
            _velocity = 0;
        if (Snap && MathF.Abs(_velocity) * Stride < SnapVelocityThreshold)
            SnapToNearest();
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData)
    {
        var notches = ScrollDirection == ScrollDirection.Horizontal && eventData.ScrollDelta.X != 0
            ? -eventData.ScrollDelta.X
            : eventData.ScrollDelta.Y;
        if (notches == 0 || _items.Count == 0)
            return;
        if (Snap)
        {
            var from = _tweenTarget ?? _selected;
            ScrollTo(from - Math.Sign(notches) * Math.Max(1, (int)MathF.Round(MathF.Abs(notches))), SnapDuration, SnapEase, SnapAlignment);
            return;
        }
        StopScrolling();
        SetPosition(_position - notches * ScrollSensitivity / Stride);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var dt = EngineRuntime.Current.Clock.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        if (_dragging)
        {
            // Smoothed, so that one uneven frame does not decide the throw.
            var now = (_position - _previousPosition) / dt;
            _velocity = Inertia ? _velocity + (now - _velocity) * MathF.Min(1, dt * 10) : 0;
            _previousPosition = _position;
            return;
        }
        if (_velocity == 0)
            return;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        var before = _position;
        SetPosition(_position + _velocity * dt);
        var speed = MathF.Abs(_velocity) * Stride;
        // Coasting into an end stops there.
        if (_position != before + _velocity * dt || speed < 1)
            _velocity = 0;
        else if (Snap && speed < SnapVelocityThreshold)
            _velocity = 0;
        if (_velocity == 0 && Snap)
            SnapToNearest();
    }

    private void SnapToNearest()
    {
        if (_items.Count > 0)
            ScrollTo(NearestIndex(_position), SnapDuration, SnapEase, SnapAlignment, RaiseSnapped);
    }

    private int NearestIndex(float position)
        => _items.Count == 0 ? -1 : Math.Clamp((int)MathF.Round(position - SnapAlignment * (CellSize - ViewSize) / Stride), 0, _items.Count - 1);

    private void StopScrolling()
    {
        _velocity = 0;
        Tweens.Kill(this);
    }

    private float PointerAlongAxis(Vector2 screenPoint)
    {
        var local = View.InverseTransformPoint(new Vector3(screenPoint, 0));
        return Axis == 1 ? local.Y : local.X;
    }

    private void SetPosition(float position)
    {
        position = Math.Clamp(position, MinPosition, MaxPosition);
        var changed = position != _position;
        _position = position;
        Relayout(refreshContent: false);
        if (changed)
            ScrollPositionChanged?.Invoke(_position);
    }

    private void Relayout(bool refreshContent)
    {
        if (Stride <= 0)
            throw new InvalidOperationException("Cell size and spacing must add up to more than 0.");
        _position = Math.Clamp(_position, MinPosition, MaxPosition);
        var offset = PaddingHead + _position * Stride;
        var view = ViewSize;
        var count = _items.Count;
        var first = Math.Max(0, (int)MathF.Floor((offset - PaddingHead - CellSize) / Stride) + 1);
        var last = Math.Min(count - 1, (int)MathF.Ceiling((offset + view - PaddingHead) / Stride) - 1);
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (cell.Index >= first && cell.Index <= last && cell.IsAlive())
                continue;
            _active.RemoveAt(i);
            if (!cell.IsAlive())
                continue;
            cell.Index = -1;
            cell.GameObject.SetActive(false);
            _spare.Push(cell);
        }
        for (var index = first; index <= last; index++)
        {
            var slot = _active.FindIndex(c => c.Index >= index);
            var cell = slot >= 0 && _active[slot].Index == index ? _active[slot] : null;
            if (cell is null)
            {
                cell = TakeCell();
                cell.Index = index;
                _active.Insert(slot >= 0 ? slot : _active.Count, cell);
                cell.UpdateContent(_items[index]);
            }
            else if (refreshContent)
            {
                cell.UpdateContent(_items[index]);
            }
            var start = PaddingHead + index * Stride - offset;
            Place(cell.GameObject.RectTransform!, start);
            cell.UpdatePosition(view > 0 ? (start + CellSize / 2) / view : 0);
        }
        var selected = NearestIndex(_position);
        if (selected != _selected)
        {
            _selected = selected;
            SelectionChanged?.Invoke(selected);
        }
    }

    private void Place(RectTransform rect, float start)
    {
        rect.Pivot = Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        if (Axis == 1)
        {
            rect.AnchorMax = new Vector2(1, 0);
            rect.SizeDelta = new Vector2(0, CellSize);
            rect.AnchoredPosition = new Vector2(0, start);
        }
        else
        {
            rect.AnchorMax = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(CellSize, 0);
            rect.AnchoredPosition = new Vector2(start, 0);
        }
    }

    private SmoothCell<TData, TContext> TakeCell()
    {
        while (_spare.Count > 0)
        {
            var kept = _spare.Pop();
            if (!kept.IsAlive())
                continue;
            kept.GameObject.SetActive(true);
            return kept;
        }
        var root = EngineRuntime.Current.Templates.Instantiate(CellTemplate, View, ui: true)
            ?? throw new InvalidOperationException($"No template named '{CellTemplate}'.");
        if (root.GetComponent<SmoothCell<TData, TContext>>() is not { } cell)
        {
            DestroyImmediate(root);
            throw new InvalidOperationException($"Template '{CellTemplate}' has no {typeof(SmoothCell<TData, TContext>).Name} on its root.");
        }
        cell.Context = Context;
        return cell;
    }
}

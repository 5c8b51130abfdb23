using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Controls;

/// <summary>How content may move past its ends.</summary>
public enum MovementType
{
    /// <summary>Content may move anywhere.</summary>
    Unrestricted,
    /// <summary>Content may be pulled past its ends and springs back.</summary>
    Elastic,
    /// <summary>Content stays within its ends.</summary>
    Clamped,
}

/// <summary>
/// Scrolls <see cref="Content"/> (a child of <see cref="Viewport"/>) by dragging, with inertia, and
/// by the wheel. The viewport clips what is drawn and hit (it gets a <see cref="RectMask2D"/>).
/// Normalised positions run 0 to 1: horizontal 0 = left edge shown, vertical 1 = top shown.
/// Content offsets are in canvas units; content smaller than the viewport stays where its pivot puts it.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Vector2 _previousPosition;
    private bool _hasPrevious;

    /// <summary>What scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    /// <summary>Whether the content scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How the content may move past its ends.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Time to spring back in seconds (elastic).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content coasts after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    /// <summary>Canvas units per second, Y down.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Raised with the normalized position when the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>A scroll bar that follows and drives the sideways position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            _horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalFromBar);
            _horizontalScrollbar = value;
            _horizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalFromBar);
        }
    }

    /// <summary>A scroll bar that follows and drives the up-down position.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalFromBar);
            _verticalScrollbar = value;
            _verticalScrollbar?.OnValueChanged.AddListener(SetVerticalFromBar);
        }
    }

    private RectTransform ViewRect => _viewport ?? GameObject.RectTransform!;

    /// <summary>The position on both axes, each from 0 to 1.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 with the left of the content shown, 1 with the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 with the top of the content shown, 0 with the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops the coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc/>
    protected override void Awake() => EnsureMask();

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            _velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null)
            return;
        _pointerStartLocal = ToViewLocal(eventData.Position);
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || Content is null)
            return;
        var delta = ToViewLocal(eventData.Position) - _pointerStartLocal;
        var position = _contentStartPosition + delta;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            _dragging = false;
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        // Wheel up (positive) brings earlier content into view: the content moves down.
        var delta = new Vector2(-eventData.ScrollDelta.X, eventData.ScrollDelta.Y);
        if (!Vertical && Horizontal && delta.X == 0)
            delta = new Vector2(delta.Y, 0);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = EngineRuntime.Current.Clock.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = _velocity.GetAxis(axis);
                var offsetAxis = offset.GetAxis(axis);
                if (MovementType == MovementType.Elastic && offsetAxis != 0)
                {
                    var smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
                    var current = position.GetAxis(axis);
                    position = position.WithAxis(axis, Zavrin.Engine.Core.MathUtil.SmoothDamp(current, current + offsetAxis, ref speed, smoothTime, dt));
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    position = position.WithAxis(axis, position.GetAxis(axis) + speed * dt);
                }
                else
                {
                    speed = 0;
                }
                _velocity = _velocity.WithAxis(axis, speed);
            }
            if (MovementType == MovementType.Clamped)
            {
                // Coasting into an end stops there rather than pressing on unseen.
                var clamp = CalculateOffset(position - Content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0)
                    _velocity.X = 0;
                if (clamp.Y != 0)
                    _velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0 && _hasPrevious)
        {
            var newVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        _previousPosition = Content.AnchoredPosition;
        _hasPrevious = true;
        _scrolling = false;
        UpdateScrollbars();
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        if (!Horizontal)
            position.X = Content.AnchoredPosition.X;
        if (!Vertical)
            position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        UpdateScrollbars();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 ToViewLocal(Vector2 screenPoint)
    {
        var local = ViewRect.InverseTransformPoint(new Vector3(screenPoint, 0));
        return new Vector2(local.X, local.Y);
    }

    // The content's bounds in the viewport's local space; content smaller than the view grows to it around its pivot.
    private (Vector2 Min, Vector2 Max, Vector2 ViewMin, Vector2 ViewMax) Bounds(Vector2 delta)
    {
        var view = ViewRect.Rect;
        var content = Content!;
        var origin = ViewRect == content.Parent
            ? new Vector2(content.LocalPosition.X, content.LocalPosition.Y)
            : ToViewLocal(new Vector2(content.Position.X, content.Position.Y));
        var rect = content.Rect;
        var min = origin + rect.Min + delta;
        var max = origin + rect.Max + delta;
        var size = max - min;
        var excess = view.Size - size;
        if (excess.X > 0)
        {
            min.X -= excess.X * content.Pivot.X;
            max.X += excess.X * (1 - content.Pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * content.Pivot.Y;
            max.Y += excess.Y * (1 - content.Pivot.Y);
        }
        return (min, max, view.Min, view.Max);
    }

    /// <summary>How far the content, moved by delta, would have to move back to stay within its ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted)
            return Vector2.Zero;
        var (min, max, viewMin, viewMax) = Bounds(delta);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            var value = 0f;
            if (min.GetAxis(axis) > viewMin.GetAxis(axis))
                value = viewMin.GetAxis(axis) - min.GetAxis(axis);
            else if (max.GetAxis(axis) < viewMax.GetAxis(axis))
                value = viewMax.GetAxis(axis) - max.GetAxis(axis);
            offset = offset.WithAxis(axis, value);
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return axis == 0 ? 0 : 1;
        var (min, max, viewMin, viewMax) = Bounds(Vector2.Zero);
        var contentSize = max.GetAxis(axis) - min.GetAxis(axis);
        var viewSize = viewMax.GetAxis(axis) - viewMin.GetAxis(axis);
        var hidden = contentSize - viewSize;
        var scrolled = viewMin.GetAxis(axis) - min.GetAxis(axis);
        float fromStart;
        if (hidden <= 0.001f)
            fromStart = scrolled > 0.001f ? 1 : 0;
        else
            fromStart = scrolled / hidden;
        return axis == 0 ? fromStart : 1 - fromStart;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
            return;
        var (min, max, viewMin, viewMax) = Bounds(Vector2.Zero);
        var hidden = max.GetAxis(axis) - min.GetAxis(axis) - (viewMax.GetAxis(axis) - viewMin.GetAxis(axis));
        var fromStart = axis == 0 ? value : 1 - value;
        var targetMin = viewMin.GetAxis(axis) - fromStart * hidden;
        var delta = targetMin - min.GetAxis(axis);
        if (MathF.Abs(delta) < 0.001f)
            return;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = position.WithAxis(axis, position.GetAxis(axis) + delta);
        _velocity = _velocity.WithAxis(axis, 0);
        UpdateScrollbars();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void UpdateScrollbars()
    {
        if (Content is null)
            return;
        var (min, max, viewMin, viewMax) = Bounds(Vector2.Zero);
        var size = max - min;
        var view = viewMax - viewMin;
        if (_horizontalScrollbar is not null)
        {
            _horizontalScrollbar.Size = size.X > 0 ? Math.Clamp(view.X / size.X, 0, 1) : 1;
            _horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalScrollbar is not null)
        {
            _verticalScrollbar.Size = size.Y > 0 ? Math.Clamp(view.Y / size.Y, 0, 1) : 1;
            _verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void SetHorizontalFromBar(float value) => SetNormalized(value, 0);

    private void SetVerticalFromBar(float value) => SetNormalized(value, 1);

    private void EnsureMask()
    {
        var view = _viewport?.GameObject ?? GameObject;
        if (view.GetComponent<RectMask2D>() is null)
            view.AddComponent<RectMask2D>();
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
}

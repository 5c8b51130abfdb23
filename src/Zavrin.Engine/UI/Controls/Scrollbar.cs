using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Controls;

/// <summary>
/// A bar whose handle shows <see cref="Size"/> (the visible fraction) at <see cref="Value"/> (0 to 1).
/// The handle is laid out by anchors in its parent (the sliding area). Dragging keeps the point
/// where the handle was grabbed under the pointer; pressing outside it jumps there.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private SliderDirection _direction;
    private RectTransform? _handleRect;
    private float _grabOffset;

    /// <summary>Raised with the value after each change.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>The handle that moves along the bar.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>The position from 0 to 1; setting it raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The handle's share of the bar, from 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0, 1);
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsInteractable())
            return;
        var t = PointerFraction(eventData.Position);
        var (start, end) = HandleSpan();
        _grabOffset = t >= start && t <= end ? t - (start + end) / 2 : 0;
        MoveTo(t);
    }

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
            MoveTo(PointerFraction(eventData.Position));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private float PointerFraction(Vector2 screenPoint)
    {
        var area = _handleRect?.ParentRect ?? GameObject.RectTransform!;
        return SliderDirectionExtensions.PointerFraction(area, screenPoint, _direction.Axis());
    }

    private void MoveTo(float t)
    {
        var centre = t - _grabOffset;
        var movement = 1 - _size;
        if (movement <= 0)
            return;
        var start = Math.Clamp((centre - _size / 2) / movement, 0, 1);
        Value = _direction.Reversed() ? 1 - start : start;
    }

    // The handle's extent along the axis, as fractions of the sliding area from its top or left.
    private (float Start, float End) HandleSpan()
    {
        var start = (_direction.Reversed() ? 1 - _value : _value) * (1 - _size);
        return (start, start + _size);
    }

    private void Set(float input, bool notify)
    {
        var value = Math.Clamp(input, 0, 1);
        if (value == _value)
            return;
        _value = value;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (_handleRect is null)
            return;
        var axis = _direction.Axis();
        var (start, end) = HandleSpan();
        _handleRect.AnchorMin = _handleRect.AnchorMin.WithAxis(axis, start);
        _handleRect.AnchorMax = _handleRect.AnchorMax.WithAxis(axis, end);
    }
}

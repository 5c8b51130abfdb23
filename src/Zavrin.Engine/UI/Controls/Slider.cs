using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Controls;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging.
/// <see cref="FillRect"/> stretches from the start to the value, <see cref="HandleRect"/> sits at the value;
/// both are laid out in their parent (the fill or handle area).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Raised with the value after each change.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The smallest value.</summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }

    /// <summary>The largest value.</summary>
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>The bar that fills up to the value.</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>The handle that sits at the value.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>The value between the smallest and the largest; setting it raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-6f ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable())
            UpdateDrag(eventData.Position);
    }

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
            UpdateDrag(eventData.Position);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateDrag(Vector2 screenPoint)
    {
        var area = _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? GameObject.RectTransform;
        if (area is null)
            return;
        var t = Math.Clamp(SliderDirectionExtensions.PointerFraction(area, screenPoint, _direction.Axis()), 0, 1);
        NormalizedValue = _direction.Reversed() ? 1 - t : t;
    }

    private void Set(float input, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var value = Math.Clamp(input, lo, hi);
        if (_wholeNumbers)
            value = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (value == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = value;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var axis = _direction.Axis();
        var n = NormalizedValue;
        var reversed = _direction.Reversed();
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin.WithAxis(axis, reversed ? 1 - n : 0);
            _fillRect.AnchorMax = _fillRect.AnchorMax.WithAxis(axis, reversed ? 1 : n);
        }
        if (_handleRect is not null)
        {
            var at = reversed ? 1 - n : n;
            _handleRect.AnchorMin = _handleRect.AnchorMin.WithAxis(axis, at);
            _handleRect.AnchorMax = _handleRect.AnchorMax.WithAxis(axis, at);
        }
    }
}

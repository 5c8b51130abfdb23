using System.Numerics;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;

namespace Zavrin;

/// <summary>Drag of the map picture: the displacement since the press, in screen pixels.</summary>
public sealed class DragMiniMapInput : MiniInput, IPointerDownHandler, IPointerUpHandler
{
    private bool _isDown;
    private Vector3 _lastPointerDown;

    public event Action<Vector3>? OnDrag;

    public event Action<Vector3>? OnDown;

    public bool IsDown => _isDown;

    public void OnPointerDown(PointerEventData eventData) => Press(new Vector3(GameInput.PointerPosition, 0));

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press(Vector3 at)
    {
        _isDown = true;
        _lastPointerDown = at;
        OnDown?.Invoke(at);
    }

    public void Release()
    {
        _isDown = false;
        _lastPointerDown = Vector3.Zero;
    }

    public override bool Condition() => _isDown;

    public override void OnUpdate()
    {
        if (!_isDown)
            return;
        var d = new Vector3(GameInput.PointerPosition, 0) - _lastPointerDown;
        if (d.Length() > 0.3f)
            OnDrag?.Invoke(d);
    }

    public void RestToDefault() => _isDown = false;
}

/// <summary>
/// Pinch zoom of the map picture between limits. On the desktop, which has no second finger, the mouse
/// wheel and a Ctrl+drag stand in for the change of finger distance.
/// </summary>
public sealed class ScaleMiniMapInput : MiniInput
{
    /// <summary>Pixels of finger distance one wheel notch stands for.</summary>
    public const float PixelsPerWheelNotch = 60f;

    public float _zoomSpeed = 0.05f;
    public float _minScale = 0.5f;
    public float _maxScale = 1.2f;
    public bool _activeZoom = true;
    private bool _isDown;
    private Vector3 _currentScale = Vector3.One;

    public event Action<Vector3>? OnScale;

    public Vector3 CurrentScale => _currentScale;

    public bool IsDown => _isDown;

    /// <summary>The change of distance between the two fingers this frame, in pixels (spreading is positive); none without a pinch.</summary>
    public Func<float?> PinchDelta { get; set; } = DesktopPinch;

    private float? _delta;

    public override bool Condition()
    {
        _delta = _activeZoom ? PinchDelta() : null;
        return _delta is not null;
    }

    public void OnEnter() => _isDown = true;

    public override void OnUpdate()
    {
        if (!_isDown || _delta is not { } spread)
            return;
        Apply(spread, Time.DeltaTime);
    }

    /// <summary>One pinch step: the scale moves by the change of finger distance times the zoom speed and the frame time.</summary>
    public void Apply(float spread, float deltaTime)
    {
        var v = _currentScale.X + spread * _zoomSpeed * deltaTime;
        if (v < _minScale)
            v = _minScale;
        else if (v > _maxScale)
            v = _maxScale;
        _currentScale = new Vector3(v, v, v);
        OnScale?.Invoke(_currentScale);
    }

    public void ResetToDefault() => _isDown = false;

    public void SetMinimunScale(float getScaleMinimum) => _minScale = getScaleMinimum;

    public static Vector3 ClampScale(Vector3 scale, float minScale, float maxScale) =>
        new(Clamp(scale.X, minScale, maxScale), Clamp(scale.Y, minScale, maxScale), Clamp(scale.Z, minScale, maxScale));

    private static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>The wheel (a notch a frame is a quick spread) or a vertical Ctrl+drag (up spreads).</summary>
    private static float? DesktopPinch()
    {
        var input = EngineRuntime.Current.Input;
        if (input.Wheel.Y != 0)
            return input.Wheel.Y * PixelsPerWheelNotch / Math.Max(Time.DeltaTime, 1e-3f) * 0.016f;
        if ((input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl)) && input.GetButton(0) && input.PointerDelta.Y != 0)
            return -input.PointerDelta.Y * 4f;
        return null;
    }
}

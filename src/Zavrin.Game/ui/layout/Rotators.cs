using System.Collections;
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;

/// <summary>
/// Turns a model by dragging across the screen (<see cref="speed"/> degrees per screen unit, weighted per
/// axis by <see cref="scroll"/>) or by a quarter turn on the next and previous buttons. A drag that starts
/// over the interface does not turn it, and neither does anything while a button turn runs.
/// </summary>
public sealed class RotateFromInput : Behaviour
{
    public const float ButtonTurnSeconds = 1f;

    public bool hasButtonNext;
    public Button? btnNext, btnPrevious;
    public Transform? model;
    public float speed = 0.5f;
    public Vector3 scroll = Vector3.UnitY;
    public bool isDowning;
    private float _lastDistance;
    private readonly float _friction = 10;
    private bool _isAutoRotateByTween;
    private readonly PointerDrag _drag = new();

    public bool IsButtonTurning => _isAutoRotateByTween;

    protected override void Start()
    {
        if (!hasButtonNext)
            return;
        btnNext?.OnClick(ClickNext);
        btnPrevious?.OnClick(ClickPrevious);
    }

    protected override void OnEnable()
    {
        isDowning = false;
        _isAutoRotateByTween = false;
        _drag.Stop();
    }

    public void ClickNext() => Rotate(-90 * scroll);

    public void ClickPrevious() => Rotate(90 * scroll);

    private void Rotate(Vector3 degrees)
    {
        if (_isAutoRotateByTween || model is null)
            return;
        Tweens.Kill(this);
        _isAutoRotateByTween = true;
        model.LocalRotateBy(degrees, ButtonTurnSeconds).SetTarget(this).OnComplete(() =>
        {
            _isAutoRotateByTween = false;
            isDowning = false;
        });
    }

    protected override void Update()
    {
        if (Utils.IsPointerOverUIElement() || _isAutoRotateByTween)
            return;
        var delta = _drag.Step(EngineRuntime.Current.Input);
        isDowning = _drag.IsDragging;
        if (!isDowning || model is null || delta == Vector2.Zero)
            return;
        var d = -delta.X;
        _lastDistance = d;
        model.LocalEulerAngles += d * scroll * speed;
    }

    /// <summary>Lets the last drag coast to a stop.</summary>
    public IEnumerator AccelerationSimulator()
    {
        while (model is not null && _friction < MathF.Abs(_lastDistance))
        {
            model.LocalEulerAngles += scroll * Time.DeltaTime * _lastDistance;
            _lastDistance -= MathF.Sign(_lastDistance) * _friction;
            yield return new WaitForEndOfFrame();
        }
    }
}

/// <summary>
/// Turns a character (or a piece of furniture) about its vertical axis by dragging on it: a drag to the
/// right turns it to the left. A press over the interface or beside the object starts nothing.
/// </summary>
public sealed class AutoRotate : Behaviour
{
    public Camera? cam;
    public bool isFurnitureObject;
    private float _sensitivity = 0.4f;
    private Vector3 _rotation;
    private readonly PointerDrag _drag = new();

    public bool IsRotating => _drag.IsDragging;

    protected override void OnEnable()
    {
        if (!isFurnitureObject)
            Transform.EulerAngles = new Vector3(0, 180, 0);
    }

    protected override void Start()
    {
        _sensitivity = 0.4f;
        _rotation = Vector3.Zero;
    }

    protected override void OnDisable() => _drag.Stop();

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        var offset = _drag.Step(input, canStart: input.GetButtonDown(0) && IsPointerOnThis(input.PointerPosition));
        if (!_drag.IsDragging || offset == Vector2.Zero)
            return;
        _rotation.Y = _sensitivity * -offset.X;
        Transform.EulerAngles += _rotation;
    }

    private bool IsPointerOnThis(Vector2 pointer)
    {
        if ((cam ?? Camera.Main) is not { } camera || Utils.IsPointerOverUIElement())
            return false;
        return Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit)
            && (hit.Collider.GameObject == GameObject || hit.Collider.Transform.IsChildOf(Transform));
    }
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace MyHouse;

/// <summary>The decoration camera's zoom: two fingers pinch its field of view, the mouse wheel does the same on the desktop.</summary>
public sealed class CameraMyhouse : Behaviour
{
    /// <summary>Degrees of field of view per wheel step.</summary>
    public const float WheelStep = 3f;

    public Camera? _camera;
    public float zoomSpeed = 0.1f;
    public float sizeCamMax = 50;
    public float sizeCamMin = 25;
    public bool _activeZoom = true;

    protected override void Start() => sizeCamMax = 50;

    public void SetActiveZoom(bool value) => _activeZoom = value;

    /// <summary>A field of view between the pinch range's ends by a fraction, held within 15..40.</summary>
    public void Zoom(float increment)
    {
        if (_camera is not null)
            _camera.FieldOfView = Math.Clamp(sizeCamMin + (sizeCamMax - sizeCamMin) * increment, 15f, 40f);
    }

    /// <summary>Two touches at p0 and p1 that moved by d0 and d1: closing fingers widen the view, opening ones narrow it.</summary>
    public void Pinch(Vector2 p0, Vector2 d0, Vector2 p1, Vector2 d1)
    {
        if (!_activeZoom || _camera is null)
            return;
        var previous = Vector2.Distance(p0 - d0, p1 - d1);
        var current = Vector2.Distance(p0, p1);
        var step = Vector2.Distance(d0, d1) * zoomSpeed;
        if (previous > current)
            _camera.FieldOfView += step;
        else if (previous < current)
            _camera.FieldOfView -= step;
    }

    protected override void Update()
    {
        if (_camera is null)
            return;
        var wheel = EngineRuntime.Current.Input.Wheel.Y;
        if (_activeZoom && wheel != 0)
            _camera.FieldOfView -= wheel * WheelStep;
        if (_camera.FieldOfView < sizeCamMin)
            _camera.FieldOfView = sizeCamMin;
        if (_camera.FieldOfView > sizeCamMax)
            _camera.FieldOfView = sizeCamMax;
    }
}

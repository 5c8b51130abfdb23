using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>The game camera: a drag on the drag area turns it a little around the cabinet, within limits.</summary>
public sealed class ClawCamera : Behaviour
{
    public float mobileRotationSpeed = 0.1f;
    public float minVerticalRot = -10f;
    public float maxVerticalRot = 30f;
    public float minHorizontalRot = 170f;
    public float maxHorizontalRot = 210f;
    public Camera? Cam;
    private float _rotationX;
    private float _rotationY = 180f;
    private float _mouseX;
    private float _mouseY;
    public Vector2 lastPosition;
    private ClawDragArea? _area;
    private Vector3 _defaultPosition;
    private Quaternion _defaultRotation;

    public float RotationX => _rotationX;

    public float RotationY => _rotationY;

    public void Initialize(ClawDragArea? area)
    {
        var euler = MathUtil.ToEulerDegrees(Transform.Rotation);
        _rotationX = Signed(euler.X);
        _rotationY = euler.Y;
        _area = area;
        _defaultPosition = Transform.Position;
        _defaultRotation = Transform.Rotation;
    }

    // The engine has no fixed physics step for cameras; one drag step per frame keeps the same bound per step.
    protected override void Update()
    {
        if (_area is not { IsPressed: true })
            return;
        _mouseX = _mouseY = 0;
        var input = EngineRuntime.Current.Input;
        if (input.TouchCount < 1)
            return;
        switch (input.TouchPhase)
        {
            case TouchPhase.Began:
                lastPosition = input.PointerPosition;
                break;
            case TouchPhase.Moved:
                var direction = input.PointerPosition - lastPosition;
                direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
                // Screen Y grows downwards; dragging up looks up.
                _mouseX = direction.X;
                _mouseY = -direction.Y;
                lastPosition = input.PointerPosition;
                _rotationX = Math.Clamp(_rotationX + mobileRotationSpeed * _mouseY, minVerticalRot, maxVerticalRot);
                _rotationY = Math.Clamp(_rotationY + _mouseX * mobileRotationSpeed, minHorizontalRot, maxHorizontalRot);
                Transform.LocalRotation = MathUtil.FromEulerDegrees(_rotationX, _rotationY, 0);
                break;
        }
    }

    public void ResetCamera()
    {
        Transform.Position = _defaultPosition;
        Transform.Rotation = _defaultRotation;
        var euler = MathUtil.ToEulerDegrees(_defaultRotation);
        _rotationX = Signed(euler.X);
        _rotationY = euler.Y;
    }

    // Angles come back in [0, 360); the pitch limits are around zero.
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}

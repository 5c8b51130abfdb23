/*
 * Orbits the camera around target while button 0 is held, turning each frame's horizontal pointer
 * movement into a yaw at a fixed distance.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>A camera turned around a target by dragging across the screen: a whole screen width is half a turn.</summary>
public sealed class CameraRotation : Behaviour
{
    public const float DegreesPerScreen = 180f;
    public const float Distance = 10f;

    public Transform? target;
    private Camera? _camera;
    private Vector3 _previousPosition;

    protected override void Awake() => _camera = GetComponent<Camera>() ?? Camera.Main;

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        if (_camera is null || target is null)
            return;
        // On the press frame the previous and current points coincide, so a drag starts without a
        // jump.
        if (input.GetButtonDown(0))
            _previousPosition = Viewport(input.PointerPosition);
        if (!input.GetButton(0))
            return;
        var current = Viewport(input.PointerPosition);
        var camera = _camera.Transform;
        camera.Position = target.Position;
        // Dragging from 0.25 to 0.5 of the width gives -0.25 * 180 = -45 degrees; multiplied on
        // the left, the turn is about the vertical axis and keeps the pitch.
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (_previousPosition.X - current.X) * DegreesPerScreen * MathF.PI / 180f) * camera.Rotation;
        // Forward must be read after the turn, so that backing off keeps the target centred.
        camera.Position -= camera.Forward * Distance;
        _previousPosition = current;
    }

    /// <summary>
    /// The minimum of 1 avoids dividing by a zero screen size.
    /// </summary>
    private static Vector3 Viewport(Vector2 screen) => new(screen.X / Math.Max(1, Screen.Width), screen.Y / Math.Max(1, Screen.Height), 0);
}

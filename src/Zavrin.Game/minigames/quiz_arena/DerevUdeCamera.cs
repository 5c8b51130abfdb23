using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>
/// The arena's camera: a flat, straight-on view of the waiting-room stage in normal rooms, a narrow perspective over the
/// tournament stage in knock-out rooms.
/// </summary>
public sealed class DerevUdeCamera : Behaviour
{
    public const float _OthoSizeNormal = 10.0f;
    public const float _fieldOfView = 22.0f;

    // The engine's cameras are perspective only: a narrow angle from far away gives the flat look of the normal stage,
    // framing the same half height as an orthographic size of 10.
    private const float FlatFieldOfView = 8f;

    private Camera? _camera;

    public Camera? Camera => _camera;

    /// <summary>The camera to drive; by default the one on the same object.</summary>
    public void Use(Camera camera) => _camera = camera;

    protected override void Awake() => _camera ??= GameObject.GetComponent<Camera>();

    public void SetCameraNormal()
    {
        if (_camera is not null)
            _camera.FieldOfView = FlatFieldOfView;
    }

    public void SetCameraEvent()
    {
        if (_camera is not null)
            _camera.FieldOfView = _fieldOfView;
    }

    /// <summary>How far the normal stage's camera stands so that <see cref="_OthoSizeNormal"/> units fill half its height.</summary>
    public static float FlatDistance => _OthoSizeNormal / MathF.Tan(FlatFieldOfView * MathF.PI / 360f);
}

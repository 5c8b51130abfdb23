using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A background layer that follows the camera's moves by a share of them, for depth.</summary>
public sealed class ParallaxBackground : Behaviour
{
    public Vector2 parallaxEffectMultiplier;
    public Transform? cameraTransform;
    public Vector3 lastCameraPosition;

    /// <summary>Where a transform stands: its world position unless the scene measures it otherwise.</summary>
    public Func<Transform, Vector3> GetPosition { get; set; } = transform => transform.Position;

    /// <summary>How the layer is put at a position, in the same measure as <see cref="GetPosition"/>.</summary>
    public Action<Transform, Vector3> SetPosition { get; set; } = (transform, position) => transform.Position = position;

    protected override void LateUpdate()
    {
        if (cameraTransform is null)
            return;
        var camera = GetPosition(cameraTransform);
        var moved = camera - lastCameraPosition;
        SetPosition(Transform, GetPosition(Transform) + new Vector3(moved.X * parallaxEffectMultiplier.X, moved.Y * parallaxEffectMultiplier.Y, 0));
        lastCameraPosition = camera;
    }
}

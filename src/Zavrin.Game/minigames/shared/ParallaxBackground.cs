using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A background layer that follows the camera's moves by a share of them, for depth.</summary>
public sealed class ParallaxBackground : Behaviour
{
    public Vector2 parallaxEffectMultiplier;
    public Transform? cameraTransform;
    public Vector3 lastCameraPosition;

    protected override void LateUpdate()
    {
        if (cameraTransform is null)
            return;
        var moved = cameraTransform.Position - lastCameraPosition;
        Transform.Position += new Vector3(moved.X * parallaxEffectMultiplier.X, moved.Y * parallaxEffectMultiplier.Y, 0);
        lastCameraPosition = cameraTransform.Position;
    }
}

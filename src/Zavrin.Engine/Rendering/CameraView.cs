using System.Numerics;
using Zavrin.Engine.Rendering.Drawing;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// The volume a camera sees, for work that only matters on screen (posing a character, placing a label):
/// the same six planes the renderer culls against.
/// </summary>
public readonly struct CameraView
{
    private readonly Frustum _frustum;

    /// <summary>The camera's view now; make it again after the camera moves.</summary>
    public CameraView(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        _frustum = new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
    }

    /// <summary>Whether any part of the sphere is inside the view, between the near and far planes.</summary>
    public bool Sees(Vector3 center, float radius) => _frustum.IntersectsSphere(center, radius);
}

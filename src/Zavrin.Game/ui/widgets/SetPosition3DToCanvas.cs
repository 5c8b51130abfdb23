using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>Places a 3D model in the world behind a UI rectangle: where a ray through the rectangle's centre hits the chosen layers.</summary>
public sealed class SetPosition3DToCanvas : Behaviour
{
    public int layerMask = Physics.DefaultRaycastLayers;
    public Camera? m_camera;
    public RectTransform? rect;
    public GameObject? model;

    /// <summary>Moves the model to the hit point, or to the origin when the ray hits nothing.</summary>
    public void SetPosition()
    {
        if (rect is null || m_camera is null || model is null)
            return;
        model.Transform.Position = GetWorldPositionFromRectTransformRaycast(rect, m_camera) ?? Vector3.Zero;
    }

    public void ShowObject() => GameObject.SetActive(true);

    public void HideObject() => GameObject.SetActive(false);

    /// <summary>The screen point at the centre of the rectangle's corners (z = 0).</summary>
    public static Vector3 GetRectTransformScreenPosition(RectTransform rect, Camera camera)
    {
        // The interface draws in screen space: its world corners are already screen points.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector3(centre.X, centre.Y, 0);
    }

    /// <summary>Where a ray from the camera through the rectangle's centre hits the chosen layers; none when it hits nothing.</summary>
    public Vector3? GetWorldPositionFromRectTransformRaycast(RectTransform target, Camera camera)
    {
        var screen = GetRectTransformScreenPosition(target, camera);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, layerMask) ? hit.Point : null;
    }
}

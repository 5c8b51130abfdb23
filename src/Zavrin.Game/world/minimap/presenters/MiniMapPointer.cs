using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;

/// <summary>Turns a tap on the map camera's picture into a ray from that camera into the world.</summary>
public sealed class MiniMapPointer : Behaviour
{
    public Camera miniMapCam = null!;
    public RawImage rawImageMapView = null!;

    public event Action<RaycastHit>? OnMiniMapHit;

    public void OnPointerClick(PointerEventData eventData) => OnPointerClick(eventData.PressPosition);

    /// <summary>The tap at a screen point where the pointer went down.</summary>
    public void OnPointerClick(Vector2 pressPosition)
    {
        if (RatioOnPicture(rawImageMapView, pressPosition) is { } ratio)
            CastRayToWorld(ratio);
    }

    /// <summary>
    /// Where a screen point falls on the picture, from 0 to 1 across it from its top left (not below 0); none while
    /// the picture has no texture or no size.
    /// </summary>
    public static Vector2? RatioOnPicture(RawImage picture, Vector2 pressPosition)
    {
        var rect = picture.GameObject.RectTransform;
        if (rect is null || picture.RenderTexture is not { } texture)
            return null;
        var bounds = rect.Rect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return null;
        var local = rect.InverseTransformPoint(new Vector3(pressPosition, 0));
        var u = Math.Max(0f, (local.X - bounds.X) * texture.Width / bounds.Width) / texture.Width;
        var v = Math.Max(0f, (local.Y - bounds.Y) * texture.Height / bounds.Height) / texture.Height;
        return new Vector2(u, v);
    }

    /// <summary>A ray through the camera's picture at (u, v), from its top left; a hit is reported.</summary>
    public void CastRayToWorld(Vector2 vec)
    {
        if (Physics.Raycast(miniMapCam.ViewportPointToRay(vec), out var hit))
            OnMiniMapHit?.Invoke(hit);
    }
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;

namespace Zavrin;

/// <summary>Where a point of the 3D scene lies on a canvas whose elements are anchored at its origin corner.</summary>
public static class ScreenPoint
{
    /// <summary>The canvas point over <paramref name="world"/>, or null when it is behind the camera.</summary>
    public static Vector2? OnCanvas(Camera camera, Vector3 world, RectTransform onCanvas)
    {
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0)
            return null;
        var canvas = onCanvas.GameObject.GetComponentInParent<Canvas>();
        var scale = canvas is null || canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        return new Vector2(screen.X / scale, screen.Y / scale);
    }
}

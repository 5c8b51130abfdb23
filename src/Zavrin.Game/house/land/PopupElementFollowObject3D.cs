using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>Keeps a screen element over a world object, each frame, as the camera sees it; it hides while the object is behind the camera.</summary>
public sealed class PopupElementFollowObject3D : Behaviour
{
    public RectTransform? panel;
    public Transform? target;
    public Camera? camera;

    public PopupElementFollowObject3D SetTarget(Transform? newTarget)
    {
        target = newTarget;
        Follow();
        return this;
    }

    public void SetCamera(Camera? newCamera) => camera = newCamera;

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var view = camera ?? Camera.Main;
        if (panel is null || target is null || view is null)
            return;
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        // Behind the camera it goes off the canvas rather than staying where it was last seen.
        panel.AnchoredPosition = ScreenPoint.OnCanvas(view, target.Position, panel) ?? Away;
    }

    private static readonly Vector2 Away = new(-100000, -100000);
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI;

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
        if (ScreenPoint.OnCanvas(view, target.Position, panel) is not { } point)
            return;
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.AnchoredPosition = point;
    }
}

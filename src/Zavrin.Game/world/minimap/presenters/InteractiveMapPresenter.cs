using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Minimap;

/// <summary>The extended map's picture: its tap and drag tracker and the ray it casts into the world.</summary>
public sealed class InteractiveMapView : Behaviour
{
    public InputUIElementTracker inputTracker = null!;
    public MiniMapPointer miniMapPointer = null!;
}

/// <summary>
/// A tap on the extended map brings the camera back over the player and walks the player to the tapped
/// spot; a drag lets go of the player and pans the camera.
/// </summary>
public sealed class InteractiveMapPresenter(InteractiveMapView view, CameraRegisterPresenter cameraPresenter)
{
    public event Action<Vector3>? OnMoveToPosition;

    public void Start()
    {
        view.miniMapPointer.OnMiniMapHit += OnMiniMapHit;
        view.inputTracker.OnClick = ClickMiniMap;
        view.inputTracker.OnDragEvent = DragCameraMiniMap;
    }

    public void ClickMiniMap(PointerEventData inputData)
    {
        cameraPresenter.SetFollow(true);
        view.miniMapPointer.OnPointerClick(inputData);
    }

    public void DragCameraMiniMap(Vector3 mouseDownPosition, Vector3 mouseCurrentPosition)
    {
        cameraPresenter.SetFollow(false);
        cameraPresenter.DragCamera(mouseDownPosition, mouseCurrentPosition);
    }

    public void OnMiniMapHit(RaycastHit hit) => OnMoveToPosition?.Invoke(hit.Point);
}

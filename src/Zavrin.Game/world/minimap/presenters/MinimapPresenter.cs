using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Minimap;

/// <summary>
/// Starts the camera minimap's presenters and turns a chosen place ("MiniMap_GoToPosition") or a tapped spot
/// of the extended map into a walk of the player's character there, as the full minimap's go-to does.
/// </summary>
public sealed class MinimapPresenter(
    MinimapPreviewPresenter previewPresenter,
    ExtendMapPresenter extendMapPresenter,
    InteractiveMapPresenter interactiveMapPresenter,
    SelectAreaPresenter selectAreaPresenter,
    SelectNpcPresenter selectNpcPresenter,
    CameraRegisterPresenter cameraRegisterPresenter) : IStartable, ITickable, IDisposable
{
    public SelectAreaPresenter SelectAreaPresenter => selectAreaPresenter;

    public SelectNpcPresenter SelectNpcPresenter => selectNpcPresenter;

    public void Start()
    {
        EventManager.Instance.AddEvent(EventName.MiniMap_GoToPosition, HandleGoToPosition);
        previewPresenter.OnOpenMap += extendMapPresenter.Show;
        interactiveMapPresenter.OnMoveToPosition += MoveToPosition;
        cameraRegisterPresenter.Start();
        selectNpcPresenter.Start();
        selectAreaPresenter.Start();
        previewPresenter.Start();
        interactiveMapPresenter.Start();
        extendMapPresenter.Start();
    }

    public void Tick() => cameraRegisterPresenter.Tick();

    public void HandleGoToPosition(Vector3 position) => MoveToPosition(position);

    public void MoveToPosition(Vector3 position) => EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_POSITION, position);

    public void Dispose()
    {
        EventManager.Instance.RemoveEvent(EventName.MiniMap_GoToPosition, HandleGoToPosition);
        previewPresenter.OnOpenMap -= extendMapPresenter.Show;
        interactiveMapPresenter.OnMoveToPosition -= MoveToPosition;
    }
}

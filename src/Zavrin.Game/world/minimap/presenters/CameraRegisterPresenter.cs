using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>The map camera of the camera minimap and its bounds: the preview's, and the wider ones of the extended view.</summary>
public sealed class CameraRegisterView : Behaviour
{
    public Camera camera = null!;
    public List<Vector2> lstPosCamZoomMin = [];
    public List<Vector2> lstPosCamZoomMax = [];
    public List<Vector2> lstPosCamDfMax = [];
    public List<Vector2> lstPosCamDfMin = [];
}

/// <summary>
/// Keeps the map camera over the player's character within its bounds, at the camera's own height; a drag
/// pans it instead while following is off.
/// </summary>
public sealed class CameraRegisterPresenter(CameraRegisterView cameraView)
{
    /// <summary>World units the camera pans per pixel of drag.</summary>
    private const float DragSpeed = 0.1f;

    private Vector2 _posCamMin;
    private Vector2 _posCamMax;
    private bool _isFollow = true;

    public Transform? TargetFollow { get; set; }

    public bool IsFollow => _isFollow;

    /// <summary>Starts with the preview's bounds and, once the player's character is there, follows it.</summary>
    public void Start()
    {
        SetPosCamMinMax(false);
        GameManager.Instance.StartRoutine(GameManager.Instance.DataStorage.IEWaitValueHas<MainPlayer>(DataStorage.MyPlayer, player =>
        {
            TargetFollow = player.Transform;
            SetPositionCamera(player.Transform.Position);
        }));
    }

    public void Tick()
    {
        if (_isFollow)
            SetPosition();
    }

    public void SetFollow(bool isFollow) => _isFollow = isFollow;

    public void SetPosCamMinMax(bool isZoomCam)
    {
        _posCamMin = isZoomCam ? cameraView.lstPosCamZoomMin[0] : cameraView.lstPosCamDfMin[0];
        _posCamMax = isZoomCam ? cameraView.lstPosCamZoomMax[0] : cameraView.lstPosCamDfMax[0];
    }

    public void SetPositionCamera(Vector3 position)
    {
        var camera = cameraView.camera.Transform;
        camera.Position = new Vector3(
            Math.Clamp(position.X, _posCamMin.X, Math.Max(_posCamMin.X, _posCamMax.X)),
            camera.Position.Y,
            Math.Clamp(position.Z, _posCamMin.Y, Math.Max(_posCamMin.Y, _posCamMax.Y)));
    }

    /// <summary>Pointer movement right pans towards smaller x, movement up towards smaller z.</summary>
    public void DragCamera(Vector3 lastMovePosition, Vector3 mouseCurrentPosition)
    {
        var camera = cameraView.camera.Transform.Position;
        SetPositionCamera(new Vector3(
            camera.X - (mouseCurrentPosition.X - lastMovePosition.X) * DragSpeed,
            camera.Y,
            camera.Z - (mouseCurrentPosition.Y - lastMovePosition.Y) * DragSpeed));
    }

    public void SetHardPosition()
    {
        if (TargetFollow.IsAlive())
            SetPositionCamera(TargetFollow!.Position);
    }

    public void SetPosition()
    {
        if (!TargetFollow.IsAlive())
            return;
        var from = cameraView.Transform.Position;
        var t = Math.Clamp(Time.DeltaTime, 0f, 1f);
        SetPositionCamera(from + (TargetFollow!.Position - from) * t);
    }
}

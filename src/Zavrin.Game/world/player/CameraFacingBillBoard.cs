using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.World;

/// <summary>Keeps an object turned the way the camera looks (a bubble, an icon), or the pet camera's while it is set.</summary>
public sealed class CameraFacingBillBoard : Behaviour
{
    private Camera? _cam;
    private Camera? _cameraInteracPet;

    public void SetCameraInteractPet(Camera? cameraInteractPet)
    {
        _cameraInteracPet = cameraInteractPet;
        if (cameraInteractPet is not null)
            Face(cameraInteractPet);
    }

    protected override void LateUpdate()
    {
        if (!_cam.IsAlive() || !_cam!.GameObject.ActiveInHierarchy)
        {
            _cam = Camera.Main;
            if (_cameraInteracPet.IsAlive())
                Face(_cameraInteracPet!);
            return;
        }
        Face(_cam);
    }

    private void Face(Camera camera) => Transform.LookAt(Transform.Position + camera.Transform.Forward, camera.Transform.Up);
}

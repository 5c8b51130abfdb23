/*
 * Moves and turns the camera with two separate tweens, so a caller starts both for one flight. The
 * move carries the callback; the turn has none. A missing camera or default place skips the flight
 * but still runs the callback, so the sequence waiting on it goes on.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The answer camera: flies to a chosen door and back to its default place, 1.25 s each way.</summary>
public sealed class CamMovement : Behaviour
{
    public Camera? cam;
    public Transform? posCamDf;
    public float timeMoveCam = 1.25f;

    private Tween? _move;
    private Tween? _turn;

    public void CameraMovement(Transform target, Action? action)
    {
        if (cam is null)
        {
            action?.Invoke();
            return;
        }
        // The earlier move is killed so that two tweens never pull the camera to different places.
        // The turn is left alone.
        _move?.Kill();
        _move = cam.Transform.MoveTo(target.Position, timeMoveCam).OnComplete(() => action?.Invoke());
    }

    public void CamMoveDefault(Action? action)
    {
        if (posCamDf is null)
            action?.Invoke();
        else
            CameraMovement(posCamDf, action);
    }

    public void CameraRotate(Transform target)
    {
        if (cam is null)
            return;
        _turn?.Kill();
        _turn = cam.Transform.RotateTo(target.Rotation, timeMoveCam);
    }

    public void CamRotateDefault()
    {
        if (posCamDf is not null)
            CameraRotate(posCamDf);
    }
}

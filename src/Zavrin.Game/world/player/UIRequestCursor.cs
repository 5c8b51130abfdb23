using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>On screens that need the pointer: opening one stops a navigation walk and switches movement and camera input off until it closes.</summary>
public sealed class UIRequestCursor : Behaviour
{
    protected override void OnEnable()
    {
        EventManager.Instance.Notify(EventName.StopMoveByInputUser);
        GameManager.Instance.BlockCameraAndMove.Add(GameObject.Name);
    }

    protected override void OnDisable() => GameManager.Instance.BlockCameraAndMove.RemoveAndCheck(GameObject.Name);
}

using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>Something the hook can catch; its pull speed is how fast the hook brings it back.</summary>
public class MiceGrabItem : Behaviour
{
    public float speedPull;
    protected MiceGrabController? _controller;

    /// <summary>Radius of the item's catch area, in field units.</summary>
    public float catchRadius = 0.6f;

    public float SpeedPull => speedPull;

    public virtual void Initialize(MiceGrabController controller) => _controller = controller;

    /// <summary>The item's side of a touch: a hook that has not caught anything on this shot catches this item.</summary>
    public virtual void OnCollision(object other)
    {
        if (other is MiceGrabHook { IsGrabbing: false } hook && _controller is not null)
        {
            hook.IsGrabbing = true;
            _controller.OnGrab?.Invoke(this);
        }
    }

    /// <summary>Takes the parent; the world rotation is reset.</summary>
    public void SetParent(Transform tfParent)
    {
        Transform.SetParent(tfParent, false);
        Transform.Rotation = Quaternion.Identity;
    }

    public void SetPosition(Vector2 pos) => JumpySpace.Set(Transform, pos);

    public void SetScaleItem(Vector2 scale) => Transform.LocalScale = new Vector3(scale, 0);

    public void SetSpeedPull(float speed) => speedPull = speed;
}

/// <summary>A support bag: caught, it gives one random help.</summary>
public class MiceGrabBag : MiceGrabItem
{
    public void ChangebagPullSpeed(int value) => speedPull = value;
}

/// <summary>A rock: caught, it only costs the time of the shot.</summary>
public class MiceGrabRock : MiceGrabItem
{
    public void ChangeMouseRockSpeed(int value) => speedPull = value;
}

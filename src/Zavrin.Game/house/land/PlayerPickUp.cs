using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>A character's hold for a pick-up: the pick-up comes into its hands, and after a second of real time the done action runs.</summary>
public sealed class PlayerPickUp : Behaviour
{
    public Transform? positionPickUp;
    private ItemPickUp? _held;

    public ItemPickUp? Held => _held;

    public void PickUp(ItemPickUp item, Action done)
    {
        _held = item;
        if (positionPickUp is not null)
        {
            item.Transform.SetParent(positionPickUp);
            if (item.Movement is { } mover)
                mover.target = positionPickUp;
        }
        Tweens.DelayedCall(1f, done, ignoreTimeScale: true);
    }

    public void DestroyItemPickUp()
    {
        if (_held.IsAlive())
            Destroy(_held!.GameObject);
        _held = null;
    }
}

/// <summary>Moves its object toward a target each frame.</summary>
public sealed class PickUpMovement : Behaviour
{
    public const float Speed = 6f;

    public Transform? target;

    protected override void Update()
    {
        if (target is not null)
            Transform.Position = System.Numerics.Vector3.Lerp(Transform.Position, target.Position, Math.Min(1f, Speed * Zavrin.Engine.Runtime.Time.DeltaTime));
    }
}

/// <summary>Marks where a pick-up flies to in the world.</summary>
public sealed class ItemPickUpTarget : Behaviour
{
}

/// <summary>Marks where a pick-up flies to on the screen.</summary>
public sealed class UIItemPickUpTarget : Behaviour
{
}

using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>The support icon's flight: it shrinks away while flying to the time or the strength display.</summary>
public class MoveItem : Behaviour
{
    public const float FlightSeconds = 1.5f;

    public Transform? targetPositionTime;
    public Transform? targetPositionStrong;
    public Transform? defaultPosition;

    /// <summary>Flies to the time target when <paramref name="item"/> is true, else to the strength target, then runs the action.</summary>
    public void Move(bool item, Action? action)
    {
        // The icon may still be hidden from its last flight.
        GameObject.SetActive(true);
        var target = item ? targetPositionTime : targetPositionStrong;
        Transform.ScaleTo(Vector3.Zero, FlightSeconds).SetTarget(Transform).OnComplete(() =>
        {
            GameObject.SetActive(false);
            Transform.LocalScale = Vector3.One;
            Rest();
        });
        var to = target is null ? JumpySpace.Get(Transform) : JumpySpace.Get(target);
        Tweens.To(() => JumpySpace.Get(Transform), v => JumpySpace.Set(Transform, v), to, FlightSeconds).SetTarget(Transform).OnComplete(() =>
        {
            Rest();
            action?.Invoke();
        });
    }

    public void RemoveHandleMove()
    {
        Transform.KillTweens();
        Rest();
    }

    private void Rest()
    {
        if (defaultPosition is not null)
            JumpySpace.Set(Transform, JumpySpace.Get(defaultPosition));
    }
}

using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Keeps the hand on a target's centre, following it when it moves.</summary>
public sealed class HandSetPosition(Transform follower, RectTransform target) : BaseState
{
    private readonly Transform _follower = follower;
    private readonly RectTransform _target = target;
    private Vector3 _newPosition;

    public override void OnEnter() => Stick();

    public override void OnUpdate() => Stick();

    private void Stick()
    {
        var centre = Utils.GetRectTransformWorldCenter(_target);
        _newPosition = new Vector3(centre.X, centre.Y, _follower.Position.Z);
        _follower.Position = _newPosition;
    }
}

/// <summary>Glides the hand from where it is to a target in half a second, never overshooting, then follows the target.</summary>
public sealed class HandMoveToTarget(Transform follower, RectTransform target) : BaseState
{
    public const float duration = 0.5f;
    private readonly Transform _follower = follower;
    private readonly RectTransform _target = target;
    private float elapsedTime;
    private Vector3 startPosition;

    public override void OnEnter()
    {
        elapsedTime = 0;
        startPosition = _follower.Position;
    }

    public override void OnUpdate()
    {
        elapsedTime += Time.DeltaTime;
        var e = HandEase.At(elapsedTime / duration);
        var centre = Utils.GetRectTransformWorldCenter(_target);
        _follower.Position = new Vector3(
            startPosition.X + e * (centre.X - startPosition.X),
            startPosition.Y + e * (centre.Y - startPosition.Y),
            startPosition.Z);
    }
}

/// <summary>Repeats a drag gesture: the hand goes from one target to another in two seconds, then starts again.</summary>
public sealed class HandMoveMoveFromToTransform(Transform follower, RectTransform from, RectTransform to) : BaseState
{
    public const float duration = 2f;
    private readonly Transform _follower = follower;
    private readonly RectTransform _target = to;
    private readonly RectTransform _from = from;
    private float elapsedTime;
    private Vector3 startPosition;

    public override void OnEnter()
    {
        elapsedTime = 0;
        var centre = Utils.GetRectTransformWorldCenter(_from);
        startPosition = new Vector3(centre.X, centre.Y, _follower.Position.Z);
        _follower.Position = startPosition;
    }

    public override void OnUpdate()
    {
        elapsedTime += Time.DeltaTime;
        var e = HandEase.At(elapsedTime / duration);
        var to = Utils.GetRectTransformWorldCenter(_target);
        var end = new Vector3(to.X, to.Y, startPosition.Z);
        if (Vector3.Distance(_follower.Position, end) < 0.0001f)
        {
            var from = Utils.GetRectTransformWorldCenter(_from);
            _follower.Position = new Vector3(from.X, from.Y, _follower.Position.Z);
            elapsedTime = 0;
            return;
        }
        _follower.Position = startPosition + e * (end - startPosition);
    }
}

/// <summary>The hand's easing: in-out with a back swing, clamped so the hand stays between its two ends.</summary>
internal static class HandEase
{
    private const float Overshoot = 1.70158f;

    public static float At(float t) => Math.Clamp(Utils.EaseInOutBack(Math.Clamp(t, 0, 1), Overshoot), 0, 1);
}

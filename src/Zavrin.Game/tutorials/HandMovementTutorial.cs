/*
 * Turns each request to place or move the hand into a new state holding the follower and its
 * targets, and hands it to the state machine, which replaces the earlier movement.
 */
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Moves the tutorial's pointing hand: it sits on <see cref="Follower"/>, which the hand states move.</summary>
public sealed class HandMovementTutorial : Behaviour
{
    public RectTransform? follower;
    public StateMachineComponent? stateMachine;

    public RectTransform? Follower => follower;

    public void SetPositionAtTransform(Transform target) => Change(target, (f, t) => new HandSetPosition(f, t));

    public void SetMoveToTransform(Transform target) => Change(target, (f, t) => new HandMoveToTarget(f, t));

    public void SetMoveFromToTransform(Transform from, Transform to)
    {
        if (follower is not null && from is RectTransform fromRect && to is RectTransform toRect)
            stateMachine?.ChangeState(new HandMoveMoveFromToTransform(follower, fromRect, toRect));
    }

    private void Change(Transform target, Func<Transform, RectTransform, BaseState> make)
    {
        // Without a follower, or with a target that is not a RectTransform, nothing changes: the
        // state already set keeps steering the hand.
        if (follower is not null && target is RectTransform rect)
            stateMachine?.ChangeState(make(follower, rect));
    }
}

/*
 * Passes physics trigger callbacks on to the handlers when Condition accepts the body, and keeps
 * the last accepted entry or exit in InArea so that RaiseDefaut can replay it.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.World;

/// <summary>
/// A detection area that reports the bodies its condition accepts entering, staying and leaving. Without a
/// condition it ignores everything.
/// </summary>
public sealed class TriggerGameObject : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    private Transform? _other;

    public bool InArea { get; set; }

    public Action<Transform?>? OnEnter { get; set; }

    public Action<Transform?>? OnExit { get; set; }

    public Action<Transform?>? OnStay { get; set; }

    public Func<Transform, bool>? Condition { get; set; }

    /// <summary>
    /// Picks the handler by InArea alone, without asking Condition; after an accepted exit, OnExit
    /// receives null.
    /// </summary>
    public void RaiseDefaut()
    {
        if (InArea)
            OnEnter?.Invoke(_other);
        else
            OnExit?.Invoke(_other);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Condition is null || !Condition(other.Transform))
            return;
        // Stored before the handler runs, so a handler that reads InArea already sees true.
        _other = other.Transform;
        InArea = true;
        OnEnter?.Invoke(other.Transform);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Condition is null || !Condition(other.Transform))
            return;
        _other = null;
        OnStay?.Invoke(other.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        // Condition is asked again here, so it must still accept the body on leaving for InArea to
        // be cleared.
        if (Condition is null || !Condition(other.Transform))
            return;
        _other = null;
        InArea = false;
        OnExit?.Invoke(other.Transform);
    }
}

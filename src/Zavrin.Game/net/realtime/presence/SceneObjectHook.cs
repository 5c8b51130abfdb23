using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Runs given actions when its scene object becomes active or inactive; the disable action also runs when the
/// object is destroyed while active, once. Activation that happens while the hook is being attached runs nothing.
/// </summary>
public sealed class SceneObjectHook : Behaviour
{
    private bool _enabledSeen;

    public Action? OnEnableAction { get; set; }

    public Action? OnDisableAction { get; set; }

    /// <summary>Always attaches a new hook, so each tie to an object keeps its own actions.</summary>
    public static SceneObjectHook Attach(GameObject target, Action onEnable, Action onDisable)
    {
        var hook = target.AddComponent<SceneObjectHook>();
        hook.OnEnableAction = onEnable;
        hook.OnDisableAction = onDisable;
        hook._enabledSeen = target.ActiveInHierarchy;
        return hook;
    }

    protected override void OnEnable()
    {
        if (OnEnableAction is null)
        {
            return;
        }
        _enabledSeen = true;
        OnEnableAction();
    }

    protected override void OnDisable()
    {
        if (!_enabledSeen)
        {
            return;
        }
        _enabledSeen = false;
        OnDisableAction?.Invoke();
    }

    protected override void OnDestroy() => OnDisable();
}

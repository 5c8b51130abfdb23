using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>Tells the popup queue that a popup went away: when its object is destroyed, and for cached popups also when it is disabled.</summary>
public sealed class PopupStepHook : Behaviour
{
    public Action? OnDestroyed { get; set; }

    public Action? OnDisabled { get; set; }

    protected override void OnDisable() => OnDisabled?.Invoke();

    protected override void OnDestroy() => OnDestroyed?.Invoke();
}

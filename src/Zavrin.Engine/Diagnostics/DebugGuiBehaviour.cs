using Zavrin.Engine.Core;

namespace Zavrin.Engine.Diagnostics;

/// <summary>
/// A behaviour with an immediate-mode debug interface: every frame, after the late updates, <see cref="OnGUI"/>
/// lays out its controls with <see cref="DebugGui"/>; a control's call answers whether it was used this frame.
/// </summary>
public abstract class DebugGuiBehaviour : Behaviour
{
    /// <summary>Draws the controls of this frame and acts on the ones used.</summary>
    protected abstract void OnGUI();

    internal void RunGui() => OnGUI();

    /// <inheritdoc/>
    protected override void OnEnable() => DebugGui.System.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => DebugGui.System.Remove(this);
}

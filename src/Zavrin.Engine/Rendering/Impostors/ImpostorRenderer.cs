using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Draws an <see cref="Impostor"/> at its object's transform: one quad facing each camera that draws it, showing
/// the picture taken from the direction nearest the camera's. Nothing is drawn until the pictures are ready.
/// </summary>
public sealed class ImpostorRenderer : Component
{
    /// <summary>The pictures drawn.</summary>
    public Impostor? Impostor { get; set; }

    /// <summary>Whether it is drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is drawn now: enabled, ready, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && Impostor is { IsReady: true } && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnAttached() => RenderWorld.Current.Impostors.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Impostors.Remove(this);
}

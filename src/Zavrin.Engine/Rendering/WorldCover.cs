using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Marks a screen that hides the whole view, such as an opaque full-screen map: while it is enabled on an
/// active object, the main camera's view is not drawn, nor are the canvases sorted under the canvas that
/// carries it, so that the frame does not pay for pictures that nobody sees. The world goes on updating;
/// cameras that draw into render textures still draw.
/// </summary>
public sealed class WorldCover : Component
{
    /// <summary>Whether it hides the world view.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it hides the world view now: enabled, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Whether some screen now hides the main camera's view.</summary>
    public static bool AnyShown => RenderWorld.Current.WorldHidden;

    internal override void OnAttached() => RenderWorld.Current.Covers.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Covers.Remove(this);
}

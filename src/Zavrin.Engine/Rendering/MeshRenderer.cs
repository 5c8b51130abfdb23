using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    public bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    internal override void OnAttached() => RenderWorld.Current.Renderers.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Renderers.Remove(this);
}

using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material _material = new();

    /// <summary>The mesh drawn.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set => SetLook(ref _mesh, value);
    }

    /// <summary>How it is coloured.</summary>
    public Material Material
    {
        get => _material;
        set => SetLook(ref _material, value);
    }

    private void SetLook<T>(ref T field, T value) where T : class?
    {
        if (ReferenceEquals(field, value))
            return;
        field = value;
        LookChanged?.Invoke(this);
    }

    /// <summary>Raised when another mesh or material is set: for what is built from the renderer's look and is not rebuilt every frame.</summary>
    public event Action<MeshRenderer>? LookChanged;

    /// <summary>Whether it is drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is drawn now: enabled, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    internal override void OnAttached() => RenderWorld.Current.Renderers.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Renderers.Remove(this);
}

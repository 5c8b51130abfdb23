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

    private float _opacity = 1f;

    /// <summary>
    /// Multiplies the material's alpha: below 1 the renderer is drawn see-through, as an occluder fades out of the
    /// camera's way. It leaves the material alone, which other renderers may share.
    /// </summary>
    public float Opacity
    {
        get => _opacity;
        set
        {
            var opacity = Math.Clamp(value, 0f, 1f);
            if (opacity == _opacity)
                return;
            var wasFaded = IsFaded;
            _opacity = opacity;
            if (Merged is { } merged && wasFaded != IsFaded)
                merged.Batch.FadedCount += IsFaded ? 1 : -1;
        }
    }

    internal bool IsFaded => _opacity < 0.999f;

    /// <summary>Where a merged renderer's triangles lie in its static batch, which draws it while it is opaque.</summary>
    internal StaticBatchSlot? Merged { get; set; }

    /// <summary>What a static batch's own renderer holds.</summary>
    internal StaticBatch? Batch { get; set; }

    /// <summary>Whether it is drawn now, by itself or merged into a static batch.</summary>
    internal bool IsDrawn => Merged is not null ? !IsDestroyed : IsActiveAndEnabled;

    /// <summary>Whether it is drawn now: enabled, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>The layer under which the render world lists it, until its object moves to another.</summary>
    private int _listedLayer;

    internal override void OnAttached()
    {
        var world = RenderWorld.Current;
        world.Renderers.Add(this);
        _listedLayer = GameObject.Layer;
        world.RenderersOn(_listedLayer).Add(this);
    }

    internal override void OnLayerChanged()
    {
        if (IsDestroyed)
            return;
        var world = RenderWorld.Current;
        world.RenderersOn(_listedLayer).Remove(this);
        _listedLayer = GameObject.Layer;
        world.RenderersOn(_listedLayer).Add(this);
    }

    internal override void RunDestroyHooks()
    {
        var world = RenderWorld.Current;
        world.Renderers.Remove(this);
        world.RenderersOn(_listedLayer).Remove(this);
    }
}

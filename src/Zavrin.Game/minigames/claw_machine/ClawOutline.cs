using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>
/// The glow around a target toy. A toy's look is its materials; the outline material is laid over them once per
/// call and taken off one at a time, and the glow shows while any is laid.
/// </summary>
public sealed class ClawOutline : Behaviour
{
    public Material newMaterial = new(new Color(1f, 0.97f, 0.5f, 0.28f), unlit: true);
    private readonly List<Material> _materials = [];
    private MeshRenderer? _glow;

    /// <summary>The materials in order: the toy's own first, then each outline laid over it.</summary>
    public IReadOnlyList<Material> Materials => _materials;

    public void Attach(IReadOnlyList<MeshRenderer> renderers, float radius)
    {
        _materials.Clear();
        if (renderers.Count > 0)
            _materials.Add(renderers[0].Material);
        var glow = new GameObject("Outline", Transform);
        glow.Transform.LocalScale = new Vector3(radius * 2.5f);
        _glow = glow.AddComponent<MeshRenderer>();
        _glow.Mesh = PrimitiveMeshes.Shared(PrimitiveType.Sphere);
        _glow.Material = newMaterial;
        _glow.Enabled = false;
    }

    public void AddOulineAnimal()
    {
        if (_materials.Count == 0)
            return;
        _materials.Add(newMaterial);
        Refresh();
    }

    public void ClearLastMaterial()
    {
        if (_materials.Count <= 1)
            return;
        _materials.RemoveAt(_materials.Count - 1);
        Refresh();
    }

    private void Refresh()
    {
        if (_glow is not null)
            _glow.Enabled = _materials.Count > 1;
    }
}

using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>Copies a drawn object (its transform tree and mesh renderers, no other components) as a new object.</summary>
public static class MeshCopy
{
    /// <summary>A new active object under <paramref name="parent"/> that looks like <paramref name="source"/>; each renderer gets its own material.</summary>
    public static GameObject Clone(GameObject source, Transform? parent = null, string? name = null)
    {
        var copy = new GameObject(name ?? source.Name, parent);
        CopyInto(source, copy);
        return copy;
    }

    private static void CopyInto(GameObject source, GameObject target)
    {
        target.Layer = source.Layer;
        target.Transform.LocalScale = source.Transform.LocalScale;
        if (source.GetComponent<MeshRenderer>() is { } renderer)
        {
            var drawn = target.AddComponent<MeshRenderer>();
            drawn.Mesh = renderer.Mesh;
            drawn.Material = new Material(renderer.Material.Color, renderer.Material.Unlit) { Texture = renderer.Material.Texture, Cutout = renderer.Material.Cutout };
        }
        foreach (var child in source.Transform.Children)
        {
            var made = new GameObject(child.GameObject.Name, target.Transform);
            made.Transform.LocalPosition = child.LocalPosition;
            made.Transform.LocalRotation = child.LocalRotation;
            CopyInto(child.GameObject, made);
        }
    }
}

/*
 * Walks the mesh renderers found from the parent and swaps in the listed material whose name
 * equals the object's, logging a warning for each one left unmatched.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>An authors' tool: gives each mesh under a parent the material named as the mesh's object.</summary>
public sealed class MaterialAssigner : Behaviour
{
    public GameObject? parentObject;
    public List<Material> materials = new();

    public void AssignMaterials()
    {
        if (parentObject is null || materials.Count == 0)
        {
            Debugger.Log("Thiếu parentObject hoặc materials", LogLevel.WARNING);
            return;
        }
        foreach (var renderer in parentObject.GetComponentsInChildren<MeshRenderer>())
        {
            // Names must match exactly, case included, and the first match in the list wins;
            // without one the renderer keeps its material.
            if (materials.Find(material => material.Name == renderer.GameObject.Name) is { } material)
                renderer.Material = material;
            else
                Debugger.Log("Không tìm thấy material cho object: " + renderer.GameObject.Name, LogLevel.WARNING);
        }
    }
}

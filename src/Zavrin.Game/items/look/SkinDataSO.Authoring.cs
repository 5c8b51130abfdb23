using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>A mesh with its materials, as content authors pair them.</summary>
public class MaterialOption
{
    public Mesh? mesh;
    public List<Material> materials = new();
}

// The authors' side of the look catalogue: filling the option lists from a character model whose parts are named
// after their meshes, and checking what they filled. The game itself never runs these.
public partial class SkinDataSO
{
    private const string HeadPart = "head";
    private const string BodyPart = "body";
    private const string LegPart = "leg";
    private const string ShoesPart = "shoes";

    /// <summary>The character model whose descendants are named after the part meshes.</summary>
    public GameObject? model;

    /// <summary>Every material the options may use.</summary>
    public List<Material> materials = new();

    /// <summary>Every mesh the options may use.</summary>
    public List<Mesh> meshs = new();

    public void GetHeadEditor() => GetEditor(headOptions, HeadPart);

    public void GetUpperEditor() => GetEditor(upperBodyOptions, BodyPart);

    public void GetLowerEditor() => GetEditor(lowerBodyOptions, LegPart);

    public void GetFootEditor() => GetEditor(footOptions, ShoesPart);

    /// <summary>
    /// Refreshes each option's mesh and material from the authoring lists, then appends an option (without id) for
    /// every part of the model named with the part word that no option uses yet, sorted by name.
    /// </summary>
    public void GetEditor(List<MaterialOptionModel> parts, string partString)
    {
        foreach (var option in parts)
        {
            var name = option.Mesh?.Name ?? string.Empty;
            option.Mesh = GetMesh(name);
            option.Materials = GetMaterialByName(name) is { } material ? [material] : [];
        }
        var used = parts.Select(option => option.Mesh?.Name ?? string.Empty);
        var fresh = (model is null ? [] : GetAllNameChilds(model))
            .Where(name => name.Contains(partString, StringComparison.Ordinal))
            .Except(used)
            .Order(StringComparer.Ordinal);
        foreach (var name in fresh)
            parts.Add(new MaterialOptionModel { Mesh = GetMesh(name), Materials = GetMaterialByName(name) is { } material ? [material] : [] });
    }

    /// <summary>Puts on the model's parts named with the part word their own mesh and material.</summary>
    public void ReferenceSkinMeshRender(string partString)
    {
        if (model is null)
            return;
        foreach (var name in GetAllNameChilds(model).Where(name => name.Contains(partString, StringComparison.Ordinal)))
        {
            if (FindDescendant(model.Transform, name)?.GameObject.GetComponent<MeshRenderer>() is not { } renderer)
                continue;
            renderer.Mesh = GetMesh(name);
            if (GetMaterialByName(name) is { } material)
                renderer.Material = material;
        }
    }

    public void ReferenceSkinMeshRender()
    {
        foreach (var part in new[] { HeadPart, BodyPart, LegPart, ShoesPart })
            ReferenceSkinMeshRender(part);
    }

    public void ClearCache()
    {
        materials.Clear();
        meshs.Clear();
    }

    /// <summary>Names each option after its first material; an option without one is reported.</summary>
    public void GetName()
    {
        foreach (var option in headOptions.Concat(upperBodyOptions).Concat(lowerBodyOptions).Concat(footOptions))
        {
            if (option.Materials.Count == 0)
                Debugger.Log(option.Id, LogLevel.ERROR);
            else
                option.Name = option.Materials[0].Name;
        }
    }

    public void FindFootById(string id) =>
        Debugger.Log(footOptions.Find(option => option.Id == id)?.Id ?? "Null", LogLevel.NORMAL);

    /// <summary>Reports every foot option whose id another foot option repeats, once per occurrence.</summary>
    public void CheckDuplicate()
    {
        foreach (var option in footOptions.Where(option => footOptions.Count(other => other.Id == option.Id) > 1))
            Debugger.Log(option.Id, LogLevel.ERROR);
    }

    public void ClearPart()
    {
    }

    /// <summary>The names of every descendant, depth first: a child, then its own descendants, children in order.</summary>
    public static List<string> GetAllNameChilds(GameObject model)
    {
        var names = new List<string>();
        Collect(model.Transform, names);
        return names;

        static void Collect(Transform parent, List<string> into)
        {
            foreach (var child in parent.Children)
            {
                into.Add(child.GameObject.Name);
                Collect(child, into);
            }
        }
    }

    /// <summary>The authoring mesh of exactly that name, or none.</summary>
    public Mesh? GetMesh(string nameMesh) => meshs.Find(mesh => mesh.Name == nameMesh);

    /// <summary>The first authoring material whose name the text contains, or none.</summary>
    public Material? GetMaterialByName(string nameObject) => materials.Find(material => nameObject.Contains(material.Name, StringComparison.Ordinal));

    private static Transform? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (FindDescendant(child, name) is { } deeper)
                return deeper;
        }
        return null;
    }
}

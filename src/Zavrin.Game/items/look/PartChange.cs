/*
 * Shows clothing on a character by swapping the mesh and first material of a body part's renderer.
 * PartChange turns an item id into an option through the look catalogue, whereas SkinChange is
 * handed an option already looked up. BaseSkin gives derived characters their list of parts and
 * access to the catalogue, and leaves the dressing itself to InitSkin.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>The renderer of one body part: its mesh and material are swapped to show a clothing item.</summary>
public class PartChange : Behaviour
{
    public MeshRenderer? _skinnedMeshRenderer;

    protected override void Awake() => _skinnedMeshRenderer ??= GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>
    /// Repeats the lookup made in Awake, so a part can be dressed before Awake has run; whichever
    /// comes first fills the field for both.
    /// </summary>
    public MeshRenderer Renderer => _skinnedMeshRenderer ??= GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    public void LoadPart(Mesh? mesh, List<Material> materials)
    {
        Renderer.Mesh = mesh;
        // Without materials the part keeps its previous one, though its mesh has already been
        // replaced, even by null.
        if (materials.Count > 0)
            Renderer.Material = materials[0];
    }

    public void LoadPart(string? id, ItemTypeEnum partType)
    {
        var skins = MasterManager.DataManager?.SkinDataSO;
        // Until the catalogue is ready the part keeps what it shows, so the caller has to dress it
        // again afterwards.
        if (skins is null || !skins.IsReady)
            return;
        var option = skins.GetData(id, partType);
        LoadPart(option.Mesh, option.Materials);
    }
}

/// <summary>A body-part component that shows an option and can go back to its default material.</summary>
public class SkinChange : Behaviour
{
    public MeshRenderer? skinnedMeshRenderer;
    public MaterialOptionModel? materialDefault;

    /// <summary>
    /// No renderer is added when the object has none; LoadPart then does nothing.
    /// </summary>
    protected override void Awake() => skinnedMeshRenderer ??= GameObject.GetComponent<MeshRenderer>();

    public void LoadPart(MaterialOptionModel option)
    {
        if (skinnedMeshRenderer is null)
            return;
        skinnedMeshRenderer.Mesh = option.Mesh;
        if (option.Materials.Count > 0)
            skinnedMeshRenderer.Material = option.Materials[0];
    }

    public void ResetPart()
    {
        if (materialDefault is not null)
            LoadPart(materialDefault);
    }
}

/// <summary>The base of characters dressed from a list of item ids.</summary>
public abstract class BaseSkin : Behaviour
{
    public List<SkinChange> skinChanges = new();

    protected SkinDataSO? skinData => MasterManager.DataManager?.SkinDataSO;

    public abstract void InitSkin(List<string>? skinIds);

    /// <summary>
    /// FOOT gives 3, while the head and any unlisted type share 0, so 0 alone does not prove a
    /// head.
    /// </summary>
    public static int GetIndexPart(ItemTypeEnum itemType) => itemType switch
    {
        ItemTypeEnum.UPPER_BODY => 1,
        ItemTypeEnum.LOWER_BODY => 2,
        ItemTypeEnum.FOOT => 3,
        _ => 0,
    };

    public Task LoadSkin(string itemId, ItemTypeEnum itemType) => LoadSkin(itemId);

    public Task LoadSkin(string itemId) => Task.CompletedTask;
}

using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>The furniture and pet models of downloadable content by item id, each read once per engine runtime.</summary>
public static class FurnitureModels
{
    // Per runtime: a load begun in an ended runtime resumes on its dead frame loop and never completes, and its
    // textures belong to that runtime's graphics.
    private static readonly RuntimeLocal<Dictionary<string, Task<(Mesh Mesh, Texture2D? Texture)?>>> Loaded = new(() => new(StringComparer.Ordinal));

    /// <summary>The model of an item; null (logged by the content service) when the content has none.</summary>
    public static Task<(Mesh Mesh, Texture2D? Texture)?> Get(string itemId)
    {
        var loaded = Loaded.Value;
        if (!loaded.TryGetValue(itemId, out var load) || load.IsFaulted)
            loaded[itemId] = load = Load(itemId);
        return load;
    }

    private static async Task<(Mesh Mesh, Texture2D? Texture)?> Load(string itemId)
    {
        var key = ItemContent.GetId3DInShop(itemId);
        var bytes = await ContentController.Instance.Get<byte[]>(key);
        if (bytes is null)
            return null;
        var texture = await ContentController.Instance.Get<Texture2D>(key + "_tex");
        return (ObjLoader.Load(bytes, itemId), texture);
    }
}

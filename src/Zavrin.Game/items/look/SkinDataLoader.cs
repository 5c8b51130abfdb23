using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>
/// Fills the look catalogue from downloadable content: "skins/catalog" lists the item ids of each body part,
/// defaults first; each id has its mesh "skins/&lt;id&gt;" and its texture "skins/&lt;id&gt;_tex".
/// </summary>
public static class SkinDataLoader
{
    public const string CatalogKey = "skins/catalog";

    public static string MeshKey(string id) => "skins/" + id;

    public static string TextureKey(string id) => "skins/" + id + "_tex";

    /// <summary>The option lists of each part, as the catalogue text names them.</summary>
    public sealed record SkinCatalog(List<string> Head, List<string> UpperBody, List<string> LowerBody, List<string> Foot);

    public static async Task LoadAsync(ContentService content, SkinDataSO skins, CancellationToken cancellation = default)
    {
        var text = await content.LoadAsync<string>(CatalogKey, cancellation);
        var catalog = JsonSerializer.Deserialize<SkinCatalog>(text, GameJson.Options)
            ?? throw new InvalidDataException("The look catalogue is empty.");
        skins.headOptions = await Options(content, catalog.Head, cancellation);
        skins.upperBodyOptions = await Options(content, catalog.UpperBody, cancellation);
        skins.lowerBodyOptions = await Options(content, catalog.LowerBody, cancellation);
        skins.footOptions = await Options(content, catalog.Foot, cancellation);
        skins.Clear();
        skins.NotifyOptionsLoaded();
    }

    private static async Task<List<MaterialOptionModel>> Options(ContentService content, List<string> ids, CancellationToken cancellation)
    {
        var options = new List<MaterialOptionModel>();
        foreach (var id in ids)
        {
            var mesh = ObjLoader.Load(await content.LoadAsync<byte[]>(MeshKey(id), cancellation), id);
            var texture = await content.LoadAsync<Texture2D>(TextureKey(id), cancellation);
            texture.Filter = TextureFilter.Point;
            options.Add(new MaterialOptionModel { Id = id, Name = id, Mesh = mesh, Materials = [new Material { Name = id, Texture = texture }] });
        }
        return options;
    }
}

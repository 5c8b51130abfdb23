using Zavrin.Engine.Content;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.World;

/// <summary>The game's own town, as the content build generates it for the local world.</summary>
internal static class GeneratedTown
{
    /// <summary>Copies the built content into <paramref name="worldFolder"/> and reads the town's scene from it.</summary>
    public static SceneDescription Read(string worldFolder)
    {
        BuiltContent.CopyInto(worldFolder);
        var folder = Path.Combine(worldFolder, "content");
        var catalog = ContentCatalog.Parse(File.ReadAllBytes(Path.Combine(folder, "catalog.json")));
        var entry = catalog.Entries.Single(e => e.Key == "MapCityNew.scene");
        return new ContentLoaders().Load<SceneDescription>(entry, File.ReadAllBytes(Path.Combine(folder, entry.File)));
    }
}

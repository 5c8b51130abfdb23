using System.Text.Json.Nodes;
using Zavrin.Engine.Content;
using Zavrin.Engine.Content.Building;
using Zavrin.Engine.Security;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.Game.Tests.World.Support;

/// <summary>
/// The city map as content of a running local world: built into the world's content folder, which the world
/// serves, with the game's content catalogue pointed at that world.
/// </summary>
internal static class CityContent
{
    /// <summary>
    /// Serves the city: the generated town, or (for tests that only need the map to open) a scene of that name
    /// with nothing in it.
    /// </summary>
    public static void Serve(string worldFolder, LocalWorldEndpoints endpoints, string cacheFolder, bool town)
    {
        var source = Path.Combine(cacheFolder, town ? "city-source-town" : "city-source-empty");
        Directory.CreateDirectory(source);
        if (town)
        {
            // The game's own items: the town, the NPCs who stand in it and the vehicles.
            var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent(), GenerateManifest.FileName)))!;
            var items = manifest["items"]!.AsArray()
                .Where(item => item!["key"]!.GetValue<string>() is var key && (key == LoginCityKey || key.StartsWith("NPC_", StringComparison.Ordinal) || key.StartsWith("vehicle_", StringComparison.Ordinal)))
                .Select(item => item!.DeepClone())
                .ToArray();
            File.WriteAllText(Path.Combine(source, GenerateManifest.FileName), new JsonObject { ["items"] = new JsonArray(items) }.ToJsonString());
        }
        else
        {
            File.WriteAllText(Path.Combine(source, LoginCityKey + ".json"), """{ "name": "MapCityNew", "objects": [] }""");
        }
        ContentBuilder.Build(source, Path.Combine(worldFolder, "content"));
        var http = new HttpClient(new PinnedAuthority(endpoints.CertificateAuthority).CreateHandler());
        ContentController.Catalogue = new ContentService(new ContentOptions
        {
            BaseUrl = endpoints.ContentBaseUrl,
            CacheFolder = Path.Combine(cacheFolder, "content-cache"),
        }, http);
        WorldStartup.Attach(ContentController.Catalogue);
        // Fetched now, so that entering the city later only builds the scene and adds no network work to the test's frames.
        var catalogue = ContentController.Catalogue;
        Task.Run(async () =>
        {
            await catalogue.InitializeAsync();
            await catalogue.DownloadAsync([LoginCityKey]);
        }).GetAwaiter().GetResult();
    }

    /// <summary>The content sources of the repository, found upwards of the test's folder.</summary>
    private static string RepositoryContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, GenerateManifest.FileName)))
                return content;
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found.");
    }

    private const string LoginCityKey = SceneNameConfig.MapCityNew + SceneDescription.FileExtension;
}

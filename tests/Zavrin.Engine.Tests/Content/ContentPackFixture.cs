/*
 * Writes a small set of content sources and builds them into a pack for the content tests. Build
 * fills one temporary folder through WriteSources and has the content builder fill the other from
 * it. The caller owns both folders and must dispose them. Source files get their keys from their
 * relative path, so maps/city.json is loaded as maps/city, while generated items name their keys
 * in the manifest.
 */
using System.Text;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests.Content;

/// <summary>A small source folder: a map, a term table, a scene and generated stand-ins.</summary>
internal static class ContentPackFixture
{
    /// <summary>
    /// The content tests assert on these sizes, colours, durations and labels, and on the crate's
    /// dependency on the panel, so a change here must be matched there.
    /// </summary>
    public const string Manifest = """
        {
          "items": [
            { "key": "ui/coin", "kind": "picture", "width": 40, "height": 20, "color": "#FFC800", "shape": "ellipse", "label": "Coin", "labels": ["ui"] },
            { "key": "ui/panel", "kind": "picture", "width": 64, "height": 32, "color": "#204080", "label": "OK" },
            { "key": "sfx/click", "kind": "sound", "frequency": 880, "duration": 0.25 },
            { "key": "models/crate", "kind": "model", "color": "#996633", "size": [1, 0.5, 1], "dependencies": ["ui/panel"] }
          ]
        }
        """;

    public static void WriteSources(string folder)
    {
        Write(folder, "maps/city.json", """{ "name": "city", "size": [40, 40] }""");
        Write(folder, "terms/en.csv", "key,text\nhello,Hello\n");
        Write(folder, "scenes/yard.scene.json", """{ "name": "Yard", "objects": [ { "name": "Tree", "position": [1, 0, 2], "components": ["Spin"] } ] }""");
        Write(folder, GenerateManifest.FileName, Manifest);
    }

    /// <summary>Sources in one temporary folder, the built pack in another.</summary>
    public static (TempFolder Sources, TempFolder Pack) Build()
    {
        var sources = new TempFolder();
        var pack = new TempFolder();
        WriteSources(sources.Path);
        ContentBuilder.Build(sources.Path, pack.Path);
        return (sources, pack);
    }

    public static void Write(string folder, string relative, string text)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written without a byte order mark, so the file holds exactly the given text.
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}

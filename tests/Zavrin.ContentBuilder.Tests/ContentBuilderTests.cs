/*
 * Builds content packs from a temporary source folder and checks them through the returned catalog
 * and the files it names. xUnit creates a new instance for each test case, so the constructor
 * writes the sources afresh and no case sees another's changes. Most tests build into one pack
 * folder, and the second serves as an independent output to compare with. The tests of bad or
 * special items first write their own manifest into the sources, then call Build and read either
 * the entries or the message of the InvalidDataException.
 */
using System.Text.Json;
using Raylib_cs;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Content;
using Zavrin.Engine.Tests.Content;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.ContentBuilding.Tests;

public class ContentBuilderTests : IDisposable
{
    private readonly TempFolder _sources = new();
    private readonly TempFolder _packA = new();
    private readonly TempFolder _packB = new();

    public ContentBuilderTests() => ContentPackFixture.WriteSources(_sources.Path);

    public void Dispose()
    {
        _sources.Dispose();
        _packA.Dispose();
        _packB.Dispose();
    }

    /// <summary>
    /// Joins the entry's pack-relative path to the first pack folder, so the catalog must come from
    /// a build into that folder. Single throws when the key is missing or occurs twice, which fails
    /// the test.
    /// </summary>
    private byte[] FileOf(ContentCatalog catalog, string key) =>
        File.ReadAllBytes(Path.Combine(_packA.Path, catalog.Entries.Single(e => e.Key == key).File));

    [Fact]
    public void SameSourcesGiveTheSamePackAndStaleFilesGo()
    {
        var first = ContentBuilder.Build(_sources.Path, _packA.Path);
        ContentBuilder.Build(_sources.Path, _packB.Path);

        // Comparing raw bytes means that an entry order, an absolute path or a build time that
        // differed between the two builds would fail here.
        var catalogA = File.ReadAllBytes(Path.Combine(_packA.Path, ContentCatalog.FileName));
        Assert.Equal(catalogA, File.ReadAllBytes(Path.Combine(_packB.Path, ContentCatalog.FileName)));
        // The comparison is by position, so the catalog must list its keys in this order, with
        // files and generated items merged.
        Assert.Equal(
            ["maps/city", "models/crate", "scenes/yard.scene", "sfx/click", "terms/en", "ui/coin", "ui/panel"],
            first.Entries.Select(e => e.Key));
        var parsed = ContentCatalog.Parse(catalogA);
        Assert.Equal(first.Version, parsed.Version);
        Assert.Equal(["ui/panel"], parsed.Entries.Single(e => e.Key == "models/crate").Dependencies);

        // The second build goes into the same pack folder as the first, so the file made for the
        // deleted source would still lie there if Build did not remove it.
        File.Delete(Path.Combine(_sources.Path, "terms", "en.csv"));
        var second = ContentBuilder.Build(_sources.Path, _packA.Path);
        Assert.NotEqual(first.Version, second.Version);
        var files = Directory.GetFiles(Path.Combine(_packA.Path, ContentBuilder.FilesFolder)).Select(Path.GetFileName);
        // Cuts the folder name and its separator off each entry's path, leaving the bare name that
        // the directory listing gives. Both sides are sorted, since the listing's order is not
        // guaranteed.
        Assert.Equal(second.Entries.Select(e => e.File[(ContentBuilder.FilesFolder.Length + 1)..]).Order(), files.Order());
    }

    /// <summary>
    /// The rows fix two easily broken rules: ".model" is dropped from the key while ".scene" stays
    /// in it, and the extension is matched whatever its case, as "logo.PNG" shows.
    /// </summary>
    [Theory]
    [InlineData("maps/city.json", "maps/city", ContentType.Text)]
    [InlineData("houses/sofa.model.json", "houses/sofa", ContentType.Model)]
    [InlineData("MapCityNew.scene.json", "MapCityNew.scene", ContentType.Scene)]
    [InlineData("music/theme.ogg", "music/theme", ContentType.Audio)]
    [InlineData("art/logo.PNG", "art/logo", ContentType.Picture)]
    [InlineData("blob.bin", "blob", ContentType.Binary)]
    public void SourceFilesAreKeyedByPathAndTypedByExtension(string relative, string key, ContentType type)
    {
        var (k, _, t) = ContentBuilder.Classify(relative);
        Assert.Equal((key, type), (k, t));
    }

    /// <summary>
    /// Unsafe because Raylib returns the colours as a raw pointer. The nested finally blocks free
    /// the native colours and then the image even when an assertion throws.
    /// </summary>
    [Fact]
    public unsafe void GeneratedPicturesAreRealPngsWithTheirColourAndLabel()
    {
        var catalog = ContentBuilder.Build(_sources.Path, _packA.Path);
        var image = Raylib.LoadImageFromMemory(".png", FileOf(catalog, "ui/coin"));
        try
        {
            Assert.Equal((40, 20), (image.Width, image.Height));
            // One colour per pixel, row after row, so the pixel at column x and row y has the
            // index y * 40 + x.
            var colors = Raylib.LoadImageColors(image);
            try
            {
                Assert.Equal(0, colors[0].A); // outside the ellipse
                // Index 402 is row 10, column 2: halfway down, where the ellipse reaches closest
                // to the left side.
                var edge = colors[10 * 40 + 2]; // inside the ellipse, left of the label
                Assert.Equal((255, 200, 0, 255), (edge.R, edge.G, edge.B, edge.A));
                // Counts opaque pixels whose red is below 160. The background's red is 255, so
                // only the label's black and its darker blended edges count, and more than 20 of
                // the 800 pixels must.
                var dark = 0;
                for (var i = 0; i < 40 * 20; i++)
                    dark += colors[i].A == 255 && colors[i].R < 160 ? 1 : 0;
                Assert.True(dark > 20, "the label should be drawn in black on yellow");
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void GeneratedSoundsAndModelsLoad()
    {
        var catalog = ContentBuilder.Build(_sources.Path, _packA.Path);

        var clip = AudioClip.Decode("click", FileOf(catalog, "sfx/click"), ".wav");
        // The length is compared to three decimal places, not exactly.
        Assert.Equal(0.25f, clip.Length, 3);

        var model = JsonSerializer.Deserialize<ModelDescription>(FileOf(catalog, "models/crate"), ContentCatalog.Json)!;
        var part = Assert.Single(model.Parts);
        Assert.Equal(("cube", "#996633"), (part.Shape, part.Color));
        Assert.Equal([1f, 0.5f, 1f], part.Scale!);
    }

    /// <summary>
    /// The second value of each row is a piece of text the message must contain, such as the key,
    /// the unknown dependency, the unreadable colour or the command that installs what is missing.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [ { "key": "maps/city", "kind": "picture" } ] }""", "maps/city")]
    [InlineData("""{ "items": [ { "key": "x", "kind": "video" } ] }""", "needs slides")]
    [InlineData("""{ "items": [ { "key": "x", "kind": "model", "dependencies": ["nope"] } ] }""", "nope")]
    [InlineData("""{ "items": [ { "key": "x", "kind": "picture", "color": "yellow" } ] }""", "yellow")]
    [InlineData("""{ "items": [ { "key": "x", "kind": "picture", "shape": "emoji" } ] }""", "names no emoji")]
    // The test's sources lie outside the repository, where no emoji set is installed.
    [InlineData("""{ "items": [ { "key": "x", "kind": "picture", "shape": "emoji", "emoji": "🐱" } ] }""", "npm ci --prefix tools/emoji")]
    public void BadManifestsAreRefusedWithTheReason(string manifest, string mentioned)
    {
        ContentPackFixture.Write(_sources.Path, GenerateManifest.FileName, manifest);
        // Assert.Throws accepts this exact exception type only, so a derived or wrapping exception
        // fails the test.
        var error = Assert.Throws<InvalidDataException>(() => ContentBuilder.Build(_sources.Path, _packA.Path));
        Assert.Contains(mentioned, error.Message);
    }

    [Fact]
    public void Scenes_made_side_by_side_in_one_build_are_each_the_scene_made_alone()
    {
        // Items are made in parallel: scenes whose generators describe them object by object must not mix.
        string[] kinds = ["claw-machine", "basketball-court", "dorovez"];
        // The kinds repeat every three items, so s0, s3, s6 and s9 are claw machines. In these raw
        // strings single braces are JSON and double braces insert a value.
        var items = Enumerable.Range(0, 12).Select(i => $$"""{ "key": "s{{i}}.scene", "kind": "{{kinds[i % 3]}}" }""");
        File.WriteAllText(Path.Combine(_sources.Path, "generate.json"), $$"""{ "items": [ {{string.Join(", ", items)}} ] }""");
        // Must run before the loop, which overwrites the manifest. Its catalog stays in memory,
        // and the later builds go to the other pack folder.
        var together = ContentBuilder.Build(_sources.Path, _packA.Path);

        for (var i = 0; i < kinds.Length; i++)
        {
            File.WriteAllText(Path.Combine(_sources.Path, "generate.json"), $$"""{ "items": [ { "key": "alone.scene", "kind": "{{kinds[i]}}" } ] }""");
            var alone = ContentBuilder.Build(_sources.Path, _packB.Path).Entries.Single(e => e.Key == "alone.scene").Hash;
            // For i = 1 this compares s1, s4, s7 and s10 with the lone basketball court. The keys
            // differ, so the hash has to depend on the scene's content and not on its key.
            Assert.All(Enumerable.Range(0, 12).Where(n => n % 3 == i), n => Assert.Equal(alone, together.Entries.Single(e => e.Key == $"s{n}.scene").Hash));
        }
    }

    [Fact]
    public void Of_several_broken_items_the_first_in_the_manifest_stops_the_build()
    {
        // Items 5 and 11 name an unknown shape. Whichever of them fails first in the parallel
        // work, the error reported must be that of item 5.
        var items = Enumerable.Range(0, 16).Select(i => $$"""{ "key": "ui/x{{i}}", "kind": "skeleton", "shape": "{{(i is 5 or 11 ? "dragon" : "memory-mascot")}}" }""");
        File.WriteAllText(Path.Combine(_sources.Path, "generate.json"), $$"""{ "items": [ {{string.Join(", ", items)}} ] }""");
        var error = Assert.Throws<InvalidDataException>(() => ContentBuilder.Build(_sources.Path, _packA.Path));
        Assert.Contains("'ui/x5'", error.Message);
    }

    [Fact]
    public void An_unknown_design_stops_the_build_naming_the_item()
    {
        File.WriteAllText(Path.Combine(_sources.Path, "generate.json"), """{ "items": [ { "key": "ui/x", "kind": "skeleton", "shape": "dragon" } ] }""");
        var error = Assert.Throws<InvalidDataException>(() => ContentBuilder.Build(_sources.Path, _packA.Path));
        Assert.Contains("'ui/x'", error.Message);
        Assert.Contains("'dragon'", error.Message);
    }
}

/*
 * Checks when ContentPack.Ensure builds a pack and when it keeps the one on disk, as told by the
 * Built flag it returns. Each test case has its own temporary root holding two text sources; it
 * calls Ensure once to get a pack, changes one thing, and calls it again.
 */
namespace Zavrin.ContentBuilding.Tests;

public sealed class ContentPackTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zavrin-pack-").FullName;

    private string Source => Path.Combine(_root, "source");

    /// <summary>
    /// The constructor does not create this folder, so the first Ensure starts with no pack at all.
    /// </summary>
    private string Output => Path.Combine(_root, "pack");

    public ContentPackTests()
    {
        Directory.CreateDirectory(Path.Combine(Source, "notes"));
        File.WriteAllText(Path.Combine(Source, "notes", "hello.txt"), "xin chào");
        File.WriteAllText(Path.Combine(Source, "tip.txt"), "one tip");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The texts must match the cases of the switch in the test. "nothing" has no case on purpose,
    /// so the second Ensure meets an untouched pack.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "an edited source", true },
        { "a new source", true },
        { "a pack file gone", true },
        { "no stamp", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_pack_is_built_again_only_when_its_sources_or_files_changed(string change, bool rebuilt)
    {
        Assert.True(ContentPack.Ensure(Source, Output).Built);
        switch (change)
        {
            case "an edited source":
                // The new text also differs in length, 19 characters against 7, so the edit shows
                // in the file's size too.
                File.WriteAllText(Path.Combine(Source, "tip.txt"), "another tip, longer");
                break;
            case "a new source":
                File.WriteAllText(Path.Combine(Source, "notes", "more.txt"), "more");
                break;
            case "a pack file gone":
                File.Delete(Directory.EnumerateFiles(Path.Combine(Output, "files")).First());
                break;
            case "no stamp":
                File.Delete(Path.Combine(Output, ContentPack.StampFileName));
                break;
        }

        var (catalog, built) = ContentPack.Ensure(Source, Output);

        Assert.Equal(rebuilt, built);
        // The constructor's two sources give two entries, and only the added "more.txt" makes it
        // three.
        Assert.Equal(change == "a new source" ? 3 : 2, catalog.Entries.Count);
        Assert.All(catalog.Entries, e => Assert.True(File.Exists(Path.Combine(Output, e.File)), e.Key));
    }

    [Fact]
    public void A_pack_built_while_a_tool_was_missing_is_built_again_once_it_is_installed()
    {
        var tools = Directory.CreateDirectory(Path.Combine(_root, "bin")).FullName;
        Assert.True(ContentPack.Ensure(Source, Output, tools).Built);
        // Shows that the pack is kept while the tools folder stays empty, so the next rebuild can
        // only come from the file added below.
        Assert.False(ContentPack.Ensure(Source, Output, tools).Built);

        // An empty file is enough here: its presence under this name triggers the rebuild, though
        // no source has changed.
        File.WriteAllText(Path.Combine(tools, "ffmpeg"), "");

        Assert.True(ContentPack.Ensure(Source, Output, tools).Built);
        Assert.False(ContentPack.Ensure(Source, Output, tools).Built);
    }
}

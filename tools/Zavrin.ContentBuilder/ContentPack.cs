using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zavrin.ContentBuilding;

/// <summary>
/// The local world's content pack, built from the content sources only when they or the builder changed
/// since the last build: generating every sound, figure and scene again costs more than a second of each
/// start. A stamp beside the pack names what it was built from; a missing file of the pack rebuilds it.
/// </summary>
public static class ContentPack
{
    public const string StampFileName = "source.stamp";

    /// <summary>The pack in <paramref name="outputFolder"/>, built first when it does not match the sources.</summary>
    public static (ContentCatalog Catalog, bool Built) Ensure(string sourceFolder, string outputFolder) =>
        Ensure(sourceFolder, outputFolder, Environment.GetEnvironmentVariable("PATH") ?? "");

    /// <summary>The same, with the tools looked for in <paramref name="searchPath"/>'s folders.</summary>
    internal static (ContentCatalog Catalog, bool Built) Ensure(string sourceFolder, string outputFolder, string searchPath)
    {
        var stampPath = Path.Combine(outputFolder, StampFileName);
        var stamp = StampOf(sourceFolder, searchPath);
        if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp && TryReadIntact(outputFolder) is { } kept
            && (ConfusablesTable.VersionNear(sourceFolder) is null || File.Exists(Path.Combine(outputFolder, ConfusablesTable.PackPath))))
            return (kept, false);
        var catalog = ContentBuilder.Build(sourceFolder, outputFolder);
        File.WriteAllText(stampPath, stamp);
        return (catalog, true);
    }

    /// <summary>
    /// The programs the builder runs for sounds and videos: a pack built while one was missing holds stand-ins, so
    /// installing it later builds the pack again.
    /// </summary>
    private static readonly string[] Tools = ["espeak-ng", "ffmpeg"];

    /// <summary>
    /// The sources' paths, sizes and times, the builder's own build, its tools at hand and the emoji set's and the
    /// confusables data's versions, in one hash.
    /// </summary>
    private static string StampOf(string sourceFolder, string searchPath)
    {
        var text = new StringBuilder();
        text.Append(typeof(ContentBuilder).Assembly.ManifestModule.ModuleVersionId).Append('\n');
        foreach (var tool in Tools)
            text.Append(tool).Append('\t').Append(OnPath(tool, searchPath)).Append('\n');
        // The emoji set draws pictures too: another version of it, or its arrival, makes another pack.
        text.Append(EmojiSet.VersionNear(sourceFolder) ?? "no emoji set").Append('\n');
        text.Append(ConfusablesTable.VersionNear(sourceFolder) ?? "no confusables").Append('\n');
        var root = Path.GetFullPath(sourceFolder);
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = new FileInfo(path);
            text.Append(Path.GetRelativePath(root, path)).Append('\t')
                .Append(file.Length.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(file.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static bool OnPath(string program, string searchPath) =>
        searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    private static ContentCatalog? TryReadIntact(string outputFolder)
    {
        try
        {
            var catalog = ContentCatalog.Parse(File.ReadAllBytes(Path.Combine(outputFolder, ContentCatalog.FileName)));
            foreach (var entry in catalog.Entries)
            {
                var file = new FileInfo(Path.Combine(outputFolder, entry.File));
                if (!file.Exists || file.Length != entry.Size)
                    return null;
            }
            return catalog;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ContentException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

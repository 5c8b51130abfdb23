using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using Zavrin.Engine.Storage;

namespace Zavrin.ContentBuilding;

/// <summary>
/// Makes a content pack — catalog.json and files/&lt;sha256&gt;&lt;extension&gt; — from a source folder: every
/// file is copied as it is, keyed by its path without extension ("maps/city.json" → "maps/city", but
/// "town.scene.json" → "town.scene") and typed by its extension, and the items of generate.json are generated. The same sources always give
/// the same pack. Files of earlier builds that the new catalogue does not name are removed.
/// </summary>
public static class ContentBuilder
{
    /// <summary>The pack's folder of content files.</summary>
    public const string FilesFolder = "files";

    /// <summary>Builds a content pack from a source folder: its files, its generated pictures and sounds, and the catalogue.</summary>
    public static ContentCatalog Build(string sourceFolder, string outputFolder)
    {
        sourceFolder = Path.GetFullPath(sourceFolder);
        if (!Directory.Exists(sourceFolder))
            throw new DirectoryNotFoundException($"The content source folder {sourceFolder} does not exist.");
        var items = new List<(ContentEntry Entry, byte[] Bytes)>();
        var keys = new HashSet<string>(StringComparer.Ordinal);

        foreach (var path in Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(sourceFolder, path).Replace(Path.DirectorySeparatorChar, '/');
            if (IsManifest(relative) || relative.Split('/').Any(s => s.StartsWith('.')))
                continue;
            var (key, extension, type) = Classify(relative);
            Add(key, File.ReadAllBytes(path), extension, type, [], []);
        }

        var manifests = Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories)
            .Where(p => IsManifest(Path.GetRelativePath(sourceFolder, p).Replace(Path.DirectorySeparatorChar, '/')))
            .Order(StringComparer.Ordinal);
        var toGenerate = manifests.SelectMany(m => GenerateManifest.Load(m).Items).ToList();
        var emoji = EmojiSet.Near(sourceFolder);
        foreach (var (item, made) in toGenerate.Zip(GenerateAll(toGenerate, emoji)))
        {
            foreach (var (key, bytes, extension, type) in made)
                Add(key, bytes, extension, type, item.Labels, item.Dependencies);
        }

        foreach (var (entry, _) in items)
        {
            foreach (var dependency in entry.Dependencies.Where(d => !keys.Contains(d)))
                throw new InvalidDataException($"Content '{entry.Key}' depends on '{dependency}', which does not exist.");
        }

        var ordered = items.OrderBy(i => i.Entry.Key, StringComparer.Ordinal).ToList();
        var catalog = new ContentCatalog { Version = VersionOf(ordered.Select(i => i.Entry)), Entries = ordered.Select(i => i.Entry).ToList() };
        Write(outputFolder, ordered, catalog);
        ConfusablesTable.Write(sourceFolder, outputFolder);
        return catalog;

        void Add(string key, byte[] bytes, string extension, ContentType type, IReadOnlyList<string> labels, IReadOnlyList<string> dependencies)
        {
            if (!keys.Add(key))
                throw new InvalidDataException($"Two content items have the key '{key}'.");
            var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
            // Every item is labelled with its top folder ("maps", "ui"), so a group can be fetched by label.
            var folder = key.Contains('/') ? key[..key.IndexOf('/')] : null;
            var allLabels = (folder is null ? labels : labels.Prepend(folder)).Distinct(StringComparer.Ordinal).ToList();
            items.Add((new ContentEntry
            {
                Key = key,
                File = $"{FilesFolder}/{hash}{extension}",
                Type = type,
                Size = bytes.Length,
                Hash = hash,
                Labels = allLabels,
                Dependencies = dependencies,
            }, bytes));
        }
    }

    // Two processors are left to whoever waits for the pack: a window drawing its first frames, a server starting.
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) };

    /// <summary>
    /// Every item's files, in the items' order. Items are independent (pictures, sounds, scenes, speech from
    /// its own process), so they are made in parallel; the first failure in item order is thrown, as a build
    /// one item after another would.
    /// </summary>
    private static List<(string Key, byte[] Bytes, string Extension, ContentType Type)>[] GenerateAll(List<GenerateItem> items, EmojiSet emoji)
    {
        var made = new List<(string, byte[], string, ContentType)>[items.Count];
        var failures = new Exception?[items.Count];
        Parallel.For(0, items.Count, Workers, i =>
        {
            try
            {
                made[i] = Generate(items[i], emoji);
            }
            catch (Exception e)
            {
                failures[i] = e;
            }
        });
        if (failures.FirstOrDefault(f => f is not null) is { } failure)
            ExceptionDispatchInfo.Throw(failure);
        return made;
    }

    private static List<(string Key, byte[] Bytes, string Extension, ContentType Type)> Generate(GenerateItem item, EmojiSet emoji)
    {
        if (item.Kind == "figure")
            return [.. Figures.FigureGenerator.Generate(item)];
        if (item.Kind == "video")
            return VideoGenerator.Generate(item, emoji) is { } video ? [(item.Key, video, ".mp4", ContentType.Binary)] : [];
        var (bytes, extension, type) = ContentGenerator.Generate(item, emoji);
        return [(item.Key, bytes, extension, type)];
    }

    /// <summary>The top generate.json, or any *.generate.json: lists of items to make (each feature may keep its own).</summary>
    private static bool IsManifest(string relative)
        => relative == GenerateManifest.FileName || relative.EndsWith("." + GenerateManifest.FileName, StringComparison.Ordinal);

    /// <summary>The key, the extension kept on the file, and the type, from a source file's path.</summary>
    internal static (string Key, string Extension, ContentType Type) Classify(string relative)
    {
        if (relative.EndsWith(".model.json", StringComparison.OrdinalIgnoreCase))
            return (relative[..^".model.json".Length], ".model.json", ContentType.Model);
        // A scene's key keeps the scene extension ("MapCityNew.scene"): that is how scenes are addressed.
        if (relative.EndsWith(SceneDescription.FileExtension + ".json", StringComparison.OrdinalIgnoreCase))
            return (relative[..^".json".Length], SceneDescription.FileExtension + ".json", ContentType.Scene);
        var extension = Path.GetExtension(relative).ToLowerInvariant();
        var kind = extension switch
        {
            ".png" or ".jpg" or ".jpeg" => ContentType.Picture,
            ".wav" or ".ogg" or ".mp3" => ContentType.Audio,
            ".json" or ".txt" or ".csv" or ".tsv" or ".md" => ContentType.Text,
            _ => ContentType.Binary,
        };
        return (relative[..^extension.Length], extension, kind);
    }

    private static string VersionOf(IEnumerable<ContentEntry> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
            text.Append(entry.Key).Append('\n').Append(entry.Hash).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    private static void Write(string outputFolder, List<(ContentEntry Entry, byte[] Bytes)> items, ContentCatalog catalog)
    {
        var files = DataFolder.EnsureDirectory(Path.Combine(Path.GetFullPath(outputFolder), FilesFolder));
        // Files are named by their content, so items with the same bytes share one. Each write waits for the
        // disk; they run in parallel so that a pack of hundreds of files is not hundreds of waits in a row.
        var unique = items.DistinctBy(i => i.Entry.File, StringComparer.Ordinal).ToList();
        var wanted = unique.Select(i => i.Entry.File[(FilesFolder.Length + 1)..]).ToHashSet(StringComparer.Ordinal);
        Parallel.ForEach(unique, Workers, item =>
        {
            var path = Path.Combine(files, item.Entry.File[(FilesFolder.Length + 1)..]);
            var bytes = item.Bytes;
            if (!File.Exists(path) || new FileInfo(path).Length != bytes.Length || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                AtomicFile.WriteAllBytes(path, bytes);
        });
        // The catalogue goes last, so a server never hands out one that names files not yet written.
        AtomicFile.WriteAllBytes(Path.Combine(outputFolder, ContentCatalog.FileName), catalog.ToJson());
        foreach (var stale in Directory.EnumerateFiles(files).Where(f => !wanted.Contains(Path.GetFileName(f))))
            File.Delete(stale);
    }
}

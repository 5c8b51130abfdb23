using System.Text;

namespace Zavrin.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader (or the next start after a crash) sees either the old content
/// or the new one, never a mix: the bytes go to a temporary file in the same folder, are flushed to
/// the disk, and the temporary file is then renamed over the target. New files are user-only (0600).
/// </summary>
public static class AtomicFile
{
    internal const string TempSuffix = ".tmp";

    /// <summary>Runs between the flushed temporary file and the rename; tests use it to stage a crash there.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    /// <summary>Writes UTF-8 text so that the file holds either the old or the new content, never a mix.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes bytes so that the file holds either the old or the new content, never a mix.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? throw new ArgumentException("The path has no folder.", nameof(path));
        DataFolder.EnsureDirectory(folder);
        var temp = Path.Combine(folder, $"{Path.GetFileName(full)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes temporary files a crash left beside <paramref name="path"/>; the file itself is untouched.</summary>
    public static void DeleteLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder))
            return;
        foreach (var leftover in Directory.EnumerateFiles(folder, $"{Path.GetFileName(full)}.*{TempSuffix}"))
        {
            // Only names this class makes: "<file>.<32 hex digits>.tmp".
            var middle = Path.GetFileName(leftover)[(Path.GetFileName(full).Length + 1)..^TempSuffix.Length];
            if (middle.Length == 32 && middle.All(char.IsAsciiHexDigitLower))
                TryDelete(leftover);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

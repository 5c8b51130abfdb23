using System.Security.Cryptography;

namespace Zavrin.Engine.Content;

/// <summary>
/// Downloaded files on disk, each named by its SHA-256 (never by a key or an address), and checked
/// against that hash whenever it is asked for, so a corrupt or cut-off file counts as missing.
/// </summary>
internal sealed class ContentCache
{
    public ContentCache(string folder)
    {
        Folder = Path.Combine(Path.GetFullPath(folder), "files");
    }

    public string Folder { get; }

    public string PathOf(ContentEntry entry) => Path.Combine(Folder, entry.Hash);

    public async Task<bool> IsValidAsync(ContentEntry entry, CancellationToken cancellation)
    {
        var path = PathOf(entry);
        var info = new FileInfo(path);
        if (!info.Exists || info.Length != entry.Size)
            return false;
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
        var hash = await SHA256.HashDataAsync(stream, cancellation).ConfigureAwait(false);
        return Convert.ToHexStringLower(hash) == entry.Hash;
    }

    /// <summary>A temporary file beside the cache files, to be moved in once checked.</summary>
    public string NewTemporaryPath()
    {
        Storage.DataFolder.EnsureDirectory(Folder);
        return Path.Combine(Folder, "." + Guid.NewGuid().ToString("N") + ".part");
    }

    public void Commit(string temporary, ContentEntry entry) => File.Move(temporary, PathOf(entry), overwrite: true);

    public void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}

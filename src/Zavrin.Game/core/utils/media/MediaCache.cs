using System.Security.Cryptography;
using System.Text;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

/// <summary>
/// A folder of cached media files. Names taken from URLs are encoded to safe file names and checked
/// to stay inside the folder; files are written to a temporary file and renamed, so a crash never
/// leaves half a picture or sound behind.
/// </summary>
public sealed class MediaCache(string folder)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>
    /// The cache name of a URL whose path ends in a file name with an extension: the SHA-256 of the whole
    /// URL in hex, so two files of the same name at different addresses never share an entry; null otherwise.
    /// </summary>
    public static string? NameFromUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return null;
        var segment = Uri.UnescapeDataString(uri.AbsolutePath.Split('/')[^1]);
        if (segment.LastIndexOf('.') <= 0)
            return null;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(uri.AbsoluteUri)));
    }

    public string PathOf(string name, string extension) => SafePath.Combine(Folder, name, extension);

    public bool Exists(string name, string extension) => File.Exists(PathOf(name, extension));

    public Task<byte[]> ReadAsync(string name, string extension) => File.ReadAllBytesAsync(PathOf(name, extension));

    public Task WriteAsync(string name, string extension, byte[] bytes)
    {
        var path = PathOf(name, extension);
        return Task.Run(() => AtomicFile.WriteAllBytes(path, bytes));
    }

    public void Delete(string name, string extension) => File.Delete(PathOf(name, extension));
}

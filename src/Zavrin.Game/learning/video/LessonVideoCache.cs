using System.Security.Cryptography;
using System.Text;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Storage;

namespace Zavrin.Learning;

/// <summary>
/// The lesson video cache: one encrypted file per video in the data folder's "lesson-videos", named by a hash of the
/// video's whole address (so two addresses that end alike never share a file), and the plain copies the player opens,
/// in a folder of this run only that only the user can read. A plain copy is deleted once its showing ends.
/// </summary>
public static class LessonVideoCache
{
    public const string FolderName = "lesson-videos";
    private const string SessionPrefix = "zavrin-lesson-video-";
    private static readonly TimeSpan StaleSession = TimeSpan.FromDays(1);
    private static readonly Lazy<string> Session = new(MakeSessionFolder);

    /// <summary>The folder of the encrypted files.</summary>
    public static string Folder => DataFolder.EnsureDirectory(Path.Combine(DataFolder.Path, FolderName));

    /// <summary>The cache file name of a video address: the SHA-256 of the whole address, with the video's extension.</summary>
    public static string FileName(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))) + ".mp4";

    /// <summary>Where a cache file is kept, encrypted.</summary>
    public static string EncryptedPath(string filename) => Path.Combine(Folder, filename);

    /// <summary>Where the player reads a cache file's plain copy.</summary>
    public static string PlainPath(string filename) => Path.Combine(Session.Value, filename);

    /// <summary>Writes a plain copy readable by the user only.</summary>
    public static async Task WritePlainAsync(string filename, byte[] bytes, CancellationToken cancellation = default)
    {
        var path = PlainPath(filename);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Options = FileOptions.Asynchronous };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        await using var file = new FileStream(path, options);
        await file.WriteAsync(bytes, cancellation).ConfigureAwait(false);
    }

    /// <summary>Deletes a plain copy; one still open elsewhere is left for the end of the run.</summary>
    public static void DeletePlain(string? filename)
    {
        if (string.IsNullOrEmpty(filename))
            return;
        try
        {
            File.Delete(PlainPath(filename));
        }
        catch (IOException e)
        {
            EngineLog.Warning($"A lesson video's plain copy stays until the end of the run: {e.Message}");
        }
    }

    /// <summary>AES-256-CBC with PKCS#7 fill; the key is the SHA-256 and the IV the MD5 of the password's UTF-8 bytes.</summary>
    public static byte[] Encrypt(byte[] data, string key)
    {
        using var aes = Make(key);
        return aes.EncryptCbc(data, aes.IV, PaddingMode.PKCS7);
    }

    /// <summary>The plain bytes of <see cref="Encrypt"/>; throws <see cref="CryptographicException"/> for another password or a damaged file.</summary>
    public static byte[] Decrypt(byte[] data, string key)
    {
        using var aes = Make(key);
        return aes.DecryptCbc(data, aes.IV, PaddingMode.PKCS7);
    }

    private static Aes Make(string key)
    {
        var password = Encoding.UTF8.GetBytes(key);
        var aes = Aes.Create();
        aes.Key = SHA256.HashData(password);
#pragma warning disable CA5351 // The IV derivation is the cache files' format, not a security choice of ours.
        aes.IV = MD5.HashData(password);
#pragma warning restore CA5351
        return aes;
    }

    /// <summary>A folder of this run under the temporary folder, user-only; folders of runs that ended long ago go.</summary>
    private static string MakeSessionFolder()
    {
        var temp = Path.GetTempPath();
        foreach (var old in Directory.EnumerateDirectories(temp, SessionPrefix + "*"))
        {
            try
            {
                if (DateTime.UtcNow - Directory.GetLastWriteTimeUtc(old) > StaleSession)
                    Directory.Delete(old, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's, or in use.
            }
        }
        return Directory.CreateTempSubdirectory(SessionPrefix).FullName;
    }
}

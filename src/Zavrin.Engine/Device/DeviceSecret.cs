using System.Security.Cryptography;
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Device;

/// <summary>
/// A random secret made once per install and kept in a user-only (0600) file of the data folder. It proves to a
/// server that a device login comes from this install; the install id alone, which is sent in the clear, does not.
/// </summary>
public static class DeviceSecret
{
    /// <summary>The secret's file in the data folder.</summary>
    public const string FileName = "device-secret";

    private const int Bytes = 32;

    /// <summary>The secret of the data folder, made when it is missing or unreadable. Never log it.</summary>
    public static string Load(string dataFolder)
    {
        var path = Path.Combine(DataFolder.EnsureDirectory(dataFolder), FileName);
        if (File.Exists(path))
        {
            var known = File.ReadAllText(path).Trim();
            if (known.Length >= 16)
                return known;
        }
        var made = Base64Url(RandomNumberGenerator.GetBytes(Bytes));
        AtomicFile.WriteAllText(path, made);
        return made;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

using System.Security.Cryptography;
using System.Text;

namespace Zavrin.Engine.Storage.Secrets;

/// <summary>
/// AES-256-GCM with a random key made once per install and kept in a user-only (0600) file. The protected form
/// is "gcm:" and the Base64 of nonce, cipher text and tag; the record's name is bound in as associated data, so a
/// value copied to another record does not open.
/// </summary>
public sealed class AesGcmSecretStore : ISecretStore
{
    /// <summary>The key's file in the data folder.</summary>
    public const string KeyFileName = "secret-store.key";

    private const string Prefix = "gcm:";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly byte[] _key;

    /// <summary>The store of the data folder <paramref name="folder"/>, whose key is made there on first use.</summary>
    public AesGcmSecretStore(string folder)
    {
        _key = LoadOrMakeKey(Path.Combine(DataFolder.EnsureDirectory(folder), KeyFileName));
    }

    /// <inheritdoc />
    public string Protect(string name, string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var sealedBytes = new byte[NonceBytes + plain.Length + TagBytes];
        var nonce = sealedBytes.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(_key, TagBytes);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceBytes, plain.Length), sealedBytes.AsSpan(NonceBytes + plain.Length), Encoding.UTF8.GetBytes(name));
        return Prefix + Convert.ToBase64String(sealedBytes);
    }

    /// <inheritdoc />
    public string? Reveal(string name, string protectedValue)
    {
        if (!IsProtected(protectedValue))
            return null;
        try
        {
            var sealedBytes = Convert.FromBase64String(protectedValue[Prefix.Length..]);
            if (sealedBytes.Length < NonceBytes + TagBytes)
                return null;
            var length = sealedBytes.Length - NonceBytes - TagBytes;
            var plain = new byte[length];
            using var aes = new AesGcm(_key, TagBytes);
            aes.Decrypt(sealedBytes.AsSpan(0, NonceBytes), sealedBytes.AsSpan(NonceBytes, length), sealedBytes.AsSpan(NonceBytes + length), plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <inheritdoc />
    /// <remarks>The secret lives inside the protected form itself; nothing is kept beside it.</remarks>
    public void Forget(string name)
    {
    }

    /// <inheritdoc />
    public bool IsProtected(string value) => value.StartsWith(Prefix, StringComparison.Ordinal);

    private static byte[] LoadOrMakeKey(string path)
    {
        if (File.Exists(path))
        {
            try
            {
                var known = Convert.FromBase64String(File.ReadAllText(path).Trim());
                if (known.Length == KeyBytes)
                    return known;
            }
            catch (FormatException)
            {
            }
        }
        var made = RandomNumberGenerator.GetBytes(KeyBytes);
        AtomicFile.WriteAllText(path, Convert.ToBase64String(made));
        return made;
    }
}

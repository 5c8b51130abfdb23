using System.Security.Cryptography;
using System.Text;
using Zavrin.Engine.Locals;

namespace Zavrin.Common;

/// <summary>
/// AES-256-CBC with PKCS#7 padding and a zero initialisation vector, as Base64 text: the format of the
/// per-key save files. The keys are settings (<see cref="GameOptions"/>), not constants in the code;
/// each must be 32 ASCII characters.
/// </summary>
public static class AesCrypto
{
    public const string DefaultServerKey = "zavrin-local-store-aes256-key-01";
    public const string DefaultClientKey = "zavrin-local-client-aes256-key-1";

    private const int KeyBytes = 32;

    /// <summary>The key of every save file.</summary>
    public static string SERVER_KEY { get => SERVER_KEYSlot.Value; private set => SERVER_KEYSlot.Value = value; }
    private static readonly RuntimeLocal<string> SERVER_KEYSlot = RuntimeLocal.Setting<string>(DefaultServerKey);

    /// <summary>The second key of local persistence.</summary>
    public static string CLIENT_KEY { get => CLIENT_KEYSlot.Value; private set => CLIENT_KEYSlot.Value = value; }
    private static readonly RuntimeLocal<string> CLIENT_KEYSlot = RuntimeLocal.Setting<string>(DefaultClientKey);

    internal static void UseKeys(string serverKey, string clientKey)
    {
        SERVER_KEY = serverKey;
        CLIENT_KEY = clientKey;
    }

    public static string EncryptString(string plainText, bool useServerKey)
    {
        using var aes = Create(useServerKey);
        using var encryptor = aes.CreateEncryptor();
        var plain = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(plainText);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    /// <summary>The plain text; fails on text that is not Base64 or whose padding is wrong (another key, a truncated file).</summary>
    public static string DecryptString(string cipherText, bool useServerKey)
    {
        var cipher = Convert.FromBase64String(cipherText);
        using var aes = Create(useServerKey);
        using var decryptor = aes.CreateDecryptor();
        var plain = decryptor.TransformFinalBlock(cipher, 0, cipher.Length);
        var text = Encoding.UTF8.GetString(plain);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static Aes Create(bool useServerKey)
    {
        var key = Encoding.UTF8.GetBytes(useServerKey ? SERVER_KEY : CLIENT_KEY);
        if (key.Length != KeyBytes)
            throw new CryptographicException($"The {(useServerKey ? "save" : "client")} key must be {KeyBytes} bytes.");
        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = new byte[16];
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}

using System.Security.Cryptography;
using System.Text.Json;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

/// <summary>
/// One encrypted file per key in the user-only data folder: the Base64 of the AES encryption of
/// {"data": value}. A key made only of letters, digits, "_" and "-" is its own file name plus ".dat";
/// any other key is encoded to a safe name, so a key (or a user id inside it) can never reach outside
/// the folder. Writes replace the file atomically. A read never destroys a stored value: only a missing
/// file is created with the default.
/// </summary>
public sealed class PersistentDataMethod : ISaveMethod
{
    public const string FolderName = "keys";
    public const string Extension = ".dat";

    private static readonly JsonSerializerOptions WriteOptions = new() { IncludeFields = true };

    public sealed record DataSave<T>
    {
        public T data = default!;
    }

    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public string? GetString(string key, string? defaultValue) => ReadFromFile(key, defaultValue);

    public void SetString(string key, string? value) => WriteToFile(key, value);

    public int GetInt(string key, int defaultValue) => ReadFromFile(key, defaultValue);

    public void SetInt(string key, int value) => WriteToFile(key, value);

    public float GetFloat(string key, float defaultValue) => ReadFromFile(key, defaultValue);

    public void SetFloat(string key, float value) => WriteToFile(key, value);

    /// <summary>The stored object; a file that cannot be read gives the default and a logged error.</summary>
    public T GetObject<T>(string key, T defaultValue)
    {
        try
        {
            return ReadFromFile(key, defaultValue);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            EngineLog.Error($"Save file of '{key}' is unreadable ({e.GetType().Name}); using the default.");
            return defaultValue;
        }
    }

    public void SetObject<T>(string key, T value) => WriteToFile(key, value);

    public static string Folder => Path.Combine(DataFolder.Path, FolderName);

    /// <summary>
    /// The key's file. Earlier versions encoded every key; such a file of a plain key is moved to the plain
    /// name when it is first looked up, so values saved before are still found.
    /// </summary>
    public string GetPath(string key)
    {
        if (!IsPlain(key))
            return SafePath.Combine(Folder, key, Extension);
        var path = Path.Combine(Folder, key + Extension);
        if (!File.Exists(path))
        {
            var escaped = SafePath.Combine(Folder, key, Extension);
            if (escaped != path && File.Exists(escaped))
                File.Move(escaped, path);
        }
        return path;
    }

    /// <summary>Letters, digits, "_" and "-", short enough, and no device name on any system.</summary>
    private static bool IsPlain(string key) =>
        key.Length is > 0 and <= SafeFileName.MaxLength
        && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
        && string.Equals(SafeFileName.Encode(key.ToLowerInvariant()), key, StringComparison.OrdinalIgnoreCase);

    public bool HasKey(string key) => File.Exists(GetPath(key));

    public void DeleteKey(string key)
    {
        var path = GetPath(key);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// The value of the key. No file: the default is written and returned. A file that decrypts but
    /// does not hold a T: the default, and the file is kept. A file that does not decrypt: the error.
    /// </summary>
    public T ReadFromFile<T>(string key, T defaultValue)
    {
        var path = GetPath(key);
        if (!File.Exists(path))
        {
            WriteToFile(key, defaultValue);
            return defaultValue;
        }
        var json = AesCrypto.DecryptString(File.ReadAllText(path), true);
        try
        {
            var record = JsonSerializer.Deserialize<DataSave<T>>(json, GameJson.Options);
            if (record is not null)
                return record.data;
        }
        catch (JsonException)
        {
        }
        catch (NotSupportedException)
        {
        }
        EngineLog.Warning($"Save file of '{key}' does not hold a {typeof(T).Name}; using the default and keeping the file.");
        return defaultValue;
    }

    public void WriteToFile<T>(string key, T value)
    {
        var json = JsonSerializer.Serialize(new DataSave<T> { data = value }, WriteOptions);
        AtomicFile.WriteAllText(GetPath(key), AesCrypto.EncryptString(json, true));
    }
}

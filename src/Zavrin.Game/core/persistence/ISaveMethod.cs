/*
 * Lets callers keep typed values by text key without knowing the store; SaveSystem implements it
 * too, by forwarding to another implementation.
 */
namespace Zavrin.Common;

/// <summary>A place where typed values live by text key.</summary>
public interface ISaveMethod
{
    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    string? GetString(string key, string? defaultValue);

    void SetString(string key, string? value);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    /// <summary>
    /// Reading may also write: both stores can save the default when the key is absent.
    /// </summary>
    T GetObject<T>(string key, T defaultValue);

    void SetObject<T>(string key, T value);

    bool HasKey(string key);

    void DeleteKey(string key);
}

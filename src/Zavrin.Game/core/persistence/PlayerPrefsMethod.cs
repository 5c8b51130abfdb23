/*
 * Keeps typed values in DevicePrefs, turning the types that store lacks into ones it has: booleans
 * become integers and objects become JSON text. GetObject and SetObject share GameJson.Options, so
 * what one writes the other can read. Unlike PersistentDataMethod, nothing here is encrypted.
 */
using System.Text.Json;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

/// <summary>The same operations over the device preference store.</summary>
public sealed class PlayerPrefsMethod : ISaveMethod
{
    /// <summary>
    /// Only a stored 1 reads as true; any other number, such as 2, reads as false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => DevicePrefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => DevicePrefs.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Asking HasKey first tells a stored empty string, which is returned as it is, from a missing
    /// key, which gives the default.
    /// </summary>
    public string? GetString(string key, string? defaultValue) => DevicePrefs.HasKey(key) ? DevicePrefs.GetString(key) : defaultValue;

    /// <summary>
    /// Null is stored as an empty string, so a later GetString returns the empty string and not its
    /// default.
    /// </summary>
    public void SetString(string key, string? value) => DevicePrefs.SetString(key, value ?? string.Empty);

    public int GetInt(string key, int defaultValue) => DevicePrefs.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => DevicePrefs.SetInt(key, value);

    public float GetFloat(string key, float defaultValue) => DevicePrefs.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => DevicePrefs.SetFloat(key, value);

    /// <summary>The stored object; when there is none (or it does not read), the default is stored and returned.</summary>
    public T GetObject<T>(string key, T defaultValue)
    {
        var text = DevicePrefs.GetString(key);
        T? parsed = default;
        if (text.Length > 0)
        {
            try
            {
                parsed = JsonSerializer.Deserialize<T>(text, GameJson.Options);
            }
            catch (JsonException e)
            {
                EngineLog.Error(e, $"Preference '{key}' is not a {typeof(T).Name}");
            }
        }
        if (parsed is not null)
            return parsed;
        // For a reference type, text that failed to parse is overwritten here, so the old content
        // is lost after the logged error.
        SetObject(key, defaultValue);
        return defaultValue;
    }

    public void SetObject<T>(string key, T value) => DevicePrefs.SetString(key, JsonSerializer.Serialize(value, GameJson.Options));

    public bool HasKey(string key) => DevicePrefs.HasKey(key);

    public void DeleteKey(string key)
    {
        if (DevicePrefs.HasKey(key))
            DevicePrefs.DeleteKey(key);
    }
}

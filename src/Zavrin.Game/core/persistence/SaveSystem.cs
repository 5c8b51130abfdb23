/*
 * Gives the game one entry point to local persistence and forwards each call to the store behind
 * it. The first use of Instance creates both the PersistentDataMethod and the facade; later uses
 * return the same pair. Reads of simple types pass through Guarded, which swaps an exception for
 * the default, while writes, HasKey and DeleteKey let exceptions reach the caller.
 */
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

/// <summary>
/// The runtime's facade over local persistence; the values live in encrypted per-key files.
/// The typed getters give the caller's default on any failure; setters report theirs.
/// </summary>
public sealed class SaveSystem : ISaveMethod
{
    private static readonly RuntimeLocal<SaveSystem?> InstanceSlot = new();
    private static readonly RuntimeLocal<ISaveMethod?> SaveMethodSlot = new();

    private SaveSystem()
    {
    }

    public static SaveSystem Instance
    {
        get
        {
            if (InstanceSlot.Value is null)
            {
                SaveMethodSlot.Value = new PersistentDataMethod();
                InstanceSlot.Value = new SaveSystem();
            }
            return InstanceSlot.Value;
        }
    }

    /// <summary>
    /// The null-forgiving operator holds because the private constructor makes Instance the only
    /// way to get a facade, and Instance fills this slot first.
    /// </summary>
    private static ISaveMethod Method => SaveMethodSlot.Value!;

    public bool GetBool(string key, bool defaultValue) => Guarded(key, () => Method.GetBool(key, defaultValue), defaultValue);

    public string? GetString(string key, string? defaultValue) => Guarded(key, () => Method.GetString(key, defaultValue), defaultValue);

    public int GetInt(string key, int defaultValue) => Guarded(key, () => Method.GetInt(key, defaultValue), defaultValue);

    public float GetFloat(string key, float defaultValue) => Guarded(key, () => Method.GetFloat(key, defaultValue), defaultValue);

    public void SetBool(string key, bool value) => Method.SetBool(key, value);

    public void SetString(string key, string? value) => Method.SetString(key, value);

    public void SetInt(string key, int value) => Method.SetInt(key, value);

    public void SetFloat(string key, float value) => Method.SetFloat(key, value);

    /// <summary>
    /// Bypasses Guarded: the store itself turns bad Base64 and failed decryption into the default,
    /// but other errors, such as an IOException, reach the caller.
    /// </summary>
    public T GetObject<T>(string key, T defaultValue) => Method.GetObject(key, defaultValue);

    public void SetObject<T>(string key, T value) => Method.SetObject(key, value);

    public bool HasKey(string key) => Method.HasKey(key);

    public void DeleteKey(string key)
    {
        if (HasKey(key))
            Method.DeleteKey(key);
    }

    /// <summary>
    /// The read comes as a delegate so that it runs inside the try. That also covers the write a
    /// read makes for a missing key: if storing the default fails, the caller still gets it.
    /// </summary>
    private static T Guarded<T>(string key, Func<T> read, T defaultValue)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Reading '{key}' failed ({e.GetType().Name}); using the default.");
            return defaultValue;
        }
    }
}

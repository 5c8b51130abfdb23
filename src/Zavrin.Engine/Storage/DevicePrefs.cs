namespace Zavrin.Engine.Storage;

/// <summary>Static access to the current runtime's device preference store.</summary>
public static class DevicePrefs
{
    private static PreferenceStore Store => StorageSystem.Current.Preferences;

    /// <summary>An int preference, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>A float preference, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>A string preference, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Sets an int preference.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Sets a float preference.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Sets a string preference.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Whether a preference of that key exists.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes a preference.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every preference.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the preferences to disk.</summary>
    public static void Save() => Store.Save();
}

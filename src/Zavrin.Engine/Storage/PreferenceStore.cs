using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Storage;

/// <summary>
/// Small device-wide values (ints, floats, strings) by key. Values live in memory and reach the
/// disk on <see cref="Save"/> (and when the runtime shuts down), in one JSON file replaced atomically.
/// A key holds one type at a time; reading it as another type gives the default.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name in the data folder.</summary>
    public const string DefaultFileName = "preferences.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>A store kept in <paramref name="filePath"/>, read at once.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>An int preference, or the default.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet<int>(key, out var v) ? v : defaultValue;

    /// <summary>A float preference, or the default.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGet<float>(key, out var v) ? v : defaultValue;

    /// <summary>A string preference, or the default.</summary>
    public string GetString(string key, string defaultValue = "") => TryGet<string>(key, out var v) ? v : defaultValue;

    /// <summary>Sets an int preference.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Sets a float preference.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Sets a string preference.</summary>
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Whether a preference of that key exists.</summary>
    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <summary>Removes a preference.</summary>
    public void DeleteKey(string key)
    {
        lock (_gate)
            _dirty |= _values.Remove(key);
    }

    /// <summary>Removes every preference.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the values when any changed since the last save.</summary>
    public void Save()
    {
        JsonObject content;
        lock (_gate)
        {
            if (!_dirty)
                return;
            content = ToJson();
            _dirty = false;
        }
        try
        {
            JsonFileStore.Save(FilePath, content);
        }
        catch
        {
            lock (_gate)
                _dirty = true;
            throw;
        }
    }

    private bool TryGet<T>(string key, out T value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var stored) && stored is T typed)
            {
                value = typed;
                return true;
            }
        }
        value = default!;
        return false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            _values[key] = value;
            _dirty = true;
        }
    }

    // One section per type, so that a float such as 1 reads back as a float.
    private JsonObject ToJson()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                case float f: floats[key] = float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture)); break;
                case string s: strings[key] = s; break;
            }
        }
        return new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
    }

    private void Load()
    {
        var content = JsonFileStore.Load(FilePath);
        try
        {
            foreach (var (key, node) in Section(content, "ints"))
                _values[key] = Required(node).GetValue<int>();
            foreach (var (key, node) in Section(content, "floats"))
            {
                var value = Required(node);
                _values[key] = value.GetValueKind() == JsonValueKind.String
                    ? float.Parse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
                    : value.GetValue<float>();
            }
            foreach (var (key, node) in Section(content, "strings"))
                _values[key] = Required(node).GetValue<string>();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            _values.Clear();
            EngineLog.Error(e, $"'{FilePath}' holds values of the wrong type; starting from defaults.");
        }
    }

    private static JsonNode Required(JsonNode? node) => node ?? throw new FormatException("a value is null");

    private static JsonObject Section(JsonObject content, string name)
        => content[name] as JsonObject ?? [];
}

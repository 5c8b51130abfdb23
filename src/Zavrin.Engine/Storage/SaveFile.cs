using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Storage;

/// <summary>
/// A named file of values by key (ints, floats, bools, strings, or any JSON-serializable object).
/// Values live in memory and reach the disk on <see cref="Save"/>, atomically; a value that cannot be
/// read as the asked type gives the default.
/// </summary>
public sealed class SaveFile
{
    private readonly object _gate = new();
    private JsonObject _content;
    private bool _dirty;

    internal SaveFile(string name, string filePath)
    {
        Name = name;
        FilePath = filePath;
        _content = JsonFileStore.Load(filePath);
    }

    /// <summary>The save file's name.</summary>
    public string Name { get; }

    /// <summary>Where it is kept.</summary>
    public string FilePath { get; }

    /// <summary>An int value, or the default.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>A float value, or the default.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>A bool value, or the default.</summary>
    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    /// <summary>A string value, or the default.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Sets an int value.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Sets a float value.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Sets a bool value.</summary>
    public void SetBool(string key, bool value) => Set(key, value);

    /// <summary>Sets a string value.</summary>
    public void SetString(string key, string value) => Set(key, value);

    /// <summary>The value under the key as T, or the default when there is none or it is not a T.</summary>
    public T Get<T>(string key, T defaultValue = default!)
    {
        JsonNode? node;
        lock (_gate)
        {
            if (!_content.TryGetPropertyValue(key, out node) || node is null)
                return defaultValue;
            node = node.DeepClone();
        }
        try
        {
            var value = node.Deserialize<T>(JsonFileStore.Options);
            return value is null ? defaultValue : value;
        }
        catch (JsonException e)
        {
            EngineLog.Warning(e, $"'{key}' in save file '{Name}' is not a {typeof(T).Name}");
            return defaultValue;
        }
    }

    /// <summary>Sets a value of any JSON-serializable type.</summary>
    public void Set<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var node = JsonSerializer.SerializeToNode(value, JsonFileStore.Options);
        lock (_gate)
        {
            _content[key] = node;
            _dirty = true;
        }
    }

    /// <summary>Whether a value of that key exists.</summary>
    public bool HasKey(string key)
    {
        lock (_gate)
            return _content.ContainsKey(key);
    }

    /// <summary>Removes a value.</summary>
    public void DeleteKey(string key)
    {
        lock (_gate)
            _dirty |= _content.Remove(key);
    }

    /// <summary>Writes the file when anything changed since the last save.</summary>
    public void Save()
    {
        string text;
        lock (_gate)
        {
            if (!_dirty)
                return;
            text = _content.ToJsonString(JsonFileStore.Options);
            _dirty = false;
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, text);
        }
        catch
        {
            lock (_gate)
                _dirty = true;
            throw;
        }
    }

    /// <summary>Forgets every value (the library deletes the file itself).</summary>
    internal void Reset()
    {
        lock (_gate)
        {
            _content = new JsonObject();
            _dirty = false;
        }
    }
}

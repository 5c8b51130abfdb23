using Zavrin.Engine.Core;
using System.Globalization;

namespace Zavrin.Engine.Content;

/// <summary>The settings a content scene gives an object, for the components it names to read when they start.</summary>
public sealed class SceneObjectProperties : Component
{
    /// <summary>The values by name, as written in the scene.</summary>
    public IReadOnlyDictionary<string, string> Values { get; internal set; } = new Dictionary<string, string>();

    /// <summary>The value of that name, or null.</summary>
    public string? Get(string key) => Values.TryGetValue(key, out var value) ? value : null;

    /// <summary>The value as a number, or the fallback when it is missing or not one.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        Get(key) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>The value as a whole number, or the fallback when it is missing or not one.</summary>
    public int GetInt(string key, int fallback = 0) =>
        Get(key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Storage;

/// <summary>Reads and writes the JSON object behind a preference store or a save file.</summary>
internal static class JsonFileStore
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The object in the file; empty when there is none, and empty with one logged error when it is unreadable.</summary>
    public static JsonObject Load(string path)
    {
        AtomicFile.DeleteLeftovers(path);
        if (!File.Exists(path))
            return new JsonObject();
        try
        {
            var text = File.ReadAllText(path);
            if (JsonNode.Parse(text) is JsonObject found)
                return found;
            EngineLog.Error($"'{path}' does not hold a JSON object; starting from defaults.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e, $"'{path}' could not be read; starting from defaults.");
        }
        return new JsonObject();
    }

    public static void Save(string path, JsonObject content) => AtomicFile.WriteAllText(path, content.ToJsonString(Options));
}

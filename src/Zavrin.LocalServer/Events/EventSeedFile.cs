/*
 * Opens a named JSON file in a folder and deserializes it to the caller's type.
 */
using System.Text.Json;

namespace Zavrin.LocalServer.Events;

/// <summary>Reads one event's seed file, checked by the caller.</summary>
internal static class EventSeedFile
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static T Read<T>(string folder, string name)
    {
        using var file = File.OpenRead(Path.Combine(folder, name));
        // Only the JSON literal null gets this message; a zero-byte file throws JsonException
        // instead.
        return JsonSerializer.Deserialize<T>(file, Options) ?? throw new InvalidDataException($"{name} is empty.");
    }
}

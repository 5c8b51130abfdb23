using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavrin.Engine.Content;

/// <summary>What a content file holds, which decides how it is loaded.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ContentType>))]
public enum ContentType
{
    /// <summary>Bytes used as they are.</summary>
    Binary,
    /// <summary>UTF-8 text.</summary>
    Text,
    /// <summary>A PNG picture.</summary>
    Picture,
    /// <summary>A model description (JSON).</summary>
    Model,
    /// <summary>A WAV sound.</summary>
    Audio,
    /// <summary>A scene description (JSON).</summary>
    Scene,
}

/// <summary>One downloadable item: its key, the file under the server's base address, and how to check it.</summary>
public sealed record ContentEntry
{
    /// <summary>The name the game asks for the entry by.</summary>
    public required string Key { get; init; }

    /// <summary>Path of the file relative to the base address, with '/' separators.</summary>
    public required string File { get; init; }

    /// <summary>How the file is loaded.</summary>
    public ContentType Type { get; init; }

    /// <summary>The file's length in bytes.</summary>
    public long Size { get; init; }

    /// <summary>SHA-256 of the file, lower-case hex.</summary>
    public required string Hash { get; init; }

    /// <summary>Keys that must be downloaded with this one.</summary>
    public IReadOnlyList<string> Dependencies { get; init; } = [];

    /// <summary>Labels that group entries, to download them together.</summary>
    public IReadOnlyList<string> Labels { get; init; } = [];
}

/// <summary>The list of downloadable content, served as catalog.json at the content server's base address.</summary>
public sealed record ContentCatalog
{
    /// <summary>The catalogue's file name at the base address.</summary>
    public const string FileName = "catalog.json";

    /// <summary>The catalogue's JSON form: camel case, no nulls written.</summary>
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Changes whenever the content does.</summary>
    public required string Version { get; init; }

    /// <summary>Every downloadable item.</summary>
    public IReadOnlyList<ContentEntry> Entries { get; init; } = [];

    /// <summary>The catalogue as UTF-8 JSON.</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <summary>Reads and checks a catalogue; malformed input throws <see cref="InvalidDataException"/>.</summary>
    public static ContentCatalog Parse(ReadOnlySpan<byte> json)
    {
        ContentCatalog? catalog;
        try
        {
            catalog = JsonSerializer.Deserialize<ContentCatalog>(json, Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The content catalogue is not valid JSON.", e);
        }
        if (catalog is null || string.IsNullOrWhiteSpace(catalog.Version))
            throw new InvalidDataException("The content catalogue has no version.");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in catalog.Entries)
        {
            if (string.IsNullOrEmpty(entry.Key) || !keys.Add(entry.Key))
                throw new InvalidDataException($"The content catalogue has an empty or repeated key '{entry.Key}'.");
            if (!IsSha256(entry.Hash) || entry.Size < 0 || !IsSafeRelativeFile(entry.File))
                throw new InvalidDataException($"The content catalogue entry '{entry.Key}' has a bad file, size or hash.");
        }
        return catalog;
    }

    private static bool IsSha256(string? hash) =>
        hash is { Length: 64 } && hash.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary>A plain relative path: no scheme, no root, no dot segments, no backslashes or escapes.</summary>
    private static bool IsSafeRelativeFile(string? file) =>
        !string.IsNullOrEmpty(file)
        && file.IndexOfAny(['\\', ':', '?', '#', '%', '\0']) < 0
        && file.Split('/').All(segment => segment.Length > 0 && !segment.StartsWith('.'));
}

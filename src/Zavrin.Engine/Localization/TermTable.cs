using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavrin.Engine.Localization;

/// <summary>
/// One language's texts by term, read from JSON such as
/// <c>{"code": "en-US", "name": "English (United States)", "terms": {"COMMON_no": "No"}}</c>.
/// </summary>
public sealed class TermTable
{
    private TermTable(Language language, Dictionary<string, string> terms)
    {
        Language = language;
        Terms = terms;
    }

    /// <summary>The language the table is for.</summary>
    public Language Language { get; }

    /// <summary>The texts by term.</summary>
    public IReadOnlyDictionary<string, string> Terms { get; }

    /// <summary>Reads a table; <paramref name="source"/> names it in errors.</summary>
    public static TermTable Parse(string json, string source = "terms")
    {
        try
        {
            var file = JsonSerializer.Deserialize(json, TermJson.Default.TermFile);
            if (file is null || string.IsNullOrWhiteSpace(file.Code) || file.Terms is null)
                throw new FormatException($"{source}: a term table needs a \"code\" and \"terms\".");
            var name = string.IsNullOrWhiteSpace(file.Name) ? file.Code : file.Name;
            return new TermTable(new Language(file.Code, name), new Dictionary<string, string>(file.Terms, StringComparer.Ordinal));
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: not a valid term table ({e.Message})", e);
        }
    }

    /// <summary>Reads a table from a JSON stream; <paramref name="source"/> names it in errors.</summary>
    public static TermTable Parse(Stream stream, string source = "terms")
    {
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), source);
    }

    internal sealed record TermFile(string? Code, string? Name, Dictionary<string, string>? Terms);
}

/// <summary>The reader of term files, made at build time: the start-up reads them before anything else is warm.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(TermTable.TermFile))]
internal sealed partial class TermJson : JsonSerializerContext;

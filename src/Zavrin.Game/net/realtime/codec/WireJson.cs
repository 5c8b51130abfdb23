using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavrin.SslSocket.Common;

/// <summary>
/// JSON rules of the realtime wire: names as declared, public fields included, nulls written, enums written
/// as integers but read from an integer or a member name, names matched without regard to case.
/// </summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>A body's JSON text for a log line.</summary>
    public static string Describe(object? body) => JsonSerializer.Serialize(body, body?.GetType() ?? typeof(object), Options);

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = true,
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            WriteIndented = false,
        };
        options.Converters.Add(new NumberOrNameEnumConverterFactory());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}

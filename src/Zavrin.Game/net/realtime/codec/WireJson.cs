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

    /// <summary>The members that are credentials: a room's password, a match ticket, the realtime key.</summary>
    private static readonly HashSet<string> Secrets = new(StringComparer.OrdinalIgnoreCase) { "Password", "GameId", "SecretKey" };

    /// <summary>A body's JSON text for a log line, its credentials (at any depth) written as "***".</summary>
    public static string Describe(object? body)
    {
        var node = JsonSerializer.SerializeToNode(body, body?.GetType() ?? typeof(object), Options);
        Redact(node);
        return node?.ToJsonString(Options) ?? "null";
    }

    private static void Redact(System.Text.Json.Nodes.JsonNode? node)
    {
        switch (node)
        {
            case System.Text.Json.Nodes.JsonObject members:
                foreach (var (name, value) in members.ToList())
                {
                    if (Secrets.Contains(name) && value is System.Text.Json.Nodes.JsonValue text && text.ToString().Length > 0)
                        members[name] = "***";
                    else
                        Redact(value);
                }
                break;
            case System.Text.Json.Nodes.JsonArray items:
                foreach (var item in items)
                    Redact(item);
                break;
        }
    }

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

using System.Text.Json;

namespace Zavrin.LocalServer.Models;

/// <summary>JSON as the client writes and reads it: member names as declared, matched without regard to case.</summary>
internal static class WireJson
{
    public static readonly JsonSerializerOptions Options = Configure(new JsonSerializerOptions());

    public static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.PropertyNamingPolicy = null;
        options.DictionaryKeyPolicy = null;
        options.PropertyNameCaseInsensitive = true;
        return options;
    }
}

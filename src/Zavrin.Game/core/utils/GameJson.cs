using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zavrin.Common;

/// <summary>
/// The client's JSON settings: names matched without regard to case on reading, members the type
/// lacks ignored, public fields included, null members left out on writing, enums as numbers.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = Create(redactSecrets: false);

    /// <summary>For logs and dumps: the same, minus members that hold tokens, passwords or keys.</summary>
    public static readonly JsonSerializerOptions LogOptions = Create(redactSecrets: true);

    private static readonly string[] SecretWords = ["token", "password", "secret"];

    private static readonly HashSet<string> SecretNames = new(StringComparer.OrdinalIgnoreCase) { "pin", "pinCode", "oldPin", "newPin", "parentPin" };

    /// <summary>True for member names that carry credentials (AccessToken, RefreshToken, passwords, keys, PINs).</summary>
    private static bool IsSecretName(string memberName)
        => SecretNames.Contains(memberName) || SecretWords.Any(word => memberName.Contains(word, StringComparison.OrdinalIgnoreCase));

    private static JsonSerializerOptions Create(bool redactSecrets)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        if (redactSecrets)
        {
            resolver.Modifiers.Add(info =>
            {
                if (info.Kind != JsonTypeInfoKind.Object)
                    return;
                for (var i = info.Properties.Count - 1; i >= 0; i--)
                {
                    if (IsSecretName(info.Properties[i].Name))
                        info.Properties.RemoveAt(i);
                }
            });
        }
        return new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            ReferenceHandler = redactSecrets ? ReferenceHandler.IgnoreCycles : null,
            TypeInfoResolver = resolver,
        };
    }
}

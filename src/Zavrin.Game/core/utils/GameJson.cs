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

    private static readonly string[] SecretWords = ["token", "password", "secret", "pin"];

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>True for member names that carry credentials (AccessToken, RefreshToken, passwords, keys, PINs).</summary>
    public static bool IsSecretName(string memberName)
    {
        foreach (var word in SecretWords)
        {
            if (word == "pin")
            {
                // "Pin" alone or as a word part (OldPin, PinCode), not inside words such as "Ping" or "Mapping".
                if (memberName.Equals("pin", StringComparison.OrdinalIgnoreCase)
                    || memberName.StartsWith("Pin", StringComparison.Ordinal) && (memberName.Length == 3 || char.IsUpper(memberName[3]))
                    || memberName.EndsWith("Pin", StringComparison.Ordinal))
                    return true;
            }
            else if (memberName.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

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

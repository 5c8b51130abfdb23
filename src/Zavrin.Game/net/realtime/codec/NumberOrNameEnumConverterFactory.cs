/*
 * Lets System.Text.Json read and write enum types through one converter class. WireJson adds the
 * factory to its options; the serializer then asks CanConvert about a type and has CreateConverter
 * close the private generic converter over that enum. Values and dictionary keys take separate
 * paths, since a JSON key is always a string.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavrin.SslSocket.Common;

/// <summary>Enums travel as integers; a peer may also send the member name, which is accepted.</summary>
public sealed class NumberOrNameEnumConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// False for a nullable enum: the serializer handles null itself and asks again for the
    /// underlying enum.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(NumberOrNameEnumConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class NumberOrNameEnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
            {
                // No check that a member has this number: with members 0 and 1, a 7 becomes (T)7,
                // so callers switching on the value need a default case.
                return (T)Enum.ToObject(typeof(T), reader.GetInt64());
            }
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString();
                // TryParse also takes digits in quotes, so "1" gives the same value as 1.
                if (Enum.TryParse<T>(text, ignoreCase: true, out var value))
                {
                    return value;
                }
                throw new JsonException($"'{text}' is not a member of {typeof(T).Name}.");
            }
            throw new JsonException($"Expected a number or a name for {typeof(T).Name}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

        /// <summary>
        /// Handles dictionary keys; a numeric key such as "1" is parsed here too, though keys are
        /// written as names.
        /// </summary>
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString();
            return Enum.TryParse<T>(text, ignoreCase: true, out var value)
                ? value
                : throw new JsonException($"'{text}' is not a member of {typeof(T).Name}.");
        }

        // Dictionary keys of an enum type are written as the member name ("HEAD"), unlike enum values.
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());
    }
}

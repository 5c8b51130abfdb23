using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zavrin.API;

/// <summary>
/// The JSON rules of the REST layer. Bodies: public fields and properties under their own names,
/// enums as numbers. Replies: names matched without regard to case, unknown members skipped, and a
/// null member leaves the target's initial value. The strict reader matches exact names and fills
/// public fields only (the friend search reads its reply that way).
/// </summary>
public static class RestJson
{
    public static readonly JsonSerializerOptions Writer = new()
    {
        IncludeFields = true,
    };

    public static readonly JsonSerializerOptions Reader = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static readonly JsonSerializerOptions StrictFields = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    public static string Write(object data) => JsonSerializer.Serialize(data, data.GetType(), Writer);

    /// <summary>Reads a reply body as T; fails with <see cref="JsonException"/> when it is no T.</summary>
    public static T Read<T>(string json) => Read<T>(json, Reader);

    public static T Read<T>(string json, JsonSerializerOptions options)
    {
        var node = JsonNode.Parse(json);
        if (node is null)
            return typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null
                ? throw new JsonException($"A null reply cannot be read as {typeof(T).Name}.")
                : default!;
        DropNullMembers(node);
        return node.Deserialize<T>(options)!;
    }

    private static void DropNullMembers(JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var name in obj.Where(p => p.Value is null).Select(p => p.Key).ToList())
                    obj.Remove(name);
                foreach (var (_, value) in obj)
                    DropNullMembers(value!);
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    if (item is not null)
                        DropNullMembers(item);
                }
                break;
        }
    }

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo { IsPublic: true })
                info.Properties.RemoveAt(i);
        }
    }
}

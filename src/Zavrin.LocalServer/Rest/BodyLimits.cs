using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Http.Metadata;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// The most bytes each route's request body may hold, checked before anything reads or buffers it: a route whose model
/// caps every field and list (<see cref="FieldLimits"/>) takes the largest JSON those caps allow, written in the widest
/// escapes, with room for white space; a route named with <see cref="Limit"/> takes its own; any other takes
/// <see cref="Default"/>. A longer body gets 413, by its Content-Length at once, or as it streams in past the limit
/// (<see cref="CappedBody"/>).
/// </summary>
internal static class BodyLimits
{
    public const long Default = 64 * 1024;

    /// <summary>How much of a streamed body past its limit is read and dropped so that its 413 reaches the client.</summary>
    private const long DrainedPastLimit = 1024 * 1024;

    /// <summary>Room for the white space and separators a client may put around the values.</summary>
    private const long Slack = 1024;

    /// <summary>A character written as "\uXXXX".</summary>
    private const long WidestChar = 6;

    /// <summary>A number, a boolean, a date or a null, as JSON writes it.</summary>
    private const long Scalar = 40;

    private static readonly ConcurrentDictionary<Endpoint, long> ByEndpoint = new();
    private static readonly ConcurrentDictionary<Type, long?> ByModel = new();

    /// <summary>Metadata of a route that takes more than its model says (a file upload).</summary>
    public sealed record Limit(long Bytes);

    public static Task Enforce(HttpContext context, RequestDelegate next)
    {
        var limit = context.GetEndpoint() is { } endpoint ? ByEndpoint.GetOrAdd(endpoint, For) : Default;
        if (context.Request.ContentLength > limit)
            throw new ApiException(StatusCodes.Status413PayloadTooLarge, ApiJson.TermFor(StatusCodes.Status413PayloadTooLarge));
        var streamed = context.Request.ContentLength is null && context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true;
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = streamed ? limit + DrainedPastLimit : limit;
        if (streamed)
            context.Request.Body = new CappedBody(context.Request.Body, limit);
        return next(context);
    }

    internal static long For(Endpoint endpoint) =>
        endpoint.Metadata.GetMetadata<Limit>()?.Bytes
        ?? (endpoint.Metadata.GetMetadata<IAcceptsMetadata>()?.RequestType is { } body && ModelBound(body) is { } bound
            ? bound + Slack
            : Default);

    /// <summary>The longest JSON of <paramref name="type"/> its caps allow, or null when a field has no cap.</summary>
    private static long? ModelBound(Type type) => ByModel.GetOrAdd(type, static model => Bound(model, []));

    private static long? Bound(Type model, HashSet<Type> seen)
    {
        if (model.Assembly != typeof(BodyLimits).Assembly || !seen.Add(model))
            return null;
        long total = 2;
        foreach (var property in model.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0))
        {
            var name = property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? property.Name;
            if (Value(property.PropertyType, property.GetCustomAttribute<MaxLengthAttribute>()?.Length,
                    property.GetCustomAttribute<EachMaxLengthAttribute>()?.Length, seen) is not { } value)
                return null;
            total += name.Length + 4 + value;
        }
        seen.Remove(model);
        return total;
    }

    private static long? Value(Type type, int? maxLength, int? eachLength, HashSet<Type> seen)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string))
            return maxLength is { } length ? length * WidestChar + 2 : null;
        if (plain.IsPrimitive || plain.IsEnum || plain == typeof(decimal) || plain == typeof(DateTime) || plain == typeof(DateTimeOffset)
            || plain == typeof(Guid) || plain == typeof(TimeSpan))
            return Scalar;
        if (typeof(IEnumerable).IsAssignableFrom(plain))
        {
            return maxLength is { } count && ModelLimits.ElementType(plain) is { } element && Value(element, eachLength, null, seen) is { } each
                ? count * (each + 1) + 2
                : null;
        }
        return Bound(plain, seen);
    }
}

using System.Text.Json;
using Zavrin.Common;

namespace Zavrin.API;

/// <summary>
/// The record of a failed call: the reply's reason phrase (or "NO_INTERNET"), the reply body as
/// received (or the localized network-error text) and the status (999 for no internet).
/// Its JSON form is {"Message":…,"Content":…,"StatusCode":n}.
/// </summary>
public class APIException
{
    public string Message { get; set; } = string.Empty;

    public string Content { get; set; } = string.Empty;

    public HttpCode StatusCode { get; set; }

    public string ToJson() => JsonSerializer.Serialize(this, RestJson.Writer);

    /// <summary>The record inside a failure's message, or null when the message is no record.</summary>
    public static APIException? TryParse(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.TrimStart().StartsWith('{'))
            return null;
        try
        {
            return JsonSerializer.Deserialize<APIException>(text, RestJson.Reader);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

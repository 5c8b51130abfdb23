using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// How the parents' screens answer a failed call: a refusal with a reason (417 or 500) becomes the screen's own
/// error line, anything else the shared notice; neither ever shows what the parent typed.
/// </summary>
internal static class ParentNotices
{
    /// <summary>A refusal the service explains in its error body.</summary>
    public static bool IsRefusal(APIException error) => error.StatusCode is HttpCode.ExpectationFailed or HttpCode.InternalServerError;

    /// <summary>The error body's message term, translated; the failure's own message when the body has none.</summary>
    public static string Reason(APIException error)
    {
        try
        {
            if (!string.IsNullOrWhiteSpace(error.Content) && RestJson.Read<BaseApiErrorModel>(error.Content) is { Message: { Length: > 0 } term })
                return TextTerms.Localize(term);
        }
        catch (System.Text.Json.JsonException)
        {
            // Not an error body: the status's own message stands.
        }
        return TextTerms.Localize(error.Message);
    }

    /// <summary>The shared notice: a close button that does nothing else.</summary>
    public static void Show(APIException error)
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, Reason(error), TextTerms.COMMON_button_close, null, true);

    /// <summary>The call got no answer at all.</summary>
    public static void ShowNetwork()
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);

    /// <summary>Refusals go to <paramref name="line"/>, other failures to the shared notice.</summary>
    public static Action<APIException> LineOrNotice(Action<string> line) => error =>
    {
        if (IsRefusal(error))
            line(Reason(error));
        else
            Show(error);
    };

    /// <summary>Refusals are only logged, other failures show the shared notice.</summary>
    public static Action<APIException> LogOrNotice(string call) => error =>
    {
        if (IsRefusal(error))
            Debugger.Log(call + " refused: " + Reason(error), LogLevel.WARNING);
        else
            Show(error);
    };

    /// <summary>Refusals are logged; other failures have the request layer's own handling only.</summary>
    public static Action<APIException> LogRefusal(string call) => error =>
    {
        if (IsRefusal(error))
            Debugger.Log(call + " refused: " + Reason(error), LogLevel.WARNING);
    };

    /// <summary>Runs a call; a failure (already told through its callback) gives <paramref name="fallback"/>.</summary>
    public static async Task<T> OrDefault<T>(Task<T> call, T fallback)
    {
        try
        {
            return await call;
        }
        catch (Exception e) when (e is RestCallException or OperationCanceledException)
        {
            return fallback;
        }
    }
}

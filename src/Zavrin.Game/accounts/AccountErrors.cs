using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Login;

/// <summary>How the account forms read a failed call: the server's refusals come as 500 or 417 with an error body.</summary>
public static class AccountErrors
{
    public static bool IsRefusal(APIException ex) => ex.StatusCode is HttpCode.InternalServerError or HttpCode.ExpectationFailed;

    /// <summary>The error body of a failed call, or null when its content is none.</summary>
    public static BaseApiErrorModel? Body(APIException ex)
    {
        if (string.IsNullOrWhiteSpace(ex.Content) || !ex.Content.TrimStart().StartsWith('{'))
            return null;
        try
        {
            return RestJson.Read<BaseApiErrorModel>(ex.Content);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The standard failure notice: a title, the given text and a close button.</summary>
    public static void ShowNotice(string content)
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, content, TextTerms.COMMON_button_close, null, true);

    /// <summary>
    /// A known term's text used as a format with the given arguments; anything else (an unknown server code)
    /// is shown as it came, so a stray brace in it cannot break the format.
    /// </summary>
    public static string FormatKnown(string? code, IReadOnlyCollection<string> knownTerms, params object[] args)
    {
        if (code is null || !knownTerms.Contains(code))
            return code ?? string.Empty;
        var text = TextTerms.Localize(code);
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}

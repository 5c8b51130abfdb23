using Zavrin;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;

// The shared error callbacks that callers all over the game pass as onError.
public static partial class APIMasterCall
{
    public const string CreateRoomLoadingKey = "Loading";

    public static void OnErrorAPIInFriend(APIException ex)
    {
        var record = Reread(ex);
        var text = TextTerms.Localize(record.Message);
        if (record.StatusCode != HttpCode.Locked)
            PopupManager.Instance.ShowPopupNoticeFriendError(text);
    }

    public static void OnErrorAPICreateRoomTypingRace(APIException ex)
    {
        PopupManager.Instance.HideLoading(CreateRoomLoadingKey);
        var text = TextTerms.Localize(Reread(ex).Message);
        if (text.Length > 0)
            PopupManager.Instance.ShowPopupNoticeFriendError(text);
    }

    /// <summary>The server's message, localized, in a notice; silent for the parents' lock (423).</summary>
    public static void OnErrorCallAPIDefault(APIException ex)
    {
        GetContentErrorMessage(ex);
        var record = Reread(ex);
        if (record.StatusCode != HttpCode.Locked)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, LocalizedMessage(ex), TextTerms.COMMON_button_close, null, true);
    }

    /// <summary>Only a message the localization knows is shown; an unreadable error body shows nothing.</summary>
    public static void OnErrorCallAPIContent(APIException ex)
    {
        var body = ReadErrorBody(ex.Content);
        if (body is null)
            return;
        var text = TextTerms.Translate(body.Message);
        if (text.Length > 0)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, null, true);
    }

    /// <summary>The server's message of a failed call, translated when it is a term.</summary>
    public static string LocalizedMessage(APIException ex) => TextTerms.Localize(Reread(ex).Message);

    public static string GetContentErrorMessage(APIException ex)
    {
        Debugger.LogInventory("ffffff", ex);
        return string.Empty;
    }

    /// <summary>The record with the status and message of the server's error body, when its content is one.</summary>
    private static APIException Reread(APIException ex)
    {
        var body = ReadErrorBody(ex.Content);
        if (body is null)
            return ex;
        return new APIException
        {
            Message = string.IsNullOrEmpty(body.Message) ? ex.Message : body.Message,
            Content = ex.Content,
            StatusCode = body.StatusCode != 0 ? (HttpCode)body.StatusCode : ex.StatusCode,
        };
    }

    internal static BaseApiErrorModel? ReadErrorBody(string? content)
    {
        if (string.IsNullOrWhiteSpace(content) || !content.TrimStart().StartsWith('{'))
            return null;
        try
        {
            return RestJson.Read<BaseApiErrorModel>(content);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

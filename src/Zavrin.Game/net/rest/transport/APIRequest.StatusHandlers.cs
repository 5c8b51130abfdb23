/*
 * Turns certain error statuses into popups, events and app state, so that callers need not treat
 * them one by one. DispatchStatus tries the handlers in turn; each tests for a single status and
 * returns false at once for any other. Returning true keeps the failure from the caller's onError,
 * but does not stop an awaited call from throwing.
 */
using Zavrin.Common;

namespace Zavrin.API;

// The status codes the client answers itself. Each handler reports whether it handled the failure.
public partial class APIRequest
{
    public const int UnauthorizedSortOrder = 10100;
    public const string ParentScene = "Parent";
    // The city is open as its map scene; a play-time lock there shows its popup at once.
    public const string CityMapScene = SceneNameConfig.MapCityNew;
    public const string LoginScene = "Login";

    public bool HandleUnauthorized(APIException messEx)
    {
        if (messEx.StatusCode != HttpCode.Unauthorized)
            return false;
        // The logout event is raised from the callback given to the popup, not here, so the
        // handler returns while the player is still logged in.
        PopupManager.Instance.ShowNoticeFirstOrder(TextTerms.COMMON_notification, TextTerms.UNAUTHORIZED, TextTerms.COMMON_button_close,
            () => EventManager.Instance.Notify(EventName.ON_LOGOUT_GAME, false), UnauthorizedSortOrder);
        return true;
    }

    public bool HandleMaintance(APIException messEx)
    {
        // NotAcceptable is the status that stands for maintenance here, and its body is read as
        // the maintenance notice.
        if (messEx.StatusCode != HttpCode.NotAcceptable)
            return false;
        var model = ReadMaintenance(messEx.Content);
        EventManager.Instance.Notify(EventName.ON_MAINTACE_REGISTER);
        Debugger.Log("Maintenance message: " + RestJson.Write(model), LogLevel.NORMAL);
        // Fields missing from the notice become empty strings. ResetToLogin is passed as a
        // callback and does not run here.
        PopupManager.Instance.ShowPopupMaintance(model.Title ?? string.Empty, model.Descr ?? string.Empty, TextTerms.COMMON_button_refresh,
            model.DateTime ?? string.Empty, NetApp.Current.ResetToLogin);
        return true;
    }

    /// <summary>Never handled: the caller's error callback still runs after the lock is applied.</summary>
    public bool HandleLockedAPI(APIException messEx)
    {
        if (messEx.StatusCode != HttpCode.Locked)
            return false;
        Debugger.Log("Locked by the parents' play-time limit: " + messEx.Message, LogLevel.WARNING);
        var app = NetApp.Current;
        // With the parent scene open the lock changes nothing: no popup appears and
        // IsParentBlocked keeps its value.
        if (app.IsSceneOpen(ParentScene))
            return false;
        if (app.IsSceneOpen(CityMapScene))
        {
            PopupManager.Instance.ShowPopupOutOfTime();
            // The popup has just been shown, so the flag is cleared; outside the city the flag is
            // set instead and no popup is shown here.
            app.IsParentBlocked = false;
        }
        else
        {
            app.IsParentBlocked = true;
        }
        return false;
    }

    public bool HandleBadGateway(APIException messEx)
    {
        if (messEx.StatusCode != HttpCode.BadGateway)
            return false;
        Debugger.Log("Bad gateway: " + messEx.Message, LogLevel.WARNING);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.MAINTENANCE_title, TextTerms.COMMON_yes, null, true);
        return true;
    }

    public bool HandleGatewayTimeout(APIException messEx)
    {
        if (messEx.StatusCode != HttpCode.GatewayTimeout)
            return false;
        PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, TextTerms.MAINTENANCE, TextTerms.YES, null, true);
        return true;
    }

    /// <summary>An unreadable body still shows the popup, with empty texts.</summary>
    private static MaintainConfigModel ReadMaintenance(string content)
    {
        try
        {
            // Blank content and a JSON null both give an empty model, so the caller can read its
            // fields without a null check.
            return string.IsNullOrWhiteSpace(content) ? new MaintainConfigModel() : RestJson.Read<MaintainConfigModel>(content) ?? new MaintainConfigModel();
        }
        catch (System.Text.Json.JsonException)
        {
            // A body that is not JSON, such as a gateway's HTML page, ends here; other exceptions
            // pass through.
            return new MaintainConfigModel();
        }
    }
}

/*
 * Checks how the client sorts failing replies: some statuses it handles itself with a popup,
 * others it passes to the caller's error callback, and the play-time lock can do both. Most tests
 * go through CallFailing, which queues one reply and returns the failure, and then look at the
 * popups, the collected errors and the number of requests. In all these cases the task still
 * fails, with the status and body readable from the exception's message through
 * APIException.TryParse. The default error handler is also called directly, and the last test
 * covers being offline.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

public class StatusHandlingTests : RestTest
{
    private readonly List<APIException> _errors = new();

    /// <summary>
    /// Retries are on with three tries, so a test that then finds a single request has shown that
    /// the status is not retried.
    /// </summary>
    private RestCallException CallFailing(int status, string body = """{"StatusCode":1,"Message":"ERR"}""")
    {
        Server.Then(new Reply(status, body));
        var failure = Fails(() => Core.GetAsync<bool>("/x", _errors.Add, null, true, 3, null));
        Assert.NotNull(failure);
        return failure!;
    }

    [Theory]
    [InlineData(401, PopupKind.FirstOrderNotice, "UNAUTHORIZED")]
    [InlineData(502, PopupKind.Notice, "MAINTENANCE_title")]
    [InlineData(504, PopupKind.Notice, "MAINTENANCE")]
    public void Handled_statuses_show_their_notice_skip_on_error_and_fail_the_task(int status, PopupKind kind, string text)
    {
        var failure = CallFailing(status);

        var popup = Assert.Single(Popups);
        Assert.Equal(kind, popup.Kind);
        // The popup shows the client's own text for the status; the "ERR" from the server's body
        // stays in the record only.
        Assert.Equal(text, popup.Content);
        Assert.Empty(_errors);
        Assert.Single(Server.Requests);
        var record = APIException.TryParse(failure.Message)!;
        Assert.Equal((HttpCode)status, record.StatusCode);
        Assert.Equal("""{"StatusCode":1,"Message":"ERR"}""", record.Content);
    }

    [Fact]
    public void The_unauthorized_notice_logs_out_once_per_press()
    {
        var logouts = new List<bool>();
        EventManager.Instance.AddEvent(EventName.ON_LOGOUT_GAME, logouts.Add);
        CallFailing(401);
        var notice = Assert.Single(Popups);
        Assert.Equal(APIRequest.UnauthorizedSortOrder, notice.SortOrder);
        notice.OnConfirm!();
        // Exactly one logout event, carrying false, comes from one press.
        Assert.Equal([false], logouts);
    }

    [Fact]
    public void Maintenance_shows_the_server_texts_and_its_button_returns_to_login_with_the_session_reset()
    {
        var maintenance = 0;
        EventManager.Instance.AddEvent(EventName.ON_MAINTACE_REGISTER, () => maintenance++);
        // The login scene needs an entry, even an empty one, before the popup's button can load
        // it.
        Host.Runtime.Scenes.Register(APIRequest.LoginScene, _ => { });
        // The connect model and the identify flag are filled in first, so that the checks at the
        // end can see the button reset them.
        GameManager.Instance.dataStorage.ConnectMasterResponseModel = new ConnectMasterResponseModel();
        TcpInitialized.Instance.IsIdentifySuccess = true;

        CallFailing(406, """{"IsMaintain":true,"Title":"Down","Descr":"Back soon","DateTime":"10:00"}""");

        var popup = Assert.Single(Popups);
        Assert.Equal((PopupKind.Maintenance, "Down", "Back soon", "10:00"), (popup.Kind, popup.Title, popup.Content, popup.Time));
        Assert.Equal(1, maintenance);
        Assert.Empty(_errors);

        // The player presses the popup's button: it goes away and its action runs.
        PopupManager.Instance.popupMaintance.Cache!.notice!.ClickConfirm();
        Assert.True(Host.StepUntil(() => Host.Runtime.Scenes.IsLoaded(APIRequest.LoginScene), 20));
        // One more frame after the scene has loaded, before the popup and the session are checked.
        Host.Step();
        Assert.Empty(Popups);
        Assert.Null(GameManager.Instance.dataStorage.ConnectMasterResponseModel);
        Assert.False(TcpInitialized.Instance.IsIdentifySuccess);
    }

    [Fact]
    public void An_unreadable_maintenance_body_still_shows_the_popup()
    {
        // The body is not JSON, so there are no server texts to show, but the player must still
        // learn of the maintenance.
        CallFailing(406, "<html>");
        Assert.Equal(PopupKind.Maintenance, Assert.Single(Popups).Kind);
    }

    [Theory]
    [InlineData(APIRequest.ParentScene, false, false)]
    [InlineData("MapCityNew", true, false)]
    [InlineData("House", false, true)]
    public void The_play_time_lock_depends_on_the_open_scene_and_still_reaches_on_error(string scene, bool outOfTimePopup, bool blocked)
    {
        Host.Runtime.Scenes.Register(scene, _ => { });
        Host.Runtime.Scenes.LoadScene(scene);
        // The flag starts raised only in the parent scene, where the lock must leave it as it is.
        GameManager.Instance.isBlockParent = scene == APIRequest.ParentScene;

        CallFailing(423);

        Assert.Equal(outOfTimePopup, Popups.Any(p => p.Kind == PopupKind.OutOfTime));
        Assert.Equal(outOfTimePopup ? 1 : 0, Popups.Count);
        // The parent scene goes from true to true, MapCityNew stays false, and House goes from
        // false to true through the 423 alone.
        Assert.Equal(scene == APIRequest.ParentScene || blocked, GameManager.Instance.isBlockParent);
        Assert.Equal(HttpCode.Locked, Assert.Single(_errors).StatusCode);
    }

    [Fact]
    public void The_default_handler_is_silent_for_the_lock_and_shows_the_server_message_otherwise()
    {
        TextTerms.SetTranslations(new Dictionary<string, string> { ["ITEM_SOLD_OUT"] = "Sold out" });
        APIMasterCall.OnErrorCallAPIDefault(new APIException { StatusCode = HttpCode.Locked, Content = """{"StatusCode":423,"Message":"LOCKED"}""" });
        Assert.Empty(Popups);

        // The property names in the body are lower case on purpose: they must still be read, and
        // their message wins over the record's "Bad Request" and is translated before it is shown.
        APIMasterCall.OnErrorCallAPIDefault(new APIException { StatusCode = HttpCode.BadRequest, Message = "Bad Request", Content = """{"statuscode":400,"message":"ITEM_SOLD_OUT"}""" });
        Assert.Equal("Sold out", Assert.Single(Popups).Content);

        Popups.Clear();
        // The content of this record is plain text and not a server error, so the popup falls back
        // on the record's own message.
        APIMasterCall.OnErrorCallAPIDefault(APIRequest.NoInternetRecord());
        Assert.Equal("NO_INTERNET", Assert.Single(Popups).Content);
    }

    [Fact]
    public void Another_error_status_reaches_on_error_with_reason_and_body_and_is_not_retried()
    {
        var failure = CallFailing(500);
        Assert.Empty(Popups);
        var error = Assert.Single(_errors);
        // The message is the reason phrase of the HTTP status, while the server's text stays
        // unparsed in the content.
        Assert.Equal(("Internal Server Error", HttpCode.InternalServerError), (error.Message, error.StatusCode));
        Assert.Equal("""{"StatusCode":1,"Message":"ERR"}""", error.Content);
        Assert.Single(Server.Requests);
        Assert.Equal(error.Content, APIException.TryParse(failure.Message)!.Content);
    }

    [Fact]
    public void Offline_nothing_is_sent_and_on_error_gets_the_no_internet_record()
    {
        GameManager.Instance.SetInternet(false);
        var retryFailed = 0;
        var failure = Fails(() => Core.PostAsync<bool>("/buy", new { a = 1 }, _errors.Add, null, true, 3, () => retryFailed++));

        Assert.Empty(Server.Requests);
        var error = Assert.Single(_errors);
        Assert.Equal(("NO_INTERNET", HttpCode.NoInternet, "ERROR_network_connection"), (error.Message, error.StatusCode, error.Content));
        // Giving up before the first try also counts as failed retries, so the callback runs once.
        Assert.Equal(1, retryFailed);
        Assert.Equal(RestFailureKind.NoInternet, failure!.Kind);
        // 999 lies outside the HTTP statuses, so being offline cannot be mistaken for a server's
        // answer, and the code must survive the trip through the exception's message.
        Assert.Equal(999, (int)APIException.TryParse(failure.Message)!.StatusCode);
    }
}

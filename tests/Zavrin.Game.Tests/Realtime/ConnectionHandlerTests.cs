/*
 * Sends server notices through the socket's command handler and checks what reaches the player:
 * popups, game time and events. Each test goes through Receive, which serializes a body, hands it
 * over and steps frames; the test then reads the shared state in PopupManager, SocketManager and
 * Time. The constructor subscribes two listeners that record events in _topics in order of
 * arrival, and Dispose has to unsubscribe them.
 */
using Zavrin.Common;
using Zavrin.Engine;
using Zavrin.Game.Tests.Realtime.Support;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Realtime;

public sealed class ConnectionHandlerTests : RealtimeTest
{
    private readonly List<string> _topics = [];

    public ConnectionHandlerTests()
    {
        EventManager.Instance.AddEvent(EventName.OTHERLOGIN, OnOtherLogin);
        EventManager.Instance.AddEvent(EventName.ON_LOGOUT_GAME, OnLogout);
    }

    private void OnOtherLogin(object? data) => _topics.Add("other login");

    private void OnLogout(object? data) => _topics.Add($"logout {data}");

    /// <summary>
    /// HandleCommand is started without being awaited, so the three steps give it time to act
    /// before the caller asserts.
    /// </summary>
    private void Receive(NotifyType type, object? body)
    {
        HandlerManager.GetInstance().HandleCommand(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }, null).Forget();
        Step(3);
    }

    [Fact]
    public void Another_login_pauses_the_game_until_the_player_quits()
    {
        // Cleared first, so that the True asserted below shows the notice set it.
        SocketManager.IsUserSendEndConnect = false;

        Receive(NotifyType.N_COMMON_HAS_OTHER_LOGIN, null);

        Assert.True(SocketManager.IsUserSendEndConnect);
        Assert.Equal(["other login"], _topics);
        Assert.Equal(0, Time.TimeScale);
        var notice = Assert.Single(PopupManager.Instance.Shown);
        Assert.Equal((PopupKind.FirstOrderNotice, "OTHER_LOGIN", 10003), (notice.Kind, notice.Content, notice.SortOrder));

        // Confirming lifts the pause and raises the logout event with false as its data, recorded
        // as "logout False".
        notice.OnConfirm!();

        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(["other login", "logout False"], _topics);
    }

    [Fact]
    public void An_unlisted_error_closes_the_loading_overlay_and_shows_its_translated_message()
    {
        TextTerms.SetTranslations(new Dictionary<string, string> { ["END_GAME_ERROR"] = "The game could not end." });
        PopupManager.Instance.ShowLoading("Loading", null, 30);

        Receive(NotifyType.N_ERROR, new ErrorMessage { Code = ErrorCode.END_GAME_ERROR, Message = "END_GAME_ERROR" });
        // This key has no translation set, so its popup shows the raw message.
        Receive(NotifyType.N_ERROR, new ErrorMessage { Code = ErrorCode.ROOM_IS_FULL, Message = "ROOM_IS_FULL" });

        Assert.False(PopupManager.Instance.IsLoading("Loading"));
        Assert.Equal(["The game could not end.", "ROOM_IS_FULL"], PopupManager.Instance.Shown.Select(popup => popup.Content));
    }

    public override void Dispose()
    {
        // Translations and time scale are static and would carry over into later tests; the scale
        // is still 0 when the first test fails before confirming.
        TextTerms.SetTranslations(new Dictionary<string, string>());
        Time.TimeScale = 1;
        EventManager.Instance.RemoveEvent(EventName.OTHERLOGIN, OnOtherLogin);
        EventManager.Instance.RemoveEvent(EventName.ON_LOGOUT_GAME, OnLogout);
        base.Dispose();
    }
}

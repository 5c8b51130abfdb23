/*
 * Feeds server notices to HandlerManager and checks their effects on popups, game time, events,
 * stored data and the remaining-time request. Receive builds each notice and steps the runtime,
 * after which a test reads the shared singletons directly. Those singletons outlive a test, so the
 * subscriptions made in the constructor and the global values changed here are undone in Dispose.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Model;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class ConnectionHandlerTests : RealtimeTest
{
    /// <summary>
    /// One log for several events, so a test can assert their relative order as well as their
    /// arrival.
    /// </summary>
    private readonly List<string> _topics = [];

    public ConnectionHandlerTests()
    {
        // Named methods are subscribed instead of lambdas so that Dispose can pass the same
        // handlers to RemoveEvent.
        EventManager.Instance.AddEvent(EventName.OTHERLOGIN, OnOtherLogin);
        EventManager.Instance.AddEvent(EventName.ON_LOGOUT_GAME, OnLogout);
        EventManager.Instance.AddEvent(EventName.HIDE_POPUP_RATE, OnHideRating);
    }

    private void OnHideRating() => _topics.Add("hide rating");

    private void OnOtherLogin() => _topics.Add("other login");

    private void OnLogout(bool notSendEndConnect) => _topics.Add($"logout {notSendEndConnect}");

    /// <summary>
    /// The handler's task is not awaited; the three steps give its main-thread work time to finish
    /// before the caller asserts. A null body is still serialized, so Data is filled in that case
    /// too.
    /// </summary>
    private void Receive(NotifyType type, object? body)
    {
        HandlerManager.GetInstance().HandleCommand(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }, null).Forget();
        Step(3);
    }

    [Fact]
    public void Another_login_hides_the_connection_indicator_and_pauses_the_game_until_the_player_quits()
    {
        // Starts from false so that the true asserted below can only come from handling the
        // notice.
        SocketManager.IsUserSendEndConnect = false;
        var overlay = FPSCounter.Create(_ => Task.CompletedTask);
        var popups = PopupManager.Instance;
        var recall = new GameObject("recall").AddComponent<ViewPopRecallPet>();
        var play = new GameObject("play").AddComponent<InteractPet>();
        // Puts live popups in both caches, so that confirming the notice has something to destroy
        // and clear.
        popups.popupRecallPet.Cache = recall;
        popups.popupInteracPet.Cache = play;
        Step();

        Receive(NotifyType.N_COMMON_HAS_OTHER_LOGIN, null);

        Assert.True(SocketManager.IsUserSendEndConnect);
        Assert.False(overlay.ConnectIndicator.ActiveSelf);
        Assert.Equal(["other login"], _topics);
        Assert.Equal(0, Time.TimeScale);
        var notice = Assert.Single(PopupManager.Instance.Shown);
        Assert.Equal((PopupKind.FirstOrderNotice, "OTHER_LOGIN", 10003), (notice.Kind, notice.Content, notice.SortOrder));

        // Plays the part of the player pressing confirm. Until then the time scale is 0 and only
        // the login event has fired; confirming restores the scale to 1, then logs out and hides
        // the rating popup, in that order.
        notice.OnConfirm!();

        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(["other login", "logout False", "hide rating"], _topics);
        // Destruction takes effect in a later frame, so a step is needed before IsDestroyed is
        // read.
        Step();
        Assert.True(recall.IsDestroyed && play.IsDestroyed, "the pet popups are gone");
        Assert.Null(popups.popupRecallPet.Cache);
        Assert.Null(popups.popupInteracPet.Cache);
    }

    [Fact]
    public void A_user_joining_the_map_is_counted_online_and_announced_with_the_user()
    {
        var joined = new List<UserModel>();
        void OnJoin(UserModel user) => joined.Add(user);
        EventManager.Instance.AddEvent(EventName.UserJoinMap, OnJoin);
        // The handler is local to this test and unknown to Dispose, so it is removed here even
        // when an assertion fails.
        try
        {
            Receive(NotifyType.N_COMMON_JOIN_MAP, new UserModel { UserId = "user-2", DisplayName = "Bạn Mới" });

            Assert.Equal([("user-2", "Bạn Mới")], joined.Select(u => (u.UserId, u.DisplayName)));
        }
        finally
        {
            EventManager.Instance.RemoveEvent(EventName.UserJoinMap, OnJoin);
        }
    }

    [Fact]
    public void An_unlisted_error_closes_the_loading_overlay_and_shows_its_translated_message()
    {
        // Only the first code gets a translation. The second therefore shows its raw key,
        // ROOM_IS_FULL, which covers the fallback for a missing term.
        TextTerms.SetTranslations(new Dictionary<string, string> { ["END_GAME_ERROR"] = "The game could not end." });
        PopupManager.Instance.ShowLoading("Loading", null, 30);

        Receive(NotifyType.N_ERROR, new ErrorMessage { Code = ErrorCode.END_GAME_ERROR, Message = "END_GAME_ERROR" });
        Receive(NotifyType.N_ERROR, new ErrorMessage { Code = ErrorCode.ROOM_IS_FULL, Message = "ROOM_IS_FULL" });

        Assert.False(PopupManager.Instance.IsLoading("Loading"));
        Assert.Equal(["The game could not end.", "ROOM_IS_FULL"], PopupManager.Instance.Shown.Select(popup => popup.Content));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_play_time_error_checks_the_remaining_time_unless_the_parents_area_is_open(bool parentsOpen, int checks)
    {
        // Assigned inside the lambda that Run completes, so it is set before the next line uses
        // it; the null is never read.
        Rest.Support.RecordingServer server = null!;
        Run(async () => server = await Rest.Support.RecordingServer.Start());
        // Points the API at the local recording server, so that the request, if it is made, can be
        // counted.
        Seam(ServicesManager.Use(new APIServices(), ServicesManager.APIMasterServices));
        ServicesManager.APIServices.SetBaseUrl(server.BaseUrl);
        try
        {
            server.Then(new Rest.Support.Reply(Body: "-1"));
            // The scene needs a registration to be loadable by name, and an empty builder is
            // enough. Additive loading keeps the current scene beside it.
            Host.Runtime.Scenes.Register(SceneNameConfig.PARENT, _ => { });
            if (parentsOpen)
                Host.Runtime.Scenes.LoadScene(SceneNameConfig.PARENT, Zavrin.Engine.Scenes.LoadSceneMode.Additive);

            Receive(NotifyType.N_ERROR, new ErrorMessage { Code = ErrorCode.USER_EXPIRED_TIME, Message = "USER_EXPIRED_TIME" });
            // Matches by prefix, so a query string after the path does not affect the count.
            int Checks() => server.Requests.Count(r => r.Target.StartsWith(GameManager.RemainingTimeUrl, StringComparison.Ordinal));
            // A check that is due is waited for; one that must not go gets a while to show up.
            if (checks > 0)
                Pump(() => Checks() >= checks, what: "the remaining time's check");
            else
                PumpFor(300);

            Assert.Equal(checks, Checks());
            Assert.Empty(PopupManager.Instance.Shown);
        }
        finally
        {
            Run(() => server.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void Identify_success_keeps_the_worn_frame_on_the_device_and_ends_the_reconnect_wait()
    {
        Data.UserDataVariable.Value!.AvatarFrameUniqueName = "AVATAR_FRAME_LEVEL_5";
        // The loading overlay and the flag are both set beforehand, so the two false results at
        // the end show that the notice cleared them.
        PopupManager.Instance.ShowLoading("wait reconnect", null, 30);
        SocketManager.IsUserSendEndConnect = true;

        Receive(NotifyType.N_IDENTIFY_SUCCESS, new ParentExpiredTime { ExpireAfterSeconds = 60 });

        // Opens the folder through a new library, so the value comes from the file on disk and not
        // from an instance already in memory.
        var onDisk = new SaveFileLibrary(StorageSystem.Current.SaveFiles.Folder).Open(WornAvatarFrame.FileName);
        Assert.Equal("AVATAR_FRAME_LEVEL_5", onDisk.GetString(WornAvatarFrame.Key));
        Assert.False(PopupManager.Instance.IsLoading("wait reconnect"));
        Assert.False(SocketManager.IsUserSendEndConnect);
    }

    /// <summary>
    /// Restores the translations, the time scale and the subscriptions before the base class tears
    /// down, since later tests share the same static state.
    /// </summary>
    public override void Dispose()
    {
        TextTerms.SetTranslations(new Dictionary<string, string>());
        Time.TimeScale = 1;
        EventManager.Instance.RemoveEvent(EventName.OTHERLOGIN, OnOtherLogin);
        EventManager.Instance.RemoveEvent(EventName.ON_LOGOUT_GAME, OnLogout);
        EventManager.Instance.RemoveEvent(EventName.HIDE_POPUP_RATE, OnHideRating);
        base.Dispose();
    }
}

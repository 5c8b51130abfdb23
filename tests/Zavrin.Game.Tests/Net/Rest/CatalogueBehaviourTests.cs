/*
 * Checks what callers and players notice around REST calls beyond the request itself: the loading
 * overlay, the notices, the error callbacks, the filtering of replies and the order of calls. Each
 * test scripts the fake Server with replies, handed out in order through Then or for any request
 * through Default, and makes the call through Run, Fails or Host.Run. It then looks at the result,
 * at Popups and at the requests the Server received. Replies must be scripted before the call
 * starts.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

public class CatalogueBehaviourTests : RestTest
{
    private static PopupManager Popup => PopupManager.Instance;

    [Fact]
    public void The_realtime_look_up_names_the_platform_the_client_runs_on()
    {
        Server.Then(new Reply(Body: "{}"));

        Run(() => TcpCollaborators.ForGame(NetApp.Current).GetConnect());

        // The expected platform is worked out at run time, so the test holds on whichever platform
        // it runs.
        Assert.EndsWith("PlatformId=" + UserDeviceModel.GetPlatformId(), Server.Requests.Single().Target);
    }

    [Fact]
    public void Overlapping_calls_under_one_key_keep_the_overlay_until_the_last_ends()
    {
        // One reply comes at once and the other 300 ms later, which leaves a stretch where one
        // call has ended and the other is still open.
        Server.Then(new Reply(Body: "[]"), new Reply(Body: "[]", Delay: TimeSpan.FromMilliseconds(300)));
        var seenAfterFirst = false;
        Host.Run(async () =>
        {
            var first = APIMasterCall.GetInventoryItems();
            var second = APIMasterCall.GetShoppingItems();
            // Checked before the first await, so the overlay must be open as soon as the calls are
            // made, not when a reply arrives.
            Assert.True(Popup.IsLoading(APIMasterCall.ShoppingLoadingKey));
            // WhenAny fits whichever of the two calls gets the quick reply.
            await Task.WhenAny(first, second);
            seenAfterFirst = Popup.IsLoading(APIMasterCall.ShoppingLoadingKey);
            await Task.WhenAll(first, second);
        });
        Assert.True(seenAfterFirst);
        Assert.False(Popup.IsLoadingShown);
        Assert.Empty(Popups);
    }

    [Fact]
    public void A_key_freed_by_its_time_out_opens_again_for_the_next_call()
    {
        // Opens "k" and lets it time out without closing it, so stale is a handle whose hold on
        // the key is already gone.
        var stale = LoadingOverlay.Open("k");
        Host.StepSeconds(LoadingOverlay.TimeOut + 1);
        Assert.False(Popup.IsLoading("k"));

        var next = LoadingOverlay.Open("k");
        Assert.True(Popup.IsLoading("k"));
        // The late Close of the first handle must leave the second one's overlay up. If closing
        // went by the key alone, a call that outlived its time-out would hide the overlay of the
        // next call.
        stale.Close();
        Assert.True(Popup.IsLoading("k"));
        next.Close();
        Assert.False(Popup.IsLoading("k"));
    }

    [Fact]
    public void A_failure_without_reply_hides_the_overlay_at_once_and_shows_the_network_notice()
    {
        // Long enough for the request to reach the server on a busy machine; the reply never comes before it.
        Core.RequestTimeout = TimeSpan.FromSeconds(1);
        // The reply is due after 30 seconds against a time-out of one, so the call ends as
        // TimedOut with no reply.
        Server.Default = new Reply(Body: "1", Delay: TimeSpan.FromSeconds(30));
        var errors = new List<APIException>();

        var failure = Fails(() => APIMasterCall.ShopBuyItem([new BuyItemModel { MarketPlaceId = "m1", Amount = 1 }], errors.Add));

        Assert.Equal(RestFailureKind.TimedOut, failure!.Kind);
        Assert.False(Popup.IsLoadingShown);
        Assert.Equal("ERROR_network_connection", Assert.Single(Popups).Content);
        // With no reply there is no server error to hand over, so the callback stays unused and
        // the player gets the network notice instead. The single request below shows that the
        // purchase was not sent again after the time-out.
        Assert.Empty(errors);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void An_http_failure_hides_the_overlay_before_on_error_runs()
    {
        Server.Then(new Reply(400, """{"StatusCode":400,"Message":"BAD"}"""));
        // Starts as null so that a callback that never ran is told apart from one that saw no
        // overlay: Assert.False on a nullable bool fails for null too.
        bool? overlayDuringOnError = null;
        Fails(() => APIMasterCall.GetAvatarFrame(_ => overlayDuringOnError = Popup.IsLoading(nameof(APIMasterCall.GetAvatarFrame))));
        Assert.False(overlayDuringOnError);
        Assert.False(Popup.IsLoadingShown);
    }

    [Fact]
    public void A_failed_purchase_fails_the_buy_after_the_default_notice()
    {
        // The server's message is used as a term: NOT_ENOUGH_GOLD is looked up here and the notice
        // shows its translation.
        TextTerms.SetTranslations(new Dictionary<string, string> { ["NOT_ENOUGH_GOLD"] = "Not enough gold" });
        Server.Then(new Reply(400, """{"StatusCode":400,"Message":"NOT_ENOUGH_GOLD"}"""));

        var failure = Fails(async () =>
        {
            // This call must throw, so that the pet item bought by it is never used. The one
            // request expected below, /item/buy, shows that the second call was not reached.
            await APIMasterCall.BuyItem("m1", 1);
            await APIMasterCall.UsePetItem("food", "p1", 1);
        });

        Assert.Equal(HttpCode.BadRequest, failure!.Record!.StatusCode);
        var request = Server.OnlyRequest();
        Assert.Equal("/item/buy", request.Target);
        Assert.Contains("\"MarketPlaceId\":\"m1\"", request.Body);
        Assert.Equal("Not enough gold", Assert.Single(Popups).Content);
    }

    [Fact]
    public void Using_a_pet_item_offline_shows_the_network_notice_and_otherwise_the_server_message()
    {
        TextTerms.SetTranslations(new Dictionary<string, string> { ["PET_FULL"] = "The pet is full" });
        // Offline, the call fails before anything is sent: the network notice appears and the
        // server sees no request.
        GameManager.Instance.SetInternet(false);
        Fails(() => APIMasterCall.UsePetItem("food", "p1", 1));
        Assert.Equal("ERROR_network_connection", Assert.Single(Popups).Content);
        Assert.Empty(Server.Requests);

        // Cleared so that Assert.Single below counts the second failure's notice alone.
        Popups.Clear();
        GameManager.Instance.SetInternet(true);
        Server.Then(new Reply(400, """{"StatusCode":400,"Message":"PET_FULL"}"""));
        Fails(() => APIMasterCall.UsePetItem("food", "p1", 1));
        var notice = Assert.Single(Popups);
        Assert.Equal(("NOTIFICATION", "The pet is full", "CLOSE"), (notice.Title, notice.Content, notice.Confirm));
    }

    [Fact]
    public void The_friend_search_reads_exact_field_names_only()
    {
        // Names that differ only in case must be skipped. "Paged", "Status" and "CountFriendOnl"
        // are not read, so the page index is 1 and not 3, and the counts stay 0. In "friends",
        // friendId fills Id and the entry's own "Id" is ignored; the second entry has no matching
        // name, so it is kept but empty.
        Server.Then(new Reply(Body: """
            {"Paged":{"PageIndex":3,"TotalItems":9},"Status":1,"CountFriendOnl":5,
             "friends":[{"friendId":"f1","DisplayName":"Bao","Id":"ignored"},{"userId":"u2","id":"u3","displayname":"lower"}]}
            """));
        var page = Run(() => APIMasterCall.SearchFriend("bao", 1, 20));

        Assert.Equal((0, 0), ((int)page.Status, page.CountFriendOnl));
        Assert.Equal(1, page.Paged!.PageIndex);
        Assert.Equal(0, page.Paged.TotalItems);
        Assert.Equal(2, page.friends!.Count);
        Assert.Equal(("f1", "Bao"), (page.friends[0].Id, page.friends[0].DisplayName));
        Assert.True(string.IsNullOrEmpty(page.friends[1].Id));
        Assert.Null(page.friends[1].DisplayName);

        // The reverse case: "Friends" with a capital is not taken for "friends", so the list is
        // null and not empty.
        Server.Then(new Reply(Body: """{"paged":{},"Friends":[{"friendId":"f1"}]}"""));
        Assert.Null(Run(() => APIMasterCall.SearchFriend("bao", 1, 20)).friends);
    }

    [Fact]
    public void Starting_an_activity_keeps_only_questions_the_quiz_can_present()
    {
        // The filter works on both levels. q1 stays and keeps s1 but loses s2; q2 and q3 are
        // dropped whole. The pair of question type and answer content decides: type 3 is dropped
        // here with content 1 and 2, and type 14 is dropped although its content is 0, as in the
        // kept q1.
        Server.Then(new Reply(Body: """
            {"activity":{"id":"a","questions":[
              {"id":"q1","questionType":1,"answersContentType":0,"ListSubQuestion":[{"id":"s1","questionType":17,"answersContentType":0},{"id":"s2","questionType":3,"answersContentType":2}]},
              {"id":"q2","questionType":3,"answersContentType":1},
              {"id":"q3","questionType":14,"answersContentType":0}]}}
            """));
        var detail = Run(() => APIMasterCall.PostStartActivity("a"));
        var kept = Assert.Single(detail.activity!.questions!);
        Assert.Equal("q1", kept.id);
        Assert.Equal("s1", Assert.Single(kept.ListSubQuestion!).id);
    }

    [Fact]
    public void Starting_an_activity_waits_for_its_leave_still_on_the_way()
    {
        // The leave is slow to come back; the start right behind it must not overtake it and have its run ended.
        Server.Then(new Reply(Body: "{}", Delay: TimeSpan.FromMilliseconds(300)), new Reply(Body: "{}"));
        var leaveDoneAtStart = false;
        Host.Run(async () =>
        {
            var leave = APIMasterCall.PutLeaveActivity("a");
            await APIMasterCall.PostStartActivity("a");
            // Read right after the start returns, without awaiting the leave. Had the start not
            // waited, its own reply would be back while the leave still had most of its 300 ms to
            // go.
            leaveDoneAtStart = leave.IsCompleted;
        });
        Assert.True(leaveDoneAtStart);
        Assert.Equal(["PUT /learning/activity/leave/a", "POST /learning/activity/start/a"], Server.Requests.Select(r => r.Method + " " + r.Target));
    }

    [Fact]
    public void The_server_list_is_kept_in_the_data_storage()
    {
        Server.Then(new Reply(Body: "{}"));
        var reply = Run(() => APIMasterCall.GetConnect(DeviceType.OTHERS));
        // The very instance returned to the caller is stored, not a copy of it.
        Assert.Same(reply, GameManager.Instance.dataStorage.ConnectMasterResponseModel);
        Assert.Equal("/api/Nurbo/GetServers?PlatformId=OTHERS", Server.OnlyRequest().Target);
    }

    [Fact]
    public void The_game_list_never_fails_its_caller()
    {
        // The body is not JSON either, so neither the status nor an unreadable reply may reach the
        // caller; it gets a reply object whose Data is null.
        Server.Default = new Reply(503, "down");
        var reply = Run(() => APIMasterCall.MultiplayerGetListGame(1, 100));
        Assert.Null(reply.Data);
    }

    [Fact]
    public void Guarded_tutorial_steps_give_no_reply_on_failure_so_no_step_zero_is_written_back()
    {
        Server.Default = new Reply(500, "{}");
        Assert.False(Run(() => APIMasterCall.PostSkipNewbie()));
        // Null, not an empty reply: an empty one would carry step zero, which a caller could take
        // for real progress.
        Assert.Null(Run(() => APIMasterCall.PostUpdateStepHouse()));
        Assert.Null(Run(() => APIMasterCall.PostUpdateStepNewbie()));
    }

    [Fact]
    public void Marking_a_notice_seen_hands_the_server_message_to_on_error_for_500_and_417_and_shows_a_notice_otherwise()
    {
        var messages = new List<string?>();
        // The 417 goes straight to the callback with the message from its body and shows no
        // notice. The 404 takes the other path, through a notice.
        Server.Then(new Reply(417, """{"StatusCode":1,"Message":"ALREADY"}"""), new Reply(404, "{}"));
        Run(async () => { await APIMasterCall.SendStatusSeen("n1", null, messages.Add, false); return true; });
        Assert.Equal(new[] { "ALREADY" }, messages);
        Assert.Empty(Popups);

        Run(async () => { await APIMasterCall.SendStatusSeen("n1", null, messages.Add, false); return true; });
        var notice = Assert.Single(Popups);
        Assert.Single(messages);
        // The callback for the 404 waits for the player: the list still holds one message until
        // the notice is confirmed. The body has no message, so the status text "Not Found" is
        // passed on.
        notice.OnConfirm!();
        Assert.Equal("Not Found", messages[1]);
    }
}

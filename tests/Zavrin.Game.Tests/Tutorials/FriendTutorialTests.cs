/*
 * Drives the add-friend, send-gift and like-house tutorials with real pointer presses and checks
 * their outcome on screen and in the world's database. Every test begins with OpenFriends, which
 * enters the city, waits for the friends directory to fill, sets the flags and only then opens the
 * screen. PressArmed then carries a run forward one button at a time, and each call relies on the
 * press before it having been taken. The tests share state through the tutorial flags, the
 * realtime directory and the friend tables, so a change to ties or flags has to come before the
 * screen that reads them.
 */
using System.Net.Http.Json;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>
/// The friends screen's tutorials against the local world. The login clears their flags, so each test sets the flags
/// it plays, then presses where the hand points, as a child would, through the engine's pointer.
/// </summary>
public sealed class FriendTutorialTests : TutorialRoadTest
{
    // The seed circle befriends or asks six of the bots: the add-friend tutorial's bot must be one of the others.
    private static readonly string[] Strangers = ["bot-tuan", "bot-ha", "bot-sam", "bot-nam", "bot-vy", "bot-ben"];

    private static TutorialFeatureConfigSO Flags => MasterManager.DataManager!.TutorialFeatureConfigSO;

    /// <summary>
    /// Null until the friends screen exists, which is how OpenFriends knows that it has opened;
    /// after that the tests may use it without a check.
    /// </summary>
    private static FriendTutorial? Tutorials => EngineObject.FindFirstObjectByType<FriendTutorial>();

    /// <summary>
    /// Flags are set by the first callback and ties changed by the optional second one, both after
    /// the directory is full and before the friends button is clicked. A tie changed earlier could
    /// be overwritten by ties still arriving, and a flag set later would miss the look the screen
    /// takes as it opens.
    /// </summary>
    private void OpenFriends(int width, int height, Action<TutorialFeatureConfigSO> flags, Action? circle = null)
    {
        Host.Resize(width, height);
        EnterCity();
        // The friends screen lists the realtime directory's friends; the tutorials are looked at once as it opens.
        // The world gives a new player its circle at the first friends call; the directory takes the online friends
        // first, then the offline ones, then the pending requests both ways: the tests start once every tie is in.
        long friends = 0, pending = 0;
        int Tied(EFriendStatus status) => SocketDataManager.Instance.Users.Values.Count(user => user.FriendStatus == status);
        bool EveryTie()
        {
            // The two totals are read from the database until the friends are no longer 0, then
            // kept for the later polls. With 4 friends and 2 pending requests, for example, the
            // wait ends once the directory holds at least 4 accepted and 2 requested users; while
            // the world has no friends yet the answer stays false.
            if (friends == 0)
            {
                friends = Scalar("SELECT COUNT(*) FROM friend_links WHERE user_id = $me AND status = 2", ("$me", User.Value!.Id!));
                pending = Scalar("SELECT COUNT(*) FROM friend_links WHERE user_id = $me AND status = 1", ("$me", User.Value!.Id!));
            }
            return friends > 0 && Tied(EFriendStatus.ACCEPTED) >= friends && Tied(EFriendStatus.REQUESTED) >= pending;
        }
        WaitFor(EveryTie, "every tie in the directory");
        flags(Flags);
        circle?.Invoke();
        EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!.ClickFriend();
        WaitFor(() => Tutorials is not null, "the friends screen");
    }

    /// <summary>Waits for the gate to arm a shown button, checks that the hand points inside it, and presses it.</summary>
    private Button PressArmed(FeatureTutorial tutorial, string what, Action<Button>? beforePress = null)
    {
        // A target alone is not enough: a button that is hidden or cannot be pressed yet counts as
        // not armed, so the wait goes on until a press could work.
        Button? Armed() => tutorial.RaycastButtonTutorial!.ButtonTarget is { } b && b.GameObject.ActiveInHierarchy && b.Interactable ? b : null;
        try
        {
            WaitFor(() => Armed() is not null, what);
        }
        catch (TimeoutException timeout)
        {
            // Only the add-friend tutorial has a suggestion list, so for the others this part of
            // the message stays empty. The first timeout is kept as the inner exception.
            var suggestions = (tutorial as AddFriendTutorial)?.suggestScroller?.FriendsSorted.Select(f => f.Value.UserId + ":" + f.Value.GetRelationship()) ?? [];
            throw new TimeoutException(timeout.Message + Environment.NewLine + "Gate on " + tutorial.RaycastButtonTutorial!.GameObject.ActiveSelf
                + ", target " + tutorial.RaycastButtonTutorial.ButtonTarget?.GameObject.Name + ", mask " + tutorial.PopupMasking?.GameObject.ActiveSelf
                + ", suggestions: " + string.Join(", ", suggestions), timeout);
        }
        // The hand glides and the spotlight closes in (and opens to a dialog that grew as it popped up).
        Host.StepSeconds(1);
        // Read again after the pause, since the gate may have moved to another button meanwhile;
        // the checks and the press below must all concern the same one.
        var target = Armed()!;
        var rect = target.GameObject.RectTransform!;
        // More than one mask can exist, so the right one is found by its visible hand: its
        // position must fall inside the target. No match means that the hand points elsewhere or
        // is hidden, and the assertion below fails.
        var mask = EngineObject.FindObjectsByType<PopupMasking>().FirstOrDefault(mask => mask.gameObjectHand is { ActiveInHierarchy: true }
            && mask.HandMovementTutorial?.Follower is { } hand && rect.ContainsScreenPoint(Xy(hand.Position)));
        Assert.True(mask is not null, what + ": the hand points inside the button");
        if (mask.rectMasking is { GameObject.ActiveInHierarchy: true } spot)
        {
            // A few pixels short of a row as wide as the screen still light it.
            var opening = spot.WorldRect.Width * PopupMasking.HoleShare;
            // The opening is held against the button's longer side with 2 percent to spare: a row
            // 1000 px wide needs an opening of at least 980 px.
            Assert.True(opening >= 0.98f * Math.Max(rect.WorldRect.Width, rect.WorldRect.Height),
                $"{what}: the spotlight's opening of {opening} px is smaller than the button's {rect.WorldRect.Width} x {rect.WorldRect.Height}");
        }
        // Runs after the checks and before the press, the last moment at which a caller can read a
        // row that the press will change.
        beforePress?.Invoke(target);
        Press(target);
        // The press counts as taken once the gate lets go of this button, whether it is empty or
        // already on the next one. Without this wait the following PressArmed could find the old
        // target still armed and press it twice.
        WaitFor(() => !ReferenceEquals(tutorial.RaycastButtonTutorial!.ButtonTarget, target), what + ": the press taken");
        return target;
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Counts the player's rows for the activity, stored under the enum's number. Expecting exactly
    /// 1 therefore catches both a missing record and a doubled one.
    /// </summary>
    private long Recorded(FirstTimeUserActivityTrackingEnum activity) =>
        Scalar("SELECT COUNT(*) FROM first_time_activities WHERE user_id = $id AND action = $a", ("$id", User.Value!.Id!), ("$a", (int)activity));

    /// <summary>
    /// Runs at a wide and at a 4:3 size, because the hand's position and the spotlight's opening
    /// are checked against the laid-out buttons in screen pixels.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_add_friend_tutorial_sends_a_request_to_a_suggested_bot_and_is_recorded_once(int width, int height)
    {
        OpenFriends(width, height, flags => flags.IsAddFriend = true);
        var tutorial = Tutorials!.AddFriendTutorial!;
        Assert.Same(Tutorials.AddFriendTutorial!.buttonAddFriend, PressArmed(tutorial, "the hand on the find tab"));

        // The list reuses its rows: the row's player is read before the press, which takes the player off the list.
        string? stranger = null;
        PressArmed(tutorial, "the hand on a stranger's request button",
            send => stranger = send.GameObject.GetComponentInParent<ItemFriendView>()!.Data!.Value.UserId!);
        Assert.Contains(stranger, Strangers);
        PressArmed(tutorial, "the hand on the request dialog's send button");
        PressArmed(tutorial, "the hand on the notice's close button");
        Assert.DoesNotContain(EngineObject.FindObjectsByType<NoticePopup>(), notice => notice.GameObject.ActiveInHierarchy);
        // The flag falls when the run is over, so the mask and the database row are looked at only
        // after this wait.
        WaitFor(() => !Flags.IsAddFriend, "the tutorial to be recorded");
        Assert.False(tutorial.popupMasking!.GameObject.ActiveSelf);
        Assert.Equal(1L, Recorded(FirstTimeUserActivityTrackingEnum.SEND_ADD_FRIEND_REQUEST));
        // The seed's bots say yes a moment after a request: the child's own pending request, or the friendship the
        // bot's yes made of it, is what the press left, however slow the run was since.
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM friend_links WHERE user_id = $me AND other_id = $bot AND (status = 1 AND mine = 1 OR status = 2)",
            ("$me", User.Value!.Id!), ("$bot", (object)stranger!)));
    }

    [Fact]
    public void With_every_flag_set_only_the_add_friend_tutorial_starts_and_a_press_beside_its_button_ends_it_for_good()
    {
        // The chained assignment sets all three flags at once, so the screen has to choose; the
        // two empty gates below show that the others stayed idle.
        OpenFriends(1280, 720, flags => flags.IsAddFriend = flags.IsSendGift = flags.IsLikeHouse = true);
        var tutorials = Tutorials!;
        var addFriend = tutorials.AddFriendTutorial!;
        WaitFor(() => addFriend.RaycastButtonTutorial!.ButtonTarget is not null, "the add-friend tutorial");
        Assert.Null(tutorials.sendGiftTutorial!.RaycastButtonTutorial!.ButtonTarget);
        Assert.Null(tutorials.likeHouseTutorial!.RaycastButtonTutorial!.ButtonTarget);

        var tab = addFriend.buttonAddFriend!.GameObject.RectTransform!.WorldRect;
        // The point lies 400 px beyond the tab's right edge and 60 px off its lower coordinate, so
        // it misses the tab whatever its size.
        Host.Input.Click(new Vector2(tab.X + tab.Width + 400, tab.Y - 60));
        WaitFor(() => !Flags.IsAddFriend, "the run to end");
        Assert.False(addFriend.popupMasking!.GameObject.ActiveSelf);
        Assert.False(addFriend.RaycastButtonTutorial!.GameObject.ActiveSelf);
        Assert.Equal(1L, Recorded(FirstTimeUserActivityTrackingEnum.SEND_ADD_FRIEND_REQUEST));

        // The next showing of the friends starts the next tutorial due: the house, before the gift.
        tutorials.OnStart();
        // With the add-friend flag now down, the two flags still set compete, and only the
        // like-house gate may be armed.
        WaitFor(() => tutorials.likeHouseTutorial.RaycastButtonTutorial!.ButtonTarget is not null, "the like-house tutorial");
        Assert.Null(tutorials.sendGiftTutorial.RaycastButtonTutorial!.ButtonTarget);
    }

    [Fact]
    public void The_send_gift_tutorial_leads_through_the_gift_dialog_and_the_gift_reaches_the_friend()
    {
        OpenFriends(1024, 768, flags => flags.IsSendGift = true);
        var tutorial = Tutorials!.sendGiftTutorial!;
        PressArmed(tutorial, "the hand on the gifts tab");
        var send = PressArmed(tutorial, "the hand on a friend's send-gift button");
        // The row can be read after the press here, unlike in the add-friend test, because sending
        // a gift does not take the friend off the list.
        var friend = send.GameObject.GetComponentInParent<ItemFriendView>()!.Data!.Value.UserId!;
        PressArmed(tutorial, "the hand on the first gift");
        PressArmed(tutorial, "the hand on the dialog's send button");
        PressArmed(tutorial, "the hand on the notice's close button");
        WaitFor(() => !Flags.IsSendGift && !tutorial.popupMasking!.GameObject.ActiveSelf, "the spotlight to open and the run to end");
        Assert.Equal(1L, Recorded(FirstTimeUserActivityTrackingEnum.SEND_GIFT_FRIEND));
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM friend_gifts WHERE sender_id = $me AND receiver_id = $friend",
            ("$me", User.Value!.Id!), ("$friend", friend)));
    }

    /// <summary>
    /// Matches by part of the text and only among visible notices, so null means that this message
    /// is not on screen even if another notice is.
    /// </summary>
    private static NoticePopup? ShownNotice(string text) =>
        EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.txtContent?.Value?.Contains(text) == true);

    [Fact]
    public void The_send_gift_tutorial_starts_once_the_friends_reach_a_screen_opened_before_them()
    {
        List<Model.UserModel> friends = [];
        OpenFriends(1280, 720, flags => flags.IsSendGift = true, () =>
        {
            // ToList fixes the friends before their status is changed. A lazy query would be run
            // again at each later use and find nobody accepted, leaving no one to give back below.
            friends = SocketDataManager.Instance.Users.Values.Where(user => user.FriendStatus == EFriendStatus.ACCEPTED).ToList();
            foreach (var user in friends)
                user.FriendStatus = EFriendStatus.NONE;
        });
        var tutorial = Tutorials!.sendGiftTutorial!;
        var screen = EngineObject.FindFirstObjectByType<FriendMainScreen>()!;
        try
        {
            WaitFor(() => screen.popupNoDataTabMyFriend.ActiveInHierarchy, "the empty friends list");
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException(timeout.Message + Environment.NewLine + "Friends in the directory: "
                + string.Join(", ", SocketDataManager.Instance.Users.Values.Where(user => user.FriendStatus == EFriendStatus.ACCEPTED).Select(user => user.UserId))
                + "; rows: " + string.Join(", ", tutorial.myFriendScroller!.FriendsSorted.Select(f => f.Value.UserId)), timeout);
        }
        // Half a second of frames gives a wrong start the time to show itself; the step must still
        // be 0 with no friend listed.
        Host.StepSeconds(0.5);
        Assert.Equal(0, tutorial.CurrentStep);

        // All friends get their status back before the single change notice, so what listens to it
        // finds the complete list and not a part of it.
        foreach (var user in friends)
            user.FriendStatus = EFriendStatus.ACCEPTED;
        SocketDataManager.Instance.RaiseChanged();
        PressArmed(tutorial, "the hand on the gifts tab");
        var send = PressArmed(tutorial, "the hand on a friend's send-gift button");
        Assert.Contains(send.GameObject.GetComponentInParent<ItemFriendView>()!.Data!.Value.UserId, friends.Select(user => user.UserId));
    }

    [Fact]
    public void A_new_friends_notice_during_a_run_waits_for_its_end_and_does_not_restart_the_run()
    {
        OpenFriends(1280, 720, flags => flags.IsSendGift = true);
        var tutorial = Tutorials!.sendGiftTutorial!;
        PressArmed(tutorial, "the hand on the gifts tab");
        // Waits for the button without pressing it, which leaves the run in the middle of a step
        // while the notice arrives.
        WaitFor(() => tutorial.RaycastButtonTutorial!.ButtonTarget is { } b && b.GameObject.ActiveInHierarchy, "the hand on a friend's send-gift button");
        var friend = SocketDataManager.Instance.Users.Values.First(user => user.FriendStatus == EFriendStatus.ACCEPTED);
        // The expected text is built from the same term and the friend's display name, so the
        // search below finds this very notice and no other.
        var news = TextTerms.Format(FriendTerms.FRIEND_now_friends, friend.DisplayName ?? string.Empty);
        var step = tutorial.CurrentStep;

        // Raised by hand in place of a friend's real answer. The three checks after it cover the
        // ways it could disturb the run: a notice on top, a changed step, or a gift list that is
        // gone.
        EventManager.Instance.Notify(EventName.AcceptRequestAddFriend, friend.UserId!);
        Host.StepSeconds(0.5);
        Assert.Null(ShownNotice(news));
        Assert.Equal(step, tutorial.CurrentStep);
        Assert.True(tutorial.myFriendScroller!.Scroller.GameObject.ActiveInHierarchy, "the gift list stays in place");

        // Ending the run is what releases the held notice; it must be delayed, not dropped.
        tutorial.StopTutorial();
        WaitFor(() => ShownNotice(news) is not null, "the held notice once the run ended");
    }

    /// <summary>The seed's friends are bots without houses: the child's one friend here is another child with a house.</summary>
    private void BefriendChildWithHouse()
    {
        var owner = Await(HouseOwner());
        foreach (var user in SocketDataManager.Instance.Users.Values.Where(user => user.FriendStatus == EFriendStatus.ACCEPTED))
            user.FriendStatus = EFriendStatus.NONE;
        // Added after the loop above, which would otherwise strip the new friend's status too. The
        // directory entry is what the screen lists, while the rows written next make the tie known
        // to the world.
        SocketDataManager.Instance.Users[owner] = new Model.UserModel { UserId = owner, Id = owner, DisplayName = "Gấu", FriendStatus = EFriendStatus.ACCEPTED, IsOnline = true, UserRole = Model.UserRole.PLAYER };
        // The tie is stored once from each side, so the pair is written in both directions with
        // status 2, the value counted as a friend in OpenFriends.
        foreach (var (a, b) in new[] { (User.Value!.Id!, owner), (owner, User.Value!.Id!) })
            Execute("INSERT OR REPLACE INTO friend_links (user_id, other_id, status, mine, created_at) VALUES ($a, $b, 2, 0, '2024-01-01 00:00:00')", ("$a", a), ("$b", b));
    }

    /// <summary>
    /// Makes a second player over the world's own HTTP interface: register, log in, then ask for
    /// the house with the token just received. Each step needs the one before it, and a failed
    /// registration or house request throws here instead of surfacing later as a stuck tutorial.
    /// </summary>
    private async Task<string> HouseOwner()
    {
        using var http = new HttpClient(new Engine.Security.PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()) { BaseAddress = Endpoints.CoreBaseUrl };
        // Ten hex digits of a new Guid keep the name from clashing with an earlier registration;
        // with the prefix it is 14 characters long.
        var name = "gau_" + Guid.NewGuid().ToString("N")[..10];
        (await http.PostAsJsonAsync("/Auth/Register", new { Username = name, Password = "correct horse 7" })).EnsureSuccessStatusCode();
        var login = await (await http.PostAsJsonAsync("/Auth/Login", new { UserName = name, Password = "correct horse 7" })).Content.ReadFromJsonAsync<System.Text.Json.JsonElement>();
        using var request = new HttpRequestMessage(HttpMethod.Get, "/housebuilding/get-house");
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + login.GetProperty("AccessToken").GetString());
        (await http.SendAsync(request)).EnsureSuccessStatusCode();
        return login.GetProperty("Id").GetString()!;
    }

    [Fact]
    public void The_like_house_tutorial_goes_from_a_friends_row_through_the_profile_to_the_like_in_the_friends_house()
    {
        // BefriendChildWithHouse runs before the screen opens, so the first row the hand points at
        // belongs to the one friend whose house can be visited.
        OpenFriends(1920, 1080, flags => flags.IsLikeHouse = true, BefriendChildWithHouse);
        var tutorial = Tutorials!.likeHouseTutorial!;
        PressArmed(tutorial, "the hand on the first friend");
        PressArmed(tutorial, "the hand on the information button");
        WaitFor(() => EngineObject.FindFirstObjectByType<ProfileScreenParameterTutorial>() is not null, "the friend's profile");
        var profile = EngineObject.FindFirstObjectByType<ProfileScreenParameterTutorial>()!;
        Assert.Same(profile.btnVisitHouse, PressArmed(tutorial, "the hand on the profile's visit button"));
        // The same tutorial object and gate lead on after the scene has changed to the friend's
        // house, so PressArmed works there unchanged.
        var like = PressArmed(tutorial, "the hand on the house's like button");
        Assert.Same(MyHouse.MyHouse.Instance!.Map.likeHouse!.btnLike, like);
        WaitFor(() => !Flags.IsLikeHouse, "the tutorial to be recorded");
        // Passes both when the helper object is gone and when it is merely switched off.
        Assert.False(EngineObject.FindFirstObjectByType<MyHouseParameterTutorial>()?.GameObject.ActiveSelf ?? false);
        Assert.Equal(1L, Recorded(FirstTimeUserActivityTrackingEnum.LIKE_HOUSE));
        // The like is waited for and not asserted at once, because its row may reach the database
        // later than the flag falls.
        WaitFor(() => Scalar("SELECT COUNT(*) FROM house_likes WHERE liker_id = $me", ("$me", User.Value!.Id!)) == 1, "the like on the world");
    }

    [Fact]
    public void A_friends_house_that_fails_to_open_leaves_no_mask_over_the_profile()
    {
        // The seed's friends are bots, whose houses the world does not keep.
        OpenFriends(1280, 720, flags => flags.IsLikeHouse = true);
        var tutorial = Tutorials!.likeHouseTutorial!;
        PressArmed(tutorial, "the hand on the first friend");
        PressArmed(tutorial, "the hand on the information button");
        WaitFor(() => EngineObject.FindFirstObjectByType<ProfileScreenParameterTutorial>() is not null, "the friend's profile");
        var profile = EngineObject.FindFirstObjectByType<Login.Profile.ProfileMainScreen>()!;
        PressArmed(tutorial, "the hand on the profile's visit button");
        // The visit has to fail visibly first: only after the notice is confirmed does it make
        // sense to look for a mask left behind.
        WaitFor(() => EngineObject.FindObjectsByType<NoticePopup>().Any(n => n.GameObject.ActiveInHierarchy), "the house's failure notice");
        EngineObject.FindObjectsByType<NoticePopup>().First(n => n.GameObject.ActiveInHierarchy).ClickConfirm();
        // What closes after the notice may take a frame or a late reply more on a loaded machine; a mask left for good still fails.
        var back = profile.BtnBack.GameObject.RectTransform!.WorldRect.Center;
        // Both conditions must hold in the same poll. The second also catches a cover that is no
        // PopupMasking, since the back button must be the topmost button at its own centre.
        WaitFor(() => !EngineObject.FindObjectsByType<PopupMasking>().Any(mask => mask.GameObject.ActiveInHierarchy)
                      && Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(back, 0)) == profile.BtnBack,
            "no mask over the profile, its back button on top");
    }
}

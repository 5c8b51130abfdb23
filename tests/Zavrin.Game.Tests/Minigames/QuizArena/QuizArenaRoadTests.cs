/*
 * Plays the quiz arena through the client's own objects while ArenaProtocolPlayer friends act over
 * sockets and REST, so one side acts and the other has to show it. The tests cover a match of
 * three questions, a friend request, the room chat, and invitations both sent and received. In the
 * match the world clock is held and then skipped by hand, so questions and results come when the
 * test moves on. An answer's echo must be awaited before the clock is skipped, and the client's
 * screen before it is read. Play, Answers and Tap need a match already under way.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Core;
using Zavrin.LocalServer.Security;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The quiz arena as a child plays it against the local world, with two friends speaking the protocol beside.</summary>
[TimeLimit(240)]
public sealed class QuizArenaRoadTests : ArenaRoadTest
{
    private static DerevUdeGamePlay Play => Arena.Gameplay!;

    private static DerevUdeGroupAnswers Answers => Play.derevUdeGroupAnswers!;

    /// <summary>
    /// The id alone is not enough: Tap searches the answers, so at least one must be laid out
    /// before the wait ends.
    /// </summary>
    private void WaitForQuestion(string? id) => WaitFor(() => Answers.GetQuestionId() == id && Answers.NumberOfAnswers > 0, "question " + id);

    /// <summary>Taps the answer and the confirm button as a child does, and waits for the server's echo.</summary>
    private void Tap(string uniqueId)
    {
        // First throws if the question on screen has no such answer, so call WaitForQuestion for
        // the same question beforehand.
        var answer = Answers.answers.First(a => a.GetUniqueId() == uniqueId);
        TapOnScreen(answer.btn!, "the answer");
        TapOnScreen(Answers.btnConfirm!, "the confirm button");
        WaitFor(() => Answers.objConfirmed!.ActiveSelf, "the server's echo of the answer");
        Assert.Equal(StatusAns.CONFIRMED, answer.Status);
        AssertReadable(answer);
        // The confirmed caption ends before its check mark begins.
        var caption = Answers.txtConfirm!.RectTransform.WorldRect;
        var mark = Answers.objConfirmed!.RectTransform!.WorldRect;
        // Touching edges pass: a caption ending at 410 with a mark starting at 410 is fine, while
        // a caption ending at 415 would fail.
        Assert.True(caption.XMax <= mark.X, $"the caption {caption} runs into the check mark {mark}");
    }

    /// <summary>A marked answer's text is drawn in the arena's answered colour, not faded with the locked button.</summary>
    private static void AssertReadable(DerevUdeAnswer answer) =>
        Assert.Equal(Arena.colorAnswerAnswer, answer.txtAnswer!.Color * answer.txtAnswer.TintColor);

    [Fact]
    public void Three_children_play_a_normal_room_from_the_lobby_to_the_final_ranking_with_its_rewards()
    {
        var arena = OpenNewRoom(players: 4);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        using var binh = Await(ArenaProtocolPlayer.Enter(Endpoints, "binh", City));
        var roomId = arena.GetRoomInfo()!.RoomId!;
        var waiting = arena.derevUdeWaitingUI!;
        // The child is alone here and cannot start; the same button has to become usable once the
        // friends are in.
        Assert.False(waiting.btStart!.Interactable);
        // Each free place carries an invite figure, which opens the invite popup.
        var places = arena.playerPositionNormal!.listPosition;
        // Counts the places still free. With four places and only the child seated that is 4 - 1 =
        // 3, and after both friends join it is 4 - 3 = 1.
        int InviteFigures() => places.Count(place => place.inviteMark is { ActiveInHierarchy: true });
        Assert.Equal(3, InviteFigures());
        // Invoke runs the click handlers directly, so this shows what the button does, not that a
        // finger could reach it.
        places.First(place => place.inviteMark is { ActiveInHierarchy: true }).inviteMark!.GetComponent<Zavrin.Engine.UI.Controls.Button>()!.OnClick.Invoke();
        Assert.True(waiting.popupInviteFriend!.GameObject.ActiveSelf);
        waiting.popupInviteFriend.Hide();
        an.Join(roomId);
        binh.Join(roomId);
        WaitFor(() => arena.GetPlayerCount() == 3 && waiting.btStart.Interactable, "the friends in the room");
        Assert.Equal(1, InviteFigures());
        Assert.Equal(3, arena.playerPositionNormal!.Figures.Count);
        // Read before the match, because the reward check at the end compares the total with this
        // value plus the gold won.
        var goldBefore = MasterManager.DataManager!.UserDataVariable.TotalGold.Value;

        // From the start on the match's time moves only when the test moves it: no step runs out on a slow machine.
        WorldClock.Hold();
        waiting.btStart.OnClick.Invoke();
        // Play blocks until the start notice arrives, so it has to follow the click on start. Only
        // the game connection then runs as a task, which lets both friends connect before either
        // is awaited.
        var anStart = an.Play();
        var binhStart = binh.Play();
        var snapshot = Await(anStart);
        // The snapshot already carries the first question, so NextQuestion is called only for the
        // second and third.
        var first = snapshot.CurrentQuestion!;
        Await(binhStart);
        WaitForQuestion(first.Id);
        // The client shows the question when its own countdown ends; the world opens it when its wait is over.
        WorldClock.Skip(TimeSpan.FromMilliseconds(snapshot.TimeWaitStart));
        Assert.False(waiting.IsShown);
        // Three children joined, yet the match has four entries. The live ranking and the final
        // one below count the same four.
        Assert.Equal(4, arena.GetUserInfoInGame().Count);

        // The first question: Na right, An wrong, Binh nothing.
        Tap(ArenaAnswers.Right(first));
        an.Answer(first, ArenaAnswers.Wrong(first));
        // The echo has to arrive before the clock moves; skipping the answer time first could
        // close the question before the world took An's answer.
        an.AnswerTaken();
        WorldClock.Skip(ArenaTimings.Fast.Answer);
        // The result is read from An's game connection, while the wait after it is for the child's
        // own screen. The two arrive independently, so both are needed.
        var result = an.NextResult();
        WaitFor(() => Answers.answers.Any(a => a.Status == StatusAns.CORRECT), "the result on screen");
        Assert.Equal(ArenaAnswers.Right(first), Answers.answers.Single(a => a.Status == StatusAns.CORRECT).GetUniqueId());
        AssertReadable(Answers.answers.Single(a => a.Status == StatusAns.CORRECT));
        // An chose a wrong answer, but nothing is marked wrong here: the marks on this screen
        // follow the child's own choice.
        Assert.DoesNotContain(Answers.answers, a => a.Status == StatusAns.WRONG);
        Assert.Contains(arena.GetMyId(), result.AnswerCorrectUserIds!);
        Assert.Equal(1, arena.GetDerevUdeUserInfo(arena.GetMyId())!.rank);
        WaitFor(() => Play.rankingPlaying!.Rows.Count == 4, "the live ranking");

        // The second: Na wrong, both friends right; the first answer counts, the second tap changes nothing.
        WorldClock.Skip(ArenaTimings.Fast.ShowAnswer);
        var second = an.NextQuestion();
        WaitForQuestion(second.Id);
        // The count starts at one and includes the question on screen, so the second of three
        // reads "2 / 3".
        Assert.Equal("2 / 3", Play.txtQuestionCount!.Value);
        Tap(ArenaAnswers.Wrong(second));
        an.Answer(second, ArenaAnswers.Right(second));
        binh.Answer(second, ArenaAnswers.Right(second));
        an.AnswerTaken();
        binh.AnswerTaken();
        WorldClock.Skip(ArenaTimings.Fast.Answer);
        an.NextResult();
        WaitFor(() => Answers.answers.Any(a => a.Status == StatusAns.WRONG), "the wrong answer marked");
        // After a wrong choice the right answer is marked as well, so exactly one CORRECT stands
        // beside the WRONG one.
        Assert.Single(Answers.answers, a => a.Status == StatusAns.CORRECT);
        Assert.All(Answers.answers.Where(a => a.Status is StatusAns.CORRECT or StatusAns.WRONG), AssertReadable);

        // The third goes unanswered to the end of the match.
        WorldClock.Skip(ArenaTimings.Fast.ShowAnswer);
        var third = an.NextQuestion();
        WaitForQuestion(third.Id);
        // Two steps end the match: the first skip closes the question, the second ends the showing
        // of its answer. After the last question an end notice follows instead of another
        // question.
        WorldClock.Skip(ArenaTimings.Fast.Answer);
        WorldClock.Skip(ArenaTimings.Fast.ShowAnswer);
        // The end notice comes over the realtime link, not the game connection, and End allows it
        // 60 seconds by default.
        var end = an.End();
        WaitFor(() => arena.derevudeEndGame!.popupResult!.GameObject.ActiveSelf, "the podium");
        var endScreens = arena.derevudeEndGame!;
        var podium = endScreens.popupResult!.popupPlayerInTop!;
        // Single also checks that the board has exactly one first place; a tie at rank 1 would
        // throw here.
        var winner = end.ScoreBoard!.Single(row => row.Rank == 1);
        Assert.Equal(arena.GetDerevUdeUserInfo(winner.UserId)!.displayName, podium.txtDisplayNameTop1!.Value);
        var mine = end.ScoreBoard!.Single(row => row.UserId == arena.GetMyId());
        WaitFor(() => endScreens.winLosePopup!.GameObject.ActiveSelf, "the personal result");
        var personal = endScreens.winLosePopup!;
        // The invariant culture keeps the expected digits independent of the machine's locale.
        Assert.Equal(mine.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), personal.txtRank!.Value);
        Assert.Equal(mine.RewardItems!.Count, personal.Cells.Count);

        endScreens.popupResult.btRanking!.OnClick.Invoke();
        var ranking = endScreens.popupResult.rankingUIPlayer!;
        Assert.Equal(4, ranking.Rows.Count);
        Assert.True(ranking.itemRankingMine!.GameObject.ActiveSelf);

        // Only rewards of type 0 count towards the gold. Rewards of type 0 with 50 and 20 and one
        // of type 1 with 3 give 70, so the total must end at goldBefore + 70.
        var gold = mine.RewardItems!.Where(r => r.RewardType == 0).Sum(r => r.Amount);
        personal.btClaim!.OnClick.Invoke();
        // The comparison is exact, so a reward credited twice would overshoot and the wait would
        // fail.
        WaitFor(() => MasterManager.DataManager!.UserDataVariable.TotalGold.Value == goldBefore + gold, "the gold won");
        endScreens.popupResult.btnClose!.OnClick.Invoke();
        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerLobby.GameObject.ActiveSelf: true }, "the lobby again");
        Settle();
    }

    [Fact]
    public void A_friend_request_reaching_the_child_in_the_waiting_room_is_offered_once_over_it()
    {
        var arena = OpenNewRoom(players: 4);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        an.Join(arena.GetRoomInfo()!.RoomId!);
        WaitFor(() => arena.GetPlayerCount() == 2, "An in the room");
        using (var core = new HttpClient(LocalAuthority.CreateHttpHandler(Endpoints.CertificateAuthority)) { BaseAddress = Endpoints.CoreBaseUrl })
        {
            // An's token makes An the sender. The child's client takes no part in this call and
            // has to learn of the request from the world.
            core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", an.Account.AccessToken);
            // A refused call fails here at once, instead of showing up later as a popup that never
            // came.
            Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = User.Value!.Id, content = "" })).EnsureSuccessStatusCode();
        }

        WaitFor(() => Offer() is { Data.Value.UserId: var id } && id == an.Id, "the request's popup over the waiting room");
        Assert.Equal(EFriendStatus.REQUESTED, SocketDataManager.Instance.GetImmediately(an.Id)?.FriendStatus);
        Offer()!.btnsClose[0].OnClick.Invoke();
        WaitFor(() => Offer() is null, "the popup closed");
        // One request, one offer: nothing else queued the same popup again.
        Host.StepSeconds(1);
        Assert.Null(Offer());
        Assert.True(arena.derevUdeWaitingUI!.IsShown);
        Settle();
    }

    [Fact]
    public void The_waiting_rooms_chat_button_opens_the_room_tab_where_the_child_and_a_player_in_the_room_talk_both_ways()
    {
        var arena = OpenNewRoom(players: 4);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        an.Join(arena.GetRoomInfo()!.RoomId!);
        var waiting = arena.derevUdeWaitingUI!;
        WaitFor(() => arena.GetPlayerCount() == 2 && waiting.btChat!.Interactable, "the friend in the room");

        waiting.btChat!.OnClick.Invoke();
        Chat.ChatSceneScreen? chat = null;
        // The room tab's button cannot be pressed while its tab is the open one, which is how the
        // wait recognises it. The assignment inside the lambda keeps the screen it found for the
        // checks below.
        WaitFor(() => (chat = EngineObject.FindFirstObjectByType<Chat.ChatSceneScreen>()) is { roomChatBtn.Interactable: false }, "the chat on its room tab");
        Assert.True(chat!.roomChatBtn.GameObject.ActiveSelf);
        Assert.False(chat.inviteDerevUdeBtn.GameObject.ActiveSelf);
        var screen = EngineObject.FindFirstObjectByType<Chat.MessageChatScreen>()!;
        Assert.Equal(ChatModeEnum.Room, screen.CurrentChatMode);
        // A player, not a viewer: the input row is there.
        Assert.True(screen.banChatViewerObject.ActiveSelf);

        screen.ipfContent.Text = "Chào An, mình bắt đầu nhé!";
        screen.btnSend.OnClick.Invoke();
        // NextRoomMessage blocks its caller, so it runs on a worker thread and the test's own
        // thread is left to Await.
        Assert.Equal("Chào An, mình bắt đầu nhé!", Await(Task.Run(() => an.NextRoomMessage())).Message);
        an.SayInRoom("Sẵn sàng rồi!");
        // The sender is compared as well as the text, so a row of the child's own cannot stand in
        // for An's message.
        WaitFor(() => screen.GetUIChatItemDatas().Any(row => row.chatData.Message == "Sẵn sàng rồi!" && row.chatData.SenderId == an.Id), "An's message in the room tab");

        chat.btnClose.OnClick.Invoke();
        WaitFor(() => EngineObject.FindFirstObjectByType<Chat.ChatSceneScreen>() is null, "the chat to close");
        Assert.True(waiting.IsShown);
        Settle();
    }

    [Fact]
    public void A_friend_invited_from_the_waiting_room_receives_the_invitation_and_joins_a_locked_room_with_it()
    {
        var arena = OpenNewRoom(players: 4, password: "1234");
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        var roomId = arena.GetRoomInfo()!.RoomId!;
        // Without the password or an invitation the room stays shut.
        Assert.Equal(SslSocket.ErrorCode.JOIN_ROOM_WRONG_PASSWORD, an.Refused(roomId, string.Empty));

        using var binh = Await(ArenaProtocolPlayer.Enter(Endpoints, "binh", City));
        foreach (var friend in new[] { an, binh })
        {
            // Both friendships are made before the popup opens, since its rows are looked up by
            // friend id below. The online flag is set directly on the client's cached user, so the
            // test does not depend on a presence notice.
            BecomeFriends(friend);
            Await(SocketDataManager.Instance.TryGetUser(friend.Id))!.IsOnline = true;
        }

        var waiting = arena.derevUdeWaitingUI!;
        var places = arena.playerPositionNormal!.listPosition;
        places.First(place => place.inviteMark is { ActiveInHierarchy: true }).inviteMark!.GetComponent<Zavrin.Engine.UI.Controls.Button>()!.OnClick.Invoke();
        var popup = waiting.popupInviteFriend!;
        Host.Step();
        Assert.False(popup.CanInvite);
        // Assert.All passes on an empty collection; a missing row for An is caught by the look-up
        // on the next line, which throws.
        Assert.All(popup.Rows.Values, row => Assert.True(row.avatarDisplay is { GameObject.ActiveInHierarchy: true }, "a row without its friend's avatar"));
        var tick = popup.Rows[an.Id].checkBox!;
        TapOnScreen(tick, "An's tick");
        Assert.True(popup.CanInvite);
        TapOnScreen(popup.btnInvite!, "the invite button");
        var invitation = an.NextInvitation();
        Assert.Equal(roomId, invitation.RoomId);
        Assert.Equal(arena.GetMyId(), invitation.SenderId);
        Assert.Equal(GameType.DerevUde, invitation.GameType);

        // Within the invite button's rest: with nobody ticked it rests, a new tick makes it usable at once, and a tap
        // invites the friend ticked since; the world keeps its own rest per friend.
        Assert.False(popup.CanInvite);
        // Searches afresh at each call, so the waits notice when the popup appears and when it
        // goes; a hidden or destroyed one counts as gone.
        NoticePopup? Sent() => EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => !n.IsDestroyed && n.GameObject.ActiveInHierarchy);
        void CloseSent()
        {
            // The exact text is part of the wait, so another notice in the same kind of popup is
            // not taken for this one.
            WaitFor(() => Sent() is { txtContent.Value: "Đã gửi lời mời!" }, "the invitation's notice");
            TapOnScreen(Sent()!.btnConfirm!, "the notice's close button");
            WaitFor(() => Sent() is null, "the notice closed");
        }
        CloseSent();
        // The tick stays on after sending, so An has to be unticked by hand before the state with
        // nobody ticked can be checked.
        TapOnScreen(tick, "An's tick, taken off");
        Assert.False(popup.CanInvite);
        var binhsTick = popup.Rows[binh.Id].checkBox!;
        TapOnScreen(binhsTick, "Bình's tick");
        Assert.True(popup.CanInvite);
        TapOnScreen(popup.btnInvite!, "the invite button, within its rest");
        Assert.Equal(roomId, binh.NextInvitation().RoomId);
        CloseSent();
        TapOnScreen(binhsTick, "Bình's tick, taken off");
        TapOnScreen(tick, "An's tick, again");
        Assert.True(popup.CanInvite);
        // An was invited moments ago, so the world's rest for An has to pass before the second
        // invitation. Binh was invited for the first time and needed no skip.
        WorldClock.Skip(TimeSpan.FromSeconds(6));
        TapOnScreen(popup.btnInvite!, "the invite button, again");
        Assert.Equal(roomId, an.NextInvitation().RoomId);
        Assert.False(popup.CanInvite);
        // This sends the same empty password that was refused above; the FromInvite flag in the
        // request is the difference that opens the locked room.
        an.JoinFromInvite(invitation.RoomId!);
        WaitFor(() => arena.GetPlayerCount() == 2, "the invited friend in the room");
        // Four places less the child and An leave two invite figures; Binh was invited but has not
        // joined.
        Assert.Equal(2, places.Count(place => place.inviteMark is { ActiveInHierarchy: true }));
        Settle();
    }

    [Fact]
    public void An_invitation_reaches_the_child_in_the_city_and_its_card_takes_the_child_into_the_friends_room()
    {
        EnterCity();
        Run(() => EntryTickets.ForClient());
        // The invitation travels over the realtime link, so the child's client has to be
        // identified on it before Binh sends one.
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        using var binh = Await(ArenaProtocolPlayer.Enter(Endpoints, "binh", City));
        // CreateRoom also seats Binh in the room. That matters for Invite, whose request carries
        // no room id and so relies on the sender already being in one.
        var roomId = Await(binh.CreateRoom(GameType.DerevUde, "Lớp của Bình", maxPlayer: 4));
        var me = MasterManager.DataManager!.UserDataVariable.Value!.Id!;
        BecomeFriends(binh);
        binh.Invite(GameType.DerevUde, me);

        // The head-up display's mail icon comes up with the invitation.
        WaitFor(() => InviteFriendRoomManager.Instance.GetListInviteRoom().ContainsKey(roomId)
            && EngineObject.FindObjectsByType<InviteStatus>().Any(i => i.GameObject.ActiveInHierarchy), "the invitation's icon");
        var icon = EngineObject.FindObjectsByType<InviteStatus>().Single(i => i.GameObject.ActiveInHierarchy);
        icon.btOpenListInvite!.OnClick.Invoke();
        // A popup waiting to be destroyed can still be found, so it is left out; Single then
        // insists on exactly one live popup.
        var popup = EngineObject.FindObjectsByType<PopupNoticeInviteRoom>().Single(p => !p.GameObject.IsPendingDestroy);
        var card = popup.Rows[roomId].itemNoticeInviteInfo!;
        // The record arrives after the card is built, and the ticket check further down should not
        // run before it is there.
        WaitFor(() => card.ticketSO is not null, "the entry ticket's record");
        // Outside chat the card names the room's conditions and shows no time left.
        Assert.Equal(string.Join(" - ", ItemNoticeInviteInfo.Conditions(card.inviteRoomResponse!).Subject, ItemNoticeInviteInfo.Conditions(card.inviteRoomResponse!).Grade),
            card.txtInfoRoom!.Value);
        // The expected text above is built by the same Conditions method as the card's data, so
        // both sides could hold the no-data text and still be equal. This line rules that out.
        Assert.DoesNotContain(ItemNoticeInviteInfo.NoData, card.txtInfoRoom.Value);
        Assert.False(card.txtTimeLeft!.GameObject.ActiveSelf);
        // The conditions stay on one line inside their pill, and the pill stays off the game's title and the sender.
        var pill = card.bgTitleGame!.RectTransform.WorldRect;
        var conditions = card.txtInfoRoom.RectTransform.WorldRect;
        Assert.Single(card.txtInfoRoom.Layout.Lines);
        // Two opposite corners inside the pill mean the whole rectangle is inside.
        Assert.True(pill.Contains(conditions.Min) && pill.Contains(conditions.Max), $"the conditions {conditions} leave their pill {pill}");
        Assert.False(card.txtDisplayname!.RectTransform.WorldRect.Overlaps(pill), "the pill covers the game's title");
        Assert.False(popup.Rows[roomId].txtDisplayname!.RectTransform.WorldRect.Overlaps(pill), "the pill covers the sender's name");
        card.btAccept!.OnClick.Invoke();
        // Both cases are allowed. With a ticket the first tap already asks to join and this block
        // is skipped; without one that tap only opens the cart, so accept is pressed again after
        // buying.
        if (!card.ValidateTicket())
        {
            // A child without a ticket buys one in the cart the card opens, and joins.
            var cart = popup.cartEquipmentView!;
            Assert.True(cart.GameObject.ActiveSelf);
            Host.Step();
            cart.btnBuy!.OnClick.Invoke();
            WaitFor(() => card.ValidateTicket(), "the ticket bought");
            card.btAccept.OnClick.Invoke();
        }

        // The controller does not exist until the arena has opened, so the pattern treats null as
        // not there yet. The room id is compared to make sure it is Binh's room.
        WaitFor(() => DerevUdeController.Instance is { } arena && arena.derevUdeWaitingUI!.IsShown && arena.GetRoomInfo()?.RoomId == roomId, "the friend's waiting room");
        WaitFor(() => Arena.GetPlayerCount() == 2, "both children in the room");
        // An accepted invitation has to leave the list, or it would still be on offer inside the
        // room it led to.
        Assert.Empty(InviteFriendRoomManager.Instance.GetListInviteRoom());
        Settle();
    }
}

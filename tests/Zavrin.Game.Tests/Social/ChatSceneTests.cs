using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Game.Tests.Road;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Request;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Social;

/// <summary>The chat scene from the head-up display against the local world: badges, a friend's paged conversation, a ban.</summary>
public sealed class ChatSceneTests : GameRoadTest
{
    private const string City = "city-zavrin";

    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);

    private (ChatSceneScreen Chat, MessageChatScreen Messages) OpenChat()
    {
        EnterCity();
        WaitFor(() => SocketDataManager.IsActive && SocketDataManager.Instance.Users.Values.Any(user => user.FriendStatus == EFriendStatus.ACCEPTED),
            "the friends in the realtime directory");
        UIGlobalScreen.Instance!.btnChat!.OnClick.Invoke();
        WaitFor(() => Shown<ChatSceneScreen>() is not null && Shown<MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Global }, "the global chat");
        return (Shown<ChatSceneScreen>()!, Shown<MessageChatScreen>()!);
    }

    private static List<UIChatItemData> Messages(MessageChatScreen screen) =>
        screen.GetUIChatItemDatas().Where(row => row.cellType is not (CellType.Loading or CellType.Spacer)).ToList();

    [Fact]
    public void A_friends_conversation_opens_on_its_newest_page_and_pages_in_the_older_messages_as_the_child_scrolls_up()
    {
        var (chat, screen) = OpenChat();
        // The seeded friend wrote last and the child has not read it: the private tab shows its badge.
        WaitFor(() => chat.privateChatNotify.ActiveSelf, "the private tab's badge");

        chat.privateChatBtn.OnClick.Invoke();
        WaitFor(() => Shown<ListChatUserScreen>() is { } list && list.Cells.Count > 0, "the friends to chat with");
        var first = Shown<ListChatUserScreen>()!.Cells[0];
        Assert.True(first.notify.ActiveSelf);
        Assert.Equal("Minh", first.txtNameChatPrivate.Value);
        // The friend's presence in the game's language, the friends screen's own words.
        Assert.Contains(first.txtStatus.Value, new[] { "Đang chơi", "Vắng mặt" });
        first.btnPrivateChat.OnClick.Invoke();

        WaitFor(() => screen.IsShown && screen.CurrentChatMode == ChatModeEnum.Private && Messages(screen).Count > 0, "the conversation");
        // The newest ten of thirteen, oldest first, under the loading row of the older ones.
        Assert.Equal(CellType.Loading, screen.GetUIChatItemDatas()[0].cellType);
        var page = Messages(screen);
        Assert.Equal(10, page.Count);
        Assert.True(page.Zip(page.Skip(1)).All(pair => pair.First.chatData.TimeSent <= pair.Second.chatData.TimeSent));
        WaitFor(() => !chat.privateChatNotify.ActiveSelf, "the badge to go once the conversation is open");
        var newest = page[^1];

        // Up to the top: the older three come in above the ten, where the child was reading.
        screen.scrollerContent.ScrollPosition = 0;
        WaitFor(() => Messages(screen).Count == 13, "the older messages");
        Assert.Equal(CellType.Loading, screen.GetUIChatItemDatas()[0].cellType);
        Assert.True(screen.scrollerContent.ScrollPosition > screen.GetUIChatItemDatas()[0].cellSize);
        // Up again: the world has nothing older, and the loading row goes.
        screen.scrollerContent.ScrollPosition = 0;
        WaitFor(() => screen.GetUIChatItemDatas()[0].cellType == CellType.Spacer, "the loading row to go");
        var all = Messages(screen);
        Assert.Equal("Chào cậu! Hôm nay cậu học bài gì?", all[0].chatData.Message);
        Assert.Equal(all.Select(row => row.chatData.IdMessage).Distinct().Count(), all.Count);
        Assert.Same(newest, all[^1]);

        // And down again to the newest message.
        screen.scrollerContent.ScrollPosition = screen.scrollerContent.ScrollSize;
        WaitFor(() => screen.scrollerContent.EndDataIndex == screen.GetUIChatItemDatas().Count - 1, "the newest message in view");
        Assert.Equal(13, Messages(screen).Count);
    }

    [Fact]
    public void Another_players_global_message_lights_the_global_badge_until_the_child_reads_it()
    {
        var (chat, _) = OpenChat();
        chat.privateChatBtn.OnClick.Invoke();
        WaitFor(() => Shown<ListChatUserScreen>() is not null, "the friend list");
        Assert.False(chat.globalChatNotify.ActiveSelf);

        using var second = new ProtocolClient();
        var other = Await(LocalWorldAccount.Create(Endpoints, "second"));
        Await(second.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        second.EnterMap(other, City, Endpoints.UdpPort);
        second.Send(MessageType.R_CHAT_GLOBAL, new ChatInGameRequest { Message = "Ai chơi đố vui không?" });
        WaitFor(() => chat.globalChatNotify.ActiveSelf, "the global tab's badge");

        chat.globalChatBtn.OnClick.Invoke();
        var screen = Shown<MessageChatScreen>()!;
        WaitFor(() => Messages(screen).Any(row => row.chatData.Message == "Ai chơi đố vui không?"), "the message in the global list");
        WaitFor(() => !chat.globalChatNotify.ActiveSelf, "the badge to go once the newest row is drawn");
    }

    [Fact]
    public void A_curse_word_in_another_players_message_shows_masked_in_the_list()
    {
        var (_, screen) = OpenChat();
        using var second = new ProtocolClient();
        var other = Await(LocalWorldAccount.Create(Endpoints, "rude"));
        Await(second.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        second.EnterMap(other, City, Endpoints.UdpPort);
        second.Send(MessageType.R_CHAT_GLOBAL, new ChatInGameRequest { Message = "bạn ngu quá" });

        UIChatCellView? Cell() => EngineObject.FindObjectsByType<UIChatCellView>()
            .FirstOrDefault(cell => !cell.IsDestroyed && cell.GameObject.ActiveInHierarchy && cell.Row?.chatData.Message == "bạn ngu quá");
        WaitFor(() => Cell() is not null, "the message's cell");
        Assert.Equal("bạn *** quá", Cell()!.txtContent!.Value);
        // The row keeps what was said; only what the list shows is masked.
        Assert.Contains(Messages(screen), row => row.chatData.Message == "bạn ngu quá");
    }

    [Fact]
    public void A_room_invitation_in_the_chat_offers_the_entry_ticket_to_a_child_without_one()
    {
        var (chat, screen) = OpenChat();
        // The world's renew of the quests redraws the display's quest list, behind the chat and under this tab, in the
        // frame before the child's tap is read: the tab takes it all the same.
        var panel = EngineObject.FindObjectsByType<QuestUIInHome>().Single(list => !list.IsDestroyed);
        WaitFor(() => panel.Entries.Count > 0, "the display's quests");
        Host.Step(3);
        WaitUntilOnTop(chat.inviteDerevUdeBtn, "the invitations tab");
        Host.Input.Click(chat.inviteDerevUdeBtn.GameObject.RectTransform!.WorldRect.Center);
        // The pointer moves there in the next frame, and is pressed in the one after.
        Host.Step(1);
        MasterManager.DataManager!.QuestDataSO.DailyQuestVariables.Raise();
        Host.Step(4);
        WaitFor(() => screen.CurrentChatMode == ChatModeEnum.Inivte && screen.imgNoDataInviteRoom.ActiveSelf, "the empty invitations tab");
        // Without the room tab the invitations tab stands third, and its ring with it, not on an empty fourth place.
        Assert.False(chat.roomChatBtn.GameObject.ActiveSelf);
        Host.Step(2);
        Assert.True(ShowsChosen(chat.inviteDerevUdeBtn));
        InviteFriendRoomManager.Instance.AddInvite(new InviteRoomResponse
        {
            RoomId = "room-1", SenderId = "bot-minh", SenderName = "Minh", GameType = GameType.DerevUde, NumberQuestion = 10, MaxPlayer = 6, RequiredItemNumber = 1,
        });
        UIInviteDerevUdeChat? Cell() => EngineObject.FindObjectsByType<UIInviteDerevUdeChat>().FirstOrDefault(c => !c.IsDestroyed && c.GameObject.ActiveInHierarchy);
        WaitFor(() => Cell()?.view.itemNoticeInviteInfo?.ticketSO is not null, "the invitation's card with its ticket");
        Assert.False(screen.imgNoDataInviteRoom.ActiveSelf);
        var card = Cell()!.view.itemNoticeInviteInfo!;
        Assert.False(card.ValidateTicket());
        // The ticket count sits beside the ticket, not a star.
        Assert.Equal("- 1", card.txtRequireAmount!.Value);
        var pictures = card.txtRequireAmount.Transform.Parent!.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Images.Image>().Select(i => i.Sprite).ToList();
        Assert.Contains(UiKit.UiIcons.Get(UiKit.UiIcon.Ticket), pictures);
        Assert.DoesNotContain(UiKit.UiIcons.Get(UiKit.UiIcon.Star), pictures);

        card.btAccept!.OnClick.Invoke();
        Assert.True(screen.cartEquipmentView!.GameObject.ActiveSelf);
        Assert.Contains("room-1", InviteFriendRoomManager.Instance.GetListInviteRoom().Keys);
    }

    [Fact]
    public void A_viewers_room_chat_has_no_input_row_and_the_next_room_opened_as_a_player_has_it_again()
    {
        EnterCity();
        foreach (var (readOnly, inputShown) in new[] { (true, false), (false, true) })
        {
            RoomChatOpener.Open(readOnly);
            WaitFor(() => Shown<ChatSceneScreen>() is { roomChatBtn.Interactable: false } && Shown<MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Room },
                "the room tab, read-only " + readOnly);
            var (chat, screen) = (Shown<ChatSceneScreen>()!, Shown<MessageChatScreen>()!);
            Assert.True(chat.roomChatBtn.GameObject.ActiveSelf);
            Assert.False(chat.inviteDerevUdeBtn.GameObject.ActiveSelf);
            Assert.Equal(inputShown, screen.banChatViewerObject.ActiveSelf);
            chat.btnClose.OnClick.Invoke();
            WaitFor(() => Shown<ChatSceneScreen>() is null, "the chat to close");
        }
    }

    [Fact]
    public void Typing_that_a_slow_frame_gathers_sends_each_line_and_keeps_typing_after_Enter()
    {
        var (_, screen) = OpenChat();
        Utils.AutoFocusInputField(screen.ipfContent);
        NextFrame();
        Host.Input.TypeTogether([Key.H, Key.I, Key.Enter, Key.O, Key.K, Key.Enter, Key.B, Key.Y], "hiokby");
        WaitFor(() => Messages(screen).Count(row => row.chatData.Message is "hi" or "ok") == 2, "both lines in the global chat");
        Assert.Equal("by", screen.ipfContent.Text);
        Assert.True(screen.ipfContent.IsFocused);
    }

    [Fact]
    public void The_third_masked_message_brings_the_ban_notice_with_its_countdown_and_then_nothing_more_goes_out()
    {
        var (_, screen) = OpenChat();
        var bans = 0;
        EventManager.Instance.AddEvent(EventNameNet.BanChat, _ => bans++);
        for (var i = 1; i <= 3; i++)
        {
            screen.ipfContent.OnSubmit.Invoke("Bạn là đồ điên " + i);
            var count = i;
            // The world masks the word and sends the row back to everyone, the child too.
            WaitFor(() => Messages(screen).Count(row => row.chatData.Message is { } text && text.StartsWith("Bạn là ", StringComparison.Ordinal)
                && text.Contains('*', StringComparison.Ordinal) && !text.Contains("điên", StringComparison.Ordinal)) == count,
                "masked message " + i);
        }
        WaitFor(() => screen.notificationBanChat.ActiveSelf, "the ban notice");
        Assert.Equal(1, bans);
        Assert.False(screen.banChatObject.ActiveSelf);
        var shown = screen.expireBanChatInNotification.Value;
        Assert.Matches("0[45]:[0-5][0-9]", shown);

        // Read, the notice gives way to the bar, which counts down.
        screen.btnReadNotificationBanChat.OnClick.Invoke();
        Assert.False(screen.notificationBanChat.ActiveSelf);
        Assert.True(screen.banChatObject.ActiveSelf);
        var bar = screen.titleBanChat.Value;
        RealTimeFramesUntil(() => screen.titleBanChat.Value != bar, "the countdown to tick");

        // While the ban runs a message does not go out: the child sees it failed.
        screen.ipfContent.OnSubmit.Invoke("Chào cả nhà");
        WaitFor(() => Messages(screen).Any(row => row.chatData.Message == "Chào cả nhà"), "the refused message's row");
        var refused = Messages(screen).Single(row => row.chatData.Message == "Chào cả nhà");
        Assert.Equal(MessageStatus.ERROR, refused.SendStatus);
        Assert.Equal(CellType.MyTextCollapseError, refused.cellType);
    }
}

using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the friends screen's dialogs and the world's rolling notice with the real scenes: the banners over
/// the city, a friend's information popup, the gift choice and its success, and the add-friend dialog from a search.
/// </summary>
internal static class SocialShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<SocialShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 16000, Title = "Zavrin social" },
            "social screenshots");
}

internal sealed class SocialShotDirector : ShotScript
{
    private static bool Loaded => !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static bool Settled => CitySetup.Current is not null && Loaded;

    private static T? Shown<T>() where T : Behaviour => FindObjectsByType<T>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    private static FriendMainScreen? Friends => Shown<FriendMainScreen>();

    private static ItemFriendView? Row(Func<ItemFriendView, Engine.UI.Controls.Button?> button) => FindObjectsByType<ItemFriendView>()
        .FirstOrDefault(row => row.IsAlive() && row.GameObject.ActiveInHierarchy && button(row) is { } b && b.GameObject.ActiveInHierarchy && b.Interactable
            && row.GetComponentInParent<PopupFriendInfomation>() is null);

    private static bool IsWorldNotice(UpComingPopup banner) => banner.txtContent?.Value.Contains("đọc sách", StringComparison.Ordinal) == true;

    private static bool CloseBanner(UpComingPopup banner)
    {
        banner.btnClose?.OnClick.Invoke();
        return false;
    }

    private const int HistoryLength = 2000;

    /// <summary>A conversation of <paramref name="count"/> rows, every other one the player's, some long enough to wrap.</summary>
    private static List<Chat.UIChatItemData> History(int count)
    {
        var me = MasterManager.DataManager!.UserDataVariable.Value!.Id;
        var start = DateTime.UtcNow.AddHours(-count / 60.0);
        return Enumerable.Range(0, count).Select(i => new Chat.UIChatItemData
        {
            chatData = new Chat.MessageModel
            {
                IdMessage = i + 1,
                Message = i % 5 == 0 ? "Hôm nay mình học được rất nhiều từ mới, bạn có muốn cùng ôn bài với mình không?" : "Tin nhắn số " + (i + 1),
                SenderId = i % 2 == 0 ? me : "someone-else",
                TimeSent = start.AddMinutes(i),
            },
            SendStatus = Chat.MessageStatus.DONE,
            ChatMode = ChatModeEnum.Global,
            cellType = Chat.CellType.Loading,
        }).ToList();
    }

    /// <summary>Times <paramref name="frames"/> frames while the message list scrolls from its end to its top and back every <paramref name="period"/> frames.</summary>
    private void ScrollAndMeasure(string what, int frames, int period)
    {
        var timing = new ShotWaits { Measuring = true };
        var frame = 0;
        Until(() =>
        {
            var list = Shown<Chat.MessageChatScreen>()!.scrollerContent;
            var phase = frame % period / (float)period;
            list.ScrollPosition = list.ScrollSize * MathF.Abs(1 - 2 * phase);
            timing.Tick();
            if (frame++ < frames)
                return false;
            if (timing.Write(Folder, what) is { } line)
                Debugger.Log("Frame times: " + line, Zavrin.Common.LogLevel.NORMAL);
            return true;
        }, frames * 10);
    }

    private const int LatencySamples = 60;
    private ChatLatencyProbe? _probe;
    private Task? _call;
    private Model.UserModel? _friend;
    private readonly System.Diagnostics.Stopwatch _sent = new();

    private static string Me => MasterManager.DataManager!.UserDataVariable.Value!.Id!;

    private void Call(Func<Task> call)
    {
        Do(() => _call = call());
        Until(() => _call!.IsCompleted);
        Do(() => _call!.GetAwaiter().GetResult());
    }

    /// <summary>
    /// A second child asks the player to be friends, the player accepts in the popup and opens their private chat; each message of the second child is timed
    /// from its call going out to the first frame drawn after its row joined the player's list.
    /// </summary>
    private void TimeMessages(int count)
    {
        Call(async () => _probe = await ChatLatencyProbe.Enter(World!.Endpoints!, "probe"));
        Call(() => _probe!.AskFriend(Me));
        // The request pops up on the player's screen, who accepts it there.
        Until(() => Shown<PopupConfrimAddFriend>() is { Data: not null });
        Wait(30);
        Shot("request-popup");
        Do(() => Shown<PopupConfrimAddFriend>()!.btnAccept!.OnClick.Invoke());
        Until(() => Shown<PopupConfrimAddFriend>() is null);
        Call(async () => _friend = await SocketDataManager.Instance.TryGetUser(_probe!.Id));
        Until(() => _friend!.FriendStatus == EFriendStatus.ACCEPTED);
        Do(() => FindObjectsByType<ButtonFuntionUIGlobal>().First(b => b.BtnFriend is not null).BtnFriend!.OnClick.Invoke());
        Until(() => Friends is not null);
        Wait(20);
        Do(() => EventManager.Instance.Notify(EventNameFriend.ItemFriendClickChat, FriendDataVariable.Create(_friend!)));
        Until(() => Friends?.messageChatScreen.IsShown == true);
        Wait(30);
        for (var i = 0; i < count; i++)
        {
            var text = "Chào bạn, tin số " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Do(() =>
            {
                _sent.Restart();
                _call = _probe!.Send(Me, text);
            });
            Until(() => Friends!.messageChatScreen.GetUIChatItemDatas().Any(row => row.chatData.Message == text));
            // This step runs a frame later: the frame that drew the new row has been presented.
            Do(() => _probe!.Samples.Add(_sent.Elapsed.TotalMilliseconds));
            Until(() => _call!.IsCompleted);
            Wait(6);
        }
        Do(() =>
        {
            var line = _probe!.Summary("private message, sent to drawn on the other client");
            File.AppendAllText(Path.Combine(Folder, "frame-times.txt"), line + Environment.NewLine);
            Debugger.Log("Message times: " + line, Zavrin.Common.LogLevel.NORMAL);
            _probe.Dispose();
        });
        Shot("chat-latency");
    }

    private static Chat.ChatSceneScreen ChatScene => Shown<Chat.ChatSceneScreen>()!;

    private static Chat.MessageChatScreen Messages => Shown<Chat.MessageChatScreen>()!;

    private static int MessageRows => Messages.GetUIChatItemDatas().Count(row => row.cellType is not (Chat.CellType.Loading or Chat.CellType.Spacer));

    /// <summary>The chat scene's tabs as a child goes through them: a masked word and an emoji, a friend's conversation paged up, the invitations, a ban.</summary>
    private void ChatTour()
    {
        Do(() => Messages.ipfContent.OnSubmit.Invoke("Chào cả nhà, ai học bài tiếng Anh không?"));
        Do(() => Messages.ipfContent.OnSubmit.Invoke("Bạn ấy là đồ điên"));
        Until(() => Messages.GetUIChatItemDatas().Any(row => row.chatData.Message?.Contains('*', StringComparison.Ordinal) == true));
        Do(() => Messages.SendChatEmoji(Chat.ChatText.Emoji(1, "Smiles", 0)));
        Wait(40);
        Shot("chat-global");
        // The emoji picker out of its button, on each sheet's own grid.
        Do(() => Messages.btnShowEmoji.OnClick.Invoke());
        Wait(30);
        Shot("chat-emoji-picker");
        Do(() => Messages.listEmojiChat.emojiTabs[^1].btnTab.OnClick.Invoke());
        Wait(10);
        Shot("chat-emoji-picker-things");
        Do(() => Messages.listEmojiChat.btClose.OnClick.Invoke());
        Until(() => !Messages.listEmojiChat.GameObject.ActiveSelf);
        // The local world has no operator account, so an operator's line is handed to the chat as its notice would be,
        // with a child's line under it for the difference.
        Do(() =>
        {
            var chat = GameServices.Get<Chat.ChatService>();
            chat.HandleNewGlobalChat(new Chat.MessageModel { SenderId = "bot-lily", Message = "Chào các bạn, tối nay có sự kiện nhé!", UserRole = Zavrin.Model.UserRole.ADMIN, TimeSent = DateTime.UtcNow });
            chat.HandleNewGlobalChat(new Chat.MessageModel { SenderId = "bot-minh", Message = "Hay quá!", TimeSent = DateTime.UtcNow });
        });
        Wait(40);
        Shot("chat-admin");
        Do(() => ChatScene.privateChatBtn.OnClick.Invoke());
        Until(() => Shown<Chat.ListChatUserScreen>() is { Cells.Count: > 0 });
        Wait(40);
        Shot("chat-friends");
        Do(() => Shown<Chat.ListChatUserScreen>()!.Cells[0].btnPrivateChat.OnClick.Invoke());
        Until(() => Shown<Chat.MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Private } && MessageRows > 0);
        Wait(40);
        Shot("chat-private");
        Do(() => Messages.scrollerContent.ScrollPosition = 0);
        Until(() => MessageRows > 10);
        Wait(40);
        Shot("chat-private-older");
        Do(() => ChatScene.inviteDerevUdeBtn.OnClick.Invoke());
        Wait(40);
        Shot("chat-invites");
        // A friend's invitation to a quiz arena room arrives while the tab is open.
        Do(() => InviteFriendRoomManager.Instance.AddInvite(new InviteRoomResponse
        {
            RoomId = "shots-room", RoomName = "Phòng của Minh", SenderId = "bot-minh", SenderName = "Minh", GameType = GameType.DerevUde,
            NumberQuestion = 10, MaxPlayer = 6, RequiredItemNumber = 1, Subject = 1, Grade = 1,
        }));
        Until(() => MessageRows > 0);
        Do(() => Popups.PopupManager.Instance.HidePopupNoticeInviteRoom());
        Wait(40);
        Shot("chat-invite-row");
    }

    private static TypingRaceMultiplayerControl? Race => TypingRaceMultiplayerControl.Instance;

    private static MultiplayerGamesScreen Games => (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;

    /// <summary>
    /// The room tab as a typing race's waiting room opens the chat: a message with a masked word and an emoji, heard by the room.
    /// Then, from the same chat, the global tab's ban; the run ends in the race's room.
    /// </summary>
    private void RoomChatAndBan()
    {
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("The arena's entry"));
        Until(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 } && Loaded);
        Wait(20);
        Do(() => Games.MutiplayerGameSelect!.ShowMutiplayerLobby(new GameTypeData { GameType = GameType.TypingRace }));
        Until(() => Games.RoomGame is { GameObject.ActiveSelf: true });
        Wait(20);
        Do(() => Games.RoomGame!.btnQuickPlay!.OnClick.Invoke());
        Until(() => Games.RoomGame!.cartEquipmentView is { GameObject.ActiveSelf: true } || Race is not null);
        Wait(10);
        Do(() =>
        {
            if (Games.RoomGame!.cartEquipmentView is { GameObject.ActiveSelf: true } cart)
                cart.btnBuy!.OnClick.Invoke();
        });
        Until(() => Race is { typingRaceMultiplayerUI.PopupWaitingOtherPlayer.GameObject.ActiveSelf: true } && Loaded);
        // The waiting popup's own chat button.
        Until(() => Race!.typingRaceMultiplayerUI!.PopupWaitingOtherPlayer!.BtnChat is { Interactable: true, GameObject.ActiveInHierarchy: true });
        Do(() => Race!.typingRaceMultiplayerUI!.PopupWaitingOtherPlayer!.BtnChat!.OnClick.Invoke());
        Until(() => Shown<Chat.ChatSceneScreen>() is not null && Shown<Chat.MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Room });
        Do(() => Messages.ipfContent.OnSubmit.Invoke("Cả phòng sẵn sàng chưa? Đừng nói đồ điên nhé"));
        Until(() => Messages.GetUIChatItemDatas().Any(row => row.chatData.Message?.Contains('*', StringComparison.Ordinal) == true));
        Do(() => Messages.SendChatEmoji(Chat.ChatText.Emoji(1, "Smiles", 2)));
        Until(() => Messages.GetUIChatItemDatas().Count(row => row.cellType is not (Chat.CellType.Loading or Chat.CellType.Spacer)) >= 2);
        Wait(40);
        Shot("chat-room");
        Do(() => ChatScene.globalChatBtn.OnClick.Invoke());
        Do(() => Messages.ipfContent.OnSubmit.Invoke("Đồ điên"));
        Do(() => Messages.ipfContent.OnSubmit.Invoke("Bạn là đồ điên thật"));
        Until(() => Messages.notificationBanChat.ActiveSelf);
        Wait(40);
        Shot("chat-ban-notice");
        Do(() => Messages.btnReadNotificationBanChat.OnClick.Invoke());
        Wait(40);
        Shot("chat-ban-bar");
    }

    /// <summary>The requests and sent-requests tabs as the seed fills them.</summary>
    private void FriendTabs()
    {
        Do(() => Friends!.btnTabAddFriend.OnClick.Invoke());
        Until(() => Row(row => row.btnAcceptAddFriend) is not null);
        Wait(40);
        Shot("friends-requests");
        Do(() => Friends!.btnTabSendRequestFriend.OnClick.Invoke());
        Until(() => Row(row => row.btnCancelSendRequest) is not null);
        Wait(40);
        Shot("friends-sent");
    }

    private static MailBox.MailBoxListScreen? MailList => Shown<MailBox.MailBoxListScreen>();

    private static MailBox.MailBoxContentScreen MailContent => Shown<MailBox.MailBoxContentScreen>()!;

    /// <summary>The mailbox from the head-up display: the list, a mail with its picture and attachments, and those taken.</summary>
    private void Mailbox()
    {
        Do(() => UIGlobalScreen.Instance!.btnMailBox!.OnClick.Invoke());
        Until(() => MailList is { Items.Count: > 0 });
        Wait(40);
        Shot("mailbox");
        Do(() =>
        {
            var waiting = MailList!.Items.Where(item => item.Model is { handled: false, rewardItemModels.Count: > 0 }).ToList();
            (waiting.FirstOrDefault(item => item.Model!.thumbnail is { Length: > 0 }) ?? waiting[0]).buttonMine.OnClick.Invoke();
        });
        Until(() => MailContent.Shown is not null && MailContent.btnReceive.GameObject.ActiveSelf);
        Wait(60);
        Shot("mailbox-open");
        Do(() => MailContent.btnReceive.OnClick.Invoke());
        Until(() => MailContent.objTaken.ActiveSelf);
        Wait(60);
        Shot("mailbox-taken");
        foreach (var (kind, name) in new[] { (RewardTypeEnum.ITEM, "mailbox-item"), (RewardTypeEnum.AVATAR_FRAME, "mailbox-frame") })
        {
            Do(() => MailList!.Items.First(item => item.Model!.rewardItemModels.Any(reward => reward.typeEnum == kind)).buttonMine.OnClick.Invoke());
            Until(() => MailContent.Shown?.rewardItemModels.Any(reward => reward.typeEnum == kind) == true);
            Wait(60);
            Shot(name);
        }
        Do(() => Popups.PopupManager.Instance.ClearAllPopup());
        Do(() => FindObjectsByType<MailBox.CloseMailBox>().First().Close());
        Until(() => MailList is null);
        Wait(30);
    }

    /// <summary>The world's realtime refusal of a full room, as its handler shows it to the child: in words, not its code.</summary>
    private void FullRoomRefusal()
    {
        Do(() => SslSocket.Handler.HandlerManager.GetInstance().HandleCommand(new SslSocket.Request.NotifyMessage
        {
            Type = SslSocket.NotifyType.N_ERROR,
            Data = SslSocket.Common.MessageConverter.Serialize(new SslSocket.Response.ErrorMessage { Code = SslSocket.ErrorCode.UNKNOWN, Message = "ROOM_FULL" }),
        }, null).Forget("Refusal"));
        Until(() => Shown<NoticePopup>() is { txtContent.Value.Length: > 0 });
        Wait(40);
        Shot("refusal-room-full");
        Do(() => Popups.PopupManager.Instance.ClearAllPopup());
        Wait(20);
    }

    /// <summary>Two global messages said in the city stack over the player's head, the newest by the head with the arrow.</summary>
    private void CityBubble()
    {
        Do(() =>
        {
            var chat = GameServices.Get<Chat.ChatService>();
            chat.SetChatMode(ChatModeEnum.Global);
            chat.SendMessageChatAsync("Chào cả nhà!", Chat.ChatType.Text);
        });
        Until(() => BubblesShown() == 1);
        Do(() => GameServices.Get<Chat.ChatService>().SendMessageChatAsync("Hôm nay ai muốn cùng mình học bài về các loài chim không?", Chat.ChatType.Text));
        Until(() => BubblesShown() == 2);
        Wait(20);
        Shot("city-bubble");
        // A third, an emoji, pushes the oldest out.
        Do(() => GameServices.Get<Chat.ChatService>().SendMessageChatAsync(Chat.ChatText.Emoji(2, "Smiles", 0), Chat.ChatType.Emojji));
        Until(() => FindObjectsByType<Chat.ItemBubbleChat>().Any(b => b.IsAlive() && b.GameObject.ActiveInHierarchy && b.Shape == Chat.BubbleShape.Emoji));
        Wait(20);
        Shot("city-bubble-emoji");
    }

    private static int BubblesShown() =>
        FindObjectsByType<Chat.ItemBubbleChat>().Count(b => b.IsAlive() && b.GameObject.ActiveInHierarchy && b.Shown.Length > 0);

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        Until(() => Shown<NewsPopup>() is { Loading.IsCompleted: true });
        Wait(40);
        Shot("news-popup");
        Do(() => Shown<NewsPopup>()!.OnClickClose());
        // The world's own rolling notice, sent over the realtime connection; the login's welcome banner is closed if it comes first.
        Until(() => Shown<UpComingPopup>() is { } banner && (IsWorldNotice(banner) || CloseBanner(banner)));
        // It comes in at the window's right edge; once its first letter nears the left edge it has crossed whole.
        Wait(40);
        Shot("rolling-notice-enter");
        Until(() => Shown<UpComingPopup>() is { txtContent.RectTransform.AnchoredPosition.X: < 24 } && Snap("rolling-notice"), 1200);
        // Its passes done, the notice goes by itself and leaves the city clear.
        Until(() => Shown<UpComingPopup>() is null, 60 * 40);
        Wait(30);
        Shot("rolling-notice-gone");

        // A player tapped in the city, as the world's tap detector tells it.
        Until(() => FindObjectsByType<OtherInfo>().Any(p => OtherInfoDetector.GetID(p).Length > 0));
        Do(() =>
        {
            var player = FindObjectsByType<OtherInfo>().First(p => OtherInfoDetector.GetID(p).Length > 0);
            InputManager.OtherInfo = player;
            EventManager.Instance.Notify(EventName.ClickUserInfo, OtherInfoDetector.GetID(player));
        });
        Until(() => OtherInfoPresenter.Instance is { IsShown: true } panel && panel.ItemFriendView.Data is not null);
        Wait(40);
        Shot("player-tap");
        Do(() => OtherInfoPresenter.Instance!.btnClose.OnClick.Invoke());
        Wait(30);

        Do(() => FindObjectsByType<ButtonFuntionUIGlobal>().First(b => b.BtnFriend is not null).BtnFriend!.OnClick.Invoke());
        Until(() => Friends is not null && Row(row => row.btnFriend) is not null);
        Wait(40);
        Shot("friends");
        Do(() => Row(row => row.btnFriend)!.btnFriend!.OnClick.Invoke());
        Until(() => Shown<PopupFriendInfomation>() is not null);
        Wait(40);
        Shot("friend-info");
        Do(() => Shown<PopupFriendInfomation>()!.btnsClose[0].OnClick.Invoke());
        Wait(30);
        // A friend's conversation on the friends screen, under the friend's name.
        Do(() => Row(row => row.btnChat)!.btnChat!.OnClick.Invoke());
        Until(() => Friends!.messageChatScreen.IsShown && Friends.txtFriendNameInChat.GameObject.ActiveInHierarchy);
        Wait(60);
        Shot("friends-chat");
        Do(() => Friends!.BtnCloseChat.OnClick.Invoke());
        Until(() => Row(row => row.btnChat) is not null);
        Wait(20);
        FriendTabs();

        Do(() => Friends!.btnTabGiftFriend.OnClick.Invoke());
        Until(() => Row(row => row.btnSendGift) is not null);
        Wait(20);
        Wait(20);
        Shot("friends-gifts");
        Do(() => Row(row => row.btnSendGift)!.btnSendGift!.OnClick.Invoke());
        Until(() => Shown<ChooseGiftScreen>() is not null);
        Wait(40);
        Shot("gift-choose");
        Do(() => Shown<ChooseGiftScreen>()!.Items[0].btnItem.OnClick.Invoke());
        Wait(10);
        Shot("gift-chosen");
        Do(() => Shown<ChooseGiftScreen>()!.btnSendGift.OnClick.Invoke());
        Until(() => Shown<SendGiftSuccessScreen>() is not null);
        Wait(40);
        Shot("gift-sent");
        Do(() => Shown<SendGiftSuccessScreen>()!.btnClose.OnClick.Invoke());
        Wait(30);

        Do(() => Friends!.btnTabSearch.OnClick.Invoke());
        Until(() => Shown<PopupFriendSearch>() is not null);
        Wait(90);
        Shot("friends-suggestions");
        Do(() => Shown<PopupFriendSearch>()!.ipfName.Text = "Bé");
        Do(() => Shown<PopupFriendSearch>()!.btnSearch.OnClick.Invoke());
        Until(() => Friends!.returnOb.ActiveInHierarchy && Row(row => row.btnSendRequest) is not null);
        Wait(40);
        Shot("friends-search");
        Do(() => Row(row => row.btnSendRequest)!.btnSendRequest!.OnClick.Invoke());
        Until(() => Shown<AddFriendScreen>() is not null);
        Do(() => Shown<AddFriendScreen>()!.inputField.Text = "Mình chơi cùng nhé!");
        Wait(40);
        Shot("add-friend");
        Do(() => Shown<AddFriendScreen>()!.btnAccept.OnClick.Invoke());
        Wait(60);
        Shot("request-sent");
        Do(() => Popups.PopupManager.Instance.ClearAllPopup());
        Do(() => Friends!.BtnClose.OnClick.Invoke());
        Until(() => Friends is null);
        Mailbox();
        FullRoomRefusal();
        CityBubble();

        // The global chat with a long history: the list's frame time while it scrolls through 2,000 messages.
        Do(() => UIGlobalScreen.Instance!.btnChat!.OnClick.Invoke());
        Until(() => Shown<Chat.ChatSceneScreen>() is not null && Shown<Chat.MessageChatScreen>() is not null);
        Wait(30);
        ChatTour();
        Measure("message list, the world's few messages, still", 300);
        Do(() => Shown<Chat.MessageChatScreen>()!.Init(History(HistoryLength), HistoryLength, ChatModeEnum.Global));
        Wait(30);
        Shot("chat-2000");
        Measure("message list, 2,000 messages, still", 300);
        ScrollAndMeasure("message list, 2,000 messages, scrolling end to top and back in 10 s", 1200, 600);
        Do(() => Shown<Chat.ChatSceneScreen>()!.btnClose.OnClick.Invoke());
        Until(() => Shown<Chat.ChatSceneScreen>() is null);
        TimeMessages(LatencySamples);
        Do(() => Friends!.BtnClose.OnClick.Invoke());
        Until(() => Friends is null && Settled);
        Wait(30);
        RoomChatAndBan();
        End();
    }
}

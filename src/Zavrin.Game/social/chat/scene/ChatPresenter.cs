/*
 * Connects the chat service's events to the chat screens and the screens' clicks back to the
 * service. Start subscribes and fills the badges but opens no tab; a click or an outside call to a
 * Handle method does that. Opening a tab sets the service's chat mode, and opening a private
 * conversation also sets _targetFriendChatId. These two values decide which incoming rows are let
 * in and whether an answer that arrives after an await is still wanted, so they must be set before
 * the request starts.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Model;

namespace Zavrin.Chat;

/// <summary>
/// The chat scene's logic: each tab sets the mode and loads its rows (global and room from the model's caches,
/// private conversations page by page from the server), lets only the visible conversation's rows in, follows
/// invitations and bans, and closes the scene (from a conversation, back to the friend list first).
/// </summary>
public sealed class ChatPresenter(ChatSceneScreen chatSceneScreen, ChatService chatService, MessageChatScreen messageChatScreen,
    ListChatUserScreen listChatUserScreen) : IStartable, IDisposable
{
    public const string SceneName = "Chat";

    private static ParentsSO? Parents => MasterManager.DataManager?.ParentsSO;

    public void Start()
    {
        chatService.OnNewMessage += OnReceiveNewMessageChat;
        chatService.OnNewInviteDerevUdeMessage += OnReceiveNewInviteDerevUde;
        chatService.OnRemoveInviteDerevUdeMessage += OnReceiveRemoveInviteDerevUde;
        chatService.OnRemoveAllInviteDerevUdeMessage += OnReceiveRemoveAllInviteDerevUde;
        chatService.NumberGlobalMessageUnread.Changed += chatSceneScreen.SetNotifyGlobal;
        chatService.NumberRoomMessageUnread.Changed += chatSceneScreen.SetNotifyRoom;
        chatService.NumberPrivateUserUnread.Changed += chatSceneScreen.SetNotifyPrivate;
        chatService.NumberInviteRoom.Changed += chatSceneScreen.SetNotifyInivteDerevUde;
        chatService.NumberFriendOnline.Changed += ChangeNumberFriendOnline;
        chatService.OnListFriendChange += ReloadListFriendChat;
        chatService.OnReloadMessage += ReloadMessageChat;
        chatService.OnBanChat += BanChat;
        // The Changed handlers only hear of later changes, so the current counts are pushed once
        // by hand; without this the badges would miss whatever was unread before the scene opened.
        chatSceneScreen.SetNotifyGlobal(chatService.NumberGlobalMessageUnread.Value);
        chatSceneScreen.SetNotifyRoom(chatService.NumberRoomMessageUnread.Value);
        chatSceneScreen.SetNotifyPrivate(chatService.NumberPrivateUserUnread.Value);
        chatSceneScreen.SetNotifyInivteDerevUde(chatService.NumberInviteRoom.Value);
        ChangeNumberFriendOnline(chatService.NumberFriendOnline.Value);
        chatSceneScreen.onClickGlobalChatBtn += HandleClickGlobalChatBtn;
        chatSceneScreen.onClickRoomChatBtn += HandleClickRoomChatBtn;
        chatSceneScreen.onClickPrivateChatBtn += HandleShowListFriendPrivateChatTask;
        chatSceneScreen.onClickInviteDerevUdeBtn += HandleShowInivteDerevUde;
        chatSceneScreen.onClickBtnClose += HandleClose;
        messageChatScreen.onSendMessage += chatService.SendMessageChatAsync;
        messageChatScreen.onSeenLastMessage += chatService.SeenLastMessage;
        messageChatScreen.onClickAvatar += ShowPopupViewProfile;
        // Assigned and not added, as there is a single loader for older messages; Dispose sets it
        // back to null.
        messageChatScreen._loadMoreMessage = chatService.LoadMoreMessageWithOther;
        messageChatScreen.onReadNotificationBanChat += ReadNotificationBanChat;
        listChatUserScreen.onClickAvatar += ShowPopupViewProfile;
        listChatUserScreen.onClickPrivateChatBtn += ShowPrivateMessageChatTask;
    }

    /// <summary>
    /// Takes off every handler that Start put on chatService; one left behind would keep calling
    /// into this scene's screens after it has closed. A handler added to the service in Start needs
    /// its counterpart here.
    /// </summary>
    public void Dispose()
    {
        chatService.OnNewMessage -= OnReceiveNewMessageChat;
        chatService.OnNewInviteDerevUdeMessage -= OnReceiveNewInviteDerevUde;
        chatService.OnRemoveInviteDerevUdeMessage -= OnReceiveRemoveInviteDerevUde;
        chatService.OnRemoveAllInviteDerevUdeMessage -= OnReceiveRemoveAllInviteDerevUde;
        chatService.NumberGlobalMessageUnread.Changed -= chatSceneScreen.SetNotifyGlobal;
        chatService.NumberRoomMessageUnread.Changed -= chatSceneScreen.SetNotifyRoom;
        chatService.NumberPrivateUserUnread.Changed -= chatSceneScreen.SetNotifyPrivate;
        chatService.NumberInviteRoom.Changed -= chatSceneScreen.SetNotifyInivteDerevUde;
        chatService.NumberFriendOnline.Changed -= ChangeNumberFriendOnline;
        chatService.OnListFriendChange -= ReloadListFriendChat;
        chatService.OnReloadMessage -= ReloadMessageChat;
        chatService.OnBanChat -= BanChat;
        messageChatScreen.onSendMessage -= chatService.SendMessageChatAsync;
        messageChatScreen.onSeenLastMessage -= chatService.SeenLastMessage;
        messageChatScreen._loadMoreMessage = null;
        // No conversation is open any more, so an answer still on its way to
        // ShowPrivateMessageChat fails its check and leaves the screens alone.
        chatService._targetFriendChatId = null;
    }

    /// <summary>
    /// Swaps the friend list for the message screen. The "no invitations" state is switched off
    /// here so that it does not stay on over another tab; the invitations tab sets it again from
    /// its own row count.
    /// </summary>
    private void ShowMessages()
    {
        listChatUserScreen.Clear();
        listChatUserScreen.GameObject.SetActive(false);
        messageChatScreen.GameObject.SetActive(true);
        messageChatScreen.SetNoDataInviteRoom(false);
    }

    public void HandleClickGlobalChatBtn()
    {
        chatService.ChangeChatMode(ChatModeEnum.Global);
        chatSceneScreen.ShowUiForGlobalChat();
        ShowMessages();
        // Missing parents' settings count as not allowed: with Parents null the comparison is null
        // != true, which holds, so the chat is blocked. The old rows are cleared first so that
        // none stay behind the block.
        if (Parents?.allowGlobalChat != true)
        {
            messageChatScreen.ClearChat();
            messageChatScreen.BlockMessageChatScreen(true);
            return;
        }
        messageChatScreen.BlockMessageChatScreen(false);
        var rows = chatService.GetCacheGlobalChat();
        messageChatScreen.SetTimeExpireBanChat(true, chatService.userBanChatDto);
        // The cache is the whole list here, so its count is also the total; only a private
        // conversation passes a separate total.
        messageChatScreen.Init(rows, rows.Count, ChatModeEnum.Global);
        messageChatScreen.ShowChatViewer();
        // Reached only when the chat was really shown; a blocked tab keeps its red dot.
        if (MasterManager.DataManager?.RedDotSo is { } dots)
            dots.ClickFeature(FeatureEnum.CHAT_GLOBAL);
    }

    /// <summary>The room tab is never blocked by the parents' switches: a game room's chat stays open.</summary>
    public void HandleClickRoomChatBtn()
    {
        chatService.ChangeChatMode(ChatModeEnum.Room);
        chatSceneScreen.ShowUiForRoomChat();
        ShowMessages();
        messageChatScreen.BlockMessageChatScreen(false);
        var rows = chatService.GetCacheRoomChat();
        messageChatScreen.SetTimeExpireBanChat(true, chatService.userBanChatDto);
        messageChatScreen.Init(rows, rows.Count, ChatModeEnum.Room);
        // A locked room still gets its rows; the lock only decides between hiding and showing the
        // chat viewer.
        if (chatService.isLockChatRoom)
            messageChatScreen.HidenChatViewer();
        else
            messageChatScreen.ShowChatViewer();
    }

    private void HandleShowListFriendPrivateChatTask() => HandleShowListFriendPrivateChat().Forget("Chat friends");

    public async Task HandleShowListFriendPrivateChat()
    {
        chatSceneScreen.ShowUiForListFriendPrivateChat();
        messageChatScreen.GameObject.SetActive(false);
        messageChatScreen.ClearChat();
        listChatUserScreen.GameObject.SetActive(true);
        // Mode and target are set before the early returns and the await, so even a blocked or
        // offline friend list counts as private mode with no conversation open, which HandleClose
        // and the check after the await rely on.
        chatService._targetFriendChatId = null;
        chatService.SetChatMode(ChatModeEnum.Private);
        if (Parents?.allowPrivateChat != true)
        {
            listChatUserScreen.BlockListFriendChatScreen(true);
            return;
        }
        listChatUserScreen.BlockListFriendChatScreen(false);
        if (!GameManager.Instance.HasInternet(true))
            return;
        var friends = await chatService.GetListFriendPrivateChat(false);
        // The player may have changed tab or opened a conversation during the await. Filling the
        // list then would be out of place, so the friends are dropped unless the mode is still
        // private and no friend is targeted.
        if (chatService.GetCurrentChatMode() == ChatModeEnum.Private && chatService._targetFriendChatId is null)
            listChatUserScreen.InitData(friends, chatService.NumberFriendOnline.Value);
    }

    private void ShowPrivateMessageChatTask(string otherId, string friendName) => ShowPrivateMessageChat(otherId, friendName).Forget("Private conversation");

    /// <summary>
    /// Opens one friend's conversation. The friend list stays on screen until the messages arrive,
    /// since the switch of screens comes after the await.
    /// </summary>
    public async Task ShowPrivateMessageChat(string otherId, string friendName)
    {
        messageChatScreen.BlockMessageChatScreen(false);
        chatService.SetChatMode(ChatModeEnum.Private);
        // GetMessageChatsWithTarget takes no argument, so the target has to be set before it is
        // called.
        chatService._targetFriendChatId = otherId;
        var (rows, total) = await chatService.GetMessageChatsWithTarget();
        // If friend A is tapped and then friend B before A's answer comes, the target is B by then
        // and A's rows are dropped. Closing the scene or changing to another mode meanwhile drops
        // them too.
        if (chatService.GetCurrentChatMode() != ChatModeEnum.Private || chatService._targetFriendChatId != otherId)
            return;
        chatSceneScreen.ShowUiForPrivateChat(friendName);
        ShowMessages();
        messageChatScreen.SetTimeExpireBanChat(true, chatService.userBanChatDto);
        // The rows are one page of the conversation, so the total comes from the service and not
        // from rows.Count.
        messageChatScreen.Init(rows, total, ChatModeEnum.Private);
        BlockWordsController.CheckWarningChat(chatService, rows, ChatModeEnum.Private);
        messageChatScreen.ShowChatViewer();
        FriendChatDots.Seen(otherId);
    }

    /// <summary>The invitations tab again, with what came in since.</summary>
    public void UpdateRealTimeInviteChat() => HandleShowInivteDerevUde();

    public void HandleShowInivteDerevUde()
    {
        // Checked before anything changes, so without a connection the current tab stays as it is.
        if (!GameManager.Instance.HasInternet(true))
            return;
        chatService.ChangeChatMode(ChatModeEnum.Inivte);
        ShowMessages();
        messageChatScreen.BlockMessageChatScreen(false);
        messageChatScreen.ClearChat();
        // Opening the tab counts as seeing the invitations; the badge follows through the Changed
        // handler set in Start.
        chatService.NumberInviteRoom.Value = 0;
        chatSceneScreen.ShowUIForInviteDerevUde();
        messageChatScreen.HidenChatViewer();
        if (MasterManager.DataManager?.RedDotSo is { } dots)
            dots.ClickFeature(FeatureEnum.CHAT_INVITE_ROOM);
        var rows = chatService.GetCacheInviteDerevUde();
        messageChatScreen.SetNoDataInviteRoom(rows.Count == 0);
        messageChatScreen.Init(rows, rows.Count, ChatModeEnum.Inivte);
    }

    public void HandleClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        // Private mode with the friend list hidden means a conversation is open, and closing then
        // only goes back to the list. In every other case, the friend list included, the scene is
        // removed.
        if (chatService.GetCurrentChatMode() != ChatModeEnum.Private || listChatUserScreen.GameObject.ActiveSelf)
        {
            SceneGameManager.Instance.RemoveScene(SceneName);
            EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        }
        else
        {
            HandleShowListFriendPrivateChatTask();
        }
        // Also right after going back to the list, whose own check expects null. When the scene is
        // removed while a conversation loads, this makes the late answer fail its check.
        chatService._targetFriendChatId = null;
    }

    /// <summary>
    /// Decides whether a row belongs on the screen now. The mode must match and the message screen
    /// must be shown; then, if a friend is targeted, the sender must be that friend, the player, or
    /// empty. With friend A open, a private row from B is refused, while one without a sender
    /// passes.
    /// </summary>
    private bool Passes(UIChatItemData row)
    {
        if (chatService.GetCurrentChatMode() != row.ChatMode || !messageChatScreen.IsShown)
            return false;
        var sender = row.chatData.SenderId;
        return chatService._targetFriendChatId is not { } friend || string.IsNullOrEmpty(sender) || sender == friend || MasterManager.CheckIsMine(sender);
    }

    private void OnReceiveNewMessageChat(UIChatItemData row)
    {
        if (!Passes(row))
            return;
        messageChatScreen.AddNewRow(row);
        // A warning row is added but not checked, so it cannot set off another check. The messages
        // are read after AddNewRow so that the check works on the screen's latest rows.
        if (row.cellType != CellType.NotificationWarningChat)
            BlockWordsController.CheckWarningChat(chatService, Messages(), row.ChatMode);
    }

    /// <summary>
    /// Loading and spacer rows are layout, not messages, and are left out; the result is a new
    /// list, so changing it does not touch the screen's own.
    /// </summary>
    private List<UIChatItemData> Messages() =>
        messageChatScreen.GetUIChatItemDatas().Where(item => item.cellType is not (CellType.Loading or CellType.Spacer)).ToList();

    private void ReloadMessageChat(UIChatItemData row)
    {
        if (Passes(row))
            messageChatScreen.ReloadRow(row);
    }

    private void OnReceiveNewInviteDerevUde(UIChatItemData row)
    {
        if (!Passes(row))
            return;
        messageChatScreen.SetNoDataInviteRoom(false);
        messageChatScreen.AddNewRow(row);
        // The invitation arrived in plain view, so it does not count as unread.
        chatService.NumberInviteRoom.Value = 0;
    }

    /// <summary>
    /// The room id is not needed, because the whole tab is filled again from the cache. The cache
    /// must therefore have dropped the invitation before the event is raised.
    /// </summary>
    private void OnReceiveRemoveInviteDerevUde(string roomId) => ReloadInvites();

    private void OnReceiveRemoveAllInviteDerevUde() => ReloadInvites();

    private void ReloadInvites()
    {
        // With another tab open nothing is lost, as HandleShowInivteDerevUde reads the same cache
        // when the tab opens.
        if (chatService.GetCurrentChatMode() != ChatModeEnum.Inivte || !messageChatScreen.IsShown)
            return;
        var rows = chatService.GetCacheInviteDerevUde();
        messageChatScreen.SetNoDataInviteRoom(rows.Count == 0);
        messageChatScreen.Init(rows, rows.Count, ChatModeEnum.Inivte);
    }

    public void ReloadListFriendChat()
    {
        // A hidden list is left alone, since opening it asks the service for the friends again.
        if (listChatUserScreen.GameObject.ActiveSelf)
            listChatUserScreen.InitData(chatService.GetListFriendPrivateChatForReload(), chatService.NumberFriendOnline.Value);
    }

    public void ChangeNumberFriendOnline(int value) => listChatUserScreen.ShowNumberFriendOnline(value);

    /// <summary>A tapped avatar shows that player as a row; its profile button opens the profile.</summary>
    public void ShowPopupViewProfile(UserModel model) => OtherInfoPresenter.Instance?.InitOtherInfor(model).Forget("Chat player");

    public void BanChat()
    {
        // A ban that comes while no messages are shown is still applied: opening the global, room
        // or private chat passes userBanChatDto again.
        if (messageChatScreen.IsShown)
            messageChatScreen.SetTimeExpireBanChat(true, chatService.userBanChatDto);
    }

    public void ReadNotificationBanChat() => chatService.ReadNotificationBanChat();
}

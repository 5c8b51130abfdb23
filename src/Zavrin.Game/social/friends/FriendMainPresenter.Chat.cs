/*
 * Runs the private conversation inside the friends screen, linking the chat view and chatService
 * in both directions. OpenChat hides the lists, points the service at one friend and loads that
 * friend's rows; OnClickCloseChat undoes this and shows a list again. The open conversation is
 * held in three places that must agree: _friendOpenChat, the record's IsOpenChat and
 * chatService._targetFriendChatId. Incoming messages are checked against them to decide whether
 * they are drawn, reported as seen or marked on a row.
 */
using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Model;

namespace Zavrin;

// The private chat that opens over the friends lists: only that conversation's rows get in.
public sealed partial class FriendMainPresenter
{
    private MessageChatScreen Chat => _screen.messageChatScreen;

    /// <summary>
    /// Each subscription here needs its twin in UnwireChat, which Dispose calls; one left behind
    /// would let chatService keep calling a disposed presenter. _loadMoreMessage is assigned rather
    /// than added to, so it is cleared with null.
    /// </summary>
    private void WireChat()
    {
        Chat.onSendMessage += chatService.SendMessageChatAsync;
        Chat.onSeenLastMessage += chatService.SeenLastMessage;
        Chat.onClickAvatar += OnClickAvatarFromChat;
        chatService.OnNewMessage += OnReceiveNewMessageChat;
        chatService.OnReloadMessage += ReloadMessageChat;
        chatService.OnBanChat += BanChat;
        Chat._loadMoreMessage = chatService.LoadMoreMessageWithOther;
        Chat.onReadNotificationBanChat += chatService.ReadNotificationBanChat;
    }

    private void UnwireChat()
    {
        Chat.onSendMessage -= chatService.SendMessageChatAsync;
        Chat.onSeenLastMessage -= chatService.SeenLastMessage;
        Chat.onClickAvatar -= OnClickAvatarFromChat;
        chatService.OnNewMessage -= OnReceiveNewMessageChat;
        chatService.OnReloadMessage -= ReloadMessageChat;
        chatService.OnBanChat -= BanChat;
        Chat._loadMoreMessage = null;
        Chat.onReadNotificationBanChat -= chatService.ReadNotificationBanChat;
    }

    private void OnClickAvatarFromChat(UserModel user) => Login.Profile.ProfileOpener.Open(user.UserId).Forget("Chat profile");

    private void HandleClickChat(FriendDataVariable? record) => OpenChat(record).Forget("Open private chat");

    private async Task OpenChat(FriendDataVariable? record)
    {
        // Runs before the new target is set, because it may switch the service back to Global. It
        // also runs for a null record or one without a UserId, which ends the previous
        // conversation and opens none.
        RemoveCacheOpenChat();
        if (record?.Value.UserId is not { } id)
            return;
        _friendOpenChat = record;
        record.IsOpenChat = true;
        if (_screen.popupFriendInfomation.IsShown)
            _screen.popupFriendInfomation.Close();
        HideAll();
        _screen.ShowFriendNameInChat(TextTerms.Format(TextTerms.CHAT_friend_format, record.Value.DisplayName ?? string.Empty));
        Chat.GameObject.SetActive(true);
        _screen.BtnCloseChat.GameObject.SetActive(true);
        Chat.SetNoDataInviteRoom(false);
        chatService.ChangeChatMode(ChatModeEnum.Private);
        // Set before the await, so Passes already filters live messages for this friend while the
        // rows load.
        chatService._targetFriendChatId = id;
        // A missing DataManager counts as not allowed, the same as a false setting.
        if (MasterManager.DataManager?.ParentsSO.allowPrivateChat != true)
        {
            Chat.ClearChat();
            Chat.BlockMessageChatScreen(true);
            return;
        }
        Chat.BlockMessageChatScreen(false);
        var (rows, total) = await chatService.GetMessageChatsWithTarget();
        // The player may have moved on during the await. If A is opened and then B before A's rows
        // arrive, _friendOpenChat is B's record and A's rows are dropped; closing the chat leaves
        // it null, with the same result.
        if (_friendOpenChat != record || chatService._targetFriendChatId != id)
            return;
        Chat.SetTimeExpireBanChat(true, chatService.userBanChatDto);
        Chat.Init(rows, total, ChatModeEnum.Private);
        BlockWordsController.CheckWarningChat(chatService, rows, ChatModeEnum.Private);
        record.Value.HasNotifyNew = false;
        record.Raise();
    }

    /// <summary>
    /// With partner "12", rows from "12", from the player or without a sender pass, while one from
    /// "15" is refused. With no partner set, the mode and visibility checks alone decide.
    /// </summary>
    private bool Passes(UIChatItemData item)
    {
        if (item.ChatMode != chatService.GetCurrentChatMode() || !Chat.IsShown)
            return false;
        var sender = item.chatData.SenderId;
        return chatService._targetFriendChatId is not { } partner || string.IsNullOrEmpty(sender) || sender == partner || MasterManager.CheckIsMine(sender);
    }

    private void OnReceiveNewMessageChat(UIChatItemData item)
    {
        if (!Passes(item))
            return;
        Chat.AddNewRow(item);
        // The warning looks at this conversation's own rows.
        if (item.cellType != CellType.NotificationWarningChat)
            BlockWordsController.CheckWarningChat(chatService, Chat.GetUIChatItemDatas().Where(row => row.chatData is not null && row.cellType is not (CellType.Loading or CellType.Spacer)).ToList(), ChatModeEnum.Private);
    }

    private void ReloadMessageChat(UIChatItemData item)
    {
        if (Passes(item))
            Chat.ReloadRow(item);
    }

    private void BanChat()
    {
        // A hidden chat needs no update, since OpenChat reads userBanChatDto again before it fills
        // the rows.
        if (Chat.IsShown)
            Chat.SetTimeExpireBanChat(true, chatService.userBanChatDto);
    }

    /// <summary>A private message: read at once when its chat is open, else its sender's row gets the mark.</summary>
    private void HandleNewPrivateChat(MessageModel message)
    {
        // Realtime holds the records of the list last shared, so a sender outside that list gets
        // no mark here.
        if (message.SenderId is not { } sender || Realtime is not { } table || !table.TryGetValue(sender, out var record) || record is null)
            return;
        if (record.IsOpenChat)
        {
            APIMasterCall.SeenLastMessage(sender).Forget("Seen mark");
            return;
        }
        record.Value.HasNotifyNew = true;
        record.Raise();
    }

    /// <summary>A friend who removed the player takes the open chat with them.</summary>
    private void UnfriendHandle(string id)
    {
        OnRemoveFriend(id);
        if (_currentTab == ETabFriend.MyFriend)
            _tables.MyFriendTableSO.Delete(id);
    }

    public void OnRemoveFriend(string friendId)
    {
        // Goes through the button so that closing takes the same path as a player's press.
        if (Chat.IsShown && friendId == chatService._targetFriendChatId)
            _screen.BtnCloseChat.OnClick.Invoke();
    }

    /// <summary>Back from the conversation to the list it was opened over: the friends, or a search's results.</summary>
    private void OnClickCloseChat()
    {
        RemoveCacheOpenChat();
        // Still needed after RemoveCacheOpenChat, which returns early when no record is open.
        chatService.ChangeChatMode(ChatModeEnum.Global);
        Chat.ClearChat();
        Chat.GameObject.SetActive(false);
        _screen.HideFriendNameInChat();
        _screen.BtnCloseChat.GameObject.SetActive(false);
        switch (_currentTab)
        {
            case ETabFriend.MyFriend:
                Show(friendScrollerViews.ScrollerMyFriend);
                break;
            case ETabFriend.Search:
                // Show calls HideAll, which hides the way back, so the search parts are switched
                // on only afterwards.
                Show(friendScrollerViews.ScrollerSearch);
                _screen.ShowSearchOb();
                _screen.ShowReturnOb();
                break;
            default:
                _screen.ShowFriendNumberOb();
                break;
        }
    }
}

/*
 * Turns incoming topics and the player's own messages into UIChatItemData rows and hands them to
 * the screens through events. The constructor subscribes one observer per topic; a handler builds
 * the row, raises the matching unread counter, stores the row if its mode has a cache, and then
 * raises OnNewMessage. SendMessageChatAsync chooses the route by _currentChatMode, and a message
 * that can't be sent becomes an error row. Assigning the global, room or private counter leads to
 * OnNoticeChange, which derives HasMessageUnread and the red dots. Dispose must be called to
 * unhook the topics and stop the ban countdown.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Model;

namespace Zavrin.Chat;

/// <summary>
/// The chat model and sender every chat screen shares: the mode and open conversation, the latest global and room
/// rows, room invitations, unread counters with their red dots, the private-chat friends and the ban. Incoming
/// messages arrive as topics on the main thread; global and room messages leave over the realtime connection,
/// private ones over REST.
/// </summary>
public sealed partial class ChatService : IDisposable
{
    /// <summary>
    /// Both queues are filled through Append, which keeps them at CHAT_UNIT_MAX rows, oldest first;
    /// error rows of failed sends are stored here too.
    /// </summary>
    private readonly Queue<UIChatItemData> _cacheGlobalChat = new();
    private readonly Queue<UIChatItemData> _cacheRoomChat = new();
    private ChatModeEnum _currentChatMode = ChatModeEnum.Global;
    /// <summary>
    /// Null when no conversation is open. An incoming private message counts as read on arrival
    /// only if this id matches its sender and the mode is Private.
    /// </summary>
    public string? _targetFriendChatId;
    /// <summary>
    /// Ids are compared ordinally, so they must match exactly, including case.
    /// </summary>
    private readonly Dictionary<string, FriendChat> _friendChatsDict = new(StringComparer.Ordinal);
    public readonly Dictionary<string, UIChatItemData> listItemNoticeInviteRoom = new(StringComparer.Ordinal);

    /// <summary>
    /// Derived in OnNoticeChange from the global, room and private counters; invitations don't
    /// count towards it.
    /// </summary>
    public ObservedValue<bool> HasMessageUnread { get; } = new(false);
    public ObservedValue<int> NumberGlobalMessageUnread { get; } = new(0);
    public ObservedValue<int> NumberRoomMessageUnread { get; } = new(0);
    public ObservedValue<int> NumberPrivateUserUnread { get; } = new(0);
    public ObservedValue<int> NumberFriendOnline { get; } = new(0);
    /// <summary>
    /// Not hooked to OnNoticeChange, which is why AddChatService sets the invitation dot itself.
    /// </summary>
    public ObservedValue<int> NumberInviteRoom { get; } = new(0);

    public event Action? OnListFriendChange;
    public event Action<UIChatItemData>? OnNewMessage;
    /// <summary>
    /// Carries the same row object that OnNewMessage announced earlier, now with its final status,
    /// so a listener can find it by reference.
    /// </summary>
    public event Action<UIChatItemData>? OnReloadMessage;
    public event Action<UIChatItemData>? OnNewInviteDerevUdeMessage;
    public event Action<string>? OnRemoveInviteDerevUdeMessage;
    public event Action? OnRemoveAllInviteDerevUdeMessage;
    public event Action? OnBanChat;

    /// <summary>A room line that is not an administrator's notice, for the game being played in the room.</summary>
    public event Action<RoomChatLine>? RoomChatLineReceived;

    public bool isLockChatRoom;
    public bool isLockBubbleChat;

    /// <summary>
    /// Kept so that Dispose removes the very observers that were added.
    /// </summary>
    private readonly TopicObserver[] _topics;

    public ChatService()
    {
        // Hooked before ResetCounters runs at the end of the constructor, so that its assignments
        // can reach OnNoticeChange.
        NumberGlobalMessageUnread.Assigned += OnNoticeChange;
        NumberRoomMessageUnread.Assigned += OnNoticeChange;
        NumberPrivateUserUnread.Assigned += OnNoticeChange;
        _topics =
        [
            EventNameNet.ReceiveChatGlobal.Observer(HandleNewGlobalChat),
            EventNameNet.ReceiveChatRoom.Observer(HandleRoomChat),
            EventNameNet.ReceiveChatPrivate.Observer(HandleNewPrivateChat),
            EventNameNet.ChangeUserStatus.Observer(HandleUserChangeStatus),
            EventName.AcceptFriendDone.Observer(HandleAccepFriendDone),
            EventName.AcceptRequestAddFriend.Observer(HandleAccepFriendDone),
            EventName.Unfriend.Observer(HandleUnfriend),
            EventName.RemoveFriendDone.Observer(HandleUnfriend),
            EventNameNet.AddInviteRoomToChatService.Observer(AddChatService),
            EventName.RemoveInviteRoomToChatService.Observer(RemoveChatService),
            EventName.RemoveAllInviteRoomToChatService.Observer(RemoveAllChatService),
            EventName.CALL_LIST_FRIEND_CHAT.Observer(GetListFriendPrivateChat),
            EventName.ClearCacheChat.Observer(InitData),
            EventNameNet.BanChat.Observer(BanChat),
        ];
        foreach (var observer in _topics)
            EventManager.Instance.AddEvent(observer);
        ResetCounters();
    }

    public void Dispose()
    {
        foreach (var observer in _topics)
            EventManager.Instance.RemoveEvent(observer);
        // Without this a running countdown would outlive the service and still post the end of the
        // ban.
        _banCountdown?.Cancel();
    }

    public void ChangeChatMode(ChatModeEnum chatModeEnum)
    {
        // Leaving a mode also closes the conversation, so a caller that switches to Private this
        // way must set the target afterwards, not before.
        _targetFriendChatId = null;
        _currentChatMode = chatModeEnum;
    }

    public ChatModeEnum GetCurrentChatMode() => _currentChatMode;

    /// <summary>Sets the mode without touching the open conversation (the chat screens set both).</summary>
    public void SetChatMode(ChatModeEnum mode) => _currentChatMode = mode;

    public void SetTargetFriendChatId(string? target) => _targetFriendChatId = target;

    public string? GetSetTargetFriendChatId() => _targetFriendChatId;

    /// <summary>
    /// A copy: rows appended later don't change the caller's list, though the row objects
    /// themselves are shared.
    /// </summary>
    public List<UIChatItemData> GetCacheGlobalChat() => _cacheGlobalChat.ToList();

    public List<UIChatItemData> GetCacheRoomChat() => _cacheRoomChat.ToList();

    public List<UIChatItemData> GetCacheInviteDerevUde() => listItemNoticeInviteRoom.Values.ToList();

    public void ClearCacheRoomChat() => _cacheRoomChat.Clear();

    /// <summary>
    /// Falls back to an empty string while no user data is loaded.
    /// </summary>
    private static string MyId => MasterManager.DataManager?.UserDataVariable.Value?.Id ?? string.Empty;

    private void OnNoticeChange(int _)
    {
        // Computed before the check below, so the flag is right even while no red-dot data exists.
        HasMessageUnread.Value = NumberGlobalMessageUnread.Value + NumberRoomMessageUnread.Value + NumberPrivateUserUnread.Value > 0;
        if (MasterManager.DataManager?.RedDotSo is not { } dots)
            return;
        // The invitation count is read here as well, so its dot is brought up to date whenever one
        // of the hooked counters is assigned.
        foreach (var (count, feature) in new[]
                 {
                     (NumberGlobalMessageUnread.Value, FeatureEnum.CHAT_GLOBAL), (NumberRoomMessageUnread.Value, FeatureEnum.CHAT_ROOM),
                     (NumberInviteRoom.Value, FeatureEnum.CHAT_INVITE_ROOM),
                 })
        {
            if (count < 1)
                dots.ClickFeature(feature);
            else
                dots.TryAddCatagory(feature);
        }
        // The friends' dot is one item per friend, whichever screen read the conversation.
        FriendChatDots.Refresh();
    }

    private static void Append(Queue<UIChatItemData> cache, UIChatItemData row)
    {
        // One removal is enough because each call adds one row: a full queue grows to
        // CHAT_UNIT_MAX + 1 and then loses its oldest.
        cache.Enqueue(row);
        if (cache.Count > ChatConfig.CHAT_UNIT_MAX)
            cache.Dequeue();
    }

    /// <summary>
    /// Wraps the message without copying it. An Admin type selects the CMSChat cell, and every
    /// other type the Loading cell.
    /// </summary>
    private static UIChatItemData Row(MessageModel message, ChatModeEnum mode) => new()
    {
        chatData = message,
        SendStatus = MessageStatus.DONE,
        ChatMode = mode,
        cellType = message.Type == UserChatType.Admin ? CellType.CMSChat : CellType.Loading,
    };

    public void HandleNewGlobalChat(MessageModel message)
    {
        var row = Row(message, ChatModeEnum.Global);
        // Raised even while the global chat is open; SeenLastMessage is what sets it back to 0.
        NumberGlobalMessageUnread.Value++;
        // Stored before the event and the word check, so that listeners and CheckWarningChat find
        // the new row in the cache.
        Append(_cacheGlobalChat, row);
        OnNewMessage?.Invoke(row);
        if (message.UserRole != UserRole.ADMIN)
            BlockWordsController.CheckWarningChat(this, GetCacheGlobalChat(), ChatModeEnum.Global);
    }

    public void HandleRoomChat(MessageModel message)
    {
        var row = Row(message, ChatModeEnum.Room);
        NumberRoomMessageUnread.Value++;
        Append(_cacheRoomChat, row);
        OnNewMessage?.Invoke(row);
        // An administrator's line has been counted, stored and shown by now; it only skips the
        // word check and the in-room game event.
        if (message.Type == UserChatType.Admin)
            return;
        BlockWordsController.CheckWarningChat(this, GetCacheRoomChat(), ChatModeEnum.Room);
        RoomChatLineReceived?.Invoke(new RoomChatLine(message.SenderId, message.Message, message.UserRole));
    }

    public void HandleNewPrivateChat(MessageModel message)
    {
        var row = Row(message, ChatModeEnum.Private);
        var sender = message.SenderId ?? string.Empty;
        // Unread means that the sender's conversation isn't the open one and the sender isn't this
        // player. With the target still set to "a" but the mode Global, a message from "a" is
        // unread.
        if (!IsShowPrivateChatFriend(sender) && sender != MyId)
        {
            if (_friendChatsDict.TryGetValue(sender, out var friend))
            {
                friend.data.HasNotifyNew = true;
                friend.hasNotifyNewVariable.Value = true;
            }
            // Called for senders outside the friend dictionary too; New refreshes the dots only if
            // the directory accepts the notice.
            FriendChatDots.New(sender);
        }
        // Raised for read and unread messages alike. Private rows have no cache here; history
        // comes from the server.
        OnNewMessage?.Invoke(row);
    }

    private bool IsShowPrivateChatFriend(string senderId) => _currentChatMode == ChatModeEnum.Private && senderId == _targetFriendChatId;

    public void HandleNewGlobalChatWarningBlockWords(UIChatItemData row)
    {
        // Follows the path of a normal global message but runs no word check, so a warning row
        // can't set off another warning.
        NumberGlobalMessageUnread.Value++;
        Append(_cacheGlobalChat, row);
        OnNewMessage?.Invoke(row);
    }

    public void HandleNewRoomChatWarningBlockWords(UIChatItemData row)
    {
        NumberRoomMessageUnread.Value++;
        Append(_cacheRoomChat, row);
        OnNewMessage?.Invoke(row);
    }

    public void HandleNewPrivateChatWarningBlockWords(UIChatItemData row) => OnNewMessage?.Invoke(row);

    /// <summary>Sends in the current mode; a blocked word is masked here too, and the server masks again.</summary>
    public void SendMessageChatAsync(string message, ChatType chatType)
    {
        var isBad = false;
        // Only text is masked; an emoji message goes out unchanged, because its markup must arrive
        // as written.
        if (chatType == ChatType.Text && MasterManager.DataManager is { } data)
        {
            var (found, masked) = data.ReplaceBlockWordsChat(message);
            if (found)
            {
                // Records the text as typed, so this has to come before message is replaced by its
                // masked form.
                data.BlockWordsController?.AddBlockChatAsync(message).Forget("Bad message record");
                isBad = true;
            }
            message = masked;
        }
        var sticker = chatType == ChatType.Emojji;
        // A mode without a case, such as the invitation list, sends nothing.
        switch (_currentChatMode)
        {
            case ChatModeEnum.Room:
                // A realtime send is given up at once if it can't go out, and the player sees the
                // text as an error row instead.
                if (CanSendRealtime())
                    TcpInitialized.Instance.SendRoomChat(message, isBad, sticker);
                else
                    HandleSendRoomChatError(message);
                break;
            case ChatModeEnum.Private:
                // Goes over REST, so failure is learned from the request itself. The target is
                // passed by value: opening another conversation during the send doesn't redirect
                // the message.
                SendChatPrivate(message, _targetFriendChatId, isBad, sticker).Forget("Private message");
                break;
            case ChatModeEnum.Global:
                if (CanSendRealtime())
                    TcpInitialized.Instance.SendGlobalChat(message, isBad, sticker);
                else
                    HandleSendGlobalChatError(message);
                break;
        }
    }

    /// <summary>
    /// All three must hold: internet, a live realtime connection and no running ban. A banned
    /// player with a working connection therefore gets error rows.
    /// </summary>
    private bool CanSendRealtime() => GameManager.Instance.HasInternet(false) && TcpInitialized.Instance.IsConnected && !IsBanned;

    private UIChatItemData FailedRow(string message, ChatModeEnum mode) => new()
    {
        chatData = new MessageModel { Message = message, SenderId = MyId, TimeSent = TimeProvider.System.GetLocalNow().DateTime, ToId = mode == ChatModeEnum.Private ? _targetFriendChatId : null },
        SendStatus = MessageStatus.ERROR,
        ChatMode = mode,
    };

    public void HandleSendGlobalChatError(string message)
    {
        var row = FailedRow(message, ChatModeEnum.Global);
        // Cached so the failed text is still there when a screen reloads its rows, but not counted
        // as unread, since the player wrote it.
        Append(_cacheGlobalChat, row);
        OnNewMessage?.Invoke(row);
    }

    public void HandleSendRoomChatError(string message)
    {
        var row = FailedRow(message, ChatModeEnum.Room);
        Append(_cacheRoomChat, row);
        OnNewMessage?.Invoke(row);
    }

    /// <summary>
    /// Only announced, as private rows aren't cached.
    /// </summary>
    public void HandleSendPrivateChatError(string message) => OnNewMessage?.Invoke(FailedRow(message, ChatModeEnum.Private));

    /// <summary>Shows the row at once as sending; the server's reply turns it done, a failure turns it to an error row.</summary>
    private async Task SendChatPrivate(string message, string? friendId, bool isBad, bool isSticker)
    {
        var request = new SendPrivateChatRequest { message = message, friendId = friendId, IsBadMessage = isBad, IsSticker = isSticker };
        var row = new UIChatItemData
        {
            chatData = new MessageModel { Message = message, SenderId = MyId, ToId = friendId, TimeSent = TimeProvider.System.GetLocalNow().DateTime, IsBadMessage = isBad },
            SendStatus = MessageStatus.SENDING,
            ChatMode = ChatModeEnum.Private,
        };
        // Announced before the request starts, so the player sees the message without waiting for
        // the server.
        OnNewMessage?.Invoke(row);
        try
        {
            var reply = await APIMasterCall.SendPrivateChat(request, APIMasterCall.OnErrorCallAPIContent);
            // A reply without data falls through to the error status below, just as a caught
            // exception does.
            if (reply.data is { } stored)
            {
                row.SendStatus = MessageStatus.DONE;
                row.chatData.IdMessage = stored.Id;
                // The server's text is the one the friend reads: masked by its own filter too.
                row.chatData.Message = stored.MessageContent ?? row.chatData.Message;
                row.chatData.IsBadMessage = stored.IsBadMessage;
                OnReloadMessage?.Invoke(row);
                return;
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Send private message fail: " + e.Message, LogLevel.ERROR);
        }
        row.SendStatus = MessageStatus.ERROR;
        OnReloadMessage?.Invoke(row);
    }

    public void AddChatService(InviteRoomResponse invite)
    {
        var row = new UIChatItemData
        {
            chatData = new InviteMessageDerevUdeModel
            {
                InviteRoomResponse = invite, Message = string.Empty, SenderId = invite.SenderId, ToId = _targetFriendChatId, TimeSent = TimeProvider.System.GetLocalNow().DateTime,
            },
            cellType = CellType.InivteDerevUde,
            SendStatus = MessageStatus.DONE,
            ChatMode = ChatModeEnum.Inivte,
        };
        NumberInviteRoom.Value++;
        // Without red-dot data the invitation is still counted, announced and stored.
        if (MasterManager.DataManager?.RedDotSo is { } dots)
        {
            dots.TryAddCatagory(FeatureEnum.CHAT_INVITE_ROOM);
            dots.Raise();
        }
        OnNewInviteDerevUdeMessage?.Invoke(row);
        // Keyed by room, so a repeated invitation to the same room replaces the earlier row.
        listItemNoticeInviteRoom[invite.RoomId ?? string.Empty] = row;
    }

    public void RemoveChatService(string roomId)
    {
        listItemNoticeInviteRoom.Remove(roomId);
        // Never below 0: a withdrawal without a row must not hide the badges of later invitations.
        NumberInviteRoom.Value = Math.Max(0, NumberInviteRoom.Value - 1);
        // Raised even if no row was stored for the room, so screens must accept an id they don't
        // show.
        OnRemoveInviteDerevUdeMessage?.Invoke(roomId);
    }

    public void RemoveAllChatService()
    {
        // Count and rows are emptied before the event, so a listener that reads them back finds
        // nothing left.
        NumberInviteRoom.Value = 0;
        listItemNoticeInviteRoom.Clear();
        OnRemoveAllInviteDerevUdeMessage?.Invoke();
    }

    /// <summary>A new login starts without the last one's global rows and counts.</summary>
    public void InitData()
    {
        // Must come before the friends are rebuilt: the rebuild counts unread and online friends
        // afresh, and a later reset would wipe those counts.
        ResetCounters();
        GetListFriendPrivateChat();
    }

    private void ResetCounters()
    {
        // Of the two message caches only the global one is emptied here; room rows are dropped
        // through ClearCacheRoomChat.
        _cacheGlobalChat.Clear();
        HasMessageUnread.Value = false;
        NumberGlobalMessageUnread.Value = 0;
        NumberRoomMessageUnread.Value = 0;
        NumberPrivateUserUnread.Value = 0;
        NumberFriendOnline.Value = 0;
        NumberInviteRoom.Value = 0;
    }
}

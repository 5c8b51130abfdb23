/*
 * Keeps one FriendChat entry per chat friend in _friendChatsDict, keyed by user id, and counts the
 * unread and online ones. AddEntry counts a friend's starting state and hooks the entry's two
 * observed values; from then on PrivateChatNoticeChange and FriendStatusChange move the counters,
 * until Detach unhooks them. History is fetched through APIMasterCall, and Rows turns each page
 * into display rows. A conversation's unread flag is cleared either when its newest page has
 * loaded or when the server has accepted a seen mark.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Model;
using Zavrin.SslSocket.Response;

namespace Zavrin.Chat;

// The private side: the friends one can chat with, their unread and online counts, history pages and read marks.
public sealed partial class ChatService
{
    /// <summary>
    /// Showing and hiding the overlay must use this same key, or the overlay stays up after the
    /// page has arrived.
    /// </summary>
    public const string PageLoadingKey = "GetPagingChatMessageByPageIndex";

    public Task<List<FriendChat>> GetListFriendPrivateChat(bool showError)
    {
        // Unhooked before the dictionary is emptied; an old entry still held elsewhere would
        // otherwise go on moving the new counters.
        foreach (var entry in _friendChatsDict.Values)
            Detach(entry);
        _friendChatsDict.Clear();
        // Both counters start from zero because AddEntry adds each friend again: three accepted
        // friends, two of them with HasNotifyNew, give 2.
        NumberPrivateUserUnread.Value = 0;
        NumberFriendOnline.Value = 0;
        foreach (var user in SocketDataManager.Instance.Users.Values.Where(user => user.FriendStatus == EFriendStatus.ACCEPTED))
            AddEntry(user);
        return Task.FromResult(GetListFriendSorted());
    }

    public void GetListFriendPrivateChat() => GetListFriendPrivateChat(false).Forget("Private chat friends");

    public List<FriendChat> GetListFriendPrivateChatForReload() => GetListFriendSorted();

    /// <summary>
    /// True sorts above false in descending order, so an offline friend with unread messages stands
    /// before an online friend with none; names decide only between equals. The result is a new
    /// list that the caller may keep.
    /// </summary>
    public List<FriendChat> GetListFriendSorted() => _friendChatsDict.Values
        .OrderByDescending(entry => entry.data.HasNotifyNew)
        .ThenByDescending(entry => entry.data.IsOnline)
        .ThenBy(entry => entry.data.DisplayName ?? string.Empty, StringComparer.CurrentCulture)
        .ToList();

    public void AddFriendPrivateChat(UserModel friendData)
    {
        // A friend already listed is skipped, since a second AddEntry would count them twice and
        // leave the replaced entry hooked.
        if (friendData.UserId is not { Length: > 0 } id || _friendChatsDict.ContainsKey(id))
            return;
        AddEntry(friendData);
    }

    private void AddEntry(UserModel user)
    {
        if (user.UserId is not { Length: > 0 } id)
            return;
        if (user.HasNotifyNew)
            NumberPrivateUserUnread.Value++;
        if (user.IsOnline)
            NumberFriendOnline.Value++;
        // The starting state was counted by hand above because the handlers are attached only now,
        // after the entry is built.
        var entry = new FriendChat(user);
        entry.hasNotifyNewVariable.Changed += PrivateChatNoticeChange;
        entry.isOnline.Changed += FriendStatusChange;
        _friendChatsDict[id] = entry;
    }

    private void Detach(FriendChat entry)
    {
        entry.hasNotifyNewVariable.Changed -= PrivateChatNoticeChange;
        entry.isOnline.Changed -= FriendStatusChange;
    }

    public void RemoveFriendPrivateChat(string idPlayer)
    {
        if (!_friendChatsDict.TryGetValue(idPlayer, out var entry))
            return;
        // Cleared while the handlers are still attached, so that the change takes this friend out
        // of both counters; detaching first would leave them counted.
        entry.hasNotifyNewVariable.Value = false;
        entry.isOnline.Value = false;
        Detach(entry);
        _friendChatsDict.Remove(idPlayer);
    }

    public bool HasFriend(string? userId) => userId is not null && _friendChatsDict.ContainsKey(userId);

    public void HandleAccepFriendDone(string userId) => AcceptFriend(userId).Forget("New chat friend");

    private async Task AcceptFriend(string? userId)
    {
        // An id the directory can't resolve ends here, with no entry added and no event raised.
        if (await SocketDataManager.Instance.TryGetUser(userId) is not { } user)
            return;
        AddFriendPrivateChat(user);
        OnListFriendChange?.Invoke();
    }

    public void HandleUnfriend(string userId)
    {
        // An id that isn't listed is ignored by the removal, but the list event is still raised.
        RemoveFriendPrivateChat(userId);
        OnListFriendChange?.Invoke();
    }

    public void HandleUserChangeStatus(UserStatusUpdateResponse change)
    {
        if (change.UserId is null || !_friendChatsDict.TryGetValue(change.UserId, out var entry))
            return;
        var online = change.Status is not (UserStatusEnum.QUIT or UserStatusEnum.NONE);
        // The data is set before the observed value, because that value's handler raises
        // OnListFriendChange and a listener may sort by data.IsOnline at once.
        entry.data.IsOnline = online;
        entry.isOnline.Value = online;
    }

    private void PrivateChatNoticeChange(bool value)
    {
        // One step up or down, held at 0 or above: a false arriving at 0 gives Math.Max(0, -1),
        // which is 0.
        NumberPrivateUserUnread.Value = Math.Max(0, NumberPrivateUserUnread.Value + (value ? 1 : -1));
        OnListFriendChange?.Invoke();
    }

    private void FriendStatusChange(bool value)
    {
        NumberFriendOnline.Value = Math.Max(0, NumberFriendOnline.Value + (value ? 1 : -1));
        OnListFriendChange?.Invoke();
    }

    /// <summary>A page by number, behind the overlay; a failure shows its notice and fails the task.</summary>
    public async Task<GetPagingChatMessageResult> GetPagingChatMessageByPageIndex(string friendId, int pageIndex, int pageSize)
    {
        PopupManager.Instance.ShowLoading(PageLoadingKey, () => Notice(ChatTerms.CHAT_list_timeout), 30);
        try
        {
            return await APIMasterCall.GetPagingChatMessageByPageIndex(friendId, pageIndex, pageSize, _ =>
            {
                // The overlay goes before the error notice is shown; the finally block then hides
                // the same key once more, and also covers success and exceptions.
                PopupManager.Instance.HideLoading(PageLoadingKey);
                Notice(ChatTerms.CHAT_list_error);
            });
        }
        finally
        {
            PopupManager.Instance.HideLoading(PageLoadingKey);
        }
    }

    private static void Notice(string text) =>
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, null, true);

    public Task<GetPagingChatMessageResult> GetPagingChatMessageByIdMessage(string friendId, int idMessage, int pageSize) =>
        APIMasterCall.GetPagingChatMessageByIdMessage(friendId, idMessage, pageSize);

    /// <summary>The newest page of the open conversation, oldest first, with the conversation's total.</summary>
    public async Task<(List<UIChatItemData> Rows, long Total)> GetMessageChatsWithTarget()
    {
        // Taken before the await, so the unread flag is cleared for the conversation that was
        // requested even if the player opens another one meanwhile.
        var friend = _targetFriendChatId ?? string.Empty;
        var page = await GetPagingChatMessageByPageIndex(friend, 1, APIMasterCall.ChatPageSize);
        // Reached only when the page has loaded; a failed request throws above and leaves the
        // friend unread.
        if (_friendChatsDict.TryGetValue(friend, out var entry))
        {
            entry.hasNotifyNewVariable.Value = false;
            entry.data.HasNotifyNew = false;
        }
        return Rows(page);
    }

    /// <summary>The page older than <paramref name="idMessage"/>, oldest first; its total is 0 once nothing older is left.</summary>
    public async Task<(List<UIChatItemData> Rows, long Total)> LoadMoreMessageWithOther(int idMessage) =>
        Rows(await GetPagingChatMessageByIdMessage(_targetFriendChatId ?? string.Empty, idMessage, APIMasterCall.ChatPageSize));

    private static (List<UIChatItemData>, long) Rows(GetPagingChatMessageResult page)
    {
        // Missing data gives an empty list. The page's order is turned round, so messages 9, 8, 7
        // come out as 7, 8, 9.
        var rows = (page.Data ?? []).Select(message => new UIChatItemData
        {
            chatData = new MessageModel
            {
                Message = message.MessageContent, SenderId = message.UserId, ToId = message.FriendId, TimeSent = message.CreatedAt,
                IsBadMessage = message.IsBadMessage, IdMessage = message.Id,
            },
            SendStatus = MessageStatus.DONE,
            ChatMode = ChatModeEnum.Private,
        }).Reverse().ToList();
        return (rows, page.Paged?.TotalItems ?? 0);
    }

    /// <summary>What the open mode shows has been read.</summary>
    public void SeenLastMessage()
    {
        switch (_currentChatMode)
        {
            case ChatModeEnum.Global:
                NumberGlobalMessageUnread.Value = 0;
                break;
            case ChatModeEnum.Room:
                NumberRoomMessageUnread.Value = 0;
                break;
            // The guard needs an open, listed and still unread conversation, so one already read
            // sends no request.
            case ChatModeEnum.Private when _targetFriendChatId is { } id && _friendChatsDict.TryGetValue(id, out var entry) && entry.hasNotifyNewVariable.Value:
                SeenLastMessage(id, () =>
                {
                    entry.data.HasNotifyNew = false;
                    entry.hasNotifyNewVariable.Value = false;
                }).Forget("Seen mark");
                break;
        }
    }

    public async Task SeenLastMessage(string friendId, Action onDone)
    {
        try
        {
            await APIMasterCall.SeenLastMessage(friendId);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A failure is logged and onDone is skipped, so the friend stays unread and a later
            // call can try again. Cancellation is not caught here.
            Debugger.Log("The seen mark failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        // Outside the try, so an exception from the callback is not logged as a failed seen mark.
        onDone();
    }
}

using Zavrin.Engine.Async;

namespace Zavrin;

// The friends screen's answers to what the rows did and to what other players did.
public sealed partial class FriendMainPresenter
{
    public Action? OnShowDoneNoticeConfrimAddFriend { get; set; }

    public Action? OnShowDoneNoticeConfrimSendGift { get; set; }

    public Action? OnErrorSendGiftFriend { get; set; }

    /// <summary>Asks before a friend is removed; only the confirmation removes.</summary>
    private void HandleRemoveFriend(ItemFriendView row)
    {
        if (row.Data is not { } record)
            return;
        PopupManager.Instance.ShowConfirmUnFriend(record, () => row.Remove().Forget("Unfriend"));
    }

    private void HandleSendGiftSuccess(FriendDataVariable record)
    {
        // The list may have been rebuilt from the directory while the gift was on its way: its rows hold the new
        // record of the friend (the same user), which must redraw as sent too.
        if (record.Value.UserId is { } id && _tables.MyFriendTableSO.TryGetValue(id, out var current) && current is not null && !ReferenceEquals(current, record))
        {
            current.Value.IsSent = true;
            current.Raise();
        }
        _screen.sendGiftSuccessScreen.Show(record.Value.DisplayName ?? string.Empty);
        OnShowDoneNoticeConfrimSendGift?.Invoke();
    }

    /// <summary>The gift dialog's send button: today's gift goes to the friend it was opened for.</summary>
    private void SendChosenGift()
    {
        // The dialog goes as the gift does: what it stood over comes back, as after a cancel.
        _screen.CancelGiftPopup();
        if (_screen.chooseGiftScreen.Friend?.UserId is { } id && _tables.MyFriendTableSO.TryGetValue(id, out var record) && record is not null)
            ItemFriendView.SendGift(record).Forget("Send gift");
    }

    private void OnRemoveFriendInPopupInfomation()
    {
        if (_screen.popupFriendInfomation.Data?.Value.UserId is { } id)
            OnRemoveFriend(id);
        _screen.popupFriendInfomation.Close();
    }

    private void HandleFriendSendGiftError() => OnErrorSendGiftFriend?.Invoke();

    private void HandleSendRequestSuccess(ItemFriendView row)
    {
        if (row.Data is not { } record)
            return;
        Notice(TextTerms.Format(FriendTerms.FRIEND_request_sent, record.Value.DisplayName ?? string.Empty), OnShowDoneNoticeConfrimAddFriend);
        // The suggestion or search row now shows the request as sent; the sent list learns of it when opened.
        friendScrollerViews.ScrollerSuggest.UpdateData();
    }

    private static void Notice(string text, Action? onShown)
    {
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, null, true);
        onShown?.Invoke();
    }

    /// <summary>A tap on a row's avatar shows that friend in the information popup.</summary>
    private void ClickFriendCellView(FriendDataVariable? record)
    {
        if (record is not null)
            _screen.popupFriendInfomation.SetData(record);
    }

    private void HandleClickInformation(ItemFriendView row)
    {
        if (row.Data?.Value.UserId is { } id)
            PopupManager.Instance.ShowPopupProfile(false, id);
    }

    /// <summary>Someone accepted the player's request: the new friend joins the friends list wherever the row was.</summary>
    private void AcceptRequestAddFriendHandle(string id)
    {
        if (_tables.SendRequestTableSO.TryGetValue(id, out var sent) && sent is not null)
        {
            _tables.SendRequestTableSO.Delete(id);
            _tables.MyFriendTableSO.Create(sent);
        }
        var name = SocketDataManager.Instance.GetImmediately(id)?.DisplayName ?? string.Empty;
        // A guide on the screen keeps its lifted button uncovered and its list in place: the news waits for its end.
        if (_screen.friendTutorial is { } tutorial)
            tutorial.ShowWhenIdle(() => ShowNewFriend(id, name));
        else
            ShowNewFriend(id, name);
    }

    private void ShowNewFriend(string id, string name)
    {
        if (_disposed)
            return;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Format(FriendTerms.FRIEND_now_friends, name), TextTerms.COMMON_button_close, null, true);
        switch (_currentTab)
        {
            case ETabFriend.MyFriend:
                _screen.btnTabFriend.OnClick.Invoke();
                break;
            case ETabFriend.Suggest:
                RemoveFriendOnSuggestList(id).Forget("Suggestion accepted");
                break;
        }
    }

    /// <summary>The player accepted a request (a row or the request's popup): an open friends list shows the new friend.</summary>
    private void AcceptFriendDone(string id)
    {
        switch (_currentTab)
        {
            case ETabFriend.MyFriend:
                OnClickTabMyFriend().Forget("My friends tab");
                break;
            case ETabFriend.Suggest:
                RemoveFriendOnSuggestList(id).Forget("Suggestion accepted");
                break;
        }
    }

    /// <summary>A suggested player who is a friend now leaves the suggestions (the tutorial's bot with them).</summary>
    public async Task RemoveFriendOnSuggestList(string id)
    {
        if (!_suggestFriend.Remove(id))
            return;
        _tables.SuggestFriendTableSo.Clear();
        await _tables.SuggestFriendTableSo.TryAddsNotNotify([.. _suggestFriend.Values]);
        Share(_tables.SuggestFriendTableSo);
        friendScrollerViews.ScrollerSuggest.UpdateData();
    }
}

/*
 * Carries out what the row's buttons ask, for the user of the record that SetData bound. The
 * actions that change a relation or a gift await the server through Call and stop when it returns
 * false, so a failure leaves record and tables as they were. On success they change the user and
 * then raise the record, which runs ChangeRelationShip on the listening row: it redraws the
 * buttons and passes the relation to SocketDataManager. The profile, visit, chat and remove taps
 * change no relation themselves; they hand over to listeners through topics and callbacks.
 */
using Zavrin.API;
using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Login.Profile;
using Zavrin.Model;

namespace Zavrin;

// The actions behind the row's buttons: the server first, then the record, the tables and the topics.
public sealed partial class ItemFriendView
{
    private UserModel? User => _data?.Value;

    /// <summary>
    /// Null for a missing record, a missing id and an empty id alike, so one pattern test in an
    /// action covers all three.
    /// </summary>
    private string? UserId => User?.UserId is { Length: > 0 } id ? id : null;

    /// <summary>
    /// The true argument also brings up the no-internet popup when offline, so callers just return.
    /// </summary>
    private static bool Online() => GameManager.Instance.HasInternet(true);

    private static void Click() => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    public void ClickFriend()
    {
        Click();
        EventManager.Instance.Notify(EventNameFriend.ClickFriendCellView, _data);
    }

    /// <summary>Opens the user's profile over the friends screen.</summary>
    public async Task ClickInformation()
    {
        Click();
        if (!Online() || UserId is not { } id)
            return;
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        var profile = ProfileDataInitSO.Shared;
        if (FriendScenes.InMultiplayerGame())
            profile.DisableBtnInDerevUde = profile.DisableBtnChangeName = profile.DisableBtnAvatarFrame = profile.DisableBtnInventory = profile.DisableBtnParent = true;
        if (!await ProfileOpener.Prepare(id, true))
            return;
        // Set only after Prepare succeeded, so a failed opening leaves the previous close action
        // in place. The delegate is read now: a handler given to the row later is not seen by this
        // profile.
        profile.OnClickButtonCloseProfile = OnClickBtnCloseProfile;
        EventManager.Instance.Notify(EventNameFriend.ClickInformation, this);
        OnClickInformation?.Invoke();
    }

    public void ClickVisited()
    {
        Click();
        if (!Online() || _data is null)
            return;
        PopupManager.Instance.ShowLoading("OpenMyHouse", null, 30);
        EventManager.Instance.Notify(EventNameFriend.FriendVisisted, _data);
        OnClickVisit?.Invoke();
    }

    public void ClickChat()
    {
        Click();
        if (!Online() || UserId is not { } id)
            return;
        Chat.FriendChatDots.Seen(id);
        EventManager.Instance.Notify(EventNameFriend.ItemFriendClickChat, _data);
    }

    /// <summary>Asks the owner to confirm; the removal itself is <see cref="Remove"/>.</summary>
    public void ClickRemove()
    {
        if (!Online())
            return;
        EventManager.Instance.Notify(EventNameFriend.RemoveFriend, this);
        // OtherInfoPresenter, for one, answers this by showing the unfriend question with Remove
        // as the action to run on a yes.
        OnClickRemove?.Invoke();
    }

    public async Task Remove()
    {
        if (UserId is not { } id || !await Call(() => APIMasterCall.FriendUnfriend(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        User!.ChangeRemoveFriend(id);
        _data!.Raise();
        myFriendTableSO?.Delete(id);
        // Must come after the raise: in OtherInfoPresenter this callback closes the panel, which
        // deletes the record from the shared table and stops the row listening, so a later raise
        // would no longer reach SocketDataManager through this row.
        OnRemoveDone?.Invoke();
        EventManager.Instance.Notify(EventName.RemoveFriendDone, id);
        MasterManager.DataManager?.myFriend.RemoveFriend(id);
    }

    public async Task ClickSendRequest()
    {
        Click();
        if (!Online())
            return;
        if (addFriendScreen is { } dialog && User is { } user)
        {
            // With a dialog the tap ends once it is shown; the request goes out only when the
            // dialog hands back the message. Without one it goes out at once with empty words.
            dialog.Initialize(user.DisplayName ?? string.Empty, message => SendRequest(message).Forget("Friend request"));
            dialog.Show();
            return;
        }
        await SendRequest(string.Empty);
    }

    public async Task SendRequest(string message)
    {
        if (UserId is not { } id || !await Call(() => APIMasterCall.FriendSendFriendRequest(id, message, APIMasterCall.OnErrorAPIInFriend)))
            return;
        // Both had asked: the server has made them friends.
        if (await SocketDataManager.Instance.TryGetUser(id) is { FriendStatus: EFriendStatus.REQUESTED } pending && !pending.IsMyRequest)
        {
            // Reached when the directory still holds the other side's open request: REQUESTED with
            // IsMyRequest false. The return then skips everything below, which would record an
            // outgoing request for someone who is already a friend.
            pending.FriendStatus = EFriendStatus.ACCEPTED;
            return;
        }
        // Runs before the record changes, so a handler that reads Data here still finds the old
        // relation.
        OnSendAddFriendSuccess?.Invoke();
        User!.ChangeSendRequest(id);
        _data!.Raise();
        sendRequestTableSO?.Create(FriendDataVariable.Create(User));
        EventManager.Instance.Notify(EventNameFriend.FriendSendRequestSuccess, this);
    }

    public async Task ClickCancelSendRequest()
    {
        Click();
        if (UserId is not { } id || !await Call(() => APIMasterCall.FriendCancelFriendRequest(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        // Withdrawing, declining and unfriending share this change; they differ in the table that
        // loses the record.
        User!.ChangeRemoveFriend(id);
        _data!.Raise();
        sendRequestTableSO?.Delete(id);
    }

    /// <summary>Declines a request the user sent.</summary>
    public async Task ClickCancelAddFriend()
    {
        Click();
        if (UserId is not { } id || !await Call(() => APIMasterCall.FriendCancelAddFriend(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        User!.ChangeRemoveFriend(id);
        _data!.Raise();
        addFriendTableSO?.Delete(id);
        // Also raised by ClickAcceptFriend, so a listener learns that the request was answered,
        // not which way.
        OnDoneAction?.Invoke();
    }

    public async Task ClickAcceptFriend()
    {
        Click();
        if (!Online() || UserId is not { } id || !await Call(() => APIMasterCall.FriendAcceptAddFriend(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        User!.ChangeToFriend(id);
        _data!.Raise();
        // Moves the entry from the requests to the friends, looked up first because the delete
        // would lose it. If the requests table is absent or lacks the id, neither table changes,
        // though the row's record is already raised as a friend.
        if (addFriendTableSO is not null && addFriendTableSO.TryGetValue(id, out var record) && record is not null)
        {
            myFriendTableSO?.Create(record);
            addFriendTableSO.Delete(id);
        }
        OnDoneAction?.Invoke();
        EventManager.Instance.Notify(EventName.AcceptFriendDone, id);
        MasterManager.DataManager?.myFriend.AddFriend(id);
    }

    public async Task ClickSendGift()
    {
        Click();
        if (!Online() || UserId is null || _data is null)
            return;
        if (chooseGiftFirst)
        {
            // This topic carries the user, while FriendSendGiftSuccess carries the record. The
            // gift is not sent on this path; SendGift is static and public, so it can be called
            // later without a row.
            EventManager.Instance.Notify(EventNameFriend.ClickSendGift, _data.Value);
            return;
        }
        await SendGift(_data);
    }

    /// <summary>Sends today's gift to the record's friend; the topics carry the record.</summary>
    public static async Task SendGift(FriendDataVariable record)
    {
        if (record.Value.UserId is not { Length: > 0 } id)
            return;
        // Adds a topic to the shared error handling, so listeners waiting for the gift's result
        // hear of a failure too.
        void Failed(APIException error)
        {
            APIMasterCall.OnErrorAPIInFriend(error);
            EventManager.Instance.Notify(EventName.FriendSendGiftError);
        }
        if (!await Call(() => APIMasterCall.FriendSendGift(id, Failed)))
            return;
        record.Value.ChangeSentGift(id);
        // The raise makes listening rows run SetButtons, which for a friend with IsSent true hides
        // the send button and shows btnDisableSendGift.
        record.Raise();
        EventManager.Instance.Notify(EventNameFriend.FriendSendGiftSuccess, record);
        UiApp.Current.LogEvent("SendGift");
    }

    public async Task ClickReceiveGift()
    {
        Click();
        if (UserId is not { } id)
            return;
        // Declared outside the lambda because Call returns only success or failure; the lambda
        // stores the reply here for the reward popup. A reply with null or empty data shows no
        // popup, yet the gift still counts as received.
        APIMasterCall.RewardRequestModel? reply = null;
        if (!await Call(async () => reply = await APIMasterCall.FriendReceiveGift(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        User!.ChangeReceivedGift(id);
        _data!.Raise();
        if (reply?.data is { Count: > 0 } rewards)
            PopupManager.Instance.ShowReward(rewards, null, null);
        if (MasterManager.DataManager?.RedDotSo is { } dots)
        {
            await dots.RemoveItem(FeatureEnum.FRIEND_GIFT, id);
            dots.Raise();
        }
    }

    /// <summary>Runs a friend call; false when it failed (its error handler has told the player).</summary>
    private static async Task<bool> Call(Func<Task> call)
    {
        // Success means that the call ended without throwing. If FriendUnfriend throws, for
        // example, Remove gets false and returns with the friend still in place. A cancellation is
        // not caught: it passes through the awaiting action and ends it before any change.
        try
        {
            await call();
            return true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Friend action failed: " + e.Message, LogLevel.WARNING);
            return false;
        }
    }
}
